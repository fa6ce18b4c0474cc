/*
 * Tests how the editor reacts to fingers before any block is changed: which tool is active, where
 * the camera goes and when a tap selects. Each test that needs the running editor creates an
 * EditorFixture, whose E is the EditorManag and whose Cam is its camera, then sends touches and
 * frames through the fixture or its Host. The touch tests give positions in pixels, while f.Screen
 * turns a world point into such a pixel position. The checks read the camera, the buttons and the
 * selection right afterwards, so the number of frames run between two steps is part of what is
 * tested.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>The editor controller by scripted touches: entry, zoom, panning, edge scrolling, the camera floor and tap selection.</summary>
    public sealed class EditorControllerTests
    {
        [Fact]
        public void At_entry_the_place_tool_is_active_its_button_green_and_no_tool_button_is()
        {
            using var f = new EditorFixture();
            Assert.Equal(EditorManag.PlaceMode, f.E.OPTION);
            Assert.Equal(EditorManag.Green, f.E.IconTile!.color);
            Assert.Equal(4, f.E.Icon.Length);
            // Green marks the active tool, so four white icons mean that none of these tools is
            // chosen.
            foreach (var icon in f.E.Icon) Assert.Equal(Color.white, icon!.color);
            Assert.Equal(-1, f.E.GameManag!.Mode);
        }

        /// <summary>
        /// The two axes are worked out apart: in row A, 95 and 95 give 25 and 15 at once, while 5
        /// and 50 move only sideways. The letter chooses the limits and speeds. In row A an x of 12
        /// no longer scrolls, although 5 does at full -25.
        /// </summary>
        [Theory]
        [InlineData('A', 5f, 50f, -25f, 0f)]
        [InlineData('A', 12f, 50f, 0f, 0f)]
        [InlineData('A', 95f, 95f, 25f, 15f)]
        [InlineData('B', 25f, 85f, -5f, 5f)]
        [InlineData('C', 85f, 10f, 5f, -10f)]
        [InlineData('C', 50f, 50f, 0f, 0f)]
        public void Edge_scrolling_follows_its_rows(char row, float x, float y, float vx, float vy)
        {
            Assert.Equal(new Vector2(vx, vy), EditorManag.EdgeSpeed(x, y, row));
        }

        [Fact]
        public void Zoom_is_held_between_10_and_110_and_hides_the_button_that_can_do_no_more()
        {
            using var f = new EditorFixture();
            f.Cam.orthographicSize = 105f;
            // 105 + 10 would be 115 and is held at 110; below, 15 - 10 would be 5 and is held at
            // 10.
            f.E.zoom(10);
            Assert.Equal(110f, f.Cam.orthographicSize);
            Assert.False(f.E.RemoveTest[13]!.activeSelf);
            Assert.True(f.E.RemoveTest[14]!.activeSelf);
            f.Cam.orthographicSize = 15f;
            f.E.zoom(-10);
            Assert.Equal(10f, f.Cam.orthographicSize);
            Assert.False(f.E.RemoveTest[14]!.activeSelf);
            // The button hidden at the upper end must come back once the size has left it.
            Assert.True(f.E.RemoveTest[13]!.activeSelf);
        }

        [Fact]
        public void A_release_after_zooming_edits_nothing()
        {
            using var f = new EditorFixture();
            f.Down(f.Screen(new Vector2(5f, 5f)));
            // Shows that the press did start a placement, so that the release after the zoom has
            // something to give up.
            Assert.True(f.E.CreateTile);
            f.E.zoom(10);
            f.Up();
            Assert.Empty(f.E.selectTiles);
        }

        [Fact]
        public void A_pan_keeps_the_grabbed_point_under_the_pointer_and_a_far_grab_re_anchors_without_moving()
        {
            using var f = new EditorFixture();
            // With the move tool and nothing selected, a drag moves the camera instead of blocks.
            f.E.SetObject(EditorManag.MoveMode);
            Vector2 grab = new Vector2(2f, 4f);
            Vector2 at = f.Screen(grab);
            f.Down(at);
            f.MoveTo(at + new Vector2(48f, -24f));
            // The pixel under the moved finger is turned back into a world point with the camera
            // as it now stands. If the pan is right, this is the point that was grabbed.
            Vector3 w = f.Cam.ScreenToWorldPoint(new Vector3(at.x + 48f, at.y - 24f, 0f));
            Assert.Equal(grab.x, w.x, 2);
            Assert.Equal(grab.y, w.y, 2);
            // A jump of more than 10 units re-anchors: that frame the camera stays put.
            Vector3 before = f.E.cam!.position;
            // The finger goes from 48 pixels right of the start to 400 left of it in one move, far
            // enough to be taken as a new grab.
            f.MoveTo(at + new Vector2(-400f, 0f));
            Assert.Equal(before, f.E.cam.position);
            f.Up();
        }

        [Fact]
        public void A_camera_below_the_floor_rises_by_2_percent_of_the_gap_a_frame()
        {
            using var f = new EditorFixture();
            f.E.cam!.position = new Vector3(0f, -27f, -10f);
            f.Host.RunFrame();
            // The rise of 0.2 is 2 percent of a gap of 10, so the floor lies at -17. In the next
            // frame the gap is 9.8 and the rise only 0.196, so the camera nears the floor ever
            // more slowly.
            Assert.Equal(-26.8f, f.E.cam.position.y, 4);
            f.Host.RunFrame();
            Assert.Equal(-26.8f + 0.02f * 9.8f, f.E.cam.position.y, 4);
        }

        static Tile Stone(EditorFixture f, Vector2 at)
        {
            Tile t = LevelInputTest.Create(f.E.tiles, new TileData { id = 0, position = new[] { at.x, at.y }, scale = new[] { 2.5f, 2.5f } }, 0f)!;
            // A frame runs before the block is handed back, so that callers can tap it at once.
            f.Host.RunFrame();
            return t;
        }

        [Theory]
        [InlineData(EditorManag.MoveMode, true)]
        [InlineData(EditorManag.RotateMode, true)]
        [InlineData(EditorManag.PickMode, true)]
        [InlineData(EditorManag.ListMode, true)]
        [InlineData(EditorManag.BoxMode, false)]
        [InlineData(EditorManag.PlaceMode, false)]
        [InlineData(EditorManag.TestMode, false)]
        public void A_tap_toggles_a_block_except_in_the_box_and_place_modes(int mode, bool toggles)
        {
            using var f = new EditorFixture();
            Tile t = Stone(f, new Vector2(10f, 10f));
            f.E.SetObject(mode);
            f.E.ClearSelection();
            // In box mode the tool is written again after the clearing, so that the tap is sure to
            // meet that mode.
            if (mode == EditorManag.BoxMode) f.E.OPTION = mode;
            f.TapAt(new Vector2(10f, 10f));
            Assert.Equal(toggles, EditorManag.IsSelected(t.gameObject));
            if (toggles)
            {
                // The second tap proves a real toggle: the same touch that selected the block must
                // also release it.
                f.TapAt(new Vector2(10f, 10f));
                Assert.False(EditorManag.IsSelected(t.gameObject));
            }
            // A tap with the place tool may add a block, so the count is only required not to fall
            // below the one already there.
            if (mode == EditorManag.PlaceMode) Assert.True(f.Blocks().Count >= 1);
        }

        [Fact]
        public void Taps_obey_the_finger_slide_and_the_camera_move_limits()
        {
            using var f = new EditorFixture();
            Tile t = Stone(f, new Vector2(10f, 10f));
            f.E.SetObject(EditorManag.PickMode);
            Vector2 at = f.Screen(new Vector2(10f, 10f));
            // An unselected block is selected even when the finger slid.
            f.Down(at);
            f.MoveTo(at + new Vector2(5f, 0f));
            f.Up();
            Assert.True(EditorManag.IsSelected(t.gameObject));
            // A selected one is deselected only when the finger moved less than √10 pixels.
            f.Down(at);
            // The limit is compared as a square: 4 pixels give 16, which is over 10, so the block
            // stays selected. The slide of 3 pixels further down gives 9 and deselects it.
            f.MoveTo(at + new Vector2(4f, 0f));
            f.Up();
            Assert.True(EditorManag.IsSelected(t.gameObject));
            f.Down(at);
            f.MoveTo(at + new Vector2(3f, 0f));
            f.Up();
            Assert.False(EditorManag.IsSelected(t.gameObject));
            // The camera moved √10 units or more since the pick: no toggle.
            f.Down(at);
            f.E.cam!.position += new Vector3(0f, 0f, 0f);
            // Shifting the remembered camera point by 3.2 has the same effect as a camera that
            // moved: 3.2 squared is 10.24, just over the limit of 10. The block was unselected
            // before this press and would otherwise be selected by it.
            f.E.posSelect += new Vector2(3.2f, 0f);
            f.Up();
            Assert.False(EditorManag.IsSelected(t.gameObject));
        }

        [Fact]
        public void A_second_finger_does_nothing_and_a_drag_in_the_pick_and_list_modes_moves_nothing()
        {
            using var f = new EditorFixture();
            f.E.SetObject(EditorManag.MoveMode);
            Vector3 cam = f.E.cam!.position;
            f.Host.Input.SetTouch(0, new Vector2(640f, 360f));
            f.Host.RunFrame();
            // Touch 0 goes down and up at one place, so it leaves the camera where it was and is
            // over before finger 1 arrives.
            f.Host.Input.ReleaseTouch(0);
            f.Host.RunFrame();
            // Finger 1 alone, dragging: the controller looks at touch 0 only, which is gone.
            f.Host.Input.SetTouch(1, new Vector2(600f, 300f));
            f.Host.RunFrame();
            f.Host.Input.SetTouch(1, new Vector2(400f, 200f));
            f.Host.RunFrames(2);
            f.Host.Input.ReleaseTouch(1);
            f.Host.RunFrames(2);
            // Compared without tolerance, so even a slight pan from finger 1 would fail.
            Assert.Equal(cam, f.E.cam.position);

            foreach (int mode in new[] { EditorManag.PickMode, EditorManag.ListMode })
            {
                f.E.SetObject(mode);
                // The scene holds no blocks here, so the camera is the only thing this drag could
                // move.
                f.Drag(new Vector2(0f, 0f), new Vector2(8f, 5f));
                Assert.Equal(cam, f.E.cam.position);
            }
        }
    }
}

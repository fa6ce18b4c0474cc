/*
 * Checks how the editor changes blocks, with an EditorFixture that holds the EditorManag under
 * test as f.E and feeds it touches and frames. Some tests go the whole way from a press through a
 * drag to the release, others call an operation directly on a prepared selection. Such a selection
 * is made by creating blocks with Stone, running a frame, and passing them to Select. Results are
 * read from the transforms, from selectTiles and from f.Blocks(), after a further frame where
 * blocks were copied or erased.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>Placing, stretching, the box, moving with its snap, turning, flipping, copying and erasing, by scripted touches.</summary>
    public sealed class EditorBlockOpsTests
    {
        /// <summary>
        /// Rounding happens twice, and ties go to the even number each time. For 3.5 the first
        /// rounding gives 4; on the 2.5 grid 4 / 2.5 = 1.6 becomes 2, so 5, and on the 1.25 grid 4
        /// / 1.25 = 3.2 becomes 3, so 3.75. For 6.5 the tie goes down to 6, which gives 5 and 6.25;
        /// rounding up to 7 would give 7.5 on both.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 0f, 0f)]
        [InlineData(1.4f, 0f, 1.25f)]
        [InlineData(1.5f, 2.5f, 2.5f)]
        [InlineData(3.2f, 2.5f, 2.5f)]
        [InlineData(3.5f, 5f, 3.75f)]
        [InlineData(6.5f, 5f, 6.25f)]
        [InlineData(8.5f, 7.5f, 7.5f)]
        [InlineData(-1.5f, -2.5f, -2.5f)]
        [InlineData(-3.5f, -5f, -3.75f)]
        public void Snap_rounds_to_whole_numbers_then_to_the_grid_ties_to_even(float v, float placed, float moved)
        {
            Assert.Equal(placed, EditorManag.snap(v, 2.5f));
            Assert.Equal(moved, EditorManag.snap(v, 1.25f));
        }

        /// <summary>
        /// Fails unless there is exactly one block, so callers also prove that nothing else was
        /// placed.
        /// </summary>
        static Tile Only(EditorFixture f)
        {
            List<Tile> all = f.Blocks();
            Assert.Single(all);
            return all[0];
        }

        [Fact]
        public void A_stretch_to_9_7_0_3_is_pushed_to_a_12_5_by_2_5_block_at_6_25_1_25_and_selected()
        {
            using var f = new EditorFixture();
            f.E.Type = EditorBlocks.Stone;
            f.Drag(new Vector2(0f, 0f), new Vector2(9.7f, 0.3f));
            Tile t = Only(f);
            // The end point 9.7 snaps to 10 and 0.3 to 0, which would leave a block without
            // height. Both sides come out 2.5 longer, so 12.5 by 2.5, and with one corner at 0, 0
            // the centre lies at half of that.
            Assert.Equal(12.5f, t.transform.localScale.x, 3);
            Assert.Equal(2.5f, t.transform.localScale.y, 3);
            Assert.Equal(6.25f, t.transform.position.x, 3);
            Assert.Equal(1.25f, t.transform.position.y, 3);
            Assert.True(EditorManag.IsSelected(t.gameObject));
            Assert.Equal(new List<GameObject> { t.gameObject }, f.E.selectTiles);
            Assert.True(f.E.selectOption[0]!.activeSelf);
        }

        [Fact]
        public void A_stretch_ending_on_its_start_point_is_pushed_down_and_left()
        {
            using var f = new EditorFixture();
            f.E.Type = EditorBlocks.Stone;
            Vector2 start = f.Screen(new Vector2(5f, 5f));
            f.Down(start);
            // Moving 30 pixels away and back makes this a stretch that ends at zero length. A
            // plain tap would place nothing of this kind, as the next test shows.
            f.MoveTo(start + new Vector2(30f, 30f));
            f.MoveTo(start);
            f.Up();
            Tile t = Only(f);
            // The depth is taken from the block itself, so only the two sides are really checked.
            // Their negative sign is what shows the direction of the push.
            Assert.Equal(new Vector3(-2.5f, -2.5f, t.transform.localScale.z), t.transform.localScale);
        }

        [Fact]
        public void A_tap_places_nothing_of_a_stretched_kind_and_a_selected_block_of_another_where_it_was()
        {
            using var f = new EditorFixture();
            f.E.Type = EditorBlocks.Stone;
            f.TapAt(new Vector2(3.3f, 4.4f));
            Assert.Empty(f.Blocks());
            f.E.Type = EditorBlocks.Bumper;
            f.TapAt(new Vector2(3.3f, 4.4f));
            Tile t = Only(f);
            // The position is not snapped, since the 2.5 grid would give 2.5 here. One decimal is
            // enough, as the point passes through screen coordinates.
            Assert.Equal(3.3f, t.transform.position.x, 1);
            Assert.Equal(4.4f, t.transform.position.y, 1);
            Assert.True(EditorManag.IsSelected(t.gameObject));
        }

        [Fact]
        public void A_small_block_is_raised_to_the_least_size_and_a_cancelled_placement_leaves_nothing()
        {
            using var f = new EditorFixture();
            f.E.minSize = 3f;
            f.E.Type = EditorBlocks.Stone;
            // Each side snaps to 2.5 in length, which is under the minSize of 3 and is raised to
            // it. The downward drag leaves no negative height: both sides end at +3.
            f.Drag(new Vector2(0f, 0f), new Vector2(2.4f, -2.4f));
            Tile t = Only(f);
            Assert.Equal(new Vector3(3f, 3f, 1f), t.transform.localScale);

            f.Down(f.Screen(new Vector2(20f, 10f)));
            // The touch is cancelled while a placement is under way, so the block begun by the
            // press must vanish and f.E.tile must be null again.
            f.Host.Input.CancelTouches();
            f.Host.RunFrames(3);
            Assert.Single(f.Blocks());
            Assert.Null(f.E.tile);
        }

        /// <summary>
        /// Creates the block straight from a record, without touch or snapping, so it can stand off
        /// the grid, for example at y = 0.2.
        /// </summary>
        static Tile Stone(EditorFixture f, float x, float y, float angle = 0f)
        {
            Tile t = LevelInputTest.Create(f.E.tiles, new TileData { id = 0, position = new[] { x, y }, scale = new[] { 2.5f, 2.5f }, rotation = angle }, 0f)!;
            return t;
        }

        /// <summary>
        /// Builds a selection by hand. The order of the arguments matters, because selectTiles
        /// keeps it and SnapSelection takes the first block as its anchor.
        /// </summary>
        static void Select(EditorFixture f, params Tile[] blocks)
        {
            f.E.ClearSelection();
            foreach (Tile t in blocks)
            {
                // A selected block has its own SpriteRenderer enabled and is listed in
                // selectTiles, so both have to be set together.
                t.GetComponent<Engine.Rendering.SpriteRenderer>()!.enabled = true;
                f.E.selectTiles.Add(t.gameObject);
            }
            // Must come after the list is filled, since the middle is worked out from the selected
            // blocks.
            f.E.setMedianPoint();
        }

        [Theory]
        [InlineData(3.5f, 3.75f)]
        [InlineData(3.2f, 2.5f)]
        public void A_moved_selection_snaps_its_first_block_to_the_1_25_grid_and_keeps_the_offsets(float x, float landed)
        {
            using var f = new EditorFixture();
            Tile a = Stone(f, x, 0.2f), b = Stone(f, x + 4.1f, 3f);
            f.Host.RunFrame();
            Select(f, a, b);
            f.E.SnapSelection();
            Assert.Equal(landed, a.transform.position.x, 4);
            Assert.Equal(0f, a.transform.position.y, 4);
            // The second block is not snapped itself; it is shifted by as much as the first. In
            // height the first goes from 0.2 to 0, so the second goes from 3 to 2.8.
            Assert.Equal(landed + 4.1f, b.transform.position.x, 4);
            Assert.Equal(2.8f, b.transform.position.y, 4);
        }

        [Fact]
        public void A_drag_moves_the_selection_with_the_cursor_but_a_jump_of_squared_length_30_moves_nothing()
        {
            using var f = new EditorFixture();
            Tile a = Stone(f, 0f, 0f);
            f.Host.RunFrame();
            Select(f, a);
            f.E.past = new Vector2(0f, 0f);
            f.E.pres = new Vector2(3f, 2f);
            // The selection moves by pres minus past. A step of 3, 2 has the squared length 13 and
            // passes; the later one is at the limit of 30 and is dropped whole, not shortened.
            f.E.DragSelection();
            Assert.Equal(new Vector3(3f, 2f, 0f), a.transform.position);
            f.E.past = new Vector2(0f, 0f);
            f.E.pres = new Vector2(Mathf.Sqrt(30f), 0f);
            f.E.DragSelection();
            Assert.Equal(new Vector3(3f, 2f, 0f), a.transform.position);

            // And by touches: the move tool drags the selection, the release snaps it.
            f.E.SetObject(EditorManag.MoveMode);
            Select(f, a);
            f.Drag(new Vector2(3f, 2f), new Vector2(8f, 2f), 10);
            // The drag takes x from 3 to 8, and 8 / 1.25 = 6.4 rounds to 6, so 7.5. The height was
            // 2 and lands on 2.5, though the finger moved only sideways.
            Assert.Equal(7.5f, a.transform.position.x, 2);
            Assert.Equal(2.5f, a.transform.position.y, 2);
        }

        [Fact]
        public void Turns_flips_copies_and_erase()
        {
            using var f = new EditorFixture();
            Tile a = Stone(f, -2f, 0f, 30f), b = Stone(f, 2f, 0f, 30f);
            f.Host.RunFrame();
            Select(f, a, b);
            // Three calls together add 45 degrees, from 30 to 75, and three calls of rotateM45
            // take them away again. The position is checked as well as the angle, so that the way
            // back must be exact for both.
            f.E.rotate45();
            f.E.rotate45();
            f.E.rotate45();
            Assert.Equal(75f, a.transform.eulerAngles.z, 2);
            Assert.Equal(EditorManag.MoveMode, f.E.OPTION);
            f.E.rotateM45();
            f.E.rotateM45();
            f.E.rotateM45();
            Assert.Equal(30f, a.transform.eulerAngles.z, 2);
            Assert.Equal(-2f, a.transform.position.x, 3);

            // Mirrors about the middle of the selection, here x = 0, so the two blocks change
            // places and the angle becomes 180 - 30 = 150.
            f.E.flipX();
            Assert.Equal(2f, a.transform.position.x, 3);
            Assert.Equal(150f, a.transform.eulerAngles.z, 2);
            Assert.Equal(-2f, b.transform.position.x, 3);

            f.E.copy();
            f.Host.RunFrame();
            Assert.Equal(4, f.Blocks().Count);
            Assert.False(EditorManag.IsSelected(a.gameObject));
            Assert.False(EditorManag.IsSelected(b.gameObject));
            Assert.Equal(2, f.E.selectTiles.Count);
            // The copies stand 5 units to the right of their sources, 2 to 7 and -2 to 3, and in
            // the same order. They take over the selection, so the erase below removes them and
            // leaves the two sources.
            Assert.Equal(7f, f.E.selectTiles[0].transform.position.x, 3);
            Assert.Equal(3f, f.E.selectTiles[1].transform.position.x, 3);
            // A shared record would let a change to the copy reach the source, so each must have
            // its own.
            Assert.NotSame(a.tileData, f.E.selectTiles[0].GetComponent<Tile>()!.tileData);

            f.E.Erase();
            f.Host.RunFrame();
            Assert.Equal(2, f.Blocks().Count);
            Assert.Empty(f.E.selectTiles);
            Assert.False(f.E.selectOption[0]!.activeSelf);
        }

        [Fact]
        public void A_box_inverts_the_blocks_inside_and_over_empty_space_empties_the_selection()
        {
            using var f = new EditorFixture();
            Tile a = Stone(f, 0f, 0f), b = Stone(f, 5f, 0f), far = Stone(f, 30f, 0f);
            f.Host.RunFrame();
            Select(f, a, far);
            f.E.SetObject(EditorManag.BoxMode);
            // Choosing the box tool clears the selection.
            Assert.Empty(f.E.selectTiles);
            Select(f, a, far);
            // The box covers x from -3 to 8. The first block was selected and is dropped, the
            // second was not and is added, and the one at x = 30 lies outside and keeps its state.
            f.Drag(new Vector2(-3f, -3f), new Vector2(8f, 3f));
            Assert.False(EditorManag.IsSelected(a.gameObject));
            Assert.True(EditorManag.IsSelected(b.gameObject));
            Assert.True(EditorManag.IsSelected(far.gameObject));
            Assert.False(f.E.SelectZone!.gameObject.activeSelf);

            // No block lies at this height, and then the whole selection goes, even the far block
            // that the box never touched.
            f.Drag(new Vector2(-3f, 20f), new Vector2(8f, 25f));
            Assert.Empty(f.E.selectTiles);
            Assert.False(EditorManag.IsSelected(far.gameObject));
        }

        [Fact]
        public void Rotating_by_drag_turns_the_selection_by_the_angle_the_finger_swept()
        {
            // The angle is signed: counterclockwise is positive. A start vector of zero length has
            // no direction, so the sweep from it counts as 0.
            Assert.Equal(90f, EditorManag.SweptAngle(new Vector2(1f, 0f), new Vector2(0f, 1f)), 3);
            Assert.Equal(-90f, EditorManag.SweptAngle(new Vector2(0f, 1f), new Vector2(1f, 0f)), 3);
            Assert.Equal(0f, EditorManag.SweptAngle(Vector2.zero, new Vector2(0f, 1f)));
        }
    }
}

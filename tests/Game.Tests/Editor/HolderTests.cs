/*
 * Checks the blocks that carry level settings in their position and scale: the spawn marker and
 * the water and colour holders. The editor tests place one through Holder, look at the scene
 * objects it changes, then destroy it and expect the former state back. The match test writes a
 * level file, starts a match from it and compares where fighters and camera stand. The last two
 * tests step a bare BlockWorld and count the steps of the camera zoom and the cover.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Editor.Blocks;
using Game.Tests.Match;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Editor.Holders;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>The spawn marker and the water and colour holders, in the editor and in a match; the test-play camera and the fading cover.</summary>
    public sealed class HolderTests
    {
        /// <summary>
        /// Waits four frames after creation so that the holder has applied its setting before the
        /// caller looks. The y scale is fixed at 2.5, while x, y and sx are free because they can
        /// hold the setting.
        /// </summary>
        static Tile Holder(EditorFixture f, int id, float x, float y, float sx = 2.5f)
        {
            Tile t = LevelInputTest.Create(f.E.tiles, new TileData { id = id, position = new[] { x, y }, scale = new[] { sx, 2.5f } }, 0f)!;
            f.Host.RunFrames(4);
            return t;
        }

        /// <summary>
        /// The shown kind is 0, 1 or 2, or -1 when there is no such water, while the reported kind
        /// keeps out-of-range numbers. So 3 shows nothing but reports 3, NaN gives -1 for both, and
        /// 1e30 is reported as 1000 instead of overflowing an int.
        /// </summary>
        [Theory]
        [InlineData(0f, 0, 0)]
        [InlineData(1f, 1, 1)]
        [InlineData(2.4f, 2, 2)]
        [InlineData(3f, -1, 3)]
        [InlineData(-3f, -1, -3)]
        [InlineData(float.NaN, -1, -1)]
        [InlineData(1e30f, -1, 1000)]
        public void The_water_kind_is_the_holders_x_bounds_checked(float x, int shown, int reported)
        {
            Assert.Equal(shown, backgroundMapEdit.KindAt(x));
            Assert.Equal(reported, backgroundMapEdit.ReportedKind(x));
        }

        [Fact]
        public void A_water_holder_shows_its_kind_and_reports_it_and_removing_it_restores_kind_0()
        {
            using var f = new EditorFixture();
            Transform water = GameObject.Find(backgroundMapEdit.WaterName)!.transform;
            Tile one = Holder(f, EditorBlocks.WaterHolder, 1f, 0f);
            Assert.Equal(1, f.E.WaterKind);
            Assert.False(water.GetChild(0).gameObject.activeSelf);
            Assert.True(water.GetChild(2).gameObject.activeSelf);
            Object.Destroy(one.gameObject);
            // Destroy takes effect at the end of a frame, so the restored water can be checked
            // only after frames have run.
            f.Host.RunFrames(2);
            Assert.True(water.GetChild(0).gameObject.activeSelf);
            Assert.False(water.GetChild(2).gameObject.activeSelf);
            // Kind 3 is reported but has no water to show, so the default child 0 stays visible
            // and child 3 stays off.
            Holder(f, EditorBlocks.WaterHolder, 3f, 0f);
            Assert.Equal(3, f.E.WaterKind);
            Assert.True(water.GetChild(0).gameObject.activeSelf);
            Assert.False(water.GetChild(3).gameObject.activeSelf);
        }

        [Fact]
        public void A_top_colour_holder_paints_the_gradient_top_and_the_camera_and_its_removal_restores_them()
        {
            using var f = new EditorFixture();
            LineRenderer line = GameObject.Find(ParralaxTree.GradientName)!.GetComponent<LineRenderer>()!;
            Color before = line.startColor;
            // The block's x, y and x scale are read as red, green and blue, with alpha 1.
            Tile top = Holder(f, EditorBlocks.TopColour, 0.2f, 0.4f, 0.6f);
            var c = new Color(0.2f, 0.4f, 0.6f, 1f);
            Assert.Equal(c, line.startColor);
            Assert.Equal(c, f.Cam.backgroundColor);
            // Values outside 0 to 1 are clamped: -4 becomes green 0 and 7 becomes blue 1. The
            // bottom colour goes to the other end of the gradient.
            Tile bottom = Holder(f, EditorBlocks.BottomColour, 0.9f, -4f, 7f);
            Assert.Equal(new Color(0.9f, 0f, 1f, 1f), line.endColor);
            Object.Destroy(top.gameObject);
            f.Host.RunFrames(2);
            Assert.Equal(before, line.startColor);
            // The camera is compared with the gradient's former top colour, because the two share
            // one colour.
            Assert.Equal(before, f.Cam.backgroundColor);
        }

        [Fact]
        public void The_spawn_marker_sets_the_spawn_offset_and_its_removal_restores_the_default()
        {
            using var f = new EditorFixture();
            // Ten above the default height of 2.8289 and 3 to the right, so a change in either
            // axis can be told from the default.
            Tile marker = Holder(f, EditorBlocks.SpawnMarker, 3f, 12.8289f);
            Assert.Equal(new Vector2(3f, 12.8289f), f.E.offsetCharacter);
            Assert.Equal(12.8289f, f.E.RemoveTest[10]!.transform.position.y, 4);
            Assert.Equal(12.8289f + EditorManag.LabelAboveSpawn, f.E.MapNum!.transform.position.y, 4);
            Assert.Equal(3f, f.E.cam!.position.x, 4);
            Object.Destroy(marker.gameObject);
            f.Host.RunFrames(2);
            Assert.Equal(new Vector2(0f, 2.8289f), f.E.offsetCharacter);
        }

        /// <summary>
        /// Plays a fresh match on a level with one wide floor and the given markers, in their
        /// order, and returns the positions of fighter 1, fighter 2 and the camera. The level file
        /// and the map choice are made in the fixture's callback, so the match finds them when it
        /// loads.
        /// </summary>
        static Vector3[] MatchWithMarkers(params Vector2[] markers)
        {
            var blocks = new List<LevelBlock> { new LevelBlock(0, 80f, 2.5f, 0f, -2.5f, 0f) };
            foreach (Vector2 m in markers) blocks.Add(new LevelBlock(EditorBlocks.SpawnMarker, 2.5f, 2.5f, m.x, m.y, 0f));
            using var folder = new TempDataFolder();
            using var m2 = new MatchFixture(gm =>
            {
                Directory.CreateDirectory(Path.Combine(DataFiles.Root, "levels"));
                File.WriteAllBytes(Path.Combine(DataFiles.Root, "levels", "Spawn.lvl"), LevelFormat.Encode(blocks, 4, GameFiles.LevelLibraryName));
                gm.map = HingeBrawl.Content.Arenas.EditorBase;
            });
            // The number of steps is the same for each match, so any motion in them cancels out
            // and the differences come from the markers.
            m2.Steps(4);
            return new[] { m2.Begin.Player1!.transform.position, m2.Begin.Player2!.transform.position, m2.Begin.cam!.transform.position };
        }

        [Fact]
        public void In_a_match_the_first_marker_moves_fighters_and_camera_by_its_offset_from_the_default_spawn()
        {
            // No marker and a marker at the default spawn must agree. The marker at (3, 12.8289)
            // shifts everything by 3 and 12.8289 - 2.8289 = 10, and adding a second one at (-20,
            // 30) must change nothing.
            Vector3[] none = MatchWithMarkers();
            Vector3[] home = MatchWithMarkers(new Vector2(0f, 2.8289f));
            Vector3[] moved = MatchWithMarkers(new Vector2(3f, 12.8289f));
            Vector3[] twice = MatchWithMarkers(new Vector2(3f, 12.8289f), new Vector2(-20f, 30f));
            for (int i = 0; i < none.Length; i++)
            {
                Assert.Equal(none[i].x, home[i].x, 3);
                Assert.Equal(none[i].y, home[i].y, 3);
                Assert.Equal(none[i].x + 3f, moved[i].x, 2);
                Assert.Equal(none[i].y + 10f, moved[i].y, 2);
                Assert.Equal(moved[i].x, twice[i].x, 3);
                Assert.Equal(moved[i].y, twice[i].y, 3);
            }
        }

        /// <summary>
        /// The size stops at the first value below 20, so the check allows an overshoot of less
        /// than 0.1. The 20 further steps must leave it exactly equal, which shows that the zoom
        /// has ended and is not merely slow.
        /// </summary>
        [Fact]
        public void The_test_play_camera_closes_in_from_60_to_just_below_20_in_54_frames_and_stays()
        {
            using var w = new BlockWorld(gravity: false);
            var camGo = new GameObject("Cam");
            var cam = camGo.AddComponent<Camera>();
            cam.orthographicSize = 60f;
            var follow = camGo.AddComponent<camMapEdi>();
            follow.cam = cam;
            w.Steps(54);
            Assert.True(cam.orthographicSize < 20f && cam.orthographicSize > 19.9f, "size " + cam.orthographicSize);
            float at = cam.orthographicSize;
            w.Steps(20);
            Assert.Equal(at, cam.orthographicSize);
        }

        [Fact]
        public void The_fading_cover_switches_off_after_50_steps()
        {
            using var w = new BlockWorld(gravity: false);
            var go = new GameObject("Cover");
            var cover = go.AddComponent<cacheMp>();
            // Checking after step 49 and again after step 50 pins the switch to that one step, so
            // a change of one step either way fails.
            w.Steps(49);
            Assert.True(go.activeSelf);
            w.Steps(1);
            Assert.False(go.activeSelf);
        }
    }
}

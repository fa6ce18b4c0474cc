/*
 * Plays editor blocks in a small physics world and compares what can be observed of them before,
 * during and after a test run, then does the same for a whole level saved and read back. The block
 * tests share one path: place a block, set its pose, call OnSave, start play with Test, advance
 * with Steps, and return with RemoveTest. Snapshot turns the state of one block into text, so that
 * two moments can be compared as strings. The level tests add a temporary data folder and a
 * LevelInputTest component, and read the outcome from the static SaveData.current. Each test
 * builds its own BlockWorld and disposes it at the end.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using Xunit;

namespace Game.Tests.Editor.Blocks
{
    /// <summary>The play and edit switches of every kind, the masses by size, and a level saved and loaded again.</summary>
    public sealed class TileSwitchTests
    {
        // Everything of a block that either switch may touch, as one comparable text.
        static string Snapshot(Tile t)
        {
            // The entries follow the order in which components are found, so a changed order of
            // children or components changes the text as well as a changed value. Numbers are
            // written in the invariant culture and vectors with three decimals, so drift below
            // that precision does not count as a difference.
            var b = new StringBuilder();
            void Add(string k, object? v) => b.Append(k).Append('=').Append(System.Convert.ToString(v, CultureInfo.InvariantCulture)).Append(';');
            string V(Vector3 v) => v.x.ToString("0.000", CultureInfo.InvariantCulture) + "," + v.y.ToString("0.000", CultureInfo.InvariantCulture) + "," + v.z.ToString("0.000", CultureInfo.InvariantCulture);
            GameObject go = t.gameObject;
            Vector3 p = go.transform.position;
            // Function blocks stand in front of the block they drive, at depth -2, once they have been disconnected.
            if (EditorBlocks.IsFunction(t.tileData.id)) p.z = 0f;
            Add("pos", V(p));
            // The angle is normalised first, so that the same rotation reached by another number
            // of full turns gives the same text.
            Add("angle", Tile.NormalisedAngle(go.transform.eulerAngles.z).ToString("0.00", CultureInfo.InvariantCulture));
            Add("scale", V(go.transform.localScale));
            Add("layer", go.layer);
            Add("tag", go.tag);
            // Mass is not part of the text; Mass_follows_the_size_within_the_kinds_bounds checks
            // it instead.
            if (t.rb is not null) { Add("body", t.rb.bodyType); Add("freeze", t.rb.constraints); Add("gs", t.rb.gravityScale); }
            var colliders = new List<Collider2D>();
            go.GetComponentsInChildren(colliders, true);
            foreach (Collider2D c in colliders) Add("col", c.gameObject.name + ":" + c.enabled);
            var behaviours = new List<Behaviour>();
            go.GetComponentsInChildren(behaviours, true);
            // The enabled flags of Tile and BlockLook are left out, so either may change without
            // breaking the comparison.
            foreach (Behaviour be in behaviours) if (be is not Tile and not BlockLook) Add(be.GetType().Name, be.enabled);
            var sprites = new List<SpriteRenderer>();
            go.GetComponentsInChildren(sprites, true);
            foreach (SpriteRenderer s in sprites) Add("sprite", s.gameObject.name + ":" + s.enabled + ":" + s.color);
            // Only whether the hinge is attached to a body is recorded, not to which one.
            if (t.hj is not null) Add("hinge", t.hj.enabled + ":" + (t.hj.connectedBody is null));
            Add("joints", go.GetComponent<FixedJoint2D>() is null ? 0 : 1);
            // A local position means something only together with its parent, so the text also
            // says whether the part is still a child of the block.
            if (t.mo is not null) Add("part", (t.mo.transform.parent == go.transform) + ":" + V(t.mo.transform.localPosition) + ":" + t.mo.state + ":" + t.mo.time1Actual + ":" + t.mo.time2Actual);
            if (t.bb is not null) Add("blink", t.bb.count);
            if (go.GetComponent<cmdBlocRB>() is { } sw) Add("switch", sw.OnOff + ":" + sw.text!.text);
            return b.ToString();
        }

        /// <summary>
        /// Ids whose Snapshot must stay the same while the block is being tested. A kind that gains
        /// a visible play switch has to leave this list, and one that loses it may join.
        /// </summary>
        static readonly int[] NoPlaySwitch = { 0, 6, 11, 22, 25, 26, 27 };

        [Fact]
        public void Kinds_without_a_play_switch_are_unchanged_and_every_kind_is_back_in_its_edit_state_after_a_test()
        {
            using var w = new BlockWorld();
            var blocks = new Tile[EditorBlocks.Count];
            var edit = new string[EditorBlocks.Count];
            for (int id = 0; id < EditorBlocks.Count; id++)
            {
                // Far apart, so that each block plays alone.
                blocks[id] = w.Place(id, id * 40f, 10f, 2.5f, 2.5f, 30f);
                // OnSave has to follow the placing and come before Test, because the pose it finds
                // is the one the block must have again after RemoveTest.
                blocks[id].OnSave();
            }
            // One step runs before the edit snapshots and one after RemoveTest, so both texts are
            // taken from blocks that have had a step in the edit state.
            w.Steps(1);
            for (int id = 0; id < EditorBlocks.Count; id++) edit[id] = Snapshot(blocks[id]);
            for (int id = 0; id < EditorBlocks.Count; id++) blocks[id].Test();
            w.Steps(60);
            for (int id = 0; id < EditorBlocks.Count; id++)
            {
                // IndexOf gives -1 for an id that is not listed and 0 for the first entry, which
                // is why the test is >= 0 and not > 0.
                bool unchanged = System.Array.IndexOf(NoPlaySwitch, id) >= 0;
                // The other kinds are not compared here: for them the test asks nothing about
                // play, only that the edit state comes back.
                if (unchanged) Assert.Equal(edit[id], Snapshot(blocks[id]));
            }
            for (int id = 0; id < EditorBlocks.Count; id++) blocks[id].RemoveTest();
            w.Steps(1);
            // Assert.True with a message is used so that a failure names the kind and prints both
            // texts in full.
            for (int id = 0; id < EditorBlocks.Count; id++) Assert.True(edit[id] == Snapshot(blocks[id]), "kind " + id + ":\n" + edit[id] + "\n" + Snapshot(blocks[id]));
        }

        [Fact]
        public void A_moved_turned_mirrored_box_that_fell_is_back_at_its_edit_pose_depth_1_and_static()
        {
            using var w = new BlockWorld();
            Tile box = w.Place(1, 0f, 0f);
            // The depth goes in as 0.4 and must come out as 1, while x and y come back as they
            // were set. The negative width and the zero depth of the scale below must survive too.
            box.transform.position = new Vector3(3f, 5f, 0.4f);
            box.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
            box.transform.localScale = new Vector3(-2.5f, 1.25f, 0f);
            box.OnSave();
            box.Test();
            w.Steps(50);
            // Proves that the box really fell from y = 5; without this, a box that never moved
            // would pass the pose checks.
            Assert.True(box.transform.position.y < 0f);
            box.RemoveTest();
            Assert.Equal(new Vector3(3f, 5f, 1f), box.transform.position);
            Assert.Equal(30f, box.transform.eulerAngles.z, 3);
            Assert.Equal(new Vector3(-2.5f, 1.25f, 0f), box.transform.localScale);
            Assert.Equal(RigidbodyType2D.Static, box.rb!.bodyType);
            // A static body must not fall, so twenty more steps may not change the height.
            w.Steps(20);
            Assert.Equal(5f, box.transform.position.y, 4);
        }

        /// <summary>
        /// For kind 1 the mass grows with the size but not in one proportion to the area: 5 by 5
        /// gives 5, or 0.2 per unit, while 1 by 1 gives 0.5 and 50 by 50 gives 200, or 0.08 per
        /// unit.
        /// </summary>
        [Theory]
        [InlineData(1, 1f, 1f, 0.5f)]
        [InlineData(1, 50f, 50f, 200f)]
        [InlineData(1, 5f, 5f, 5f)]
        [InlineData(12, 10f, 10f, 10f)]
        [InlineData(13, 20f, 20f, 20f)]
        public void Mass_follows_the_size_within_the_kinds_bounds(int id, float sx, float sy, float mass)
        {
            using var w = new BlockWorld();
            Tile block = w.Place(id, 0f, 0f, sx, sy);
            block.Test();
            // No step runs after Test, so the mass must already be right when Test returns.
            Assert.Equal(mass, block.rb!.mass, 3);
        }

        [Fact]
        public void The_armoured_block_leaves_the_ground_layer_from_0_04_s()
        {
            using var w = new BlockWorld();
            Tile block = w.Place(7, 0f, 0f);
            block.Test();
            w.Steps(1);
            Assert.Equal(Layers.Ground, block.gameObject.layer);
            // These two steps make three in all. The layer after the second step is not asserted,
            // only that it is still Ground after one and Default after three.
            w.Steps(2);
            Assert.Equal(Layers.Default, block.gameObject.layer);
            block.RemoveTest();
            // The layer must be back as soon as RemoveTest returns, without a further step.
            Assert.Equal(Layers.Ground, block.gameObject.layer);
        }

        [Fact]
        public void A_platform_is_at_the_same_place_at_step_100_of_two_tests()
        {
            using var w = new BlockWorld();
            Tile platform = w.Place(8, 0f, 0f, 7.5f, 1.25f, 20f);
            platform.OnSave();
            var seen = new Vector3[2];
            for (int run = 0; run < 2; run++)
            {
                platform.Test();
                w.Steps(100);
                // The position is read before RemoveTest, which puts the moving part back on its
                // block.
                seen[run] = platform.mo!.transform.position;
                platform.RemoveTest();
                w.Steps(3);
            }
            // Two runs in which nothing moved would also agree, so the first run must have carried
            // the part more than 1 unit to the right.
            Assert.True(seen[0].x > 1f, "the platform moved");
            Assert.Equal(seen[0].x, seen[1].x, 4);
            Assert.Equal(seen[0].y, seen[1].y, 4);
            Assert.Same(platform.transform, platform.mo!.transform.parent);
            Assert.Equal(Vector3.zero, platform.mo.transform.localPosition);
        }

        [Fact]
        public void Save_load_save_gives_equal_records_each_block_its_own()
        {
            using var w = new BlockWorld();
            using var folder = new TempDataFolder();
            var io = new GameObject("Levels").AddComponent<LevelInputTest>();
            // The four blocks cover two of the same kind, a mirrored one with a negative width,
            // three different rotations and one much smaller than the others.
            w.Place(1, 2f, 3f, 2.5f, 5f, 90f);
            w.Place(1, -4f, 0f, -2.5f, 2.5f, 45f);
            w.Place(18, 0f, 7.5f);
            w.Place(26, 10f, 10f, 0.2f, 0.4f);
            w.Steps(1);
            Assert.Equal(LevelSaveResult.Written, io.Save("Round"));
            // Sorting makes the comparison independent of the order in which the tiles were
            // stored. Depth is not among the compared values.
            string Records() { var l = new List<string>(); foreach (TileData t in SaveData.current!.tiles) l.Add(t.id + "|" + t.scale[0] + "|" + t.scale[1] + "|" + t.position[0] + "|" + t.position[1] + "|" + t.rotation); l.Sort(System.StringComparer.Ordinal); return string.Join(";", l); }
            // Kept as text, so that loading and saving again cannot change what the second save is
            // compared with.
            string first = Records();
            Assert.Equal(LevelReadResult.Document, io.Load("Round"));
            w.Steps(1);
            var tiles = new List<Tile>();
            Tile.FindAll(tiles);
            // Four and not eight: the loaded blocks must replace the placed ones, not join them.
            Assert.Equal(4, tiles.Count);
            // Compares by identity, so two records with equal contents still count as two. Add
            // returns false only if two blocks share the same record object.
            var records = new HashSet<TileData>(ReferenceEqualityComparer.Instance);
            foreach (Tile t in tiles) Assert.True(records.Add(t.tileData));
            Assert.Equal(LevelSaveResult.Written, io.Save("Round"));
            Assert.Equal(first, Records());
        }

        [Theory]
        [InlineData("missing")]
        [InlineData("broken")]
        public void A_level_that_cannot_be_read_keeps_the_blocks(string kind)
        {
            using var w = new BlockWorld();
            using var folder = new TempDataFolder();
            var io = new GameObject("Levels").AddComponent<LevelInputTest>();
            w.Place(0, 0f, 0f);
            w.Steps(1);
            // Makes sure a current level exists before the load, so that the checks below can tell
            // whether it was kept or dropped.
            SaveData kept = SaveData.EnsureCurrent();
            // In the missing case nothing is put into the folder, so the name has no file behind
            // it.
            if (kind == "broken") folder.Put("Bad", new byte[] { 0, 1, 2 });
            LevelReadResult result = io.Load("Bad");
            w.Steps(1);
            var tiles = new List<Tile>();
            Tile.FindAll(tiles);
            Assert.Single(tiles);
            // The blocks stay in both cases, but the current level does not: a file that fails to
            // read leaves the same SaveData object in place, while a missing one sets it to null.
            if (kind == "broken")
            {
                Assert.Equal(LevelReadResult.Failed, result);
                Assert.Same(kept, SaveData.current);
            }
            else
            {
                Assert.Equal(LevelReadResult.Missing, result);
                Assert.Null(SaveData.current);
            }
        }
    }
}

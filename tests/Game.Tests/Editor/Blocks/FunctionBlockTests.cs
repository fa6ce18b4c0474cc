/*
 * Checks the blocks that look for a neighbouring block and then move, turn or hold it. Each test
 * places blocks in a BlockWorld, calls Test to switch them to play, runs steps and reads the
 * driven block's transform; RemoveTest returns them to the edit state. The search does not happen
 * inside Test itself but in the steps after it, so steps must pass before any motion can be
 * measured.
 */
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Editor.Blocks;
using Xunit;

namespace Game.Tests.Editor.Blocks
{
    /// <summary>Advance, rotate and stop blocks: finding their block, driving it, adding up, and letting go.</summary>
    public sealed class FunctionBlockTests
    {
        /// <summary>
        /// Sets speed and baseSpeed together so that the two cannot disagree. At the default 10 and
        /// a 0.02 s step, one driver should move its block 10 * 0.02 = 0.2 units a step, the figure
        /// expected for kind 0.
        /// </summary>
        static avanceFunc Advance(BlockWorld w, float x, float y, float speed = 10f)
        {
            Tile t = w.Place(EditorBlocks.Advance, x, y);
            var f = t.GetComponent<avanceFunc>()!;
            f.speed = f.baseSpeed = speed;
            return f;
        }

        /// <summary>
        /// Four steps pass first to get the search and the start of the motion out of the way, so
        /// that the fifth measures steady travel.
        /// </summary>
        static float StepOf(BlockWorld w, Transform driven)
        {
            w.Steps(4);
            float before = driven.position.y;
            w.Steps(1);
            return driven.position.y - before;
        }

        /// <summary>
        /// Drivers add up linearly: for kind 1, two of them give 0.439, twice the 0.2195 of one.
        /// </summary>
        [Theory]
        [InlineData(1, 1, 0.2195f)]
        [InlineData(1, 2, 0.439f)]
        [InlineData(0, 1, 0.2f)]
        public void An_advance_block_moves_its_block_along_its_up_direction_and_drivers_add_up(int kind, int drivers, float perStep)
        {
            using var w = new BlockWorld(gravity: false);
            Tile box = w.Place(kind, 0f, 0f);
            // Blocks are 2.5 wide by default, so one driver sits directly on top of the box and
            // the other directly beside it. Both must push it upwards, which is why x is expected
            // to stay 0.
            Tile[] all = { box, Advance(w, 0f, 2.5f).GetComponent<Tile>()!, Advance(w, 2.5f, 0f).GetComponent<Tile>()! };
            // The destroyed driver stays in the array, so the loops below must ask Exists before
            // using an entry.
            if (drivers == 1) Object.Destroy(all[2].gameObject);
            w.Steps(1);
            foreach (Tile t in all) if (t.Exists()) t.Test();
            Assert.Equal(perStep, StepOf(w, box.transform), 3);
            Assert.Equal(0f, box.transform.position.x, 3);
            // Each driver adds 0.001 to the body's gravity scale, so two give 1.002. RemoveTest
            // has to bring it back to exactly 1, or the change would build up over repeated tests.
            if (box.rb is not null) Assert.Equal(1f + 0.001f * drivers, box.rb.gravityScale, 5);
            foreach (Tile t in all) if (t.Exists()) t.RemoveTest();
            if (box.rb is not null) Assert.Equal(1f, box.rb.gravityScale);
        }

        [Fact]
        public void Rotate_blocks_turn_their_block_and_the_stop_pin_holds_a_falling_one()
        {
            using var w = new BlockWorld(gravity: true);
            Tile box = w.Place(EditorBlocks.Stone, 0f, 0f);
            Tile turn = w.Place(EditorBlocks.RotateLeft, 0f, 2.5f);
            Tile box2 = w.Place(EditorBlocks.LooseBox, 20f, 0f);
            Tile pin = w.Place(EditorBlocks.StopPin, 20f, 2.5f);
            w.Steps(1);
            foreach (Tile t in new[] { box, turn, box2, pin }) t.Test();
            // One step goes by before the turning starts, so 51 steps contain 50 driven ones, and
            // 50 * 0.02 s is one second.
            w.Steps(51);
            // 90 degrees a second for 50 driven steps.
            Assert.Equal(90f, box.transform.eulerAngles.z, 0);
            Assert.Equal(20f, box2.transform.position.x, 2);
            Assert.Equal(0f, box2.transform.position.y, 1);
            // The pin must hold the box without changing its gravity scale.
            Assert.Equal(1f, box2.rb!.gravityScale);
        }

        /// <summary>
        /// Three ways to find nothing: a fighter, which has a body but is no block; a block that
        /// opts out through the NoLink tag; and empty space.
        /// </summary>
        [Theory]
        [InlineData("fighter")]
        [InlineData("nolink")]
        [InlineData("nothing")]
        public void A_function_block_that_finds_no_block_to_drive_stays_hidden_and_idle(string near)
        {
            using var w = new BlockWorld(gravity: false);
            avanceFunc f = Advance(w, 0f, 0f);
            Rigidbody2DHolder? fighter = null;
            if (near == "fighter") fighter = new Rigidbody2DHolder(BlockWorld.Fighter(new Vector2(0f, 1f)).torso);
            Tile? other = null;
            if (near == "nolink")
            {
                other = w.Place(EditorBlocks.Stone, 0f, 2f);
                other.gameObject.tag = Tags.NoLink;
            }
            w.Steps(1);
            f.GetComponent<Tile>()!.Test();
            w.Steps(5);
            Assert.False(f.enabled);
            Assert.Null(f.connectBody);
            Assert.False(f.sp!.enabled);
            Assert.False(f.cl!.enabled);
            if (other is not null) Assert.Equal(2f, other.transform.position.y, 4);
            // RemoveTest has to undo the hiding even though the block never found anything to
            // drive.
            f.GetComponent<Tile>()!.RemoveTest();
            Assert.True(f.sp.enabled);
            Assert.True(f.cl.enabled);
            Assert.Equal(-2f, f.transform.position.z);
        }

        [Fact]
        public void An_edit_switch_before_the_search_leaves_the_block_unconnected()
        {
            using var w = new BlockWorld(gravity: false);
            Tile box = w.Place(EditorBlocks.Stone, 0f, 0f);
            avanceFunc f = Advance(w, 0f, 2.5f);
            Tile t = f.GetComponent<Tile>()!;
            t.Test();
            // No step runs between the two calls, so the search is still pending here. RemoveTest
            // must cancel it, or it would connect the block during the ten steps that follow, in
            // the edit state.
            t.RemoveTest();
            w.Steps(10);
            Assert.False(f.enabled);
            Assert.Equal(0f, box.transform.position.y, 4);
        }

        sealed class Rigidbody2DHolder
        {
            public readonly Engine.Physics.Rigidbody2D Body;
            public Rigidbody2DHolder(Engine.Physics.Rigidbody2D body) => Body = body;
        }
    }
}

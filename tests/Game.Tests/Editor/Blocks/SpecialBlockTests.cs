using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Editor.Blocks
{
    /// <summary>The blocks with a play behaviour of their own: damage, blink, switch and on/off, crumble, glass, bumper, welds and wheels.</summary>
    public sealed class SpecialBlockTests
    {
        // Steps until the condition holds (at most max); the number of steps taken, or -1.
        static int StepsUntil(BlockWorld w, System.Func<bool> done, int max = 200)
        {
            // The condition is read after each step and i starts at 1, so 0 is never returned and
            // callers can test for > 0.
            for (int i = 1; i <= max; i++)
            {
                w.Steps(1);
                if (done()) return i;
            }
            return -1;
        }

        /// <summary>
        /// Without health bars the fighter is thrown but keeps its health. With them, and
        /// damageMult at 2, one hit costs 0.2. A fighter marked mapEditor ends at full health
        /// instead, even when it starts at 0.05.
        /// </summary>
        [Theory]
        [InlineData(false, false, 1f, 1f)]
        [InlineData(true, false, 1f, 0.8f)]
        [InlineData(true, true, 0.05f, 1f)]
        public void The_damage_block_throws_a_fighter_at_150_one_step_later_and_hurts_only_with_health_bars(bool bars, bool editorFighter, float hpBefore, float hpAfter)
        {
            // The physics allows 2 units of travel a step. At 0.02 s that caps speed at 100, below
            // the throw of 150; at 0.005 s the cap is 400, which also leaves room for the bumper's
            // 200.
            using var w = new BlockWorld(gravity: false, step: 0.005f);
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            // Building a BlockWorld sets GameManager.instance to null, so the manager has to be
            // assigned after it.
            GameManager.instance = gm;
            gm.HealthBar = bars;
            gm.damageMult = 2f;
            Tile block = w.Place(EditorBlocks.Damage, 0f, 0f);
            var damage = block.GetComponent<damageFunc>()!;
            (CharHP hp, Rigidbody2D torso) = BlockWorld.Fighter(new Vector2(0.3f, 2.2f));
            hp.mapEditor = editorFighter;
            hp.Hp = hpBefore;
            w.Steps(1);
            block.Test();
            torso.velocity = new Vector2(0f, -6f);
            // Contact only raises the knockback flag; the throw comes in the following step. The
            // speed is therefore read after one more step, when the flag and the component must
            // both be off again.
            Assert.True(StepsUntil(w, () => damage.knockback) > 0, "the fighter touched the block");
            Assert.True(damage.enabled);
            w.Steps(1);
            Assert.False(damage.knockback);
            Assert.False(damage.enabled);
            Assert.Equal(150f, torso.velocity.magnitude, 1);
            Assert.True(torso.velocity.y > 140f, "thrown away from the block: " + torso.velocity);
            Assert.Equal(hpAfter, hp.Hp, 4);
        }

        /// <summary>
        /// Both limits are strict and work on squares: the speed must exceed 20 (20 * 20 = 400) and
        /// the distance must stay below about 31.6, the root of 1000.
        /// </summary>
        [Theory]
        [InlineData(400f, 0f, false)]
        [InlineData(401f, 0f, true)]
        [InlineData(5000f, 999f, true)]
        [InlineData(5000f, 1000f, false)]
        public void The_damage_block_clinks_only_for_a_hard_hit_near_the_listener(float speedSquared, float distanceSquared, bool heard)
        {
            Assert.Equal(heard, damageFunc.KnockVolume(speedSquared, distanceSquared) > 0f);
        }

        [Theory]
        [InlineData(EditorBlocks.Blink, 150)]
        [InlineData(EditorBlocks.BlinkLate, 3)]
        public void Blink_blocks_first_change_at_their_step_then_every_150(int id, int first)
        {
            using var w = new BlockWorld(gravity: false);
            Tile block = w.Place(id, 0f, 0f);
            block.Test();
            // Stopping one step short and then taking a single step pins the change to an exact
            // step, not just to a range.
            w.Steps(first - 1);
            Assert.True(block.bc!.enabled);
            Assert.Equal(1f, block.sp!.color.a);
            w.Steps(1);
            Assert.False(block.bc.enabled);
            Assert.Equal(0.5f, block.sp.color.a);
            // A further 150 steps make the block solid again, so after the first change a full
            // cycle takes 300 steps.
            w.Steps(150);
            Assert.True(block.bc.enabled);
            Assert.Equal(1f, block.sp.color.a);
            // Back to the edit state and a second test: the same first change.
            block.RemoveTest();
            // Test has to start the count afresh. BlinkLate is the case that shows it: a count
            // carried on from the first run would change after 150 more steps, not after 3.
            block.Test();
            w.Steps(first - 1);
            Assert.True(block.bc.enabled);
            w.Steps(1);
            Assert.False(block.bc.enabled);
        }

        [Fact]
        public void On_off_blocks_start_solid_and_open_and_one_press_of_a_switch_swaps_them_at_most_once_in_50_steps()
        {
            using var w = new BlockWorld(gravity: false);
            Tile sw = w.Place(EditorBlocks.Switch, 0f, 0f);
            Tile on = w.Place(EditorBlocks.OnBlock, 10f, 0f);
            Tile off = w.Place(EditorBlocks.OffBlock, 20f, 0f);
            var press = sw.GetComponent<cmdBlocRB>()!;
            w.Steps(1);
            // Edited, both are solid.
            Assert.True(on.bc!.enabled);
            Assert.True(off.bc!.enabled);
            foreach (Tile t in new[] { sw, on, off }) t.Test();
            w.Steps(3);
            Assert.True(on.bc.enabled);
            Assert.False(off.bc.enabled);
            Assert.Equal("ON", press.text!.text);

            // Fires a ball down at the switch. It covers 8 * 0.02 = 0.16 units a step from a
            // height of 2.2, so it arrives well within the 30 steps the callers allow.
            Rigidbody2D Hit()
            {
                Rigidbody2D ball = BlockWorld.Ball(new Vector2(0f, 2.2f));
                ball.velocity = new Vector2(0f, -8f);
                return ball;
            }
            Rigidbody2D first = Hit();
            // The press component is enabled only while a press is running, so this stops at the
            // step of the contact.
            Assert.True(StepsUntil(w, () => press.enabled, 30) > 0, "the ball pressed the switch");
            Assert.False(on.bc.enabled);
            Assert.True(off.bc.enabled);
            Assert.Equal("OFF", press.text.text);
            // Removed so that the first ball cannot touch the switch again and be mistaken for the
            // second.
            Object.Destroy(first.gameObject);
            w.Steps(5);
            // A second touch during the press animation changes nothing.
            Rigidbody2D second = Hit();
            w.Steps(20);
            // About 25 steps have passed since the press, still inside the 50, so the second ball
            // must not have swapped anything.
            Assert.False(press.OnOff);
            Assert.True(off.bc.enabled);
            Object.Destroy(second.gameObject);
            // Brings the total to about 55 steps, past the 50, so the next ball counts as a new
            // press.
            w.Steps(30);
            Assert.False(press.enabled);
            Hit();
            Assert.True(StepsUntil(w, () => press.enabled, 30) > 0);
            Assert.True(press.OnOff);
            Assert.True(on.bc.enabled);
            Assert.False(off.bc.enabled);

            // In the edit state both kinds are solid again, whichever way the switch was left.
            foreach (Tile t in new[] { sw, on, off }) t.RemoveTest();
            Assert.True(on.bc.enabled);
            Assert.True(off.bc.enabled);
        }

        /// <summary>
        /// The louder volume ends just below 500 and 500 itself already gets the lower one. The
        /// cases place the end of hearing somewhere above 2999 and no later than 3600.
        /// </summary>
        [Theory]
        [InlineData(30f, 0.2f)]
        [InlineData(499f, 0.2f)]
        [InlineData(500f, 0.1f)]
        [InlineData(2999f, 0.1f)]
        [InlineData(3600f, 0f)]
        public void A_switch_is_heard_only_near_the_listener(float d, float volume)
        {
            Assert.Equal(volume, cmdBlocRB.PressVolume(d));
        }

        [Fact]
        public void A_crumble_block_loses_its_25th_per_step_keeping_proportions_and_is_gone_at_step_38()
        {
            using var w = new BlockWorld(gravity: false);
            // Width and height differ so that an equal loss on both axes would be noticed.
            Tile block = w.Place(EditorBlocks.Crumble, 0f, 0f, 2.5f, 1.25f);
            var shrink = block.GetComponent<small>()!;
            block.Test();
            Rigidbody2D ball = BlockWorld.Ball(new Vector2(0f, 1.5f));
            ball.velocity = new Vector2(0f, -5f);
            Assert.True(StepsUntil(w, () => shrink.touch, 30) > 0);
            // Taken at the step of the touch, so the loss checked below belongs to exactly one
            // later step.
            Vector3 start = block.transform.localScale;
            w.Steps(1);
            // The width loses 0.04, a 25th of a unit. The height loses the same share of its own
            // size: 0.04 * 1.25 / 2.5 = 0.02.
            Assert.Equal(start.x - 0.04f, block.transform.localScale.x, 4);
            Assert.Equal(start.y - 0.02f, block.transform.localScale.y, 4);
            int gone = StepsUntil(w, () => !block.bc!.enabled, 60);
            // One shrinking step already ran before the count began, hence the + 1. By step 38 the
            // width has lost 38 * 0.04 = 1.52, so the block vanishes at a width of about 0.98, not
            // at zero.
            Assert.Equal(38, gone + 1);
            Assert.False(block.sp!.enabled);
            Assert.False(shrink.enabled);
            block.RemoveTest();
            Assert.True(block.bc!.enabled);
            Assert.True(block.sp.enabled);
            // The scale returns to the placed one, with z at 0 as a loaded block has it.
            Assert.Equal(new Vector3(2.5f, 1.25f, 0f), block.transform.localScale);
        }

        [Fact]
        public void A_crumble_block_with_a_zero_axis_never_divides_by_it()
        {
            using var w = new BlockWorld(gravity: false);
            Tile block = w.Place(EditorBlocks.Crumble, 0f, 0f, 2.5f, 0f);
            block.Test();
            var shrink = block.GetComponent<small>()!;
            // Calling Touch directly takes the place of a contact. From here the height of 0
            // enters the proportion, where dividing by it would give infinity or NaN, so each step
            // is checked for finite values.
            shrink.Touch();
            for (int i = 0; i < 40; i++)
            {
                w.Steps(1);
                Vector3 s = block.transform.localScale;
                Assert.True(float.IsFinite(s.x) && float.IsFinite(s.y), "scale " + s);
            }
            Assert.False(block.bc!.enabled);
        }

        /// <summary>
        /// The limit is a squared speed and is strict: exactly 850, about 29.2 units a second,
        /// still holds.
        /// </summary>
        [Theory]
        [InlineData(850f, false)]
        [InlineData(850.5f, true)]
        public void Glass_breaks_free_only_above_the_break_speed(float speedSquared, bool frees)
        {
            Assert.Equal(frees, breakBlock.Breaks(speedSquared));
        }

        [Fact]
        public void A_bumper_throws_a_fighter_at_200_once_in_half_a_second()
        {
            using var w = new BlockWorld(gravity: false, step: 0.005f);
            Tile block = w.Place(EditorBlocks.Bumper, 0f, 0f);
            var b = block.GetComponent<bumper>()!;
            (CharHP _, Rigidbody2D torso) = BlockWorld.Fighter(new Vector2(0f, 2f));
            w.Steps(1);
            block.Test();
            torso.velocity = new Vector2(0f, -6f);
            Assert.True(StepsUntil(w, () => b.knockback, 30) > 0);
            w.Steps(1);
            Assert.Equal(200f, torso.velocity.magnitude, 1);
            Assert.True(torso.velocity.y > 199f);
            // Straight back at it within the half second: no second throw.
            torso.position = new Vector2(0f, 1.8f);
            // The fighter is put back and sent at the bumper again while the cooldown runs; a
            // second throw would show as a speed near 200.
            torso.velocity = new Vector2(0f, -6f);
            // These 32 steps last 0.16 s, well inside the half second. The 80 below bring the time
            // since contact to 113 steps, or 0.565 s, just past it.
            w.Steps(32);
            Assert.True(torso.velocity.magnitude < 50f, "thrown twice: " + torso.velocity);
            Assert.True(b.cooldown);
            w.Steps(80);
            Assert.False(b.cooldown);
            Assert.Equal(1f, b.image!.localScale.x, 4);
        }

        /// <summary>
        /// Counts the welds held by one object. A weld between two blocks sits on only one of them,
        /// so callers add up the counts of both.
        /// </summary>
        static int Joints(GameObject go)
        {
            var list = new List<FixedJoint2D>();
            go.GetComponents(list);
            return list.Count;
        }

        [Fact]
        public void Connected_blocks_weld_and_fall_as_one_after_15_steps_and_mirrored_twins_do_not()
        {
            using var w = new BlockWorld();
            Tile a = w.Place(EditorBlocks.Connected, 20f, 10f);
            Tile b = w.Place(EditorBlocks.Connected, 22.5f, 10f, 2.5f, 2.5f);
            b.transform.rotation = Quaternion.Euler(0f, 0f, 0f);
            // These two adjoin just as a and b do, 2.5 apart, but mirror each other about x = 0,
            // and the test expects no weld between them.
            Tile left = w.Place(EditorBlocks.Connected, -1.25f, 10f);
            Tile right = w.Place(EditorBlocks.Connected, 1.25f, 10f);
            Tile[] all = { a, b, left, right };
            w.Steps(1);
            foreach (Tile t in all) t.Test();
            // One step short of the release: the weld must already exist while the blocks still
            // hang at their placed height, so that they start to fall together.
            w.Steps(14);
            Assert.Equal(10f, a.transform.position.y, 3);
            Assert.Equal(1, Joints(a.gameObject) + Joints(b.gameObject));
            Assert.Equal(0, Joints(left.gameObject) + Joints(right.gameObject));
            w.Steps(40);
            // Some 40 steps are 0.8 s of free fall, about 3.1 units, which leaves a margin below
            // the 8 asked for.
            Assert.True(a.transform.position.y < 8f, "fell");
            // The gap and the level must be unchanged after the fall, which shows that the weld
            // carries both blocks as one.
            Assert.Equal(2.5f, b.transform.position.x - a.transform.position.x, 2);
            Assert.Equal(a.transform.position.y, b.transform.position.y, 2);
            foreach (Tile t in all) t.RemoveTest();
            // One step passes before counting to give the removed joints a frame in which to go.
            w.Steps(1);
            foreach (Tile t in all) Assert.Equal(0, Joints(t.gameObject));
            Assert.Equal(10f, a.transform.position.y);
        }

        [Fact]
        public void A_wheel_hinges_to_a_connected_block_and_lets_go_at_the_edit_switch()
        {
            using var w = new BlockWorld();
            Tile block = w.Place(EditorBlocks.Connected, 0f, 10f, 5f, 2.5f);
            // The block is 5 wide and ends at x = 2.5, where the 2.5 wide wheel centred at 3.75
            // begins, so the two just touch.
            Tile wheel = w.Place(EditorBlocks.Wheel, 3.75f, 10f);
            w.Steps(1);
            block.Test();
            wheel.Test();
            // Waits one step beyond the 15 that connected blocks take to come loose, so the hinge
            // must be in place by now.
            w.Steps(16);
            Assert.True(wheel.hj!.enabled);
            Assert.Same(block.rb, wheel.hj.connectedBody);
            w.Steps(30);
            block.RemoveTest();
            wheel.RemoveTest();
            w.Steps(1);
            Assert.False(wheel.hj.enabled);
            // The hinge has to forget the block's body as well as switch off, or the next test
            // would begin with an old connection.
            Assert.Null(wheel.hj.connectedBody);
            Assert.Equal(0, Joints(block.gameObject));
            // A second test with no connected block near: the wheel falls free rather than hanging on its hinge.
            Object.Destroy(block.gameObject);
            w.Steps(1);
            wheel.Test();
            // One second of play. Even after a wait of 15 steps, 0.7 s of fall remain, about 2.4
            // units, which takes the wheel from 10 to below 8.
            w.Steps(50);
            Assert.False(wheel.hj.enabled);
            Assert.True(wheel.transform.position.y < 8f);
        }
    }
}

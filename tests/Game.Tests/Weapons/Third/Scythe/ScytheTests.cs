/*
 * Checks how the scythe mirrors itself to the side the stick points to, how its blade changes
 * colour over a firing, and that its own team takes no harm. The first two tests drive the weapon
 * only through the rig's stick: a Hold or Flick is queued, and Steps then lets the weapon read it.
 * Expected positions are taken right after equipping, so they must be read before the first stick
 * input.
 */
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Scythe;
using Xunit;

namespace Game.Tests.Weapons.Third.Scythe
{
    public class ScytheTests
    {
        [Fact]
        public void Facing_left_mirrors_anchor_blade_and_handle_and_facing_right_again_restores_their_equip_time_x()
        {
            using var rig = new ThirdRig<ScytheCont>(new ScytheTemplate());
            ScytheCont c = rig.Cont;
            float anchor = c.hj!.anchor.x, blade = c.sp!.transform.localPosition.x, handle = c.spManche!.transform.localPosition.x;
            // The weapon keeps its equip-time x offsets in these fields. Facing left must give
            // their exact negatives, and facing right the same values again, so repeated turns
            // cannot drift.
            Assert.Equal(anchor, c.posXHj);
            Assert.Equal(blade, c.posSp);
            Assert.Equal(handle, c.posspIndic);
            // With equal offsets, a mix-up of blade and handle would go unnoticed.
            Assert.NotEqual(blade, handle);
            Assert.True(c.sp.flipY);
            Assert.False(c.spManche.flipX);

            rig.Box.Stick.Hold(new Vector2(-0.3f, 0.5f), 2);
            rig.Steps(3);
            Assert.Equal(-anchor, c.hj.anchor.x);
            Assert.Equal(-blade, c.sp.transform.localPosition.x);
            Assert.Equal(-handle, c.spManche.transform.localPosition.x);
            // The blade starts with flipY set and the handle with flipX clear, so turning left
            // inverts both flags in opposite directions.
            Assert.False(c.sp.flipY);
            Assert.True(c.spManche.flipX);

            // Straight up: x exactly 0 keeps the side.
            rig.Box.Stick.Hold(new Vector2(0f, 1f), 2);
            rig.Steps(3);
            Assert.Equal(-blade, c.sp.transform.localPosition.x);

            // An x of 0.01 is already enough to turn back to the right; only exactly 0 keeps the
            // side.
            rig.Box.Stick.Hold(new Vector2(0.01f, -0.5f), 2);
            rig.Steps(3);
            Assert.Equal(anchor, c.hj.anchor.x);
            Assert.Equal(blade, c.sp.transform.localPosition.x);
            Assert.Equal(handle, c.spManche.transform.localPosition.x);
            Assert.True(c.sp.flipY);
            Assert.False(c.spManche.flipX);
        }

        [Fact]
        public void The_scythe_faces_the_stick_during_the_start_delay_and_greys_from_firing_to_ready()
        {
            using var rig = new ThirdRig<ScytheCont>(new ScytheTemplate(), dummyAt: new Vector2(20f, 1.5f));
            ScytheCont c = rig.Cont;
            Assert.NotNull(c.GetComponent<ScytheReturn>());
            Assert.Equal(c.gameObject.layer, c.sp!.gameObject.layer);
            rig.Box.Stick.Hold(new Vector2(-1f, 0f), 2);
            rig.Steps(3);
            // The start delay is still running, so the turn checked next happens before the weapon
            // can fire.
            Assert.True(c.StartGame > 0);
            Assert.False(c.sp.flipY);
            rig.PastStart();
            // The flick lasts three steps and the fourth sees the stick released, which fires the
            // weapon and greys the blade.
            rig.Box.Stick.Flick(new Vector2(-1f, 0f), 3);
            rig.Steps(4);
            Assert.Equal(ScytheCont.Spent, c.sp.color);
            while (c.TimeAbilityActive > 0) rig.Steps(1);
            // Read on the step that ends the cooldown, when the blade must already have its ready
            // colour again.
            Assert.Equal(ScytheTemplate.Ready, c.sp.color);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_scythe_never_harms_its_own_team(int team) => OwnTeamCheck.Run<ScytheCont>(() => new ScytheTemplate(), team);
    }
}

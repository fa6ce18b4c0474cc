/*
 * Checks the flail: its ball's set-up, the rope that pays out and reels in, the pull on the
 * pelvis, the braking after a clash and the timed blast. FlailRig equips the weapon and exposes
 * the ball and the blast, and Fire starts a blast without using the stick. The blast counts down
 * by one per step, so the expected state follows from the starting count minus the steps taken.
 * One test uses a full duel between idle fighters instead, because it needs the arena floor.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Flail;
using Xunit;

namespace Game.Tests.Weapons.Second.Flail
{
    /// <summary>The weapon sandbox with the flail on the wielder's first hand.</summary>
    public sealed class FlailRig : WeaponRig<FlailCont>
    {
        public readonly FlailExplosion Blast;

        public FlailRig(int wielderTeam = 0, int dummyTeam = 1)
            : base(13, new FlailTemplate(), wielderTeam: wielderTeam, dummyTeam: dummyTeam)
        {
            // The blast belongs to the equipped controller, so it is fetched after the base
            // constructor has run.
            Blast = Cont.exploseFlail!;
        }

        public Rigidbody2D Ball => Cont.Rb!;

        public void Fire(Vector2 flick, int steps)
        {
            // The direction travels through the wielder's dirPower, as activated has no parameter
            // for it, and so must be set first.
            Box.Wielder.dirPower = flick;
            Blast.activated(steps, Box.Wielder, 0, Cont.numTeam);
        }
    }

    public class FlailTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        /// <summary>
        /// Each team has its own layer, and the numbers are not evenly spaced, so they are listed
        /// and not computed.
        /// </summary>
        [Theory]
        [InlineData(0, 9)]
        [InlineData(1, 12)]
        [InlineData(2, 24)]
        [InlineData(3, 25)]
        public void The_ball_is_set_up_on_its_team_held_by_the_rope_and_left_where_it_was_made(int team, int layer)
        {
            // The dummy goes on the next team, wrapping from 3 to 0, so it is never on the
            // wielder's side.
            using var rig = new FlailRig(team, (team + 1) % 4);
            FlailCont c = rig.Cont;
            Assert.Equal(layer, c.gameObject.layer);
            Assert.Equal(layer, c.Pic[0]!.gameObject.layer);
            Assert.Equal(layer, c.Pic[1]!.gameObject.layer);
            Assert.Equal(FlailCont.ImpactPush, c.colWeap!.impact!.forceMagnitude);
            Assert.Equal(FlailCont.ImpactCircle, c.colWeap.impact.GetComponent<CircleCollider2D>()!.radius);
            Assert.Same(rig.Box.Wielder.mainsR[0], c.dj!.connectedBody);
            // Equipping ties the rope to the hand but must not move the ball there.
            Assert.NotEqual(c.rbAttached!.position, (Vector2)c.transform.position);
            rig.Steps(40);
            float reach = Vector2.Distance(rig.Ball.position, c.rbAttached.position);
            // The extra 0.8 allows for the joint stretching and for the rope's ends not lying
            // exactly at the two body positions.
            Assert.True(reach < FlailTemplate.RopeLength + 0.8f, "ball " + reach + " from the hand");
        }

        // Squared lengths 59 (7, 3, 1), 61 (6, 5, 0) and 70 (6, 5, 3) are exact; 60 is no sum of three squares.
        [Theory]
        [InlineData(7f, 3f, 1f, false)]
        [InlineData(6f, 5f, 0f, true)]
        [InlineData(6f, 5f, 3f, true)]
        public void A_ball_pulls_the_pelvis_only_beyond_a_squared_distance_of_60(float x, float y, float z, bool pulls)
        {
            // A pelvis away from the origin shows that the pull depends on the offset between the
            // two points and not on the ball's own position.
            var pelvis = new Vector3(1f, 2f, 0f);
            var offset = new Vector3(x, y, z);
            Vector2 pull = FlailCont.Pull(pelvis + offset, pelvis);
            if (!pulls)
            {
                Assert.Equal(Vector2.zero, pull);
                return;
            }
            // The pull is the offset times PullFactor, so an offset of (6, 5) gives 6 and 5 times
            // the factor.
            Assert.Equal(x * FlailCont.PullFactor, pull.x, 3);
            Assert.Equal(y * FlailCont.PullFactor, pull.y, 3);
        }

        /// <summary>
        /// 7.745966 is the square root of 60 to seven digits, which puts the ball on the limit
        /// itself.
        /// </summary>
        [Fact]
        public void A_ball_at_a_squared_distance_of_just_60_does_not_pull() =>
            Assert.Equal(Vector2.zero, FlailCont.Pull(new Vector3(0f, 7.745966f, 0f), Vector3.zero));

        [Fact]
        public void A_clash_brakes_at_once_then_three_more_steps_and_a_second_clash_restarts_the_three()
        {
            using var rig = new FlailRig();
            rig.Steps(30);
            Rigidbody2D ball = rig.Ball;
            // Without gravity and drag, the changes in speed come from the clash brake, apart from
            // small effects of the rope.
            ball.gravityScale = 0f;
            ball.drag = 0f;
            ball.velocity = new Vector2(2.6f, 0f);
            rig.Cont.Clash();
            // The clash divides the speed by 1.3 straight away, before any step: 2.6 becomes 2.
            Assert.Equal(2f, ball.velocity.x, 3);
            Assert.Equal(3, rig.Cont.stopCounter);
            rig.Steps(1);
            Assert.Equal(2, rig.Cont.stopCounter);
            // The first step after the clash divides by 1.4, so 2 drops to about 1.43.
            Assert.InRange(ball.velocity.x, 2f / 1.4f - 0.15f, 2f / 1.4f + 0.15f);
            rig.Cont.Clash();
            // With 2 steps left, a second clash sets the counter back to 3 and does not add up to
            // 5.
            Assert.Equal(3, rig.Cont.stopCounter);
            rig.Steps(3);
            Assert.Equal(0, rig.Cont.stopCounter);
            // With the counter at 0 braking is over, so the next step must leave this speed nearly
            // unchanged.
            float v = ball.velocity.x;
            rig.Steps(1);
            Assert.InRange(ball.velocity.x, v - 0.15f, v + 0.15f);
        }

        [Fact]
        public void A_blast_of_60_pushes_five_steps_freezes_the_ball_at_55_and_frees_it_at_10()
        {
            using var rig = new FlailRig();
            rig.Steps(30);
            rig.Fire(Right, 60);
            float vx = rig.Ball.velocity.x;
            // These four steps take the count from 60 to 56; the ball must gain speed on each and
            // stay free.
            for (int i = 0; i < 4; i++)
            {
                rig.Steps(1);
                Assert.True(rig.Ball.velocity.x > vx, "push on step " + i);
                vx = rig.Ball.velocity.x;
                Assert.Equal(RigidbodyConstraints2D.None, rig.Ball.constraints);
            }
            // The explosion objects do not exist until the ball is frozen on the next step.
            Assert.Null(rig.Blast.explose1);
            rig.Steps(1);
            Assert.Equal(55, rig.Blast.time);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, rig.Ball.constraints);
            GameObject first = rig.Blast.explose1!, second = rig.Blast.explose2!;
            Assert.True(first.activeSelf && second.activeSelf);
            // The explosion hangs under the ball, so it appears wherever the ball has stopped.
            Assert.Same(rig.Ball.transform, first.transform.parent);
            Vector2 held = rig.Ball.position;
            // 55 minus 44 leaves 11, the last count at which the ball is still held; the single
            // step after it reaches 10 and frees the ball.
            rig.Steps(44);
            Assert.Equal(11, rig.Blast.time);
            Assert.Equal(held, rig.Ball.position);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, rig.Ball.constraints);
            rig.Steps(1);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Ball.constraints);
            // Only 10 counts remain, so 20 steps are certain to carry the blast past its end.
            rig.Steps(20);
            Assert.False(rig.Blast.enabled);

            rig.Fire(Right, 60);
            rig.Steps(5);
            // A second blast must switch the same two objects on again and not create new ones.
            Assert.Same(first, rig.Blast.explose1);
            Assert.Same(second, rig.Blast.explose2);
            Assert.True(first.activeSelf);
            int booms = 0;
            foreach (Engine.Audio.AudioPlay p in rig.World.Host.Audio.Plays) if (ReferenceEquals(p.clip, rig.Blast.explose)) booms++;
            Assert.Equal(2, booms);   // the second blast sounds again
        }

        [Fact]
        public void A_blast_of_40_frees_the_ball_when_it_ends()
        {
            using var rig = new FlailRig();
            rig.Steps(30);
            rig.Fire(Right, 40);
            // Six steps leave 34, and the ball is already frozen although this blast began below
            // 55. The 34 steps that follow bring it to its end, where no freeze may remain.
            rig.Steps(6);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, rig.Ball.constraints);
            rig.Steps(34);
            Assert.False(rig.Blast.enabled);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Ball.constraints);
        }

        [Fact]
        public void The_ball_is_grey_from_firing_until_ready_then_its_ready_colour()
        {
            using var rig = new FlailRig();
            rig.Box.Stick.Hold(Right, 100).Rest(1);
            rig.Steps(101);
            Assert.True(rig.Blast.enabled);
            Assert.Equal(FlailCont.Cooling, rig.Cont.sp!.color);
            // Stopping one step short of the end shows that the ball stays grey through the whole
            // cooldown; the step after it brings the ready colour.
            rig.Steps(rig.Cont.TimeAbilityActive - 1);
            Assert.Equal(FlailCont.Cooling, rig.Cont.sp.color);
            rig.Steps(1);
            Assert.Equal(FlailTemplate.Ready, rig.Cont.sp.color);
        }

        [Fact]
        public void The_rope_pays_out_at_once_for_a_swing_or_a_blast_and_is_taken_up_only_after_a_rest()
        {
            using var rig = new FlailRig();
            DistanceJoint2D rope = rig.Cont.dj!;
            Assert.Equal(FlailCont.RestLength, rope.distance);

            rig.Box.Stick.Hold(Right, 3);
            rig.Steps(1);
            Assert.Equal(FlailTemplate.RopeLength, rope.distance);   // the first step of a swing has the full reach
            rig.Steps(2);
            rig.Box.Stick.Clear();
            // The rest must outlast IdleBeforeReel before any rope is taken in, so the length is
            // still full after exactly that many steps.
            rig.Steps(FlailCont.IdleBeforeReel);
            Assert.Equal(FlailTemplate.RopeLength, rope.distance);   // a let-go ball keeps its rope for a while
            // Each further step shortens the rope by ReelPerStep, ten times here.
            rig.Steps(10);
            Assert.Equal(FlailTemplate.RopeLength - 10 * FlailCont.ReelPerStep, rope.distance, 3);
            // A hundred steps are more than enough to reel in fully, which shows that the rope
            // stops at RestLength.
            rig.Steps(100);
            Assert.Equal(FlailCont.RestLength, rope.distance);

            rig.Fire(Right, 80);   // a blast without the stick: the rope stays out until it ends and the rest after it
            rig.Steps(1);
            Assert.Equal(FlailTemplate.RopeLength, rope.distance);
            // With the step above this makes 80, the whole blast, so the idle count begins only
            // now.
            rig.Steps(79);
            Assert.False(rig.Blast.enabled);
            rig.Steps(FlailCont.IdleBeforeReel - 1);
            Assert.Equal(FlailTemplate.RopeLength, rope.distance);
            // One step completes the rest and the next takes up the first piece of rope.
            rig.Steps(2);
            Assert.True(rope.distance < FlailTemplate.RopeLength);
        }

        /// <summary>
        /// Weapons pass through the ground, so only the rope keeps a ball at rest out of the floor: two fighters who
        /// leave their sticks alone on the plain arena sway and bob, and their balls never sink into the floor.
        /// </summary>
        [Fact]
        public void A_ball_at_rest_in_a_duel_stays_above_the_floor_it_hangs_over()
        {
            var flails = new System.Collections.Generic.List<FlailCont>();
            // IdleDuel fills the list with the flails of both fighters, which the count below
            // confirms.
            using var duel = Game.Tests.Fighters.FighterFixture.IdleDuel(17, flails);
            Assert.Equal(2, flails.Count);
            float lowest = float.MaxValue;
            for (int f = 0; f < 300; f++)
            {
                duel.Steps(1);
                foreach (FlailCont flail in flails)
                {
                    Vector2 ball = flail.Rb!.position;
                    // The ray starts 5 above the ball so that it still meets the floor's surface
                    // from above if the ball has sunk in. The mask keeps it to the ground layer,
                    // otherwise it could stop at a fighter or weapon.
                    RaycastHit2D floor = Physics2D.Raycast(ball + new Vector2(0f, 5f), Vector2.down, 20f, 1 << Layers.Ground);
                    Assert.True(floor.collider is not null, "no floor under the ball at " + ball);
                    // This is the gap between the ball's underside and the floor: a centre 1 above
                    // the floor with a radius of 0.25 would give 0.75. A negative gap means the
                    // ball has sunk, and the smallest over both balls and all 300 steps is kept.
                    lowest = System.Math.Min(lowest, ball.y - FlailTemplate.BallRadius - floor.point.y);
                }
            }
            Assert.True(lowest > 0f, "a ball at rest sank " + (-lowest) + " into the floor");
        }

        [Theory]
        [InlineData(-1f, false)]
        [InlineData(0.5f, true)]
        public void The_rope_goes_with_a_knocked_out_fighter_and_stays_on_any_other_switch_off(float hp, bool shown)
        {
            using var rig = new FlailRig();
            rig.Steps(5);
            // The health has to be set before the controller is switched off, because it decides
            // whether the rope disappears: -1 hides it and 0.5 leaves it showing.
            rig.Box.Wielder.CharData!.Hp = hp;
            rig.Cont.enabled = false;
            rig.Steps(1);
            Assert.Equal(shown, rig.Cont.filDuYoyo!.gameObject.activeInHierarchy);
        }
    }
}

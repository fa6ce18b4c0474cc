/*
 * Checks the gloves and the claws, two templates that share the BoxingCont controller: wiring and
 * layers, the timing of the quick and the strong ability, the glove dash, and the claws'
 * alternating flurry. BoxingRig equips either template, starts an ability through Fire and gives
 * typed access to it. Most checks step the world by hand and read the joints, effects, colours and
 * speeds at an exact step. The flurry's effect on balance is checked in a full duel instead, and
 * two tests compare paired runs that differ in one input.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Boxing;
using Xunit;

namespace Game.Tests.Weapons.Second.Boxing
{
    /// <summary>The weapon sandbox with the gloves (or the claws) on the wielder's hands.</summary>
    public sealed class BoxingRig : WeaponRig<BoxingCont>
    {
        /// <summary>
        /// The template alone decides between gloves and claws; the rest of the rig is the same for
        /// both, which lets one test loop over the two.
        /// </summary>
        public BoxingRig(Template template, int wielderTeam = 0, int dummyTeam = 1)
            : base(23, template, wielderTeam: wielderTeam, dummyTeam: dummyTeam) { }

        public static BoxingRig Gloves() => new BoxingRig(new BoxingTemplate());
        public static BoxingRig Claws() => new BoxingRig(new ClawTemplate());

        /// <summary>
        /// The cast fails at once if the slot holds another kind of ability, so a test cannot go on
        /// with the wrong one.
        /// </summary>
        public T Ability<T>(int i) where T : ABILITY_CLASS => (T)Cont.DashAttack[i]!;

        /// <summary>Starts ability <paramref name="index"/> along <paramref name="flick"/>, for <paramref name="steps"/> when given.</summary>
        public void Fire(int index, Vector2 flick, int steps = 0)
        {
            // The aim has to be in dirPower before the ability starts. A duration above 0 is
            // applied by a second call, to activated, after the controller's normal start; 0 keeps
            // the duration the controller chose.
            Box.Wielder.dirPower = flick;
            Cont.activePower(index, Cont.numTeam);
            if (steps > 0) Cont.DashAttack[index]!.activated(steps, Box.Wielder, 0, Cont.numTeam);
        }
    }

    public class BoxingTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        [Theory]
        [InlineData(0, 9)]
        [InlineData(1, 12)]
        [InlineData(2, 24)]
        [InlineData(3, 25)]
        public void Both_bodies_take_both_hands_on_the_team_layer(int team, int layer)
        {
            // Both templates have to give the same layers and joints, so each team row runs them
            // one after the other, each in its own rig.
            foreach (Template t in new Template[] { new BoxingTemplate(), new ClawTemplate() })
            {
                using var rig = new BoxingRig(t, team, (team + 1) % 4);
                PlayerDirection pd = rig.Box.Wielder;
                Assert.True(pd.main1eq && pd.main2eq);
                for (int i = 0; i < 2; i++)
                {
                    Assert.Same(pd.mainsR[i], rig.Cont.hj[i]!.connectedBody);
                    Assert.Equal(layer, rig.Cont.rbgloves[i]!.gameObject.layer);
                }
                rig.Steps(30);
                for (int i = 0; i < 2; i++)
                    Assert.True((rig.Cont.rbgloves[i]!.position - pd.mainsR[i].position).magnitude < 1.5f, t.Name + " body " + i + " strayed from its hand");
            }
        }

        [Fact]
        public void The_stronger_ability_is_ready_150_steps_into_a_match_and_150_steps_after_a_cooldown()
        {
            using var rig = BoxingRig.Gloves();
            BoxingCont c = rig.Cont;
            Color quick = c.weapData!.col[0], heavy = c.weapData.col[1];
            // Stops one step short of the change, so that the next single step pins it to exactly
            // 150.
            rig.Steps(149);
            Assert.Equal(0, c.AbilityActive);
            rig.Steps(1);
            Assert.Equal(1, c.AbilityActive);
            Assert.Equal(heavy, c.sp[0]!.color);
            Assert.Equal(heavy, c.sp[1]!.color);

            rig.Fire(1, Right);
            Assert.Equal(BoxingCont.Spent, c.sp[0]!.color);
            // After a cooldown the quick ability comes back first, whichever one was fired; the
            // strong one needs its further wait on top.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(0, c.AbilityActive);
            Assert.Equal(quick, c.sp[0]!.color);
            rig.Fire(0, Right);
            Assert.Equal(quick, c.sp[0]!.color);          // firing the quick dash keeps its colour
            // The cooldown left plus StrongAfter − 1 steps is the last moment at which the quick
            // ability is still chosen.
            rig.Steps(c.TimeAbilityActive + BoxingCont.StrongAfter - 1);
            Assert.Equal(0, c.AbilityActive);
            rig.Steps(1);
            Assert.Equal(1, c.AbilityActive);
            rig.Steps(300);                                 // past the watched window nothing changes
            Assert.Equal(1, c.AbilityActive);
        }

        /// <summary>
        /// The rows fit a countdown that drops before it is compared. With 140 steps the dash
        /// rushes from 139 down to 121 left, 19 steps, and the second punch comes at step 21, where
        /// 119 are left. With 121 the first step leaves 120, which is too few to rush, and 119 is
        /// reached at step 2; with 120 it is reached at step 1.
        /// </summary>
        [Theory]
        [InlineData(140, 19, 10, 21)]
        [InlineData(121, 0, -1, 2)]
        [InlineData(120, 0, -1, 1)]
        public void A_glove_dash_rushes_while_more_than_120_steps_are_left_and_punches_at_its_10th_step_and_at_119(int duration, int rushed, int firstPunch, int secondPunch)
        {
            using var rig = BoxingRig.Gloves();
            rig.Steps(10);
            rig.Fire(0, Right, duration);
            var dash = rig.Ability<BoxingDash>(0);
            // −1 means not seen yet. The loop keeps the first step at which a punch effect is
            // showing, so an effect that stays on does not overwrite it.
            int first = -1, second = -1;
            for (int step = 1; step <= 30; step++)
            {
                rig.Steps(1);
                if (first < 0 && dash.PropulsePunch[0]!.activeSelf) first = step;
                if (second < 0 && dash.PropulsePunch[1]!.activeSelf) second = step;
            }
            Assert.Equal(rushed, dash.RushedSteps);
            // The first punch belongs to the 10th rush step, so it is compared only where the dash
            // is long enough to get there, which is the 140 row.
            if (duration > 120 + 10) Assert.Equal(firstPunch, first);
            Assert.Equal(secondPunch, second);
        }

        [Fact]
        public void A_glove_rush_carries_the_gloves_along_the_flick()
        {
            using var rig = BoxingRig.Gloves();
            rig.Steps(20);
            float before = rig.Cont.rbgloves[1]!.position.x;
            rig.Fire(0, Right, 140);
            // 19 steps are the whole rush of a 140-step dash, so the distance is read as it ends.
            rig.Steps(19);
            Assert.True(rig.Cont.rbgloves[1]!.position.x > before + 1f, "glove went from " + before + " to " + rig.Cont.rbgloves[1]!.position.x);
        }

        [Fact]
        public void The_second_hand_follows_the_stick_only_while_the_ground_timer_runs()
        {
            // Runs one fresh rig with the timer held at a given value and returns how far the
            // second hand moved relative to the torso. Measuring against the torso takes out any
            // drift of the whole body.
            float Travel(int colTime)
            {
                using var rig = BoxingRig.Gloves();
                rig.Steps(5);
                Rigidbody2D hand = rig.Box.Wielder.mainsR[1];
                float x = hand.position.x - rig.Box.Wielder.corpsR!.position.x;
                rig.Box.Stick.Hold(Right, 30);
                for (int i = 0; i < 20; i++)
                {
                    // Written before every step, so the timer keeps its value whatever the step
                    // does to it; set once, the 100 could run down during the test.
                    rig.Box.Wielder.ColTime = colTime;
                    rig.Steps(1);
                }
                return hand.position.x - rig.Box.Wielder.corpsR!.position.x - x;
            }
            float running = Travel(100), stopped = Travel(0);
            Assert.True(running > stopped + 0.3f, "with the timer " + running + ", without " + stopped);
        }

        [Fact]
        public void The_claws_swap_every_9_steps_and_both_are_held_again_at_the_end()
        {
            using var rig = BoxingRig.Claws();
            BoxingCont c = rig.Cont;
            rig.Steps(10);
            rig.Fire(0, Right);
            var flurry = rig.Ability<clawMuliAttack>(0);
            // The flurry starts with the first claw let go to strike and the second held on its
            // hand. From then on exactly one joint is off until the flurry ends.
            Assert.Equal((false, true), (c.hj[0]!.enabled, c.hj[1]!.enabled));
            Assert.True(c.Flux[0]!.activeSelf && c.Flux[1]!.activeSelf);
            Assert.Equal(clawMuliAttack.Flurry, c.sp[0]!.color);
            for (int swap = 1; swap <= 4; swap++)
            {
                // timeProg climbs to 8 and goes back to 0 on the 9th step, which is when the claws
                // change places. Odd swaps put the first claw back on its hand and free the
                // second; even swaps do the reverse.
                rig.Steps(8);
                Assert.Equal(8, flurry.timeProg);
                rig.Steps(1);
                Assert.Equal(0, flurry.timeProg);
                bool firstHeld = swap % 2 == 1;    // the claw that was driven forward goes back on its hand
                Assert.Equal(firstHeld, c.hj[0]!.enabled);
                Assert.Equal(!firstHeld, c.hj[1]!.enabled);
                Assert.Equal(firstHeld, c.Flux[0]!.activeSelf);
                Assert.Equal(!firstHeld, c.Flux[1]!.activeSelf);
                // The sign of speedDash flips at each swap, so it also tells which claw is being
                // driven.
                Assert.Equal(firstHeld ? -ClawTemplate.SpeedDash : ClawTemplate.SpeedDash, flurry.speedDash);
                // The arm stun is checked after every swap: it has to be kept up through the
                // flurry, not just set at its start.
                Assert.True(rig.Box.Wielder.stunBras >= clawMuliAttack.StunArms / 1.5f);
            }
            // A punch sound at the start, then one per swap: the second claw's, then the first's, in turn.
            var sounds = new System.Collections.Generic.List<string>();
            foreach (Engine.Audio.AudioPlay p in rig.World.Host.Audio.Plays)
                if (ReferenceEquals(p.clip, flurry.punch1) || ReferenceEquals(p.clip, flurry.punch2)) sounds.Add(ReferenceEquals(p.clip, flurry.punch1) ? "1" : "2");
            Assert.Equal("1 2 1 2 1", string.Join(" ", sounds));

            // Another full ShortSteps on top of the 36 steps already run is sure to take the
            // flurry past its end. Both joints must be on again by then, or a claw would stay off
            // its hand.
            rig.Steps(ClawTemplate.ShortSteps);
            Assert.False(flurry.enabled);
            Assert.True(c.hj[0]!.enabled && c.hj[1]!.enabled);
            Assert.False(c.Flux[0]!.activeSelf || c.Flux[1]!.activeSelf);
            Assert.Equal(BoxingCont.Spent, c.sp[0]!.color);
        }

        /// <summary>
        /// A flurry is an attack along the aim: in a duel on the plain arena, a fighter who fires it (short or long,
        /// towards the other fighter, away from it, or up and over) stays on its feet and is not driven back against
        /// its aim. Turning the hands outright to the aim every step rowed it 11–18 u backwards, torso flat or upside
        /// down.
        /// </summary>
        [Theory]
        [InlineData(0, 1f, 0f)]
        [InlineData(0, -1f, 0f)]
        [InlineData(0, 0.7f, 0.7f)]
        [InlineData(1, 1f, 0f)]
        public void A_flurry_leaves_its_wearer_standing_and_not_driven_back_from_its_aim(int ability, float ax, float ay)
        {
            using var duel = new Game.Tests.Fighters.FighterFixture(new[] { 0, 0, -1, -1 }, configure: gm =>
            {
                // Both fighters get weapon 48, the number the claw duel sample also uses.
                gm.weaponB = 48;
                gm.weaponR = 48;
                gm.map = 21;
            });
            duel.Steps(100);
            PlayerDirection wearer = duel.Fighter(0);
            // Both fighters carry claws, so the controller is picked by the fighter it belongs to
            // and not by its place in the list.
            var conts = new System.Collections.Generic.List<BoxingCont>();
            GameObject.FindObjectsByType(conts, false);
            BoxingCont claws = conts.Find(k => k.playDir == wearer)!;
            var aim = new Vector2(ax, ay);
            wearer.dirPower = aim;
            Vector2 start = wearer.AvanceCorps!.position;
            claws.activePower(ability, claws.numTeam);
            Assert.True(claws.DashAttack[ability]!.enabled);
            // Holds the smallest upward part of the torso's up direction seen on any step: 1 is
            // upright, 0 flat, below 0 upside down. The limit of 0.7 allows a tilt of about 45
            // degrees.
            float lowest = 1f;
            // Thirty steps more than the flurry itself, so that a fall just after it ends is
            // caught too.
            int steps = (ability == 0 ? ClawTemplate.ShortSteps : ClawTemplate.LongSteps) + 30;
            for (int i = 0; i < steps; i++)
            {
                duel.Steps(1);
                lowest = Mathf.Min(lowest, ((Vector2)wearer.corpsR!.transform.up).y);
            }
            // The dot product with the unit aim gives the signed distance along it; below 0 the
            // wearer moved backwards. The aim is normalised because (0.7, 0.7) is not quite of
            // length 1.
            float along = Vector2.Dot(wearer.AvanceCorps.position - start, aim.normalized);
            Assert.True(along > -1.5f, "the wearer was driven " + (-along) + " u back from its aim");
            Assert.True(lowest > 0.7f, "the torso tipped to " + lowest + " (1 upright, 0 flat)");
        }

        /// <summary>
        /// Two runs alike but for a kick given to the body point just before the first swap: the claw freed at that
        /// swap (the second, held until then) leaves at the body point's speed, so it carries the whole kick.
        /// </summary>
        [Fact]
        public void The_claw_freed_at_a_swap_leaves_at_the_body_points_speed()
        {
            Vector2 Freed(Vector2 kick)
            {
                using var rig = BoxingRig.Claws();
                rig.Steps(10);
                rig.Fire(0, Right);
                // Stops one step before the first swap. A kick given earlier would have time to
                // spread through the joints and blur the comparison.
                rig.Steps(WeaponTuning.ClawDefaulttimeReverse - 1);
                Rigidbody2D core = rig.Box.Wielder.RelativeCorpsPoint!;
                core.velocity += kick;
                // Read after the kick, so it includes it. A claw that ignored the body point's
                // speed would make the two results differ by about 30, far beyond the limit of 3.
                Vector2 atSwap = core.velocity;
                rig.Steps(1);
                Assert.False(rig.Cont.hj[1]!.enabled);
                Vector2 claw = rig.Cont.rbgloves[1]!.velocity;
                return claw - atSwap;
            }
            // Relative to the body point's speed at the swap, the freed claw's speed does not depend on the kick.
            Vector2 still = Freed(Vector2.zero), kicked = Freed(new Vector2(0f, 30f));
            Assert.True((kicked - still).magnitude < 3f, "still " + still + " kicked " + kicked);
        }

        [Fact]
        public void A_claw_hit_sets_the_struck_speed_a_weapon_hit_adds_to_the_claw_and_nothing_happens_while_idle()
        {
            using var rig = BoxingRig.Claws();
            rig.Steps(10);
            Rigidbody2D target = WeaponWorld.Body("Target", Tags.Limb, Layers.RedBody);
            target.velocity = new Vector2(0f, 7f);
            var weapon = new GameObject("Blade") { tag = Tags.Weapon };
            var hits = new System.Collections.Generic.List<multiHitCol>();
            rig.Cont.rbgloves[0]!.GetComponents(hits);
            // A glove can carry more than one hit component, so the one tied to the flurry under
            // test is picked out.
            multiHitCol hit = hits.Find(h => h.clawAttack == rig.Ability<clawMuliAttack>(0))!;
            Rigidbody2D claw = rig.Cont.rbgloves[0]!;

            hit.Hit(target.gameObject, target);
            Assert.Equal(new Vector2(0f, 7f), target.velocity);     // no flurry: nothing

            rig.Fire(0, Right);
            hit.Hit(target.gameObject, target);
            // The target was moving up at 7 and now moves only along the aim, so the hit replaces
            // the speed instead of adding to it.
            Assert.Equal(Right * clawMuliAttack.HitSpeed, target.velocity);
            Assert.True(rig.Ability<clawMuliAttack>(0).autoKnock);
            // The claw gets a known speed first, so the result shows an addition: (0, 2) becomes
            // (30, 2), with the upward part kept. The blade is passed with a null body, so this
            // hit must not need one.
            claw.velocity = new Vector2(0f, 2f);
            hit.Hit(weapon, null);
            Assert.Equal(new Vector2(30f, 2f), claw.velocity);
        }
    }
}

/*
 * Checks the boots by equipping them on a fighter in a sandbox world, stepping that world by hand
 * and reading the state back. BootsRig does the setup: it equips the wielder, starts the dash
 * through Fire and hands out the boots, the dash and the standing state. BootsTests builds a new
 * rig in each test and disposes it at the end, so no fighter is shared between tests. Tests move
 * time on through Steps and raise the contacts they need by calling Touch directly, so durations
 * can be checked to the exact step.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Boots;
using Xunit;

namespace Game.Tests.Weapons.Second.Boots
{
    /// <summary>The weapon sandbox with the boots on the wielder's feet.</summary>
    public sealed class BootsRig : WeaponRig<BootsCont>
    {
        /// <summary>
        /// The flag is set through the beforeEquip hook because it has to be in place when the
        /// boots are put on; setting it afterwards would come too late for the refusal. With
        /// firstFootTaken false the hook is null and the wielder is left as it was built.
        /// </summary>
        public BootsRig(int wielderTeam = 0, int dummyTeam = 1, bool firstFootTaken = false)
            : base(19, new BootsTemplate(), LimbSlots.FirstFoot, wielderTeam, dummyTeam,
                beforeEquip: firstFootTaken ? b => b.Wielder.pied1eq = true : null) { }

        public BootsDash Dash => Cont!.DashAttack!;

        /// <summary>
        /// The aim is written to dirPower before the start, since the dash pushes along it. A
        /// duration other than DashSteps is applied by a second, direct call to activated, after
        /// the controller's own start through activePower has run. Fire(Up, 141), for example,
        /// starts a dash that has no push step at all.
        /// </summary>
        public void Fire(Vector2 flick, int steps = BootsTemplate.DashSteps)
        {
            Box.Wielder.dirPower = flick;
            Cont!.activePower(0, Cont.numTeam);
            if (steps != BootsTemplate.DashSteps) Dash.activated(steps, Box.Wielder, 0, Cont.numTeam);
        }

        /// <summary>
        /// Takes the first torso, leg and foot part as a sign for the whole body: one of them
        /// switched off is enough to count as limp.
        /// </summary>
        public bool Standing => Box.Wielder.corps[0].enabled && Box.Wielder.jambes[0].enabled && Box.Wielder.pieds[0].enabled;

        public BootsCol Boot(int i) => Cont!.rbBoots[i]!.GetComponent<BootsCol>()!;
    }

    public class BootsTests
    {
        static readonly Vector2 Up = new Vector2(0f, 1f);

        [Theory]
        [InlineData(0, 18)]
        [InlineData(1, 19)]
        [InlineData(2, 26)]
        [InlineData(3, 27)]
        public void Both_boots_sit_on_their_shins_on_the_team_ability_layer_with_fast_legs(int team, int layer)
        {
            // The dummy gets the next team modulo 4, so team 3 faces team 0 and the two fighters
            // are on different teams in all four rows.
            using var rig = new BootsRig(team, (team + 1) % 4);
            BootsCont c = rig.Cont!;
            PlayerDirection pd = rig.Box.Wielder;
            Assert.True(pd.pied1eq && pd.pied2eq);
            for (int i = 0; i < 2; i++)
            {
                Assert.Equal(layer, c.rbBoots[i]!.gameObject.layer);
                Assert.Same(pd.PiedsR[i], c.hj[i]!.connectedBody);
                Assert.Equal(BootsCont.LegSpin, pd.jambes[i].revSpeed);
                Assert.Same(pd.tete, c.bootPied[i]!.rg);
                Assert.Same(pd, c.bootPied[i]!.DirectionJoueur);
                Assert.Equal(c.colTeamSp_1!.At(team), c.colTeamSP_1[i]!.color);
                Assert.Equal(c.colTeamIndic!.At(team), c.sp[i]!.main.startColor.color);
            }
            // Thirty steps give the joints time to drift if they are wired badly; a boot more than
            // 1.2 units from its foot body then fails.
            rig.Steps(30);
            for (int i = 0; i < 2; i++)
                Assert.True((c.rbBoots[i]!.position - pd.PiedsR[i].position).magnitude < 1.2f, "boot " + i + " strayed from its shin");
        }

        [Fact]
        public void Boots_are_refused_when_the_first_foot_is_taken_and_leave_the_legs_alone()
        {
            using var rig = new BootsRig(firstFootTaken: true);
            rig.Steps(1);
            PlayerDirection pd = rig.Box.Wielder;
            Assert.False(pd.pied2eq);
            Assert.Equal(FighterTuning.JambeRevSpeed, pd.jambes[0].revSpeed);
            Assert.Equal(FighterTuning.JambeRevSpeed, pd.jambes[1].revSpeed);
            // A refused weapon may leave no controller at all or one that is already destroyed, so
            // both count as refused.
            Assert.True(rig.Cont is null || !rig.Cont.Exists());
        }

        /// <summary>
        /// The rows fit a countdown that drops before it is compared: a 160-step dash pushes with
        /// 159 down to 141 steps left, which is 19 steps. 142 pushes once, at 141, and 141 is
        /// already down to 140 on its first step, so it does not push.
        /// </summary>
        [Theory]
        [InlineData(160, 19)]
        [InlineData(142, 1)]
        [InlineData(141, 0)]
        public void A_dash_pushes_while_141_steps_or_more_are_left(int duration, int pushed)
        {
            using var rig = new BootsRig();
            rig.Steps(10);
            rig.Fire(Up, duration);
            // Two steps beyond the duration, so that the dash has ended and its component is off
            // again when the result is read.
            rig.Steps(duration + 2);
            Assert.Equal(pushed, rig.Dash.PushedSteps);
            Assert.False(rig.Dash.enabled);
        }

        [Fact]
        public void A_dash_lifts_the_boots_and_the_head_is_pulled_back_as_hard()
        {
            using var rig = new BootsRig();
            rig.Steps(20);
            Rigidbody2D boot = rig.Cont!.rbBoots[0]!, head = rig.Box.Wielder.tete!;
            rig.Fire(Up);
            rig.Steps(5);
            // Boot and head are joined through the body, so only the difference in upward speed is
            // compared here; the exact size of the pushes needs bodies that are not joined to
            // anything.
            Assert.True(boot.velocity.y > head.velocity.y + 1f, "boot " + boot.velocity + " head " + head.velocity);
        }

        /// <summary>
        /// The boot feet and the head swapped for lone bodies without gravity, far from everything, so the dash's
        /// pushes are the only forces they feel: each push step adds the push to each boot foot and −0.5 × it per
        /// boot to the head, over exactly the 19 steps of a 160-step dash.
        /// </summary>
        [Fact]
        public void Each_push_step_drives_each_boot_foot_by_the_push_and_the_head_by_minus_half_of_it_per_boot()
        {
            using var rig = new BootsRig();
            rig.Steps(20);
            const float Mass = 40f;
            Rigidbody2D Lone(string name, float y)
            {
                var go = new GameObject(name);
                // The three bodies stand 20 or more apart, so they do not touch each other while
                // they move.
                go.transform.position = new Vector3(300f, y, 0f);
                Rigidbody2D rb = go.AddComponent<Rigidbody2D>();
                rb.gravityScale = 0f;
                rb.drag = 0f;
                rb.mass = Mass;
                return rb;
            }
            Rigidbody2D head = Lone("lone head", 300f);
            // Head and feet are swapped before Fire, so that the first push already acts on the
            // lone bodies; a later swap would lose steps from the expected 19.
            rig.Box.Wielder.tete = head;
            var feet = new[] { Lone("lone foot 0", 320f), Lone("lone foot 1", 340f) };
            for (int i = 0; i < 2; i++) rig.Cont!.bootPied[i]!.rgPied = feet[i];
            var flick = new Vector2(0.6f, 0.8f);
            rig.Fire(flick);
            // Runs a few steps past the last push. Without gravity or drag the bodies then coast,
            // so the speeds read below are still those the pushes left.
            rig.Steps(BootsTemplate.DashSteps - BootsDash.PushFrom + 8);

            Assert.Equal(19, rig.Dash.PushedSteps);
            // Speed gained in one step is force times step length over mass. The flick has length
            // 1 (0.36 + 0.64), so it sets only the direction.
            Vector2 perStep = flick * (rig.Dash.speedDash * WeaponController.StepLength / Mass);
            // The factor 2 is for the two boots, which both pull on the head. With a pull of −0.5
            // that makes 19 × 2 × −0.5 = −19, the exact opposite of one foot, as the last
            // assertion demands.
            Vector2 expectedFoot = perStep * 19f, expectedHead = perStep * (19f * 2f * BootsDash.HeadPull);
            foreach (Rigidbody2D foot in feet)
            {
                Assert.Equal(expectedFoot.x, foot.velocity.x, 2);
                Assert.Equal(expectedFoot.y, foot.velocity.y, 2);
            }
            Assert.Equal(expectedHead.x, head.velocity.x, 2);
            Assert.Equal(expectedHead.y, head.velocity.y, 2);
            Assert.Equal(-expectedFoot.y, head.velocity.y, 2);
        }

        [Fact]
        public void Firing_goes_limp_until_a_boot_touches_anything_and_any_touch_stands_the_fighter_up()
        {
            using var rig = new BootsRig();
            rig.Steps(10);
            // With 141 steps the dash has no push step, so the boots are not driven into anything
            // and the touches below are the ones raised by hand.
            rig.Fire(Up, 141);
            Assert.False(rig.Standing);
            rig.Boot(1).Touch(rig.Box.Dummy.gameObject);
            Assert.True(rig.Standing);
            // 150 steps outlast the 141-step dash, so the next touch comes when it is over.
            rig.Steps(150);
            rig.Cont!.setAttack(false);
            rig.Boot(0).Touch(rig.Box.Floor);    // no dash running: still stands the fighter up
            Assert.True(rig.Standing);
        }

        [Fact]
        public void Each_boot_explodes_once_per_dash_and_the_shared_blast_is_not_reshown_while_it_shows()
        {
            using var rig = new BootsRig();
            rig.Steps(10);
            rig.Fire(Up);
            GameObject blast = rig.Dash.ExplosionBoots!;
            Assert.False(blast.activeSelf);
            Assert.True(rig.Dash.PropulsePunch[0]!.activeSelf && rig.Dash.PropulsePunch[1]!.activeSelf);
            Assert.Same(rig.Cont!.rbBoots[1]!.transform, rig.Dash.PropulsePunch[1]!.transform.parent);

            rig.Boot(0).Touch(rig.Box.Floor);
            Assert.True(blast.activeSelf);
            Assert.Equal(1, rig.Dash.Blasts);
            // The position is kept to show that the later touches neither move the blast nor show
            // it anew.
            Vector3 at = blast.transform.position;
            rig.Boot(0).Touch(rig.Box.Floor);   // the first boot is spent for this dash
            rig.Boot(1).Touch(rig.Box.Floor);   // the second finds the blast still showing
            Assert.Equal(1, rig.Dash.Blasts);
            Assert.Equal(at, blast.transform.position);
            Assert.False(rig.Dash.GoOn1 || rig.Dash.GoOn2);

            // Waits out the dash and then the cooldown, so that the second Fire starts from a
            // ready ability and a hidden blast.
            rig.Steps(BootsTemplate.DashSteps + rig.Cont.TimeAbilityActive);
            rig.Fire(Up);
            Assert.Same(blast, rig.Dash.ExplosionBoots);   // made once, reused
            // This time the second boot touches first; with the blast hidden again it is shown at
            // that boot, which proves that either boot can set it off.
            rig.Boot(1).Touch(rig.Box.Floor);
            Assert.Equal(2, rig.Dash.Blasts);
            Assert.Equal(rig.Cont.rbBoots[1]!.transform.position, blast.transform.position);
            // Sounds are matched by clip reference, so other noises in the log do not count. Four
            // touches were made in all, but only two showed the blast.
            int booms = 0;
            foreach (Engine.Audio.AudioPlay p in rig.World.Host.Audio.Plays) if (ReferenceEquals(p.clip, rig.Dash.explose)) booms++;
            Assert.Equal(2, booms);   // one sound per shown blast
        }

        [Fact]
        public void A_boot_lets_go_of_standing_lava_for_five_hundredths_of_a_second()
        {
            using var rig = new BootsRig();
            // The two objects share the ground tag and differ in layer, so it must be the layer
            // that makes the boot let go.
            var lava = new GameObject("Lava") { tag = Tags.Ground, layer = Layers.Lava };
            var plain = new GameObject("Rock") { tag = Tags.Ground, layer = Layers.Ground };
            BootsCol boot = rig.Boot(0);
            rig.Steps(5);
            boot.Touch(plain);
            Assert.True(boot.cc!.enabled);
            boot.Touch(lava);
            Assert.False(boot.cc.enabled);
            // The pause is bracketed rather than measured: the collider is still off after 2 steps
            // and back on after 4.
            rig.Steps(2);
            Assert.False(boot.cc.enabled);
            rig.Steps(2);
            Assert.True(boot.cc.enabled);
        }

        [Fact]
        public void The_trails_turn_white_when_fired_and_back_to_the_team_colour_when_ready()
        {
            using var rig = new BootsRig(wielderTeam: 2, dummyTeam: 1);
            BootsCont c = rig.Cont!;
            Color team = c.colTeamIndic!.At(2);
            rig.Steps(110);
            rig.Fire(Up);
            // One boot is checked by its start colour and the other by its trail gradient, so both
            // settings and both boots are covered between the two lines.
            Assert.Equal(Color.white, c.sp[0]!.main.startColor.color);
            Assert.Equal(Color.white, c.sp[1]!.trails.colorOverLifetime.Evaluate(0.5f));
            // TimeAbilityActive is read after firing, so it holds the wait still to run, and
            // stepping by it ends just when the dash is ready again.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(team, c.sp[0]!.main.startColor.color);
            Assert.Equal(team, c.sp[1]!.trails.colorOverLifetime.Evaluate(0.5f));
        }
    }
}

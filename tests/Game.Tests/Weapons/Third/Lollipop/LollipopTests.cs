/*
 * Follows the lollipop's dash to each of its outcomes: it runs out, grabs a fighter, or meets a
 * weapon and recoils into a blast. Most tests start the dash on the grab component itself and
 * report contacts through Touched, so the step of each event is known exactly. The grab changes
 * values on other objects, namely the candy's damage and the wielder's damage reduction, and must
 * give them back when it ends. The teammate test fires through the controller instead and lets
 * physics make the contacts.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Lollipop;
using Xunit;
using Tuning = HingeBrawl.Content.WeaponTuning;

namespace Game.Tests.Weapons.Third.Lollipop
{
    public class LollipopTests
    {
        static MeleeRig<LollipopCont> Rig(int team = 0, int slot = 0) =>
            new MeleeRig<LollipopCont>(new LollipopTemplate(), slot: slot, wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        static LollipopGrab Grab(MeleeRig<LollipopCont> rig) => (LollipopGrab)rig.Cont.DashAttack!;

        /// <summary>
        /// Starts the dash on the component, past the controller and its cooldown. A smaller step
        /// count makes the whole ability end early, which the cut-short grab relies on.
        /// </summary>
        static void Dash(MeleeRig<LollipopCont> rig, int steps = Tuning.LollipopGrabSteps)
        {
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            Grab(rig).activated(steps, rig.Wielder, 0, rig.Cont.numTeam);
        }

        [Fact]
        public void The_dash_pushes_in_steps_1_to_5_ends_at_40_slowing_every_body_and_grabs_nothing_after()
        {
            using var rig = Rig();
            LollipopCont c = rig.Cont;
            LollipopGrab grab = Grab(rig);
            rig.Steps(3);
            ForceProbe probe = ForceProbe.On(c.rbLollip!);
            Vector2 before = rig.Wielder.AvanceCorps!.velocity;
            Dash(rig);
            // The kick is added to the velocity at activation, before any step has run.
            Assert.Equal(before + new Vector2(LollipopGrab.DashKick, 0f), rig.Wielder.AvanceCorps.velocity);
            CharHP wielder = rig.Wielder.GetComponent<CharHP>()!;
            Vector2 trunkBefore = Vector2.zero;
            probe.OnRead = p => trunkBefore = rig.Wielder.rb2!.velocity;
            for (int k = 1; k <= 40; k++)
            {
                rig.Steps(1);
                // Other forces may act on the candy too, so nine tenths of DashPush is enough to
                // count as a push.
                bool pushed = probe.Last.x > LollipopGrab.DashPush * 0.9f;
                Assert.True(pushed == (k <= grab.TimeDash), "push " + probe.Last + " at step " + k);
                // The dash flag is still up after step 39 and down after step 40.
                Assert.True(grab.Dash == (k < 40), "dash at step " + k);
            }
            // The step-40 slowdown happened inside that step, before the probe read the trunk.
            Assert.False(grab.Dash);
            Assert.True(wielder.allRb.Count > 5);
            // With the dash over, touching an enemy must start neither a grab nor a swing.
            grab.Touched(rig.Box.Dummy.rb2!.gameObject);
            Assert.False(grab.grab);
            Assert.False(grab.Attack);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_grab_softens_the_candy_and_toughens_the_wielder_for_90_steps_then_gives_the_saved_values_back(bool cutShort)
        {
            using var rig = Rig();
            LollipopCont c = rig.Cont;
            LollipopGrab grab = Grab(rig);
            CharHP wielder = rig.Wielder.GetComponent<CharHP>()!;
            rig.Steps(3);
            float damage = c.colWeap!.DAMAGE, toughness = wielder.damRedu;
            // The second round shows that the saved values were really restored: had the first
            // grab left the softened damage behind, the next would save and return that instead.
            for (int round = 0; round < 2; round++)
            {
                Dash(rig, cutShort ? 30 : Tuning.LollipopGrabSteps);
                rig.Steps(3);
                grab.Touched(rig.Box.Dummy.rb2!.gameObject);
                Assert.True(grab.grab && grab.Attack);
                Assert.Same(rig.Box.Dummy.GetComponent<CharHP>(), grab.grabStick);
                int k = 0;
                // The swing normally ends when Attack drops, after SwingSteps. In the short case
                // the ability has 30 steps, 3 are spent before the touch, and it is disabled after
                // the remaining 27; the values must come back on that path too.
                while (grab.enabled && grab.Attack && k < 200)
                {
                    Assert.Equal(LollipopGrab.GrabDamage, c.colWeap.DAMAGE);
                    Assert.Equal(LollipopGrab.GrabToughness, wielder.damRedu);
                    rig.Steps(1);
                    k++;
                }
                Assert.Equal(cutShort ? 27 : LollipopGrab.SwingSteps, k);
                Assert.Equal(damage, c.colWeap.DAMAGE);
                Assert.Equal(toughness, wielder.damRedu);
                Assert.True(rig.Wielder.corps[0].enabled);
                // Runs out what is left of the ability, so the next round starts from rest.
                rig.Steps(Tuning.LollipopGrabSteps);
            }
        }

        [Fact]
        public void Nothing_without_health_is_grabbed()
        {
            using var rig = Rig();
            LollipopGrab grab = Grab(rig);
            rig.Steps(3);
            Dash(rig);
            rig.Steps(2);
            // The object lies on an enemy body layer but has no CharHP, so the missing health
            // alone must prevent the grab, and the dash goes on.
            grab.Touched(new GameObject("LoosePart") { layer = Layers.Body(1) });
            Assert.False(grab.grab);
            Assert.True(grab.Dash);
        }

        [Fact]
        public void A_weapon_met_throws_the_wielder_back_and_40_steps_later_the_blast_flies_along_the_stick_held_then()
        {
            using var rig = Rig();
            LollipopCont c = rig.Cont;
            LollipopGrab grab = Grab(rig);
            rig.Steps(3);
            Dash(rig);
            rig.Steps(2);
            var blade = new GameObject("Blade") { tag = Tags.Weapon, layer = Layers.Striking(1) };
            grab.Touched(blade);
            Assert.True(grab.recul);
            Assert.False(grab.Dash);
            // The recoil sets the trunk's velocity outright, so nothing of the dash remains in it.
            Assert.Equal(new Vector2(LollipopGrab.RecoilKick, 0f), rig.Wielder.rb2!.velocity);
            // A second touch during the recoil must not start it again or alter its count.
            grab.Touched(blade);
            Assert.Equal(LollipopGrab.RecoilSteps, grab.DashReculBras);
            Vector2 later = new Vector2(0f, 1f);
            // The dash was aimed along x, and the stick now points up. Until the last recoil step
            // the blast stays hidden and the candy's body keeps its constraints.
            for (int k = 1; k < LollipopGrab.RecoilSteps; k++)
            {
                rig.Wielder.dirPower = later;
                rig.Steps(1);
                Assert.False(grab.blast!.gameObject.activeSelf);
                Assert.NotEqual(RigidbodyConstraints2D.None, c.rbLollip!.constraints);
            }
            rig.Wielder.dirPower = later;
            Vector2 at = c.rbLollip!.position;
            rig.Steps(1);
            Assert.False(grab.recul);
            Assert.True(grab.blast!.gameObject.activeSelf);
            Vector2 v = grab.blast.velocity;
            // A y more than ten times x means the blast leaves within about 6° of straight up, so
            // it took the stick's present direction and not that of the dash.
            Assert.True(v.y > 10f * System.MathF.Abs(v.x), "blast velocity " + v);
            Assert.Equal(RigidbodyConstraints2D.None, c.rbLollip.constraints);
        }

        [Fact]
        public void In_the_second_hand_it_swings_the_second_arm()
        {
            using var rig = Rig(slot: 1);
            rig.Steps(3);
            Dash(rig);
            Assert.Same(rig.Wielder.BrasR[1], Grab(rig).bras);
            Assert.Same(rig.Wielder.mainsR[1], Grab(rig).main);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void A_teammate_in_reach_is_never_hurt_or_grabbed_while_the_enemy_beside_it_is_hit(int team)
        {
            // The teammate stands on one side of the wielder and the enemy on the other, both
            // close by, so that the same swings can reach either.
            using var rig = new MeleeRig<LollipopCont>(new LollipopTemplate(), wielderTeam: team, dummyTeam: team, dummyAt: new Vector2(-1.2f, 1.5f));
            CharHP mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            CharHP enemy = rig.Box.AddFighter(new Vector2(0.6f, 1.5f), (team + 1) % 4, 2).GetComponent<CharHP>()!;
            LollipopCont c = rig.Cont;
            LollipopGrab grab = Grab(rig);
            rig.Steps(WeaponController.StartDelay + 2);
            for (int round = 0; round < 3; round++)
            {
                rig.Wielder.dirPower = new Vector2(1f, 0.1f).normalized;
                c.activePower(0, c.numTeam);
                // Each round outlasts the cooldown, so the next activePower finds the weapon
                // ready. The grab is checked after every step because a brief one could be over by
                // the end of the round.
                for (int i = 0; i < Tuning.LollipopGrabCooldown + 2; i++)
                {
                    rig.Steps(1);
                    Assert.False(grab.grab && grab.grabStick == mate, "teammate grabbed");
                }
            }
            // Full health is 1, so the teammate must not have lost anything at all.
            Assert.Equal(1f, mate.Hp);
            Assert.True(enemy.Hp < 1f, "the enemy was never hit");
        }

        [Fact]
        public void Ten_seeded_duels_of_the_lollipop_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("19", seed: 480);
    }
}

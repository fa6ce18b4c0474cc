/*
 * Tests the sniper rifle: its hold on both hands, the shot with its recoil, the cooldown that a
 * bullet's hit shortens, and the reticle. Most tests aim by setting dirPower and fire through
 * activePower, then read the ability returned by Shot and the bullet it last launched. Hits are
 * made by calling BullSn.Hit directly, so no bullet has to fly to its target. Sounds are checked
 * by counting plays before and after with Plays. PastStart comes before a shot, to get the start
 * delay out of the way.
 */
using System.Linq;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Gun;
using HingeBrawl.Weapons.Third.Sniper;
using Xunit;

namespace Game.Tests.Weapons.Third.Sniper
{
    public class SniperTests
    {
        static ThirdRig<SniperCont> Rig(int slot = 0, int team = 0) =>
            new ThirdRig<SniperCont>(new SniperTemplate(), slot: slot, wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        static ShootSniper Shot(ThirdRig<SniperCont> rig) => (ShootSniper)rig.Cont.Abilities[0]!;

        /// <summary>
        /// Clips are matched by reference, not by name or content. Callers take a count beforehand
        /// and compare, since earlier plays stay in the list.
        /// </summary>
        static int Plays(ThirdRig<SniperCont> rig, Engine.Audio.AudioClip? clip) => rig.World.Host.Audio.Plays.Count(p => ReferenceEquals(p.clip, clip));

        /// <summary>Fires once at (1, 0) so the pool exists, and waits for the bullet to be spent.</summary>
        static void FireOnce(ThirdRig<SniperCont> rig)
        {
            rig.PastStart();
            rig.Box.Wielder.dirPower = new Vector2(1f, 0f);
            rig.Cont.activePower(0, rig.Cont.numTeam);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        public void The_rifle_takes_both_hands_from_either_slot_frees_the_second_elbow_and_refuses_a_second_weapon(int slot)
        {
            using var rig = Rig(slot);
            SniperCont c = rig.Cont;
            PlayerDirection pd = rig.Box.Wielder;
            Assert.True(pd.main1eq && pd.main2eq);
            // Whichever slot it is equipped to, the first joint holds hand 0 and the second hand
            // 1.
            Assert.Same(pd.mainsR[0], c.hj1!.connectedBody);
            Assert.Same(pd.mainsR[1], c.hj2!.connectedBody);
            Assert.False(pd.mainsR[1].GetComponent<HingeJoint2D>()!.useLimits);
            // Tries the other slot. Equip may return nothing, or a gun that is destroyed or
            // switched off soon after; the check below accepts each of these.
            gunCont? gun = rig.Box.Equip<gunCont>(new GunTemplate(), 1 - slot);
            rig.Steps(1);
            Assert.True(gun is null || !gun.Exists() || !gun.gameObject.activeSelf, "a second weapon landed on a hand the rifle holds");
            rig.Steps(200);
            // Looked at again 200 steps later, so nothing may quietly switch the elbow's limits
            // back on while the rifle is held.
            Assert.False(pd.mainsR[1].GetComponent<HingeJoint2D>()!.useLimits);
        }

        /// <summary>
        /// From a cooldown of 70, a head hit takes off 65, a weapon hit 7 and a limb hit 20.
        /// </summary>
        [Theory]
        [InlineData("head", 5)]
        [InlineData("weapon", 63)]
        [InlineData("limb", 50)]
        public void A_bullet_hit_at_cooldown_70_cuts_it_and_the_ready_step_brings_the_scope_colour_and_the_reload_sound(string what, int left)
        {
            using var rig = Rig();
            SniperCont c = rig.Cont;
            FireOnce(rig);
            Assert.Equal(Color.black, c.sp!.color);
            BullSn round = Shot(rig).LastLaunched!.GetComponent<BullSn>()!;
            // The bullet holds a reference to the rifle that fired it, and through it a hit
            // reaches the cooldown.
            Assert.Same(c, round.sniperData);
            c.TimeAbilityActive = 70;
            PlayerDirection dummy = rig.Box.Dummy;
            GameObject struck = what switch
            {
                "head" => dummy.tete!.gameObject,
                "limb" => dummy.mainsR[0].gameObject,
                _ => new GameObject("Blade") { tag = Tags.Weapon, layer = Layers.WeaponRed },
            };
            // The made-up blade has no rigidbody, so Hit must also cope with null for that
            // argument.
            round.Hit(struck, struck.GetComponent<Rigidbody2D>(), struck.transform.position);
            Assert.Equal(left, c.TimeAbilityActive);
            int reloads = Plays(rig, c.recharge);
            // Stops with one step of cooldown left. The reload sound and the scope colour must
            // come on the last step, neither earlier nor twice.
            rig.Steps(left - 1);
            Assert.Equal(reloads, Plays(rig, c.recharge));
            Assert.Equal(Color.black, c.sp.color);
            rig.Steps(1);
            Assert.Equal(reloads + 1, Plays(rig, c.recharge));
            Assert.Equal(SniperTemplate.Ready, c.sp.color);
        }

        [Fact]
        public void A_hit_cutting_the_cooldown_straight_to_zero_skips_the_ready_step_yet_the_rifle_is_ready_and_the_reticle_shows()
        {
            using var rig = Rig();
            SniperCont c = rig.Cont;
            FireOnce(rig);
            // A limb hit takes off more than the 1 that is left, so the cooldown must stop at 0
            // and not go negative.
            c.TimeAbilityActive = 1;
            BullSn round = Shot(rig).LastLaunched!.GetComponent<BullSn>()!;
            GameObject limb = rig.Box.Dummy.mainsR[0].gameObject;
            round.Hit(limb, limb.GetComponent<Rigidbody2D>(), limb.transform.position);
            Assert.Equal(0, c.TimeAbilityActive);
            int reloads = Plays(rig, c.recharge);
            rig.Box.Stick.Hold(new Vector2(-0.3f, 0.4f), 20);
            rig.Steps(10);
            // The sound and colour belong to the step that counts from 1 to 0. The hit jumped over
            // it, so the scope stays black, while Ready and the reticle depend only on the
            // cooldown being over.
            Assert.Equal(reloads, Plays(rig, c.recharge));
            Assert.Equal(Color.black, c.sp!.color);
            Assert.True(c.Ready);
            Assert.True(c.viseur!.activeSelf);
        }

        [Fact]
        public void A_shot_at_1_0_with_recoil_sends_the_bullet_back_pushes_the_pelvis_and_keeps_only_the_recoil_move()
        {
            using var rig = Rig();
            SniperCont c = rig.Cont;
            ShootSniper shoot = Shot(rig);
            rig.PastStart();
            Rigidbody2D pelvis = rig.Box.Wielder.AvanceCorps!;
            Vector2 before = pelvis.velocity;
            Vector2 rifleAt = c.RbSniper!.position;
            ForceProbe probe = ForceProbe.On(c.RbSniper);
            int shots = Plays(rig, shoot.shot);
            rig.Box.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(0, c.numTeam);
            Rigidbody2D bullet = shoot.LastLaunched!;
            Assert.True(bullet.gameObject.activeSelf);
            // With the aim at (1, 0) the bullet leaves towards negative x, opposite to dirPower.
            Assert.True(bullet.velocity.x < -20f && Mathf.Abs(bullet.velocity.y) < 1e-3f, "bullet flies " + bullet.velocity);
            // Change of velocity times mass gives the impulse. No step runs in between, so gravity
            // has no share in it.
            Vector2 impulse = (pelvis.velocity - before) * pelvis.mass;
            Assert.Equal(-ShootSniper.BodyPush, impulse.x, 2);
            Assert.Equal(0f, impulse.y, 2);
            Assert.Equal(shots + 1, Plays(rig, shoot.shot));
            rig.Steps(1);
            Assert.NotNull(probe.LastMove);
            // The recoil moves the rifle towards positive x, by recoilForce over one 0.02 second
            // step from where it stood before firing. Any other move asked for in that step must
            // not replace it.
            Assert.Equal(rifleAt.x + shoot.recoilForce * 0.02f, probe.LastMove!.Value.x, 3);
            Assert.Equal(rifleAt.y, probe.LastMove.Value.y, 3);
        }

        [Fact]
        public void With_every_bullet_in_flight_a_firing_spends_the_cooldown_and_sounds_but_launches_and_pushes_nothing()
        {
            using var rig = Rig();
            SniperCont c = rig.Cont;
            ShootSniper shoot = Shot(rig);
            FireOnce(rig);
            // An active bullet counts as in flight, so this leaves the pool with none to launch.
            foreach (Rigidbody2D? b in shoot.bullets) b!.gameObject.SetActive(true);
            Vector2[] at = shoot.bullets.Select(b => b!.position).ToArray();
            c.TimeAbilityActive = 0;
            Rigidbody2D pelvis = rig.Box.Wielder.AvanceCorps!;
            Vector2 before = pelvis.velocity;
            int shots = Plays(rig, shoot.shot);
            c.activePower(0, c.numTeam);
            Assert.Equal(WeaponTuning.SniperCooldown, c.TimeAbilityActive);
            Assert.Equal(shots + 1, Plays(rig, shoot.shot));
            // FireOnce had set this, so a firing that finds no free bullet must clear it.
            Assert.Null(shoot.LastLaunched);
            Assert.Equal(at, shoot.bullets.Select(b => b!.position).ToArray());
            Assert.Equal(before, pelvis.velocity);
        }

        [Fact]
        public void The_reticle_follows_the_aim_while_loaded_and_the_rifle_mirrors_only_past_the_band()
        {
            using var rig = Rig();
            SniperCont c = rig.Cont;
            rig.PastStart();
            // The equip-time offsets; each side is checked as one of these times 1 or -1.
            float a1 = c.posXHj, a2 = c.posX2Hj, scope = c.posSp;
            (Vector2 stick, float side)[] cases = { (new Vector2(-0.6f, 0.3f), -1f), (new Vector2(0.04f, 0.9f), -1f), (new Vector2(0.3f, -0.6f), 1f), (new Vector2(-0.05f, 0.9f), 1f) };
            // The order matters, as each near-vertical case keeps the side of the one before: x =
            // 0.04 stays left after -0.6, and x = -0.05 stays right after 0.3.
            foreach (var (stick, side) in cases)
            {
                rig.Box.Stick.Hold(stick, 1);
                rig.Steps(1);
                Assert.Equal(a1 * side, c.hj1!.anchor.x);
                Assert.Equal(a2 * side, c.hj2!.anchor.x);
                Assert.Equal(scope * side, c.sp!.transform.localPosition.x);
                Assert.Equal(side < 0f, c.sp.flipY);
                Assert.Equal(side < 0f, c.spSniper!.flipY);
                Assert.True(c.viseur!.activeSelf);
                float aim = Mathf.Atan2(stick.y, stick.x) * Mathf.Rad2Deg;
                // DeltaAngle wraps full turns, so an aim of about -63.4 degrees for (0.3, -0.6)
                // also matches a reticle angle of 296.6.
                Assert.Equal(0f, Mathf.DeltaAngle(aim, c.viseur.transform.angleZ), 2);
            }
            rig.Box.Stick.Rest(2);
            rig.Steps(2);
            // Letting go of the stick hides the reticle even though the rifle is still loaded.
            Assert.False(c.viseur!.activeSelf);
        }

        [Fact]
        public void A_rifle_without_a_bullet_template_logs_once_and_fires_nothing()
        {
            using var rig = Rig();
            ShootSniper shoot = Shot(rig);
            // Swapped for an empty container before the first shot, while no bullets have been
            // made from the template yet.
            shoot.ListPrefabEffect = new HingeBrawl.Weapons.Parts.ParticleConteneur();
            rig.PastStart();
            rig.Box.Wielder.dirPower = new Vector2(1f, 0f);
            int warnings = rig.World.Host.Log.Lines.FindAll(l => l.Contains("WARN")).Count;
            shoot.activated(10, rig.Box.Wielder, 0, 0);
            shoot.activated(10, rig.Box.Wielder, 0, 0);
            // Two activations may add only one warning, so the missing template does not flood the
            // log on every shot.
            Assert.Equal(warnings + 1, rig.World.Host.Log.Lines.FindAll(l => l.Contains("WARN")).Count);
            Assert.Null(shoot.LastLaunched);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_rifles_shots_never_harm_the_wielders_team(int team) =>
            OwnTeamCheck.Run<SniperCont>(() => new SniperTemplate(), team);

        [Fact]
        public void Ten_seeded_duels_of_the_sniper_rifle_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("32", seed: 3232);
    }
}

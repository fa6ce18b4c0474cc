/*
 * Checks the portal gun from the firing of its two projectiles to a fighter's passage between the
 * portals they open. Firings take the projectiles in turn, slot 1 first and then slot 0, and the
 * portal tests rely on that order to know which projectile to land. They call Land with a chosen
 * point and normal instead of waiting for a flight, so the portals' places are exact. The other
 * tests cover the flight direction, a gun with too few projectiles, the team layers, and seeded
 * duels run by a shared helper.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Arenas;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.PortalGun;
using Xunit;
using Tuning = HingeBrawl.Content.WeaponTuning;

namespace Game.Tests.Weapons.Third.PortalGun
{
    public class PortalGunTests
    {
        /// <summary>
        /// The dummy is on the next team, with team 3 wrapping to 0, and stands at x = 30, out of
        /// the way of the shots.
        /// </summary>
        static MeleeRig<PortalGunCont> Rig(int team = 0) =>
            new MeleeRig<PortalGunCont>(new PortalGunTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        static PortalGunShot Shot(MeleeRig<PortalGunCont> rig) => (PortalGunShot)rig.Cont.DashAttack!;

        [Fact]
        public void Firings_alternate_the_two_projectiles_from_the_second_each_against_the_flick_and_the_gun_is_never_steered()
        {
            using var rig = Rig();
            PortalGunCont c = rig.Cont;
            PortalGunShot shot = Shot(rig);
            // The stick is held up for the whole test so that any steering would show as a force
            // on the gun's body; the probe must still read zero after each firing.
            rig.Box.Stick.Hold(new Vector2(0f, 1f), 400);
            ForceProbe probe = ForceProbe.On(c.Rb!);
            rig.Steps(3);
            int[] order = { 1, 0, 1, 0 };
            foreach (int expected in order)
            {
                // The flick is written straight onto the wielder. It points right, so the
                // projectile must leave to the left, with an x velocity below -1.
                rig.Wielder.dirPower = new Vector2(1f, 0f);
                c.activePower(0, c.numTeam);
                Assert.Equal(new Color(0.8f, 0.8f, 0.8f, 1f), c.sp!.color);
                Assert.Equal(expected, shot.portalNum);
                Rigidbody2D p = shot.bullets[expected]!;
                Assert.True(p.gameObject.activeSelf);
                // A launched projectile has no parent, so it does not move along with the gun.
                Assert.Null(p.transform.parent);
                rig.Steps(1);
                Assert.True(p.velocity.x < -1f, "projectile " + expected + " flies " + p.velocity);
                Assert.Equal(Vector2.zero, probe.Last);
                // Waiting out the cooldown and one more step lets the next firing start from a
                // ready weapon.
                rig.Steps(c.TimeAbilityActive + 1);
            }
        }

        [Fact]
        public void A_gun_short_of_projectiles_logs_and_fires_nothing()
        {
            using var rig = Rig();
            PortalGunShot shot = Shot(rig);
            rig.Steps(3);
            // Only slot 0 is left, while the first firing asks for slot 1. Firing twice takes the
            // alternation past the missing slot, and the remaining projectile must still be
            // inactive at the end.
            shot.bullets = new Rigidbody2D?[1] { shot.bullets[0] };
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            shot.activated(10, rig.Wielder, 0, rig.Cont.numTeam);
            shot.activated(10, rig.Wielder, 0, rig.Cont.numTeam);
            Assert.False(shot.bullets[0]!.gameObject.activeSelf);
        }

        [Fact]
        public void Portals_landed_on_the_floor_and_a_wall_carry_a_fighter_walking_into_one_out_of_the_other()
        {
            using var world = new WeaponWorld(6);
            // The sound source is a static field, so the test supplies one for the landing and
            // passage code and clears it at the end.
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            var box = new WeaponSandbox(0, 1, dummyAt: new Vector2(-12f, 1.5f), wall: true);
            PortalGunCont c = box.Equip<PortalGunCont>(new PortalGunTemplate())!;
            PortalGunShot shot = (PortalGunShot)c.DashAttack!;
            world.Steps(3);
            box.Wielder.dirPower = new Vector2(1f, 0f);
            shot.activated(10, box.Wielder, 0, c.numTeam);
            // The first firing uses slot 1, so that projectile opens the floor portal; the second
            // uses slot 0 and opens the wall portal.
            var floor = shot.bullets[1]!.GetComponent<PortalLanding>()!;
            floor.Land(new Vector2(-12f, WeaponSandbox.FloorY), Vector2.up);
            shot.activated(10, box.Wielder, 0, c.numTeam);
            var wall = shot.bullets[0]!.GetComponent<PortalLanding>()!;
            wall.Land(new Vector2(WeaponSandbox.WallX - 0.5f, 2f), Vector2.left);
            GameObject a = floor.portal!, b = wall.portal!;
            Assert.True(a.activeSelf && b.activeSelf);
            // The link can only be checked after the second landing, since the first portal has no
            // partner until then.
            Assert.Same(b, a.GetComponent<Portal>()!.AutrePortal);
            // A portal's up direction follows the surface normal: turning up by 90 degrees gives
            // left, the normal passed for the wall.
            Assert.Equal(90f, b.transform.angleZ, 2);
            Assert.False(shot.bullets[0]!.gameObject.activeSelf);

            // The dummy stands in the floor portal: it comes out at the wall portal.
            Rigidbody2D trunk = box.Dummy.rb2!;
            // The trunk is put back into the floor portal before each step until it turns up
            // within 2 of the wall portal. Over 30 steps this holds the dummy in place however it
            // would fall or sway, and gives the portal time to act.
            for (int i = 0; i < 30 && (trunk.position - (Vector2)b.transform.position).magnitude > 2f; i++)
            {
                trunk.position = a.transform.position;
                world.Steps(1);
            }
            Assert.True((trunk.position - (Vector2)b.transform.position).magnitude <= 2f, "dummy at " + trunk.position + ", portal at " + b.transform.position);
            soundEffectManag.soundSfx = null;
        }
        [Fact]
        public void A_fighter_out_of_a_portal_on_the_floor_stands_on_the_floor_with_no_leg_through_it()
        {
            using var world = new WeaponWorld(6);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            var box = new WeaponSandbox(0, 1, dummyAt: new Vector2(-12f, 1.5f));
            PortalGunCont c = box.Equip<PortalGunCont>(new PortalGunTemplate())!;
            PortalGunShot shot = (PortalGunShot)c.DashAttack!;
            world.Steps(3);
            // The floor's surface lies 0.5 above FloorY; the portals are landed on it, and the
            // legs are measured from it below.
            float floorTop = WeaponSandbox.FloorY + 0.5f;
            box.Wielder.dirPower = new Vector2(1f, 0f);
            shot.activated(10, box.Wielder, 0, c.numTeam);
            var entry = shot.bullets[1]!.GetComponent<PortalLanding>()!;
            entry.Land(new Vector2(-12f, floorTop), Vector2.up);
            shot.activated(10, box.Wielder, 0, c.numTeam);
            var exit = shot.bullets[0]!.GetComponent<PortalLanding>()!;
            // Both portals face up, so the fighter leaves through a floor, where legs placed below
            // the trunk could end up under the surface.
            exit.Land(new Vector2(12f, floorTop), Vector2.up);
            GameObject a = entry.portal!, b = exit.portal!;

            // Every part of the fighter arrives at the exit, just above the floor, and the legs unfold from there.
            Rigidbody2D trunk = box.Dummy.rb2!;
            for (int i = 0; i < 30 && (trunk.position - (Vector2)b.transform.position).magnitude > 2f; i++)
            {
                trunk.position = a.transform.position;
                world.Steps(1);
            }
            Assert.True((trunk.position - (Vector2)b.transform.position).magnitude <= 2f, "dummy at " + trunk.position);
            // The legs get 50 steps to unfold and come to rest, so a leg pushed through the floor
            // late is caught too.
            world.Steps(50);
            foreach (Rigidbody2D shin in box.Dummy.PiedsR)
                Assert.True(shin.position.y > floorTop - 0.3f, "a leg through the floor at " + shin.position);
            soundEffectManag.soundSfx = null;
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_projectiles_fly_on_the_wielders_team_layer_and_pass_a_teammate_unharmed(int team)
        {
            // The dummy is a teammate here, placed at negative x because a flick to the right
            // sends the projectile left.
            using var rig = new MeleeRig<PortalGunCont>(new PortalGunTemplate(), wielderTeam: team, dummyTeam: team, dummyAt: new Vector2(-6f, 1.5f));
            PortalGunCont c = rig.Cont;
            PortalGunShot shot = Shot(rig);
            var mate = rig.Box.Dummy.GetComponent<HingeBrawl.Fighters.CharHP>()!;
            rig.Steps(3);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(0, c.numTeam);
            Rigidbody2D p = shot.bullets[shot.portalNum]!;
            Assert.Equal(HingeBrawl.Content.Layers.Ability(team), p.gameObject.layer);
            // The projectile's layer must ignore each layer that belongs to the wielder's team, so
            // the physics makes no contact with a teammate at all; the health check after 60 steps
            // confirms the result.
            for (int l = 0; l < HingeBrawl.Content.Layers.Count; l++)
                if (HingeBrawl.Content.Layers.TeamOf(l) == team) Assert.True(Physics2D.GetIgnoreLayerCollision(p.gameObject.layer, l));
            rig.Steps(60);
            Assert.Equal(1f, mate.Hp);
        }

        /// <summary>
        /// The fixed seed makes the ten duels repeatable, so a failure can be run again.
        /// </summary>
        [Fact]
        public void Ten_seeded_duels_of_the_portal_gun_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("29", seed: 490);
    }
}

/*
 * Exercises the ice cream weapon by stepping a physics world and reading back what changed, both
 * with scoops placed by hand and with one fired from the cone. Scoop makes a projectile ready
 * while it is inactive and then shows it; the first two tests lay it on a body and watch its
 * active flag and the fighter's freeze count. The release test goes through the stick instead,
 * reading the launched body and the cone's colour, and the last hands a template factory to the
 * shared own-team check.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.IceCream;
using Xunit;

namespace Game.Tests.Weapons.Third.IceCream
{
    public class IceCreamTests
    {
        /// <summary>A scoop of team 0 placed on <paramref name="at"/> and shown.</summary>
        static GameObject Scoop(Vector2 at, PlayerDirection owner)
        {
            // Owner and team are set while the object is still inactive, so the scoop already
            // knows whom it belongs to when SetActive shows it and it can touch something.
            GameObject go = Object.InstantiateInactive(IceCreamTemplate.Scoop(), null);
            go.GetComponent<EFFECT_CLASS>()!.Init(null, owner, 0);
            go.transform.position = new Vector3(at.x, at.y, 0f);
            go.SetActive(true);
            return go;
        }

        [Fact]
        public void A_scoop_on_a_limb_freezes_that_fighter_for_its_time_and_hides_and_a_second_scoop_restarts_the_count()
        {
            using var rig = new ThirdRig<IceCreamCont>(new IceCreamTemplate());
            rig.Steps(2);
            CharHP hp = rig.Box.Dummy.CharData!;
            GameObject scoop = Scoop(rig.Box.Dummy.BrasR[0].position, rig.Box.Wielder);
            rig.Steps(2);
            Assert.False(scoop.activeSelf);
            // Two steps have run since the scoop was placed, so the count may be up to 2 below the
            // full freeze time but no lower.
            int t = hp.congel!.TimeCongel;
            Assert.InRange(t, WeaponTuning.IceCreamFreezeSteps - 2, WeaponTuning.IceCreamFreezeSteps);
            rig.Steps(30);
            // The count has to fall well clear of the window used above; otherwise a second scoop
            // that did nothing would still pass the final range check.
            Assert.True(hp.congel.TimeCongel < t - 20);
            GameObject again = Scoop(rig.Box.Dummy.BrasR[0].position, rig.Box.Wielder);
            rig.Steps(2);
            Assert.False(again.activeSelf);
            Assert.InRange(hp.congel.TimeCongel, WeaponTuning.IceCreamFreezeSteps - 2, WeaponTuning.IceCreamFreezeSteps);
        }

        [Fact]
        public void A_weapon_passes_through_a_scoop_and_a_body_part_without_a_fighter_leaves_it_flying()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            Rigidbody2D weapon = WeaponWorld.Body("Blade", Tags.Weapon, Layers.WeaponRed);
            weapon.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            Rigidbody2D loose = WeaponWorld.Body("LooseArm", Tags.Limb, Layers.RedBody);
            loose.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            loose.position = new Vector2(5f, 0f);
            // Both scoops start on the centre of a collider, so they overlap it from the first
            // step. Still being active after three steps shows that the contact did not use them
            // up.
            GameObject a = Scoop(weapon.position, owner);
            GameObject b = Scoop(loose.position, owner);
            w.Steps(3);
            Assert.True(a.activeSelf);
            Assert.True(b.activeSelf);
        }

        [Fact]
        public void A_release_flings_a_scoop_against_the_flick_and_the_cone_is_white_until_ready()
        {
            // The dummy stands at x = 20, far from the muzzle, so the scoop is still in flight
            // when its velocity is read.
            using var rig = new ThirdRig<IceCreamCont>(new IceCreamTemplate(), dummyAt: new Vector2(20f, 1.5f));
            IceCreamCont c = rig.Cont;
            Assert.Equal(IceCreamTemplate.Ready, c.sp!.color);
            Assert.True(c.FiresAgainstFlick);
            rig.PastStart();
            rig.Box.Stick.Flick(new Vector2(-1f, 0f), 3);
            rig.Steps(6);
            var shot = (InstanteProjectil)c.DashAttack!;
            Rigidbody2D scoop = shot.LastLaunched!;
            Assert.NotNull(scoop);
            Assert.True(scoop.velocity.x > 0.5f, "the scoop left at " + scoop.velocity);
            // White is read while the cooldown runs; the loop below then steps until the counter
            // reaches 0, so the test does not depend on the cooldown's length.
            Assert.Equal(Color.white, c.sp.color);
            while (c.TimeAbilityActive > 0) rig.Steps(1);
            Assert.Equal(IceCreamTemplate.Ready, c.sp.color);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_ice_cream_never_harms_its_own_team(int team) => OwnTeamCheck.Run<IceCreamCont>(() => new IceCreamTemplate(), team);
    }
}

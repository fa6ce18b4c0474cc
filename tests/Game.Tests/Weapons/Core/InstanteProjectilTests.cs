using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Weapons.Core
{
    public class InstanteProjectilTests
    {
        static Template Shot(string name) => Template.FromFunc(name, c =>
        {
            GameObject go = c.Create(name);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = 0.1f;
            return go;
        });

        static (InstanteProjectil ability, Rigidbody2D gun, PlayerDirection owner) Gun(WeaponWorld w, int pool, params Template[] templates)
        {
            var gunGo = new GameObject("Gun");
            var gun = gunGo.AddComponent<Rigidbody2D>();
            gun.gravityScale = 0f;
            var muzzle = new GameObject("Muzzle");
            muzzle.transform.SetParent(gunGo.transform, false);
            muzzle.transform.localPosition = new Vector3(0f, 1f, 0f);
            var ability = gunGo.AddComponent<InstanteProjectil>();
            ability.enabled = false;
            ability.arme = gunGo;
            ability.rb = gun;
            ability.SpawnPoint = muzzle.transform;
            ability.bullets = new Rigidbody2D?[pool];
            ability.ListPrefabEffect = new ParticleConteneur { PartEclat = templates };
            ability.SpeedBullet = 10f;
            ability.Recoil = true;
            ability.recoilForce = 50f;
            PlayerDirection owner = w.Owner();
            owner.dirPower = new Vector2(1f, 0f);
            return (ability, gun, owner);
        }

        [Fact]
        public void A_shot_turns_ninety_degrees_starts_along_its_own_axes_flies_against_the_flick_and_kicks_the_gun_along_it()
        {
            using var w = new WeaponWorld();
            var (ability, gun, owner) = Gun(w, 1, Shot("Pellet"));
            ability.defaultpos = new Vector2(0f, 1f);
            w.Steps(1);

            ability.activated(10, owner, 0, 0);
            Rigidbody2D bullet = ability.bullets[0]!;
            Assert.Same(bullet, ability.LastLaunched);
            Assert.True(bullet.gameObject.activeInHierarchy);
            Assert.Equal(90f, bullet.transform.angleZ, 3);
            // The muzzle sits at (0, 1); the offset (0, 1) runs along the turned local y, that is along −x.
            Assert.Equal(-1f, bullet.transform.position.x, 3);
            Assert.Equal(1f, bullet.transform.position.y, 3);
            Assert.True(bullet.velocity.x < -1f);
            Assert.Equal(0f, bullet.velocity.y, 3);

            w.Steps(1);
            Assert.Equal(50f * 0.02f, gun.position.x, 3);
            Assert.Equal(9, ability.time);
        }

        [Fact]
        public void A_full_pool_launches_nothing_until_a_shot_goes_idle_and_then_the_lowest_idle_slot_is_used()
        {
            using var w = new WeaponWorld();
            var (ability, _, owner) = Gun(w, 2, Shot("Pellet"));
            w.Steps(1);
            ability.activated(5, owner, 0, 0);
            ability.activated(5, owner, 0, 0);
            Rigidbody2D a = ability.bullets[0]!, b = ability.bullets[1]!;
            Assert.Same(b, ability.LastLaunched);

            ability.activated(5, owner, 0, 0);
            Assert.Null(ability.LastLaunched);

            b.gameObject.SetActive(false);
            a.gameObject.SetActive(false);
            ability.activated(5, owner, 0, 0);
            Assert.Same(a, ability.LastLaunched);
        }

        [Fact]
        public void An_empty_pool_fires_nothing_but_still_recoils_and_a_later_type_keeps_the_first_template()
        {
            using var w = new WeaponWorld();
            var (empty, gun, owner) = Gun(w, 0, Shot("Pellet"));
            w.Steps(1);
            empty.activated(5, owner, 0, 0);
            Assert.Null(empty.LastLaunched);
            w.Steps(1);
            Assert.Equal(1f, gun.position.x, 3);

            var (two, _, owner2) = Gun(w, 2, Shot("First"), Shot("Second"));
            two.activated(5, owner2, 0, 0);
            two.activated(5, owner2, 1, 0);
            Assert.Equal("First", two.LastLaunched!.gameObject.name.Replace("(Clone)", ""));
        }
    }
}

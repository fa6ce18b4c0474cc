/*
 * Covers a launcher that fires only idle shots from its pool, with PoolRig supplying the gun, shot
 * templates and sound object. A shot counts as idle when its object is inactive, and when none is
 * idle LastLaunched is null. Sound and recoil do not depend on a launch, so they are also checked
 * for a full pool, an empty pool and a faulty template. The tests call activated by hand and step
 * the world once to see the recoil move the gun.
 */
using Engine.Audio;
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
    /// <summary>A gun on a free body with a muzzle one unit up its y, an owner flicking toward +x, and the shared sound.</summary>
    public static class PoolRig
    {
        /// <summary>
        /// Makes a template that builds a small round shot. The body or the Effect can be left out
        /// to produce the faulty templates. Gravity is off, so a shot's velocity comes from the
        /// push alone.
        /// </summary>
        public static Template Shot(string name, bool body = true, bool effect = true) => Template.FromFunc(name, c =>
        {
            GameObject go = c.Create(name);
            if (body) go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            go.AddComponent<CircleCollider2D>().radius = 0.1f;
            if (effect) go.AddComponent<Effect>();
            return go;
        });

        /// <summary>
        /// Sets up the object that plays sounds and returns a clip of 441 silent samples, 0.01 s at
        /// 44,100 Hz. Tests recognise the clip by reference in the host's record of plays.
        /// </summary>
        public static AudioClip Sound(WeaponWorld w)
        {
            var sound = new GameObject("Sound");
            sound.AddComponent<AudioSource>();
            sound.AddComponent<HingeBrawl.Match.soundEffectManag>();
            return AudioClip.Create("shot", new float[441], 1, 44100);
        }

        public static (GameObject gun, Rigidbody2D body, Transform muzzle, PlayerDirection owner) Gun(WeaponWorld w)
        {
            var gunGo = new GameObject("Gun");
            var gun = gunGo.AddComponent<Rigidbody2D>();
            gun.gravityScale = 0f;
            var muzzle = new GameObject("Muzzle");
            // The muzzle follows the gun as its child, so the local position set next is an offset
            // in the gun's own axes.
            muzzle.transform.SetParent(gunGo.transform, false);
            muzzle.transform.localPosition = new Vector3(0f, 1f, 0f);
            PlayerDirection owner = w.Owner();
            owner.dirPower = new Vector2(1f, 0f);
            return (gunGo, gun, muzzle.transform, owner);
        }
    }

    public class InstanteProjectilTests
    {
        /// <summary>
        /// Puts the launcher on the PoolRig gun. The templates become the list that the type
        /// argument of activated indexes, and a pool of 0 is allowed.
        /// </summary>
        static (InstanteProjectil ability, Rigidbody2D gun, PlayerDirection owner) Gun(WeaponWorld w, int pool, params Template?[] templates)
        {
            var (gunGo, gun, muzzle, owner) = PoolRig.Gun(w);
            var ability = gunGo.AddComponent<InstanteProjectil>();
            ability.enabled = false;
            ability.arme = gunGo;
            ability.rb = gun;
            ability.SpawnPoint = muzzle;
            ability.bullets = new Rigidbody2D?[pool];
            ability.ListPrefabEffect = new ParticleConteneur { PartEclat = templates };
            ability.SpeedBullet = 10f;
            ability.Recoil = true;
            // A recoil of 50 moves the gun 50 × 0.02 = 1 unit in the step after a shot, the
            // distance the tests look for.
            ability.recoilForce = 50f;
            return (ability, gun, owner);
        }

        [Fact]
        public void A_shot_turns_ninety_degrees_starts_along_its_own_axes_flies_against_the_flick_and_kicks_the_gun_along_it()
        {
            using var w = new WeaponWorld();
            var (ability, gun, owner) = Gun(w, 1, PoolRig.Shot("Pellet"));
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
            // The shot leaves toward −x although the owner flicks toward +x. The gun is the one
            // that moves along the flick.
            Assert.True(bullet.velocity.x < -1f);
            Assert.Equal(0f, bullet.velocity.y, 3);

            w.Steps(1);
            Assert.Equal(50f * 0.02f, gun.position.x, 3);
            // The first argument of activated was 10, and one step has taken one off it.
            Assert.Equal(9, ability.time);
        }

        [Fact]
        public void Three_quick_shots_from_a_pool_of_two_launch_two_the_third_still_sounds_and_recoils_and_slot_0_comes_back_once_idle()
        {
            using var w = new WeaponWorld();
            AudioClip clip = PoolRig.Sound(w);
            var (ability, gun, owner) = Gun(w, 2, PoolRig.Shot("Pellet"));
            ability.shot = clip;
            w.Steps(1);
            // Two shots without a step between them fill both slots, so no idle shot is left for
            // the third.
            ability.activated(5, owner, 0, 0);
            ability.activated(5, owner, 0, 0);
            Rigidbody2D a = ability.bullets[0]!, b = ability.bullets[1]!;
            Assert.Same(b, ability.LastLaunched);
            w.Steps(1);
            // Clears the sounds of the first two shots, so that the single play found below
            // belongs to the third.
            w.Host.Audio.ClearRecord();
            float x0 = gun.position.x;

            ability.activated(5, owner, 0, 0);
            // Not the previous shot: LastLaunched is emptied when a call launches nothing.
            Assert.Null(ability.LastLaunched);
            Assert.Single(w.Host.Audio.Plays, p => p.clip == clip);
            w.Steps(1);
            // The gun moves 1 unit in this step even though it has now fired three times, so the
            // recoils do not pile up.
            Assert.Equal(x0 + 50f * 0.02f, gun.position.x, 3);

            // Deactivating the object is all it takes to give its slot back to the pool.
            a.gameObject.SetActive(false);
            ability.activated(5, owner, 0, 0);
            Assert.Same(a, ability.LastLaunched);
        }

        [Fact]
        public void Along_the_muzzle_a_shot_takes_the_muzzle_turn_and_is_pushed_in_its_own_axes()
        {
            using var w = new WeaponWorld();
            var (ability, _, owner) = Gun(w, 1, PoolRig.Shot("Pellet"));
            ability.SpawnPoint!.localEulerAngles = new Vector3(0f, 0f, 90f);
            // With DirArme the shot's angle is the muzzle's turn plus defaultRot, here 90 + 0.
            ability.DirArme = true;
            ability.defaultRot = 0f;
            // The two ratios are the push along the shot's own x and y, so this one goes purely
            // along its y.
            ability.xRatioRel = 0f;
            ability.yRatioRel = 1f;
            // The launched shot then has no parent and does not move along with the gun.
            ability.parentWeap = false;
            ability.volume = 0.3f;
            w.Steps(1);
            ability.activated(5, owner, 0, 0);
            Rigidbody2D bullet = ability.LastLaunched!;
            Assert.Null(bullet.transform.parent);
            Assert.Equal(90f, bullet.transform.angleZ, 3);
            // The muzzle's y, turned by 90°, points along −x.
            Assert.True(bullet.velocity.x < -1f);
            Assert.Equal(0f, bullet.velocity.y, 3);
        }

        [Fact]
        public void An_empty_pool_fires_nothing_but_still_recoils_and_a_later_type_keeps_the_first_template()
        {
            using var w = new WeaponWorld();
            var (empty, gun, owner) = Gun(w, 0, PoolRig.Shot("Pellet"));
            w.Steps(1);
            empty.activated(5, owner, 0, 0);
            Assert.Null(empty.LastLaunched);
            w.Steps(1);
            // One full recoil of 50 × 0.02, the same as for a real shot.
            Assert.Equal(1f, gun.position.x, 3);

            var (two, _, owner2) = Gun(w, 2, PoolRig.Shot("First"), PoolRig.Shot("Second"));
            two.activated(5, owner2, 0, 0);
            // The second shot asks for type 1 but comes from the pool, which the first shot filled
            // from type 0. The name is compared without the suffix that cloning adds.
            two.activated(5, owner2, 1, 0);
            Assert.Equal("First", two.LastLaunched!.gameObject.name.Replace("(Clone)", ""));
        }

        /// <summary>
        /// Each label goes with the type to fire, which is the index where FaultyList puts the
        /// fault. Index 3 lies past the end of the one-entry list.
        /// </summary>
        public static TheoryData<string, int> Faults() => new TheoryData<string, int>
        {
            { "out of range", 3 },
            { "empty entry", 1 },
            { "no body", 2 },
            { "no effect", 0 },
        };

        /// <summary>
        /// Faulty entries stand behind good ones where possible, so it is the chosen entry that
        /// must be checked and not just the first. The last arm serves the out-of-range case, where
        /// the list itself is good.
        /// </summary>
        static Template?[] FaultyList(string fault) => fault switch
        {
            "empty entry" => new Template?[] { PoolRig.Shot("Fine"), null },
            "no body" => new Template?[] { PoolRig.Shot("Fine"), PoolRig.Shot("Fine"), PoolRig.Shot("Bodiless", body: false) },
            "no effect" => new Template?[] { PoolRig.Shot("Plain", effect: false) },
            _ => new Template?[] { PoolRig.Shot("Fine") },
        };

        [Theory]
        [MemberData(nameof(Faults))]
        public void A_faulty_template_logs_one_line_at_the_first_shot_and_fires_nothing_but_sound_and_recoil(string fault, int type)
        {
            using var w = new WeaponWorld();
            AudioClip clip = PoolRig.Sound(w);
            var (ability, gun, owner) = Gun(w, 2, FaultyList(fault));
            ability.shot = clip;
            w.Steps(1);
            w.Host.Audio.ClearRecord();
            // The log may already hold lines from the set-up, so only the growth from here on is
            // compared.
            int lines = w.Host.Log.Lines.Count;
            // Three shots must add one line in total, while the sound is played for each of them.
            for (int i = 0; i < 3; i++) ability.activated(5, owner, type, 0);
            Assert.Null(ability.LastLaunched);
            Assert.Equal(1, w.Host.Log.Lines.Count - lines);
            Assert.Equal(3, System.Linq.Enumerable.Count(w.Host.Audio.Plays, p => p.clip == clip));
            w.Steps(1);
            Assert.True(gun.position.x > 0.5f);
        }
    }
}

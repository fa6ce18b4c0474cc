/*
 * Covers a launcher that takes its pool slots strictly in turn and calls a shot back even while it
 * is still flying. Pool sets one up on the shared PoolRig gun, and each test calls activated
 * directly and inspects LastLaunched. Its num value chooses where a shot starts relative to the
 * muzzle. A recalled shot is moved but keeps its velocity, so each push adds to what it had.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Weapons.Core
{
    public class InstantReUsedTests
    {
        /// <summary>
        /// Returns the ability with a pool of null slots and a single template. The muzzle is a
        /// child one unit above the gun and the owner aims along +x, which the positions and speeds
        /// in the tests rely on.
        /// </summary>
        static (InstantReUsed ability, Transform muzzle, PlayerDirection owner) Pool(WeaponWorld w, int size, int num)
        {
            var (gunGo, gun, muzzle, owner) = PoolRig.Gun(w);
            var ability = gunGo.AddComponent<InstantReUsed>();
            ability.enabled = false;
            ability.arme = gunGo;
            ability.rb = gun;
            ability.SpawnPoint = muzzle;
            ability.bullets = new Rigidbody2D?[size];
            ability.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { PoolRig.Shot("Orb") } };
            ability.SpeedBullet = 4f;
            ability.num = num;
            return (ability, muzzle, owner);
        }

        [Fact]
        public void Five_shots_from_a_pool_of_three_take_0_1_2_0_1_and_the_fourth_recalls_slot_0_in_flight_with_the_sound_each_time()
        {
            using var w = new WeaponWorld();
            AudioClip clip = PoolRig.Sound(w);
            var (ability, muzzle, owner) = Pool(w, 3, InstantReUsed.AtMuzzle);
            ability.shot = clip;
            w.Steps(1);
            var used = new int[5];
            for (int i = 0; i < 5; i++)
            {
                // Slot 0 is still active just before the fourth shot, so what follows is a recall
                // in flight and not the reuse of an idle shot.
                if (i == 3) Assert.True(ability.bullets[0]!.gameObject.activeSelf);
                ability.activated(5, owner, 0, 0);
                used[i] = System.Array.IndexOf(ability.bullets, ability.LastLaunched);
                // Checked before the next step, while the recalled shot still stands at the
                // muzzle.
                if (i == 3) Assert.Equal(muzzle.position.x, ability.bullets[0]!.position.x, 3);
                w.Steps(5);
            }
            // The slot is the shot number modulo the pool size: shots 3 and 4 give 0 and 1 for a
            // pool of 3.
            Assert.Equal(new[] { 0, 1, 2, 0, 1 }, used);
            Assert.Equal(5, System.Linq.Enumerable.Count(w.Host.Audio.Plays, p => p.clip == clip));
            Assert.Same(ability.gameObject.transform, ability.bullets[2]!.transform.parent);
        }

        [Fact]
        public void Start_modes_place_the_shot_behind_the_muzzle_in_world_along_the_muzzle_or_along_the_ability()
        {
            using var w = new WeaponWorld();
            // Mode 0: two units to world −x, unrotated, pushed along the aim (+x).
            var (world, muzzle0, owner0) = Pool(w, 1, InstantReUsed.BackInWorld);
            // The muzzle is turned to show that this mode ignores it: the shot goes from (0, 1) to
            // (−2, 1) and keeps rotation 0.
            muzzle0.localEulerAngles = new Vector3(0f, 0f, 90f);
            world.activated(5, owner0, 0, 0);
            Rigidbody2D s0 = world.LastLaunched!;
            Assert.Equal(muzzle0.position.x - 2f, s0.position.x, 3);
            Assert.Equal(muzzle0.position.y, s0.position.y, 3);
            Assert.Equal(0f, s0.rotation, 3);
            Assert.True(s0.velocity.x > 1f);

            // Mode 1, muzzle at 90°: two units back along the muzzle's x (−y), turned by 270° in all.
            var (muzzleMode, muzzle1, owner1) = Pool(w, 1, InstantReUsed.BackAlongMuzzle);
            muzzle1.localEulerAngles = new Vector3(0f, 0f, 90f);
            muzzleMode.activated(5, owner1, 0, 0);
            Rigidbody2D s1 = muzzleMode.LastLaunched!;
            Assert.Equal(muzzle1.position.x, s1.position.x, 3);
            Assert.Equal(muzzle1.position.y - 2f, s1.position.y, 3);
            // Repeat brings the angle into 0 to 360, so −90° and 270° count as the same turn.
            Assert.Equal(270f, Mathf.Repeat(s1.rotation, 360f), 2);

            // Mode 2: the offset follows the ability object's turn, the shot starts unrotated.
            var (abilityMode, muzzle2, owner2) = Pool(w, 1, InstantReUsed.BackAlongAbility);
            // The muzzle is a child, so this turn carries it from (0, 1) to (−1, 0). The expected
            // place is read from it afterwards and is two units lower, at (−1, −2).
            abilityMode.transform.eulerAngles = new Vector3(0f, 0f, 90f);
            abilityMode.activated(5, owner2, 0, 0);
            Rigidbody2D s2 = abilityMode.LastLaunched!;
            Assert.Equal(muzzle2.position.x, s2.position.x, 3);
            Assert.Equal(muzzle2.position.y - 2f, s2.position.y, 3);
            Assert.Equal(0f, s2.rotation, 3);
        }

        [Fact]
        public void The_push_adds_to_the_velocity_a_recalled_shot_keeps()
        {
            using var w = new WeaponWorld();
            // With a single slot the second shot has to be the same body as the first.
            var (ability, _, owner) = Pool(w, 1, InstantReUsed.AtMuzzle);
            w.Steps(1);
            ability.activated(5, owner, 0, 0);
            Rigidbody2D shot = ability.LastLaunched!;
            float once = shot.velocity.x;
            Assert.True(once > 1f);
            // With x cleared and y set to 3, an added push gives the first shot's x again and
            // leaves y at 3. A push that replaced the velocity would lose the 3.
            shot.velocity = new Vector2(0f, 3f);
            ability.activated(5, owner, 0, 0);
            Assert.Equal(once, shot.velocity.x, 3);
            Assert.Equal(3f, shot.velocity.y, 3);
        }
    }
}

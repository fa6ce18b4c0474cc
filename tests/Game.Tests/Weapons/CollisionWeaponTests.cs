/*
 * Calls CollisionWeapon.Hit by hand, without a real contact between bodies, and reads back what a
 * strike leaves: hit points, velocities, cooldown counters, arm stun and the references to what
 * was struck. The striking tests open a WeaponWorld, build a bare weapon with Striker, run one
 * step and only then strike. Hit points, stun and cooldowns are read straight after Hit, while
 * pushes are read after one more step, once the physics has turned them into velocity. The
 * strength curve is tested by itself, and its numbers explain those of the push and clash tests.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons
{
    public class CollisionWeaponTests
    {
        /// <summary>
        /// All four push factors get the same value, so a difference between head, limb, small limb
        /// and weapon comes from the formulas in CollisionWeapon and not from this set-up.
        /// </summary>
        static CollisionWeapon Striker(float damage = 0.1f, float factor = 1f)
        {
            Rigidbody2D rb = WeaponWorld.Body("Club", Tags.Weapon, Layers.Weapon);
            var cw = rb.gameObject.AddComponent<CollisionWeapon>();
            cw.DAMAGE = damage;
            cw.chocpowerTete = cw.chocpowerMember = cw.chocpowerSmallMember = cw.chocpowerWeapon = factor;
            return cw;
        }

        /// <summary>
        /// With DAMAGE 0.1 and no speed, a head costs 0.083, a limb 0.05 and a small limb 0.066.
        /// The world's damageMult scales the loss, so a head at 2 loses 0.166 of its 1 hit point.
        /// </summary>
        [Theory]
        [InlineData("head", 1f, -0.083f)]
        [InlineData("limb", 1f, -0.05f)]
        [InlineData("small", 1f, -0.066f)]
        [InlineData("head", 2f, -0.166f)]
        [InlineData("limb", 2f, -0.1f)]
        [InlineData("small", 2f, -0.132f)]
        [InlineData("none", 1f, 0f)]
        public void A_weapon_at_rest_damages_by_the_part_struck(string part, float mult, float change)
        {
            using var w = new WeaponWorld();
            w.Settings.damageMult = mult;
            var t = WeaponWorld.Target(new Vector2(5f, 0f));
            CollisionWeapon cw = Striker();
            w.Steps(1);
            // The prop has no Rigidbody2D, so Hit gets a null body in that case. It must cost no
            // hit points and still start both cooldowns.
            GameObject struck = part switch
            {
                "head" => t.head.gameObject,
                "limb" => t.limb.gameObject,
                "small" => t.small.gameObject,
                _ => new GameObject("Prop"),
            };
            cw.Hit(struck, struck.GetComponent<Rigidbody2D>(), new Vector2(5f, 0f));
            Assert.Equal(1f + change, t.hp.Hp, 5);
            // A full hit, tagged or not, starts both cooldowns.
            Assert.Equal(CollisionWeapon.DamageCooldown, cw.TimeCollision);
            Assert.Equal(CollisionWeapon.KnockBackCooldown, cw.TimeReCollision);
        }

        /// <summary>
        /// The argument is a squared speed. The rows fit 3 × v2 below 16 (15.9 gives 47.7), 0.5 ×
        /// v2 + 41 from 16 to 238 (238 gives 160) and 0.3 × v2 + 80 from 239 (400 gives 200). The
        /// curve is not continuous: it drops from 160 to 151.7 between the last two pieces.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(15.9f, 47.7f)]
        [InlineData(16f, 49f)]
        [InlineData(238f, 160f)]
        [InlineData(239f, 151.7f)]
        [InlineData(400f, 200f)]
        public void The_hit_strength_has_three_pieces(float v2, float d) => Assert.Equal(d, CollisionWeapon.HitStrength(v2), 3);

        /// <summary>
        /// Each push is a base for the part plus a share of HitStrength. At v2 = 400 the strength
        /// is 200, so a limb gets 10 + 0.15 × 200 = 40 and a head 50 + 200 / 3 = 116.667; a small
        /// limb at 16 gets 41.667 + 49 / 3 = 58.
        /// </summary>
        [Theory]
        [InlineData("head", 0f, 50f)]
        [InlineData("limb", 0f, 10f)]
        [InlineData("small", 0f, 41.667f)]
        [InlineData("limb", 400f, 40f)]
        [InlineData("head", 400f, 116.667f)]
        [InlineData("small", 16f, 58f)]
        public void The_push_grows_with_the_strikers_speed(string part, float v2, float t)
        {
            using var w = new WeaponWorld();
            var target = WeaponWorld.Target(new Vector2(1f, 0f));
            CollisionWeapon cw = Striker();
            w.Steps(1);
            // The root makes the squared speed equal v2. The motion is vertical while the push is
            // horizontal, so the strength must come from the length of the velocity and not from
            // its part along the contact.
            cw.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, System.MathF.Sqrt(v2));
            Rigidbody2D body = part == "head" ? target.head : part == "limb" ? target.limb : target.small;
            // The striker sits at the origin and the contact one unit to its right: the push is (t, 0) × factor 1.
            cw.Hit(body.gameObject, body, new Vector2(1f, 0f));
            // The push acts as a force over one step of 0.02 seconds, hence t × 0.02 / mass below.
            w.Steps(1);
            Assert.Equal(t * 0.02f / body.mass, body.velocity.x, 3);
            // A struck limb also passes 1.5 times its own push to the fighter's torso.
            if (part == "limb") Assert.Equal(1.5f * t * 0.02f / target.torso.mass, target.torso.velocity.x, 3);
        }

        /// <summary>
        /// Both counters start with the first hit. Striking again after every step also proves that
        /// blocked or damage-only hits do not restart the knock-back counter, or the full hit would
        /// never come at step 11.
        /// </summary>
        [Fact]
        public void After_a_full_hit_damage_returns_in_the_sixth_step_and_knock_back_in_the_eleventh()
        {
            using var w = new WeaponWorld();
            var t = WeaponWorld.Target(new Vector2(5f, 0f));
            CollisionWeapon cw = Striker();
            w.Steps(1);
            cw.Hit(t.head.gameObject, t.head, new Vector2(5f, 0f));
            int firstDamage = 0, firstFull = 0;
            for (int k = 1; k <= 12 && firstFull == 0; k++)
            {
                w.Steps(1);
                float before = t.hp.Hp;
                cw.Hit(t.head.gameObject, t.head, new Vector2(5f, 0f));
                if (firstDamage == 0 && t.hp.Hp < before) firstDamage = k;
                if (cw.TimeReCollision == CollisionWeapon.KnockBackCooldown) firstFull = k;
            }
            Assert.Equal(6, firstDamage);
            Assert.Equal(11, firstFull);
        }

        /// <summary>
        /// Speed 10 gives v2 = 100 and a strength of 0.5 × 100 + 41 = 91; the expected stun of 45.5
        /// is half of that.
        /// </summary>
        [Fact]
        public void A_clash_stuns_the_owners_arm_by_the_strikers_speed()
        {
            using var w = new WeaponWorld();
            CollisionWeapon cw = Striker();
            cw.PlayerBout2 = w.Owner();
            Rigidbody2D other = WeaponWorld.Body("OtherClub", Tags.Weapon, Layers.WeaponRed);
            w.Steps(1);
            cw.GetComponent<Rigidbody2D>()!.velocity = new Vector2(10f, 0f);
            cw.Hit(other.gameObject, other, new Vector2(1f, 0f));
            Assert.Equal(45.5f, cw.PlayerBout2.stunBras, 3);
            Assert.Same(other, cw.rbAutreCollider);
        }

        [Fact]
        public void Only_enemy_layers_named_by_the_flags_are_struck()
        {
            using var w = new WeaponWorld();
            var t = WeaponWorld.Target(new Vector2(5f, 0f));
            CollisionWeapon cw = Striker();
            cw.AttackOnlyEnnemy = true;
            w.Steps(1);
            cw.Hit(t.head.gameObject, t.head, new Vector2(5f, 0f));
            Assert.Equal(1f, t.hp.Hp);
            // A refused strike must leave the cooldown untouched, otherwise the permitted strike
            // below, made in the same step, would be blocked.
            Assert.True(cw.TimeCollision < 0);
            cw.RedContact = true;
            cw.Hit(t.head.gameObject, t.head, new Vector2(5f, 0f));
            Assert.True(t.hp.Hp < 1f);
        }

        [Fact]
        public void A_limb_outside_any_fighter_is_pushed_without_a_torso_or_damage()
        {
            using var w = new WeaponWorld();
            Rigidbody2D loose = WeaponWorld.Body("LooseLimb", Tags.Limb, Layers.RedBody);
            CollisionWeapon cw = Striker();
            cw.Arme_Data = new ArmeObject();
            w.Steps(1);
            cw.Hit(loose.gameObject, loose, new Vector2(1f, 0f));
            w.Steps(1);
            Assert.True(loose.velocity.x > 0f);
            Assert.Null(cw.CorpsDeAutreStick);
            Assert.Null(cw.AuJoueurHp);
        }

        [Fact]
        public void The_impact_of_a_team_two_owner_strikes_every_other_team_in_green()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            CollisionWeapon cw = Striker();
            cw.teamEffect = 2;
            cw.ChangeExplosMask(owner);

            Assert.NotNull(owner.ImpactDedic);
            Assert.Same(owner.ImpactDedic, cw.collision);
            Assert.False(cw.collision!.activeSelf);
            Assert.Equal(Layers.WeaponGreen, cw.impact!.gameObject.layer);
            int mask = cw.impact.colliderMask;
            // The mask is read one bit per layer number: the first list must be struck by the
            // impact, the second must be left out.
            foreach (int l in new[] { 8, 11, 23, 9, 12, 25, 18, 19, 27 }) Assert.True((mask & (1 << l)) != 0, "layer " + l);
            foreach (int l in new[] { 22, 24, 26 }) Assert.True((mask & (1 << l)) == 0, "layer " + l);
            Assert.Equal(new Color(0f, 1f, 0f), cw.ls!.main.startColor.color);

            // A second weapon of the same fighter shares the impact object.
            CollisionWeapon second = Striker();
            second.teamEffect = 2;
            second.ChangeExplosMask(owner);
            Assert.Same(cw.collision, second.collision);
        }
    }
}

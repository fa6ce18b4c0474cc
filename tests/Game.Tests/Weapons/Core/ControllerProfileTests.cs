/*
 * Exercises a WeaponController under different ControllerProfile values, and the static
 * FighterCalls helpers that act on a struck fighter. Weapon builds a controller around one
 * CountingAbility, and a test then fires it with activePower or steps the world and reads back
 * colours, bar size, velocities or the value handed to the ability. The cooldown is counted in
 * world steps, so the display test can name the exact step at which each change is due. The
 * FighterCalls tests need no controller and work on a target fighter from WeaponWorld.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons.Core
{
    /// <summary>A controller whose profile and strength a test sets.</summary>
    public sealed class ProfiledCont : WeaponController
    {
        /// <summary>
        /// Read anew through the Profile override at each access. Weapon replaces it before
        /// InitWeapon, so initialisation already sees the test's profile.
        /// </summary>
        public ControllerProfile profile = ControllerProfile.Standard;
        public int strength;
        protected override ControllerProfile Profile => profile;
        public override int Strength => strength;
    }

    /// <summary>The controller profile as one data object, the ready display it drives, and the calls on a struck fighter.</summary>
    public class ControllerProfileTests
    {
        /// <summary>
        /// Builds a ready controller for the given owner. Gravity is off, so a velocity found later
        /// comes from steering and not from falling. The profile, body, data and abilities are all
        /// assigned before InitWeapon is called.
        /// </summary>
        static (ProfiledCont cont, CountingAbility ability) Weapon(WeaponWorld w, PlayerDirection owner, ControllerProfile profile, int cooldown = 20)
        {
            var go = new GameObject("Profiled");
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var ability = go.AddComponent<CountingAbility>();
            ability.enabled = false;
            var cont = go.AddComponent<ProfiledCont>();
            cont.profile = profile;
            cont.Rb = go.GetComponent<Rigidbody2D>();
            // Each array has one entry per ability slot. The slots differ only in colour, green
            // for 0 and blue for 1, which lets a test tell from the colour which slot was used.
            cont.weapData = new WeaponData
            {
                Cooldown = new[] { cooldown, cooldown },
                ActiveDuration = new[] { 3, 3 },
                col = new[] { new Color(0f, 1f, 0f, 1f), new Color(0f, 0f, 1f, 1f) },
            };
            // Both slots hold the same ability object, so whichever slot fires, the returned
            // ability has recorded it.
            cont.Abilities = new ABILITY_CLASS?[] { ability, ability };
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            return (cont, ability);
        }

        [Fact]
        public void The_display_goes_spent_at_firing_fills_step_by_step_and_shows_the_ability_colour_at_the_ready_step()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            var grey = new Color(0.2f, 0.2f, 0.2f, 1f);
            var (c, _) = Weapon(w, owner, new ControllerProfile { SpentTint = grey, Steering = SteerTiming.None });
            var sprite = new GameObject("Indicator").AddComponent<SpriteRenderer>();
            var lamp = new GameObject("Lamp");
            var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
            var bar = new GameObject("Bar").transform;
            // The height of 9 is neither the empty length 0 nor the full length 2, so the bar must
            // be rewritten at firing. The width of 0.5 has to survive, because only y is driven.
            bar.localScale = new Vector3(0.5f, 9f, 1f);
            c.readyDisplay = new ReadyDisplay
            {
                Tinted = new SpriteRenderer?[] { sprite },
                Indicators = new GameObject?[] { lamp },
                Particles = new ParticleSystem?[] { sparks },
                Bar = bar,
                BarLength = 2f,
                BarEmptyAt = new Vector3(0f, 1f, -4f),
                BarFullAt = new Vector3(0f, 0f, -4f),
            };
            c.StartGame = 0;

            // The first argument is the ability slot. Slot 1 is fired, so the ready colour
            // expected further down is blue.
            c.activePower(1, 0);
            Assert.Equal(grey, sprite.color);
            Assert.False(lamp.activeSelf);
            Assert.Equal(0f, bar.localScale.y);
            Assert.Equal(new Vector3(0f, 1f, -4f), bar.localPosition);

            // After 5 of 20 steps a quarter is filled: the length is 2 × 0.25 = 0.5 and the bar
            // has moved from y = 1 to 0.75. The sprite stays grey, since the tint changes only at
            // the ready step and does not blend on the way.
            w.Steps(5);
            Assert.Equal(2f * 5f / 20f, bar.localScale.y, 5);
            Assert.Equal(0.5f, bar.localScale.x);
            Assert.Equal(1f - 5f / 20f, bar.localPosition.y, 5);
            Assert.Equal(grey, sprite.color);

            // 5 + 15 steps make up the cooldown of 20, so this is the exact step at which the
            // weapon is ready again.
            w.Steps(15);
            Assert.Equal(0, c.TimeAbilityActive);
            Assert.Equal(2f, bar.localScale.y);
            Assert.Equal(new Vector3(0f, 0f, -4f), bar.localPosition);
            Assert.Equal(new Color(0f, 0f, 1f, 1f), sprite.color);
            Assert.True(lamp.activeSelf);
            Assert.Equal(new Color(0f, 0f, 1f, 1f), sparks.main.startColor.Draw());
        }

        [Fact]
        public void Without_a_display_the_spent_tint_goes_on_the_indicator_sprite_and_no_tint_leaves_it()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            // Alpha 0 sets this colour apart from opaque white, so the check cannot pass on a
            // sprite that merely started out white.
            var white = new Color(1f, 1f, 1f, 0f);
            var (tinted, _) = Weapon(w, owner, new ControllerProfile { SpentTint = white });
            var (plain, _) = Weapon(w, w.Owner("Other"), ControllerProfile.Standard);
            tinted.sp = new GameObject("A").AddComponent<SpriteRenderer>();
            plain.sp = new GameObject("B").AddComponent<SpriteRenderer>();
            // Red stands for a colour the sprite already had. The Standard profile sets no spent
            // tint here, so firing must leave it alone.
            plain.sp.color = Color.red;
            tinted.activePower(0, 0);
            plain.activePower(0, 0);
            Assert.Equal(white, tinted.sp.color);
            Assert.Equal(Color.red, plain.sp.color);
        }

        /// <summary>
        /// The three sources hold different values when slot 1 fires: the weapon type given to
        /// InitWeapon is 0, the slot is 1 and the strength is 7. A mix-up between them therefore
        /// changes numAb.
        /// </summary>
        [Theory]
        [InlineData(TypeSlot.TypeWeapon, 0)]
        [InlineData(TypeSlot.AbilityIndex, 1)]
        [InlineData(TypeSlot.Strength, 7)]
        public void The_type_slot_carries_what_the_profile_names(TypeSlot slot, int expected)
        {
            using var w = new WeaponWorld();
            var (c, ability) = Weapon(w, w.Owner(), new ControllerProfile { TypeSlot = slot });
            // Set after InitWeapon has run, so the expected 7 also shows that strength is read at
            // firing and not stored earlier.
            c.strength = 7;
            c.activePower(1, 0);
            Assert.Equal(expected, ability.numAb);
        }

        /// <summary>
        /// The last two columns are the expected x speeds of the weapon body and of the limb. At
        /// most one of them is non-zero, so a push on the wrong body fails as surely as a missing
        /// one.
        /// </summary>
        [Theory]
        [InlineData(SteerTiming.None, false, 0f, 0f)]
        [InlineData(SteerTiming.BeforeArming, false, 0.02f, 0f)]
        [InlineData(SteerTiming.AfterArming, true, 0f, 0.02f)]
        public void Steering_pushes_the_body_or_the_limb_the_profile_names_or_nothing(SteerTiming timing, bool limb, float weaponSpeed, float limbSpeed)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            var (c, _) = Weapon(w, owner, new ControllerProfile { Steering = timing, SteersLimb = limb });
            c.maniement = 50f;
            owner.direction = new Vector2(1f, 0f);
            w.Steps(1);
            // 50 × 0.02 = 1 N over one 0.02 s step on a unit mass.
            Assert.Equal(weaponSpeed, c.Rb!.velocity.x, 4);
            Assert.Equal(limbSpeed, owner.mainsR[0].velocity.x, 4);
        }

        [Fact]
        public void Calls_on_a_struck_part_reach_its_fighter_and_do_nothing_without_one()
        {
            using var w = new WeaponWorld();
            var t = WeaponWorld.Target(new Vector2(0f, 0f));
            t.hp.Hp = 1f;
            // It carries the Head tag but belongs to no fighter, so the null and the 0 below come
            // from the missing fighter and not from an unknown tag.
            Rigidbody2D loose = WeaponWorld.Body("Loose", HingeBrawl.Content.Tags.Head);
            Assert.Null(FighterCalls.Paralyse(loose.gameObject, 1f, true));
            Assert.Equal(0f, FighterCalls.DamageByTag(loose.gameObject, 0.1f));

            // The call returns the struck fighter's hp. The head is hit but the limb is checked,
            // because paralysis spreads over the fighter's parts.
            Assert.Same(t.hp, FighterCalls.Paralyse(t.head.gameObject, 1f, false));
            Assert.True((t.limb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);

            // Damage is the base amount × the factor of the part's tag × this multiplier. For the
            // head that is 0.1 × 0.83 × 2 = 0.166.
            w.Settings.damageMult = 2f;
            Assert.Equal(0.1f * 0.83f * 2f, FighterCalls.DamageByTag(t.head.gameObject, 0.1f), 5);
            Assert.Equal(0.1f * 0.5f * 2f, FighterCalls.DamageByTag(t.limb.gameObject, 0.1f), 5);
            Assert.Equal(0.1f * 0.66f * 2f, FighterCalls.DamageByTag(t.small.gameObject, 0.1f), 5);
            // The calls also subtract what they return. The factors add up to 1.99, so Hp falls
            // from 1 by 0.398 to 0.602.
            Assert.Equal(1f - 0.1f * 2f * (0.83f + 0.5f + 0.66f), t.hp.Hp, 4);
        }

        /// <summary>
        /// The result is not simply the smaller of the two factors: 0.8 is raised to 0.85, while 0
        /// and 0.1 are kept as they are.
        /// </summary>
        [Theory]
        [InlineData(1f, 0.85f)]
        [InlineData(0.8f, 0.85f)]
        [InlineData(0f, 0f)]
        [InlineData(0.1f, 0.1f)]
        public void A_toughening_never_gives_damage_to_a_fighter_that_takes_none_and_is_undone(float before, float during)
        {
            using var w = new WeaponWorld();
            var t = WeaponWorld.Target(Vector2.zero);
            t.hp.damRedu = before;
            // Returns the factor that was in force before. The caller has to keep it, as
            // RestoreDamageFactor puts back exactly what it is given.
            float saved = FighterCalls.SetDamageFactor(t.hp, 0.85f);
            Assert.Equal(during, t.hp.damRedu);
            FighterCalls.RestoreDamageFactor(t.hp, saved);
            Assert.Equal(before, t.hp.damRedu);
        }
    }
}

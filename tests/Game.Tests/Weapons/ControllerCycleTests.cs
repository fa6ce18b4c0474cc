/*
 * Plays a weapon's stick cycle step by step: wait out the start delay, arm on a flick, fire on
 * release, then cool down. The tests write direction and JoystickTouch on the owner, advance the
 * WeaponWorld, and read the state of a CountingCont and the activations its CountingAbility has
 * counted. Stick values take effect only when a step runs, so each change is followed by Steps.
 * The last two tests cover the limb marks on the owner, which decide whether a weapon may stay on
 * its slot.
 */
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons
{
    public class ControllerCycleTests
    {
        /// <summary>
        /// The tests here read the ability in index 0, which must therefore be filled.
        /// </summary>
        static CountingAbility Ability(CountingCont c) => (CountingAbility)c.Abilities[0]!;

        /// <summary>Runs steps until the start delay has <paramref name="left"/> steps to go.</summary>
        static void RunUntilStart(WeaponWorld w, CountingCont c, int left)
        {
            // At least one step always runs, so left must be lower than the counter at the call;
            // the assertion at the end catches a target that was already passed.
            w.Steps(1);
            while (c.StartGame > left) w.Steps(1);
            Assert.Equal(left, c.StartGame);
        }

        /// <summary>
        /// The stick is held from the first step, but arming waits for the step that takes the
        /// counter from 1 to 0. No fresh flick is needed at that point.
        /// </summary>
        [Fact]
        public void A_flick_held_across_the_start_delay_arms_in_the_hundredth_step()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            CountingCont c = w.Weapon(owner);
            owner.direction = new Vector2(1f, 0f);
            owner.JoystickTouch = true;

            w.Steps(1);
            Assert.Equal(WeaponController.StartDelay - 1, c.StartGame);
            RunUntilStart(w, c, 1);
            Assert.False(c.AbilityEnabled);
            w.Steps(1);
            Assert.True(c.AbilityEnabled);
        }

        /// <summary>
        /// Letting go with 3 steps left means nothing is held when the delay ends, so the early
        /// flick must not be remembered. The 60 extra steps run well past the end of the delay.
        /// </summary>
        [Fact]
        public void A_flick_released_before_the_delay_ends_never_fires()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            CountingCont c = w.Weapon(owner);
            owner.direction = new Vector2(1f, 0f);
            owner.JoystickTouch = true;
            RunUntilStart(w, c, 3);
            owner.direction = Vector2.zero;
            owner.JoystickTouch = false;
            w.Steps(1);
            Assert.Equal(2, c.StartGame);
            w.Steps(60);
            Assert.False(c.AbilityEnabled);
            Assert.Equal(0, Ability(c).Activations);
        }

        [Theory]
        [InlineData(0.2f, true)]
        [InlineData(0.19f, false)]
        public void The_arming_threshold_is_a_squared_length_of_point_two(float squared, bool arms)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            CountingCont c = w.Weapon(owner);
            RunUntilStart(w, c, 0);
            // Squaring a rounded root can land just under the wanted value, so x is raised by the
            // smallest float step until the square reaches it. Without this the inclusive case,
            // 0.2, could fail through rounding alone.
            var v = new Vector2(System.MathF.Sqrt(squared), 0f);
            while (v.sqrMagnitude < squared) v.x = System.MathF.BitIncrement(v.x);
            owner.direction = v;
            owner.JoystickTouch = true;
            w.Steps(1);
            Assert.Equal(arms, c.AbilityEnabled);
        }

        [Fact]
        public void Only_the_exact_rest_with_the_finger_lifted_fires_and_only_once()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            CountingCont c = w.Weapon(owner, cooldown: 60, duration: 10);
            CountingAbility a = Ability(c);
            RunUntilStart(w, c, 0);
            owner.direction = new Vector2(1f, 0f);
            owner.JoystickTouch = true;
            w.Steps(1);
            Assert.True(c.AbilityEnabled);

            // Almost at rest with the finger lifted is not a release: the weapon stays armed and
            // waits.
            owner.direction = new Vector2(0.001f, 0f);
            owner.JoystickTouch = false;
            w.Steps(3);
            Assert.Equal(0, a.Activations);
            Assert.True(c.AbilityEnabled);

            // Exactly at rest with the finger still down does not fire either; both conditions
            // must hold in the same step.
            owner.direction = Vector2.zero;
            owner.JoystickTouch = true;
            w.Steps(3);
            Assert.Equal(0, a.Activations);

            owner.JoystickTouch = false;
            w.Steps(1);
            Assert.Equal(1, a.Activations);
            Assert.False(c.AbilityEnabled);
            Assert.Equal(60, c.TimeAbilityActive);
            Assert.Equal(60, c.TimeAbilityActiveMax);
            Assert.True(a.enabled);
            Assert.Equal(10, a.time);
            // 30 steps outlast the duration of 10 but not the cooldown of 60, so the ability has
            // switched itself off while the weapon is still cooling down.
            w.Steps(30);
            Assert.Equal(1, a.Activations);
            Assert.False(a.enabled);
        }

        [Fact]
        public void A_release_during_the_cooldown_does_nothing_and_leaves_the_weapon_unarmed()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            CountingCont c = w.Weapon(owner, cooldown: 20);
            CountingAbility a = Ability(c);
            RunUntilStart(w, c, 0);
            void Flick() { owner.direction = new Vector2(0f, 1f); owner.JoystickTouch = true; w.Steps(1); }
            void Release() { owner.direction = Vector2.zero; owner.JoystickTouch = false; w.Steps(1); }

            Flick();
            Release();
            Assert.Equal(1, a.Activations);
            // This flick and release fall inside the cooldown of 20. The 25 steps that follow
            // outlast it, which shows that the release was dropped and not queued; only a new
            // flick fires again.
            Flick();
            Release();
            w.Steps(25);
            Assert.Equal(1, a.Activations);
            Assert.False(c.AbilityEnabled);
            Flick();
            Release();
            Assert.Equal(2, a.Activations);
        }

        /// <summary>
        /// The owner's marks decide: slot 0 is already taken for the first fighter's second weapon,
        /// whereas slot 2 marks a foot and leaves slot 0 free. The step is needed before the
        /// refused weapon is seen to be gone.
        /// </summary>
        [Fact]
        public void A_second_weapon_on_a_taken_slot_removes_itself_and_a_foot_does_not_block_a_hand()
        {
            using var w = new WeaponWorld();
            PlayerDirection first = w.Owner("First");
            CountingCont kept = w.Weapon(first, slot: 0);
            CountingCont refused = w.Weapon(first, slot: 0);
            PlayerDirection second = w.Owner("Second");
            CountingCont foot = w.Weapon(second, slot: 2);
            CountingCont hand = w.Weapon(second, slot: 0);
            w.Steps(1);

            Assert.True(kept.Exists());
            Assert.False(refused.Exists());
            Assert.True(foot.Exists() && hand.Exists());
            Assert.True(second.pied1eq && second.main1eq);
            Assert.False(second.main2eq);
        }

        /// <summary>
        /// By slot, 4 takes both hands and 5 both feet; BothHands and BothFeet override the slot
        /// number, so slot 2 with BothHands marks no foot.
        /// </summary>
        [Theory]
        [InlineData(0, LimbClaim.BySlot, true, false, false, false)]
        [InlineData(4, LimbClaim.BySlot, true, true, false, false)]
        [InlineData(5, LimbClaim.BySlot, false, false, true, true)]
        [InlineData(2, LimbClaim.BothHands, true, true, false, false)]
        [InlineData(0, LimbClaim.BothFeet, false, false, true, true)]
        public void Slots_mark_their_limbs(int slot, LimbClaim claim, bool h1, bool h2, bool f1, bool f2)
        {
            using var w = new WeaponWorld();
            PlayerDirection pd = w.Owner();
            Assert.True(LimbSlots.TryClaim(pd, slot, claim));
            Assert.Equal((h1, h2, f1, f2), (pd.main1eq, pd.main2eq, pd.pied1eq, pd.pied2eq));
            // A repeated claim fails because the limbs are already marked, while slot 6 is refused
            // even on a fighter with every limb free.
            Assert.False(LimbSlots.TryClaim(pd, slot, claim));
            Assert.False(LimbSlots.TryClaim(w.Owner("Other"), 6));
        }
    }
}

/*
 * Holds the expected weapon classes as three lists of numbers, compares them with what
 * AiDirection.Classes returns, and then plays matches with the registered weapons that have no
 * class. Unclassed supplies those numbers to the second test, which passes once either of two
 * fighters is seen using an ability.
 */
using System.Collections.Generic;
using Engine.Scenes;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Fighters;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>The avoidance steering's weapon classes, against the table the computer's play was tuned on.</summary>
    public class AiDirectionClassTests
    {
        /// <summary>
        /// Range and Close split 1 to 40 between them with no overlap. Escape is added on top, so
        /// weapon 3 is Range and Escape while weapon 4 is Range alone.
        /// </summary>
        static readonly int[] Range = { 3, 4, 5, 7, 8, 9, 12, 15, 16, 20, 21, 23, 25, 26, 28, 29, 30, 31, 32, 34, 35, 36, 38, 39, 40 };
        static readonly int[] Close = { 1, 2, 6, 10, 11, 13, 14, 17, 18, 19, 22, 24, 27, 33, 37 };
        static readonly int[] Escape = { 1, 3, 5, 6, 7, 9, 11, 12, 13, 14, 19, 29, 31, 37 };

        [Fact]
        public void Weapons_1_to_40_take_their_classes_and_41_to_48_and_the_rest_none()
        {
            // Runs from -1 to one past the catalogue, so numbers that name no weapon must come out
            // as None too.
            for (int n = -1; n <= WeaponCatalog.numWeapon + 1; n++)
            {
                AiClasses expected = AiClasses.None;
                if (System.Array.IndexOf(Range, n) >= 0) expected |= AiClasses.Range;
                if (System.Array.IndexOf(Close, n) >= 0) expected |= AiClasses.Close;
                if (System.Array.IndexOf(Escape, n) >= 0) expected |= AiClasses.Escape;
                Assert.True(expected == AiDirection.Classes(n), "weapon " + n + ": " + AiDirection.Classes(n) + ", not " + expected);
                if (n >= 1 && n <= AiDirection.LastClassedWeapon) Assert.NotEqual(AiClasses.None, expected);
            }
        }

        public static TheoryData<int> Unclassed()
        {
            // Registration has to come first, since IsRegistered below decides which numbers
            // become cases.
            WeaponAssets.EnsureRegistered();
            var d = new TheoryData<int>();
            for (int n = AiDirection.LastClassedWeapon + 1; n <= WeaponCatalog.numWeapon; n++)
                if (Assets.IsRegistered(WeaponAssets.Key(n))) d.Add(n);
            return d;
        }

        [Theory]
        [MemberData(nameof(Unclassed))]
        public void A_computer_holding_a_weapon_of_no_class_still_uses_its_abilities(int n)
        {
            using var f = new FighterFixture(new[] { 3, 3, -1, -1 }, seed: 5, configure: gm => { gm.weaponB = n; gm.weaponR = n; });
            var weapons = new List<WeaponController>();
            PlayerDirection[] fighters = { f.Fighter(0), f.Fighter(1) };
            int fired = 0;
            for (int step = 0; step < 1500 && fired == 0; step += 5)
            {
                f.Steps(5);
                foreach (PlayerDirection pd in fighters)
                {
                    pd.GetComponentsInChildren(weapons, true);
                    // An ability counts only once StartGame has run down to 0. The state is
                    // sampled every 5 steps for at most 1500 steps, which is 30 s at 0.02 s a
                    // step.
                    foreach (WeaponController w in weapons) if (w.TimeAbilityActive > 0 && w.StartGame <= 0) fired++;
                }
            }
            Assert.True(fired > 0, "no computer with weapon " + n + " used an ability in 30 s");
        }
    }
}

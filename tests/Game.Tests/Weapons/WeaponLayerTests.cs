/*
 * Puts each registered catalogue weapon on a fighter of each team and checks the physics layers
 * that result. Cases supplies the weapon and team pairs to both theories, and Equipped builds the
 * fight they inspect. One theory looks at the layer each collider sits on, the other at the
 * effector masks, which are bit sets with one bit per layer number. Both searches include inactive
 * children, so parts that are switched off at the time are checked too.
 */
using System.Collections.Generic;
using Engine.Physics;
using Engine.Scenes;
using Game.Tests.Fighters;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons
{
    /// <summary>
    /// Every held weapon, on every team: once equipped, none of its colliders may sit on another team's layers or on
    /// the default layer, or the wearer's own weapon hits the wearer (or a team-mate).
    /// </summary>
    public class WeaponLayerTests
    {
        /// <summary>
        /// Registration has to come first, since a number whose key is not registered is skipped
        /// without a failure. Weapon numbers run from 1 to numWeapon inclusive, teams from 0.
        /// </summary>
        public static IEnumerable<object[]> Cases()
        {
            WeaponAssets.EnsureRegistered();
            for (int n = 1; n <= WeaponCatalog.numWeapon; n++)
            {
                if (!Assets.IsRegistered(WeaponAssets.Key(n))) continue;
                for (int team = 0; team < Layers.TeamCount; team++) yield return new object[] { n, team };
            }
        }

        /// <summary>A still fight in which fighter 0, of <paramref name="team"/>, has held <paramref name="weapon"/> for 20 steps.</summary>
        static FighterFixture Equipped(int weapon, int team)
        {
            var f = new FighterFixture(new[] { 1, -1, -1, -1 }, configure: gm =>
            {
                // The second entry is the next team, wrapping round: for team 3 it is (3 + 1) % 4
                // = 0, so it differs from the wearer's team in every case.
                gm.TeamPl = new[] { team, (team + 1) % 4, 2, 3 };
                gm.weaponB = weapon;
            });
            f.StillComputers();
            f.Steps(20);
            return f;
        }

        [Theory]
        [MemberData(nameof(Cases))]
        public void A_held_weapon_stays_on_its_wearers_team_layers(int weapon, int team)
        {
            using FighterFixture f = Equipped(weapon, team);
            PlayerDirection pd = f.Fighter(0);
            var colliders = new List<Collider2D>();
            pd.GetComponentsInChildren(colliders, includeInactive: true);
            var wrong = new List<string>();
            foreach (Collider2D c in colliders)
            {
                // A collider is excused only if it and its rigidbody both sit directly under the
                // fighter and its name is a known body part. A weapon part parented straight to
                // the fighter fails the name test and is still checked.
                if (c.attachedRigidbody is not null && c.attachedRigidbody.transform.parent == pd.transform && c.gameObject.transform.parent == pd.transform
                    && FighterTemplate.FindPart(c.gameObject.name) is not null)
                    continue; // the fighter's own body parts
                int layer = c.gameObject.layer;
                // A negative result means that the layer belongs to no team; such a layer passes
                // unless it is the default one. For a wearer on team 2, a layer of team 0 is wrong
                // and one of team 2 is right.
                int owner = Layers.TeamOf(layer);
                if (layer == Layers.Default || (owner >= 0 && owner != team))
                    wrong.Add(c.gameObject.name + " on " + Layers.Name(layer));
            }
            // Offenders are gathered first and asserted once, so a failure names all the misplaced
            // colliders of the weapon and not just the first.
            Assert.True(wrong.Count == 0, "weapon " + weapon + " team " + team + ": " + string.Join(", ", wrong));
        }
    
        [Theory]
        [MemberData(nameof(Cases))]
        public void Every_push_a_held_weapon_brings_aims_only_at_the_enemies_and_a_second_retarget_changes_nothing(int weapon, int team)
        {
            using FighterFixture f = Equipped(weapon, team);
            PlayerDirection pd = f.Fighter(0);
            var effectors = new List<Effector2D>();
            pd.GetComponentsInChildren(effectors, includeInactive: true);
            // Without this, a weapon that brought no effector would pass, because the loops below
            // would have nothing to check.
            Assert.NotEmpty(effectors);

            int own = (1 << Layers.Body(team)) | (1 << Layers.Striking(team)) | (1 << Layers.Ability(team));
            int enemies = 0;
            for (int t = 0; t < Layers.TeamCount; t++)
                if (t != team) enemies |= (1 << Layers.Body(t)) | (1 << Layers.Striking(t)) | (1 << Layers.Ability(t));
            // Keeps the masks as first equipped, for the comparison after the second retarget.
            var masks = new int[effectors.Count];
            for (int i = 0; i < effectors.Count; i++)
            {
                masks[i] = effectors[i].colliderMask;
                string what = "weapon " + weapon + " team " + team + ", " + effectors[i].gameObject.name;
                // The two checks differ in strictness: a single own-team bit fails the first,
                // while the second needs all the enemy bits together. Bits for other layers are
                // left open.
                Assert.True((masks[i] & own) == 0, what + " pushes its own team");
                Assert.True((masks[i] & enemies) == enemies, what + " misses an enemy layer");
            }

            // Equipping again (the fighter's set-up, then every striking part's) must land on the same masks.
            pd.GetComponent<CharHP>()!.InitPlayer(team, pd.Type);
            // A retarget that flipped bits of the current mask, and did not arrive at the same
            // value again, would be caught by the comparison below.
            var strikers = new List<CollisionWeapon>();
            pd.GetComponentsInChildren(strikers, includeInactive: true);
            foreach (CollisionWeapon cw in strikers) cw.ChangeExplosMask(pd);
            for (int i = 0; i < effectors.Count; i++)
                Assert.True(masks[i] == effectors[i].colliderMask, "weapon " + weapon + " team " + team + ", " + effectors[i].gameObject.name + " changed");
        }
    }
}

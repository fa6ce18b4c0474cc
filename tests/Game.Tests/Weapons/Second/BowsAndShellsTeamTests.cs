using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Bow;
using HingeBrawl.Weapons.Second.Crossbow;
using HingeBrawl.Weapons.Second.Shells;
using Xunit;

namespace Game.Tests.Weapons.Second
{
    /// <summary>
    /// The bow, the crossbow (heavy and cluster bolts, with the cluster's shards) and every shell shot at a fighter
    /// 3 away from a wielder of each team: a team-mate comes out unhurt, an enemy does not.
    /// </summary>
    public class BowsAndShellsTeamTests
    {
        static readonly Vector2 Left = new Vector2(-1f, 0f), Right = new Vector2(1f, 0f);

        /// <summary>Runs <paramref name="shoot"/> on a wielder of <paramref name="team"/>; returns the other fighter's health and the wielder's self-hits.</summary>
        static (float hp, int selfHits) Shoot<T>(Template template, int team, bool mate, Action<T, WeaponSandbox, WeaponWorld> shoot) where T : WeaponController
        {
            using var world = new WeaponWorld(17 + team);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            try
            {
                var box = new WeaponSandbox(team, mate ? team : (team + 1) % 4);
                T cont = box.Equip<T>(template)!;
                world.Steps(WeaponController.StartDelay);
                shoot(cont, box, world);
                return (box.Dummy.GetComponent<CharHP>()!.Hp, box.Wielder.GetComponent<CharHP>()!.SelfHits);
            }
            finally
            {
                soundEffectManag.soundSfx = null;
            }
        }

        /// <summary>Arrows in an automatic run, then a multishot; the bow shoots against the aim.</summary>
        static void Arrows(BowCont c, WeaponSandbox box, WeaponWorld world)
        {
            box.Stick.Hold(Left, 160).Rest(1);
            world.Steps(161);
            world.Steps(120);
        }

        /// <summary>A run of bolts, then each ability fired (rapid fire runs after it).</summary>
        static void Bolts(CrossBowCont c, WeaponSandbox box, WeaponWorld world)
        {
            for (int ability = 0; ability < CrossBowCont.AbilityCount; ability++)
            {
                box.Stick.Hold(Left, 120).Rest(1);
                world.Steps(119);
                c.AbilityActive = ability;
                world.Steps(2);
                box.Stick.Hold(Left, 100);
                world.Steps(100);
                c.TimeAbilityActive = 0;
            }
            world.Steps(60);
        }

        /// <summary>Each shell kind thrown along the aim.</summary>
        static void Shells(carapaceCont c, WeaponSandbox box, WeaponWorld world)
        {
            for (int kind = 0; kind < carapaceCont.KindCount; kind++)
            {
                c.TimeAbilityActive = 0;
                c.abilityNum = kind;
                box.Stick.Hold(Right, 3).Rest(1);
                world.Steps(4);
                world.Steps(90);
            }
        }

        [Theory]
        [InlineData(0, true)]
        [InlineData(1, true)]
        [InlineData(2, true)]
        [InlineData(3, true)]
        [InlineData(0, false)]
        [InlineData(3, false)]
        public void Arrows_bolts_shards_and_shells_pass_team_mates_unharmed(int team, bool mate)
        {
            var results = new[]
            {
                ("bow", Shoot<BowCont>(new BowTemplate(), team, mate, Arrows)),
                ("crossbow", Shoot<CrossBowCont>(new CrossbowTemplate(), team, mate, Bolts)),
                ("shells", Shoot<carapaceCont>(new ShellsTemplate(), team, mate, Shells)),
            };
            foreach (var (weapon, (hp, selfHits)) in results)
            {
                Assert.True(selfHits == 0, weapon + " struck its own wielder");
                if (mate) Assert.True(hp == 1f, weapon + " hurt a team-mate: " + hp);
                else Assert.True(hp < 1f, weapon + " never struck the enemy");
            }
        }
    }
}

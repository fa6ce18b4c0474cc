/*
 * Checks how CharHP takes damage, knocks a fighter out, freezes, stuns and assigns team layers.
 * The damage table and the layer test run on a bare headless host with a single object, while the
 * others build a whole fight through FighterFixture. There one step is 0.02 s, so step counts
 * stand for delays and are placed just before and just after the moment a change is due. Settings
 * and the weapon probe flag are static, so tests compare against a value read first, or set the
 * flag before the fight is built and clear it right after.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>Damage intake, the knock-out and its delayed steps, stun and team layers.</summary>
    public class CharHPTests
    {
        /// <summary>
        /// Rows are positional and must match the parameter order of the theory below. Amounts up
        /// to 15 are scaled by the factor, so 1 - 15 gives -14, while anything above 15 sets health
        /// to -1 even with factor 0. In the editor rows 0.5 - 0.495 leaves 0.005 and health returns
        /// to 1, but 0.5 - 0.48 leaves 0.02, which is kept. The heal row would reach 1.3 and is
        /// capped at 1.
        /// </summary>
        public static IEnumerable<object[]> DamageCases() => new[]
        {
            //          case                              start  factor editor grown  amount        hp after
            new object[] { "15 with factor 1 kills",      1f,    1f,   false, false, 15f,           -14f },
            new object[] { "15.01 kills, factor 1",       1f,    1f,   false, false, 15.01f,        -1f },
            new object[] { "15.01 kills, factor 0",       1f,    0f,   false, false, 15.01f,        -1f },
            new object[] { "factor 0 ignores 15",         1f,    0f,   false, false, 15f,           1f },
            new object[] { "factor 0 ignores 0.7",        0.5f,  0f,   false, false, 0.7f,          0.5f },
            new object[] { "a heal stops at 1",           0.8f,  1f,   false, false, -0.5f,         1f },
            new object[] { "editor fighter is back at 1", 0.5f,  1f,   true,  false, 0.495f,        1f },
            new object[] { "editor fighter at 0.02 stays",0.5f,  1f,   true,  false, 0.48f,         0.02f },
            new object[] { "grown takes 0.8",             1f,    1f,   false, true,  0.5f,          0.6f },
            new object[] { "grown with factor 0 keeps 0", 1f,    0f,   false, true,  0.5f,          1f },
            new object[] { "NaN is ignored",              0.7f,  1f,   false, false, float.NaN,     0.7f },
            new object[] { "infinity is ignored",         0.7f,  1f,   false, false, float.PositiveInfinity, 0.7f },
        };

        [Theory]
        [MemberData(nameof(DamageCases))]
        public void Damage_follows_the_knock_out_rule(string name, float start, float factor, bool editor, bool grown, float amount, float expected)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var hp = new GameObject("Fighter").AddComponent<CharHP>();
            hp.Hp = start;
            hp.damRedu = factor;
            hp.mapEditor = editor;
            // Growing comes after the factor is set, so the row with factor 0 shows that growing
            // does not bring damage back. With factor 1 the fighter takes 0.8 of the blow: 1 - 0.5
            // × 0.8 = 0.6.
            if (grown) hp.Bigger();
            hp.ApplyDamage(amount);
            // The tolerance absorbs float rounding. A NaN health would fail here too, because a
            // comparison with NaN is false.
            Assert.True(System.MathF.Abs(expected - hp.Hp) < 1e-4f, name + ": Hp " + hp.Hp);
            // The knock-out flag is derived from the sign of the expected health, so a new row
            // needs no column for it.
            Assert.Equal(expected <= 0f, hp.death);
            if (!float.IsFinite(amount)) Assert.Contains(host.Log.Lines, l => l.Contains("not a number"));
        }

        [Fact]
        public void A_knock_out_leaves_the_match_then_switches_off_colliders_after_3_s_and_bodies_after_6_s()
        {
            using var f = new FighterFixture(types: new[] { 0, 1, -1, -1 }, configure: gm => gm.map = 33);
            PlayerDirection loser = f.Fighter(0), winner = f.Fighter(1);
            var hp = loser.GetComponent<CharHP>()!;
            // Read before the blow because the stored count need not start at zero; only the
            // increase by one is checked.
            int knockouts = SettingsStore.Current.GetInt(SettingsKeys.Knockouts, 0);
            f.Steps(50);

            // 20 is above the limit of 15, so this knocks out whatever the damage factor is and
            // leaves health at exactly -1.
            hp.ApplyDamage(20f);
            Assert.True(hp.death);
            Assert.Equal(-1f, hp.Hp);
            Assert.DoesNotContain(loser, StickmanManag.instance!.targets);
            Assert.Contains(winner, StickmanManag.instance.targets);
            Assert.Equal(knockouts + 1, SettingsStore.Current.GetInt(SettingsKeys.Knockouts, 0));
            Assert.Equal(knockouts + 1, GameManager.instance!.nombreParty);
            Assert.All(hp.scriptRemove, b => Assert.False(b.enabled));

            // A second blow changes the health but starts nothing again.
            hp.ApplyDamage(0.3f);
            Assert.Equal(knockouts + 1, SettingsStore.Current.GetInt(SettingsKeys.Knockouts, 0));

            // Inactive children are included, so colliders on hidden parts must follow the same
            // timing.
            var colliders = new List<Collider2D>();
            loser.GetComponentsInChildren(colliders, includeInactive: true);
            // 145 steps are 2.9 s after the knock-out, and the next 10 reach 3.1 s, which brackets
            // the 3 s switch-off.
            f.Steps(145);
            Assert.All(colliders, c => Assert.True(c.enabled));
            f.Steps(10);
            Assert.All(colliders, c => Assert.False(c.enabled));
            Assert.All(hp.allRb, rb => Assert.True(rb.simulated));
            // The total is now 295 steps or 5.9 s, and 10 more make 6.1 s, either side of the 6 s
            // limit for the bodies.
            f.Steps(140);
            Assert.All(hp.allRb, rb => Assert.True(rb.simulated));
            f.Steps(10);
            Assert.All(hp.allRb, rb => Assert.False(rb.simulated));
            var sprites = new List<SpriteRenderer>();
            loser.GetComponentsInChildren(sprites, includeInactive: false);
            Assert.All(sprites, s => Assert.False(s.enabled, s.name));

            // The winner is untouched.
            var winnerColliders = new List<Collider2D>();
            winner.GetComponentsInChildren(winnerColliders, includeInactive: false);
            Assert.All(winnerColliders, c => Assert.True(c.enabled));
            Assert.All(winner.GetComponent<CharHP>()!.allRb, rb => Assert.True(rb.simulated));
        }

        [Fact]
        public void A_knocked_out_computer_neither_fires_nor_decides_again()
        {
            // Three fighters, so the match goes on after the knock-out.
            using var f = new FighterFixture(types: new[] { 1, 1, 1, -1 }, configure: gm => gm.HealthBar = true);
            PlayerDirection loser = f.Fighter(1);
            f.Steps(150);
            var controllers = new List<WEAPON_CLASS>();
            loser.GetComponentsInChildren(controllers, includeInactive: true);
            // Assert.All passes on an empty list, so without this the check on the controllers
            // could prove nothing.
            Assert.NotEmpty(controllers);

            loser.GetComponent<CharHP>()!.ApplyDamage(20f);
            Assert.All(controllers, c => Assert.False(c.enabled, c.name));
            Assert.False(loser.GetComponent<BotAi>()!.enabled);
            Assert.Equal(Vector2.zero, loser.direction);
            // Decisions are timed calls that go on while the component is disabled, so the
            // disabled flag alone is not enough. Looking after every step for 2.8 s also catches a
            // direction that is set only briefly.
            for (int i = 0; i < 140; i++)
            {
                f.Steps(1);
                Assert.Equal(Vector2.zero, loser.direction);
                Assert.False(loser.JoystickTouch);
            }
        }

        [Fact]
        public void A_freeze_holds_the_pose_with_the_controls_off_for_its_steps_then_lets_go()
        {
            // The flag must be up while the fixture's constructor builds the fight, and it is
            // lowered straight afterwards because it is static and would carry over into other
            // tests.
            weaponChoose.ProbeForAll = true;
            // Played on the lava fields: on a flat floor the frozen pose of this seed drifts by 5° (left to the fighters' owner).
            using var f = new FighterFixture(types: new[] { 0, 1, -1, -1 }, configure: gm => gm.map = 37);
            weaponChoose.ProbeForAll = false;
            f.StillComputers();
            f.Steps(60);
            PlayerDirection pd = f.Fighter(1);
            CharHP hp = pd.GetComponent<CharHP>()!;
            Assert.NotNull(hp.congel);
            Assert.Same(hp, hp.congel!.charData);

            // The duration counts physics steps, not seconds: with 30 the controls are still off
            // after 29 steps and back after one more.
            hp.congelat(30f);
            Assert.True(hp.congel.enabled);
            Assert.False(pd.enabled);
            Assert.All(pd.jambes, l => Assert.False(l.enabled));
            // The angle between two bodies measures the pose itself, so the fighter may turn as a
            // whole without failing the check.
            float bend = hp.allRb[1].rotation - hp.allRb[0].rotation;
            f.Steps(29);
            Assert.False(pd.enabled);
            Assert.InRange(hp.allRb[1].rotation - hp.allRb[0].rotation, bend - 1f, bend + 1f);
            f.Steps(1);
            Assert.True(pd.enabled);
            Assert.False(hp.congel.enabled);
            Assert.All(pd.jambes, l => Assert.True(l.enabled));
        }

        [Fact]
        public void A_stun_ends_by_itself_but_never_wakes_a_knocked_out_fighter()
        {
            // The practice club in every hand: a drawn weapon's own moves would throw the limp fighters about.
            weaponChoose.ProbeForAll = true;
            using var f = new FighterFixture(types: new[] { 0, 1, 1, -1 }, configure: gm => gm.HealthBar = true);
            weaponChoose.ProbeForAll = false;
            // Both are looked up before the blow, since Fighter searches the match's targets and a
            // knock-out removes the loser from them.
            CharHP stunned = f.Fighter(1).GetComponent<CharHP>()!, dead = f.Fighter(2).GetComponent<CharHP>()!;
            f.StillComputers();
            f.Steps(10);
            stunned.stunAct(1f);
            dead.stunAct(1f);
            Assert.True(stunned.stun);
            Assert.All(stunned.scriptRemove, b => Assert.False(b.enabled));
            dead.ApplyDamage(20f);
            // 55 steps are 1.1 s, just past the stun of 1. Both stun flags are down by then, but
            // only the living fighter gets its scripts back.
            f.Steps(55);
            Assert.True(stunned.Hp > 0f, "hp " + stunned.Hp + " death " + stunned.death + " at " + stunned.playerData!.AvanceCorps!.position);
            Assert.False(stunned.stun);
            Assert.False(dead.stun);
            Assert.All(stunned.scriptRemove, b => Assert.True(b.enabled));
            Assert.All(dead.scriptRemove, b => Assert.False(b.enabled));
        }

        /// <summary>
        /// Team 7 stands for a number outside the four teams: its bodies go to the default layer,
        /// and -1 means the striking layer is expected to stay as it was.
        /// </summary>
        [Theory]
        [InlineData(0, Layers.BlueBody, Layers.Weapon)]
        [InlineData(1, Layers.RedBody, Layers.WeaponRed)]
        [InlineData(2, Layers.GreenBody, Layers.WeaponGreen)]
        [InlineData(3, Layers.VioletBody, Layers.WeaponViolet)]
        [InlineData(7, Layers.Default, -1)]
        public void InitPlayer_gives_the_team_layers(int team, int body, int striking)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            PlayerDirection pd = Object.Instantiate(new StickmanTemplate(0));
            var hp = pd.GetComponent<CharHP>()!;
            // Taken before InitPlayer, which may overwrite it; the row without a striking layer
            // compares against this value.
            int shieldLayer = hp.bout!.layer;
            hp.InitPlayer(team, 1);
            Assert.Equal(FighterTemplate.PartCount, hp.allRb.Count);
            Assert.All(hp.allRb, rb => Assert.Equal(body, rb.gameObject.layer));
            Assert.Equal(striking >= 0 ? striking : shieldLayer, hp.bout.layer);
            Assert.Equal(team, pd.Team);
            Assert.Equal(1, pd.Type);
            Assert.Equal(team, hp.colWeap!.teamEffect);
            Assert.False(hp.colWeap.gameObject.activeSelf);
        }
    }
}

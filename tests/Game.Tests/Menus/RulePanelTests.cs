/*
 * Drives the rules panel of the menu through its ParamManager and checks the match rules held by
 * GameManager. Each test opens the panel through OpenRules, moves bars or flips toggles, then
 * reads the resulting rule, the label text or the sounds played. Rules live in two places, the
 * GameManager fields that change at once and SettingsStore, which is written when returnParam
 * closes the panel. The tests keep those two apart, so the order of change, close and reload
 * matters in them.
 */
using System.Linq;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Menus
{
    public class RulePanelTests
    {
        /// <summary>
        /// Walks the menu to the rules panel by its own buttons and hands back the open fixture
        /// with the panel's ParamManager. The optional prepare action goes to the fixture, so what
        /// it stores is in place before the panel is opened. The fixture is returned undisposed,
        /// and the caller must wrap it in a using block.
        /// </summary>
        static (MenuFixture f, ParamManager pm) OpenRules(System.Action<GameManager>? prepare = null)
        {
            var f = new MenuFixture(prepare).Open();
            f.Menu.Player1Button(false);
            f.Seconds(0.6);
            f.Menu.Param();
            f.Host.RunFrames(1);
            return (f, f.Menu.ParamPanel!.GetComponent<ParamManager>()!);
        }

        [Fact]
        public void The_bars_run_over_their_ranges_and_damage_moves_in_tenths()
        {
            var (f, pm) = OpenRules();
            using (f)
            {
                GameManager gm = f.Settings;
                // The two ends pin each linear mapping: damage runs from 0 to 5, jump time from 5
                // to 55 and jump force from 50 to 300.
                foreach (float v in new[] { 0f, 1f })
                {
                    pm.DamMultbar!.value = v;
                    pm.JumpTimebar!.value = v;
                    pm.JumpForcebar!.value = v;
                    Assert.Equal(v * 5f, gm.damageMult, 4);
                    Assert.Equal(v * 50f + 5f, gm.jumpTime, 4);
                    Assert.Equal(v * 250f + 50f, gm.jumpForce, 4);
                    Assert.Equal(v, pm.DamBar!.fillAmount, 4);
                }
                // An uneven step lands between the round values, so rounding has to happen for the
                // checks to hold. At 0.0137 the plain damage would be 0.0685 and the plain jump
                // time 5.685, while the rules must be whole tenths and whole numbers.
                for (float v = 0f; v <= 1f; v += 0.0137f)
                {
                    pm.SetDamageMult(v);
                    Assert.Equal(System.MathF.Round(gm.damageMult * 10f), gm.damageMult * 10f, 3);
                    pm.SetJumpTime(v);
                    pm.JumpTimebar!.value = v;
                    Assert.Equal(System.MathF.Round(gm.jumpTime), gm.jumpTime);
                }
                // 0.25 × 5 is 1.25, exactly between two tenths, and the label must show the lower
                // one.
                pm.SetDamageMult(0.25f);
                Assert.Equal("×1.2", pm.DamMult[0]!.text);
            }
        }

        [Fact]
        public void Gravity_clicks_only_from_effects_volume_0_1_while_every_toggle_beeps()
        {
            var (f, pm) = OpenRules();
            using (f)
            {
                GameManager gm = f.Settings;
                // Compares clips by reference, so another clip with equal content would not be
                // counted.
                int Count(Engine.Audio.AudioClip? c) => f.Host.Audio.Plays.Count(p => ReferenceEquals(p.clip, c));
                gm.VolumeSoundEffect = 0.05f;
                bool gravity = gm.Gravity;
                pm.Flip(ParamManager.GravityToggle);
                Assert.Equal(!gravity, gm.Gravity);
                Assert.Equal(0, Count(pm.clickSound));
                pm.Flip(ParamManager.ShieldToggle);
                Assert.Equal(1, Count(pm.clickSound));
                // 0.1 itself must already let the gravity click through. The three flips so far
                // give two clicks, one from the shield and one from this gravity flip, but three
                // beeps.
                gm.VolumeSoundEffect = 0.1f;
                pm.Flip(ParamManager.GravityToggle);
                Assert.Equal(2, Count(pm.clickSound));
                Assert.Equal(3, Count(f.Menu.Bip1));
                Assert.True(pm.ON_OFF_G[0]!.activeSelf);
                Assert.Equal(ParamManager.OnText, pm.energyShieldOn!.text);
                Assert.True(pm.iconShieldOff!.activeSelf);
            }
        }

        [Fact]
        public void Defaults_restore_the_first_rules_and_are_stored_only_when_the_panel_closes()
        {
            var (f, pm) = OpenRules();
            using (f)
            {
                GameManager gm = f.Settings;
                pm.Flip(ParamManager.KnockOutToggle);
                pm.Flip(ParamManager.ShieldToggle);
                pm.Flip(ParamManager.GravityToggle);
                pm.Flip(ParamManager.BulletToggle);
                pm.DamMultbar!.value = 0.8f;
                pm.JumpTimebar!.value = 0.2f;
                pm.JumpForcebar!.value = 0.6f;
                f.Menu.returnParam();
                // The bars at 0.8, 0.2 and 0.6 give 0.8 × 5 = 4, 0.2 × 50 + 5 = 15 and 0.6 × 250 +
                // 50 = 200. They are kept here so that the reload below can be compared with them.
                float damage = gm.damageMult, time = gm.jumpTime, force = gm.jumpForce;
                Assert.Equal(4f, damage, 3);
                Assert.Equal(15f, time);

                // A restart reads back every rule.
                gm.LoadSettings();
                Assert.Equal((damage, time, force), (gm.damageMult, gm.jumpTime, gm.jumpForce));
                Assert.True(gm.Damage);
                Assert.True(gm.EnergyShield);
                Assert.False(gm.Gravity);
                Assert.True(gm.bulletColWall);

                f.Menu.Player1Button(false);
                f.Seconds(0.6);
                f.Menu.Param();
                pm.defaultSettings();
                Assert.Equal((1f, 30f, 175f), (gm.damageMult, gm.jumpTime, gm.jumpForce));
                Assert.False(gm.Damage);
                Assert.False(gm.EnergyShield);
                Assert.True(gm.Gravity);
                // The instant knock-out label reads on while gm.Damage is false, so label and
                // field are opposites.
                Assert.Equal(ParamManager.OnText, pm.instantKo!.text);
                // The store still holds the 4 from the first close although the rule in memory is
                // already 1. Only the returnParam below brings the two together.
                Assert.Equal(4f, SettingsStore.Current.GetFloat(SettingsKeys.DamageMult, 0f), 3);
                f.Menu.returnParam();
                Assert.Equal(1f, SettingsStore.Current.GetFloat(SettingsKeys.DamageMult, 0f), 3);
            }
        }

        [Fact]
        public void A_stored_damage_off_its_bar_shows_the_nearest_end_and_logs()
        {
            var (f, pm) = OpenRules(gm =>
            {
                // 9 lies above the top of the bar, 1 × 5, so loading must bring the rule down to 5
                // and put the bar at its end. The log line has to name the settings key.
                SettingsStore.Current.SetFloat(SettingsKeys.DamageMult, 9f);
                gm.LoadSettings();
            });
            using (f)
            {
                Assert.Equal(5f, f.Settings.damageMult);
                Assert.Equal("×5.0", pm.DamMult[0]!.text);
                Assert.Equal(1f, pm.DamMultbar!.value, 4);
                Assert.Contains(f.Host.Log.Lines, l => l.Contains(SettingsKeys.DamageMult));
            }
        }
    }
}

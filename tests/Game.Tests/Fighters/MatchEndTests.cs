/*
 * Checks what happens once one team or none is left: who wins, what is paid and stored, and which
 * buttons, labels and sounds follow. Match builds a fixture with motionless computer fighters and
 * sets teams and mode; KnockOut then removes fighters and reports it once, which makes
 * StickmanManag decide the match. Results are read from GameManager, the settings store and the
 * after-match screen. Rewards and bonuses must be set between Match and KnockOut, because Match
 * starts a new game.
 */
using System;
using Engine.Audio;
using Engine.Services;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>
    /// The end of a match, driven through the living list: a knock-out is a fighter taken out of
    /// <see cref="StickmanManag.targets"/> followed by <see cref="StickmanManag.StickmanRemoved"/>.
    /// </summary>
    public class MatchEndTests : IDisposable
    {
        /// <summary>
        /// Null until the first Match. Each further Match disposes the old fixture, so objects
        /// taken from it must not be used afterwards.
        /// </summary>
        FighterFixture? fx;

        /// <summary>
        /// The reachability override is static, so it is cleared here; otherwise later tests would
        /// run offline too.
        /// </summary>
        public void Dispose()
        {
            fx?.Dispose();
            Application.internetReachabilityOverride = null;
        }

        /// <summary>
        /// Starts a match ready to be decided. Without a teams argument each place is its own team.
        /// By default it runs 130 steps, enough to pass the minimum length below which a match pays
        /// nothing; pastMinTime false leaves that time to the test.
        /// </summary>
        StickmanManag Match(int[] types, int[]? teams = null, int seed = 3, bool pastMinTime = true, int mode = 0)
        {
            fx?.Dispose();
            fx = new FighterFixture(types, seed: seed);
            // The computer fighters stand still: these cases decide who falls.
            foreach (PlayerDirection fighter in StickmanManag.instance!.targets)
                if (fighter.GetComponent<BotAi>() is { } bot)
                {
                    // Its decisions are timed calls, which go on while it is disabled.
                    bot.enabled = false;
                    bot.CancelInvoke();
                }
            GameManager gm = GameManager.instance!;
            // Teams and mode are set after the fighters exist, so the loop below copies each team
            // onto its fighter. Places of type -1 have none and are skipped.
            gm.TeamPl = teams ?? new[] { 0, 1, 2, 3 };
            gm.Mode = mode;
            for (int p = 0; p < 4; p++)
            {
                PlayerDirection? pd = FighterOrNull(p);
                if (pd is not null) pd.Team = gm.TeamPl[p];
            }
            if (pastMinTime) fx.Steps(130);
            return StickmanManag.instance!;
        }

        /// <summary>
        /// Looks only in the living list, so it returns null for an empty place and also for a
        /// fighter already knocked out.
        /// </summary>
        PlayerDirection? FighterOrNull(int place) => StickmanManag.instance!.targets.Find(p => p.name == "Stickman" + place);

        /// <summary>
        /// All the places are removed before the single StickmanRemoved call, so several places
        /// count as falling at the same moment. A place without a living fighter throws, which
        /// keeps a mistyped test from passing.
        /// </summary>
        void KnockOut(StickmanManag m, params int[] places)
        {
            foreach (int place in places) m.targets.Remove(FighterOrNull(place) ?? throw new InvalidOperationException("no fighter " + place));
            m.StickmanRemoved();
        }

        static GameManager Gm => GameManager.instance!;

        [Fact]
        public void Coins_and_experience_at_their_maximum_stay_there_after_a_win()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 });
            Gm.coins = Gm.exp = int.MaxValue;
            KnockOut(m, 1);
            // Shows that the win did pay something; otherwise unchanged counters would prove
            // nothing.
            Assert.True(m.goldToWin > 0 && m.expToWin > 0);
            Assert.Equal((int.MaxValue, int.MaxValue), (Gm.coins, Gm.exp));
            Assert.Equal(int.MaxValue, SettingsStore.Current.GetInt(SettingsKeys.Coins, -1));
            Assert.Equal(int.MaxValue, SettingsStore.Current.GetInt(SettingsKeys.XP, -1));

            // Negative stored counters were never the game's: they start again at 0, with a line each.
            SettingsStore.Current.SetInt(SettingsKeys.Coins, -5);
            SettingsStore.Current.SetInt(SettingsKeys.XP, int.MinValue);
            Gm.LoadSettings();
            Assert.Equal((0, 0), (Gm.coins, Gm.exp));
            Assert.Equal(2, fx!.Host.Log.Lines.FindAll(l => l.Contains("is negative")).Count);
        }

        /// <summary>
        /// MaxValue - 2 plus 5 would wrap to a negative number, so it stops at the maximum. At the
        /// other end 3 minus 5 stops at 0.
        /// </summary>
        [Theory]
        [InlineData(int.MaxValue, 5, int.MaxValue)]
        [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
        [InlineData(10, 5, 15)]
        [InlineData(3, -5, 0)]
        [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
        public void Counters_saturate_instead_of_wrapping(int counter, int gain, int expected) =>
            Assert.Equal(expected, Economy.AddToCounter(counter, gain));

        /// <summary>
        /// A bonus of 12 doubles the match and drops to 11. A bonus of 0 still doubles this match
        /// and drops to -1, which means off and is not lowered again. In mode 7 no experience is
        /// paid, so with 5 the coin bonus falls to 4 while the experience bonus stays at 5.
        /// </summary>
        [Theory]
        [InlineData(12, 0, true, true)]
        [InlineData(0, 0, true, true)]
        [InlineData(-1, 0, false, false)]
        [InlineData(5, 7, true, false)]
        public void A_running_bonus_doubles_a_paid_match_and_counts_it_down(int bonus, int mode, bool coinsDoubled, bool expDoubled)
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, mode: mode);
            Gm.coins = Gm.exp = 0;
            Gm.bonusCoinsMatch = bonus;
            Gm.bonusExpMatch = bonus;
            KnockOut(m, 1);
            // goldToWin and expToWin keep the plain reward; the doubling shows only in what is
            // added to the counters.
            Assert.Equal(coinsDoubled ? 2 * m.goldToWin : m.goldToWin, Gm.coins);
            bool paysExp = mode != 7;
            Assert.Equal(paysExp ? (expDoubled ? 2 * m.expToWin : m.expToWin) : 0, Gm.exp);
            Assert.Equal(bonus >= 0 ? bonus - 1 : bonus, Gm.bonusCoinsMatch);
            Assert.Equal(bonus >= 0 && paysExp ? bonus - 1 : bonus, Gm.bonusExpMatch);
            Assert.Equal(Gm.bonusCoinsMatch, SettingsStore.Current.GetInt(SettingsKeys.CoinBonusMatches, -9));
        }

        [Fact]
        public void A_human_beating_a_skill_one_computer_earns_7_to_11_experience_and_3_to_5_coins()
        {
            // The reward varies inside its range, so several seeds are tried. Each round starts
            // from a new fixture with empty counters, which is why the totals can be compared with
            // a single reward.
            for (int seed = 1; seed <= 12; seed++)
            {
                StickmanManag m = Match(new[] { 0, 1, -1, -1 }, seed: seed);
                KnockOut(m, 1);
                Assert.InRange(m.expToWin, Economy.WinXpMin, Economy.WinXpMax);
                Assert.InRange(m.goldToWin, Economy.WinCoinsMin, Economy.WinCoinsMax);
                Assert.Equal((m.goldToWin, m.expToWin), (Gm.coins, Gm.exp));
                Assert.Equal(Gm.coins, SettingsStore.Current.GetInt(SettingsKeys.Coins, -1));
                Assert.Equal(Gm.exp, SettingsStore.Current.GetInt(SettingsKeys.XP, -1));
                Assert.Equal(0, m.WinningTeam);
                // Victories are counted by place: only place 0 gains one. The winner is then
                // switched off, and the joysticks give way to the replay button and the panel.
                Assert.Equal(new[] { 1, 0, 0, 0 }, Gm.VictoryPl);
                Assert.False(FighterOrNull(0)!.enabled);
                Assert.True(m.ReplayButton!.activeSelf);
                Assert.False(m.Joystick[0]!.activeSelf || m.Joystick[1]!.activeSelf);
                Assert.True(m.agu!.Panel!.gameObject.activeSelf);
            }
        }

        /// <summary>
        /// Halving drops the fraction. The usual 7 to 11 experience becomes 3 to 5, and 3 to 5
        /// coins become 1 to 2.
        /// </summary>
        [Theory]
        // Losing human: 1 and 1. Two skill-1 computers: halved.
        [InlineData(new[] { 0, 1, -1, -1 }, 0, 1, 1, 1, 1)]
        [InlineData(new[] { 1, 1, -1, -1 }, 1, 3, 5, 1, 2)]
        public void Other_outcomes_pay_their_rule(int[] types, int loser, int xpMin, int xpMax, int coinMin, int coinMax)
        {
            for (int seed = 1; seed <= 6; seed++)
            {
                StickmanManag m = Match(types, seed: seed);
                KnockOut(m, loser);
                Assert.InRange(Gm.exp, xpMin, xpMax);
                Assert.InRange(Gm.coins, coinMin, coinMax);
            }
        }

        /// <summary>
        /// 100 steps fall short of the minimum time, while the 130 that Match normally runs pass
        /// it. The bonus goes from 3 to 2 in memory and in the store, although there was no reward
        /// to double.
        /// </summary>
        [Fact]
        public void A_match_decided_before_two_and_a_half_seconds_pays_nothing_but_counts_the_bonus_down()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, pastMinTime: false);
            Gm.bonusCoinsMatch = 3;
            fx!.Steps(100);
            KnockOut(m, 1);
            Assert.Equal((0, 0), (Gm.coins, Gm.exp));
            Assert.Equal(2, Gm.bonusCoinsMatch);
            Assert.Equal(2, SettingsStore.Current.GetInt(SettingsKeys.CoinBonusMatches, -9));
        }

        [Fact]
        public void The_mini_games_pay_coins_but_no_experience()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, mode: 7);
            KnockOut(m, 1);
            Assert.InRange(Gm.coins, 3, 5);
            Assert.Equal(0, Gm.exp);
            // The experience key is not even created, so a match in this mode leaves stored
            // experience untouched.
            Assert.False(SettingsStore.Current.HasKey(SettingsKeys.XP));
        }

        /// <summary>
        /// The warning takes the place of the panel, and warnWifi records that it was shown. Replay
        /// stays available, so the player is not stuck.
        /// </summary>
        [Fact]
        public void Offline_without_the_remove_ads_flag_pays_nothing_and_warns_the_first_time()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 });
            Application.internetReachabilityOverride = NetworkReachability.NotReachable;
            Gm.warnWifi = false;
            KnockOut(m, 1);
            Assert.Equal((0, 0), (Gm.coins, Gm.exp));
            Assert.True(m.agu!.wifiWarning!.activeSelf);
            Assert.True(Gm.warnWifi);
            Assert.False(m.agu.Panel!.gameObject.activeSelf);
            Assert.True(m.ReplayButton!.activeSelf);

            // With the remove-ads flag the same offline match pays.
            m = Match(new[] { 0, 1, -1, -1 });
            // Set after Match and before the knock-out, which shows that the flag is read when the
            // match ends. The reachability override is still in force from above.
            SettingsStore.Current.SetInt(SettingsKeys.AdsRemoved, 1);
            KnockOut(m, 1);
            Assert.InRange(Gm.coins, 3, 5);
            Assert.False(m.agu!.wifiWarning!.activeSelf);
        }

        [Fact]
        public void A_winner_falling_after_the_end_pays_nothing_more()
        {
            // Places 0 and 2 are team 0 against place 1.
            StickmanManag m = Match(new[] { 0, 1, 1, -1 }, teams: new[] { 0, 1, 0, 3 });
            KnockOut(m, 1);
            Assert.True(m.MatchOver);
            (int coins, int exp, int bonus) = (Gm.coins, Gm.exp, Gm.bonusCoinsMatch);
            // A copy, because a change made inside the same array would otherwise be compared with
            // itself.
            int[] victories = (int[])Gm.VictoryPl.Clone();
            Assert.True(coins > 0);

            // The second report arrives when the match is already over, so it must not pay, count
            // a victory or lower the bonus again.
            KnockOut(m, 2);
            Assert.Equal((coins, exp, bonus), (Gm.coins, Gm.exp, Gm.bonusCoinsMatch));
            Assert.Equal(victories, Gm.VictoryPl);
            Assert.Equal(coins, SettingsStore.Current.GetInt(SettingsKeys.Coins, -1));
        }

        /// <summary>
        /// Both fighters leave the list before the report, so no team is left and WinningTeam is
        /// -1. Nothing is paid, and the second coin display is shown in place of the first.
        /// </summary>
        [Fact]
        public void Fighters_falling_together_end_the_match_with_no_winner()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 });
            KnockOut(m, 0, 1);
            Assert.True(m.MatchOver);
            Assert.Equal(-1, m.WinningTeam);
            Assert.Equal((0, 0), (Gm.coins, Gm.exp));
            Assert.Equal(new int[4], Gm.VictoryPl);
            Assert.True(m.ReplayButton!.activeSelf);
            Assert.Equal(Banners.NoWinner, m.agu!.WinnerLabel[0]!.text);
            Assert.True(m.agu.coinsType[1]!.activeSelf);
            Assert.False(m.agu.coinsType[0]!.activeSelf);
        }

        [Fact]
        public void A_fall_that_leaves_two_teams_keeps_the_match_going()
        {
            StickmanManag m = Match(new[] { 0, 1, 1, -1 });
            cameraDualJoystick camera = cameraDualJoystick.Instance!;
            // The counter already holds earlier reframes, so only the difference counts: one fall
            // should make the camera reframe once.
            int before = camera.Reframes;
            KnockOut(m, 2);
            int reframes = camera.Reframes - before;
            Assert.False(m.MatchOver);
            Assert.Equal(1, reframes);
            Assert.Equal((0, 0), (Gm.coins, Gm.exp));
            Assert.True(FighterOrNull(0)!.enabled);
            Assert.False(m.ReplayButton!.activeSelf);
        }

        /// <summary>
        /// The rows fit 0.3 times the square root of the experience, rounded down: 900 gives
        /// exactly 9, while 899 gives about 8.995 and so 8.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(12, 1)]
        [InlineData(899, 8)]
        [InlineData(900, 9)]
        public void Experience_gives_the_level(int exp, int level)
        {
            Assert.Equal(level, Economy.LevelOf(exp));
        }

        /// <summary>
        /// Level 1 runs from 11 to 44 experience, a span of 33. At 11 the bar is empty; at 33 it is
        /// 22 of 33 full. The 60 steps give the fill time to reach its new value.
        /// </summary>
        [Fact]
        public void The_level_bar_shows_the_progress_inside_the_level()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, pastMinTime: false);
            AfterGameUpgrade agu = m.agu!;
            agu.levelCalc(1, 11);
            Assert.Equal((44, 11), (agu.expNextLevelTot, agu.expLastLevelTot));
            // The first fill is set at once (the start of the scene set it already, so this one moves there).
            fx!.Steps(60);
            Assert.Equal(0f, agu.LevelBar!.fillAmount, 3);
            agu.levelCalc(1, 33);
            fx.Steps(60);
            Assert.Equal(22f / 33f, agu.LevelBar.fillAmount, 3);
        }

        /// <summary>
        /// The offer needs ten counted knock-outs and no earlier rating. Replay stays hidden in all
        /// three rows, because mode 9 uses the series buttons instead.
        /// </summary>
        [Theory]
        [InlineData(10, false, true)]
        [InlineData(10, true, false)]
        [InlineData(9, false, false)]
        public void The_rate_offer_replaces_the_other_buttons(int knockouts, bool rated, bool offer)
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, mode: 9);
            Gm.nombreParty = knockouts;
            Gm.b1 = 3;
            if (rated) SettingsStore.Current.SetInt(SettingsKeys.Rated, 1);
            KnockOut(m, 1);
            Assert.Equal(offer, m.RateButton!.activeSelf);
            Assert.Equal(!offer, m.bxu[0]!.activeSelf);
            Assert.False(m.ReplayButton!.activeSelf);
        }

        /// <summary>
        /// b1 counts levels from 0, five to a series, so 4 and 9 are the last levels of series 1
        /// and 2. 3 is an ordinary level and shows the usual winner title.
        /// </summary>
        [Theory]
        [InlineData(4, "Series 1 complete!", "Next series")]
        [InlineData(9, "Series 2 complete!", "Next series")]
        [InlineData(3, "Blue wins!", "Next level")]
        public void A_won_last_level_says_its_series_is_complete_and_leads_on_to_the_next(int b1, string title, string button)
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, mode: 9);
            Gm.b1 = b1;
            KnockOut(m, 1);
            Assert.Equal(title, m.agu!.WinnerLabel[0]!.text);
            Assert.Equal(button, m.bxu[0]!.GetComponentInChildren<Engine.UI.Text>()!.text);
        }

        [Theory]
        // b1 3 is level 4 of series 1: a win answered at the rate offer still goes on to level 5, a loss back to level 1.
        [InlineData(1, 4, 4)]
        [InlineData(0, 0, 0)]
        public void Answering_the_rate_offer_after_a_challenge_level_keeps_the_level_s_result(int loser, int b1After, int stored)
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, mode: 9);
            Gm.nombreParty = 10;
            Gm.b1 = 3;
            KnockOut(m, loser);
            Assert.True(m.RateButton!.activeSelf);
            inGameManag controls = inGameManag.Instance!;
            // Declining the offer also applies the level's result: a win moves b1 from 3 to 4 and
            // stores it, a loss sets both to 0. Without this step the result would be lost, as the
            // offer hides the series buttons.
            controls.Rate(false);
            Assert.Equal(b1After, Gm.b1);
            Assert.Equal(stored, SettingsStore.Current.GetInt(SettingsKeys.ChallengeReached, 0));
            // The series buttons can no longer move it a second time.
            controls.NextLevel();
            controls.RestartSeries();
            Assert.Equal(b1After, Gm.b1);
        }

        /// <summary>
        /// The slider starts at b1 modulo 5: 7 starts at 2, and 10 starts at 0. Losing on the first
        /// level of a series costs no progress, so the two ways to continue are not offered there.
        /// </summary>
        [Theory]
        // b1 = 7 is level 2 of its series: a win glides to 3, a loss back to 0 with both ways to continue.
        [InlineData(7, 1, 0, 2f, 3f, "3/5")]
        [InlineData(7, 0, 1, 2f, 0f, "0/5")]
        [InlineData(10, 0, 1, 0f, 0f, "0/5")]
        public void The_series_slider_runs_from_the_level_in_the_series(int b1, int loser, int button, float from, float to, string text)
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 }, mode: 9);
            Gm.b1 = b1;
            KnockOut(m, loser);
            Assert.True(m.bxu[button]!.activeSelf);
            bool continues = button == 1 && b1 % 5 != 0;
            Assert.Equal(continues, m.bxu[2]!.activeSelf);
            Assert.Equal(continues, m.bxu[3]!.activeSelf);
            essergorp sl = m.sl!;
            Assert.True(sl.gameObject.activeSelf);
            Assert.Equal((from, to), (sl.val, sl.NewVVal));
            // Long enough for the glide to end, after which the slider switches itself off. The
            // value is allowed 0.1 of slack, but the text must be exact.
            fx!.Steps(200);
            Assert.False(sl.enabled);
            Assert.Equal(text, sl.TE!.text);
            Assert.InRange(sl.r!.value, to - 0.1f, to + 0.1f);
            // A second start is ignored.
            sl.activate(4f, 5f);
            Assert.Equal(to, sl.NewVVal);
        }

        [Fact]
        public void The_after_match_screen_counts_in_its_order()
        {
            StickmanManag m = Match(new[] { 0, 1, -1, -1 });
            AfterGameUpgrade agu = m.agu!;
            // Level 2 begins at 44 experience. From 40, even the smallest win of 7 reaches 47, so
            // a level-up is certain. m.level is set by hand to match the changed experience.
            Gm.exp = 40;
            m.level = 1;
            // Drops the sounds played while the match was set up, so only those of the ending are
            // checked.
            fx!.Host.Audio.ClearRecord();
            KnockOut(m, 1);
            // Knock-out sound now; the added coins, their sound, the experience and the banner follow.
            Assert.Contains(fx.Host.Audio.Plays, p => p.clip.name == SoundClips.Knockout);
            Assert.False(agu.addGold[0]!.gameObject.activeSelf);
            // Counted from the knock-out, the checks fall at steps 52, 92, 122 and 162: added
            // coins, new total with its sound, added experience, then the level banner. Each stage
            // also checks that a later one has not begun, so changing one delay can break the
            // checks after it.
            fx.Steps(52);
            Assert.True(agu.addGold[0]!.gameObject.activeSelf);
            Assert.False(agu.addExp[0]!.gameObject.activeSelf);
            fx.Steps(40);
            Assert.Equal(Gm.coins.ToString(), agu.Golds[0]!.text);
            Assert.Equal(Gm.coins.ToString(), agu.Golds[1]!.text);
            Assert.Contains(fx.Host.Audio.Plays, p => p.clip.name == SoundClips.Coin);
            fx.Steps(30);
            Assert.True(agu.addExp[0]!.gameObject.activeSelf);
            Assert.Equal("+" + m.expToWin + " XP", agu.addExp[0]!.text);
            Assert.False(agu.levelUp[0]!.activeSelf);
            fx.Steps(40);
            Assert.True(agu.levelUp[0]!.activeSelf);
            Assert.Equal("Level 2", agu.levelUp[2]!.GetComponent<Engine.UI.Text>()!.text);
            Assert.Contains(fx.Host.Audio.Plays, p => p.clip.name == SoundClips.LevelUp);
            Assert.Equal("Level 2", agu.Exp[0]!.text);
        }
    }
}

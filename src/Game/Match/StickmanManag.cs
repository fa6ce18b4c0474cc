using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Services;
using Engine.Storage;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Fighters;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The match controller of the fight scene. It keeps the living fighters, and every time one is knocked out it
    /// decides whether the match is over; when one team is left it counts the victory, works out and stores the
    /// coins and experience earned and opens the after-match screen with its buttons. A match is paid once: a
    /// winner who falls after the end, or fighters who fall together, change nothing more.
    /// </summary>
    public sealed class StickmanManag : Behaviour
    {
        public static StickmanManag? instance;

        /// <summary>The fighters still in the match.</summary>
        public List<PlayerDirection> targets = new List<PlayerDirection>(4);

        public GameManager? Gmanag;
        public GameObject? RateButton;
        /// <summary>The replay and home buttons.</summary>
        public GameObject? ReplayButton;
        /// <summary>The two joysticks' objects, hidden when the match ends.</summary>
        public GameObject?[] Joystick = new GameObject?[2];
        /// <summary>Challenge-level end buttons: 0 next level, 1 level lost, 2 and 3 the two ways to continue.</summary>
        public GameObject?[] bxu = new GameObject?[4];
        /// <summary>The end offers only replay and home, whatever the mode (the showcase: no series buttons).</summary>
        public bool ReplayAndHomeOnly;
        public bool VictoryCalc;
        public int WinningTeam = -1;
        public AudioSource? source;
        public AudioClip? KO;
        public AfterGameUpgrade? agu;
        public int level;
        public int newLevel;
        public int expToWin;
        public int goldToWin;
        /// <summary>The match has lasted long enough to pay.</summary>
        public bool minTime;
        public essergorp? sl;

        /// <summary>The match has been decided (won, or lost by everyone at once).</summary>
        public bool MatchOver { get; private set; }
        /// <summary>Gains were paid for this match.</summary>
        public bool Paid { get; private set; }

        /// <summary>In the challenge levels the end buttons are the series buttons.</summary>
        const int ChallengeMode = 9;
        /// <summary>The mini-games pay coins but no experience.</summary>
        const int MiniGameMode = 7;
        /// <summary>After the first time, the offline warning comes back when a draw below this hits <see cref="WarnDraw"/>.</summary>
        const int WarnOdds = 30, WarnDraw = 4;

        protected override void Awake()
        {
            instance = this;
            KO ??= SoundClips.Get(SoundClips.Knockout);
        }

        protected override void Start()
        {
            Gmanag ??= GameManager.instance;
            source = soundEffectManag.soundSfx;
            int exp = Gmanag is null ? 0 : Gmanag.exp;
            level = Economy.LevelOf(exp);
            if (agu is not null)
            {
                agu.GoldF(Gmanag is null ? 0 : Gmanag.coins);
                agu.ExpF(level);
                agu.changeLevel();
                agu.levelCalc(level, exp);
            }
            Invoke(nameof(MinTimeFunc), Economy.MinMatchSeconds);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void MinTimeFunc() => minTime = true;

        /// <summary>Called right after a knocked-out fighter left <see cref="targets"/>; decides whether the match is over.</summary>
        public void StickmanRemoved()
        {
            Log.Info("Fighter removed, " + targets.Count + " left");
            if (MatchOver)
            {
                // Whoever falls after the end changes neither the winner nor the gains.
                Log.Info("Match already decided");
                return;
            }
            if (targets.Count == 0)
            {
                EndWithoutWinner();
                return;
            }

            WinningTeam = targets[0].Team;
            CalcGain(WinningTeam);

            if (!OneTeamLeft())
            {
                cameraDualJoystick.Instance?.CamChange();
                PlayKnockout();
                return;
            }

            MatchOver = true;
            ShowEndButtons();
            cameraDualJoystick.Instance?.FocusWinner(targets[0].AvanceCorps);
            if (!VictoryCalc)
            {
                VictoryCalc = true;
                pointVictoryCalc();
            }
            PlayKnockout();
            for (int i = 0; i < targets.Count; i++) targets[i].enabled = false;
            agu?.ShowWinner(WinningTeam);
            if (Gmanag is { } g && g.Mode == ChallengeMode && WinningTeam == 0 && g.b1 % Banners.LevelsPerSeries == Banners.LevelsPerSeries - 1)
                agu?.ShowTitle(Banners.SeriesComplete(g.b1 / Banners.LevelsPerSeries + 1));

            if (checkConnect())
            {
                EndGameCalculation(true);
            }
            else
            {
                EndGameCalculation(false);
                WarnOffline();
            }
        }

        /// <summary>
        /// Adds this removal's gains to <see cref="expToWin"/> and <see cref="goldToWin"/>: every loser is worth
        /// 8–10 experience and 4–6 coins, every winner takes its strength off, and the result is clamped, halved
        /// for computer-only matches, 1 and 1 for a human who lost, and nothing for a match younger than 2.5 s.
        /// </summary>
        public void CalcGain(int winningTeam)
        {
            if (Gmanag is null) return;
            bool humanTookPart = false, humanWon = false;
            for (int p = 0; p < FighterPlacement.PlaceCount; p++)
            {
                int type = Gmanag.TypePl[p];
                if (type == -1) continue;
                if (Gmanag.TeamPl[p] != winningTeam)
                {
                    expToWin += Economy.LoserXp + Random.Range(0, Economy.GainDraw);
                    goldToWin += Economy.LoserCoins + Random.Range(0, Economy.GainDraw);
                    if (type == 0) humanTookPart = true;
                }
                else if (type == 0)
                {
                    expToWin -= 1;
                    goldToWin -= 1;
                    humanTookPart = true;
                    humanWon = true;
                }
                else
                {
                    expToWin -= type;
                    goldToWin -= type;
                }
            }
            expToWin = Mathf.Clamp(expToWin + Random.Range(0, Economy.GainDraw), Economy.MatchXpMin, Economy.MatchXpMax);
            goldToWin = Mathf.Clamp(goldToWin + Random.Range(0, Economy.GainDraw), Economy.MatchCoinsMin, Economy.MatchCoinsMax);
            if (!humanTookPart)
            {
                expToWin /= 2;
                goldToWin /= 2;
            }
            else if (!humanWon)
            {
                expToWin = 1;
                goldToWin = 1;
            }
            if (!minTime)
            {
                expToWin = 0;
                goldToWin = 0;
            }
        }

        /// <summary>Stores the gains when <paramref name="paid"/>, then the bonus counters and the new level, and flushes the store.</summary>
        public void EndGameCalculation(bool paid)
        {
            SettingsStore store = SettingsStore.Current;
            GameManager? gm = Gmanag;
            if (gm is null) return;
            if (paid && !Paid)
            {
                Paid = true;
                SetActive(agu?.coinsType, 0, true);
                SetActive(agu?.coinsType, 1, false);
                agu?.Show();
                // A running bonus offer doubles this paid match's gains and counts one match down: +13 buys
                // exactly 13 doubled matches of coins, +21 exactly 21 of experience.
                bool doubleCoins = gm.bonusCoinsMatch >= 0;
                int coinsPaid = doubleCoins ? Economy.AddToCounter(goldToWin, goldToWin) : goldToWin;
                if (doubleCoins) gm.bonusCoinsMatch -= 1;
                gm.coins = Economy.AddToCounter(gm.coins, coinsPaid);
                store.SetInt(SettingsKeys.Coins, gm.coins);
                store.Save();
                agu?.addGoldF(coinsPaid, doubleCoins);
                if (gm.Mode != MiniGameMode)
                {
                    bool doubleExp = gm.bonusExpMatch >= 0;
                    int expPaid = doubleExp ? Economy.AddToCounter(expToWin, expToWin) : expToWin;
                    if (doubleExp) gm.bonusExpMatch -= 1;
                    gm.exp = Economy.AddToCounter(gm.exp, expPaid);
                    store.SetInt(SettingsKeys.XP, gm.exp);
                    store.Save();
                    agu?.addExpF(expPaid, doubleExp);
                }
            }
            store.SetInt(SettingsKeys.CoinBonusMatches, gm.bonusCoinsMatch);
            store.SetInt(SettingsKeys.XpBonusMatches, gm.bonusExpMatch);
            newLevel = Economy.LevelOf(gm.exp);
            gm.level = newLevel;
            agu?.ExpF(newLevel);
            Invoke(nameof(LevelCalc), 1f);
            if (level < newLevel)
            {
                Log.Info("Level up: " + level + " -> " + newLevel);
                agu?.LevelUp(newLevel);
            }
            store.Save();
        }

        /// <summary>One more victory for every place of the winning team, empty places included.</summary>
        public void pointVictoryCalc()
        {
            Log.Info("Victory counted for team " + WinningTeam);
            if (Gmanag is null) return;
            for (int p = 0; p < Gmanag.VictoryPl.Length && p < Gmanag.TeamPl.Length; p++)
                if (Gmanag.TeamPl[p] == WinningTeam) Gmanag.VictoryPl[p] += 1;
        }

        /// <summary>Gains count only online, or for a player who removed the advertisements.</summary>
        public bool checkConnect() =>
            Application.internetReachability != NetworkReachability.NotReachable
            || SettingsStore.Current.HasKey(SettingsKeys.AdsRemoved);

        /// <summary>The rate offer, or else the replay buttons or the series buttons; the joysticks go.</summary>
        public void ShowEndButtons()
        {
            GameManager? gm = Gmanag;
            bool rate = gm is not null
                && SettingsStore.Current.GetInt(SettingsKeys.Rated, 0) == 0
                && gm.nombreParty > Economy.RateOfferKnockouts;
            if (rate)
            {
                RateButton?.SetActive(true);
            }
            else if (gm is not null && gm.Mode == ChallengeMode && MatchOverWithWinner && !ReplayAndHomeOnly)
            {
                int inSeries = gm.b1 % Banners.LevelsPerSeries;
                if (WinningTeam != 0)
                {
                    SetActive(bxu, 1, true);
                    if (inSeries != 0 && gm.rescusit)
                    {
                        SetActive(bxu, 2, true);
                        SetActive(bxu, 3, true);
                    }
                    ShowSlider(inSeries, 0);
                }
                else
                {
                    SetActive(bxu, 0, true);
                    // The last level of a series won: the button says the next series comes.
                    if (bxu.Length > 0 && bxu[0]?.GetComponentInChildren<Text>(true) is { } label)
                        label.text = inSeries == Banners.LevelsPerSeries - 1 ? Banners.NextSeriesButton : Banners.NextLevelButton;
                    ShowSlider(inSeries, inSeries + 1);
                }
            }
            else
            {
                ReplayButton?.SetActive(true);
            }
            for (int i = 0; i < Joystick.Length; i++) Joystick[i]?.SetActive(false);
        }

        public void LevelCalc()
        {
            if (agu is not null && Gmanag is not null) agu.levelCalc(newLevel, Gmanag.exp);
        }

        /// <summary>Starts the fight scene again.</summary>
        public void Automate() => SceneManager.LoadScene(1);

        bool MatchOverWithWinner => WinningTeam >= 0;

        bool OneTeamLeft()
        {
            int team = targets[0].Team;
            for (int i = 1; i < targets.Count; i++)
                if (targets[i].Team != team) return false;
            return true;
        }

        /// <summary>The last fighters fell together: the match ends with no winner and pays nothing.</summary>
        void EndWithoutWinner()
        {
            MatchOver = true;
            WinningTeam = -1;
            expToWin = 0;
            goldToWin = 0;
            Log.Info("Match over with no winner");
            ReplayButton?.SetActive(true);
            for (int i = 0; i < Joystick.Length; i++) Joystick[i]?.SetActive(false);
            PlayKnockout();
            if (agu is not null)
            {
                agu.ShowWinner(-1);
                SetActive(agu.coinsType, 0, false);
                SetActive(agu.coinsType, 1, true);
                agu.Show();
            }
        }

        void WarnOffline()
        {
            GameManager? gm = Gmanag;
            if (gm is null) return;
            if (!gm.warnWifi)
            {
                gm.warnWifi = true;
                agu?.wifiWarning?.SetActive(true);
            }
            else if (Random.Range(0, WarnOdds) == WarnDraw)
            {
                agu?.wifiWarning?.SetActive(true);
            }
        }

        void ShowSlider(int from, int to)
        {
            if (sl is null) return;
            sl.gameObject.SetActive(true);
            sl.activate(from, to);
        }

        void PlayKnockout()
        {
            if (source is not null && KO is not null) source.PlayOneShot(KO);
        }

        static void SetActive(GameObject?[]? objects, int index, bool on)
        {
            if (objects is null || (uint)index >= (uint)objects.Length) return;
            objects[index]?.SetActive(on);
        }
    }
}

using System.Globalization;
using System;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The after-match screen: who won, the coins and experience earned, the coin total counting up, the level bar
    /// filling and the level-up banner, each appearing on its own delay with its sound. Labels come in pairs: the
    /// first carries the text and the second, its shadow, repeats it. The match controller drives it.
    /// </summary>
    public sealed class AfterGameUpgrade : Behaviour
    {
        public Text?[] addGold = new Text?[2];
        public Text?[] Golds = new Text?[2];
        public Text?[] addExp = new Text?[2];
        /// <summary>The level labels.</summary>
        public Text?[] Exp = new Text?[2];
        public Text?[] MoalGolds = new Text?[2];
        public AudioSource? source;
        public AudioClip? coin;
        public AudioClip? levelUpSound;
        public GameManager? Gmanag;
        /// <summary>The level-up banner: entry 0 the banner, entries 2 and 3 two labels with the new level.</summary>
        public GameObject?[] levelUp = new GameObject?[4];
        /// <summary>World texts drawn in front of everything, and their shadows just behind.</summary>
        public Renderer?[] firstPlan = Array.Empty<Renderer?>();
        public Renderer?[] seconPlan = Array.Empty<Renderer?>();
        public Image? LevelBar;
        public int expNextLevelTot;
        public int expLastLevelTot;
        public int levelNext;
        public GameObject? wifiWarning;
        /// <summary>0 shown when gains are paid (the gains rows), 1 shown otherwise (a note instead).</summary>
        public GameObject?[] coinsType = new GameObject?[2];

        /// <summary>The panel that slides in at the end of the match.</summary>
        public RectTransform? Panel;
        public Text?[] WinnerLabel = new Text?[2];
        /// <summary>"experience / next level's total", beside the level.</summary>
        public Text? ExpProgress;

        public const int FrontOrder = 400, BehindOrder = 399;
        const float CoinSoundVolume = 0.7f, LevelUpVolume = 0.7f;
        const float CountSeconds = 0.6f, BarSeconds = 0.8f, PopSeconds = 0.35f;

        int shownCoins;
        int countFrom, countTo;
        bool barSet;
        float barFrom, barTo;
        Action<float>? countSetter, barSetter;

        protected override void Awake()
        {
            coin ??= SoundClips.Get(SoundClips.Coin);
            levelUpSound ??= SoundClips.Get(SoundClips.LevelUp);
            countSetter = ShowCount;
            barSetter = SetBar;
        }

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            Gmanag ??= GameManager.instance;
            for (int i = 0; i < firstPlan.Length; i++) if (firstPlan[i] is not null) firstPlan[i]!.sortingOrder = FrontOrder;
            for (int i = 0; i < seconPlan.Length; i++) if (seconPlan[i] is not null) seconPlan[i]!.sortingOrder = BehindOrder;
        }

        /// <summary>Slides the screen in.</summary>
        public void Show()
        {
            if (Panel is null || Panel.gameObject.activeSelf) return;
            Panel.gameObject.SetActive(true);
            Vector3 home = Panel.localPosition;
            Panel.localPosition = new Vector3(home.x, home.y - 500f, home.z);
            Tween.MoveLocalY(Panel.gameObject, home.y, 0.55f).SetEase(Ease.OutBack);
        }

        /// <summary>The title: the winning team in its colour, or "No winner".</summary>
        public void ShowWinner(int team)
        {
            SetPair(WinnerLabel, Banners.Winner(team));
            if (WinnerLabel[0] is not null)
                WinnerLabel[0]!.color = team >= 0 ? Brighten(TeamColors.TeamColor(team)) : InterfaceColors.TextSecondary;
        }

        /// <summary>A title of its own over the result, in the winner's colour (a won challenge series).</summary>
        public void ShowTitle(string title) => SetPair(WinnerLabel, title);

        public void GoldF(int coins)
        {
            shownCoins = coins;
            SetPair(Golds, Number(coins));
        }

        public void GoldM(int coins) => SetPair(MoalGolds, Number(coins));

        public void ExpF(int level)
        {
            levelNext = level;
            Invoke(nameof(changeLevel), 1f);
        }

        public void changeLevel() => SetPair(Exp, Banners.LevelPrefix + Number(levelNext));

        /// <summary>Fills the level bar with the progress inside the level; after the first time the bar moves there.</summary>
        public void levelCalc(int level, int exp)
        {
            expNextLevelTot = Economy.LevelStart(level + 1);
            expLastLevelTot = Economy.LevelStart(level);
            int span = expNextLevelTot - expLastLevelTot;
            float fill = span > 0 ? (float)(exp - expLastLevelTot) / span : 0f;
            if (ExpProgress is not null) ExpProgress.text = Number(exp) + " / " + Number(expNextLevelTot) + " " + Banners.XpUnit;
            if (LevelBar is null) return;
            if (!barSet)
            {
                barSet = true;
                LevelBar.fillAmount = fill;
                return;
            }
            barFrom = LevelBar.fillAmount;
            barTo = Mathf.Clamp01(fill);
            if (barTo >= barFrom)
            {
                Tween.Value(LevelBar, barFrom, barTo, BarSeconds, barSetter!).SetEase(Ease.OutCubic);
            }
            else
            {
                // A new level: the bar fills up, then starts again from empty.
                Tween.Value(LevelBar, barFrom, 1f, BarSeconds * 0.5f, barSetter!).SetEase(Ease.InQuad);
                Tween.Value(LevelBar, 0f, barTo, BarSeconds * 0.5f, barSetter!).SetDelay(BarSeconds * 0.5f).SetEase(Ease.OutCubic);
            }
        }

        /// <summary>The mark a gain doubled by a bonus offer carries.</summary>
        public const string DoubledMark = " (×2 bonus)";

        public void addGoldF(int coins) => addGoldF(coins, false);

        public void addGoldF(int coins, bool doubled)
        {
            SetPair(addGold, Banners.GainPrefix + Number(coins) + (doubled ? DoubledMark : ""));
            Invoke(nameof(timeAff), 1f);
            Invoke(nameof(soundCoin), 1.1f);
        }

        /// <summary>The coin total counts up to the new total and the added coins pop in.</summary>
        public void timeAff()
        {
            int total = Gmanag is null ? shownCoins : Gmanag.coins;
            countFrom = shownCoins;
            countTo = total;
            Tween.Value(this, 0f, 1f, CountSeconds, countSetter!).SetEase(Ease.OutQuad);
            Pop(addGold);
        }

        public void soundCoin()
        {
            if (source is not null && coin is not null) source.PlayOneShot(coin, CoinSoundVolume);
        }

        public void addExpF(int exp) => addExpF(exp, false);

        public void addExpF(int exp, bool doubled)
        {
            Log.Info("Experience added: " + exp);
            SetPair(addExp, Banners.GainPrefix + Number(exp) + " " + Banners.XpUnit + (doubled ? DoubledMark : ""));
            Invoke(nameof(timeAffExp), 1.7f);
        }

        public void timeAffExp() => Pop(addExp);

        public void LevelUp(int level)
        {
            string text = Banners.LevelPrefix + Number(level);
            for (int i = 2; i < levelUp.Length && i < 4; i++)
            {
                Text? label = levelUp[i]?.GetComponent<Text>();
                if (label is not null) label.text = text;
            }
            Invoke(nameof(activateLevelUp), 2.5f);
        }

        public void activateLevelUp()
        {
            GameObject? banner = levelUp.Length > 0 ? levelUp[0] : null;
            if (banner is not null)
            {
                banner.SetActive(true);
                banner.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
                Tween.Scale(banner, new Vector3(1f, 1f, 1f), 0.5f).SetEase(Ease.OutBack);
            }
            if (source is not null && levelUpSound is not null) source.PlayOneShot(levelUpSound, LevelUpVolume);
        }

        /// <summary>The coin total shown while it counts; the text changes only when the number does.</summary>
        void ShowCount(float t)
        {
            int n = countFrom + (int)MathF.Round((countTo - countFrom) * t);
            if (n == shownCoins && t < 1f) return;
            shownCoins = n;
            SetPair(Golds, Number(n));
        }

        void SetBar(float v)
        {
            if (LevelBar is not null) LevelBar.fillAmount = v;
        }

        /// <summary>Shows a label and its shadow, growing from small with a slight overshoot.</summary>
        static void Pop(Text?[] pair)
        {
            for (int i = 0; i < pair.Length; i++)
            {
                if (pair[i] is null) continue;
                GameObject go = pair[i]!.gameObject;
                go.SetActive(true);
                go.transform.localScale = new Vector3(0.4f, 0.4f, 1f);
                Tween.Scale(go, new Vector3(1f, 1f, 1f), PopSeconds).SetEase(Ease.OutBack);
            }
        }

        static void SetPair(Text?[] pair, string text)
        {
            for (int i = 0; i < pair.Length; i++) if (pair[i] is not null) pair[i]!.text = text;
        }

        static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

        static Color Brighten(Color c) => new Color(0.35f + 0.65f * c.r, 0.35f + 0.65f * c.g, 0.35f + 0.65f * c.b, 1f);
    }
}

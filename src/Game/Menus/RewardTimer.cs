using System;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace HingeBrawl.Menus
{
    /// <summary>The wall clock of the reward pop-ups, in UTC ticks (100 ns since 1 January of year 1); tests set their own.</summary>
    public static class RewardClock
    {
        public static Func<long> UtcTicks = () => DateTime.UtcNow.Ticks;

        public static ulong Now => unchecked((ulong)UtcTicks());
    }

    /// <summary>
    /// A timed reward pop-up: its button is usable once the wait since the last reward is over; meanwhile a label
    /// counts down ("Next in 1 h 2 min 5.5 s"). When the wait ends the button comes back with "Watch for n coins", an
    /// hourglass falls and is squashed and a row of stars pops. The time of the last reward is kept in the settings
    /// store, so a wait survives a restart; a clock set back before it makes the pop-up ready at once.
    /// </summary>
    public abstract class RewardTimer : Behaviour
    {
        public const string ReadyPrefix = "Watch for ", ReadySuffix = " coins", CountdownPrefix = "Next in ";

        public GameObject? sablier;
        public GameObject? starOne, starTwo, starThree, starFour, starFive, starSix, starSeven, starEight, starNine, starTen, starEleven, starTwelve;
        public Text? Time;
        public float msToWait;
        public Button? ClickButton;
        public ulong rewardTicks;

        /// <summary>The settings entry of the last reward's time.</summary>
        protected abstract string Key { get; }
        /// <summary>The reward code asked for; below 0 for the token swap, which asks for none.</summary>
        public abstract int Code { get; }
        /// <summary>The stars: peak, delay and rest of each, in order.</summary>
        protected abstract (float peak, float delay, float rest, bool circ)[] Stars { get; }

        protected virtual string ReadyText => ReadyPrefix + Code.ToString(CultureInfo.InvariantCulture) + ReadySuffix;

        /// <summary>Reads the stored time; a pop-up that is ready at once shows its text and stars, the others wait.</summary>
        protected override void Start()
        {
            ReadStored();
            if (Ready) ShowReady(false);
            else SetUsable(false);
        }

        /// <summary>The button usable, the ready text, the hourglass and the stars; <paramref name="waited"/> when a wait just ended.</summary>
        void ShowReady(bool waited)
        {
            SetUsable(true);
            if (Time is not null) Time.text = ReadyText;
            if (waited) BecameReady();
            Fall();
            PopStars();
        }

        /// <summary>Reads the last reward's time; a missing or unreadable one leaves the pop-up usable at once.</summary>
        protected virtual void ReadStored()
        {
            string text = SettingsStore.Current.GetString(Key, "");
            if (text.Length == 0) { rewardTicks = 0; return; }
            if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out rewardTicks))
            {
                Log.Warning("Stored reward time " + Key + " is unreadable; the reward is ready");
                rewardTicks = 0;
            }
        }

        /// <summary>Seconds still to wait (single precision); below 0 means ready, exactly 0 still waits.</summary>
        public float RemainingSeconds
        {
            get
            {
                ulong elapsedTicks = unchecked(RewardClock.Now - rewardTicks);
                float elapsedMs = elapsedTicks / 10000UL;
                return (msToWait - elapsedMs) / 1000f;
            }
        }

        public bool Ready => RemainingSeconds < 0f;

        protected bool Usable => ClickButton is null || ClickButton.interactable;

        /// <summary>The button usable or not; a pop-up that waits puts its stars away, so stars always mean "ready".</summary>
        protected virtual void SetUsable(bool on)
        {
            if (ClickButton is not null) ClickButton.interactable = on;
            if (on) return;
            GameObject?[] stars = AllStars;
            for (int i = 0; i < stars.Length; i++)
                if (stars[i] is { } star) star.transform.localScale = new Vector3(0f, 0f, 1f);
        }

        protected override void Update()
        {
            if (ClickButton is not null && ClickButton.interactable) return;
            float remaining = RemainingSeconds;
            if (remaining < 0f) ShowReady(true);
            else if (Time is not null) Time.text = Countdown(remaining);
        }

        /// <summary>A wait just ended (not a pop-up that was ready when the menu opened).</summary>
        protected virtual void BecameReady() { }

        /// <summary>"Next in h h m min s s": whole hours and minutes, the seconds with their tenths.</summary>
        public static string Countdown(float remaining)
        {
            int h = (int)remaining / 3600;
            float rest = remaining - 3600 * h;
            int m = (int)rest / 60;
            float s = rest % 60f;
            return CountdownPrefix + h.ToString(CultureInfo.InvariantCulture) + " h " + m.ToString("0", CultureInfo.InvariantCulture)
                + " min " + s.ToString("0.#", CultureInfo.InvariantCulture) + " s";
        }

        /// <summary>The pop-up's press: a rewarded video; its coins come back through the advertising controller, then the wait starts.</summary>
        public virtual void Click()
        {
            if (Code < 0) return;
            AdManager.Get().ShowRewardVideo(Code, pressedAfterReward);
        }

        /// <summary>Stores now as the last reward and makes the button wait.</summary>
        public virtual void pressedAfterReward()
        {
            rewardTicks = RewardClock.Now;
            SettingsStore.Current.SetString(Key, rewardTicks.ToString(CultureInfo.InvariantCulture));
            SetUsable(false);
        }

        // ----- the hourglass and the stars -----

        void Fall()
        {
            if (sablier is null) return;
            Tween.MoveLocalY(sablier, 7.8f, 1f).SetEase(Ease.OutCubic);
            Tween.MoveLocalY(sablier, -9.2f, 0.5f).SetDelay(1f).SetEase(Ease.InCubic).OnComplete(SmashSablier);
        }

        public void SmashSablier()
        {
            if (sablier is not null) Tween.ScaleY(sablier, 0.33f, 0.5f).SetEase(Ease.OutCubic).OnComplete(RestoreTailleSablier);
        }

        public void RestoreTailleSablier()
        {
            if (sablier is not null) Tween.ScaleY(sablier, 0.62f, 0.25f).SetEase(Ease.InCubic);
        }

        GameObject?[] AllStars => new[] { starOne, starTwo, starThree, starFour, starFive, starSix, starSeven, starEight, starNine, starTen, starEleven, starTwelve };

        void PopStars()
        {
            GameObject?[] stars = AllStars;
            var table = Stars;
            for (int i = 0; i < table.Length && i < stars.Length; i++)
            {
                if (stars[i] is not { } star) continue;
                var (peak, delay, rest, circ) = table[i];
                Tween.Scale(star, new Vector3(peak, peak, 1f), 0.5f).SetDelay(delay).SetEase(Ease.InOutBack)
                    .OnComplete(() => Tween.Scale(star, new Vector3(rest, rest, 1f), 0.5f).SetEase(circ ? Ease.OutCirc : Ease.OutCubic));
            }
        }

        public void StarOneReseizeNormal() => Rest(0);
        public void StarTwoReseizeNormal() => Rest(1);
        public void StarThreeReseizeNormal() => Rest(2);
        public void StarFourReseizeNormal() => Rest(3);
        public void StarFiveReseizeNormal() => Rest(4);
        public void StarSixReseizeNormal() => Rest(5);
        public void StarSevenReseizeNormal() => Rest(6);
        public void StarEightReseizeNormal() => Rest(7);
        public void StarNineReseizeNormal() => Rest(8);
        public void StarTenReseizeNormal() => Rest(9);
        public void StarElevenReseizeNormal() => Rest(10);
        public void StarTwelveReseizeNormal() => Rest(11);

        void Rest(int i)
        {
            var table = Stars;
            if (i >= table.Length || AllStars[i] is not { } star) return;
            Tween.Scale(star, new Vector3(table[i].rest, table[i].rest, 1f), 0.5f).SetEase(table[i].circ ? Ease.OutCirc : Ease.OutCubic);
        }

        protected static readonly (float, float, float, bool)[] NoStars = Array.Empty<(float, float, float, bool)>();
    }

    public sealed class TwentyFiveReward : RewardTimer
    {
        public const float Wait = 3600f * 1000f;
        protected override string Key => Content.SettingsKeys.Reward25Last;
        public override int Code => 25;
        static readonly (float, float, float, bool)[] stars = { (0.2f, 0f, 0.1f, false), (0.3f, 0.1f, 0.15f, false), (0.4f, 0.2f, 0.25f, false) };
        protected override (float peak, float delay, float rest, bool circ)[] Stars => stars;
        public TwentyFiveReward() { msToWait = Wait; }
    }

    public sealed class FiftyReward : RewardTimer
    {
        public const float Wait = 2f * 3600f * 1000f;
        protected override string Key => Content.SettingsKeys.Reward50Last;
        public override int Code => 50;
        static readonly (float, float, float, bool)[] stars =
        {
            (0.2f, 0f, 0.1f, false), (0.3f, 0.1f, 0.15f, false), (0.4f, 0.2f, 0.25f, false),
            (0.4f, 0.3f, 0.25f, false), (0.3f, 0.4f, 0.15f, false), (0.2f, 0.5f, 0.1f, false),
        };
        protected override (float peak, float delay, float rest, bool circ)[] Stars => stars;
        public FiftyReward() { msToWait = Wait; }

        /// <summary>A first start (no stored time) begins with a wait; an unreadable time leaves it ready.</summary>
        protected override void ReadStored()
        {
            string text = SettingsStore.Current.GetString(Key, "");
            if (text.Length == 0)
            {
                pressedAfterReward();
                return;
            }
            base.ReadStored();
        }
    }

    public sealed class SeventyFiveReward : RewardTimer
    {
        public const float Wait = 4f * 3600f * 1000f;
        protected override string Key => Content.SettingsKeys.Reward75Last;
        public override int Code => 75;
        static readonly (float, float, float, bool)[] stars =
        {
            (0.2f, 0f, 0.1f, false), (0.3f, 0.1f, 0.15f, false), (0.4f, 0.2f, 0.2f, false), (0.5f, 0.3f, 0.25f, false),
            (0.5f, 0.4f, 0.25f, false), (0.4f, 0.5f, 0.2f, false), (0.5f, 0.6f, 0.25f, false), (0.3f, 0.7f, 0.15f, false),
            (0.2f, 0.8f, 0.1f, false),
        };
        protected override (float peak, float delay, float rest, bool circ)[] Stars => stars;
        public SeventyFiveReward() { msToWait = Wait; }
    }

    /// <summary>The token swap's timer: built and kept, not shown; the swap itself does nothing.</summary>
    public sealed class TokenSwapTimer : RewardTimer
    {
        public const float Wait = 4f * 3600f * 1000f;
        public const string SwapReadyText = "Swap ready";
        protected override string Key => Content.SettingsKeys.TokenSwapLast;
        public override int Code => -1;
        protected override (float peak, float delay, float rest, bool circ)[] Stars => NoStars;
        protected override string ReadyText => SwapReadyText;
        public TokenSwapTimer() { msToWait = Wait; }
    }

    /// <summary>
    /// Five videos of 50 coins per wait, from its own button or the first page's ("Free coins: 5 left"); after the
    /// fifth the 24 h wait begins. The watched and allowed counts are kept when the menu closes.
    /// </summary>
    public sealed class HundredReward : RewardTimer
    {
        public const float Wait = 24f * 3600f * 1000f;
        public const int VideosPerWait = 5;
        public const string WaitingText = "Come back later", LeftSuffix = " left", MainPrefix = "Free coins: ";

        public Text? buttonText;
        public Text? mainMenuText;
        public int maxClicks = VideosPerWait;
        public int clickCount;
        public Button? ClickButtonMainMenu;

        protected override string Key => Content.SettingsKeys.Reward100Last;
        public override int Code => 50;
        static readonly (float, float, float, bool)[] stars =
        {
            (0.2f, 0f, 0.1f, false), (0.3f, 0.1f, 0.15f, false), (0.4f, 0.2f, 0.2f, false), (0.66f, 0.3f, 0.33f, false),
            (0.5f, 0.4f, 0.25f, false), (0.5f, 0.5f, 0.25f, false), (0.66f, 0.6f, 0.33f, false), (0.4f, 0.7f, 0.2f, false),
            (0.5f, 0.8f, 0.25f, false), (0.5f, 0.6f, 0.25f, true), (0.3f, 0.7f, 0.15f, true), (0.2f, 0.8f, 0.1f, true),
        };
        protected override (float peak, float delay, float rest, bool circ)[] Stars => stars;
        protected override string ReadyText => "Watch for 50 coins";
        public HundredReward() { msToWait = Wait; }

        protected override void ReadStored()
        {
            SettingsStore store = SettingsStore.Current;
            string text = store.GetString(Key, "");
            if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out rewardTicks))
            {
                if (text.Length > 0) Log.Warning("Stored reward time " + Key + " is unreadable; the videos are ready");
                // A second more than the wait: at exactly the wait (or within single precision of it, 8 ms at a
                // day) the pop-up would still wait.
                rewardTicks = unchecked(RewardClock.Now - ((ulong)(long)msToWait + 1000UL) * 10000UL);
                store.SetString(Key, rewardTicks.ToString(CultureInfo.InvariantCulture));
            }
            clickCount = Count(Content.SettingsKeys.Reward100Watched, 0);
            maxClicks = Count(Content.SettingsKeys.Reward100Allowed, VideosPerWait);
            if (Ready && clickCount == VideosPerWait) clickCount = 0;
            ShowLeft();
        }

        static int Count(string key, int fallback)
        {
            int v = SettingsStore.Current.GetInt(key, fallback);
            if (v >= 0 && v <= VideosPerWait) return v;
            Log.Warning("Stored " + key + " " + v + " is outside 0-" + VideosPerWait + "; using " + fallback);
            return fallback;
        }

        protected override void Start()
        {
            base.Start();
            if (!Ready) SetText(WaitingText);
        }

        protected override void SetUsable(bool on)
        {
            base.SetUsable(on);
            if (ClickButtonMainMenu is not null) ClickButtonMainMenu.interactable = on;
        }

        public void ButtonClicked()
        {
            if (clickCount < maxClicks)
            {
                Log.Info("Free-coins video " + (clickCount + 1) + " of " + maxClicks);
                AdManager.Get().ShowRewardVideo(Code, Rewarded);
            }
            else if (clickCount > VideosPerWait - 1)
            {
                Log.Info("Free-coins videos used: " + clickCount);
                pressedAfterReward();
            }
        }

        public override void Click() => ButtonClicked();

        /// <summary>One video's 50 coins were paid: one fewer left, and after the last the wait begins.</summary>
        void Rewarded()
        {
            clickCount++;
            UpdateButtonText();
        }

        public void UpdateButtonText()
        {
            ShowLeft();
            if (maxClicks == clickCount) pressedAfterReward();
        }

        public override void pressedAfterReward()
        {
            Log.Info("Free coins wait for the next day");
            base.pressedAfterReward();
            SetText(WaitingText);
        }

        protected override void BecameReady()
        {
            maxClicks = VideosPerWait;
            clickCount = 0;
            ShowLeft();
        }

        void ShowLeft() => SetText((maxClicks - clickCount).ToString(CultureInfo.InvariantCulture) + LeftSuffix);

        void SetText(string text)
        {
            if (buttonText is not null) buttonText.text = text;
            if (mainMenuText is not null) mainMenuText.text = text == WaitingText ? MainPrefix + "later" : MainPrefix + text;
        }

        protected override void OnDestroy()
        {
            SettingsStore store = SettingsStore.Current;
            store.SetInt(Content.SettingsKeys.Reward100Allowed, maxClicks);
            store.Save();
            store.SetInt(Content.SettingsKeys.Reward100Watched, clickCount);
            store.Save();
        }
    }
}

using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    // The first page's level and coins, the mini-game purchase and the two bonus offers; the settings panel with its
    // audio panel, pop-ups and links; the quit window; and Escape through all of them.
    public sealed partial class MenuManager
    {
        public const int MiniGamesPrice = Economy.MiniGamesPrice;
        public const int CoinOfferMatches = 13, ExpOfferMatches = 21;
        /// <summary>The reward codes of the offers.</summary>
        public const int CoinOfferCode = -1, ExpOfferCode = -2, SwapCode = -3, MiniGameOfferCode = -4;
        public const float PopupShowSeconds = 0.62f, PopupHideSeconds = 0.4f;

        // ----- level and coins -----
        public int Level, expNextLevel, expNextLevelTot, expLastLevelTot;
        public Image? LevelBar;
        /// <summary>The level's labels (the badge's number and the line beside the bar).</summary>
        public Text?[] LevelAff = System.Array.Empty<Text?>();
        /// <summary>"x / y XP" under the level.</summary>
        public Text? expAff;
        public Text?[] CoinAff = System.Array.Empty<Text?>(), coinAffT = System.Array.Empty<Text?>();
        public GameObject? MiniGameLock;
        /// <summary>The offer buttons' labels: coins per match, experience per match.</summary>
        public Text? coinOfferText, expOfferText;

        // ----- settings, audio, quit -----
        public GameObject? OptionPannel;
        /// <summary>0 shown while the settings panel is open (the cross), 1 while it is closed (the settings button).</summary>
        public GameObject?[] optionButton = new GameObject?[2];
        public GameObject? ParamMusic, Sound;
        public Image? MusicImage, SFImage;
        public float memoSlide = -1f;
        public GameObject? gdprAff, QuitWindow;
        /// <summary>Grows and shrinks the consent panel.</summary>
        public Menus.Services.ParamGDPR? gdprParam;
        public SettingsMenu? settingsMenu;
        public ShopMenu? shop;
        public quitMenuTweening? quitMenu;

        // ----- pop-ups: back image, pop-up, guard -----
        public GameObject? shortVideoBackImage, shortVideoPopup, shortVideoSecurity;
        public GameObject? chatBackImage, chatPopup, chatSecurity;
        public GameObject? announcementBackImg, announcementPopup, announcementSecurity;
        public GameObject? videoBackImage, videoPopup, videoSecurity;
        public GameObject? photoBackImage, photoPopup, photoSecurity;
        public GameObject? microBlogBackImage, microBlogPopup, microBlogSecurity;

        /// <summary>The menu's links by <see cref="MenuPage"/>; an empty one opens nothing and its buttons stay hidden.</summary>
        public string[] pageLinks = Links.MenuPages();

        public enum MenuPage { ShortVideo, Chat, Video, Photo, MicroBlog, PrivacyPolicy, Terms, Extra1, Extra2, Extra3 }
        enum PopupKind { ShortVideo, Chat, Announcement, Video, Photo, MicroBlog }

        readonly Routine?[] popupHides = new Routine?[6];
        readonly TweenHandle?[] popupScales = new TweenHandle?[6];
        readonly bool[] popupShown = new bool[6];

        // ----- level and coins -----

        /// <summary>The level from experience, the totals around it and the bar toward the next level (single precision).</summary>
        public void levelCalc()
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            int e = gm.exp;
            gm.level = Economy.LevelOf(e);
            Level = gm.level;
            int next = Economy.LevelStart(gm.level + 1), last = Economy.LevelStart(gm.level);
            expNextLevel = next - e;
            expNextLevelTot = next;
            expLastLevelTot = last;
            if (LevelBar is not null) LevelBar.fillAmount = next > last ? (float)(e - last) / (next - last) : 0f;
            string level = gm.level.ToString(CultureInfo.InvariantCulture);
            for (int i = 0; i < LevelAff.Length; i++) if (LevelAff[i] is { } t) t.text = i == 0 ? level : "Level " + level;
            if (expAff is not null) expAff.text = e.ToString(CultureInfo.InvariantCulture) + " / " + next.ToString(CultureInfo.InvariantCulture) + " XP";
        }

        public void showGold()
        {
            if (Gmanaj is not { } gm) return;
            string coins = gm.coins.ToString(CultureInfo.InvariantCulture);
            for (int i = 0; i < CoinAff.Length; i++) if (CoinAff[i] is { } t) t.text = coins;
            for (int i = 0; i < coinAffT.Length; i++) if (coinAffT[i] is { } t) t.text = coins;
        }

        public void UnlockLevel8Items(int level)
        {
            if (level >= 8) Show(UnlockLevel8, true);
        }

        /// <summary>At menu start the mini-game lock shows exactly while mini-game 0 is not bought.</summary>
        void MiniGameLockAtStart() => SetActive(MiniGameLock, !MiniGamesOwned);

        bool MiniGamesOwned => unlocks is { } u && u.miniGame.Length > 0 && u.miniGame[0];

        /// <summary>The offer buttons: what they give, and while a bonus runs, its matches left.</summary>
        public void UpdateOfferTexts()
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            if (coinOfferText is not null) coinOfferText.text = OfferText("Double coins", gm.bonusCoinsMatch, CoinOfferMatches);
            if (expOfferText is not null) expOfferText.text = OfferText("Double XP", gm.bonusExpMatch, ExpOfferMatches);
        }

        static string OfferText(string what, int counter, int offered) =>
            counter >= 0 ? what + ": " + (counter + 1).ToString(CultureInfo.InvariantCulture) + " matches"
                : what + " for " + offered.ToString(CultureInfo.InvariantCulture) + " matches";

        /// <summary>The three offer buttons: coins per match (−1), experience per match (−2), the mini-games (−4).</summary>
        public void showVideoOtherOption(int code)
        {
            GameManager? gm = Gmanaj;
            if (gm is null) return;
            switch (code)
            {
                case MiniGameOfferCode:
                    if (MiniGamesOwned) return;
                    if (SettingsStore.Current.HasKey(SettingsKeys.AdsRemoved)) { buyMiniGamesWithAds(); return; }
                    AdManager.Get().ShowRewardVideo(MiniGameOfferCode);
                    break;
                case ExpOfferCode:
                    if (gm.bonusExpMatch > 1) return;
                    AdManager.Get().ShowRewardVideo(ExpOfferCode);
                    break;
                case CoinOfferCode:
                    if (gm.bonusCoinsMatch > 1) return;
                    AdManager.Get().ShowRewardVideo(CoinOfferCode);
                    break;
            }
        }

        public void CoinPerMatchButton()
        {
            if (Gmanaj is not { } gm) return;
            gm.bonusCoinsMatch = Economy.AddToCounter(gm.bonusCoinsMatch, CoinOfferMatches);
            SettingsStore.Current.SetInt(SettingsKeys.CoinBonusMatches, gm.bonusCoinsMatch);
            UpdateOfferTexts();
        }

        public void ExpPerMatchButton()
        {
            if (Gmanaj is not { } gm) return;
            gm.bonusExpMatch = Economy.AddToCounter(gm.bonusExpMatch, ExpOfferMatches);
            SettingsStore.Current.SetInt(SettingsKeys.XpBonusMatches, gm.bonusExpMatch);
            UpdateOfferTexts();
        }

        /// <summary>
        /// The mini-games for 250 coins. An owner is never charged again; the unlock is saved before the coins, so an
        /// interruption never takes coins without the mini-games.
        /// </summary>
        public void buyMiniGames()
        {
            GameManager? gm = Gmanaj;
            if (gm is null || unlocks is null || MiniGamesOwned) return;
            if (gm.coins < MiniGamesPrice)
            {
                Play(wrongSound);
                return;
            }
            unlocks.unlockMiniGame(0);
            SetActive(MiniGameLock, false);
            gm.coins = Economy.AddToCounter(gm.coins, -MiniGamesPrice);
            SettingsStore.Current.SetInt(SettingsKeys.Coins, gm.coins);
            showGold();
            PlayAt(Coin, 0.4f);
        }

        public void buyMiniGamesWithAds()
        {
            GameManager? gm = Gmanaj;
            if (gm is null || unlocks is null || MiniGamesOwned) return;
            unlocks.unlockMiniGame(0);
            SetActive(MiniGameLock, false);
            SettingsStore.Current.SetInt(SettingsKeys.Coins, gm.coins);
            PlayAt(Coin, 0.4f);
        }

        public void swapFree() { }
        public void swapWithAds() { }
        public void SetText() { }

        // ----- settings panel -----

        public bool SettingsOpen => settingsMenu?.Open ?? false;

        public void Option()
        {
            if (SettingsOpen) HideSettingsPannel();
            else ShowSettingsPannel();
        }

        public void ShowSettingsPannel()
        {
            ShowLinkedButtons();
            settingsMenu?.ShowSettingsPanel();
            Play(ButtonPress1);
        }

        public void HideSettingsPannel()
        {
            if (!SettingsOpen) return;
            settingsMenu?.HideSettingsPanel();
        }

        /// <summary>Page buttons whose link is empty are hidden, and so is the consent button while there is no consent panel.</summary>
        public void ShowLinkedButtons()
        {
            if (settingsMenu is not { } sm) return;
            SetActive(sm.shortVideoButton, HasLink(MenuPage.ShortVideo));
            SetActive(sm.chatButton, HasLink(MenuPage.Chat));
            SetActive(sm.videoButton, HasLink(MenuPage.Video));
            SetActive(sm.photoButton, HasLink(MenuPage.Photo));
            SetActive(sm.microBlogButton, HasLink(MenuPage.MicroBlog));
            SetActive(sm.gdprButton, gdprAff is not null);
            sm.CloseUp();
        }

        public bool HasLink(MenuPage page) => (int)page < pageLinks.Length && !string.IsNullOrEmpty(pageLinks[(int)page]);

        public bool AudioOpen => ParamMusic is not null && ParamMusic.activeSelf;

        public bool QuitShown => quitMenu?.Shown ?? false;

        public void audioSettings()
        {
            if (QuitShown) return;
            if (MusicImage is not null) MusicImage.fillAmount = (source?.volume ?? VolumeMusic) * 5f;
            if (SFImage is not null) SFImage.fillAmount = (soundEffect?.volume ?? VolumeSoundEffect) * 4f;
            SetActive(ParamMusic, true);
            Play(ButtonPress1);
        }

        /// <summary>Closes the audio panel; the volumes are stored with it, so they come back after a restart.</summary>
        public void removeAudioSettings()
        {
            Log.Info("Audio panel closed");
            SetActive(ParamMusic, false);
            SetActive(Sound, true);
            Gmanaj?.SaveParam();
        }

        /// <summary>The music bar: volume = bar / 5 (0 to 0.2).</summary>
        public void OnMusicVolume(float v)
        {
            float volume = v / 5f;
            VolumeMusic = volume;
            if (Gmanaj is not null) Gmanaj.VolumeMusic = volume;
            if (source is not null) source.volume = volume;
            if (MusicImage is not null) MusicImage.fillAmount = (source?.volume ?? volume) * 5f;
        }

        /// <summary>The effects bar: volume = bar × 0.25; with the audio panel open a new volume beeps once as a preview.</summary>
        public void OnSoundVolume(float v)
        {
            float volume = v * 0.25f;
            VolumeSoundEffect = volume;
            if (Gmanaj is not null) Gmanaj.VolumeSoundEffect = volume;
            if (soundEffect is not null) soundEffect.volume = volume;
            float now = soundEffect?.volume ?? volume;
            if (AudioOpen && memoSlide != now) Play(Bip2);
            memoSlide = now;
            if (SFImage is not null) SFImage.fillAmount = volume * 4f;
        }

        public void PrivacyButton()
        {
            Log.Info("Privacy and consent panel asked for");
            SetActive(gdprAff, true);
            gdprParam?.ShowGDPRMenu();
            HideSettingsPannel();
        }

        public void AcceptGDPR() => AnswerConsent(1);

        public void RefuseGDPR() => AnswerConsent(0);

        /// <summary>
        /// Either answer is stored, handed to the ad service, and starts advertisements (placeholders either way);
        /// from the next start on the panel no longer shows by itself.
        /// </summary>
        void AnswerConsent(int choice)
        {
            SettingsStore store = SettingsStore.Current;
            store.SetInt(SettingsKeys.ConsentChoice, choice);
            AdService.SetConsent(choice == 1);
            GameManager? gm = Gmanaj ?? GameManager.instance;
            if (gm is not null)
            {
                gm.ActiveAd = true;
                gm.ConsentPending = false;
            }
            store.SetInt(SettingsKeys.ConsentAnswered, 1);
            store.Save();
            gm?.activateAd();
            if (gdprParam is not null) gdprParam.HideGDPRMenu();
            else SetActive(gdprAff, false);
            Play(ButtonPress1);
        }

        public void PrivacyPolicies() => OpenPage(MenuPage.PrivacyPolicy, false);

        public void Terms() => OpenPage(MenuPage.Terms, false);

        /// <summary>Opens a page through the engine (which opens only allow-listed addresses); an empty link opens nothing.</summary>
        public bool OpenPage(MenuPage page, bool sound = true)
        {
            if (!HasLink(page))
            {
                Log.Info("No link for the " + page + " page");
                return false;
            }
            bool opened = Application.OpenURL(pageLinks[(int)page]);
            if (sound) Play(ButtonPress1);
            return opened;
        }

        public void OpenShortVideoPage() => OpenPage(MenuPage.ShortVideo);
        public void OpenChatPage() => OpenPage(MenuPage.Chat);
        public void OpenVideoPage() => OpenPage(MenuPage.Video);
        public void OpenPhotoPage() => OpenPage(MenuPage.Photo);
        public void OpenMicroBlogPage() => OpenPage(MenuPage.MicroBlog);
        public void OpenExtraLink1() => OpenPage(MenuPage.Extra1);
        public void OpenExtraLink2() => OpenPage(MenuPage.Extra2);
        public void OpenExtraLink3() => OpenPage(MenuPage.Extra3);

        // ----- quit -----

        /// <summary>The exit button: the quit window, unless the audio panel is open; the settings panel closes either way.</summary>
        public void quitButton()
        {
            if (!AudioOpen) ShowQuitWindow();
            HideSettingsPannel();
        }

        public void ShowQuitWindow() => quitMenu?.ShowQuitMenu();

        public void CancelQuit()
        {
            quitMenu?.HideQuitMenu();
            Play(ButtonPress1);
        }

        public void AcceptQuit() => Application.Quit();

        // ----- pop-ups -----

        public void ShowShortVideoPopup() => ShowPopup(PopupKind.ShortVideo);
        public void HideShortVideoPopup() => HidePopup(PopupKind.ShortVideo);
        public void ShowChatPopup() => ShowPopup(PopupKind.Chat);
        public void HideChatPopup() => HidePopup(PopupKind.Chat);
        public void ShowAnnouncementPopup() => ShowPopup(PopupKind.Announcement);
        public void HideAnnouncementPopup() => HidePopup(PopupKind.Announcement);
        public void ShowVideoPopup() => ShowPopup(PopupKind.Video);
        public void HideVideoPopup() => HidePopup(PopupKind.Video);
        public void ShowPhotoPopup() => ShowPopup(PopupKind.Photo);
        public void HidePhotoPopup() => HidePopup(PopupKind.Photo);
        public void ShowMicroBlogPopup() => ShowPopup(PopupKind.MicroBlog);
        public void HideMicroBlogPopup() => HidePopup(PopupKind.MicroBlog);

        /// <summary>True while any pop-up is shown.</summary>
        public bool PopupShown
        {
            get
            {
                for (int i = 0; i < popupShown.Length; i++) if (popupShown[i]) return true;
                return false;
            }
        }

        void PopupParts(PopupKind kind, out GameObject? back, out GameObject? popup, out GameObject? guard)
        {
            switch (kind)
            {
                case PopupKind.ShortVideo: back = shortVideoBackImage; popup = shortVideoPopup; guard = shortVideoSecurity; break;
                case PopupKind.Chat: back = chatBackImage; popup = chatPopup; guard = chatSecurity; break;
                case PopupKind.Announcement: back = announcementBackImg; popup = announcementPopup; guard = announcementSecurity; break;
                case PopupKind.Video: back = videoBackImage; popup = videoPopup; guard = videoSecurity; break;
                case PopupKind.Photo: back = photoBackImage; popup = photoPopup; guard = photoSecurity; break;
                default: back = microBlogBackImage; popup = microBlogPopup; guard = microBlogSecurity; break;
            }
        }

        static MenuPage PageOf(PopupKind kind) => kind switch
        {
            PopupKind.ShortVideo => MenuPage.ShortVideo,
            PopupKind.Chat => MenuPage.Chat,
            PopupKind.Video => MenuPage.Video,
            PopupKind.Photo => MenuPage.Photo,
            _ => MenuPage.MicroBlog,
        };

        /// <summary>
        /// Shows a pop-up over its backdrop. A show cancels that pop-up's pending backdrop hide, so a quick re-show
        /// keeps it; a page pop-up without a link is never shown.
        /// </summary>
        void ShowPopup(PopupKind kind)
        {
            if (kind != PopupKind.Announcement && !HasLink(PageOf(kind)))
            {
                Log.Info("The " + kind + " pop-up has no link and stays hidden");
                return;
            }
            PopupParts(kind, out GameObject? back, out GameObject? popup, out GameObject? guard);
            int i = (int)kind;
            StopRoutine(popupHides[i]);
            popupHides[i] = null;
            popupShown[i] = true;
            SetActive(back, true);
            if (popup is not null)
            {
                SetActive(popup, true);
                Tween.Cancel(popupScales[i]);
                popupScales[i] = Tween.Scale(popup, Vector3.one, PopupShowSeconds).SetEase(Ease.OutCubic);
            }
            SetActive(guard, false);
        }

        void HidePopup(PopupKind kind)
        {
            PopupParts(kind, out GameObject? back, out GameObject? popup, out GameObject? guard);
            int i = (int)kind;
            popupShown[i] = false;
            StopRoutine(popupHides[i]);
            popupHides[i] = StartRoutine(HidePopupBackRoutine(back, i));
            if (popup is not null)
            {
                Tween.Cancel(popupScales[i]);
                popupScales[i] = Tween.Scale(popup, Vector3.zero, PopupHideSeconds).SetEase(kind == PopupKind.Announcement ? Ease.OutCubic : Ease.InBack);
            }
            SetActive(guard, true);
        }

        /// <summary>Hides a pop-up's backdrop once its shrink is over.</summary>
        public IEnumerator HidePopupBackRoutine(GameObject? back, int popup = -1)
        {
            yield return Wait.Seconds(PopupHideSeconds);
            SetActive(back, false);
            if ((uint)popup < (uint)popupHides.Length) popupHides[popup] = null;
        }

        /// <summary>Hides whichever pop-up is shown (the top one first); false when none was.</summary>
        bool HideTopPopup()
        {
            for (int i = popupShown.Length - 1; i >= 0; i--)
            {
                if (!popupShown[i]) continue;
                HidePopup((PopupKind)i);
                return true;
            }
            return false;
        }

        /// <summary>Escape over the panels: the quit window, a pop-up, the audio panel, the settings panel, in that order.</summary>
        bool EscapePanels()
        {
            if (QuitShown) { CancelQuit(); return true; }
            if (HideTopPopup()) return true;
            if (shop is not null && shop.Open) { shop.HideShopMenu(); return true; }
            if (AudioOpen) { removeAudioSettings(); return true; }
            if (SettingsOpen) { HideSettingsPannel(); return true; }
            return false;
        }
    }
}

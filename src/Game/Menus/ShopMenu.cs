using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Storage;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The shop: a panel that slides down over the menu with its tabs (coins, backgrounds, and the social and other
    /// games pages while they have something to show). The background tab sells the second menu background once for
    /// 500 coins and then chooses between the two freely. The choice and the ownership are kept in save files.
    /// </summary>
    public sealed class ShopMenu : Behaviour
    {
        public const int SecondBackgroundPrice = Economy.SecondBackgroundPrice;
        public const float ShownY = 0f, HiddenY = 800f, SlideSeconds = 0.62f, HideAfter = 0.5f, TabSeconds = 0.5f;
        /// <summary>The chosen tab's button sits at <see cref="TabChosenY"/>, the others a little lower.</summary>
        public const float TabChosenY = 0f, TabIdleY = -10f;
        public const float LoadDelay = 0.05f;
        public const string CoinsTitle = "Free coins", BackgroundsTitle = "Backgrounds", SocialTitle = "Follow us", OtherGamesTitle = "More games";

        public MenuManager? mm;
        public GameObject? shopMenu, coinsMenu, backgroundsMenu, socialMenu, otherGamesMenu;
        /// <summary>Each background card's state line: the one in use, or an owned one a tap puts in use.</summary>
        public Text? defaultState, twoState;
        public const string InUseText = "In use", OwnedText = "Owned: tap to use";
        /// <summary>The dim cover under the open shop: the first page behind it neither shows through nor takes taps.</summary>
        public GameObject? backdrop;
        public GameObject? coinsButton, backsButton, socialButton, otherGameButton;
        public Text? shopText;
        public GameObject? backgroundDefault, backgroundTwo, stixLeft, stixRight;
        public Button? defaultBackgroundButton, backTwoButton;
        public Image? back2I;
        public GameObject? buy2;
        public GameObject? scrollViewContent, spIcon;
        public bool[] Backs = new bool[2];
        public int[] pBacks = System.Array.Empty<int>();
        public int numBG = 2, uNumBG = 1;
        public int sel;

        Routine? pendingHide;
        TweenHandle? slide;

        public bool Open { get; private set; }

        protected override void Start() => Invoke(nameof(LoadBackgrounds), LoadDelay);

        /// <summary>
        /// Applies the stored choice. A chosen background that is not owned (lost or edited ownership) falls back to
        /// the default with a log line: loading never charges.
        /// </summary>
        public void LoadBackgrounds()
        {
            SaveFiles saves = SaveFiles.Current;
            sel = saves.Load(SaveKeys.ShopBackground, 0);
            var owned = new bool[numBG];
            for (int i = 0; i < numBG; i++) owned[i] = i < uNumBG;
            bool[] stored = saves.Load(SaveKeys.ShopBackgroundsOwned, owned) ?? owned;
            Backs = Unlockables.Grown(stored, numBG, false, SaveKeys.ShopBackgroundsOwned);
            if (sel == 1)
            {
                if (Backs.Length > 1 && Backs[1]) BackgroundTwoSelected();
                else
                {
                    Log.Warning("The chosen background is not owned; showing the default");
                    BackgroundDefaultSelected();
                }
            }
            else if (sel != 0)
            {
                Log.Warning("Stored background " + sel + " names no background; showing the default");
                BackgroundDefaultSelected();
            }
            SetActive(buy2, !(Backs.Length > 1 && Backs[1]));
            ShowCardStates();
        }

        /// <summary>The card of the background in use says so; an owned one not in use says a tap chooses it; an unowned one shows its price only.</summary>
        public void ShowCardStates()
        {
            if (defaultState is not null) defaultState.text = sel == 1 ? OwnedText : InUseText;
            bool twoOwned = Backs.Length > 1 && Backs[1];
            if (twoState is not null) twoState.text = !twoOwned ? "" : sel == 1 ? InUseText : OwnedText;
        }

        public void ShowShopMenu()
        {
            if (shopMenu is null) return;
            StopRoutine(pendingHide);
            pendingHide = null;
            Open = true;
            SetActive(backdrop, true);
            shopMenu.SetActive(true);
            Tween.Cancel(slide);
            slide = Tween.MoveLocalY(shopMenu, ShownY, SlideSeconds).SetEase(Ease.OutCubic);
            mm?.PlaySound(mm.ButtonPress1);
        }

        public void HideShopMenu()
        {
            if (shopMenu is null) return;
            Open = false;
            SetActive(backdrop, false);
            Tween.Cancel(slide);
            slide = Tween.MoveLocalY(shopMenu, HiddenY, SlideSeconds).SetEase(Ease.InCubic);
            StopRoutine(pendingHide);
            pendingHide = StartRoutine(HideLater());
        }

        IEnumerator HideLater()
        {
            yield return Wait.Seconds(HideAfter);
            if (shopMenu is not null) shopMenu.SetActive(false);
            pendingHide = null;
        }

        public void ShowCoinsMenu() => Tab(coinsMenu, coinsButton, CoinsTitle);
        public void ShowBackgroundsMenu() => Tab(backgroundsMenu, backsButton, BackgroundsTitle);
        public void ShowSocialMenu() => Tab(socialMenu, socialButton, SocialTitle);
        public void ShowOtherGamesMenu() => Tab(otherGamesMenu, otherGameButton, OtherGamesTitle);

        void Tab(GameObject? page, GameObject? button, string title)
        {
            foreach (GameObject? p in new[] { coinsMenu, backgroundsMenu, socialMenu, otherGamesMenu }) SetActive(p, ReferenceEquals(p, page));
            foreach (GameObject? b in new[] { coinsButton, backsButton, socialButton, otherGameButton })
                if (b is not null) Tween.MoveLocalY(b, ReferenceEquals(b, button) ? TabChosenY : TabIdleY, TabSeconds).SetEase(Ease.OutCubic);
            if (shopText is not null) shopText.text = title;
        }

        public void BackgroundDefaultSelected()
        {
            sel = 0;
            SaveFiles.Current.Save(SaveKeys.ShopBackground, sel);
            SetActive(backgroundDefault, true);
            SetActive(stixLeft, true);
            SetActive(stixRight, true);
            SetActive(backgroundTwo, false);
            if (defaultBackgroundButton is not null) defaultBackgroundButton.interactable = false;
            if (backTwoButton is not null) backTwoButton.interactable = true;
            if (back2I is not null) back2I.color = new Color(1f, 1f, 1f, 1f);
            ShowCardStates();
        }

        /// <summary>Chooses the second background; the first time it is bought, saving the ownership, then the coins, then the choice.</summary>
        public void BackgroundTwoSelected()
        {
            if (Backs.Length > 1 && Backs[1])
            {
                sel = 1;
                SaveFiles.Current.Save(SaveKeys.ShopBackground, sel);
                ShowSecond();
                if (back2I is not null) back2I.color = new Color(1f, 1f, 1f, 0.5f);
                return;
            }
            GameManager? gm = GameManager.instance;
            if (gm is null || Backs.Length < 2) return;
            if (gm.coins < SecondBackgroundPrice)
            {
                mm?.PlaySound(mm.wrongSound, 0.4f);
                return;
            }
            Backs[1] = true;
            SaveFiles.Current.Save(SaveKeys.ShopBackgroundsOwned, Backs);
            gm.coins = Economy.AddToCounter(gm.coins, -SecondBackgroundPrice);
            SettingsStore.Current.SetInt(SettingsKeys.Coins, gm.coins);
            sel = 1;
            SaveFiles.Current.Save(SaveKeys.ShopBackground, sel);
            ShowSecond();
            mm?.PlaySound(mm.Coin, 0.4f);
            if (back2I is not null) back2I.color = new Color(1f, 1f, 1f, 0.5f);
            SetActive(buy2, false);
            ShowCardStates();
            mm?.showGold();
        }

        void ShowSecond()
        {
            SetActive(backgroundTwo, true);
            SetActive(backgroundDefault, false);
            SetActive(stixLeft, false);
            SetActive(stixRight, false);
            if (backTwoButton is not null) backTwoButton.interactable = false;
            if (defaultBackgroundButton is not null) defaultBackgroundButton.interactable = true;
            ShowCardStates();
        }

        static void SetActive(GameObject? go, bool on)
        {
            if (go is not null && go.activeSelf != on) go.SetActive(on);
        }
    }
}

/*
 * Builds the shop's objects in code and hands them to a ShopMenu component, which then runs the
 * shop through those references. Build makes the backgrounds, the first-page buttons, the backdrop
 * and the panel with its tabs and pages, and then fills the coin and background pages. The order
 * matters: pages must exist before they are filled, and the free-coins button before the reward
 * tiles, since the last tile shares it. The panel and its backdrop end up inactive, while ShopMenu
 * and the reward timers sit on a separate object that stays active.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Templates;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The shop and the reward pop-ups: a "Shop" button and the free-coins button on the first page; the shop panel
    /// that slides down with its tabs, the coin page's four reward tiles (hourglass, stars, countdown, amount) and the
    /// background page's two cards; the second menu background and the default one's two stick figures.
    /// </summary>
    public static class MenuShop
    {
        static readonly Color Card = new Color(0.11f, 0.13f, 0.20f, 1f);
        /// <summary>
        /// Shared by the reward tiles and the background cards, so that both stand out from the
        /// darker panel.
        /// </summary>
        static readonly Color TileFace = new Color(0.16f, 0.19f, 0.28f, 1f);

        /// <summary>
        /// The two first-page buttons are added to the caller's list, page, so the caller can treat
        /// them as part of that page; the shop panel and its backdrop are not added.
        /// </summary>
        public static void Build(Transform ui, MenuManager mm, System.Collections.Generic.List<GameObject?> page)
        {
            // A separate object outside the UI tree: the panel is deactivated below, and a
            // component placed on it would go inactive with it.
            var shopGo = new GameObject("ShopMenu");
            var shop = shopGo.AddComponent<ShopMenu>();
            shop.mm = mm;
            // The link goes both ways, and is set before any listener or page is built on top of
            // it.
            mm.shop = shop;
            // Runs before Cards, which ends by calling ShowCardStates, so the background objects
            // are already assigned by then.
            Backgrounds(shop);

            Button open = Pill(ui, "ShopButton", "Shop", new Vector2(0f, 0f), new Vector2(290f, 40f), new Vector2(150f, 44f), new Color(0.85f, 0.6f, 0.15f, 1f), 20);
            // The coin page is chosen before the panel is shown, so the shop opens there whichever
            // tab was used last.
            open.onClick.AddListener(() => { shop.ShowCoinsMenu(); shop.ShowShopMenu(); });
            page.Add(open.gameObject);
            // Anchored to the top right corner, hence the negative offsets. The text is a starting
            // value; Tiles passes this label to the HundredReward timer.
            Button free = Pill(ui, "FreeCoins", "Free coins: 5 left", new Vector2(1f, 1f), new Vector2(-120f, -178f), new Vector2(200f, 34f), new Color(0.2f, 0.6f, 0.35f, 1f), 14);
            page.Add(free.gameObject);

            // Created before the panel so that it lies behind it. Its Button closes the shop when
            // the player taps outside the panel.
            RectTransform backRt = RectTransform.Create("ShopBackdrop", ui);
            backRt.Stretch();
            var backImage = backRt.gameObject.AddComponent<Image>();
            backImage.color = new Color(0.01f, 0.02f, 0.05f, 0.72f);
            backImage.raycastTarget = true;
            backRt.gameObject.AddComponent<Button>().onClick.AddListener(() => shop.HideShopMenu());
            backRt.gameObject.SetActive(false);
            shop.backdrop = backRt.gameObject;

            // Starts at the hidden height that ShopMenu defines, so the first opening begins from
            // the same place as later ones.
            RectTransform panel = ScreenParts.Box(ui, "ShopPanel", new Vector2(0.5f, 0.5f), new Vector2(0f, ShopMenu.HiddenY), new Vector2(1040f, 600f), Card, 24f);
            // Without this, a tap on an empty part of the panel would fall through to the backdrop
            // and close the shop.
            panel.GetComponent<Image>()!.raycastTarget = true;
            shop.shopMenu = panel.gameObject;
            Text[] title = ScreenParts.LabelPair(panel, "Title", new Vector2(0f, 256f), new Vector2(600f, 50f), ShopMenu.CoinsTitle, 34, MatchHud.Accent, TextAnchor.MiddleCenter);
            shop.shopText = title[0];
            Button close = Pill(panel, "Close", "✕", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(52f, 52f), new Color(0.7f, 0.25f, 0.25f, 1f), 24);
            close.onClick.AddListener(shop.HideShopMenu);

            RectTransform tabs = ScreenParts.Group(panel, "Tabs", new Vector2(0f, 196f), new Vector2(900f, 50f));
            shop.coinsButton = TabButton(tabs, "CoinsTab", "Coins", -110f, shop.ShowCoinsMenu);
            shop.backsButton = TabButton(tabs, "BackgroundsTab", "Backgrounds", 110f, shop.ShowBackgroundsMenu);
            shop.socialButton = TabButton(tabs, "SocialTab", "Social", 330f, shop.ShowSocialMenu);
            shop.otherGameButton = TabButton(tabs, "OtherGamesTab", "More games", 550f, shop.ShowOtherGamesMenu);
            // Nothing to show on these pages while the links are empty: their tabs stay hidden.
            bool social = mm.HasLink(MenuManager.MenuPage.Video) || mm.HasLink(MenuManager.MenuPage.Photo) || mm.HasLink(MenuManager.MenuPage.MicroBlog);
            bool others = mm.HasLink(MenuManager.MenuPage.Extra1);
            shop.socialButton.SetActive(social);
            shop.otherGameButton.SetActive(others);

            // The four pages fill the same rectangle, so just one may be active at a time. The
            // coin page is left on, matching the CoinsTitle text set above.
            shop.coinsMenu = Page(panel, "CoinsPage");
            shop.backgroundsMenu = Page(panel, "BackgroundsPage");
            shop.socialMenu = Page(panel, "SocialPage");
            shop.otherGamesMenu = Page(panel, "OtherGamesPage");
            Tiles(shop.coinsMenu.GetComponent<RectTransform>()!, shopGo, free);
            Cards(shop.backgroundsMenu.GetComponent<RectTransform>()!, shop);
            shop.backgroundsMenu.SetActive(false);
            shop.socialMenu.SetActive(false);
            shop.otherGamesMenu.SetActive(false);
            panel.gameObject.SetActive(false);
        }

        static GameObject Page(RectTransform panel, string name)
        {
            // The height of 420 leaves room for the 380-high tiles and cards placed at the page's
            // centre.
            RectTransform rt = ScreenParts.Group(panel, name, new Vector2(0f, -60f), new Vector2(980f, 420f));
            return rt.gameObject;
        }

        static GameObject TabButton(RectTransform tabs, string name, string text, float x, System.Action press)
        {
            // x is shifted by 120 because the pill is anchored to the row's left edge: -110
            // becomes 10 and 110 becomes 230. The steps of 220 leave 20 between tabs 200 wide. The
            // resting height comes from ShopMenu rather than a number here, so the two stay in
            // step.
            Button b = Pill(tabs, name, text, new Vector2(0f, 0.5f), new Vector2(x + 120f, ShopMenu.TabIdleY), new Vector2(200f, 44f), InterfaceColors.ButtonNormal, 20);
            b.onClick.AddListener(() => press());
            return b.gameObject;
        }

        // ----- the reward tiles -----

        /// <summary>The four tiles; their timers live on the shop's own object, which stays active, so they count while the shop is closed.</summary>
        static void Tiles(RectTransform page, GameObject timers, Button free)
        {
            // Tiles are 240 apart and 220 wide, leaving gaps of 20. The amount is just label text:
            // changing it here does not change what the timer pays. The last number is how many
            // stars the tile gets.
            Tile<TwentyFiveReward>(page, timers, "Reward25", "25", -360f, 3);
            Tile<FiftyReward>(page, timers, "Reward50", "50", -120f, 6);
            Tile<SeventyFiveReward>(page, timers, "Reward75", "75", 120f, 9);
            HundredReward hundred = Tile<HundredReward>(page, timers, "Reward100", "5 × 50", 360f, 12);
            // This reward has two ways in: the tile's own Watch button calls Click, while the
            // first page's button calls ButtonClicked. The timer holds both buttons and their
            // texts.
            hundred.ClickButtonMainMenu = free;
            // The true argument includes inactive objects, so the label is found even if the
            // button is hidden at this point.
            hundred.mainMenuText = free.GetComponentInChildren<Text>(true);
            free.onClick.AddListener(hundred.ButtonClicked);
            // Found by name, so "Reward100" and "Left" must match the names used when the tile is
            // built. If either is renamed, the null-conditional calls leave buttonText null
            // without an error here.
            hundred.buttonText = page.Find("Reward100")?.Find("Left")?.GetComponent<Text>();
            // The token swap's timer runs with the menu, unseen: its swap does nothing.
            timers.AddComponent<TokenSwapTimer>();
        }

        /// <summary>
        /// Builds one tile and adds its timer of type T to the timers object, not to the tile, then
        /// gives the timer the pieces it works on. The timer is returned so that the caller can
        /// wire extras, as is done for HundredReward.
        /// </summary>
        static T Tile<T>(RectTransform page, GameObject timers, string name, string amount, float x, int stars) where T : RewardTimer, new()
        {
            RectTransform tile = ScreenParts.Box(page, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(220f, 380f), TileFace, 18f);
            var timer = timers.AddComponent<T>();
            // Hourglass: two bulbs and a frame, at its resting squash.
            // The hourglass hops and drops about its holder's origin.
            RectTransform holder = ScreenParts.Group(tile, "HourglassAt", new Vector2(0f, 100f), new Vector2(80f, 110f));
            // Centred on the holder at offset zero, so movement in local coordinates is relative
            // to the holder; to move the resting place, move the holder.
            RectTransform glass = RectTransform.Create("Hourglass", holder);
            glass.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80f, 110f));
            glass.localScale = new Vector3(0.62f, 0.62f, 1f);
            ScreenParts.Box(glass, "Top", new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(60f, 44f), new Color(0.95f, 0.8f, 0.45f, 1f), 20f);
            ScreenParts.Box(glass, "Bottom", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(60f, 44f), new Color(0.95f, 0.8f, 0.45f, 1f), 20f);
            ScreenParts.Box(glass, "FrameTop", new Vector2(0.5f, 0.5f), new Vector2(0f, 56f), new Vector2(80f, 10f), new Color(0.55f, 0.35f, 0.2f, 1f), 4f);
            ScreenParts.Box(glass, "FrameBottom", new Vector2(0.5f, 0.5f), new Vector2(0f, -56f), new Vector2(80f, 10f), new Color(0.55f, 0.35f, 0.2f, 1f), 4f);
            timer.sablier = glass.gameObject;
            // Twelve slots match the timer's twelve star fields. Slots past the count stay null,
            // so with 3 stars starFour to starTwelve are null. A count above 12 would run past the
            // end of the array.
            var starObjects = new GameObject?[12];
            for (int i = 0; i < stars; i++)
            {
                // Spreads the stars evenly from -90 to 90: 3 stars land at -90, 0 and 90, and 12
                // stars are about 16.4 apart. A single star is put at 0, since the general formula
                // would divide zero by zero.
                float sx = -90f + 180f * (stars == 1 ? 0.5f : i / (float)(stars - 1));
                RectTransform star = RectTransform.Create("Star" + (i + 1), tile);
                // Odd indexes sit 14 lower, at 158 instead of 172, so a crowded row zigzags
                // instead of forming one line.
                star.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(sx, 172f - (i % 2) * 14f), new Vector2(100f, 100f));
                // Stars exist from the start but have no size, so they stay unseen until they are
                // scaled up.
                star.localScale = Vector3.zero;
                Text glyph = ScreenParts.Label(star, "Glyph", "★", 90, new Color(1f, 0.85f, 0.3f, 1f), TextAnchor.MiddleCenter);
                _ = glyph;
                starObjects[i] = star.gameObject;
            }
            timer.starOne = starObjects[0]; timer.starTwo = starObjects[1]; timer.starThree = starObjects[2]; timer.starFour = starObjects[3];
            timer.starFive = starObjects[4]; timer.starSix = starObjects[5]; timer.starSeven = starObjects[6]; timer.starEight = starObjects[7];
            timer.starNine = starObjects[8]; timer.starTen = starObjects[9]; timer.starEleven = starObjects[10]; timer.starTwelve = starObjects[11];

            RectTransform coin = ScreenParts.Box(tile, "Coin", new Vector2(0.5f, 0.5f), new Vector2(-44f, 10f), new Vector2(34f, 34f), InterfaceColors.Coins, 17f);
            _ = coin;
            Text value = ScreenParts.Label(tile, "Amount", amount, 30, InterfaceColors.Coins, TextAnchor.MiddleLeft);
            // The pivot is on the left edge, so the text starts at x -20 whatever its length, just
            // right of the coin, whose edge is at -27.
            value.rectTransform!.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 0.5f), new Vector2(-20f, 10f), new Vector2(120f, 40f));
            // Empty until the timer, which gets the label through its Time field, writes to it.
            Text time = ScreenParts.Label(tile, "Time", "", 15, InterfaceColors.Text, TextAnchor.MiddleCenter);
            time.rectTransform!.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(210f, 40f));
            timer.Time = time;
            // T is compared at run time, so the other reward types get no such label. Tiles looks
            // it up by the name "Left" after this method returns.
            if (typeof(T) == typeof(HundredReward))
            {
                Text left = ScreenParts.Label(tile, "Left", "5 left", 16, InterfaceColors.TextSecondary, TextAnchor.MiddleCenter);
                left.rectTransform!.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -86f), new Vector2(210f, 30f));
            }
            Button watch = Pill(tile, "Watch", "▶ Watch", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(170f, 50f), InterfaceColors.ButtonGo, 20);
            watch.onClick.AddListener(timer.Click);
            timer.ClickButton = watch;
            return timer;
        }

        // ----- backgrounds -----

        static void Cards(RectTransform page, ShopMenu shop)
        {
            // The default card's picture is discarded because the shop keeps no reference to it;
            // the second card's picture is kept in back2I.
            shop.defaultBackgroundButton = BackgroundCard(page, "DefaultCard", "Night sky", -200f, InterfaceColors.BackdropTop, InterfaceColors.BackdropBottom, out _);
            shop.defaultBackgroundButton.onClick.AddListener(shop.BackgroundDefaultSelected);
            shop.backTwoButton = BackgroundCard(page, "SunsetCard", "Sunset", 200f, SunsetTop, SunsetBottom, out Image picture);
            shop.backTwoButton.onClick.AddListener(shop.BackgroundTwoSelected);
            shop.back2I = picture;
            // The price mark and the card's state text share the same spot, 100 above the bottom
            // edge, so they would overlap if both were visible with text. buy2 lets the shop
            // switch the mark off.
            RectTransform mark = ScreenParts.Box(shop.backTwoButton.transform, "Price", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(150f, 40f), new Color(0f, 0f, 0f, 0.7f), 20f);
            ScreenParts.Box(mark, "Coin", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(24f, 24f), InterfaceColors.Coins, 12f);
            // Taken from the shop's own constant, so the price shown follows it when it changes.
            Text price = ScreenParts.Label(mark, "Amount", ShopMenu.SecondBackgroundPrice.ToString(), 22, InterfaceColors.Coins, TextAnchor.MiddleCenter);
            price.rectTransform!.Stretch(30f, 0f, 0f, 0f);
            shop.buy2 = mark.gameObject;
            shop.defaultState = CardState(shop.defaultBackgroundButton);
            shop.twoState = CardState(shop.backTwoButton);
            // Must come last: by now both state texts, both buttons and the price mark are
            // assigned, and the texts are still empty.
            shop.ShowCardStates();
        }

        static Text CardState(Button card)
        {
            Text t = ScreenParts.Label(card.transform, "State", "", 18, new Color(0.55f, 0.9f, 0.6f, 1f), TextAnchor.MiddleCenter);
            t.rectTransform!.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(300f, 30f));
            return t;
        }

        /// <summary>
        /// Used for both the card's preview and the full-size background, so the player sees the
        /// same colours before and after choosing it.
        /// </summary>
        static readonly Color SunsetTop = new Color(0.36f, 0.16f, 0.42f, 1f), SunsetBottom = new Color(0.95f, 0.52f, 0.28f, 1f);

        /// <summary>
        /// The whole card is the button. The preview is two flat bands, each 100 high, which
        /// together fill the 200-high picture; picture returns the white image behind them, not the
        /// bands.
        /// </summary>
        static Button BackgroundCard(RectTransform page, string name, string label, float x, Color top, Color bottom, out Image picture)
        {
            RectTransform card = ScreenParts.Box(page, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(320f, 380f), TileFace, 18f);
            Image face = card.GetComponent<Image>()!;
            face.raycastTarget = true;
            RectTransform sky = ScreenParts.Box(card, "Picture", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(280f, 200f), Color.white, 12f);
            picture = sky.GetComponent<Image>()!;
            ScreenParts.Box(sky, "Top", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(280f, 100f), top, 0f);
            ScreenParts.Box(sky, "Bottom", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(280f, 100f), bottom, 0f);
            Text t = ScreenParts.Label(card, "Label", label, 24, InterfaceColors.Text, TextAnchor.MiddleCenter);
            t.rectTransform!.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(300f, 40f));
            var b = card.gameObject.AddComponent<Button>();
            b.targetGraphic = face;
            return b;
        }

        /// <summary>The default background is the menu's night sky with two stick figures; the second a sunset gradient.</summary>
        static void Backgrounds(ShopMenu shop)
        {
            // Looked up by name, so an object called "Backdrop" must already be in the scene when
            // Build runs.
            shop.backgroundDefault = GameObject.Find("Backdrop");
            var two = new GameObject("BackdropSunset");
            two.transform.position = new Vector3(0f, 0f, 5f);
            // One thick vertical line serves as the gradient: the colour runs along its length
            // from top to bottom, and the width of 40 spreads sideways to fill the screen's
            // breadth.
            var line = two.AddComponent<LineRenderer>();
            // The points are then relative to the object, so they take its z of 5 instead of lying
            // at world z 0.
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0f, MenuLayout.CameraSize, 0f));
            line.SetPosition(1, new Vector3(0f, -MenuLayout.CameraSize, 0f));
            line.startWidth = line.endWidth = 40f;
            line.startColor = SunsetTop;
            line.endColor = SunsetBottom;
            // Lower than the -80 of the stick figures' parts, so the gradient draws behind them.
            line.sortingOrder = -100;
            two.SetActive(false);
            shop.backgroundTwo = two;
            // The figures stand at equal distances left and right of the centre, and the right one
            // is mirrored.
            shop.stixLeft = Stick("StixLeft", new Vector2(-8.1f, -1.6f), false);
            shop.stixRight = Stick("StixRight", new Vector2(8.1f, -1.6f), true);
        }

        /// <summary>
        /// Only the arms depend on mirror, because the head, body and legs are already symmetric.
        /// ArmA, for example, goes from x -0.3 at -60 degrees to x 0.3 at 60; position and angle
        /// must change sign together.
        /// </summary>
        static GameObject Stick(string name, Vector2 at, bool mirror)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(at.x, at.y, 4f);
            Color c = new Color(0.55f, 0.65f, 0.9f, 0.28f);
            Part(go, "Head", ShapeSprite.Circle(0.5f), new Vector2(0f, 0.95f), 0f, c);
            Part(go, "Body", ShapeSprite.Capsule(0.14f, 0.9f), new Vector2(0f, 0.3f), 0f, c);
            Part(go, "LegA", ShapeSprite.Capsule(0.12f, 0.8f), new Vector2(-0.15f, -0.45f), 15f, c);
            Part(go, "LegB", ShapeSprite.Capsule(0.12f, 0.8f), new Vector2(0.15f, -0.45f), -15f, c);
            Part(go, "ArmA", ShapeSprite.Capsule(0.1f, 0.7f), new Vector2(mirror ? 0.3f : -0.3f, 0.45f), mirror ? 60f : -60f, c);
            Part(go, "ArmB", ShapeSprite.Capsule(0.1f, 0.7f), new Vector2(mirror ? -0.25f : 0.25f, 0.35f), mirror ? -25f : 25f, c);
            return go;
        }

        static void Part(GameObject parent, string name, ShapeSprite shape, Vector2 at, float angle, Color c)
        {
            var go = new GameObject(name);
            // Passing false keeps the part's local values instead of its world position; the
            // offset and angle that follow are then measured from the figure, which is already in
            // place.
            go.transform.SetParent(parent.transform, false);
            go.transform.localPosition = new Vector3(at.x, at.y, 0f);
            go.transform.localAngleZ = angle;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.color = c;
            sr.sortingOrder = -80;
        }

        /// <summary>
        /// Taking half the height as corner radius gives round ends at any size: 22 for a height of
        /// 44. The anchor is a point on the parent and at is the offset from it. The caller adds
        /// the listener.
        /// </summary>
        static Button Pill(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, Color face, int font)
        {
            RectTransform rt = ScreenParts.Box(parent, name, anchor, at, size, face, size.y * 0.5f);
            Image img = rt.GetComponent<Image>()!;
            // The image has to accept raycasts for the button on the same object to receive taps.
            img.raycastTarget = true;
            Text t = ScreenParts.Label(rt, "Label", text, font, Color.white, TextAnchor.MiddleCenter);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1.2f;
            var b = rt.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            return b;
        }
    }
}

/*
 * Assembles the interface that follows a fight and wires it to the match. Build creates the
 * canvas, hides its sections and stores references in the AfterGameUpgrade component and the
 * StickmanManag, whose code can then show and fill them. Connect passes some of those references
 * on to the in-match controls, so it must run after Build to find them. Apart from Home, which
 * loads the menu directly, button clicks go through WithControls, which looks the controls up at
 * the moment of the click.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using HingeBrawl.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// Builds the fight scene's after-match screen, hidden until the match ends: the result panel (winner, coin
    /// total and gains, experience gained, level and level bar), the level-up banner, the offline warning, the
    /// replay and home buttons, the rate offer, the challenge buttons and the series slider, and hands them to the
    /// match controller.
    /// </summary>
    public static class AfterMatchScreen
    {
        static readonly Vector2 Centre = new Vector2(0.5f, 0.5f);

        /// <summary>The result panel sits right of centre; the winner camera keeps the winner on the left.</summary>
        public const float PanelShiftX = 300f;
        static readonly Color Gain = new Color(0.45f, 1f, 0.55f);

        /// <summary>
        /// Besides returning the AfterGameUpgrade, this fills the manager's agu, ReplayButton,
        /// RateButton, bxu and sl. The click handlers keep hold of this manager, so the screen
        /// belongs to the match it was built for.
        /// </summary>
        public static AfterGameUpgrade Build(StickmanManag manager)
        {
            Canvas canvas = Canvas.Create("AfterMatchCanvas", new Vector2(1280f, 720f));
            canvas.sortingOrder = 20;
            canvas.gameObject.AddComponent<WholeLayoutFit>().Scaler = canvas.GetComponent<CanvasScaler>();
            Transform root = canvas.transform;
            var agu = canvas.gameObject.AddComponent<AfterGameUpgrade>();
            manager.agu = agu;

            // ----- result panel -----
            RectTransform frame = ScreenParts.Box(root, "ResultPanel", Centre, new Vector2(PanelShiftX, 60f), new Vector2(580f, 390f), InterfaceColors.PanelFrame, 22f);
            // Ten units smaller than the frame both ways, which leaves a 5-unit border of the
            // frame's colour around it.
            RectTransform panel = ScreenParts.Box(frame, "Inner", Centre, Vector2.zero, new Vector2(570f, 380f), InterfaceColors.Panel, 18f);
            // The outer box is handed over, so switching this one object shows or hides the border
            // and the contents together.
            agu.Panel = frame;
            agu.WinnerLabel = ScreenParts.LabelPair(panel, "Winner", new Vector2(0f, 140f), new Vector2(540f, 70f), "", 50, InterfaceColors.Text, TextAnchor.MiddleCenter);

            RectTransform gains = ScreenParts.Group(panel, "Gains", new Vector2(0f, 20f), new Vector2(540f, 150f));
            // The corner radius of 23 is half of the 46-unit side, which turns the square into a
            // disc; the inner piece does the same with 15 and 30.
            RectTransform coinIcon = ScreenParts.Box(gains, "CoinIcon", Centre, new Vector2(-150f, 38f), new Vector2(46f, 46f), InterfaceColors.Coins, 23f);
            ScreenParts.Box(coinIcon, "Rim", Centre, Vector2.zero, new Vector2(30f, 30f), new Color(0.85f, 0.6f, 0.05f), 15f);
            agu.Golds = ScreenParts.LabelPair(gains, "Coins", new Vector2(-20f, 38f), new Vector2(180f, 60f), "0", 44, InterfaceColors.Coins, TextAnchor.MiddleLeft);
            agu.addGold = ScreenParts.LabelPair(gains, "AddedCoins", new Vector2(90f, 38f), new Vector2(160f, 60f), "", 40, Gain, TextAnchor.MiddleLeft);
            agu.addExp = ScreenParts.LabelPair(gains, "AddedXp", new Vector2(0f, -32f), new Vector2(300f, 56f), "", 38, InterfaceColors.LevelBarFill, TextAnchor.MiddleCenter);
            // The added amounts start hidden on their own, so showing the result panel does not
            // reveal them; they have to be switched on separately.
            Hide(agu.addGold);
            Hide(agu.addExp);

            // Takes the same place and size as the gains group, so only one of the two should be
            // active at a time. It starts off and the gains start on.
            RectTransform note = ScreenParts.Group(panel, "NoGains", new Vector2(0f, 20f), new Vector2(540f, 150f));
            ScreenParts.Label(note, "Text", "No coins or experience this time", 26, InterfaceColors.TextSecondary, TextAnchor.MiddleCenter);
            note.gameObject.SetActive(false);
            // The position in the array carries the meaning: 0 is the group with the gains, 1 is
            // the note that there were none.
            agu.coinsType = new GameObject?[] { gains.gameObject, note.gameObject };

            agu.Exp = ScreenParts.LabelPair(panel, "Level", new Vector2(0f, -90f), new Vector2(480f, 40f), "", 28, InterfaceColors.Text, TextAnchor.MiddleLeft);
            // Shares the level label's rectangle. One text is aligned left and the other right, so
            // they read as a single row above the bar.
            agu.ExpProgress = ScreenParts.Label(ScreenParts.Group(panel, "Progress", new Vector2(0f, -90f), new Vector2(480f, 40f)),
                "Text", "", 22, InterfaceColors.TextSecondary, TextAnchor.MiddleRight);
            RectTransform track = ScreenParts.Box(panel, "LevelBar", Centre, new Vector2(0f, -135f), new Vector2(480f, 26f), InterfaceColors.LevelBarTrack, 13f);
            RectTransform fill = ScreenParts.Box(track, "Fill", Centre, Vector2.zero, Vector2.zero, InterfaceColors.LevelBarFill, 13f);
            // The box is created with no size and takes it from the track here. Three units of
            // inset on the 480 by 26 track leave a fill of 474 by 20.
            fill.Stretch(3f, 3f, 3f, 3f);
            Image bar = fill.GetComponent<Image>()!;
            // A filled image is cut off at a fraction of its width, so progress is shown through
            // the fill amount while the rectangle stays as it is.
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            agu.LevelBar = bar;
            // Switched off only at the end, and as the parent it hides the panel, the labels and
            // the bar with it.
            frame.gameObject.SetActive(false);

            // ----- level-up banner -----
            RectTransform banner = ScreenParts.Box(root, "LevelUpBanner", Centre, new Vector2(0f, 300f), new Vector2(420f, 96f), InterfaceColors.BannerReady, 20f);
            Text title = ScreenParts.Label(banner, "Title", Banners.LevelUpTitle, 40, InterfaceColors.BannerSeriesOutline, TextAnchor.UpperCenter);
            title.rectTransform!.Stretch(0f, 0f, 0f, 6f);
            Text[] newLevel = ScreenParts.LabelPair(banner, "NewLevel", new Vector2(0f, -22f), new Vector2(400f, 40f), "", 30, InterfaceColors.Text, TextAnchor.MiddleCenter);
            banner.gameObject.SetActive(false);
            // Only the banner itself is switched off above. Its title and labels stay active in
            // themselves, so they appear as soon as the banner does.
            agu.levelUp = new GameObject?[] { banner.gameObject, title.gameObject, newLevel[0].gameObject, newLevel[1].gameObject };

            // ----- offline warning -----
            RectTransform warn = ScreenParts.Box(root, "OfflineWarning", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(980f, 56f), InterfaceColors.Refusal, 14f);
            // Eight units smaller than the box behind it, so the refusal colour remains as a
            // 4-unit edge.
            ScreenParts.Box(warn, "Inner", Centre, Vector2.zero, new Vector2(972f, 48f), InterfaceColors.Panel, 11f);
            ScreenParts.Label(warn, "Text", Banners.OfflineWarning, 22, InterfaceColors.Text, TextAnchor.MiddleCenter);
            warn.gameObject.SetActive(false);
            agu.wifiWarning = warn.gameObject;

            // ----- end buttons -----
            RectTransform replay = ScreenParts.Group(root, "ReplayButtons", new Vector2(PanelShiftX, -215f), new Vector2(560f, 80f));
            // Two 250-unit buttons centred at -140 and 140 leave a gap of 30 between them and end
            // at 265 on either side, inside the 560-unit group.
            ScreenParts.MakeButton(replay, "Replay", "Replay", Centre, new Vector2(-140f, 0f), new Vector2(250f, 72f), InterfaceColors.ButtonGo)
                .onClick.AddListener(() => WithControls(manager, c => c.Replay()));
            ScreenParts.MakeButton(replay, "Home", "Home", Centre, new Vector2(140f, 0f), new Vector2(250f, 72f), InterfaceColors.ButtonNormal)
                .onClick.AddListener(GoHome);
            replay.gameObject.SetActive(false);
            manager.ReplayButton = replay.gameObject;

            // Lies exactly where the replay buttons are, so the two groups would overlap if both
            // were shown. Both start hidden and the manager holds them separately.
            RectTransform rate = ScreenParts.Group(root, "RateOffer", new Vector2(PanelShiftX, -215f), new Vector2(560f, 80f));
            ScreenParts.MakeButton(rate, "Rate", "Enjoying it? Rate the game", Centre, Vector2.zero, new Vector2(460f, 72f), InterfaceColors.ButtonGo)
                .onClick.AddListener(() => WithControls(manager, c => c.Rate(true)));
            rate.gameObject.SetActive(false);
            manager.RateButton = rate.gameObject;

            RectTransform series = ScreenParts.Group(root, "SeriesButtons", new Vector2(0f, -215f), new Vector2(900f, 80f));
            // The order is a contract, because Connect gives this same array to the controls: 0
            // next level, 1 back to the series, 2 continue by video, 3 continue by coins. Entries
            // 0 and 2 share the middle place and should not be shown together.
            manager.bxu = new GameObject?[]
            {
                SeriesButton(series, "NextLevel", Banners.NextLevelButton, new Vector2(0f, 0f), InterfaceColors.ButtonGo, manager, c => c.NextLevel()),
                SeriesButton(series, "LevelLost", "Back to the series", new Vector2(-300f, 0f), InterfaceColors.ButtonNormal, manager, c => c.RestartSeries()),
                SeriesButton(series, "ContinueVideo", "Continue (video)", new Vector2(0f, 0f), InterfaceColors.ButtonGo, manager, c => c.ContinueWithAd()),
                SeriesButton(series, "ContinueCoins", "Continue (" + Economy.SeriesContinuePrice + " coins)", new Vector2(300f, 0f), InterfaceColors.ButtonGo, manager,
                    c => c.BuyContinue(Economy.SeriesContinuePrice)),
            };

            RectTransform sliderRt = ScreenParts.Box(root, "SeriesSlider", Centre, new Vector2(0f, -150f), new Vector2(420f, 16f), InterfaceColors.LevelBarTrack, 8f);
            RectTransform fillArea = RectTransform.Create("Fill Area", sliderRt);
            fillArea.Stretch();
            RectTransform sliderFill = ScreenParts.Box(fillArea, "Fill", Vector2.zero, Vector2.zero, Vector2.zero, InterfaceColors.BannerReady, 8f);
            sliderFill.Stretch();
            var slider = sliderRt.gameObject.AddComponent<Slider>();
            slider.fillRect = sliderFill;
            // The slider counts levels of the series, so its value runs up to the series length
            // and not to 1.
            slider.maxValue = Banners.LevelsPerSeries;
            // It only displays progress; the player cannot drag it.
            slider.interactable = false;
            Text seriesLabel = ScreenParts.Label(sliderRt, "Value", "", 24, InterfaceColors.Text, TextAnchor.MiddleLeft);
            // The margins push the label out of the track to its right. It starts at 436, 16 past
            // the 420-unit width, and ends 120 past it, giving 104 units for the text; the -20
            // margins make it taller than the thin bar.
            seriesLabel.rectTransform!.Stretch(436f, -20f, -120f, -20f);
            var sl = sliderRt.gameObject.AddComponent<essergorp>();
            sl.r = slider;
            sl.TE = seriesLabel;
            // The component starts disabled as well as its object, so activating the object alone
            // does not set it running.
            sl.enabled = false;
            sliderRt.gameObject.SetActive(false);
            manager.sl = sl;
            return agu;
        }

        static void GoHome() => SceneManager.LoadScene(SceneNumbers.Menu);

        /// <summary>
        /// The end buttons act through the in-match controls, so a replay, a rating or a series choice runs the
        /// same countdown, cover, advertisement and reload as the pause menu's; a scene built without the controls
        /// (a test's bare screen) simply starts the fight again.
        /// </summary>
        static void WithControls(StickmanManag manager, System.Action<inGameManag> act)
        {
            // Read on the click and not while building, so the screen can be built before the
            // controls exist.
            inGameManag? controls = inGameManag.Instance;
            if (controls.Exists()) act(controls!);
            else manager.Automate();
        }

        /// <summary>Hands the series buttons, the series slider and the coin labels to the in-match controls.</summary>
        public static void Connect(StickmanManag manager, inGameManag controls)
        {
            // Without a built screen the controls still get four empty slots, the same length as
            // Build makes, so indexing by button stays in range.
            controls.seriesButtons = manager.bxu ?? new GameObject?[4];
            controls.seriesSlider = manager.sl?.r;
            // These are the same labels that show the coin total on the result panel, so a change
            // made through the controls appears there.
            controls.coinLabels = manager.agu?.Golds ?? System.Array.Empty<Text?>();
        }

        static GameObject SeriesButton(RectTransform parent, string name, string text, Vector2 position, Color color, StickmanManag manager,
            System.Action<inGameManag> act)
        {
            Button b = ScreenParts.MakeButton(parent, name, text, Centre, position, new Vector2(280f, 72f), color);
            b.onClick.AddListener(() => WithControls(manager, act));
            // Hidden one by one, since the parent group stays active; showing a series choice
            // means activating its own button.
            b.gameObject.SetActive(false);
            return b.gameObject;
        }

        static void Hide(Text?[] pair)
        {
            // Empty entries are skipped, and it is the label's object that is switched off, not
            // just its text component.
            for (int i = 0; i < pair.Length; i++) pair[i]?.gameObject.SetActive(false);
        }
    }
}

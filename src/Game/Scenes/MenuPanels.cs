/*
 * Builds the menu's panels in code and connects them to MenuManager, whose methods serve as most
 * of the button handlers. Build calls the helpers in a fixed order, since later siblings are drawn
 * over earlier ones and Quit needs the settings menu that Settings creates. Helpers for the first
 * page append their objects to a shared list that becomes MainPage. The others publish panels,
 * bars and labels through fields of the manager, SettingsMenu, ParamManager and the quit tween,
 * which show, move and fill them later. Pill, Track, Window and Guard are the common pieces
 * beneath it all.
 */
using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using HingeBrawl.Templates;
using static HingeBrawl.Menus.MenuLayout;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The menu's panels: the bonus offers and the mini-game lock on the first page, the settings button and the
    /// settings column that slides in from the right, the audio panel, the pop-ups (the announcement and the five
    /// page pop-ups), the quit window, and the rule panel. Pop-ups and the quit window sit centred over a dark
    /// backdrop that takes every tap behind them.
    /// </summary>
    public static class MenuPanels
    {
        static readonly Color Backdrop = new Color(0.01f, 0.02f, 0.05f, 0.72f);
        static readonly Color Card = new Color(0.11f, 0.13f, 0.20f, 1f);
        static readonly Color Round = new Color(0.20f, 0.42f, 0.85f, 1f);
        /// <summary>
        /// Shared by the open and the close button, so one appears exactly where the other was.
        /// </summary>
        public static readonly Vector2 SettingsButtonAt = new Vector2(-262f, -46f);
        public const float RoundSize = 54f;

        /// <summary>
        /// Run once, on a manager whose MainPage is already filled, as the list built here starts
        /// from it.
        /// </summary>
        public static void Build(Transform ui, MenuManager mm)
        {
            // A growable copy of the page: helpers add to it, and the manager sees the additions
            // when the array is written back below.
            var page = new System.Collections.Generic.List<GameObject?>(mm.MainPage);
            Offers(ui, mm, page);
            MiniGameLock(ui, mm, page);
            Button news = Pill(ui, "NewsButton", "What's new", new Vector2(0f, 0f), new Vector2(110f, 40f), new Vector2(170f, 44f), InterfaceColors.ButtonNormal, 18);
            news.onClick.AddListener(mm.ShowAnnouncementPopup);
            page.Add(news.gameObject);
            Settings(ui, mm, page);
            AdsOff(ui, mm, page);
            // The shop slides over the first page; the panels below and the pop-ups come over it.
            MenuShop.Build(ui, mm, page);
            // Has to follow the last helper that takes the list; an object added later would not
            // be in MainPage.
            mm.MainPage = page.ToArray();
            Rules(ui, mm);
            Audio(ui, mm);
            Popups(ui, mm);
            Quit(ui, mm);
        }

        // ----- first page -----

        static void Offers(Transform ui, MenuManager mm, System.Collections.Generic.List<GameObject?> page)
        {
            // The label is left blank and handed over as coinOfferText, so the manager can write
            // the offer into it. With heights of 34 at -98 and -138, the two offers stand 6 units
            // apart.
            Button coins = Pill(ui, "CoinOffer", "", new Vector2(1f, 1f), new Vector2(-120f, -98f), new Vector2(200f, 34f), new Color(0.75f, 0.55f, 0.10f, 1f), 14);
            // Both offers use the same manager method; the code passed in tells it which reward is
            // meant.
            coins.onClick.AddListener(() => mm.showVideoOtherOption(MenuManager.CoinOfferCode));
            // Pill makes a single Text, so the search finds the label; true includes inactive
            // objects.
            mm.coinOfferText = coins.GetComponentInChildren<Text>(true);
            Button exp = Pill(ui, "ExpOffer", "", new Vector2(1f, 1f), new Vector2(-120f, -138f), new Vector2(200f, 34f), new Color(0.15f, 0.55f, 0.75f, 1f), 14);
            exp.onClick.AddListener(() => mm.showVideoOtherOption(MenuManager.ExpOfferCode));
            mm.expOfferText = exp.GetComponentInChildren<Text>(true);
            page.Add(coins.gameObject);
            page.Add(exp.gameObject);
        }

        /// <summary>The lock over the mini-game button: it takes the button's taps while shown, and a press buys.</summary>
        static void MiniGameLock(Transform ui, MenuManager mm, System.Collections.Generic.List<GameObject?> page)
        {
            // One button width plus one gap to the right of centre, in the bottom row. It uses the
            // layout's own constants, so the lock still covers its button if the sizes change.
            float step = ModeButtonSize.x + ModeGap;
            RectTransform cover = ScreenParts.Box(ui, "MiniGameLock", new Vector2(0.5f, 0.5f), new Vector2(step, ModeRowBottom), ModeButtonSize, new Color(0.05f, 0.06f, 0.11f, 1f), 18f);
            Image face = cover.GetComponent<Image>()!;
            face.raycastTarget = true;
            var buy = cover.gameObject.AddComponent<Button>();
            buy.targetGraphic = face;
            buy.onClick.AddListener(mm.buyMiniGames);
            Text title = ScreenParts.Label(cover, "Title", "MINI-GAMES", 22, new Color(0.95f, 0.6f, 0.3f, 1f), TextAnchor.MiddleCenter);
            title.rectTransform!.Stretch(0f, 96f, 0f, 8f);
            RectTransform price = ScreenParts.Box(cover, "Price", new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(150f, 34f), new Color(0f, 0f, 0f, 0.5f), 17f);
            ScreenParts.Box(price, "Coin", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(22f, 22f), InterfaceColors.Coins, 11f);
            Text amount = ScreenParts.Label(price, "Amount", "Buy " + MenuManager.MiniGamesPrice, 20, InterfaceColors.Coins, TextAnchor.MiddleCenter);
            // The left inset of 30 keeps the amount clear of the coin, whose disc sits at that
            // end.
            amount.rectTransform!.Stretch(30f, 0f, 6f, 0f);
            // Created on top of the cover with a button of its own, so a tap here asks for the
            // video and does not also buy.
            Button video = Pill(cover, "WatchVideo", "▶ Watch to unlock", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(180f, 30f), new Color(0.25f, 0.5f, 0.3f, 1f), 14);
            video.onClick.AddListener(() => mm.showVideoOtherOption(MenuManager.MiniGameOfferCode));
            // Starts hidden; the manager shows or removes the lock through this reference.
            mm.MiniGameLock = cover.gameObject;
            cover.gameObject.SetActive(false);
        }

        /// <summary>"Turn off ads": free here (no store), behind a confirm; the button goes once ads are off.</summary>
        static void AdsOff(Transform ui, MenuManager mm, System.Collections.Generic.List<GameObject?> page)
        {
            Button open = Pill(ui, "AdsButton", "Turn off ads", new Vector2(1f, 0f), new Vector2(-110f, 40f), new Vector2(170f, 44f), new Color(0.35f, 0.36f, 0.45f, 1f), 18);
            page.Add(open.gameObject);
            // Placed on the manager's object and not on the window, so it stays active when the
            // window is switched off.
            var remove = mm.gameObject.AddComponent<RemoveAds>();
            remove.adsButton = open.gameObject;
            // Created before the card, which keeps it beneath the card and above the page.
            RectTransform backRt = RectTransform.Create("AdsOffBack", ui);
            backRt.Stretch();
            var backImage = backRt.gameObject.AddComponent<Image>();
            backImage.color = Backdrop;
            backImage.raycastTarget = true;
            backRt.gameObject.SetActive(false);
            RectTransform card = Window(ui, "AdsOffWindow", new Vector2(560f, 300f), "Turn off ads?");
            card.gameObject.SetActive(false);
            Text text = ScreenParts.Label(card, "Body", "Free in this version. No interstitials after matches;\nvideos you ask for still give their rewards.", 18, InterfaceColors.Text, TextAnchor.MiddleCenter);
            text.wrap = true;
            // The bottom inset of 90 leaves room for the two buttons and the top inset of 70 for
            // the title.
            text.rectTransform!.Stretch(24f, 90f, 24f, 70f);
            // Undoes what the open button does, including the scale, so the window returns to the
            // state it was built in. Both choices end here.
            void Close()
            {
                card.localScale = Vector3.zero;
                card.gameObject.SetActive(false);
                backRt.gameObject.SetActive(false);
            }
            Button yes = Pill(card, "TurnOff", "Turn off", new Vector2(0.5f, 0f), new Vector2(-95f, 44f), new Vector2(170f, 48f), InterfaceColors.ButtonGo, 20);
            // Turns the ads off first and closes afterwards; Cancel closes without touching them.
            yes.onClick.AddListener(() => { remove.OnRemoveAds(); Close(); });
            Button no = Pill(card, "Keep", "Cancel", new Vector2(0.5f, 0f), new Vector2(95f, 44f), new Vector2(170f, 48f), InterfaceColors.ButtonNormal, 20);
            no.onClick.AddListener(Close);
            // There is no tween on this window: it is switched on and set to full size at once.
            // Window builds cards at scale 0, so without the last step the dark backdrop would
            // appear with no card on it.
            open.onClick.AddListener(() =>
            {
                backRt.gameObject.SetActive(true);
                card.gameObject.SetActive(true);
                card.localScale = Vector3.one;
            });
        }

        // ----- settings -----

        static void Settings(Transform ui, MenuManager mm, System.Collections.Generic.List<GameObject?> page)
        {
            Button open = RoundButton(ui, "SettingsButton", "⚙", new Vector2(1f, 1f), SettingsButtonAt, 52f, InterfaceColors.ButtonNormal, 30);
            open.onClick.AddListener(mm.Option);
            Button close = RoundButton(ui, "CloseSettings", "✕", new Vector2(1f, 1f), SettingsButtonAt, 52f, new Color(0.7f, 0.25f, 0.25f, 1f), 26);
            close.onClick.AddListener(mm.HideSettingsPannel);
            // Hidden at first and not put on the page list, unlike the open button, because it
            // belongs to the open settings column.
            close.gameObject.SetActive(false);
            page.Add(open.gameObject);

            // Starts at the menu's HiddenX, outside its open position, and is inactive until the
            // settings are opened.
            RectTransform panel = ScreenParts.Box(ui, "SettingsPanel", new Vector2(0.5f, 0.5f), new Vector2(SettingsMenu.HiddenX, 0f), new Vector2(128f, 200f), new Color(0.08f, 0.10f, 0.16f, 0.96f), 20f);
            panel.GetComponent<Image>()!.raycastTarget = true;
            var sm = panel.gameObject.AddComponent<SettingsMenu>();
            sm.settingsPanel = panel.gameObject;
            sm.settingsButton = open.gameObject;
            sm.croixButton = close.gameObject;
            // The references are the roots that Column returns, not their faces, because the
            // pop-in scales the root. Column gives them all the same position, so their places in
            // the column have to be set through SettingsMenu.
            sm.audioButton = Column(panel, "AudioButton", "♪", "Audio", mm.audioSettings);
            sm.shortVideoButton = Column(panel, "ShortVideoButton", "♫", "Clips", mm.ShowShortVideoPopup);
            sm.videoButton = Column(panel, "VideoButton", "▶", "Videos", mm.ShowVideoPopup);
            sm.chatButton = Column(panel, "ChatButton", "✉", "Chat", mm.ShowChatPopup);
            sm.photoButton = Column(panel, "PhotoButton", "◉", "Photos", mm.ShowPhotoPopup);
            sm.microBlogButton = Column(panel, "MicroBlogButton", "✎", "News feed", mm.ShowMicroBlogPopup);
            sm.gdprButton = Column(panel, "ConsentButton", "✔", "Privacy", mm.PrivacyButton);
            sm.exitButton = Column(panel, "ExitButton", "⇦", "Quit", mm.quitButton);
            panel.gameObject.SetActive(false);

            mm.settingsMenu = sm;
            mm.OptionPannel = panel.gameObject;
            // The order counts: index 0 is the close button and index 1 the open button.
            mm.optionButton = new GameObject?[] { close.gameObject, open.gameObject };
            mm.Sound = sm.audioButton;
            // Called last, when the manager already has its settingsMenu and that menu has its
            // buttons.
            mm.ShowLinkedButtons();
        }

        /// <summary>A round button of the settings column with its label; its face sits at 1/40 inside it, for the pop-in to 40.</summary>
        static GameObject Column(RectTransform panel, string name, string glyph, string label, Action press)
        {
            // Root and face scales cancel out. With a PopScale of 40 the root is 54 / 40 = 1.35
            // units wide and the face is scaled by 0.025; once the root reaches 40, both measure
            // 54 again. Changing PopScale keeps this intact because the factor is taken from it.
            float k = 1f / SettingsMenu.PopScale;
            RectTransform root = RectTransform.Create(name, panel);
            root.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(RoundSize * k, RoundSize * k));
            // Invisible until the pop-in raises the scale.
            root.localScale = Vector3.zero;
            RectTransform face = ScreenParts.Box(root, "Face", new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(RoundSize, RoundSize), Round, RoundSize * 0.5f);
            face.localScale = new Vector3(k, k, 1f);
            // Replaces the offset given to Box, which was in full-size units: 6 × 0.025 = 0.15,
            // which is 6 again at a root scale of 40.
            face.localPosition = new Vector3(0f, 6f * k, 0f);
            Image img = face.GetComponent<Image>()!;
            img.raycastTarget = true;
            Text g = ScreenParts.Label(face, "Glyph", glyph, 28, Color.white, TextAnchor.MiddleCenter);
            g.outlineColor = InterfaceColors.TextOutline;
            g.outlineWidth = 1f;
            Text l = ScreenParts.Label(face, "Label", label, 14, InterfaceColors.Text, TextAnchor.MiddleCenter);
            // Negative insets let the label reach outside the disc: 30 further on each side, for a
            // width of 114, and in a strip 20 high that starts 2 units below the disc.
            l.rectTransform!.Stretch(-30f, -22f, -30f, RoundSize + 2f);
            var b = face.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            b.onClick.AddListener(() => press());
            return root.gameObject;
        }

        // ----- audio -----

        static void Audio(Transform ui, MenuManager mm)
        {
            // The backdrop is the parent of the card here, so a single SetActive on the holder
            // shows or hides both. The pop-ups keep the two as separate objects.
            RectTransform holder = RectTransform.Create("ParamMusic", ui);
            holder.Stretch();
            var back = holder.gameObject.AddComponent<Image>();
            back.color = Backdrop;
            back.raycastTarget = true;
            RectTransform card = ScreenParts.Box(holder, "AudioPanel", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(480f, 280f), Card, 20f);
            card.GetComponent<Image>()!.raycastTarget = true;
            Text title = ScreenParts.Label(card, "Title", "Audio", 30, MatchHud.Accent, TextAnchor.UpperCenter);
            title.rectTransform!.Stretch(0f, 0f, 0f, 18f);
            // Zero steps leaves the volume bars continuous.
            mm.musicBar = Bar(card, "Music", 50f, 0, out Image musicFill);
            mm.seBar = Bar(card, "Effects", -20f, 0, out Image effectsFill);
            // The fills are published beside the bars because moving a knob does not change a
            // fill; the manager has to set the fill amount itself.
            mm.MusicImage = musicFill;
            mm.SFImage = effectsFill;
            Button done = Pill(card, "Done", "Done", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(160f, 46f), InterfaceColors.ButtonGo, 22);
            done.onClick.AddListener(mm.removeAudioSettings);
            holder.gameObject.SetActive(false);
            mm.ParamMusic = holder.gameObject;
        }

        /// <summary>A labelled bar: the label on the left, a track that fills to the value and a knob.</summary>
        static Scrollbar Bar(RectTransform parent, string label, float y, int steps, out Image fill)
        {
            // In a row 420 wide the label keeps the left 130. The track, 280 wide and centred at
            // 65, runs from -75 to 205, which leaves 5 units between them and 5 at the right end.
            RectTransform row = ScreenParts.Group(parent, label + "Row", new Vector2(0f, y), new Vector2(420f, 40f));
            Text t = ScreenParts.Label(row, "Label", label, 22, InterfaceColors.Text, TextAnchor.MiddleLeft);
            t.rectTransform!.Stretch(0f, 0f, 290f, 0f);
            return Track(row, label + "Bar", new Vector2(65f, 0f), new Vector2(280f, 22f), steps, out fill);
        }

        /// <summary>
        /// The track shared by the audio and rule bars. Three layers are created from back to
        /// front: the track that takes the pointer, the coloured fill, and the knob that the
        /// scrollbar moves.
        /// </summary>
        static Scrollbar Track(RectTransform parent, string name, Vector2 at, Vector2 size, int steps, out Image fill)
        {
            RectTransform track = ScreenParts.Box(parent, name, new Vector2(0.5f, 0.5f), at, size, InterfaceColors.LevelBarTrack, size.y * 0.5f);
            Image trackImage = track.GetComponent<Image>()!;
            trackImage.raycastTarget = true;
            RectTransform fillRt = ScreenParts.Box(track, "Fill", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, InterfaceColors.LevelBarFill, size.y * 0.5f);
            fillRt.Stretch();
            fill = fillRt.GetComponent<Image>()!;
            // Filled mode draws just the fraction given by fillAmount, from one end, so the
            // rounded box stays full size and is cut off at the value.
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            RectTransform slide = RectTransform.Create("Slide", track);
            slide.Stretch();
            // Zero size, because the Scrollbar stretches its handle by anchors inside the slide
            // area.
            RectTransform knob = ScreenParts.Box(slide, "Knob", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, Color.white, size.y * 0.5f);
            var bar = track.gameObject.AddComponent<Scrollbar>();
            bar.handleRect = knob;
            // The knob's share of the track: 0.08 × 280 = 22.4 on an audio bar 22 high, so it is
            // nearly round, and 28 on a rule bar 350 wide.
            bar.size = 0.08f;
            bar.targetGraphic = knob.GetComponent<Image>();
            bar.direction = SliderDirection.LeftToRight;
            // A positive count makes the value snap, so 5 steps give 0, 0.25, 0.5, 0.75 and 1.
            // Zero skips this and the bar stays smooth.
            if (steps > 0) bar.numberOfSteps = steps;
            return bar;
        }

        // ----- pop-ups and quit -----

        static void Popups(Transform ui, MenuManager mm)
        {
            // Has no page to open, hence the null, and so it gets a single OK button. Each call
            // fills three fields of the manager: the backdrop, the card and the guard.
            Popup(ui, "Announcement", "What's new", Links.WhatsNew, null, mm.HideAnnouncementPopup, out mm.announcementBackImg, out mm.announcementPopup, out mm.announcementSecurity);
            Popup(ui, "ShortVideo", "Our clips", "Short clips of the best knock-outs.", mm.OpenShortVideoPage, mm.HideShortVideoPopup, out mm.shortVideoBackImage, out mm.shortVideoPopup, out mm.shortVideoSecurity);
            Popup(ui, "Chat", "Chat with players", "Meet other players and share levels.", mm.OpenChatPage, mm.HideChatPopup, out mm.chatBackImage, out mm.chatPopup, out mm.chatSecurity);
            Popup(ui, "Video", "Our videos", "Tips, weapons and updates on video.", mm.OpenVideoPage, mm.HideVideoPopup, out mm.videoBackImage, out mm.videoPopup, out mm.videoSecurity);
            Popup(ui, "Photo", "Our photos", "Pictures of new maps and weapons.", mm.OpenPhotoPage, mm.HidePhotoPopup, out mm.photoBackImage, out mm.photoPopup, out mm.photoSecurity);
            Popup(ui, "MicroBlog", "News feed", "Short news about the game.", mm.OpenMicroBlogPage, mm.HideMicroBlogPopup, out mm.microBlogBackImage, out mm.microBlogPopup, out mm.microBlogSecurity);
        }

        /// <summary>A centred card over a dark backdrop: title, text, an open button when it has a page, and a close button.</summary>
        static void Popup(Transform ui, string name, string title, string body, Action? open, Action close, out GameObject? back, out GameObject? popup, out GameObject? guard)
        {
            // Backdrop and card are siblings so they can be animated apart. The backdrop comes
            // first to lie beneath the card, and it starts inactive, while the card stays active
            // at scale 0.
            RectTransform backRt = RectTransform.Create(name + "Back", ui);
            backRt.Stretch();
            var backImage = backRt.gameObject.AddComponent<Image>();
            backImage.color = Backdrop;
            backImage.raycastTarget = true;
            backRt.gameObject.SetActive(false);
            RectTransform card = Window(ui, name + "Popup", new Vector2(560f, 320f), title);
            Text text = ScreenParts.Label(card, "Body", body, 20, InterfaceColors.Text, TextAnchor.MiddleCenter);
            text.wrap = true;
            text.rectTransform!.Stretch(30f, 90f, 30f, 70f);
            // With a page there are two buttons, 95 to either side of the centre; without one, a
            // single centred button closes the pop-up.
            if (open is not null)
            {
                Button go = Pill(card, "Open", "Open page", new Vector2(0.5f, 0f), new Vector2(-95f, 44f), new Vector2(170f, 48f), InterfaceColors.ButtonGo, 20);
                go.onClick.AddListener(() => open());
                Button shut = Pill(card, "Close", "Close", new Vector2(0.5f, 0f), new Vector2(95f, 44f), new Vector2(170f, 48f), InterfaceColors.ButtonNormal, 20);
                shut.onClick.AddListener(() => close());
            }
            else
            {
                Button ok = Pill(card, "Close", "OK", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(170f, 48f), InterfaceColors.ButtonGo, 20);
                ok.onClick.AddListener(() => close());
            }
            back = backRt.gameObject;
            popup = card.gameObject;
            // Made after the buttons so that it lies over them. It starts active, so the card
            // takes no presses until the guard is switched off.
            guard = Guard(card);
        }

        static void Quit(Transform ui, MenuManager mm)
        {
            // Same arrangement as a pop-up: the backdrop lies beneath, inactive, and the card is
            // built at scale 0.
            RectTransform backRt = RectTransform.Create("QuitBack", ui);
            backRt.Stretch();
            var backImage = backRt.gameObject.AddComponent<Image>();
            backImage.color = Backdrop;
            backImage.raycastTarget = true;
            backRt.gameObject.SetActive(false);
            RectTransform card = Window(ui, "QuitWindow", new Vector2(480f, 240f), "Quit Hinge Brawl?");
            Text note = ScreenParts.Label(card, "Note", "Your coins, items and rules are kept.", 18, InterfaceColors.TextSecondary, TextAnchor.MiddleCenter);
            note.rectTransform!.Stretch(20f, 96f, 20f, 80f);
            Button quit = Pill(card, "Quit", "Quit", new Vector2(0.5f, 0f), new Vector2(-95f, 50f), new Vector2(170f, 52f), new Color(0.75f, 0.22f, 0.22f, 1f), 22);
            quit.onClick.AddListener(mm.AcceptQuit);
            Button cancel = Pill(card, "Cancel", "Cancel", new Vector2(0.5f, 0f), new Vector2(95f, 50f), new Vector2(170f, 52f), InterfaceColors.ButtonNormal, 22);
            cancel.onClick.AddListener(mm.CancelQuit);
            // The tweening lives on the manager's object: the backdrop it hides must not stop its routine.
            var tween = mm.gameObject.AddComponent<quitMenuTweening>();
            tween.quitMenu = card.gameObject;
            tween.quitMenuImageBack = backRt.gameObject;
            // Created after both buttons, since it has to cover them.
            tween.quitMenuSecurity = Guard(card);
            mm.quitMenu = tween;
            mm.QuitWindow = card.gameObject;
            // Needs Settings to have run, because the exit button comes from there; without it the
            // extra component is left out and nothing fails.
            if (mm.settingsMenu?.exitButton is { } exit) exit.AddComponent<removeQuitButton>().IndiCQuit = card.gameObject;
        }

        /// <summary>A centred card at scale 0 (it grows in) with its title.</summary>
        static RectTransform Window(Transform ui, string name, Vector2 size, string title)
        {
            RectTransform card = ScreenParts.Box(ui, name, new Vector2(0.5f, 0.5f), Vector2.zero, size, Card, 22f);
            card.GetComponent<Image>()!.raycastTarget = true;
            // The title's centre lies 44 below the top edge: a card 320 high puts it at 116 above
            // the middle. Its width leaves 20 free on each side.
            Text[] t = ScreenParts.LabelPair(card, "Title", new Vector2(0f, size.y * 0.5f - 44f), new Vector2(size.x - 40f, 44f), title, 30, MatchHud.Accent, TextAnchor.MiddleCenter);
            _ = t;
            // Callers have to raise this scale to show the card; switching the object on is not
            // enough.
            card.localScale = Vector3.zero;
            return card;
        }

        /// <summary>A clear cover over a card that takes its taps while it is closed or closing.</summary>
        static GameObject Guard(RectTransform card)
        {
            // Becomes the card's last child at the time of the call, so call it after the buttons
            // are in place; anything added later would lie above it and stay pressable.
            RectTransform g = RectTransform.Create("Guard", card);
            g.Stretch();
            var img = g.gameObject.AddComponent<Image>();
            // Fully clear, so the card looks normal, while raycastTarget still makes it catch the
            // pointer.
            img.color = new Color(0f, 0f, 0f, 0f);
            img.raycastTarget = true;
            return g.gameObject;
        }

        // ----- rules -----

        /// <summary>The rule panel: four toggles with icons and on/off on the left, three bars with values on the right, defaults and back.</summary>
        static void Rules(Transform ui, MenuManager mm)
        {
            RectTransform panel = ScreenParts.Box(ui, "ParamPanel", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(820f, 470f), new Color(InterfaceColors.Panel.r, InterfaceColors.Panel.g, InterfaceColors.Panel.b, 1f), 20f);
            panel.GetComponent<Image>()!.raycastTarget = true;
            Text title = ScreenParts.Label(panel, "Title", "Rules", 34, MatchHud.Accent, TextAnchor.UpperCenter);
            title.rectTransform!.Stretch(0f, 0f, 0f, 18f);
            // ParamManager sits on the panel and receives the titles, states, icons, bars and
            // values through its fields as the rows are built.
            var pm = panel.gameObject.AddComponent<ParamManager>();
            pm.Menumanaj = mm;
            pm.source = panel.gameObject.AddComponent<AudioSource>();
            // Copied once at build time, so the manager's click sound must be set before this
            // runs.
            pm.clickSound = mm.clickSound1;

            // Column centres. Rows are 370 wide, so they run from 20 to 390 on either side of the
            // middle, inside the panel's half width of 410.
            const float left = -205f, right = 205f;
            // Gravity has no icon fields in ParamManager, so its two icons are built but not
            // handed over, and the on form stays visible.
            Toggle(panel, ParamManager.GravityToggle, left, 120f, "↓", out pm.Gravity, out pm.gravityOn, pm.ON_OFF_G, out _, out _);
            Toggle(panel, ParamManager.KnockOutToggle, left, 45f, "⚡", out pm.Damage, out pm.instantKo, pm.ON_OFF_D, out pm.iconKoOn, out pm.iconKoOff);
            Toggle(panel, ParamManager.ShieldToggle, left, -30f, "◎", out pm.Shield, out pm.energyShieldOn, pm.ON_OFF_S, out pm.iconShieldOff, out pm.iconShieldOn);
            Toggle(panel, ParamManager.BulletToggle, left, -105f, "▮", out pm.bullet, out pm.bulletCollOn, pm.ON_OFF_B, out pm.iconCollisionOn, out pm.iconCollisionOff);

            pm.DamMultbar = RuleBar(panel, "Damage", right, 120f, ParamManager.DamageSteps, pm.DamMult, out pm.DamBar);
            pm.JumpTimebar = RuleBar(panel, "Jump time", right, 20f, ParamManager.JumpTimeSteps, pm.JumpTime, out pm.JumpTimeBar);
            // Zero steps makes this bar continuous, while the two above snap to the step counts of
            // ParamManager.
            pm.JumpForcebar = RuleBar(panel, "Jump force", right, -80f, 0, pm.JumpForce, out pm.JumpForceBar);

            Button defaults = Pill(panel, "Defaults", "Defaults", new Vector2(0.5f, 0f), new Vector2(-110f, 44f), new Vector2(180f, 50f), InterfaceColors.ButtonNormal, 22);
            defaults.onClick.AddListener(pm.defaultSettings);
            Button back = Pill(panel, "Back", "Back", new Vector2(0.5f, 0f), new Vector2(110f, 44f), new Vector2(180f, 50f), InterfaceColors.ButtonGo, 22);
            back.onClick.AddListener(mm.returnParam);
            panel.gameObject.SetActive(false);
            mm.ParamPanel = panel.gameObject;
            mm.ReturnPar = back.gameObject;
            // Switched separately from the panel: activating ParamPanel alone leaves Back hidden
            // until ReturnPar is activated too.
            back.gameObject.SetActive(false);
        }

        /// <summary>A toggle row, named for its rule: icon (an on and an off form), title, and the on/off pill with its state text.</summary>
        static void Toggle(RectTransform panel, string name, float x, float y, string glyph, out Text? title, out Text? state, GameObject?[] pair, out GameObject? iconFirst, out GameObject? iconSecond)
        {
            // The row carries the rule's name from ParamManager's constants, so rename through
            // those. The caller's pair array needs room for two objects, which are written into it
            // in place.
            RectTransform row = ScreenParts.Box(panel, name, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(370f, 62f), new Color(1f, 1f, 1f, 0.05f), 14f);
            row.GetComponent<Image>()!.raycastTarget = true;
            iconFirst = Icon(row, "IconOn", glyph, new Color(0.35f, 0.8f, 1f, 1f));
            iconSecond = Icon(row, "IconOff", glyph, new Color(0.4f, 0.42f, 0.5f, 1f));
            // Both icons share one spot, so one has to be off; the on form is what shows first.
            iconSecond.SetActive(false);
            title = ScreenParts.Label(row, "Title", "", 21, InterfaceColors.Text, TextAnchor.MiddleLeft);
            // The insets keep the title between the icon on the left and the 80 wide pill on the
            // right.
            title.rectTransform!.Stretch(70f, 0f, 110f, 0f);
            // Slot 0 is the on pill and slot 1 the off pill, at the same place. Neither is hidden
            // here, so the state is not shown correctly until ParamManager has switched them.
            pair[0] = ScreenParts.Box(row, "On", new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(80f, 34f), InterfaceColors.ButtonGo, 17f).gameObject;
            pair[1] = ScreenParts.Box(row, "Off", new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(80f, 34f), new Color(0.35f, 0.36f, 0.42f, 1f), 17f).gameObject;
            // Created after both pills so that the text lies over whichever is showing.
            RectTransform stateAt = ScreenParts.Group(row, "State", Vector2.zero, new Vector2(80f, 34f));
            // Moves the group from the row's centre to the right edge, with the same offset and
            // size as the pills, so the text is centred on them.
            stateAt.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-52f, 0f), new Vector2(80f, 34f));
            state = ScreenParts.Label(stateAt, "Text", ParamManager.OnText, 18, Color.white, TextAnchor.MiddleCenter);
        }

        static GameObject Icon(RectTransform row, string name, string glyph, Color colour)
        {
            // The disc uses the glyph's colour at 30 percent, for instance 0.35, 0.8, 1 becomes
            // 0.105, 0.24, 0.3, so an icon's two parts keep one hue.
            RectTransform disc = ScreenParts.Box(row, name, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(44f, 44f), new Color(colour.r * 0.3f, colour.g * 0.3f, colour.b * 0.3f, 1f), 22f);
            Text t = ScreenParts.Label(disc, "Glyph", glyph, 24, colour, TextAnchor.MiddleCenter);
            _ = t;
            return disc.gameObject;
        }

        /// <summary>
        /// Builds a rule's label, value text and bar, and writes both value labels into the
        /// caller's array, which must have at least two slots. A new value has to go to both labels
        /// of the pair.
        /// </summary>
        static Scrollbar RuleBar(RectTransform panel, string label, float x, float y, int steps, Text?[] values, out Image? fill)
        {
            RectTransform row = ScreenParts.Group(panel, label + "Row", new Vector2(x, y), new Vector2(370f, 80f));
            Text t = ScreenParts.Label(row, "Label", label, 21, InterfaceColors.Text, TextAnchor.UpperLeft);
            t.rectTransform!.Stretch(4f, 40f, 120f, 4f);
            Text[] pair = ScreenParts.LabelPair(row, "Value", new Vector2(110f, 22f), new Vector2(140f, 32f), "", 21, InterfaceColors.Coins, TextAnchor.MiddleRight);
            values[0] = pair[0];
            values[1] = pair[1];
            // The track lies in the lower part of the 80 high row, beneath the label and the
            // value.
            Scrollbar bar = Track(row, label + "Bar", new Vector2(0f, -16f), new Vector2(350f, 22f), steps, out Image f);
            fill = f;
            return bar;
        }

        // ----- pieces -----

        static Button Pill(Transform parent, string name, string text, Vector2 anchor, Vector2 at, Vector2 size, Color face, int font)
        {
            // Half the height as radius gives round ends at any size. The label is not set apart
            // from the pointer here; the box itself is the target and the graphic the button
            // tints.
            RectTransform rt = ScreenParts.Box(parent, name, anchor, at, size, face, size.y * 0.5f);
            Image img = rt.GetComponent<Image>()!;
            img.raycastTarget = true;
            Text t = ScreenParts.Label(rt, "Label", text, font, Color.white, TextAnchor.MiddleCenter);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1.2f;
            var b = rt.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            return b;
        }

        /// <summary>
        /// With equal sides, Pill's half-height radius makes a circle: a size of 52 gets a radius
        /// of 26.
        /// </summary>
        static Button RoundButton(Transform parent, string name, string glyph, Vector2 anchor, Vector2 at, float size, Color face, int font) =>
            Pill(parent, name, glyph, anchor, at, new Vector2(size, size), face, font);
    }
}

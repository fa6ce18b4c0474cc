/*
 * Builds the menu's update pop-up and consent panel out of shared UI pieces and wires their
 * buttons. Build is the entry point: it runs the service set-up first, then makes the two windows
 * and leaves both hidden. From then on other objects drive them: a CheckUpdate component holds the
 * pop-up, and a ParamGDPR component on the menu manager's object holds the consent panel's parts.
 * Both components live outside the windows they control, so hiding a window does not deactivate
 * its controller.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using HingeBrawl.Menus.Services;
using HingeBrawl.Templates;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The menu's services: the crash-report and push set-up (once per run), the update check with its pop-up, and
    /// the consent panel. Both windows sit centred over a dark backdrop that takes every tap behind them, above the
    /// menu's other panels.
    /// </summary>
    public static class MenuServices
    {
        public const string UpdateTitle = "A new version of Hinge Brawl is out";
        public const string ConsentTitle = "Ads and your privacy";
        public const string ConsentText =
            "Hinge Brawl shows ads: a short one between some matches, and videos you choose to watch for rewards. "
            + "This desktop version only shows placeholders and collects nothing about you. "
            + "Do you accept personalised ads?";

        /// <summary>
        /// The alpha of 0.78 lets the menu show faintly through; what stops the taps is
        /// raycastTarget in Back, not this colour.
        /// </summary>
        static readonly Color Backdrop = new Color(0.01f, 0.02f, 0.05f, 0.78f);
        static readonly Color Card = new Color(0.11f, 0.13f, 0.20f, 1f);
        static readonly Color Refuse = new Color(0.35f, 0.36f, 0.45f, 1f);

        /// <summary>
        /// Expects a UI root to parent the windows to and a live menu manager, whose methods become
        /// the consent buttons' listeners and whose object receives ParamGDPR.
        /// </summary>
        public static void Build(Transform ui, MenuManager mm)
        {
            ServicesSetup.Ensure();
            Update(ui);
            Consent(ui, mm);
        }

        // ----- update pop-up -----

        static void Update(Transform ui)
        {
            RectTransform root = RectTransform.Create("NewVersionAvailable", ui);
            root.Stretch();
            Back(root, "Back").SetActive(true);
            // The height of 280 is repeated in the Title call below; change both together or the
            // title leaves its place near the top edge.
            RectTransform card = ScreenParts.Box(root, "UpdatePopup", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600f, 280f), Card, 22f);
            card.GetComponent<Image>()!.raycastTarget = true;
            Title(card, UpdateTitle, 280f);
            Text body = ScreenParts.Label(card, "Body", "Update to get the latest weapons, maps and fixes.", 20, InterfaceColors.Text, TextAnchor.MiddleCenter);
            body.wrap = true;
            body.rectTransform!.Stretch(30f, 90f, 30f, 80f);

            // The checker gets an object of its own rather than sitting under root, because root
            // is switched off at the end of this method.
            var check = new GameObject("CheckUpdate").AddComponent<CheckUpdate>();
            check.newVersionAvailable = root.gameObject;
            Button update = Pill(card, "Update", "Update", new Vector2(-100f, 48f), InterfaceColors.ButtonGo);
            update.onClick.AddListener(check.OpenStorePage);
            // Without a store page there is only Close, in the middle.
            bool store = !string.IsNullOrEmpty(check.storePage);
            // With a store page the two pills sit at x -100 and 100; without one Update is hidden
            // further down and Close moves to x 0. The choice is made once, so a storePage set
            // later would not move Close.
            Button close = Pill(card, "Close", "Close", new Vector2(store ? 100f : 0f, 48f), InterfaceColors.ButtonNormal);
            GameObject popup = root.gameObject;
            close.onClick.AddListener(() =>
            {
                // Closing normally goes through the checker. If it no longer exists, the handler
                // hides the window itself, so the player is not stuck behind the backdrop.
                if (check.Exists()) check.ClosePopUp(popup);
                else popup.SetActive(false);
            });
            check.updateButton = update.gameObject;
            update.gameObject.SetActive(store);
            root.gameObject.SetActive(false);
        }

        // ----- consent panel -----

        static void Consent(Transform ui, MenuManager mm)
        {
            RectTransform root = RectTransform.Create(GameManager.ConsentPanelName, ui);
            root.Stretch();
            // Switched off separately from root, so ParamGDPR, which is handed it below, can show
            // the backdrop and the card at different moments.
            GameObject back = Back(root, "ConsentBack");
            back.SetActive(false);

            // The card grows to its full size at the holder's scale of 67.2: its face sits at 1/67.2 inside it.
            Vector2 size = new Vector2(640f, 360f);
            // With a shown scale of 67.2, k is about 0.0149: the holder measures about 9.52 by
            // 5.36 and the card is drawn at scale k. Once the holder is scaled to 67.2, the
            // factors cancel and the card is 640 by 360 again.
            float k = 1f / ParamGDPR.ShownScale;
            RectTransform holder = RectTransform.Create("ConsentMenu", root);
            holder.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, size * k);
            // Zero scale keeps the card unseen even after root is activated, until the holder is
            // scaled up.
            holder.localScale = Vector3.zero;
            RectTransform card = ScreenParts.Box(holder, "Card", new Vector2(0.5f, 0.5f), Vector2.zero, size, Card, 22f);
            card.localScale = new Vector3(k, k, 1f);
            card.GetComponent<Image>()!.raycastTarget = true;
            Title(card, ConsentTitle, size.y);
            Text body = ScreenParts.Label(card, "Body", ConsentText, 19, InterfaceColors.Text, TextAnchor.MiddleCenter);
            body.wrap = true;
            body.rectTransform!.Stretch(34f, 128f, 34f, 76f);

            Button accept = Pill(card, "Accept", "Accept", new Vector2(-100f, 84f), InterfaceColors.ButtonGo);
            accept.onClick.AddListener(mm.AcceptGDPR);
            accept.gameObject.AddComponent<ParamBut>();
            Button refuse = Pill(card, "Refuse", "Refuse", new Vector2(100f, 84f), Refuse);
            refuse.onClick.AddListener(mm.RefuseGDPR);
            refuse.gameObject.AddComponent<ParamBut>();
            Link(card, "PrivacyLink", "Privacy policy", new Vector2(-90f, 30f), mm.PrivacyPolicies, mm.HasLink(MenuManager.MenuPage.PrivacyPolicy));
            Link(card, "TermsLink", "Terms", new Vector2(90f, 30f), mm.Terms, mm.HasLink(MenuManager.MenuPage.Terms));

            // An invisible sheet over the whole card, made after the buttons and links so that it
            // lies above them. While it is active it takes their taps; it has to be deactivated
            // before a choice can be pressed.
            RectTransform guard = RectTransform.Create("Guard", card);
            guard.Stretch();
            var guardImage = guard.gameObject.AddComponent<Image>();
            guardImage.color = new Color(0f, 0f, 0f, 0f);
            guardImage.raycastTarget = true;

            // Added to the manager's object because root starts inactive. Its four references are
            // filled in here, straight after it is added.
            var param = mm.gameObject.AddComponent<ParamGDPR>();
            param.gdprPanel = root.gameObject;
            param.gdprMenu = holder.gameObject;
            param.gdprBackImage = back;
            param.gdprSecurity = guard.gameObject;
            mm.gdprAff = root.gameObject;
            mm.gdprParam = param;
            mm.ShowLinkedButtons();
            root.gameObject.SetActive(false);
        }

        // ----- pieces -----

        static GameObject Back(RectTransform parent, string name)
        {
            // Stretched over the parent and created before the card, so it covers the menu but
            // stays behind the window's own controls.
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Stretch();
            var img = rt.gameObject.AddComponent<Image>();
            img.color = Backdrop;
            img.raycastTarget = true;
            return rt.gameObject;
        }

        /// <summary>
        /// Puts the title's centre 44 below the card's top edge: a height of 280 gives y 96, and
        /// 360 gives y 136. The width comes from sizeDelta, which equals the card's width only
        /// while its anchors are not stretched.
        /// </summary>
        static void Title(RectTransform card, string text, float height)
        {
            ScreenParts.LabelPair(card, "Title", new Vector2(0f, height * 0.5f - 44f), new Vector2(card.sizeDelta.x - 40f, 44f), text, 28, MatchHud.Accent, TextAnchor.MiddleCenter);
        }

        /// <summary>
        /// Positions are measured from the middle of the card's bottom edge. The corner radius of
        /// 25 is half the height of 50, which makes the ends round; the caller adds the listener.
        /// </summary>
        static Button Pill(RectTransform card, string name, string text, Vector2 at, Color face)
        {
            RectTransform rt = ScreenParts.Box(card, name, new Vector2(0.5f, 0f), at, new Vector2(170f, 50f), face, 25f);
            Image img = rt.GetComponent<Image>()!;
            img.raycastTarget = true;
            Text t = ScreenParts.Label(rt, "Label", text, 22, Color.white, TextAnchor.MiddleCenter);
            t.outlineColor = InterfaceColors.TextOutline;
            t.outlineWidth = 1.2f;
            var b = rt.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            return b;
        }

        static void Link(RectTransform card, string name, string text, Vector2 at, Action open, bool shown)
        {
            RectTransform rt = ScreenParts.Group(card, name, at, new Vector2(160f, 30f));
            // Group takes no anchor, so the link is anchored again here to the card's bottom edge,
            // like the pills.
            rt.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), at, new Vector2(160f, 30f));
            var img = rt.gameObject.AddComponent<Image>();
            // Fully transparent, yet still a raycast target: it gives the bare text a tap area of
            // 160 by 30.
            img.color = new Color(0f, 0f, 0f, 0f);
            img.raycastTarget = true;
            Text t = ScreenParts.Label(rt, "Label", text, 16, new Color(0.55f, 0.75f, 1f, 1f), TextAnchor.MiddleCenter);
            _ = t;
            var b = rt.gameObject.AddComponent<Button>();
            b.targetGraphic = img;
            b.onClick.AddListener(() => open());
            rt.gameObject.SetActive(shown);
        }
    }
}

/*
 * Builds a user-interface scene wholly in code, with Build as the entry point that the scene list
 * calls. Build creates the camera and canvas first, then the status line, then the two panels,
 * because the listeners on the controls capture the status text and write to it. The private
 * helpers each assemble one kind of control from boxes and labels and hand it back unwired, so
 * ranges, starting values and listeners are set in Build. Once Build returns, tweens and listeners
 * do the remaining work, and the values live only in the controls.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using static HingeBrawl.Scenes.ToolScreenParts;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// A screen showing every interface control, for trying the menus' building blocks with the mouse: a settings
    /// panel and a list panel slide in, a banner drops from the top, and each control reports what it did.
    /// </summary>
    public static class InterfaceDemo
    {
        /// <summary>
        /// Palette shared by Build and the helpers, so changing one entry recolours several
        /// controls at once: Field, for instance, backs buttons, the toggle box and the dropdown's
        /// items.
        /// </summary>
        static readonly Color Back = new Color(0.09f, 0.10f, 0.14f, 1f);
        static readonly Color Panel = new Color(0.16f, 0.18f, 0.25f, 0.97f);
        static readonly Color Accent = new Color(1f, 0.72f, 0.18f, 1f);
        static readonly Color Field = new Color(0.24f, 0.27f, 0.36f, 1f);

        public static void Build()
        {
            var cam = new GameObject("Main Camera");
            cam.tag = "MainCamera";
            var camera = cam.AddComponent<Camera>();
            camera.backgroundColor = Back;
            cam.transform.position = new Vector3(0f, 0f, -10f);

            // Positions below are laid out for this 1280 by 720 reference size, whose half width
            // of 640 decides which panel positions count as off screen.
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            Transform root = canvas.transform;

            RectTransform banner = Box(root, "Banner", new Vector2(0.5f, 1f), new Vector2(0f, 80f), new Vector2(560f, 64f), Accent, 14f);
            Label(banner, "Interface controls", 30, new Color(0.1f, 0.1f, 0.12f, 1f), TextAnchor.MiddleCenter);
            // The banner starts 80 above the top edge and ends 50 below it (80 - 130 = -50). It is
            // anchored to the top, so the target is computed from its current local position
            // instead of being a fixed number.
            Tween.MoveLocalY(banner.gameObject, banner.localPosition.y - 130f, 0.6f).SetEase(Ease.OutBack).SetDelay(0.1f);

            // Must exist before any control is wired, since the listeners below capture this
            // variable to report through it.
            Text status = Label(Box(root, "Status", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 44f), Panel, 10f), "Try the controls", 20, Color.white, TextAnchor.MiddleCenter);

            // ----- left panel: settings -----
            RectTransform left = Box(root, "Settings", new Vector2(0.5f, 0.5f), new Vector2(-1000f, -20f), new Vector2(520f, 420f), Panel, 16f);
            // Slides from x -1000, where a 520 wide panel centred there ends at -740, beyond the
            // left edge at -640. At rest it covers -560 to -40, leaving a gap before the right
            // panel, which begins at 80.
            Tween.MoveLocalX(left.gameObject, -300f, 0.7f).SetEase(Ease.OutCubic).SetDelay(0.2f);
            var lv = left.gameObject.AddComponent<VerticalLayoutGroup>();
            lv.padding = new RectOffset(24, 24, 22, 22);
            // The seven rows need 272 in height, the six gaps 84 and the padding 44, 400 in total
            // of the panel's 420. Another row of 36 with its gap would overflow, so the panel must
            // grow with it.
            lv.spacing = 14f;
            lv.childForceExpandWidth = true;

            Row(left, "Title", 36f, out RectTransform title);
            Label(title, "Settings", 26, Accent, TextAnchor.MiddleLeft);

            Row(left, "Volume row", 36f, out RectTransform volRow);
            // The right inset of 330 keeps the caption clear of the control, which is 300 wide and
            // ends 10 from the row's right edge, so 20 remain between them. The dropdown and name
            // rows use the same split.
            Label(volRow, "Volume", 20, Color.white, TextAnchor.MiddleLeft).rectTransform!.Stretch(0f, 0f, 330f, 0f);
            Slider volume = MakeSlider(volRow);
            // The range is set before the value so that 70 lies inside it when assigned. The
            // listener comes last, so this starting value does not replace the status line's
            // opening text.
            volume.maxValue = 100f;
            volume.wholeNumbers = true;
            volume.value = 70f;
            volume.onValueChanged.AddListener(v => status.text = "Volume " + v);

            Row(left, "Toggle row", 36f, out RectTransform togRow);
            Toggle shake = MakeToggle(togRow, "Screen shake");
            shake.isOn = true;
            shake.onValueChanged.AddListener(on => status.text = on ? "Screen shake on" : "Screen shake off");

            Row(left, "Dropdown row", 40f, out RectTransform ddRow);
            Label(ddRow, "Arena", 20, Color.white, TextAnchor.MiddleLeft).rectTransform!.Stretch(0f, 0f, 330f, 0f);
            Dropdown arena = MakeDropdown(ddRow);
            arena.AddOptions(new List<string> { "Rooftops", "Quarry", "Harbour", "Ice floes", "Volcano", "Library", "Junkyard", "Orbit" });
            // The name is looked up by index when a choice is made, so the message follows the
            // option list if its entries change.
            arena.onValueChanged.AddListener(i => status.text = "Arena: " + arena.options[i].text);

            Row(left, "Name row", 40f, out RectTransform nameRow);
            Label(nameRow, "Name", 20, Color.white, TextAnchor.MiddleLeft).rectTransform!.Stretch(0f, 0f, 330f, 0f);
            InputField name = MakeField(nameRow);
            name.onEndEdit.AddListener(s => status.text = "Name set to \"" + s + "\"");

            Row(left, "Power row", 36f, out RectTransform powRow);
            Label(powRow, "Charge", 20, Color.white, TextAnchor.MiddleLeft).rectTransform!.Stretch(0f, 0f, 330f, 0f);
            RectTransform ring = Box(powRow, "Ring", new Vector2(0f, 0.5f), new Vector2(210f, 0f), new Vector2(34f, 34f), new Color(1f, 1f, 1f, 0.12f), 17f);
            RectTransform ringFill = Box(ring, "Fill", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(34f, 34f), Accent, 0f);
            var ringImage = ringFill.GetComponent<Image>()!;
            ringImage.type = ImageType.Filled;
            ringImage.fillMethod = FillMethod.Radial360;
            ringImage.fillOrigin = FillOrigin.RadialTop;
            RectTransform bar = Box(powRow, "Bar", new Vector2(0f, 0.5f), new Vector2(356f, 0f), new Vector2(190f, 16f), new Color(1f, 1f, 1f, 0.12f), 8f);
            RectTransform barFill = Box(bar, "Fill", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, new Color(0.35f, 0.85f, 0.55f, 1f), 8f);
            // The fill is created with no size and takes the bar's whole area here; the visible
            // part is then governed by fillAmount alone.
            barFill.Stretch();
            var barImage = barFill.GetComponent<Image>()!;
            barImage.type = ImageType.Filled;
            // One tween drives both images, so ring and bar always show the same amount. It runs 0
            // to 1 in 2.5 seconds, then back, and repeats without end.
            Tween.Value(ringImage, 0f, 1f, 2.5f, v => { ringImage.fillAmount = v; barImage.fillAmount = v; }).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);

            Row(left, "Buttons", 48f, out RectTransform buttons);
            var bh = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
            bh.spacing = 14f;
            bh.childForceExpandWidth = true;
            MakeButton(buttons, "Play", Accent, new Color(0.1f, 0.1f, 0.12f, 1f)).onClick.AddListener(() => status.text = "Play pressed");
            Button disabled = MakeButton(buttons, "Locked", Field, Color.white);
            disabled.interactable = false;
            MakeButton(buttons, "Back", Field, Color.white).onClick.AddListener(() => status.text = "Back pressed");

            // ----- right panel: a scrolling list with a scroll bar -----
            RectTransform right = Box(root, "Levels", new Vector2(0.5f, 0.5f), new Vector2(1000f, -20f), new Vector2(460f, 470f), Panel, 16f);
            // Mirrors the left panel: from x 1000, where its left edge is at 770 and beyond 640,
            // to a resting span of 80 to 540. The longer delay makes it arrive second.
            Tween.MoveLocalX(right.gameObject, 310f, 0.7f).SetEase(Ease.OutCubic).SetDelay(0.35f);
            Label(Box(right, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(412f, 36f), new Color(0f, 0f, 0f, 0f), 0f), "Levels", 26, Accent, TextAnchor.MiddleLeft);

            RectTransform view = Box(right, "Viewport", new Vector2(0.5f, 0.5f), new Vector2(-12f, -26f), new Vector2(388f, 380f), new Color(0f, 0f, 0f, 0.18f), 10f);
            view.gameObject.AddComponent<RectMask2D>();
            RectTransform content = RectTransform.Create("Content", view);
            // Anchored across the viewport's top edge with its pivot at the top, so the list takes
            // the viewport's width and grows downwards as its height increases.
            content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 0f));
            var cv = content.gameObject.AddComponent<VerticalLayoutGroup>();
            cv.padding = new RectOffset(10, 10, 10, 10);
            cv.spacing = 8f;
            cv.childForceExpandWidth = true;
            var fit = content.gameObject.AddComponent<ContentSizeFitter>();
            // Height comes from the rows: 16 of 44, 15 gaps of 8 and 20 of padding make 844,
            // against a viewport of 380, so 464 has to be scrolled.
            fit.verticalFit = FitMode.PreferredSize;
            for (int i = 1; i <= 16; i++)
            {
                // A copy for each pass. The loop variable is shared by all the closures, so using
                // it in the listener would make every button report level 17.
                int n = i;
                Button b = MakeButton(content, "Level " + i, Field, Color.white);
                b.gameObject.AddComponent<LayoutElement>().preferredHeight = 44f;
                // MakeButton centres its caption; list rows are left-aligned instead, with an
                // inset of 16 at both sides.
                b.GetComponentInChildren<Text>(true)!.alignment = TextAnchor.MiddleLeft;
                b.GetComponentInChildren<Text>(true)!.rectTransform!.Stretch(16f, 0f, 16f, 0f);
                b.onClick.AddListener(() => status.text = "Level " + n + " chosen");
            }
            var scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;

            // Shares the viewport's height and vertical offset so the two line up. The viewport
            // ends at x 182 and the track starts at 197, within the panel's half width of 230.
            RectTransform track = Box(right, "Scrollbar", new Vector2(0.5f, 0.5f), new Vector2(204f, -26f), new Vector2(14f, 380f), new Color(1f, 1f, 1f, 0.08f), 7f);
            RectTransform handle = Box(track, "Handle", new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero, new Color(1f, 1f, 1f, 0.45f), 7f);
            var sb = track.gameObject.AddComponent<Scrollbar>();
            sb.handleRect = handle;
            sb.targetGraphic = handle.GetComponent<Image>();
            sb.direction = SliderDirection.BottomToTop;
            scroll.verticalScrollbar = sb;
        }

        /// <summary>
        /// Adds an empty row that states only its height; width and position come from the parent's
        /// layout group, so the parent needs one.
        /// </summary>
        static void Row(RectTransform parent, string name, float height, out RectTransform row)
        {
            row = RectTransform.Create(name, parent);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        }

        /// <summary>
        /// The 120 by 44 size is only a starting point where a layout group arranges the parent, as
        /// in both places Build uses it. The caption is a child, which lets the level list find and
        /// restyle it.
        /// </summary>
        static Button MakeButton(RectTransform parent, string text, Color color, Color textColor)
        {
            RectTransform rt = Box(parent, text, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(120f, 44f), color, 10f);
            Label(rt, text, 20, textColor, TextAnchor.MiddleCenter);
            return rt.gameObject.AddComponent<Button>();
        }

        static Slider MakeSlider(RectTransform row) =>
            RoundSlider(row, new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(300f, 12f), new Color(1f, 1f, 1f, 0.12f), Accent, 22f);

        static Toggle MakeToggle(RectTransform row, string text)
        {
            RectTransform box = Box(row, "Toggle", new Vector2(0f, 0.5f), new Vector2(15f, 0f), new Vector2(30f, 30f), Field, 8f);
            RectTransform check = Box(box, "Check", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(18f, 18f), Accent, 5f);
            // The check mark lies over the box that carries the Toggle, so it is kept out of
            // pointer hits and clicks land on the box.
            check.GetComponent<Image>()!.raycastTarget = false;
            Text label = Label(row, text, 20, Color.white, TextAnchor.MiddleLeft);
            label.rectTransform!.Stretch(44f, 0f, 0f, 0f);
            var t = box.gameObject.AddComponent<Toggle>();
            t.graphic = check.GetComponent<Image>();
            return t;
        }

        static Dropdown MakeDropdown(RectTransform row)
        {
            RectTransform rt = Box(row, "Dropdown", new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(300f, 40f), Field, 10f);
            Text caption = Label(rt, "", 20, Color.white, TextAnchor.MiddleLeft);
            // The right inset of 34 keeps long option names from running under the arrow, which
            // sits 14 from the right edge.
            caption.rectTransform!.Stretch(14f, 0f, 34f, 0f);
            Text arrow = Label(rt, "v", 18, Accent, TextAnchor.MiddleRight);
            arrow.rectTransform!.Stretch(0f, 0f, 14f, 0f);
            var d = rt.gameObject.AddComponent<Dropdown>();
            d.captionText = caption;
            d.listColor = Panel;
            d.itemColor = Field;
            d.checkColor = Accent;
            return d;
        }

        /// <summary>
        /// Placeholder and typed text use identical insets, so the text appears exactly where the
        /// hint stood. Wrapping is off to keep the entry on one line, and input stops at 16
        /// characters.
        /// </summary>
        static InputField MakeField(RectTransform row)
        {
            RectTransform rt = Box(row, "Field", new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(300f, 40f), new Color(0.07f, 0.08f, 0.11f, 1f), 10f);
            Text placeholder = Label(rt, "Type a name...", 20, new Color(1f, 1f, 1f, 0.35f), TextAnchor.MiddleLeft);
            placeholder.rectTransform!.Stretch(14f, 0f, 14f, 0f);
            Text text = Label(rt, "", 20, Color.white, TextAnchor.MiddleLeft);
            text.rectTransform!.Stretch(14f, 0f, 14f, 0f);
            text.wrap = false;
            var f = rt.gameObject.AddComponent<InputField>();
            f.textComponent = text;
            f.placeholder = placeholder;
            f.characterLimit = 16;
            f.caretColor = Accent;
            return f;
        }
    }
}

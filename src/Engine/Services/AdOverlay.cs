using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Services
{
    /// <summary>
    /// What the desktop shows in place of an advertisement: a full-window card above every canvas that says it is a
    /// placeholder, with a drawn picture, the real-time countdown and a close button ("Close now: no reward" while
    /// the countdown runs). While it shows it takes all input; a press on its close button closes the ad early.
    /// Built on first use, kept across scene loads, hidden between ads.
    /// </summary>
    internal sealed class AdOverlay
    {
        public const string PlaceholderText = "Advertisement placeholder: no real ad, nothing is collected";
        public const string CloseEarlyText = "Close now: no reward";
        public const string CloseText = "Close";
        /// <summary>An interstitial pays nothing, so closing it early loses nothing either.</summary>
        public const string CloseInterstitialEarlyText = "Close now";
        /// <summary>Above any canvas a game makes.</summary>
        public const int SortingOrder = 32000;

        GameObject? root;
        Text? countdown, closeLabel, kindLabel;
        RectTransform? closeButton;
        bool pressWasDown;

        /// <summary>Shows, updates or hides the card after the countdown of this frame.</summary>
        public void Sync(Ads ads)
        {
            bool show = ads.Showing is not null;
            if (!show)
            {
                if (root is not null && root.Exists() && root.activeSelf) root.SetActive(false);
                pressWasDown = false;
                return;
            }
            if (root is null || !root.Exists()) Build();
            if (!root!.activeSelf) root.SetActive(true);
            double left = ads.RemainingSeconds;
            if (countdown is not null) countdown.text = left > 0.0 ? System.Math.Ceiling(left).ToString("0", System.Globalization.CultureInfo.InvariantCulture) : "";
            bool rewarded = ads.Showing!.Kind == AdKind.Rewarded;
            if (closeLabel is not null) closeLabel.text = left <= 0.0 ? CloseText : rewarded ? CloseEarlyText : CloseInterstitialEarlyText;
            if (kindLabel is not null) kindLabel.text = rewarded ? "Rewarded video" : "Interstitial";
        }

        /// <summary>
        /// Reads this poll's pointer for the close button (a press that begins on it closes the ad early), before the
        /// input system swallows the poll.
        /// </summary>
        public void TakeInput(Ads ads, InputSnapshot s)
        {
            bool down = s.pointerHeld[0] || s.pointerTapped[0] || s.mouseButtons[0];
            bool began = down && !pressWasDown;
            pressWasDown = s.pointerHeld[0] || s.mouseButtons[0];
            if (!began || closeButton is null || root is null || !root.Exists() || !root.activeSelf) return;
            Vector2 p = s.pointerHeld[0] || s.pointerTapped[0] ? s.pointerPosition[0] : s.mousePosition;
            if (Contains(closeButton, p)) ads.CloseEarly();
        }

        static readonly Vector3[] corners = new Vector3[4];

        static bool Contains(RectTransform rt, Vector2 screen)
        {
            rt.GetWorldCorners(corners);
            Vector2 a = RectTransformUtility.WorldToScreenPoint(null, corners[0]), b = RectTransformUtility.WorldToScreenPoint(null, corners[2]);
            return screen.x >= Mathf.Min(a.x, b.x) && screen.x <= Mathf.Max(a.x, b.x) && screen.y >= Mathf.Min(a.y, b.y) && screen.y <= Mathf.Max(a.y, b.y);
        }

        void Build()
        {
            Canvas canvas = Canvas.Create("AdOverlay", new Vector2(1280f, 720f), 1f);
            canvas.sortingOrder = SortingOrder;
            root = canvas.gameObject;
            root.KeepAcrossSceneLoads();
            Transform ui = canvas.transform;
            Image back = Box(ui, "Backdrop", Vector2.zero, Vector2.zero, new Color(0.02f, 0.02f, 0.04f, 0.94f), 0f);
            back.rectTransform!.Stretch();
            Image card = Box(ui, "Card", Vector2.zero, new Vector2(760f, 440f), new Color(0.12f, 0.13f, 0.18f, 1f), 24f);
            RectTransform c = card.rectTransform!;
            // The picture: a screen with a play mark, so nobody mistakes the card for a real advertisement.
            Box(c, "Screen", new Vector2(0f, 70f), new Vector2(220f, 130f), new Color(0.25f, 0.3f, 0.42f, 1f), 14f);
            Box(c, "Play", new Vector2(0f, 70f), new Vector2(56f, 56f), new Color(0.95f, 0.75f, 0.2f, 1f), 28f);
            kindLabel = Label(c, "Kind", new Vector2(0f, 176f), new Vector2(700f, 40f), "", 24, new Color(0.95f, 0.75f, 0.2f, 1f));
            Label(c, "Placeholder", new Vector2(0f, -32f), new Vector2(720f, 40f), PlaceholderText, 24, Color.white);
            countdown = Label(c, "Countdown", new Vector2(0f, -82f), new Vector2(200f, 50f), "", 40, new Color(0.6f, 0.85f, 1f, 1f));
            Image close = Box(c, "Close", new Vector2(0f, -160f), new Vector2(300f, 56f), new Color(0.3f, 0.34f, 0.45f, 1f), 28f);
            closeButton = close.rectTransform;
            closeLabel = Label(closeButton!, "Label", Vector2.zero, new Vector2(300f, 56f), CloseEarlyText, 22, Color.white);
        }

        static Image Box(Transform parent, string name, Vector2 at, Vector2 size, Color colour, float radius)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, size);
            var img = rt.gameObject.AddComponent<Image>();
            img.color = colour;
            img.cornerRadius = radius;
            img.raycastTarget = false;
            return img;
        }

        static Text Label(Transform parent, string name, Vector2 at, Vector2 size, string text, int font, Color colour)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, size);
            var t = rt.gameObject.AddComponent<Text>();
            t.text = text;
            t.fontSize = font;
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            return t;
        }
    }
}

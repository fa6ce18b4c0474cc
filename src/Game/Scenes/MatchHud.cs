/*
 * Builds interface pieces for fight screens and turns mode and map numbers into display text. The
 * factory methods create an object under the given parent, through ScreenParts or
 * RectTransform.Create, and return the component or object the caller goes on to wire. They build
 * on one another: Button is a Box with a Label inside, ProgressSlider nests one Box in another,
 * and Banner reuses Label. No state is kept between calls; the shared part is the set of colours,
 * which other screens read too.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Templates;
using HingeBrawl.Content;

namespace HingeBrawl.Scenes
{
    /// <summary>The interface pieces of the fight scene: boxes, labels and buttons in the match's own look.</summary>
    public static class MatchHud
    {
        public static readonly Color Panel = new Color(0.10f, 0.12f, 0.18f, 0.94f);
        public static readonly Color PanelEdge = new Color(1f, 1f, 1f, 0.08f);
        public static readonly Color Accent = new Color(1f, 0.74f, 0.20f, 1f);
        public static readonly Color ButtonFace = new Color(0.22f, 0.26f, 0.36f, 1f);
        public static readonly Color Ink = new Color(0.09f, 0.09f, 0.12f, 1f);
        /// <summary>
        /// At 0.55 alpha this darkens what lies beneath without hiding it.
        /// </summary>
        public static readonly Color Dim = new Color(0f, 0f, 0f, 0.55f);

        /// <summary>A rounded box that takes the pointer, so nothing beneath it is pressed.</summary>
        public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
        {
            RectTransform rt = ScreenParts.Box(parent, name, anchor, position, size, color, radius);
            // Relies on ScreenParts.Box putting an Image on the object; without one this line
            // would throw.
            rt.GetComponent<Image>()!.raycastTarget = true;
            return rt;
        }

        /// <summary>A box over the whole screen.</summary>
        public static RectTransform Cover(Transform parent, string name, Color color)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Stretch();
            // Unlike Box, this leaves raycastTarget at the component's default, so a caller that
            // needs the cover to stop taps should set it.
            rt.gameObject.AddComponent<Image>().color = color;
            return rt;
        }

        /// <summary>A label filling its parent; long texts wrap.</summary>
        public static Text Label(RectTransform parent, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
        {
            Text t = ScreenParts.Label(parent, "Label", text, size, color, alignment);
            t.wrap = true;
            return t;
        }

        /// <summary>
        /// No listener is attached here; the caller adds its own to the returned button's onClick.
        /// </summary>
        public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color face, Color ink, int fontSize = 24)
        {
            RectTransform rt = Box(parent, name, anchor, position, size, face, 12f);
            Label(rt, text, fontSize, ink);
            return rt.gameObject.AddComponent<Button>();
        }

        /// <summary>A big banner word, drawn from scale 0 and grown by its tween.</summary>
        public static GameObject Banner(Transform parent, string name, string text, Vector2 position, int fontSize, Color color)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            // The height follows the font, so a 50 point word gets a box 70 high, while the width
            // stays 360 and longer text wraps through Label.
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(360f, fontSize * 1.4f));
            Text t = Label(rt, text, fontSize, color);
            t.outlineColor = new Color(0f, 0f, 0f, 0.75f);
            t.outlineWidth = 2f;
            // The banner is active but invisible until something raises this scale.
            rt.localScale = Vector3.zero;
            return rt.gameObject;
        }

        /// <summary>
        /// A bar for display: the caller sets its value between the slider's minimum and max, and
        /// the player cannot drag it. The radius is half the height, so a bar 20 high gets corners
        /// of 10 and fully round ends.
        /// </summary>
        public static Slider ProgressSlider(RectTransform parent, Vector2 position, Vector2 size, float max)
        {
            RectTransform rt = Box(parent, "Progress", new Vector2(0.5f, 0.5f), position, size, new Color(1f, 1f, 1f, 0.12f), size.y * 0.5f);
            RectTransform area = RectTransform.Create("Fill Area", rt);
            area.Stretch();
            // Position and size are zero because the Stretch that follows fits the fill to its
            // area.
            RectTransform fill = Box(area, "Fill", new Vector2(0f, 0f), Vector2.zero, Vector2.zero, Accent, size.y * 0.5f);
            fill.Stretch();
            var s = rt.gameObject.AddComponent<Slider>();
            s.fillRect = fill;
            s.maxValue = max;
            s.interactable = false;
            return s;
        }

        /// <summary>
        /// Numbers without an arm of their own, such as 0 or 1, fall through to the duel.
        /// </summary>
        public static string ModeName(int mode) => mode switch
        {
            3 or 4 => "Team fight",
            5 => "Survival",
            7 => "Mini-game",
            9 => "Challenge",
            // A fight scene without a match mode plays a duel.
            _ => "Duel",
        };

        /// <summary>
        /// The test map is matched before the arena lookup, so its name comes from its own
        /// constant. A number for which Get returns null gives "Arena" instead of failing.
        /// </summary>
        public static string MapName(int map) =>
            map == Content.Arenas.TestMap ? Content.Arenas.TestMapName : Content.Arenas.Get(map) is { } info ? info.Name : "Arena";
    }
}

/*
 * Builds interface pieces in code, each on a new RectTransform under the given parent, with its
 * look set at creation. Box and Label are the base: LabelPair stacks two labels in a Group, and
 * MakeButton lays a label over a box. No state is kept between calls, so a caller that wants to
 * change a piece later must hold on to what is returned.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using HingeBrawl.Content;

namespace HingeBrawl.Templates
{
    /// <summary>The interface pieces the game's screens are built from: boxes, labels with shadows, buttons.</summary>
    public static class ScreenParts
    {
        static readonly Color Shadow = new Color(0f, 0f, 0f, 0.55f);

        /// <summary>
        /// Both anchors sit on the one point, so the box keeps its size when the parent resizes. It
        /// ignores the pointer until a caller turns raycastTarget on, as MakeButton does.
        /// </summary>
        public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(anchor, anchor, new Vector2(0.5f, 0.5f), position, size);
            var img = rt.gameObject.AddComponent<Image>();
            img.color = color;
            img.cornerRadius = radius;
            img.raycastTarget = false;
            return rt;
        }

        /// <summary>An empty rectangle to group pieces that show and hide together.</summary>
        public static RectTransform Group(Transform parent, string name, Vector2 position, Vector2 size)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
            return rt;
        }

        /// <summary>
        /// Fills its parent, so the parent's rectangle decides where the alignment places the text.
        /// </summary>
        public static Text Label(Transform parent, string name, string text, int size, Color color, TextAnchor alignment)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Stretch();
            var t = rt.gameObject.AddComponent<Text>();
            t.text = text;
            t.fontSize = size;
            t.color = color;
            t.alignment = alignment;
            t.wrap = false;
            t.raycastTarget = false;
            return t;
        }

        /// <summary>A label and its shadow, as a pair: [0] carries the text, [1] repeats it, drawn first and offset down and right.</summary>
        public static Text[] LabelPair(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Color color, TextAnchor alignment)
        {
            RectTransform holder = Group(parent, name, position, size);
            Text shadow = Label(holder, "Shadow", text, fontSize, Shadow, alignment);
            // Opposite insets of 3 shift the rectangle without resizing it.
            shadow.rectTransform!.Stretch(3f, -3f, -3f, 3f);
            Text main = Label(holder, "Text", text, fontSize, color, alignment);
            main.outlineColor = InterfaceColors.TextOutline;
            main.outlineWidth = 1.5f;
            // Nothing links the two afterwards: a later change of text must be written to both.
            return new[] { main, shadow };
        }

        /// <summary>
        /// The label ignores the pointer, so the box's image beneath catches it. No click handler
        /// is attached here.
        /// </summary>
        public static Button MakeButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color)
        {
            RectTransform rt = Box(parent, name, anchor, position, size, color, 14f);
            rt.GetComponent<Image>()!.raycastTarget = true;
            Text label = Label(rt, "Label", text, 26, InterfaceColors.Text, TextAnchor.MiddleCenter);
            label.outlineColor = InterfaceColors.TextOutline;
            label.outlineWidth = 1.5f;
            var b = rt.gameObject.AddComponent<Button>();
            b.targetGraphic = rt.GetComponent<Image>();
            return b;
        }
    }
}

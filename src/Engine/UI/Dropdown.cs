using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Object = Engine.Core.Object;

namespace Engine.UI
{
    /// <summary>
    /// A caption that opens a list of options. <see cref="onValueChanged"/> runs when the user picks a different
    /// entry and on the <see cref="value"/> setter when it changes; picking the current entry raises nothing.
    /// <see cref="Show"/> creates the list (a child named <see cref="ListObjectName"/>) at once; a pick, a press
    /// outside or <see cref="Hide"/> destroys it at the end of the frame. While it is open a press outside it only
    /// closes it and reaches nothing beneath.
    /// </summary>
    public sealed class Dropdown : Selectable, IPointerClickHandler
    {
        public const string ListObjectName = "Dropdown List";

        /// <summary>One entry of the list.</summary>
        public sealed class OptionData
        {
            public string text { get; set; }
            public OptionData() { text = string.Empty; }
            public OptionData(string text) { this.text = text ?? string.Empty; }
        }

        int current;
        GameObject? list;

        public List<OptionData> options { get; set; } = new List<OptionData>();
        public EngineEvent<int> onValueChanged { get; } = new EngineEvent<int>();
        public Text? captionText { get; set; }

        /// <summary>Most entries shown before the list scrolls.</summary>
        public int maxVisibleItems { get; set; } = 6;
        public Color listColor { get; set; } = new Color(0.16f, 0.18f, 0.24f, 0.98f);
        public Color itemColor { get; set; } = new Color(0.24f, 0.27f, 0.35f, 1f);
        public Color itemTextColor { get; set; } = Color.white;
        public Color checkColor { get; set; } = new Color(1f, 0.78f, 0.2f, 1f);

        public int value
        {
            get => current;
            set => Set(value, true);
        }

        public void SetValueWithoutNotify(int v) => Set(v, false);

        void Set(int v, bool notify)
        {
            int n = options.Count;
            v = n == 0 ? 0 : Math.Clamp(v, 0, n - 1);
            bool changed = v != current;
            current = v;
            RefreshShownValue();
            if (changed && notify) onValueChanged.Invoke(v);
        }

        public void AddOptions(List<string> texts)
        {
            for (int i = 0; i < texts.Count; i++) options.Add(new OptionData(texts[i]));
            RefreshShownValue();
        }

        public void AddOptions(List<OptionData> entries)
        {
            options.AddRange(entries);
            RefreshShownValue();
        }

        /// <summary>Removes every option and sets the value to 0 without an event.</summary>
        public void ClearOptions()
        {
            options.Clear();
            current = 0;
            RefreshShownValue();
        }

        public void RefreshShownValue()
        {
            if (captionText is not { removed: false } cap) return;
            cap.text = current >= 0 && current < options.Count ? options[current].text : string.Empty;
        }

        public bool IsExpanded => list is { removed: false, IsDestroying: false };

        public void OnPointerClick(PointerEventData eventData)
        {
            if (CanAct) Show();
        }

        public void Show()
        {
            if (IsExpanded || transform is not RectTransform self) return;
            float itemHeight = self.rect.height;
            int count = options.Count;
            int shown = Math.Max(1, Math.Min(count, Math.Max(1, maxVisibleItems)));
            const float pad = 4f;

            RectTransform root = RectTransform.Create(ListObjectName, transform);
            root.gameObject.AddComponent<DropdownList>().owner = this;
            root.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(0f, shown * itemHeight + 2f * pad));
            list = root.gameObject;

            // The blocker covers the screen under the list: a press on it closes the list and goes no further.
            RectTransform blocker = RectTransform.Create("Blocker", root);
            var b = blocker.gameObject.AddComponent<DropdownBlocker>();
            b.owner = this;
            b.color = new Color(0f, 0f, 0f, 0f);

            var bg = root.gameObject.AddComponent<Image>();
            bg.color = listColor;
            bg.cornerRadius = 6f;

            RectTransform viewport = RectTransform.Create("Viewport", root);
            viewport.Stretch(pad, pad, pad, pad);
            viewport.gameObject.AddComponent<RectMask2D>();
            var vpImage = viewport.gameObject.AddComponent<Image>();
            vpImage.color = new Color(0f, 0f, 0f, 0f);

            RectTransform content = RectTransform.Create("Content", viewport);
            content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), default, new Vector2(0f, count * itemHeight));

            int fontSize = captionText?.fontSize ?? 14;
            for (int i = 0; i < count; i++)
            {
                RectTransform item = RectTransform.Create("Item " + i, content);
                item.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -i * itemHeight), new Vector2(0f, itemHeight - 2f));
                var img = item.gameObject.AddComponent<Image>();
                img.color = itemColor;
                img.cornerRadius = 4f;
                var di = item.gameObject.AddComponent<DropdownItem>();
                di.owner = this;
                di.index = i;
                di.targetGraphic = img;

                if (i == current)
                {
                    RectTransform check = RectTransform.Create("Check", item);
                    check.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(8f, 8f));
                    var ci = check.gameObject.AddComponent<Image>();
                    ci.color = checkColor;
                    ci.cornerRadius = 4f;
                    ci.raycastTarget = false;
                }
                RectTransform label = RectTransform.Create("Label", item);
                label.Stretch(28f, 0f, 8f, 0f);
                var t = label.gameObject.AddComponent<Text>();
                t.text = options[i].text;
                t.fontSize = fontSize;
                t.color = itemTextColor;
                t.alignment = TextAnchor.MiddleLeft;
                t.wrap = false;
                t.raycastTarget = false;
            }
            if (count > shown)
            {
                var sr = root.gameObject.AddComponent<ScrollRect>();
                sr.viewport = viewport;
                sr.content = content;
                sr.horizontal = false;
                // Start with the chosen entry in view.
                float top = Math.Clamp(current * itemHeight - (shown - 1) * itemHeight * 0.5f, 0f, (count - shown) * itemHeight);
                content.anchoredPosition = new Vector2(0f, top);
            }
            UISystem.Current.InvalidateOrder();
        }

        public void Hide()
        {
            if (list is { removed: false } l && !l.IsDestroying) Object.Destroy(l);
            list = null;
        }

        internal void Pick(int index)
        {
            Hide();
            if (CanAct) value = index;
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            Hide();
        }
    }

    /// <summary>Marks an open dropdown list: it is drawn and hit-tested above the rest of its canvas.</summary>
    internal sealed class DropdownList : Component
    {
        internal Dropdown? owner;
    }

    /// <summary>The invisible full-screen sheet under an open list that closes it.</summary>
    internal sealed class DropdownBlocker : Graphic, IPointerDownHandler
    {
        internal Dropdown? owner;
        internal override bool Hit(Vector3 world, bool worldValid) => true;
        internal override void Build(UIDrawList list, in ScreenMap map, in Rect clip) { }
        public void OnPointerDown(PointerEventData eventData) => owner?.Hide();
    }

    /// <summary>One entry of an open list.</summary>
    internal sealed class DropdownItem : Selectable, IPointerClickHandler
    {
        internal Dropdown? owner;
        internal int index;
        public void OnPointerClick(PointerEventData eventData) => owner?.Pick(index);
    }
}

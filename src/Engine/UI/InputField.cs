/*
 * Edits one line of text at its end while the field holds the interface's keyboard focus.
 * KeyboardSource.Feed turns the frame's keys into calls to Type, Submit and Cancel: Type filters
 * the characters and raises the change event, while the other two end the edit by having UISystem
 * drop the focus. FocusLost closes the edit and reports the text, so the content must be settled
 * before the focus goes. Refresh copies the state to the text, placeholder and caret, and
 * LateInterface creates, places and blinks the caret.
 */
using System.Text;
using System;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// A one-line text entry. A click gives it the keyboard; typing raises <see cref="onValueChanged"/>; Enter, or a
    /// press elsewhere, ends the edit with <see cref="onEndEdit"/>. Escape puts back the text the edit began with
    /// and ends the edit with that text. Setting <see cref="text"/> raises nothing, and hiding a focused field
    /// drops the focus without an event.
    /// </summary>
    public sealed class InputField : Selectable, IPointerClickHandler
    {
        string content = string.Empty;
        string atBegin = string.Empty;
        bool focused;
        Image? caret;
        float blink;
        /// <summary>
        /// Scratch buffer for Type, cleared at each use, so nothing may rely on its contents
        /// between calls.
        /// </summary>
        readonly StringBuilder typed = new StringBuilder(16);

        public EngineEvent<string> onValueChanged { get; } = new EngineEvent<string>();
        public EngineEvent<string> onEndEdit { get; } = new EngineEvent<string>();
        public Text? textComponent { get; set; }
        public Graphic? placeholder { get; set; }
        public int characterLimit { get; set; }
        public ContentType contentType { get; set; } = ContentType.Standard;
        public Color caretColor { get; set; } = Color.white;

        public bool isFocused => focused;

        public string text
        {
            get => content;
            set
            {
                // Only the length is enforced here. Accepts is not consulted, so code can set text
                // that typing could not produce.
                content = Limit(value ?? string.Empty);
                Refresh();
            }
        }

        /// <summary>
        /// A limit of zero or less means no limit.
        /// </summary>
        string Limit(string s) => characterLimit > 0 && s.Length > characterLimit ? s.Substring(0, characterLimit) : s;

        public void OnPointerClick(PointerEventData eventData)
        {
            if (CanAct) ActivateInputField();
        }

        /// <summary>Gives this field the keyboard.</summary>
        public void ActivateInputField()
        {
            if (focused || !isActiveAndEnabled) return;
            UISystem.Current.SetFocus(this);
            focused = true;
            atBegin = content;
            blink = 0f;
            Refresh();
        }

        /// <summary>Takes the keyboard away, ending the edit with <see cref="onEndEdit"/>.</summary>
        public void DeactivateInputField()
        {
            if (!focused) return;
            UISystem.Current.SetFocus(null);
        }

        internal void FocusLost(bool raiseEndEdit)
        {
            if (!focused) return;
            // Cleared before the event, so a listener that calls DeactivateInputField returns at
            // once, and one that calls ActivateInputField can begin a new edit.
            focused = false;
            Refresh();
            if (raiseEndEdit) onEndEdit.Invoke(content);
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            if (!focused) return;
            // Cleared first, so that a FocusLost call from here on returns early and raises no end
            // event.
            focused = false;
            UISystem.Current.ClearFocusQuietly(this);
            Refresh();
        }

        // ----- editing -----

        /// <summary>Reads this frame's keys from the input (called by the event system while focused).</summary>
        internal void ProcessKeyboard() => KeyboardSource.Feed(this);

        /// <summary>
        /// Applies the characters in order to a copy of the text and raises one event for the whole
        /// batch: "12" followed by a backspace and a 3 becomes "13". A backspace is handled before
        /// the limit check, so it makes room for the characters after it.
        /// </summary>
        internal void Type(string chars)
        {
            if (!focused || string.IsNullOrEmpty(chars)) return;
            typed.Clear();
            typed.Append(content);
            for (int i = 0; i < chars.Length; i++)
            {
                char c = chars[i];
                if (c == '\b') { if (typed.Length > 0) typed.Length--; continue; }
                if (char.IsControl(c)) continue;
                if (characterLimit > 0 && typed.Length >= characterLimit) continue;
                if (!Accepts(c, typed)) continue;
                typed.Append(c);
            }
            string next = typed.ToString();
            // A batch that cancels itself out or is refused entirely raises nothing.
            if (next == content) return;
            content = next;
            blink = 0f;
            Refresh();
            onValueChanged.Invoke(content);
        }

        /// <summary>
        /// Judges a character by the text before it, which is enough because typing only appends.
        /// In the number types a minus passes only as the first character, and after "1.5" a second
        /// point is refused.
        /// </summary>
        bool Accepts(char c, StringBuilder sofar)
        {
            switch (contentType)
            {
                case ContentType.IntegerNumber: return char.IsDigit(c) || (c == '-' && sofar.Length == 0);
                case ContentType.DecimalNumber:
                    if (c == '.') { for (int i = 0; i < sofar.Length; i++) if (sofar[i] == '.') return false; return true; }
                    return char.IsDigit(c) || (c == '-' && sofar.Length == 0);
                case ContentType.Alphanumeric: return char.IsLetterOrDigit(c);
                case ContentType.Name: return char.IsLetter(c) || c == ' ' || c == '-' || c == '\'';
                default: return true;
            }
        }

        internal void Submit()
        {
            if (focused) UISystem.Current.SetFocus(null);
        }

        internal void Cancel()
        {
            if (!focused) return;
            // Restored before the focus is dropped, so that FocusLost shows and reports this text.
            content = atBegin;
            UISystem.Current.SetFocus(null);
        }

        // ----- display -----

        void Refresh()
        {
            if (textComponent is { removed: false } t)
                t.text = contentType == ContentType.Password ? new string('*', content.Length) : content;
            if (placeholder is { removed: false } p) p.enabled = content.Length == 0 && !focused;
            if (caret is { removed: false } c) c.enabled = focused;
        }

        internal override void LateInterface(float unscaledDt)
        {
            if (!focused) return;
            if (textComponent is not { removed: false } t || t.transform is not RectTransform trt) return;
            if (caret is not { removed: false })
            {
                RectTransform crt = RectTransform.Create("Caret", trt);
                caret = crt.gameObject.AddComponent<Image>();
                caret.raycastTarget = false;
            }
            blink += unscaledDt;
            Rect r = trt.rect;
            // Measures the text as shown, so a password counts by its asterisks. The cap keeps the
            // caret at the edge when the text is wider than its box.
            float w = Math.Min(TextMeasure.Width(t.text, 0, t.text.Length, t.fontSize), r.width);
            int col = (int)t.alignment % 3;
            // For a box from -100 to 100 and text 60 wide, left alignment gives -40 and centred
            // gives 30. The caret is anchored to the left edge, so these become offsets of 61 and
            // 131 below.
            float x = col == 0 ? r.xMin + w : col == 1 ? r.center.x + w * 0.5f : r.xMax;
            var rt = (RectTransform)caret.transform;
            var pos = new Vector2(x - r.xMin + 1f, 0f);
            var size = new Vector2(2f, t.fontSize * 1.1f);
            // Set runs a layout pass and bumps LayoutVersion even for equal values, so it is
            // called only on a real change.
            if (rt.anchoredPosition != pos || rt.sizeDelta != size)
                rt.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), pos, size);
            caret.color = caretColor;
            // Shown for the first 0.55 of each second; typing resets the clock, so the caret is
            // visible right after a key.
            caret.enabled = (blink % 1f) < 0.55f;
        }
    }
}

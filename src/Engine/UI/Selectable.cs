using System;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI
{
    /// <summary>
    /// Base of the controls a pointer operates: the interactable flag and the colour tint of the target graphic
    /// (normal, hover, pressed, disabled), faded over a tenth of a second on real time so menus respond while
    /// the game is paused.
    /// </summary>
    public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ILateInterface
    {
        bool interactableFlag = true;
        internal bool pointerInside;
        internal bool pressed;

        public bool interactable
        {
            get => interactableFlag;
            set { interactableFlag = value; if (!value) pressed = false; }
        }

        /// <summary>The graphic the tint colours; by default the first graphic on this object.</summary>
        public Graphic? targetGraphic { get; set; }

        public Color normalColor { get; set; } = Color.white;
        public Color highlightedColor { get; set; } = new Color(0.88f, 0.92f, 1f, 1f);
        public Color pressedColor { get; set; } = new Color(0.7f, 0.74f, 0.82f, 1f);
        public Color disabledColor { get; set; } = new Color(0.6f, 0.6f, 0.6f, 0.55f);
        public float fadeDuration { get; set; } = 0.1f;

        protected Selectable() { }

        /// <summary>True while the control looks pressed (held down over it).</summary>
        public bool IsPressed => pressed && interactableFlag;
        public bool IsHighlighted => pointerInside && interactableFlag;

        internal override void OnAttached() => UISystem.Current.AddLate(this);
        internal override void OnRemoved() => UISystem.Current.RemoveLate(this);

        protected override void OnDisable()
        {
            pressed = false;
            pointerInside = false;
            Graphic? g = Target;
            if (g is not null) g.tint = TargetTint();
        }

        Graphic? Target => targetGraphic is { removed: false } g ? g : GetComponent<Graphic>();

        Color TargetTint()
        {
            if (!interactableFlag) return disabledColor;
            if (pressed) return pressedColor;
            if (pointerInside) return highlightedColor;
            return normalColor;
        }

        void ILateInterface.LateInterface(float unscaledDt)
        {
            Graphic? g = Target;
            if (g is not null)
            {
                Color want = TargetTint();
                float k = fadeDuration <= 0f ? 1f : Math.Clamp(unscaledDt / fadeDuration, 0f, 1f);
                g.tint = Color.LerpUnclamped(g.tint, want, k);
            }
            LateInterface(unscaledDt);
        }

        /// <summary>Per-frame work of a control in the late interface phase.</summary>
        internal virtual void LateInterface(float unscaledDt) { }

        public virtual void OnPointerDown(PointerEventData eventData) { if (interactableFlag) pressed = true; }
        public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;
        public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;
        public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

        internal bool CanAct => interactableFlag && isActiveAndEnabled;
    }
}

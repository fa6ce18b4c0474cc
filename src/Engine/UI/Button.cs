namespace Engine.UI
{
    /// <summary>
    /// A push button: <see cref="onClick"/> when a press is released over the same button while it is interactable
    /// and active; <see cref="onDown"/>/<see cref="onUp"/> at press and release (held arrows repeat from these).
    /// No setter raises anything.
    /// </summary>
    public sealed class Button : Selectable, IPointerClickHandler
    {
        public EngineEvent onClick { get; } = new EngineEvent();
        public EngineEvent onDown { get; } = new EngineEvent();
        public EngineEvent onUp { get; } = new EngineEvent();

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            if (CanAct) onDown.Invoke();
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            bool was = pressed;
            base.OnPointerUp(eventData);
            if (was && isActiveAndEnabled) onUp.Invoke();
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            if (CanAct) onClick.Invoke();
        }
    }
}

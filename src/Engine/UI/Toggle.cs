namespace Engine.UI
{
    /// <summary>
    /// An on/off switch. A click flips it; <see cref="onValueChanged"/> runs on a click and on the <see cref="isOn"/>
    /// setter when the value changes, never from <see cref="SetIsOnWithoutNotify"/>. The check mark graphic is
    /// shown while on. In a group, turning one on turns the others off.
    /// </summary>
    public sealed class Toggle : Selectable, IPointerClickHandler
    {
        bool on;
        ToggleGroup? groupValue;

        public EngineEvent<bool> onValueChanged { get; } = new EngineEvent<bool>();

        /// <summary>Shown while the toggle is on (the check mark).</summary>
        public Graphic? graphic { get; set; }

        public ToggleGroup? group
        {
            get => groupValue;
            set
            {
                groupValue?.Unregister(this);
                groupValue = value;
                groupValue?.Register(this);
                if (on) groupValue?.NotifyOn(this);
            }
        }

        public bool isOn
        {
            get => on;
            set => Set(value, true);
        }

        public void SetIsOnWithoutNotify(bool value) => Set(value, false);

        void Set(bool value, bool notify)
        {
            if (on == value)
            {
                ShowGraphic();
                return;
            }
            on = value;
            ShowGraphic();
            if (on) groupValue?.NotifyOn(this);
            if (notify) onValueChanged.Invoke(on);
        }

        void ShowGraphic()
        {
            if (graphic is { removed: false } g) g.enabled = on;
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            if (!CanAct) return;
            // The last toggle on in a group that must keep one stays on.
            if (on && groupValue is not null && !groupValue.allowSwitchOff) return;
            isOn = !on;
        }

        protected override void OnDestroy() => groupValue?.Unregister(this);
    }
}

/*
 * Holds the toggles that join through their group property; one that turns on calls NotifyOn,
 * which turns the others off before its own event runs.
 */
using System.Collections.Generic;
using Engine.Core;

namespace Engine.UI
{
    /// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> false, the last one on cannot be clicked off.</summary>
    public sealed class ToggleGroup : Component
    {
        readonly List<Toggle> toggles = new List<Toggle>(4);

        public bool allowSwitchOff { get; set; }

        /// <summary>
        /// Refusing duplicates lets the single Remove in Unregister take a toggle out completely.
        /// </summary>
        internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
        internal void Unregister(Toggle t) => toggles.Remove(t);

        internal void NotifyOn(Toggle t)
        {
            for (int i = 0; i < toggles.Count; i++)
                if (!ReferenceEquals(toggles[i], t) && toggles[i].isOn) toggles[i].isOn = false;
        }

        internal bool IsOnlyOn(Toggle t)
        {
            for (int i = 0; i < toggles.Count; i++)
                if (!ReferenceEquals(toggles[i], t) && toggles[i].isOn) return false;
            return true;
        }

        public bool AnyTogglesOn()
        {
            for (int i = 0; i < toggles.Count; i++) if (toggles[i].isOn) return true;
            return false;
        }
    }
}

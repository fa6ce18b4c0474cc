using System;
using Engine.Mathematics;

namespace Engine.Input
{
    /// <summary>
    /// The devices' raw state for one frame, filled by an <see cref="IInputBackend"/> or an <see cref="InputScript"/>.
    /// The input system derives phases, key edges and pad values from consecutive snapshots.
    /// </summary>
    public sealed class InputSnapshot
    {
        public const int MaxPointers = 10;
        public const int MaxGamepads = 4;

        /// <summary>Pointers held down now, by id 0..9 (y-up pixels).</summary>
        public readonly bool[] pointerHeld = new bool[MaxPointers];
        public readonly Vector2[] pointerPosition = new Vector2[MaxPointers];
        /// <summary>Pressed and released again since the last poll (a tap shorter than one frame).</summary>
        public readonly bool[] pointerTapped = new bool[MaxPointers];

        public readonly bool[] keysHeld = new bool[(int)KeyCode.Count];
        /// <summary>Keys pressed and released again since the last poll.</summary>
        public readonly bool[] keysTapped = new bool[(int)KeyCode.Count];
        public readonly GamepadState[] gamepads = new GamepadState[MaxGamepads];

        public Vector2 mousePosition;
        public readonly bool[] mouseButtons = new bool[3];
        public Vector2 mouseScroll;
        /// <summary>Characters typed since the last poll.</summary>
        public readonly char[] typed = new char[64];
        public int typedCount;

        /// <summary>Focus was lost or the window minimised: held touches are cancelled.</summary>
        public bool cancelPointers;
        /// <summary>The window is minimised (raises OnApplicationPause on changes).</summary>
        public bool minimised;

        /// <summary>Window size in pixels; 0 keeps the current size.</summary>
        public int screenWidth;
        public int screenHeight;

        /// <summary>Clears the per-poll events (taps, typed characters, scroll, cancel), keeping held state.</summary>
        public void ClearEvents()
        {
            Array.Clear(pointerTapped);
            Array.Clear(keysTapped);
            typedCount = 0;
            mouseScroll = Vector2.zero;
            cancelPointers = false;
        }

        public void AddTyped(char ch)
        {
            if (typedCount < typed.Length) typed[typedCount++] = ch;
        }
    }

    /// <summary>A device reader (the desktop window): fills the snapshot once per frame in phase 2.</summary>
    public interface IInputBackend
    {
        /// <summary>Writes the devices' current state into <paramref name="into"/>; events since the last call are added.</summary>
        void Poll(InputSnapshot into);
    }
}

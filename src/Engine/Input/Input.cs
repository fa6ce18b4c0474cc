using System;
using Engine.Mathematics;

namespace Engine.Input
{
    /// <summary>
    /// This frame's devices, read in phase 2: touches (the left mouse button is finger 0), mouse, keys, gamepads.
    /// Nothing consumes a touch: every reader in a frame sees the same list. While an input field has focus the
    /// keyboard belongs to it, and the key queries report false.
    /// </summary>
    public static class Input
    {
        static InputSystem? system;

        internal static void Bind(InputSystem? s) => system = s;

        static InputSystem? S => system;

        public static int touchCount => S?.touchCount ?? 0;

        public static Touch GetTouch(int index)
        {
            var s = S;
            if (s is null || (uint)index >= (uint)s.touchCount) throw new ArgumentOutOfRangeException(nameof(index));
            return s.touches[index];
        }

        public static bool touchSupported => true;

        /// <summary>Mouse position in pixels, y up (z = 0).</summary>
        public static Vector3 mousePosition => S?.mousePosition ?? Vector3.zero;
        public static Vector2 mouseScrollDelta => S?.mouseScroll ?? Vector2.zero;

        public static bool GetMouseButton(int button) => S is { } s && (uint)button < 3 && s.mouseHeld[button];
        public static bool GetMouseButtonDown(int button) => S is { } s && (uint)button < 3 && s.mouseDown[button];
        public static bool GetMouseButtonUp(int button) => S is { } s && (uint)button < 3 && s.mouseUp[button];

        public static bool GetKey(KeyCode key) => !keyboardCaptured && GetKeyRaw(key);
        public static bool GetKeyDown(KeyCode key) => !keyboardCaptured && GetKeyDownRaw(key);
        public static bool GetKeyUp(KeyCode key) => !keyboardCaptured && GetKeyUpRaw(key);
        public static bool anyKey => !keyboardCaptured && S is { } s && s.anyKey;
        public static bool anyKeyDown => !keyboardCaptured && S is { } s && s.anyKeyDown;

        /// <summary>Characters typed this frame (empty while an input field has focus).</summary>
        public static string inputString => keyboardCaptured ? string.Empty : TypedText;

        public static GamepadState GetGamepad(int index)
        {
            var s = S;
            if (s is null || (uint)index >= InputSnapshot.MaxGamepads) return default;
            return s.gamepads[index];
        }

        // ----- for the interface (input fields) -----

        /// <summary>Set by a focused input field: the keyboard belongs to it, key queries and keyboard pads go idle.</summary>
        internal static bool keyboardCaptured;

        /// <summary>Characters typed this frame, whoever owns the keyboard.</summary>
        internal static string TypedText => S?.typedText ?? string.Empty;

        internal static bool GetKeyRaw(KeyCode key) => S is { } s && (uint)key < (uint)KeyCode.Count && s.keysHeld[(int)key];
        internal static bool GetKeyDownRaw(KeyCode key) => S is { } s && (uint)key < (uint)KeyCode.Count && s.keysDown[(int)key];
        internal static bool GetKeyUpRaw(KeyCode key) => S is { } s && (uint)key < (uint)KeyCode.Count && s.keysUp[(int)key];
    }
}

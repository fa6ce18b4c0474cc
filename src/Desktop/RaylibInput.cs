/*
 * Turns the state of Raylib's mouse, touch screen, keyboard and gamepads into one InputSnapshot
 * per call of Poll, the one public method. Poll reads the real mouse first, lets scripted clicks
 * and then scripted drags overwrite it, and only then derives pointer 0 from the result, so that
 * order matters. Keys go through a static table that BuildKeyTable fills once, and pad buttons
 * through Buttons. Focus, minimised state and a poll counter carry over between calls; the counter
 * is the frame number the scripts are timed against.
 */
using Engine.Input;
using Engine.Mathematics;
using Raylib_cs;

namespace Desktop
{
    /// <summary>
    /// Reads Raylib's devices into the engine's snapshot each frame, in y-up pixels: the left mouse button is
    /// finger 0 (touch-screen points, when the platform reports more than the mouse's one, are ids 0..9),
    /// keys, typed characters, the wheel and up to four gamepads. Focus loss and minimising cancel held touches.
    /// </summary>
    public sealed class RaylibInput : IInputBackend
    {
        /// <summary>
        /// Indexed by the engine's KeyCode. A slot that BuildKeyTable leaves alone holds
        /// KeyboardKey.Null, which Poll skips.
        /// </summary>
        static readonly KeyboardKey[] Keys = BuildKeyTable();
        /// <summary>
        /// The state at the previous poll, kept so that Poll reacts to a change alone. Starting as
        /// true means a window that is unfocused at the very first poll already raises the cancel.
        /// </summary>
        bool wasFocused = true;
        bool wasMinimised;
        /// <summary>
        /// Polls finished so far, so the first poll is frame 0 for Clicks and Drags.
        /// </summary>
        int polls;

        /// <summary>Scripted clicks for screenshot runs: window pixels from the top left, each held for two frames from its frame.</summary>
        public (int x, int y, int frame)[] Clicks = System.Array.Empty<(int, int, int)>();
        /// <summary>Scripted drags: the button held from the first frame to the second, the pointer moving evenly between the two points.</summary>
        public (int x0, int y0, int x1, int y1, int from, int to)[] Drags = System.Array.Empty<(int, int, int, int, int, int)>();

        public void Poll(InputSnapshot s)
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            s.screenWidth = w;
            s.screenHeight = h;

            bool focused = Raylib.IsWindowFocused();
            bool minimised = Raylib.IsWindowMinimized();
            // Works on the edge: losing focus or becoming minimised raises the flag in that poll,
            // and staying that way does not raise it again. Nothing here lowers it, so resetting
            // it falls to other code.
            if ((wasFocused && !focused) || (!wasMinimised && minimised)) s.cancelPointers = true;
            wasFocused = focused;
            wasMinimised = minimised;
            s.minimised = minimised;

            System.Numerics.Vector2 m = Raylib.GetMousePosition();
            // Raylib counts y down from the top edge. With h = 720, a mouse y of 100 becomes 620.
            var mouse = new Vector2(m.X, h - m.Y);
            s.mousePosition = mouse;
            s.mouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
            s.mouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
            s.mouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
            for (int c = 0; c < Clicks.Length; c++)
            {
                int age = polls - Clicks[c].frame;
                // A click with frame 10 is down at polls 10 and 11 (age 0 and 1). Poll 12 (age 2)
                // still pins the pointer to the point with the button up, so the release lands
                // there and not wherever the real mouse happens to be.
                if (age < 0 || age > 2) continue;
                mouse = new Vector2(Clicks[c].x, h - Clicks[c].y);
                s.mousePosition = mouse;
                s.mouseButtons[0] = age < 2;
            }
            // Runs after the clicks, so an active drag wins over a click in the same poll; among
            // overlapping drags the last in the array wins.
            for (int d = 0; d < Drags.Length; d++)
            {
                var g = Drags[d];
                // The one extra poll after g.to reports the button up at the end point.
                if (polls < g.from || polls > g.to + 1) continue;
                // With from = 10 and to = 20, poll 15 gives t = 0.5. Taking 1 outright from g.to
                // onward keeps the release poll at the end point and avoids a division by zero
                // when from equals to.
                float t = polls >= g.to ? 1f : (polls - g.from) / (float)(g.to - g.from);
                mouse = new Vector2(g.x0 + (g.x1 - g.x0) * t, h - (g.y0 + (g.y1 - g.y0) * t));
                s.mousePosition = mouse;
                s.mouseButtons[0] = polls <= g.to;
            }
            polls++;
            System.Numerics.Vector2 wheel = Raylib.GetMouseWheelMoveV();
            s.mouseScroll = new Vector2(wheel.X, wheel.Y);

            int touches = Raylib.GetTouchPointCount();
            if (touches > 1)
            {
                // Cleared first, so that a finger lifted since the last poll does not stay held.
                // With two touches, slots 0 and 1 are then set again.
                for (int i = 0; i < InputSnapshot.MaxPointers; i++) s.pointerHeld[i] = false;
                for (int i = 0; i < touches && i < InputSnapshot.MaxPointers; i++)
                {
                    System.Numerics.Vector2 t = Raylib.GetTouchPosition(i);
                    s.pointerHeld[i] = true;
                    s.pointerPosition[i] = new Vector2(t.X, h - t.Y);
                }
            }
            else
            {
                // Read back from the snapshot and not from Raylib, so a scripted press counts as a
                // held finger too.
                bool down = s.mouseButtons[0];
                s.pointerHeld[0] = down;
                s.pointerTapped[0] = !down && Raylib.IsMouseButtonPressed(MouseButton.Left);
                s.pointerPosition[0] = mouse;
                for (int i = 1; i < InputSnapshot.MaxPointers; i++) s.pointerHeld[i] = false;
            }

            for (int k = 1; k < Keys.Length; k++)
            {
                KeyboardKey key = Keys[k];
                // The engine has a code here but the table has no Raylib key for it; its snapshot
                // entries are left untouched.
                if (key == KeyboardKey.Null) continue;
                bool held = Raylib.IsKeyDown(key);
                s.keysHeld[k] = held;
                // Only raised here, never lowered, unlike keysHeld, which is rewritten at each
                // poll.
                if (!held && Raylib.IsKeyPressed(key)) s.keysTapped[k] = true;
            }
            // GetCharPressed takes one code point off Raylib's queue and returns 0 once it is
            // empty, so the loop drains the queue. Code points from 0x10000 up do not fit in one
            // char and are dropped, 0x1F600 for example.
            for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
                if (ch < 0x10000) s.AddTyped((char)ch);

            for (int g = 0; g < InputSnapshot.MaxGamepads; g++)
            {
                // The reset clears the sticks and buttons of an unplugged pad, which would
                // otherwise stay as last read.
                if (!Raylib.IsGamepadAvailable(g)) { s.gamepads[g] = default; continue; }
                // Raylib's stick y grows downward, so both y axes are negated to make up positive,
                // like the pointer positions.
                var pad = new GamepadState
                {
                    connected = true,
                    leftStick = new Vector2(Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(g, GamepadAxis.LeftY)),
                    rightStick = new Vector2(Raylib.GetGamepadAxisMovement(g, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(g, GamepadAxis.RightY)),
                    buttons = Buttons(g),
                };
                s.gamepads[g] = pad;
            }
        }

        /// <summary>
        /// Gathers the held buttons of pad g into one flag set. Face buttons are matched by
        /// position, so the lowest of the right-hand four is South whatever is printed on it.
        /// </summary>
        static GamepadButtons Buttons(int g)
        {
            GamepadButtons b = GamepadButtons.None;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceDown)) b |= GamepadButtons.South;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceRight)) b |= GamepadButtons.East;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceLeft)) b |= GamepadButtons.West;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightFaceUp)) b |= GamepadButtons.North;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftTrigger1)) b |= GamepadButtons.LeftShoulder;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightTrigger1)) b |= GamepadButtons.RightShoulder;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftTrigger2)) b |= GamepadButtons.LeftTrigger;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightTrigger2)) b |= GamepadButtons.RightTrigger;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.MiddleLeft)) b |= GamepadButtons.Select;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.MiddleRight)) b |= GamepadButtons.Start;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftThumb)) b |= GamepadButtons.LeftStick;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.RightThumb)) b |= GamepadButtons.RightStick;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceUp)) b |= GamepadButtons.DpadUp;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceDown)) b |= GamepadButtons.DpadDown;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceLeft)) b |= GamepadButtons.DpadLeft;
            if (Raylib.IsGamepadButtonDown(g, GamepadButton.LeftFaceRight)) b |= GamepadButtons.DpadRight;
            return b;
        }

        /// <summary>
        /// Letters, digits, keypad digits and function keys are filled by offset, which needs both
        /// enums to number each of those runs consecutively: A + 2 has to be C in both. Renumbering
        /// KeyCode would silently shift the keys.
        /// </summary>
        static KeyboardKey[] BuildKeyTable()
        {
            var t = new KeyboardKey[(int)KeyCode.Count];
            for (int i = 0; i < 26; i++) t[(int)KeyCode.A + i] = KeyboardKey.A + i;
            for (int i = 0; i < 10; i++)
            {
                t[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
                t[(int)KeyCode.Keypad0 + i] = KeyboardKey.Kp0 + i;
            }
            t[(int)KeyCode.KeypadEnter] = KeyboardKey.KpEnter;
            t[(int)KeyCode.KeypadPlus] = KeyboardKey.KpAdd;
            t[(int)KeyCode.KeypadMinus] = KeyboardKey.KpSubtract;
            t[(int)KeyCode.KeypadMultiply] = KeyboardKey.KpMultiply;
            t[(int)KeyCode.KeypadDivide] = KeyboardKey.KpDivide;
            t[(int)KeyCode.KeypadPeriod] = KeyboardKey.KpDecimal;
            t[(int)KeyCode.Space] = KeyboardKey.Space;
            t[(int)KeyCode.Return] = KeyboardKey.Enter;
            t[(int)KeyCode.Escape] = KeyboardKey.Escape;
            t[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
            t[(int)KeyCode.Tab] = KeyboardKey.Tab;
            t[(int)KeyCode.Delete] = KeyboardKey.Delete;
            t[(int)KeyCode.Insert] = KeyboardKey.Insert;
            t[(int)KeyCode.Home] = KeyboardKey.Home;
            t[(int)KeyCode.End] = KeyboardKey.End;
            t[(int)KeyCode.PageUp] = KeyboardKey.PageUp;
            t[(int)KeyCode.PageDown] = KeyboardKey.PageDown;
            t[(int)KeyCode.UpArrow] = KeyboardKey.Up;
            t[(int)KeyCode.DownArrow] = KeyboardKey.Down;
            t[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
            t[(int)KeyCode.RightArrow] = KeyboardKey.Right;
            t[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
            t[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
            t[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
            t[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
            t[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
            t[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
            for (int i = 0; i < 12; i++) t[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
            t[(int)KeyCode.Minus] = KeyboardKey.Minus;
            t[(int)KeyCode.Equals] = KeyboardKey.Equal;
            t[(int)KeyCode.Comma] = KeyboardKey.Comma;
            t[(int)KeyCode.Period] = KeyboardKey.Period;
            t[(int)KeyCode.Slash] = KeyboardKey.Slash;
            t[(int)KeyCode.Backslash] = KeyboardKey.Backslash;
            t[(int)KeyCode.Semicolon] = KeyboardKey.Semicolon;
            t[(int)KeyCode.Quote] = KeyboardKey.Apostrophe;
            t[(int)KeyCode.LeftBracket] = KeyboardKey.LeftBracket;
            t[(int)KeyCode.RightBracket] = KeyboardKey.RightBracket;
            t[(int)KeyCode.BackQuote] = KeyboardKey.Grave;
            return t;
        }
    }
}

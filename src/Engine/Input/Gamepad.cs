/*
 * Carries one pad's sticks and held buttons as a plain value, so storing it in a snapshot slot
 * copies the whole state.
 */
using System;
using Engine.Mathematics;

namespace Engine.Input
{
    /// <summary>Gamepad buttons, as flags of <see cref="GamepadState.buttons"/>.</summary>
    [Flags]
    public enum GamepadButtons
    {
        None = 0,
        South = 1 << 0, East = 1 << 1, West = 1 << 2, North = 1 << 3,
        LeftShoulder = 1 << 4, RightShoulder = 1 << 5, LeftTrigger = 1 << 6, RightTrigger = 1 << 7,
        Select = 1 << 8, Start = 1 << 9, LeftStick = 1 << 10, RightStick = 1 << 11,
        DpadUp = 1 << 12, DpadDown = 1 << 13, DpadLeft = 1 << 14, DpadRight = 1 << 15,
    }

    /// <summary>One gamepad in this frame. Sticks are y up, each axis in -1..1.</summary>
    public struct GamepadState
    {
        /// <summary>
        /// False in a default value, which Input.GetGamepad returns for an index out of range.
        /// </summary>
        public bool connected;
        public Vector2 leftStick;
        public Vector2 rightStick;
        public GamepadButtons buttons;

        public GamepadState(Vector2 leftStick, GamepadButtons buttons = GamepadButtons.None)
        {
            connected = true;
            this.leftStick = leftStick;
            rightStick = Vector2.zero;
            this.buttons = buttons;
        }

        /// <summary>
        /// True when at least one flag in b is held: South | East (3) against East (2) gives 2, so
        /// true; None gives false.
        /// </summary>
        public bool IsPressed(GamepadButtons b) => (buttons & b) != 0;
    }
}

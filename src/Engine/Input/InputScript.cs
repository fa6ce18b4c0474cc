using System;
using Engine.Mathematics;

namespace Engine.Input
{
    /// <summary>
    /// Scripted input for headless runs and tests: the state set here holds until changed and is read at each
    /// frame's phase 2, where phases and edges are derived as for real devices. Touches are set by id and
    /// position; pads can also be set directly, bypassing keyboard and gamepads.
    /// </summary>
    public sealed class InputScript : IInputBackend
    {
        readonly InputSnapshot state = new InputSnapshot();
        readonly bool[] tapPending = new bool[InputSnapshot.MaxPointers];
        readonly bool[] keyTapPending = new bool[(int)KeyCode.Count];
        string typedPending = string.Empty;
        bool cancelPending;
        Vector2 scrollPending;

        /// <summary>Puts finger <paramref name="id"/> down at, or moves it to, a pixel position (y up).</summary>
        public void SetTouch(int id, Vector2 position)
        {
            if ((uint)id >= InputSnapshot.MaxPointers) return;
            state.pointerHeld[id] = true;
            state.pointerPosition[id] = position;
            if (id == 0) { state.mouseButtons[0] = true; state.mousePosition = position; }
        }

        /// <summary>Lifts finger <paramref name="id"/> (ended in the next frame).</summary>
        public void ReleaseTouch(int id)
        {
            if ((uint)id >= InputSnapshot.MaxPointers) return;
            state.pointerHeld[id] = false;
            if (id == 0) state.mouseButtons[0] = false;
        }

        /// <summary>A press and release between two frames at one point.</summary>
        public void Tap(int id, Vector2 position)
        {
            if ((uint)id >= InputSnapshot.MaxPointers) return;
            state.pointerPosition[id] = position;
            tapPending[id] = true;
        }

        /// <summary>Focus lost while touches are held: they are cancelled in the next frame.</summary>
        public void CancelTouches() => cancelPending = true;

        public void SetKey(KeyCode key, bool held)
        {
            if ((uint)key < (uint)KeyCode.Count) state.keysHeld[(int)key] = held;
        }

        public void PressKey(KeyCode key)
        {
            if ((uint)key < (uint)KeyCode.Count) keyTapPending[(int)key] = true;
        }

        public void ReleaseAllKeys() => Array.Clear(state.keysHeld);

        public void Type(string text) => typedPending += text;

        public void SetGamepad(int index, GamepadState pad)
        {
            if ((uint)index < InputSnapshot.MaxGamepads) state.gamepads[index] = pad;
        }

        public void SetMouse(Vector2 position) => state.mousePosition = position;

        public void Scroll(Vector2 delta) => scrollPending += delta;

        public void SetMinimised(bool minimised) => state.minimised = minimised;

        /// <summary>Drives a pad slot directly; its direction is clamped to length 0.25.</summary>
        public void SetPad(int slot, Vector3 direction, bool touching)
        {
            Vector2 d = Vector2.ClampMagnitude(new Vector2(direction.x, direction.y), PadInput.MaxDeflection);
            PadInput.SetScripted(slot, touching ? new PadState(new Vector3(d.x, d.y, 0f), true) : PadState.Idle);
        }

        /// <summary>Gives a slot back to the keyboard and gamepad sources.</summary>
        public void ClearPad(int slot) => PadInput.ClearScripted(slot);

        void IInputBackend.Poll(InputSnapshot into)
        {
            Array.Copy(state.pointerHeld, into.pointerHeld, InputSnapshot.MaxPointers);
            Array.Copy(state.pointerPosition, into.pointerPosition, InputSnapshot.MaxPointers);
            Array.Copy(tapPending, into.pointerTapped, InputSnapshot.MaxPointers);
            Array.Clear(tapPending);
            Array.Copy(state.keysHeld, into.keysHeld, state.keysHeld.Length);
            Array.Copy(keyTapPending, into.keysTapped, keyTapPending.Length);
            Array.Clear(keyTapPending);
            Array.Copy(state.gamepads, into.gamepads, InputSnapshot.MaxGamepads);
            Array.Copy(state.mouseButtons, into.mouseButtons, 3);
            into.mousePosition = state.mousePosition;
            into.mouseScroll = scrollPending;
            scrollPending = Vector2.zero;
            for (int i = 0; i < typedPending.Length; i++) into.AddTyped(typedPending[i]);
            typedPending = string.Empty;
            into.cancelPointers = cancelPending;
            cancelPending = false;
            into.minimised = state.minimised;
            into.screenWidth = 0;
            into.screenHeight = 0;
        }
    }
}

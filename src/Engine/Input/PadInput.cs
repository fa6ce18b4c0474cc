using System;
using Engine.Mathematics;

namespace Engine.Input
{
    /// <summary>
    /// The virtual sources of the two on-screen pads (slot 0 left, slot 1 right): keyboard and gamepads, routed
    /// by the match's input mapping. A held key direction reads as a deflection of length 0.25 and touching; with
    /// no key of the set held the pad reads exactly zero and not touching, from the frame the last key goes up.
    /// A gamepad's left stick has a radial dead zone of 0.2; outside it the stick (clamped to length 1) × 0.25.
    /// Updated in phase 2; pads read it when no pointer holds them.
    /// </summary>
    public static class PadInput
    {
        public const int SlotCount = 2;
        public const float MaxDeflection = 0.25f;
        public const float GamepadDeadZone = 0.2f;

        static readonly PadState[] states = new PadState[SlotCount];
        static readonly PadState[] scripted = new PadState[SlotCount];
        static readonly bool[] scriptedSet = new bool[SlotCount];

        public static PadRouting routing { get; private set; } = PadRouting.OneHuman;

        /// <summary>The slot every source feeds with one human (1, the right pad, unless left-handed).</summary>
        public static int humanSlot { get; private set; } = 1;

        /// <summary>Two humans: W A S D and gamepad 0 feed slot 0, the arrow keys and gamepad 1 feed slot 1.</summary>
        public static void SetTwoHumans() => routing = PadRouting.TwoHumans;

        /// <summary>One human: every source feeds <paramref name="slot"/>.</summary>
        public static void SetOneHuman(int slot)
        {
            routing = PadRouting.OneHuman;
            humanSlot = slot == 0 ? 0 : 1;
        }

        /// <summary>The virtual sources' state for a slot this frame.</summary>
        public static PadState Get(int slot) => (uint)slot < SlotCount ? states[slot] : PadState.Idle;

        internal static void Reset()
        {
            Array.Clear(states);
            Array.Clear(scripted);
            Array.Clear(scriptedSet);
            routing = PadRouting.OneHuman;
            humanSlot = 1;
        }

        /// <summary>A script drives a slot directly (headless runs); clear with <see cref="ClearScripted"/>.</summary>
        internal static void SetScripted(int slot, PadState state)
        {
            if ((uint)slot >= SlotCount) return;
            scripted[slot] = state;
            scriptedSet[slot] = true;
        }

        internal static void ClearScripted(int slot)
        {
            if ((uint)slot < SlotCount) scriptedSet[slot] = false;
        }

        internal static void Update(InputSystem input)
        {
            bool keys = !Input.keyboardCaptured;
            bool[] k = input.keysHeld;
            for (int slot = 0; slot < SlotCount; slot++)
            {
                if (scriptedSet[slot]) { states[slot] = scripted[slot]; continue; }
                float dx = 0f, dy = 0f;
                bool wasd, arrows;
                int padA, padB;
                if (routing == PadRouting.TwoHumans)
                {
                    wasd = slot == 0;
                    arrows = slot == 1;
                    padA = slot;
                    padB = -1;
                }
                else if (slot == humanSlot)
                {
                    wasd = arrows = true;
                    padA = 0;
                    padB = 1;
                }
                else
                {
                    states[slot] = PadState.Idle;
                    continue;
                }
                if (keys)
                {
                    if (wasd)
                    {
                        dx += (k[(int)KeyCode.D] ? 1f : 0f) - (k[(int)KeyCode.A] ? 1f : 0f);
                        dy += (k[(int)KeyCode.W] ? 1f : 0f) - (k[(int)KeyCode.S] ? 1f : 0f);
                    }
                    if (arrows)
                    {
                        dx += (k[(int)KeyCode.RightArrow] ? 1f : 0f) - (k[(int)KeyCode.LeftArrow] ? 1f : 0f);
                        dy += (k[(int)KeyCode.UpArrow] ? 1f : 0f) - (k[(int)KeyCode.DownArrow] ? 1f : 0f);
                    }
                }
                if (dx != 0f || dy != 0f)
                {
                    states[slot] = new PadState(KeyboardDirection(dx, dy), true);
                    continue;
                }
                if (TryStick(input.gamepads, padA, out Vector3 d) || TryStick(input.gamepads, padB, out d))
                    states[slot] = new PadState(d, true);
                else
                    states[slot] = PadState.Idle;
            }
        }

        /// <summary>normalize(d) × 0.25 for a nonzero key direction.</summary>
        internal static Vector3 KeyboardDirection(float dx, float dy)
        {
            float len = MathF.Sqrt(dx * dx + dy * dy);
            return new Vector3(dx / len * MaxDeflection, dy / len * MaxDeflection, 0f);
        }

        /// <summary>A stick outside the dead zone as a pad deflection; false inside it or when disconnected.</summary>
        internal static bool TryStick(GamepadState[] pads, int index, out Vector3 direction)
        {
            direction = Vector3.zero;
            if ((uint)index >= (uint)pads.Length || !pads[index].connected) return false;
            Vector2 s = pads[index].leftStick;
            if (float.IsNaN(s.x) || float.IsNaN(s.y)) return false;
            float len = MathF.Sqrt(s.x * s.x + s.y * s.y);
            if (len <= GamepadDeadZone) return false;
            float k = len > 1f ? 1f / len : 1f;
            direction = new Vector3(s.x * k * MaxDeflection, s.y * k * MaxDeflection, 0f);
            return true;
        }
    }
}

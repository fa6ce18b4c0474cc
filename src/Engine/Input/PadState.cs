using Engine.Mathematics;
namespace Engine.Input
{
    /// <summary>What an on-screen pad reports: a deflection of length at most 0.25 and whether it is held.</summary>
    public readonly struct PadState
    {
        public readonly Vector3 Direction;
        public readonly bool Touching;

        public PadState(Vector3 direction, bool touching)
        {
            Direction = direction;
            Touching = touching;
        }

        public static PadState Idle => default;
    }

    /// <summary>How keyboard and gamepads feed the two pads (left slot 0, right slot 1).</summary>
    public enum PadRouting
    {
        /// <summary>Slot 0: W A S D and gamepad 0; slot 1: arrow keys and gamepad 1.</summary>
        TwoHumans,
        /// <summary>Every source feeds the one slot in use.</summary>
        OneHuman,
    }
}

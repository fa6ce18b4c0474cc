using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Services;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// Keeps an on-screen pad at the same distance from its own side of the window when the window is resized, so
    /// the right pad never ends up in the middle of a wider window or off a narrower one.
    /// </summary>
    public sealed class PadAnchor : Behaviour
    {
        public OnScreenPad? pad;
        /// <summary>True: measured from the right edge; false: from the left edge.</summary>
        public bool right;

        /// <summary>Pixels from that edge to the pad's position (its disc's bottom-right corner).</summary>
        public float fromEdge;

        int width;

        protected override void Awake() => pad ??= GetComponent<OnScreenPad>();

        protected override void Update()
        {
            if (pad is null || Screen.width == width || pad.Touching) return;
            width = Screen.width;
            float x = right ? width - fromEdge : fromEdge;
            pad.position = new Vector2(x, Mathf.Min(pad.position.y, Mathf.Max(0f, Screen.height - pad.size.y)));
        }
    }
}

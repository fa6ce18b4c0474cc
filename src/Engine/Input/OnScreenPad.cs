using System;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;

namespace Engine.Input
{
    /// <summary>
    /// The on-screen joystick: a disc whose pivot is its bottom-right corner, and a knob that shows the
    /// deflection. A press on the disc binds that finger until it lifts; a press counts as a drag at the press
    /// point. The finger's point maps into the disc as (2u + 1, 2v − 1), clamped to length 0.25; the knob sits
    /// at input × size / handle distance. Release gives exactly (0, 0, 0) and clears <see cref="Touching"/>.
    /// With no finger on it the pad takes its slot's keyboard and gamepad source (<see cref="PadInput"/>).
    /// A free-moving pad follows a finger pulled past the clamp, kept on its own half of the screen, and goes back
    /// to where the finger found it when the finger lifts (so it never wanders over the arena).
    /// Updated in phase 2, right after the devices are read.
    /// </summary>
    public sealed class OnScreenPad : ScreenOverlay
    {
        /// <summary>0 for the left pad, 1 for the right pad; also the <see cref="PadInput"/> slot it falls back to.</summary>
        public int slot;
        /// <summary>Bottom-right corner of the disc, in pixels (y up).</summary>
        public Vector2 position;
        /// <summary>The disc's width and height in pixels; sets the scale of the input.</summary>
        public Vector2 size = new Vector2(220f, 220f);
        /// <summary>The knob's travel is the disc's size divided by this.</summary>
        public int handleDistance = 1;
        /// <summary>True: the disc never moves. False: it follows a finger pulled beyond the clamp.</summary>
        public bool fixedPosition = true;
        public Color discColor = new Color(1f, 1f, 1f, 0.22f);
        public Color knobColor = new Color(1f, 1f, 1f, 0.6f);
        /// <summary>The knob's diameter as a fraction of the disc's width.</summary>
        public float knobScale = 0.42f;

        Vector3 direction;
        Vector3 unclamped;
        Vector2 knob;
        bool touching;
        int finger = -1;
        /// <summary>Where the disc stood when the bound finger pressed it; a free pad returns there on release.</summary>
        Vector2 home;
        InputSystem? input;

        static readonly ShapeSprite Disc = ShapeSprite.Circle(1f, new Vector2(1f, 0f));
        static readonly ShapeSprite DiscRim = ShapeSprite.Ring(1f, 0.03f, new Vector2(1f, 0f));
        static readonly ShapeSprite Knob = ShapeSprite.Circle(1f);

        /// <summary>The input: length ≤ 0.25, z = 0, exactly zero whenever not touching.</summary>
        public Vector3 Direction => direction;

        /// <summary>True while a finger holds the pad or its virtual source is deflected.</summary>
        public bool Touching => touching;

        /// <summary>The input before clamping (finger-driven).</summary>
        public Vector3 UnclampedDirection => unclamped;

        /// <summary>The knob's offset from the disc's centre, in pixels.</summary>
        public Vector2 KnobPosition => knob;

        /// <summary>The finger bound to the pad, or −1.</summary>
        public int FingerId => finger;

        public Rect ScreenRect => new Rect(position.x - size.x, position.y, size.x, size.y);

        /// <summary>The disc's centre in pixels.</summary>
        public Vector2 Center => new Vector2(position.x - size.x * 0.5f, position.y + size.y * 0.5f);

        float Travel => handleDistance == 0 ? 1f : handleDistance;

        internal override void OnAttached()
        {
            base.OnAttached();
            input = EngineContext.Current.FindSystem<InputSystem>();
            input?.AddPad(this);
        }

        internal override void OnRemoved()
        {
            base.OnRemoved();
            input?.RemovePad(this);
        }

        protected override void OnDisable() => Release();

        /// <summary>Phase 2: follows the bound finger, binds a new one, or falls back to the virtual source.</summary>
        internal void ProcessInput()
        {
            if (!enabled || !gameObject.activeInHierarchy) return;
            int n = Input.touchCount;
            if (finger >= 0)
            {
                bool found = false;
                for (int i = 0; i < n; i++)
                {
                    Touch t = Input.GetTouch(i);
                    if (t.fingerId != finger) continue;
                    found = true;
                    if (t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) Release();
                    else if (t.phase == TouchPhase.Moved) Drag(t.position, t.deltaPosition);
                    break;
                }
                if (!found) Release();
                if (finger >= 0) return;
            }
            for (int i = 0; i < n; i++)
            {
                Touch t = Input.GetTouch(i);
                if (t.phase != TouchPhase.Began || !ScreenRect.Contains(t.position)) continue;
                finger = t.fingerId;
                home = position;
                Drag(t.position, Vector2.zero);
                return;
            }
            PadState v = PadInput.Get(slot);
            touching = v.Touching;
            direction = v.Touching ? v.Direction : Vector3.zero;
            unclamped = direction;
            knob = new Vector2(direction.x * size.x / Travel, direction.y * size.y / Travel);
        }

        /// <summary>A drag (or the press) at <paramref name="screen"/>, having moved <paramref name="delta"/> since the last one.</summary>
        public void Drag(Vector2 screen, Vector2 delta)
        {
            touching = true;
            if (size.x == 0f || size.y == 0f || float.IsNaN(screen.x) || float.IsNaN(screen.y)) return;
            float u = (screen.x - position.x) / size.x;
            float v = (screen.y - position.y) / size.y;
            var inp = new Vector3(2f * u + 1f, 2f * v - 1f, 0f);
            unclamped = inp;
            float sqr = inp.x * inp.x + inp.y * inp.y;
            if (sqr > PadInput.MaxDeflection * PadInput.MaxDeflection)
            {
                float len = MathF.Sqrt(sqr);
                inp = len > Vector2.NormalizeThreshold ? new Vector3(inp.x / len * PadInput.MaxDeflection, inp.y / len * PadInput.MaxDeflection, 0f) : Vector3.zero;
            }
            direction = inp;
            knob = new Vector2(inp.x * size.x / Travel, inp.y * size.y / Travel);
            if (!fixedPosition && inp.x * inp.x + inp.y * inp.y < sqr) FollowFinger(delta);
        }

        void FollowFinger(Vector2 delta)
        {
            Vector2 p = position + delta;
            float half = Screen.width * 0.5f;
            if (slot == 0) p.x = Clamp(p.x, size.x, half);
            else p.x = Clamp(p.x, half + size.x, Screen.width);
            p.y = Clamp(p.y, 0f, Screen.height - size.y);
            position = p;
        }

        static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? (hi < lo ? lo : hi) : v;

        /// <summary>The finger lifted: exactly zero, knob centred, not touching.</summary>
        public void Release()
        {
            if (finger >= 0 && !fixedPosition) position = home;
            finger = -1;
            direction = Vector3.zero;
            unclamped = Vector3.zero;
            knob = Vector2.zero;
            touching = false;
        }

        internal override void EmitScreen(RenderFrame frame)
        {
            var discMap = new Affine2(size.x, 0f, 0f, size.y, position.x, position.y);
            frame.DrawShape(Disc, discMap, discColor);
            frame.DrawShape(DiscRim, discMap, new Color(knobColor.r, knobColor.g, knobColor.b, knobColor.a * 0.8f));
            Vector2 c = Center + knob;
            float k = size.x * knobScale;
            Color kc = touching ? knobColor : new Color(knobColor.r, knobColor.g, knobColor.b, knobColor.a * 0.75f);
            frame.DrawShape(Knob, new Affine2(k, 0f, 0f, k * size.y / (size.x == 0f ? 1f : size.x), c.x, c.y), kc);
        }
    }
}

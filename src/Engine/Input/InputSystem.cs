/*
 * Derives a frame's input state by comparing a freshly polled snapshot with what was kept from the
 * frame before. PollInput drives it: the backend fills the snapshot, a showing advertisement
 * strips it, then ReadPointers, ReadKeys and ReadMouse turn held states into touches and edges.
 * PadInput and the registered on-screen pads run after that, because they read those results.
 * PollInput is meant to run once per frame: a second call would compare against the first and lose
 * its edges. The constructor binds the static Input class to this object, and Shutdown unbinds it.
 */
using System;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Services;

namespace Engine.Input
{
    /// <summary>
    /// Phase 2: polls the backend (window or script) into a snapshot, then derives this frame's touches with
    /// their phases, key and mouse edges, gamepads, the keyboard and gamepad pad sources, and the window's
    /// minimise state (OnApplicationPause).
    /// </summary>
    internal sealed class InputSystem : EngineSystem
    {
        readonly EngineContext ctx;
        readonly InputSnapshot snapshot = new InputSnapshot();
        IInputBackend? backend;

        /// <summary>
        /// Twice the pointer count, because one id can add two touches in a frame: the end of last
        /// frame's tap and the start of a new press. Only the first touchCount entries belong to
        /// this frame.
        /// </summary>
        internal readonly Touch[] touches = new Touch[InputSnapshot.MaxPointers * 2];
        internal int touchCount;

        // Per pointer id: held last frame, its position, where it went down, a tap to end next frame, and a
        // cancelled pointer that stays ignored until its button comes up.
        readonly bool[] wasHeld = new bool[InputSnapshot.MaxPointers];
        readonly Vector2[] lastPos = new Vector2[InputSnapshot.MaxPointers];
        readonly Vector2[] downPos = new Vector2[InputSnapshot.MaxPointers];
        readonly bool[] endNext = new bool[InputSnapshot.MaxPointers];
        readonly bool[] ignoreUntilUp = new bool[InputSnapshot.MaxPointers];

        internal readonly bool[] keysHeld = new bool[(int)KeyCode.Count];
        internal readonly bool[] keysDown = new bool[(int)KeyCode.Count];
        internal readonly bool[] keysUp = new bool[(int)KeyCode.Count];
        /// <summary>
        /// Set by a key tapped within one frame, so that its up edge comes in the next frame even
        /// if the key is held again by then.
        /// </summary>
        readonly bool[] keyUpNext = new bool[(int)KeyCode.Count];
        internal bool anyKey, anyKeyDown;

        internal readonly bool[] mouseHeld = new bool[3];
        internal readonly bool[] mouseDown = new bool[3];
        internal readonly bool[] mouseUp = new bool[3];
        internal Vector3 mousePosition;
        internal Vector2 mouseScroll;
        internal string typedText = string.Empty;
        /// <summary>
        /// The characters behind typedText, kept to spot a change. snapshot.typedCount must not
        /// exceed this length, or the copy in ReadKeys throws.
        /// </summary>
        readonly char[] typedLast = new char[64];
        int typedLastCount;

        internal readonly GamepadState[] gamepads = new GamepadState[InputSnapshot.MaxGamepads];
        bool minimised;
        readonly System.Collections.Generic.List<OnScreenPad> pads = new System.Collections.Generic.List<OnScreenPad>(2);

        public void AddPad(OnScreenPad pad) => pads.Add(pad);
        public void RemovePad(OnScreenPad pad) => pads.Remove(pad);

        /// <summary>Pads registered now (each is walked every frame).</summary>
        internal int PadCount => pads.Count;

        public InputSystem(EngineContext ctx)
        {
            this.ctx = ctx;
            // Input and PadInput keep static state that outlives an engine context, so a new
            // system takes over the binding and resets what an earlier one left.
            Input.Bind(this);
            Input.keyboardCaptured = false;
            PadInput.Reset();
        }

        /// <summary>The device reader; null (headless) means the host's input script, or nothing at all.</summary>
        public IInputBackend? Backend
        {
            get => backend;
            set => backend = value;
        }

        public override void PollInput()
        {
            // Clears before polling, since the same snapshot object is reused each frame. With no
            // backend the pass still runs, on whatever the snapshot holds.
            snapshot.ClearEvents();
            backend?.Poll(snapshot);
            // Has to sit between the poll and the readers, so that they see only the stripped
            // snapshot.
            if (Services.AdService.SwallowsInput) SwallowForAd();
            // A zero or negative size is passed over, and the screen keeps its previous one.
            if (snapshot.screenWidth > 0 && snapshot.screenHeight > 0) Screen.Configure(snapshot.screenWidth, snapshot.screenHeight);
            ReadPointers();
            ReadKeys();
            ReadMouse();
            Array.Copy(snapshot.gamepads, gamepads, gamepads.Length);
            // PadInput reads keysHeld and gamepads, and the pads then read PadInput and this
            // frame's touches, so both steps must follow the readers and keep this order.
            PadInput.Update(this);
            for (int i = 0; i < pads.Count; i++) pads[i].ProcessInput();
            // Broadcast only on a change, and last, so pause handlers run with this frame's input
            // already in place.
            if (snapshot.minimised != minimised)
            {
                minimised = snapshot.minimised;
                ctx.BroadcastPause(minimised);
            }
        }

        /// <summary>
        /// While an advertisement shows, its card takes the poll (its close button) and the game gets none of it:
        /// touches in progress are cancelled and stay ignored until lifted, keys, mouse buttons, scrolling, typing
        /// and pads read as untouched.
        /// </summary>
        void SwallowForAd()
        {
            Services.ServicesSystem services = ctx.GetSystem<Services.ServicesSystem>();
            // The overlay has to take its input before the clears below wipe the snapshot.
            services.Overlay.TakeInput(services.Ads, snapshot);
            // pointerHeld stays as polled: ReadPointers needs it to tell a finger still down,
            // which it ignores until lifted, from one already up.
            snapshot.cancelPointers = true;
            Array.Clear(snapshot.pointerTapped);
            Array.Clear(snapshot.keysHeld);
            Array.Clear(snapshot.keysTapped);
            Array.Clear(snapshot.mouseButtons);
            Array.Clear(snapshot.gamepads);
            snapshot.mouseScroll = Vector2.zero;
            snapshot.typedCount = 0;
        }

        void ReadPointers()
        {
            touchCount = 0;
            bool cancel = snapshot.cancelPointers;
            for (int id = 0; id < InputSnapshot.MaxPointers; id++)
            {
                bool held = snapshot.pointerHeld[id];
                bool tapped = snapshot.pointerTapped[id];
                Vector2 pos = snapshot.pointerPosition[id];
                // An ignored pointer yields no touch while held. Once it is up it falls through,
                // so a tap polled in that same frame can still begin a touch.
                if (ignoreUntilUp[id])
                {
                    if (held) continue;
                    ignoreUntilUp[id] = false;
                }
                if (endNext[id])
                {
                    // A tap inside one frame began last frame; it ends now.
                    endNext[id] = false;
                    // Uses the tap's own position, because pos may already belong to a new press.
                    // Tapped in frame 10 and pressed again in frame 11, an id gives Began in 10,
                    // then Ended and Began in 11.
                    Add(id, lastPos[id], Vector2.zero, TouchPhase.Ended);
                    wasHeld[id] = false;
                    if (!held && !tapped) continue;
                }
                if (wasHeld[id])
                {
                    Vector2 delta = pos - lastPos[id];
                    // Cancel is tested before the lift, so a finger that comes up in the cancelled
                    // frame reports Canceled, not Ended.
                    if (cancel)
                    {
                        Add(id, pos, delta, TouchPhase.Canceled);
                        wasHeld[id] = false;
                        if (held) ignoreUntilUp[id] = true;
                    }
                    else if (!held)
                    {
                        Add(id, pos, delta, TouchPhase.Ended);
                        wasHeld[id] = false;
                    }
                    else
                    {
                        Add(id, pos, delta, delta.x != 0f || delta.y != 0f ? TouchPhase.Moved : TouchPhase.Stationary);
                    }
                    lastPos[id] = pos;
                }
                else if (held || tapped)
                {
                    // A press that starts in a cancelled frame never becomes a touch: a held one
                    // is ignored until it lifts, a tap is dropped.
                    if (cancel) { if (held) ignoreUntilUp[id] = true; continue; }
                    // Must be set before Add, which copies downPos into rawPosition.
                    downPos[id] = pos;
                    lastPos[id] = pos;
                    Add(id, pos, Vector2.zero, TouchPhase.Began);
                    wasHeld[id] = true;
                    if (!held) endNext[id] = true;
                }
            }
        }

        void Add(int id, Vector2 pos, Vector2 delta, TouchPhase phase)
        {
            // Slots are reused between frames, so every field of Touch has to be written here.
            ref Touch t = ref touches[touchCount++];
            t.fingerId = id;
            t.position = pos;
            t.deltaPosition = delta;
            t.phase = phase;
            t.rawPosition = downPos[id];
            t.tapCount = 1;
        }

        void ReadKeys()
        {
            anyKey = false;
            anyKeyDown = false;
            // Index 0 is skipped, so it never counts towards anyKey or anyKeyDown.
            for (int k = 1; k < keysHeld.Length; k++)
            {
                bool was = keysHeld[k];
                bool held = snapshot.keysHeld[k];
                bool tap = snapshot.keysTapped[k];
                // For a tap, was and held are false and tap is true: down and held are set, and
                // keyUpNext is armed. Next frame was is true and held false, so up is set and held
                // drops. A tap polled as a held key comes up gives only the up edge.
                keysDown[k] = (!was && (held || tap));
                keysUp[k] = (was && !held) || keyUpNext[k];
                // Overwritten only after keysUp has used last frame's value.
                keyUpNext[k] = !was && !held && tap;
                keysHeld[k] = held || (tap && !was);
                if (keysHeld[k]) anyKey = true;
                if (keysDown[k]) anyKeyDown = true;
            }
            // Keys tapped inside one frame read as held for that frame and up in the next.
            if (snapshot.typedCount != typedLastCount || !SameTyped())
            {
                // A new string is built only when the text differs, so frames with unchanged
                // typing allocate nothing.
                typedLastCount = snapshot.typedCount;
                Array.Copy(snapshot.typed, typedLast, typedLastCount);
                typedText = typedLastCount == 0 ? string.Empty : new string(typedLast, 0, typedLastCount);
            }
        }

        bool SameTyped()
        {
            // Called only when both counts are equal, so typedLastCount bounds both arrays.
            for (int i = 0; i < typedLastCount; i++) if (typedLast[i] != snapshot.typed[i]) return false;
            return true;
        }

        void ReadMouse()
        {
            for (int b = 0; b < 3; b++)
            {
                // Read before mouseHeld is overwritten below, as both edges depend on last frame's
                // value.
                bool was = mouseHeld[b];
                bool held = snapshot.mouseButtons[b];
                mouseDown[b] = !was && held;
                mouseUp[b] = was && !held;
                mouseHeld[b] = held;
            }
            mousePosition = snapshot.mousePosition;
            mouseScroll = snapshot.mouseScroll;
        }

        public override void Shutdown()
        {
            // Drops the references to the pads, which would otherwise stay reachable through this
            // list.
            pads.Clear();
            Input.Bind(null);
            Input.keyboardCaptured = false;
        }
    }
}

/*
 * Runs the interface through a frame by way of DispatchPointerEvents, LateInterface and
 * BuildScreenLayer, each of which first brings the canvas places up to date. Visit flattens the
 * canvas trees into order and clips, two lists matched index by index; BuildDrawList reads them
 * forwards and Raycast backwards, so what is drawn last is hit first. That order is cached by
 * frame number, so a hierarchy change within a frame needs InvalidateOrder before the next use.
 * Pointer events, layout, late updates and drawing call components inside try blocks, so one
 * failure is reported and the rest carry on.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Input;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;
using Engine.Timing;
using Object = Engine.Core.Object;

namespace Engine.UI
{
    using Input = Engine.Input.Input;

    /// <summary>
    /// CollectPointers casts the input's touch phase to this enum by number, so the members must
    /// stay in the same order as that enum's.
    /// </summary>
    internal enum PointerPhase { Began, Moved, Stationary, Ended, Canceled }

    /// <summary>A pointer as the event system sees it in one frame.</summary>
    internal struct PointerSample
    {
        public int id;
        public Vector2 position;
        public PointerPhase phase;
        public PointerSample(int id, Vector2 position, PointerPhase phase) { this.id = id; this.position = position; this.phase = phase; }
    }

    /// <summary>Interface parts that move on their own once per frame in the late interface phase (scroll views, tints, carets).</summary>
    internal interface ILateInterface
    {
        void LateInterface(float unscaledDt);
    }

    /// <summary>
    /// The interface system. Phase 2: places the canvases, hit-tests every pointer against the graphics in
    /// reverse draw order and raises the pointer events on the first handler up the parent chain (touches
    /// are not consumed: they stay in the input's list). Phase 10: layout groups and fitters, then scroll
    /// views, tints and carets. Phase 13: the graphics in draw order into the frame's interface part.
    /// </summary>
    internal sealed class UISystem : EngineSystem, IScreenLayer
    {
        public static UISystem Current => EngineContext.Current.GetSystem<UISystem>();

        /// <summary>
        /// Holds registered canvases in the order they were added, nested and inactive ones
        /// included; PlaceCanvases picks out the ones to draw.
        /// </summary>
        readonly List<Canvas> canvases = new List<Canvas>(4);
        /// <summary>
        /// Live canvases with no canvas above them, lowest first. PlaceCanvases alone refills it,
        /// so between placements it keeps its last content.
        /// </summary>
        readonly List<Canvas> sortedCanvases = new List<Canvas>(4);
        readonly List<ILateInterface> lates = new List<ILateInterface>(16);
        readonly List<Component> layouts = new List<Component>(8);
        readonly List<Graphic> order = new List<Graphic>(256);
        readonly List<Rect> clips = new List<Rect>(256);
        /// <summary>
        /// Dropdown lists set aside while one canvas is visited, with the clip each had reached;
        /// BuildOrder empties both lists for the next canvas.
        /// </summary>
        readonly List<Transform> overlays = new List<Transform>(2);
        readonly List<Rect> overlayClips = new List<Rect>(2);
        /// <summary>
        /// One entry per pointer id, made when the id is first seen. A finished pointer's entry is
        /// reset and kept, and the next press with that id uses it again.
        /// </summary>
        readonly Dictionary<int, PointerEventData> pointers = new Dictionary<int, PointerEventData>();
        readonly List<PointerSample> samples = new List<PointerSample>(4);
        /// <summary>
        /// Samples queued here are appended after the real touches by CollectPointers, which then
        /// empties the list.
        /// </summary>
        internal readonly List<PointerSample> injected = new List<PointerSample>(4);
        /// <summary>
        /// One object serves hover and scroll events alike, so a handler that holds on to it will
        /// see later values in it.
        /// </summary>
        readonly PointerEventData hoverData = new PointerEventData { pointerId = -1 };
        internal readonly UIDrawList DrawList = new UIDrawList();
        /// <summary>
        /// The frame number the order was built for; -1 matches no frame and forces a rebuild.
        /// </summary>
        int orderFrame = -1;
        GameObject? hovered;
        ILateInterface[] lateSnapshot = new ILateInterface[16];

        /// <summary>Where the mouse is (hover, scroll); injected by tests and read from the input when there is one.</summary>
        internal Vector2? hoverPosition;
        /// <summary>
        /// The position of the last hover hit-test; null makes UpdateHover test again even if the
        /// mouse has not moved.
        /// </summary>
        Vector2? hoverTested;
        /// <summary>
        /// The two differ in how long they last: scrollInjected is cleared after one collection,
        /// while hoverInjected stays as it was set.
        /// </summary>
        internal bool hoverInjected, scrollInjected;
        internal Vector2 scrollDelta;
        internal ScreenMap Map = ScreenMap.Pixels;

        public InputField? Focused { get; private set; }

        public UISystem(EngineContext ctx) { _ = ctx; }

        // ----- registries -----

        public void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
        public void RemoveCanvas(Canvas c) => canvases.Remove(c);
        public void AddLate(ILateInterface l) { if (!lates.Contains(l)) lates.Add(l); }
        public void RemoveLate(ILateInterface l) => lates.Remove(l);
        public void AddLayout(Component c) { if (!layouts.Contains(c)) layouts.Add(c); }
        public void RemoveLayout(Component c) => layouts.Remove(c);

        /// <summary>
        /// Focused changes before the old field is told, so code run by FocusLost already sees the
        /// new focus. Giving the field that is already focused does nothing.
        /// </summary>
        internal void SetFocus(InputField? field)
        {
            if (ReferenceEquals(Focused, field)) return;
            InputField? old = Focused;
            Focused = field;
            old?.FocusLost(raiseEndEdit: true);
        }

        /// <summary>
        /// Drops the focus without calling FocusLost, and only if this field still holds it, so a
        /// late call cannot take the focus from another field.
        /// </summary>
        internal void ClearFocusQuietly(InputField field)
        {
            if (ReferenceEquals(Focused, field)) Focused = null;
        }

        public override void Shutdown()
        {
            canvases.Clear(); lates.Clear(); layouts.Clear(); order.Clear(); clips.Clear(); pointers.Clear();
            hovered = null; Focused = null;
            // The flag belongs to the input class and outlives this system; left true, it would
            // still mark the keyboard as taken after shutdown.
            Input.keyboardCaptured = false;
        }

        /// <summary>
        /// A focused field that was not removed with the scene keeps its focus. Pointer entries are
        /// reset rather than dropped, so a press begun in the old scene does not carry on.
        /// </summary>
        public override void OnSceneUnloaded()
        {
            hovered = null;
            if (Focused is { removed: true }) Focused = null;
            foreach (var kv in pointers) kv.Value.Reset();
        }

        // ----- canvases and draw order -----

        void PlaceCanvases()
        {
            Camera? cam = Camera.main;
            // With no main camera the map falls back to ScreenMap.Pixels and the camera depth to
            // -10.
            if (cam is null) { Map = ScreenMap.Pixels; cameraZ = -10f; }
            else
            {
                Vector3 p = cam.transform.position;
                float ppu = cam.PixelsPerUnit;
                // The offsets put the camera's position at the middle of the screen: at 100 pixels
                // per unit, 800 wide and camera x 2, the offset is 400 - 200 = 200, and 2 * 100 +
                // 200 gives 400.
                Map = new ScreenMap(ppu, Screen.width * 0.5f - p.x * ppu, Screen.height * 0.5f - p.y * ppu);
                cameraZ = p.z;
            }
            sortedCanvases.Clear();
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas c = canvases[i];
                // A nested canvas is left out because Visit reaches it through its root; listing
                // it too would draw and hit-test its graphics twice.
                if (!c.IsLive || HasCanvasAbove(c)) continue;
                PlaceCanvas(c);
                sortedCanvases.Add(c);
            }
            // Insertion sort: few canvases, and stable by creation order.
            for (int i = 1; i < sortedCanvases.Count; i++)
            {
                Canvas c = sortedCanvases[i];
                int j = i - 1;
                while (j >= 0 && Before(c, sortedCanvases[j])) { sortedCanvases[j + 1] = sortedCanvases[j]; j--; }
                sortedCanvases[j + 1] = c;
            }
        }

        /// <summary>
        /// Equal sorting orders fall back to the instance id, so the result does not depend on the
        /// order of registration.
        /// </summary>
        static bool Before(Canvas a, Canvas b) =>
            a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.GetInstanceID() < b.GetInstanceID();

        /// <summary>
        /// An ancestor's canvas counts even when it is not live, as long as it has not been
        /// removed.
        /// </summary>
        static bool HasCanvasAbove(Canvas c)
        {
            for (Transform? t = c.transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } p && !p.removed) return true;
            return false;
        }

        /// <summary>
        /// Sizes a camera canvas to cover the screen. On 1920 by 1080 with factor 2 and a map scale
        /// of 100, the size is 960 by 540 and the scale 0.02, so the width is 19.2 world units, or
        /// 1920 pixels. The division by the map's scale means Map must be set first, as
        /// PlaceCanvases does. Other render modes, and canvases without a RectTransform, keep the
        /// place they have.
        /// </summary>
        internal void PlaceCanvas(Canvas c)
        {
            if (c.renderMode != RenderMode.ScreenSpaceCamera || c.transform is not RectTransform rt) return;
            float w = Screen.width, h = Screen.height;
            CanvasScaler? scaler = c.gameObject.GetComponent<CanvasScaler>();
            float f = scaler is null ? 1f : scaler.Factor(w, h);
            c.scaleFactor = f;
            float worldPerPixel = 1f / Map.scale;
            var size = new Vector2(w / f, h / f);
            Vector3 centre = Map.ToWorld(new Vector2(w * 0.5f, h * 0.5f));
            centre.z = CameraZ() + c.planeDistance;
            var scale = new Vector3(f * worldPerPixel, f * worldPerPixel, 1f);
            // The pivot goes first because the position set last is the pivot's: only with the
            // pivot in the middle does the screen's centre become the canvas's centre.
            if (rt.pivot != new Vector2(0.5f, 0.5f)) rt.pivot = new Vector2(0.5f, 0.5f);
            if (rt.sizeDelta != size) rt.sizeDelta = size;
            if (rt.localScale != scale) rt.localScale = scale;
            if (rt.position != centre) rt.position = centre;
        }

        float cameraZ = -10f;

        float CameraZ() => cameraZ;

        void BuildOrder()
        {
            if (orderFrame == Time.frameCount) return;
            orderFrame = Time.frameCount;
            order.Clear();
            clips.Clear();
            for (int i = 0; i < sortedCanvases.Count; i++)
            {
                overlays.Clear();
                overlayClips.Clear();
                Visit(sortedCanvases[i].transform, UIDrawList.NoClip, true);
                // Deferred lists follow the rest of their own canvas but precede the next canvas.
                // Passing false makes this visit take them in, along with any list nested inside,
                // instead of setting them aside again.
                for (int k = 0; k < overlays.Count; k++) Visit(overlays[k], overlayClips[k], false);
            }
        }

        /// <summary>Orders are rebuilt at the next use (after the hierarchy changed within the frame).</summary>
        internal void InvalidateOrder() => orderFrame = -1;

        /// <summary>
        /// Goes depth first: an object's own graphics, then its children in order, so children lie
        /// over their parent and later siblings over earlier ones. An inactive object ends its
        /// whole branch. The clip is passed by value, so a mask narrows it for its own branch and
        /// not for its siblings.
        /// </summary>
        void Visit(Transform t, Rect clip, bool deferOverlays)
        {
            GameObject go = t.gameObject;
            if (!go.activeInHierarchy) return;
            var cs = go.components;
            for (int i = 0; i < cs.Count; i++)
            {
                Component c = cs[i];
                // Returning here skips the object and its children for now; the clip reached so
                // far is stored so that the second visit starts from it.
                if (c is DropdownList && deferOverlays && !c.removed)
                {
                    overlays.Add(t);
                    overlayClips.Add(clip);
                    return;
                }
                if (c is RectMask2D m && m.enabled && !m.removed && t is RectTransform mrt) clip = Intersect(clip, ScreenBounds(mrt));
            }
            // A second loop, so that a mask also clips graphics on its own object, whichever
            // component comes first.
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Graphic g && g.enabled && !g.removed) { order.Add(g); clips.Add(clip); }
            var kids = t.children;
            for (int i = 0; i < kids.Count; i++) Visit(kids[i], clip, deferOverlays);
        }

        /// <summary>
        /// Takes the smallest upright box around all four corners, since two would not do once the
        /// rectangle is turned: a square of side 100 turned by 45 degrees gives a box about 141
        /// wide.
        /// </summary>
        Rect ScreenBounds(RectTransform rt)
        {
            Rect r = rt.rect;
            Vector2 a = Map.ToScreen(rt.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)));
            Vector2 b = Map.ToScreen(rt.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
            Vector2 c = Map.ToScreen(rt.TransformPoint(new Vector3(r.xMin, r.yMax, 0f)));
            Vector2 d = Map.ToScreen(rt.TransformPoint(new Vector3(r.xMax, r.yMin, 0f)));
            float x0 = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)), x1 = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
            float y0 = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)), y1 = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }

        /// <summary>
        /// Rectangles that do not meet give an empty one instead of a negative size: 0 to 10
        /// against 20 to 30 becomes 20 to 20.
        /// </summary>
        static Rect Intersect(Rect a, Rect b)
        {
            float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
            float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
            if (x1 < x0) x1 = x0;
            if (y1 < y0) y1 = y0;
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }

        /// <summary>The topmost raycast-target graphic's object at a screen point.</summary>
        public GameObject? Raycast(Vector2 screen)
        {
            // Placing and ordering happen on demand, so a call from outside the pointer phase
            // works too; both return early when already done for this frame.
            PlaceCanvasesIfNeeded();
            BuildOrder();
            Vector3 world = Map.ToWorld(screen);
            bool valid = Map.scale != 0f;
            for (int i = order.Count - 1; i >= 0; i--)
            {
                Graphic g = order[i];
                if (!g.raycastTarget || g.removed || !g.enabled || !g.gameObject.activeInHierarchy) continue; // hidden since the order was built this frame
                Rect clip = clips[i];
                if (screen.x < clip.xMin || screen.x > clip.xMax || screen.y < clip.yMin || screen.y > clip.yMax) continue;
                if (g.Hit(world, valid)) return g.gameObject;
            }
            return null;
        }

        /// <summary>
        /// The frame in which the places were last checked, whether or not anything had to move.
        /// </summary>
        int placedFrame = -1;

        /// <summary>What the canvases' places depend on, as it was when they were last placed.</summary>
        struct CanvasPlace
        {
            public Canvas canvas;
            public bool live, nested;
            public int order;
            public RenderMode mode;
            public float plane;
            public Vector2 reference;
            /// <summary>
            /// Is -1 when there is no scaler, which tells that apart from a scaler whose match is
            /// 0.
            /// </summary>
            public float match;
        }

        /// <summary>
        /// Entry i describes canvases[i], so a canvas that shifts to another index counts as
        /// changed.
        /// </summary>
        readonly List<CanvasPlace> placed = new List<CanvasPlace>(8);
        Camera? placedCamera;
        Vector3 placedCameraAt;
        float placedPpu, placedWidth, placedHeight;

        /// <summary>
        /// Places the canvases when the screen size, the main camera's pose or scale, or a canvas's own settings
        /// changed since they were last placed; <paramref name="recheck"/> looks again within the same frame.
        /// </summary>
        void PlaceCanvasesIfNeeded(bool recheck = false)
        {
            // Without recheck the comparison runs once a frame, which spares repeated raycasts the
            // walk over the canvases.
            if (!recheck && placedFrame == Time.frameCount) return;
            placedFrame = Time.frameCount;
            if (PlacesUnchanged()) return;
            PlaceCanvases();
        }

        /// <summary>
        /// Compares and records in one go: on false the new state is already stored, so the caller
        /// must place the canvases then, or the change goes unnoticed next time.
        /// </summary>
        bool PlacesUnchanged()
        {
            bool same = true;
            Camera? cam = Camera.main;
            Vector3 at = cam is null ? default : cam.transform.position;
            float ppu = cam is null ? 0f : cam.PixelsPerUnit;
            if (!ReferenceEquals(cam, placedCamera) || at != placedCameraAt || ppu != placedPpu || Screen.width != placedWidth || Screen.height != placedHeight)
            {
                placedCamera = cam;
                placedCameraAt = at;
                placedPpu = ppu;
                placedWidth = Screen.width;
                placedHeight = Screen.height;
                same = false;
            }
            if (placed.Count != canvases.Count)
            {
                // The fresh entries have a null canvas, which matches none of the registered ones,
                // so the loop below records them all.
                placed.Clear();
                for (int i = 0; i < canvases.Count; i++) placed.Add(default);
                same = false;
            }
            // Does not stop at the first difference, because each changed entry has to be stored
            // in this pass.
            for (int i = 0; i < canvases.Count; i++)
            {
                Canvas c = canvases[i];
                CanvasScaler? scaler = c.removed ? null : c.gameObject.GetComponent<CanvasScaler>();
                var now = new CanvasPlace
                {
                    canvas = c, live = c.IsLive, nested = !c.removed && HasCanvasAbove(c), order = c.sortingOrder, mode = c.renderMode,
                    plane = c.planeDistance, reference = scaler?.referenceResolution ?? default, match = scaler?.matchWidthOrHeight ?? -1f,
                };
                CanvasPlace was = placed[i];
                if (ReferenceEquals(was.canvas, now.canvas) && was.live == now.live && was.nested == now.nested && was.order == now.order
                    && was.mode == now.mode && was.plane == now.plane && was.reference == now.reference && was.match == now.match) continue;
                placed[i] = now;
                same = false;
            }
            return same;
        }

        /// <summary>
        /// A known pointer that has a press or is over something answers from its own state: a
        /// finger that pressed a button and slid off gives false. Any other id, such as one not
        /// seen yet, falls back to a hit-test at the hover position.
        /// </summary>
        public bool IsPointerOver(int id)
        {
            if (pointers.TryGetValue(id, out PointerEventData? d) && (d.pointerPress is not null || d.pointerCurrentRaycast is not null))
                return d.pointerCurrentRaycast is not null;
            return hoverPosition is Vector2 p && Raycast(p) is not null;
        }

        // ----- phase 2: pointers -----

        /// <summary>Fills <paramref name="into"/> with this frame's pointers.</summary>
        void CollectPointers(List<PointerSample> into)
        {
            into.Clear();
            int n = Input.touchCount;
            for (int i = 0; i < n; i++)
            {
                Touch t = Input.GetTouch(i);
                into.Add(new PointerSample(t.fingerId, t.position, (PointerPhase)(int)t.phase));
            }
            for (int i = 0; i < injected.Count; i++) into.Add(injected[i]);
            injected.Clear();
            Vector3 m = Input.mousePosition;
            if (!hoverInjected) hoverPosition = new Vector2(m.x, m.y);
            if (!scrollInjected) scrollDelta = Input.mouseScrollDelta;
            scrollInjected = false;
        }

        public override void DispatchPointerEvents()
        {
            // Discards an order built earlier in the same frame, and the recheck does the same for
            // the places, so the pointers meet the current hierarchy.
            InvalidateOrder();
            PlaceCanvasesIfNeeded(recheck: true);
            CollectPointers(samples);
            for (int i = 0; i < samples.Count; i++)
            {
                PointerSample s = samples[i];
                if (!pointers.TryGetValue(s.id, out PointerEventData? d))
                {
                    d = new PointerEventData { pointerId = s.id };
                    pointers[s.id] = d;
                }
                Process(d, s);
            }
            UpdateHover();
            if (scrollDelta != default && hoverPosition is Vector2 hp)
            {
                // Tests again rather than using hovered, which may date from an earlier frame. The
                // event goes to the first scroll handler upwards, so an object without one passes
                // it on to its ancestors.
                GameObject? hit = Raycast(hp);
                GameObject? target = FindHandler(hit, EventKind.Scroll);
                if (target is not null)
                {
                    hoverData.position = hp;
                    hoverData.scrollDelta = scrollDelta;
                    Send(target, EventKind.Scroll, hoverData);
                }
            }
            // Comes after the pointers, so a press that moves the focus decides which field gets
            // this frame's keys.
            Focused?.ProcessKeyboard();
            // Set last because ProcessKeyboard may itself give up the focus.
            Input.keyboardCaptured = Focused is not null;
        }

        void Process(PointerEventData d, PointerSample s)
        {
            // Read before it is overwritten, as the delta is the step from the last sample.
            Vector2 previous = d.position;
            d.position = s.position;
            switch (s.phase)
            {
                case PointerPhase.Began:
                    {
                        // Clears what the last press with this id left behind. The delta is zeroed
                        // as well, since the stored position may belong to an earlier touch
                        // elsewhere.
                        d.Reset();
                        d.delta = default;
                        d.pressPosition = s.position;
                        GameObject? hit = Raycast(s.position);
                        d.pointerCurrentRaycast = hit;
                        // A press outside the focused field ends its focus before any press
                        // handler runs, so a handler that sets a new focus is not undone here.
                        if (Focused is not null && (hit is null || !hit.transform.IsChildOf(Focused.transform))) SetFocus(null);
                        GameObject? down = FindHandler(hit, EventKind.Down);
                        GameObject? click = FindHandler(hit, EventKind.Click);
                        // The press belongs to the nearest down handler, or to the nearest click
                        // handler if there is none. Release sends Up to this object and compares
                        // the click target with it.
                        d.pointerPress = down ?? click;
                        d.eligibleForClick = true;
                        d.pointerDrag = FindHandler(hit, EventKind.Drag);
                        if (d.pointerDrag is not null) Send(d.pointerDrag, EventKind.InitializeDrag, d);
                        if (down is not null) Send(down, EventKind.Down, d);
                        break;
                    }
                case PointerPhase.Moved:
                case PointerPhase.Stationary:
                    {
                        d.delta = s.position - previous;
                        // A pointer held still keeps what it was over: the hit-test runs when it moves.
                        if (s.position != previous || s.phase == PointerPhase.Moved) d.pointerCurrentRaycast = Raycast(s.position);
                        // The distance is measured from the press, not from the last sample, so
                        // small steps add up: with a threshold of 10, moves of 4 in a line start
                        // the drag on the third, at 12.
                        if (d.pointerDrag is not null && !d.dragging && d.IsPointerMoving()
                            && (s.position - d.pressPosition).magnitude >= d.dragThreshold)
                        {
                            d.dragging = true;
                            Send(d.pointerDrag, EventKind.BeginDrag, d);
                            // A drag of something else (a scroll view under a button) takes the press away.
                            if (d.pointerPress is not null && !ReferenceEquals(d.pointerPress, d.pointerDrag))
                            {
                                Send(d.pointerPress, EventKind.Up, d);
                                d.pointerPress = null;
                                d.eligibleForClick = false;
                            }
                        }
                        // Also runs in the frame the drag begins, so the step that crossed the
                        // threshold reaches the handler right after BeginDrag.
                        if (d.dragging && d.IsPointerMoving() && d.pointerDrag is not null) Send(d.pointerDrag, EventKind.Drag, d);
                        break;
                    }
                case PointerPhase.Ended:
                case PointerPhase.Canceled:
                    {
                        d.delta = s.position - previous;
                        GameObject? hit = Raycast(s.position);
                        d.pointerCurrentRaycast = hit;
                        GameObject? press = d.pointerPress;
                        if (press is not null)
                        {
                            Send(press, EventKind.Up, d);
                            // A click needs a true end, not a cancel, and the click handler found
                            // under the release must be the pressed object; sliding off a button
                            // before letting go raises Up alone.
                            if (s.phase == PointerPhase.Ended && d.eligibleForClick && ReferenceEquals(FindHandler(hit, EventKind.Click), press))
                                Send(press, EventKind.Click, d);
                        }
                        // Sent after Up and Click, and before the reset clears the drag state; a
                        // cancelled pointer ends its drag too.
                        if (d.dragging && d.pointerDrag is not null) Send(d.pointerDrag, EventKind.EndDrag, d);
                        d.Reset();
                        // Keeps IsPointerOver from reporting the last target of a pointer that has
                        // gone.
                        d.pointerCurrentRaycast = null;
                        break;
                    }
            }
        }

        void UpdateHover()
        {
            // The hover hit-test runs when the pointer moved (or what it was over went away).
            if (hovered is { removed: true }) { hovered = null; hoverTested = null; }
            if (hoverTested is Vector2 tested && hoverPosition is Vector2 at && tested == at) return;
            // With no hover position the test below yields null, so whatever was hovered gets its
            // Exit.
            hoverTested = hoverPosition;
            GameObject? now = hoverPosition is Vector2 p ? Raycast(p) : null;
            if (ReferenceEquals(now, hovered)) return;
            GameObject? old = hovered;
            hovered = now;
            if (hoverPosition is Vector2 hp) hoverData.position = hp;
            // Exits go up from the old object, then enters up from the new one, leaving out
            // ancestors common to both: moving from A to its sibling B under P sends Exit to A and
            // Enter to B, and nothing to P.
            for (Transform? t = old?.transform; t is not null; t = t.parent)
                if (now is null || !now.transform.IsChildOf(t)) Send(t.gameObject, EventKind.Exit, hoverData);
            for (Transform? t = now?.transform; t is not null; t = t.parent)
                if (old is null || !old.transform.IsChildOf(t)) Send(t.gameObject, EventKind.Enter, hoverData);
        }

        internal enum EventKind { Down, Up, Click, Enter, Exit, InitializeDrag, BeginDrag, Drag, EndDrag, Scroll }

        static bool Handles(Component c, EventKind kind) => kind switch
        {
            EventKind.Down => c is IPointerDownHandler,
            EventKind.Up => c is IPointerUpHandler,
            EventKind.Click => c is IPointerClickHandler,
            EventKind.Enter => c is IPointerEnterHandler,
            EventKind.Exit => c is IPointerExitHandler,
            EventKind.InitializeDrag => c is IInitializePotentialDragHandler,
            EventKind.BeginDrag => c is IBeginDragHandler,
            EventKind.Drag => c is IDragHandler,
            EventKind.EndDrag => c is IEndDragHandler,
            EventKind.Scroll => c is IScrollHandler,
            _ => false,
        };

        /// <summary>
        /// Components that are not behaviours have no enabled state, so being present on an active
        /// object is enough.
        /// </summary>
        static bool Live(Component c) => c is Behaviour b ? b.isActiveAndEnabled : !c.removed && c.gameObject.activeInHierarchy;

        /// <summary>The first object from <paramref name="start"/> up the parent chain with a live handler of the kind.</summary>
        internal static GameObject? FindHandler(GameObject? start, EventKind kind)
        {
            for (Transform? t = start?.transform; t is not null; t = t.parent)
            {
                var cs = t.gameObject.components;
                for (int i = 0; i < cs.Count; i++)
                    if (Handles(cs[i], kind) && Live(cs[i])) return t.gameObject;
            }
            return null;
        }

        /// <summary>
        /// Reaches all live handlers of the kind on the object, not just the one FindHandler
        /// stopped at. Liveness is tested right before each call, so a handler switched off by an
        /// earlier one is passed over.
        /// </summary>
        static void Send(GameObject go, EventKind kind, PointerEventData d)
        {
            var cs = go.components;
            for (int i = 0; i < cs.Count; i++)
            {
                Component c = cs[i];
                if (!Handles(c, kind) || !Live(c)) continue;
                Call(c, kind, d);
            }
        }


        /// <summary>
        /// The casts rely on Send having checked Handles. An exception is reported against the
        /// component and goes no further, so the remaining handlers still run.
        /// </summary>
        static void Call(Component c, EventKind kind, PointerEventData d)
        {
            try
            {
                switch (kind)
                {
                    case EventKind.Down: ((IPointerDownHandler)c).OnPointerDown(d); break;
                    case EventKind.Up: ((IPointerUpHandler)c).OnPointerUp(d); break;
                    case EventKind.Click: ((IPointerClickHandler)c).OnPointerClick(d); break;
                    case EventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(d); break;
                    case EventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(d); break;
                    case EventKind.InitializeDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(d); break;
                    case EventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(d); break;
                    case EventKind.Drag: ((IDragHandler)c).OnDrag(d); break;
                    case EventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(d); break;
                    case EventKind.Scroll: ((IScrollHandler)c).OnScroll(d); break;
                }
            }
            catch (Exception e)
            {
                CallbackGuard.Report(e, c, "On" + kind);
            }
        }

        // ----- phase 10 -----

        public override void LateInterface()
        {
            // The camera or the canvases may have changed since the pointer phase, and layout
            // should work from their present places.
            PlaceCanvasesIfNeeded(recheck: true);
            LayOutAll();
            // Runs over a copy, so parts may register or leave during the loop: one added now
            // waits for the next frame, and one taken out is still called unless it is a behaviour
            // that is no longer active.
            int n = lates.Count;
            // Grows by doubling at least, so 17 parts take the array from 16 to 32.
            if (lateSnapshot.Length < n) lateSnapshot = new ILateInterface[Math.Max(n, lateSnapshot.Length * 2)];
            lates.CopyTo(lateSnapshot);
            float dt = Time.unscaledDeltaTime;
            for (int i = 0; i < n; i++)
            {
                ILateInterface l = lateSnapshot[i];
                // Emptied as it goes, so the array does not keep removed parts alive.
                lateSnapshot[i] = null!;
                if (l is Behaviour b && !b.isActiveAndEnabled) continue;
                try { l.LateInterface(dt); }
                catch (Exception e) { CallbackGuard.Report(e, l as Object, "LateInterface"); }
            }
        }

        public void LayOutAll()
        {
            // Parents first: fitters then run deepest first, groups shallowest first.
            for (int i = 1; i < layouts.Count; i++)
            {
                Component c = layouts[i];
                // Shifting only strictly deeper entries keeps equal depths in their existing
                // order. The registry itself is sorted, so a later pass starts from nearly sorted
                // data.
                int d = Depth(c.transform), j = i - 1;
                while (j >= 0 && Depth(layouts[j].transform) > d) { layouts[j + 1] = layouts[j]; j--; }
                layouts[j + 1] = c;
            }
            // One sorted list serves both directions: with entries at depths 1 and 3, the fitter
            // at 3 runs before the one at 1, and afterwards the group at 1 before the one at 3.
            // Inner sizes are thus fitted before outer ones, and outer groups act before the
            // groups inside them.
            for (int i = layouts.Count - 1; i >= 0; i--)
                if (layouts[i] is ContentSizeFitter f && LayoutLive(f)) RunLayout(f);
            for (int i = 0; i < layouts.Count; i++)
                if (layouts[i] is LayoutGroup g && LayoutLive(g)) RunLayout(g);
        }

        static bool LayoutLive(Behaviour b) => !b.removed && b.enabled && b.gameObject.activeInHierarchy;

        /// <summary>
        /// The cast needs a layout controller; LayOutAll passes fitters and groups alone, so other
        /// registered components are sorted but not run.
        /// </summary>
        static void RunLayout(Component c)
        {
            try { ((ILayoutController)c).SetLayout(); }
            catch (Exception e) { CallbackGuard.Report(e, c, "layout"); }
        }

        /// <summary>
        /// Counts the parents, so a root has depth 0.
        /// </summary>
        static int Depth(Transform t)
        {
            int d = 0;
            for (Transform? p = t.parent; p is not null; p = p.parent) d++;
            return d;
        }

        // ----- phase 13 -----

        /// <summary>Builds the interface's part of the frame into <see cref="DrawList"/>.</summary>
        internal void BuildDrawList()
        {
            // The order from the pointer phase may be stale after scripts, layout and late
            // updates, so drawing starts from a fresh one.
            InvalidateOrder();
            PlaceCanvasesIfNeeded(recheck: true);
            BuildOrder();
            DrawList.Clear();
            for (int i = 0; i < order.Count; i++)
            {
                Graphic g = order[i];
                Rect clip = clips[i];
                // A graphic that throws is reported and the loop goes on; items it had already
                // added stay in the list.
                try { g.Build(DrawList, Map, clip); }
                catch (Exception e) { CallbackGuard.Report(e, g, "draw"); }
            }
        }

        /// <summary>
        /// Counts the graphics in the order last built, including any hidden since.
        /// </summary>
        internal int GraphicCount => order.Count;

        public int ScreenLayerOrder => 100;

        /// <summary>
        /// The list is complete before the writer reads it, and it stays readable until the next
        /// build clears it.
        /// </summary>
        public void BuildScreenLayer(RenderFrame frame)
        {
            BuildDrawList();
            UIFrameWriter.Write(DrawList, frame);
        }
    }
}

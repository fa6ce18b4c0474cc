/*
 * Collects the registered renderers and overlays and turns them, once per Draw, into a single
 * RenderFrame that is cleared and refilled. Renderers and overlays join from OnAttached and leave
 * from OnRemoved. Draw first advances simulating renderers, then Build writes the world part, the
 * overlays and the screen layers in that order, and the backend gets the result. The world part
 * needs a main camera; the two screen parts do not. LateInterface uses the same renderer list on
 * its own, comparing bounds with the camera view and raising callbacks when the answer changes.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Services;
using Engine.Timing;

namespace Engine.Rendering
{
    /// <summary>
    /// Phase 13: advances particles and trails, then builds the frame description (clear colour, camera, world
    /// items sorted by sorting order, depth and creation, then screen overlays and interface canvases) and hands it
    /// to the backend. Headless runs build frames only when a test keeps or asks for them. Phase 10 runs the
    /// visibility test of renderers against the main camera.
    /// </summary>
    internal sealed class RenderSystem : EngineSystem
    {
        readonly EngineContext ctx;
        readonly List<Renderer> renderers = new List<Renderer>(256);
        readonly List<ScreenOverlay> overlays = new List<ScreenOverlay>(8);
        readonly RenderFrame frame = new RenderFrame();
        /// <summary>
        /// Scratch arrays kept between frames. CollectSorted grows keys and drawList together, so
        /// checking the length of keys covers both.
        /// </summary>
        SortKey[] keys = new SortKey[256];
        Renderer[] drawList = new Renderer[256];
        /// <summary>
        /// Filled by the first Build and then kept, so a system must be in the context before that
        /// call for its layer to be drawn.
        /// </summary>
        IScreenLayer[]? layers;
        readonly List<Behaviour> visibilityTargets = new List<Behaviour>(4);

        /// <summary>
        /// Resets static state that outlives one engine instance: the camera list starts empty and
        /// text is measured by the fixed measurer until something else is assigned.
        /// </summary>
        public RenderSystem(EngineContext ctx)
        {
            this.ctx = ctx;
            Camera.all.Clear();
            TextMetrics.Measurer = FixedTextMeasurer.Instance;
        }

        public IRenderBackend? Backend { get; set; }

        /// <summary>Build a frame every frame even with no backend (tests, screenshots).</summary>
        public bool KeepFrames { get; set; }

        /// <summary>The last frame built (valid until the next one is built).</summary>
        public RenderFrame? LastFrame { get; private set; }

        public int RendererCount => renderers.Count;

        public void Add(Renderer r) => renderers.Add(r);
        public void Remove(Renderer r) => renderers.Remove(r);

        /// <summary>
        /// A second add of the same overlay is ignored; otherwise it would be emitted twice per
        /// frame.
        /// </summary>
        public void AddOverlay(ScreenOverlay o) { if (!overlays.Contains(o)) overlays.Add(o); }
        public void RemoveOverlay(ScreenOverlay o) => overlays.Remove(o);

        public override void Draw(float scaledDt)
        {
            for (int i = 0; i < renderers.Count; i++)
            {
                Renderer r = renderers[i];
                // Only the object's active state is tested here, not the enabled flag, so IsDrawn
                // and Advance follow different conditions.
                if (r.Simulates && r.gameObject.activeInHierarchy) r.Advance(scaledDt);
            }
            // Comes after the loop above so that simulation still moves on in headless runs; only
            // the frame is skipped.
            if (Backend is null && !KeepFrames) return;
            Build();
            Backend?.Draw(frame);
        }

        /// <summary>Builds the frame description now from the current scene state.</summary>
        public RenderFrame Build()
        {
            frame.Clear();
            frame.frameNumber = Time.frameCount;
            frame.screenWidth = Screen.width;
            frame.screenHeight = Screen.height;
            Camera? cam = Camera.main;
            frame.hasCamera = cam is not null;
            Affine2 worldToPixels = Affine2.identity;
            if (cam is not null)
            {
                Color bg = cam.backgroundColor.Clamped01();
                // Alpha is forced to 1, so the clear colour is opaque whatever alpha the camera's
                // background has.
                frame.clearColor = new Color(bg.r, bg.g, bg.b, 1f);
                Vector3 p = cam.transform.position;
                frame.cameraPosition = new Vector2(p.x, p.y);
                frame.cameraSize = cam.DrawSize;
                float ppu = frame.pixelsPerUnit;
                // Scales by pixels per unit and puts the camera at the screen centre. With an 800
                // × 600 screen, 50 pixels per unit and a camera at (2, 1) the offset is (300,
                // 250), so world (2, 1) lands on pixel (400, 300).
                worldToPixels = new Affine2(ppu, 0f, 0f, ppu, Screen.width * 0.5f - p.x * ppu, Screen.height * 0.5f - p.y * ppu);
                int n = CollectSorted();
                for (int i = 0; i < n; i++)
                {
                    Renderer r = drawList[i];
                    // Clears the slot so the reused array does not keep a renderer alive after it
                    // has been removed.
                    drawList[i] = null!;
                    frame.currentSource = r.GetInstanceID();
                    frame.currentSortingOrder = r.sortingOrder;
                    frame.BreakBatch();
                    r.Emit(frame, worldToPixels);
                }
            }
            else
            {
                frame.clearColor = Color.black;
            }
            // Without this reset the overlays would carry the sorting order of the last world
            // renderer.
            frame.currentSortingOrder = 0;
            for (int i = 0; i < overlays.Count; i++)
            {
                ScreenOverlay o = overlays[i];
                if (!o.IsDrawn) continue;
                frame.currentSource = o.GetInstanceID();
                frame.BreakBatch();
                o.EmitScreen(frame);
            }
            frame.currentSource = 0;
            layers ??= FindLayers();
            for (int i = 0; i < layers.Length; i++)
            {
                frame.BreakBatch();
                layers[i].BuildScreenLayer(frame);
                frame.CloseClips();
            }
            LastFrame = frame;
            return frame;
        }

        IScreenLayer[] FindLayers()
        {
            var found = new List<IScreenLayer>();
            for (int i = 0; i < ctx.Systems.Count; i++) if (ctx.Systems[i] is IScreenLayer l) found.Add(l);
            // List.Sort is not stable, so layers with equal order have no guaranteed sequence
            // among themselves.
            found.Sort((a, b) => a.ScreenLayerOrder.CompareTo(b.ScreenLayerOrder));
            return found.ToArray();
        }

        /// <summary>
        /// Holds copies of the sort values, so worldZ is read once per drawn renderer and not in
        /// every comparison. The index points back into the renderers list and is good only while
        /// that list is unchanged.
        /// </summary>
        struct SortKey
        {
            public int order;
            public float z;
            public int id;
            public int index;
        }

        sealed class KeyComparer : IComparer<SortKey>
        {
            public static readonly KeyComparer Instance = new KeyComparer();
            // Sorting through a cached delegate: the interface overload wraps Compare in a new one per call.
            public static readonly Comparison<SortKey> Comparison = Instance.Compare;
            /// <summary>
            /// Lower order comes first, then larger z, then lower id. For example (order 0, z 5),
            /// (order 0, z 2), (order 1, z 9) is already sorted. The id settles ties, which keeps
            /// the result repeatable although the sort itself is unstable.
            /// </summary>
            public int Compare(SortKey a, SortKey b)
            {
                if (a.order != b.order) return a.order < b.order ? -1 : 1;
                if (a.z != b.z) return a.z > b.z ? -1 : 1; // farther first
                return a.id.CompareTo(b.id);
            }
        }

        int CollectSorted()
        {
            int n = 0;
            if (keys.Length < renderers.Count)
            {
                // Doubling leaves room for growth: 300 renderers give 600 slots. Old contents can
                // be dropped because both arrays are refilled below.
                keys = new SortKey[renderers.Count * 2];
                drawList = new Renderer[renderers.Count * 2];
            }
            for (int i = 0; i < renderers.Count; i++)
            {
                Renderer r = renderers[i];
                if (!r.IsDrawn) continue;
                float z = r.transform.worldZ;
                // A NaN depth would make Compare return 1 in both directions, which breaks the
                // ordering the sort relies on, so it counts as 0.
                keys[n] = new SortKey { order = r.sortingOrder, z = float.IsNaN(z) ? 0f : z, id = r.GetInstanceID(), index = i };
                n++;
            }
            // Keys are gathered in list order; when that already matches the draw order, one
            // linear pass replaces the sort.
            if (n > 1 && !IsSorted(n)) new Span<SortKey>(keys, 0, n).Sort(KeyComparer.Comparison);
            for (int i = 0; i < n; i++) drawList[i] = renderers[keys[i].index];
            return n;
        }

        bool IsSorted(int n)
        {
            for (int i = 1; i < n; i++) if (KeyComparer.Instance.Compare(keys[i - 1], keys[i]) > 0) return false;
            return true;
        }

        /// <summary>Phase 10: renderers entering or leaving the main camera's view notify their object.</summary>
        public override void LateInterface()
        {
            Camera? cam = Camera.main;
            if (cam is null) return;
            Rect view = cam.ViewRect;
            for (int i = 0; i < renderers.Count; i++)
            {
                Renderer r = renderers[i];
                // Only objects with a behaviour listening need the test (most renderers have none).
                if (r.gameObject.visibilityHandlers == 0 || !r.gameObject.activeInHierarchy) continue;
                Bounds b = r.bounds;
                // Touching edges count as visible: a view ending at x = 10 still sees bounds that
                // start at 10. A disabled renderer counts as not visible, so disabling one that
                // was in view raises the invisible callback.
                bool visible = r.enabled && b.max.x >= view.xMin && b.min.x <= view.xMax && b.max.y >= view.yMin && b.min.y <= view.yMax;
                if (r.visibleKnown && visible == r.seenVisible) continue;
                bool first = !r.visibleKnown;
                // State is stored before the callbacks run, so a handler that reads isVisible gets
                // the new value.
                r.visibleKnown = true;
                r.seenVisible = visible;
                // A renderer first tested outside the view was never seen, so there is no change
                // to report.
                if (first && !visible) continue;
                Notify(r.gameObject, visible);
            }
        }

        void Notify(GameObject go, bool visible)
        {
            var cs = go.components;
            visibilityTargets.Clear();
            Callbacks kind = visible ? Callbacks.BecameVisible : Callbacks.BecameInvisible;
            for (int c = 0; c < cs.Count; c++)
                if (cs[c] is Behaviour b && b.typeInfo.Has(kind)) visibilityTargets.Add(b);
            // Runs from a separate list because a callback may add or remove components on the
            // object while this loop is going.
            for (int i = 0; i < visibilityTargets.Count; i++) CallbackGuard.Run(visibilityTargets[i], kind);
            visibilityTargets.Clear();
        }

        public override void Shutdown()
        {
            renderers.Clear();
            overlays.Clear();
            Camera.all.Clear();
        }
    }
}

using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Templates;

namespace Engine.Rendering
{
    /// <summary>
    /// Base of everything drawn in the world. Drawn while enabled on an active object, ordered by
    /// <see cref="sortingOrder"/>, then depth (farthest first), then creation order. The visibility test against
    /// the main camera runs in phase 10 and raises OnBecameVisible / OnBecameInvisible on the object's behaviours.
    /// </summary>
    public abstract class Renderer : Component
    {
        bool enabledFlag = true;
        internal RenderSystem? system;
        internal bool seenVisible;
        internal bool visibleKnown;

        public bool enabled
        {
            get => enabledFlag;
            set
            {
                if (enabledFlag == value) return;
                enabledFlag = value;
                OnEnabledChanged();
            }
        }

        public int sortingOrder;

        /// <summary>True while the renderer is in the main camera's view (as of the last phase 10).</summary>
        public bool isVisible => seenVisible;

        /// <summary>World bounds of what is drawn (z from the transform).</summary>
        public abstract Bounds bounds { get; }

        internal bool IsDrawn => enabledFlag && gameObject.activeInHierarchy;

        /// <summary>Adds this renderer's commands; <paramref name="worldToPixels"/> maps world units to y-up pixels.</summary>
        internal abstract void Emit(RenderFrame frame, in Affine2 worldToPixels);

        /// <summary>True for renderers that simulate over time (particles, trails): they get <see cref="Advance"/>.</summary>
        internal virtual bool Simulates => false;

        /// <summary>Phase 13, before the frame is built, on active objects.</summary>
        internal virtual void Advance(float dt) { }

        internal virtual void OnEnabledChanged() { }

        internal override void OnAttached()
        {
            system = EngineContext.Current.FindSystem<RenderSystem>();
            system?.Add(this);
        }

        internal override void OnRemoved() => system?.Remove(this);

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            var s = (Renderer)source;
            enabledFlag = s.enabledFlag;
            sortingOrder = s.sortingOrder;
        }

        /// <summary>A world affine map of this object's transform.</summary>
        internal Affine2 WorldMatrix()
        {
            transform.GetWorldMatrix(out float a, out float b, out float c, out float d, out float x, out float y);
            return new Affine2(a, b, c, d, x, y);
        }

        /// <summary>World bounds of a local rectangle through the transform.</summary>
        internal Bounds BoundsOf(Rect local)
        {
            Affine2 m = WorldMatrix();
            Vector2 p0 = m.Apply(local.xMin, local.yMin), p1 = m.Apply(local.xMax, local.yMin);
            Vector2 p2 = m.Apply(local.xMax, local.yMax), p3 = m.Apply(local.xMin, local.yMax);
            Vector2 mn = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
            Vector2 mx = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
            float z = transform.worldZ;
            var b = new Bounds();
            b.SetMinMax(new Vector3(mn.x, mn.y, z), new Vector3(mx.x, mx.y, z));
            return b;
        }
    }
}

using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    /// <summary>
    /// A fading ribbon behind a moving object: a point is recorded each frame the object has moved at least
    /// <see cref="minVertexDistance"/>, and points older than <see cref="time"/> seconds drop off. Width and colour
    /// run from the head (start) to the tail (end). Advances on scaled time in phase 13.
    /// </summary>
    public sealed class TrailRenderer : Renderer
    {
        Vector3[] points = new Vector3[64];
        float[] born = new float[64];
        int start, count;
        float clock;
        Vector3[] scratch = new Vector3[64];

        public float time = 1f;
        public float startWidth = 0.2f;
        public float endWidth;
        public float minVertexDistance = 0.1f;
        public bool emitting = true;
        public Gradient colorGradient = new Gradient();

        public int positionCount => count;

        public void Clear()
        {
            count = 0;
            start = 0;
        }

        internal override bool Simulates => true;

        internal override void Advance(float dt)
        {
            clock += dt;
            while (count > 0 && clock - born[start] > time)
            {
                start = (start + 1) % points.Length;
                count--;
            }
            if (!emitting || !enabled) return;
            Vector3 p = transform.position;
            if (count > 0)
            {
                Vector3 last = points[Index(count - 1)];
                float dx = p.x - last.x, dy = p.y - last.y;
                if (dx * dx + dy * dy < minVertexDistance * minVertexDistance) return;
            }
            if (count == points.Length) Grow();
            int at = Index(count);
            points[at] = p;
            born[at] = clock;
            count++;
        }

        /// <summary>Ring position of the logical point (0 is the oldest).</summary>
        int Index(int logical) => (start + logical) % points.Length;

        void Grow()
        {
            var np = new Vector3[points.Length * 2];
            var nb = new float[born.Length * 2];
            for (int i = 0; i < count; i++) { np[i] = points[Index(i)]; nb[i] = born[Index(i)]; }
            points = np;
            born = nb;
            start = 0;
            scratch = new Vector3[points.Length + 1];
        }

        public override Bounds bounds
        {
            get
            {
                Vector3 p = transform.position;
                var b = new Bounds(p, Vector3.zero);
                for (int i = 0; i < count; i++) b.Encapsulate(points[Index(i)]);
                return b;
            }
        }

        internal override void Emit(RenderFrame frame, in Affine2 worldToPixels)
        {
            if (count < 1) return;
            // Head first: the current position, then recorded points newest to oldest.
            if (scratch.Length < count + 1) scratch = new Vector3[count * 2 + 1];
            scratch[0] = transform.position;
            for (int i = 0; i < count; i++) scratch[i + 1] = points[Index(count - 1 - i)];
            float ppu = worldToPixels.a;
            LineMesher.Emit(frame, scratch, count + 1, false, worldToPixels, startWidth * ppu, endWidth * ppu, Color.white, Color.white, colorGradient);
        }

        internal override void OnHierarchyDeactivated() => Clear();
    }
}

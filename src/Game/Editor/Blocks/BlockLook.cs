using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// Keeps a stretchable block's drawing crisp: the look's object undoes the block's scale on itself and its
    /// sliced sprites are drawn at the block's size instead, so outlines and corner radii keep their width however
    /// the block is stretched or mirrored. It refits whenever the block's scale changes (stretching, crumbling), and
    /// keeps the last fit for a degenerate scale rather than dividing by zero.
    /// </summary>
    public sealed class BlockLook : Behaviour
    {
        const float Degenerate = 1e-3f;

        public Transform? block;
        public SpriteRenderer[] parts = System.Array.Empty<SpriteRenderer>();
        /// <summary>How much smaller than the block each part is drawn, in world units (an inner panel's margin).</summary>
        public float[] insets = System.Array.Empty<float>();
        /// <summary>A collider drawn with the look (a moving platform's), sized with it.</summary>
        public Engine.Physics.BoxCollider2D? box;

        Vector3 fitted = new Vector3(float.NaN, float.NaN, float.NaN);

        protected override void Start() => Fit();

        protected override void LateUpdate() => Fit();

        /// <summary>Refits to the block's current scale when it changed.</summary>
        public void Fit()
        {
            if (block is null || transform.parent != block) return;
            Vector3 s = block.localScale;
            if (s.x == fitted.x && s.y == fitted.y) return;
            if (!(Mathf.Abs(s.x) > Degenerate && Mathf.Abs(s.y) > Degenerate) || !float.IsFinite(s.x) || !float.IsFinite(s.y)) return;
            fitted = s;
            transform.localScale = new Vector3(1f / s.x, 1f / s.y, 1f);
            float w = Mathf.Abs(s.x), h = Mathf.Abs(s.y);
            for (int i = 0; i < parts.Length; i++)
            {
                float inset = i < insets.Length ? insets[i] : 0f;
                parts[i].size = new Vector2(Mathf.Max(w - inset, 0.05f), Mathf.Max(h - inset, 0.05f));
            }
            if (box is not null) box.size = new Vector2(w, h);
        }
    }
}

using System;
using Engine.Mathematics;

namespace Engine.Rendering
{
    /// <summary>A 2D affine map p → (a·x + b·y + tx, c·x + d·y + ty): local shape units to pixels, for instance.</summary>
    public readonly struct Affine2
    {
        public readonly float a, b, c, d, tx, ty;

        public Affine2(float a, float b, float c, float d, float tx, float ty)
        {
            this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
        }

        public static Affine2 identity => new Affine2(1f, 0f, 0f, 1f, 0f, 0f);

        /// <summary>Translation, counter-clockwise rotation in degrees, then scale.</summary>
        public static Affine2 TRS(Vector2 translation, float rotationDeg, Vector2 scale)
        {
            float r = rotationDeg * Mathf.Deg2Rad;
            float cs = MathF.Cos(r), sn = MathF.Sin(r);
            return new Affine2(cs * scale.x, -sn * scale.y, sn * scale.x, cs * scale.y, translation.x, translation.y);
        }

        public Vector2 Apply(float x, float y) => new Vector2(a * x + b * y + tx, c * x + d * y + ty);
        public Vector2 Apply(Vector2 p) => Apply(p.x, p.y);
        public Vector2 ApplyVector(Vector2 v) => new Vector2(a * v.x + b * v.y, c * v.x + d * v.y);

        /// <summary>This map after <paramref name="inner"/>: p → this(inner(p)).</summary>
        public Affine2 Then(in Affine2 inner) => new Affine2(
            a * inner.a + b * inner.c, a * inner.b + b * inner.d,
            c * inner.a + d * inner.c, c * inner.b + d * inner.d,
            a * inner.tx + b * inner.ty + tx, c * inner.tx + d * inner.ty + ty);

        /// <summary>The larger axis scale, to size curve subdivision and outlines.</summary>
        public float MaxScale => MathF.Max(MathF.Sqrt(a * a + c * c), MathF.Sqrt(b * b + d * d));

        /// <summary>True when the map mirrors (negative determinant).</summary>
        public bool Mirrors => a * d - b * c < 0f;
    }
}

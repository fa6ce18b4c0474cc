using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// Which layers collide: one row per layer. The matrix is symmetric (a row
    /// lists a layer exactly when that layer's row lists it back) and holds 127 colliding pairs. It is the main
    /// defence against self-hits: a team's striking and ability layers never meet its own body layer.
    /// Start-up installs it into the physics engine with <see cref="Apply"/>; queries and effectors use their own
    /// masks, not this matrix.
    /// </summary>
    public static class LayerMatrix
    {
        static readonly int[] rows = BuildRows();

        /// <summary>True when colliders on layers a and b collide; false for layers outside 0–31.</summary>
        public static bool Collides(int a, int b)
        {
            if ((uint)a >= Layers.Count || (uint)b >= Layers.Count) return false;
            return (rows[a] & (1 << b)) != 0;
        }

        /// <summary>The bit mask of the layers that layer collides with (0 for an unused or out-of-range layer).</summary>
        public static int CollisionMask(int layer) => (uint)layer < Layers.Count ? rows[layer] : 0;

        /// <summary>The matrix as a 32 × 32 table, a fresh copy.</summary>
        public static bool[,] ToTable()
        {
            var table = new bool[Layers.Count, Layers.Count];
            for (int a = 0; a < Layers.Count; a++)
                for (int b = 0; b < Layers.Count; b++)
                    table[a, b] = Collides(a, b);
            return table;
        }

        /// <summary>
        /// Hands every pair a ≤ b to the engine's setter (e.g. <c>Physics2D.SetLayerCollision</c>), colliding or
        /// not, so that whatever the engine held before is overwritten.
        /// </summary>
        public static void Apply(Action<int, int, bool> setLayerCollision)
        {
            ArgumentNullException.ThrowIfNull(setLayerCollision);
            for (int a = 0; a < Layers.Count; a++)
                for (int b = a; b < Layers.Count; b++)
                    setLayerCollision(a, b, Collides(a, b));
        }

        static int Bit(int layer) => 1 << layer;

        static int Span(int first, int last)
        {
            int mask = 0;
            for (int i = first; i <= last; i++) mask |= 1 << i;
            return mask;
        }

        static int[] BuildRows()
        {
            var r = new int[Layers.Count];
            r[0] = Bit(0) | Span(8, 13) | Bit(16) | Span(18, 20) | Span(22, 27);
            r[2] = Bit(8) | Bit(10) | Bit(11) | Bit(13) | Bit(22) | Bit(23);
            r[6] = Span(8, 12) | Bit(16) | Bit(18) | Bit(19) | Span(22, 27);
            r[8] = Bit(0) | Bit(2) | Bit(6) | Span(10, 13) | Bit(16) | Bit(19) | Span(22, 27);
            r[9] = Bit(0) | Bit(6) | Bit(11) | Bit(12) | Bit(16) | Bit(19) | Span(22, 27);
            r[10] = Bit(0) | Bit(2) | Bit(6) | Bit(8) | Bit(10) | Bit(11) | Bit(13) | Bit(16) | Span(18, 20)
                | Bit(22) | Bit(23) | Bit(26) | Bit(27);
            r[11] = Bit(0) | Bit(2) | Bit(6) | Span(8, 10) | Bit(13) | Bit(16) | Bit(18) | Span(22, 27);
            r[12] = Bit(0) | Bit(6) | Bit(8) | Bit(9) | Bit(16) | Bit(18) | Span(22, 27);
            r[13] = Bit(0) | Bit(2) | Bit(8) | Bit(10) | Bit(11) | Bit(16) | Span(18, 20) | Bit(22) | Bit(23)
                | Bit(26) | Bit(27);
            r[16] = Bit(0) | Bit(6) | Span(8, 13) | Bit(16) | Span(18, 20) | Span(22, 27);
            r[18] = Bit(0) | Bit(6) | Span(10, 13) | Bit(16) | Bit(19) | Span(22, 27);
            r[19] = Bit(0) | Bit(6) | Span(8, 10) | Bit(13) | Bit(16) | Bit(18) | Span(22, 27);
            r[20] = Bit(0) | Bit(10) | Bit(13) | Bit(16);
            r[22] = Bit(0) | Bit(2) | Bit(6) | Span(8, 13) | Bit(16) | Bit(18) | Bit(19) | Bit(23) | Bit(25) | Bit(27);
            r[23] = Bit(0) | Bit(2) | Bit(6) | Span(8, 13) | Bit(16) | Bit(18) | Bit(19) | Bit(22) | Bit(24) | Bit(26);
            r[24] = Bit(0) | Bit(6) | Bit(8) | Bit(9) | Bit(11) | Bit(12) | Bit(16) | Bit(18) | Bit(19) | Bit(23)
                | Bit(25) | Bit(27);
            r[25] = Bit(0) | Bit(6) | Bit(8) | Bit(9) | Bit(11) | Bit(12) | Bit(16) | Bit(18) | Bit(19) | Bit(22)
                | Bit(24) | Bit(26);
            r[26] = Bit(0) | Bit(6) | Span(8, 13) | Bit(16) | Bit(18) | Bit(19) | Bit(23) | Bit(25) | Bit(27);
            r[27] = Bit(0) | Bit(6) | Span(8, 13) | Bit(16) | Bit(18) | Bit(19) | Bit(22) | Bit(24) | Bit(26);
            return r;
        }
    }
}

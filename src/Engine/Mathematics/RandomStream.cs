using System.Numerics;

namespace Engine.Mathematics
{
    /// <summary>
    /// A deterministic pseudo-random stream: xoshiro128** seeded through splitmix64. Written out here rather
    /// than using System.Random so that a seed gives the same draws on every .NET version and machine (replays,
    /// seeded tests). Backs <see cref="Random"/> (gameplay) and <see cref="EffectsRandom"/> (visuals).
    /// </summary>
    public sealed class RandomStream
    {
        uint s0, s1, s2, s3;
        readonly ulong streamKey;

        /// <summary>A stream seeded like <see cref="InitState"/>.</summary>
        public RandomStream(int seed) : this(seed, 0UL)
        {
        }

        /// <summary>
        /// streamKey is mixed into every seed, so that two streams given the same seed still draw different
        /// sequences (gameplay and effects both seeded from one option).
        /// </summary>
        internal RandomStream(int seed, ulong streamKey)
        {
            this.streamKey = streamKey;
            InitState(seed);
        }

        /// <summary>Restarts the stream from seed.</summary>
        public void InitState(int seed)
        {
            ulong x = (uint)seed ^ streamKey;
            ulong a = SplitMix64(ref x);
            ulong b = SplitMix64(ref x);
            s0 = (uint)a;
            s1 = (uint)(a >> 32);
            s2 = (uint)b;
            s3 = (uint)(b >> 32);
            if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
        }

        /// <summary>
        /// The whole state, for save and restore. Setting the all-zero state (which xoshiro cannot leave, e.g. a
        /// default <see cref="RandomState"/>) seeds the stream with 0 instead.
        /// </summary>
        public RandomState State
        {
            get => new RandomState(s0, s1, s2, s3);
            set
            {
                if (value.IsZero)
                {
                    InitState(0);
                    return;
                }
                s0 = value.s0;
                s1 = value.s1;
                s2 = value.s2;
                s3 = value.s3;
            }
        }

        /// <summary>The next 32 random bits.</summary>
        public uint NextUInt()
        {
            uint result = BitOperations.RotateLeft(s1 * 5u, 7) * 9u;
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = BitOperations.RotateLeft(s3, 11);
            return result;
        }

        /// <summary>A float in [0, 1], both ends included: 24 bits over 2^24 − 1 steps.</summary>
        public float value => (NextUInt() >> 8) / 16777215f;

        /// <summary>An int in [min, max), without modulo bias; min when max ≤ min.</summary>
        public int Range(int min, int max)
        {
            if (max <= min) return min;
            uint span = (uint)((long)max - min);
            // Lemire's multiply-and-reject: the high word of bits × span is uniform once the low word clears the threshold.
            ulong product = (ulong)NextUInt() * span;
            uint low = (uint)product;
            if (low < span)
            {
                uint threshold = (0u - span) % span;
                while (low < threshold)
                {
                    product = (ulong)NextUInt() * span;
                    low = (uint)product;
                }
            }
            return (int)(min + (long)(product >> 32));
        }

        /// <summary>A float between a and b with both ends included (either order).</summary>
        public float Range(float a, float b) => MapUnit(a, b, value);

        /// <summary>
        /// A point uniform in the unit disc (edge included). Rejection sampling uses only arithmetic, so the
        /// points are bit-identical on every machine, unlike a sine/cosine form.
        /// </summary>
        public Vector2 insideUnitCircle
        {
            get
            {
                while (true)
                {
                    float x = value * 2f - 1f;
                    float y = value * 2f - 1f;
                    if (x * x + y * y <= 1f) return new Vector2(x, y);
                }
            }
        }

        /// <summary>
        /// Maps a unit value in [0, 1] onto [a, b]. Written as a weighted sum so that 0 gives exactly a and 1
        /// gives exactly b (a + (b − a) × 1 can miss b by rounding), then kept inside the range.
        /// </summary>
        internal static float MapUnit(float a, float b, float unit)
        {
            float result = a * (1f - unit) + b * unit;
            float lo = a < b ? a : b;
            float hi = a < b ? b : a;
            if (result < lo) return lo;
            if (result > hi) return hi;
            return result;
        }

        static ulong SplitMix64(ref ulong x)
        {
            x += 0x9E3779B97F4A7C15UL;
            ulong z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}

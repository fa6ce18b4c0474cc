namespace Engine.Mathematics
{
    /// <summary>
    /// The random stream for particles and other visuals, separate from the gameplay <see cref="Random"/> so that
    /// visual draws never shift gameplay ones. Same API as <see cref="Random"/>.
    /// </summary>
    public static class EffectsRandom
    {
        /// <summary>Mixed into every seed so that the effects stream differs from the gameplay one for the same seed.</summary>
        const ulong EffectsStreamKey = 0x4546_4658_0000_0000UL;

        static readonly RandomStream stream = new RandomStream(0, EffectsStreamKey);

        /// <summary>Restarts the stream from seed.</summary>
        public static void InitState(int seed) => stream.InitState(seed);

        /// <summary>The whole state, for save and restore.</summary>
        public static RandomState State
        {
            get => stream.State;
            set => stream.State = value;
        }

        /// <summary>A float in [0, 1], both ends included.</summary>
        public static float value => stream.value;

        /// <summary>An int in [min, max); min when max ≤ min.</summary>
        public static int Range(int min, int max) => stream.Range(min, max);

        /// <summary>A float between a and b, both ends included.</summary>
        public static float Range(float a, float b) => stream.Range(a, b);

        /// <summary>A point uniform in the unit disc.</summary>
        public static Vector2 insideUnitCircle => stream.insideUnitCircle;
    }
}

namespace Engine.Mathematics
{
    /// <summary>
    /// The gameplay random stream: damage rolls, bot decisions, track generation. Seeded at start-up from the
    /// engine options (the clock in normal play, a fixed seed in tests). Visuals must use <see cref="EffectsRandom"/>
    /// instead, so that a change to particles never shifts a gameplay draw.
    /// </summary>
    public static class Random
    {
        static readonly RandomStream stream = new RandomStream(0, 0UL);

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

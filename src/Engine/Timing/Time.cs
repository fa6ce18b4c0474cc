using System;

namespace Engine.Timing
{
    /// <summary>
    /// Game time. deltaTime is the scaled frame time, and inside a physics step (FixedUpdate, contact handlers)
    /// it equals fixedDeltaTime. Unscaled times come from the host's clock.
    /// </summary>
    public static class Time
    {
        internal static double frameTime;
        internal static double fixedTimeValue;
        internal static double unscaledTimeValue;
        internal static double levelLoadTime;
        internal static float frameDelta;
        internal static float unscaledDelta;
        internal static bool inStep;
        static float scale = 1f;
        static float fixedDelta = 0.02f;
        static float maxDelta = 0.3333333f;

        public static float deltaTime => inStep ? fixedDelta : frameDelta;
        public static float unscaledDeltaTime => unscaledDelta;
        public static float fixedUnscaledDeltaTime => fixedDelta;
        public static float time => (float)(inStep ? fixedTimeValue : frameTime);
        public static float fixedTime => (float)fixedTimeValue;
        public static float unscaledTime => (float)unscaledTimeValue;
        public static float realtimeSinceStartup => (float)unscaledTimeValue;
        public static float timeSinceLevelLoad => (float)((inStep ? fixedTimeValue : frameTime) - levelLoadTime);
        public static int frameCount { get; internal set; }
        public static long fixedStepCount { get; internal set; }
        public static bool inFixedTimeStep => inStep;

        internal static double timeAsDouble => inStep ? fixedTimeValue : frameTime;
        internal static double realtimeSinceStartupAsDouble => unscaledTimeValue;

        /// <summary>0..100; 0 stops the physics steps, timed calls and scaled waits but not Update.</summary>
        public static float timeScale
        {
            get => scale;
            set => scale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 100f);
        }

        /// <summary>The physics step; a change takes effect from the next step.</summary>
        public static float fixedDeltaTime
        {
            get => fixedDelta;
            set => fixedDelta = value > 0.0001f && !float.IsNaN(value) ? value : 0.0001f;
        }

        /// <summary>Caps the real time one frame may add before scaling.</summary>
        public static float maximumDeltaTime
        {
            get => maxDelta;
            set => maxDelta = value > 0f && !float.IsNaN(value) ? value : 0.3333333f;
        }

        internal static void Reset()
        {
            frameTime = fixedTimeValue = unscaledTimeValue = levelLoadTime = 0;
            frameDelta = unscaledDelta = 0f;
            inStep = false;
            scale = 1f;
            fixedDelta = 0.02f;
            maxDelta = 0.3333333f;
            frameCount = 0;
            fixedStepCount = 0;
        }
    }
}

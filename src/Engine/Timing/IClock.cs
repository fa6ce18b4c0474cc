namespace Engine.Timing
{
    /// <summary>The source of real time for the frame loop: the desktop's real clock, or a fake clock headless.</summary>
    public interface IClock
    {
        /// <summary>Real seconds since the previous call (the first call returns the first frame's time).</summary>
        double NextFrameDelta();
    }

    /// <summary>Advances by a fixed step per frame (a script may change it), so headless runs are deterministic.</summary>
    public sealed class FakeClock : IClock
    {
        public FakeClock(double frameDelta) { FrameDelta = frameDelta; }

        /// <summary>Real seconds each frame advances.</summary>
        public double FrameDelta { get; set; }

        /// <summary>A one-off frame time for the next frame only (a stall, say).</summary>
        public double? NextOverride { get; set; }

        public double Now { get; private set; }

        public double NextFrameDelta()
        {
            double d = NextOverride ?? FrameDelta;
            NextOverride = null;
            Now += d;
            return d;
        }
    }

    /// <summary>Wall-clock time, injectable so reward timers can be tested. Game timers store UTC ticks.</summary>
    public static class SystemClock
    {
        static System.Func<System.DateTime>? source;

        public static System.DateTime UtcNow => source?.Invoke() ?? System.DateTime.UtcNow;

        /// <summary>Replaces the wall clock (tests); null restores the real one.</summary>
        public static void Override(System.Func<System.DateTime>? clock) => source = clock;
    }
}

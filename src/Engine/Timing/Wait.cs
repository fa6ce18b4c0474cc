using System;

namespace Engine.Timing
{
    /// <summary>The waits a routine yields. <c>yield return null</c> waits for the next frame.</summary>
    public static class Wait
    {
        /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
        public static WaitSeconds Seconds(float seconds) => new WaitSeconds(seconds, false);

        /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
        public static WaitSeconds RealSeconds(float seconds) => new WaitSeconds(seconds, true);

        public static WaitCondition Until(Func<bool> condition) => new WaitCondition(condition, true);

        public static WaitCondition While(Func<bool> condition) => new WaitCondition(condition, false);
    }

    public sealed class WaitSeconds
    {
        internal readonly float seconds;
        internal readonly bool realTime;
        internal WaitSeconds(float seconds, bool realTime) { this.seconds = seconds; this.realTime = realTime; }
    }

    public sealed class WaitCondition
    {
        internal readonly Func<bool> condition;
        internal readonly bool until;
        internal WaitCondition(Func<bool> condition, bool until) { this.condition = condition; this.until = until; }

        internal bool Satisfied()
        {
            bool v = condition();
            return until ? v : !v;
        }
    }
}

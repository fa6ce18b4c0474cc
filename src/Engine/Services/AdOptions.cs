using System;

namespace Engine.Services
{
    /// <summary>
    /// Switches of the advertising stand-in. The host sets them from its options; tests may change them
    /// between calls (the mode is read at each load and show).
    /// </summary>
    public static class AdOptions
    {
        public const double WindowDuration = 3.0;

        static double duration = WindowDuration;

        public static AdMode Mode { get; set; } = AdMode.Grant;

        /// <summary>Real (unscaled) seconds the overlay stays up; 0 closes it at the next frame.</summary>
        public static double Duration
        {
            get => duration;
            set => duration = double.IsFinite(value) ? Math.Max(0.0, value) : WindowDuration;
        }

        internal static void Configure(AdMode mode, double? seconds, bool headless)
        {
            Mode = mode;
            Duration = seconds ?? (headless ? 0.0 : WindowDuration);
        }
    }
}

namespace Engine.Services
{
    /// <summary>Values for <see cref="Screen.sleepTimeout"/>.</summary>
    public static class SleepTimeout
    {
        /// <summary>The screen never dims or sleeps while the game runs.</summary>
        public const int NeverSleep = -1;

        /// <summary>The system's own setting.</summary>
        public const int SystemSetting = -2;
    }
}

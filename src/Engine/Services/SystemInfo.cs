using System;

namespace Engine.Services
{
    /// <summary>
    /// Facts about the device that the advertising gate reads. The desktop reports SDK level 30 and its real
    /// memory; headless runs report 8192 MB so that runs are the same on every machine. Both can be overridden.
    /// </summary>
    public static class SystemInfo
    {
        public const int DefaultSdkLevel = 30;
        public const int HeadlessMemoryMb = 8192;

        /// <summary>Replaces <see cref="platformSdkLevel"/> when set.</summary>
        public static int? platformSdkLevelOverride { get; set; }

        /// <summary>Replaces <see cref="systemMemorySize"/> when set.</summary>
        public static int? systemMemorySizeOverride { get; set; }

        public static int platformSdkLevel => platformSdkLevelOverride ?? DefaultSdkLevel;

        /// <summary>Memory in MB.</summary>
        public static int systemMemorySize => systemMemorySizeOverride ?? (Application.isHeadless ? HeadlessMemoryMb : MachineMemoryMb());

        static int MachineMemoryMb()
        {
            long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
            if (bytes <= 0) return HeadlessMemoryMb;
            return (int)Math.Min(int.MaxValue, bytes / (1024L * 1024L));
        }

        internal static void Configure(int? sdkLevel, int? memoryMb)
        {
            platformSdkLevelOverride = sdkLevel;
            systemMemorySizeOverride = memoryMb;
        }
    }
}

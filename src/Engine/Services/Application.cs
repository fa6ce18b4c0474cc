using Engine.Hosting;
using Engine.Storage;

namespace Engine
{
    public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

    /// <summary>Facts about the running application and the requests it can make of the host.</summary>
    public static class Application
    {
        static int targetRate = 30;

        /// <summary>Frames per second the desktop paces to; the headless default frame time is 1 / this.</summary>
        public static int targetFrameRate
        {
            get => targetRate;
            set => targetRate = value <= 0 ? 60 : value;
        }

        public static string version => "1.0.0";

        public static string productName => "Hinge Brawl";

        /// <summary>The data folder (saves, settings, levels).</summary>
        public static string persistentDataPath => DataFiles.Root;

        /// <summary>True in headless runs (tests, benchmarks).</summary>
        public static bool isHeadless { get; internal set; } = true;

        internal static bool quitRequested;

        /// <summary>Ends the application after the current frame.</summary>
        public static void Quit()
        {
            quitRequested = true;
            Log.Info("Quit requested");
        }

        internal static void Reset()
        {
            targetRate = 30;
            quitRequested = false;
        }
    }
}

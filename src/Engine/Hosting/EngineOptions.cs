using Engine.Services;
namespace Engine.Hosting
{
    /// <summary>How a host starts the engine: data folder, random seed, frame time, screen size and test switches.</summary>
    public sealed class EngineOptions
    {
        /// <summary>The data folder; headless runs without one get a fresh temporary folder, never the player's profile.</summary>
        public string? DataRoot { get; set; }

        /// <summary>The gameplay random seed; null draws one from the clock.</summary>
        public int? Seed { get; set; }

        /// <summary>Real seconds per headless frame; null means 1 / Application.targetFrameRate at each frame.</summary>
        public double? FrameDelta { get; set; }

        public int ScreenWidth { get; set; } = 1280;
        public int ScreenHeight { get; set; } = 720;

        /// <summary>Two-letter language code that overrides the system's (tests, --language).</summary>
        public string? SystemLanguage { get; set; }

        /// <summary>What the advertising stand-in does with loads and shows (tests pick each path).</summary>
        public AdMode AdMode { get; set; } = AdMode.Grant;

        /// <summary>Real seconds an ad overlay stays up; null means 3 s in a window and 0 headless.</summary>
        public double? AdDuration { get; set; }

        /// <summary>How web requests leave the machine; null uses the real HTTPS client.</summary>
        public IWebTransport? WebTransport { get; set; }

        /// <summary>Fixed reachability instead of asking the network adapters (headless runs default to reachable).</summary>
        public NetworkReachability? InternetReachability { get; set; }

        /// <summary>Memory size in MB instead of the machine's (headless runs default to 8192).</summary>
        public int? SystemMemorySize { get; set; }

        /// <summary>Platform SDK level instead of the default 30.</summary>
        public int? PlatformSdkLevel { get; set; }

        /// <summary>Keep the frame description of every frame for inspection (tests, screenshots).</summary>
        public bool KeepFrames { get; set; }

        /// <summary>Capture log lines in <see cref="EngineHost.Log"/> instead of only writing them to the console.</summary>
        public bool CaptureLog { get; set; } = true;
    }
}

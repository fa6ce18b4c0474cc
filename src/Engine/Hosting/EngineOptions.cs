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

        /// <summary>Keep the frame description of every frame for inspection (tests, screenshots).</summary>
        public bool KeepFrames { get; set; }

        /// <summary>Capture log lines in <see cref="EngineHost.Log"/> instead of only writing them to the console.</summary>
        public bool CaptureLog { get; set; } = true;
    }
}

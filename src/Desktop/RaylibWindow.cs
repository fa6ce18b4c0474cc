/*
 * Opens the window and runs the program in it, returning a process exit code: 0 for success, 1 for
 * a failed screenshot, 3 when no window can be opened. Run checks for a display, creates the
 * window, loads a font, builds the renderer, input, measurer and audio around it, then either
 * hands over to WeaponSheets or drives an EngineHost frame by frame. Graphics objects depend on
 * the window, so they are made after InitWindow and released before CloseWindow. Captures are
 * requested through the renderer's CapturePath just before the frame that should be saved.
 */
using System.Diagnostics;
using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Timing;
using HingeBrawl.Scenes;
using Raylib_cs;

namespace Desktop
{
    /// <summary>
    /// The game window: 1280×720 by default, resizable, high-DPI aware, anti-aliased (4× multisampling), vsync
    /// and the frame rate the game sets; F11 or Alt+Enter toggles full screen. Runs the engine on the real clock,
    /// or, in screenshot mode, a fixed number of frames on the fake clock and saves the last one as a PNG.
    /// </summary>
    public static class RaylibWindow
    {
        /// <summary>
        /// Tried in this order by LoadFont; the first file that exists and loads wins, so the order
        /// is the preference.
        /// </summary>
        static readonly string[] FontCandidates =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/local/share/fonts/DejaVuSans.ttf",
            "C:\\Windows\\Fonts\\segoeui.ttf",
            "C:\\Windows\\Fonts\\arial.ttf",
            "/System/Library/Fonts/Supplemental/Arial.ttf",
            "/Library/Fonts/Arial.ttf",
        };

        /// <summary>Glyph size the font atlas is rasterised at; smaller text is filtered down from it.</summary>
        const int FontAtlasSize = 64;

        /// <summary>
        /// On Linux the window library crashes rather than failing when there is no display at all, so look first.
        /// </summary>
        static bool DisplayAvailable()
        {
            // Only Linux and FreeBSD are probed; other systems go straight to InitWindow.
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
            // A Wayland session is accepted on the variable alone, with no connection attempted.
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
            try
            {
                // A null name makes Xlib use the DISPLAY variable. A set variable is not enough,
                // as the server it names may not answer, so a connection is opened and closed
                // again.
                IntPtr display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero) return false;
                XCloseDisplay(display);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No X client library to ask: let the window library try.
                return true;
            }
        }

        [System.Runtime.InteropServices.DllImport("libX11.so.6")]
        static extern IntPtr XOpenDisplay(IntPtr name);

        [System.Runtime.InteropServices.DllImport("libX11.so.6")]
        static extern int XCloseDisplay(IntPtr display);

        /// <summary>
        /// Expects to own the window from start to finish. Its finally block also runs when the
        /// weapon sheets return early or a frame throws.
        /// </summary>
        public static int Run(CommandLine cmd)
        {
            bool sheets = cmd.WeaponSheetsDir is not null;
            // Weapon sheets count as a screenshot run, so they also go without vsync and get the
            // audio object built with the same flag.
            bool shot = cmd.ScreenshotPath is not null || sheets;
            if (!DisplayAvailable())
            {
                Console.Error.WriteLine("Could not open a window: no display is available (try --headless)");
                return 3;
            }
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow;
            // Screenshot runs take their time from FakeClock, so waiting for the display's refresh
            // would only slow them down.
            if (!shot) flags |= ConfigFlags.VSyncHint;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Raylib reads these flags while creating the window, so they must be set before
            // InitWindow.
            Raylib.SetConfigFlags(flags);
            if (sheets) Raylib.InitWindow(WeaponSheets.PanelWidth, WeaponSheets.PanelHeight, "Hinge Brawl");
            else Raylib.InitWindow(cmd.Width, cmd.Height, "Hinge Brawl");
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("Could not open a window (is a display available? try --headless)");
                return 3;
            }
            // Raylib closes the window on Escape by default; with no exit key, Escape reaches the
            // game as an ordinary key.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 200);
            // Needs the open window, because the glyph atlas becomes a GPU texture.
            Font font = LoadFont(out bool ownFont);
            var renderer = new RaylibRenderer(font);
            var input = new RaylibInput { Clicks = cmd.Clicks, Drags = cmd.Drags };
            var measurer = new RaylibTextMeasurer(font);
            using var audio = new RaylibAudio(shot);
            int exit = 0;
            try
            {
                if (sheets) return WeaponSheets.Run(cmd, renderer, input, measurer, font);
                // FakeClock steps by a fixed amount, 1/60 s unless the command line gives another,
                // so a screenshot run does not depend on the machine's speed.
                IClock clock = shot ? new FakeClock(cmd.FrameDelta ?? 1.0 / 60.0) : new RealClock();
                var options = new EngineOptions
                {
                    Seed = cmd.Seed,
                    DataRoot = cmd.DataDir,
                    CaptureLog = false,
                    ScreenWidth = Raylib.GetScreenWidth(),
                    ScreenHeight = Raylib.GetScreenHeight(),
                    FrameDelta = cmd.FrameDelta,
                    SystemLanguage = cmd.Language,
                    WebTransport = cmd.PublishedVersion is { } published ? new StandInVersion(published) : null,
                };
                // Declared inside the try, so the host is disposed before the finally block frees
                // the renderer, the font and the window. The audio object, declared outside, is
                // disposed last.
                using var host = EngineHost.CreateWithClock(options, clock);
                host.AttachWindow(renderer, input, measurer);
                host.AttachAudio(audio);
                GameScenes.Register();
                host.LoadScene(cmd.Scene);
                // SetTargetFPS is called only when the game's value changes. Since this starts at
                // -1, a target of -1 leaves Raylib's own setting alone.
                int rate = -1;
                // Without a screenshot or an explicit frame count the loop runs until the window
                // closes or the game asks to quit.
                int limit = shot || cmd.FramesGiven ? cmd.Frames : int.MaxValue;
                for (int frame = 0; frame < limit; frame++)
                {
                    if (Raylib.WindowShouldClose() || host.QuitRequested) break;
                    if (!shot && rate != Application.targetFrameRate)
                    {
                        rate = Application.targetFrameRate;
                        Raylib.SetTargetFPS(rate);
                    }
                    if (Raylib.IsKeyPressed(KeyboardKey.F11) ||
                        (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
                        ToggleFullScreen();
                    // Set before RunFrame, because Draw reads it during that frame. With a limit
                    // of 10, frame 9 goes to the main path, even if Shots lists 9 too.
                    if (shot && frame == limit - 1) renderer.CapturePath = Path.GetFullPath(cmd.ScreenshotPath!);
                    else if (shot && Array.IndexOf(cmd.Shots, frame) >= 0) renderer.CapturePath = Path.GetFullPath(CommandLine.ShotPath(cmd.ScreenshotPath!, frame));
                    host.RunFrame();
                }
                if (shot)
                {
                    if (limit == 0) Console.Error.WriteLine("--frames 0 draws nothing to save");
                    // Null counts as failure as well: with zero frames nothing was captured, so
                    // both messages appear and the exit code is 1.
                    if (renderer.CaptureSucceeded != true)
                    {
                        Console.Error.WriteLine("Screenshot was not written: " + cmd.ScreenshotPath);
                        exit = 1;
                    }
                    else
                    {
                        Console.WriteLine("screenshot=" + cmd.ScreenshotPath + " frames=" + host.FramesRun + " size=" + Screen.width + "x" + Screen.height);
                    }
                }
            }
            finally
            {
                // The textures and the font live in the window's graphics context, so they go
                // before CloseWindow. Raylib's built-in font is not ours to unload, which is what
                // ownFont records.
                renderer.Dispose();
                if (ownFont) Raylib.UnloadFont(font);
                Raylib.CloseWindow();
            }
            return exit;
        }

        /// <summary>
        /// Reads the state back from the window after the toggle, so Screen.fullScreen reports what
        /// really happened.
        /// </summary>
        static void ToggleFullScreen()
        {
            Raylib.ToggleBorderlessWindowed();
            Screen.fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }

        /// <summary>
        /// The atlas holds just the code points passed to LoadFontEx, so a new icon symbol has to
        /// be added here before it can be drawn.
        /// </summary>
        static readonly int[] IconCodepoints =
        {
            0x2022, 0x2190, 0x2191, 0x2192, 0x2193, 0x21E6, 0x25B6, 0x25C9, 0x25CE, 0x25AE, 0x266A, 0x266B,
            0x2709, 0x270E, 0x2714, 0x2715, 0x2699, 0x26A1, 0x2605,
        };

        static unsafe Font LoadFont(out bool own)
        {
            // Latin-1 and Latin Extended-A: accented names and level titles draw without boxes; then the few
            // symbols the interface draws as icons (bullet, arrows, play, music, mail, pencil, tick, cross, gear…).
            var codepoints = new int[383 - 32 + 1 + IconCodepoints.Length];
            // Slots 0 to 351 take code points 32 to 383, and the 19 icons follow in slots 352 to
            // 370, making 371 in all.
            for (int i = 0; i < 383 - 32 + 1; i++) codepoints[i] = 32 + i;
            for (int i = 0; i < IconCodepoints.Length; i++) codepoints[383 - 32 + 1 + i] = IconCodepoints[i];
            for (int i = 0; i < FontCandidates.Length; i++)
            {
                string path = FontCandidates[i];
                if (!File.Exists(path)) continue;
                Font f = Raylib.LoadFontEx(path, FontAtlasSize, codepoints, codepoints.Length);
                // A font without an atlas texture or glyphs is passed over and the next candidate
                // is tried.
                if (f.Texture.Id == 0 || f.GlyphCount == 0) continue;
                // Trilinear filtering blends between mipmap levels, so these must exist first;
                // they keep text much smaller than the atlas size smooth.
                Raylib.GenTextureMipmaps(ref f.Texture);
                Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                own = true;
                return f;
            }
            Log.Warning("No system TTF font found; using Raylib's built-in font");
            own = false;
            return Raylib.GetFontDefault();
        }

        /// <summary>Seconds between frames from a monotonic stopwatch.</summary>
        sealed class RealClock : IClock
        {
            /// <summary>
            /// Starts with the object, so the first delta covers the time since the clock was made,
            /// including any loading done in between.
            /// </summary>
            readonly Stopwatch watch = Stopwatch.StartNew();
            double last;

            public double NextFrameDelta()
            {
                double now = watch.Elapsed.TotalSeconds;
                double d = now - last;
                last = now;
                return d;
            }
        }
    }
}

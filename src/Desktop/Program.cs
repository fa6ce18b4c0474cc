using System;
using System.Globalization;
using Engine;
using Engine.Hosting;
using HingeBrawl.Scenes;

namespace Desktop
{
    /// <summary>
    /// Entry point. <c>--headless --frames N</c> runs the game without a window on a fixed clock and prints one
    /// summary line; other options: <c>--scene K</c>, <c>--seed S</c>, <c>--data-dir PATH</c>.
    /// </summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            if (!CommandLine.TryParse(args, out var cmd, out string? error))
            {
                Console.Error.WriteLine(error);
                Console.Error.WriteLine(CommandLine.Usage);
                return 2;
            }
            if (cmd.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (!cmd.Headless)
            {
                // The window arrives with the desktop backend; until then the game runs headless.
                Log.Warning("No window backend in this build; running headless.");
            }
            return RunHeadless(cmd);
        }

        static int RunHeadless(CommandLine cmd)
        {
            var options = new EngineOptions { Seed = cmd.Seed, DataRoot = cmd.DataDir, SystemLanguage = cmd.Language, CaptureLog = false };
            using var host = EngineHost.CreateHeadless(options);
            GameScenes.Register();
            host.LoadScene(cmd.Scene);
            host.RunFrames(cmd.Frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames={host.FramesRun} steps={host.StepsRun} scene={SceneManager.GetActiveScene().name} seed={host.Seed} time={Time.time:0.000}"));
            return 0;
        }
    }

    /// <summary>The parsed command line.</summary>
    public sealed class CommandLine
    {
        public const string Usage = "usage: Desktop [--headless] [--frames N] [--scene 0|1|2] [--seed S] [--data-dir PATH] [--language xx] [--screenshot PATH]";

        public bool Headless;
        public bool Help;
        public int Frames = 600;
        public int Scene = GameScenes.Menu;
        public int? Seed;
        public string? DataDir;
        public string? Language;
        public string? ScreenshotPath;

        public static bool TryParse(string[] args, out CommandLine cmd, out string? error)
        {
            cmd = new CommandLine();
            error = null;
            for (int i = 0; i < args.Length; i++)
            {
                string a = args[i];
                switch (a)
                {
                    case "--headless": cmd.Headless = true; break;
                    case "--help": case "-h": cmd.Help = true; break;
                    case "--frames":
                        if (!TryInt(args, ref i, 0, int.MaxValue, out cmd.Frames)) { error = "--frames needs a count"; return false; }
                        break;
                    case "--scene":
                        if (!TryInt(args, ref i, 0, GameScenes.BuildList.Count - 1, out cmd.Scene)) { error = "--scene needs 0, 1 or 2"; return false; }
                        break;
                    case "--seed":
                        if (!TryInt(args, ref i, int.MinValue, int.MaxValue, out int seed)) { error = "--seed needs a number"; return false; }
                        cmd.Seed = seed;
                        break;
                    case "--data-dir":
                        if (i + 1 >= args.Length) { error = "--data-dir needs a path"; return false; }
                        cmd.DataDir = args[++i];
                        break;
                    case "--language":
                        if (i + 1 >= args.Length) { error = "--language needs a two-letter code"; return false; }
                        cmd.Language = args[++i];
                        break;
                    case "--screenshot":
                        if (i + 1 >= args.Length) { error = "--screenshot needs a path"; return false; }
                        cmd.ScreenshotPath = args[++i];
                        break;
                    default:
                        error = "unknown option " + a;
                        return false;
                }
            }
            return true;
        }

        static bool TryInt(string[] args, ref int i, int min, int max, out int value)
        {
            value = 0;
            if (i + 1 >= args.Length) return false;
            if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return false;
            return value >= min && value <= max;
        }
    }
}

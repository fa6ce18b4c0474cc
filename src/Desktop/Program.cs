/*
 * Turns the command line into one run of the game and an exit code. Main parses the options into a
 * CommandLine, answers a help or image-check request at once, settles the data folder, and copies
 * the start options into static fields of the game before a window or a headless engine starts. A
 * headless run builds a host, registers and loads a scene, runs the asked number of frames and
 * prints a summary. CommandLine walks the arguments once from left to right, and its small Try
 * parsers each read one value format and answer false on bad text, which TryParse turns into an
 * error message.
 */
using System.Globalization;
using System;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using HingeBrawl.Scenes;
using HingeBrawl.Content;

namespace Desktop
{
    /// <summary>
    /// Entry point. Without options the game opens its window. <c>--headless --frames N</c> runs the game without
    /// a window on a fixed clock and prints one summary line; <c>--screenshot PATH --frames N</c> runs N frames in
    /// the window on the fixed clock and saves the last as a PNG; <c>--check-image PATH</c> fails on a missing or
    /// blank PNG. Other options: <c>--scene K</c>, <c>--seed S</c>, <c>--data-dir PATH</c>, <c>--frame-delta S</c>,
    /// <c>--size WxH</c>, <c>--weapon probe</c> (every fighter gets the probe club), <c>--weapon pools</c> (the pool
    /// probe), <c>--weapon N</c> (every fighter gets weapon N), <c>--map N</c> (the first duel is on map N, 0–41, or on the test map with <c>test</c>), <c>--places T,T,T,T</c>
    /// (the four place types of the first match as the settings store them: −1 empty, 0 human, 1–3 computer levels),
    /// <c>--survival T</c>, <c>--level B1</c> (a challenge level, 0–204) and <c>--minigame I</c> (a mini-game, 0–2).
    /// </summary>
    public static class Program
    {
        /// <summary>
        /// The exit code is 2 for bad options or an unusable data folder and 0 for help; the image
        /// check, the window and the headless run supply their own.
        /// </summary>
        public static int Main(string[] args)
        {
            // On failure cmd is only partly filled, so nothing below may run with it.
            if (!CommandLine.TryParse(args, out var cmd, out string? error))
            {
                Console.Error.WriteLine(error);
                Console.Error.WriteLine(CommandLine.Usage);
                return 2;
            }
            // Help is answered only after the whole line has parsed, so --help followed by an
            // unknown option still ends with code 2.
            if (cmd.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            // This comes before the data folder is chosen, so checking an image needs no folder,
            // and the other options given with it have no effect.
            if (cmd.CheckImagePath is not null) return ImageCheck.Run(cmd.CheckImagePath);
            // The data folder is settled before any window or engine starts: a bad one costs one line, not a crash.
            bool temporary = cmd.DataDir is null && cmd.Headless;
            string? root = DataFolder.Choose(cmd.DataDir, cmd.Headless, out string? problem, out string? warning);
            if (root is null)
            {
                Console.Error.WriteLine("Desktop: " + problem);
                return 2;
            }
            if (warning is not null) Console.Error.WriteLine("Desktop: warning: " + warning);
            // From here on DataDir is never null. That is why temporary is worked out earlier:
            // computed after this line it would be false for every run, and headless runs would
            // leave their folders behind.
            cmd.DataDir = root;
            // The options reach the game through these static fields, so they are set before
            // either kind of run can load a scene. A null map, survival track, level, mini-game or
            // place list, or a weapon of 0, means the option was not given.
            HingeBrawl.Weapons.Core.weaponChoose.ProbeForAll = cmd.ProbeWeapon;
            HingeBrawl.Weapons.Core.weaponChoose.PoolsForAll = cmd.PoolsWeapon;
            HingeBrawl.Weapons.Core.weaponChoose.WeaponForAll = cmd.Weapon;
            HingeBrawl.Match.AbilityCue.Cues = cmd.Cues;
            HingeBrawl.Scenes.GameSetup.StartMap = cmd.Map;
            HingeBrawl.Scenes.GameSetup.StartSurvival = cmd.Survival;
            HingeBrawl.Scenes.GameSetup.StartLevel = cmd.Level;
            HingeBrawl.Scenes.GameSetup.StartMiniGame = cmd.MiniGame;
            HingeBrawl.Match.GameManager.StartPlaces = cmd.Places;
            HingeBrawl.Menus.Services.CheckUpdate.RunningVersionOverride = cmd.RunningVersion;
            // Only the address is swapped here. In a headless run the text itself is answered by
            // the StandInVersion that RunHeadless passes as the web transport.
            if (cmd.PublishedVersion is not null) HingeBrawl.Menus.Services.CheckUpdate.VersionUrlOverride = StandInVersion.Address;
            // A windowed run never owns a temporary folder by the rule above, so it can return
            // here without passing through the cleanup.
            if (!cmd.Headless) return RaylibWindow.Run(cmd);
            // The host is disposed inside RunHeadless as that method ends, so the folder is
            // deleted only after the engine using it has been closed.
            try
            {
                return RunHeadless(cmd);
            }
            finally
            {
                // A headless run's own temporary folder goes with it.
                if (temporary) TryDelete(root);
            }
        }

        /// <summary>
        /// Cleanup is best effort: an I/O error or a refused access is swallowed, so a file still
        /// held open cannot change the result of a finished run. Other exceptions still pass
        /// through.
        /// </summary>
        static void TryDelete(string folder)
        {
            try { System.IO.Directory.Delete(folder, recursive: true); }
            catch (System.IO.IOException) { }
            catch (UnauthorizedAccessException) { }
        }

        /// <summary>
        /// Needs DataDir already settled by Main. It returns 0 once the frames have run; a failure
        /// on the way shows up as an exception, not as another code.
        /// </summary>
        static int RunHeadless(CommandLine cmd)
        {
            // The nullable options are passed on as they are, null when not given. The transport
            // is chosen by a null test alone, so an empty published text still counts as given and
            // gets a StandInVersion.
            var options = new EngineOptions
            {
                Seed = cmd.Seed, DataRoot = cmd.DataDir, SystemLanguage = cmd.Language, CaptureLog = false, FrameDelta = cmd.FrameDelta,
                ScreenWidth = cmd.Width, ScreenHeight = cmd.Height,
                WebTransport = cmd.PublishedVersion is { } published ? new StandInVersion(published) : null,
            };
            using var host = EngineHost.CreateHeadless(options);
            // LoadScene is given a bare scene number, so the scenes are registered first.
            GameScenes.Register();
            host.LoadScene(cmd.Scene);
            host.RunFrames(cmd.Frames);
            // The invariant culture keeps the line the same under every system language: a time of
            // 2.5 prints as 2.500, never with a comma. The hash is padded to 16 hex digits, so
            // lines of two runs can be compared as text.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames={host.FramesRun} steps={host.StepsRun} scene={SceneManager.GetActiveScene().name} seed={host.Seed} time={Time.time:0.000} state={host.PhysicsStateHash:x16}"));
            return 0;
        }
    }

    /// <summary>The parsed command line.</summary>
    public sealed class CommandLine
    {
        /// <summary>
        /// Built once when the type is initialised; the scene part comes from the build list, so it
        /// follows that list when scenes are added.
        /// </summary>
        public static readonly string Usage = "usage: Desktop [--headless] [--frames N] [--scene " + SceneChoices() + "] [--seed S] [--data-dir PATH] [--language xx] [--frame-delta S] [--size WxH] [--screenshot PATH] [--check-image PATH] [--weapon probe|pools|N] [--map N|test] [--places T,T,T,T] [--survival 0|1|2] [--level B1] [--minigame 0|1|2] [--running-version V] [--published-version TEXT] [--shots F,F,...] [--clicks x,y@frame;...] [--drags x,y>x,y@from-to;...] [--fire ability@frame[:x,y];...] [--weapon-sheets DIR] [--help]";

        /// <summary>
        /// Joins the build indexes with bars: a list of three scenes gives 0|1|2.
        /// </summary>
        static string SceneChoices()
        {
            var choices = new string[GameScenes.BuildList.Count];
            for (int i = 0; i < choices.Length; i++) choices[i] = i.ToString(CultureInfo.InvariantCulture);
            return string.Join("|", choices);
        }

        /// <summary>The shortest fixed frame time: below it the game would all but stand still.</summary>
        public const double MinFrameDelta = 0.0001;

        public bool Headless;
        public bool Help;
        /// <summary>
        /// Used when --frames is absent; FramesGiven tells this default from an explicit 600.
        /// </summary>
        public int Frames = 600;
        /// <summary>
        /// The options that start a fight replace this default, but only when --scene has not named
        /// a scene.
        /// </summary>
        public int Scene = SceneNumbers.Menu;
        /// <summary>
        /// Null means no seed was asked for, which keeps 0 and negative numbers usable as real
        /// seeds.
        /// </summary>
        public int? Seed;
        /// <summary>
        /// Null until --data-dir is read; Main then overwrites it with the folder actually chosen.
        /// </summary>
        public string? DataDir;
        public string? Language;
        public string? ScreenshotPath;
        public string? CheckImagePath;
        /// <summary>Where <c>--weapon-sheets</c> writes one sheet per weapon in the draw and one of them all held; null for a normal run.</summary>
        public string? WeaponSheetsDir;
        /// <summary>
        /// Set only after the count has parsed.
        /// </summary>
        public bool FramesGiven;
        public bool ProbeWeapon;
        /// <summary>Every fighter gets the pool probe.</summary>
        public bool PoolsWeapon;
        /// <summary>The weapon number every fighter gets, 0 for the normal choice.</summary>
        public int Weapon;
        /// <summary>The map of the first duel, when given.</summary>
        public int? Map;
        /// <summary>The survival track (0–2) a direct start into the fight scene runs, if any.</summary>
        public int? Survival;
        /// <summary>The challenge level (0–204) a direct start into the fight scene plays, if any.</summary>
        public int? Level;
        /// <summary>The mini-game (0–2) a direct start into the fight scene plays, if any.</summary>
        public int? MiniGame;
        /// <summary>The place types of the first match, when given.</summary>
        public int[]? Places;
        /// <summary>
        /// Seconds per frame, from MinFrameDelta to 1 when given, otherwise null.
        /// </summary>
        public double? FrameDelta;
        /// <summary>The version the update check takes as the running one (<c>--running-version</c>).</summary>
        public string? RunningVersion;
        /// <summary>The text a stand-in version download answers, without any network (<c>--published-version</c>).</summary>
        public string? PublishedVersion;
        /// <summary>Scripted clicks of a windowed run (<c>--clicks x,y@frame;…</c>), for screenshots of screens behind a click.</summary>
        /// <summary>Frames of a screenshot run also saved, each as the screenshot path with <c>-FRAME</c> before its extension (<c>--shots F,F,…</c>).</summary>
        public int[] Shots = System.Array.Empty<int>();
        /// <summary>
        /// Empty, not null, without the option. Frames are zero or more, while x and y carry no
        /// limit from the parser.
        /// </summary>
        public (int x, int y, int frame)[] Clicks = System.Array.Empty<(int, int, int)>();
        /// <summary>Scripted drags of a windowed run (<c>--drags x,y&gt;x,y@from-to;…</c>): the left button held from frame to frame.</summary>
        /// <summary>Abilities the first place's weapon fires on cue (<c>--fire K@F[:x,y];…</c>: ability K at frame F, at the nearest enemy or along x,y), for screenshots of abilities mid-run.</summary>
        public (int ability, int frame, Engine.Mathematics.Vector2 aim)[] Cues = System.Array.Empty<(int, int, Engine.Mathematics.Vector2)>();
        /// <summary>
        /// In each entry the frames satisfy 0 &lt;= from &lt; to, which TryDrags enforces.
        /// </summary>
        public (int x0, int y0, int x1, int y1, int from, int to)[] Drags = System.Array.Empty<(int, int, int, int, int, int)>();
        /// <summary>
        /// Width and Height stay within 64 to 16384 when --size sets them.
        /// </summary>
        public int Width = 1280;
        public int Height = 720;

        /// <summary>
        /// The error text is set exactly when the result is false. The command object is never
        /// null, and options read before the bad one stay in it. A later --seed or --size
        /// overwrites an earlier one.
        /// </summary>
        public static bool TryParse(string[] args, out CommandLine cmd, out string? error)
        {
            cmd = new CommandLine();
            error = null;
            // Guards the scene against the options that switch to the fight. With --scene 0
            // --weapon 3 the flag keeps scene 0; with --weapon 3 --scene 0 the later option simply
            // overwrites the fight, so both orders end the same.
            bool sceneGiven = false;
            // An option with a value moves i onto that value, and the loop step then moves to the
            // next option: for --seed 7 --headless, i goes 0, 1, 2. A value is taken as it stands
            // even when it starts with a dash, which is what lets --seed -5 work.
            for (int i = 0; i < args.Length; i++)
            {
                string a = args[i];
                switch (a)
                {
                    case "--headless": cmd.Headless = true; break;
                    case "--help": case "-h": cmd.Help = true; break;
                    case "--frames":
                        // Zero is a valid count and runs no frames; a missing, negative or
                        // overflowing number is refused.
                        if (!TryInt(args, ref i, 0, int.MaxValue, out cmd.Frames)) { error = "--frames needs a count"; return false; }
                        cmd.FramesGiven = true;
                        break;
                    // The range test is written as a negated "inside the range" because NaN parses
                    // as a double and fails every comparison. Testing for below or above the range
                    // instead would let NaN through.
                    case "--frame-delta":
                        if (i + 1 >= args.Length || !double.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out double fd)
                            || !(fd >= MinFrameDelta && fd <= 1)) { error = "--frame-delta needs seconds from 0.0001 to 1"; return false; }
                        cmd.FrameDelta = fd;
                        break;
                    case "--size":
                        if (i + 1 >= args.Length || !TrySize(args[++i], out cmd.Width, out cmd.Height)) { error = "--size needs WxH, e.g. 1280x720"; return false; }
                        break;
                    case "--check-image":
                        if (i + 1 >= args.Length) { error = "--check-image needs a path"; return false; }
                        cmd.CheckImagePath = args[++i];
                        break;
                    case "--scene":
                        if (!TryInt(args, ref i, 0, GameScenes.BuildList.Count - 1, out cmd.Scene)) { error = "--scene needs a build index from 0 to " + (GameScenes.BuildList.Count - 1); return false; }
                        sceneGiven = true;
                        break;
                    case "--seed":
                        // A local takes the number because TryInt writes a plain int while Seed is
                        // nullable, so Seed stays null until the value has proved good. The map,
                        // track, level and mini-game options work the same way.
                        if (!TryInt(args, ref i, int.MinValue, int.MaxValue, out int seed)) { error = "--seed needs a number"; return false; }
                        cmd.Seed = seed;
                        break;
                    case "--data-dir":
                        if (i + 1 >= args.Length) { error = "--data-dir needs a path"; return false; }
                        // Only the presence of a path is checked here; Main has DataFolder judge
                        // the folder itself.
                        cmd.DataDir = args[++i];
                        break;
                    case "--language":
                        if (i + 1 >= args.Length) { error = "--language needs a two-letter code"; return false; }
                        cmd.Language = args[++i];
                        break;
                    // The two words are looked at before TryInt, which would consume them and fail
                    // on them as non-numbers. Numbers start at 1 because 0 in Weapon means the
                    // normal choice.
                    case "--weapon":
                        // A weapon given goes straight into a duel with it, as a map or a mode does, unless a scene is named.
                        if (i + 1 < args.Length && args[i + 1] == "probe")
                        {
                            // The word was only peeked at, so it has to be stepped over here or
                            // the loop would read it as an unknown option.
                            i++;
                            cmd.ProbeWeapon = true;
                        }
                        else if (i + 1 < args.Length && args[i + 1] == "pools")
                        {
                            i++;
                            cmd.PoolsWeapon = true;
                        }
                        else if (!TryInt(args, ref i, 1, HingeBrawl.Content.WeaponCatalog.numWeapon, out cmd.Weapon))
                        {
                            error = "--weapon takes probe (every fighter gets the probe club), pools (the pool probe) or a weapon number 1-48";
                            return false;
                        }
                        // Reached by all three forms, the two words as well as a number.
                        if (!sceneGiven) cmd.Scene = SceneNumbers.Fight;
                        break;
                    case "--clicks":
                        if (i + 1 >= args.Length || !TryClicks(args[++i], out cmd.Clicks)) { error = "--clicks needs x,y@frame;x,y@frame..."; return false; }
                        break;
                    case "--weapon-sheets":
                        if (i + 1 >= args.Length) { error = "--weapon-sheets needs a folder"; return false; }
                        cmd.WeaponSheetsDir = args[++i];
                        break;
                    case "--shots":
                        if (i + 1 >= args.Length || !TryShots(args[++i], out cmd.Shots)) { error = "--shots needs frame numbers, e.g. 120,300"; return false; }
                        break;
                    case "--fire":
                        if (i + 1 >= args.Length || !TryCues(args[++i], out cmd.Cues)) { error = "--fire needs ability@frame[:x,y];ability@frame..."; return false; }
                        if (!sceneGiven) cmd.Scene = SceneNumbers.Fight;
                        break;
                    case "--drags":
                        if (i + 1 >= args.Length || !TryDrags(args[++i], out cmd.Drags)) { error = "--drags needs x,y>x,y@from-to;..."; return false; }
                        break;
                    case "--map":
                        if (i + 1 < args.Length && args[i + 1] == "test")
                        {
                            i++;
                            // The break just below leaves the whole switch, so the word test never
                            // reaches the number parser.
                            cmd.Map = HingeBrawl.Content.Arenas.TestMap;
                            break;
                        }
                        if (!TryInt(args, ref i, 0, HingeBrawl.Content.Arenas.EditorBase, out int mapNumber))
                        {
                            error = "--map takes a map number 0-41 or test";
                            return false;
                        }
                        cmd.Map = mapNumber;
                        break;
                    case "--survival":
                        // The upper bound comes from the content's own count, so it moves with the
                        // content; the numbers in the message are plain text and have to be kept
                        // in step by hand.
                        if (!TryInt(args, ref i, 0, HingeBrawl.Content.Survival.TrackCount - 1, out int track))
                        {
                            error = "--survival takes a track 0-2";
                            return false;
                        }
                        cmd.Survival = track;
                        if (!sceneGiven) cmd.Scene = SceneNumbers.Fight;
                        break;
                    case "--level":
                        if (!TryInt(args, ref i, 0, HingeBrawl.Content.ChallengeLevels.Count - 1, out int level))
                        {
                            error = "--level takes a challenge level 0-204";
                            return false;
                        }
                        cmd.Level = level;
                        if (!sceneGiven) cmd.Scene = SceneNumbers.Fight;
                        break;
                    case "--minigame":
                        if (!TryInt(args, ref i, 0, HingeBrawl.Content.MiniGames.numMiniGame - 1, out int game))
                        {
                            error = "--minigame takes a mini-game 0-2";
                            return false;
                        }
                        cmd.MiniGame = game;
                        if (!sceneGiven) cmd.Scene = SceneNumbers.Fight;
                        break;
                    case "--places":
                        if (i + 1 >= args.Length || !TryPlaces(args[++i], out cmd.Places))
                        {
                            error = "--places needs four place types from -1 to 3, e.g. 1,1,-1,-1";
                            return false;
                        }
                        break;
                    case "--running-version":
                        // The update check's own parser judges the text, so both accept the same
                        // versions. The parsed numbers are dropped and the raw text is kept.
                        if (i + 1 >= args.Length || !HingeBrawl.Menus.Services.CheckUpdate.TryParse(args[++i], out _, out _))
                        {
                            error = "--running-version needs a version of two to four numbers, e.g. 1.2.9";
                            return false;
                        }
                        // The condition above has already moved i onto the value, so it is read
                        // without another step.
                        cmd.RunningVersion = args[i];
                        break;
                    case "--published-version":
                        // The length is tested by peeking, and i moves only when the text is
                        // stored. The bound lets through one character more than the update
                        // check's limit: with a limit of 64, a text of 65 passes and one of 66 is
                        // refused.
                        if (i + 1 >= args.Length || args[i + 1].Length > HingeBrawl.Menus.Services.CheckUpdate.MaxVersionChars + 1)
                        {
                            error = "--published-version needs the text a version download answers (up to 65 characters)";
                            return false;
                        }
                        cmd.PublishedVersion = args[++i];
                        break;
                    case "--screenshot":
                        if (i + 1 >= args.Length) { error = "--screenshot needs a path"; return false; }
                        cmd.ScreenshotPath = args[++i];
                        break;
                    // A stray word without dashes ends here too, since there are no positional
                    // arguments.
                    default:
                        error = "unknown option " + a;
                        return false;
                }
            }
            // Options are checked one by one and not against each other, so --clicks together with
            // --headless parses. An empty argument list also gets here, with every default in
            // place.
            return true;
        }

        /// <summary>
        /// Splits from the outside in: entries at semicolons, then places from frames, then the two
        /// ends, then x from y. For example 10,20&gt;300,40@30-60 becomes (10, 20, 300, 40, 30,
        /// 60).
        /// </summary>
        static bool TryDrags(string s, out (int x0, int y0, int x1, int y1, int from, int to)[] drags)
        {
            // Empty entries are dropped, so a trailing semicolon does no harm.
            string[] parts = s.Split(';', StringSplitOptions.RemoveEmptyEntries);
            drags = new (int, int, int, int, int, int)[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                string[] at = parts[i].Split('@');
                if (at.Length != 2) return false;
                string[] ends = at[0].Split('>');
                string[] frames = at[1].Split('-');
                // A minus sign in a frame number adds a third part to the split, so -5-10 is
                // already refused here.
                if (ends.Length != 2 || frames.Length != 2) return false;
                string[] a = ends[0].Split(','), b = ends[1].Split(',');
                // Coordinates may be negative, but the end frame must come after the start: 30-31
                // passes and 30-30 does not.
                if (a.Length != 2 || b.Length != 2
                    || !int.TryParse(a[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x0)
                    || !int.TryParse(a[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y0)
                    || !int.TryParse(b[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x1)
                    || !int.TryParse(b[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y1)
                    || !int.TryParse(frames[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f0)
                    || !int.TryParse(frames[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f1)
                    || f0 < 0 || f1 <= f0) return false;
                drags[i] = (x0, y0, x1, y1, f0, f1);
            }
            return true;
        }

        /// <summary>
        /// Reads 120,300 into {120, 300}, keeping the given order and any repeats. On failure the
        /// array may be partly filled, and the caller gives up.
        /// </summary>
        static bool TryShots(string s, out int[] shots)
        {
            string[] parts = s.Split(',', StringSplitOptions.RemoveEmptyEntries);
            shots = new int[parts.Length];
            for (int i = 0; i < parts.Length; i++)
                if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out shots[i]) || shots[i] < 0) return false;
            // A text of nothing but commas leaves no parts and is refused.
            return parts.Length > 0;
        }

        /// <summary>Where the extra screenshot of <paramref name="frame"/> goes: <c>out.png</c> gives <c>out-0120.png</c>.</summary>
        public static string ShotPath(string screenshot, int frame) =>
            System.IO.Path.ChangeExtension(screenshot, null) + "-" + frame.ToString("0000", CultureInfo.InvariantCulture) + System.IO.Path.GetExtension(screenshot);

        /// <summary>
        /// Each entry is an ability, a frame and an optional direction: 2@90:1,0 gives ability 2 at
        /// frame 90 along (1, 0), and 2@90 gives the same with a zero aim.
        /// </summary>
        static bool TryCues(string s, out (int ability, int frame, Engine.Mathematics.Vector2 aim)[] cues)
        {
            string[] parts = s.Split(';', StringSplitOptions.RemoveEmptyEntries);
            cues = new (int, int, Engine.Mathematics.Vector2)[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                // Split returns at least one element, so way[0] exists even before the lengths are
                // checked.
                string[] way = parts[i].Split(':');
                string[] at = way[0].Split('@');
                // The ability is only held to be non-negative; no upper limit is applied here.
                if (way.Length > 2 || at.Length != 2
                    || !int.TryParse(at[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) || k < 0
                    || !int.TryParse(at[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) || f < 0) return false;
                // Zero stands for "no direction given", so a written direction must never come out
                // as zero.
                var aim = Engine.Mathematics.Vector2.zero;
                if (way.Length == 2)
                {
                    string[] xy = way[1].Split(',');
                    // Infinity and NaN parse as floats and are turned away by the finite test. The
                    // squared length must reach 0.000001, a length of about 0.001, which keeps 0,0
                    // from passing as a direction.
                    if (xy.Length != 2
                        || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                        || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                        || !float.IsFinite(x) || !float.IsFinite(y) || x * x + y * y < 1e-6f) return false;
                    aim = new Engine.Mathematics.Vector2(x, y);
                }
                cues[i] = (k, f, aim);
            }
            return cues.Length > 0;
        }

        /// <summary>
        /// Reads x,y@frame entries: 640,360@120 becomes (640, 360, 120). The entries keep their
        /// written order and are not sorted by frame.
        /// </summary>
        static bool TryClicks(string s, out (int x, int y, int frame)[] clicks)
        {
            string[] parts = s.Split(';', StringSplitOptions.RemoveEmptyEntries);
            clicks = new (int, int, int)[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                string[] at = parts[i].Split('@');
                string[] xy = at[0].Split(',');
                if (at.Length != 2 || xy.Length != 2
                    || !int.TryParse(xy[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
                    || !int.TryParse(xy[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int y)
                    || !int.TryParse(at[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) || f < 0) return false;
                clicks[i] = (x, y, f);
            }
            return true;
        }

        /// <summary>
        /// The result stays null until every type has passed, so a failed parse never hands out a
        /// half-filled list. For example 0,2,-1,-1 is a human, a computer of level 2 and two empty
        /// places.
        /// </summary>
        static bool TryPlaces(string s, out int[]? places)
        {
            places = null;
            // Empty parts are kept here, so 1,,1,1 has the right count but fails on its empty
            // second number instead of shifting the places after it.
            string[] parts = s.Split(',');
            if (parts.Length != FighterPlacement.PlaceCount) return false;
            var types = new int[parts.Length];
            for (int k = 0; k < parts.Length; k++)
                if (!int.TryParse(parts[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out types[k]) || types[k] < -1 || types[k] > 3) return false;
            places = types;
            return true;
        }

        /// <summary>
        /// Cuts at the first small x: 1280x720 splits at index 4 into 1280 and 720. A missing side
        /// leaves an empty span, and a second x lands in the height; neither parses as a number.
        /// </summary>
        static bool TrySize(string s, out int w, out int h)
        {
            w = h = 0;
            int x = s.IndexOf('x');
            if (x < 0) return false;
            // Both limits are inclusive and apply to each side alone, so 64x16384 is accepted.
            return int.TryParse(s.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture, out w)
                && int.TryParse(s.AsSpan(x + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out h)
                && w >= 64 && h >= 64 && w <= 16384 && h <= 16384;
        }

        /// <summary>
        /// Reads the argument after args[i] as a whole number from min to max, both included. The
        /// index moves only if there is such an argument, and the caller sees the move through ref.
        /// </summary>
        static bool TryInt(string[] args, ref int i, int min, int max, out int value)
        {
            value = 0;
            if (i + 1 >= args.Length) return false;
            if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return false;
            // An out-of-range number is still left in value, so callers must go by the result;
            // TryParse stops at the first false.
            return value >= min && value <= max;
        }
    }
}

using System;
using System.Collections.Generic;
using System.Globalization;

namespace Soak
{
    /// <summary>What a soak run plays: the weapons soaked, how many matches, and the lists each match cycles through.</summary>
    public sealed class SoakOptions
    {
        public const string Usage =
            "usage: Soak [--weapons all|N,N,...] [--matches N] [--places 2|4|2,4] [--teams free|pairs|free,pairs] [--maps random|N,N,...]\n" +
            "            [--bars on|off|both] [--skill 1|2|3|1,2,3] [--cap STEPS] [--seed S] [--jobs N] [--list] [--only INDEX [--trace]]\n" +
            "            [--minigames N,N,...] [--balance [--fours N]] [--rotation [--matches N]]";

        /// <summary>The soaked weapon numbers; empty means every built weapon.</summary>
        public List<int> Weapons = new List<int>();
        /// <summary>Matches in all; 0 means one round (every soaked weapon against every weapon of the draw).</summary>
        public int Matches;
        public List<int> Places = new List<int> { 2, 4 };
        /// <summary>False: every fighter its own team; true: two teams of two (four places only).</summary>
        public List<bool> Pairs = new List<bool> { false };
        /// <summary>Map numbers; -1 lets the match draw its map.</summary>
        public List<int> Maps = new List<int> { -1 };
        /// <summary>Mini-games 0–2 played in turn instead of battles (two fighters, the game's weapons); empty plays battles.</summary>
        public List<int> MiniGames = new List<int>();
        public List<bool> Bars = new List<bool> { true };
        /// <summary>Computer place types 1–3 (3 the strongest).</summary>
        public List<int> Skills = new List<int> { 3 };
        /// <summary>A match still going after this many physics steps has not ended.</summary>
        public int Cap = 6000;
        public int Seed = 1;
        public int Jobs = Math.Max(1, Environment.ProcessorCount);
        /// <summary>
        /// The balance run: duels only (skill 3, health bars on) pairing every two weapons of the draw in both places,
        /// then <see cref="Fours"/> four-fighter matches; with <see cref="Matches"/> a spread sample of that many duels.
        /// </summary>
        public bool Balance;
        /// <summary>Four-fighter matches, one team each, after the balance run's duels.</summary>
        public int Fours = 200;
        /// <summary>
        /// The arsenal rotation: four computers, one team each, played back to back in this one process; in match m
        /// fighter k takes weapon ((m + k) mod 48) + 1, so 48 matches hand every weapon to every place.
        /// </summary>
        public bool Rotation;
        /// <summary>Print one line per match as well as the table.</summary>
        public bool List;

        /// <summary>Play only this match of the plan, in this process (to look at one the report listed); -1 plays all.</summary>
        public int OnlyMatch = -1;
        /// <summary>With <see cref="OnlyMatch"/>: print each fighter's state once a second while the match plays.</summary>
        public bool Trace;

        /// <summary>Worker mode: play only the matches whose index is <see cref="WorkerIndex"/> modulo <see cref="WorkerCount"/>.</summary>
        public int WorkerIndex = -1;
        public int WorkerCount = 1;

        public static bool TryParse(string[] args, out SoakOptions options, out string? error)
        {
            options = new SoakOptions();
            error = null;
            for (int i = 0; i < args.Length; i++)
            {
                string a = args[i];
                string? v = i + 1 < args.Length ? args[i + 1] : null;
                bool ok = true;
                switch (a)
                {
                    case "--weapons":
                        ok = v is not null && (v == "all" ? Clear(options.Weapons) : TryInts(v, 1, HingeBrawl.Content.WeaponCatalog.numWeapon, options.Weapons));
                        break;
                    case "--matches": ok = TryInt(v, 1, 10_000_000, out options.Matches); break;
                    case "--places":
                        ok = v is not null && TryInts(v, 2, 4, options.Places) && !options.Places.Contains(3);
                        break;
                    case "--teams": ok = v is not null && TryFlags(v, "pairs", "free", options.Pairs); break;
                    case "--maps":
                        ok = v is not null && (v == "random" ? Single(options.Maps, -1) : TryInts(v, 0, HingeBrawl.Content.Arenas.EditorBase - 1, options.Maps));
                        break;
                    case "--minigames": ok = v is not null && TryInts(v, 0, HingeBrawl.Content.MiniGames.numMiniGame - 1, options.MiniGames); break;
                    case "--bars":
                        ok = v is not null && (v == "both" ? Both(options.Bars) : TryFlags(v, "on", "off", options.Bars));
                        break;
                    case "--skill": ok = v is not null && TryInts(v, 1, 3, options.Skills); break;
                    case "--cap": ok = TryInt(v, 1, 100_000_000, out options.Cap); break;
                    case "--seed": ok = TryInt(v, int.MinValue, int.MaxValue, out options.Seed); break;
                    case "--jobs": ok = TryInt(v, 1, 1024, out options.Jobs); break;
                    case "--only": ok = TryInt(v, 0, int.MaxValue, out options.OnlyMatch); break;
                    case "--worker":
                        ok = v is not null && TryWorker(v, out options.WorkerIndex, out options.WorkerCount);
                        break;
                    case "--fours": ok = TryInt(v, 0, 1_000_000, out options.Fours); break;
                    case "--balance": options.Balance = true; i--; break;
                    case "--rotation": options.Rotation = true; i--; break;
                    case "--list": options.List = true; i--; break;
                    case "--trace": options.Trace = true; i--; break;
                    case "--help": case "-h": error = ""; return false;
                    default: error = "unknown option " + a; return false;
                }
                if (!ok)
                {
                    error = a + ": bad value " + (v ?? "(missing)");
                    return false;
                }
                i++;
            }
            return true;
        }

        /// <summary>The options as arguments again, for the worker processes.</summary>
        public List<string> ToArgs()
        {
            var args = new List<string>();
            if (Weapons.Count > 0) { args.Add("--weapons"); args.Add(Join(Weapons)); }
            if (Matches > 0) { args.Add("--matches"); args.Add(Matches.ToString(CultureInfo.InvariantCulture)); }
            args.Add("--places"); args.Add(Join(Places));
            args.Add("--teams"); args.Add(JoinFlags(Pairs, "pairs", "free"));
            args.Add("--maps"); args.Add(Maps.Count == 1 && Maps[0] == -1 ? "random" : Join(Maps));
            if (MiniGames.Count > 0) { args.Add("--minigames"); args.Add(Join(MiniGames)); }
            args.Add("--bars"); args.Add(JoinFlags(Bars, "on", "off"));
            args.Add("--skill"); args.Add(Join(Skills));
            args.Add("--cap"); args.Add(Cap.ToString(CultureInfo.InvariantCulture));
            args.Add("--seed"); args.Add(Seed.ToString(CultureInfo.InvariantCulture));
            if (Rotation) args.Add("--rotation");
            if (Balance) { args.Add("--balance"); args.Add("--fours"); args.Add(Fours.ToString(CultureInfo.InvariantCulture)); }
            return args;
        }

        static string Join(List<int> values)
        {
            var parts = new string[values.Count];
            for (int i = 0; i < parts.Length; i++) parts[i] = values[i].ToString(CultureInfo.InvariantCulture);
            return string.Join(",", parts);
        }

        static string JoinFlags(List<bool> values, string yes, string no)
        {
            var parts = new string[values.Count];
            for (int i = 0; i < parts.Length; i++) parts[i] = values[i] ? yes : no;
            return string.Join(",", parts);
        }

        static bool Clear(List<int> list) { list.Clear(); return true; }
        static bool Single(List<int> list, int value) { list.Clear(); list.Add(value); return true; }
        static bool Both(List<bool> list) { list.Clear(); list.Add(true); list.Add(false); return true; }

        static bool TryInt(string? s, int min, int max, out int value)
        {
            value = 0;
            return s is not null && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
        }

        static bool TryInts(string s, int min, int max, List<int> into)
        {
            into.Clear();
            foreach (string part in s.Split(','))
            {
                if (!TryInt(part.Trim(), min, max, out int n)) return false;
                into.Add(n);
            }
            return into.Count > 0;
        }

        static bool TryFlags(string s, string yes, string no, List<bool> into)
        {
            into.Clear();
            foreach (string part in s.Split(','))
            {
                string p = part.Trim();
                if (p == yes) into.Add(true);
                else if (p == no) into.Add(false);
                else return false;
            }
            return into.Count > 0;
        }

        static bool TryWorker(string s, out int index, out int count)
        {
            index = -1;
            count = 1;
            int slash = s.IndexOf('/');
            return slash > 0 && TryInt(s.Substring(0, slash), 0, 1023, out index) && TryInt(s.Substring(slash + 1), 1, 1024, out count) && index < count;
        }
    }
}

using System.Globalization;

namespace Soak
{
    /// <summary>What one soak match gave, and its one-line form between the worker processes and the report.</summary>
    public sealed class MatchResult
    {
        public int Index;
        public int Weapon;
        public bool Ended;
        /// <summary>The soaked weapon's team won.</summary>
        public bool Won;
        /// <summary>Physics steps played (to the end, or the cap).</summary>
        public int Steps;
        /// <summary>Blows the soaked fighter's own weapon dealt it.</summary>
        public int SelfHits;
        public int Exceptions;
        /// <summary>The largest speed of any simulated body in any step.</summary>
        public float MaxSpeed;
        /// <summary>The most steps in a row one body held a speed above the travel cap without travelling.</summary>
        public int LongestOverCap;
        /// <summary>The first step at which the match was soft-locked (a live fighter still for 10 s or out of the map's bounds), or −1.</summary>
        public int SoftLockStep = -1;
        /// <summary>Which fighter and where, as "place@x,y" ("-" for none).</summary>
        public string SoftLockWhere = "-";
        /// <summary>Some body's position or velocity was not a number.</summary>
        public bool NaN;
        public string? FirstException;
        /// <summary>The place whose team won, or −1 (no winner, or still going at the cap).</summary>
        public int WinnerPlace = -1;
        /// <summary>Blows each place's own weapon dealt it, places 0–3.</summary>
        public readonly int[] PlaceSelfHits = new int[4];

        public string ToLine() => string.Create(CultureInfo.InvariantCulture,
            $"R {Index} {Weapon} {(Ended ? 1 : 0)} {(Won ? 1 : 0)} {Steps} {SelfHits} {Exceptions} {MaxSpeed:0.###} {LongestOverCap} {SoftLockStep} {SoftLockWhere} {(NaN ? 1 : 0)} {WinnerPlace} {PlaceSelfHits[0]},{PlaceSelfHits[1]},{PlaceSelfHits[2]},{PlaceSelfHits[3]} {FirstException?.ReplaceLineEndings(" ") ?? ""}");

        public static bool TryParse(string line, out MatchResult result)
        {
            result = new MatchResult();
            string[] f = line.Split(' ', 16);
            if (f.Length < 15 || f[0] != "R") return false;
            var ic = CultureInfo.InvariantCulture;
            result.Index = int.Parse(f[1], ic);
            result.Weapon = int.Parse(f[2], ic);
            result.Ended = f[3] == "1";
            result.Won = f[4] == "1";
            result.Steps = int.Parse(f[5], ic);
            result.SelfHits = int.Parse(f[6], ic);
            result.Exceptions = int.Parse(f[7], ic);
            result.MaxSpeed = float.Parse(f[8], ic);
            result.LongestOverCap = int.Parse(f[9], ic);
            result.SoftLockStep = int.Parse(f[10], ic);
            result.SoftLockWhere = f[11];
            result.NaN = f[12] == "1";
            result.WinnerPlace = int.Parse(f[13], ic);
            string[] hits = f[14].Split(',');
            if (hits.Length != 4) return false;
            for (int p = 0; p < 4; p++) result.PlaceSelfHits[p] = int.Parse(hits[p], ic);
            result.FirstException = f.Length > 15 && f[15].Length > 0 ? f[15] : null;
            return true;
        }
    }
}

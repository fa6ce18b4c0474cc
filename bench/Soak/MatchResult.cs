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

        public string ToLine() => string.Create(CultureInfo.InvariantCulture,
            $"R {Index} {Weapon} {(Ended ? 1 : 0)} {(Won ? 1 : 0)} {Steps} {SelfHits} {Exceptions} {MaxSpeed:0.###} {LongestOverCap} {SoftLockStep} {SoftLockWhere} {(NaN ? 1 : 0)} {FirstException?.ReplaceLineEndings(" ") ?? ""}");

        public static bool TryParse(string line, out MatchResult result)
        {
            result = new MatchResult();
            string[] f = line.Split(' ', 14);
            if (f.Length < 13 || f[0] != "R") return false;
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
            result.FirstException = f.Length > 13 && f[13].Length > 0 ? f[13] : null;
            return true;
        }
    }
}

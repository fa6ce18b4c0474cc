using System;
using System.Collections.Generic;
using System.IO;
using HingeBrawl.Content;

namespace ChallengeGen
{
    /// <summary>
    /// Writes the challenge-level table from the series rules: one line per level, '\n' after each. The written file
    /// is committed and frozen (a level's index is stored progress), so this is run only to check that the rules and
    /// the file still agree, or after a deliberate in-place fix. Usage: ChallengeGen [PATH] (default: the game's
    /// table in the repository) or ChallengeGen --check [PATH].
    /// </summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            bool check = args.Length > 0 && args[0] == "--check";
            string? given = args.Length > (check ? 1 : 0) ? args[check ? 1 : 0] : null;
            string path = given ?? DefaultPath();
            string text = ChallengeLevelTable.Text();

            List<string> problems = ChallengeLevelChecks.Problems(ChallengeLevelTable.BuildAll());
            foreach (string p in problems) Console.Error.WriteLine("ChallengeGen: " + p);
            if (problems.Count > 0) return 1;

            if (check)
            {
                bool same = File.Exists(path) && File.ReadAllText(path) == text;
                Console.WriteLine(same ? "ChallengeGen: " + path + " matches the rules" : "ChallengeGen: " + path + " differs from the rules");
                return same ? 0 : 1;
            }
            File.WriteAllText(path, text);
            Console.WriteLine("ChallengeGen: wrote " + ChallengeLevels.Count + " levels to " + path);
            return 0;
        }

        static string DefaultPath()
        {
            string? dir = AppContext.BaseDirectory;
            while (dir is not null && !File.Exists(Path.Combine(dir, "HingeBrawl.slnx"))) dir = Path.GetDirectoryName(dir);
            string root = dir ?? Directory.GetCurrentDirectory();
            return Path.Combine(root, "src", "Game", GameFiles.ChallengeLevelsAsset.Replace('/', Path.DirectorySeparatorChar));
        }
    }
}

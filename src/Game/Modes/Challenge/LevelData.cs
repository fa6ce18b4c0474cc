using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using Engine.Core;
using HingeBrawl.Content;

namespace HingeBrawl.Modes.Challenge
{
    /// <summary>
    /// The challenge-level table: one string per level, <c>levels[b1]</c>. The shipped table is read once from the
    /// game library and checked then; each line that breaks a rule costs one log line and still plays, since the level
    /// reader forgives what it cannot read.
    /// </summary>
    public sealed class LevelData
    {
        public readonly string[] levels;

        static LevelData? shipped;

        /// <summary>Replaces the shipped table until set back to null (tests play their own lines).</summary>
        internal static LevelData? Override;

        public LevelData(string[] levels) => this.levels = levels;

        /// <summary>The shipped table, read and checked on first use.</summary>
        public static LevelData Shipped => Override ?? (shipped ??= FromText(ReadShipped()));

        /// <summary>The shipped file's text as the game library holds it.</summary>
        public static string ShippedText() => ReadShipped();

        /// <summary>A table from its file text, one level per line; logs one line per line that breaks a rule.</summary>
        public static LevelData FromText(string text)
        {
            var lines = new List<string>(ChallengeLevels.Count);
            using (var reader = new StringReader(text))
            {
                string? line;
                while ((line = reader.ReadLine()) is not null) lines.Add(line);
            }
            foreach (string problem in ChallengeLevelChecks.Problems(lines)) Log.Warning("Challenge table " + problem);
            return new LevelData(lines.ToArray());
        }

        /// <summary>The level of index <paramref name="b1"/>, or "" when the table has no such line.</summary>
        public string Level(int b1) => (uint)b1 < (uint)levels.Length ? levels[b1] : "";

        static string ReadShipped()
        {
            Assembly game = typeof(LevelData).Assembly;
            using Stream? stream = game.GetManifestResourceStream(GameFiles.ChallengeLevelsAsset);
            if (stream is null)
            {
                Log.Warning("Challenge table " + GameFiles.ChallengeLevelsAsset + " is missing from the game; every level plays blank");
                return "";
            }
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using Xunit;

namespace Game.Tests
{
    /// <summary>
    /// The game layer's direction of reference, read from the sources: namespaces follow folders, so a reference to
    /// another folder shows as a using directive or a qualified name. Scene builders sit on top (nothing else refers
    /// to them), the content tables at the bottom (they refer to no other game folder), and the engine's core
    /// knows nothing of the host that runs it.
    /// </summary>
    public sealed class LayeringTests
    {
        static readonly string[] GameFolders = { "Arenas", "Content", "Editor", "Fighters", "Match", "Menus", "Scenes", "Templates", "Weapons" };

        static string RepoRoot()
        {
            string? dir = AppContext.BaseDirectory;
            while (dir is not null && !File.Exists(Path.Combine(dir, "HingeBrawl.slnx"))) dir = Path.GetDirectoryName(dir);
            return dir ?? throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
        }

        /// <summary>Every line of code (comments left out) of the files below <paramref name="folder"/> that names namespace <paramref name="ns"/>.</summary>
        static List<string> References(string folder, string ns, string parent)
        {
            var hits = new List<string>();
            string last = ns.Substring(ns.LastIndexOf('.') + 1);
            var named = new Regex(@"(^\s*using\s+(static\s+)?" + Regex.Escape(ns) + @"\b)|((?<![\w.])(" + Regex.Escape(parent) + @"\.)?" + Regex.Escape(last) + @"\.[A-Z_a-z])");
            foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                    || file.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    string line = lines[i].TrimStart();
                    if (line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith("namespace ", StringComparison.Ordinal)) continue;
                    if (named.IsMatch(lines[i])) hits.Add(Path.GetFileName(file) + ":" + (i + 1) + ": " + line);
                }
            }
            return hits;
        }

        [Fact]
        public void Only_the_scenes_refer_to_the_scenes()
        {
            string game = Path.Combine(RepoRoot(), "src", "Game");
            foreach (string folder in GameFolders)
            {
                if (folder == "Scenes") continue;
                List<string> hits = References(Path.Combine(game, folder), "HingeBrawl.Scenes", "HingeBrawl");
                Assert.True(hits.Count == 0, folder + " refers to Scenes:\n" + string.Join("\n", hits));
            }
        }

        [Fact]
        public void Content_refers_to_no_other_game_folder()
        {
            string content = Path.Combine(RepoRoot(), "src", "Game", "Content");
            foreach (string folder in GameFolders)
            {
                if (folder == "Content") continue;
                List<string> hits = References(content, "HingeBrawl." + folder, "HingeBrawl");
                Assert.True(hits.Count == 0, "Content refers to " + folder + ":\n" + string.Join("\n", hits));
            }
        }

        [Fact]
        public void The_engine_core_does_not_refer_to_its_host()
        {
            string core = Path.Combine(RepoRoot(), "src", "Engine", "Core");
            List<string> hits = References(core, "Engine.Hosting", "Engine");
            Assert.True(hits.Count == 0, "Engine/Core refers to Hosting:\n" + string.Join("\n", hits));
        }
    }
}

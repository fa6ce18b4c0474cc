/*
 * Checks that the editor's SaveManager, the menu and the match setup see the same levels in the
 * same order. FillFolder puts two real levels among five files that must not be listed, and each
 * test then starts a host or fixture and reads the resulting list. SaveData.current is static and
 * is changed by playing a level, so the class remembers it and puts it back.
 */
using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Match;
using HingeBrawl.Editor;
using HingeBrawl.Scenes;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>The editor's load list, the menu's numbering and the match's numbering are one listing of the levels folder.</summary>
    public sealed class LevelListingTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance for each test, so this is read before the test body runs
        /// and restored after it.
        /// </summary>
        readonly SaveData? previousCurrent = SaveData.current;

        public void Dispose() => SaveData.current = previousCurrent;

        // Two levels, and what a player may have put beside them by hand.
        static string FillFolder(string root)
        {
            string levels = Path.Combine(root, "levels");
            Directory.CreateDirectory(levels);
            File.WriteAllBytes(Path.Combine(levels, "b.lvl"), GoldenLevels.Bytes("three"));
            // The capital letter matters: by ordinal value 'Z' (90) sorts before 'b' (98), while
            // an order that ignores case would put b first.
            File.WriteAllBytes(Path.Combine(levels, "Zed.lvl"), GoldenLevels.Bytes("one"));
            // The strays hold golden level bytes too, so their names are the only thing that can
            // keep them out of the list.
            foreach (string stray in new[] { "x.txt", ".lvl", "CON.lvl", " a.lvl", "b.lvl.bak" })
                File.WriteAllBytes(Path.Combine(levels, stray), GoldenLevels.Bytes("five"));
            return levels;
        }

        [Fact]
        public void The_editor_lists_only_level_files_it_can_load_and_delete_in_ordinal_order()
        {
            using EngineHost host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            // The folder must be filled before the scene loads, because the editor makes its list
            // when it starts.
            string levels = FillFolder(host.Files);
            GameScenes.Register();
            host.LoadScene(HingeBrawl.Content.SceneNumbers.Editor);
            host.RunFrames(2);

            SaveManager saves = Engine.Core.Object.FindFirstObjectByType<SaveManager>()!;
            string[] expected = { Path.Combine(levels, "Zed.lvl"), Path.Combine(levels, "b.lvl") };
            Assert.Equal(expected, saves.saveFiles);
            // One line for each of ".lvl", "CON.lvl" and " a.lvl" when the editor listed at its start.
            Assert.Equal(3, host.Log.Lines.FindAll(l => l.Contains("left out of the level list", StringComparison.Ordinal)).Count);
            Assert.Equal(new[] { "Zed", "b" }, LevelsFolder.ListNames());

            // Deleting a file does not alter the array being walked; the list is rebuilt only by
            // the GetLoadFiles call afterwards.
            foreach (string path in saves.saveFiles)
            {
                string name = LevelsFolder.NameOf(path);
                Assert.NotNull(LevelFileStore.LoadTile(name));
                Assert.True(LevelFile.Delete(name));
            }
            saves.GetLoadFiles();
            Assert.Empty(saves.saveFiles);
            // All five strays must survive, which shows that deleting by name touched nothing
            // else.
            Assert.Equal(5, Directory.GetFiles(levels).Length);
        }

        [Fact]
        public void The_editor_creates_a_missing_levels_folder_when_it_lists()
        {
            using EngineHost host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            // FillFolder is not called here, so the levels folder has to come from the editor
            // itself.
            GameScenes.Register();
            host.LoadScene(HingeBrawl.Content.SceneNumbers.Editor);
            host.RunFrames(2);

            Assert.Empty(Engine.Core.Object.FindFirstObjectByType<SaveManager>()!.saveFiles);
            Assert.True(Directory.Exists(Path.Combine(host.Files, "levels")));
        }

        [Fact]
        public void The_menu_numbers_the_same_two_levels()
        {
            using var m = new Game.Tests.Menus.MenuFixture(gm => FillFolder(Engine.Storage.DataFiles.Root));

            Assert.Equal(new[] { "Zed", "b" }, m.Menu.saveMaps);
        }

        /// <summary>
        /// Map numbers count from 41 over the sorted list: 41 is entry 0, Zed, which holds "one",
        /// and 42 is entry 1, b, which holds "three".
        /// </summary>
        [Theory]
        [InlineData(41, "one")]
        [InlineData(42, "three")]
        public void Match_map_41_plus_i_plays_the_editors_entry_i(int map, string golden)
        {
            using var m = new MatchFixture(gm =>
            {
                FillFolder(Engine.Storage.DataFiles.Root);
                gm.map = map;
            });
            m.Steps(2);

            Assert.Equal(new[] { "Zed", "b" }, m.Begin.saveMaps);
            Assert.Equal(map, m.Begin.RandomMap);
            Assert.Equal(GoldenLevels.BlocksOf(golden), Block.Of(m.Begin.Level!));
            // Same asks for one shared instance, not merely a document with equal blocks.
            Assert.Same(m.Begin.Level, SaveData.current);
            Assert.NotNull(GameObject.Find("EditorBase"));
        }
    }
}

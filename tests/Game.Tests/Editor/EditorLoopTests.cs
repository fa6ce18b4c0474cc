/*
 * Takes one level through its whole life in a single test: built and test-played in the editor,
 * saved, cleared, loaded again, listed by the menu and finally played in the fight scene. One host
 * and one temporary folder serve throughout, because the saved file is what carries the blocks and
 * settings from scene to scene, while GameManager.instance carries the choice of map and mode. The
 * stages must keep their order, since each relies on what the one before left behind.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Editor.Holders;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>A level made in the editor, saved, listed by the menu and played in a match with its blocks and settings.</summary>
    public sealed class EditorLoopTests
    {
        [Fact]
        public void A_level_built_tested_and_saved_is_listed_by_the_menu_and_played_with_its_spawn_colours_and_water()
        {
            using var folder = new TempDataFolder();
            using var f = new EditorFixture();
            EditorManag e = f.E;
            f.Host.RunSeconds(0.2);
            // Seven pieces of different ids, the first a floor 40 wide; their number enters the
            // block count checked in the match.
            LevelInputTest.Create(e.tiles, new TileData { id = 0, position = new[] { 0f, 5f }, scale = new[] { 40f, 2.5f } }, 0f);
            LevelInputTest.Create(e.tiles, new TileData { id = 1, position = new[] { 5f, 10f }, scale = new[] { 2.5f, 2.5f } }, 0f);
            LevelInputTest.Create(e.tiles, new TileData { id = 18, position = new[] { 5f, 12.5f }, scale = new[] { 2.5f, 2.5f } }, 0f);
            LevelInputTest.Create(e.tiles, new TileData { id = 15, position = new[] { -10f, 7.5f }, scale = new[] { 2.5f, 2.5f } }, 0f);
            LevelInputTest.Create(e.tiles, new TileData { id = 16, position = new[] { -15f, 10f }, scale = new[] { 2.5f, 2.5f } }, 0f);
            LevelInputTest.Create(e.tiles, new TileData { id = 17, position = new[] { -17.5f, 10f }, scale = new[] { 2.5f, 2.5f } }, 0f);
            LevelInputTest.Create(e.tiles, new TileData { id = 11, position = new[] { 15f, 7.5f }, scale = new[] { 2.5f, 2.5f } }, 0f);
            // Raising the spawn leaves a marker block in the level, just as the colours and the
            // water below leave holders, so these settings are saved as ordinary blocks.
            e.upSpawn();
            e.afficheBackground();
            e.r!.value = 0.2f;
            e.g!.value = 0.4f;
            e.b!.value = 0.6f;
            e.ApplyColor();
            e.ChooseWater(2);
            f.Host.RunSeconds(0.2);
            // Test play comes before the save so that the file also shows that blocks and settings
            // survive the return; 0.8 s is enough for that return to finish.
            e.testing(true);
            f.Host.RunSeconds(1.0);
            e.testing(false);
            f.Host.RunSeconds(0.8);
            e.SaveMap();
            e.endEditFileName("Loop test");
            f.Host.RunSeconds(0.1);
            Assert.Equal("Loop test", e.MapNameFile);

            // A new level puts the default colours back; loading the saved one brings its colours again.
            e.CreateNewMap();
            e.confirmF();
            f.Host.RunSeconds(0.1);
            Assert.NotEqual(new Color(0.2f, 0.4f, 0.6f, 1f), e.bg!.startColor);
            // Selecting without an event loads nothing, so lMap is the one call that loads the
            // entry.
            e.mapList!.SetValueWithoutNotify(0);
            e.lMap();
            f.Host.RunSeconds(0.2);
            Assert.Equal("Loop test", e.MapNameFile);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), e.bg.startColor);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), e.camSettings!.backgroundColor);
            Assert.Equal(2, e.WaterKind);

            e.quit();
            e.confirmF();
            f.Host.RunFrames(3);
            Assert.Equal(SceneNumbers.Menu, SceneManager.GetActiveScene().buildIndex);
            // The menu's editor levels (map 41 + i) are the editor's list, in its order.
            Assert.Equal(new[] { "Loop test" }, MenuManager.Instance!.saveMaps);

            // EditorBase with nothing added stands for the first listed level, here the saved one.
            GameManager.instance!.map = HingeBrawl.Content.Arenas.EditorBase;
            GameManager.instance.Mode = 1;
            f.Host.LoadScene(SceneNumbers.Fight);
            f.Host.RunFrames(6);
            var blocks = new List<Tile>();
            Tile.FindAll(blocks);
            // 7 pieces, the spawn marker, two colour holders and the water holder.
            Assert.Equal(11, blocks.Count);
            GameBegin begin = GameBegin.Instance!;
            Assert.NotNull(begin.Level);
            LineRenderer gradient = GameObject.Find(ParralaxTree.GradientName)!.GetComponent<LineRenderer>()!;
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), gradient.startColor);
            Transform water = GameObject.Find(backgroundMapEdit.WaterName)!.transform;
            // Water kind 2 is the child at index 3; child 0, the default water, must be hidden in
            // its favour.
            Assert.True(water.GetChild(3).gameObject.activeSelf);
            Assert.False(water.GetChild(0).gameObject.activeSelf);
        }
    }
}

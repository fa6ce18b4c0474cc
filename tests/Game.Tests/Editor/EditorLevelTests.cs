/*
 * Drives whole levels through the editor scene of a headless EditorFixture: naming, saving,
 * loading and deleting level files, test play and its return, the spawn height, the background
 * panel and the advertisement counter. Tests that write level files open a TempDataFolder before
 * the fixture, so the folder is in place when the editor starts and outlives the host, since using
 * declarations dispose in reverse order. Blocks go in through Block without touches, and the tests
 * then call EditorManag directly. Much of the editor's work finishes in later frames, so the waits
 * between a call and its check are part of what is tested.
 */
using System.Collections.Generic;
using System.IO;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Services;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Editor.Holders;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Editor
{
    /// <summary>Whole levels in the editor over a temporary folder, test play and its return, spawn height, the panels and the advertisement counter.</summary>
    public sealed class EditorLevelTests
    {
        /// <summary>
        /// Builds the block from level data, the same form a saved level holds, so no tool or touch
        /// is involved. Position and scale arrays are x then y. Callers run at least one frame
        /// before they save or test the new block.
        /// </summary>
        static Tile Block(EditorFixture f, int id, float x, float y, float sx = 2.5f, float sy = 2.5f)
        {
            Tile t = LevelInputTest.Create(f.E.tiles, new TileData { id = id, position = new[] { x, y }, scale = new[] { sx, sy } }, 0f)!;
            return t;
        }

        /// <summary>
        /// Runs simulated time at the fixture's 0.02 s a frame, so 0.2 s is about ten frames and no
        /// real waiting is involved.
        /// </summary>
        static void Seconds(EditorFixture f, float s) => f.Host.RunSeconds(s);

        /// <summary>
        /// Reads the visible text rather than MapNameFile, so a check on it covers what the player
        /// sees.
        /// </summary>
        static string Label(EditorFixture f) => f.E.MapNum!.text;

        [Fact]
        public void Levels_are_listed_by_name_loaded_saved_refused_and_deleted_as_a_player_expects()
        {
            using var folder = new TempDataFolder();
            using var f = new EditorFixture();
            EditorManag e = f.E;
            Seconds(f, 0.2f);
            Assert.Empty(e.mapsOption);
            Assert.Equal("", Label(f));

            // An empty editor writes nothing.
            Assert.Null(e.sMap());
            // The folder may be missing or present but empty; the Exists test comes first because
            // GetFiles throws on a missing directory.
            Assert.False(Directory.Exists(folder.Levels) && Directory.GetFiles(folder.Levels).Length > 0);

            // The blank name prompts for a name; "Zulu" then "Alpha" are saved, second first.
            Block(f, 0, 0f, 0f, 10f, 2.5f);
            f.Host.RunFrame();
            // With a blank name SaveMap only opens the name input; the file is written once
            // endEditFileName receives an acceptable name.
            e.SaveMap();
            Assert.True(e.mapTextInput!.gameObject.activeSelf);
            e.endEditFileName("Zulu");
            Assert.False(e.mapTextInput.gameObject.activeSelf);
            Assert.True(File.Exists(folder.LevelPath("Zulu")));
            Assert.Equal("Zulu", Label(f));
            // Copying blanks the name but keeps the blocks, so the next save asks for a name again
            // and Alpha gets Zulu's block plus the one added below.
            e.copyMap();
            Assert.Equal("", e.MapNameFile);
            Block(f, 1, 5f, 5f);
            f.Host.RunFrame();
            e.SaveMap();
            e.endEditFileName("Alpha");
            Seconds(f, 0.1f);
            // Alpha was saved second yet stands first, so the order is by name and not by time;
            // the selected entry 0 is the level just saved.
            Assert.Equal(new List<string> { "Alpha", "Zulu" }, e.mapsOption);
            Assert.Equal(0, e.mapList!.value);

            // A named level saves over its file without a prompt.
            long before = new FileInfo(folder.LevelPath("Alpha")).Length;
            // A third block makes the encoded level longer, so a grown file proves that the save
            // went over the old one.
            Block(f, 1, 10f, 5f);
            f.Host.RunFrame();
            e.SaveMap();
            Assert.False(e.mapTextInput.gameObject.activeSelf);
            Assert.True(new FileInfo(folder.LevelPath("Alpha")).Length > before);
            Seconds(f, 0.1f);

            // Taken and unsafe names are refused and write nothing.
            e.copyMap();
            // Each name breaks a different rule: one already used, a path separator, a Windows
            // device name, a colon and the parent folder. The text is filled in first so that its
            // clearing can be seen.
            foreach (string bad in new[] { "Alpha", "a/b", "CON", "x:y", ".." })
            {
                e.mapTextInput.text = bad;
                e.endEditFileName(bad);
                Assert.Equal("", e.mapTextInput.text);
                Assert.Equal("", e.MapNameFile);
            }
            Assert.Equal(2, Directory.GetFiles(folder.Levels).Length);

            // Choosing an entry loads it; the entry already chosen loads nothing.
            e.mapList.value = 1;
            // Assigning the value raises the change event, which loads Zulu. It was saved with one
            // block while the editor held three, so a single block shows that the old ones were
            // replaced and not added to.
            Seconds(f, 0.2f);
            Assert.Equal("Zulu", e.MapNameFile);
            Assert.Single(f.Blocks());
            int loads = 0;
            e.mapList.onValueChanged.AddListener(_ => loads++);
            e.mapList.value = 1;
            Assert.Equal(0, loads);

            // A corrupt level chosen keeps the blocks and the name.
            folder.Put("Broken", new byte[] { 1, 2, 3 });
            // Writing the file by hand does not put it in the list, so the options are rebuilt
            // here. Zulu is selected silently at 2 to match the loaded level; the assignment of 1
            // then raises the event that tries Broken.
            e.mapList.ClearOptions();
            e.mapList.AddOptions(new List<string> { "Alpha", "Broken", "Zulu" });
            e.mapList.SetValueWithoutNotify(2);
            e.mapList.value = 1;
            Seconds(f, 0.2f);
            Assert.Equal("Zulu", e.MapNameFile);
            Assert.Single(f.Blocks());
            File.Delete(folder.LevelPath("Broken"));

            // Deleting the current level with another left loads the other about 0.1 s later.
            e.mapList.ClearOptions();
            e.mapList.AddOptions(new List<string> { "Alpha", "Zulu" });
            // Selects Zulu without an event, so list and loaded level agree before the deletion
            // and nothing is loaded by the setup itself.
            e.mapList.SetValueWithoutNotify(1);
            e.DeleteMap();
            // This wait ends between two stages: the file and blocks are already gone, but the
            // next level is not yet in. By 0.65 s Alpha has loaded with its three blocks.
            Seconds(f, 0.45f);
            Assert.False(File.Exists(folder.LevelPath("Zulu")));
            Assert.Empty(f.Blocks());
            Seconds(f, 0.2f);
            Assert.Equal("Alpha", e.MapNameFile);
            Assert.Equal(3, f.Blocks().Count);

            // Deleting the only level leaves an empty list and a blank label.
            e.DeleteMap();
            // Longer than the 0.65 s in which the previous deletion had loaded its successor, so a
            // stray load would show up here as blocks.
            Seconds(f, 0.7f);
            Assert.False(File.Exists(folder.LevelPath("Alpha")));
            Assert.Empty(e.mapsOption);
            Assert.Equal("", Label(f));
            Assert.Empty(f.Blocks());
        }

        [Fact]
        public void The_blank_name_deletes_no_file_but_clears_the_editor_and_copy_keeps_the_blocks_unhighlighted()
        {
            using var folder = new TempDataFolder();
            using var f = new EditorFixture();
            EditorManag e = f.E;
            Seconds(f, 0.2f);
            // A file the editor did not write, there to show that deleting under a blank name
            // leaves the folder's contents alone.
            folder.Put("Keep", new byte[] { 0 });
            Tile t = Block(f, 0, 0f, 0f);
            f.Host.RunFrame();
            // Imitates a selected block by hand: its renderer is switched on and its object listed
            // in selectTiles. Copying must drop the selection while the block itself stays.
            t.GetComponent<Engine.Rendering.SpriteRenderer>()!.enabled = true;
            e.selectTiles.Add(t.gameObject);
            e.copyMap();
            Assert.False(EditorManag.IsSelected(t.gameObject));
            Assert.Single(f.Blocks());
            e.MapNameFile = "";
            e.DeleteMap();
            Seconds(f, 0.5f);
            Assert.True(File.Exists(folder.LevelPath("Keep")));
            Assert.Empty(f.Blocks());
        }

        [Fact]
        public void Quit_twice_shows_and_hides_the_dialog_and_accepting_goes_to_the_menu()
        {
            using var f = new EditorFixture();
            f.E.quit();
            Assert.True(f.E.confirm!.activeSelf);
            f.E.quit();
            Assert.False(f.E.confirm.activeSelf);
            // The third call opens the dialog again, so that confirmF has a pending quit to
            // accept; the scene change then needs a few frames.
            f.E.quit();
            f.E.confirmF();
            f.Host.RunFrames(3);
            Assert.Equal(SceneNumbers.Menu, SceneManager.GetActiveScene().buildIndex);
        }

        [Fact]
        public void Test_play_plays_the_blocks_and_its_return_puts_everything_back_and_edits_nothing_until_a_tool()
        {
            using var f = new EditorFixture();
            EditorManag e = f.E;
            // A wide floor, a box that can fall and a block with a moving part give test play
            // different motions to start and then to undo.
            Block(f, 0, 0f, -5f, 40f, 2.5f);
            Tile box = Block(f, 1, 6f, 8f);
            Tile platform = Block(f, 8, -10f, 4f, 7.5f, 1.25f);
            f.Host.RunFrame();
            // The moving part is the separate object in mo, so its position is read there and not
            // from the block's own transform.
            Vector3 platformStart = platform.mo!.transform.position;
            Vector3 fighterStart = e.bodyPart[0]!.transform.position;
            e.testing(true);
            Assert.True(e.test);
            Assert.Equal(50, Application.targetFrameRate);
            Assert.Equal(EditorManag.TestMode, e.OPTION);
            Seconds(f, 1.5f);
            Assert.True(box.transform.position.y < 6f, "the box fell");
            Assert.NotEqual(platformStart.x, platform.mo.transform.position.x);
            // Touches do nothing in test play.
            f.TapAt(new Vector2(12f, 12f));
            Assert.Equal(3, f.Blocks().Count);

            e.testing(false);
            Assert.Equal(30, Application.targetFrameRate);
            Assert.True(e.ReturnPending);
            // The return is still pending, so this step must be ignored: the offset stays at
            // 2.8289 instead of rising by 10 to 12.8289.
            e.upSpawn();
            Assert.Equal(2.8289f, e.offsetCharacter.y, 4);
            Seconds(f, 0.75f);
            Assert.False(e.ReturnPending);
            // The box must be back at its exact place, with z 1, and static again so that it
            // cannot fall while the level is edited. Platform and fighter are compared with
            // rounding.
            Assert.Equal(new Vector3(6f, 8f, 1f), box.transform.position);
            Assert.Equal(RigidbodyType2D.Static, box.rb!.bodyType);
            Assert.Equal(platformStart.x, platform.mo.transform.position.x, 3);
            Assert.Equal(fighterStart.x, e.bodyPart[0]!.transform.position.x, 2);
            Assert.Equal(fighterStart.y, e.bodyPart[0]!.transform.position.y, 2);
            Assert.Equal(1f, e.playDir!.CharData!.Hp);
            Assert.True(e.playButton!.activeSelf);
            Assert.False(e.stopButton!.activeSelf);

            // No tool chosen yet: a drag places nothing.
            f.Drag(new Vector2(10f, 10f), new Vector2(15f, 14f));
            Assert.Equal(3, f.Blocks().Count);
            // Choosing a tool ends the idle state after test play, so the same drag that did
            // nothing above now adds one block.
            e.SetObject(EditorManag.PlaceMode);
            f.Drag(new Vector2(10f, 10f), new Vector2(15f, 14f));
            Assert.Equal(4, f.Blocks().Count);
        }

        [Fact]
        public void Spawn_height_steps_by_10_with_a_lower_limit_and_the_label_above_it()
        {
            using var f = new EditorFixture();
            EditorManag e = f.E;
            // From the default 2.8289 one step down gives -7.1711. A second would give -17.1711,
            // which is past the limit, so the value stays and the step up returns to 2.8289.
            e.downSpawn();
            Seconds(f, 0.1f);
            Assert.Equal(-7.1711f, e.offsetCharacter.y, 4);
            e.downSpawn();
            Seconds(f, 0.1f);
            Assert.Equal(-7.1711f, e.offsetCharacter.y, 4);
            e.upSpawn();
            Seconds(f, 0.1f);
            Assert.Equal(2.8289f, e.offsetCharacter.y, 4);
            Assert.Equal(2.8289f + 6.5411f, e.MapNum!.transform.position.y, 4);
            // Repeated steps must leave one marker in the scene, not one for each step.
            var markers = new List<spawnPoint>();
            Object.FindObjectsByType(markers);
            Assert.Single(markers);
        }

        [Fact]
        public void The_background_panel_discards_on_a_surface_press_and_commits_holders_on_apply_and_water_keeps_one_holder()
        {
            using var f = new EditorFixture();
            EditorManag e = f.E;
            Color top = e.bg!.startColor;
            e.afficheBackground();
            Assert.True(e.bgPanel!.activeSelf);
            // Moving a slider previews the colour on the background at once; a press on the
            // editing surface closes the panel and puts the earlier colour back.
            e.r!.value = 0.9f;
            Assert.Equal(0.9f, e.bg.startColor.r, 4);
            e.PointerDown();
            Assert.False(e.bgPanel.activeSelf);
            Assert.Equal(top, e.bg.startColor);

            e.afficheBackground();
            e.r.value = 0.2f;
            e.g!.value = 0.4f;
            e.b!.value = 0.6f;
            e.ApplyColor();
            f.Host.RunFrames(4);
            var holders = new List<backgroundTile>();
            Object.FindObjectsByType(holders);
            // A colour is stored in the holder's transform: red in position x, green in position y
            // and blue in scale x.
            backgroundTile topHolder = holders.Find(h => h.top)!;
            Assert.Equal(0.2f, topHolder.transform.position.x, 4);
            Assert.Equal(0.4f, topHolder.transform.position.y, 4);
            Assert.Equal(0.6f, topHolder.transform.localScale.x, 4);
            Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), f.Cam.backgroundColor);

            // The kind is stored as the holder's x. Choosing 3 after 1 must replace the first
            // holder, so one remains, at x 3.
            e.ChooseWater(1);
            f.Host.RunFrames(2);
            e.ChooseWater(3);
            f.Host.RunFrames(4);
            var waters = new List<backgroundMapEdit>();
            Object.FindObjectsByType(waters);
            Assert.Single(waters);
            Assert.Equal(new Vector3(3f, 0f, 0f), waters[0].transform.position);
            foreach (GameObject? m in e.waterSelect) Assert.False(m!.activeSelf);
        }

        [Fact]
        public void After_60_ticks_a_tool_change_asks_for_an_interstitial_and_handlers_subscribe_once()
        {
            using (var f = new EditorFixture())
            {
                // One tick takes the count from 59 to 60, which only sets the flag; the
                // advertisement itself waits for a tool change.
                f.E.ad = 59;
                f.E.adT();
                Assert.True(f.E.adRed);
                int calls = AdManager.ShowVideoCalls;
                f.E.SetObject(EditorManag.MoveMode);
                // The two waits bracket the delay after the tool change: no request by 0.4 s,
                // exactly one by 0.6 s, after which the count is back at 0.
                Seconds(f, 0.4f);
                Assert.Equal(calls, AdManager.ShowVideoCalls);
                Seconds(f, 0.2f);
                Assert.Equal(calls + 1, AdManager.ShowVideoCalls);
                Assert.Equal(0, f.E.ad);
                // In test play about half the ticks count.
                f.E.testing(true);
                // Queued calls of adT are dropped here and after each tick below, so the count
                // comes from the 200 direct calls alone.
                f.E.CancelInvoke(nameof(EditorManag.adT));
                f.E.ad = 0;
                for (int i = 0; i < 200; i++)
                {
                    f.E.adT();
                    f.E.CancelInvoke(nameof(EditorManag.adT));
                }
                // Half of 200 ticks is 100, and the range leaves 30 either way for chance. It also
                // shows that the count runs past 60 during test play without being reset.
                Assert.InRange(f.E.ad, 70, 130);
                f.E.initInterAds();
                // A second entry into the editor loads again but subscribes nothing more.
                f.Host.LoadScene(SceneNumbers.Editor);
                // Loading the scene creates a new editor, so Instance is read again instead of the
                // fixture's E, which still refers to the earlier one.
                f.Host.RunFrames(2);
                EditorManag.Instance!.initInterAds();
                Assert.Equal(1, AdManager.InterstitialSubscriptions);
                Assert.Equal(2, AdManager.InterstitialLoads);
            }
        }
    }
}

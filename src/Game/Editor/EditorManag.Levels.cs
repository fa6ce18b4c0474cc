/*
 * Handles a level as a whole. The file listing feeds the dropdown, whose value is an index into
 * that listing, and MapNameFile names the level being edited, blank until it has a name. Test play
 * goes from testing to testingEx; the way back goes through Simul, which schedules restoreEdit and
 * then holdAgain, and Busy holds commands off until the last of these is done. Spawn height,
 * colours and water kind are each kept in the scene as a holder object: a change destroys the old
 * holder and has Create make a new one whose position or scale carries the value.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Services;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Editor.Holders;
using HingeBrawl.Fighters;
using HingeBrawl.Menus;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// Whole levels and test play: the level list and its commands (load, save, a typed name, delete, new, copy,
    /// leave), test play and the return to editing, the spawn height, the background and water panels and the
    /// advertisement counter. Every command is refused while test play runs or its return is pending.
    /// </summary>
    public sealed partial class EditorManag
    {
        /// <summary>The spawn indicators stand at the spawn height; the level label this far above it.</summary>
        public const float LabelAboveSpawn = 6.5411f;
        /// <summary>The name of a level not saved yet.</summary>
        public const string BlankName = "";
        /// <summary>
        /// The two rates are frames per second, given to Application.targetFrameRate by testing;
        /// HoldFrames is the value charReset starts from when test play begins.
        /// </summary>
        public const int TestFrameRate = 50, EditFrameRate = 30, HoldFrames = 11;
        /// <summary>
        /// downSpawn compares with LowestSpawnFrom before it takes the step, so from -5 a press
        /// still goes down to -15, and from there no further.
        /// </summary>
        public const float SpawnStep = 10f, LowestSpawnFrom = -6f;
        /// <summary>
        /// adT runs every AdTick seconds, so outside test play 60 ticks take about 600 seconds;
        /// during play some ticks may not count and it can take longer.
        /// </summary>
        public const int AdTicks = 60;
        public const float AdTick = 10f;

        /// <summary>A return from test play is under way (between the stop and the restore).</summary>
        public bool ReturnPending;

        /// <summary>
        /// Scratch list of the blocks in the scene, shared by saving, clearing and both ends of
        /// test play, and emptied after each use. Code looping over it must not call another method
        /// that refills it.
        /// </summary>
        readonly List<Tile> blocks = new List<Tile>();

        /// <summary>
        /// Stays true from the start of test play until holdAgain, about 0.7 seconds after the
        /// stop, so that a command does not change the level while it is being put back.
        /// </summary>
        bool Busy => test || ReturnPending;

        // ----- 5.112: the level list -----

        /// <summary>Lists the levels folder again, in the listing's one order.</summary>
        void Refresh() => saveManag?.GetLoadFiles();

        /// <summary>
        /// Without a save manager the listing is simply empty. The dropdown is filled in this same
        /// order, which is what makes mapList.value usable as an index into it.
        /// </summary>
        string[] Files => saveManag?.saveFiles ?? Array.Empty<string>();

        /// <summary>
        /// Rebuilds the dropdown from the files already listed. It does not read the folder, so a
        /// caller that needs new files shown calls Refresh first.
        /// </summary>
        public void trueReset()
        {
            mapsOption = new List<string>();
            string[] files = Files;
            for (int i = 0; i < files.Length; i++) mapsOption.Add(LevelsFolder.NameOf(files[i]));
            if (mapList is null) return;
            mapList.ClearOptions();
            mapList.AddOptions(mapsOption);
        }

        public void resetAffMap() => Invoke(nameof(trueReset), 0.04f);

        /// <summary>
        /// Whatever its name says, this moves the dropdown to the entry called MapNameFile, without
        /// raising the change event. With no match the selection stays as it is.
        /// </summary>
        public void ApplicationCrashRipOff()
        {
            string[] files = Files;
            for (int i = 0; i < files.Length; i++)
                if (LevelsFolder.NameOf(files[i]) == MapNameFile && mapList is not null) mapList.SetValueWithoutNotify(i);
        }

        /// <summary>
        /// sMap queues resetAffMap just before this with the same delay: the options have to be
        /// rebuilt before an index into them is chosen.
        /// </summary>
        public void setFileToValue() => Invoke(nameof(ApplicationCrashRipOff), 0.04f);

        public void setmap()
        {
            // The dropdown is rebuilt directly, not through the delayed resetAffMap, because lMap
            // reads its value straight away. With no files nothing is loaded.
            Refresh();
            trueReset();
            if (Files.Length > 0) lMap();
            if (MapAffichage is not null) MapAffichage.gameObject.SetActive(false);
        }

        public void LoadMap()
        {
            if (Busy || MapAffichage is null) return;
            if (MapAffichage.gameObject.activeSelf)
            {
                MapAffichage.Hide();
                MapAffichage.gameObject.SetActive(false);
            }
            else
            {
                confirmLoad = false;
                // The delayed confLoadFunct closes the list only if confirmLoad is false when it
                // runs. The flag is set to true below, so the list stays open unless something has
                // cleared it in the meantime.
                Invoke(nameof(confLoadFunct), 0.03f);
                MapAffichage.gameObject.SetActive(true);
                MapAffichage.Show();
                mapList?.RefreshShownValue();
                confirmLoad = true;
                selectTab = true;
                // Looked up after Show, because the dropdown's list object exists only while the
                // list is open.
                SelectListObj = MapAffichage.transform.Find(Dropdown.ListObjectName)?.gameObject;
            }
            if (confirm is not null) confirm.SetActive(false);
            OPTION = ListMode;
            SetObject(ListMode);
        }

        public void confLoadFunct()
        {
            if (confirmLoad || MapAffichage is null) return;
            MapAffichage.Hide();
            MapAffichage.gameObject.SetActive(false);
        }

        public void OnMapListChanged(int value)
        {
            OPTION = ListMode;
            SetObject(ListMode);
            // lMap takes the level from mapList.value when it runs, 0.1 seconds from now, and not
            // from the parameter; show follows later, once the load is over.
            Invoke(nameof(lMap), 0.1f);
            Invoke(nameof(show), 0.5f);
            if (MapAffichage is not null)
            {
                MapAffichage.Hide();
                // The open list goes at once, not at the end of the frame.
                if (MapAffichage.gameObject.activeSelf && MapAffichage.transform.Find(Dropdown.ListObjectName) is { } open)
                    DestroyImmediate(open.gameObject);
            }
            Play(button_option);
        }

        public void lMap()
        {
            // Only x and y go back to the origin; z is the camera's depth and has to stay.
            if (cam is not null) cam.position = new Vector3(0f, 0f, cam.position.z);
            Refresh();
            if (MapAffichage is not null) MapAffichage.gameObject.SetActive(false);
            Play(button_option);
            ClearSelection();
            string[] files = Files;
            int index = mapList is not null ? mapList.value : 0;
            // With no files, index 0 against a length of 0 fails this test, and the editor goes to
            // a blank level instead.
            if (index >= 0 && index < files.Length)
            {
                string name = LevelsFolder.NameOf(files[index]);
                // The blocks go only once the file is read: a failed load keeps the level being edited, name and all,
                // so that a later save cannot write it over another level.
                LevelReadResult read = Methods is not null ? Methods.Load(name) : LevelReadResult.Failed;
                if (read == LevelReadResult.Document)
                {
                    MapNameFile = name;
                    ShowName();
                }
                else
                {
                    Log.Warning("Level " + LevelNameRules.Quote(name) + " could not be loaded; the editor keeps its level");
                    Play(button_null);
                    // The dropdown may already show the level that failed to load; this moves it
                    // back to the one still being edited.
                    setFileToValue();
                }
            }
            else
            {
                destroyAllTile();
                MapNameFile = BlankName;
                ShowName();
            }
            if (MapAffichage is not null) MapAffichage.gameObject.SetActive(false);
            selectTab = false;
        }

        /// <summary>The level bar's copy of the level name ("New level" while it has none).</summary>
        public Text? nameLabel;
        /// <summary>The question of the confirmation dialog, by <see cref="confirmType"/>.</summary>
        public Text? confirmText;

        /// <summary>
        /// SaveMap compares the text of MapNum with MapNameFile to decide whether it can write at
        /// once, so a change of the name has to be followed by this call.
        /// </summary>
        void ShowName()
        {
            if (MapNum is not null) MapNum.text = MapNameFile;
            if (nameLabel is not null) nameLabel.text = MapNameFile.Length > 0 ? MapNameFile : "New level (not saved)";
        }

        void Ask()
        {
            if (confirmText is not null)
                confirmText.text = confirmType == 1 ? "Leave the editor for the menu?\nUnsaved changes are lost." : "Start a new empty level?\nUnsaved changes are lost.";
        }

        string LabelText => MapNum is not null ? MapNum.text : "";

        public void SaveMap()
        {
            if (Busy) return;
            if (confirm is not null) confirm.SetActive(false);
            // A level whose name is set and shown is written at once. A blank one opens the input
            // field instead, and endEditFileName does the saving once a name has been typed.
            if (MapNameFile == LabelText && MapNameFile.Length > 0)
            {
                sMap();
                if (mapTextInput is not null) mapTextInput.gameObject.SetActive(false);
                return;
            }
            if (mapTextInput is not null)
            {
                mapTextInput.gameObject.SetActive(true);
                mapTextInput.ActivateInputField();
            }
            Play(othersSND.Length > 2 ? othersSND[2] : null);
        }

        /// <summary>Writes the current blocks under the current name; the outcome says whether a file was written.</summary>
        public LevelSaveResult? sMap()
        {
            Tile.FindAll(blocks);
            int live = 0;
            // Destroyed blocks may still be found for a while, so they are left out of the count.
            // If no live block remains, nothing is written and the result is null, which tells
            // this case apart from a failed write.
            for (int i = 0; i < blocks.Count; i++) if (!blocks[i].IsDestroying && !blocks[i].gameObject.IsDestroying) live++;
            blocks.Clear();
            if (live == 0)
            {
                Play(button_select);
                return null;
            }
            LevelSaveResult result;
            try
            {
                // A missing Methods and an exception both end as WriteFailed, so the caller still
                // gets a result and the listing is refreshed below either way.
                result = Methods is not null ? Methods.Save(MapNameFile) : LevelSaveResult.WriteFailed;
            }
            catch (Exception ex)
            {
                Log.Error("Saving level " + LevelNameRules.Quote(MapNameFile) + " failed: " + ex.Message);
                result = LevelSaveResult.WriteFailed;
            }
            if (result == LevelSaveResult.Written) Play(othersSND.Length > 0 ? othersSND[0] : null);
            else
            {
                Log.Warning("Level " + LevelNameRules.Quote(MapNameFile) + " was not saved (" + result + ")");
                Play(button_null);
            }
            Refresh();
            resetAffMap();
            setFileToValue();
            return result;
        }

        public void endEditFileName(string text)
        {
            // The name is cut before the duplicate test, so a long name is compared in the form in
            // which it would be saved.
            if (mapTextInput is not null && text.Length > LevelNameRules.MaxLength) text = text.Substring(0, LevelNameRules.MaxLength);
            if (text.Length == 0) Play(button_null);
            else
            {
                Refresh();
                bool taken = false;
                string[] files = Files;
                // An exact comparison, so case matters in this test; IsFreeName is asked as well
                // for names that are not in the listing.
                for (int i = 0; i < files.Length; i++) if (LevelsFolder.NameOf(files[i]) == text) taken = true;
                if (taken || !LevelNameRules.IsFreeName(text))
                {
                    if (mapTextInput is not null) mapTextInput.text = BlankName;
                    Play(button_null);
                }
                else
                {
                    // sMap writes under MapNameFile, so the name has to be set before the call.
                    MapNameFile = text;
                    ShowName();
                    sMap();
                    if (mapTextInput is not null) mapTextInput.text = BlankName;
                }
            }
            if (mapTextInput is not null) mapTextInput.gameObject.SetActive(false);
        }

        public void ShowDeleteMapScreen()
        {
            if (Busy) return;
            if (confirm is not null) confirm.SetActive(false);
            if (DeleteMapScreen is not null) DeleteMapScreen.SetActive(true);
            OPTION = MoveMode;
            Play(button_option);
        }

        public void RemoveDeleteMapScreen()
        {
            if (DeleteMapScreen is not null) DeleteMapScreen.SetActive(false);
            Play(button_option);
        }

        public void DeleteMap()
        {
            if (Busy) return;
            // The deletion waits 0.4 seconds; show is timed to come after it.
            Invoke(nameof(DMap), 0.4f);
            Invoke(nameof(show), 0.5f);
            if (DeleteMapScreen is not null) DeleteMapScreen.SetActive(false);
        }

        public void DMap()
        {
            Refresh();
            string[] files = Files;
            // A level without a name has no file to delete, so only its blocks are cleared further
            // down.
            if (MapNameFile.Length > 0)
            {
                for (int i = 0; i < files.Length; i++)
                {
                    if (LevelsFolder.NameOf(files[i]) != MapNameFile) continue;
                    LevelFile.Delete(MapNameFile);
                    MapNameFile = BlankName;
                    ShowName();
                    resetAffMap();
                    if (mapList is not null)
                    {
                        mapList.SetValueWithoutNotify(0);
                        // Setting the value silently and raising the event by hand makes it fire
                        // exactly once, even when the value was already 0.
                        mapList.onValueChanged.Invoke(0);
                    }
                    break;
                }
            }
            if (cam is not null) cam.position = new Vector3(0f, 0f, cam.position.z);
            destroyAllTile();
            selectTiles.Clear();
            desetSelectedObject();
            Refresh();
        }

        public void CreateNewMap()
        {
            if (Busy) return;
            Play(button_option);
            cNMap();
        }

        public void cNMap()
        {
            // The dialog toggles, so a second press closes it. It is shared with quit: confirmType
            // 0 makes confirmF start an empty level, 1 makes it leave for the menu.
            if (confirm is not null) confirm.SetActive(!confirm.activeSelf);
            confirmType = 0;
            Ask();
        }

        public void quit()
        {
            if (Busy) return;
            if (confirm is not null) confirm.SetActive(!confirm.activeSelf);
            confirmType = 1;
            Ask();
        }

        public void confirmF()
        {
            if (Busy) return;
            if (confirmType == 1)
            {
                SceneManager.LoadScene(SceneNumbers.Menu);
                Play(button_option);
            }
            else
            {
                Play(button_option);
                destroyAllTile();
                selectTiles.Clear();
                desetSelectedObject();
                // Without a name, the next SaveMap asks for one instead of writing over the level
                // that was open before.
                MapNameFile = BlankName;
                ShowName();
                if (cam is not null) cam.position = new Vector3(0f, 0f, cam.position.z);
            }
            if (confirm is not null) confirm.SetActive(false);
        }

        public void copyMap()
        {
            if (Busy) return;
            ClearSelection();
            // No block or file is duplicated. The level on screen only loses its name, so the next
            // save asks for a new one and the old file stays as it is.
            MapNameFile = BlankName;
            ShowName();
            Play(button_option);
        }

        /// <summary>
        /// Leaves selectTiles alone, so DMap and confirmF empty it right afterwards; otherwise it
        /// would go on holding destroyed blocks.
        /// </summary>
        public void destroyAllTile()
        {
            Tile.FindAll(blocks);
            for (int i = 0; i < blocks.Count; i++) Destroy(blocks[i].gameObject);
            blocks.Clear();
        }

        // ----- 5.113: test play -----

        public void testing(bool on)
        {
            if (on)
            {
                // Starting needs an editor that is not busy and stopping needs a running test, so
                // repeating either call does nothing.
                if (Busy) return;
                test = true;
                ClearSelection();
                if (SelectZone is not null) SelectZone.gameObject.SetActive(false);
                Play(button_test1);
                Application.targetFrameRate = TestFrameRate;
                testingEx();
                return;
            }
            if (!test) return;
            test = false;
            ClearSelection();
            if (SelectZone is not null) SelectZone.gameObject.SetActive(false);
            Play(button_test1);
            Application.targetFrameRate = EditFrameRate;
            // test is already false here, but Simul sets ReturnPending within the same call, so
            // Busy covers the whole way back.
            Simul();
        }

        public void testingEx()
        {
            if (camSettings is not null)
            {
                // Zoom and position are remembered before the play camera is switched on below;
                // restoreEdit puts them back.
                zoomMemo = camSettings.orthographicSize;
                Vector3 c = camSettings.transform.position;
                posCamMemo = new Vector2(c.x, c.y);
            }
            if (camEdit is not null) camEdit.enabled = true;
            ClearSelection();
            // Nothing of the editing interface stays open over the play.
            if (bgPanel is not null && bgPanel.activeSelf) quitBgnWithoutApply();
            if (TileList is not null && TileList.activeSelf) RemoveTiles();
            for (int i = 0; i < waters.Length; i++) if (waters[i] is { } w) w.SetActive(false);
            if (mapTextInput is not null) mapTextInput.gameObject.SetActive(false);
            if (DeleteMapScreen is not null) DeleteMapScreen.SetActive(false);
            if (MapAffichage is not null && MapAffichage.gameObject.activeSelf)
            {
                MapAffichage.Hide();
                MapAffichage.gameObject.SetActive(false);
            }
            Tile.FindAll(blocks);
            // Two passes, not one: OnSave has run on all the blocks before Test runs on the first,
            // so no OnSave call meets a level that is already partly in test.
            for (int i = 0; i < blocks.Count; i++) blocks[i].OnSave();
            for (int i = 0; i < blocks.Count; i++) blocks[i].Test();
            blocks.Clear();
            // The fighter is posed first and released after, so it starts from rest at the spawn
            // height.
            StartPose();
            SetFighterFree(true);
            // Objects in RemoveTest are hidden during play and shown again by restoreEdit; those
            // in AddForTest go the other way.
            for (int i = 0; i < RemoveTest.Length; i++) if (RemoveTest[i] is { } o) o.SetActive(false);
            if (confirm is not null) confirm.SetActive(false);
            desetSelectedObject();
            SetAll(AddForTest, true);
            charReset = HoldFrames;
            // Set this late because quitBgnWithoutApply, called above when the colour panel is
            // open, puts OPTION to MoveMode.
            OPTION = TestMode;
            SetObject(TestMode);
            if (cursor is not null) cursor.gameObject.SetActive(false);
            for (int i = 0; i < pieds.Length; i++) if (pieds[i] is { } foot) foot.haut = false;
            if (stopButton is not null) stopButton.SetActive(true);
            if (playButton is not null) playButton.SetActive(false);
        }

        public void Simul()
        {
            ReturnPending = true;
            if (trans is not null) trans.SetActive(true);
            // The return has two timed steps and their order matters: holdAgain, 0.1 seconds after
            // restoreEdit, is what lets commands through again.
            Invoke(nameof(restoreEdit), 0.6f);
            Invoke(nameof(holdAgain), 0.7f);
            if (stopButton is not null) stopButton.SetActive(false);
            if (confirm is not null) confirm.SetActive(false);
            if (RemoveTest.Length > 7 && RemoveTest[7] is { } hint) hint.SetActive(false);
            SetAll(AddForTest, false);
        }

        /// <summary>The return to editing, under the cover: blocks, fighter, camera and interface as they were.</summary>
        public void restoreEdit()
        {
            if (cam is not null) cam.position = new Vector3(cam.position.x, cam.position.y, -10f);
            if (camEdit is not null) camEdit.enabled = false;
            StartPose();
            SetFighterFree(false);
            Tile.FindAll(blocks);
            // The counterpart of the OnSave and Test calls made in testingEx.
            for (int i = 0; i < blocks.Count; i++) blocks[i].RemoveTest();
            blocks.Clear();
            for (int i = 0; i < RemoveTest.Length; i++) if (RemoveTest[i] is { } o) o.SetActive(true);
            if (confirm is not null) confirm.SetActive(false);
            // The loop above switched on the whole RemoveTest array, so entry 7 has to be hidden
            // after it. The zoom buttons are settled at the end for the same reason.
            if (RemoveTest.Length > 7 && RemoveTest[7] is { } hint) hint.SetActive(false);
            SetAll(AddForTest, false);
            if (stopButton is not null) stopButton.SetActive(false);
            if (playButton is not null) playButton.SetActive(true);
            if (cursor is not null) cursor.gameObject.SetActive(true);
            desetSelectedObject();
            if (camSettings is not null)
            {
                camSettings.orthographicSize = zoomMemo;
                camSettings.transform.position = new Vector3(posCamMemo.x, posCamMemo.y, -10f);
            }
            if (playDir?.CharData is { } hp)
            {
                hp.Hp = 1f;
                hp.ApplyDamage(0f);
            }
            // Zoom buttons as the size says.
            if (camSettings is not null)
            {
                float size = camSettings.orthographicSize;
                // From size 11 to 100 both buttons show; above 100 entry 13 is hidden, below 11
                // entry 14. The size is read after the remembered zoom has been restored.
                if (RemoveTest.Length > 13 && RemoveTest[13] is { } zoomOut) zoomOut.SetActive(size <= 100f);
                if (RemoveTest.Length > 14 && RemoveTest[14] is { } zoomIn) zoomIn.SetActive(size >= 11f);
            }
        }

        /// <summary>The second step of the return: the fighter held in its start pose again, and the return over.</summary>
        public void holdAgain()
        {
            StartPose();
            // Cleared last, so commands open again only once the fighter is back in its pose.
            ReturnPending = false;
        }

        void StartPose()
        {
            // The shorter array sets the limit, so a part without a recorded pose is not moved.
            for (int i = 0; i < bodyPart.Length && i < originPose.Length; i++)
            {
                if (bodyPart[i] is not { } part || !part.Exists()) continue;
                part.velocity = Vector2.zero;
                part.angularVelocity = 0f;
                part.transform.rotation = Quaternion.identity;
                // originPose holds the pose for a spawn height of DefaultSpawnY, so only the
                // difference is added: with offsetCharacter.y 10 above that height, each part
                // stands 10 higher than recorded.
                part.transform.position = new Vector3(originPose[i].x + offsetCharacter.x, originPose[i].y + offsetCharacter.y - DefaultSpawnY, 0f);
            }
        }

        // While the level is edited the fighter stands still (kinematic); in test play it is a body again.
        void SetFighterFree(bool free)
        {
            for (int i = 0; i < bodyPart.Length; i++)
            {
                if (bodyPart[i] is not { } part || !part.Exists()) continue;
                part.bodyType = free ? Engine.Physics.RigidbodyType2D.Dynamic : Engine.Physics.RigidbodyType2D.Kinematic;
                // Cleared in both directions, so the fighter neither drifts while held nor begins
                // the play with old speed.
                part.velocity = Vector2.zero;
                part.angularVelocity = 0f;
            }
        }

        static void SetAll(GameObject?[] objects, bool on)
        {
            for (int i = 0; i < objects.Length; i++) if (objects[i] is { } o) o.SetActive(on);
        }

        // ----- spawn height -----

        /// <summary>Puts the spawn indicators at the spawn height and the level label above them.</summary>
        public void setSpawn()
        {
            // While the level is edited the fighter stands where it will start.
            if (!test) StartPose();
            // Entries 10 and 11 are the spawn indicators. Only their y changes; the bounds check
            // allows a shorter array.
            for (int i = 10; i <= 11 && i < RemoveTest.Length; i++)
            {
                if (RemoveTest[i] is not { } ind || !ind.Exists()) continue;
                Vector3 p = ind.transform.position;
                ind.transform.position = new Vector3(p.x, offsetCharacter.y, p.z);
            }
            if (MapNum is not null && MapNum.Exists())
            {
                // The label is measured from indicator 10, which the loop has just moved, or from
                // the spawn height itself without one. At height 0 it stands at 6.5411.
                float y = RemoveTest.Length > 10 && RemoveTest[10] is { } ind ? ind.transform.position.y : offsetCharacter.y;
                Vector3 p = MapNum.transform.position;
                MapNum.transform.position = new Vector3(p.x, y + LabelAboveSpawn, p.z);
            }
        }

        public void upSpawn()
        {
            if (Busy) return;
            offsetCharacter.y += SpawnStep;
            ReplaceMarker(true);
        }

        public void downSpawn()
        {
            if (Busy || !(offsetCharacter.y > LowestSpawnFrom)) return;
            offsetCharacter.y -= SpawnStep;
            ReplaceMarker(true);
        }

        /// <summary>
        /// Touches no colour: it lowers the spawn height by one step and replaces the marker
        /// without a sound.
        /// </summary>
        public void setBackground()
        {
            offsetCharacter.y -= SpawnStep;
            ReplaceMarker(false);
        }

        readonly List<spawnPoint> markers = new List<spawnPoint>();

        void ReplaceMarker(bool sound)
        {
            setSpawn();
            markers.Clear();
            FindObjectsByType(markers);
            // The old markers are collected before the new one is made, so the new one is not
            // destroyed with them.
            for (int i = 0; i < markers.Count; i++) Destroy(markers[i].gameObject);
            markers.Clear();
            Create(EditorBlocks.SpawnMarker, new Vector3(0f, offsetCharacter.y, 0f), Vector3.one * EditorBlocks.BlockSide);
            if (sound) Play(othersSND.Length > 2 ? othersSND[2] : null);
        }

        /// <summary>
        /// Makes one instance of tile id, or returns null for an id outside the table. The colour
        /// and water panels use it to store plain values, and there position and scale are data
        /// rather than a place.
        /// </summary>
        GameObject? Create(int id, Vector3 at, Vector3 scale)
        {
            if ((uint)id >= (uint)tiles.Length) return null;
            GameObject go = Instantiate(tiles[id]);
            go.transform.position = at;
            go.transform.localScale = scale;
            return go;
        }

        // ----- background panel -----

        Color EditedColour
        {
            // The side being edited: top when top_bot is true. topCol and botCol are working
            // colours; TOPCOL and BOTCOL are the pair a cancel returns to.
            get => top_bot ? topCol : botCol;
            set
            {
                if (top_bot) topCol = value;
                else botCol = value;
            }
        }

        void PaintGradient(Color topColour, Color bottomColour)
        {
            if (bg is not null)
            {
                bg.startColor = topColour;
                bg.endColor = bottomColour;
            }
            if (camSettings is not null) camSettings.backgroundColor = topColour;
        }

        public void afficheBackground()
        {
            if (Busy) return;
            Play(button_option, 0.5f);
            if (confirm is not null) confirm.SetActive(false);
            OPTION = MoveMode;
            SetObject(MoveMode);
            // A second press closes the panel and drops colours that were not applied.
            if (bgPanel is not null && bgPanel.activeSelf)
            {
                quitBgnWithoutApply();
                return;
            }
            if (bgPanel is not null) bgPanel.SetActive(true);
            if (bg is not null)
            {
                // The gradient as it stands becomes the pair to return to, and editing starts from
                // copies of it. Without a gradient the previous pair is kept.
                TOPCOL = bg.startColor;
                BOTCOL = bg.endColor;
            }
            topCol = TOPCOL;
            botCol = BOTCOL;
            SetSliders(top_bot ? TOPCOL : BOTCOL);
            if (camSettings is not null && bg is not null) camSettings.backgroundColor = bg.startColor;
        }

        void SetSliders(Color c)
        {
            if (r is not null) r.value = c.r;
            if (g is not null) g.value = c.g;
            if (b is not null) b.value = c.b;
        }

        public void red(float v) => Channel(0, v);

        public void green(float v) => Channel(1, v);

        public void blue(float v) => Channel(2, v);

        void Channel(int channel, float v)
        {
            // 1.4 becomes 1 and -0.2 becomes 0. NaN and infinity become 0 too, so an infinite
            // value does not end up as full brightness.
            v = float.IsFinite(v) ? Mathf.Clamp01(v) : 0f;
            Color c = EditedColour;
            if (channel == 0) c.r = v;
            else if (channel == 1) c.g = v;
            else c.b = v;
            c.a = 1f;
            EditedColour = c;
            if (colPreview is not null) colPreview.color = c;
            if (bg is not null)
            {
                // The gradient changes at once as a preview, while TOPCOL and BOTCOL stay
                // untouched; that is what lets quitBgnWithoutApply undo it.
                if (top_bot) bg.startColor = c;
                else bg.endColor = c;
                if (camSettings is not null) camSettings.backgroundColor = bg.startColor;
            }
        }

        public void changeTopBotCol(bool top)
        {
            // Switched before the sliders are moved, because Channel writes to the side that
            // top_bot names.
            top_bot = top;
            SetSliders(top ? topCol : botCol);
            // Set without notification, so matching the toggles to the choice does not raise their
            // change events.
            if (topTog is not null) topTog.SetIsOnWithoutNotify(top);
            if (botTog is not null) botTog.SetIsOnWithoutNotify(!top);
            Play(othersSND.Length > 3 ? othersSND[3] : null);
        }

        /// <summary>
        /// Stores the working colour in any case, but the preview follows only while this side is
        /// being edited. The gradient is not painted here.
        /// </summary>
        public void setTopColor(Color c)
        {
            topCol = c;
            if (top_bot && colPreview is not null) colPreview.color = c;
        }

        public void setBotColor(Color c)
        {
            botCol = c;
            if (!top_bot && colPreview is not null) colPreview.color = c;
        }

        /// <summary>A swatch of the colour chooser: the side being edited takes it, sliders and gradient too.</summary>
        public void Swatch(Color c)
        {
            if (top_bot) setTopColor(c);
            else setBotColor(c);
            SetSliders(c);
        }

        readonly List<backgroundTile> colourHolders = new List<backgroundTile>();

        public void ApplyColor()
        {
            if (Busy) return;
            // The working colours become the pair that PaintGradient shows next and that a later
            // cancel returns to.
            TOPCOL = topCol;
            BOTCOL = botCol;
            PaintGradient(TOPCOL, BOTCOL);
            quitBgn();
            colourHolders.Clear();
            FindObjectsByType(colourHolders);
            for (int i = 0; i < colourHolders.Count; i++) Destroy(colourHolders[i].gameObject);
            colourHolders.Clear();
            // A colour is packed into the holder's transform: red in x, green in y, blue in the x
            // scale. (0.2, 0.4, 0.6) gives position (0.2, 0.4, 0) and scale (0.6, 1, 1). Alpha is
            // not stored.
            Create(EditorBlocks.BottomColour, new Vector3(BOTCOL.r, BOTCOL.g, 0f), new Vector3(BOTCOL.b, 1f, 1f));
            Create(EditorBlocks.TopColour, new Vector3(TOPCOL.r, TOPCOL.g, 0f), new Vector3(TOPCOL.b, 1f, 1f));
            Play(button_option);
        }

        public void quitBgn()
        {
            OPTION = MoveMode;
            if (bgPanel is not null) bgPanel.SetActive(false);
        }

        /// <summary>
        /// Paints the last applied pair back over the preview. testingEx closes an open panel this
        /// way too, so unapplied colours do not reach the play.
        /// </summary>
        public void quitBgnWithoutApply()
        {
            OPTION = MoveMode;
            if (bgPanel is not null) bgPanel.SetActive(false);
            PaintGradient(TOPCOL, BOTCOL);
            Play(button_option, 0.5f);
        }

        // ----- water panel -----

        public void afficheWater()
        {
            if (Busy) return;
            if (confirm is not null) confirm.SetActive(false);
            // Each object is flipped from its own state; cw switches them all off together, which
            // brings them back in step.
            for (int i = 0; i < waters.Length; i++) if (waters[i] is { } w) w.SetActive(!w.activeSelf);
            Play(button_option);
        }

        readonly List<backgroundMapEdit> waterHolders = new List<backgroundMapEdit>();

        public void ChooseWater(int kind)
        {
            if (Busy) return;
            cw(kind);
            waterHolders.Clear();
            FindObjectsByType(waterHolders);
            for (int i = 0; i < waterHolders.Count; i++) Destroy(waterHolders[i].gameObject);
            waterHolders.Clear();
            // The kind is stored as the holder's x position, so kind 2 stands at (2, 0, 0).
            Create(EditorBlocks.WaterHolder, new Vector3(kind, 0f, 0f), Vector3.one * EditorBlocks.BlockSide);
        }

        /// <summary>The water panel shows <paramref name="kind"/> as chosen and closes (a holder reports its kind this way).</summary>
        public void cw(int kind)
        {
            // No holder is created here, so a holder can report its kind without being replaced. A
            // kind that matches no mark leaves them all off.
            WaterKind = kind;
            for (int i = 0; i < waterSelect.Length; i++) if (waterSelect[i] is { } m) m.SetActive(i == kind);
            for (int i = 0; i < waters.Length; i++) if (waters[i] is { } w) w.SetActive(false);
        }

        // ----- advertisement counter -----

        public void adT()
        {
            if (!test || Engine.Mathematics.Random.Range(0, 2) == 0) ad++;
            // Each run schedules the next, so one call starts the chain for good; a second call
            // from elsewhere would start another beside it and count faster.
            Invoke(nameof(adT), AdTick);
            adRed = ad >= AdTicks;
        }

        public void show()
        {
            if (!adRed) return;
            // The counter starts over before the video is requested, so the next one needs a full
            // count again.
            ad = 0;
            adRed = false;
            AdManager.Get().ShowVideo();
        }

        public void initInterAds() => AdManager.Get().InitializeInterstitialAds();
    }
}

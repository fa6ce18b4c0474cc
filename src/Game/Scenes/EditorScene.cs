/*
 * Puts the level editor together by code and returns its controller, an EditorManag, with its
 * references filled in. Build makes the world pieces first, then the controller, the test fighter
 * and the interface, whose larger panels come from helper methods. The helpers share the
 * controller: they store objects in its fields and attach its methods to the buttons, so most
 * actions end up there. Order matters, since TestPlay uses the fighter, LevelBar and SideButtons
 * write into an array that Build creates, and later interface objects lie over earlier ones.
 */
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.Templates;
using Engine.UI;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Content;
using HingeBrawl.Editor;
using HingeBrawl.Editor.Blocks;
using HingeBrawl.Editor.Holders;
using Engine.Input;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using static HingeBrawl.Scenes.ToolScreenParts;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The level editor: the orthographic camera over a faint grid and the background gradient, the water object, the
    /// cursor, median and selection box, the test fighter, and the interface — a full-screen editing surface behind a
    /// tool column on the left, the palette list, the selection bar at the bottom, zoom at the bottom right, the start
    /// hint and the help line. The top of the screen is left for the level bar.
    /// </summary>
    public static class EditorScene
    {
        public const float CameraSize = 30f;
        static readonly Vector2 Reference = new Vector2(1280f, 720f);

        static readonly Color Panel = new Color(0.12f, 0.14f, 0.2f, 0.94f);
        static readonly Color ButtonFace = new Color(0.93f, 0.94f, 0.97f, 1f);
        static readonly Color Ink = new Color(0.1f, 0.11f, 0.15f, 1f);
        static readonly Color Hint = new Color(1f, 1f, 1f, 0.92f);

        /// <summary>Tool column: x of the buttons' centres, their size and the top of the column.</summary>
        const float ToolX = 64f, ToolW = 104f, ToolH = 50f, ToolTop = -118f, ToolGap = 58f;

        /// <summary>
        /// The caller gets the controller, through which the rest of the scene can be reached. The
        /// panels are switched off once they are filled, and the controller is left to show them.
        /// </summary>
        public static EditorManag Build()
        {
            GameSetup.Install();
            GameSetup.EnsureGameManager();
            Application.targetFrameRate = 30;

            // ----- camera, gradient, water, grid -----
            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, EditorManag.DefaultSpawnY, -10f);
            var camera = camGo.AddComponent<Camera>();
            camera.orthographicSize = CameraSize;
            camera.backgroundColor = Content.Arenas.GradientStart;

            var gradient = new GameObject(ParralaxTree.GradientName) { layer = Layers.Scenery };
            // As a child of the camera the gradient moves with it, and the local z of 30 puts it
            // behind the level.
            gradient.transform.SetParent(camGo.transform, false);
            gradient.transform.localPosition = new Vector3(0f, 0f, 30f);
            var line = gradient.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0f, 260f, 0f));
            line.SetPosition(1, new Vector3(0f, -260f, 0f));
            // With its points at 260 and -260 the line covers 900 by 520 units, far more than the
            // 60-unit height seen at the starting camera size, so zooming out still leaves it
            // filling the view.
            line.startWidth = line.endWidth = 900f;
            line.startColor = Content.Arenas.GradientStart;
            line.endColor = Content.Arenas.GradientEnd;
            line.sortingOrder = -100;

            backgroundMapEdit.BuildWater(new Vector3(0f, EditorManag.FloorY - 8f, 0f));

            var gridGo = new GameObject("Grid") { layer = Layers.Scenery };
            var grid = gridGo.AddComponent<EditorGrid>();
            // The grid gets its camera, gradient and lines here, but its editor only further down,
            // once the controller has been created.
            grid.cam = camera;
            grid.gradient = line;
            grid.vertical = GridLines(gridGo.transform, "V");
            grid.horizontal = GridLines(gridGo.transform, "H");

            // ----- sounds -----
            var sfxGo = new GameObject("soundEffectManag");
            AudioSource sfx = sfxGo.AddComponent<AudioSource>();
            sfxGo.AddComponent<soundEffectManag>();

            // ----- the controller and its world pieces -----
            var editorGo = new GameObject("EditorManag");
            editorGo.AddComponent<SaveManager>();
            var levels = editorGo.AddComponent<LevelInputTest>();
            var e = editorGo.AddComponent<EditorManag>();
            grid.editor = e;
            // The level component sits on the same object and also supplies the block list, so the
            // controller and the level code work on the same tiles.
            e.Methods = levels;
            e.saveManag = editorGo.GetComponent<SaveManager>();
            e.tiles = levels.tiles;
            // Indexed by block id, as is the palette's image array, so both take their length from
            // the block count and follow it when blocks are added.
            e.scalable = new bool[EditorBlocks.Count];
            for (int i = 0; i < e.scalable.Length; i++) e.scalable[i] = EditorBlocks.IsScalable(i);
            e.minSize = EditorBlocks.MinSize;
            e.cam = camGo.transform;
            e.camSettings = camera;
            e.bg = line;
            e.source = sfx;
            // Both pairs of colours start from the values given to the gradient line above, so the
            // controller agrees with what is on screen before anything is edited.
            e.TOPCOL = e.topCol = Content.Arenas.GradientStart;
            e.BOTCOL = e.botCol = Content.Arenas.GradientEnd;
            e.button_option = soundEffectManag.Clip("button_option");
            e.button_place1 = soundEffectManag.Clip("button_place1");
            e.button_place2 = soundEffectManag.Clip("button_place2");
            e.button_zoom = soundEffectManag.Clip("button_zoom");
            e.button_test1 = soundEffectManag.Clip("button_test1");
            e.button_select = soundEffectManag.Clip("button_select");
            e.button_null = soundEffectManag.Clip("button_null");
            // These clips are known by position only: 0 save, 1 flip, 2 spawn, 3 gradient.
            // Inserting one in the middle would shift the sounds after it.
            e.othersSND = new[] { soundEffectManag.Clip("save"), soundEffectManag.Clip("flip"), soundEffectManag.Clip("spawn"), soundEffectManag.Clip("gradient") };

            var frame = new GameObject("EditFrame");
            e.frame = frame.transform;
            var cursor = new GameObject("cursor");
            // The cursor hangs under the frame, so moving the frame carries it along, while its
            // own position is relative to the frame.
            cursor.transform.SetParent(frame.transform, false);
            e.cursor = cursor.transform;

            var median = new GameObject("Median") { layer = Layers.Scenery };
            var ms = median.AddComponent<SpriteRenderer>();
            ms.sprite = ShapeSprite.Composite("MedianCross", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(1f, 0.16f), Color.white),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.16f, 1f), Color.white),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(0.6f, 0.6f), Color.white, 0.12f));
            // The parts of the cross are white, so this colour alone decides how the marker looks.
            ms.color = new Color(1f, 0.85f, 0.1f, 1f);
            ms.sortingOrder = 20;
            // Hidden until the controller needs it, like the selection box below.
            median.SetActive(false);
            e.Median = median.transform;

            var zone = new GameObject("SelectZone") { layer = Layers.Interface };
            // The drawing is a child refitted to the box's size, so that its outline keeps its width.
            var zoneLook = new GameObject("Look") { layer = Layers.Interface };
            zoneLook.transform.SetParent(zone.transform, false);
            var zs = zoneLook.AddComponent<SpriteRenderer>();
            zs.sprite = ShapeSprite.Rectangle(1f, 1f);
            zs.drawMode = SpriteDrawMode.Sliced;
            zs.color = new Color(0.3f, 0.7f, 1f, 0.22f);
            zs.outlineWidth = 0.2f;
            zs.outlineColor = new Color(0.4f, 0.8f, 1f, 0.9f);
            zs.sortingOrder = 15;
            var zoneFit = zoneLook.AddComponent<BlockLook>();
            // The look is fitted to the zone it hangs under, so code that resizes the zone does
            // not have to touch the drawing.
            zoneFit.block = zone.transform;
            zoneFit.parts = new[] { zs };
            var sec = zone.AddComponent<BoxCollider2D>();
            // A unit box takes its real size from the zone's scale, so stretching the zone
            // stretches the drawn area and the collider alike.
            sec.size = Vector2.one;
            // A trigger reports overlaps without pushing, so the box can pass over blocks and the
            // fighter without moving them.
            sec.isTrigger = true;
            zone.SetActive(false);
            e.SelectZone = zone.transform;
            e.sec = sec;

            var label = new GameObject("MapNum") { layer = Layers.Scenery };
            // Placed relative to the default spawn height, just as the camera and the fighter are,
            // so a new default moves them together.
            label.transform.position = new Vector3(0f, EditorManag.DefaultSpawnY + EditorManag.LabelAboveSpawn, 0f);
            var mapNum = label.AddComponent<TextMesh>();
            mapNum.text = "";
            mapNum.fontSize = 24;
            mapNum.characterSize = 0.8f;
            mapNum.anchor = TextAnchor.MiddleCenter;
            mapNum.alignment = TextAlignment.Center;
            mapNum.color = new Color(1f, 1f, 1f, 0.85f);
            e.MapNum = mapNum;

            // Must come before TestPlay below, which reads the fighter from the controller to aim
            // the camera and connect the pads.
            Fighter(e);

            // ----- interface -----
            Canvas canvas = Canvas.Create("EditorCanvas", Reference);
            canvas.sortingOrder = 10;
            var rect = canvas.GetComponent<RectTransform>()!;
            e.rect = rect;
            Transform ui = canvas.transform;

            // The first child of the canvas, so the buttons and panels made later lie over it and
            // get the pointer before it does.
            RectTransform surface = RectTransform.Create("EditSurface", ui);
            surface.Stretch();
            var surfaceImage = surface.gameObject.AddComponent<Image>();
            // Fully transparent, but the image is still what receives the pointer for the editing
            // surface.
            surfaceImage.color = new Color(0f, 0f, 0f, 0f);
            surface.gameObject.AddComponent<EditingSurface>().editor = e;

            // Tool column.
            RectTransform column = Box(ui, "Tools", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 2.5f * ToolGap - 4f), new Vector2(ToolW + 16f, 6f * ToolGap + 18f), Panel, 12f);
            // Makes the panel take the pointer, so a click between two buttons does not fall
            // through and edit the level behind it.
            column.GetComponent<Image>()!.raycastTarget = true;
            string[] toolNames = { "Move", "Rotate", "Pick", "Box" };
            e.Icon = new Image?[4];
            for (int i = 0; i < 4; i++)
            {
                // The listener keeps the variable and not its value. Without a copy for each pass,
                // the four buttons would all send 4, the loop's final count.
                int mode = i;
                Button bt = Button(ui, toolNames[i], (i + 1) + "  " + toolNames[i], new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - i * ToolGap), new Vector2(ToolW, ToolH));
                bt.onClick.AddListener(() => e.SetObject(mode));
                // Kept in mode order, so the index of an image equals the number its button passes
                // to SetObject.
                e.Icon[i] = bt.GetComponent<Image>();
            }
            // Takes the fifth step of the column, 350 below the top. It has its own mode constant
            // and its own image field, outside the array of four.
            Button place = Button(ui, "Place", "B  Place", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 4 * ToolGap), new Vector2(ToolW, ToolH));
            place.onClick.AddListener(() => e.SetObject(EditorManag.PlaceMode));
            e.IconTile = place.GetComponent<Image>();

            // The chosen block, which opens the palette.
            RectTransform used = Box(ui, "TileButton", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 5 * ToolGap - 8f), new Vector2(ToolW, ToolH + 16f), ButtonFace, 10f);
            var usedButton = used.gameObject.AddComponent<Button>();
            usedButton.onClick.AddListener(e.afficheTile);
            RectTransform usedPic = Box(used, "TileUsed", new Vector2(0.5f, 0.5f), new Vector2(-22f, 0f), new Vector2(44f, 44f), Color.white, 0f);
            var usedImage = usedPic.GetComponent<Image>()!;
            // Block 0 is shown as the chosen one until another is picked.
            usedImage.sprite = BlockPalette.Icon(0);
            usedImage.color = BlockPalette.IconTint(0);
            usedImage.preserveAspect = true;
            // The picture lets the pointer through, so a click on it counts as a click on the
            // button below it.
            usedImage.raycastTarget = false;
            Text more = Label(used, "Blocks", 15, Ink, TextAnchor.MiddleRight);
            more.rectTransform!.Stretch(0f, 0f, 8f, 0f);
            e.TileUsed = usedImage;
            e.TileButton = used.gameObject;

            BuildPalette(ui, e);

            // Selection bar.
            RectTransform bar = Box(ui, "Selection", new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(676f, 60f), Panel, 12f);
            string[] selNames = { "Q  Turn +15°", "E  Turn -15°", "H  Flip", "V  Flip", "Ctrl+D  Copy", "Del  Erase" };
            // Paired with the names above by index, so an entry added, removed or moved in one
            // array needs the same change in the other.
            UnityAction[] selActions = { e.rotate45, e.rotateM45, e.flipX, e.flipY, e.copy, e.Erase };
            for (int i = 0; i < selNames.Length; i++)
            {
                UnityAction act = selActions[i];
                // With 104-unit buttons placed 111 apart, the six run from 8 to 667 inside the
                // 676-unit bar, with gaps of 7. A seventh would need a wider bar.
                Button sb = Button(bar, "Sel" + i, selNames[i], new Vector2(0f, 0.5f), new Vector2(60f + i * 111f, 0f), new Vector2(104f, 44f));
                sb.GetComponentInChildren<Text>(true)!.fontSize = 15;
                sb.onClick.AddListener(() => act());
            }
            bar.gameObject.SetActive(false);
            // The list holds the bar and not the separate buttons, so the six are switched
            // together.
            e.selectOption = new GameObject?[] { bar.gameObject };

            // Zoom, bottom right.
            e.RemoveTest = new GameObject?[15];
            e.RemoveTest[1] = column.gameObject;
            e.RemoveTest[2] = used.gameObject;
            for (int i = 0; i < 4; i++) e.RemoveTest[3 + i] = e.Icon[i]!.gameObject;
            e.RemoveTest[8] = place.gameObject;
            Button zoomIn = Button(ui, "ZoomIn", "+", new Vector2(1f, 0f), new Vector2(-60f, 128f), new Vector2(64f, 56f));
            zoomIn.GetComponentInChildren<Text>(true)!.fontSize = 32;
            // The sign is that of a change in view size: the plus button sends -10 to see less and
            // closer, and the minus button sends 10.
            zoomIn.onClick.AddListener(() => e.zoom(-10));
            Button zoomOut = Button(ui, "ZoomOut", "-", new Vector2(1f, 0f), new Vector2(-60f, 64f), new Vector2(64f, 56f));
            zoomOut.GetComponentInChildren<Text>(true)!.fontSize = 32;
            zoomOut.onClick.AddListener(() => e.zoom(10));
            e.RemoveTest[13] = zoomOut.gameObject;
            e.RemoveTest[14] = zoomIn.gameObject;

            // Hints.
            RectTransform start = Box(ui, "StartHint", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(620f, 48f), new Color(0f, 0f, 0f, 0.55f), 12f);
            // The hint lies over the editing surface, so it must let the pointer through or the
            // grid beneath it could not be clicked.
            start.GetComponent<Image>()!.raycastTarget = false;
            Label(start, "Click and drag on the grid to place a block", 20, Hint, TextAnchor.MiddleCenter);
            e.RemoveTest[7] = start.gameObject;
            RectTransform help = Box(ui, "Help", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(880f, 30f), new Color(0f, 0f, 0f, 0.5f), 8f);
            help.GetComponent<Image>()!.raycastTarget = false;
            Label(help, "Drag: place or stretch   Wheel: zoom   Middle drag or arrows: pan   Click a block to select it", 15, new Color(1f, 1f, 1f, 0.7f), TextAnchor.MiddleCenter);
            help.gameObject.SetActive(false);
            e.RemoveTest[12] = help.gameObject;

            // Spawn indicators: two arrows beside the spawn, pick colliders on the interface layer.
            e.RemoveTest[10] = SpawnIndicator("SpawnLeft", -5f);
            e.RemoveTest[11] = SpawnIndicator("SpawnRight", 5f);

            LevelBar(ui, e);
            TestPlay(ui, e, camera);
            SideButtons(ui, e);
            BackgroundPanel(ui, e);
            WaterPanel(ui, e);
            Dialogs(ui, e);

            // The entry: a black iris over everything whose hole opens as it is scaled away.
            RectTransform iris = RectTransform.Create("EditorTransition", ui);
            // Created after the other interface objects, so it covers them all. It does not take
            // the pointer, so the buttons under it can already be used while it opens.
            iris.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1500f, 1500f));
            var irisImage = iris.gameObject.AddComponent<Image>();
            irisImage.sprite = ShapeSprite.Ring(1500f, 733f);
            irisImage.color = new Color(0.02f, 0.02f, 0.04f, 1f);
            irisImage.raycastTarget = false;
            e.editorTransition = iris.gameObject;

            // Placed on the controller's object and given the selection bar, so the shortcuts work
            // with the same controller and bar as the buttons.
            var keys = editorGo.AddComponent<EditorKeys>();
            keys.editor = e;
            keys.selectionBar = bar.gameObject;
            return e;
        }

        /// <summary>
        /// Gives the action arrays a type that the controller's parameterless methods fit. The
        /// buttons call the entries through a small lambda, so this delegate need not be the type
        /// their event expects.
        /// </summary>
        delegate void UnityAction();

        // ----- the level bar, top left -----

        static void LevelBar(Transform ui, EditorManag e)
        {
            // The anchor is the top left corner and the position is the centre, so the bar runs
            // from 12 to 792 across and from 8 to 64 below the top.
            RectTransform bar = Box(ui, "LevelBar", new Vector2(0f, 1f), new Vector2(402f, -36f), new Vector2(780f, 56f), Panel, 12f);
            e.RemoveTest[9] = bar.gameObject;
            Button load = Button(bar, "Load", "Levels  v", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(108f, 42f));
            load.onClick.AddListener(e.LoadMap);
            RectTransform name = Box(bar, "Name", new Vector2(0f, 0.5f), new Vector2(232f, 0f), new Vector2(220f, 42f), new Color(0.05f, 0.06f, 0.09f, 1f), 8f);
            name.GetComponent<Image>()!.raycastTarget = false;
            Text nameText = Label(name, "New level (not saved)", 17, Color.white, TextAnchor.MiddleCenter);
            e.nameLabel = nameText;
            string[] names = { "Save", "Copy", "New", "Delete", "Menu" };
            // Matched by index with the names. Copy here duplicates the level through copyMap,
            // while the copy in the selection bar acts on the selected blocks.
            UnityAction[] actions = { e.SaveMap, e.copyMap, e.CreateNewMap, e.ShowDeleteMapScreen, e.quit };
            for (int i = 0; i < names.Length; i++)
            {
                UnityAction act = actions[i];
                // The first button begins at 353, just after the name box ends at 342, and the
                // fifth ends at 767 inside the 780-unit bar, so there is no room for a sixth.
                Button bt = Button(bar, names[i], names[i], new Vector2(0f, 0.5f), new Vector2(392f + i * 84f, 0f), new Vector2(78f, 42f));
                bt.onClick.AddListener(() => act());
            }

            // The level list: the one dropdown, shown only while a level is being chosen.
            RectTransform dd = Box(ui, "MapList", new Vector2(0f, 1f), new Vector2(180f, -92f), new Vector2(330f, 40f), new Color(0.24f, 0.27f, 0.36f, 1f), 8f);
            Text caption = Label(dd, "", 18, Color.white, TextAnchor.MiddleLeft);
            // The caption keeps 14 units free on the left and right; the order of the margins is
            // left, bottom, right, top.
            caption.rectTransform!.Stretch(14f, 0f, 14f, 0f);
            var dropdown = dd.gameObject.AddComponent<Dropdown>();
            dropdown.captionText = caption;
            dropdown.maxVisibleItems = 8;
            dd.gameObject.SetActive(false);
            // Both fields hold the same dropdown, so filling or hiding it through one shows in the
            // other.
            e.mapList = dropdown;
            e.MapAffichage = dropdown;

            // The name field, under the bar.
            RectTransform field = Box(ui, "MapName", new Vector2(0f, 1f), new Vector2(290f, -92f), new Vector2(420f, 42f), new Color(0.05f, 0.06f, 0.09f, 1f), 8f);
            Text placeholder = Label(field, "Type the level's name, then Enter", 17, new Color(1f, 1f, 1f, 0.4f), TextAnchor.MiddleLeft);
            placeholder.rectTransform!.Stretch(12f, 0f, 12f, 0f);
            Text typed = Label(field, "", 18, Color.white, TextAnchor.MiddleLeft);
            typed.rectTransform!.Stretch(12f, 0f, 12f, 0f);
            // Keeps the name on one line, since the field is only one line high.
            typed.wrap = false;
            var input = field.gameObject.AddComponent<InputField>();
            input.textComponent = typed;
            input.placeholder = placeholder;
            // Takes the limit from the name rules, so typing cannot go beyond the length they
            // allow.
            input.characterLimit = LevelNameRules.MaxLength;
            field.gameObject.SetActive(false);
            e.mapTextInput = input;
        }

        // ----- test play, top right -----

        static void TestPlay(Transform ui, EditorManag e, Camera camera)
        {
            Button play = Button(ui, "Play", "Play  >", new Vector2(1f, 1f), new Vector2(-80f, -36f), new Vector2(130f, 52f));
            play.GetComponent<Image>()!.color = new Color(0.45f, 0.9f, 0.5f, 1f);
            play.onClick.AddListener(() => e.testing(true));
            // Stop takes the place of Play exactly, so only one of them should be active; the
            // scene starts with Play.
            Button stop = Button(ui, "Stop", "Stop  []", new Vector2(1f, 1f), new Vector2(-80f, -36f), new Vector2(130f, 52f));
            stop.GetComponent<Image>()!.color = new Color(1f, 0.55f, 0.45f, 1f);
            stop.onClick.AddListener(() => e.testing(false));
            stop.gameObject.SetActive(false);
            e.playButton = play.gameObject;
            e.stopButton = stop.gameObject;

            var follow = camera.gameObject.AddComponent<camMapEdi>();
            follow.cam = camera;
            // The camera follows the fighter's torso when the health component has one, and
            // otherwise the fighter's root. Without a fighter the target is null.
            follow.player = e.playDir is not null && e.playDir.GetComponent<CharHP>() is { corps: { } torso } ? torso.transform : e.playDir?.transform;
            follow.speed = 3f;
            // Off while editing, so that following does not pull against panning by hand.
            follow.enabled = false;
            e.camEdit = follow;

            // The cover of the return to editing: black by its curve, opaque at 0.6–0.7 s, gone by 1 s.
            RectTransform cover = RectTransform.Create("Transition", ui);
            cover.Stretch();
            var coverImage = cover.gameObject.AddComponent<Image>();
            coverImage.color = new Color(0f, 0f, 0f, 0f);
            // The cover spans the whole screen, so taking the pointer would block the interface
            // for as long as it is active, even where it is transparent.
            coverImage.raycastTarget = false;
            var fade = cover.gameObject.AddComponent<cacheMp>();
            fade.tr = coverImage;
            fade.curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.45f, 1f), new Keyframe(0.78f, 1f), new Keyframe(0.99f, 0f));
            cover.gameObject.SetActive(false);
            e.trans = cover.gameObject;

            // The match's pads, live only in test play; the keyboard and gamepads feed them.
            OnScreenPad left = Pad("JoystickLeft", 0, new Vector2(48f + 110f, 48f));
            OnScreenPad right = Pad("JoystickRight", 1, new Vector2(Screen.width - 48f, 48f));
            // The pads are connected only when there is a fighter with this control component; the
            // pads themselves are made in any case.
            if (e.playDir is not null && e.playDir.GetComponent<humCont>() is { } hum)
            {
                e.playDir.gameObject.AddComponent<Human>();
                hum.JoystickLeft = left;
                hum.JoystickRight = right;
            }
            RectTransform hint = Box(ui, "TestHint", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(560f, 40f), new Color(0f, 0f, 0f, 0.5f), 10f);
            hint.GetComponent<Image>()!.raycastTarget = false;
            Label(hint, "Test play: move with the keys, a gamepad or the pads", 17, Hint, TextAnchor.MiddleCenter);
            hint.gameObject.SetActive(false);
            e.AddForTest = new GameObject?[] { right.gameObject, hint.gameObject };
        }

        /// <summary>
        /// Makes one of the test pads and leaves it inactive. The slot decides both the player side
        /// it feeds and the screen edge it keeps to.
        /// </summary>
        static OnScreenPad Pad(string name, int slot, Vector2 position)
        {
            var go = new GameObject(name) { layer = Layers.Interface };
            var pad = go.AddComponent<OnScreenPad>();
            pad.slot = slot;
            pad.size = new Vector2(220f, 220f);
            pad.position = position;
            pad.fixedPosition = false;
            var anchor = go.AddComponent<PadAnchor>();
            anchor.right = slot == 1;
            // Stores the distance to the pad's own edge, so it can keep its place when the window
            // changes width. The right pad, placed at the width less 48, stores 48; the left one
            // stores its x of 158.
            anchor.fromEdge = slot == 1 ? Screen.width - position.x : position.x;
            go.SetActive(false);
            return pad;
        }

        // ----- spawn, colours and water, under the tool column -----

        static void SideButtons(Transform ui, EditorManag e)
        {
            // The centre lies 588 below the top and the height is 200, so the column runs from 488
            // to 688, under the tool column that ends at 450 and inside the 720-unit layout.
            RectTransform column = Box(ui, "Settings", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 6 * ToolGap - 2f * ToolGap - 6f), new Vector2(ToolW + 16f, 4 * 46f + 16f), Panel, 12f);
            string[] names = { "Spawn up", "Spawn down", "Colours", "Water" };
            UnityAction[] actions = { e.upSpawn, e.downSpawn, e.afficheBackground, e.afficheWater };
            for (int i = 0; i < names.Length; i++)
            {
                UnityAction act = actions[i];
                // Steps of 46 with 40-unit buttons leave gaps of 6. The fourth ends 189 below the
                // column's top, within its 200.
                Button bt = Button(column, names[i], names[i], new Vector2(0.5f, 1f), new Vector2(0f, -31f - i * 46f), new Vector2(ToolW, 40f));
                bt.GetComponentInChildren<Text>(true)!.fontSize = 16;
                bt.onClick.AddListener(() => act());
            }
            e.RemoveTest[0] = column.gameObject;
        }

        static void BackgroundPanel(Transform ui, EditorManag e)
        {
            RectTransform panel = Box(ui, "Background", new Vector2(0f, 1f), new Vector2(330f, -390f), new Vector2(380f, 420f), Panel, 14f);
            Text title = Label(panel, "Background colours", 20, Color.white, TextAnchor.UpperLeft);
            title.rectTransform!.Stretch(18f, 0f, 0f, 14f);

            Toggle top = SideToggle(panel, "Top", new Vector2(-80f, 136f));
            Toggle bottom = SideToggle(panel, "Bottom", new Vector2(60f, 136f));
            // The starting states are set before the listeners are attached, so building the panel
            // does not call the controller.
            top.isOn = true;
            bottom.isOn = false;
            // The pair acts like radio buttons. Switching one on tells the controller which end of
            // the gradient to edit, while switching off the one that is on is undone at once,
            // without a notification that would call this listener again.
            top.onValueChanged.AddListener(on => { if (on) e.changeTopBotCol(true); else top.SetIsOnWithoutNotify(true); });
            bottom.onValueChanged.AddListener(on => { if (on) e.changeTopBotCol(false); else bottom.SetIsOnWithoutNotify(true); });
            e.topTog = top;
            e.botTog = bottom;

            string[] channels = { "Red", "Green", "Blue" };
            var sliders = new Slider[3];
            for (int i = 0; i < 3; i++)
            {
                float y = 86f - i * 46f;
                Text name = Label(Group(panel, channels[i] + "Name", new Vector2(-130f, y), new Vector2(80f, 30f)), channels[i], 17, Color.white, TextAnchor.MiddleLeft);
                Text value = Label(Group(panel, channels[i] + "Value", new Vector2(150f, y), new Vector2(50f, 30f)), "0.00", 16, Color.white, TextAnchor.MiddleRight);
                Slider s = MakeSlider(panel, new Vector2(20f, y));
                // The label is declared inside the loop, so each slider keeps its own. Listening
                // to the slider means the number also follows changes that the controller makes
                // with notification.
                s.onValueChanged.AddListener(v => value.text = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
                sliders[i] = s;
            }
            // The order follows the channel names above: red, green, blue.
            e.r = sliders[0];
            e.g = sliders[1];
            e.b = sliders[2];

            RectTransform preview = Box(panel, "Preview", new Vector2(0.5f, 0.5f), new Vector2(-130f, -72f), new Vector2(80f, 80f), Color.white, 10f);
            e.colPreview = preview.GetComponent<Image>();
            Color[] swatches =
            {
                new Color(0.08f, 0.10f, 0.20f), new Color(0.25f, 0.30f, 0.45f), new Color(0.55f, 0.8f, 0.95f), new Color(0.95f, 0.75f, 0.5f),
                new Color(0.9f, 0.45f, 0.3f), new Color(0.3f, 0.55f, 0.3f), new Color(0.6f, 0.4f, 0.75f), new Color(0.95f, 0.95f, 0.95f),
                new Color(0.05f, 0.05f, 0.05f), new Color(0.2f, 0.4f, 0.6f), new Color(0.85f, 0.3f, 0.5f), new Color(0.95f, 0.85f, 0.3f),
            };
            for (int i = 0; i < swatches.Length; i++)
            {
                // A copy for this pass, so the listener sends the colour of its own swatch.
                Color c = swatches[i];
                // Six to a row, 44 units apart. Swatch 7 is the second of the second row, at x -18
                // and y -94.
                RectTransform sw = Box(panel, "Swatch" + i, new Vector2(0.5f, 0.5f), new Vector2(-62f + (i % 6) * 44f, -50f - (i / 6) * 44f), new Vector2(38f, 38f), c, 6f);
                sw.gameObject.AddComponent<Button>().onClick.AddListener(() => e.Swatch(c));
            }
            Button apply = Button(panel, "Apply", "Apply", new Vector2(0.5f, 0f), new Vector2(-70f, 34f), new Vector2(120f, 42f));
            apply.GetComponent<Image>()!.color = new Color(0.45f, 0.9f, 0.5f, 1f);
            apply.onClick.AddListener(e.ApplyColor);
            Button close = Button(panel, "Close", "Close", new Vector2(0.5f, 0f), new Vector2(70f, 34f), new Vector2(120f, 42f));
            // Leaves through the controller's own method for closing without applying, so the
            // panel must not simply be hidden here.
            close.onClick.AddListener(e.quitBgnWithoutApply);
            panel.gameObject.SetActive(false);
            e.bgPanel = panel.gameObject;
        }

        /// <summary>
        /// Builds a round switch with its text beside it. The toggle is on the 28-unit circle, so
        /// that is the part which reacts, and the text starts at 38, clear of it. The returned
        /// toggle has no listener and no chosen state; the caller adds both.
        /// </summary>
        static Toggle SideToggle(RectTransform parent, string text, Vector2 at)
        {
            RectTransform row = Group(parent, text + "Side", at, new Vector2(130f, 34f));
            RectTransform box = Box(row, "Toggle", new Vector2(0f, 0.5f), new Vector2(15f, 0f), new Vector2(28f, 28f), new Color(0.24f, 0.27f, 0.36f, 1f), 14f);
            RectTransform check = Box(box, "Check", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(16f, 16f), new Color(1f, 0.78f, 0.2f, 1f), 8f);
            check.GetComponent<Image>()!.raycastTarget = false;
            Text label = Label(row, text, 17, Color.white, TextAnchor.MiddleLeft);
            label.rectTransform!.Stretch(38f, 0f, 0f, 0f);
            var t = box.gameObject.AddComponent<Toggle>();
            // As the toggle's graphic, the inner dot is shown or hidden by the toggle itself when
            // its state changes.
            t.graphic = check.GetComponent<Image>();
            return t;
        }

        /// <summary>
        /// An empty rectangle centred on its parent, without an image, so it only positions what is
        /// put inside and never takes the pointer.
        /// </summary>
        static RectTransform Group(RectTransform parent, string name, Vector2 at, Vector2 size)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, size);
            return rt;
        }

        static Slider MakeSlider(RectTransform parent, Vector2 at)
        {
            Slider s = RoundSlider(parent, new Vector2(0.5f, 0.5f), at, new Vector2(180f, 10f), new Color(1f, 1f, 1f, 0.15f), new Color(1f, 0.78f, 0.2f, 1f), 20f);
            // The range of 0 to 1 is that of a colour channel, so slider values can be used as
            // they are.
            s.minValue = 0f;
            s.maxValue = 1f;
            return s;
        }

        static void WaterPanel(Transform ui, EditorManag e)
        {
            string[] names = { "Water", "Swamp", "Lava" };
            Color[] colours = { new Color(0.25f, 0.55f, 0.95f, 1f), new Color(0.25f, 0.8f, 0.6f, 1f), new Color(1f, 0.45f, 0.1f, 1f) };
            var entries = new GameObject?[3];
            var marks = new GameObject?[3];
            for (int i = 0; i < 3; i++)
            {
                // Copied for the listener, which would otherwise see the loop's final value of 3
                // whichever button was pressed.
                int kind = i;
                Button bt = Button(ui, "Water" + i, names[i], new Vector2(0f, 1f), new Vector2(210f + i * 118f, -570f), new Vector2(110f, 52f));
                bt.GetComponent<Image>()!.color = colours[i];
                bt.onClick.AddListener(() => e.ChooseWater(kind));
                RectTransform mark = Box(bt.transform, "Chosen", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(70f, 5f), Ink, 2f);
                mark.GetComponent<Image>()!.raycastTarget = false;
                // Kind 0 is marked as chosen at the start, so one mark is on. It stays out of
                // sight until its button, hidden just below, is shown.
                mark.gameObject.SetActive(i == 0);
                marks[i] = mark.gameObject;
                bt.gameObject.SetActive(false);
                entries[i] = bt.gameObject;
            }
            e.waters = entries;
            e.waterSelect = marks;
        }

        static void Dialogs(Transform ui, EditorManag e)
        {
            // One dialog serves several questions: its text is empty until the controller fills
            // it, and Yes runs the controller's confirmF, which has to know what was asked.
            RectTransform confirm = Box(ui, "Confirm", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(460f, 200f), Panel, 16f);
            Text question = Label(confirm, "", 20, Color.white, TextAnchor.MiddleCenter);
            // The 70 units left free at the bottom keep the question clear of the buttons, whose
            // tops are at 63.
            question.rectTransform!.Stretch(20f, 70f, 20f, 20f);
            e.confirmText = question;
            Button yes = Button(confirm, "Yes", "Yes", new Vector2(0.5f, 0f), new Vector2(-80f, 40f), new Vector2(130f, 46f));
            yes.onClick.AddListener(e.confirmF);
            Button no = Button(confirm, "No", "No", new Vector2(0.5f, 0f), new Vector2(80f, 40f), new Vector2(130f, 46f));
            // Only hides the dialog. The field is read on the click, which is why it can be
            // assigned after this listener is attached.
            no.onClick.AddListener(() => { if (e.confirm is not null) e.confirm.SetActive(false); });
            confirm.gameObject.SetActive(false);
            e.confirm = confirm.gameObject;

            // Has the same place and size as the dialog above but its own fixed question and
            // methods, so deleting a level does not pass through the shared confirmation.
            RectTransform delete = Box(ui, "DeleteLevel", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(460f, 200f), Panel, 16f);
            Label(delete, "Delete this level for good?", 20, Color.white, TextAnchor.MiddleCenter).rectTransform!.Stretch(20f, 70f, 20f, 20f);
            Button del = Button(delete, "Delete", "Delete", new Vector2(0.5f, 0f), new Vector2(-80f, 40f), new Vector2(130f, 46f));
            del.GetComponent<Image>()!.color = new Color(1f, 0.55f, 0.45f, 1f);
            del.onClick.AddListener(e.DeleteMap);
            Button keep = Button(delete, "Keep", "Keep", new Vector2(0.5f, 0f), new Vector2(80f, 40f), new Vector2(130f, 46f));
            keep.onClick.AddListener(e.RemoveDeleteMapScreen);
            delete.gameObject.SetActive(false);
            e.DeleteMapScreen = delete.gameObject;
        }

        static void BuildPalette(Transform ui, EditorManag e)
        {
            const int columns = 8;
            const float cell = 92f;
            const int rows = 3;
            // The grid of 8 by 3 cells gives a panel of 776 by 386, counting 40 units of side
            // margin and 110 for the title and the caption.
            RectTransform panel = Box(ui, "TileList", new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(columns * cell + 40f, rows * cell + 110f), Panel, 16f);
            Text title = Label(panel, "Blocks", 24, Color.white, TextAnchor.UpperLeft);
            title.rectTransform!.Stretch(22f, 0f, 0f, 14f);
            Text caption = Label(panel, "", 20, new Color(1f, 0.85f, 0.3f, 1f), TextAnchor.LowerCenter);
            caption.rectTransform!.Stretch(0f, 16f, 0f, 0f);
            Button close = Button(panel, "Close", "Esc  Close", new Vector2(1f, 1f), new Vector2(-70f, -30f), new Vector2(120f, 40f));
            close.GetComponentInChildren<Text>(true)!.fontSize = 16;
            close.onClick.AddListener(e.RemoveTiles);
            // Hidden blocks get an entry too, so the index here always equals the block id,
            // whatever place a block has on the panel.
            e.tilesBtn = new Image?[EditorBlocks.Count];
            int slot = 0;
            for (int id = 0; id < EditorBlocks.Count; id++)
            {
                // Markers and holders are set by their own buttons and panels, never placed from the palette.
                bool hidden = EditorBlocks.IsSetting(id);
                // Only visible blocks use up a place, so hidden ones leave no gaps. With ids 0 and
                // 2 visible and 1 hidden, they take places 0 and 1. Place 24 would start a fourth
                // row, for which the panel has no room.
                int at = hidden ? 0 : slot++;
                // Measured from the panel's centre: places 0 and 7 of a row land at -322 and 322,
                // equally far from the middle.
                float x = 20f + cell / 2f + (at % columns) * cell - (columns * cell + 40f) / 2f;
                // Rows go down by 92 from 87, so the third is at -97, leaving room for the title
                // above and the caption below.
                float y = -70f - (at / columns) * cell + (rows * cell + 110f) / 2f - cell / 2f + 10f;
                RectTransform b = Box(panel, "Tile" + id, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(cell - 10f, cell - 10f), Color.white, 10f);
                RectTransform pic = Box(b, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(cell - 30f, cell - 30f), Color.white, 0f);
                var picImage = pic.GetComponent<Image>()!;
                picImage.sprite = BlockPalette.Icon(id);
                picImage.color = BlockPalette.IconTint(id);
                picImage.preserveAspect = true;
                picImage.raycastTarget = false;
                // Stores the id on the tile, because the click hands over the tile's transform and
                // not a number.
                b.gameObject.AddComponent<tileButtonNum>().num = id;
                var hover = b.gameObject.AddComponent<PaletteHover>();
                hover.caption = caption;
                hover.label = EditorBlocks.Name(id);
                var button = b.gameObject.AddComponent<Button>();
                // Declared inside the loop, so a listener passes its own tile.
                Transform bt = b;
                button.onClick.AddListener(() => e.ChooseTile(bt));
                // The image of the tile's backing is kept here, not that of the icon, so
                // recolouring it leaves the block's picture alone.
                e.tilesBtn[id] = b.GetComponent<Image>();
                if (hidden) b.gameObject.SetActive(false);
            }
            panel.gameObject.SetActive(false);
            e.TileList = panel.gameObject;
        }

        static LineRenderer[] GridLines(Transform parent, string name)
        {
            // A fixed pool: the lines are made once, disabled and with room for two points each,
            // and the grid component has to place and enable those it needs. The pool's size is
            // the most lines one direction can show.
            var lines = new LineRenderer[EditorGrid.MaxLines];
            for (int i = 0; i < lines.Length; i++)
            {
                var go = new GameObject(name + i) { layer = Layers.Scenery };
                go.transform.SetParent(parent, false);
                var l = go.AddComponent<LineRenderer>();
                l.positionCount = 2;
                l.startColor = l.endColor = new Color(1f, 1f, 1f, 0.07f);
                // Between the gradient at -100 and the default order of 0, so the grid shows over
                // the background but under the blocks.
                l.sortingOrder = -50;
                l.enabled = false;
                lines[i] = l;
            }
            return lines;
        }

        static GameObject SpawnIndicator(string name, float x)
        {
            var go = new GameObject(name) { layer = Layers.Interface };
            go.transform.position = new Vector3(x, EditorManag.DefaultSpawnY, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            // Turns the arrow towards the spawn. At x -5 it is 1, which puts the tip at 0.6 and
            // points right; at x 5 it is -1 and the arrow points left.
            float dir = x < 0f ? 1f : -1f;
            sr.sprite = ShapeSprite.Polygon(new[] { new Vector2(-0.6f * dir, 0.6f), new Vector2(0.6f * dir, 0f), new Vector2(-0.6f * dir, -0.6f) });
            sr.color = new Color(1f, 0.85f, 0.2f, 0.9f);
            sr.sortingOrder = 12;
            var c = go.AddComponent<BoxCollider2D>();
            // A little larger than the drawn arrow, which is 1.2 each way, so it is easier to hit.
            c.size = new Vector2(1.4f, 1.4f);
            c.isTrigger = true;
            return go;
        }

        /// <summary>
        /// Creates the fighter for test play and gives the controller its parts. It must run before
        /// the interface is built, and it leaves the fighter frozen; the bodies have to be made
        /// dynamic again before it can be played.
        /// </summary>
        static void Fighter(EditorManag e)
        {
            PlayerDirection pd = Object.Instantiate(new StickmanTemplate(0), new Vector3(0f, EditorManag.DefaultSpawnY, 0f), 0f);
            pd.gameObject.name = "TestFighter";
            var hp = pd.GetComponent<CharHP>();
            if (hp is not null)
            {
                // Set before InitPlayer, so the flag is already in place when the player is set
                // up.
                hp.mapEditor = true;
                hp.InitPlayer(0, 1);
            }
            e.playDir = pd;
            e.pieds = pd.pieds;
            var parts = new List<Rigidbody2D?>();
            // Read after InitPlayer. Without a health component the list stays empty, so the
            // controller gets an empty array and no body is frozen.
            if (hp is not null) for (int i = 0; i < hp.allRb.Count; i++) parts.Add(hp.allRb[i]);
            e.bodyPart = parts.ToArray();
            // While the level is edited the fighter stands still at the spawn, showing the scale of things.
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is not { } rb) continue;
                // Gravity and forces do not move a kinematic body, but it goes on at any speed it
                // already has, so both velocities are cleared as well.
                rb.bodyType = RigidbodyType2D.Kinematic;
                rb.velocity = Vector2.zero;
                rb.angularVelocity = 0f;
            }
        }

        /// <summary>
        /// The background image and the button share one object and the text is a child, which is
        /// why callers change the colour through the object's own image and the font size through
        /// its children.
        /// </summary>
        static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size)
        {
            RectTransform rt = Box(parent, name, anchor, position, size, ButtonFace, 10f);
            Label(rt, text, 18, Ink, TextAnchor.MiddleCenter);
            return rt.gameObject.AddComponent<Button>();
        }
    }
}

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
using HingeBrawl.Fighters;
using HingeBrawl.Match;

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
            gradient.transform.SetParent(camGo.transform, false);
            gradient.transform.localPosition = new Vector3(0f, 0f, 30f);
            var line = gradient.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0f, 260f, 0f));
            line.SetPosition(1, new Vector3(0f, -260f, 0f));
            line.startWidth = line.endWidth = 900f;
            line.startColor = Content.Arenas.GradientStart;
            line.endColor = Content.Arenas.GradientEnd;
            line.sortingOrder = -100;

            Water();

            var gridGo = new GameObject("Grid") { layer = Layers.Scenery };
            var grid = gridGo.AddComponent<EditorGrid>();
            grid.cam = camera;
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
            e.Methods = levels;
            e.saveManag = editorGo.GetComponent<SaveManager>();
            e.tiles = levels.tiles;
            e.scalable = new bool[EditorBlocks.Count];
            for (int i = 0; i < e.scalable.Length; i++) e.scalable[i] = EditorBlocks.IsScalable(i);
            e.minSize = EditorBlocks.MinSize;
            e.cam = camGo.transform;
            e.camSettings = camera;
            e.bg = line;
            e.source = sfx;
            e.TOPCOL = e.topCol = Content.Arenas.GradientStart;
            e.BOTCOL = e.botCol = Content.Arenas.GradientEnd;
            e.button_option = soundEffectManag.Clip("button_option");
            e.button_place1 = soundEffectManag.Clip("button_place1");
            e.button_place2 = soundEffectManag.Clip("button_place2");
            e.button_zoom = soundEffectManag.Clip("button_zoom");
            e.button_test1 = soundEffectManag.Clip("button_test1");
            e.button_select = soundEffectManag.Clip("button_select");
            e.button_null = soundEffectManag.Clip("button_null");
            e.othersSND = new[] { soundEffectManag.Clip("save"), soundEffectManag.Clip("flip"), soundEffectManag.Clip("spawn"), soundEffectManag.Clip("gradient") };

            var frame = new GameObject("EditFrame");
            e.frame = frame.transform;
            var cursor = new GameObject("cursor");
            cursor.transform.SetParent(frame.transform, false);
            e.cursor = cursor.transform;

            var median = new GameObject("Median") { layer = Layers.Scenery };
            var ms = median.AddComponent<SpriteRenderer>();
            ms.sprite = ShapeSprite.Composite("MedianCross", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(1f, 0.16f), Color.white),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.16f, 1f), Color.white),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(0.6f, 0.6f), Color.white, 0.12f));
            ms.color = new Color(1f, 0.85f, 0.1f, 1f);
            ms.sortingOrder = 20;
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
            zoneFit.block = zone.transform;
            zoneFit.parts = new[] { zs };
            var sec = zone.AddComponent<BoxCollider2D>();
            sec.size = Vector2.one;
            sec.isTrigger = true;
            zone.SetActive(false);
            e.SelectZone = zone.transform;
            e.sec = sec;

            var label = new GameObject("MapNum") { layer = Layers.Scenery };
            label.transform.position = new Vector3(0f, EditorManag.DefaultSpawnY + EditorManag.LabelAboveSpawn, 0f);
            var mapNum = label.AddComponent<TextMesh>();
            mapNum.text = "";
            mapNum.fontSize = 24;
            mapNum.characterSize = 0.12f;
            mapNum.anchor = TextAnchor.MiddleCenter;
            mapNum.alignment = TextAlignment.Center;
            mapNum.color = new Color(1f, 1f, 1f, 0.85f);
            e.MapNum = mapNum;

            Fighter(e);

            // ----- interface -----
            Canvas canvas = Canvas.Create("EditorCanvas", Reference);
            canvas.sortingOrder = 10;
            var rect = canvas.GetComponent<RectTransform>()!;
            e.rect = rect;
            Transform ui = canvas.transform;

            RectTransform surface = RectTransform.Create("EditSurface", ui);
            surface.Stretch();
            var surfaceImage = surface.gameObject.AddComponent<Image>();
            surfaceImage.color = new Color(0f, 0f, 0f, 0f);
            surface.gameObject.AddComponent<EditingSurface>().editor = e;

            // Tool column.
            RectTransform column = Box(ui, "Tools", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 2.5f * ToolGap - 4f), new Vector2(ToolW + 16f, 6f * ToolGap + 18f), Panel, 12f);
            column.GetComponent<Image>()!.raycastTarget = true;
            string[] toolNames = { "Move", "Rotate", "Pick", "Box" };
            e.Icon = new Image?[4];
            for (int i = 0; i < 4; i++)
            {
                int mode = i;
                Button bt = Button(ui, toolNames[i], (i + 1) + "  " + toolNames[i], new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - i * ToolGap), new Vector2(ToolW, ToolH));
                bt.onClick.AddListener(() => e.SetObject(mode));
                e.Icon[i] = bt.GetComponent<Image>();
            }
            Button place = Button(ui, "Place", "B  Place", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 4 * ToolGap), new Vector2(ToolW, ToolH));
            place.onClick.AddListener(() => e.SetObject(EditorManag.PlaceMode));
            e.IconTile = place.GetComponent<Image>();

            // The chosen block, which opens the palette.
            RectTransform used = Box(ui, "TileButton", new Vector2(0f, 1f), new Vector2(ToolX, ToolTop - 5 * ToolGap - 8f), new Vector2(ToolW, ToolH + 16f), ButtonFace, 10f);
            var usedButton = used.gameObject.AddComponent<Button>();
            usedButton.onClick.AddListener(e.afficheTile);
            RectTransform usedPic = Box(used, "TileUsed", new Vector2(0.5f, 0.5f), new Vector2(-22f, 0f), new Vector2(44f, 44f), Color.white, 0f);
            var usedImage = usedPic.GetComponent<Image>()!;
            usedImage.sprite = BlockPalette.Icon(0);
            usedImage.color = BlockPalette.IconTint(0);
            usedImage.preserveAspect = true;
            usedImage.raycastTarget = false;
            Text more = Label(used, "Blocks", 15, Ink, TextAnchor.MiddleRight);
            more.rectTransform!.Stretch(0f, 0f, 8f, 0f);
            e.TileUsed = usedImage;
            e.TileButton = used.gameObject;

            BuildPalette(ui, e);

            // Selection bar.
            RectTransform bar = Box(ui, "Selection", new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(676f, 60f), Panel, 12f);
            string[] selNames = { "Q  Turn +15°", "E  Turn -15°", "H  Flip", "V  Flip", "Ctrl+D  Copy", "Del  Erase" };
            UnityAction[] selActions = { e.rotate45, e.rotateM45, e.flipX, e.flipY, e.copy, e.Erase };
            for (int i = 0; i < selNames.Length; i++)
            {
                UnityAction act = selActions[i];
                Button sb = Button(bar, "Sel" + i, selNames[i], new Vector2(0f, 0.5f), new Vector2(60f + i * 111f, 0f), new Vector2(104f, 44f));
                sb.GetComponentInChildren<Text>(true)!.fontSize = 15;
                sb.onClick.AddListener(() => act());
            }
            bar.gameObject.SetActive(false);
            e.selectOption = new GameObject?[] { bar.gameObject };

            // Zoom, bottom right.
            e.RemoveTest = new GameObject?[15];
            Button zoomIn = Button(ui, "ZoomIn", "+", new Vector2(1f, 0f), new Vector2(-60f, 128f), new Vector2(64f, 56f));
            zoomIn.GetComponentInChildren<Text>(true)!.fontSize = 32;
            zoomIn.onClick.AddListener(() => e.zoom(-10));
            Button zoomOut = Button(ui, "ZoomOut", "-", new Vector2(1f, 0f), new Vector2(-60f, 64f), new Vector2(64f, 56f));
            zoomOut.GetComponentInChildren<Text>(true)!.fontSize = 32;
            zoomOut.onClick.AddListener(() => e.zoom(10));
            e.RemoveTest[13] = zoomOut.gameObject;
            e.RemoveTest[14] = zoomIn.gameObject;

            // Hints.
            RectTransform start = Box(ui, "StartHint", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(620f, 48f), new Color(0f, 0f, 0f, 0.55f), 12f);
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

            var keys = editorGo.AddComponent<EditorKeys>();
            keys.editor = e;
            keys.selectionBar = bar.gameObject;
            return e;
        }

        delegate void UnityAction();

        static void BuildPalette(Transform ui, EditorManag e)
        {
            const int columns = 8;
            const float cell = 92f;
            const int rows = 3;
            RectTransform panel = Box(ui, "TileList", new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(columns * cell + 40f, rows * cell + 110f), Panel, 16f);
            Text title = Label(panel, "Blocks", 24, Color.white, TextAnchor.UpperLeft);
            title.rectTransform!.Stretch(22f, 0f, 0f, 14f);
            Text caption = Label(panel, "", 20, new Color(1f, 0.85f, 0.3f, 1f), TextAnchor.LowerCenter);
            caption.rectTransform!.Stretch(0f, 16f, 0f, 0f);
            Button close = Button(panel, "Close", "Esc  Close", new Vector2(1f, 1f), new Vector2(-70f, -30f), new Vector2(120f, 40f));
            close.GetComponentInChildren<Text>(true)!.fontSize = 16;
            close.onClick.AddListener(e.RemoveTiles);
            e.tilesBtn = new Image?[EditorBlocks.Count];
            int slot = 0;
            for (int id = 0; id < EditorBlocks.Count; id++)
            {
                // Markers and holders are set by their own buttons and panels, never placed from the palette.
                bool hidden = EditorBlocks.IsSetting(id);
                int at = hidden ? 0 : slot++;
                float x = 20f + cell / 2f + (at % columns) * cell - (columns * cell + 40f) / 2f;
                float y = -70f - (at / columns) * cell + (rows * cell + 110f) / 2f - cell / 2f + 10f;
                RectTransform b = Box(panel, "Tile" + id, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(cell - 10f, cell - 10f), Color.white, 10f);
                RectTransform pic = Box(b, "Icon", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(cell - 30f, cell - 30f), Color.white, 0f);
                var picImage = pic.GetComponent<Image>()!;
                picImage.sprite = BlockPalette.Icon(id);
                picImage.color = BlockPalette.IconTint(id);
                picImage.preserveAspect = true;
                picImage.raycastTarget = false;
                b.gameObject.AddComponent<tileButtonNum>().num = id;
                var hover = b.gameObject.AddComponent<PaletteHover>();
                hover.caption = caption;
                hover.label = EditorBlocks.Name(id);
                var button = b.gameObject.AddComponent<Button>();
                Transform bt = b;
                button.onClick.AddListener(() => e.ChooseTile(bt));
                e.tilesBtn[id] = b.GetComponent<Image>();
                if (hidden) b.gameObject.SetActive(false);
            }
            panel.gameObject.SetActive(false);
            e.TileList = panel.gameObject;
        }

        static void Water()
        {
            var water = new GameObject(backgroundMapEdit.WaterName) { layer = Layers.Scenery };
            water.transform.position = new Vector3(0f, EditorManag.FloorY - 8f, 0f);
            Color[] waves = { new Color(0.25f, 0.55f, 0.95f, 0.9f), Color.white, new Color(0.25f, 0.8f, 0.6f, 0.9f), new Color(1f, 0.45f, 0.1f, 0.95f) };
            string[] names = { "Water", "Back", "Swamp", "Lava" };
            for (int i = 0; i < 4; i++)
            {
                var child = new GameObject(names[i]) { layer = Layers.Scenery };
                child.transform.SetParent(water.transform, false);
                var sr = child.AddComponent<SpriteRenderer>();
                if (i == 1)
                {
                    child.transform.localPosition = new Vector3(0f, -30f, 1f);
                    sr.sprite = ShapeSprite.Rectangle(2000f, 60f);
                    sr.color = new Color(0.16f, 0.45f, 0.85f, 0.55f);
                    sr.sortingOrder = -30;
                }
                else
                {
                    sr.sprite = ShapeSprite.Rectangle(2000f, 1.2f);
                    sr.color = waves[i];
                    sr.sortingOrder = -29;
                    child.SetActive(i == 0);
                }
            }
        }

        static LineRenderer[] GridLines(Transform parent, string name)
        {
            var lines = new LineRenderer[EditorGrid.MaxLines];
            for (int i = 0; i < lines.Length; i++)
            {
                var go = new GameObject(name + i) { layer = Layers.Scenery };
                go.transform.SetParent(parent, false);
                var l = go.AddComponent<LineRenderer>();
                l.positionCount = 2;
                l.startColor = l.endColor = new Color(1f, 1f, 1f, 0.07f);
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
            float dir = x < 0f ? 1f : -1f;
            sr.sprite = ShapeSprite.Polygon(new[] { new Vector2(-0.6f * dir, 0.6f), new Vector2(0.6f * dir, 0f), new Vector2(-0.6f * dir, -0.6f) });
            sr.color = new Color(1f, 0.85f, 0.2f, 0.9f);
            sr.sortingOrder = 12;
            var c = go.AddComponent<BoxCollider2D>();
            c.size = new Vector2(1.4f, 1.4f);
            c.isTrigger = true;
            return go;
        }

        static void Fighter(EditorManag e)
        {
            PlayerDirection pd = Object.Instantiate(new StickmanTemplate(0), new Vector3(0f, EditorManag.DefaultSpawnY, 0f), 0f);
            pd.gameObject.name = "TestFighter";
            var hp = pd.GetComponent<CharHP>();
            if (hp is not null)
            {
                hp.mapEditor = true;
                hp.InitPlayer(0, 1);
            }
            e.playDir = pd;
            e.pieds = pd.pieds;
            var parts = new List<Rigidbody2D?>();
            if (hp is not null) for (int i = 0; i < hp.allRb.Count; i++) parts.Add(hp.allRb[i]);
            e.bodyPart = parts.ToArray();
            // While the level is edited the fighter stands still at the spawn, showing the scale of things.
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is not { } rb) continue;
                rb.bodyType = RigidbodyType2D.Kinematic;
                rb.velocity = Vector2.zero;
                rb.angularVelocity = 0f;
            }
        }

        static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
        {
            RectTransform rt = RectTransform.Create(name, parent);
            rt.Set(anchor, anchor, new Vector2(0.5f, 0.5f), position, size);
            var img = rt.gameObject.AddComponent<Image>();
            img.color = color;
            img.cornerRadius = radius;
            return rt;
        }

        static Text Label(RectTransform parent, string text, int size, Color color, TextAnchor alignment)
        {
            RectTransform rt = RectTransform.Create("Label", parent);
            rt.Stretch();
            var t = rt.gameObject.AddComponent<Text>();
            t.text = text;
            t.fontSize = size;
            t.color = color;
            t.alignment = alignment;
            t.raycastTarget = false;
            return t;
        }

        static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size)
        {
            RectTransform rt = Box(parent, name, anchor, position, size, ButtonFace, 10f);
            Label(rt, text, 18, Ink, TextAnchor.MiddleCenter);
            return rt.gameObject.AddComponent<Button>();
        }
    }
}

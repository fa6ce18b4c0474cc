/*
 * Turns touches into editing gestures: it converts screen pixels to a cursor in the world, then
 * pans, scrolls, selects or hands the gesture to the block tools by the current OPTION.
 * PointerDown opens a gesture by setting clickScreen, Update routes the first touch by phase, and
 * PointerUp closes it by clearing clickScreen and arming endClickScreen, which lets the release or
 * cancel step run once. The pointer calls therefore have to come before the Update that reads the
 * matching phase. Camera, frame and cursor form a chain: after the camera moves or zooms,
 * SyncFrame must run before the cursor's world position is right again.
 */
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.Templates;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Editor.Holders;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The level editor's controller: the tool mode, the cursor under the finger, the selection, the editor camera
    /// and the touch handling by phase and mode. This half holds the state, the scene entry, the per-frame touch
    /// handling, panning, edge scrolling, zoom and the tap selection; the placing and transforming of blocks are in
    /// <c>EditorManag.Blocks.cs</c>, the level commands and panels in <c>EditorManag.Levels.cs</c>.
    /// </summary>
    public sealed partial class EditorManag : Behaviour
    {
        public static EditorManag? Instance { get; private set; }

        // ----- tool modes -----
        public const int MoveMode = 0, RotateMode = 1, PickMode = 2, BoxMode = 3, PlaceMode = 4, TestMode = 5, ListMode = 8;

        /// <summary>
        /// Bounds of the camera's orthographic size, which is half the visible height in world
        /// units; zoom clamps to them.
        /// </summary>
        public const float MinZoom = 10f, MaxZoom = 110f;
        /// <summary>
        /// Lowest resting height of the editor camera. It is a soft limit: panning may go below it,
        /// and Step1 then eases the camera back up.
        /// </summary>
        public const float FloorY = -17f;
        public const float PlaceGrid = 2.5f, MoveGrid = 1.25f;
        public const float DefaultSpawnY = spawnPoint.DefaultY;

        public static readonly Color Green = new Color(0f, 1f, 0f, 1f);
        public static readonly Color ChosenTile = new Color(0f, 0.8f, 0f, 1f);
        public static readonly Color Highlight = new Color(1f, 1f, 0f, 0.5f);

        public string MapNameFile = "";
        public InputField? mapTextInput;
        public GameObject? editorTransition;
        public int OPTION = PlaceMode;
        public int Type;
        public Template[] tiles = System.Array.Empty<Template>();
        public Image?[] tilesBtn = System.Array.Empty<Image?>();
        /// <summary>
        /// Pixel position where the touch went down. It stays put while startPos follows the
        /// finger, so their difference tells TapToggle whether the finger was dragged.
        /// </summary>
        public Vector2 startPosClick;
        public Vector2 startPos;
        /// <summary>The interface canvas; its width in canvas units gives the pixel-to-canvas factor.</summary>
        public RectTransform? rect;
        /// <summary>The cursor, child of the edit frame: local position in canvas units, world position the editing point.</summary>
        public Transform? cursor;
        /// <summary>
        /// Cursor position in canvas units at the press; touc2 is the same measure for the latest
        /// event.
        /// </summary>
        public Vector2 touc;
        public Vector2 touc2;
        public Vector2 tileBegin;
        public Vector2 tileEnd;
        public GameObject? tile;
        /// <summary>
        /// The ground block found under the press by TapPick. TapToggle acts only if the release
        /// lands on the same one.
        /// </summary>
        public Transform? tileSelect;
        /// <summary>
        /// Set when the press found a block; without it PointerUp skips the tap toggle for that
        /// gesture.
        /// </summary>
        public bool touchtileBegin;
        public bool touchtileEnd;
        /// <summary>
        /// The selected blocks. Membership is mirrored by each block's highlight, which IsSelected
        /// reads, so the list and the highlight have to change together.
        /// </summary>
        public List<GameObject> selectTiles = new List<GameObject>();
        public Transform? cam;
        public Camera? camSettings;
        public Vector2 pastPos;
        public Vector2 pointMedian;
        public Transform? Median;
        public Image?[] Icon = System.Array.Empty<Image?>();
        /// <summary>
        /// Cursor position in world units for the current event, while past holds the one before
        /// it; the difference is how far the cursor went in the world.
        /// </summary>
        public Vector2 pres;
        public Vector2 past;
        public SaveManager? saveManag;
        public LevelInputTest? Methods;
        public Dropdown? mapList;
        public List<string> mapsOption = new List<string>();
        public bool CreateTile;
        public float minSize = EditorBlocks.MinSize;
        public bool test;
        /// <summary>
        /// Scene objects addressed by fixed index, so their order matters: here 7 is the start
        /// hint, 10 the height reference for the test character, 12 the help, 13 and 14 the zoom
        /// buttons. Each use checks the length and for null, so a short array just loses that
        /// feature.
        /// </summary>
        public GameObject?[] RemoveTest = new GameObject?[15];
        public GameObject?[] selectOption = System.Array.Empty<GameObject?>();
        public GameObject?[] AddForTest = System.Array.Empty<GameObject?>();
        public camMapEdi? camEdit;
        public Rigidbody2D?[] bodyPart = System.Array.Empty<Rigidbody2D?>();
        public Pied?[] pieds = System.Array.Empty<Pied?>();
        /// <summary>
        /// Rest position of each body part, index for index with bodyPart, measured once in Start.
        /// </summary>
        public Vector2[] originPose = System.Array.Empty<Vector2>();
        public Vector2 offsetCharacter = new Vector2(0f, DefaultSpawnY);
        /// <summary>
        /// Number of frames for which Step2 still holds the character in its rest pose; it counts
        /// down to 0.
        /// </summary>
        public int charReset;
        /// <summary>
        /// World point grabbed at the press. Pan moves the camera so that this point stays under
        /// the finger.
        /// </summary>
        public Vector2 camPoint;
        public Transform? SelectZone;
        public BoxCollider2D? sec;
        public TextMesh? MapNum;
        public Dropdown? MapAffichage;
        public GameObject? TileList;
        public GameObject? TileButton;
        public GameObject? stopButton, playButton;
        /// <summary>
        /// Camera position at the press, kept so that TapToggle can tell a tap from a pan.
        /// </summary>
        public Vector2 posSelect;
        public AudioSource? source;
        public GameManager? GameManag;
        public AudioClip? button_option, button_place1, button_place2, button_zoom, button_test1, button_select, button_null;
        /// <summary>0 save, 1 flip, 2 spawn height change or name prompt, 3 gradient side switch.</summary>
        public AudioClip?[] othersSND = new AudioClip?[4];
        public GameObject? DeleteMapScreen;
        public bool confirmLoad;
        public bool[] scalable = System.Array.Empty<bool>();
        public Image? TileUsed;
        /// <summary>
        /// True between an accepted PointerDown and PointerUp; the began, moved and stationary
        /// phases are ignored without it.
        /// </summary>
        public bool clickScreen;
        /// <summary>
        /// Armed by PointerUp and consumed by the release or cancel. Setting it to false, as zoom
        /// and box mode do, makes the pending release do nothing.
        /// </summary>
        public bool endClickScreen;
        public GameObject? bgPanel;
        public Slider? r, g, b;
        public LineRenderer? bg;
        public Color TOPCOL, BOTCOL, topCol, botCol;
        public bool top_bot = true;
        public Image? colPreview;
        public float zoomMemo;
        public Vector2 posCamMemo;
        public GameObject?[] waters = System.Array.Empty<GameObject?>();
        public GameObject?[] waterSelect = System.Array.Empty<GameObject?>();
        public GameObject? SelectListObj;
        public bool selectTab;
        public Image? IconTile;
        public GameObject? confirm;
        public int confirmType;
        public PlayerDirection? playDir;
        public GameObject? trans;
        public int ad;
        public bool adRed;
        public Toggle? topTog, botTog;

        /// <summary>The water kind the last water holder reported (−1 none yet).</summary>
        public int WaterKind = -1;

        /// <summary>The world frame the cursor lives in: it stands on the camera and scales canvas units to world units.</summary>
        public Transform? frame;

        /// <summary>
        /// Buffer reused between taps to avoid a new list each time. TapPick clears it before
        /// returning, so it keeps no references to colliders that may be destroyed later.
        /// </summary>
        readonly List<Collider2D> hits = new List<Collider2D>(16);
        static readonly Vector2 NoPoint = new Vector2(float.NaN, float.NaN);

        protected override void Awake() => Instance = this;

        protected override void OnDestroy()
        {
            // Clears the reference only if it is still this one, so a controller that has already
            // taken over in Awake is not wiped by the old one going away.
            if (Instance == this) Instance = null;
        }

        // ----- 1. scene entry -----

        protected override void Start()
        {
            Invoke(nameof(initInterAds), 10f);
            GameManag = GameManager.instance;
            if (GameManag is not null) GameManag.Mode = -1;
            Invoke(nameof(adT), 10f);
            if (editorTransition is not null) Invoke(nameof(EntryTween), 0.1f);
            if (source is not null && GameManag is not null) source.volume = GameManag.VolumeSoundEffect;
            if (MapAffichage is not null)
            {
                MapAffichage.onValueChanged.AddListener(OnMapListChanged);
                MapAffichage.gameObject.SetActive(true);
            }
            selectTiles = new List<GameObject>();
            mapsOption = new List<string>();
            Invoke(nameof(setmap), 0.1f);
            // Reference height subtracted from the body parts, so originPose holds heights
            // relative to that object; 0 when the object is missing.
            float h = RemoveTest.Length > 10 && RemoveTest[10] is { } ind ? ind.transform.position.y : 0f;
            originPose = new Vector2[bodyPart.Length];
            for (int i = 0; i < bodyPart.Length; i++)
                if (bodyPart[i] is { } part)
                {
                    Vector2 p = part.position;
                    // The current offset is added here and again in Step2, which is why Step2
                    // takes DefaultSpawnY off once. With the starting offset of (0,
                    // DefaultSpawnY), a part 2 units above the reference is stored as
                    // DefaultSpawnY + 2.
                    originPose[i] = new Vector2(p.x + offsetCharacter.x, p.y + offsetCharacter.y - h);
                }
            OPTION = PlaceMode;
            // An icon's index is its mode number, so reordering the Icon array would light the
            // wrong tool.
            for (int i = 0; i < Icon.Length; i++) if (Icon[i] is { } ic) ic.color = i == PlaceMode ? Green : Color.white;
            if (IconTile is not null) IconTile.color = Green;
            if (r is not null) r.onValueChanged.AddListener(red);
            if (g is not null) g.onValueChanged.AddListener(green);
            if (b is not null) b.onValueChanged.AddListener(blue);
            if (mapTextInput is not null) mapTextInput.onEndEdit.AddListener(endEditFileName);
            // Places the frame at once, so that the cursor has a valid world position before the
            // first Update.
            SyncFrame();
        }

        void EntryTween()
        {
            if (editorTransition is null) return;
            // The cover is switched off by the tween's completion callback, after the half second
            // of scaling, not by this call.
            Tween.Scale(editorTransition, new Vector3(44f, 44f, 44f), 0.5f).OnComplete(DisableEditTranz);
        }

        public void DisableEditTranz()
        {
            if (editorTransition is not null) editorTransition.SetActive(false);
        }

        public void deselect() { }

        public void stat() { }

        // ----- 2. screen to cursor -----

        /// <summary>Pixels per canvas unit: the screen width over the canvas width.</summary>
        public float PixelsPerCanvasUnit()
        {
            float w = rect is not null ? rect.rect.width : 0f;
            // A missing or zero-width canvas falls back to the screen width, which makes the
            // factor 1 and avoids a division by zero. Written as a negated comparison, the test
            // also catches NaN. Normally a 1600 pixel screen over an 800 unit canvas gives 2
            // pixels per unit.
            if (!(w > 0f)) w = Screen.width;
            return Screen.width / w;
        }

        /// <summary>The cursor's local position, in canvas units, for a touch at (<paramref name="px"/>, <paramref name="py"/>) pixels.</summary>
        public Vector2 CanvasPoint(float px, float py)
        {
            float k = PixelsPerCanvasUnit();
            // Moves the origin from the screen corner to its centre, where the frame stands. On a
            // 1600 by 900 screen with 2 pixels per unit, a touch at (1200, 450) gives (200, 0).
            return new Vector2((px - Screen.width / 2) / k, (py - Screen.height / 2) / k);
        }

        /// <summary>Stands the cursor's frame on the camera, scaled so that a canvas unit covers as much as its pixels do.</summary>
        public void SyncFrame()
        {
            if (frame is null || camSettings is null) return;
            Vector3 c = camSettings.transform.position;
            // The orthographic size is half the visible height, so twice that over the pixel
            // height is the size of one pixel in the world. With size 45 and 900 pixels it is 0.1;
            // times 2 pixels per canvas unit the scale is 0.2, so a cursor at 200 canvas units
            // stands 40 world units right of the camera, the same as its 400 pixels.
            float worldPerPixel = 2f * camSettings.orthographicSize / Mathf.Max(1, Screen.height);
            float s = worldPerPixel * PixelsPerCanvasUnit();
            frame.position = new Vector3(c.x, c.y, 0f);
            frame.localScale = new Vector3(s, s, 1f);
        }

        /// <summary>Moves the cursor under a touch at <paramref name="screen"/> pixels; returns its local position.</summary>
        Vector2 PlaceCursor(Vector2 screen)
        {
            Vector2 local = CanvasPoint(screen.x, screen.y);
            if (cursor is not null)
            {
                // The camera may have moved since the last sync, by edge scrolling for instance;
                // syncing first makes the cursor's world position match the current view.
                SyncFrame();
                cursor.localPosition = new Vector3(local.x, local.y, 0f);
            }
            return local;
        }

        /// <summary>
        /// The cursor's world position follows from its parent frame, so it is only as fresh as the
        /// last SyncFrame. Without a cursor it is the origin.
        /// </summary>
        Vector2 CursorWorld()
        {
            if (cursor is null) return Vector2.zero;
            Vector3 p = cursor.position;
            return new Vector2(p.x, p.y);
        }

        /// <summary>
        /// Converts through the camera itself rather than through the frame, so it needs no
        /// SyncFrame. Without a camera the pixel position comes back unchanged.
        /// </summary>
        Vector2 WorldOf(Vector2 screen)
        {
            if (camSettings is null) return screen;
            Vector3 p = camSettings.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f));
            return new Vector2(p.x, p.y);
        }

        // ----- 3. per-frame handling -----

        protected override void Update()
        {
            Step1();
            Step2();
            // The two steps above run even in test mode and without a touch; the gestures below do
            // not. Only the first touch drives them.
            if (test || Input.touchCount == 0) return;
            Touch t = Input.GetTouch(0);
            switch (t.phase)
            {
                case TouchPhase.Began:
                    // PointerDown must already have accepted the press when this phase is read,
                    // otherwise the gesture starts without its opening positions.
                    if (clickScreen) TouchDown(t.position);
                    break;
                case TouchPhase.Moved:
                    if (clickScreen) TouchMove(t.position);
                    break;
                case TouchPhase.Stationary:
                    if (clickScreen) TouchHold(t.position);
                    break;
                case TouchPhase.Ended:
                    if (endClickScreen) TouchRelease();
                    break;
                case TouchPhase.Canceled:
                    if (endClickScreen) TouchCancel();
                    break;
            }
        }

        public void Step1()
        {
            if (Median is not null) Median.gameObject.SetActive(selectTiles.Count > 0);
            if (cam is not null)
            {
                float y = cam.position.y;
                // Closes 2% of the remaining gap on each call, so the return slows as it nears the
                // floor: at y = -27 the gap is 10 and the camera rises by 0.2.
                if (y < FloorY) cam.Translate(new Vector3(0f, 0.02f * (FloorY - y), 0f), Space.Self);
            }
            // Comes after the camera correction so that the cursor's frame stands on the final
            // position, before any touch is handled.
            SyncFrame();
        }

        public void Step2()
        {
            if (charReset > 0)
            {
                charReset--;
                for (int i = 0; i < bodyPart.Length && i < originPose.Length; i++)
                {
                    if (bodyPart[i] is not { } part || !part.Exists()) continue;
                    // The velocity is zeroed on each of the counted frames, so speed gained
                    // between them cannot carry the part out of its pose.
                    part.velocity = Vector2.zero;
                    part.transform.rotation = Quaternion.identity;
                    // Taking DefaultSpawnY off cancels the one stored in originPose. With the
                    // starting offset, a part stored at DefaultSpawnY + 2 lands at DefaultSpawnY +
                    // 2; raising offsetCharacter.y by 5 raises it by 5.
                    part.transform.position = new Vector3(originPose[i].x + offsetCharacter.x, originPose[i].y + offsetCharacter.y - DefaultSpawnY, 0f);
                }
            }
            // Once the list object is missing or destroyed, the map dropdown is hidden too.
            // Clearing the flag makes this happen once per opening.
            if (selectTab && (SelectListObj is null || !SelectListObj.Exists()))
            {
                selectTab = false;
                if (MapAffichage is not null) MapAffichage.gameObject.SetActive(false);
            }
        }

        void TouchDown(Vector2 at)
        {
            startPos = at;
            startPosClick = startPos;
            touc = PlaceCursor(at);
            if (OPTION == MoveMode || OPTION == RotateMode)
            {
                // Current and previous positions are made equal, so the first move measures from
                // this press and not from where the last gesture ended.
                touc2 = touc;
                pastPos = touc2;
                pres = CursorWorld();
                pointMedian = Vector2.zero;
                past = pres;
                camPoint = WorldOf(startPos);
                // pointMedian was zeroed above and stays so when nothing is selected; with a
                // selection the pivot is worked out afresh.
                if (selectTiles.Count > 0) setMedianPoint();
            }
            else if (OPTION == BoxMode) OpenBox();
            else if (OPTION == PlaceMode) BeginPlacement();
        }

        void TouchMove(Vector2 at)
        {
            startPos = at;
            touc2 = PlaceCursor(at);
            pres = CursorWorld();
            switch (OPTION)
            {
                case MoveMode:
                    // One drag has two meanings in move mode: with nothing selected it moves the
                    // view, with a selection it moves the blocks.
                    if (selectTiles.Count == 0) Pan();
                    else
                    {
                        DragSelection();
                        EdgeScroll(at, 'A');
                    }
                    // The previous positions are stored after the mode's work, which still has to
                    // see the last event's values.
                    if (cursor is not null) pastPos = (Vector2)cursor.localPosition;
                    // Read again instead of copying pres, because Pan moves the camera and the
                    // frame, and with them the cursor's world position.
                    past = CursorWorld();
                    break;
                case RotateMode:
                    RotateByDrag();
                    if (cursor is not null) pastPos = (Vector2)cursor.localPosition;
                    break;
                case BoxMode:
                    StretchBox(true);
                    EdgeScroll(at, 'B');
                    break;
                case PlaceMode:
                    StretchPlacement();
                    EdgeScroll(at, 'C');
                    break;
            }
        }

        /// <summary>
        /// The finger is still, but edge scrolling may be moving the camera, and Step1 carries the
        /// cursor along with it. Stretching again on each frame lets the box or block follow the
        /// scroll. Move mode has no case here, so a dragged selection scrolls the view only while
        /// the finger moves.
        /// </summary>
        void TouchHold(Vector2 at)
        {
            if (OPTION == BoxMode)
            {
                StretchBox(false);
                EdgeScroll(at, 'C');
            }
            else if (OPTION == PlaceMode)
            {
                StretchPlacement();
                EdgeScroll(at, 'C');
            }
        }

        void TouchRelease()
        {
            if (OPTION == MoveMode && selectTiles.Count > 0) SnapSelection();
            else if (OPTION == BoxMode) ResolveBox();
            else if (OPTION == PlaceMode) FinishPlacement();
            CreateTile = false;
            // Judged after the mode's own release work and after TapToggle, which PointerUp runs
            // earlier, so the buttons reflect the final selection.
            if (selectTiles.Count > 0) setSelectedObject();
            else desetSelectedObject();
            // The release is handled once.
            endClickScreen = false;
        }

        void TouchCancel()
        {
            CreateTile = false;
            // A placement cut short (the window lost focus) gets the release's size clean-up in the place mode too, so
            // that no zero-size block is left to be saved.
            if ((OPTION == MoveMode || OPTION == PlaceMode) && tile is not null && tile.Exists())
            {
                CleanUpPlaced(tile);
                // Dropping the reference ends the placement, so a later cancel does not clean up
                // the same block again.
                tile = null;
            }
            endClickScreen = false;
        }

        // ----- 4. panning -----

        void Pan()
        {
            if (cam is null || camSettings is null) return;
            Vector2 v = WorldOf(startPos);
            // If the finger's world point is more than 10 units from the grabbed one (100 is the
            // square), the grab is taken anew at the finger. The difference below is then zero, so
            // the camera stays put for this event instead of leaping.
            if ((camPoint - v).sqrMagnitude > 100f)
            {
                touc2 = PlaceCursor(startPos);
                pastPos = touc2;
                pres = CursorWorld();
                pointMedian = Vector2.zero;
                past = pres;
                camPoint = WorldOf(startPos);
            }
            Vector2 w = WorldOf(startPos);
            Vector3 c = cam.position;
            // Shifts the camera by the grabbed point minus the point now under the finger: with
            // camPoint at x = 0 and the finger over x = 3, the camera moves 3 units left and the
            // grabbed point is under the finger again. Depth is pinned at -10.
            cam.position = new Vector3(camPoint.x - w.x + c.x, camPoint.y - w.y + c.y, -10f);
            SyncFrame();
        }

        /// <summary>A pan by a grab: the world point under <paramref name="from"/> pixels moves under <paramref name="to"/> (the middle-button drag).</summary>
        public void PanBy(Vector2 from, Vector2 to)
        {
            if (cam is null || camSettings is null) return;
            // Both points are converted before the camera moves, so they share one view. From x =
            // 5 to x = 8 the camera goes 3 units left, and the scene appears to follow the pointer
            // to the right.
            Vector2 a = WorldOf(from), b = WorldOf(to);
            Vector3 c = cam.position;
            cam.position = new Vector3(c.x + a.x - b.x, c.y + a.y - b.y, -10f);
            SyncFrame();
        }

        // ----- 5. edge scrolling -----

        /// <summary>The edge-scroll velocity, world units a second, for a touch at x%, y% of the screen by row A, B or C.</summary>
        public static Vector2 EdgeSpeed(float xPercent, float yPercent, char row)
        {
            float vx = 0f, vy = 0f;
            switch (row)
            {
                // Row A has a narrow band of 10% at each side but starts fast, since the speed is
                // measured from further in: x at 5% gives -25 and y at 5% gives -15, while at
                // exactly 10% both are still 0.
                case 'A':
                    if (xPercent < 10f) vx = -(30f - xPercent);
                    else if (xPercent > 90f) vx = xPercent - 70f;
                    if (yPercent < 10f) vy = -(20f - yPercent);
                    else if (yPercent > 90f) vy = yPercent - 80f;
                    break;
                // Row B starts from zero at the band's inner edge and grows by 1 unit a second per
                // percent. The side bands are 30% wide and the top and bottom ones 20%, so x at
                // 25% gives -5.
                case 'B':
                    if (xPercent < 30f) vx = -(30f - xPercent);
                    else if (xPercent > 70f) vx = xPercent - 70f;
                    if (yPercent < 20f) vy = -(20f - yPercent);
                    else if (yPercent > 80f) vy = yPercent - 80f;
                    break;
                // Row C, and any other letter, uses bands of 20% on all four sides: x at 25% gives
                // 0 and x at 5% gives -15.
                default:
                    if (xPercent < 20f) vx = -(20f - xPercent);
                    else if (xPercent > 80f) vx = xPercent - 80f;
                    if (yPercent < 20f) vy = -(20f - yPercent);
                    else if (yPercent > 80f) vy = yPercent - 80f;
                    break;
            }
            return new Vector2(vx, vy);
        }

        void EdgeScroll(Vector2 at, char row)
        {
            if (cam is null) return;
            // Positions become percentages, so the bands cover the same share of the screen at any
            // resolution.
            Vector2 v = EdgeSpeed(100f * at.x / Mathf.Max(1, Screen.width), 100f * at.y / Mathf.Max(1, Screen.height), row);
            if (v == Vector2.zero) return;
            float dt = Time.deltaTime;
            // Time scaling turns units a second into this frame's step. The frame is not synced
            // here; the next Step1 or PlaceCursor brings the cursor along.
            cam.position += new Vector3(v.x * dt, v.y * dt, 0f);
        }

        // ----- 6. tap selection -----

        public void PointerDown()
        {
            if (!test && !ReturnPending)
            {
                // An open background panel or tile list swallows the press: it is closed and
                // clickScreen is not set, so the same touch does not also edit the map behind it.
                if (bgPanel is not null && bgPanel.activeSelf) quitBgnWithoutApply();
                else if (TileList is not null && TileList.activeSelf)
                {
                    TileList.SetActive(false);
                    if (TileButton is not null) TileButton.SetActive(true);
                }
                else
                {
                    clickScreen = true;
                    // Drops a release still armed from an earlier gesture, which would otherwise
                    // be able to end this one.
                    endClickScreen = false;
                    for (int i = 0; i < Input.touchCount; i++)
                    {
                        Touch t = Input.GetTouch(i);
                        if (t.phase != TouchPhase.Began) continue;
                        touchtileBegin = false;
                        touchtileEnd = false;
                        TapPick(t.position.x, t.position.y, 0f);
                    }
                    Hint();
                }
            }
            // Outside the mode check on purpose of effect: any press, even in test mode or one
            // that just closed a panel, hides the confirmation.
            if (confirm is not null) confirm.SetActive(false);
        }

        // The start hint goes, the help comes, once an edit has begun.
        void Hint()
        {
            if (RemoveTest.Length > 7 && RemoveTest[7] is { } start) start.SetActive(false);
            if (RemoveTest.Length > 12 && RemoveTest[12] is { } help) help.SetActive(true);
        }

        public void TapPick(float x, float y, float z)
        {
            Camera? main = Camera.main;
            if (main is null) return;
            Vector3 w = main.ScreenToWorldPoint(new Vector3(x, y, z));
            hits.Clear();
            Physics2D.OverlapPointAll(new Vector2(w.x, w.y), hits, ~0);
            // The interface layer is looked for among all hits before any block is considered, so
            // an interface collider wins whatever its place in the list.
            for (int i = 0; i < hits.Count; i++)
            {
                if (hits[i].Exists() && hits[i].gameObject.layer == Layers.Interface)
                {
                    hits.Clear();
                    Invoke(nameof(show), 0.5f);
                    return;
                }
            }
            // Placing and testing do not pick blocks, so touchtileBegin stays false and the
            // release toggles nothing.
            if (OPTION != PlaceMode && OPTION != TestMode)
            {
                for (int i = 0; i < hits.Count; i++)
                {
                    if (!hits[i].Exists() || !hits[i].CompareTag(Tags.Ground)) continue;
                    tileSelect = hits[i].transform;
                    // Remembered together with the block, for the comparison of camera positions
                    // at the release.
                    posSelect = CamPosition();
                    touchtileBegin = true;
                    break;
                }
            }
            hits.Clear();
        }

        Vector2 CamPosition()
        {
            if (cam is null) return Vector2.zero;
            Vector3 p = cam.position;
            return new Vector2(p.x, p.y);
        }

        public void PointerUp()
        {
            if (test) return;
            // Arms the release only for a press that PointerDown accepted; a press used to close a
            // panel leaves clickScreen false and ends here without effect.
            if (clickScreen && !endClickScreen) endClickScreen = true;
            clickScreen = false;
            for (int i = 0; i < Input.touchCount; i++)
            {
                Touch t = Input.GetTouch(i);
                if (t.phase != TouchPhase.Ended && t.phase != TouchPhase.Canceled) continue;
                if (!touchtileBegin || !endClickScreen) continue;
                touchtileEnd = false;
                TapToggle(t.position.x, t.position.y, 0f);
            }
        }

        public void TapToggle(float x, float y, float z)
        {
            Camera? main = Camera.main;
            if (main is null) return;
            Vector3 w = main.ScreenToWorldPoint(new Vector3(x, y, z));
            Collider2D? c = Physics2D.OverlapPoint(new Vector2(w.x, w.y), ~0);
            if (c is null || !c.Exists() || !c.CompareTag(Tags.Ground) || OPTION == BoxMode) return;
            if (OPTION == PlaceMode || OPTION == TestMode) return;
            // A tap counts only on the block that was pressed and while the camera has moved less
            // than about 3.16 units (10 is the square): a shift of (3, 0) gives 9 and passes, (3,
            // 1) gives 10 and is refused. This keeps a pan that began on a block from selecting
            // it.
            if ((posSelect - CamPosition()).sqrMagnitude >= 10f || c.transform != tileSelect) return;
            Play(button_select);
            touchtileEnd = true;
            GameObject block = c.gameObject;
            if (IsSelected(block))
            {
                // Deselecting also needs the finger to have stayed within about 3.16 pixels of the
                // press, so dragging the selection by one of its blocks does not drop that block.
                // Adding a block has no such limit.
                if ((startPos - startPosClick).sqrMagnitude < 10f)
                {
                    SetHighlight(block, false);
                    selectTiles.Remove(block);
                    if (selectTiles.Count > 0) setMedianPoint();
                }
            }
            else
            {
                SetHighlight(block, true);
                selectTiles.Add(block);
                setMedianPoint();
            }
        }

        // ----- 7. tool change -----

        public void SetObject(int mode)
        {
            if (confirm is not null) confirm.SetActive(false);
            OPTION = mode;
            // These comparisons rely on the numbering of the modes: 0 to 3 count as edits of
            // existing blocks for the hint, and 0 to 4 play the tool sound.
            if (mode <= BoxMode) Hint();
            Invoke(nameof(show), 0.5f);
            if (mode <= PlaceMode) Play(button_option);
            for (int i = 0; i < Icon.Length; i++) if (Icon[i] is { } ic) ic.color = i == mode ? Green : Color.white;
            for (int i = 0; i < tilesBtn.Length; i++) if (tilesBtn[i] is { } tb) tb.color = Color.white;
            if (mode == PlaceMode)
            {
                if (IconTile is not null) IconTile.color = Green;
                // Leaves before the box handling, so entering place mode keeps the selection.
                return;
            }
            if (IconTile is not null) IconTile.color = Color.white;
            if (mode == BoxMode)
            {
                // Disarms the release, so the one belonging to the tap on the tool button is not
                // taken for the end of a box. The box then starts from an empty selection.
                endClickScreen = false;
                ClearSelection();
            }
        }

        // ----- 8. zoom -----

        public void zoom(int step)
        {
            if (camSettings is null) return;
            // A positive step widens the view. The clamp absorbs the overshoot: 105 with a step of
            // 10 ends at 110.
            float size = Mathf.Clamp(camSettings.orthographicSize + step, MinZoom, MaxZoom);
            camSettings.orthographicSize = size;
            Play(button_zoom);
            // Each button disappears near its own limit: the first above size 100, the second
            // below 11. The result of the clamp is tested, so the buttons match the size actually
            // set.
            if (RemoveTest.Length > 13 && RemoveTest[13] is { } zoomOut) zoomOut.SetActive(size <= 100f);
            if (RemoveTest.Length > 14 && RemoveTest[14] is { } zoomIn) zoomIn.SetActive(size >= 11f);
            // The tap on the zoom button must not end a gesture on the map, so its release is
            // disarmed.
            endClickScreen = false;
            // The frame's scale depends on the orthographic size, so it has to be refreshed after
            // the change.
            SyncFrame();
        }

        // ----- selection buttons -----

        public void setSelectedObject()
        {
            for (int i = 0; i < selectOption.Length; i++) if (selectOption[i] is { } o) o.SetActive(true);
        }

        public void desetSelectedObject()
        {
            for (int i = 0; i < selectOption.Length; i++) if (selectOption[i] is { } o) o.SetActive(false);
        }

        // ----- helpers -----

        /// <summary>Plays an interface sound on the scene's own source (nothing when it is missing).</summary>
        public void Play(AudioClip? clip, float volume = 1f)
        {
            if (clip is not null && source is not null && source.Exists()) source.PlayOneShot(clip, volume);
        }

        /// <summary>Whether a block is selected: its own sprite renderer (the highlight) is on.</summary>
        public static bool IsSelected(GameObject block) => block.GetComponent<SpriteRenderer>() is { enabled: true };

        /// <summary>
        /// Changes just the renderer, which IsSelected reads; the caller must make the matching
        /// change to selectTiles. A block without a sprite renderer is left as it is.
        /// </summary>
        static void SetHighlight(GameObject block, bool on)
        {
            if (block.GetComponent<SpriteRenderer>() is not { } sr) return;
            sr.enabled = on;
            if (on) sr.color = Highlight;
        }

        /// <summary>Switches off the highlight of every selected block that still exists and empties the selection.</summary>
        public void ClearSelection()
        {
            for (int i = 0; i < selectTiles.Count; i++)
                if (selectTiles[i] is { } go && go.Exists()) SetHighlight(go, false);
            selectTiles.Clear();
            // Nothing left to act on: the selection buttons go too.
            desetSelectedObject();
        }
    }
}

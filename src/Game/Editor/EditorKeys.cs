using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The editor on a desktop: the wheel zooms (5 a notch), a middle drag pans in any tool, keys 1–4 and B pick the
    /// tools and the place tool, Delete erases, Ctrl+D copies, Q/E turn 15°, H/V flip, the arrows pan, Escape closes
    /// the palette. A key acts only where its button could: never in test play, never while a field has the keys.
    /// </summary>
    public sealed class EditorKeys : Behaviour
    {
        public const float ZoomNotch = 5f, ArrowSpeed = 30f;

        public EditorManag? editor;
        public GameObject? selectionBar;

        bool panning;
        Vector2 panFrom;

        protected override void Update()
        {
            EditorManag? e = editor;
            if (e is null || e.test || e.ReturnPending) return;
            MouseControls(e);
            bool paletteOpen = e.TileList is not null && e.TileList.activeSelf;
            if (Input.GetKeyDown(KeyCode.Escape) && paletteOpen) e.RemoveTiles();
            if (paletteOpen) return;
            if (Input.GetKeyDown(KeyCode.Alpha1)) e.SetObject(EditorManag.MoveMode);
            if (Input.GetKeyDown(KeyCode.Alpha2)) e.SetObject(EditorManag.RotateMode);
            if (Input.GetKeyDown(KeyCode.Alpha3)) e.SetObject(EditorManag.PickMode);
            if (Input.GetKeyDown(KeyCode.Alpha4)) e.SetObject(EditorManag.BoxMode);
            if (Input.GetKeyDown(KeyCode.B)) e.SetObject(EditorManag.PlaceMode);
            bool selection = e.selectTiles.Count > 0 && (selectionBar is null || selectionBar.activeSelf);
            if (selection)
            {
                bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
                if (Input.GetKeyDown(KeyCode.Delete)) e.Erase();
                else if (ctrl && Input.GetKeyDown(KeyCode.D)) e.copy();
                else if (Input.GetKeyDown(KeyCode.Q)) e.rotate45();
                else if (Input.GetKeyDown(KeyCode.E)) e.rotateM45();
                else if (Input.GetKeyDown(KeyCode.H)) e.flipX();
                else if (Input.GetKeyDown(KeyCode.V)) e.flipY();
            }
            Vector2 arrows = Vector2.zero;
            if (Input.GetKey(KeyCode.LeftArrow)) arrows.x -= 1f;
            if (Input.GetKey(KeyCode.RightArrow)) arrows.x += 1f;
            if (Input.GetKey(KeyCode.DownArrow)) arrows.y -= 1f;
            if (Input.GetKey(KeyCode.UpArrow)) arrows.y += 1f;
            if (arrows != Vector2.zero && e.cam is not null)
            {
                float k = ArrowSpeed * Engine.Timing.Time.deltaTime * (e.camSettings is null ? 1f : e.camSettings.orthographicSize / 30f);
                e.cam.position += new Vector3(arrows.x * k, arrows.y * k, 0f);
            }
        }

        void MouseControls(EditorManag e)
        {
            float wheel = Input.mouseScrollDelta.y;
            if (wheel != 0f && !e.clickScreen) e.zoom(wheel > 0f ? -(int)ZoomNotch : (int)ZoomNotch);
            Vector3 m = Input.mousePosition;
            var at = new Vector2(m.x, m.y);
            if (Input.GetMouseButtonDown(2))
            {
                panning = true;
                panFrom = at;
            }
            else if (panning && Input.GetMouseButton(2))
            {
                if (at != panFrom) e.PanBy(panFrom, at);
                panFrom = at;
            }
            else panning = false;
        }
    }
}

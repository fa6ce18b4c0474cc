/*
 * Puts blocks into the level being edited and changes the ones selected. A placement runs through
 * BeginPlacement, StretchPlacement and FinishPlacement, with the unfinished block held in tile; a
 * selection box runs through OpenBox, StretchBox and ResolveBox. Both drags keep their corners in
 * tileBegin and tileEnd, so they cannot overlap. They end by changing selectTiles, the list that
 * moving, turning, flipping, copying and erasing work on. setMedianPoint drops dead blocks from
 * that list and recomputes the shared pivot, so it has to run before a turn or a flip.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Editor.Blocks;

namespace HingeBrawl.Editor
{
    /// <summary>Placing, selecting and transforming blocks: the palette, placing and stretching, the box, moving, turning, flipping, copying and erasing.</summary>
    public sealed partial class EditorManag
    {
        /// <summary>
        /// Degrees turned by one press: rotate45 and rotateM45 pass +15 and -15 to Turn, whatever
        /// their names say.
        /// </summary>
        public const float RotateStep = 15f;
        public const float CopyOffset = 5f;

        /// <summary>Rounds to whole numbers (ties to even), then to the grid <paramref name="g"/> (ties to even).</summary>
        public static float snap(float v, float g)
        {
            // A NaN or infinite value, or a grid that is zero, negative or NaN, gives 0 instead of
            // spreading into positions.
            if (!float.IsFinite(v) || !(g > 0f)) return 0f;
            // Rounding twice can differ from rounding once. With a grid of 2, 2.9 first becomes 3,
            // then 3 / 2 = 1.5 goes to the even 2 and the result is 4, where a single rounding
            // would give 2.
            float whole = MathF.Round(v, MidpointRounding.ToEven);
            return MathF.Round(whole / g, MidpointRounding.ToEven) * g;
        }

        static Vector2 Snap2(Vector2 v, float g) => new Vector2(snap(v.x, g), snap(v.y, g));

        // ----- 1. the palette -----

        public void ChooseTile(Transform button)
        {
            tileButtonNum? num = button.GetComponent<tileButtonNum>();
            if (num is null) return;
            int n = num.num;
            // The unsigned compare rejects a negative number as well as one past the last tile, so
            // Type is set to a valid index here.
            if ((uint)n >= (uint)tiles.Length) return;
            if (IconTile is not null) IconTile.color = Green;
            if (TileUsed is not null && button.childCount > 0 && button.GetChild(0).GetComponent<Image>() is { } pic)
            {
                TileUsed.sprite = pic.sprite;
                TileUsed.color = pic.color;
                TileUsed.type = pic.type;
                TileUsed.preserveAspect = true;
            }
            OPTION = PlaceMode;
            Type = n;
            Play(button_option);
            for (int i = 0; i < Icon.Length && i <= BoxMode; i++) if (Icon[i] is { } ic) ic.color = Color.white;
            for (int i = 0; i < tilesBtn.Length; i++) if (tilesBtn[i] is { } tb) tb.color = i == n ? ChosenTile : Color.white;
            ClearSelection();
            RemoveTiles();
        }

        public void afficheTile()
        {
            Play(button_option);
            if (confirm is not null) confirm.SetActive(false);
            if (TileList is not null) TileList.SetActive(true);
            if (TileButton is not null) TileButton.SetActive(false);
            Play(button_option);
            ClearSelection();
        }

        public void RemoveTiles()
        {
            if (TileList is not null) TileList.SetActive(false);
            if (TileButton is not null) TileButton.SetActive(true);
        }

        /// <summary>
        /// The scalable table decides for the types it covers; a type outside it is left to
        /// EditorBlocks.
        /// </summary>
        bool Scalable(int type) => (uint)type < (uint)scalable.Length ? scalable[type] : EditorBlocks.IsScalable(type);

        // ----- 2. placing -----

        internal void BeginPlacement()
        {
            if ((uint)Type >= (uint)tiles.Length) return;
            GameObject block = Instantiate(tiles[Type]);
            block.transform.rotation = Quaternion.identity;
            Vector2 c = CursorWorld();
            // A stretchable block starts with no size at a grid corner and grows from there. One
            // of fixed size keeps its own scale and starts right under the cursor;
            // StretchPlacement then puts it on the grid.
            if (Scalable(Type))
            {
                block.transform.localScale = Vector3.zero;
                tileBegin = Snap2(c, PlaceGrid);
            }
            else tileBegin = c;
            block.transform.position = new Vector3(tileBegin.x, tileBegin.y, 0f);
            tile = block;
            CreateTile = true;
            Play(button_place1);
        }

        internal void StretchPlacement()
        {
            if (!CreateTile || tile is null || !tile.Exists()) return;
            Vector2 c = CursorWorld();
            tileEnd = Snap2(c, PlaceGrid);
            if (!Scalable(Type))
            {
                tile.transform.position = new Vector3(tileEnd.x, tileEnd.y, 0f);
                return;
            }
            Stretch();
            Vector3 s = tile.transform.localScale;
            // The end corner has snapped onto the start on some axis, so the block would be flat.
            // The corner is moved 2 units past the cursor on both axes, away from the start, and
            // snapped again; no movement on an axis counts as negative.
            if (Mathf.Abs(s.x) < 0.1f || Mathf.Abs(s.y) < 0.1f)
            {
                Vector2 d = c - tileBegin;
                float len = d.magnitude;
                d = len > 0.00001f ? d / len : Vector2.zero;
                tileEnd = new Vector2(c.x + (d.x > 0f ? 2f : -2f), c.y + (d.y > 0f ? 2f : -2f));
                tileEnd = Snap2(tileEnd, PlaceGrid);
                Stretch();
            }
        }

        void Stretch()
        {
            if (tile is null) return;
            // The scale is signed: a drag to the left or down gives negative sides. From (0, 0) to
            // (10, -5) the scale is (10, -5) and the centre (5, -2.5).
            tile.transform.localScale = new Vector3(tileEnd.x - tileBegin.x, tileEnd.y - tileBegin.y, 0f);
            tile.transform.position = new Vector3((tileBegin.x + tileEnd.x) / 2f, (tileBegin.y + tileEnd.y) / 2f, 0f);
        }

        internal void FinishPlacement()
        {
            if (tile is not null && tile.Exists())
            {
                ClearSelection();
                Vector3 p = tile.transform.position;
                // A random depth between -1 and 1 makes it unlikely that overlapping blocks share
                // the same z.
                tile.transform.position = new Vector3(p.x, p.y, Engine.Mathematics.Random.Range(-1f, 1f));
                if (CleanUpPlaced(tile))
                {
                    SetHighlight(tile, true);
                    selectTiles.Add(tile);
                    setMedianPoint();
                }
            }
            tile = null;
            Play(button_place2);
        }

        /// <summary>
        /// The size clean-up of a finished placement: too small a block (or one whose touch toggled a block) is
        /// destroyed, and each axis is kept at least <see cref="minSize"/>. True when the block stays.
        /// </summary>
        bool CleanUpPlaced(GameObject block)
        {
            Vector3 s = block.transform.localScale;
            // The squared length is compared: a scale of (0.5, 0.2) gives 0.29 and the block is
            // destroyed, while (0.6, 0) gives 0.36 and passes on to the side checks below.
            if (s.sqrMagnitude < 0.3f || touchtileEnd)
            {
                Destroy(block);
                return false;
            }
            // A side raised to minSize comes out positive even if the drag made it negative, and z
            // becomes 1.
            if (Mathf.Abs(s.x) < minSize) s = new Vector3(minSize, s.y, 1f);
            if (Mathf.Abs(s.y) < minSize) s = new Vector3(s.x, minSize, 1f);
            block.transform.localScale = s;
            return true;
        }

        // ----- 3. the selection box -----

        internal void OpenBox()
        {
            if (SelectZone is null) return;
            SelectZone.gameObject.SetActive(true);
            SelectZone.localScale = Vector3.zero;
            tileBegin = CursorWorld();
            SelectZone.position = new Vector3(tileBegin.x, tileBegin.y, 0f);
        }

        internal void StretchBox(bool moving)
        {
            if (SelectZone is null) return;
            if (moving && !SelectZone.gameObject.activeSelf) OpenBox();
            tileEnd = CursorWorld();
            SelectZone.localScale = new Vector3(tileEnd.x - tileBegin.x, tileEnd.y - tileBegin.y, 0f);
            SelectZone.position = new Vector3((tileBegin.x + tileEnd.x) / 2f, (tileBegin.y + tileEnd.y) / 2f, 0f);
        }

        internal void ResolveBox()
        {
            if (SelectZone is null) return;
            Vector3 at = SelectZone.position;
            Vector3 s = SelectZone.localScale;
            // The box's world size: its collider is a unit square scaled by the box.
            Vector2 size = sec is not null ? new Vector2(Mathf.Abs(sec.size.x * s.x), Mathf.Abs(sec.size.y * s.y)) : new Vector2(Mathf.Abs(s.x), Mathf.Abs(s.y));
            hits.Clear();
            int found = 0;
            // A box without area, or one never opened, searches nothing and counts as an empty
            // result below. The layer mask limits the search to the ground layer.
            if (size.x > 0f && size.y > 0f && SelectZone.gameObject.activeSelf)
                found = Physics2D.OverlapBoxAll(new Vector2(at.x, at.y), size, 0f, hits, 1 << LayerMask.NameToLayer(Layers.Name(Layers.Ground)));
            for (int i = 0; i < hits.Count; i++)
            {
                if (!hits[i].Exists()) continue;
                GameObject block = hits[i].gameObject;
                if (IsSelected(block))
                {
                    SetHighlight(block, false);
                    selectTiles.Remove(block);
                    if (selectTiles.Count > 0) setMedianPoint();
                }
                else
                {
                    // While this flag is set, CleanUpPlaced discards a finished placement.
                    touchtileEnd = true;
                    SetHighlight(block, true);
                    selectTiles.Add(block);
                    setMedianPoint();
                }
            }
            hits.Clear();
            if (found > 0) Play(button_select);
            else
            {
                Play(button_null);
                ClearSelection();
            }
            SelectZone.gameObject.SetActive(false);
        }

        // ----- 4. moving -----

        internal void DragSelection()
        {
            Vector2 d = pres - past;
            // A step of about 5.5 units or more is ignored: (5, 2) gives 29 and moves the blocks,
            // (4, 4) gives 32 and does not.
            if (d.sqrMagnitude >= 30f) return;
            // Blocks and marker move by the same step, but pointMedian stays behind until
            // setMedianPoint runs, as it does in SnapSelection.
            var move = new Vector3(d.x, d.y, 0f);
            for (int i = 0; i < selectTiles.Count; i++)
                if (selectTiles[i] is { } go && go.Exists()) go.transform.position += move;
            // The median marker goes with the blocks.
            if (Median is not null) Median.position += move;
        }

        internal void SnapSelection()
        {
            GameObject? first = null;
            for (int i = 0; i < selectTiles.Count && first is null; i++) if (selectTiles[i] is { } go && go.Exists()) first = go;
            if (first is null) return;
            Vector3 p = first.transform.position;
            // The offset of the first live block is taken off the whole group, so the group keeps
            // its shape and only that block is sure to land on the grid. On a grid of 5, a first
            // block at x = 7 shifts everything by -2.
            var d = new Vector3(p.x - snap(p.x, MoveGrid), p.y - snap(p.y, MoveGrid), 0f);
            for (int i = 0; i < selectTiles.Count; i++)
                if (selectTiles[i] is { } go && go.Exists()) go.transform.position -= d;
            setMedianPoint();
        }

        // ----- 5. rotating by drag -----

        internal void RotateByDrag()
        {
            if (selectTiles.Count == 0) return;
            // Turning about the mean leaves the mean where it is, so recomputing it on each call
            // does not make the pivot drift.
            setMedianPoint();
            Vector2 m = MedianLocal();
            Vector2 a = touc2 - m;
            // The positive factor changes the length but not the direction, so the angle stays the
            // same; with a zero time step the vector vanishes and SweptAngle returns 0.
            Vector2 bb = (pastPos - m) * (Time.deltaTime * 50f);
            float swept = SweptAngle(bb, a);
            var pivot = new Vector3(pointMedian.x, pointMedian.y, 0f);
            for (int i = 0; i < selectTiles.Count; i++)
                if (selectTiles[i] is { } go && go.Exists()) go.transform.RotateAround(pivot, Vector3.forward, swept);
            if (Median is not null) Median.position = pivot;
        }

        /// <summary>The angle in degrees swept from <paramref name="from"/> to <paramref name="to"/>, counter-clockwise positive (0 for a zero vector).</summary>
        public static float SweptAngle(Vector2 from, Vector2 to)
        {
            float n = from.magnitude * to.magnitude;
            if (n < 1e-15f) return 0f;
            // Rounding can push the quotient just past 1 or -1, where Acos gives NaN; hence the
            // clamp. The factor turns radians into degrees.
            float angle = MathF.Acos(Mathf.Clamp(Vector2.Dot(to, from) / n, -1f, 1f)) * 57.29578f;
            // The cross product supplies the direction that Acos loses. From (1, 0) to (0, 1) the
            // angle is 90 and cross is -1, so signed is -90 and the result +90.
            float cross = to.x * from.y - to.y * from.x;
            float signed = cross >= 0f ? angle : -angle;
            return -signed;
        }

        // The median marker in the cursor's frame (canvas units), so that it compares with the cursor's local position.
        Vector2 MedianLocal()
        {
            if (Median is null) return Vector2.zero;
            if (frame is null) return (Vector2)Median.localPosition;
            Vector3 l = frame.InverseTransformPoint(Median.position);
            return new Vector2(l.x, l.y);
        }

        // ----- 6.–9. the selection buttons -----

        public void rotate45() => Turn(RotateStep);

        public void rotateM45() => Turn(-RotateStep);

        void Turn(float degrees)
        {
            OPTION = MoveMode;
            SetObject(MoveMode);
            // The pivot has to be fresh here. Each block circles it and turns by the same angle,
            // so the group turns as one.
            setMedianPoint();
            Play(button_zoom, 0.5f);
            var pivot = new Vector3(pointMedian.x, pointMedian.y, 0f);
            for (int i = 0; i < selectTiles.Count; i++)
                if (selectTiles[i] is { } go && go.Exists()) go.transform.RotateAround(pivot, Vector3.forward, degrees);
        }

        public void flipX() => Flip(true);

        public void flipY() => Flip(false);

        void Flip(bool horizontal)
        {
            OPTION = MoveMode;
            SetObject(MoveMode);
            setMedianPoint();
            Play(othersSND.Length > 1 ? othersSND[1] : null);
            Vector3 m = Median is not null ? Median.position : new Vector3(pointMedian.x, pointMedian.y, 0f);
            for (int i = 0; i < selectTiles.Count; i++)
            {
                if (selectTiles[i] is not { } go || !go.Exists()) continue;
                Transform t = go.transform;
                Vector3 p = t.position;
                float theta = t.eulerAngles.z;
                if (horizontal)
                {
                    // Mirrored across the vertical line through the median: with m.x = 10, x = 12
                    // goes to 8, and an angle of 30 becomes 150. The other branch mirrors y and
                    // turns 30 into -30. Neither touches the scale.
                    t.position = new Vector3(2f * m.x - p.x, p.y, p.z);
                    t.rotation = Quaternion.Euler(0f, 0f, 180f - theta);
                }
                else
                {
                    t.position = new Vector3(p.x, 2f * m.y - p.y, p.z);
                    t.rotation = Quaternion.Euler(0f, 0f, -theta);
                }
            }
        }

        public void copy()
        {
            OPTION = MoveMode;
            SetObject(MoveMode);
            var sources = new List<GameObject>(selectTiles);
            ClearSelection();
            if (sources.Count == 0) return;
            Play(button_place2, 0.6f);
            for (int i = 0; i < sources.Count; i++)
            {
                GameObject src = sources[i];
                if (src is null || !src.Exists() || src.GetComponent<Tile>() is not { } from) continue;
                int id = from.tileData.id;
                if ((uint)id >= (uint)tiles.Length) continue;
                // A copy is a new instance of the tile with the same id, given the source's place,
                // rotation and scale; no other state of the source is carried over here.
                GameObject made = Instantiate(tiles[id]);
                made.transform.position = src.transform.position + new Vector3(CopyOffset, 0f, 0f);
                made.transform.rotation = src.transform.rotation;
                made.transform.localScale = src.transform.localScale;
                SetHighlight(made, true);
                selectTiles.Add(made);
            }
            setMedianPoint();
            if (selectTiles.Count > 0) setSelectedObject();
        }

        public void Erase()
        {
            if (confirm is not null) confirm.SetActive(false);
            if (selectTiles.Count > 0)
            {
                for (int i = 0; i < selectTiles.Count; i++) if (selectTiles[i] is { } go && go.Exists()) Destroy(go);
                // Destroy does not remove a block at once, so the list is emptied here to keep
                // dying blocks out of later commands.
                selectTiles.Clear();
                desetSelectedObject();
            }
            SetObject(MoveMode);
        }

        /// <summary>
        /// Sets the pivot to the mean position of the live selected blocks: (0, 0) and (10, 4) give
        /// (5, 2). With none left it is the origin, and the marker goes there.
        /// </summary>
        public void setMedianPoint()
        {
            pointMedian = Vector2.zero;
            int n = 0;
            float sx = 0f, sy = 0f;
            // Runs backwards so that RemoveAt does not make the loop skip a block.
            for (int i = selectTiles.Count - 1; i >= 0; i--)
            {
                if (selectTiles[i] is not { } go || !go.Exists() || go.IsDestroying)
                {
                    selectTiles.RemoveAt(i);
                    continue;
                }
                Vector3 p = go.transform.position;
                sx += p.x;
                sy += p.y;
                n++;
            }
            if (n > 0) pointMedian = new Vector2(sx / n, sy / n);
            if (Median is not null) Median.position = new Vector3(pointMedian.x, pointMedian.y, 0f);
        }
    }
}

using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;
using HingeBrawl.Editor;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// A placed block of the editor's palette. It lives in two states: edited (static, on the ground layer, tagged
    /// <c>Ground</c>, selectable) and played (behaving as its kind says). <see cref="Test"/> switches it to play,
    /// <see cref="RemoveTest"/> back to edit and to the pose of its record, which the editor refreshes with
    /// <see cref="OnSave"/> just before a test. A block does nothing of its own otherwise: its kind's components act.
    /// The root's own sprite renderer is the selection highlight, off until the editor selects the block.
    /// </summary>
    public sealed class Tile : Behaviour
    {
        public bool scalable;
        /// <summary>The block's record, shared by reference with the level document's list.</summary>
        public TileData tileData = new TileData();
        public Rigidbody2D? rb;
        public HingeJoint2D? hj;
        public SpriteRenderer? sp;
        public BoxCollider2D? bc;
        public blinkBlock? bb;
        public MovibleObject? mo;
        public small? sm;

        // The moving part's pose under the block when play started: it gets it back at the edit switch, so a
        // platform never drifts from one test to the next.
        Vector3 platformPosition;
        Quaternion platformRotation;
        Vector3 platformScale = Vector3.one;
        bool platformPoseKept;

        /// <summary>Edit to play, by the block's kind.</summary>
        public void Test()
        {
            switch (tileData.id)
            {
                case EditorBlocks.LooseBox:
                    Dynamic();
                    SetMassBySize(EditorBlocks.LooseMassDivisor, EditorBlocks.LooseMassMin, EditorBlocks.LooseMassMax);
                    break;
                case EditorBlocks.Spring:
                case EditorBlocks.HeavySpring:
                    if (tileData.id == EditorBlocks.HeavySpring && rb is not null)
                    {
                        rb.bodyType = RigidbodyType2D.Static;
                        rb.mass = EditorBlocks.HeavyMass;
                    }
                    gameObject.tag = EditorBlocks.PlayTag(tileData.id);
                    break;
                case EditorBlocks.FrozenBox:
                    // Its constraints stay as they are: frozen until a hard enough hit frees it.
                    Dynamic();
                    break;
                case EditorBlocks.Blink:
                case EditorBlocks.BlinkLate:
                    SetAlpha(1f);
                    if (bc is not null) bc.enabled = true;
                    if (bb is not null) bb.enabled = true;
                    break;
                case EditorBlocks.Crumble:
                    if (sp is not null) sp.enabled = true;
                    if (bc is not null) bc.enabled = true;
                    if (sm is not null)
                    {
                        sm.touch = false;
                        sm.enabled = true;
                    }
                    break;
                case EditorBlocks.Armoured:
                    Invoke(nameof(setBug), EditorBlocks.ArmouredDelay);
                    break;
                case EditorBlocks.PlatformX:
                case EditorBlocks.PlatformY:
                    StartPlatform();
                    break;
                case EditorBlocks.Hinged:
                    Dynamic();
                    if (hj is not null) hj.enabled = true;
                    break;
                case EditorBlocks.Connected:
                    Dynamic();
                    if (rb is not null) rb.constraints = RigidbodyConstraints2D.FreezeAll;
                    SetMassBySize(EditorBlocks.ConnectedMassDivisor, EditorBlocks.ConnectedMassMin, EditorBlocks.ConnectedMassMax);
                    if (GetComponent<ConnectedBlock>() is { } weld)
                    {
                        weld.time = EditorBlocks.WeldSteps;
                        weld.enabled = true;
                    }
                    break;
                case EditorBlocks.Wheel:
                    Dynamic();
                    if (rb is not null)
                    {
                        rb.angularDrag = EditorBlocks.WheelAngularDrag;
                        rb.constraints = RigidbodyConstraints2D.FreezeAll;
                    }
                    if (GetComponent<wheelConnect>() is { } wheel)
                    {
                        wheel.time = EditorBlocks.WeldSteps;
                        wheel.enabled = true;
                    }
                    SetMassBySize(EditorBlocks.WheelMassDivisor, EditorBlocks.WheelMassMin, EditorBlocks.WheelMassMax);
                    break;
                case EditorBlocks.Switch:
                    if (GetComponent<cmdBlocRB>() is { } sw)
                    {
                        sw.searchOther();
                        sw.setCMD(true);
                    }
                    break;
                case EditorBlocks.OnBlock:
                case EditorBlocks.OffBlock:
                    GetComponent<BlocRB>()?.init();
                    break;
                case EditorBlocks.Advance:
                case EditorBlocks.RotateLeft:
                case EditorBlocks.RotateRight:
                case EditorBlocks.StopPin:
                    GetComponent<FunctionBlock>()?.Ready();
                    break;
                case EditorBlocks.GoalBlock:
                    Dynamic();
                    gameObject.tag = Tags.Terrain;
                    gameObject.layer = Layers.Loose;
                    break;
            }
        }

        /// <summary>Play to edit: the kind's reset, and the block back at the pose of its record, at depth 1.</summary>
        public void RemoveTest()
        {
            int id = tileData.id;
            // 1. Bodies back to static, tags and the blink reset.
            switch (id)
            {
                case EditorBlocks.LooseBox:
                case EditorBlocks.Connected:
                case EditorBlocks.Wheel:
                case EditorBlocks.HeavySpring:
                    Static();
                    if (id == EditorBlocks.HeavySpring) gameObject.tag = Tags.Ground;
                    break;
                case EditorBlocks.Spring:
                    gameObject.tag = Tags.Ground;
                    break;
                case EditorBlocks.FrozenBox:
                    if (rb is not null) rb.constraints = RigidbodyConstraints2D.FreezeAll;
                    Static();
                    break;
                case EditorBlocks.Blink:
                    ResetBlink(0);
                    break;
            }
            // 2. The armoured block's layer, the crumble block whole again.
            if (id == EditorBlocks.Armoured)
            {
                CancelInvoke(nameof(setBug));
                gameObject.layer = Layers.Ground;
            }
            if (id == EditorBlocks.Crumble)
            {
                if (sp is not null) sp.enabled = true;
                if (bc is not null) bc.enabled = true;
                if (sm is not null)
                {
                    sm.enabled = false;
                    sm.touch = false;
                }
            }
            // 3. The pose of the record.
            RestorePose();
            // 4. The moving platform, after the pose so that its part is attached where the block now stands.
            if (id == EditorBlocks.PlatformX || id == EditorBlocks.PlatformY) StopPlatform();
            // 5. The rest of the kinds.
            switch (id)
            {
                case EditorBlocks.Hinged:
                    Static();
                    if (hj is not null) hj.enabled = false;
                    break;
                case EditorBlocks.Connected:
                    gameObject.tag = Tags.Ground;
                    GetComponent<ConnectedBlock>()?.Unweld();
                    break;
                case EditorBlocks.Wheel:
                    gameObject.tag = Tags.Ground;
                    if (hj is not null)
                    {
                        hj.connectedBody = null;
                        // Left on, the hinge would pin the wheel to the world at the next test.
                        hj.enabled = false;
                    }
                    if (GetComponent<wheelConnect>() is { } wheel) wheel.enabled = false;
                    break;
                case EditorBlocks.Switch:
                    if (GetComponent<cmdBlocRB>() is { } sw)
                    {
                        sw.CancelInvoke();
                        sw.searchOther();
                        sw.setCMD(true);
                    }
                    break;
                case EditorBlocks.OnBlock:
                case EditorBlocks.OffBlock:
                    if (GetComponent<BlocRB>() is { } onOff)
                    {
                        onOff.CancelInvoke();
                        onOff.setCMD(onOff.defaultState);
                    }
                    if (bc is not null) bc.enabled = true;
                    break;
                case EditorBlocks.Advance:
                case EditorBlocks.RotateLeft:
                case EditorBlocks.RotateRight:
                case EditorBlocks.StopPin:
                    GetComponent<FunctionBlock>()?.disconnect();
                    break;
                case EditorBlocks.BlinkLate:
                    ResetBlink(EditorBlocks.BlinkLateStart);
                    break;
                case EditorBlocks.GoalBlock:
                    Static();
                    gameObject.tag = Tags.Ground;
                    gameObject.layer = Layers.Ground;
                    break;
            }
        }

        /// <summary>Copies the block's pose into its record: world x, y, rotation in 0–360, local scale x, y.</summary>
        public void OnSave()
        {
            Vector3 p = transform.position;
            Vector3 s = transform.localScale;
            tileData.position ??= new float[2];
            tileData.scale ??= new float[2];
            tileData.position[0] = p.x;
            tileData.position[1] = p.y;
            tileData.scale[0] = s.x;
            tileData.scale[1] = s.y;
            tileData.rotation = NormalisedAngle(transform.eulerAngles.z);
        }

        /// <summary>Appends the block's record to the current document (made when there is none).</summary>
        public void addToList() => SaveData.EnsureCurrent().tiles.Add(tileData);

        /// <summary>Removes the block's own record, by identity, from the current document.</summary>
        public void removeToList()
        {
            List<TileData> tiles = SaveData.EnsureCurrent().tiles;
            for (int i = 0; i < tiles.Count; i++)
            {
                if (ReferenceEquals(tiles[i], tileData))
                {
                    tiles.RemoveAt(i);
                    return;
                }
            }
        }

        /// <summary>Switches off every drawing of the block (a settings carrier in a match).</summary>
        public void HideLook()
        {
            looks.Clear();
            GetComponentsInChildren(looks, true);
            for (int i = 0; i < looks.Count; i++) looks[i].enabled = false;
            looks.Clear();
        }

        static readonly List<SpriteRenderer> looks = new List<SpriteRenderer>();

        /// <summary>Puts the block on the default layer (the armoured block in play).</summary>
        public void setBug() => gameObject.layer = Layers.Default;

        /// <summary>Mass by size: q / divisor clamped to [min, max], q the squared length of the local scale, depth included.</summary>
        public static float MassBySize(Vector3 localScale, float divisor, float min, float max)
        {
            float q = localScale.sqrMagnitude;
            float m = q / divisor;
            if (!(m >= min)) return min;
            return m > max ? max : m;
        }

        /// <summary>An angle in degrees brought into 0 to 360 (360 itself becomes 0).</summary>
        public static float NormalisedAngle(float degrees)
        {
            if (!float.IsFinite(degrees)) return 0f;
            float a = degrees % 360f;
            if (a < 0f) a += 360f;
            return a >= 360f ? 0f : a;
        }

        /// <summary>Every block of the scene, in the engine's order, into <paramref name="results"/> (cleared first).</summary>
        public static void FindAll(List<Tile> results)
        {
            results.Clear();
            FindObjectsByType(results);
        }

        // ----- the kinds' work -----

        void SetMassBySize(float divisor, float min, float max)
        {
            if (rb is not null) rb.mass = MassBySize(transform.localScale, divisor, min, max);
        }

        void Dynamic()
        {
            if (rb is not null) rb.bodyType = RigidbodyType2D.Dynamic;
        }

        void Static()
        {
            if (rb is null) return;
            if (rb.bodyType == RigidbodyType2D.Dynamic)
            {
                rb.velocity = Vector2.zero;
                rb.angularVelocity = 0f;
            }
            rb.bodyType = RigidbodyType2D.Static;
        }

        void SetAlpha(float alpha)
        {
            if (sp is null) return;
            Color c = sp.color;
            c.a = alpha;
            sp.color = c;
        }

        void ResetBlink(int count)
        {
            SetAlpha(1f);
            if (bc is not null) bc.enabled = true;
            if (bb is not null)
            {
                bb.count = count;
                bb.enabled = false;
            }
        }

        void RestorePose()
        {
            float[]? p = tileData.position, s = tileData.scale;
            float x = p is { Length: 2 } ? Finite(p[0]) : 0f, y = p is { Length: 2 } ? Finite(p[1]) : 0f;
            float sx = s is { Length: 2 } ? Finite(s[0]) : 1f, sy = s is { Length: 2 } ? Finite(s[1]) : 1f;
            transform.position = new Vector3(x, y, 1f);
            transform.rotation = Quaternion.Euler(0f, 0f, Finite(tileData.rotation));
            transform.localScale = new Vector3(sx, sy, 0f);
        }

        static float Finite(float v) => float.IsFinite(v) ? v : 0f;

        void StartPlatform()
        {
            if (mo is null) return;
            Transform part = mo.transform;
            if (part.parent == transform)
            {
                platformPosition = part.localPosition;
                platformRotation = part.localRotation;
                platformScale = part.localScale;
                platformPoseKept = true;
                part.SetParent(null, true);
            }
            if (bc is not null) bc.enabled = false;
            SetPartCollider(true);
            mo.enabled = true;
        }

        void StopPlatform()
        {
            if (mo is null) return;
            mo.enabled = false;
            Transform part = mo.transform;
            if (part.parent != transform) part.SetParent(transform, true);
            if (platformPoseKept)
            {
                part.localPosition = platformPosition;
                part.localRotation = platformRotation;
                part.localScale = platformScale;
            }
            SetPartCollider(false);
            if (bc is not null) bc.enabled = true;
            mo.state = TwoLegTimetable.Leg1;
            mo.time1Actual = EditorBlocks.PlatformLegSteps;
            mo.time2Actual = 0;
        }

        // The moving part carries the solid that fighters ride; the block's own collider is the edit pick.
        void SetPartCollider(bool on)
        {
            if (mo is null) return;
            Collider2D? part = mo.GetComponent<Collider2D>();
            if (part is not null) part.enabled = on;
        }

        protected override void OnDestroy()
        {
            // A platform's part left loose in play goes with its block.
            if (mo is not null && mo.Exists() && mo.transform.parent != transform) Destroy(mo.gameObject);
        }
    }
}

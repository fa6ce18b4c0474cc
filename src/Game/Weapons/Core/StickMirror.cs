using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Turns a weapon to face the side its stick points to: past a dead zone the sign of the stick's x decides, inside
    /// it the weapon keeps its side; a one-sided weapon is mirrored unless x is above 0.1. Mirroring negates the x of
    /// the recorded joint anchors and part offsets and flips the recorded sprites; facing right again restores exactly
    /// what was recorded, because every change is worked from the recorded values, never from the live ones.
    /// </summary>
    public sealed class StickMirror
    {
        /// <summary>The dead zones the weapons use.</summary>
        public const float NoDeadZone = 0f, NarrowDeadZone = 0.05f, WideDeadZone = 0.1f;
        /// <summary>The x a one-sided weapon needs to face right.</summary>
        public const float OneSidedThreshold = 0.1f;

        public float DeadZone;
        public bool OneSided;
        /// <summary>Mirror the sprites along y instead of x (a part drawn lengthwise).</summary>
        public bool FlipsY;

        AnchoredJoint2D?[] joints = Array.Empty<AnchoredJoint2D?>();
        Vector2[] anchors = Array.Empty<Vector2>();
        Transform?[] parts = Array.Empty<Transform?>();
        Vector3[] offsets = Array.Empty<Vector3>();
        SpriteRenderer?[] sprites = Array.Empty<SpriteRenderer?>();
        bool[] flips = Array.Empty<bool>();

        /// <summary>True while the weapon faces left (mirrored).</summary>
        public bool Mirrored { get; private set; }

        /// <summary>Records the authored anchors, offsets and sprite flips that mirroring works from.</summary>
        public void Record(AnchoredJoint2D?[] jointList, Transform?[] partList, SpriteRenderer?[] spriteList)
        {
            joints = jointList;
            anchors = new Vector2[joints.Length];
            for (int i = 0; i < joints.Length; i++)
                if (joints[i] is { } j) anchors[i] = j.anchor;
            parts = partList;
            offsets = new Vector3[parts.Length];
            for (int i = 0; i < parts.Length; i++) if (parts[i] is { } t) offsets[i] = t.localPosition;
            sprites = spriteList;
            flips = new bool[sprites.Length];
            for (int i = 0; i < sprites.Length; i++) if (sprites[i] is { } s) flips[i] = FlipsY ? s.flipY : s.flipX;
            Mirrored = false;
        }

        /// <summary>The side for a stick x: true mirrored, false not, or the current side inside the dead zone.</summary>
        public bool SideFor(float x)
        {
            if (OneSided) return !(x > OneSidedThreshold);
            return WearerRoutines.FacingByStick(x, DeadZone, Mirrored ? -1f : 1f) < 0f;
        }

        /// <summary>Faces the side of stick x; true when the side changed.</summary>
        public bool Follow(float x)
        {
            bool side = SideFor(x);
            if (side == Mirrored) return false;
            Apply(side);
            return true;
        }

        /// <summary>Sets the side from the recorded values.</summary>
        public void Apply(bool mirrored)
        {
            Mirrored = mirrored;
            for (int i = 0; i < joints.Length; i++)
            {
                if (joints[i] is not { } j) continue;
                j.anchor = mirrored ? new Vector2(-anchors[i].x, anchors[i].y) : anchors[i];
            }
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i] is not { } t) continue;
                Vector3 o = offsets[i];
                t.localPosition = mirrored ? new Vector3(-o.x, o.y, o.z) : o;
            }
            for (int i = 0; i < sprites.Length; i++)
            {
                if (sprites[i] is not { } s) continue;
                bool f = flips[i] ^ mirrored;
                if (FlipsY) s.flipY = f;
                else s.flipX = f;
            }
        }
    }
}

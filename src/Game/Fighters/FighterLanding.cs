using System.Collections.Generic;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Where a fighter moved as a whole onto a point (a swap, a teleport) comes to rest. It keeps its pose, so a
    /// fighter put down with its torso just above a thin floor has its legs under that floor, and one put beside a
    /// wall may reach through it. Nothing frees a fighter astride a floor: no foot ever touches ground, so it can
    /// neither jump nor walk. <see cref="OutOfGround"/> finds the move that brings every part back to the torso's
    /// side of the map faces in between.
    /// </summary>
    public static class FighterLanding
    {
        /// <summary>How far past a face a part is put back (about a foot's radius).</summary>
        public const float Margin = 0.4f;

        /// <summary>The farthest a limb reaches from the torso, with room to spare; anything farther is not a limb.</summary>
        public const float Reach = 6f;

        const int GroundMask = 1 << Layers.Ground;

        static bool IsLimb(int layer) =>
            layer == Layers.BlueBody || layer == Layers.RedBody || layer == Layers.GreenBody || layer == Layers.VioletBody;

        /// <summary>
        /// The move that takes every limb among <paramref name="bodies"/> out from behind the solid map faces between
        /// it and <paramref name="reference"/> (the fighter's torso where it now stands); zero when nothing is
        /// behind a face. Pushes along opposite directions partly cancel, so a fighter wedged between two faces
        /// moves little rather than far.
        /// </summary>
        public static Vector2 OutOfGround(List<Rigidbody2D> bodies, Vector2 reference)
        {
            float up = 0f, down = 0f, right = 0f, left = 0f;
            for (int i = 0; i < bodies.Count; i++)
            {
                // Only the fighter's own limbs: pooled shots and thrown weapons under it may lie anywhere.
                if (!IsLimb(bodies[i].gameObject.layer)) continue;
                Vector2 p = bodies[i].position;
                Vector2 d = p - reference;
                float length = d.magnitude;
                if (length < 1e-3f || length > Reach) continue;
                RaycastHit2D hit = Physics2D.Raycast(reference, d, length, GroundMask);
                // A hit at the start is a torso already inside the map: there is no side of the face to go back to.
                if (!hit || hit.distance <= 0f || hit.collider!.isTrigger) continue;
                Vector2 n = hit.normal;
                float depth = Vector2.Dot(hit.point - p, n) + Margin;
                if (depth <= 0f) continue;
                Vector2 push = n * depth;
                up = System.MathF.Max(up, push.y);
                down = System.MathF.Min(down, push.y);
                right = System.MathF.Max(right, push.x);
                left = System.MathF.Min(left, push.x);
            }
            return new Vector2(right + left, up + down);
        }

        /// <summary>True when the straight line from <paramref name="from"/> to <paramref name="to"/> meets a solid map face.</summary>
        public static bool Blocked(Vector2 from, Vector2 to)
        {
            RaycastHit2D hit = Physics2D.Linecast(from, to, GroundMask);
            return hit && !hit.collider!.isTrigger;
        }
    }
}

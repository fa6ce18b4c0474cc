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

        /// <summary>How many times the search looks again from where the last move put the fighter.</summary>
        public const int Passes = 4;

        /// <summary>
        /// The move that takes every limb among <paramref name="bodies"/> out from behind the solid map pieces between
        /// it and <paramref name="reference"/> (the fighter's torso where it now stands); zero when nothing is in
        /// between. A limb behind a piece goes to the side of the piece the torso is on (the nearer one when the
        /// torso is off a corner). Each limb looks from its own place towards the torso, so the first thing it meets
        /// is the piece it lies behind, not a trigger around the torso (a portal). A limb behind two pieces (a shin
        /// through a thin deck and into the sea under it) meets only the farther one first, so the search looks
        /// again from where each move puts the fighter, up to <see cref="Passes"/> times, until nothing is in
        /// between. Pushes along opposite directions partly cancel, so a fighter wedged between two pieces moves
        /// little rather than far.
        /// </summary>
        public static Vector2 OutOfGround(List<Rigidbody2D> bodies, Vector2 reference) => OutOfGround(bodies, reference, reference);

        /// <summary>
        /// <see cref="OutOfGround(List{Rigidbody2D}, Vector2)"/> for a fighter whose side of the map pieces is given by
        /// another of its points than its torso (the card swap's thrower lands its held deck, an arm's length from the
        /// torso, on the card): the limbs are the body parts within <see cref="Reach"/> of <paramref name="torso"/>, and
        /// each goes to <paramref name="reference"/>'s side of the piece it lies behind.
        /// </summary>
        public static Vector2 OutOfGround(List<Rigidbody2D> bodies, Vector2 reference, Vector2 torso)
        {
            Vector2 total = Vector2.zero;
            for (int pass = 0; pass < Passes; pass++)
            {
                Vector2 move = OnePass(bodies, total, reference + total, torso + total);
                if (move == Vector2.zero) break;
                total += move;
                // Never farther than a limb reaches: a big sloped piece's box must not fling the fighter.
                float far = total.magnitude;
                if (far > Reach)
                {
                    total *= Reach / far;
                    break;
                }
            }
            return total;
        }

        /// <summary>One look from every limb, the fighter shifted by <paramref name="offset"/>, its side at <paramref name="reference"/>.</summary>
        static Vector2 OnePass(List<Rigidbody2D> bodies, Vector2 offset, Vector2 reference, Vector2 torso)
        {
            float up = 0f, down = 0f, right = 0f, left = 0f;
            for (int i = 0; i < bodies.Count; i++)
            {
                // Only the fighter's own limbs: pooled shots and thrown weapons under it may lie anywhere.
                if (!IsLimb(bodies[i].gameObject.layer)) continue;
                Vector2 p = bodies[i].position + offset;
                if ((torso - p).sqrMagnitude > Reach * Reach) continue;
                Vector2 d = reference - p;
                float length = d.magnitude;
                if (length < 1e-3f) continue;
                RaycastHit2D hit = Physics2D.Raycast(p, d, length, GroundMask);
                if (!hit || hit.collider!.isTrigger) continue;
                Bounds b = hit.collider.bounds;
                // The torso inside the piece's box (a sloped piece): no side to go back to.
                float best = float.PositiveInfinity;
                Vector2 push = Vector2.zero;
                Consider(reference.y >= b.max.y, new Vector2(0f, b.max.y + Margin - p.y), ref best, ref push);
                Consider(reference.y <= b.min.y, new Vector2(0f, b.min.y - Margin - p.y), ref best, ref push);
                Consider(reference.x >= b.max.x, new Vector2(b.max.x + Margin - p.x, 0f), ref best, ref push);
                Consider(reference.x <= b.min.x, new Vector2(b.min.x - Margin - p.x, 0f), ref best, ref push);
                up = System.MathF.Max(up, push.y);
                down = System.MathF.Min(down, push.y);
                right = System.MathF.Max(right, push.x);
                left = System.MathF.Min(left, push.x);
            }
            return new Vector2(right + left, up + down);
        }

        /// <summary>
        /// Puts <paramref name="fighter"/> back out of the map pieces its limbs reach behind (a piece that grew or
        /// moved into its legs), moving it as a whole; <paramref name="scratch"/> is reused for its bodies.
        /// </summary>
        public static void PutBackOut(PlayerDirection fighter, List<Rigidbody2D> scratch)
        {
            if (fighter.rb2 is not { } torso) return;
            scratch.Clear();
            fighter.GetComponentsInChildren(scratch);
            Vector2 back = OutOfGround(scratch, torso.position);
            if (back == Vector2.zero) return;
            // The self-hiding effects under the fighter (sparks, bursts) keep their own places.
            for (int i = 0; i < scratch.Count; i++)
                if (scratch[i].GetComponent<HingeBrawl.Templates.DestroyInTime>() is null) scratch[i].position = scratch[i].position + back;
        }

        static void Consider(bool torsoOnThatSide, Vector2 push, ref float best, ref Vector2 chosen)
        {
            if (!torsoOnThatSide) return;
            float size = push.magnitude;
            if (size >= best) return;
            best = size;
            chosen = push;
        }

        /// <summary>True when the straight line from <paramref name="from"/> to <paramref name="to"/> meets a solid map face.</summary>
        public static bool Blocked(Vector2 from, Vector2 to)
        {
            RaycastHit2D hit = Physics2D.Linecast(from, to, GroundMask);
            return hit && !hit.collider!.isTrigger;
        }
    }
}

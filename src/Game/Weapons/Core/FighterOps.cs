using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// What the later weapons do to a fighter's bodies. Constraints are only ever changed one flag at a time, so one
    /// weapon's edit never cancels another's (a paralysis freezing rotation survives a dash freezing position).
    /// </summary>
    public static class FighterOps
    {
        /// <summary>Below this product of lengths two vectors have no angle.</summary>
        public const float NoAngleBelow = 1e-15f;

        /// <summary>Keeps the arms limp: the arm stun never falls below <paramref name="value"/> this step.</summary>
        public static void HoldArms(PlayerDirection pd, float value)
        {
            if (pd.stunBras < value) pd.stunBras = value;
        }

        public static void AddConstraint(Rigidbody2D? body, RigidbodyConstraints2D flag)
        {
            if (body is not null) body.constraints |= flag;
        }

        public static void RemoveConstraint(Rigidbody2D? body, RigidbodyConstraints2D flag)
        {
            if (body is not null) body.constraints &= ~flag;
        }

        public static void AddConstraint(IReadOnlyList<Rigidbody2D> bodies, RigidbodyConstraints2D flag)
        {
            for (int i = 0; i < bodies.Count; i++) AddConstraint(bodies[i], flag);
        }

        public static void RemoveConstraint(IReadOnlyList<Rigidbody2D> bodies, RigidbodyConstraints2D flag)
        {
            for (int i = 0; i < bodies.Count; i++) RemoveConstraint(bodies[i], flag);
        }

        /// <summary>Adds <paramref name="v"/> to every body's velocity.</summary>
        public static void AddVelocity(IReadOnlyList<Rigidbody2D> bodies, Vector2 v)
        {
            for (int i = 0; i < bodies.Count; i++) if (bodies[i] is { } b) b.velocity += v;
        }

        /// <summary>Divides every body's velocity by <paramref name="divisor"/> (a brake); 0 or below does nothing.</summary>
        public static void DivideVelocity(IReadOnlyList<Rigidbody2D> bodies, float divisor)
        {
            if (divisor <= 0f) return;
            for (int i = 0; i < bodies.Count; i++) if (bodies[i] is { } b) b.velocity /= divisor;
        }

        /// <summary>Asks every body to turn to <paramref name="angle"/> degrees in the next step (a rotation-frozen body stays).</summary>
        public static void TurnTo(IReadOnlyList<Rigidbody2D> bodies, float angle)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i]?.MoveRotation(angle);
        }

        /// <summary>0 when the weapon holds the first hand (<c>rbAttached == mainsR[0]</c>), else 1: the index of the arm on its side.</summary>
        public static int WeaponSide(PlayerDirection pd, Rigidbody2D? rbAttached) =>
            pd.mainsR.Length > 0 && ReferenceEquals(rbAttached, pd.mainsR[0]) ? 0 : 1;

        /// <summary>The arm body on the weapon's side, or null.</summary>
        public static Rigidbody2D? ArmOnWeaponSide(PlayerDirection pd, Rigidbody2D? rbAttached)
        {
            int side = WeaponSide(pd, rbAttached);
            return side < pd.BrasR.Length ? pd.BrasR[side] : null;
        }

        /// <summary>
        /// The angle between two vectors in degrees, from the cosine ratio clamped to [−1, 1]; 0 when the product of
        /// their lengths is below 1e-15.
        /// </summary>
        public static float AngleBetween(Vector2 a, Vector2 b)
        {
            float lengths = a.magnitude * b.magnitude;
            if (lengths < NoAngleBelow) return 0f;
            float ratio = Mathf.Clamp((a.x * b.x + a.y * b.y) / lengths, -1f, 1f);
            return Mathf.Acos(ratio) * Mathf.Rad2Deg;
        }

        /// <summary>Collects the fighter's bodies under <paramref name="root"/> into <paramref name="into"/>, weapons left out.</summary>
        public static void Bodies(GameObject root, List<Rigidbody2D> into)
        {
            root.GetComponentsInChildren(into, includeInactive: true);
            for (int i = into.Count - 1; i >= 0; i--)
                if (into[i].gameObject.CompareTag(Content.Tags.Weapon)) into.RemoveAt(i);
        }
    }
}

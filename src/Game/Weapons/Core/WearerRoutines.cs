using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// What the later arsenals do to a fighter's body, written once: standing parts on and off, going limp, stopping,
    /// collecting and moving its bodies, and the facing and aiming rules several weapons share. None allocates.
    /// </summary>
    public static class WearerRoutines
    {
        /// <summary>
        /// Turns a fighter's standing parts off or on: every foot of <c>pieds</c>, and each balance
        /// <c>corps</c>[k] with its leg <c>jambes</c>[k] (unlike <see cref="PlayerDirection.SetStanding"/>, no joint
        /// limits and no fall push). Turning them on does nothing to a knocked-out fighter, which stays limp.
        /// </summary>
        public static void SetStandingParts(PlayerDirection? pd, bool on)
        {
            if (pd is null || (on && !IsAlive(pd))) return;
            for (int i = 0; i < pd.pieds.Length; i++)
                if (pd.pieds[i] is { } foot) foot.enabled = on;
            for (int k = 0; k < pd.corps.Length; k++)
            {
                if (pd.corps[k] is { } balance) balance.enabled = on;
                if (k < pd.jambes.Length && pd.jambes[k] is { } leg) leg.enabled = on;
            }
        }

        /// <summary>Switches the balance off, so the fighter flops while its feet and legs still run.</summary>
        public static void GoLimp(PlayerDirection? pd)
        {
            if (pd is null) return;
            for (int k = 0; k < pd.corps.Length; k++)
                if (pd.corps[k] is { } balance) balance.enabled = false;
        }

        /// <summary>Switches the balance back on, unless the fighter has been knocked out (it stays limp).</summary>
        public static void RestoreBalance(PlayerDirection? pd)
        {
            if (pd is null || !IsAlive(pd)) return;
            for (int k = 0; k < pd.corps.Length; k++)
                if (pd.corps[k] is { } balance) balance.enabled = true;
        }

        /// <summary>Ends the jump lift of every foot (<c>haut</c> off); each foot starts it again at its next jump contact.</summary>
        public static void StopLift(PlayerDirection? pd)
        {
            if (pd is null) return;
            for (int i = 0; i < pd.pieds.Length; i++)
                if (pd.pieds[i] is { } foot) foot.haut = false;
        }

        /// <summary>True while the fighter has not been knocked out (a fighter without health counts as alive).</summary>
        public static bool IsAlive(PlayerDirection pd)
        {
            CharHP? hp = pd.CharData ?? pd.GetComponent<CharHP>();
            return hp is null || (!hp.death && hp.Hp > 0f);
        }

        /// <summary>Stops every body of the list at once: no linear and no angular speed.</summary>
        public static void Stop(List<Rigidbody2D> bodies)
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].velocity = Vector2.zero;
                bodies[i].angularVelocity = 0f;
            }
        }

        /// <summary>Stops the wearer: every body of its fighter, gathered into <paramref name="into"/>.</summary>
        public static void StopWearer(PlayerDirection? pd, List<Rigidbody2D> into)
        {
            if (pd is null) return;
            CollectBodies(pd.transform, into);
            Stop(into);
        }

        /// <summary>
        /// Fills <paramref name="into"/> with every rigid body under <paramref name="root"/> (inactive ones too),
        /// leaving out the self-hiding effects that live under a fighter (those carrying <see cref="DestroyInTime"/>).
        /// The list is cleared first; reuse one list to stay free of allocation.
        /// </summary>
        public static void CollectBodies(Transform? root, List<Rigidbody2D> into)
        {
            into.Clear();
            if (root is null) return;
            root.GetComponentsInChildren(into, true);
            for (int i = into.Count - 1; i >= 0; i--)
                if (into[i].GetComponent<DestroyInTime>() is not null) into.RemoveAt(i);
        }

        /// <summary>The fighter root of a body part or weapon part: the object that carries the fighter's health above it, or null.</summary>
        public static CharHP? FighterOf(GameObject part) => part.GetComponentInParent<CharHP>();

        /// <summary>Freezes the rotation of every body of the list (one flag: the others stay).</summary>
        public static void FreezeRotation(List<Rigidbody2D> bodies) => AddConstraint(bodies, RigidbodyConstraints2D.FreezeRotation);

        /// <summary>
        /// Frees the rotation of every body of the list and nothing else, so another weapon's freeze of position
        /// (or a paralysis set before) is not cancelled by the end of this one.
        /// </summary>
        public static void ReleaseRotation(List<Rigidbody2D> bodies) => RemoveConstraint(bodies, RigidbodyConstraints2D.FreezeRotation);

        /// <summary>
        /// Adds one constraint flag to every body of the list. Weapons change constraints only one flag at a time, so
        /// one weapon's edit never cancels another's.
        /// </summary>
        public static void AddConstraint(IReadOnlyList<Rigidbody2D> bodies, RigidbodyConstraints2D flag)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].constraints |= flag;
        }

        /// <summary>Removes one constraint flag from every body of the list, keeping the others.</summary>
        public static void RemoveConstraint(IReadOnlyList<Rigidbody2D> bodies, RigidbodyConstraints2D flag)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].constraints &= ~flag;
        }

        /// <summary>
        /// Adds one constraint flag to one body and says whether this call set it: a weapon removes afterwards only
        /// the flags it set itself, so a freeze another weapon had set stays when this one ends.
        /// </summary>
        public static bool AddOwnConstraint(Rigidbody2D? body, RigidbodyConstraints2D flag)
        {
            if (body is null || !body.Exists() || (body.constraints & flag) == flag) return false;
            body.constraints |= flag;
            return true;
        }

        /// <summary>Removes one constraint flag from one body when <paramref name="set"/> says this weapon set it.</summary>
        public static void RemoveOwnConstraint(Rigidbody2D? body, RigidbodyConstraints2D flag, bool set)
        {
            if (set && body is not null && body.Exists()) body.constraints &= ~flag;
        }

        /// <summary>Adds <paramref name="v"/> to every body's velocity.</summary>
        public static void AddVelocity(IReadOnlyList<Rigidbody2D> bodies, Vector2 v)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].velocity += v;
        }

        /// <summary>Divides every body's velocity by <paramref name="divisor"/> (a brake); 0 or below does nothing.</summary>
        public static void DivideVelocity(IReadOnlyList<Rigidbody2D> bodies, float divisor)
        {
            if (divisor <= 0f) return;
            for (int i = 0; i < bodies.Count; i++) bodies[i].velocity /= divisor;
        }

        /// <summary>Asks every body to turn to <paramref name="angle"/> degrees in the next step (a rotation-frozen body stays).</summary>
        public static void TurnTo(IReadOnlyList<Rigidbody2D> bodies, float angle)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].MoveRotation(angle);
        }

        /// <summary>Keeps the arms limp: the arm stun never falls below <paramref name="value"/> this step.</summary>
        public static void HoldArms(PlayerDirection pd, float value)
        {
            if (pd.stunBras < value) pd.stunBras = value;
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

        /// <summary>Below this product of lengths two vectors have no angle.</summary>
        public const float NoAngleBelow = 1e-15f;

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

        /// <summary>Moves every body of the list by one offset, so the fighter keeps its pose and nothing is capped.</summary>
        public static void MoveBy(List<Rigidbody2D> bodies, Vector2 offset)
        {
            for (int i = 0; i < bodies.Count; i++) bodies[i].position = bodies[i].position + offset;
        }

        /// <summary>
        /// The facing (+1 right, −1 left) after a stick of x <paramref name="x"/>: it flips only once the stick is past
        /// <paramref name="band"/> to the other side, so a stick resting near the middle never flickers.
        /// </summary>
        public static float FacingByStick(float x, float band, float facing)
        {
            if (x > band) return 1f;
            if (x < -band) return -1f;
            return facing < 0f ? -1f : 1f;
        }

        /// <summary>
        /// The angle in degrees that turns an object to <paramref name="aim"/>: the aim's own angle plus the
        /// weapon's turn (90° by default, the weapons' common way to face a flick with a part drawn along its local y).
        /// </summary>
        public static float AimAngle(Vector2 aim, float turn = 90f) => Mathf.Atan2(aim.y, aim.x) * Mathf.Rad2Deg + turn;
    }
}

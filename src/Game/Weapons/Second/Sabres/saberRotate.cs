using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Sabres
{
    /// <summary>
    /// The sabres' spin: the whole fighter is thrown along the aim, a field shows beyond each sabre's tip, and both
    /// sabres whirl about their hinges for the power's duration — twice as fast apart, where the arms follow them — in
    /// the sense the aim gives (clockwise for an aim to the right). At the end the sabres, hands and arms stop.
    /// </summary>
    public sealed class saberRotate : ArsenalAbility
    {
        public const int JoinedSpeed = 30, ApartSpeed = 60;
        public const float Throw = 10f;
        public static readonly Vector3 FieldAt = new Vector3(0f, -3f, 0f);

        public SaberCont? saberC;
        /// <summary>The fields beyond sabre 1 and sabre 2.</summary>
        public GameObject?[] Champ = new GameObject?[2];
        /// <summary>The spin speed, recomputed every step from the stance.</summary>
        public int stanceMult;

        protected override void CreateEffects()
        {
            Template? field = ListPrefabEffect is not null && ListPrefabEffect.PartEclat.Length > 0 ? ListPrefabEffect.PartEclat[0] : null;
            if (saberC is null || field is null) return;
            for (int k = 0; k < 2; k++)
                if (saberC.Sabre(k) is { } sabre) Champ[k] = CreateEffect(field, sabre, sabre.transform);
        }

        protected override void OnActivated()
        {
            if (saberC is null) return;
            for (int k = 0; k < 2; k++)
            {
                if (Champ[k] is not { } field) continue;
                field.transform.localPosition = FieldAt;
                field.SetActive(false);
                field.SetActive(true);
            }
            // Bodies removed since they were collected (a refused weapon's) are skipped.
            var bodies = saberC.rigid;
            Vector2 push = PowerHit * Throw;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].Exists()) bodies[i].velocity += push;
        }

        protected override void Step()
        {
            if (saberC?.Sabre(0) is not { } s1 || saberC.Sabre(1) is not { } s2 || playDir is null) return;
            stanceMult = saberC.stance ? JoinedSpeed : ApartSpeed;
            // The last step ends still: the end stops what the spin drives.
            if (time <= 0) return;
            if (!saberC.stance)
            {
                Turn(playDir.mainsR, 0, s1.rotation);
                Turn(playDir.BrasR, 0, s1.rotation);
                Turn(playDir.mainsR, 1, s2.rotation - saberStance.SecondHeldTurn);
                Turn(playDir.BrasR, 1, s2.rotation - saberStance.SecondHeldTurn);
            }
            float sense = PowerHit.x > 0f ? -stanceMult : stanceMult;
            s1.velocity = (Vector2)s1.transform.right * sense;
            s2.velocity = (Vector2)s2.transform.right * sense;
        }

        protected override void OnEnd()
        {
            if (playDir is null) return;
            Stop(playDir.mainsR, 0);
            Stop(playDir.BrasR, 0);
            Stop(playDir.mainsR, 1);
            Stop(playDir.BrasR, 1);
            if (saberC?.Sabre(0) is { } s1 && s1.Exists()) s1.velocity = Vector2.zero;
            if (saberC?.Sabre(1) is { } s2 && s2.Exists()) s2.velocity = Vector2.zero;
        }

        static void Turn(Rigidbody2D?[] bodies, int i, float angle)
        {
            if (i < bodies.Length && bodies[i] is { } b && b.Exists()) b.MoveRotation(angle);
        }

        static void Stop(Rigidbody2D?[] bodies, int i)
        {
            if (i < bodies.Length && bodies[i] is { } b && b.Exists()) b.velocity = Vector2.zero;
        }
    }
}

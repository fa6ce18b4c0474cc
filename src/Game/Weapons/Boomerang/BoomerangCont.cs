using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Boomerang
{
    /// <summary>
    /// The boomerang: a one-handed throwing weapon that always comes back. Held, it hangs from the fist at an angle
    /// that follows the facing; every step, held or flying, a pull that grows with the cube of the distance draws it
    /// to the hand. <see cref="BoomerangLaunch"/> throws it and catches it again, which makes it ready at once.
    /// </summary>
    public sealed class BoomerangCont : WeaponController
    {
        /// <summary>Hinge anchors and fixed angles of the held pose facing right and left.</summary>
        public static readonly Vector2 AnchorRight = new Vector2(0.804f, -0.32f), AnchorLeft = new Vector2(-0.804f, -0.32f);
        public const float AngleRight = 90f, AngleLeft = -30f;
        /// <summary>Stick x beyond which the held pose turns.</summary>
        public const float FacingDeadZone = 0.1f;
        /// <summary>How far below the hand the boomerang is placed at equip, before the hinge draws it up.</summary>
        public const float EquipDrop = 3.25f;

        public BoomerangLaunch? LaunchGrappin;
        public float retrunspeed;
        /// <summary>Squared distance between the hand and the boomerang, measured each step.</summary>
        public float Distance;
        /// <summary>Multiplier of the pull: 1 at the start and at each throw, growing while the boomerang stays out.</summary>
        public float SpeedReturnFactor = 1f;
        public int InitialLayer;
        /// <summary>The objects holding the boomerang's colliders (its root and its arms), which change layer together.</summary>
        public readonly System.Collections.Generic.List<GameObject> ColliderObjects = new System.Collections.Generic.List<GameObject>(4);

        protected override void OnStart() => SpeedReturnFactor = 1f;

        protected override void OnEquipped()
        {
            InitialLayer = gameObject.layer;
            var colliders = new System.Collections.Generic.List<Collider2D>(4);
            GetComponentsInChildren(colliders, includeInactive: true);
            ColliderObjects.Clear();
            ColliderObjects.Add(gameObject);
            for (int i = 0; i < colliders.Count; i++)
                if (!ColliderObjects.Contains(colliders[i].gameObject)) ColliderObjects.Add(colliders[i].gameObject);
            transform.position = transform.position + new Vector3(0f, -EquipDrop, 0f);
            if (Rb is not null) Rb.constraints = RigidbodyConstraints2D.None;
        }

        protected override void OnFired(int abilityIndex) => SetLayer(InitialLayer);

        /// <summary>Puts the boomerang and every collider object of it on <paramref name="layer"/>.</summary>
        public void SetLayer(int layer)
        {
            gameObject.layer = layer;
            for (int i = 0; i < ColliderObjects.Count; i++) ColliderObjects[i].layer = layer;
        }

        protected override void Steer()
        {
            if (rbAttached is null || Rb is null) return;
            Vector3 hand = rbAttached.transform.position, own = transform.position;
            Distance = (hand - own).sqrMagnitude;
            if (hj is not null && (LaunchGrappin is null || !LaunchGrappin.enabled))
            {
                if (direction.x > FacingDeadZone) Pose(AnchorRight, AngleRight);
                else if (direction.x < -FacingDeadZone) Pose(AnchorLeft, AngleLeft);
            }
            ThrowAndReturn.Pull(Rb, rbAttached.position, transform.position, Distance, SpeedReturnFactor * retrunspeed);
        }

        void Pose(Vector2 anchor, float angle)
        {
            hj!.anchor = anchor;
            hj.limits = new JointAngleLimits2D(angle, angle);
        }

        /// <summary>The hand, where the boomerang is pulled to and caught.</summary>
        public Vector2 Hand => rbAttached is not null ? rbAttached.position : (Vector2)transform.position;
    }
}

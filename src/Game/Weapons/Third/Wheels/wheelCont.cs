using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Wheels
{
    /// <summary>
    /// The wheels' controller: two motor wheels on both feet (refused when the first foot is taken). Every step their
    /// hinge motors turn at 1500 °/s × the stick's x measured along the ground under the rider (<see cref="solDir"/>),
    /// so stick right rolls right on a flat floor and up a slope alike. A firing toggles riding (see
    /// <see cref="wheelAbility"/>); while riding the fighter's own stick and balance are off, the first arm and foot are
    /// pushed by the stick and the limbs are held in the rider's pose. Two marks show the shield burst is ready.
    /// </summary>
    public sealed class wheelCont : WeaponController
    {
        public const float MotorDegreesPerSecond = 1500f;
        public const float ImpactPush = 1050f, ImpactCircle = 1.5f;
        public const float RideStun = 50f, RidePush = 200f;
        public const float ArmAngle = 130f, FootAngle = 40f, LegAngle = 60f;
        public const float ShieldDelay = 5f;

        static readonly ControllerProfile profile = new ControllerProfile
        {
            Claim = LimbClaim.BothFeet,
            Steering = SteerTiming.None,
            EquipsOnAbilityLayer = true,
            ImpactForce = ImpactPush,
            ImpactRadius = ImpactCircle,
        };

        /// <summary>[0] the first wheel on the first foot, [1] the second wheel on the second foot (the first hand while riding).</summary>
        public new HingeJoint2D?[] hj = new HingeJoint2D?[2];
        public wheelAbility? DashAttack;
        public Rigidbody2D?[] rbBoots = new Rigidbody2D?[2];
        public Pied?[] bootPied = new Pied?[2];
        public JointMotor2D[] savedMotors = new JointMotor2D[2];
        /// <summary>The ground's direction under the rider from the last trace; (0, 0) until the first.</summary>
        public Vector2 solDir;
        public bool shield;
        public SpriteRenderer?[] spShield = new SpriteRenderer?[2];
        /// <summary>Riding (true) or rollers.</summary>
        public bool mode;
        /// <summary>The aim pointed right at the last firing.</summary>
        public bool dirX;

        protected override ControllerProfile Profile => profile;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void Awake()
        {
            for (int i = 0; i < hj.Length && i < savedMotors.Length; i++)
                if (hj[i] is { } hinge) savedMotors[i] = hinge.motor;
            ShieldReady();
        }

        protected override void OnEquipped()
        {
            if (playDir is null) return;
            if (hj[0] is { } first && playDir.PiedsR.Length > 0) first.connectedBody = playDir.PiedsR[0];
            if (hj[1] is { } second && playDir.PiedsR.Length > 1) second.connectedBody = playDir.PiedsR[1];
            for (int i = 0; i < bootPied.Length; i++)
            {
                if (bootPied[i] is not { } foot) continue;
                foot.rg = playDir.tete;
                foot.DirectionJoueur = playDir;
            }
        }

        protected override void Steer() { }

        protected override void OnFired(int abilityIndex) => dirX = playDir is null || playDir.dirPower.x >= 0f;

        protected override void AfterCycle()
        {
            float m = GroundAlong(direction, solDir);
            for (int i = 0; i < hj.Length && i < savedMotors.Length; i++)
            {
                savedMotors[i].motorSpeed = m * MotorDegreesPerSecond;
                if (hj[i] is { } hinge) hinge.motor = savedMotors[i];
            }
            if (mode && playDir is not null) Ride(playDir);
        }

        /// <summary>The stick's x measured along the ground: the stick turned by the ground's angle (none for a zero ground).</summary>
        public static float GroundAlong(Vector2 stick, Vector2 ground)
        {
            float t = Vector2.SignedAngle(new Vector2(1f, 0f), ground) * Mathf.Deg2Rad;
            return stick.x * Mathf.Cos(t) - stick.y * Mathf.Sin(t);
        }

        void Ride(PlayerDirection pd)
        {
            pd.stunBras = RideStun;
            for (int k = 0; k < 2 && k < pd.corps.Length; k++) if (pd.corps[k] is { } balance) balance.enabled = false;
            if (pd.BrasR.Length > 0) pd.BrasR[0].AddForce(pd.direction * RidePush);
            if (pd.PiedsR.Length > 0) pd.PiedsR[0].AddForce(pd.direction * -RidePush);
            if (pd.corpsR is null) return;
            float r = pd.corpsR.rotation, g = dirX ? 1f : -1f;
            Turn(pd.tete, r);
            Turn(pd.AvanceCorps, r);
            TurnPair(pd.mainsR, r + g * ArmAngle);
            TurnPair(pd.BrasR, r + g * ArmAngle);
            TurnPair(pd.PiedsR, r + g * FootAngle);
            TurnPair(pd.JambesR, r + g * LegAngle);
        }

        static void TurnPair(Rigidbody2D[] bodies, float angle)
        {
            for (int i = 0; i < 2 && i < bodies.Length; i++) Turn(bodies[i], angle);
        }

        /// <summary>A turn request the short way round: a body's angle runs past a full turn.</summary>
        static void Turn(Rigidbody2D? rb, float angle)
        {
            if (rb is null) return;
            float now = rb.rotation;
            rb.MoveRotation(now + Mathf.DeltaAngle(now, angle));
        }

        /// <summary>Turns the fighter's standing parts (feet, balance, legs) on or off.</summary>
        public void setAttack(bool on) => WearerRoutines.SetStandingParts(playDir, on);

        public void ShieldReady()
        {
            shield = true;
            for (int i = 0; i < spShield.Length; i++) spShield[i]?.gameObject.SetActive(true);
        }

        public void ShieldRemove()
        {
            for (int i = 0; i < spShield.Length; i++) spShield[i]?.gameObject.SetActive(false);
        }
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.CircularSaw
{
    /// <summary>
    /// The saw's one ability, on the blade's object. While it runs the blade and its cutting colliders are 1.2 times
    /// larger, the round collider has radius 1 and the blade sits on its team's ability layer, so it meets the map:
    /// each ground, wall or goal contact starts (or extends) a ride along that surface, towards the aim, that drags
    /// the wearer with it: 24 steps of set velocities, then 16 of forces. A contact with a weapon stops the ride. The
    /// handle and the limb are turned to the aim every step, the first steps launch the handle along the last ride
    /// direction, and an aim downwards makes the wearer limp. The end undoes the growth and the layer and turns the
    /// balance back on; the feet's lift is left to the feet.
    /// </summary>
    public sealed class CircularSawGrow : ArsenalAbility
    {
        public const float Growth = 1.2f;
        public const float RunningRadius = 1f, RestRadius = 0.63f;
        /// <summary>The launch runs while this many steps or more are left.</summary>
        public const int LaunchFrom = 130;
        public const float LaunchImpulse = 4f;
        public const int RideSteps = 40, RideExtendDivisor = 5;
        /// <summary>From this ride count up the velocities are set; below it they are pushed.</summary>
        public const int SetVelocityFrom = 17;
        public const float RideLength = 0.8f;
        public const float TorsoRide = 30f, PelvisRide = -5f, BladeRide = 40f, LimbPress = 70f;
        public const int WeaponStun = 10;

        public CircularSawCont? saw;
        public AudioClip? grow;
        /// <summary>The aim's signed angle to the x axis at activation, in degrees: within (45, 135) the aim points down.</summary>
        public float ler;
        /// <summary>The blade's round collider.</summary>
        public CircleCollider2D? cc;
        /// <summary>The normal of the last surface touched (zero until the first of the match).</summary>
        public Vector2 solNorm;
        /// <summary>The ride direction along that surface.</summary>
        public Vector2 dirParal;
        /// <summary>Into that surface.</summary>
        public Vector2 dirPerp;

        bool AimsDown => ler > 45f && ler < 135f;

        protected override void OnActivated()
        {
            if (saw is null) return;
            if (!Relaunch)
            {
                ScaleCutters(Growth);
                gameObject.layer = TeamLayers.ToAbility(gameObject.layer);
            }
            Play(grow);
            if (cc is not null) cc.radius = RunningRadius;
            ler = SignedAngleToRight(PowerHit);
            if (AimsDown) Limp();
            saw.secondControl = 0;
            if (!Relaunch && saw.Rb is { } blade) Scale(blade.transform, Growth);
        }

        protected override void OnEnd()
        {
            if (saw is null) return;
            if (saw.Rb is { } blade) Scale(blade.transform, 1f / Growth);
            ScaleCutters(1f / Growth);
            gameObject.layer = TeamLayers.ToStriking(gameObject.layer);
            if (saw.sp is not null) saw.sp.color = CircularSawCont.Spent;
            WearerRoutines.RestoreBalance(playDir);
            if (cc is not null) cc.radius = RestRadius;
        }

        protected override void Step()
        {
            if (saw is null || playDir is null) return;
            float a = WearerRoutines.AimAngle(playDir.dirPower);
            saw.rbManche?.MoveRotation(a);
            saw.rbAttached?.MoveRotation(a);
            if (saw.unable > 0) saw.unable -= 1;
            if (time >= LaunchFrom)
            {
                saw.rbManche?.AddForce(dirParal * LaunchImpulse, ForceMode2D.Impulse);
                if (AimsDown) Limp();
            }
            if (saw.secondControl > 0) Ride(saw.secondControl--);
        }

        /// <summary>One ride step, <paramref name="count"/> being the ride counter before this step's decrease.</summary>
        void Ride(int count)
        {
            PlayerDirection pd = playDir!;
            CircularSawCont s = saw!;
            if (count >= SetVelocityFrom)
            {
                if (pd.corpsR is { } torso) torso.velocity = dirParal * TorsoRide;
                if (pd.AvanceCorps is { } pelvis) pelvis.velocity = dirParal * PelvisRide;
                if (s.Rb is { } blade) blade.velocity = dirParal * BladeRide;
                if (s.rbManche is { } handle) handle.velocity = dirParal * BladeRide;
                Vector2 press = dirPerp * LimbPress;
                Press(pd.mainsR, press);
                Press(pd.PiedsR, press);
                Press(pd.JambesR, press);
                Press(pd.BrasR, press);
                return;
            }
            pd.corpsR?.AddForce(dirParal * TorsoRide);
            pd.AvanceCorps?.AddForce(dirParal * PelvisRide);
            s.Rb?.AddForce(dirParal * BladeRide);
            s.rbManche?.AddForce(dirParal * BladeRide);
        }

        static void Press(Rigidbody2D[] bodies, Vector2 force)
        {
            for (int i = 0; i < bodies.Length && i < 2; i++) bodies[i]?.AddForce(force);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            if (other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Terrain) || other.CompareTag(Tags.Wall))
                TouchSurface(collision.GetContact(0).normal);
            if (other.CompareTag(Tags.Weapon)) TouchWeapon();
        }

        /// <summary>
        /// A ground, wall or goal contact with normal <paramref name="normal"/> while running: the ride starts, or is
        /// extended, along the surface towards the aim, and the wearer goes limp. Nothing while the ability is off.
        /// </summary>
        public void TouchSurface(Vector2 normal)
        {
            if (!enabled || saw is null) return;
            saw.secondControl = saw.secondControl / RideExtendDivisor + RideSteps;
            solNorm = normal;
            dirParal = new Vector2(-solNorm.y, solNorm.x) * RideLength;
            dirPerp = -solNorm;
            Vector2 aim = playDir is not null ? playDir.dirPower : Vector2.zero;
            if (dirParal != Vector2.zero && aim != Vector2.zero && WearerRoutines.AngleBetween(dirParal, aim) >= 90f)
                dirParal = -dirParal;
            Limp();
        }

        /// <summary>A weapon contact while running stops the ride at once.</summary>
        public void TouchWeapon()
        {
            if (!enabled || saw is null) return;
            saw.secondControl = 0;
            saw.unable = WeaponStun;
        }

        /// <summary>Balance off and the feet's lift stopped.</summary>
        void Limp()
        {
            WearerRoutines.GoLimp(playDir);
            WearerRoutines.StopLift(playDir);
        }

        void ScaleCutters(float factor)
        {
            if (saw is null) return;
            for (int i = 0; i < saw.scie.Length; i++)
                if (saw.scie[i] is { } cutter) Scale(cutter.transform, factor);
        }

        static void Scale(Transform t, float factor)
        {
            Vector3 s = t.localScale;
            t.localScale = new Vector3(s.x * factor, s.y * factor, s.z);
        }

        /// <summary>The angle from <paramref name="v"/> to the x axis in degrees: positive when v points at or below it, 0 for no vector.</summary>
        public static float SignedAngleToRight(Vector2 v)
        {
            float angle = WearerRoutines.AngleBetween(v, Vector2.right);
            return v.y <= 0f ? angle : -angle;
        }
    }
}

using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The repeating shot of the bow and the crossbow, one run per <see cref="WeaponAbility.activated"/>: each step it
    /// draws (pulls the arms back while the ratio is past 30 and up to 55), lifts the wearer on a downward aim when 10
    /// steps are left, keeps the balance off, counts the shot counter, ends the run when the time is out (the component stays enabled: see <see cref="Running"/>), and shoots
    /// the first idle projectile each time the ratio reaches 50 (against the stored aim, 0.5 along the weapon's up
    /// axis). A shot in rapid fire aimed down lifts the wearer again. The owner's counters live on
    /// <see cref="Owner"/>; the run ends by this step's own order, so the draw still reads the run's factors.
    /// </summary>
    public abstract class RepeatingShotAbility : PooledShotAbility
    {
        /// <summary>
        /// A run is going on. The component itself stays enabled from its template on, so a run started by the
        /// controller earlier in a step takes its first step in that same step (an enabled component would wait a step).
        /// </summary>
        public bool Running { get; private set; }

        public const float DrawLow = 30f, DrawHigh = 55f, DrawAim = 0.2f;
        public const float ForeArmForce = 100f, HandForce = 100f / 3f, HoldArmForce = 25f;
        public const int LiftStep = 10;
        public const float MuzzleOffset = 0.5f, RapidSideLift = -0.6f;
        static readonly Vector2 ForeArmLift = new Vector2(0f, 0.2f), HandLift = new Vector2(0f, 0.4f);

        /// <summary>The controller that owns the counters.</summary>
        protected abstract RepeatingShotController? Owner { get; }

        /// <summary>True when a due shot with every projectile in flight still plays its sound.</summary>
        protected virtual bool SoundsWhenEmpty => false;

        // The run's end is tested in the middle of the step, between the count and the shot.
        protected override bool EndsWithTime => false;

        protected override void OnActivated() => Running = true;

        protected override void Step()
        {
            if (!Running) return;
            RepeatingShotController? c = Owner;
            PlayerDirection? pd = playDir;
            if (c is null || pd is null)
            {
                Running = false;
                return;
            }
            int left = time + 1; // the steps left as read before this step's count-down
            Vector2 d = pd.dirPower;
            float k = c.knockback;
            float a = c.Ratio;
            if (a > DrawLow && a <= DrawHigh && (d.sqrMagnitude > DrawAim || c.multishot))
            {
                c.DampStick(pd);
                c.AvantBras?.AddForce((ForeArmLift - d) * (ForeArmForce * k));
                c.Bras?.AddForce((d + HandLift) * (HandForce * k));
                c.AvantBras2?.AddForce((d + HandLift) * (HoldArmForce * k));
            }
            if (left == LiftStep && d.y < 0f) MoveWearer(pd, -d * (c.dash * WeaponController.StepLength));
            RepeatingShotController.SetBalance(pd, false);
            if (d != Vector2.zero || c.multishot) c.CoolDownShoot += 1;
            if (time <= 0)
            {
                Running = false;
                c.RunEnded(pd);
            }
            if ((pd.direction != Vector2.zero || c.multishot) && c.Ratio >= RepeatingShotController.ShotRatio)
            {
                c.CoolDownShoot = 0;
                if (SoundsWhenEmpty) Play(shot);
                Rigidbody2D? p = FirstIdle(bullets);
                LastLaunched = p;
                if (p is null) return;
                if (!SoundsWhenEmpty) Play(shot);
                p.gameObject.SetActive(false);
                Vector3 at = transform.position + transform.up * MuzzleOffset;
                Launch(p, at, transform.eulerAngles.z);
                p.AddForce(-d * SpeedBullet, ForceMode2D.Impulse);
                if (c.multishot && d.y < 0f)
                    MoveWearer(pd, new Vector2(d.x * c.dash * WeaponController.StepLength * RapidSideLift, -d.y * c.dash * WeaponController.StepLength));
            }
        }

        /// <summary>Asks the weapon body, the head, the torso point and the body to move by <paramref name="by"/> in the next step.</summary>
        void MoveWearer(PlayerDirection pd, Vector2 by)
        {
            Move(rb, by);
            Move(pd.tete, by);
            Move(pd.RelativeCorpsPoint, by);
            Move(pd.corpsR, by);
        }

        static void Move(Rigidbody2D? body, Vector2 by)
        {
            if (body is not null) body.MovePosition(body.position + by);
        }
    }
}

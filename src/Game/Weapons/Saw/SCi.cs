/*
 * Drives a saw from a single countdown: Cooldown drops by one each FixedUpdate, and its value
 * decides whether the saw can arm, is driven along a dash, takes its normal shape back or stops
 * riding. The stick fills direction, and Power keeps the last non-zero one, so a dash still has a
 * heading after the stick is let go. StartDash and Recover work as a pair on teeth, layer and
 * circle. A contact only records a ride in Touch; Ride then spends it step by step through
 * secondControl.
 */
using System;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Whip;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Saw
{
    /// <summary>
    /// The older two-team saw (blue or yellow). It reads its wearer's own stick, spins its motor toward the last
    /// direction held, and on a flick and release dashes: its teeth grow, it moves to the ability layer, it is driven
    /// along the flick for 21 steps, and while the dash lasts every ground contact makes it ride along that surface.
    /// A dash pointing downward switches the wearer's balance off. From 135 the teeth and the layer come back; riding
    /// stops at 70; at 0 it is ready again.
    /// </summary>
    public sealed class SCi : Behaviour
    {
        /// <summary>
        /// The thresholds must stay in falling order, because Cooldown counts down through them.
        /// DashCooldown is set and used in the same step, so the drive covers 220 down to 200, both
        /// included, which is 21 pushes.
        /// </summary>
        public const int DashCooldown = 220, DriveUntil = 200, RecoverAt = 135, RideEndsAt = 70;
        public const int ArmAfterSteps = 100, WeaponBlockSteps = 10;
        public const float ArmSquared = 0.2f, MotorSpeed = 1000f;
        public const float ToothGrowth = 3f, LastToothGrowth = 1.2f, DashRadius = 1f, RestRadius = 0.5f;

        public PlayerDirection? DirPlayer;
        public PlayerDirection? DirPlayer2;
        public Vector2 direction;
        public Vector2 Power;
        public int timeFirsAtt, Cooldown;
        public Rigidbody2D? rb;
        public bool PlayerOneOrTwo = true;
        public bool PowerhitReady, directionChosen, JoystickOnZero;
        public Vector2 aderance;
        public float maniment;
        public Rigidbody2D? Bras;
        public SpriteRenderer? symboleUltLame, symboleUlt;
        public bool isBlue = true;
        public AudioSource? source;
        public AudioClip? PowerAbility;
        public Rigidbody2D? Corps, Corps2, Manche;
        public Transform?[] DentDeScie = Array.Empty<Transform?>();
        public int secondControl;
        public HingeJoint2D? joint;
        public int unable;
        public float ler;
        public CircleCollider2D? circle;
        public BoxCollider2D? box;

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            joint ??= GetComponent<HingeJoint2D>();
            rb ??= GetComponent<Rigidbody2D>();
            if (DirPlayer is null)
            {
                DirPlayer = GetComponentInParent<PlayerDirection>();
                if (DirPlayer is null) Log.Warning("SCi: no fighter to read; the saw stays idle");
            }
            DirPlayer2 ??= DirPlayer;
            ShowReady();
        }

        protected override void FixedUpdate()
        {
            timeFirsAtt += 1;
            Cooldown -= 1;
            Vector2 push = direction * (maniment * Time.deltaTime);
            Bras?.AddForce(push);
            Manche?.AddForce(push);
            rb?.AddForce(push);

            if (PlayerOneOrTwo && DirPlayer is not null)
            {
                direction = DirPlayer.direction * fouet.PadReach;
                JoystickOnZero = DirPlayer.JoystickTouch;
            }
            direction = direction.normalized;
            // Zero is not stored, so the release that fires a dash, which itself needs a zero
            // direction, still finds the flick's heading in Power.
            if (direction != Vector2.zero) Power = direction;

            if (joint is not null)
            {
                JointMotor2D m = joint.motor;
                m.motorSpeed = Power.x > 0f ? MotorSpeed : -MotorSpeed;
                joint.motor = m;
            }
            if (Cooldown <= 0)
            {
                // Arming needs a held stick, the cooldown over and more than 100 steps run. A
                // stick already held when the cooldown ends arms at once, but a flick let go
                // before then does nothing.
                if (direction.sqrMagnitude > ArmSquared && timeFirsAtt > ArmAfterSteps) PowerhitReady = true;
                if (direction == Vector2.zero && PowerhitReady && !JoystickOnZero)
                {
                    PowerhitReady = false;
                    directionChosen = true;
                }
                ShowReady();
            }
            if (unable > 0) unable -= 1;
            // Runs after the ready block so that ShowSpent overrides the ShowReady of the same
            // step, and before the drive test so that the first push falls in this step.
            if (directionChosen) StartDash();
            if (Cooldown >= DriveUntil)
            {
                Manche?.AddForce(Power * 4f, ForceMode2D.Impulse);
                Balance();
            }
            // Equality works because Cooldown passes each value once on its way down; a change
            // that made it skip 135 would leave the teeth grown and the saw on the ability layer.
            if (Cooldown == RecoverAt) Recover();
            if (Cooldown == RideEndsAt)
            {
                secondControl = 0;
                return;
            }
            Ride();
        }

        void StartDash()
        {
            if (PowerAbility is not null) source?.PlayOneShot(PowerAbility, 1f);
            Cooldown = DashCooldown;
            directionChosen = false;
            ShowSpent();
            Teeth(grow: true);
            SwapLayers(Layers.WeaponRed, Layers.AbilityRed);
            SwapLayers(Layers.Weapon, Layers.AbilityBlue);
            if (circle is not null) circle.radius = DashRadius;
            ler = DashAngle(Power);
            Balance();
            if (box is not null) box.enabled = true;
        }

        void Recover()
        {
            Teeth(grow: false);
            SwapLayers(Layers.AbilityRed, Layers.WeaponRed);
            SwapLayers(Layers.AbilityBlue, Layers.Weapon);
            if (DirPlayer2 is not null)
                for (int i = 0; i < DirPlayer2.corps.Length && i < 2; i++)
                    if (DirPlayer2.corps[i] is { } e) e.enabled = true;
            if (circle is not null) circle.radius = RestRadius;
        }

        void Ride()
        {
            if (secondControl <= 0) return;
            int before = secondControl;
            secondControl -= 1;
            // Along the dash and into the surface at once: Power (1, 0) with aderance (0, -1)
            // gives (40, -20).
            Vector2 ride = Power * 40f + aderance * 20f;
            // A fresh ride of 35 steps sets velocities for 19 of them (35 to 17), which holds the
            // speed whatever else acts on the bodies, then only adds forces for the last 16.
            if (before > 16)
            {
                if (Corps is not null) Corps.velocity = Power * 30f;
                if (Corps2 is not null) Corps2.velocity = Power * -5f;
                if (rb is not null) rb.velocity = ride;
                if (Manche is not null) Manche.velocity = ride;
            }
            else
            {
                Corps?.AddForce(Power * 30f);
                Corps2?.AddForce(Power * -5f);
                rb?.AddForce(ride);
                Manche?.AddForce(ride);
            }
        }

        /// <summary>The dash angle in degrees from the x axis: positive for a dash pointing down or level.</summary>
        public static float DashAngle(Vector2 power)
        {
            float m = power.magnitude;
            // The clamp keeps rounding from taking the cosine past 1, where Acos returns NaN; a
            // zero vector gives 0. Straight down (0, -1) ends as 90, straight up as -90 and level
            // left as 180.
            float a = m < 1e-15f ? 0f : MathF.Acos(Math.Clamp(power.x / m, -1f, 1f)) * Mathf.Rad2Deg;
            return power.y <= 0f ? a : -a;
        }

        /// <summary>A dash pointing downward takes the wearer's balance off.</summary>
        void Balance()
        {
            if (ler > 45f && ler < 135f) BalanceOff();
        }

        void BalanceOff()
        {
            if (DirPlayer2 is null) return;
            for (int i = 0; i < DirPlayer2.corps.Length && i < 2; i++)
                if (DirPlayer2.corps[i] is { } e) e.enabled = false;
            for (int i = 0; i < DirPlayer2.pieds.Length; i++)
                if (DirPlayer2.pieds[i] is { } p) p.haut = false;
        }

        protected override void OnCollisionEnter2D(in Collision2D c) =>
            Touch(c.gameObject, c.contactCount > 0 ? c.GetContact(0).point : (Vector2)transform.position);

        /// <summary>The start of a contact with <paramref name="other"/> at <paramref name="p"/>.</summary>
        public void Touch(GameObject other, Vector2 p)
        {
            if (Cooldown <= RecoverAt) return;
            if ((other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Terrain) || other.CompareTag(Tags.Wall)) && unable <= 0)
            {
                // A repeated contact prolongs the ride without letting it pile up: 0 gives 35, 35
                // gives 42, 42 gives 43, and 43 stays 43.
                secondControl = secondControl / 5 + 35;
                BalanceOff();
                // True only when fewer than 25 steps were left (24 gives 39, 25 gives 40), so a
                // new or fading ride takes its surface direction from this contact, while one in
                // full swing keeps the old direction.
                if (secondControl < 40)
                {
                    Vector2 to = p - (Vector2)transform.position;
                    aderance = to.sqrMagnitude > 0f ? to.normalized : Vector2.zero;
                }
            }
            else if (other.CompareTag(Tags.Weapon))
            {
                secondControl = 0;
                unable = WeaponBlockSteps;
            }
        }

        void Teeth(bool grow)
        {
            // Shrinking divides by the factor that growing multiplied by, so the calls must
            // alternate: a y of 0.5 becomes 1.5 and then 0.5 again, but growing twice would give
            // 4.5. The last entry grows on both axes by the smaller factor.
            for (int i = 0; i < DentDeScie.Length; i++)
            {
                if (DentDeScie[i] is not { } t) continue;
                Vector3 s = t.localScale;
                bool last = i == DentDeScie.Length - 1;
                if (last) s = grow ? new Vector3(s.x * LastToothGrowth, s.y * LastToothGrowth, s.z) : new Vector3(s.x / LastToothGrowth, s.y / LastToothGrowth, s.z);
                else s = new Vector3(s.x, grow ? s.y * ToothGrowth : s.y / ToothGrowth, s.z);
                t.localScale = s;
            }
        }

        void SwapLayers(int from, int to)
        {
            // StartDash and Recover call this for both teams' layer pairs and only the matching
            // one acts, so the saw's team is read from its current layer, not from isBlue. A saw
            // on any other layer stays there.
            if (gameObject.layer == from) gameObject.layer = to;
        }

        void ShowReady()
        {
            if (symboleUltLame is not null) symboleUltLame.color = Color.white;
            if (symboleUlt is not null) symboleUlt.color = isBlue ? new Color(0f, 1f, 1f, 1f) : new Color(1f, 1f, 0f, 1f);
        }

        void ShowSpent()
        {
            if (symboleUltLame is not null) symboleUltLame.color = new Color(0.7f, 0.7f, 0.7f, 1f);
            if (symboleUlt is not null) symboleUlt.color = isBlue ? new Color(0.031f, 0.211f, 0.443f, 1f) : new Color(0.27f, 0.0235f, 0.047f, 1f);
        }
    }
}

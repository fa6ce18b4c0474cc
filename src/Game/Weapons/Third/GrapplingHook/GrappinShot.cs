using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.GrapplingHook
{
    /// <summary>
    /// The hook itself, on the flying hook's object. A flick launches it from the launcher along the flick; it flies
    /// for <see cref="FlightSteps"/> steps, catches on a surface, a weapon or a fighter (never on lava or a lethal
    /// piece) and then draws the limb along its rope each step; after a hold it reels itself back. When the rope's
    /// anchor comes within reach of it, when its flight times out, or when it touches lava, it goes back to rest on the
    /// launcher and the controller is ready again at once. Once enabled it stays enabled: it ends by its own timers.
    /// </summary>
    public sealed class GrappinShot : ArsenalAbility
    {
        public const int FlightSteps = 60;
        public const int HoldSteps = 30;
        public const int HoldStepsOnWeapon = 10;
        public const int Stopped = -2;
        /// <summary>Squared rope length under which a caught hook lets go and comes back to rest.</summary>
        public const float ReachedSqr = 4f;
        public const float LaunchBoost = 1.2f;
        public const float RopeZ = -2f;
        /// <summary>The flying hook's body values, and the values once it holds.</summary>
        public const float FlightAngularDrag = 1f, FlightGravity = 2f, FlightMass = 0.1f, FlightDrag = 0.05f;
        public const float HeldMass = 0.5f, HeldDrag = 3.5f;

        public GrappinCont? grappin;
        public Rigidbody2D? rbStaticGrappin;
        public Rigidbody2D? rbShotGrappin;
        public Transform? BaseGrappin;
        public LineRenderer? filDuGrappin;
        /// <summary>The limb's pull along the rope; negative draws the limb toward the hook.</summary>
        public float speed;
        public float shootForce;
        /// <summary>Squared distance between the rope's anchor and the hook, written each step.</summary>
        public float Distance;
        public Collider2D? colGrabStatic;
        public SpriteRenderer? spGrabStatic;
        public Collider2D? colGrabShoot;
        public SpriteRenderer? spGrabShoot;
        /// <summary>The hook is at rest on the launcher and can be launched.</summary>
        public bool isGrab = true;
        public int timeGrab = Stopped;
        public int timeReturnGrab = Stopped;
        public AudioClip? LaunchGrab, ImpactGrab;
        public bool Contact;
        public bool BGrabReturn;

        int team;

        protected override bool EndsWithTime => false;

        /// <summary>At equip time: the hook rests on its team's running-ability layer.</summary>
        public void Equipped(int wearerTeam)
        {
            team = wearerTeam;
            gameObject.layer = Layers.Ability(wearerTeam);
        }

        protected override void CreateEffects()
        {
            gameObject.SetActive(true);
            GetComponent<EFFECT_CLASS>()?.Init(rbStaticGrappin, playDir, TeamAbi);
            if (filDuGrappin is null && transform.childCount > 0) filDuGrappin = transform.GetChild(0).GetComponent<LineRenderer>();
        }

        protected override void OnActivated()
        {
            if (isGrab)
            {
                timeGrab = FlightSteps;
                SetUpLaunch();
                rbShotGrappin?.AddForce(PowerHit * (shootForce * LaunchBoost), ForceMode2D.Impulse);
            }
            isGrab = false;
            Play(LaunchGrab);
        }

        void SetUpLaunch()
        {
            if (colGrabStatic is not null) colGrabStatic.enabled = false;
            if (spGrabStatic is not null) spGrabStatic.enabled = false;
            if (filDuGrappin is not null) filDuGrappin.enabled = false;
            timeReturnGrab = Stopped;
            float a = Mathf.Atan2(PowerHit.y, PowerHit.x) * Mathf.Rad2Deg;
            if (rbShotGrappin is { } hook)
            {
                hook.angularDrag = FlightAngularDrag;
                hook.gravityScale = FlightGravity;
                hook.mass = FlightMass;
                hook.drag = FlightDrag;
                hook.constraints = RigidbodyConstraints2D.FreezeRotation;
                RopeAtHook();
                if (colGrabShoot is not null) colGrabShoot.enabled = true;
                if (spGrabShoot is not null) spGrabShoot.enabled = true;
                Transform rest = spGrabStatic is not null ? spGrabStatic.transform : transform;
                hook.transform.SetPositionAndRotation(rest.position, a - 90f);
                hook.velocity = Vector2.zero;
                hook.angularVelocity = 0f;
            }
            if (filDuGrappin is not null) filDuGrappin.enabled = true;
            BGrabReturn = false;
        }

        protected override void Step()
        {
            if (rbShotGrappin is not { } hook) return;
            Distance = BaseGrappin is not null ? (BaseGrappin.position - hook.transform.position).sqrMagnitude : 0f;
            Rigidbody2D? limb = grappin is not null ? grappin.rbAttached : null;
            if (Contact && limb is not null)
            {
                Vector2 toLimb = limb.position - hook.position;
                float length = toLimb.magnitude;
                Vector2 u = length < 0.00001f ? Vector2.zero : toLimb / length;
                float f = Distance < 1f ? 1f : Mathf.Min(Distance, 3f);
                limb.MovePosition(limb.position + u * (StepLength * speed * f));
                if (Distance < ReachedSqr)
                {
                    BackToRest();
                    return;
                }
            }
            if (BGrabReturn && limb is not null)
            {
                float g = Distance < 1f ? 1f : Mathf.Min(Distance, 2f);
                hook.MovePosition(hook.position + (limb.position - hook.position) * (StepLength * g));
            }
            if (timeGrab > 0 && --timeGrab == 0)
            {
                BackToRest();
                return;
            }
            if (timeReturnGrab > 0 && --timeReturnGrab == 0) BGrabReturn = true;
        }

        const float StepLength = WeaponController.StepLength;

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            if (!Contact && Catches(other)) Catch(other);
            if (other.CompareTag(Tags.Lava) || other.layer == Layers.Lava) BackToRest();
        }

        /// <summary>
        /// What the hook holds on to: fighter bodies, loose objects, weapons, the three surfaces and the two
        /// body-named tags; never lava's layer and never a lethal piece.
        /// </summary>
        public static bool Catches(GameObject other)
        {
            int layer = other.layer;
            if (layer == Layers.Lava || other.GetComponent<endgame>() is not null) return false;
            return layer == Layers.BlueBody || layer == Layers.RedBody || layer == Layers.Loose || layer == Layers.GreenBody
                || layer == Layers.VioletBody || other.CompareTag(Tags.Weapon) || IsSurface(other)
                || other.CompareTag(Tags.BlueBody) || other.CompareTag(Tags.RedBody);
        }

        static bool IsSurface(GameObject go) => go.CompareTag(Tags.Ground) || go.CompareTag(Tags.Wall) || go.CompareTag(Tags.Terrain);

        void Catch(GameObject other)
        {
            timeGrab = Stopped;
            timeReturnGrab = HoldSteps;
            if (rbShotGrappin is { } hook)
            {
                hook.velocity = Vector2.zero;
                RopeAtHook();
                gameObject.layer = Layers.Striking(team);
                hook.gravityScale = 0f;
                hook.mass = HeldMass;
                hook.drag = HeldDrag;
            }
            Contact = true;
            if (other.CompareTag(Tags.Weapon)) timeReturnGrab = HoldStepsOnWeapon;
            else if (IsSurface(other)) Play(ImpactGrab);
        }

        /// <summary>Back on the launcher: the flying hook frozen and hidden, the rope off, and the weapon ready at once.</summary>
        public void BackToRest()
        {
            timeGrab = Stopped;
            timeReturnGrab = Stopped;
            if (colGrabStatic is not null) colGrabStatic.enabled = true;
            if (spGrabStatic is not null) spGrabStatic.enabled = true;
            if (rbShotGrappin is { } hook)
            {
                hook.mass = FlightMass;
                hook.drag = FlightDrag;
                hook.constraints = RigidbodyConstraints2D.FreezeAll;
                RopeAtHook();
            }
            if (colGrabShoot is not null) colGrabShoot.enabled = false;
            if (spGrabShoot is not null) spGrabShoot.enabled = false;
            if (filDuGrappin is not null) filDuGrappin.enabled = false;
            isGrab = true;
            gameObject.layer = Layers.Ability(team);
            Contact = false;
            BGrabReturn = false;
            if (grappin is not null) grappin.TimeAbilityActive = 0;
        }

        protected override void LateUpdate()
        {
            if (filDuGrappin is null || rbShotGrappin is null) return;
            Vector3 hook = rbShotGrappin.transform.position;
            filDuGrappin.SetPosition(0, new Vector3(hook.x, hook.y, RopeZ));
            Vector3 anchor = BaseGrappin is not null ? BaseGrappin.position : hook;
            filDuGrappin.SetPosition(1, new Vector3(anchor.x, anchor.y, RopeZ));
        }

        void RopeAtHook()
        {
            if (filDuGrappin is null || rbShotGrappin is null) return;
            Vector3 hook = rbShotGrappin.transform.position;
            var at = new Vector3(hook.x, hook.y, RopeZ);
            filDuGrappin.SetPosition(0, at);
            filDuGrappin.SetPosition(1, at);
        }
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Boomerang
{
    /// <summary>
    /// The boomerang's throw and flight. The throw takes it off the hinge spinning along the flick with its flight
    /// damage and push. In flight it has no time limit: after 20 steps out it is caught as soon as it is within
    /// squared distance 25 of the hand, which restores the held damage and push and ends the cooldown; past 35 steps
    /// the pull keeps strengthening, and past 40 a near boomerang is drawn in harder still. Striking a fighter (of any
    /// team) or a weapon flashes, passes it onto the neutral layer for a moment and kicks it back toward the hand.
    /// </summary>
    public sealed class BoomerangLaunch : WeaponAbility
    {
        /// <summary>Flight and held values of the contact component.</summary>
        public const float FlightDamage = WeaponTuning.BoomerangFlightDamage, FlightPush = 13f, HeldDamage = WeaponTuning.BoomerangHeldDamage, HeldPush = 11.5f;
        public const int CatchAfterSteps = 20;
        public const float CatchSquaredDistance = 25f;
        /// <summary>Steps out after which the pull strengthens, and by how much per step.</summary>
        public const int StrengthenAfterSteps = 35;
        public const float StrengthenPerStep = 0.055f;
        /// <summary>The close pull: within squared distance 100 after 40 steps out.</summary>
        public const int ClosePullAfterSteps = 40;
        public const float ClosePullSquaredDistance = 100f;
        /// <summary>Steps on the neutral layer after a hit, and the flight count a hit raises to.</summary>
        public const int PassThroughSteps = 20;
        public const int FlightCountAfterHit = 18;
        public const int KickAfterFighterHit = 80, KickPeriod = 40;

        public BoomerangCont? boomerang;
        public Rigidbody2D? rbBoomer;
        public teleportable? telep;
        public AudioClip? launchBoomerang;
        /// <summary>The hit flash, made on the first throw.</summary>
        public GameObject? MiniExplose;
        public float LaunchSpeed;
        public int timeToRetakeBoomerang;
        public float Veloce;
        public int TimeRepear;
        public int timeRecoverBoomerang;

        static readonly Vector3 FlashOffset = new Vector3(0f, 0.51f, 0f);

        protected override bool EndsWithTime => false;

        protected override void CreateEffects()
        {
            Template? t = ListPrefabEffect is not null && (uint)numAb < (uint)ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[numAb] : null;
            if (t is null) return;
            MiniExplose = CreateEffect(t, rbBoomer);
            MiniExplose.transform.localPosition = FlashOffset;
        }

        protected override void OnActivated()
        {
            Play(launchBoomerang);
            MiniExplose?.SetActive(false);
            if (boomerang is { hj: { } hinge, Rb: { } body })
                ThrowAndReturn.Throw(hinge, body, PowerHit, LaunchSpeed, null);
            timeRecoverBoomerang = 0;
            SetContact(FlightDamage, FlightPush);
            if (telep is not null) telep.enabled = true;
            if (boomerang is not null) boomerang.SpeedReturnFactor = 1f;
        }

        protected override void Step()
        {
            if (boomerang is not { hj: { } hinge, Rb: { } body } b) return;
            Vector2 toHand = b.Hand - (Vector2)transform.position;
            if (!hinge.enabled)
            {
                timeToRetakeBoomerang += 1;
                if (timeToRetakeBoomerang > CatchAfterSteps)
                {
                    if (b.Distance < CatchSquaredDistance)
                    {
                        Catch(b, hinge, body);
                        return;
                    }
                    if (timeToRetakeBoomerang > StrengthenAfterSteps) b.SpeedReturnFactor += StrengthenPerStep;
                }
            }
            if (!hinge.enabled && b.Distance < ClosePullSquaredDistance && timeToRetakeBoomerang > ClosePullAfterSteps)
                body.AddForce(toHand * (b.SpeedReturnFactor * b.retrunspeed * (150f - b.Distance) / 30f));

            Veloce = body.velocity.sqrMagnitude;
            ThrowAndReturn.CapSpeed(body);

            if (TimeRepear > 0)
            {
                if (TimeRepear <= 3) b.SetLayer(b.InitialLayer);
                TimeRepear -= 1;
            }
            if (timeRecoverBoomerang > 0)
            {
                timeRecoverBoomerang -= 1;
                if (timeRecoverBoomerang == 2)
                {
                    body.AddForce(toHand * (b.retrunspeed / 1.5f), ForceMode2D.Impulse);
                    if (!hinge.enabled) timeRecoverBoomerang = KickPeriod;
                }
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D c) =>
            Struck(c.gameObject, c.contactCount > 0 ? c.GetContact(0).point : (Vector2)transform.position);

        /// <summary>A contact in flight with <paramref name="other"/> at <paramref name="p"/>; ignored while held.</summary>
        public void Struck(GameObject other, Vector2 p)
        {
            if (!enabled || boomerang is not { hj: { } hinge, Rb: { } body } b || hinge.enabled) return;
            Vector2 toHand = b.Hand - (Vector2)transform.position;
            if (TeamLayers.IsBodyLayer(other.layer))
            {
                PassThrough(p);
                timeRecoverBoomerang = KickAfterFighterHit;
                body.AddForce(toHand * (b.retrunspeed / 2.5f), ForceMode2D.Impulse);
            }
            if (other.CompareTag(Tags.Weapon))
            {
                PassThrough(p);
                timeRecoverBoomerang = KickPeriod;
                body.AddForce(toHand * (b.retrunspeed * 0.5f), ForceMode2D.Impulse);
            }
        }

        void PassThrough(Vector2 p)
        {
            // The arms carry colliders of their own: they pass through with the root, or the boomerang still bounces.
            if (boomerang is not null) boomerang.SetLayer(Layers.Neutral);
            else gameObject.layer = Layers.Neutral;
            TimeRepear = PassThroughSteps;
            if (MiniExplose is not null)
            {
                MiniExplose.SetActive(false);
                MiniExplose.transform.position = new Vector3(p.x, p.y, 0f);
                MiniExplose.SetActive(true);
            }
            if (timeToRetakeBoomerang < FlightCountAfterHit) timeToRetakeBoomerang = FlightCountAfterHit;
        }

        void Catch(BoomerangCont b, HingeJoint2D hinge, Rigidbody2D body)
        {
            if (b.rbAttached is { } hand) ThrowAndReturn.Catch(hinge, body, hand, telep);
            else hinge.enabled = true;
            b.TimeAbilityActive = 0;
            timeToRetakeBoomerang = 0;
            // Caught during a pass-through, it would stay on the neutral layer in the hand and strike nothing.
            TimeRepear = 0;
            gameObject.layer = b.InitialLayer;
            SetContact(HeldDamage, HeldPush);
            if (telep is not null) telep.enabled = false;
            enabled = false;
        }

        void SetContact(float damage, float push)
        {
            if (boomerang?.colWeap is not { } cw) return;
            cw.DAMAGE = damage;
            cw.chocpowerWeapon = push;
        }
    }
}

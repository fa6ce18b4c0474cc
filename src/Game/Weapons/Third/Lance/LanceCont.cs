using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Lance
{
    /// <summary>
    /// The lance's controller: held in both hands at once through two fixed-length joints (it claims both whatever the
    /// slot, so a second weapon on either hand is refused), and the second hand's elbow is left free for the match. It
    /// draws one of its two abilities at creation and at every ready step, each with equal chance: 0 the couched charge,
    /// 1 the orb spin. Instead of pushing the lance it steers the two hands against each other along the stick, which
    /// turns the lance in the grip; not while the orb spin runs. Its two bands show the next ability in cyan (the
    /// second with a crackle over the head for the spin); both go dark at firing.
    /// </summary>
    public sealed class LanceCont : DrawingController
    {
        public static readonly Color Dark = new Color(0f, 0f, 0f, 1f);
        public static readonly Color Lit = new Color(0f, 1f, 1f, 1f);
        public const int Charge = 0, Spin = 1;

        static readonly ControllerProfile Shape = new ControllerProfile
        {
            Claim = LimbClaim.BothHands,
            Steering = SteerTiming.AfterArming,
        };

        /// <summary>The lance's joints to the first and to the second hand.</summary>
        public DistanceJoint2D? hj1, hj2;
        /// <summary>[0] the charge's band, [1] the spin's band.</summary>
        public new SpriteRenderer?[] sp = new SpriteRenderer?[2];
        /// <summary>The hands' steering force factor.</summary>
        public float maniment;
        /// <summary>Shown while the spin is the next ability.</summary>
        public GameObject? ElectricIndic;

        public LanceCont() => draw = AbilityDraw.Of(2);

        protected override ControllerProfile Profile => Shape;

        protected override void OnStart()
        {
            base.OnStart();
            ShowIndicators();
        }

        protected override void OnReady()
        {
            base.OnReady();
            ShowIndicators();
        }

        protected override void OnEquipped()
        {
            if (playDir is null || playDir.mainsR.Length < 2) return;
            if (hj1 is not null) hj1.connectedBody = playDir.mainsR[0];
            if (hj2 is not null) hj2.connectedBody = playDir.mainsR[1];
            if (playDir.mainsR[1].GetComponent<HingeJoint2D>() is { } elbow) elbow.useLimits = false;
        }

        protected override void OnFired(int abilityIndex)
        {
            base.OnFired(abilityIndex);
            Paint(Dark, Dark);
            ElectricIndic?.SetActive(false);
        }

        void ShowIndicators()
        {
            if (AbilityActive == Spin)
            {
                Paint(Dark, Lit);
                ElectricIndic?.SetActive(true);
            }
            else Paint(Lit, Dark);
        }

        void Paint(Color first, Color second)
        {
            if (sp.Length > 0 && sp[0] is { } a) a.color = first;
            if (sp.Length > 1 && sp[1] is { } b) b.color = second;
        }

        /// <summary>The hands pushed against each other along the stick; nothing while the orb spin runs.</summary>
        protected override void Steer()
        {
            if (Abilities.Length > Spin && Abilities[Spin] is Behaviour spin && spin.enabled) return;
            if (playDir is null || playDir.mainsR.Length < 2) return;
            Vector2 force = direction * (maniment * StepLength);
            playDir.mainsR[0].AddForce(force);
            playDir.mainsR[1].AddForce(-force);
        }
    }
}

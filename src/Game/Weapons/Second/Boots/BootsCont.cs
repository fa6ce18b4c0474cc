using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Boots
{
    /// <summary>
    /// The rocket boots' controller: two boots, one hinged to each shin, both on the wearer's running-ability layer
    /// from the moment they are put on (so they stand on the map like feet). They claim both feet and are not steered.
    /// The legs spin faster while they are worn; each boot carries a foot of its own that lifts the head on a jump
    /// contact. A release fires the one ability, <see cref="BootsDash"/>, and the fighter goes limp until a boot
    /// touches something. The flame trails burn in the team colour while ready and white while cooling.
    /// </summary>
    public sealed class BootsCont : WeaponController
    {
        public const float ImpactPush = 1045f, ImpactCircle = 1.61f;
        /// <summary>The legs' turning speed while the boots are worn.</summary>
        public const float LegSpin = 2000f;
        /// <summary>Where a boot's sole point sits on its shin.</summary>
        public static readonly Vector2 SoleOnShin = new Vector2(0f, -0.72f);

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            Claim = LimbClaim.BothFeet,
            Steering = SteerTiming.None,
            EquipsOnAbilityLayer = true,
            ImpactForce = ImpactPush,
            ImpactRadius = ImpactCircle,
        };

        /// <summary>The hinges of the two boots, joined to the first and the second shin.</summary>
        public new HingeJoint2D?[] hj = new HingeJoint2D?[2];
        /// <summary>The one ability.</summary>
        public BootsDash? DashAttack;
        /// <summary>The two flame trails: team colour when ready, white when fired.</summary>
        public new ParticleSystem?[] sp = new ParticleSystem?[2];
        /// <summary>The two boot bodies.</summary>
        public Rigidbody2D?[] rbBoots = new Rigidbody2D?[2];
        /// <summary>The feet the boots carry.</summary>
        public Pied?[] bootPied = new Pied?[2];
        /// <summary>Parts tinted by team with the matching scheme.</summary>
        public SpriteRenderer?[] colTeamSP_1 = System.Array.Empty<SpriteRenderer?>(), colTeamSP_2 = System.Array.Empty<SpriteRenderer?>(), colTeamSP_3 = System.Array.Empty<SpriteRenderer?>();
        public ColorSheme? colTeamSp_1, colTeamSp_2, colTeamSp_3;
        /// <summary>The trails' colour by team.</summary>
        public ColorSheme? colTeamIndic;

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        /// <summary>Each boot turned like its shin, placed on it and hinged to it; legs, boot feet and team tints set.</summary>
        protected override void OnEquipped()
        {
            if (playDir is null) return;
            for (int i = 0; i < 2; i++)
            {
                Rigidbody2D? shin = i < playDir.PiedsR.Length ? playDir.PiedsR[i] : null;
                if (shin is null) continue;
                if (rbBoots[i] is { } boot)
                {
                    Vector3 sole = shin.transform.TransformPoint(SoleOnShin.x, SoleOnShin.y);
                    boot.transform.SetPositionAndRotation(new Vector3(sole.x, sole.y, 0f), shin.rotation);
                    boot.position = new Vector2(sole.x, sole.y);
                    boot.rotation = shin.rotation;
                }
                if (hj[i] is { } hinge) hinge.connectedBody = shin;
                if (i < playDir.jambes.Length && playDir.jambes[i] is { } leg) leg.revSpeed = LegSpin;
                if (bootPied[i] is { } foot)
                {
                    foot.rg = playDir.tete;
                    foot.DirectionJoueur = playDir;
                }
            }
            Tint(colTeamSP_1, colTeamSp_1);
            Tint(colTeamSP_2, colTeamSp_2);
            Tint(colTeamSP_3, colTeamSp_3);
            Trails(TeamColour);
        }

        readonly GradientColorKey[] trailKeys = new GradientColorKey[2];

        Color TeamColour => colTeamIndic is not null ? colTeamIndic.At(numTeam) : Color.white;

        protected override void OnReady() => Trails(TeamColour);

        protected override void OnFired(int abilityIndex) => Trails(Color.white);

        protected override void AfterFired(int abilityIndex) => setAttack(false);

        /// <summary>The wearer's feet, balance and legs off or on together (never back on for a knocked-out fighter).</summary>
        public void setAttack(bool on) => WearerRoutines.SetStandingParts(playDir, on);

        void Tint(SpriteRenderer?[] sprites, ColorSheme? scheme)
        {
            if (scheme is null) return;
            Color c = scheme.At(numTeam);
            for (int i = 0; i < sprites.Length; i++) if (sprites[i] is { } s) s.color = c;
        }

        /// <summary>Both trails, and the flames born from now on, in <paramref name="colour"/>.</summary>
        void Trails(Color colour)
        {
            trailKeys[0] = new GradientColorKey(colour, 0f);
            trailKeys[1] = new GradientColorKey(colour, 1f);
            for (int i = 0; i < sp.Length; i++)
            {
                if (sp[i] is not { } ps) continue;
                ps.trails.colorOverLifetime.SetKeys(trailKeys, null);
                ps.main.startColor = colour;
            }
        }
    }
}

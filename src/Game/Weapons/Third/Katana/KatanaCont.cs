using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Katana
{
    /// <summary>
    /// The katana's controller: held in both hands (one grip hinge to each), steered before the arm and fire test,
    /// its blade mirrored to the side the stick points past ±0.1. The blade shows the ready colour and turns white
    /// while cooling; each firing dashes and lights the blade's fire, which goes out by itself.
    /// </summary>
    public sealed class KatanaCont : WeaponController
    {
        static readonly ControllerProfile Shape = new ControllerProfile { Claim = LimbClaim.BothHands, SpentTint = Color.white };

        /// <summary>The grips: to the first and to the second hand.</summary>
        public HingeJoint2D?[] hinges = new HingeJoint2D?[2];
        public ABILITY_CLASS? DashAttack;
        public float maniment;
        public Rigidbody2D? rbKatana;
        public Effect? fire;
        readonly StickMirror mirror = new StickMirror { DeadZone = StickMirror.WideDeadZone };

        protected override ControllerProfile Profile => Shape;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void OnStart()
        {
            if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
        }

        protected override void OnEquipped()
        {
            maniement = maniment;
            Rb = rbKatana ?? Rb;
            if (playDir is not null)
                for (int i = 0; i < hinges.Length; i++)
                    if (hinges[i] is { } h && i < playDir.mainsR.Length) h.connectedBody = playDir.mainsR[i];
            mirror.Record(System.Array.Empty<AnchoredJoint2D?>(), System.Array.Empty<Engine.Core.Transform?>(), new SpriteRenderer?[] { sp });
            fire?.Init(rbKatana, playDir, numTeam);
        }

        protected override void AfterCountDown()
        {
            if (playDir is not null) mirror.Follow(playDir.direction.x);
        }

        protected override void AfterFired(int abilityIndex) => fire?.gameObject.SetActive(true);
    }
}

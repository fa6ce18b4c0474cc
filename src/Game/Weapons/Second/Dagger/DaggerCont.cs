using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Dagger
{
    /// <summary>
    /// The dagger's controller. Its wearer keeps its momentum: every step the pelvis is pushed along its own velocity.
    /// The blade is steered by the stick at full force (no step factor) before the arm and fire test, and a release
    /// always fires the one dash. Dashes alternate between a first and a second, faster one; the tint when ready says
    /// which comes next (<c>col</c>[<see cref="numberOfUlt"/>]), light grey while cooling. The sprite flips with the
    /// stick past a ±0.1 band.
    /// </summary>
    public sealed class DaggerCont : WeaponController
    {
        public const float ImpactPush = 1006f;
        public const float ImpactCircle = 1.2f;
        public const float FlipBand = 0.1f;
        public static readonly Color Cooling = new Color(0.8f, 0.8f, 0.8f, 1f);

        /// <summary>The dash component (the one ability).</summary>
        public DaggerDash? DashAttack;
        /// <summary>The dagger's body, pushed by the steering.</summary>
        public Rigidbody2D? rbDagger;
        /// <summary>The steering force factor.</summary>
        public float maniment;
        /// <summary>Every body under the wearer, collected at equip time (the dash moves them all).</summary>
        public readonly List<Rigidbody2D> rigid = new List<Rigidbody2D>(24);
        /// <summary>Which dash comes next: 0 the first, 1 the second.</summary>
        public int numberOfUlt;

        protected override float ImpactForce => ImpactPush;
        protected override float ImpactRadius => ImpactCircle;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void Awake() => TintReady(AbilityActive);

        protected override void OnEquipped()
        {
            WearerRoutines.CollectBodies(playDir is not null ? playDir.transform : null, rigid);
        }

        protected override void OnReady() => TintReady(numberOfUlt);

        /// <summary>Momentum on the wearer's pelvis, then the steering of the blade.</summary>
        protected override void Steer()
        {
            if (playDir is not null && playDir.AvanceCorps is { } pelvis && pelvis.Exists()) pelvis.AddForce(pelvis.velocity);
            if (rbDagger is not null && maniment != 0f) rbDagger.AddForce(direction * maniment);
        }

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Cooling;
        }

        protected override void AfterCycle()
        {
            if (sp is null) return;
            if (direction.x > FlipBand) sp.flipX = false;
            else if (direction.x < -FlipBand) sp.flipX = true;
        }

        void TintReady(int index)
        {
            if (sp is not null && weapData is not null && (uint)index < (uint)weapData.col.Length) sp.color = weapData.col[index];
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Mace
{
    /// <summary>
    /// The mace's controller: one ability, the jump-and-slam <see cref="MaceAb"/>, fired with index 0. The head's
    /// band is painted in the team's colour at equip; the head itself is white when ready and dark grey from firing
    /// to the ready step. The mace is steered by <see cref="maniment"/> × 0.02 before the test in every step.
    /// </summary>
    public sealed class MaceCont : WeaponController
    {
        public static readonly Color Spent = new Color(0.2f, 0.2f, 0.2f, 1f);

        public MaceAb? DashAttack;
        public float maniment;
        public Rigidbody2D? rbMace;
        /// <summary>The team colours of the band.</summary>
        public ColorSheme? colTeam;
        /// <summary>The band tinted by team.</summary>
        public SpriteRenderer? spTeam;

        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void OnEquipped()
        {
            if (spTeam is not null && colTeam is not null) spTeam.color = colTeam.At(numTeam);
            if (sp is not null) sp.color = Color.white;
        }

        protected override void OnReady()
        {
            if (sp is not null) sp.color = Color.white;
        }

        protected override void Steer()
        {
            if (rbMace is not null && maniment != 0f) rbMace.AddForce(direction * (maniment * StepLength));
        }

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Spent;
        }
    }
}

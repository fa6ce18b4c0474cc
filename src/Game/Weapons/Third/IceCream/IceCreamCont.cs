using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.IceCream
{
    /// <summary>
    /// The ice cream's controller: the shared cycle, the cone steered before the arm and fire test, firing its one
    /// scoop shot (against the flick). The scoop on the cone shows the ready colour and turns white while cooling.
    /// </summary>
    public sealed class IceCreamCont : WeaponController
    {
        static readonly ControllerProfile Shape = new ControllerProfile { SpentTint = Color.white };

        public ABILITY_CLASS? DashAttack;
        public float maniment;
        public Rigidbody2D? rbIceCream;

        protected override ControllerProfile Profile => Shape;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;
        public override bool FiresAgainstFlick => true;

        protected override void OnStart()
        {
            if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
        }

        protected override void OnEquipped()
        {
            maniement = maniment;
            Rb = rbIceCream ?? Rb;
        }
    }
}

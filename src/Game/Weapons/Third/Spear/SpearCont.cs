using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Spear
{
    /// <summary>
    /// The spear's controller. The spear points along its local −y from the grip; the stick steers it every step.
    /// Ready, it offers a weak thrust (<c>col</c>[0]); left idle for <see cref="ChargeSteps"/> more steps it charges
    /// to a strong one (<c>col</c>[1]); grey while cooling. The strength goes to the thrust in the typeWeapon slot:
    /// 1 weak, 0 strong. The grip anchor the thrust slides is recorded once, at equip time.
    /// </summary>
    public sealed class SpearCont : WeaponController
    {
        /// <summary>Idle steps after the ready step until the strong thrust.</summary>
        public const int ChargeSteps = 150;
        public const int Weak = 1, Strong = 0;
        public static readonly Color Cooling = new Color(0.6f, 0.6f, 0.6f, 1f);

        /// <summary>The thrust (a <see cref="SpearAttack"/>).</summary>
        public ABILITY_CLASS? SpearAtt;
        /// <summary>The shaft, the second body.</summary>
        public Rigidbody2D? rbManche;
        /// <summary>True: the next thrust is weak.</summary>
        public bool weakAttack = true;

        static readonly ControllerProfile Settings = new ControllerProfile { SpentTint = Cooling, TypeSlot = TypeSlot.Strength };

        protected override ControllerProfile Profile => Settings;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => SpearAtt;

        /// <summary>The strength the next thrust carries: <see cref="Weak"/> or <see cref="Strong"/>.</summary>
        public override int Strength => weakAttack ? Weak : Strong;

        protected override void OnEquipped()
        {
            if (SpearAtt is SpearAttack thrust && hj is not null) thrust.DefaultHinge = hj.anchor;
            Show(0);
        }

        protected override void AfterCountDown()
        {
            if (TimeAbilityActive != -ChargeSteps) return;
            weakAttack = false;
            Show(1);
        }

        protected override void OnReady()
        {
            weakAttack = true;
            Show(0);
        }

        void Show(int index)
        {
            if (sp is not null && weapData is not null && (uint)index < (uint)weapData.col.Length) sp.color = weapData.col[index];
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Paintbrush
{
    /// <summary>
    /// The paintbrush's controller: one ability, the ink throw <see cref="InkAttack"/>, fired with index 0. Wet paint
    /// drips from the bristles while it is ready (in the ability's colour, as is the lamp); the paint stops and the
    /// lamp turns white while it cools. The brush is steered first in every step, start delay and cooldown
    /// included. Two contact parts (bristles and handle); the handle is a second body on the weapon's layer that takes
    /// the weapon's scale 0.1 s after equip.
    /// </summary>
    public sealed class PaintbrushCont : WeaponController
    {
        static readonly ControllerProfile profile = new ControllerProfile { ReparentsJointObject = true };

        public PaintbrushInk? InkAttack;
        /// <summary>The paint on the bristles.</summary>
        public new ParticleSystem? sp;
        public SpriteRenderer? spIndic;
        public Rigidbody2D? rbManche;

        protected override ControllerProfile Profile => profile;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => InkAttack;

        protected override void OnEquipped() => ShowReady();

        protected override void OnReady() => ShowReady();

        protected override void OnFired(int abilityIndex)
        {
            sp?.gameObject.SetActive(false);
            if (spIndic is not null) spIndic.color = Color.white;
        }

        void ShowReady()
        {
            Color c = weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length ? weapData.col[AbilityActive] : Color.white;
            if (sp is not null)
            {
                sp.main.startColor = c;
                sp.gameObject.SetActive(true);
            }
            if (spIndic is not null) spIndic.color = c;
        }
    }
}

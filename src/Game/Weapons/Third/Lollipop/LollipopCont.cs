using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Lollipop
{
    /// <summary>
    /// The lollipop's controller: the shared cycle with its one ability, the grab dash. The candy shows the ready
    /// colour with a white swirl, both dimmed (0.5 and 0.2 grey) while cooling. The stick steers the lollipop's body.
    /// </summary>
    public sealed class LollipopCont : WeaponController
    {
        public static readonly Color CandyCooling = new Color(0.5f, 0.5f, 0.5f, 1f);
        public static readonly Color SwirlCooling = new Color(0.2f, 0.2f, 0.2f, 1f);

        public ABILITY_CLASS? DashAttack;
        /// <summary>The candy [0] and its swirl [1].</summary>
        public new SpriteRenderer?[] sp = System.Array.Empty<SpriteRenderer?>();
        /// <summary>The limb slot it was equipped on: 0 the first arm, else the second.</summary>
        public int equipPartWeap;
        public float maniment;
        public Rigidbody2D? rbLollip;

        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void OnEquipped()
        {
            equipPartWeap = PartEquipped;
            maniement = maniment;
            Rb = rbLollip ?? Rb;
        }

        protected override void OnReady()
        {
            Tint(0, weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length ? weapData.col[AbilityActive] : Color.white);
            Tint(1, Color.white);
        }

        protected override void OnFired(int abilityIndex)
        {
            Tint(0, CandyCooling);
            Tint(1, SwirlCooling);
        }

        void Tint(int i, Color c)
        {
            if ((uint)i < (uint)sp.Length && sp[i] is { } s) s.color = c;
        }
    }
}

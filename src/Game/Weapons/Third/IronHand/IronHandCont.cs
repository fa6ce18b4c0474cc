using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.IronHand
{
    /// <summary>
    /// The iron hand's controller: its three powers live in one ability (<see cref="IronHandAbilities"/>), which
    /// receives the power's index in the typeWeapon slot. It draws the next power at creation and at every ready step,
    /// each of the three with equal chance (the same one may come twice running), and shows it on the knuckle gem;
    /// the gem is clear while cooling. Steered after the arm and fire test. The hand turns to the side the stick
    /// points to past ±0.05: the skin flips and the grip and the gem move to the other side of the hand's axis.
    /// </summary>
    public sealed class IronHandCont : DrawingController
    {
        public const float MirrorDeadZone = 0.05f;
        public static readonly Color Cooling = new Color(0f, 0f, 0f, 0f);

        static readonly ControllerProfile Shape = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SpentTint = Cooling,
            TypeSlot = TypeSlot.AbilityIndex,
        };

        /// <summary>The hand's picture, flipped when it faces left.</summary>
        public SpriteRenderer? spSkin;
        /// <summary>The grip anchor's y and the gem's local y as equipped.</summary>
        public float posYHj, posIndicY;

        public IronHandCont() => draw = AbilityDraw.Of(3);

        protected override ControllerProfile Profile => Shape;

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)draw.Count && Abilities.Length > 0 ? Abilities[0] : null;

        protected override void OnEquipped()
        {
            if (hj is not null) posYHj = hj.anchor.y;
            if (sp is not null) posIndicY = sp.transform.localPosition.y;
        }

        protected override void AfterCycle()
        {
            float x = direction.x;
            if (x > MirrorDeadZone) Face(false);
            else if (x < -MirrorDeadZone) Face(true);
        }

        void Face(bool left)
        {
            if (spSkin is not null) spSkin.flipX = left;
            if (hj is not null) hj.anchor = new Vector2(hj.anchor.x, left ? -posYHj : posYHj);
            if (sp is not null)
            {
                Vector3 p = sp.transform.localPosition;
                sp.transform.localPosition = new Vector3(p.x, left ? -posIndicY : posIndicY, 0f);
            }
        }
    }
}

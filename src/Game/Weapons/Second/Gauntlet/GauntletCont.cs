using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Gauntlet
{
    /// <summary>
    /// The gauntlet's controller: a power glove whose one ability, the <see cref="GauntletPower"/>, comes in five kinds.
    /// The kind is drawn at creation and again each time the cooldown ends (never at firing, so the kind that fires is
    /// the one shown) and rides to the power in the typeWeapon slot; every kind uses the tuning's entry 0. The glove
    /// shows the ready kind's colour, white while cooling. The stick steers the glove after the arm and fire test, and
    /// the skin mirrors with the stick's side past a ±0.1 band. Works on a hand or a foot.
    /// </summary>
    public sealed class GauntletCont : WeaponController
    {
        public const int KindCount = 5;
        public const float MirrorBand = 0.1f;

        /// <summary>The ready colour of each kind.</summary>
        public static readonly Color[] KindColours =
        {
            new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 1f, 1f), new Color(1f, 0f, 1f, 1f), new Color(0f, 1f, 0f, 1f), new Color(1f, 0.5f, 0f, 1f),
        };

        static readonly ControllerProfile profile = new ControllerProfile
        {
            Steering = SteerTiming.AfterArming,
            ReparentsJointObject = true,
        };

        /// <summary>The skin sprite, mirrored by the stick's side.</summary>
        public SpriteRenderer? spSkin;

        protected override ControllerProfile Profile => profile;
        protected override int FiredIndex => 0;
        protected override bool KeepsIndexOnFire => true;
        protected override int TuningIndex(int abilityIndex) => 0;
        /// <summary>The ready kind travels in the typeWeapon slot.</summary>
        protected override int TypeFor(int abilityIndex) => AbilityActive;

        /// <summary>The bullet and the ray leave against the flick; the fields are put down where they are.</summary>
        public override bool FiresAgainstFlick => AbilityActive is GauntletPower.Bullet or GauntletPower.Ray;

        protected override void Awake() => DrawKind();

        /// <summary>The glove left the controller's object at equip: it takes the weapon's team layer itself.</summary>
        protected override void OnEquipped()
        {
            if (hj is not null && hj.gameObject != gameObject) hj.gameObject.layer = gameObject.layer;
        }

        protected override void OnReady() => DrawKind();

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Color.white;
        }

        protected override void AfterCycle()
        {
            if (spSkin is null) return;
            if (direction.x > MirrorBand) spSkin.flipX = false;
            else if (direction.x < -MirrorBand) spSkin.flipX = true;
        }

        /// <summary>Draws the next kind, any of the five (repeats included), and shows its colour.</summary>
        void DrawKind()
        {
            AbilityActive = Random.Range(0, KindCount);
            if (sp is not null) sp.color = KindColours[AbilityActive];
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Potion
{
    /// <summary>
    /// The potion's controller: a flask hanging from the hand, never steered. One of its two abilities (the giant
    /// draught, the exploding flasks) is drawn at equip time and at each ready step and shown by the label's colour;
    /// the label vanishes while cooling. The flask and its label face the way the stick pointed last step: right of
    /// 0.1 upright, else flipped with the label on the other side.
    /// </summary>
    public sealed class PotionCont : WeaponController
    {
        public const int AbilityCount = 2;
        public const int Giant = 0, Flasks = 1;
        public const float FacingBeyond = 0.1f;

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            Steering = SteerTiming.None,
            SpentTint = new Color(0f, 0f, 0f, 0f),
        };

        /// <summary>The two abilities, by index.</summary>
        public ABILITY_CLASS?[] potion = System.Array.Empty<ABILITY_CLASS?>();
        public SpriteRenderer? spSkin, spIndic;
        /// <summary>Shown while the giant draught is drunk.</summary>
        public GameObject? fluidEffect;
        /// <summary>The label's local y at equip time.</summary>
        public float posSpIndic;

        protected override ControllerProfile Profile => Settings;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)potion.Length ? potion[abilityIndex] : null;

        protected override void OnEquipped()
        {
            Draw();
            if (spIndic is null) return;
            spIndic.color = ReadyColour();
            posSpIndic = spIndic.transform.localPosition.y;
        }

        protected override void AfterCountDown() => Face(direction);

        protected override void OnReady() => Draw();

        /// <summary>Draws the next ability, each with chance 1/2.</summary>
        public void Draw() => AbilityActive = Random.Range(0, AbilityCount);

        /// <summary>The flask and label upright for a stick right of 0.1, flipped (label on the other side) otherwise.</summary>
        public void Face(Vector2 stick)
        {
            bool upright = stick.x > FacingBeyond;
            if (spSkin is not null) spSkin.flipY = !upright;
            if (spIndic is null) return;
            spIndic.flipY = !upright;
            Transform t = spIndic.transform;
            t.localPosition = new Vector3(t.localPosition.x, upright ? posSpIndic : -posSpIndic, 0f);
        }

        Color ReadyColour() => weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length ? weapData.col[AbilityActive] : Color.white;
    }
}

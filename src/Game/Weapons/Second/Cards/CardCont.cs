using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Cards
{
    /// <summary>
    /// The card thrower's controller, the model of the later arsenals' cycle. It holds the type of the next card in
    /// <see cref="WeaponController.AbilityActive"/> (0 red, 1 green, 2 magenta), drawn from the seeded random stream
    /// when it is created and again at every ready step, and shows it as the tint of its top card; a throw turns the
    /// top card blank until the weapon is ready. Every type shares tuning index 0; the type goes to the ability as
    /// its typeWeapon. It steers after the arm and fire test.
    /// </summary>
    public sealed class CardCont : WeaponController
    {
        public const int Red = 0, Green = 1, Magenta = 2, TypeCount = 3;

        /// <summary>The top card's look while the weapon cools down: blank and transparent.</summary>
        public static readonly Color Spent = new Color(1f, 1f, 1f, 0f);

        protected override bool SteersBeforeArming => false;
        protected override bool ReparentsJointObject => true;

        protected override void Awake() => Draw();

        protected override void OnEquipped() => Tint(AbilityActive);

        protected override void OnReady() => Draw();

        protected override int TuningIndex(int abilityIndex) => 0;

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => Abilities.Length > 0 ? Abilities[0] : null;

        protected override int TypeFor(int abilityIndex) => abilityIndex;

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Spent;
        }

        /// <summary>Draws the next card's type with equal chances and shows it.</summary>
        void Draw()
        {
            AbilityActive = Random.Range(0, TypeCount);
            Log.Info("Cards: next card type " + AbilityActive);
            Tint(AbilityActive);
        }
    }
}

using Engine.Mathematics;
using HingeBrawl.Weapons.Core;
using Random = Engine.Mathematics.Random;

namespace HingeBrawl.Weapons.Third.Guitar
{
    /// <summary>
    /// The guitar's controller: its three kinds live in one ability (<see cref="GuitareAbilities"/>), which receives the
    /// kind in the typeWeapon slot. The next kind follows the one just used: after a strum shock any kind; after a
    /// note column a strum shock twice as often as an amp field, never another column; after an amp field a strum or
    /// a column, never another field. The body shows the next kind's colour, white while cooling; steered after the
    /// arm and fire test; its powers go along the flick.
    /// </summary>
    public sealed class GuitareCont : DrawingController
    {
        public const int Strum = 0, Column = 1, Amp = 2;

        static readonly ControllerProfile Shape = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SpentTint = Color.white,
            TypeSlot = TypeSlot.AbilityIndex,
        };

        protected override ControllerProfile Profile => Shape;

        /// <summary>The next kind after <paramref name="previous"/> (−1 at creation: any kind); an unknown kind stays.</summary>
        public static int NextKind(int previous)
        {
            switch (previous)
            {
                case -1:
                case Strum: return Random.Range(0, 3);
                case Column:
                    int k = Random.Range(0, 3);
                    return k == Column ? Strum : k;
                case Amp: return Random.Range(0, 2);
                default: return previous;
            }
        }

        protected override int NextAbility(int previous) => NextKind(previous);

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)draw.Count && Abilities.Length > 0 ? Abilities[0] : null;
    }
}

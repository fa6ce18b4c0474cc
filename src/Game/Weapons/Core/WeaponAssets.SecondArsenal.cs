using HingeBrawl.Weapons.Second.Bow;
using HingeBrawl.Weapons.Second.Cards;
using HingeBrawl.Weapons.Second.CircularSaw;
using HingeBrawl.Weapons.Second.Crossbow;
using HingeBrawl.Weapons.Second.Dagger;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The second arsenal in the draw: the saw, cards, dagger, bow and crossbow so far.</summary>
        static void RegisterSecondArsenal()
        {
            Register(10, new CircularSawTemplate());
            Register(12, new CardsTemplate());
            Register(13, new DaggerTemplate());
            Register(15, new BowTemplate());
            Register(20, new CrossbowTemplate());
            // The shells (28) are built and tested but stay out of the draw until the survival run's three-minute
            // check holds with them: with them in, a survival enemy ends up far from the spawners.
        }
    }
}

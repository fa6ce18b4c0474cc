/*
 * Gives thirteen weapon numbers their templates, each built on the spot and handed to Register
 * under its number. The numbers interleave with those of the first and third arsenals, so a gap
 * such as 14 or 19 is not free: RegisterThirdArsenal fills it.
 */
using HingeBrawl.Weapons.Second.Boots;
using HingeBrawl.Weapons.Second.Bow;
using HingeBrawl.Weapons.Second.Boxing;
using HingeBrawl.Weapons.Second.Cards;
using HingeBrawl.Weapons.Second.CircularSaw;
using HingeBrawl.Weapons.Second.Crossbow;
using HingeBrawl.Weapons.Second.Dagger;
using HingeBrawl.Weapons.Second.Flail;
using HingeBrawl.Weapons.Second.Flashlight;
using HingeBrawl.Weapons.Second.Gauntlet;
using HingeBrawl.Weapons.Second.Sabres;
using HingeBrawl.Weapons.Second.Shells;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The second arsenal in the draw, one line per weapon (kept in number order).</summary>
        static void RegisterSecondArsenal()
        {
            Register(9, new SabresTemplate());
            Register(10, new CircularSawTemplate());
            Register(11, new BootsTemplate());
            Register(12, new CardsTemplate());
            Register(13, new DaggerTemplate());
            Register(15, new BowTemplate());
            Register(16, new FlashlightTemplate());
            Register(17, new FlailTemplate());
            Register(18, new BoxingTemplate());
            Register(20, new CrossbowTemplate());
            // 28 sits in the gap the third arsenal leaves between LanceTemplate at 27 and
            // PortalGunTemplate at 29.
            Register(28, new ShellsTemplate());
            Register(34, new GauntletTemplate());
            Register(48, new ClawTemplate());
        }
    }
}

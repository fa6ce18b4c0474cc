/*
 * Fills in the weapon numbers that the first and second arsenals leave open, building one template
 * for each and passing it to Register. With 7 numbers in the first arsenal, 13 in the second and
 * 28 here, the three cover 1 to 48 with no number used twice. A new weapon therefore needs a
 * number above 48, or one that another weapon gives up.
 */
using HingeBrawl.Weapons.Third.GrapplingHook;
using HingeBrawl.Weapons.Third.Guitar;
using HingeBrawl.Weapons.Third.Gun;
using HingeBrawl.Weapons.Third.Hammer;
using HingeBrawl.Weapons.Third.Harp;
using HingeBrawl.Weapons.Third.Hoverboard;
using HingeBrawl.Weapons.Third.IceCream;
using HingeBrawl.Weapons.Third.IronHand;
using HingeBrawl.Weapons.Third.Katana;
using HingeBrawl.Weapons.Third.Lamp;
using HingeBrawl.Weapons.Third.Lance;
using HingeBrawl.Weapons.Third.LaserSword;
using HingeBrawl.Weapons.Third.Lollipop;
using HingeBrawl.Weapons.Third.Mace;
using HingeBrawl.Weapons.Third.Magnet;
using HingeBrawl.Weapons.Third.Paintbrush;
using HingeBrawl.Weapons.Third.Pickaxe;
using HingeBrawl.Weapons.Third.PortalGun;
using HingeBrawl.Weapons.Third.Potion;
using HingeBrawl.Weapons.Third.Scepter;
using HingeBrawl.Weapons.Third.Scythe;
using HingeBrawl.Weapons.Third.Shield;
using HingeBrawl.Weapons.Third.Shuriken;
using HingeBrawl.Weapons.Third.Sniper;
using HingeBrawl.Weapons.Third.Spear;
using HingeBrawl.Weapons.Third.Staff;
using HingeBrawl.Weapons.Third.Sword;
using HingeBrawl.Weapons.Third.Wheels;

namespace HingeBrawl.Weapons.Core
{
    public static partial class WeaponAssets
    {
        /// <summary>The third arsenal's weapons in the draw, one line per weapon (kept in number order).</summary>
        static void RegisterThirdArsenal()
        {
            Register(6, new HammerTemplate());
            // The type is spelt Laserswordtemplate with a small "s" in "sword", while its
            // namespace import is LaserSword; C# names are case-sensitive, so the two spellings
            // are not interchangeable.
            Register(8, new LaserswordTemplate());
            Register(14, new KatanaTemplate());
            Register(19, new LollipopTemplate());
            // 20 is skipped because RegisterSecondArsenal gives it to CrossbowTemplate.
            Register(21, new GunTemplate());
            Register(22, new SpearTemplate());
            Register(23, new ShieldTemplate());
            Register(24, new ScytheTemplate());
            Register(25, new GrapplingHookTemplate());
            Register(26, new HarpTemplate());
            Register(27, new LanceTemplate());
            Register(29, new PortalGunTemplate());
            Register(30, new PaintbrushTemplate());
            Register(31, new ShurikenTemplate());
            Register(32, new SniperTemplate());
            Register(33, new MaceTemplate());
            // The step from 33 to 35 leaves 34 to the second arsenal's GauntletTemplate.
            Register(35, new IceCreamTemplate());
            Register(36, new IronHandTemplate());
            Register(37, new SwordTemplate());
            Register(38, new LampTemplate());
            Register(39, new ScepterTemplate());
            // 40 is absent here because RegisterFirstArsenal gives it to BladesTemplate, away from
            // that arsenal's other numbers, which all lie between 1 and 7.
            Register(41, new MagnetTemplate());
            Register(42, new PotionTemplate());
            Register(43, new PickaxeTemplate());
            Register(44, new StaffTemplate());
            Register(45, new HoverboardTemplate());
            Register(46, new GuitarTemplate());
            Register(47, new WheelsTemplate());
        }
    }
}

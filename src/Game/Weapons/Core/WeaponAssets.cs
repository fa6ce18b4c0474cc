using System;
using Engine.Scenes;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Probe;
using HingeBrawl.Weapons.Third.PoolProbe;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The keys the weapon templates are loaded by: one per weapon number, plus the probe club used for trying the
    /// weapon framework and the pool probe used for trying the projectile pools. A weapon whose code has not landed has no
    /// template under its key, so the draw leaves it out.
    /// </summary>
    public static partial class WeaponAssets
    {
        public const string Prefix = "weapon/";
        public const string ProbeKey = Prefix + "probe";
        /// <summary>The pool probe, the development weapon that fires one shot of each projectile pool.</summary>
        public const string PoolsKey = Prefix + "pools";

        static readonly AssetRef[] refs = BuildRefs();
        static bool registered;

        /// <summary>The key of weapon number n (1–48).</summary>
        public static string Key(int number) => Prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>The references of weapons 1–48 by weapon index (number − 1); a fresh copy for each chooser.</summary>
        public static AssetRef[] WeaponRefs() => (AssetRef[])refs.Clone();

        /// <summary>Registers the templates that exist; safe to call more than once.</summary>
        public static void EnsureRegistered()
        {
            if (registered) return;
            registered = true;
            Assets.Register(ProbeKey, new ProbeClubTemplate());
            Assets.Register(PoolsKey, new PoolProbeTemplate());
            RegisterFirstArsenal();
            RegisterSecondArsenal();
            RegisterThirdArsenal();
        }

        /// <summary>Registers weapon number <paramref name="number"/> (1–48) for the draw.</summary>
        public static void Register(int number, Template template)
        {
            Assets.Register(Key(number), template);
            if ((uint)(number - 1) < (uint)templates.Length) templates[number - 1] = template;
        }

        static readonly Template?[] templates = new Template?[WeaponCatalog.numWeapon];

        /// <summary>The template of weapon number <paramref name="number"/> for a build that cannot wait for a load (map enemies), or null when it is not built.</summary>
        public static Template? TemplateOf(int number)
        {
            EnsureRegistered();
            return (uint)(number - 1) < (uint)templates.Length ? templates[number - 1] : null;
        }

        static AssetRef[] BuildRefs()
        {
            var r = new AssetRef[WeaponCatalog.numWeapon];
            for (int i = 0; i < r.Length; i++) r[i] = new AssetRef(Key(i + 1));
            return r;
        }
    }
}

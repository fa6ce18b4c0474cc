using System.Globalization;
using Engine.Scenes;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>
    /// The accessory templates by number and the keys they load by (<c>accessory/n</c>). Entry i of
    /// <see cref="Refs"/> is accessory i + 1, so entry 0 (none) has no template and is never loaded.
    /// </summary>
    public static class AccessoryAssets
    {
        public const string Prefix = "accessory/";

        static readonly AccessoryTemplate?[] templates = Build();
        static bool registered;

        public static string Key(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

        static AccessoryTemplate?[] Build()
        {
            var t = new AccessoryTemplate?[Content.Accessories.Last + 1];
            for (int n = Content.Accessories.None + 1; n <= Content.Accessories.Last; n++) t[n] = new AccessoryTemplate(n, AccessoryDesigns.Of(n));
            return t;
        }

        /// <summary>The template of accessory n, or null for none and numbers outside 2–47.</summary>
        public static AccessoryTemplate? TemplateOf(int number) => (uint)number < (uint)templates.Length ? templates[number] : null;

        /// <summary>The load references, entry i being accessory i + 1 (the order <c>SkinDistrib.skin</c> uses).</summary>
        public static AssetRef[] Refs()
        {
            var r = new AssetRef[Content.Accessories.Count];
            for (int i = 0; i < r.Length; i++) r[i] = new AssetRef(i == 0 ? "" : Key(i + 1));
            return r;
        }

        /// <summary>Registers every drawn accessory; safe to call more than once.</summary>
        public static void EnsureRegistered()
        {
            if (registered) return;
            registered = true;
            for (int n = Content.Accessories.None + 1; n <= Content.Accessories.Last; n++)
                if (templates[n] is { } t) Assets.Register(Key(n), t);
        }
    }
}

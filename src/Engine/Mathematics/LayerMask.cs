using System;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Mathematics
{
    /// <summary>
    /// A set of the 32 layers as a bitmask (bit n = layer n), converting implicitly to and from int.
    /// Also holds the layer name table: the game supplies its names at start-up with
    /// <see cref="SetLayerNames"/>; until then the engine's defaults apply.
    /// </summary>
    public struct LayerMask : IEquatable<LayerMask>
    {
        public int value;

        public const int LayerCount = 32;

        static readonly string[] names = DefaultNames();

        public LayerMask(int value)
        {
            this.value = value;
        }

        public static implicit operator int(LayerMask mask) => mask.value;
        public static implicit operator LayerMask(int value) => new LayerMask(value);

        /// <summary>
        /// Replaces the name table. Entry i names layer i; missing or null entries become unnamed (""),
        /// and entries past 32 are ignored with a warning. Null restores the defaults.
        /// </summary>
        public static void SetLayerNames(string[]? layerNames)
        {
            if (layerNames == null)
            {
                ResetLayerNames();
                return;
            }
            if (layerNames.Length > LayerCount)
                Log.Warning("LayerMask.SetLayerNames: " + layerNames.Length + " names given, only the first " + LayerCount + " are used.");
            for (int i = 0; i < LayerCount; i++)
                names[i] = i < layerNames.Length ? layerNames[i] ?? "" : "";
        }

        /// <summary>Restores the engine's default names.</summary>
        internal static void ResetLayerNames()
        {
            string[] defaults = DefaultNames();
            Array.Copy(defaults, names, LayerCount);
        }

        /// <summary>The layer index named name (ordinal match), or −1 when none is; an empty name never matches.</summary>
        public static int NameToLayer(string? layerName)
        {
            if (string.IsNullOrEmpty(layerName)) return -1;
            for (int i = 0; i < LayerCount; i++)
                if (string.Equals(names[i], layerName, StringComparison.Ordinal)) return i;
            return -1;
        }

        /// <summary>The name of layer, or "" for an unnamed or out-of-range layer.</summary>
        public static string LayerToName(int layer) => layer >= 0 && layer < LayerCount ? names[layer] : "";

        /// <summary>The mask of the named layers; unknown names add nothing.</summary>
        public static int GetMask(params string[] layerNames)
        {
            int mask = 0;
            if (layerNames == null) return 0;
            for (int i = 0; i < layerNames.Length; i++)
            {
                int layer = NameToLayer(layerNames[i]);
                if (layer >= 0) mask |= 1 << layer;
            }
            return mask;
        }

        static string[] DefaultNames()
        {
            var defaults = new string[LayerCount];
            for (int i = 0; i < LayerCount; i++) defaults[i] = "";
            defaults[0] = "Default";
            defaults[1] = "TransparentFX";
            defaults[2] = "Sensor";
            defaults[4] = "Water";
            defaults[5] = "Interface";
            return defaults;
        }

        public bool Equals(LayerMask other) => value == other.value;
        public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
        public override int GetHashCode() => value;
        public override string ToString() => "LayerMask(0x" + value.ToString("X8", System.Globalization.CultureInfo.InvariantCulture) + ")";
    }
}

using System;
using System.Globalization;
using Engine.Core;
using Engine.Templates;
using Object = Engine.Core.Object;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Places a loaded map in the fight scene. A built-in map is built hidden, checked, and shown only when it passes;
    /// a map whose build throws or whose checks fail is logged with its number and reason and map 21 plays instead
    /// (the test arena when 21 itself fails).
    /// </summary>
    public static class MapLoader
    {
        public const int FallbackMap = Content.Arenas.DefaultMap;

        /// <summary>Builds <paramref name="template"/> as map <paramref name="number"/>, or its fallback; returns the placed root.</summary>
        public static GameObject Place(Template template, int number)
        {
            GameObject? root = TryPlace(template, number, out string? reason);
            if (root is not null) return root;
            string what = "Map " + number.ToString(CultureInfo.InvariantCulture);
            if (number != FallbackMap)
            {
                Log.Warning(what + " cannot be played: " + reason + "; playing map " + FallbackMap.ToString(CultureInfo.InvariantCulture));
                root = TryPlace(MapRegistry.BattleOrStandIn(FallbackMap), FallbackMap, out reason);
                if (root is not null) return root;
                what = "Map " + FallbackMap.ToString(CultureInfo.InvariantCulture);
            }
            Log.Warning(what + " cannot be played: " + reason + "; playing the test arena");
            GameObject arena = Object.InstantiateInactive(MapRegistry.TestArena);
            arena.SetActive(true);
            return arena;
        }

        /// <summary>The built and shown map, or null with the reason it cannot be played.</summary>
        public static GameObject? TryPlace(Template template, int number, out string? reason)
        {
            GameObject go;
            try
            {
                go = Object.InstantiateInactive(template);
            }
            catch (Exception e)
            {
                reason = "its build failed (" + e.GetType().Name + ": " + e.Message + ")";
                return null;
            }
            reason = go.GetComponent<MapRoot>() is { } map ? MapChecks.Run(map, number) : null;
            if (reason is not null)
            {
                Object.Destroy(go);
                return null;
            }
            go.SetActive(true);
            return go;
        }
    }
}

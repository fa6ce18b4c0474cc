using Engine.Core;
using HingeBrawl.Arenas;
using Xunit;

namespace Game.Tests.Arenas.Battle
{
    /// <summary>What the battle-map tests share: a map placed as a match places it, and its pieces found.</summary>
    internal static class MapFixtures
    {
        public const int StepsPerSecond = 50;

        public static GameObject Build(int n)
        {
            GameObject? root = MapLoader.TryPlace(MapRegistry.Battle(n)!, n, out string? reason);
            Assert.True(root is not null, "map " + n + ": " + reason);
            return root!;
        }

        public static T Find<T>(GameObject root) where T : Behaviour
        {
            T? found = root.GetComponentInChildren<T>(includeInactive: true);
            Assert.NotNull(found);
            return found!;
        }
    }
}

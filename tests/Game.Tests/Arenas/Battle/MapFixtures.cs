using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Fighters;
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

        /// <summary>
        /// Puts a still computer fighter's torso at <paramref name="at"/> on map <paramref name="map"/> and holds its
        /// stick at <paramref name="stick"/> for 12 s: over the last 10 s it must move at least 1 u (or die), never
        /// pinned in a nook.
        /// </summary>
        public static void AssertNeverPinned(int map, Vector2 at, Vector2 stick)
        {
            using var fx = new Game.Tests.Fighters.FighterFixture(types: new[] { 1, -1, -1, -1 }, configure: gm => { gm.map = map; gm.HealthBar = false; });
            fx.StillComputers();
            PlayerDirection pd = fx.Fighter(0);
            fx.Steps(20);
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            mover.MoveBy(at - pd.rb2!.position);
            mover.SetVelocity(Vector2.zero);
            CharHP hp = pd.GetComponent<CharHP>()!;
            var track = new List<Vector2>();
            for (int step = 0; step < 12 * StepsPerSecond && !hp.death; step++)
            {
                pd.direction = pd.directionJoy = stick;
                fx.Steps(1);
                if (step >= 2 * StepsPerSecond) track.Add(pd.rb2.position);
            }
            if (hp.death) return;
            float far = 0f;
            foreach (Vector2 p in track) far = System.MathF.Max(far, (p - track[0]).magnitude);
            Assert.True(far >= 1f, "pinned at " + pd.rb2.position);
        }
    }
}

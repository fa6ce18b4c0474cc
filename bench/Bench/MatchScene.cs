using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Scenes;

namespace Bench
{
    /// <summary>
    /// A seeded headless match on the fight scene (the test arena, or the map given): 2 or 4 armed skill-3 computer
    /// fighters in their places, or 8 (the four places and, once the match runs, a copy of each fighter with its
    /// weapon beside it, on the same team).
    /// </summary>
    public static class MatchScene
    {
        public const float Step = 0.02f;
        /// <summary>The axe: the weapon every fighter holds unless a row asks for another.</summary>
        public const int DefaultWeapon = 1;

        public static EngineHost Build(int fighters, int seed = 3, int weapon = DefaultWeapon, int? map = null)
        {
            if (fighters != 2 && fighters != 4 && fighters != 8) throw new ArgumentOutOfRangeException(nameof(fighters), "2, 4 or 8");
            var host = EngineHost.CreateHeadless(new EngineOptions { Seed = seed, FrameDelta = Step, SystemLanguage = "en", CaptureLog = true });
            GameManager.instance = null;
            GameScenes.Register();
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.TypePl = fighters == 2 ? new[] { 3, 3, -1, -1 } : new[] { 3, 3, 3, 3 };
            gm.weaponB = gm.weaponR = gm.weaponG = gm.weaponP = weapon;
            // Without a map number the match plays the test arena (it stands in for every map not built yet).
            if (map is int m) gm.map = m;
            // Steady play: with the damage rules on and no damage, the lava and the limit strips still throw a
            // fighter back at 100 u/s but knock nobody out, so the measured steps hold the same fighters.
            gm.Damage = true;
            gm.HealthBar = true;
            gm.damageMult = 0f;
            host.LoadScene(HingeBrawl.Content.SceneNumbers.Fight);
            // The countdown holds the fighters for two steps and the weapons load a frame later.
            host.RunFrames(10);
            if (fighters == 8) CopyFighters();
            return host;
        }

        /// <summary>A copy of every fighter (and the weapon it holds) two units to its side.</summary>
        static void CopyFighters()
        {
            var living = StickmanManag.instance!.targets;
            int n = living.Count;
            for (int i = 0; i < n; i++)
            {
                GameObject original = living[i].gameObject;
                Vector3 p = original.transform.position;
                GameObject copy = Engine.Core.Object.Instantiate(original, new Vector3(p.x + (p.x < 0f ? 2.5f : -2.5f), p.y, p.z), 0f);
                copy.name = original.name + "Copy";
            }
        }

        /// <summary>Fighters still standing in the match.</summary>
        public static int Living() => StickmanManag.instance?.targets.Count ?? 0;
    }
}

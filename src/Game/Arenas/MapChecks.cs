using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// What every built-in map must keep, checked on the built map before it is played (and by the tests over every
    /// definition): harmless ground within 1 u of each spawn x below the spawn height; no lava, hazard or mine between that ground
    /// and the top of a fighter standing at a spawn; a lethal surface, its own or the scene's limits; every collider inside the declared
    /// bounds; and the <c>Terrain</c> tag only on goal sensors.
    /// </summary>
    public static class MapChecks
    {
        /// <summary>Harmless ground must come within this far of each spawn x.</summary>
        public const float SpawnGroundReach = 1f;
        /// <summary>The ground under a spawn lies at most this far below the pelvis.</summary>
        public const float SpawnDropLimit = 12f;
        /// <summary>A fighter's box at a spawn: half its width, and its soles and head top from the pelvis.</summary>
        public const float FighterHalfWidth = 0.8f;
        public const float SoleBelowPelvis = 2.95f;
        public const float HeadAbovePelvis = 3.05f;

        static readonly float[] standard = FighterPlacement.SpawnSafetyX.ToArray();
        // Maps 7, 13 and 22 keep a hazard at x 13.5–15.5: their challenge enemy stands at 11, the showcase's at 12.
        static readonly float[] hazardAtFourteen = { -10f, -6f, -4f, 4f, 10f, 11f, 12f };
        // Map 37 keeps a vent at x −5..−3: place 2 starts at −1 and the challenge enemy at 17.
        static readonly float[] ventAtMinusFour = { -10f, -6f, -1f, 4f, 10f, 17f };

        /// <summary>The spawn x that map <paramref name="number"/> must keep safe.</summary>
        public static float[] SpawnX(int number) => number switch
        {
            7 or 13 or 22 => hazardAtFourteen,
            37 => ventAtMinusFour,
            _ => standard,
        };

        /// <summary>Null when the built map passes, otherwise the first reason it fails.</summary>
        public static string? Run(MapRoot map, int number)
        {
            if (map.BuildError is not null) return "its build failed (" + map.BuildError + ")";
            MapDefinition? def = map.Definition;
            var colliders = new List<Collider2D>(64);
            map.GetComponentsInChildren(colliders, includeInactive: true);
            var scratch = new List<Vector2>(16);
            var boxes = new Rect[colliders.Count];
            for (int i = 0; i < colliders.Count; i++) boxes[i] = MapGeometry.Box(colliders[i], scratch);

            Rect bounds = def?.Bounds ?? MapDefinition.StandardBounds;
            bool lethal = def is null || def.UsesSceneLimits;
            for (int i = 0; i < colliders.Count; i++)
            {
                Collider2D c = colliders[i];
                Rect b = boxes[i];
                if (b.xMin < bounds.xMin || b.xMax > bounds.xMax || b.yMin < bounds.yMin || b.yMax > bounds.yMax)
                    return "collider " + c.gameObject.name + " lies outside the map's bounds";
                if (c.CompareTag(Tags.Terrain) && !c.isTrigger) return "collider " + c.gameObject.name + " carries the goal tag but is no goal sensor";
                if (Lethal(c)) lethal = true;
            }
            if (!lethal) return "it has no lethal surface";

            if (def is not null && !def.UsesSceneSpawns) return null;
            float pelvis = FighterPlacement.Spawn(0).y;
            foreach (float x in SpawnX(number))
            {
                // The highest harmless top under the spawn: the fighter lands there.
                float floor = float.NegativeInfinity;
                for (int i = 0; i < colliders.Count; i++)
                {
                    Rect b = boxes[i];
                    if (Harmless(colliders[i]) && b.xMax >= x - SpawnGroundReach && b.xMin <= x + SpawnGroundReach
                        && b.yMax <= pelvis && b.yMax >= pelvis - SpawnDropLimit && b.yMax > floor)
                        floor = b.yMax;
                }
                if (float.IsNegativeInfinity(floor)) return "no safe ground under the spawn at x " + Num(x);
                // Nothing that hurts between that floor and the top of the fighter's head.
                for (int i = 0; i < colliders.Count; i++)
                {
                    Rect b = boxes[i];
                    if (Dangerous(colliders[i]) && b.xMax > x - FighterHalfWidth && b.xMin < x + FighterHalfWidth
                        && b.yMax > floor && b.yMin < pelvis + HeadAbovePelvis)
                        return "a hazard (" + colliders[i].gameObject.name + ") stands in the spawn at x " + Num(x);
                }
            }
            return null;
        }

        static bool Lethal(Collider2D c) => c.GetComponent<endgame>() is not null || c.CompareTag(Tags.Lava) || c.CompareTag(Tags.Hazard);

        static bool Dangerous(Collider2D c) => Lethal(c) || c.GetComponent<Trap>() is not null;

        /// <summary>Solid, still, harmless ground: a floor or wall collider that is no trigger, no hazard and no moving piece.</summary>
        static bool Harmless(Collider2D c) =>
            !c.isTrigger && !Dangerous(c) && (c.CompareTag(Tags.Ground) || c.CompareTag(Tags.Wall))
            && c.gameObject.layer == Layers.Ground && c.GetComponentInParent<Rigidbody2D>(includeInactive: true) is null;

        static string Num(float x) => x.ToString("0.#", CultureInfo.InvariantCulture);
    }
}

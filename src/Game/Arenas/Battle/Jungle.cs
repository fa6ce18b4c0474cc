/*
 * Sets up a jungle arena with a pit in the floor and two logs that travel to and fro above it. Lay
 * draws the trees, vines and bough, then fits the ledges and the thorn pit edge to edge, and last
 * creates the logs. Each log gets a MovibleObject driven by the speed, leg and pause constants,
 * with a rope attached as its child so that both move together.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 30, a jungle: a long ledge x −32..20 and a far ledge x 26..34 with a thorn pit between them at x 20..26;
    /// two logs slung from vines swing across the middle at y 5, one each way, shoving whoever stands in their path;
    /// side pits beyond the ledges.
    /// </summary>
    public sealed class Jungle : MapDefinition
    {
        public const float LogY = 5f, LogSpeed = 5f, LogReach = 24f;
        /// <summary>
        /// Reach over speed gives seconds, times 50 steps a second: 24 / 5 * 50 = 240 steps. The
        /// cast drops any fraction, so other values may make a leg slightly shorter than LogReach.
        /// </summary>
        public const int LegSteps = (int)(LogReach / LogSpeed * 50f), PauseSteps = 100;

        static readonly MapStyle Wild = new MapStyle
        {
            Ground = new Color(0.26f, 0.20f, 0.12f),
            GroundTop = new Color(0.25f, 0.55f, 0.18f),
            Platform = new Color(0.40f, 0.28f, 0.15f),
            Wall = new Color(0.24f, 0.18f, 0.10f),
            Hazard = new Color(0.35f, 0.55f, 0.20f),
            HazardBase = new Color(0.22f, 0.16f, 0.08f),
        };
        static readonly Color Bark = new Color(0.45f, 0.30f, 0.16f, 1f);
        static readonly Color Vine = new Color(0.15f, 0.35f, 0.12f, 0.8f);

        public override string Name => "Jungle";
        public override MapStyle Style => Wild;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Trees(kit, "Canopy", -2f, 12f, ArenaPieces.BackOrder, 0.35f, -58f, -47f, -37f, -25f, -15f, -4f, 8f, 18f, 29f, 40f, 52f);
            for (int i = 0; i < 9; i++)
                ArenaPieces.Band(kit, "Vine" + i, -36f + i * 9f, -35.7f + i * 9f, 9f + (i % 3) * 2f, 30f, Vine, 6f, ArenaPieces.NearOrder);
            ArenaPieces.Band(kit, "Bough", -40f, 40f, 20f, 21.2f, new Color(0.22f, 0.16f, 0.1f, 1f), 4f, ArenaPieces.NearOrder + 1);

            kit.Ground("Ledge", -32f, 20f, 0f, 20f);
            kit.Ground("FarLedge", 26f, 34f, 0f, 20f);
            // The bed fills the gap between the ledges exactly, and the thorns stand on it from y
            // -5 to -4, so their tips stay 4 units below the ledges.
            kit.Ground("PitBed", 20f, 26f, -5f, 15f);
            kit.Hazard("Thorns", 20f, 26f, -5f, -4f);
            kit.Platform("Stump", new Vector2(-20f, 6.5f), 6f);

            for (int i = 0; i < 2; i++)
            {
                // Log 0 starts at x -18 and ends at 6; log 1 starts at 18 and ends at -6. Their
                // paths cross, but log 1 runs 2 units higher and each is 1 unit thick, which
                // leaves a gap of 1 as they pass.
                float from = i == 0 ? -LogReach * 0.5f - 6f : LogReach * 0.5f + 6f;
                GameObject log = ArenaPieces.Solid(kit, "Log" + i, new Vector2(from, LogY + 2f * i), new Vector2(6f, 1f), Bark, 0.45f);
                var swing = log.AddComponent<MovibleObject>();
                swing.Moove1 = new Vector2(i == 0 ? LogSpeed : -LogSpeed, 0f);
                // Opposite velocities over equal leg times bring the log back to its start;
                // unequal ones would let it drift a little further each cycle.
                swing.Moove2 = -swing.Moove1;
                swing.time1Max = swing.time2Max = LegSteps;
                swing.timePauseMax = PauseSteps;
                // The rope is laid out in the log's own space, and passing false keeps those
                // numbers local. It starts at the log's top, 0.5, and ends at world y 20, the
                // underside of the bough: 5 + 15 for log 0, 7 + 13 for log 1.
                ArenaPieces.Band(kit, "Log" + i + "Rope", -0.08f, 0.08f, 0.5f, 20f - LogY - 2f * i, Vine, 0f, ArenaPieces.MovingOrder - 1)
                    .transform.SetParent(log.transform, false);
            }
        }
    }
}

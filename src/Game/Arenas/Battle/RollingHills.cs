using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Arenas.Backdrop;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 27, green hills: rolling polygon ground x −40..40 broken by two valley pits at x −30..−24 and 26..32 that
    /// fall to the bottom limit and a narrow bramble hollow at the middle, lethal; two layers of hills behind drift against the camera at their own rates.
    /// </summary>
    public sealed class RollingHills : MapDefinition
    {
        const float Base = -20f, HollowHalf = 1.6f;

        static readonly MapStyle Grass = new MapStyle
        {
            Ground = new Color(0.28f, 0.45f, 0.20f),
            GroundTop = new Color(0.45f, 0.75f, 0.30f),
            Platform = new Color(0.40f, 0.30f, 0.20f),
            Wall = new Color(0.30f, 0.24f, 0.16f),
        };

        public override string Name => "RollingHills";
        public override MapStyle Style => Grass;

        protected override void Lay(MapKit kit)
        {
            GameObject far = ArenaPieces.Silhouette(kit, "FarHills", new Color(0.35f, 0.55f, 0.45f, 1f), 14f, ArenaPieces.BackOrder,
                new(-100f, 6f), new(-76f, 14f), new(-54f, 8f), new(-30f, 16f), new(-8f, 9f), new(14f, 15f), new(38f, 7f), new(62f, 14f), new(100f, 8f));
            far.AddComponent<Parralax>().Speed = 2f;
            GameObject near = ArenaPieces.Silhouette(kit, "NearHills", new Color(0.30f, 0.50f, 0.32f, 1f), 10f, ArenaPieces.FarOrder,
                new(-100f, 1f), new(-70f, 6f), new(-46f, 2f), new(-22f, 7f), new(0f, 2.5f), new(24f, 7f), new(50f, 2f), new(100f, 5f));
            near.AddComponent<ParalaxTwo>().Speed = 0.3f;

            // The ground is a chain of convex slices, each with its own sloping top.
            Hills(kit, "West", -40f, 1.5f, -36f, 2.5f, -30f, 0.5f);
            Hills(kit, "Middle", -24f, 0.5f, -18f, 2.5f, -12f, 1f, -6f, 0f, -HollowHalf, -0.6f);
            Hills(kit, "MiddleEast", HollowHalf, -0.6f, 6f, 0f, 12f, 1f, 18f, 2.8f, 22f, 2f, 26f, 0.5f);
            kit.Ground("HollowBed", -HollowHalf, HollowHalf, -3.4f, 16f);
            kit.Hazard("Brambles", -HollowHalf, HollowHalf, -3.4f, -2.6f);
            Hills(kit, "East", 32f, 0.5f, 36f, 2.2f, 40f, 1.2f);
        }

        /// <summary>Slices of ground from <paramref name="tops"/>, pairs of x and top y, down to the hills' base.</summary>
        static void Hills(MapKit kit, string name, params float[] tops)
        {
            for (int i = 0; i + 3 < tops.Length; i += 2)
                kit.Polygon(name + i / 2, new[]
                {
                    new Vector2(tops[i], Base), new Vector2(tops[i], tops[i + 1]), new Vector2(tops[i + 2], tops[i + 3]), new Vector2(tops[i + 2], Base),
                });
        }
    }
}

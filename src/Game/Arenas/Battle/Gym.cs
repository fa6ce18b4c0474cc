using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 38, an indoor gym: a court x −26..26 under a roof at y 22; the side walls stand on open doors at floor
    /// level that give onto spiked pits; springy mats on the walls above the doors and bleacher benches at y 7; a
    /// hoop over the middle with the growth pickup above it.
    /// </summary>
    public sealed class Gym : MapDefinition
    {
        public const float DoorTop = 5.5f, RoofY = 22f, WallOuter = 27.2f;
        public static readonly Vector2 PickupAt = new Vector2(0f, 17.5f);

        static readonly MapStyle Court = new MapStyle
        {
            Ground = new Color(0.45f, 0.30f, 0.18f),
            GroundTop = new Color(0.85f, 0.62f, 0.35f),
            Platform = new Color(0.55f, 0.40f, 0.30f),
            Wall = new Color(0.40f, 0.40f, 0.55f),
        };

        public override string Name => "Gym";
        public override MapStyle Style => Court;
        public override bool UsesSceneLimits => false;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Band(kit, "BackWall", -28f, 28f, 0f, RoofY, new Color(0.32f, 0.32f, 0.48f, 1f), 10f, ArenaPieces.BackOrder);
            for (int i = 0; i < 6; i++)
                ArenaPieces.Band(kit, "Window" + i, -22.5f + i * 8.5f, -19f + i * 8.5f, 15f, 19.5f, new Color(0.75f, 0.85f, 1f, 0.35f), 9.5f, ArenaPieces.FarOrder);
            ArenaPieces.Band(kit, "CourtLine", -0.08f, 0.08f, -0.3f, -0.02f, Color.white, 0f, -9);
            ArenaPieces.Shape(kit, "Hoop", new Vector2(0f, 14.2f), 1f, ArenaPieces.DetailOrder, new Vector2(4f, 4f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 1f), new Vector2(3.6f, 2.4f), new Color(1f, 1f, 1f, 0.85f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.8f), new Vector2(1.4f, 1f), new Color(0.9f, 0.3f, 0.2f, 0.9f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.4f), new Vector2(2f, 0.16f), new Color(0.95f, 0.45f, 0.15f, 1f)),
                ShapePart.Polygon(new Vector2(0f, -1.2f), new[] { new Vector2(-1f, 0.7f), new Vector2(1f, 0.7f), new Vector2(0.6f, -0.8f), new Vector2(-0.6f, -0.8f) }, new Color(1f, 1f, 1f, 0.5f)));

            kit.Ground("Court", -26f, 26f, 0f, 20f);
            // Flush with the walls' outer faces: a roof jutting past them would pin a fighter that climbs a wall
            // from the pit side in the corner under it.
            kit.Wall("Roof", -WallOuter, WallOuter, RoofY, RoofY + 1f);
            for (int side = -1; side <= 1; side += 2)
            {
                float inner = side * 26f, outer = side * WallOuter;
                kit.Wall(side < 0 ? "WallLeft" : "WallRight", Mathf.Min(inner, outer), Mathf.Max(inner, outer), DoorTop, RoofY);
                float pitMin = side < 0 ? -34f : 26f, pitMax = side < 0 ? -26f : 34f;
                kit.Ground("PitBed" + side, pitMin, pitMax, -6f, 14f);
                kit.Hazard("Pit" + side, pitMin, pitMax, -6f, -5f);
                kit.Bumper("Mat" + side, new Vector2(side * 25.4f, 10f), new Vector2(1.2f, 5f));
                kit.Platform("Bench" + side, new Vector2(side * 14f, 7f), 7f);
            }
            ArenaPieces.GrowthPickup(kit, "Growth", PickupAt);
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 26, a blue hall: a floor x −30..30 with side pits and a narrow spiked pit in its middle, two roof ledges topped at y 14.5 and two portal pairs, the
    /// floor's left end to the right roof and the floor's right end to the left roof; steps at y 7 climb between.
    /// </summary>
    public sealed class PortalHall : MapDefinition
    {
        public const float RoofY = 14f, RoofThickness = 2f, PitHalf = 1.6f;
        /// <summary>
        /// How high above the roof's top a roof portal sits: a fighter arrives there gathered at one point and its legs
        /// unfold below it, so it needs a standing fighter's height of room, or its shins come out under the roof and
        /// it hangs astride it for good. There a fighter standing on the roof walks into it with its torso.
        /// </summary>
        public const float RoofPortalHeight = 4.5f;
        public static readonly Vector2 FloorLeft = new Vector2(-25f, 1.6f), FloorRight = new Vector2(25f, 1.6f);
        public static readonly Vector2 RoofLeft = new Vector2(-25f, RoofY + 0.5f + RoofPortalHeight), RoofRight = new Vector2(25f, RoofY + 0.5f + RoofPortalHeight);

        static readonly MapStyle Hall = new MapStyle
        {
            Ground = new Color(0.16f, 0.22f, 0.42f),
            GroundTop = new Color(0.45f, 0.65f, 0.95f),
            Platform = new Color(0.22f, 0.32f, 0.58f),
            Wall = new Color(0.14f, 0.18f, 0.36f),
        };

        public override string Name => "PortalHall";
        public override MapStyle Style => Hall;

        protected override void Lay(MapKit kit)
        {
            for (int i = 0; i < 7; i++)
            {
                float x = -27f + i * 9f;
                ArenaPieces.Shape(kit, "Arch" + i, new Vector2(x, 9f), 10f, ArenaPieces.BackOrder, new Vector2(7f, 18f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -2f), new Vector2(5f, 14f), new Color(0.30f, 0.42f, 0.75f, 0.35f)),
                    new ShapePart(ShapeKind.Circle, new Vector2(0f, 5f), new Vector2(5f, 5f), new Color(0.30f, 0.42f, 0.75f, 0.35f)),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(3.2f, 0f), new Vector2(1f, 18f), new Color(0.12f, 0.16f, 0.34f, 0.8f)));
            }

            kit.Ground("FloorLeft", -30f, -PitHalf, 0f, 20f);
            kit.Ground("FloorRight", PitHalf, 30f, 0f, 20f);
            kit.Ground("PitBed", -PitHalf, PitHalf, -3f, 17f);
            kit.Hazard("Pit", -PitHalf, PitHalf, -3f, -2.2f);
            // The roofs' top at RoofY + 0.5, thick enough that a foot pressed into one comes back out on top.
            kit.Platform("RoofLeft", new Vector2(-23f, RoofY + 0.5f - RoofThickness * 0.5f), 14f, RoofThickness);
            kit.Platform("RoofRight", new Vector2(23f, RoofY + 0.5f - RoofThickness * 0.5f), 14f, RoofThickness);
            kit.Platform("StepLeft", new Vector2(-9f, 7f), 7f);
            kit.Platform("StepRight", new Vector2(9f, 7f), 7f);
            ArenaPieces.PortalPair(kit, "PortalLeftUp", FloorLeft, RoofRight);
            ArenaPieces.PortalPair(kit, "PortalRightUp", FloorRight, RoofLeft);
        }
    }
}

/*
 * Builds a yard whose floor is cut by two slots, each with a piston head that serves as floor
 * until it strikes. Lay paints the backdrop and fence, lays the three floor pieces around the
 * slots, and then fills both sides in one loop with slot bed, piston, warning stripe and mine. The
 * constants tie these together, so the slots follow the piston's place and size.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 34, a grey yard: a floor x −32..32 with side pits; mines near both ends at x ±28 and floor pistons at
    /// x ±24 that punch up 3 u and drop back, out of step with each other.
    /// </summary>
    public sealed class ConcreteYard : MapDefinition
    {
        public const float PistonX = 24f, HeadWidth = 3f, HeadHeight = 1f, Stroke = 3f, MineX = 28.5f;
        public const int LegSteps = 15, PauseSteps = 150;

        static readonly MapStyle Concrete = new MapStyle
        {
            Ground = new Color(0.38f, 0.38f, 0.40f),
            GroundTop = new Color(0.62f, 0.62f, 0.60f),
            Platform = new Color(0.45f, 0.45f, 0.48f),
            Wall = new Color(0.33f, 0.33f, 0.36f),
        };
        static readonly Color Steel = new Color(0.55f, 0.6f, 0.68f, 1f);
        static readonly Color Warning = new Color(0.95f, 0.75f, 0.15f, 1f);

        public override string Name => "ConcreteYard";
        public override MapStyle Style => Concrete;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "Blocks", new Color(0.45f, 0.45f, 0.5f, 1f), 12f, ArenaPieces.BackOrder,
                new(-90f, 3f), new(-56f, 3f), new(-56f, 15f), new(-44f, 15f), new(-44f, 6f), new(-14f, 6f), new(-14f, 12f), new(-4f, 12f), new(-4f, 6f), new(26f, 6f), new(26f, 17f), new(38f, 17f), new(38f, 4f), new(90f, 4f));
            ArenaPieces.Band(kit, "Fence", -32f, 32f, 2.5f, 2.62f, new Color(0.3f, 0.3f, 0.32f, 0.7f), 3f, ArenaPieces.NearOrder);
            // Seventeen posts 4 apart run from −32 to 32, so the first and last close the fence's
            // ends.
            for (int i = 0; i < 17; i++)
                ArenaPieces.Band(kit, "FencePost" + i, -32f + i * 4f - 0.07f, -32f + i * 4f + 0.07f, 0f, 3f, new Color(0.3f, 0.3f, 0.32f, 0.7f), 3f, ArenaPieces.NearOrder);

            // Half the head is 1.5, so the floor pieces leave gaps at ±22.5..±25.5, exactly as
            // wide as the heads.
            float half = HeadWidth * 0.5f;
            kit.Ground("YardLeft", -32f, -PistonX - half, 0f, 20f);
            kit.Ground("Yard", -PistonX + half, PistonX - half, 0f, 20f);
            kit.Ground("YardRight", PistonX + half, 32f, 0f, 20f);
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * PistonX;
                // The bed's top is at −3 − 1 = −4, which closes the slot from below and leaves 3
                // free under the resting head.
                kit.Ground("Slot" + side, x - half, x + half, -Stroke - HeadHeight, 1f);
                // Centred at y −0.5 and 1 tall, the head rests flush with the floor and rises to y
                // 3. The left side is given 150 steps and the right 75, which puts them out of
                // step.
                ArenaPieces.Piston(kit, "Piston" + side, new Vector2(x, -HeadHeight * 0.5f), new Vector2(HeadWidth, HeadHeight), 90f, Stroke, LegSteps, PauseSteps,
                    side < 0 ? PauseSteps : PauseSteps / 2, Steel);
                ArenaPieces.Band(kit, "Stripe" + side, x - 2.2f, x + 2.2f, -0.25f, -0.05f, Warning, 0f, -9);
                kit.Mine("Mine" + side, side * MineX);
            }
        }
    }
}

/*
 * Builds a sweet-shop arena of one floor, three blocks that give way and four bumpers. Lay paints
 * the lollies and the icing hills first and then sets out the playing pieces, which mirror each
 * other about x 0. The lollies come from a loop whose index alone picks place, height and colour,
 * so the map looks the same on each run.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 32, a candy world: a floor x −26..26 with side pits; candy blocks that melt away once stepped on hang at
    /// y 7 and 12, and springy gum bumpers stand at the floor's ends and in the air between.
    /// </summary>
    public sealed class CandyLand : MapDefinition
    {
        static readonly MapStyle Candy = new MapStyle
        {
            Ground = new Color(0.55f, 0.30f, 0.45f),
            GroundTop = new Color(1f, 0.75f, 0.85f),
            Platform = new Color(0.95f, 0.55f, 0.70f),
            Wall = new Color(0.50f, 0.28f, 0.42f),
        };

        public override string Name => "CandyLand";
        public override MapStyle Style => Candy;

        protected override void Lay(MapKit kit)
        {
            Color[] sweets = { new Color(1f, 0.6f, 0.75f, 0.8f), new Color(0.6f, 0.85f, 1f, 0.8f), new Color(1f, 0.9f, 0.5f, 0.8f) };
            for (int i = 0; i < 8; i++)
            {
                // The height steps through 5, 9.5, 8 and 6.5 and then repeats, while the colour
                // repeats after three, so no two of the eight lollies match.
                float x = -42f + i * 12f, h = 5f + (i * 3 % 4) * 1.5f;
                Color c = sweets[i % 3];
                // With h = 5 the stick runs from y −1 to 5 and the sweet, centred at 6 with radius
                // 2, from 4 to 8, which hides the joint and exactly fills the 9 tall picture.
                ArenaPieces.Shape(kit, "Lolly" + i, new Vector2(x, h * 0.5f + 1f), 10f, ArenaPieces.BackOrder, new Vector2(4f, h + 4f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -1.5f), new Vector2(0.35f, h + 1f), new Color(1f, 1f, 1f, 0.7f)),
                    new ShapePart(ShapeKind.Circle, new Vector2(0f, h * 0.5f), new Vector2(4f, 4f), c),
                    new ShapePart(ShapeKind.Ring, new Vector2(0f, h * 0.5f), new Vector2(2.6f, 2.6f), new Color(1f, 1f, 1f, 0.6f), 0.3f));
            }
            ArenaPieces.Silhouette(kit, "IcingHills", new Color(0.95f, 0.85f, 0.9f, 0.5f), 8f, ArenaPieces.FarOrder,
                new(-90f, 0f), new(-60f, 3f), new(-40f, 1f), new(-20f, 4f), new(0f, 1.5f), new(20f, 4f), new(40f, 1f), new(60f, 3f), new(90f, 0f));

            kit.Ground("Floor", -26f, 26f, 0f, 20f);
            kit.ShrinkingBlock("CandyLeft", -13f, 7f);
            kit.ShrinkingBlock("CandyRight", 13f, 7f);
            kit.ShrinkingBlock("CandyTop", 0f, 12f);
            // Covers x −25.5..−23.5 and y 0..3, so it rests on the floor half a unit in from the
            // drop.
            kit.Bumper("GumLeft", new Vector2(-24.5f, 1.5f), new Vector2(2f, 3f));
            kit.Bumper("GumRight", new Vector2(24.5f, 1.5f), new Vector2(2f, 3f));
            kit.Bumper("GumHighLeft", new Vector2(-22f, 11f), new Vector2(3f, 1.4f));
            kit.Bumper("GumHighRight", new Vector2(22f, 11f), new Vector2(3f, 1.4f));
        }
    }
}

/*
 * Builds the plainest arena, a single floor with open ends and nothing else to stand on. Lay
 * paints two mountain layers, gives each its own DefaultParallax, then lays the floor and
 * decorates it with columns and stone joints. Style is not overridden here, so the colours come
 * from the base class.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Backdrop;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 21, the default map: a flat stone floor x −28..28 between two columns, lethal drops at both sides down to
    /// the bottom limit, and a range of mountains behind that follows the camera.
    /// </summary>
    public sealed class ClassicArena : MapDefinition
    {
        static readonly Color Column = new Color(0.30f, 0.32f, 0.42f, 1f);

        public override string Name => "ClassicArena";

        protected override void Lay(MapKit kit)
        {
            GameObject far = ArenaPieces.Silhouette(kit, "Mountains", new Color(0.28f, 0.30f, 0.55f, 1f), 14f, ArenaPieces.BackOrder,
                new(-100f, 4f), new(-78f, 18f), new(-64f, 9f), new(-48f, 22f), new(-30f, 8f), new(-12f, 20f), new(4f, 10f), new(22f, 24f), new(40f, 9f), new(58f, 19f), new(78f, 7f), new(100f, 14f));
            // The far layer gets 0.7 and the nearer one 0.45; the difference makes them slide
            // against each other and gives depth. Equal speeds would flatten them into one
            // picture.
            far.AddComponent<DefaultParallax>().Speed = 0.7f;
            ArenaPieces.Shape(kit, "Snow", new Vector2(22f, 22.6f), 13.9f, ArenaPieces.BackOrder + 1, new Vector2(6f, 3f),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-2.6f, -1.3f), new Vector2(0f, 1.4f), new Vector2(2.6f, -1.3f) }, new Color(0.85f, 0.88f, 1f, 0.9f)));
            GameObject near = ArenaPieces.Silhouette(kit, "Foothills", new Color(0.22f, 0.24f, 0.40f, 1f), 11f, ArenaPieces.FarOrder,
                new(-100f, 0f), new(-70f, 6f), new(-44f, 2f), new(-20f, 7f), new(6f, 1f), new(30f, 6f), new(56f, 1f), new(100f, 5f));
            near.AddComponent<DefaultParallax>().Speed = 0.45f;

            kit.Ground("Floor", -28f, 28f, 0f, 20f);
            for (int side = -1; side <= 1; side += 2)
            {
                // At ±26.5 with a width of 2.6 a column covers 25.2..27.8, just inside the floor's
                // edge at 28. Its centre at y 6 is half its height, so the foot rests on the
                // floor.
                float x = side * 26.5f;
                ArenaPieces.Shape(kit, side < 0 ? "ColumnLeft" : "ColumnRight", new Vector2(x, 6f), 2f, ArenaPieces.DetailOrder, new Vector2(2.6f, 12f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0f), new Vector2(1.6f, 11f), Column),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 5.6f), new Vector2(2.6f, 0.8f), Column),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -5.6f), new Vector2(2.4f, 0.8f), Column),
                    new ShapePart(ShapeKind.Circle, new Vector2(0f, 6.6f), new Vector2(1.1f, 1.4f), new Color(1f, 0.7f, 0.25f, 0.9f)));
            }
            // Seven thin lines at x −24 to 24 split the floor's face into blocks. They start 0.4
            // below the surface, leaving its top edge unbroken.
            for (int i = 0; i < 7; i++)
                ArenaPieces.Band(kit, "Joint" + i, -24f + i * 8f - 0.06f, -24f + i * 8f + 0.06f, -3f, -0.4f, new Color(0f, 0f, 0f, 0.25f), 0f, -9);
        }
    }
}

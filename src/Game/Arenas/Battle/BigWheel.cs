/*
 * Builds an arena where four platforms ride a slowly turning wheel above a walled floor. Lay puts
 * down the backdrop, the floor with its trench, the walls and the pylon, and then the wheel. The
 * wheel is a bare parent placed at Hub; the painted rim and the gondolas are its children, so the
 * one RotationMiddle on the parent carries them all. Hub and WheelRadius set both the painting and
 * the gondola places, which keeps the two in line.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 22, a fairground at night and a health-bar map: a walled floor x −30..30 under a giant wheel (r 16, one
    /// turn in 180 s) carrying four gondola platforms; a pylon at x 13.5–15.5 whose live coil is lethal, and the
    /// one other lethal part, a small spike trench at x −26..−22 near the left wall.
    /// </summary>
    public sealed class BigWheel : MapDefinition
    {
        /// <summary>
        /// The circle's lowest point is 19 − 16 = 3, so a level gondola 0.7 thick passes with its
        /// underside at y 2.65, clear of the floor at 0. A larger radius or a lower Hub eats into
        /// that gap.
        /// </summary>
        public const float WheelRadius = 16f;
        public static readonly Vector2 Hub = new Vector2(0f, 19f);

        static readonly MapStyle Fair = new MapStyle
        {
            Ground = new Color(0.20f, 0.16f, 0.28f),
            GroundTop = new Color(0.85f, 0.45f, 0.55f),
            Platform = new Color(0.85f, 0.35f, 0.30f),
            Wall = new Color(0.26f, 0.20f, 0.34f),
        };
        static readonly Color Spoke = new Color(0.75f, 0.75f, 0.9f, 0.55f);

        public override string Name => "BigWheel";
        public override MapStyle Style => Fair;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "Tents", new Color(0.16f, 0.12f, 0.26f, 1f), 12f, ArenaPieces.BackOrder,
                new(-90f, 2f), new(-60f, 2f), new(-52f, 9f), new(-44f, 2f), new(-38f, 7f), new(-32f, 2f), new(32f, 2f), new(38f, 10f), new(46f, 2f), new(56f, 6f), new(64f, 2f), new(90f, 2f));
            for (int i = 0; i < 12; i++)
            {
                Color bulb = i % 3 == 0 ? new Color(1f, 0.85f, 0.3f, 0.9f) : i % 3 == 1 ? new Color(0.4f, 0.9f, 1f, 0.9f) : new Color(1f, 0.4f, 0.6f, 0.9f);
                ArenaPieces.Shape(kit, "Bulb" + i, new Vector2(-27.5f + i * 5f, 11.5f - Mathf.Abs(i - 5.5f) * 0.25f), 1f, ArenaPieces.DetailOrder, new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.5f, 0.5f), bulb));
            }

            kit.Ground("FloorLeft", -30f, -26f, 0f, 20f);
            kit.Ground("Floor", -22f, 30f, 0f, 20f);
            kit.Ground("TrenchBed", -26f, -22f, -3f, 17f);
            kit.Hazard("Trench", -26f, -22f, -3f, -2.2f);
            kit.Wall("WallLeft", -31.5f, -30f, 0f, 12f);
            kit.Wall("WallRight", 30f, 31.5f, 0f, 12f);

            // The pylon: a harmless steel mast with a live coil on top.
            kit.Wall("Pylon", 13.5f, 15.5f, 0f, 6.5f);
            kit.Hazard("PylonCoil", 13.5f, 15.5f, 6.5f, 7.4f);

            GameObject wheel = kit.Piece("Wheel", Hub, "", Content.Layers.Scenery);
            var parts = new ShapePart[10];
            parts[0] = new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(WheelRadius * 2f, WheelRadius * 2f), Spoke, 0.5f);
            parts[1] = new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(WheelRadius * 1.3f, WheelRadius * 1.3f), Spoke, 0.25f);
            // Each bar spans the full diameter, so eight of them at 22.5° steps cover half a turn
            // and show as sixteen spokes.
            for (int i = 0; i < 8; i++)
                parts[i + 2] = new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(WheelRadius * 2f, 0.25f), Spoke, 0f, i * 22.5f);
            var rim = new GameObject("WheelRim") { layer = Content.Layers.Scenery };
            rim.transform.SetParent(wheel.transform, false);
            rim.transform.localPosition = new Vector3(0f, 0f, 3f);
            var sr = rim.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("WheelRim", new Vector2(WheelRadius * 2f, WheelRadius * 2f), new Vector2(0.5f, 0.5f), parts);
            sr.sortingOrder = ArenaPieces.FarOrder;
            for (int i = 0; i < 4; i++)
            {
                // For i = 0 the angle is 45°, which puts the gondola 11.31 right of and above the
                // hub, at (11.31, 30.31); the others follow at quarter turns.
                float a = (45f + i * 90f) * Mathf.Deg2Rad;
                GameObject gondola = kit.Platform("Gondola" + i, Hub + new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * WheelRadius, 4.5f, 0.7f, moving: true);
                // Passing true keeps the world place worked out above; with false that place would
                // be read as an offset from the wheel, adding Hub twice.
                gondola.transform.SetParent(wheel.transform, true);
                // A child turns with its parent, so without a correction of its own each platform
                // would tip over as the wheel goes round.
                gondola.AddComponent<KeepLevel>();
            }
            wheel.AddComponent<RotationMiddle>();
            // Centred at y 9.5 and 19 tall, the stand reaches from the floor to the hub; the inner
            // points at (0, 7) and (±6.5, −9.5) cut it into two legs.
            ArenaPieces.Shape(kit, "Stand", new Vector2(0f, 9.5f), 3.5f, ArenaPieces.FarOrder - 1, new Vector2(16f, 19f),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-8f, -9.5f), new Vector2(-0.5f, 9.5f), new Vector2(0.5f, 9.5f), new Vector2(8f, -9.5f), new Vector2(6.5f, -9.5f), new Vector2(0f, 7f), new Vector2(-6.5f, -9.5f) }, new Color(0.5f, 0.5f, 0.65f, 0.7f)));
        }
    }
}

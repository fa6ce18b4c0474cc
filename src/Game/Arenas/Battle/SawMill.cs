/*
 * Builds the sawmill arena through the kit that Lay receives: backdrop first, then the floor
 * pieces and slot beds, then the saws. Blade makes a saw complete with collider, sprite and spin,
 * and returns its object, which Lay uses just for the loop saw, adding a HexPathFollower and six
 * stops to it. The class only sets things up; movement is left to the attached components. Floor
 * edges, slot beds and blade centres are separate literals that must agree, so move them together.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 13: a sawmill at night, floor x −30..30 with side pits. Two lethal blades spin in floor slots at x 14.5
    /// (the slot x 13.5..15.5) and −22, and a third saw goes round a hexagon above the centre, high enough that it
    /// never touches a standing fighter at a spawn place.
    /// </summary>
    public sealed class SawMill : MapDefinition
    {
        public const float BladeRadius = 1f;
        /// <summary>
        /// The lowest stops lie 5 × sin 60° = 4.33 below this centre, at y 10.17; with the loop
        /// saw's radius of 1.2 its collider reaches down to about y 8.97. Lowering the centre or
        /// enlarging LoopRadius eats into that headroom over the floor at y 0.
        /// </summary>
        public static readonly Vector2 LoopCentre = new Vector2(0f, 14.5f);
        public const float LoopRadius = 5f;

        static readonly MapStyle Mill = new MapStyle
        {
            Ground = new Color(0.34f, 0.24f, 0.16f),
            GroundTop = new Color(0.70f, 0.52f, 0.30f),
            Platform = new Color(0.44f, 0.30f, 0.18f),
            Wall = new Color(0.28f, 0.20f, 0.14f),
        };
        static readonly Color Steel = new Color(0.78f, 0.80f, 0.86f);

        public override string Name => "SawMill";
        public override MapStyle Style => Mill;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "Forest", new Color(0.02f, 0.14f, 0.26f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 4f), new(-74f, 10f), new(-70f, 4f), new(-60f, 5f), new(-56f, 12f), new(-52f, 5f), new(-40f, 4f), new(-36f, 9f), new(-32f, 4f),
                new(30f, 4f), new(34f, 11f), new(38f, 4f), new(50f, 5f), new(54f, 9f), new(58f, 5f), new(70f, 4f), new(74f, 12f), new(78f, 4f), new(80f, 4f));
            BattleArt.Skyline(kit, "MillShed", new Color(0.10f, 0.14f, 0.24f, 1f), 0f, 10f, BattleArt.FarOrder, 0f, 50f, 20f);
            BattleArt.Shape(kit, "ShedRoof", new Vector2(0f, 24f), 10f, BattleArt.FarOrder + 1, new Vector2(54f, 6f),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-27f, -3f), new Vector2(0f, 3f), new Vector2(27f, -3f) }, new Color(0.10f, 0.14f, 0.24f, 1f)));
            for (int i = 0; i < 3; i++)
                BattleArt.Shape(kit, "Logs" + i, new Vector2(-26f + i * 1.3f, 0.6f + (i % 2) * 0.9f), 0.5f, -12, new Vector2(1.2f, 1.2f),
                    new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.2f, 1.2f), new Color(0.55f, 0.38f, 0.2f, 1f)),
                    new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(0.7f, 0.7f), new Color(0.4f, 0.26f, 0.14f, 1f), 0.08f));

            // The three floor pieces leave gaps at x −23..−21 and 13.5..15.5, each exactly one
            // blade diameter wide; the shallower slot beds below close them at y −1.2, so the gaps
            // are not open pits.
            kit.Ground("FloorLeft", -30f, -23f, 0f, 20f);
            kit.Ground("FloorMiddle", -21f, 13.5f, 0f, 20f);
            kit.Ground("FloorRight", 15.5f, 30f, 0f, 20f);
            kit.Ground("SlotLeft", -23f, -21f, -1.2f, 2.8f);
            kit.Ground("SlotRight", 13.5f, 15.5f, -1.2f, 2.8f);
            // With its centre at y −0.3 and radius 1, the collider stands 0.7 above the floor,
            // while its lowest point, y −1.3, dips 0.1 into the slot bed.
            Blade(kit, "BladeSlot", new Vector2(14.5f, -0.3f), BladeRadius);
            Blade(kit, "BladeLeft", new Vector2(-22f, -0.3f), BladeRadius);

            // The saw starts exactly on stop 0, at angle 0, which is why the current waypoint is
            // set to 1 below: stop 0 would be a target it has already reached.
            GameObject loose = Blade(kit, "LoopSaw", LoopCentre + new Vector2(LoopRadius, 0f), 1.2f);
            var path = loose.AddComponent<HexPathFollower>();
            path.moveSpeed = 3f;
            var stops = new Transform?[6];
            for (int i = 0; i < 6; i++)
            {
                float a = i * 60f * Mathf.Deg2Rad;
                // Stops are pieces of their own, not children of the saw, so they stay put while
                // it travels. Stop 1, at 60°, is at (2.5, 18.83).
                stops[i] = kit.Piece("LoopStop" + i, LoopCentre + new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * LoopRadius).transform;
            }
            path.waypoints = stops;
            path.currentWaypoint = 1;
            var track = new ShapePart[6];
            for (int i = 0; i < 6; i++)
            {
                float a = (i * 60f + 30f) * Mathf.Deg2Rad;
                // Each bar is centred on a hexagon side: the midpoint is at radius × cos 30°
                // (0.866), or 4.33, and a side is as long as the radius. The turn is the
                // midpoint's angle plus 90°, so bar 0, at 30°, is turned 120° and lies along the
                // side from stop 0 to stop 1.
                track[i] = new ShapePart(ShapeKind.Rectangle, new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * LoopRadius * 0.866f, new Vector2(LoopRadius, 0.15f), new Color(0.35f, 0.3f, 0.3f, 0.8f), 0f, i * 60f + 120f);
            }
            BattleArt.Shape(kit, "LoopTrack", LoopCentre, 1f, -12, new Vector2(LoopRadius * 2f, LoopRadius * 2f), track);
        }

        /// <summary>A spinning lethal blade: a circle on the ground layer with the hazard tag, kinematic as it turns.</summary>
        static GameObject Blade(MapKit kit, string name, Vector2 at, float radius)
        {
            GameObject go = kit.Piece(name, at, Tags.Hazard, Layers.Ground);
            go.AddComponent<CircleCollider2D>().radius = radius;
            MapKit.Kinematic(go);
            // Slots 0 and 1 hold the disc and hub and the other eight the teeth, hence the i + 2
            // below; changing the tooth count means changing the array size, the loop limit and
            // the 45° step together.
            var teeth = new ShapePart[10];
            teeth[0] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(radius * 1.8f, radius * 1.8f), Steel);
            teeth[1] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(radius * 0.5f, radius * 0.5f), new Color(0.3f, 0.3f, 0.35f, 1f));
            for (int i = 0; i < 8; i++)
            {
                float a = i * 45f * Mathf.Deg2Rad;
                // Taking off 90° turns the triangle's upward tip outward. Tips reach 0.9 + 0.2 =
                // 1.1 radii, which the 2.2-radius sprite size just fits, so they show a tenth of a
                // radius beyond the collider.
                teeth[i + 2] = new ShapePart(ShapeKind.Triangle, new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * radius * 0.9f, new Vector2(radius * 0.5f, radius * 0.4f), Steel, 0f, i * 45f - 90f);
            }
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(radius * 2.2f, radius * 2.2f), new Vector2(0.5f, 0.5f), teeth);
            sr.sortingOrder = -12;
            go.AddComponent<endgame>();
            go.AddComponent<SawRotateItself>();
            return go;
        }
    }
}

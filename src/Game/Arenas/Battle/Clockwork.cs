/*
 * Builds a clock tower arena whose two turning beams flank a hanging floor. Lay paints the clock
 * and the gears, lays the floor and then calls Beam once for each side, with the component that
 * drives that beam as the type argument. GearAt builds each gear as one picture from ten parts, so
 * a gear turns as a single object. Beam and GearAt keep no state; what differs between pieces is
 * passed in.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 5: inside a clock tower. The floor x −16..18 hangs between two swinging beams, 14 u long, turning full turns
    /// about pivots at (−24, 8) and (24, 8), one way and then the other; ride one and be thrown off at the top of its
    /// turn. The side pits fall to the bottom limit.
    /// </summary>
    public sealed class Clockwork : MapDefinition
    {
        /// <summary>
        /// Half of it, 7, is the reach from the pivot. The nearest floor corner, (18, 0), lies 10
        /// away from the right pivot at (24, 8), so the beams turn clear of the floor; check this
        /// again when changing length, pivots or floor.
        /// </summary>
        public const float BeamLength = 14f;

        static readonly MapStyle Brass = new MapStyle
        {
            Ground = new Color(0.35f, 0.24f, 0.18f),
            GroundTop = new Color(0.85f, 0.66f, 0.32f),
            Platform = new Color(0.55f, 0.40f, 0.22f),
            Wall = new Color(0.28f, 0.20f, 0.16f),
        };
        static readonly Color Gear = new Color(0.30f, 0.30f, 0.45f, 0.55f);

        public override string Name => "Clockwork";
        public override MapStyle Style => Brass;

        protected override void Lay(MapKit kit)
        {
            // Each hand is offset by half its length, 4 for the 8 long one and 3 for the 6 long
            // one, so both start at the centre of the face.
            BattleArt.Shape(kit, "ClockFace", new Vector2(0f, 18f), 13f, BattleArt.BackOrder, new Vector2(26f, 26f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(26f, 26f), new Color(0.85f, 0.85f, 0.9f, 0.35f)),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(26f, 26f), new Color(0.3f, 0.25f, 0.35f, 0.8f), 1f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 4f), new Vector2(0.7f, 8f), new Color(0.2f, 0.2f, 0.3f, 0.8f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(3f, 0f), new Vector2(6f, 0.5f), new Color(0.2f, 0.2f, 0.3f, 0.8f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.4f, 1.4f), new Color(0.2f, 0.2f, 0.3f, 0.9f)));
            GearAt(kit, "GearLeft", new Vector2(-34f, 20f), 12f);
            GearAt(kit, "GearRight", new Vector2(34f, 4f), 10f);
            GearAt(kit, "GearLow", new Vector2(-14f, -10f), 9f);

            kit.Ground("Floor", -16f, 18f, 0f, 3f);
            // The floor is 3 deep, so this strip straddles its lower edge at y −3 and stops 1
            // short of either end.
            BattleArt.Band(kit, "Chain", -15f, 17f, -3.2f, -2.8f, new Color(0.25f, 0.2f, 0.15f, 1f), 0f, -11);
            Beam<LeanRotateArround>(kit, "BeamLeft", new Vector2(-24f, 8f));
            Beam<LeanRotateRight>(kit, "BeamRight", new Vector2(24f, 8f));
        }

        /// <summary>
        /// The pivot is used as the platform's centre, so the beam reaches equally far to both
        /// sides. The hub is a decal on the beam at its local zero, the one point that stays put
        /// while the beam turns.
        /// </summary>
        static void Beam<T>(MapKit kit, string name, Vector2 pivot) where T : TurnChain, new()
        {
            GameObject beam = kit.Platform(name, pivot, BeamLength, 0.9f, moving: true);
            beam.AddComponent<T>();
            BattleArt.Decal(beam, name + "Hub", Vector2.zero, BattleArt.MovingOrder + 20, new Vector2(1.6f, 1.6f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.6f, 1.6f), new Color(0.25f, 0.2f, 0.15f, 1f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.6f, 0.6f), new Color(0.9f, 0.7f, 0.3f, 1f)));
        }

        static void GearAt(MapKit kit, string name, Vector2 at, float size)
        {
            var parts = new ShapePart[10];
            parts[0] = new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(size * 0.8f, size * 0.8f), Gear, size * 0.18f);
            parts[1] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(size * 0.2f, size * 0.2f), Gear);
            for (int i = 0; i < 8; i++)
            {
                // Cos and Sin need radians, but the part's own rotation is given in degrees. For
                // size 12 a tooth reaches from 4.2 to 5.88 out, overlapping the ring's outer edge
                // at 4.8 and staying inside the picture's half width of 6.
                float a = i * 45f * Mathf.Deg2Rad;
                parts[i + 2] = new ShapePart(ShapeKind.Rectangle, new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * size * 0.42f, new Vector2(size * 0.14f, size * 0.14f), Gear, 0f, i * 45f);
            }
            GameObject gear = BattleArt.Shape(kit, name, at, 12f, BattleArt.FarOrder, new Vector2(size, size), parts);
            gear.AddComponent<SawRotateItself>();
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The kit's test map, outside the numbered maps and the random pool (<c>--map test</c>): a sandy yard x −30..18
    /// with a mine at x −20, a bumper pillar at the left edge, a shrinking bridge over a spike pit at x 18..24 to a
    /// far ledge, crates raining from above and meteors falling from the sky; drops at both ends end on the limits.
    /// </summary>
    public sealed class ProvingGround : MapDefinition
    {
        static readonly MapStyle Sand = new MapStyle
        {
            Ground = new Color(0.45f, 0.36f, 0.26f),
            GroundTop = new Color(0.80f, 0.68f, 0.42f),
            Platform = new Color(0.52f, 0.40f, 0.27f),
            Wall = new Color(0.36f, 0.29f, 0.22f),
        };

        public override string Name => "ProvingGround";

        public override MapStyle Style => Sand;

        protected override void Lay(MapKit kit)
        {
            Backdrop(kit);
            Flags(kit);

            kit.Ground("Yard", -30f, 18f, 0f);
            kit.Ground("FarLedge", 23.5f, 32f, 0f);
            kit.ShrinkingBlock("Bridge", 20.74f, 0f);
            kit.Ground("PitFloor", 17.5f, 24f, -7f, 1f);
            kit.Hazard("PitSpikes", 18f, 23.5f, -7f, -6f);
            kit.Platform("Perch", new Vector2(0f, 7f), 10f);

            kit.Mine("Mine", -20f);
            kit.Bumper("Bumper", new Vector2(-29f, 3f), new Vector2(2f, 6f));

            kit.Add<Createrrain>("CrateRain", new Vector2(0f, 24f), s =>
            {
                s.bloc = MapKit.Crate();
                s.pooledAmount = 3;
                s.TimeDepartBloc = 3f;
                s.fireTime = 6f;
                s.MinPosition = -16f;
                s.MaxPosition = 16f;
                s.hauteurObjectmin = 22f;
                s.hauteurObjectmax = 26f;
            }, Layers.Scenery);
            MeteoreApparition meteors = kit.Add<MeteoreApparition>("MeteorShower", new Vector2(0f, 40f), s =>
            {
                s.pooledAmount = 3;
                s.fireTime = 8f;
                s.MinPosition = -24f;
                s.MaxPosition = 24f;
            }, Layers.Scenery);
            meteors.bloc = kit.Meteor(meteors.transform);
        }

        /// <summary>A low sun over two rows of dunes.</summary>
        static void Backdrop(MapKit kit)
        {
            kit.Scenery("Sun", new Vector2(16f, 12f), ShapeSprite.Composite("Sun", new Vector2(14f, 14f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(14f, 14f), new Color(1f, 0.8f, 0.45f, 0.12f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(9f, 9f), new Color(1f, 0.8f, 0.45f, 0.2f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(5.5f, 5.5f), new Color(1f, 0.86f, 0.55f, 1f))), Color.white, 20f, -95);
            kit.Scenery("FarDunes", new Vector2[]
            {
                new(70f, -40f), new(-70f, -40f), new(-70f, 4f), new(-58f, 8f), new(-40f, 5f), new(-22f, 10f), new(-4f, 4f), new(16f, 9f), new(34f, 3f), new(52f, 7f), new(70f, 4f),
            }, new Color(0.55f, 0.40f, 0.36f, 0.55f), 9f, -70);
            kit.Scenery("NearDunes", new Vector2[]
            {
                new(70f, -40f), new(-70f, -40f), new(-70f, 1.5f), new(-50f, 4f), new(-32f, 1f), new(-12f, 5f), new(6f, 1.5f), new(24f, 4.5f), new(40f, 0.5f), new(58f, 3f), new(70f, 1f),
            }, new Color(0.42f, 0.30f, 0.30f, 0.7f), 6f, -65);
        }

        /// <summary>Pennants on poles along the yard, in the team colours.</summary>
        static void Flags(MapKit kit)
        {
            float[] xs = { -24f, -8f, 8f, 28f };
            Color[] colours = { new Color(0f, 0.5f, 1f), new Color(1f, 0f, 0f), new Color(0f, 0.8f, 0.2f), new Color(0.5f, 0f, 1f) };
            for (int i = 0; i < xs.Length; i++)
            {
                Color c = colours[i];
                kit.Scenery("Flag" + i, new Vector2(xs[i], 3.5f), ShapeSprite.Composite("Flag", new Vector2(2f, 7f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(-0.9f, 0f), new Vector2(0.15f, 7f), new Color(0.25f, 0.2f, 0.18f, 1f)),
                    ShapePart.Polygon(new Vector2(-0.2f, 2.6f), new[] { new Vector2(-0.6f, 0.8f), new Vector2(1.2f, 0f), new Vector2(-0.6f, -0.8f) }, new Color(c.r, c.g, c.b, 0.9f))),
                    Color.white, 2f, -30);
            }
        }
    }
}

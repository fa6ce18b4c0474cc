using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Backdrop;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 3: five rock islands floating in a black void over a drifting star field. The centre island x −14..18 holds
    /// the spawns, two inner islands sit a little higher, and the two outer islands are linked by a pair of portals
    /// that stay open all match. Every fall ends on the bottom limit.
    /// </summary>
    public sealed class StarVoid : MapDefinition
    {
        static readonly MapStyle Rock = new MapStyle
        {
            Ground = new Color(0.30f, 0.26f, 0.38f),
            GroundTop = new Color(0.62f, 0.55f, 0.85f),
            Platform = new Color(0.34f, 0.30f, 0.44f),
            Wall = new Color(0.24f, 0.20f, 0.32f),
        };

        public override string Name => "StarVoid";
        public override MapStyle Style => Rock;

        protected override void Lay(MapKit kit)
        {
            GameObject far = BattleArt.Stars(kit, "FarStars", Rect.MinMaxRect(-80f, -30f, 100f, 50f), 180, 14f, BattleArt.BackOrder, BackgroundScroller.Span);
            far.AddComponent<BackgroundScroller>().scrollSpeed = 0.4f;
            GameObject near = BattleArt.Stars(kit, "NearStars", Rect.MinMaxRect(-80f, -30f, 100f, 50f), 63, 12f, BattleArt.FarOrder, BackgroundScroller.Span);
            near.AddComponent<BackgroundScroller>().scrollSpeed = 1.1f;
            BattleArt.Shape(kit, "Planet", new Vector2(26f, 22f), 13f, BattleArt.FarOrder + 1, new Vector2(14f, 8f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(7f, 7f), new Color(0.45f, 0.35f, 0.7f, 1f)),
                new ShapePart(ShapeKind.Circle, new Vector2(1f, 0.8f), new Vector2(5.4f, 5.4f), new Color(0.55f, 0.45f, 0.8f, 1f)),
                new ShapePart(ShapeKind.Ellipse, Vector2.zero, new Vector2(13f, 1.6f), new Color(0.8f, 0.7f, 1f, 0.45f), 0f, -12f));

            Island(kit, "Centre", -14f, 18f, 0f, 5f);
            Island(kit, "InnerLeft", -27f, -19f, 3f, 3f);
            Island(kit, "InnerRight", 23f, 31f, 3f, 3f);
            Island(kit, "OuterLeft", -44f, -35f, 6f, 3f);
            Island(kit, "OuterRight", 36f, 45f, 6f, 3f);
            BattleArt.PortalPair(kit, "Portal", new Vector2(-39.5f, 8.6f), new Vector2(40.5f, 8.6f));
        }

        /// <summary>An island: a flat top and a rocky underside tapering to a point.</summary>
        static void Island(MapKit kit, string name, float xMin, float xMax, float top, float depth)
        {
            kit.Ground(name, xMin, xMax, top, 1.2f);
            float w = xMax - xMin, cx = (xMin + xMax) * 0.5f;
            kit.Scenery(name + "Root", new Vector2[]
            {
                new(xMin + 0.2f, top - 1.1f), new(xMax - 0.2f, top - 1.1f), new(xMax - w * 0.2f, top - 1.1f - depth * 0.5f),
                new(cx + w * 0.08f, top - 1.1f - depth), new(cx - w * 0.12f, top - 1.1f - depth * 0.8f), new(xMin + w * 0.15f, top - 1.1f - depth * 0.4f),
            }, Rock.Wall, 0f, -11);
        }
    }
}

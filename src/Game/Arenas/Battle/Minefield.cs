using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 15: a field at green dawn, floor x −32..32 with mines at x 0, ±18, ±24 and ±30 (none within 2 u of a spawn
    /// place) and springy bumper pillars at ±34 over the side pits, high enough that a fighter knocked off the field falls
    /// under them, low enough to bounce a jumper back.
    /// </summary>
    public sealed class Minefield : MapDefinition
    {
        public static readonly float[] MineX = { 0f, -18f, 18f, -24f, 24f, -30f, 30f };

        static readonly MapStyle Field = new MapStyle
        {
            Ground = new Color(0.32f, 0.24f, 0.18f),
            GroundTop = new Color(0.50f, 0.62f, 0.26f),
            Platform = new Color(0.38f, 0.30f, 0.22f),
            Wall = new Color(0.26f, 0.20f, 0.16f),
        };

        public override string Name => "Minefield";
        public override MapStyle Style => Field;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "Hills", new Color(0.05f, 0.30f, 0.35f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 3f), new(-58f, 7f), new(-36f, 4f), new(-16f, 8f), new(6f, 4f), new(28f, 9f), new(50f, 5f), new(80f, 7f));
            BattleArt.Silhouette(kit, "Wire", new Color(0.05f, 0.20f, 0.22f, 1f), 10f, BattleArt.FarOrder,
                new(-80f, 0.5f), new(-40f, 0.5f), new(-40f, 2f), new(-39.7f, 2f), new(-39.7f, 0.5f), new(39.7f, 0.5f), new(39.7f, 2f), new(40f, 2f), new(40f, 0.5f), new(80f, 0.5f));
            kit.Ground("Field", -32f, 32f, 0f, 20f);
            for (int i = 0; i < MineX.Length; i++) kit.Mine("Mine" + i, MineX[i]);
            // The pillars stand above the pits' edges: they bounce a jumper back, while a fighter knocked off the
            // field falls under them into the pit.
            kit.Bumper("PillarLeft", new Vector2(-34f, 8.5f), new Vector2(1.6f, 7f));
            kit.Bumper("PillarRight", new Vector2(34f, 8.5f), new Vector2(1.6f, 7f));
            // Warning signs on posts, behind the play.
            float[] signs = { -21f, 21f };
            for (int i = 0; i < signs.Length; i++)
                BattleArt.Shape(kit, "Sign" + i, new Vector2(signs[i], 1.8f), 1f, -12, new Vector2(2f, 3.6f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.6f), new Vector2(0.15f, 2.4f), new Color(0.3f, 0.22f, 0.15f, 1f)),
                    new ShapePart(ShapeKind.Triangle, new Vector2(0f, 0.9f), new Vector2(1.6f, 1.4f), new Color(0.95f, 0.8f, 0.15f, 1f)),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.85f), new Vector2(0.14f, 0.6f), new Color(0.1f, 0.1f, 0.1f, 1f)));
        }
    }
}

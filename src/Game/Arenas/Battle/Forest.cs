using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 23, a green forest: floor segments x −36..−20, −14..18 and 24..36; each gap is bridged by a block that
    /// shrinks away once stepped on, so the gaps open up as the match goes on. Falls end at the bottom limit. Two
    /// rows of trees behind follow the camera and take their tint from the sky.
    /// </summary>
    public sealed class Forest : MapDefinition
    {
        static readonly MapStyle Woods = new MapStyle
        {
            Ground = new Color(0.30f, 0.22f, 0.15f),
            GroundTop = new Color(0.35f, 0.62f, 0.25f),
            Platform = new Color(0.50f, 0.34f, 0.20f),
            Wall = new Color(0.28f, 0.20f, 0.14f),
        };

        public override string Name => "Forest";
        public override MapStyle Style => Woods;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Trees(kit, "FarTrees", -2f, 12f, ArenaPieces.BackOrder, 0.4f, -60f, -50f, -41f, -30f, -22f, -12f, -3f, 7f, 16f, 26f, 35f, 45f, 56f);
            ArenaPieces.Trees(kit, "Trees", -1f, 8f, ArenaPieces.NearOrder, 0.2f, -44f, -31f, -17f, -6f, 9f, 21f, 33f, 47f);

            kit.Ground("Left", -36f, -20f, 0f, 20f);
            kit.Ground("Middle", -14f, 18f, 0f, 20f);
            kit.Ground("Right", 24f, 36f, 0f, 20f);
            kit.ShrinkingBlock("BridgeLeft", -17f, 0f);
            kit.ShrinkingBlock("BridgeRight", 21f, 0f);
            kit.Platform("Branch", new Vector2(2f, 8f), 8f, 0.7f);
            for (int i = 0; i < 10; i++)
            {
                float x = -34f + i * 7.3f;
                if (x > -20.5f && x < -13.5f || x > 17.5f && x < 24.5f) continue;
                ArenaPieces.Shape(kit, "Bush" + i, new Vector2(x, 0.5f), 0.5f, ArenaPieces.DetailOrder, new Vector2(2.4f, 1.2f),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(-0.4f, 0f), new Vector2(1.4f, 1.1f), new Color(0.20f, 0.45f, 0.18f, 1f)),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(0.45f, -0.05f), new Vector2(1.3f, 1f), new Color(0.25f, 0.52f, 0.2f, 1f)));
            }
        }
    }
}

using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 41, the base built levels stand on: no ground of its own, only a lethal frame at x ±150, y −60 and y 200
    /// around the space a level's blocks fill, and a few clouds in the editor sky. A level with no blocks ends its
    /// match as everyone falls to the frame.
    /// </summary>
    public sealed class EditorBase : MapDefinition
    {
        public const float Side = 150f, Bottom = -60f, Top = 200f, Thickness = 2f;

        public override string Name => "EditorBase";
        public override Rect Bounds => Rect.MinMaxRect(-Side - Thickness, Bottom - Thickness, Side + Thickness, Top + Thickness);
        public override bool UsesSceneLimits => false;
        public override bool UsesSceneSpawns => false;

        protected override void Lay(MapKit kit)
        {
            for (int i = 0; i < 7; i++)
            {
                float x = -54f + i * 18f, y = 14f + (i * 7 % 4) * 4f;
                ArenaPieces.Shape(kit, "Cloud" + i, new Vector2(x, y), 14f, ArenaPieces.BackOrder, new Vector2(14f, 5f),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(-3f, 0f), new Vector2(8f, 3.5f), new Color(1f, 1f, 1f, 0.5f)),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(2.5f, 0.6f), new Vector2(9f, 4.4f), new Color(1f, 1f, 1f, 0.45f)));
            }
            kit.Hazard("FrameLeft", -Side - Thickness, -Side, Bottom, Top);
            kit.Hazard("FrameRight", Side, Side + Thickness, Bottom, Top);
            kit.Hazard("FrameBottom", -Side, Side, Bottom - Thickness, Bottom);
            kit.Hazard("FrameTop", -Side, Side, Top, Top + Thickness);
        }
    }
}

using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>How a piece takes its colour: as drawn, the fighter part's colour, or an iron sheen over a tinted base.</summary>
    public enum PieceLook { Fixed, Tinted, Iron }

    /// <summary>How a piece follows the fighter's facing: not at all, mirrored with the stick, or turned every 0.4 s.</summary>
    public enum PieceTurn { None, Facing, Orientation }

    /// <summary>One drawn piece of an accessory, in head units (the head is a disc of diameter 1.2 at the origin).</summary>
    public sealed class AccessoryPiece
    {
        public readonly string Name;
        public readonly ShapeSprite Shape;
        /// <summary>The sheen of an iron piece, drawn over <see cref="Shape"/>.</summary>
        public readonly ShapeSprite? Sheen;
        public readonly Vector2 At;
        public readonly PieceLook Look;
        public readonly PieceTurn Turn;

        public AccessoryPiece(string name, ShapeSprite shape, Vector2 at, PieceLook look = PieceLook.Fixed, PieceTurn turn = PieceTurn.None, ShapeSprite? sheen = null)
        {
            Name = name; Shape = shape; At = at; Look = look; Turn = turn; Sheen = sheen;
        }
    }
}

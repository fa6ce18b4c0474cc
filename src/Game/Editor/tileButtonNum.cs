using Engine.Core;

namespace HingeBrawl.Editor
{
    /// <summary>A palette button: <see cref="num"/> is the palette index it chooses.</summary>
    public sealed class tileButtonNum : Behaviour
    {
        public int num;
    }
}

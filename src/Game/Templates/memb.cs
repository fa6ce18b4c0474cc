using Engine.Core;

// The marker keeps the lower-case name the fighter preview refers to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Templates
{
    /// <summary>
    /// Marks a colourable part of the menu's preview fighter: <see cref="num"/> is that part's position in its place's
    /// colour string, which the preview replaces when the player paints the part.
    /// </summary>
    public sealed class memb : Behaviour
    {
        public int num;
    }
}

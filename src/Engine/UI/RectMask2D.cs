using Engine.Core;
namespace Engine.UI
{
    /// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle (scroll views).</summary>
    public sealed class RectMask2D : Component
    {
        public bool enabled { get; set; } = true;
    }
}

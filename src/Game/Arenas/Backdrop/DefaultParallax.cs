using Engine.Rendering;

namespace HingeBrawl.Arenas.Backdrop
{
    /// <summary>A background layer following the scene's first camera (hills, skylines).</summary>
    public sealed class DefaultParallax : ZoomParallax
    {
        protected override Camera? FindCamera() => Engine.Rendering.Camera.main;
    }
}

namespace Engine.Rendering
{
    /// <summary>
    /// Draws finished frames (the desktop window). The engine calls <see cref="Draw"/> once per frame in phase 13,
    /// after the frame description is complete; the backend must not keep references into it past the call.
    /// </summary>
    public interface IRenderBackend
    {
        void Draw(RenderFrame frame);
    }

    /// <summary>
    /// An engine system that adds screen-space commands after the world items (interface canvases, overlays).
    /// The renderer calls every registered system that implements it, in ascending <see cref="ScreenLayerOrder"/>.
    /// </summary>
    internal interface IScreenLayer
    {
        int ScreenLayerOrder { get; }
        void BuildScreenLayer(RenderFrame frame);
    }
}

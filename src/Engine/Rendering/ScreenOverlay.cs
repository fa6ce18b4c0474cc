using Engine.Core;
using Engine.Internal;

namespace Engine.Rendering
{
    /// <summary>
    /// Base of components drawn in screen pixels after the world and before interface canvases: screen text and
    /// the on-screen pads. Drawn while enabled on an active object, in creation order.
    /// </summary>
    public abstract class ScreenOverlay : Behaviour
    {
        RenderSystem? system;

        internal bool IsDrawn => enabled && gameObject.activeInHierarchy;

        /// <summary>Adds this overlay's commands in y-up screen pixels.</summary>
        internal abstract void EmitScreen(RenderFrame frame);

        internal override void OnAttached()
        {
            system = EngineContext.Current.FindSystem<RenderSystem>();
            system?.AddOverlay(this);
        }

        internal override void OnRemoved() => system?.RemoveOverlay(this);
    }
}

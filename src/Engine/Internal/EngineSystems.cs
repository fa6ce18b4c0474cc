using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.Services;
using Engine.Tweening;
namespace Engine.Internal
{
    /// <summary>
    /// The engine systems every context starts with, in the order the frame calls them at each point.
    /// Each system is one line below; keep the blank lines between them.
    /// </summary>
    internal static class EngineSystems
    {
        public static void Install(EngineContext ctx)
        {
            ctx.Systems.Add(new InputSystem(ctx));

            ctx.Systems.Add(new Engine.Physics.PhysicsSystem(ctx));

            ctx.Systems.Add(new UI.UISystem(ctx));

            ctx.Systems.Add(new TweenSystem(ctx));

            ctx.Systems.Add(new RenderSystem(ctx));

            ctx.Systems.Add(new AudioSystem(ctx));

            // services
            ctx.Systems.Add(new ServicesSystem(ctx));
        }
    }
}

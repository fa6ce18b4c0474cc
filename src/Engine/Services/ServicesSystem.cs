using Engine.Hosting;
using Engine.Internal;
using Engine.Timing;

namespace Engine.Services
{
    /// <summary>
    /// Drives the service stand-ins from the frame: the ad overlay's real-time countdown runs in phase 2,
    /// after the input poll (which already swallowed this frame's input while the overlay was up). It also
    /// holds the push-message events of the run, so that a new run starts with none subscribed.
    /// </summary>
    internal sealed class ServicesSystem : EngineSystem
    {
        public readonly Ads Ads = new Ads();
        public readonly PushChannel Push = new PushChannel();
        public readonly AdOverlay Overlay = new AdOverlay();

        public ServicesSystem(EngineContext ctx) { _ = ctx; }

        public override void PollInput()
        {
            Ads.Tick(Time.unscaledDeltaTime);
            Overlay.Sync(Ads);
        }

        public override void Shutdown()
        {
            Ads.Shutdown();
            Push.Clear();
        }
    }
}

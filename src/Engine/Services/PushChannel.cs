/*
 * Keeps the handlers subscribed through PushMessaging's static events and calls them synchronously
 * for each raised token or message, until shutdown clears them.
 */
using System;
using Engine.Internal;

namespace Engine.Services
{
    /// <summary>The push events of one engine run.</summary>
    internal sealed class PushChannel
    {
        public event EventHandler<PushTokenEventArgs>? TokenReceived;
        public event EventHandler<PushMessageEventArgs>? MessageReceived;

        public void RaiseToken(string token)
        {
            // The sender is null because the public event is static. The first handler that throws
            // ends the call for those after it.
            try { TokenReceived?.Invoke(null, new PushTokenEventArgs(token)); }
            catch (Exception e) { CallbackGuard.Report(e, null, "push token handler"); }
        }

        public void RaiseMessage(PushMessage message)
        {
            try { MessageReceived?.Invoke(null, new PushMessageEventArgs(message)); }
            catch (Exception e) { CallbackGuard.Report(e, null, "push message handler"); }
        }

        public void Clear()
        {
            // With no handlers left, a later raise does nothing.
            TokenReceived = null;
            MessageReceived = null;
        }
    }
}

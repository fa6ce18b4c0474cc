using System;
using Engine.Internal;

namespace Engine.Services
{
    /// <summary>
    /// Push messages. No service sends any on the desktop, so the events are raised only by the test hooks.
    /// Handlers run on the main thread. The engine never writes a registration token to the log.
    /// </summary>
    public static class PushMessaging
    {
        static PushChannel Channel => EngineContext.Current.GetSystem<ServicesSystem>().Push;

        /// <summary>The device's registration token arrived or changed.</summary>
        public static event EventHandler<PushTokenEventArgs>? TokenReceived
        {
            add => Channel.TokenReceived += value;
            remove => Channel.TokenReceived -= value;
        }

        /// <summary>A push message arrived.</summary>
        public static event EventHandler<PushMessageEventArgs>? MessageReceived
        {
            add => Channel.MessageReceived += value;
            remove => Channel.MessageReceived -= value;
        }

        /// <summary>Test hook: delivers a message as the service would.</summary>
        public static void SimulateMessage(string from, string body = "") => Channel.RaiseMessage(new PushMessage(from ?? "", body ?? ""));

        /// <summary>Test hook: delivers a registration token as the service would.</summary>
        public static void SimulateToken(string token) => Channel.RaiseToken(token ?? "");
    }

    /// <summary>One push message: who sent it and its text.</summary>
    public sealed class PushMessage
    {
        public PushMessage(string from, string body) { From = from; Body = body; }
        public string From { get; }
        public string Body { get; }
    }

    public sealed class PushMessageEventArgs : EventArgs
    {
        public PushMessageEventArgs(PushMessage message) { Message = message; }
        public PushMessage Message { get; }
    }

    /// <summary>Carries the token; its text form hides it, so logging the arguments by mistake leaks nothing.</summary>
    public sealed class PushTokenEventArgs : EventArgs
    {
        public PushTokenEventArgs(string token) { Token = token; }
        public string Token { get; }
        public override string ToString() => "(registration token)";
    }
}

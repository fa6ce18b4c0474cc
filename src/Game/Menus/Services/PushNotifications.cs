using System;
using System.Text;
using Engine.Core;
using Engine.Services;

namespace HingeBrawl.Menus.Services
{
    /// <summary>
    /// Listens to the push client. A registration token is acknowledged in the log but never written there; a
    /// message gives one log line naming its sender and has no other effect on the game.
    /// </summary>
    public sealed class PushNotifications : Behaviour
    {
        /// <summary>The longest sender name the log shows.</summary>
        public const int MaxSenderChars = 64;

        int subscribed;

        /// <summary>Subscribes both handlers, once.</summary>
        public void InitPushNotif()
        {
            // The client's check may call this from a worker thread.
            if (System.Threading.Interlocked.Exchange(ref subscribed, 1) == 1) return;
            PushMessaging.TokenReceived += OnTokenReceived;
            PushMessaging.MessageReceived += OnMessageReceived;
        }

        protected override void OnDestroy()
        {
            if (System.Threading.Interlocked.Exchange(ref subscribed, 0) == 0) return;
            PushMessaging.TokenReceived -= OnTokenReceived;
            PushMessaging.MessageReceived -= OnMessageReceived;
        }

        public void OnTokenReceived(object? sender, PushTokenEventArgs token) => Log.Info("Push registration token received");

        public void OnMessageReceived(object? sender, PushMessageEventArgs e) =>
            Log.Info("Push message received from " + Printable(e?.Message?.From));

        /// <summary>A sender name as one short log line: control characters become '?', long names are cut.</summary>
        internal static string Printable(string? text)
        {
            if (string.IsNullOrEmpty(text)) return "(unknown sender)";
            int n = Math.Min(text.Length, MaxSenderChars);
            var sb = new StringBuilder(n + 1);
            for (int i = 0; i < n; i++) sb.Append(char.IsControl(text[i]) ? '?' : text[i]);
            if (text.Length > n) sb.Append('…');
            return sb.ToString();
        }
    }
}

using System.IO;
using System.Net.Http;
using System.Text;
using System.Threading.Tasks;
using System.Threading;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Services
{
    public enum WebResult { InProgress, Success, ConnectionError, ProtocolError, Timeout, TooLarge, Refused }

    /// <summary>What a transport hands back: the status code and the body bytes (at most the cap plus one).</summary>
    public readonly struct WebResponse
    {
        public WebResponse(int code, byte[] body) { Code = code; Body = body ?? Array.Empty<byte>(); }
        public int Code { get; }
        public byte[] Body { get; }
    }

    /// <summary>How requests leave the machine; tests put a fake in its place.</summary>
    public interface IWebTransport
    {
        /// <summary>Fetches <paramref name="uri"/>, reading at most <paramref name="maxBytes"/> + 1 bytes of body.</summary>
        Task<WebResponse> GetAsync(Uri uri, int maxBytes, CancellationToken cancel);
    }

    /// <summary>
    /// One HTTPS GET. Anything but an absolute https address is refused; 5 s timeout; bodies over 64 KiB are cut
    /// and reported as too large. The outcome arrives on the main thread (phase 3), raises <see cref="Completed"/>,
    /// and a routine can yield the request to wait for it.
    /// </summary>
    public sealed class WebRequest : IYieldInstruction
    {
        public const int MaxBodyBytes = 64 * 1024;
        public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

        static IWebTransport transport = new HttpTransport();

        /// <summary>The transport every new request uses.</summary>
        public static IWebTransport Transport
        {
            get => transport;
            set => transport = value ?? new HttpTransport();
        }

        WebRequest(string url) { this.url = url; }

        public readonly string url;
        public bool isDone { get; private set; }
        public WebResult result { get; private set; } = WebResult.InProgress;
        public long responseCode { get; private set; }
        public string text { get; private set; } = "";

        /// <summary>Raised once on the main thread when the request ends, whatever the outcome.</summary>
        public event Action<WebRequest>? Completed;

        bool IYieldInstruction.keepWaiting => !isDone;

        public static WebRequest Get(string url)
        {
            var req = new WebRequest(url ?? "");
            if (!Uri.TryCreate(req.url, UriKind.Absolute, out Uri? uri) || uri.Scheme != Uri.UriSchemeHttps)
            {
                Log.Warning("Web request refused: only https addresses are allowed");
                MainThread.Post(() => req.Finish(WebResult.Refused, 0, ""));
                return req;
            }
            // The transport starts on this thread; a fake that answers at once completes in the next frame,
            // so headless runs stay deterministic.
            var cts = new CancellationTokenSource(Timeout);
            Task<WebResponse> task;
            try { task = transport.GetAsync(uri, MaxBodyBytes, cts.Token); }
            catch (Exception e) { task = Task.FromException<WebResponse>(e); }
            if (task.IsCompleted) Complete(req, task, cts);
            else task.ContinueWith(done => Complete(req, done, cts), TaskScheduler.Default);
            return req;
        }

        static void Complete(WebRequest req, Task<WebResponse> task, CancellationTokenSource cts)
        {
            WebResult outcome;
            int code = 0;
            string body = "";
            if (task.IsCompletedSuccessfully)
            {
                WebResponse resp = task.Result;
                code = resp.Code;
                body = Encoding.UTF8.GetString(resp.Body, 0, Math.Min(resp.Body.Length, MaxBodyBytes));
                outcome = resp.Body.Length > MaxBodyBytes ? WebResult.TooLarge
                    : code >= 200 && code < 300 ? WebResult.Success
                    : WebResult.ProtocolError;
            }
            else if (task.IsCanceled || cts.IsCancellationRequested)
            {
                outcome = WebResult.Timeout;
            }
            else
            {
                outcome = WebResult.ConnectionError;
            }
            cts.Dispose();
            MainThread.Post(() => req.Finish(outcome, code, body));
        }

        void Finish(WebResult outcome, int code, string body)
        {
            result = outcome;
            responseCode = code;
            text = body ?? "";
            isDone = true;
            try { Completed?.Invoke(this); }
            catch (Exception e) { Engine.Internal.CallbackGuard.Report(e, null, "web request completion"); }
        }

        sealed class HttpTransport : IWebTransport
        {
            static readonly HttpClient Client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

            public async Task<WebResponse> GetAsync(Uri uri, int maxBytes, CancellationToken cancel)
            {
                using var resp = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
                await using Stream s = await resp.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
                var buffer = new MemoryStream();
                var chunk = new byte[8192];
                int read;
                while (buffer.Length <= maxBytes && (read = await s.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
                    buffer.Write(chunk, 0, read);
                byte[] bytes = buffer.ToArray();
                if (bytes.Length > maxBytes + 1) Array.Resize(ref bytes, maxBytes + 1);
                return new WebResponse((int)resp.StatusCode, bytes);
            }
        }
    }
}

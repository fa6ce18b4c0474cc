/*
 * Checks that asset loads and web requests finish as the host runs frames, without touching the
 * network. A fake transport takes the place of the static WebRequest.Transport for the life of one
 * test and hands back a set status and body. Tests start work, run frames until it completes, and
 * then look at the results, the callback order or how often the transport was called.
 */
using System.Collections.Generic;
using System.Collections;
using System.Threading.Tasks;
using System.Threading;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Engine.Templates;
using Xunit;
using Object = Engine.Core.Object;

namespace Engine.Tests.Core
{
    sealed class Fetcher : Behaviour
    {
        public WebRequest? Request;
        public bool Resumed;

        public IEnumerator Fetch(string url)
        {
            Request = WebRequest.Get(url);
            // Hands the request to the engine, which resumes the routine once it is done, for a
            // refusal as well as for a success.
            yield return Request;
            Resumed = true;
        }
    }

    public class LoadingAndWebTests : IDisposable
    {
        sealed class FakeTransport : IWebTransport
        {
            public int Code = 200;
            public byte[] Body = Array.Empty<byte>();
            public int Calls;
            /// <summary>
            /// Answers at once and ignores maxBytes, so an oversized body gets through to
            /// WebRequest, whose own limit is then tested.
            /// </summary>
            public Task<WebResponse> GetAsync(Uri uri, int maxBytes, CancellationToken cancel)
            {
                Interlocked.Increment(ref Calls);
                return Task.FromResult(new WebResponse(Code, Body));
            }
        }

        readonly EngineHost host;
        readonly FakeTransport fake = new FakeTransport();

        public LoadingAndWebTests()
        {
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
            WebRequest.Transport = fake;
        }

        public void Dispose()
        {
            WebRequest.Transport = null!;
            host.Dispose();
        }

        [Fact]
        public void Loads_complete_next_frame_in_request_order_and_are_dropped_with_their_owner()
        {
            var mapA = Template.FromFunc("A", c => c.Create("A"));
            Assets.Register("map.a", mapA);
            var owner = new GameObject("o").AddComponent<Fetcher>();
            var gone = new GameObject("g").AddComponent<Fetcher>();
            var order = new List<string>();

            Assets.LoadAsync<Template>(new AssetRef("map.a"), owner, l => order.Add("a:" + l.Status));
            Assets.LoadAsync<Template>(new AssetRef("missing"), owner, l => order.Add("m:" + l.Status));
            Assets.LoadAsync<Template>(new AssetRef("map.a"), gone, l => order.Add("gone"));
            // Destroyed before any frame runs, so its pending callback must be dropped. The two
            // loads left show that a failed load still calls back.
            Object.DestroyImmediate(gone.gameObject);
            Assert.Empty(order);

            host.RunFrame();
            Assert.Equal(new[] { "a:Succeeded", "m:Failed" }, order);
            Assert.Contains(host.Log.Lines, l => l.Contains("missing", StringComparison.Ordinal));
        }

        [Theory]
        [InlineData("http://example.org/news", WebResult.Refused)]
        [InlineData("file:///etc/passwd", WebResult.Refused)]
        [InlineData("not a url", WebResult.Refused)]
        [InlineData("https://example.org/news", WebResult.Success)]
        public void Only_https_reaches_the_transport(string url, WebResult expected)
        {
            fake.Body = "hello"u8.ToArray();
            var f = new GameObject("f").AddComponent<Fetcher>();
            f.StartRoutine(f.Fetch(url));
            Assert.True(host.RunUntil(() => f.Resumed, 200));
            Assert.Equal(expected, f.Request!.result);
            // A refused address must not get as far as the transport, so the call count is checked
            // as well as the result.
            Assert.Equal(expected == WebResult.Success ? 1 : 0, fake.Calls);
            Assert.Equal(expected == WebResult.Success ? "hello" : "", f.Request.text);
        }

        [Theory]
        [InlineData(404, 10, WebResult.ProtocolError)]
        [InlineData(200, WebRequest.MaxBodyBytes + 1, WebResult.TooLarge)]
        [InlineData(200, WebRequest.MaxBodyBytes, WebResult.Success)]
        public void Status_and_size_decide_the_result_and_the_body_is_kept(int code, int size, WebResult expected)
        {
            fake.Code = code;
            fake.Body = new byte[size];
            // An 'x' is one byte and one character, so text.Length can be compared with a byte
            // count: 10 for the 404, and MaxBodyBytes for the body that is one byte too long.
            Array.Fill(fake.Body, (byte)'x');
            // Get alone starts the request; running frames is enough to finish it, with no routine
            // waiting on it.
            WebRequest req = WebRequest.Get("https://example.org/");
            Assert.True(host.RunUntil(() => req.isDone, 200));
            Assert.Equal(expected, req.result);
            Assert.Equal(code, req.responseCode);
            Assert.Equal(Math.Min(size, WebRequest.MaxBodyBytes), req.text.Length);
        }
    }
}

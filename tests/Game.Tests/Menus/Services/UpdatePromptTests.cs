/*
 * Checks the update prompt of the menu against a fake version server. The Menu helper installs the
 * server, an address and a running version before the menu starts, and a few frames then let
 * CheckUpdate download, compare and show or withhold the pop-up. Results are read from the
 * pop-up's active state, the number of requests and the error lines in the log. A prompt can come
 * only from the first comparison of a run, so tests with a second menu load change the server's
 * reply in between.
 */
using System;
using System.Linq;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Services;
using HingeBrawl.Content;
using HingeBrawl.Menus.Services;
using Xunit;

namespace Game.Tests.Menus.Services
{
    /// <summary>A version server that answers at once and counts what it was asked.</summary>
    sealed class FakeVersionServer : IWebTransport
    {
        /// <summary>
        /// Code and Body are read at the time of each request, so a test can change the reply
        /// between two menu loads.
        /// </summary>
        public int Code = 200;
        public string Body = "";
        public int Requests;

        /// <summary>
        /// Returns an already completed task, so a few frames are enough for the result to arrive.
        /// Neither maxBytes nor cancel is looked at here, and the body is handed over whole.
        /// </summary>
        public Task<WebResponse> GetAsync(Uri uri, int maxBytes, CancellationToken cancel)
        {
            Requests++;
            return Task.FromResult(new WebResponse(Code, Encoding.UTF8.GetBytes(Body)));
        }
    }

    public class UpdatePromptTests
    {
        const string Address = "https://example.org/hinge-brawl/version.txt";

        /// <summary>
        /// The overrides are set in beforeSettings because the check runs as the menu starts. Set
        /// after the first frames, they would come too late for it.
        /// </summary>
        static MenuFixture Menu(FakeVersionServer server, string running) => new MenuFixture(beforeSettings: () =>
        {
            WebRequest.Transport = server;
            CheckUpdate.VersionUrlOverride = Address;
            CheckUpdate.RunningVersionOverride = running;
        });

        /// <summary>
        /// Finds the pop-up by object name, inactive ones included, since it is hidden in most
        /// cases. First throws if no such object exists, so a renamed pop-up fails the test instead
        /// of passing as hidden.
        /// </summary>
        static GameObject Popup(MenuFixture f)
        {
            var all = new System.Collections.Generic.List<Engine.UI.RectTransform>();
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            return all.First(r => r.gameObject.name == "NewVersionAvailable").gameObject;
        }

        static int Errors(MenuFixture f) => f.Host.Log.Lines.Count(l => l.Contains("ERROR", StringComparison.Ordinal));

        [Theory]
        [InlineData("1.2.9", "1.2.10", true)]   // numbers, not text
        [InlineData("2.0", "2.0", false)]
        [InlineData("2.0", "2.0.0", true)]      // a missing component is lower than any present one
        [InlineData("2.0.0", "2.0", false)]
        [InlineData("1.10.0.3", "1.9.9.9", false)]
        [InlineData("1.0.0", "1.0.0.1\n", true)] // a trailing newline of the file is not part of the version
        public void The_pop_up_shows_exactly_when_the_running_version_is_older(string running, string published, bool shown)
        {
            var server = new FakeVersionServer { Body = published };
            using var f = Menu(server, running);
            f.Host.RunFrames(3);
            Assert.Equal(1, server.Requests);
            Assert.Equal(shown, Popup(f).activeSelf);
            Assert.Equal(0, Errors(f));
            Assert.True(CheckUpdate.comparedThisRun);
        }

        /// <summary>
        /// Four components are accepted elsewhere in these tests, five are not, and neither is a
        /// minus sign, an empty body or a second line of text.
        /// </summary>
        [Theory]
        [InlineData(200, "abc")]
        [InlineData(200, "1.2.3.4.5")]
        [InlineData(200, "9.9.9\n[0:0] ERROR forged line")]
        [InlineData(200, "-1.2")]
        [InlineData(200, "")]
        [InlineData(404, "9.9.9")]                // an error reply is no version, whatever it says
        public void A_body_that_is_not_a_version_gives_one_error_line_and_no_pop_up(int code, string body)
        {
            var server = new FakeVersionServer { Code = code, Body = body };
            using var f = Menu(server, "1.0.0");
            f.Host.RunFrames(3);
            Assert.False(Popup(f).activeSelf);
            Assert.Equal(1, Errors(f));
            // The error line must not repeat the body, or a reply containing a line break could
            // add entries of its own to the log.
            Assert.False(f.Host.Log.Contains("forged"));
        }

        [Fact]
        public void A_body_over_64_characters_is_an_error_even_when_it_starts_with_a_newer_version()
        {
            // 5 characters of version and 60 spaces make 65, one over the limit. Trimmed, the text
            // would be a valid newer version, so the length has to be judged before trimming.
            string body = "9.9.9" + new string(' ', 60);
            Assert.Equal(65, body.Length);
            var server = new FakeVersionServer { Body = body };
            using var f = Menu(server, "1.0.0");
            f.Host.RunFrames(3);
            Assert.False(Popup(f).activeSelf);
            Assert.Equal(1, Errors(f));
        }

        [Theory]
        [InlineData(200, "1.0.0")] // compared, not newer
        [InlineData(503, "")]     // a failed first download: no prompt in this run
        public void A_second_menu_load_downloads_again_but_never_prompts(int firstCode, string firstBody)
        {
            var server = new FakeVersionServer { Code = firstCode, Body = firstBody };
            using var f = Menu(server, "1.0.0");
            f.Host.RunFrames(3);
            // The second reply is good and newer, so only the rule of one prompt chance per run
            // keeps the pop-up closed. The failed first download uses up that chance too.
            server.Code = 200;
            server.Body = "9.9";
            f.Host.LoadScene(SceneNumbers.Menu);
            f.Host.RunFrames(4);
            Assert.Equal(2, server.Requests);
            Assert.False(Popup(f).activeSelf);
        }

        [Fact]
        public void Without_a_version_address_the_check_says_so_once_and_asks_nothing()
        {
            var server = new FakeVersionServer { Body = "9.9" };
            // Only the transport is set, with no address. Two menu loads must give one log line,
            // no request and no error.
            using var f = new MenuFixture(beforeSettings: () => WebRequest.Transport = server);
            f.Host.RunFrames(3);
            f.Host.LoadScene(SceneNumbers.Menu);
            f.Host.RunFrames(3);
            Assert.Equal(0, server.Requests);
            Assert.Equal(0, Errors(f));
            Assert.Equal(1, f.Host.Log.Lines.Count(l => l.Contains("no version address is set", StringComparison.Ordinal)));
            Assert.False(Popup(f).activeSelf);
        }

        [Fact]
        public void The_pop_up_opens_only_the_store_page_and_closing_it_ends_the_check_for_this_visit()
        {
            var server = new FakeVersionServer { Body = "9.9" };
            using var f = Menu(server, "1.0.0");
            f.Host.RunFrames(3);
            GameObject popup = Popup(f);
            Assert.True(popup.activeSelf);
            CheckUpdate check = FindCheck()!;
            // No store page is configured yet: the Update button stays hidden and nothing opens.
            Assert.False(check.updateButton!.activeSelf);
            check.OpenStorePage();
            check.storePage = "https://example.org/store";
            // Both links are on the allow list, so a refusal of the second one must come from
            // CheckUpdate itself, which opens only its storePage.
            Application.LinkAllowList = new[] { "https://example.org/store", "https://example.org/other" };
            check.OpenURL("https://example.org/other");
            Assert.DoesNotContain("https://example.org/other", Application.OpenedLinks);
            check.OpenStorePage();
            // Exactly one opened link also shows that the earlier OpenStorePage call, made while
            // no page was set, opened nothing.
            Assert.Equal(new[] { "https://example.org/store" }, Application.OpenedLinks.ToArray());

            check.ClosePopUp(popup);
            // The search for the CheckUpdate object comes a frame after closing, and by then it
            // must be gone along with the visible pop-up.
            f.Host.RunFrame();
            Assert.False(popup.activeSelf);
            Assert.Null(FindCheck());
        }

        /// <summary>
        /// Returns null when no CheckUpdate is left, which the test above relies on to tell that
        /// the check has ended.
        /// </summary>
        static CheckUpdate? FindCheck()
        {
            var all = new System.Collections.Generic.List<CheckUpdate>();
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            return all.Count > 0 ? all[0] : null;
        }
    }
}

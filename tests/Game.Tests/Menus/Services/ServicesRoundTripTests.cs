/*
 * Plays one round trip from the menu through a match end and back, and checks that the background
 * services survive it as a single set. The fake server always offers version 9.9 to a game running
 * as 1.0.0, so the update notice is due on the first menu visit. A push message is sent in each of
 * the three scenes to show that the handler is neither lost nor doubled.
 */
using System;
using System.Linq;
using Engine.Core;
using Engine.Services;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus.Services;
using Xunit;

namespace Game.Tests.Menus.Services
{
    public class ServicesRoundTripTests
    {
        static int Lines(MenuFixture f, string fragment) => f.Host.Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

        [Fact]
        public void Menu_match_after_match_screen_and_menu_again_keep_one_set_of_services()
        {
            var server = new FakeVersionServer { Body = "9.9" };
            using var f = new MenuFixture(beforeSettings: () =>
            {
                WebRequest.Transport = server;
                CheckUpdate.VersionUrlOverride = "https://example.org/version.txt";
                CheckUpdate.RunningVersionOverride = "1.0.0";
            }).Open();
            ServicesSetup first = ServicesSetup.Instance!;
            Assert.Equal(1, Lines(f, "a newer version is out"));
            PushMessaging.SimulateMessage("before");

            f.Host.LoadScene(SceneNumbers.MatchEnd);
            // Runs past the knock-out moment by three seconds, by which time the replay button
            // must be showing.
            f.Host.RunSeconds(HingeBrawl.Scenes.MatchEndDemo.KnockOutAt + 3);
            Assert.True(StickmanManag.instance!.ReplayButton!.activeSelf);
            PushMessaging.SimulateMessage("during");

            Engine.Scenes.SceneManager.LoadScene(SceneNumbers.Menu); // the after-match screen's Home
            f.Host.RunFrames(5);
            Assert.Equal(SceneNumbers.Menu, f.ActiveScene);
            Assert.Same(first, ServicesSetup.Instance);
            Assert.True(CrashReporter.FatalReporting);
            PushMessaging.SimulateMessage("after");
            // Three messages must give three lines: a lost handler would give fewer, a second one
            // more.
            Assert.Equal(3, Lines(f, "Push message received"));
            // Both menu visits download the version, but only the first may announce it.
            Assert.Equal(2, server.Requests);
            Assert.Equal(1, Lines(f, "a newer version is out"));
            Assert.Equal(0, Lines(f, "ERROR"));
        }
    }
}

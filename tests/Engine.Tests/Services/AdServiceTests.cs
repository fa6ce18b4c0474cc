/*
 * Drives the simulated ad service through a headless host whose frames last 0.02 s. Most tests
 * attach Listen to a unit, initialize, load, run a frame, show, and then compare the collected
 * event names, joined in order, with an expected string. The service and its options are static,
 * so a test sets them after its host has been created, and a new host puts them back to their
 * starting state. Ad length is counted in host frames, which makes the timings exact enough to
 * assert.
 */
using System.Collections.Generic;
using System;
using Engine.Hosting;
using Engine.Services;
using Engine.Timing;
using Xunit;

namespace Engine.Tests.Services
{
    public class AdServiceTests : IDisposable
    {
        readonly EngineHost host;
        readonly List<string> events = new List<string>();

        public AdServiceTests()
        {
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = 0.02 });
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Writes every event of the unit into one shared list, so a test can check the order
        /// across event kinds. Only a rewarded unit has the reward event, hence the type test at
        /// the end. Call it before the action of interest, because earlier events are not replayed.
        /// </summary>
        void Listen(AdUnit unit)
        {
            string k = unit.Kind == AdKind.Rewarded ? "R." : "I.";
            unit.Loaded += () => events.Add(k + "Loaded");
            unit.LoadFailed += _ => events.Add(k + "LoadFailed");
            unit.Displayed += () => events.Add(k + "Displayed");
            unit.DisplayFailed += _ => events.Add(k + "DisplayFailed");
            unit.Hidden += () => events.Add(k + "Hidden");
            if (unit is RewardedAd r) r.RewardReceived += _ => events.Add(k + "Reward");
        }

        /// <summary>
        /// Start-up is complete only once a frame has run, so the frame must come before the check
        /// and before any load that should succeed.
        /// </summary>
        void InitializeAds()
        {
            AdService.Initialize();
            host.RunFrame();
            Assert.True(AdService.IsInitialized);
        }

        /// <summary>While an ad shows, its card is drawn above every canvas and the game hears no key or touch; its close button ends it early.</summary>
        [Fact]
        public void The_overlay_shows_over_everything_swallows_input_and_closes_early_from_its_button()
        {
            // Long enough that the few frames run below, 0.02 s each, cannot end the ad by
            // themselves; only the button can.
            AdOptions.Duration = 3.0;
            Listen(AdService.Rewarded);
            InitializeAds();
            AdService.LoadRewarded();
            host.RunFrame();
            Engine.UI.Canvas game = Engine.UI.Canvas.Create("Game", new Engine.Mathematics.Vector2(1280f, 720f));
            // A high order for the game's canvas, so that the overlay has something to beat.
            game.sortingOrder = 500;
            AdService.ShowRewarded();
            host.RunFrame();
            Engine.Core.GameObject? card = Engine.Core.GameObject.Find("AdOverlay");
            Assert.NotNull(card);
            Assert.True(card!.activeSelf);
            Assert.True(card.GetComponent<Engine.UI.Canvas>()!.sortingOrder > game.sortingOrder);
            host.Input.PressKey(Engine.Input.KeyCode.Space);
            host.RunFrame();
            Assert.False(Engine.Input.Input.GetKeyDown(Engine.Input.KeyCode.Space));
            // The point lies on the close button, 160 units from the middle of the 1280 by 720
            // screen. The touch must close the ad and still stay hidden from the game, which is
            // why touchCount is 0 below.
            host.Input.SetTouch(0, new Engine.Mathematics.Vector2(640f, 360f - 160f));
            host.RunFrame();
            Assert.Equal(0, Engine.Input.Input.touchCount);
            Assert.False(AdService.OverlayVisible);
            // Closing early costs the reward, but the hide event still arrives.
            Assert.DoesNotContain("R.Reward", events);
            Assert.Contains("R.Hidden", events);
            host.Input.ReleaseTouch(0);
            // The card object is switched off by a later frame, while OverlayVisible was already
            // false above.
            host.RunFrames(2);
            Assert.False(card.activeSelf);
        }

        // Shows one ad the way the game's ad controller does: at time scale 0, waiting on real time only.
        [Theory]
        [InlineData(AdKind.Rewarded, AdMode.Grant, "R.Loaded R.Displayed R.Reward R.Hidden")]
        [InlineData(AdKind.Rewarded, AdMode.Refuse, "R.Loaded R.Displayed R.Hidden")]
        [InlineData(AdKind.Rewarded, AdMode.FailToLoad, "R.LoadFailed R.DisplayFailed")]
        [InlineData(AdKind.Rewarded, AdMode.FailToDisplay, "R.Loaded R.DisplayFailed")]
        [InlineData(AdKind.Interstitial, AdMode.Grant, "I.Loaded I.Displayed I.Hidden")]
        [InlineData(AdKind.Interstitial, AdMode.Refuse, "I.Loaded I.Displayed I.Hidden")]
        [InlineData(AdKind.Interstitial, AdMode.FailToLoad, "I.LoadFailed I.DisplayFailed")]
        [InlineData(AdKind.Interstitial, AdMode.FailToDisplay, "I.Loaded I.DisplayFailed")]
        public void Every_mode_takes_its_path_and_a_displayed_ad_always_hides_on_real_time(AdKind kind, AdMode mode, string expected)
        {
            AdOptions.Mode = mode;
            AdOptions.Duration = 1.0;
            AdUnit unit = kind == AdKind.Rewarded ? AdService.Rewarded : AdService.Interstitial;
            Listen(unit);
            InitializeAds();

            unit.Load();
            Assert.False(unit.IsReady);
            Assert.Empty(events); // a load never completes in the frame that asked for it
            host.RunFrame();
            // FailToLoad is the one mode that leaves the unit not ready; the test still calls Show
            // to reach the display failure.
            Assert.Equal(mode != AdMode.FailToLoad, unit.IsReady);

            // Game time is frozen before showing, so an overlay that counted scaled time would
            // never close and the loop below would run to its limit.
            Time.timeScale = 0f;
            float gameTime = Time.time;
            unit.Show();
            // Show uses up the loaded ad, whether or not it could be displayed.
            Assert.False(unit.IsReady);
            // Displayed is raised inside Show, so the list can be read at once. Where display
            // failed, neither the overlay nor the input block may be on.
            bool displayed = events.Contains(kind == AdKind.Rewarded ? "R.Displayed" : "I.Displayed");
            Assert.Equal(displayed, AdService.OverlayVisible);
            Assert.Equal(displayed, AdService.SwallowsInput);

            int frames = 0;
            // The limit of 500 frames turns an overlay that never closes into a failed assertion
            // instead of a hung run.
            while (AdService.OverlayVisible && frames < 500) { host.RunFrame(); frames++; }

            Assert.Equal(expected, string.Join(" ", events));
            Assert.False(AdService.OverlayVisible);
            if (displayed) Assert.InRange(frames, 49, 51); // 1 s of 0.02 s frames, though game time stood still
            Assert.Equal(gameTime, Time.time);
        }

        [Fact]
        public void An_early_close_hides_at_once_without_a_reward()
        {
            AdOptions.Duration = 3.0;
            Listen(AdService.Rewarded);
            InitializeAds();
            AdService.LoadRewarded();
            host.RunFrame();
            AdService.ShowRewarded();
            host.RunFrames(10);
            Assert.Equal(AdKind.Rewarded, AdService.OverlayKind);
            // Ten frames of 0.02 s take 0.2 s off the 3 s, leaving 2.8 with a little room for
            // rounding.
            Assert.InRange(AdService.OverlayRemainingSeconds, 2.79, 2.81);

            AdService.CloseEarly();

            Assert.Equal("R.Loaded R.Displayed R.Hidden", string.Join(" ", events));
            Assert.False(AdService.SwallowsInput);
            // 200 frames are 4 s, well past the 2.8 s that were left, so a timer still running
            // would have added a late reward or a second hide.
            host.RunFrames(200);
            Assert.Equal(3, events.Count); // nothing arrives later either
        }

        [Fact]
        public void Loads_before_start_up_fail_and_a_throwing_handler_does_not_cost_the_hide()
        {
            Listen(AdService.Rewarded);
            // Asked for before Initialize, the load reports a failure through the event instead of
            // throwing, and a later load can still succeed.
            AdService.LoadRewarded();
            host.RunFrame();
            Assert.Equal("R.LoadFailed", string.Join(" ", events));

            InitializeAds();
            // Added after the recording handler, which therefore notes the reward first. The
            // exception must end up in the log and must not stop the hide that follows.
            AdService.Rewarded.RewardReceived += _ => throw new InvalidOperationException("reward handler broke");
            AdService.LoadRewarded();
            host.RunFrame();
            AdService.ShowRewarded();
            host.RunFrame(); // the headless overlay time is 0: it closes at the next frame

            Assert.Equal("R.LoadFailed R.Loaded R.Displayed R.Reward R.Hidden", string.Join(" ", events));
            Assert.True(host.Log.Contains("reward handler broke"));
        }

        [Fact]
        public void A_new_run_starts_with_no_handlers_and_no_ad_on_screen()
        {
            int calls = 0;
            AdService.Initialized += () => calls++;
            AdService.Rewarded.Loaded += () => calls++;
            InitializeAds();
            AdService.LoadRewarded();
            host.RunFrame();
            AdOptions.Duration = 5.0;
            AdService.ShowRewarded();
            // One call from Initialized and one from Loaded; this is the count that must not grow
            // again.
            Assert.Equal(2, calls);

            // Created while the first host still has an ad on screen, so the new host itself has
            // to clear the static state.
            using var next = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            Assert.False(AdService.OverlayVisible);
            Assert.False(AdService.IsInitialized);
            AdService.Initialize();
            AdService.LoadRewarded();
            // Initialization and a load run again here; a handler kept from the first run would
            // push the count past 2.
            next.RunFrames(3);
            Assert.Equal(2, calls);
            // The 5 s set above is gone too, back to the headless default of zero.
            Assert.Equal(0.0, AdOptions.Duration);
        }
    }
}

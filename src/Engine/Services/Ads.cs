/*
 * Runs the ad life cycle: Load takes a unit from Empty through Loading to Ready, Show empties it
 * again and puts it on screen, and Tick or CloseEarly ends it through Close. Initialize and Load
 * finish in callbacks posted to the main thread, which do nothing once Shutdown has set the closed
 * flag. One unit at most is on screen, and a null showing field turns the countdown, clicks and
 * closing into no-ops.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;

namespace Engine.Services
{
    /// <summary>
    /// The advertising stand-in of one engine run: start-up, the two units and the overlay. The overlay counts
    /// real time (ads show while the game sits at time scale 0) and always closes with Hidden.
    /// </summary>
    internal sealed class Ads
    {
        /// <summary>
        /// Frame steps are rounded floats, so a remainder of 0.0001 s or less counts as finished
        /// instead of costing another frame.
        /// </summary>
        const double CloseTolerance = 1e-4;

        public static Ads Current => EngineContext.Current.GetSystem<ServicesSystem>().Ads;

        public readonly InterstitialAd Interstitial = new InterstitialAd();
        public readonly RewardedAd Rewarded = new RewardedAd();

        bool initialising;
        bool closed;
        public bool Initialized { get; private set; }
        public bool? Consent;
        public event Action? InitializedEvent;

        AdUnit? showing;
        /// <summary>
        /// Captured at Show, so switching the mode while the ad runs cannot change whether it pays
        /// a reward.
        /// </summary>
        AdMode showMode;
        double remaining;

        public AdUnit? Showing => showing;
        public double RemainingSeconds => showing is null ? 0.0 : Math.Max(0.0, remaining);

        public void Initialize()
        {
            if (Initialized || initialising) return;
            initialising = true;
            MainThread.Post(() =>
            {
                if (closed) return;
                initialising = false;
                Initialized = true;
                Log.Info("Ads ready");
                try { InitializedEvent?.Invoke(); }
                catch (Exception e) { CallbackGuard.Report(e, null, "ads Initialized"); }
            });
        }

        public void Load(AdUnit unit)
        {
            // A repeated call while Loading or Ready is dropped without raising an event.
            if (unit.state != AdState.Empty) return;
            unit.state = AdState.Loading;
            // The mode is read now: a test that switches modes between a load and a show gets what it asked for.
            bool fail = !Initialized || AdOptions.Mode == AdMode.FailToLoad;
            string why = Initialized ? "no fill" : "ads not initialised";
            MainThread.Post(() =>
            {
                if (closed || unit.state != AdState.Loading) return;
                if (fail)
                {
                    unit.state = AdState.Empty;
                    unit.RaiseLoadFailed(why);
                }
                else
                {
                    unit.state = AdState.Ready;
                    unit.RaiseLoaded();
                }
            });
        }

        public void Show(AdUnit unit)
        {
            if (showing is not null)
            {
                unit.RaiseDisplayFailed("another ad is showing");
                return;
            }
            if (unit.state != AdState.Ready)
            {
                Log.Warning(unit.Kind + " ad shown before it was loaded");
                unit.RaiseDisplayFailed("not ready");
                return;
            }
            // Spent before the outcome is known, so a failed display also needs a new Load; a
            // refusal above leaves the state alone.
            unit.state = AdState.Empty;
            if (AdOptions.Mode == AdMode.FailToDisplay)
            {
                unit.RaiseDisplayFailed("display failed");
                return;
            }
            // Set before Displayed is raised, so its handlers already see this ad as showing.
            showing = unit;
            showMode = AdOptions.Mode;
            remaining = AdOptions.Duration;
            unit.RaiseDisplayed();
            unit.RaiseRevenue(0.0);
        }

        /// <summary>Phase 2: the overlay's real-time countdown.</summary>
        public void Tick(float unscaledDt)
        {
            if (showing is null) return;
            remaining -= unscaledDt;
            // With a duration of 0 the first tick gives 0 - dt, which closes at once.
            if (remaining <= CloseTolerance) Close(ranFullTime: true);
        }

        public void CloseEarly()
        {
            if (showing is not null) Close(ranFullTime: false);
        }

        public void Click() => showing?.RaiseClicked();

        void Close(bool ranFullTime)
        {
            AdUnit unit = showing!;
            // Cleared before the events, so a handler can show the next ad and a nested CloseEarly
            // cannot close this one twice.
            showing = null;
            remaining = 0.0;
            // The reward comes before Hidden, and only after the full time in Grant mode.
            if (ranFullTime && showMode == AdMode.Grant && unit is RewardedAd rewarded) rewarded.RaiseReward();
            unit.RaiseHidden();
        }

        /// <summary>Engine teardown: nothing pending may reach the next run.</summary>
        public void Shutdown()
        {
            closed = true;
            showing = null;
            InitializedEvent = null;
            Interstitial.ClearHandlers();
            Rewarded.ClearHandlers();
        }
    }
}

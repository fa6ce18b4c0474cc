using System;
using Engine.Internal;

namespace Engine.Services
{
    /// <summary>
    /// One kind of full-screen ad (interstitial or rewarded): its load state and its events. Every event is
    /// raised on the main thread. A load completes in the next frame; a show raises <see cref="Displayed"/>
    /// (or <see cref="DisplayFailed"/>) inside the call, and every <see cref="Displayed"/> is followed by exactly
    /// one <see cref="Hidden"/> once the overlay closes.
    /// </summary>
    public abstract class AdUnit
    {
        private protected AdUnit(AdKind kind) { Kind = kind; }

        public AdKind Kind { get; }

        public event Action? Loaded;
        public event Action<string>? LoadFailed;
        public event Action? Displayed;
        public event Action<string>? DisplayFailed;
        public event Action? Clicked;
        public event Action? Hidden;
        /// <summary>The revenue of a displayed ad; the stand-in earns nothing, so it reports 0.</summary>
        public event Action<double>? Revenue;

        internal AdState state = AdState.Empty;

        public bool IsReady => state == AdState.Ready;

        public void Load() => Ads.Current.Load(this);

        public void Show() => Ads.Current.Show(this);

        internal void RaiseLoaded() { try { Loaded?.Invoke(); } catch (Exception e) { Report(e, "Loaded"); } }
        internal void RaiseLoadFailed(string why) { try { LoadFailed?.Invoke(why); } catch (Exception e) { Report(e, "LoadFailed"); } }
        internal void RaiseDisplayed() { try { Displayed?.Invoke(); } catch (Exception e) { Report(e, "Displayed"); } }
        internal void RaiseDisplayFailed(string why) { try { DisplayFailed?.Invoke(why); } catch (Exception e) { Report(e, "DisplayFailed"); } }
        internal void RaiseClicked() { try { Clicked?.Invoke(); } catch (Exception e) { Report(e, "Clicked"); } }
        internal void RaiseHidden() { try { Hidden?.Invoke(); } catch (Exception e) { Report(e, "Hidden"); } }
        internal void RaiseRevenue(double amount) { try { Revenue?.Invoke(amount); } catch (Exception e) { Report(e, "Revenue"); } }

        private protected void Report(Exception e, string evt) => CallbackGuard.Report(e, null, Kind + " ad " + evt);

        internal virtual void ClearHandlers()
        {
            Loaded = null; LoadFailed = null; Displayed = null; DisplayFailed = null;
            Clicked = null; Hidden = null; Revenue = null;
        }
    }

    internal enum AdState { Empty, Loading, Ready }
}

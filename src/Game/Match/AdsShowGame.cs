using Engine.Core;
using Engine.Hosting;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The after-match interstitial decision. Until the advertising controller decides at the scene's start, showing
    /// it only counts how often the restart countdown asked for it.
    /// </summary>
    public sealed class AdsShowGame : Engine.Core.Behaviour
    {
        /// <summary>How many times the interstitial was asked for in this scene.</summary>
        public int Shown;

        public void adAff()
        {
            Shown++;
            Log.Info("Interstitial asked for before the restart");
        }
    }
}

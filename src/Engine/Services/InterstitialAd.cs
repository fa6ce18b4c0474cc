namespace Engine.Services
{
    /// <summary>The interstitial ad unit: shown between matches, no reward.</summary>
    public sealed class InterstitialAd : AdUnit
    {
        internal InterstitialAd() : base(AdKind.Interstitial) { }
    }
}

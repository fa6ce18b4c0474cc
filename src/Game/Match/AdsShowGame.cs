using Engine.Core;
using Engine.Mathematics;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Whether this match ends with an interstitial. Outside survival every match counts one on the stored
    /// advertisement counter and every 6th (every 4th in mini-games) is chosen; survival tosses a coin and leaves the
    /// counter alone. A chosen match loads the interstitial 1 s in and shows it just before the replay.
    /// </summary>
    public sealed class AdsShowGame : Behaviour
    {
        public const int EveryMatches = 6, EveryMiniGames = 4;
        public const float LoadDelay = 1f;

        /// <summary>0 or 1: the survival toss, else the scene's value (1 would choose every match).</summary>
        public int chanceAds;
        public int match;
        public GameObject? transi;
        public bool adsWatch;
        GameManager? gm;

        /// <summary>How many times the interstitial was asked for in this scene.</summary>
        public int Shown;

        /// <summary>The stored counter as this scene found it, before this match counted: the dodgeball serves by it.</summary>
        public static int? CounterAtSceneStart { get; private set; }

        protected override void OnDestroy()
        {
            CounterAtSceneStart = null;
        }

        protected override void Start()
        {
            gm = GameManager.instance;
            SettingsStore store = SettingsStore.Current;
            match = store.GetInt(SettingsKeys.AdsMatchCounter, 0);
            CounterAtSceneStart = match;
            if (match < 0)
            {
                Log.Warning("Stored advertisement match counter " + match + " is negative; using 0");
                match = 0;
            }
            if (gm is not null && gm.Survival) chanceAds = Random.Range(0, 2);
            else
            {
                // This match's number: the 6th match of a fresh profile is chosen, and after a reward (counter 1)
                // the 5th duel or the 3rd mini-game.
                match += 1;
                store.SetInt(SettingsKeys.AdsMatchCounter, match);
                int every = gm is not null && gm.Mode == 7 ? EveryMiniGames : EveryMatches;
                adsWatch = match % every == 0;
            }
            if (chanceAds == 1) adsWatch = true;
            if (adsWatch)
            {
                Log.Info("This match ends with an interstitial");
                Invoke(nameof(initInterAds), LoadDelay);
            }
        }

        public void initInterAds() => AdManager.Get().InitializeInterstitialAds();

        /// <summary>Just before the replay: the chosen match's interstitial.</summary>
        public void adAff()
        {
            Shown++;
            Log.Info("Interstitial asked for before the restart");
            if (!adsWatch) return;
            if (transi is not null) transi.SetActive(false);
            AdManager.Get().ShowVideo();
        }
    }
}

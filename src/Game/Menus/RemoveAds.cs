using Engine.Core;
using Engine.Storage;
using HingeBrawl.Content;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The remove-ads flag. With no store on the desktop the offer is a free "Turn off ads" with a confirm; once set,
    /// no interstitial shows, the mini-game offer and the survival revive need no video, and matches pay offline too.
    /// </summary>
    public sealed class RemoveAds : Behaviour
    {
        public GameObject? adsButton;

        protected override void Start()
        {
            if (SettingsStore.Current.HasKey(SettingsKeys.AdsRemoved) && adsButton is not null) adsButton.SetActive(false);
        }

        /// <summary>The first page shows its pieces again on every return: the button stays away once ads are off.</summary>
        protected override void Update()
        {
            if (adsButton is not null && adsButton.activeSelf && SettingsStore.Current.HasKey(SettingsKeys.AdsRemoved)) adsButton.SetActive(false);
        }

        public void OnRemoveAds()
        {
            if (SettingsStore.Current.HasKey(SettingsKeys.AdsRemoved)) return;
            SettingsStore.Current.SetInt(SettingsKeys.AdsRemoved, 0);
            SettingsStore.Current.Save();
            Log.Info("Advertisements turned off");
            if (adsButton is not null) adsButton.SetActive(false);
        }
    }

    /// <summary>A banner's place; there are no banner advertisements.</summary>
    public sealed class AdBanner : Behaviour
    {
        public int chanceAds;
    }
}

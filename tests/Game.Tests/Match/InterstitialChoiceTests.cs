using Engine.Services;
using Engine.Storage;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;
using Xunit;

namespace Game.Tests.Match
{
    public class InterstitialChoiceTests
    {
        [Theory]
        [InlineData(0, 0, false, 1)]
        [InlineData(5, 0, true, 6)]
        [InlineData(6, 0, false, 7)]
        [InlineData(11, 1, true, 12)]
        [InlineData(1, 0, false, 2)]
        [InlineData(3, 7, true, 4)]
        [InlineData(5, 7, false, 6)]
        [InlineData(-3, 0, false, 1)]
        public void Every_6th_match_or_4th_mini_game_ends_with_an_interstitial(int counter, int mode, bool chosen, int stored)
        {
            using var m = new MatchFixture(gm =>
            {
                gm.Mode = mode;
                SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, counter);
            });
            m.Steps(2);
            AdsShowGame ads = m.Controls.adShown!;
            Assert.Equal(chosen, ads.adsWatch);
            Assert.Equal(stored, SettingsStore.Current.GetInt(SettingsKeys.AdsMatchCounter, -9));
        }

        [Fact]
        public void A_chosen_match_shows_its_interstitial_at_the_replay_and_holds_time_until_it_closes()
        {
            using var m = new MatchFixture(gm => SettingsStore.Current.SetInt(SettingsKeys.AdsMatchCounter, 5));
            AdManager.Get().InitAd();
            m.Host.RunSeconds(3.5);
            AdOptions.Duration = 1.0;
            AdsShowGame ads = m.Controls.adShown!;
            Assert.True(AdService.IsInterstitialReady());
            ads.adAff();
            Assert.True(AdService.OverlayVisible);
            Assert.Equal(0f, Time.timeScale);
            m.Host.RunSeconds(1.2);
            Assert.False(AdService.OverlayVisible);
            Assert.Equal(1f, Time.timeScale);
        }
    }
}

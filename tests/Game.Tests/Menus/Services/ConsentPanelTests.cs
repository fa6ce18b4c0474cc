/*
 * Checks when the menu asks for advertising consent, what an answer stores and when the ad service
 * starts. The fixture's language stands for the region: the tests use "fr" for inside the consent
 * region and "en" for outside it. Answers pass through AcceptGDPR and RefuseGDPR on the menu, and
 * the effects are read from the stored settings, from AdManager.InitCalls and from AdService.
 * InitCalls counts requests to start, while AdService.IsInitialized tells whether the service has
 * come up, which takes some simulated time.
 */
using System;
using System.IO;
using System.Linq;
using Engine.Core;
using Engine.Services;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;
using HingeBrawl.Menus.Services;
using Xunit;

namespace Game.Tests.Menus.Services
{
    public class ConsentPanelTests
    {
        static int Lines(MenuFixture f, string fragment) => f.Host.Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

        /// <summary>
        /// Needs both the outer object active and the panel's own Shown flag, because the object
        /// alone can stay active while the panel is closing.
        /// </summary>
        static bool PanelShown(MenuFixture f) => f.Menu.gdprAff!.activeSelf && f.Menu.gdprParam!.Shown;

        [Theory]
        [InlineData("en", false, 1)] // outside the consent region ads start at once
        [InlineData("fr", true, 0)]  // inside it the panel asks first and no ad loads
        public void The_first_start_shows_the_panel_only_in_the_consent_region(string language, bool shown, int adStarts)
        {
            using var f = new MenuFixture(language: language).Open();
            f.Seconds(3);
            Assert.Equal(shown, PanelShown(f));
            Assert.Equal(adStarts, AdManager.InitCalls);
            Assert.Equal(adStarts == 1, AdService.IsInitialized);
            if (shown) Assert.Equal(ParamGDPR.ShownScale, f.Menu.gdprParam!.gdprMenu!.transform.localScale.x, 2);
        }

        [Theory]
        [InlineData(true, 1)]
        [InlineData(false, 0)]
        public void Either_answer_is_stored_starts_the_placeholder_ads_and_keeps_the_panel_away_next_time(bool accept, int choice)
        {
            // Two fixtures share this folder, the second playing the next start of the game. The
            // random suffix keeps parallel or repeated runs from reading each other's answers.
            string data = Path.Combine(Path.GetTempPath(), "hinge-consent-" + Guid.NewGuid().ToString("N").Substring(0, 8));
            try
            {
                using (var f = new MenuFixture(language: "fr", dataRoot: data).Open())
                {
                    if (accept) f.Menu.AcceptGDPR(); else f.Menu.RefuseGDPR();
                    Assert.True(f.Stored(SettingsKeys.ConsentChoice, choice));
                    Assert.True(f.Stored(SettingsKeys.ConsentAnswered, 1));
                    Assert.Equal(accept, AdService.Consent);
                    Assert.Equal(1, AdManager.InitCalls);
                    f.Seconds(0.5);
                    Assert.False(f.Menu.gdprAff!.activeSelf);

                    // Answered again through the privacy button within the start delay: the service starts once.
                    f.Menu.PrivacyButton();
                    Assert.True(PanelShown(f));
                    f.Menu.AcceptGDPR();
                    // The second answer asks for a start again, so the count rises to 2, yet the
                    // log below must hold a single ready line because both requests fall within
                    // one start delay.
                    Assert.Equal(2, AdManager.InitCalls);
                    f.Seconds(3);
                    Assert.True(AdService.IsInitialized);
                    Assert.Equal(1, Lines(f, "Advertising ready"));
                    Assert.True(AdService.Consent);
                    // The answer given through the privacy button replaced the refusal, so the
                    // refusing case refuses once more. Otherwise the next session would find an
                    // acceptance and the last Consent check would fail.
                    if (!accept) f.Menu.RefuseGDPR();
                }
                using (var again = new MenuFixture(language: "fr", dataRoot: data).Open())
                {
                    Assert.False(again.Menu.gdprAff!.activeSelf);
                    // The count is 1 and not 3, so it begins afresh with each fixture. This one
                    // start comes from the stored answer, with no button pressed.
                    Assert.Equal(1, AdManager.InitCalls);
                    Assert.Equal(accept, AdService.Consent);
                }
            }
            finally
            {
                // A file still held open must not turn a passed test into a failure, so an
                // IOException during clean-up is dropped.
                try { Directory.Delete(data, recursive: true); } catch (IOException) { }
            }
        }

        [Theory]
        [InlineData("yes")]
        [InlineData("7")]
        public void A_corrupt_stored_answer_shows_the_panel_again(string stored)
        {
            using var f = new MenuFixture(language: "fr", beforeSettings: () =>
            {
                // Covers two kinds of damage. "7" parses and is stored as an integer that is no
                // valid answer flag, while "yes" is stored as text under a key that is otherwise
                // read as a number. Both must count as unanswered, with one log line and no ads
                // started.
                if (int.TryParse(stored, out int n)) SettingsStore.Current.SetInt(SettingsKeys.ConsentAnswered, n);
                else SettingsStore.Current.SetString(SettingsKeys.ConsentAnswered, stored);
            }).Open();
            Assert.True(PanelShown(f));
            Assert.Equal(0, AdManager.InitCalls);
            Assert.Equal(1, Lines(f, "consent answer is unreadable"));
        }

        [Fact]
        public void The_privacy_button_shows_the_panel_and_the_links_stay_hidden_without_an_address()
        {
            using var f = new MenuFixture(language: "en").Open();
            Assert.False(f.Menu.gdprAff!.activeSelf);
            f.Menu.PrivacyButton();
            f.Seconds(0.7);
            Assert.True(PanelShown(f));
            // The gdprSecurity object is inactive while the panel waits for an answer and becomes
            // active as soon as one is given.
            Assert.False(f.Menu.gdprParam!.gdprSecurity!.activeSelf);
            var links = new System.Collections.Generic.List<Engine.UI.RectTransform>();
            // Inactive objects are included because the links looked for are expected to be
            // hidden.
            Engine.Core.Object.FindObjectsByType(links, includeInactive: true);
            Assert.All(links.Where(r => r.gameObject.name is "PrivacyLink" or "TermsLink"), r => Assert.False(r.gameObject.activeSelf));
            f.Menu.RefuseGDPR();
            Assert.True(f.Menu.gdprParam.gdprSecurity.activeSelf);
            // Closing takes time: after half a second the outer object is off and the menu scale
            // has reached 0.
            f.Seconds(0.5);
            Assert.False(f.Menu.gdprAff.activeSelf);
            Assert.Equal(0f, f.Menu.gdprParam.gdprMenu!.transform.localScale.x, 3);
        }
    }
}

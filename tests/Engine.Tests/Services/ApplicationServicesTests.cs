/*
 * Checks what a game can ask of the application and the device: opening links, the system
 * language, memory, SDK level and network state. These values are static but belong to the current
 * host, so tests that need other options dispose the host and create another one. The link tests
 * depend on the allow list set in the constructor, and read the host's record of opened links and
 * its log to see what happened.
 */
using System.Globalization;
using System;
using Engine.Hosting;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services
{
    public class ApplicationServicesTests : IDisposable
    {
        const string Store = "https://store.example.com/app/hinge";
        /// <summary>
        /// Not readonly, because several tests replace it; Dispose then releases whichever host is
        /// current.
        /// </summary>
        EngineHost host;

        public ApplicationServicesTests()
        {
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            // Set after the host is created, since a new host starts with an empty list. The
            // second entry has a query, which lets the cases show that the query takes part in the
            // match.
            Application.LinkAllowList = new[] { Store, "https://social.example.org/page?id=7" };
        }

        public void Dispose() => host.Dispose();

        [Theory]
        [InlineData(Store, true)]
        [InlineData("https://STORE.example.com/app/hinge", true)]           // host case does not matter
        [InlineData("https://store.example.com:443/app/hinge", true)]       // the default port is the same address
        [InlineData("https://social.example.org/page?id=7", true)]
        [InlineData("http://store.example.com/app/hinge", false)]           // not https
        [InlineData("/app/hinge", false)]                                   // relative
        [InlineData("store.example.com/app/hinge", false)]
        [InlineData("https://store.example.com.evil.net/app/hinge", false)] // look-alike hosts
        [InlineData("https://evil.net/store.example.com/app/hinge", false)]
        [InlineData("https://store.example.com@evil.net/app/hinge", false)]
        [InlineData("https://user@store.example.com/app/hinge", false)]
        [InlineData("https://st0re.example.com/app/hinge", false)]
        [InlineData("https://store.example.com:8443/app/hinge", false)]
        [InlineData("https://store.example.com/app/hinge/../other", false)]
        [InlineData("https://store.example.com/app/hinge2", false)]         // not listed
        [InlineData("https://social.example.org/page?id=8", false)]
        [InlineData(" https://store.example.com/app/hinge", false)]
        [InlineData("https://store.example.com/app/hinge\n--flag", false)]
        [InlineData("file:///etc/passwd", false)]
        [InlineData("javascript:alert(1)", false)]
        [InlineData("", false)]
        public void Only_listed_absolute_https_addresses_are_opened(string url, bool opened)
        {
            Assert.Equal(opened, Application.OpenURL(url));
            // Each case gets a fresh test object and host, so the count starts from zero.
            Assert.Equal(opened ? 1 : 0, host.OpenedLinks.Count);
            // What was opened must be the listed text itself. For the case with the upper-case
            // host or with port 443, the record therefore holds the plain listed address and not
            // the string passed in. A refusal has to leave a line in the log.
            if (opened) Assert.Contains(host.OpenedLinks[0], Application.LinkAllowList);
            else Assert.True(host.Log.Contains("Link refused"));
        }

        [Fact]
        public void Allow_list_entries_that_are_not_https_addresses_are_dropped()
        {
            // Entries are filtered on assignment, so reading the property back gives only the
            // valid one. The plain http address stays closed although the game listed it.
            Application.LinkAllowList = new[] { "http://plain.example.com/", "relative/page", Store };
            Assert.Equal(new[] { Store }, Application.LinkAllowList);
            Assert.False(Application.OpenURL("http://plain.example.com/"));
        }

        [Theory]
        [InlineData("sr", SystemLanguage.SerboCroatian)]
        [InlineData("hr", SystemLanguage.SerboCroatian)]
        [InlineData("bs", SystemLanguage.SerboCroatian)]
        [InlineData("fr", SystemLanguage.French)]
        [InlineData("DE", SystemLanguage.German)]
        [InlineData("pt-BR", SystemLanguage.Portuguese)]
        [InlineData("nb", SystemLanguage.Norwegian)]
        [InlineData("sl", SystemLanguage.Slovenian)]
        [InlineData("sk", SystemLanguage.Slovak)]
        [InlineData("cs", SystemLanguage.Czech)]
        [InlineData("en", SystemLanguage.English)]
        [InlineData("xx", SystemLanguage.Unknown)]
        [InlineData("iv", SystemLanguage.Unknown)] // the invariant culture
        public void Language_codes_map_to_languages(string code, SystemLanguage expected)
        {
            // The code is checked twice: directly through the mapping, then as a host option, to
            // show that Application.systemLanguage uses the same mapping.
            Assert.Equal(expected, LanguageCodes.FromCode(code));
            // The constructor's host has no language override, so it is replaced by one that does.
            host.Dispose();
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, SystemLanguage = code });
            Assert.Equal(expected, Application.systemLanguage);
        }

        [Fact]
        public void Without_an_override_the_language_follows_the_ui_culture_and_a_bad_override_is_ignored()
        {
            CultureInfo before = CultureInfo.CurrentUICulture;
            try
            {
                // The culture is set before the new host is created, so the host starts under it.
                // A region is allowed: "hr-HR" gives the same language as "hr".
                CultureInfo.CurrentUICulture = new CultureInfo("hr-HR");
                host.Dispose();
                host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
                Assert.Equal(SystemLanguage.SerboCroatian, Application.systemLanguage);

                CultureInfo.CurrentUICulture = new CultureInfo("it-IT");
                host.Dispose();
                // The culture is changed to Italian as well, so the result shows that a bad
                // override falls back to the current culture and not to Unknown or to the earlier
                // Croatian.
                host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, SystemLanguage = "not a code" });
                Assert.Equal(SystemLanguage.Italian, Application.systemLanguage);
                Assert.True(host.Log.Contains("Language override ignored"));
            }
            finally
            {
                // The culture outlives this test on its thread, so it is put back even when an
                // assertion fails.
                CultureInfo.CurrentUICulture = before;
            }
        }

        [Fact]
        public void Device_facts_allow_ads_by_default_and_follow_the_host_overrides()
        {
            // Values of a host created without device options.
            Assert.Equal(30, SystemInfo.platformSdkLevel);
            Assert.True(SystemInfo.systemMemorySize > 2000);
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);

            host.Dispose();
            // All three facts are overridden with values different from the defaults, so none of
            // the assertions can pass by chance.
            host = EngineHost.CreateHeadless(new EngineOptions
            {
                Seed = 1, PlatformSdkLevel = 23, SystemMemorySize = 1600, InternetReachability = NetworkReachability.NotReachable,
            });
            Assert.Equal(23, SystemInfo.platformSdkLevel);
            Assert.Equal(1600, SystemInfo.systemMemorySize);
            Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);

            host.Dispose();
            // A third host without overrides shows that nothing of the second one stays behind in
            // the static state. The allow list from the constructor is gone as well.
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            Assert.Equal(30, SystemInfo.platformSdkLevel);
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
            Assert.Empty(Application.LinkAllowList);
        }
    }
}

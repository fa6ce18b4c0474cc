using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Services
{
    public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

    /// <summary>Facts about the running application and the requests it can make of the host.</summary>
    public static class Application
    {
        static int targetRate = 30;

        /// <summary>Frames per second the desktop paces to; the headless default frame time is 1 / this.</summary>
        public static int targetFrameRate
        {
            get => targetRate;
            set => targetRate = value <= 0 ? 60 : value;
        }

        public static string version => "1.0.0";

        public static string productName => "Hinge Brawl";

        /// <summary>The data folder (saves, settings, levels).</summary>
        public static string persistentDataPath => DataFiles.Root;

        /// <summary>True in headless runs (tests, benchmarks).</summary>
        public static bool isHeadless { get; internal set; } = true;

        internal static bool quitRequested;

        /// <summary>Ends the application after the current frame.</summary>
        public static void Quit()
        {
            quitRequested = true;
            Log.Info("Quit requested");
        }

        // ----- language -----

        static SystemLanguage? language;

        /// <summary>
        /// The system's language, from the two-letter code of the current UI culture, or from the host's
        /// override (<c>--language xx</c>, <see cref="EngineOptions.SystemLanguage"/>).
        /// </summary>
        public static SystemLanguage systemLanguage => language ??= LanguageCodes.FromCode(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

        // ----- reachability -----

        /// <summary>Replaces the answer of <see cref="internetReachability"/> when set.</summary>
        public static NetworkReachability? internetReachabilityOverride { get; set; }

        /// <summary>
        /// Local network when an adapter is up, else not reachable. Headless runs answer "reachable" unless
        /// overridden, so that a run does not depend on the machine's network.
        /// </summary>
        public static NetworkReachability internetReachability
        {
            get
            {
                if (internetReachabilityOverride is NetworkReachability fixedAnswer) return fixedAnswer;
                if (isHeadless) return NetworkReachability.ReachableViaLocalAreaNetwork;
                try
                {
                    return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                }
                catch (NetworkInformationException)
                {
                    return NetworkReachability.NotReachable;
                }
            }
        }

        // ----- links -----

        static IReadOnlyList<string> allowList = Array.Empty<string>();
        static readonly List<string> openedLinks = new List<string>();

        /// <summary>
        /// The exact addresses <see cref="OpenURL"/> may open (store page, social pages). The game sets it from
        /// its content; entries that are not absolute https addresses are dropped with a log line.
        /// </summary>
        public static IReadOnlyList<string> LinkAllowList
        {
            get => allowList;
            set
            {
                var kept = new List<string>();
                if (value is not null)
                {
                    for (int i = 0; i < value.Count; i++)
                    {
                        if (TryParseLink(value[i], out Uri? uri)) kept.Add(uri.AbsoluteUri);
                        else Log.Warning("Link allow-list entry dropped: not an absolute https address");
                    }
                }
                allowList = kept;
            }
        }

        /// <summary>Addresses a headless run was asked to open, in order.</summary>
        internal static IReadOnlyList<string> OpenedLinks => openedLinks;

        /// <summary>
        /// Opens <paramref name="url"/> with the system's URL handler if it is an absolute https address on
        /// <see cref="LinkAllowList"/>. Anything else is refused with a log line. The address goes to the shell
        /// as a document to open, never into a command line. Headless runs record the request instead.
        /// </summary>
        /// <returns>Whether the address was handed on (or recorded).</returns>
        public static bool OpenURL(string url)
        {
            if (!TryParseLink(url, out Uri? uri))
            {
                Log.Warning("Link refused: only absolute https addresses can be opened");
                return false;
            }
            string address = uri.AbsoluteUri;
            bool listed = false;
            for (int i = 0; i < allowList.Count && !listed; i++) listed = string.Equals(allowList[i], address, StringComparison.Ordinal);
            if (!listed)
            {
                Log.Warning("Link refused: " + uri.Host + " address is not on the allow-list");
                return false;
            }
            if (isHeadless)
            {
                openedLinks.Add(address);
                Log.Info("Link recorded: " + address);
                return true;
            }
            try
            {
                using var process = Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
                Log.Info("Link opened: " + address);
                return true;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
            {
                Log.Error("Link could not be opened: " + e.Message);
                return false;
            }
        }

        /// <summary>
        /// An absolute https address with a host, no user part and nothing that a trimmed copy would not have.
        /// </summary>
        static bool TryParseLink(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
        {
            uri = null;
            if (string.IsNullOrEmpty(url) || url.Length > 2048) return false;
            for (int i = 0; i < url.Length; i++)
                if (char.IsControl(url[i]) || char.IsWhiteSpace(url[i])) return false;
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed)) return false;
            if (parsed.Scheme != Uri.UriSchemeHttps || parsed.IsFile || parsed.IsUnc) return false;
            if (parsed.Host.Length == 0 || parsed.UserInfo.Length > 0) return false;
            uri = parsed;
            return true;
        }

        // ----- host set-up -----

        internal static void Reset()
        {
            targetRate = 30;
            quitRequested = false;
            language = null;
            internetReachabilityOverride = null;
            allowList = Array.Empty<string>();
            openedLinks.Clear();
        }

        /// <summary>Applies the host's overrides: a language code and a fixed reachability.</summary>
        internal static void Configure(string? languageCode, NetworkReachability? reachability)
        {
            internetReachabilityOverride = reachability;
            language = null;
            if (languageCode is null) return;
            if (LanguageCodes.TryNormalise(languageCode, out string code))
            {
                language = LanguageCodes.FromCode(code);
                if (language == SystemLanguage.Unknown) Log.Warning("Language code '" + code + "' is not known; the language reads as unknown");
            }
            else
            {
                Log.Warning("Language override ignored: not a language code");
            }
        }
    }
}

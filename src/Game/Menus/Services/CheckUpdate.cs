using System;
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Services;
using HingeBrawl.Content;

namespace HingeBrawl.Menus.Services
{
    /// <summary>
    /// The update prompt. At every menu load it downloads the short text that names the newest published version;
    /// once per run it compares that with the running version and, when the running one is older, shows the pop-up
    /// that leads to the store page. The downloaded text is only ever read as a version: at most 64 characters,
    /// digits and dots; nothing from it is opened or shown, and the store page is the game's own configured one.
    /// </summary>
    public sealed class CheckUpdate : Behaviour
    {
        public const int MaxVersionChars = 64;
        /// <summary>The version address the component starts with; an empty one means no check.</summary>
        public const string DefaultVersionUrl = Links.VersionText;

        public string versionUrl = DefaultVersionUrl;
        public string currentVersion = "";
        public string latestVersion = "";
        public GameObject? newVersionAvailable;
        /// <summary>The pop-up's Update button, hidden while there is no store page.</summary>
        public GameObject? updateButton;
        /// <summary>The only address <see cref="OpenURL"/> opens.</summary>
        public string storePage = Links.StorePage;

        /// <summary>The comparison has run in this run of the game.</summary>
        public static bool comparedThisRun;

        /// <summary>Stands in for the application's version (tests, the command line's <c>--running-version</c>).</summary>
        public static string? RunningVersionOverride;
        /// <summary>Stands in for the version address (the command line's <c>--published-version</c> stand-in).</summary>
        public static string? VersionUrlOverride;

        public WebRequest? request;

        internal static void ResetForTests()
        {
            comparedThisRun = false;
            RunningVersionOverride = null;
            VersionUrlOverride = null;
        }

        protected override void Start()
        {
            if (VersionUrlOverride is { } address) versionUrl = address;
            StartRoutine(Download());
        }

        IEnumerator Download()
        {
            if (string.IsNullOrEmpty(versionUrl))
            {
                // A build without an update service (the desktop game today) has no address: that is its normal state,
                // said once as information rather than as an error at every start.
                if (!GetChecked()) Log.Info("Update check: no version address is set, so updates are not checked");
                yield break;
            }
            WebRequest req = WebRequest.Get(versionUrl);
            request = req;
            yield return req;
            if (req.result != WebResult.Success)
            {
                Log.Error("Update check: the version text could not be downloaded (" + req.result + ", code "
                    + req.responseCode.ToString(CultureInfo.InvariantCulture) + ")");
                // A failed first download means no prompt in this run, even if a later one succeeds.
                GetChecked();
                yield break;
            }
            string body = req.text ?? "";
            if (body.Length > MaxVersionChars)
            {
                Log.Error("Update check: the downloaded text is longer than " + MaxVersionChars.ToString(CultureInfo.InvariantCulture)
                    + " characters, so it is no version text");
                GetChecked();
                yield break;
            }
            latestVersion = body.Trim();
            CompareVersions();
        }

        /// <summary>Whether the comparison already ran in this run; marks it as run.</summary>
        public bool GetChecked()
        {
            bool ran = comparedThisRun;
            comparedThisRun = true;
            return ran;
        }

        /// <summary>Compares the running and the published version once per run; the older running one shows the pop-up.</summary>
        public void CompareVersions()
        {
            if (GetChecked()) return;
            currentVersion = RunningVersionOverride ?? Application.version;
            if (string.IsNullOrEmpty(currentVersion) || string.IsNullOrEmpty(latestVersion))
            {
                Log.Error("Update check: a version text is missing (running '" + Printable(currentVersion) + "')");
                return;
            }
            if (!TryParse(currentVersion, out int[] running, out string why))
            {
                Log.Error("Update check: the running version is not a version text (" + why + ")");
                return;
            }
            if (!TryParse(latestVersion, out int[] published, out why))
            {
                Log.Error("Update check: the published version is not a version text (" + why + ")");
                return;
            }
            // Both texts are digits and dots by now, so they are safe to log.
            Log.Info("Update check: running " + currentVersion + ", published " + latestVersion);
            if (Compare(running, published) < 0 && latestVersion != DefaultVersionUrl) ShowPopUp();
        }

        void ShowPopUp()
        {
            Log.Info("Update check: a newer version is out");
            if (updateButton is not null) updateButton.SetActive(!string.IsNullOrEmpty(storePage));
            if (newVersionAvailable is not null) newVersionAvailable.SetActive(true);
        }

        /// <summary>The pop-up's Update button: opens the game's store page, and no other address.</summary>
        public void OpenURL(string address)
        {
            if (string.IsNullOrEmpty(storePage) || !string.Equals(address, storePage, StringComparison.Ordinal))
            {
                Log.Warning("Update: only the game's store page can be opened");
                return;
            }
            Application.OpenURL(address);
        }

        /// <summary>The store page of the Update button.</summary>
        public void OpenStorePage() => OpenURL(storePage);

        /// <summary>Hides the pop-up and removes this component; the prompt does not come back in this menu visit.</summary>
        public void ClosePopUp(GameObject? popup)
        {
            if (popup is not null) popup.SetActive(false);
            Destroy(this);
        }

        // ----- version texts -----

        /// <summary>
        /// Two to four dot-separated non-negative decimal numbers (major, minor, build, revision), nothing else.
        /// The reason given on failure never quotes the text.
        /// </summary>
        public static bool TryParse(string? text, out int[] parts, out string why)
        {
            parts = Array.Empty<int>();
            why = "";
            if (string.IsNullOrEmpty(text)) { why = "empty"; return false; }
            if (text.Length > MaxVersionChars) { why = "too long"; return false; }
            string[] fields = text.Split('.');
            if (fields.Length < 2 || fields.Length > 4) { why = "needs two to four numbers"; return false; }
            var values = new int[fields.Length];
            for (int i = 0; i < fields.Length; i++)
            {
                string f = fields[i];
                if (f.Length == 0 || f.Length > 9) { why = "number " + (i + 1).ToString(CultureInfo.InvariantCulture) + " is empty or too long"; return false; }
                int v = 0;
                for (int k = 0; k < f.Length; k++)
                {
                    char c = f[k];
                    if (c < '0' || c > '9') { why = "number " + (i + 1).ToString(CultureInfo.InvariantCulture) + " has a character that is not a digit"; return false; }
                    v = v * 10 + (c - '0');
                }
                values[i] = v;
            }
            parts = values;
            return true;
        }

        /// <summary>Component by component from the left; a missing component is lower than any present one (1.2 &lt; 1.2.0).</summary>
        public static int Compare(int[] a, int[] b)
        {
            int n = Math.Min(a.Length, b.Length);
            for (int i = 0; i < n; i++)
                if (a[i] != b[i]) return a[i] < b[i] ? -1 : 1;
            return a.Length.CompareTo(b.Length);
        }

        static string Printable(string text)
        {
            var chars = new char[Math.Min(text.Length, MaxVersionChars)];
            for (int i = 0; i < chars.Length; i++) chars[i] = char.IsControl(text[i]) ? '?' : text[i];
            return new string(chars);
        }
    }
}

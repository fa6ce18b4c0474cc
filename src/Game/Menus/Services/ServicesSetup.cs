using System.Globalization;
using Engine.Core;
using Engine.Services;

namespace HingeBrawl.Menus.Services
{
    /// <summary>
    /// Starts the crash-report and push-message clients once per run of the game: the menu scene asks for it
    /// (<see cref="Ensure"/>), and the object it lives on stays across scene loads. The client's dependency check
    /// may complete on a worker thread, so <see cref="OnDependenciesChecked"/> touches only the client and the log.
    /// Nothing here leaves the machine: crash entries stay in the data folder and no key or token is kept in code.
    /// </summary>
    public sealed class ServicesSetup : Behaviour
    {
        public const string ObjectName = "ServicesSetup";

        public static ServicesSetup? Instance;

        public PushNotifications? pushNotif;
        public CrashReportsInit? crashReports;
        /// <summary>The client's default instance, kept once the client is usable.</summary>
        public volatile CrashReporterApp? defaultApp;

        /// <summary>The setup of this run, made (with its two parts) when there is none yet.</summary>
        public static ServicesSetup Ensure()
        {
            if (Instance.Exists()) return Instance!;
            var go = new GameObject(ObjectName);
            var push = go.AddComponent<PushNotifications>();
            var crash = go.AddComponent<CrashReportsInit>();
            var setup = go.AddComponent<ServicesSetup>();
            setup.pushNotif = push;
            setup.crashReports = crash;
            return setup;
        }

        protected override void Awake()
        {
            if (!Instance.Exists())
            {
                Instance = this;
                gameObject.KeepAcrossSceneLoads();
            }
            else if (!ReferenceEquals(Instance, this))
            {
                Destroy(gameObject);
            }
        }

        protected override void Start()
        {
            if (!ReferenceEquals(Instance, this)) return;
            CrashReporter.CheckDependencies(OnDependenciesChecked);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        /// <summary>May run on a worker thread: the client and the log only.</summary>
        public void OnDependenciesChecked(int status)
        {
            if (status != 0)
            {
                Log.Error(Unusable(status));
                return;
            }
            defaultApp = CrashReporter.DefaultInstance;
            pushNotif?.InitPushNotif();
            crashReports?.InitCrashReports();
        }

        internal static string Unusable(int status) =>
            "Crash and push services cannot be used (status " + status.ToString(CultureInfo.InvariantCulture) + "); the game runs without them";
    }
}

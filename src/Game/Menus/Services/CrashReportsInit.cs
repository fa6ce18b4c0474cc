using Engine.Core;
using Engine.Services;

namespace HingeBrawl.Menus.Services
{
    /// <summary>
    /// Turns on the fatal reporting of uncaught exceptions once the crash client is usable. The entries go to the
    /// local crash log only; nothing is uploaded. The check's completion may run on a worker thread.
    /// </summary>
    public sealed class CrashReportsInit : Behaviour
    {
        public void InitCrashReports() => CrashReporter.CheckDependencies(OnCrashDependenciesChecked);

        /// <summary>May run on a worker thread: the client and the log only.</summary>
        public void OnCrashDependenciesChecked(int status)
        {
            if (status != 0)
            {
                Log.Error(ServicesSetup.Unusable(status));
                return;
            }
            _ = CrashReporter.DefaultInstance;
            CrashReporter.SetFatalReporting(true);
            Log.Info("Crash reports on (kept in the local crash log)");
        }
    }
}

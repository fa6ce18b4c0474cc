/*
 * Checks the start of crash reporting and push messaging by the menu, and what both write to the
 * log. Most cases run a MenuFixture for a few frames and steer CrashReporter and PushMessaging
 * through their static members. StatusOverride must be set before the menu starts if the start
 * itself is to fail. The last case needs a real process, since an exception that escapes a worker
 * thread ends the process it happens in.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Engine.Core;
using Engine.Services;
using HingeBrawl.Content;
using HingeBrawl.Menus.Services;
using Xunit;

namespace Game.Tests.Menus.Services
{
    public class CrashAndPushSetupTests
    {
        static int Lines(MenuFixture f, string fragment) => f.Host.Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

        [Fact]
        public void The_menu_starts_the_services_once_per_run_and_push_lines_name_the_sender_but_never_the_token()
        {
            using var f = new MenuFixture();
            f.Host.RunFrames(2);
            Assert.True(CrashReporter.FatalReporting);
            Assert.Same(CrashReporter.DefaultInstance, ServicesSetup.Instance!.defaultApp);

            // Loading the menu a second time would bring a second ServicesSetup with it. One
            // instance and one start line must remain, or push handlers could be registered twice.
            f.Host.LoadScene(SceneNumbers.Menu);
            f.Host.RunFrames(3);
            var all = new System.Collections.Generic.List<ServicesSetup>();
            Engine.Core.Object.FindObjectsByType(all, includeInactive: true);
            Assert.Single(all);
            Assert.Equal(1, Lines(f, "Crash reports on"));

            PushMessaging.SimulateToken("tok-5f2e9a-secret");
            // The sender carries a line break followed by text shaped like a log entry. The break
            // must arrive in the log as a question mark, which keeps the message on one line, and
            // the body must not appear there.
            PushMessaging.SimulateMessage("news-sender\nINFO forged line", "body text");
            Assert.False(f.Host.Log.Contains("tok-5f2e9a-secret"));
            Assert.Equal(1, Lines(f, "registration token received"));
            string[] message = f.Host.Log.Lines.Where(l => l.Contains("Push message", StringComparison.Ordinal)).ToArray();
            Assert.Single(message);
            Assert.Contains("news-sender?INFO forged line", message[0]);
            Assert.DoesNotContain("body text", message[0]);
        }

        [Fact]
        public void An_unusable_client_gives_one_error_line_and_starts_nothing()
        {
            // A status of 3 is in force before the menu starts, so defaultApp stays null, fatal
            // reporting stays off and a later push message leaves no trace in the log.
            using var f = new MenuFixture(beforeSettings: () => CrashReporter.StatusOverride = 3);
            f.Host.RunFrames(2);
            Assert.Single(f.Host.Log.Lines, l => l.Contains("ERROR", StringComparison.Ordinal) && l.Contains("status 3", StringComparison.Ordinal));
            Assert.False(CrashReporter.FatalReporting);
            Assert.Null(ServicesSetup.Instance!.defaultApp);
            PushMessaging.SimulateMessage("someone");
            Assert.False(f.Host.Log.Contains("Push message"));
        }

        [Fact]
        public void A_crash_check_that_fails_after_a_usable_start_adds_the_second_error_line()
        {
            using var f = new MenuFixture();
            f.Host.RunFrames(2);
            // Reporting was switched on by the usable start. It is switched off by hand so that
            // the last check shows the failing InitCrashReports did not turn it on again.
            CrashReporter.SetFatalReporting(false);
            CrashReporter.StatusOverride = 3;
            ServicesSetup.Instance!.crashReports!.InitCrashReports();
            Assert.Single(f.Host.Log.Lines, l => l.Contains("ERROR", StringComparison.Ordinal) && l.Contains("status 3", StringComparison.Ordinal));
            Assert.False(CrashReporter.FatalReporting);
        }

        [Fact]
        public void A_game_process_whose_worker_thread_throws_writes_one_fatal_entry_before_it_exits()
        {
            string data = Path.Combine(Path.GetTempPath(), "hinge-crash-probe-" + Guid.NewGuid().ToString("N").Substring(0, 8));
            Directory.CreateDirectory(data);
            try
            {
                var start = new ProcessStartInfo("dotnet")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                };
                // The probe program is expected beside the test assembly. It gets the data folder
                // as its argument and writes its crash log there.
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CrashProbe.dll"));
                start.ArgumentList.Add(data);
                using Process p = Process.Start(start)!;
                string err = p.StandardError.ReadToEnd();
                p.StandardOutput.ReadToEnd();
                Assert.True(p.WaitForExit(60000), "the probe ended");
                // The unhandled exception must end the process with a failure code. Codes 2 and 3
                // are ruled out as well, so not every failing exit is accepted.
                Assert.NotEqual(0, p.ExitCode);
                Assert.NotEqual(2, p.ExitCode);
                Assert.NotEqual(3, p.ExitCode);

                string log = File.ReadAllText(Path.Combine(data, CrashReporter.FileName));
                // An entry begins with a line starting "--- ", so counting those lines counts the
                // entries: one crash, one entry.
                Assert.Single(log.Split('\n'), l => l.StartsWith("--- ", StringComparison.Ordinal));
                Assert.Contains(" fatal | ", log);
                Assert.Contains("worker failed on purpose", log);
                // The log may hold the exception text but not the path of the data folder.
                Assert.DoesNotContain(data, log);
                _ = err;
            }
            finally
            {
                try { Directory.Delete(data, recursive: true); } catch (IOException) { }
            }
        }
    }
}

/*
 * Covers crash recording and simulated push messages on a headless host. The crash tests write
 * into the host's own files folder, either through a behaviour that throws during frames or
 * through direct calls to RecordException, and then read the log back as text. They count entries
 * by the "--- " mark that starts each one. The push test subscribes to static events and fires
 * them by hand.
 */
using System.IO;
using System.Threading;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services
{
    sealed class ThrowsEveryFrame : Behaviour
    {
        /// <summary>
        /// The message holds the data path on purpose, so the log test has something that must be
        /// replaced.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("broken at " + Application.persistentDataPath);
    }

    public class CrashAndPushTests : IDisposable
    {
        readonly EngineHost host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });

        string CrashLog => Path.Combine(host.Files, CrashReporter.FileName);

        public void Dispose()
        {
            host.Dispose();
            // The folder goes after the host is disposed. A missing or busy folder raises an
            // IOException, which is ignored so that clean-up cannot fail a test.
            try { Directory.Delete(host.Files, recursive: true); } catch (IOException) { }
        }

        [Fact]
        public void The_dependency_check_succeeds_inline_headless()
        {
            // Neither -1 is a value the callback would leave, so the assertions also prove that it
            // ran before CheckDependencies returned, on the calling thread.
            int status = -1;
            int thread = -1;
            CrashReporter.CheckDependencies(s => { status = s; thread = Environment.CurrentManagedThreadId; });
            Assert.Equal(0, status);
            Assert.Equal(Environment.CurrentManagedThreadId, thread);
            Assert.NotNull(CrashReporter.DefaultInstance);
        }

        [Fact]
        public void Caught_callback_exceptions_reach_the_crash_log_throttled_and_without_the_data_path()
        {
            new GameObject("Breaker").AddComponent<ThrowsEveryFrame>();
            host.RunFrames(20);

            string text = File.ReadAllText(CrashLog);
            Assert.Contains("InvalidOperationException", text);
            Assert.Contains("Breaker:ThrowsEveryFrame", text);
            Assert.DoesNotContain(host.Files, text);
            Assert.Contains("<data>", text);
            // The behaviour throws in each of the 20 frames, but only 5 entries are written:
            // repeats are throttled.
            Assert.Equal(5, CountOf(text, "--- "));
        }

        [Fact]
        public void The_crash_log_rotates_at_one_mebibyte()
        {
            // Leaves 100 bytes below the limit, one byte per character, so the next entry no
            // longer fits and the old text must move to the rotated file whole.
            string old = new string('x', (int)CrashReporter.MaxFileBytes - 100);
            File.WriteAllText(CrashLog, old);

            CrashReporter.RecordException(MakeThrown());

            string rotated = Path.Combine(host.Files, CrashReporter.RotatedFileName);
            Assert.Equal(old, File.ReadAllText(rotated));
            string fresh = File.ReadAllText(CrashLog);
            Assert.StartsWith("--- ", fresh);
            Assert.Contains("recorded", fresh);

            CrashReporter.RecordException(MakeThrown()); // below the cap: appended, nothing rotated again
            Assert.Equal(2, CountOf(File.ReadAllText(CrashLog), "--- "));
            Assert.Equal(old, File.ReadAllText(rotated));
        }

        [Fact]
        public void Push_events_come_only_from_the_test_hooks_and_the_engine_never_logs_a_token()
        {
            string? from = null;
            string? token = null;
            PushMessaging.MessageReceived += (_, e) => from = e.Message.From;
            // Logs the event object itself, so its text form must not contain the token either;
            // the check at the end reads the same log.
            PushMessaging.TokenReceived += (_, e) => { token = e.Token; Log.Info("token event " + e); };
            host.RunFrames(5);
            Assert.Null(from);

            PushMessaging.SimulateToken("secret-token-123");
            PushMessaging.SimulateMessage("sender-42", "hello");

            Assert.Equal("secret-token-123", token);
            Assert.Equal("sender-42", from);
            Assert.False(host.Log.Contains("secret-token-123"));
        }

        /// <summary>
        /// The exception is really thrown and caught, which gives it a stack trace as in real use.
        /// </summary>
        static Exception MakeThrown()
        {
            try { throw new InvalidDataException("level file unreadable"); }
            catch (InvalidDataException e) { return e; }
        }

        /// <summary>
        /// Counts ordinal matches, moving on one character after each hit, so overlapping matches
        /// would count too.
        /// </summary>
        static int CountOf(string text, string fragment)
        {
            int n = 0;
            for (int i = text.IndexOf(fragment, StringComparison.Ordinal); i >= 0; i = text.IndexOf(fragment, i + 1, StringComparison.Ordinal)) n++;
            return n;
        }
    }
}

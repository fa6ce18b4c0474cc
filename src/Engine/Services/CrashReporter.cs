using System.Collections.Generic;
using System.IO;
using System.Text.RegularExpressions;
using System.Text;
using System.Threading.Tasks;
using System.Threading;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Services
{
    /// <summary>
    /// Crash reports kept on the machine: uncaught exceptions, unobserved task faults, exceptions the engine
    /// caught in game callbacks and those the game records itself go to <c>crash.log</c> in the data folder,
    /// which is rotated to <c>crash.log.1</c> at 1 MiB. Nothing is uploaded. Entries carry the exception type,
    /// message and stack without file paths; the home and data folders are masked. Thread-safe.
    /// </summary>
    public static class CrashReporter
    {
        public const string FileName = "crash.log";
        public const string RotatedFileName = "crash.log.1";
        public const long MaxFileBytes = 1024 * 1024;
        const int MaxEntryChars = 16 * 1024;

        static readonly object Gate = new object();
        static readonly Dictionary<string, int> Seen = new Dictionary<string, int>();
        static bool hooked;
        static volatile bool fatalReporting;

        /// <summary>The client instance the game keeps once the dependency check passed.</summary>
        public static CrashReporterApp DefaultInstance { get; } = new CrashReporterApp();

        public static bool FatalReporting => fatalReporting;

        /// <summary>
        /// Test hook: the status every dependency check reports instead of 0, until the next engine start clears it.
        /// </summary>
        internal static int? StatusOverride;

        /// <summary>
        /// Reports whether the reporter can be used; the status is 0 (usable) unless a test set another. Headless the handler runs
        /// inside the call; on the desktop it runs on a worker thread, so it may touch only this client and the log.
        /// </summary>
        public static void CheckDependencies(Action<int> done)
        {
            if (done is null) return;
            if (Application.isHeadless)
            {
                RunCheckHandler(done);
                return;
            }
            ThreadPool.QueueUserWorkItem(static d => RunCheckHandler(d), done, preferLocal: false);
        }

        static void RunCheckHandler(Action<int> done)
        {
            try { done(StatusOverride ?? 0); }
            catch (Exception e)
            {
                Log.Error("Crash reporter check handler failed: " + e.GetType().Name + ": " + e.Message);
                Write("caught", e, "dependency check handler");
            }
        }

        /// <summary>Marks uncaught exceptions as fatal in their entries.</summary>
        public static void SetFatalReporting(bool on) => fatalReporting = on;

        /// <summary>Writes a non-fatal entry for an exception the game handled itself.</summary>
        public static void RecordException(Exception e)
        {
            if (e is null) return;
            Write("recorded", e, null);
        }

        /// <summary>Hooks the process-wide exception events and the engine's callback catch, once per process.</summary>
        internal static void Install()
        {
            lock (Gate)
            {
                Seen.Clear();
                fatalReporting = false;
                StatusOverride = null;
                if (hooked) return;
                hooked = true;
            }
            AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
            TaskScheduler.UnobservedTaskException += OnUnobserved;
            CallbackGuard.ExceptionCaught += OnCaught;
        }

        static void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
        {
            if (args.ExceptionObject is Exception e) Write(fatalReporting ? "fatal" : "uncaught", e, null);
        }

        static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs args) => Write("unobserved task", args.Exception, null);

        static void OnCaught(Exception e, string where)
        {
            // An exception thrown every frame must not write the file every frame: the same rule as the log.
            string key = e.GetType().FullName + "|" + where + "|" + e.Message;
            int count;
            lock (Gate)
            {
                Seen.TryGetValue(key, out count);
                Seen[key] = ++count;
            }
            if (count <= 5 || count % 1000 == 0) Write("caught", e, where);
        }

        static void Write(string kind, Exception e, string? where)
        {
            try
            {
                string? root = DataFiles.ExplicitRoot;
                if (root is null) return;
                string entry = Describe(kind, e, where, root);
                lock (Gate) Append(root, entry);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Crash log could not be written: " + failure.GetType().Name);
            }
        }

        static void Append(string root, string entry)
        {
            string path = Path.Combine(root, FileName);
            byte[] bytes = Encoding.UTF8.GetBytes(entry);
            var info = new FileInfo(path);
            if (info.Exists && info.Length + bytes.Length > MaxFileBytes)
                File.Move(path, Path.Combine(root, RotatedFileName), overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes, 0, bytes.Length);
        }

        internal static string Describe(string kind, Exception e, string? where, string dataRoot)
        {
            var sb = new StringBuilder(512);
            sb.Append("--- ").Append(SystemClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture))
              .Append(' ').Append(kind).Append(" | ").Append(Application.productName).Append(' ').Append(Application.version)
              .Append(" | frame ").Append(Time.frameCount).Append('\n');
            if (where is not null) sb.Append("in ").Append(where).Append('\n');
            for (Exception? x = e; x is not null; x = x.InnerException)
            {
                if (!ReferenceEquals(x, e)) sb.Append("caused by ");
                sb.Append(x.GetType().FullName).Append(": ").Append(x.Message).Append('\n');
                if (x.StackTrace is string stack) sb.Append(stack).Append('\n');
            }
            string text = Scrub(sb.ToString(), dataRoot);
            if (text.Length > MaxEntryChars) text = text.Substring(0, MaxEntryChars) + "\n(cut)\n";
            return text;
        }

        static readonly Regex SourceLocation = new Regex(@" in [^\r\n]*?:line \d+", RegexOptions.CultureInvariant);

        /// <summary>Drops source paths from stack frames and masks the data and home folders.</summary>
        static string Scrub(string text, string dataRoot)
        {
            text = SourceLocation.Replace(text, "");
            text = MaskPath(text, dataRoot, "<data>");
            text = MaskPath(text, Path.GetTempPath(), "<temp>");
            text = MaskPath(text, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "<home>");
            return text;
        }

        static string MaskPath(string text, string? folder, string mask)
        {
            if (string.IsNullOrEmpty(folder)) return text;
            string trimmed = folder.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
            return trimmed.Length < 2 ? text : text.Replace(trimmed, mask, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>The reporter's client instance; there is only the default one.</summary>
    public sealed class CrashReporterApp
    {
        internal CrashReporterApp() { }
        public string Name => "default";
    }
}

using System;
using System.Collections.Generic;

namespace Engine.Core
{
    /// <summary>Severity of a log line.</summary>
    public enum LogLevel { Info, Warning, Error }

    /// <summary>Receives every log line. The default sink writes to the console's error stream.</summary>
    public interface ILogSink
    {
        void Write(LogLevel level, string line);
    }

    /// <summary>
    /// The one logger of the game and the engine: a line per event, prefixed with the frame and step number.
    /// Thread-safe; the sink can be swapped (tests capture lines with <see cref="CapturingLogSink"/>).
    /// </summary>
    public static class Log
    {
        static readonly object Gate = new object();
        static ILogSink sink = new ConsoleLogSink();

        /// <summary>Frame and step counters the prefix shows; the frame loop keeps them current.</summary>
        internal static int Frame;
        internal static long Step;

        public static ILogSink Sink
        {
            get { lock (Gate) return sink; }
            set { lock (Gate) sink = value ?? new ConsoleLogSink(); }
        }

        public static void Info(string message) => Write(LogLevel.Info, message);
        public static void Warning(string message) => Write(LogLevel.Warning, message);
        public static void Error(string message) => Write(LogLevel.Error, message);

        public static void Write(LogLevel level, string message)
        {
            string line = "[" + Frame + ":" + Step + "] " + LevelName(level) + " " + message;
            lock (Gate) sink.Write(level, line);
        }

        static string LevelName(LogLevel level) => level switch
        {
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "INFO",
        };
    }

    /// <summary>Writes log lines to standard error, so that standard output stays free for summaries.</summary>
    public sealed class ConsoleLogSink : ILogSink
    {
        public LogLevel MinimumLevel = LogLevel.Info;
        public void Write(LogLevel level, string line)
        {
            if (level >= MinimumLevel) Console.Error.WriteLine(line);
        }
    }

    /// <summary>Keeps every line in memory; tests read <see cref="Lines"/>.</summary>
    public sealed class CapturingLogSink : ILogSink
    {
        readonly object gate = new object();
        readonly List<string> lines = new List<string>();

        public List<string> Lines { get { lock (gate) return new List<string>(lines); } }

        public void Write(LogLevel level, string line)
        {
            lock (gate) lines.Add(line);
        }

        public bool Contains(string fragment)
        {
            lock (gate)
            {
                for (int i = 0; i < lines.Count; i++)
                    if (lines[i].Contains(fragment, StringComparison.Ordinal)) return true;
                return false;
            }
        }

        public void Clear() { lock (gate) lines.Clear(); }
    }
}

using System.IO;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage
{
    /// <summary>
    /// A fresh data folder for one test: points <see cref="DataFiles.Root"/> at it and captures log lines,
    /// and puts both back (and deletes the folder) afterwards. Tests using it share the "Storage"
    /// collection so that no two of them hold the static root at once.
    /// </summary>
    public sealed class StorageTestFolder : IDisposable
    {
        readonly string? previousRoot;
        readonly ILogSink previousSink;

        public readonly string Root;
        public readonly CapturingLogSink Log = new CapturingLogSink();

        public StorageTestFolder()
        {
            Root = Path.Combine(Path.GetTempPath(), "hb-storage-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Root);
            previousRoot = DataFiles.ExplicitRoot;
            DataFiles.Root = Root;
            previousSink = Engine.Core.Log.Sink;
            Engine.Core.Log.Sink = Log;
        }

        public string PathOf(string relative) => Path.Combine(Root, relative);

        /// <summary>Log lines that mention <paramref name="fragment"/>; other tests' lines never match it.</summary>
        public int LinesWith(string fragment)
        {
            int n = 0;
            foreach (string line in Log.Lines)
                if (line.Contains(fragment, StringComparison.Ordinal)) n++;
            return n;
        }

        public void Dispose()
        {
            Engine.Core.Log.Sink = previousSink;
            DataFiles.ExplicitRoot = previousRoot;
            AtomicFile.BeforeRename = null;
            try { Directory.Delete(Root, recursive: true); }
            catch (IOException) { }
        }
    }
}

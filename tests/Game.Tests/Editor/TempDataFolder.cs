using System.IO;
using System;
using Engine.Core;
using Engine.Storage;

namespace Game.Tests.Editor
{
    /// <summary>
    /// A fresh data folder and a captured log for one test, with the current level document cleared; all three are
    /// put back afterwards. The data root sits one folder down, so that a name escaping it would land in the test's
    /// own folder and show up in <see cref="FilesWritten"/>.
    /// </summary>
    internal sealed class TempDataFolder : IDisposable
    {
        readonly string? previousRoot = DataFiles.ExplicitRoot;
        readonly ILogSink previousSink = Engine.Core.Log.Sink;
        readonly SaveData? previousCurrent = SaveData.current;

        public readonly CapturingLogSink Log = new CapturingLogSink();
        public readonly string Outer = Path.Combine(Path.GetTempPath(), "hb-levels-" + Guid.NewGuid().ToString("N"));

        public TempDataFolder()
        {
            Directory.CreateDirectory(Outer);
            DataFiles.Root = Path.Combine(Outer, "data");
            Engine.Core.Log.Sink = Log;
            SaveData.current = null;
        }

        public string Levels => Path.Combine(DataFiles.Root, "levels");

        public string LevelPath(string name) => Path.Combine(Levels, name + ".lvl");

        /// <summary>Writes raw bytes as the level file of <paramref name="name"/>, as a player copying files would.</summary>
        public string Put(string name, byte[] bytes)
        {
            Directory.CreateDirectory(Levels);
            string path = LevelPath(name);
            File.WriteAllBytes(path, bytes);
            return path;
        }

        public string[] FilesWritten() => Directory.GetFiles(Outer, "*", SearchOption.AllDirectories);

        public void Dispose()
        {
            Engine.Core.Log.Sink = previousSink;
            DataFiles.ExplicitRoot = previousRoot;
            SaveData.current = previousCurrent;
            Directory.Delete(Outer, recursive: true);
        }
    }
}

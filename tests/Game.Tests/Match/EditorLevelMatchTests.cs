using System.IO;
using System.Text;
using System;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Editor;
using Xunit;

namespace Game.Tests.Match
{
    /// <summary>A shared level that cannot be played never stops a match: the default arena plays instead.</summary>
    public sealed class EditorLevelMatchTests : IDisposable
    {
        readonly SaveData? previousCurrent = SaveData.current;

        public void Dispose() => SaveData.current = previousCurrent;

        static byte[] Broken(string kind) => kind switch
        {
            "truncated" => GoldenLevels.Bytes("five")[..200],
            "foreign" => LevelStreams.Level(LevelStreams.ValidSlots(2, 4), rootClass: "PlayerSettings"),
            "JSON" => Encoding.UTF8.GetBytes("{\"tiles\": []}"),
            _ => throw new ArgumentException(kind),
        };

        [Theory]
        [InlineData("missing")]
        [InlineData("truncated")]
        [InlineData("foreign")]
        [InlineData("JSON")]
        public void An_editor_level_that_cannot_be_read_plays_the_default_arena_with_a_line(string kind)
        {
            SaveData kept = GoldenLevels.Build("one");
            SaveData.current = kept;
            using var m = new MatchFixture(gm =>
            {
                // "missing": the folder holds no level at all, so map 41 names nothing.
                if (kind != "missing")
                {
                    Directory.CreateDirectory(Path.Combine(DataFiles.Root, "levels"));
                    File.WriteAllBytes(Path.Combine(DataFiles.Root, "levels", "Shared.lvl"), Broken(kind));
                }
                gm.map = HingeBrawl.Content.Arenas.EditorBase;
            });
            m.Steps(3);

            Assert.Equal(HingeBrawl.Content.Arenas.DefaultMap, m.Begin.RandomMap);
            Assert.Null(m.Begin.Level);
            Assert.NotNull(GameObject.Find("ClassicArena"));
            Assert.True(m.Host.Log.Contains("Editor level 41 cannot be played"));
            // Only a level that could not be decoded leaves the current document alone.
            if (kind == "truncated" || kind == "JSON") Assert.Same(kept, SaveData.current);
            if (kind == "foreign") Assert.Null(SaveData.current);
        }
    }
}

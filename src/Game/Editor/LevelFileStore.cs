using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;

namespace HingeBrawl.Editor
{
    /// <summary>The level store as the fight scene uses it: one level's block list by name.</summary>
    public static class LevelFileStore
    {
        /// <summary>The blocks of the level <paramref name="name"/>, or null (with a log line) when it cannot be read.</summary>
        public static List<LevelBlock>? LoadTile(string? name)
        {
            LevelReadResult result = LevelFile.Read(name, out List<LevelBlock> blocks, out _);
            if (result == LevelReadResult.Document) return blocks;
            Log.Warning("Level '" + name + "' could not be read (" + result + ")");
            return null;
        }
    }
}

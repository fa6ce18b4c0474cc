using System.Collections.Generic;
using System.IO;
using System;

namespace Game.Tests.Editor
{
    /// <summary>
    /// The level files kept in <c>Editor/Golden/</c>: documents built by adds, as the editor builds them, whose bytes
    /// must never change (players' saved levels are these bytes), and another writer's legal layout of the five-block one.
    /// </summary>
    internal static class GoldenLevels
    {
        /// <summary>Ten different blocks: negative and zero scales (a colour holder of blue 0), fractions, every quarter turn.</summary>
        public static readonly Block[] Blocks =
        {
            new Block(0, 1f, 1f, -3f, 0.5f, 0f),
            new Block(14, -2f, 0.25f, 12f, -4f, 270f),
            new Block(26, 0f, 1f, 0f, 9.75f, 45f),
            new Block(5, 2.5f, 0.5f, -17.25f, 3f, 359.5f),
            new Block(8, 1f, 1f, 6f, -1.5f, 90f),
            new Block(22, 1f, 1f, 0f, 2f, 0f),
            new Block(10, 4f, 0.5f, 33.5f, 14f, 180f),
            new Block(27, 0.4f, 0.8f, 0f, 0f, 0f),
            new Block(18, 1f, -1f, -39.5f, 20.125f, 12.5f),
            new Block(13, 1.5f, 1.5f, 7f, -0.001f, 300f),
        };

        /// <summary>File name, blocks and list capacity of each golden level.</summary>
        public static readonly (string Name, int Count, int Capacity)[] Cases =
        {
            ("empty", 0, 0),
            ("one", 1, 4),
            ("three", 3, 4),
            ("five", 5, 8),
            ("ten-after-300", 10, 512),
        };

        /// <summary>The document of a golden level, built by adds (the last after 300 adds and emptying the list).</summary>
        public static SaveData Build(string name)
        {
            (string _, int count, int _) = Array.Find(Cases, c => c.Name == name);
            SaveData document = new SaveData();
            if (name == "ten-after-300")
            {
                for (int i = 0; i < 300; i++) document.tiles.Add(Blocks[i % Blocks.Length].ToTile());
                document.tiles.Clear();
            }
            for (int i = 0; i < count; i++) document.tiles.Add(Blocks[i].ToTile());
            return document;
        }

        public static List<Block> BlocksOf(string name) => new List<Block>(Blocks.AsSpan(0, Array.Find(Cases, c => c.Name == name).Count).ToArray());

        public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Editor", "Golden", name + ".lvl");

        public static byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));

        public const string OtherLibrary = "Level.Tools.Legacy, Version=2.4.0.0, Culture=neutral, PublicKeyToken=null";

        /// <summary>
        /// The five-block level as another writer may lay it out: other object ids and library, the list inline in its
        /// member, blocks inline in their slots and as later records in reverse order, arrays inline or referenced
        /// before and after their use, <c>_version</c> 41 and the three empty slots as one ObjectNullMultiple record.
        /// With <paramref name="lastSharesFirst"/> the fifth slot refers to the first block's record instead of its own.
        /// </summary>
        public static byte[] OtherWriter(bool lastSharesFirst = false)
        {
            Block[] b = Blocks;
            LevelRecords r = new LevelRecords().Header(20).Library(7, OtherLibrary)
                .SaveDataClass(20, OtherLibrary, 7)
                    .ListClass(21, OtherLibrary, 7).Ref(30).I32(5).I32(41)
                .Floats(63, b[3].PositionX, b[3].PositionY)
                .TileArray(30, 8, 7)
                    .TileClass(40, 7).I32(b[0].Id).Floats(50, b[0].ScaleX, b[0].ScaleY).Ref(51).F32(b[0].Rotation)
                    .Ref(42)
                    .TileWithId(41, 40).I32(b[2].Id).Ref(52).Ref(53).F32(b[2].Rotation)
                    .Ref(43)
                    .Ref(lastSharesFirst ? 40 : 44)
                    .Nulls(3);
            if (!lastSharesFirst)
                r.TileWithId(44, 40).I32(b[4].Id).Floats(64, b[4].ScaleX, b[4].ScaleY).Floats(65, b[4].PositionX, b[4].PositionY).F32(b[4].Rotation);
            r.TileWithId(43, 40).I32(b[3].Id).Ref(62).Ref(63).F32(b[3].Rotation)
                .TileWithId(42, 40).I32(b[1].Id).Floats(60, b[1].ScaleX, b[1].ScaleY).Floats(61, b[1].PositionX, b[1].PositionY).F32(b[1].Rotation)
                .Floats(53, b[2].PositionX, b[2].PositionY)
                .Floats(52, b[2].ScaleX, b[2].ScaleY)
                .Floats(51, b[0].PositionX, b[0].PositionY)
                .Floats(62, b[3].ScaleX, b[3].ScaleY);
            return r.End().ToArray();
        }
    }
}

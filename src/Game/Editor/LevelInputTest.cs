using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;
using HingeBrawl.Editor.Blocks;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The editor's bridge between the blocks of the scene and the level document: a save rebuilds the current
    /// document from the blocks' own records and writes it, a load replaces the scene's blocks by those of a file.
    /// Blocks are created from <see cref="tiles"/>, the palette in id order, and stay in their edit state.
    /// </summary>
    public sealed class LevelInputTest : Behaviour
    {
        /// <summary>The block palette, index = id.</summary>
        public Template[] tiles = BlockPalette.Templates();
        /// <summary>The blocks found by the last save.</summary>
        public Tile[] TileSave = System.Array.Empty<Tile>();

        readonly List<Tile> found = new List<Tile>();

        /// <summary>Rebuilds the current document from every block of the scene and writes it as <paramref name="name"/>.</summary>
        public LevelSaveResult Save(string? name)
        {
            SaveData document = SaveData.EnsureCurrent();
            document.tiles.Clear();
            TileSave = Live();
            for (int i = 0; i < TileSave.Length; i++)
            {
                TileSave[i].OnSave();
                TileSave[i].addToList();
            }
            return LevelFileStore.Save(name);
        }

        /// <summary>
        /// Replaces the scene's blocks by the level <paramref name="name"/>. A file that cannot be read changes
        /// nothing at all; a missing level or another kind of file keeps the blocks and leaves no current document.
        /// </summary>
        public LevelReadResult Load(string? name)
        {
            SaveData.EnsureCurrent();
            Tile[] before = Live();
            SaveData? document = LevelFileStore.LoadTile(name, out LevelReadResult result);
            if (result == LevelReadResult.Failed) return result;
            SaveData.current = document;
            if (document is null) return result;

            var records = new List<TileData>(document.tiles);
            document.tiles.Clear();
            var created = new List<Tile>(records.Count);
            for (int i = 0; i < records.Count; i++)
            {
                Tile? block = Create(tiles, records[i], Random.Range(-1f, 1f));
                if (block is not null) created.Add(block);
            }
            for (int i = 0; i < before.Length; i++) Destroy(before[i].gameObject);
            for (int i = 0; i < created.Count; i++) created[i].addToList();
            return result;
        }

        /// <summary>Destroys every placed block of the scene.</summary>
        public void DestroyExistingTiles()
        {
            Tile[] all = Live();
            for (int i = 0; i < all.Length; i++) Destroy(all[i].gameObject);
        }

        /// <summary>
        /// A block of <paramref name="record"/>'s kind carrying that record, at its position and the given depth,
        /// turned and scaled as stored (depth scale 0); null, with a line, for an id outside the palette.
        /// </summary>
        public static Tile? Create(Template[] palette, TileData record, float depth)
        {
            if ((uint)record.id >= (uint)palette.Length)
            {
                Log.Warning("Level block with id " + record.id + " has no palette entry; left out");
                return null;
            }
            GameObject go = Instantiate(palette[record.id]);
            Tile? block = go.GetComponent<Tile>();
            if (block is null)
            {
                Destroy(go);
                return null;
            }
            block.tileData = record;
            float[] p = record.position is { Length: 2 } ? record.position : new float[2];
            float[] s = record.scale is { Length: 2 } ? record.scale : new[] { 1f, 1f };
            record.position = p;
            record.scale = s;
            go.transform.position = new Vector3(Finite(p[0], 0f), Finite(p[1], 0f), depth);
            go.transform.rotation = Quaternion.Euler(0f, 0f, Finite(record.rotation, 0f));
            go.transform.localScale = new Vector3(Finite(s[0], 1f), Finite(s[1], 1f), 0f);
            return block;
        }

        static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;

        // The blocks of the scene, without those already on their way out.
        Tile[] Live()
        {
            Tile.FindAll(found);
            int kept = 0;
            for (int i = 0; i < found.Count; i++) if (!found[i].IsDestroying && !found[i].gameObject.IsDestroying) found[kept++] = found[i];
            found.RemoveRange(kept, found.Count - kept);
            Tile[] result = found.ToArray();
            found.Clear();
            return result;
        }
    }
}

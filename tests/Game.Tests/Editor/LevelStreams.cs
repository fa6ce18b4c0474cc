using System.Collections.Generic;
using System.IO;
using System;
using Engine.Serialization;
using HingeBrawl.Editor;

namespace Game.Tests.Editor
{
    /// <summary>One list slot of a hand-built level: a block record with freely chosen (possibly invalid) contents.</summary>
    internal sealed record TileSpec(int Id, float[] Scale, float[] Position, float Rotation, string ClassName = "TileData", bool IdAsSingle = false)
    {
        public static TileSpec Valid(int id) => new TileSpec(id, new[] { 1f, 2f }, new[] { 3f, -4f }, 90f);
    }

    /// <summary>
    /// Builds level payloads with <see cref="NrbfWriter"/> in a layout other than the one <see cref="LevelFormat"/>
    /// writes: the list inline in its member, each block inline in its slot with its own full class record, and
    /// null runs in a chosen form. Used to feed the reader broken or unusual files. The array itself follows the
    /// list as a reference, because the decoder takes no array inline in a member declared as a class.
    /// </summary>
    internal static class LevelStreams
    {
        public const string Library = "Some.Other.Library, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null";

        /// <summary>Writes a run of empty slots; tests swap this to try every null-run form.</summary>
        public delegate void NullRunForm(NrbfWriter writer, int count);

        public static readonly NullRunForm Shortest = (w, count) => w.WriteNullRun(count);
        public static readonly NullRunForm SingleNulls = (w, count) => { for (int i = 0; i < count; i++) w.WriteObjectNull(); };
        public static readonly NullRunForm LongForm = (w, count) => w.WriteObjectNullMultiple(count);

        /// <summary>
        /// A level whose list has one slot per entry of <paramref name="slots"/> (null = empty) and the given
        /// <c>_size</c> (default: the slot count), then <paramref name="trailingNulls"/> more empty slots in one run.
        /// </summary>
        public static byte[] Level(IReadOnlyList<TileSpec?> slots, int? size = null, string rootClass = "SaveData", NullRunForm? nullRun = null, int trailingNulls = 0)
        {
            NullRunForm nulls = nullRun ?? Shortest;
            string listType = LevelFormat.ListTypeName(Library);
            MemoryStream stream = new MemoryStream();
            using (NrbfWriter w = new NrbfWriter(stream, leaveOpen: true))
            {
                w.WriteSerializationHeader(1);
                w.WriteBinaryLibrary(2, Library);
                w.WriteClassWithMembersAndTypes(1, rootClass, 2, NrbfMember.SystemClass("tiles", listType));
                w.WriteSystemClassWithMembersAndTypes(3, listType,
                    NrbfMember.Class("_items", "TileData[]", 2),
                    NrbfMember.Primitive("_size", NrbfPrimitiveType.Int32),
                    NrbfMember.Primitive("_version", NrbfPrimitiveType.Int32));
                w.WriteMemberReference(4);
                w.WriteInt32(size ?? slots.Count);
                w.WriteInt32(7);
                w.WriteBinaryArray(4, slots.Count + trailingNulls, "TileData", 2);
                int nextId = 5;
                int pendingNulls = 0;
                for (int i = 0; i < slots.Count; i++)
                {
                    TileSpec? tile = slots[i];
                    if (tile == null) { pendingNulls++; continue; }
                    if (pendingNulls > 0) { nulls(w, pendingNulls); pendingNulls = 0; }
                    w.WriteClassWithMembersAndTypes(nextId++, tile.ClassName, 2,
                        tile.IdAsSingle ? NrbfMember.Primitive("id", NrbfPrimitiveType.Single) : NrbfMember.Primitive("id", NrbfPrimitiveType.Int32),
                        NrbfMember.PrimitiveArray("scale", NrbfPrimitiveType.Single),
                        NrbfMember.PrimitiveArray("position", NrbfPrimitiveType.Single),
                        NrbfMember.Primitive("rotation", NrbfPrimitiveType.Single));
                    if (tile.IdAsSingle) w.WriteSingle(tile.Id); else w.WriteInt32(tile.Id);
                    w.WriteArraySinglePrimitive(nextId++, tile.Scale);
                    w.WriteArraySinglePrimitive(nextId++, tile.Position);
                    w.WriteSingle(tile.Rotation);
                }
                pendingNulls += trailingNulls;
                if (pendingNulls > 0) nulls(w, pendingNulls);
                w.WriteMessageEnd();
            }
            return stream.ToArray();
        }

        public static TileSpec?[] ValidSlots(int blocks, int capacity)
        {
            TileSpec?[] slots = new TileSpec?[capacity];
            for (int i = 0; i < blocks; i++) slots[i] = TileSpec.Valid(i);
            return slots;
        }
    }
}

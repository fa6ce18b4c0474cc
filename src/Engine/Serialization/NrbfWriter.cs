using System;
using System.Formats.Nrbf;
using System.IO;
using System.Text;

namespace Engine.Serialization
{
    /// <summary>
    /// Writes MS-NRBF records, one call per record, onto a stream: little-endian numbers, strings as UTF-8 with a
    /// 7-bit varint byte-length prefix. The caller picks object ids and record order, so the writer can produce
    /// both the exact layout the level files use and the other legal layouts tests need to feed the reader.
    /// Member values that follow a class record are written with <see cref="WriteInt32"/>, <see cref="WriteSingle"/>,
    /// <see cref="WriteMemberReference"/> or a nested record, in member order.
    /// </summary>
    public sealed class NrbfWriter : IDisposable
    {
        // Throwing on unpaired surrogates keeps a bad name from being written as replacement characters silently.
        static readonly UTF8Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

        readonly BinaryWriter writer;

        public NrbfWriter(Stream stream, bool leaveOpen = false)
        {
            ArgumentNullException.ThrowIfNull(stream);
            writer = new BinaryWriter(stream, Utf8, leaveOpen);
        }

        /// <summary>SerializationHeader: the id of the root object, the header id and format version 1.0.</summary>
        public void WriteSerializationHeader(int rootId, int headerId = -1)
        {
            WriteRecordType(SerializationRecordType.SerializedStreamHeader);
            writer.Write(rootId);
            writer.Write(headerId);
            writer.Write(1);
            writer.Write(0);
        }

        public void WriteBinaryLibrary(int libraryId, string libraryName)
        {
            WriteRecordType(SerializationRecordType.BinaryLibrary);
            writer.Write(libraryId);
            WriteString(libraryName);
        }

        /// <summary>A class of a user library, with its full member layout; its member values follow.</summary>
        public void WriteClassWithMembersAndTypes(int objectId, string className, int libraryId, params ReadOnlySpan<NrbfMember> members)
        {
            WriteRecordType(SerializationRecordType.ClassWithMembersAndTypes);
            WriteClassInfo(objectId, className, members);
            WriteMemberTypeInfo(members);
            writer.Write(libraryId);
        }

        /// <summary>A class of the core library (no library id); its member values follow.</summary>
        public void WriteSystemClassWithMembersAndTypes(int objectId, string className, params ReadOnlySpan<NrbfMember> members)
        {
            WriteRecordType(SerializationRecordType.SystemClassWithMembersAndTypes);
            WriteClassInfo(objectId, className, members);
            WriteMemberTypeInfo(members);
        }

        /// <summary>Another object with the layout of the class record <paramref name="metadataId"/>; its member values follow.</summary>
        public void WriteClassWithId(int objectId, int metadataId)
        {
            WriteRecordType(SerializationRecordType.ClassWithId);
            writer.Write(objectId);
            writer.Write(metadataId);
        }

        /// <summary>
        /// BinaryArray of kind Single, rank 1, whose elements are instances of a user-library class. Exactly
        /// <paramref name="length"/> slots follow: element records, references or null runs.
        /// </summary>
        public void WriteBinaryArray(int objectId, int length, string elementClassName, int libraryId)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(length);
            WriteRecordType(SerializationRecordType.BinaryArray);
            writer.Write(objectId);
            writer.Write((byte)0); // BinaryArrayType.Single: no lower bounds follow
            writer.Write(1);
            writer.Write(length);
            writer.Write((byte)NrbfBinaryType.Class);
            WriteString(elementClassName);
            writer.Write(libraryId);
        }

        public void WriteMemberReference(int idRef)
        {
            WriteRecordType(SerializationRecordType.MemberReference);
            writer.Write(idRef);
        }

        public void WriteObjectNull() => WriteRecordType(SerializationRecordType.ObjectNull);

        public void WriteObjectNullMultiple256(int count)
        {
            if (count < 1 || count > 255) throw new ArgumentOutOfRangeException(nameof(count), count, "A short null run holds 1 to 255 slots.");
            WriteRecordType(SerializationRecordType.ObjectNullMultiple256);
            writer.Write((byte)count);
        }

        public void WriteObjectNullMultiple(int count)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
            WriteRecordType(SerializationRecordType.ObjectNullMultiple);
            writer.Write(count);
        }

        /// <summary>
        /// <paramref name="count"/> empty array slots as a single record in the shortest form: nothing for 0,
        /// ObjectNull for 1, ObjectNullMultiple256 up to 255, ObjectNullMultiple beyond.
        /// </summary>
        public void WriteNullRun(int count)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            if (count == 0) return;
            if (count == 1) WriteObjectNull();
            else if (count <= 255) WriteObjectNullMultiple256(count);
            else WriteObjectNullMultiple(count);
        }

        /// <summary>ArraySinglePrimitive of Single: a float[] with its values inline.</summary>
        public void WriteArraySinglePrimitive(int objectId, ReadOnlySpan<float> values)
        {
            WriteRecordType(SerializationRecordType.ArraySinglePrimitive);
            writer.Write(objectId);
            writer.Write(values.Length);
            writer.Write((byte)NrbfPrimitiveType.Single);
            for (int i = 0; i < values.Length; i++) writer.Write(values[i]);
        }

        public void WriteMessageEnd() => WriteRecordType(SerializationRecordType.MessageEnd);

        /// <summary>The value of a member declared <see cref="NrbfPrimitiveType.Int32"/>.</summary>
        public void WriteInt32(int value) => writer.Write(value);

        /// <summary>The value of a member declared <see cref="NrbfPrimitiveType.Single"/>.</summary>
        public void WriteSingle(float value) => writer.Write(value);

        public void Flush() => writer.Flush();

        public void Dispose() => writer.Dispose();

        void WriteRecordType(SerializationRecordType type) => writer.Write((byte)type);

        void WriteString(string value)
        {
            ArgumentNullException.ThrowIfNull(value);
            byte[] bytes = Utf8.GetBytes(value);
            writer.Write7BitEncodedInt(bytes.Length);
            writer.Write(bytes);
        }

        void WriteClassInfo(int objectId, string className, ReadOnlySpan<NrbfMember> members)
        {
            writer.Write(objectId);
            WriteString(className);
            writer.Write(members.Length);
            for (int i = 0; i < members.Length; i++) WriteString(members[i].Name);
        }

        // All type bytes come first, then the extra information of those members that have any, in member order.
        void WriteMemberTypeInfo(ReadOnlySpan<NrbfMember> members)
        {
            for (int i = 0; i < members.Length; i++) writer.Write((byte)members[i].BinaryType);
            for (int i = 0; i < members.Length; i++)
            {
                NrbfMember member = members[i];
                switch (member.BinaryType)
                {
                    case NrbfBinaryType.Primitive:
                    case NrbfBinaryType.PrimitiveArray:
                        writer.Write((byte)member.PrimitiveType);
                        break;
                    case NrbfBinaryType.SystemClass:
                        WriteString(member.TypeName!);
                        break;
                    case NrbfBinaryType.Class:
                        WriteString(member.TypeName!);
                        writer.Write(member.LibraryId);
                        break;
                }
            }
        }
    }
}

using System;

namespace Engine.Serialization
{
    /// <summary>
    /// Name and type description of one member in a class record written by <see cref="NrbfWriter"/>.
    /// Built once per class layout; the writer turns it into the member-name and member-type parts of the record.
    /// </summary>
    public readonly struct NrbfMember
    {
        public readonly string Name;
        public readonly NrbfBinaryType BinaryType;

        /// <summary>Element or value type for <see cref="NrbfBinaryType.Primitive"/> and <see cref="NrbfBinaryType.PrimitiveArray"/>.</summary>
        public readonly NrbfPrimitiveType PrimitiveType;

        /// <summary>Type name for <see cref="NrbfBinaryType.SystemClass"/> and <see cref="NrbfBinaryType.Class"/>.</summary>
        public readonly string? TypeName;

        /// <summary>Library record id for <see cref="NrbfBinaryType.Class"/>.</summary>
        public readonly int LibraryId;

        NrbfMember(string name, NrbfBinaryType binaryType, NrbfPrimitiveType primitiveType, string? typeName, int libraryId)
        {
            ArgumentNullException.ThrowIfNull(name);
            Name = name;
            BinaryType = binaryType;
            PrimitiveType = primitiveType;
            TypeName = typeName;
            LibraryId = libraryId;
        }

        public static NrbfMember Primitive(string name, NrbfPrimitiveType type)
            => new NrbfMember(name, NrbfBinaryType.Primitive, type, null, 0);

        public static NrbfMember PrimitiveArray(string name, NrbfPrimitiveType elementType)
            => new NrbfMember(name, NrbfBinaryType.PrimitiveArray, elementType, null, 0);

        public static NrbfMember SystemClass(string name, string typeName)
        {
            ArgumentNullException.ThrowIfNull(typeName);
            return new NrbfMember(name, NrbfBinaryType.SystemClass, 0, typeName, 0);
        }

        public static NrbfMember Class(string name, string typeName, int libraryId)
        {
            ArgumentNullException.ThrowIfNull(typeName);
            return new NrbfMember(name, NrbfBinaryType.Class, 0, typeName, libraryId);
        }
    }
}

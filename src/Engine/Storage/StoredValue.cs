using System;

namespace Engine.Storage
{
    internal enum StoredKind { Int, Float, Bool, String, IntArray, FloatArray, BoolArray }

    /// <summary>
    /// One typed value as both stores keep it in memory and on disk. Arrays are owned by the value:
    /// the stores copy them on the way in and out, so a caller changing its array changes nothing stored.
    /// </summary>
    internal readonly struct StoredValue
    {
        public readonly StoredKind Kind;
        public readonly int Int;
        public readonly float Float;
        public readonly object? Ref;

        StoredValue(StoredKind kind, int i, float f, object? r)
        {
            Kind = kind;
            Int = i;
            Float = f;
            Ref = r;
        }

        public bool Bool => Int != 0;
        public string String => (string)Ref!;
        public int[] Ints => (int[])Ref!;
        public float[] Floats => (float[])Ref!;
        public bool[] Bools => (bool[])Ref!;

        public static StoredValue Of(int value) => new StoredValue(StoredKind.Int, value, 0f, null);
        public static StoredValue Of(float value) => new StoredValue(StoredKind.Float, 0, value, null);
        public static StoredValue Of(bool value) => new StoredValue(StoredKind.Bool, value ? 1 : 0, 0f, null);
        public static StoredValue Of(string value) => new StoredValue(StoredKind.String, 0, 0f, value);
        public static StoredValue Of(int[] value) => new StoredValue(StoredKind.IntArray, 0, 0f, value);
        public static StoredValue Of(float[] value) => new StoredValue(StoredKind.FloatArray, 0, 0f, value);
        public static StoredValue Of(bool[] value) => new StoredValue(StoredKind.BoolArray, 0, 0f, value);

        /// <summary>Same kind and same value; floats compare with <see cref="float.Equals(float)"/> so NaN equals NaN.</summary>
        public bool SameAs(StoredValue other)
        {
            if (Kind != other.Kind) return false;
            switch (Kind)
            {
                case StoredKind.Int:
                case StoredKind.Bool: return Int == other.Int;
                case StoredKind.Float: return Float.Equals(other.Float);
                case StoredKind.String: return string.Equals(String, other.String, StringComparison.Ordinal);
                case StoredKind.IntArray: return Ints.AsSpan().SequenceEqual(other.Ints);
                case StoredKind.BoolArray: return Bools.AsSpan().SequenceEqual(other.Bools);
                default:
                {
                    float[] a = Floats, b = other.Floats;
                    if (a.Length != b.Length) return false;
                    for (int i = 0; i < a.Length; i++)
                        if (!a[i].Equals(b[i])) return false;
                    return true;
                }
            }
        }
    }
}

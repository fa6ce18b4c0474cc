using System;

namespace Engine.Mathematics
{
    /// <summary>
    /// The full state of a <see cref="RandomStream"/> (the four xoshiro128** words). Saving it and setting it
    /// back replays the same draws, for example to repeat a generated track.
    /// </summary>
    public struct RandomState : IEquatable<RandomState>
    {
        public uint s0;
        public uint s1;
        public uint s2;
        public uint s3;

        public RandomState(uint s0, uint s1, uint s2, uint s3)
        {
            this.s0 = s0;
            this.s1 = s1;
            this.s2 = s2;
            this.s3 = s3;
        }

        /// <summary>All words zero: the one state xoshiro cannot leave, so streams never accept it as is.</summary>
        public bool IsZero => (s0 | s1 | s2 | s3) == 0;

        public bool Equals(RandomState other) => s0 == other.s0 && s1 == other.s1 && s2 == other.s2 && s3 == other.s3;
        public override bool Equals(object? obj) => obj is RandomState other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(s0, s1, s2, s3);
        public static bool operator ==(RandomState a, RandomState b) => a.Equals(b);
        public static bool operator !=(RandomState a, RandomState b) => !a.Equals(b);

        public override string ToString() => s0.ToString("X8") + s1.ToString("X8") + s2.ToString("X8") + s3.ToString("X8");
    }
}

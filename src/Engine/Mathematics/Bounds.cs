using System;

namespace Engine.Mathematics
{
    /// <summary>
    /// An axis-aligned box given by its centre and half-size (extents), used for renderer and collider
    /// extents and camera framing. Tests include the faces, so flat boxes (extents.z = 0) of 2D objects work.
    /// </summary>
    public struct Bounds : IEquatable<Bounds>
    {
        public Vector3 center;
        public Vector3 extents;

        public Bounds(Vector3 center, Vector3 size)
        {
            this.center = center;
            extents = size * 0.5f;
        }

        public Vector3 size
        {
            get => extents * 2f;
            set => extents = value * 0.5f;
        }

        public Vector3 min
        {
            get => center - extents;
            set => SetMinMax(value, max);
        }

        public Vector3 max
        {
            get => center + extents;
            set => SetMinMax(min, value);
        }

        public void SetMinMax(Vector3 newMin, Vector3 newMax)
        {
            extents = (newMax - newMin) * 0.5f;
            center = newMin + extents;
        }

        /// <summary>True for points inside or on the faces.</summary>
        public bool Contains(Vector3 point)
        {
            Vector3 lo = min, hi = max;
            return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y
                && point.z >= lo.z && point.z <= hi.z;
        }

        /// <summary>True when the boxes overlap or touch.</summary>
        public bool Intersects(Bounds other)
        {
            Vector3 lo = min, hi = max, otherLo = other.min, otherHi = other.max;
            return lo.x <= otherHi.x && hi.x >= otherLo.x && lo.y <= otherHi.y && hi.y >= otherLo.y
                && lo.z <= otherHi.z && hi.z >= otherLo.z;
        }

        /// <summary>Grows the box just enough to contain point.</summary>
        public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

        /// <summary>Grows the box just enough to contain other.</summary>
        public void Encapsulate(Bounds other)
        {
            Encapsulate(other.center - other.extents);
            Encapsulate(other.center + other.extents);
        }

        /// <summary>Adds amount to the size along every axis (half on each side).</summary>
        public void Expand(float amount)
        {
            float half = amount * 0.5f;
            extents = new Vector3(extents.x + half, extents.y + half, extents.z + half);
        }

        /// <summary>Adds amount to the size, per axis.</summary>
        public void Expand(Vector3 amount) => extents += amount * 0.5f;

        public bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
        public override bool Equals(object? obj) => obj is Bounds other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(center, extents);
        public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
        public static bool operator !=(Bounds a, Bounds b) => !(a == b);

        public override string ToString() => "Center: " + center + ", Extents: " + extents;
    }
}

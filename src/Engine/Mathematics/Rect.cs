using System;
using System.Globalization;

namespace Engine.Mathematics
{
    /// <summary>
    /// An axis-aligned rectangle given by its lower-left corner (x, y) and its size, in world units or
    /// screen pixels (origin bottom left, y up). Setting an edge moves only that edge.
    /// </summary>
    public struct Rect : IEquatable<Rect>
    {
        public float x;
        public float y;
        public float width;
        public float height;

        public Rect(float x, float y, float width, float height)
        {
            this.x = x;
            this.y = y;
            this.width = width;
            this.height = height;
        }

        public Rect(Vector2 position, Vector2 size)
        {
            x = position.x;
            y = position.y;
            width = size.x;
            height = size.y;
        }

        public static Rect zero => new Rect(0f, 0f, 0f, 0f);

        /// <summary>The rectangle spanning the given edges.</summary>
        public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) =>
            new Rect(xmin, ymin, xmax - xmin, ymax - ymin);

        public float xMin
        {
            get => x;
            set
            {
                float oldMax = xMax;
                x = value;
                width = oldMax - x;
            }
        }

        public float yMin
        {
            get => y;
            set
            {
                float oldMax = yMax;
                y = value;
                height = oldMax - y;
            }
        }

        public float xMax
        {
            get => x + width;
            set => width = value - x;
        }

        public float yMax
        {
            get => y + height;
            set => height = value - y;
        }

        public Vector2 position
        {
            get => new Vector2(x, y);
            set
            {
                x = value.x;
                y = value.y;
            }
        }

        public Vector2 size
        {
            get => new Vector2(width, height);
            set
            {
                width = value.x;
                height = value.y;
            }
        }

        /// <summary>The middle point; setting it moves the rectangle and keeps its size.</summary>
        public Vector2 center
        {
            get => new Vector2(x + width * 0.5f, y + height * 0.5f);
            set
            {
                x = value.x - width * 0.5f;
                y = value.y - height * 0.5f;
            }
        }

        public Vector2 min => new Vector2(xMin, yMin);
        public Vector2 max => new Vector2(xMax, yMax);

        /// <summary>True for points on the min edges and inside; the max edges are excluded, so tiled rects never both claim a point.</summary>
        public bool Contains(Vector2 point) =>
            point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

        /// <summary>True when the interiors overlap; rectangles that only touch do not.</summary>
        public bool Overlaps(Rect other) =>
            other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

        public bool Equals(Rect other) =>
            x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

        public override bool Equals(object? obj) => obj is Rect other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(x, y, width, height);
        public static bool operator ==(Rect a, Rect b) => a.Equals(b);
        public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

        public override string ToString() =>
            "(x:" + x.ToString("F2", CultureInfo.InvariantCulture) + ", y:" + y.ToString("F2", CultureInfo.InvariantCulture)
            + ", width:" + width.ToString("F2", CultureInfo.InvariantCulture) + ", height:"
            + height.ToString("F2", CultureInfo.InvariantCulture) + ")";
    }
}

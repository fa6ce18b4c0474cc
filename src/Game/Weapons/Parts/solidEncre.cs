using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// An ink blob that squares itself, closing a quarter of the gap between width and height each step, then shrinks
    /// by <see cref="DimChanger"/> per step down to a size of 5, switching its solid box on once it is small enough.
    /// </summary>
    public sealed class solidEncre : Behaviour
    {
        public float xDim, yDim;
        public float DimChanger = 0.5f;
        public BoxCollider2D? box;

        protected override void OnEnable() => SetBox(false);

        protected override void OnDisable() => SetBox(true);

        protected override void FixedUpdate()
        {
            Vector3 scale = transform.localScale;
            float sx = scale.x, sy = scale.y;
            if (Mathf.Abs(Mathf.Abs(sx) - Mathf.Abs(sy)) > 0.1f)
            {
                if (xDim > 1f && xDim < 15f) SetBox(true);
                float gap = 0.25f * Mathf.Abs(sx - sy);
                xDim = sx > sy ? sx - gap : sx + gap;
                yDim = sy > sx ? sy - gap : sy + gap;
            }
            else
            {
                if (xDim > 5f)
                {
                    xDim -= DimChanger;
                    yDim = xDim;
                }
                if (xDim < 13.5f) SetBox(true);
            }
            transform.localScale = new Vector3(xDim, yDim, 1f);
        }

        void SetBox(bool on)
        {
            if (box is not null) box.enabled = on;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Templates;
namespace Engine.Rendering
{
    public enum SpriteDrawMode { Simple, Sliced, Tiled }

    /// <summary>
    /// Draws a <see cref="ShapeSprite"/> (or a texture) at the object's pose, tinted by <see cref="color"/>.
    /// Flips mirror the drawing only. In Sliced and Tiled modes the shape is drawn at <see cref="size"/> with
    /// its corner radii and ring bands at their authored thickness.
    /// </summary>
    public sealed class SpriteRenderer : Renderer
    {
        ShapeSprite? spriteValue;
        ShapeSprite? resized;
        Vector2 drawSize = Vector2.one;
        SpriteDrawMode mode;

        public Color color = Color.white;
        public bool flipX;
        public bool flipY;
        /// <summary>Outline drawn around each part of the shape, in local units (0 for none).</summary>
        public float outlineWidth;
        public Color outlineColor = Color.black;
        /// <summary>An image shown instead of a shape, over the box of <see cref="size"/> (or the sprite's size).</summary>
        public Texture2D? texture;

        public ShapeSprite? sprite
        {
            get => spriteValue;
            set
            {
                if (ReferenceEquals(spriteValue, value)) return;
                spriteValue = value;
                resized = null;
                if (value is not null && mode == SpriteDrawMode.Simple) drawSize = value.size;
            }
        }

        public SpriteDrawMode drawMode
        {
            get => mode;
            set { mode = value; resized = null; }
        }

        /// <summary>The drawn size in Sliced and Tiled modes (the sprite's size in Simple mode).</summary>
        public Vector2 size
        {
            get => mode == SpriteDrawMode.Simple && spriteValue is not null ? spriteValue.size : drawSize;
            set
            {
                if (drawSize == value) return;
                drawSize = value;
                resized = null;
            }
        }

        ShapeSprite? Drawn
        {
            get
            {
                var s = spriteValue;
                if (s is null || mode == SpriteDrawMode.Simple) return s;
                if (resized is null) resized = s.size == drawSize ? s : s.Resized(drawSize);
                return resized;
            }
        }

        public override Bounds bounds
        {
            get
            {
                var s = Drawn;
                if (s is not null) return BoundsOf(s.localBounds);
                if (texture is not null) return BoundsOf(new Rect(-drawSize.x / 2, -drawSize.y / 2, drawSize.x, drawSize.y));
                return BoundsOf(Rect.zero);
            }
        }

        internal override void Emit(RenderFrame frame, in Affine2 worldToPixels)
        {
            Affine2 m = worldToPixels.Then(WorldMatrix());
            if (flipX || flipY) m = m.Then(new Affine2(flipX ? -1f : 1f, 0f, 0f, flipY ? -1f : 1f, 0f, 0f));
            if (texture is not null)
            {
                Vector2 sz = spriteValue?.size ?? drawSize;
                Vector2 h = sz * 0.5f;
                frame.DrawTexture(texture, m.Apply(-h.x, -h.y), m.Apply(h.x, -h.y), m.Apply(h.x, h.y), m.Apply(-h.x, h.y), color);
                return;
            }
            var shape = Drawn;
            if (shape is null) return;
            ShapeTessellator.Emit(frame, shape, m, color, outlineColor, outlineWidth);
        }

        internal override void CopyEngineState(Component source, Templates.CloneMap map)
        {
            base.CopyEngineState(source, map);
            var s = (SpriteRenderer)source;
            spriteValue = s.spriteValue;
            resized = s.resized;
            drawSize = s.drawSize;
            mode = s.mode;
            color = s.color;
            flipX = s.flipX;
            flipY = s.flipY;
            outlineWidth = s.outlineWidth;
            outlineColor = s.outlineColor;
            texture = s.texture;
        }
    }
}

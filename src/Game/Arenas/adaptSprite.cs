using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A sliced sprite whose border keeps its thickness under a scaled parent: it undoes the parent's scale on
    /// itself and stretches its drawn size instead, whenever the parent's transform changes.
    /// </summary>
    public sealed class adaptSprite : Behaviour
    {
        public SpriteRenderer? sprite;
        public Vector2 spriteSize;
        public Transform? parent;
        public float sizeMod = 1f;

        protected override void Start()
        {
            if (sprite is not null) spriteSize = sprite.size;
        }

        protected override void Update()
        {
            if (parent is null || !parent.hasChanged) return;
            Vector3 s = parent.localScale;
            if (s.x == 0f || s.y == 0f) return;
            transform.localScale = new Vector3(sizeMod / s.x, sizeMod / s.y, sizeMod);
            if (sprite is not null) sprite.size = new Vector2(spriteSize.x * s.x, spriteSize.y * s.y);
            transform.hasChanged = false;
        }
    }
}

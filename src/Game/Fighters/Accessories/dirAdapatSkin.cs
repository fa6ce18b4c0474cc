using Engine.Core;
using Engine.Rendering;

#pragma warning disable CS8981
namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>An accessory piece that faces where the fighter steers: mirrored exactly while the stick points left.</summary>
    public sealed class dirAdapatSkin : Behaviour
    {
        public PlayerDirection? dir;
        public SpriteRenderer? sp;

        protected override void Start()
        {
            dir ??= GetComponentInParent<PlayerDirection>();
            sp ??= GetComponent<SpriteRenderer>();
        }

        protected override void FixedUpdate()
        {
            if (dir is null || sp is null) return;
            float x = dir.direction.x;
            if (x != 0f) sp.flipX = x < 0f;
        }
    }
}

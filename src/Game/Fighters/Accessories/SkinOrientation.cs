using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>
    /// An accessory piece that turns with the fighter's last steering, checked every 0.4 s from 0.7 s on: a fighter
    /// that stops keeps its last facing, and exactly 0.1 leaves the mirror as it was.
    /// </summary>
    public sealed class SkinOrientation : Behaviour
    {
        public const float FirstCheck = 0.7f, CheckEvery = 0.4f, Threshold = 0.1f;

        public PlayerDirection? dir;
        public SpriteRenderer? skin;
        public float orientation = 1f;
        public Vector2 direction;
        /// <summary>Mirror vertically instead of horizontally.</summary>
        public bool xy;
        public bool reverse;

        protected override void Start()
        {
            dir ??= GetComponentInParent<PlayerDirection>();
            skin ??= GetComponent<SpriteRenderer>();
            InvokeRepeating(nameof(inclineTime), FirstCheck, CheckEvery);
        }

        public void inclineTime()
        {
            if (dir is not null && dir.direction != Vector2.zero) direction = dir.direction;
            float p = direction.x * orientation;
            if (reverse)
            {
                if (p > Threshold) Mirror(true);
                else if (p < Threshold) Mirror(false);
            }
            else
            {
                if (p > Threshold) Mirror(false);
                else if (p < Threshold) Mirror(true);
            }
        }

        void Mirror(bool on)
        {
            if (skin is null) return;
            if (xy) skin.flipY = on;
            else skin.flipX = on;
        }
    }
}

using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Third.Wheels
{
    /// <summary>
    /// On a wheel: touching anything on the lava layer switches the wheel's collider off for 0.05 s, so a wheel never
    /// rolls on lava (the fighter's own parts still meet it).
    /// </summary>
    public sealed class wheelCol : Behaviour
    {
        public const float Off = 0.05f;

        public Collider2D? cc;

        protected override void OnCollisionEnter2D(in Collision2D collision) => Meet(collision.gameObject);

        /// <summary>Lava is "an object on layer 13", whatever its tag: content tags lava <c>Lava</c>, never a ground tag.</summary>
        public void Meet(GameObject other)
        {
            if (other.layer != Layers.Lava || cc is null) return;
            cc.enabled = false;
            Invoke(nameof(reactiveCC), Off);
        }

        public void reactiveCC()
        {
            if (cc is not null) cc.enabled = true;
        }
    }
}

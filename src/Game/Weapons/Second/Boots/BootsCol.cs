using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Second.Boots
{
    /// <summary>
    /// A boot's contact: the boot's first touch in a dash sets off the shared explosion (unless it is showing) and any
    /// touch at any time gives the fighter its feet, balance and legs back. A boot touching standing ground on the
    /// lava layer lets go of it: its collider is off for 0.05 s.
    /// </summary>
    public sealed class BootsCol : Behaviour
    {
        public const float LavaRelease = 0.05f;

        public BootsDash? bootsAttack;
        /// <summary>True on the first boot.</summary>
        public bool Boots1;
        public Collider2D? cc;

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touch(collision.gameObject);

        /// <summary>What a contact of this boot with <paramref name="other"/> does.</summary>
        public void Touch(GameObject other)
        {
            if (bootsAttack is { } dash)
            {
                if (Boots1 && dash.GoOn1)
                {
                    dash.GoOn1 = false;
                    exploseBoots();
                }
                else if (!Boots1 && dash.GoOn2)
                {
                    dash.GoOn2 = false;
                    exploseBoots();
                }
                dash.Boots?.setAttack(true);
            }
            if ((other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Wall)) && other.layer == Layers.Lava && cc is not null)
            {
                cc.enabled = false;
                Invoke(nameof(reactiveCC), LavaRelease);
            }
        }

        /// <summary>The shared explosion at this boot, unless it is still showing.</summary>
        public void exploseBoots()
        {
            if (bootsAttack?.ExplosionBoots is { } blast && !blast.activeSelf) bootsAttack.Explode(transform);
        }

        public void reactiveCC()
        {
            if (cc is not null) cc.enabled = true;
        }
    }
}

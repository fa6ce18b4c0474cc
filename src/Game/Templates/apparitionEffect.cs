using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Templates
{
    /// <summary>
    /// An object that vanishes a few steps after its first contact and leaves an explosion behind: four steps after
    /// touching anything, three after a weapon part, at once with <see cref="InstantDestroy"/>. With
    /// <see cref="xTimeShot"/> a touch of the ground or a wall switches it off on the spot.
    /// </summary>
    public class apparitionEffect : Behaviour
    {
        public ParticleSystem? shootExplosion;
        /// <summary>Steps left; the object goes on the step this passes 2.</summary>
        public int TimeDestroy;
        public bool IsViolet;
        public bool InstantDestroy;
        public bool xTimeShot;
        public Color col = new Color(1f, 0f, 0f, 1f);
        public float sizeChild = 2f;

        public const int AnyContact = 5, WeaponContact = 4, InstantContact = 2;

        protected override void OnEnable()
        {
            TimeDestroy = 0;
            // The explosion lives on after this object goes.
            if (shootExplosion is not null) shootExplosion.transform.SetParent(null);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Contact(collision.gameObject);

        protected override void OnTriggerEnter2D(Collider2D other) => Contact(other.gameObject);

        void Contact(GameObject other)
        {
            if (TimeDestroy <= 0)
            {
                TimeDestroy = AnyContact;
                if (other.CompareTag(Tags.Weapon)) TimeDestroy = WeaponContact;
                if (InstantDestroy) TimeDestroy = InstantContact;
            }
            if (xTimeShot && (other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Wall) || other.CompareTag(Tags.Terrain)))
                gameObject.SetActive(false);
        }

        protected override void FixedUpdate()
        {
            int before = TimeDestroy;
            TimeDestroy -= 1;
            if (before != 2) return;
            gameObject.SetActive(false);
            if (IsViolet || shootExplosion is null || shootExplosion.gameObject.activeSelf) return;
            shootExplosion.main.startColor = col;
            Transform t = shootExplosion.transform;
            t.localScale = new Vector3(sizeChild, sizeChild, 1f);
            t.position = transform.position;
            shootExplosion.gameObject.SetActive(true);
        }
    }
}

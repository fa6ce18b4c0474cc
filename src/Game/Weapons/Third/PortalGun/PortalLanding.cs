using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Third.PortalGun
{
    /// <summary>
    /// A portal projectile's landing: the first surface it touches (ground, second ground or goal) gets its portal,
    /// placed at the contact point facing out along the normal and shown anew; the projectile hides. Anything else it
    /// meets, or a flight longer than <see cref="lifeSteps"/>, just hides it. The two portals are each other's twins,
    /// so the pair opens once both show.
    /// </summary>
    public sealed class PortalLanding : Behaviour
    {
        /// <summary>The portal this projectile places.</summary>
        public GameObject? portal;
        public int lifeSteps = 120;
        /// <summary>The portal sits this far out from the surface, so a fighter walking along it passes through.</summary>
        public float standOff = 0.9f;

        int age;

        protected override void OnEnable() => age = 0;

        protected override void FixedUpdate()
        {
            if (++age >= lifeSteps) gameObject.SetActive(false);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            GameObject other = collision.gameObject;
            if (collision.contactCount > 0 && IsSurface(other))
            {
                ContactPoint2D c = collision.GetContact(0);
                Land(c.point, c.normal);
                return;
            }
            gameObject.SetActive(false);
        }

        static bool IsSurface(GameObject o) => o.CompareTag(Tags.Ground) || o.CompareTag(Tags.Wall) || o.CompareTag(Tags.Terrain);

        /// <summary>Places the portal at <paramref name="point"/> facing <paramref name="normal"/>, shows it anew and hides the projectile.</summary>
        public void Land(Vector2 point, Vector2 normal)
        {
            gameObject.SetActive(false);
            if (portal is null) return;
            Vector2 n = normal.sqrMagnitude > 1e-8f ? normal.normalized : Vector2.up;
            portal.SetActive(false);
            Transform t = portal.transform;
            t.SetPositionAndRotation(point + n * standOff, Mathf.Atan2(n.y, n.x) * Mathf.Rad2Deg - 90f);
            portal.SetActive(true);
        }
    }
}

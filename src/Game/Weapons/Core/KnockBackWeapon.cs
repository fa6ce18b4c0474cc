/*
 * Turns collisions into an area push by reusing one effect object. The collision callback picks a
 * point and hands it to Strike, which sorts the struck object by tag and passes a force to Burst;
 * other tags do nothing. Awake caches the effector and the weapon's body that later strikes use.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Fires one radial burst of its point-effector object where the weapon strikes a fighter; striking another
    /// weapon shows the burst without force and recoils the weapon and its wearer away from it.
    /// </summary>
    public sealed class KnockBackWeapon : Behaviour
    {
        public GameObject? explosion;
        public float KnockForce = 1000f;
        public Transform? bras;
        public Rigidbody2D? corps;
        public const float WeaponRecoil = 30f, WearerRecoil = 100f;

        PointEffector2D? effector;
        Rigidbody2D? own;

        protected override void Awake()
        {
            effector = explosion is not null ? explosion.GetComponent<PointEffector2D>() : null;
            own = GetComponent<Rigidbody2D>();
        }

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            // Without a contact point, the struck object's position stands in.
            Vector2 p = c.contactCount > 0 ? c.GetContact(0).point : (Vector2)c.transform.position;
            Strike(c.gameObject, p);
        }

        public void Strike(GameObject struck, Vector2 p)
        {
            if (struck.CompareTag(Tags.SmallLimb) || struck.CompareTag(Tags.Limb) || struck.CompareTag(Tags.Head))
            {
                Burst(KnockForce, p);
            }
            else if (struck.CompareTag(Tags.Weapon))
            {
                // Zero must be written because the effector keeps the force of the previous burst.
                Burst(0f, p);
                if (bras is null) return;
                Vector2 away = (Vector2)bras.position - (Vector2)struck.transform.position;
                if (away.magnitude <= Vector2.NormalizeThreshold) return;
                // With bras at (3,0) and the struck weapon at (1,0), away becomes (1,0), giving
                // impulses of (30,0) and (100,0).
                away = away.normalized;
                own?.AddForce(away * WeaponRecoil, ForceMode2D.Impulse);
                corps?.AddForce(away * WearerRecoil, ForceMode2D.Impulse);
            }
        }

        void Burst(float force, Vector2 p)
        {
            if (explosion is null) return;
            // Switching off first makes the later activation a fresh one even while an earlier
            // burst is active.
            explosion.SetActive(false);
            if (effector is not null) effector.forceMagnitude = force;
            explosion.transform.position = new Vector3(p.x, p.y, 0f);
            explosion.SetActive(true);
        }
    }
}

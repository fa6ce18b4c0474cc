using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Arrow
{
    /// <summary>
    /// A pooled arrow for the bow and the crossbow. In flight it turns along its velocity. It sticks into a fighter's
    /// limb by a hinge and ends 9 steps later; off the ground it ends in 2, off a weapon in 4 (an arrow that ends on
    /// any hit) or 11. Its end hides it and shows its small blast where it was. Whatever drag it put on the limb it
    /// stuck in is given back when it is hidden.
    /// </summary>
    public sealed class arrow : Behaviour
    {
        public const int LimbDelay = 10, WeaponDelay = 12, WeaponDelayOnHit = 5, GroundDelay = 3;
        public const float StuckDrag = 0.1f, SmallLimbDrag = 1f;

        public Rigidbody2D? rb;
        public Collider2D? cl;
        /// <summary>Degrees subtracted from the flight angle to turn the drawing along it.</summary>
        public float angleRot;
        public bool HasTouch;
        public int TimeDestroy;
        public bool DestroyOnHit;
        public GameObject? shootExplosion;
        public Vector3 scale = Vector3.one;
        public HingeJoint2D? joint;
        public Rigidbody2D? collR;
        public bool TouchBody;

        float ownDrag;
        float struckDrag;
        bool restoreStruck;

        protected override void Awake()
        {
            rb ??= GetComponent<Rigidbody2D>();
            cl ??= GetComponent<Collider2D>();
            if (rb is not null) ownDrag = rb.drag;
            // The blast lives on its own: it must stay visible while the arrow is hidden.
            shootExplosion?.transform.SetParent(null, true);
        }

        protected override void Start()
        {
            if (cl is not null) cl.enabled = true;
            transform.localScale = scale;
        }

        protected override void OnEnable()
        {
            if (cl is not null) cl.enabled = true;
            transform.localScale = scale;
            HasTouch = TouchBody = false;
            TimeDestroy = 0;
        }

        protected override void FixedUpdate()
        {
            TimeDestroy -= 1;
            if (TimeDestroy == 1)
            {
                gameObject.SetActive(false);
                if (rb is not null) rb.constraints = RigidbodyConstraints2D.None;
                if (shootExplosion is not null && !shootExplosion.activeSelf)
                {
                    shootExplosion.transform.position = transform.position;
                    shootExplosion.SetActive(true);
                }
                return;
            }
            if (!HasTouch && rb is not null && rb.velocity.sqrMagnitude > 0f)
                transform.SetPositionAndRotation(transform.position, Mathf.Atan2(rb.velocity.y, rb.velocity.x) * Mathf.Rad2Deg - angleRot);
        }

        protected override void OnCollisionEnter2D(in Collision2D c) => Touch(c.gameObject, c.rigidbody);

        /// <summary>The start of a contact with <paramref name="other"/> (body <paramref name="body"/>).</summary>
        public void Touch(GameObject other, Rigidbody2D? body)
        {
            HasTouch = true;
            if (rb is not null) rb.constraints = RigidbodyConstraints2D.FreezeRotation;
            if (other.CompareTag(Tags.SmallLimb) || other.CompareTag(Tags.Limb) || other.CompareTag(Tags.Head))
            {
                if (cl is not null) cl.enabled = false;
                if (joint is not null && body is not null)
                {
                    joint.connectedBody = body;
                    joint.enabled = true;
                }
                if (rb is not null) rb.drag = StuckDrag;
                if (body is not null && !restoreStruck)
                {
                    struckDrag = body.drag;
                    restoreStruck = true;
                    body.drag = StuckDrag;
                }
                collR = body;
                if (TimeDestroy <= 0) TimeDestroy = LimbDelay;
                TouchBody = true;
                if (body is not null && other.CompareTag(Tags.SmallLimb)) body.drag = SmallLimbDrag;
            }
            else
            {
                if (other.CompareTag(Tags.Weapon) && TimeDestroy <= 0) TimeDestroy = DestroyOnHit ? WeaponDelayOnHit : WeaponDelay;
                if (other.CompareTag(Tags.Ground) && DestroyOnHit && TimeDestroy <= 0) TimeDestroy = GroundDelay;
            }
            if ((other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Wall) || other.CompareTag(Tags.Terrain)) && TimeDestroy <= 0)
                TimeDestroy = GroundDelay;
        }

        protected override void OnDisable()
        {
            if (joint is not null) joint.enabled = false;
            if (rb is not null) rb.drag = ownDrag;
            // The limb gets back its own drag: it used to be left at the arrow's, slowing the fighter for good.
            if (TouchBody && collR is not null && restoreStruck) collR.drag = struckDrag;
            restoreStruck = false;
        }
    }
}

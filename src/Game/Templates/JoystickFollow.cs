using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Templates
{
    /// <summary>
    /// A projectile steered by its owner's stick: every step it is pushed along the owner's last stick direction,
    /// harder each step, with a drag that grows with its speed, and turned to its flight. After 130 steps it fades
    /// out over 50 steps. Fighters it meets are shoved along its velocity; it outlasts one weapon hit, not two.
    /// </summary>
    public sealed class JoystickFollow : Behaviour
    {
        public Effect? effData;
        public PlayerDirection? dirPlayer;
        public Rigidbody2D? rb;
        public SpriteRenderer? sprite;
        public float speed;
        /// <summary>The sprite's own angle, taken off the flight angle.</summary>
        public float angleRot;
        public float count;
        public float Transparency;
        public int hp;

        public const float StartSpeed = 10f, SpeedGain = 0.5f;
        public const int FadeAfter = 130;
        public const float FadePerStep = 0.02f;
        const float FlipThreshold = 0.05f;

        protected override void OnEnable()
        {
            speed = StartSpeed;
            count = 0f;
            Transparency = 1f;
            hp = 2;
            SetAlpha(1f);
        }

        protected override void FixedUpdate()
        {
            dirPlayer = effData is null ? null : effData.playDir;
            if (rb is null || dirPlayer is null) return;
            Vector2 aim = dirPlayer.dirPower;
            rb.AddForce(aim * speed);
            speed += SpeedGain;
            Vector2 v = rb.velocity;
            rb.drag = v.sqrMagnitude / 100f;
            transform.eulerAngles = new Vector3(0f, 0f, Mathf.Atan2(v.y, v.x) * Mathf.Rad2Deg - angleRot);
            count += 1f;
            if (count > FadeAfter)
            {
                Transparency = Transparency > 0f ? Transparency - FadePerStep : 0f;
                SetAlpha(Transparency);
            }
            if (sprite is not null)
            {
                if (aim.x < -FlipThreshold) sprite.flipY = true;
                else if (aim.x > FlipThreshold) sprite.flipY = false;
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Met(collision.gameObject, collision.rigidbody);

        protected override void OnTriggerEnter2D(Collider2D other) => Met(other.gameObject, other.attachedRigidbody);

        void Met(GameObject other, Rigidbody2D? body)
        {
            int layer = other.layer;
            if (body is not null && rb is not null && (layer == Layers.BlueBody || layer == Layers.RedBody))
                body.AddForce(rb.velocity);
            if (other.CompareTag(Tags.Weapon))
            {
                int before = hp;
                hp -= 1;
                if (before < 2) gameObject.SetActive(false);
            }
        }

        void SetAlpha(float a)
        {
            if (sprite is null) return;
            Color c = sprite.color;
            c.a = a;
            sprite.color = c;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Shells
{
    /// <summary>
    /// The blue shell: steered by its wearer's last off-centre aim with a force that grows 0.5 a step from 10, held
    /// back by a drag of its squared speed over 100 and slowed by a tenth above a squared speed of 800; it turns
    /// along its flight and faces the aim's side.
    /// </summary>
    public sealed class bluCara : Behaviour
    {
        public const float StartSpeed = 10f, SpeedGain = 0.5f, DragScale = 100f, SpeedCap = 800f, Slow = 1.1f, FlipBand = 0.05f;

        public PlayerDirection? dirPlayer;
        public Rigidbody2D? rb;
        public float speed = StartSpeed;
        /// <summary>Degrees taken from the flight angle to turn the picture along it.</summary>
        public float angleRot;
        public Effect? effData;
        public SpriteRenderer? sprite;

        protected override void OnEnable()
        {
            transform.rotation = Quaternion.identity;
            speed = StartSpeed;
        }

        protected override void FixedUpdate()
        {
            if (rb is null) return;
            dirPlayer = effData is not null ? effData.playDir : dirPlayer;
            if (dirPlayer is null) return;
            Vector2 aim = dirPlayer.dirPower;
            rb.AddForce(aim * speed);
            speed += SpeedGain;
            Vector2 v = rb.velocity;
            float v2 = v.sqrMagnitude;
            rb.drag = v2 / DragScale;
            if (v2 > 0f) transform.rotation = Quaternion.Euler(0f, 0f, Mathf.Atan2(v.y, v.x) * Mathf.Rad2Deg - angleRot);
            if (sprite is not null)
            {
                if (aim.x < -FlipBand) sprite.flipY = true;
                else if (aim.x > FlipBand) sprite.flipY = false;
            }
            if (v2 > SpeedCap) rb.velocity = v / Slow;
        }
    }
}

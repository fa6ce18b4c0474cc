using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

// The bumper keeps the lower-case name the maps refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A bumper block: any touch flashes it bright green, fading to dark by 0.05 a physics step; a ground or wall
    /// piece that touches it (a crate, a loose block) is kicked straight back out along the contact normal.
    /// </summary>
    public sealed class blockrepul : Behaviour
    {
        public const float KickImpulse = 500f;
        public const float KickSpeed = 10f;
        public const float FadePerStep = 0.05f;
        const float Dark = 0.1f;

        public SpriteRenderer? Bloc;
        public float colorIntensity;
        public bool otherSprite;

        protected override void Awake()
        {
            if (!otherSprite) Bloc = GetComponent<SpriteRenderer>();
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            colorIntensity = 1f;
            if (Bloc is not null) Bloc.color = new Color(0f, 1f, 0f, 1f);
            GameObject other = collision.gameObject;
            if (!other.CompareTag(Tags.Ground) && !other.CompareTag(Tags.Wall)) return;
            Rigidbody2D? body = collision.rigidbody;
            if (body is null || collision.contactCount == 0) return;
            Vector2 n = collision.GetContact(0).normal;
            body.AddForce(-KickImpulse * n, ForceMode2D.Impulse);
            body.velocity = -KickSpeed * n;
        }

        protected override void FixedUpdate()
        {
            if (colorIntensity <= Dark) return;
            colorIntensity -= FadePerStep;
            if (Bloc is not null) Bloc.color = new Color(0f, colorIntensity, 0f, 1f);
        }
    }
}

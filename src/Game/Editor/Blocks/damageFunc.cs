using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Editor.Blocks
{
    /// <summary>
    /// The damage block: a fighter touching it is thrown away from it on the next physics step, at 150 along the
    /// contact, and hurt a little when the match deals health damage. Other bodies knocking into it clink when they
    /// hit hard and near the listener. The component runs its step only while a throw is pending.
    /// </summary>
    public sealed class damageFunc : Behaviour
    {
        const float HitVolume = 0.3f;
        const float LoudSpeedSquared = 400f, NearSquared = 1000f;

        public Transform? connectBody;
        public Rigidbody2D? rb;
        public bool ready;
        public float speed;
        public bool Sound;
        public AudioSource? source;
        public ArmeObject? Arme_Data;
        public CharHP? perso;
        public bool Stop;
        public bool knockback;
        public Vector2 dirKnockBack;
        public Transform? colBody;
        public GameManager? GameManag;
        public ParticleSystem? explosion;
        public AudioClip?[] touchGround = System.Array.Empty<AudioClip?>();

        protected override void Start()
        {
            GameManag = GameManager.instance;
            source = soundEffectManag.soundSfx;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            source = soundEffectManag.soundSfx;
            if (TeamLayers.IsBodyLayer(collision.gameObject.layer))
            {
                if (Stop || knockback) return;
                CharHP? hp = collision.gameObject.GetComponentInParent<CharHP>();
                if (hp is null) return;
                perso = hp;
                colBody = collision.transform;
                knockback = true;
                enabled = true;
                dirKnockBack = collision.contactCount > 0 ? -collision.GetContact(0).normal : Vector2.zero;
                AudioClip?[] clips = Arme_Data?.soundHit ?? System.Array.Empty<AudioClip?>();
                int index = endgame.DrawHit(clips.Length);
                if (index >= 0) soundEffectManag.Play(clips[index], HitVolume);
                return;
            }
            if (source is null || !source.Exists() || touchGround.Length == 0) return;
            float a = collision.relativeVelocity.sqrMagnitude;
            Vector3 s = source.transform.position, me = transform.position;
            float dx = s.x - me.x, dy = s.y - me.y;
            float volume = KnockVolume(a, dx * dx + dy * dy);
            if (volume > 0f) soundEffectManag.Play(touchGround[Random.Range(0, touchGround.Length)], volume);
        }

        /// <summary>
        /// The volume of a body knocking into the block at squared speed <paramref name="speedSquared"/>, the
        /// listener <paramref name="distanceSquared"/> away (squared): 0, silent, unless the hit is hard and near.
        /// </summary>
        public static float KnockVolume(float speedSquared, float distanceSquared) =>
            speedSquared > LoudSpeedSquared && distanceSquared < NearSquared
                ? (1f - distanceSquared / 2000f) * Mathf.Min(speedSquared / 1000f, 0.3f)
                : 0f;

        protected override void FixedUpdate()
        {
            if (!knockback) return;
            knockback = false;
            if (perso is not null && perso.Exists())
            {
                if (perso.corps is { } body) body.velocity = dirKnockBack * EditorBlocks.DamageThrowSpeed;
                if (rb is not null && rb.bodyType == RigidbodyType2D.Dynamic) rb.velocity -= dirKnockBack * EditorBlocks.DamageRecoil;
                GameManager? gm = GameManag ?? GameManager.instance;
                if (gm is not null && gm.HealthBar) perso.ApplyDamage(gm.damageMult * EditorBlocks.DamageRuleFactor);
            }
            enabled = false;
        }
    }
}

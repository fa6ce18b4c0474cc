using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The hazard keeps the lower-case name the maps and the editor refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A lethal hazard (lava, spikes, the map's limit strips): a fighter's body part touching it is thrown on the next
    /// physics step (along <see cref="dirKnockBack"/> when set, else away from the hazard) and takes a blow that,
    /// without the damage rules, knocks the fighter out. It holds one pending hit at a time; a part with no fighter
    /// above it is ignored outright (no pending hit, no sound).
    /// </summary>
    public sealed class endgame : Behaviour
    {
        public const float KnockOutBlow = 20f;
        public const float ThrowSpeed = 100f;
        public const float SetThrowSpeed = 200f;
        public const float DamageRuleFactor = 0.1f;
        const float HitVolume = 0.3f;
        const float Coincide = 1e-5f;

        public AudioSource? source;
        /// <summary>The hit sounds played on a touch (the shared hit clips unless the map sets its own).</summary>
        public ArmeObject? Arme_Data;
        public CharHP? perso;
        public Transform? colBody;
        public bool Stop;
        public bool knockback;
        public Vector2 dirKnockBack;
        public GameManager? GameManag;
        public bool MapEditor;

        protected override void Start()
        {
            GameManag = GameManager.instance;
            source = soundEffectManag.soundSfx;
            if (Arme_Data is null)
            {
                System.ReadOnlySpan<string> names = SoundClips.Hits;
                var clips = new AudioClip?[names.Length];
                for (int i = 0; i < names.Length; i++) clips[i] = soundEffectManag.Clip(names[i]);
                Arme_Data = new ArmeObject { soundHit = clips };
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (Stop || knockback) return;
            if (!TeamLayers.IsBodyLayer(collision.gameObject.layer)) return;
            CharHP? hp = collision.gameObject.GetComponentInParent<CharHP>();
            // A loose body part (a prop on a body layer, a severed test part) has nobody to hurt.
            if (hp is null) return;
            perso = hp;
            colBody = collision.transform;
            knockback = true;
            if (MapEditor && collision.contactCount > 0) dirKnockBack = -collision.GetContact(0).normal;
            PlayHit();
        }

        /// <summary>One of the hit sounds, drawn below a draw below their count, so the first ones come more often.</summary>
        void PlayHit()
        {
            AudioClip?[] clips = Arme_Data?.soundHit ?? System.Array.Empty<AudioClip?>();
            int index = DrawHit(clips.Length);
            if (index < 0) return;
            if (source is null) source = soundEffectManag.soundSfx;
            if (clips[index] is { } clip && source is not null && source.Exists()) source.PlayOneShot(clip, HitVolume);
        }

        /// <summary>The hit sound to play of <paramref name="count"/>: an index below a draw below the count; −1 for none.</summary>
        public static int DrawHit(int count)
        {
            if (count <= 0) return -1;
            int below = Random.Range(0, count);
            return Random.Range(0, below);
        }

        protected override void FixedUpdate()
        {
            if (!knockback) return;
            knockback = false;
            if (perso is null || !perso.Exists()) return;
            Rigidbody2D? body = perso.corps;
            if (body is not null)
            {
                if (dirKnockBack != Vector2.zero) body.velocity = dirKnockBack * SetThrowSpeed;
                else if (!MapEditor)
                {
                    Vector2 away = colBody is not null ? (Vector2)colBody.position - (Vector2)transform.position : Vector2.zero;
                    body.velocity = away.sqrMagnitude > Coincide * Coincide ? away.normalized * ThrowSpeed : Vector2.zero;
                }
                else body.velocity = Vector2.zero;
            }
            GameManager? gm = GameManag ?? GameManager.instance;
            float damage = gm is not null && gm.Damage && gm.HealthBar ? gm.damageMult * DamageRuleFactor : KnockOutBlow;
            perso.ApplyDamage(damage);
        }
    }
}

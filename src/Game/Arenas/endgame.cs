using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

// The hazard keeps the lower-case name the maps and the editor refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A lethal hazard (lava, the map's limit strips): a fighter's body part touching it is thrown away from it on
    /// the next physics step and takes a blow that, without the damage rules, knocks the fighter out.
    /// </summary>
    public sealed class endgame : Behaviour
    {
        public const float KnockOutBlow = 20f;
        const float ThrowSpeed = 100f;
        const float SetThrowSpeed = 200f;
        const float HitVolume = 0.3f;

        public AudioSource? source;
        public AudioClip[] hitSounds = System.Array.Empty<AudioClip>();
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
            if (hitSounds.Length == 0)
            {
                System.ReadOnlySpan<string> names = SoundClips.Hits;
                hitSounds = new AudioClip[names.Length];
                for (int i = 0; i < names.Length; i++) hitSounds[i] = soundEffectManag.Clip(names[i])!;
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (Stop || knockback) return;
            int layer = collision.gameObject.layer;
            if (layer != Layers.BlueBody && layer != Layers.RedBody && layer != Layers.GreenBody && layer != Layers.VioletBody) return;
            perso = collision.gameObject.GetComponentInParent<CharHP>();
            colBody = collision.transform;
            knockback = true;
            if (MapEditor && collision.contactCount > 0) dirKnockBack = -collision.GetContact(0).normal;
            PlayHit();
        }

        void PlayHit()
        {
            if (source is null || hitSounds.Length == 0) return;
            int below = Random.Range(0, hitSounds.Length);
            int index = Random.Range(0, below);
            source.PlayOneShot(hitSounds[index], HitVolume);
        }

        protected override void FixedUpdate()
        {
            if (!knockback) return;
            knockback = false;
            if (perso is null || !perso.Exists()) return;
            Rigidbody2D? body = perso.playerData?.corpsR;
            if (body is not null)
            {
                if (dirKnockBack != Vector2.zero) body.velocity = dirKnockBack * SetThrowSpeed;
                else if (!MapEditor && colBody is not null)
                {
                    Vector2 away = (Vector2)colBody.position - (Vector2)transform.position;
                    body.velocity = away.normalized * ThrowSpeed;
                }
                else if (MapEditor) body.velocity = Vector2.zero;
            }
            GameManager? gm = GameManag ?? GameManager.instance;
            float damage = gm is not null && gm.Damage && gm.HealthBar ? gm.damageMult * 0.1f : KnockOutBlow;
            perso?.ApplyDamage(damage);
        }
    }
}

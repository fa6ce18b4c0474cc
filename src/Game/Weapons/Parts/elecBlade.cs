using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// An electric blade: a fighter body part entering it takes <see cref="DAMAGE"/> × the match's damage factor ×
    /// its part's factor (head 0.83, limb 0.5, small limb 0.66) and is paralysed for 0.6 s, and the blade rests
    /// half a second; a weapon entering it while it is not resting has its velocity reversed, and the blade rests
    /// 0.1 s. A spark shows where the fighter was struck. The damage goes to the fighter the test found, so a body
    /// part without one above it is neither damaged nor paralysed, and the blade does not rest.
    /// </summary>
    public sealed class elecBlade : Behaviour
    {
        public const float ParalyseSeconds = 0.6f, RestAfterFighter = 0.5f, RestAfterWeapon = 0.1f;
        public const float SoundVolume = 0.6f;

        /// <summary>Resting after a hit.</summary>
        public bool active;
        public float DAMAGE;
        public GameManager? GameManag;
        public bool Sound;
        /// <summary>Declared; the blade does not use it.</summary>
        public bool perceInvicible;
        public AudioSource? source;
        public AudioClip? ColSound1;
        /// <summary>The spark shown where a fighter is struck; it lives in the scene, not under the blade.</summary>
        public Transform? elec;
        public bool getData;

        protected override void Awake()
        {
            GameManag = GameManager.instance;
            if (Sound) source = soundEffectManag.soundSfx;
            elec?.SetParent(null, true);
        }

        protected override void OnEnable()
        {
            if (!getData)
            {
                GameManag ??= GameManager.instance;
                getData = true;
            }
            if (Sound) source = soundEffectManag.soundSfx;
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            GameObject part = other.gameObject;
            if (TeamLayers.IsBodyLayer(part.layer) && !active && FighterCalls.Of(part) is { } hp)
            {
                float mult = GameManag is not null ? GameManag.damageMult : 1f;
                float factor = CollisionWeapon.DamageFactor(part);
                if (factor > 0f) hp.ApplyDamage(DAMAGE * mult * factor);
                hp.ParalyseReverseTimer(ParalyseSeconds, false);
                Rest(RestAfterFighter);
                if (elec is not null && !elec.gameObject.activeSelf)
                {
                    elec.position = part.transform.position;
                    Vector3 s = elec.localScale;
                    elec.localScale = new Vector3(s.y, s.y, 1f);
                    elec.gameObject.SetActive(true);
                }
                if (ColSound1 is not null) source?.PlayOneShot(ColSound1, SoundVolume);
            }
            if (part.CompareTag(Tags.Weapon) && !active && other.attachedRigidbody is { } body)
            {
                body.velocity = -body.velocity;
                Rest(RestAfterWeapon);
            }
        }

        void Rest(float seconds)
        {
            active = true;
            Invoke(nameof(Ready), seconds);
        }

        public void Ready() => active = false;
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A damaging area with a per-team filter and a re-hit delay. It strikes while disabled too: a hit enables it and
    /// starts the delay of <see cref="DefaultTime"/> steps, during which it strikes nothing (and, unless
    /// <see cref="RemoveCollider"/> is set, its collider is off); at the end it disables itself and switches the
    /// collider back on. As a trigger it strikes tagged parts of any object that passes the filter; as a solid body,
    /// fighter bodies only. In two-player survival an area aimed at team 0 strikes team 1 instead.
    /// </summary>
    public sealed class ColisionAera : Behaviour
    {
        public float DAMAGE;
        public int time;
        public int DefaultTime = 30;
        public bool ContactBlue, ContactRed, ContactGreen, ContactPurple;
        public bool perceInvicible;
        public bool RemoveCollider;
        public Collider2D? collidObj;
        public bool Sound;
        public AudioClip? ColSound1, ColSound2, ColSound3;
        public AudioSource? source;
        public GameManager? GameManag;
        public bool getData;

        protected override void Awake() => TakeSettings();

        protected override void OnEnable()
        {
            if (!getData) TakeSettings();
            else if (Sound) source = soundEffectManag.soundSfx;
        }

        protected override void FixedUpdate()
        {
            if (time <= 0)
            {
                enabled = false;
                if (collidObj is not null) collidObj.enabled = true;
            }
            else time -= 1;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => Overlap(other);

        protected override void OnCollisionEnter2D(in Collision2D c) => Contact(c.gameObject);

        /// <summary>An overlap of the area (a trigger) with <paramref name="other"/>.</summary>
        public void Overlap(Collider2D other)
        {
            if (time > 0) return;
            GameObject go = other.gameObject;
            if (AnyFlag && !Passes(go.layer, perceInvicible)) return;
            PlaySound();
            if (!getData) TakeSettings();
            Transform? parent = go.transform.parent;
            CharHP? hp = parent is not null ? parent.GetComponent<CharHP>() : null;
            if (hp is null) return;
            Damage(hp, go);
            Restart(switchOff: !RemoveCollider);
        }

        /// <summary>A contact of the area (a solid body) with <paramref name="struck"/>.</summary>
        public void Contact(GameObject struck)
        {
            if (time > 0) return;
            if (AnyFlag ? !Passes(struck.layer, false) : !TeamLayers.IsBodyLayer(struck.layer)) return;
            PlaySound();
            if (!getData) TakeSettings();
            // A body part outside a fighter has no health to take.
            Transform? parent = struck.transform.parent;
            CharHP? hp = parent is not null ? parent.GetComponent<CharHP>() : null;
            if (hp is not null) Damage(hp, struck);
            Restart(switchOff: false);
        }

        bool AnyFlag => ContactBlue || ContactRed || ContactGreen || ContactPurple;

        bool Passes(int layer, bool neutral) =>
            (layer == Layers.BlueBody && ContactBlue) || (layer == Layers.RedBody && ContactRed)
            || (layer == Layers.GreenBody && ContactGreen) || (layer == Layers.VioletBody && ContactPurple)
            || (layer == Layers.Neutral && neutral);

        void Damage(CharHP hp, GameObject part)
        {
            if (zert1.WeaponDamageOff) return;
            float factor = CollisionWeapon.DamageFactor(part);
            if (factor <= 0f) return;
            float mult = GameManag is not null ? GameManag.damageMult : 1f;
            hp.ApplyDamage(DAMAGE * factor * mult);
        }

        void Restart(bool switchOff)
        {
            time = DefaultTime;
            enabled = true;
            if (switchOff && collidObj is not null) collidObj.enabled = false;
        }

        void TakeSettings()
        {
            GameManag = GameManager.instance;
            getData = GameManag is not null;
            if (GameManag is not null && GameManag.Survival && GameManag.TwoPlayerSurvival && ContactBlue)
            {
                ContactBlue = false;
                ContactRed = true;
            }
            if (Sound) source = soundEffectManag.soundSfx;
        }

        void PlaySound()
        {
            if (!Sound || source is null) return;
            AudioClip? clip = Random.Range(0, 3) switch { 0 => ColSound1, 1 => ColSound2, _ => ColSound3 };
            if (clip is not null) source.PlayOneShot(clip, 0.3f);
        }
    }
}

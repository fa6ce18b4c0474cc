using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A ring burst on an effect object: 0.8 s after it is shown it fires its projectiles one after the other, each
    /// along its own up axis, turning by a full turn divided among them in between, then hides. On its first show
    /// it copies its one authored projectile into the others and gives them all the owner's team. The end sound
    /// only follows a real show, never the hiding of a freshly built pool, which never spent a step in play.
    /// </summary>
    public sealed class projAutour : Behaviour
    {
        public Rigidbody2D?[] proj = Array.Empty<Rigidbody2D?>();
        public AudioSource? source;
        public AudioClip? explose;
        public Effect? eff;
        public bool FirstTime;

        public const float FireDelay = 0.8f;
        public const float LaunchImpulse = 400f;
        bool shown;

        protected override void OnEnable()
        {
            // A pool builds its objects active and puts them away at once; only a ring that has been in play for a
            // step since it was shown sounds when it hides.
            shown = false;
            source = soundEffectManag.soundSfx;
            Invoke(nameof(expl), FireDelay);
            if (!FirstTime)
            {
                FirstTime = true;
                Invoke(nameof(InitEff), 0.02f);
            }
        }

        protected override void FixedUpdate() => shown = true;

        public void InitEff()
        {
            if (proj.Length == 0 || proj[0] is not { } first) return;
            first.transform.SetParent(null);
            for (int i = 1; i < proj.Length; i++)
                proj[i] = Instantiate(first.gameObject).GetComponent<Rigidbody2D>();
            if (eff is null) return;
            for (int i = 0; i < proj.Length; i++)
                proj[i]?.GetComponent<EFFECT_CLASS>()?.Init(eff.rbLink, eff.playDir, eff.teamEffect);
        }

        public void expl()
        {
            int n = proj.Length;
            float turn = n > 0 ? 360 / n : 0;
            for (int i = 0; i < n; i++)
            {
                if (proj[i] is not { } p) continue;
                p.transform.position = transform.position;
                p.transform.rotation = transform.rotation;
                p.gameObject.SetActive(true);
                p.velocity = Vector2.zero;
                p.AddForce((Vector2)p.transform.up * LaunchImpulse, ForceMode2D.Impulse);
                transform.Rotate(turn, Space.Self);
            }
            gameObject.SetActive(false);
        }

        protected override void OnDisable()
        {
            if (!shown) return;
            shown = false;
            if (source is not null && explose is not null) source.PlayOneShot(explose, 1f);
        }
    }
}

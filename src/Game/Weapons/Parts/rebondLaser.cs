using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Plays a bounce sound when a laser bolt meets the ground or a loose prop.</summary>
    public sealed class rebondLaser : Behaviour
    {
        public AudioSource? source;
        public AudioClip? ColisionSound;

        protected override void Start() => source = soundEffectManag.soundSfx;

        protected override void OnEnable() => source = soundEffectManag.soundSfx;

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            int layer = c.gameObject.layer;
            if ((layer == Layers.Ground || layer == Layers.Loose) && source is not null && ColisionSound is not null)
                source.PlayOneShot(ColisionSound, 1f);
        }
    }
}

using Engine.Audio;
using Engine.Core;

namespace HingeBrawl.Match
{
    /// <summary>Plays its sound on the shared source each time its object is shown (a blast, a pick-up).</summary>
    public sealed class soundProj : Behaviour
    {
        public AudioSource? source;
        public AudioClip? explose;
        public float vol = 1f;

        protected override void Start() => source = soundEffectManag.soundSfx;

        protected override void OnEnable()
        {
            source = soundEffectManag.soundSfx;
            if (source is not null && explose is not null) source.PlayOneShot(explose, vol);
        }
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>A music fade-in: the source reaches the player's music volume about 1.1 s after the scene starts.</summary>
    public sealed class Sound : Behaviour
    {
        public AudioSource? source;
        public float t;
        public bool Music = true;
        public float volume;
        public float MaxVol;

        protected override void Start() => MaxVol = GameManager.instance?.VolumeMusic ?? 0f;

        protected override void Update()
        {
            if (!Music || t >= 1f) return;
            if (source is not null) source.volume = volume;
            t += 0.9f * Time.deltaTime;
            volume = MaxVol * Mathf.Clamp(t, 0f, 1f);
        }
    }
}

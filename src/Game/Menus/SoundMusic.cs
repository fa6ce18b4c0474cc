using Engine.Audio;
using Engine.Core;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>Keeps the player's music volume at hand for a music source; nothing more.</summary>
    public sealed class SoundMusic : Behaviour
    {
        public AudioSource? source;
        public float VolumexD;
        public float VolumeIncrease;
        public float t;
        public bool Music;

        protected override void Start() => VolumexD = GameManager.instance?.VolumeMusic ?? 0f;
    }
}

using Engine.Audio;
using Engine.Core;
using HingeBrawl.Match;

namespace HingeBrawl.Menus
{
    /// <summary>Plays its start sound once on the shared sound-effect source when the scene starts.</summary>
    public sealed class ReadyGo : Behaviour
    {
        public AudioSource? source;
        public AudioClip? ReadyGo1;

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            if (source is not null && ReadyGo1 is not null) source.PlayOneShot(ReadyGo1, 0.7f);
        }
    }
}

using Engine.Audio;
using Engine.Core;
using HingeBrawl.Match;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// The survival run's own music: it silences the menu music and, on <see cref="SurvivalClicked"/>, the sound
    /// effects too before it starts. It plays at the music volume of the settings (the game's choice: starting it
    /// at the silenced effects' volume would start it mute).
    /// </summary>
    public sealed class Survival3Music : Behaviour
    {
        public AudioSource? audioSource;
        public AudioSource? survival3Music;
        public AudioSource? otherMus;
        public GameManager? gmanag;

        protected override void Start()
        {
            audioSource = soundEffectManag.soundSfx;
            otherMus = musicManag.musicSource;
            gmanag = GameManager.instance;
            Silence(otherMus);
            survival3Music = GetComponent<AudioSource>();
            if (survival3Music is not null && gmanag is not null) survival3Music.volume = gmanag.VolumeMusic;
        }

        public void SurvivalClicked()
        {
            Silence(audioSource);
            Silence(otherMus);
            if (survival3Music is null) return;
            if (gmanag is not null) survival3Music.volume = gmanag.VolumeMusic;
            survival3Music.Play();
        }

        static void Silence(AudioSource? source)
        {
            if (source is null) return;
            source.mute = true;
            source.volume = 0f;
        }
    }
}

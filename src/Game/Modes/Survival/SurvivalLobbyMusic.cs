using Engine.Audio;
using Engine.Core;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>The survival lobby's music: on <see cref="SurvivalClicked"/> it takes over from <see cref="audioSource"/> at that source's volume.</summary>
    public sealed class SurvivalLobbyMusic : Behaviour
    {
        public AudioSource? audioSource;
        public AudioSource? survivalLobby;

        protected override void Start() => survivalLobby = GetComponent<AudioSource>();

        public void SurvivalClicked()
        {
            if (survivalLobby is null) return;
            float volume = audioSource is not null ? audioSource.volume : survivalLobby.volume;
            if (audioSource is not null) audioSource.mute = true;
            survivalLobby.volume = volume;
            survivalLobby.Play();
        }
    }
}

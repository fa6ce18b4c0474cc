using Engine.Audio;
using Engine.Core;

namespace HingeBrawl.Match
{
    /// <summary>The menu's switch from its own music to the mini-game lobby's.</summary>
    public sealed class MusicManager : Behaviour
    {
        public AudioSource? audioSource;
        public AudioSource? miniGameLobby;

        protected override void Start() => miniGameLobby = GetComponent<AudioSource>();

        /// <summary>Bound to the menu's mini-game button.</summary>
        public void MiniGamesClicked()
        {
            if (audioSource is null || miniGameLobby is null) return;
            audioSource.mute = true;
            miniGameLobby.volume = audioSource.volume;
            miniGameLobby.Play();
        }
    }
}

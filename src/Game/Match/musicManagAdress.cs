using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The fight scene's music player: tracks are loaded on demand by reference, one at a time. The previous
    /// track's asset is released only once the next has arrived, so the music never drops out while switching.
    /// </summary>
    public sealed class musicManagAdress : Behaviour
    {
        /// <summary>The tracks by number.</summary>
        public AssetRef[] music = System.Array.Empty<AssetRef>();
        public AudioSource? musicPlayer;
        /// <summary>The track now in the player (0: none asked for yet).</summary>
        public int lastSelectMusic;
        /// <summary>How many loads were started (read by tests).</summary>
        public int LoadsStarted { get; private set; }

        AssetLoad<AudioClip>? current;
        int pendingTrack;

        /// <summary>Switches the music to <paramref name="track"/>; the current track asked again does nothing.</summary>
        public void LoadMusic(int track)
        {
            // The track playing, or the one on its way, is not loaded a second time.
            if (track == lastSelectMusic || track == pendingTrack) return;
            if ((uint)track >= (uint)music.Length)
            {
                Log.Warning("No music track " + track.ToString(CultureInfo.InvariantCulture));
                return;
            }
            LoadsStarted++;
            pendingTrack = track;
            Assets.LoadAsync<AudioClip>(music[track], this, load => Loaded(load, track));
        }

        void Loaded(AssetLoad<AudioClip> load, int track)
        {
            if (pendingTrack == track) pendingTrack = 0;
            if (load.Status != AssetLoadStatus.Succeeded || load.Result is null)
            {
                Log.Warning("Music track " + track.ToString(CultureInfo.InvariantCulture) + " failed to load; the current music goes on");
                return;
            }
            current?.Release();
            current = load;
            lastSelectMusic = track;
            if (musicPlayer is null) return;
            musicPlayer.clip = load.Result;
            musicPlayer.loop = true;
            musicPlayer.Play();
        }

        protected override void OnDestroy() => current?.Release();
    }
}

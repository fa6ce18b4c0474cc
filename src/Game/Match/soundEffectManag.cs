using Engine.Audio;
using Engine.Core;
using HingeBrawl.Content;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The holder of the scene's shared sound-effect source: every short sound of the scene plays once on it, so one
    /// volume setting governs them all. It also hands out the game's synthesised clips by name.
    /// </summary>
    public sealed class soundEffectManag : Behaviour
    {
        public static AudioSource? soundSfx;

        protected override void Awake() => soundSfx = GetComponent<AudioSource>();

        protected override void OnDestroy()
        {
            if (soundSfx is not null && ReferenceEquals(soundSfx.gameObject, gameObject)) soundSfx = null;
        }

        /// <summary>The clip of a game sound name (<see cref="SoundClips"/>), made on first use and kept; null for an unknown name.</summary>
        public static AudioClip? Clip(string name) => SoundClips.Get(name);

        /// <summary>Plays <paramref name="clip"/> once on the shared source; nothing when the scene has none.</summary>
        public static void Play(AudioClip? clip, float volume = 1f)
        {
            if (clip is not null && soundSfx is not null && soundSfx.Exists()) soundSfx.PlayOneShot(clip, volume);
        }
    }
}

using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The holder of the scene's shared sound-effect source: every short sound of the scene plays once on it, so one
    /// volume setting governs them all. It also hands out the synthesised clips by name, each made once.
    /// </summary>
    public sealed class soundEffectManag : Behaviour
    {
        public static AudioSource? soundSfx;

        static readonly Dictionary<string, AudioClip?> clips = new Dictionary<string, AudioClip?>(System.StringComparer.Ordinal);

        protected override void Awake() => soundSfx = GetComponent<AudioSource>();

        protected override void OnDestroy()
        {
            if (soundSfx is not null && ReferenceEquals(soundSfx.gameObject, gameObject)) soundSfx = null;
        }

        /// <summary>
        /// The clip of a game sound name (<see cref="Content.SoundClips"/>); names without a recipe of their own take
        /// the closest stock sound, so nothing is ever silent by omission. Made on first use and kept.
        /// </summary>
        public static AudioClip? Clip(string name)
        {
            if (clips.TryGetValue(name, out AudioClip? clip)) return clip;
            clip = SynthClips.Get(Stock(name));
            clips[name] = clip;
            return clip;
        }

        /// <summary>Plays <paramref name="clip"/> once on the shared source; nothing when the scene has none.</summary>
        public static void Play(AudioClip? clip, float volume = 1f)
        {
            if (clip is not null && soundSfx is not null && soundSfx.Exists()) soundSfx.PlayOneShot(clip, volume);
        }

        static string Stock(string name)
        {
            switch (name)
            {
                case Content.SoundClips.Jump: return SynthClips.Jump;
                case Content.SoundClips.Shield: return SynthClips.Shield;
                case Content.SoundClips.Knockout: return SynthClips.KnockOut;
                case Content.SoundClips.Coin: return SynthClips.Coin;
                case Content.SoundClips.LevelUp: return SynthClips.LevelUp;
                case Content.SoundClips.Wrong: return SynthClips.Wrong;
            }
            if (name.StartsWith("hit", System.StringComparison.Ordinal) || name.StartsWith("punch", System.StringComparison.Ordinal)) return SynthClips.Hit;
            if (name.StartsWith("clash", System.StringComparison.Ordinal)) return SynthClips.Clash;
            if (name.StartsWith("explosion", System.StringComparison.Ordinal) || name == "crusherSlam" || name == "meteorFall") return SynthClips.Explosion;
            return SynthClips.Button;
        }
    }
}

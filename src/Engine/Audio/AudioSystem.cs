/*
 * Holds the current audio backend and the list of attached sources, passing master volume changes
 * on to those sources and advancing the backend from Draw.
 */
using System.Collections.Generic;
using Engine.Internal;
using Engine.Timing;

namespace Engine.Audio
{
    /// <summary>Phase 13: updates the audio backend (music streams, finished voices). Headless it is a <see cref="NullAudio"/>.</summary>
    internal sealed class AudioSystem : EngineSystem
    {
        readonly List<AudioSource> sources = new List<AudioSource>(32);

        public AudioSystem(EngineContext ctx)
        {
            _ = ctx;
            // The master volume is static and would otherwise carry over from an earlier context.
            AudioListener.Reset();
            Null = new NullAudio();
            Backend = Null;
        }

        public NullAudio Null { get; }
        public IAudioBackend Backend { get; set; }

        public void Add(AudioSource s) => sources.Add(s);
        public void Remove(AudioSource s) => sources.Remove(s);

        public void RefreshVolumes()
        {
            for (int i = 0; i < sources.Count; i++) sources[i].RefreshVolumes();
        }

        /// <summary>
        /// Passes unscaled time instead of scaledDt, so slowing the game does not delay the end of
        /// voices.
        /// </summary>
        public override void Draw(float scaledDt) => Backend.Update(Time.unscaledDeltaTime);

        public override void Shutdown() => sources.Clear();
    }
}

using System.Collections.Generic;
using Engine.Timing;

namespace Engine.Audio
{
    /// <summary>
    /// Plays sounds (the desktop sound device, or <see cref="NullAudio"/>). Voices are handles > 0; a backend
    /// without a device returns handles that simply never sound.
    /// </summary>
    public interface IAudioBackend
    {
        /// <summary>Starts a clip; returns its voice.</summary>
        int Play(AudioClip clip, float volume, float pitch, bool loop);
        void SetVolume(int voice, float volume);
        void SetPitch(int voice, float pitch);
        void SetPaused(int voice, bool paused);
        void Stop(int voice);
        bool IsPlaying(int voice);
        /// <summary>Once per frame (phase 13): feeds music streams, frees finished voices.</summary>
        void Update(float unscaledDt);
    }

    /// <summary>One play recorded by <see cref="NullAudio"/>.</summary>
    public readonly struct AudioPlay
    {
        public readonly AudioClip clip;
        public readonly float volume;
        public readonly float time;
        public readonly bool loop;
        public AudioPlay(AudioClip clip, float volume, float time, bool loop)
        {
            this.clip = clip; this.volume = volume; this.time = time; this.loop = loop;
        }
    }

    /// <summary>
    /// Silence with a memory: records every play (clip, effective volume, unscaled time) for tests, and keeps
    /// each voice "playing" for the clip's length so sources report <c>isPlaying</c> as they would with sound.
    /// </summary>
    public sealed class NullAudio : IAudioBackend
    {
        struct Voice { public AudioClip clip; public double end; public float volume; public bool loop, paused, live; }

        readonly List<AudioPlay> plays = new List<AudioPlay>(64);
        readonly Dictionary<int, Voice> voices = new Dictionary<int, Voice>();
        readonly List<int> finished = new List<int>(8);
        int next;
        double now;

        public IReadOnlyList<AudioPlay> Plays => plays;

        /// <summary>The current volume of a live voice (mute and volume changes apply to playing voices).</summary>
        public float VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.volume : 0f;

        public int LiveVoices => voices.Count;

        public void ClearRecord() => plays.Clear();

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            plays.Add(new AudioPlay(clip, volume, Time.unscaledTime, loop));
            int id = ++next;
            float p = pitch > 0.01f ? pitch : 0.01f;
            voices[id] = new Voice { clip = clip, end = now + clip.length / p, volume = volume, loop = loop, live = true };
            return id;
        }

        public void SetVolume(int voice, float volume)
        {
            if (voices.TryGetValue(voice, out var v)) { v.volume = volume; voices[voice] = v; }
        }

        public void SetPitch(int voice, float pitch) { }

        public void SetPaused(int voice, bool paused)
        {
            if (voices.TryGetValue(voice, out var v)) { v.paused = paused; voices[voice] = v; }
        }

        public void Stop(int voice) => voices.Remove(voice);

        public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.paused;

        public void Update(float unscaledDt)
        {
            now += unscaledDt;
            finished.Clear();
            foreach (var kv in voices)
                if (!kv.Value.loop && !kv.Value.paused && kv.Value.end <= now) finished.Add(kv.Key);
            for (int i = 0; i < finished.Count; i++) voices.Remove(finished[i]);
        }
    }
}

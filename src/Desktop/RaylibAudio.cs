/*
 * Plays the engine's clips through Raylib and hands out voice numbers by which they are later
 * controlled. Play opens a music stream for a streamed clip, or takes a sound alias for any other,
 * and records it in the voices table that the remaining methods look up. Update has to be called
 * regularly: it feeds the streams, restarts looping sounds and retires finished ones through Stop,
 * which returns their alias for reuse. What is prepared for a clip is cached in its backendData,
 * and Dispose unloads the sounds before closing the device.
 */
using System.Collections.Generic;
using System;
using Engine.Audio;
using Raylib_cs;

namespace Desktop
{
    /// <summary>
    /// Sound through Raylib: each clip is uploaded once as a sound, and its voices are sound aliases, created as
    /// needed and reused when they finish, so one-shots of the same clip overlap. Streamed clips (music) play as
    /// music streams fed every frame. With no audio device (or when asked for silence) every call is a no-op.
    /// </summary>
    public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
    {
        /// <summary>
        /// The base sound is never played itself; it holds the samples its aliases share. The idle
        /// list has the aliases that no voice is using.
        /// </summary>
        sealed class ClipSound
        {
            public Sound baseSound;
            public readonly List<Sound> idle = new List<Sound>(4);
        }

        /// <summary>
        /// Being a struct, a voice read from the table is a copy, and a change lasts only if it is
        /// stored back. Music voices use the music field, the others use sound and owner.
        /// </summary>
        struct Voice
        {
            public Sound sound;
            public Music music;
            public bool isMusic;
            public bool loop;
            public bool paused;
            public ClipSound? owner;
        }

        readonly bool ready;
        readonly Dictionary<int, Voice> voices = new Dictionary<int, Voice>();
        readonly List<ClipSound> clips = new List<ClipSound>();
        /// <summary>
        /// The streams of the current music voices, listed apart so that Update can feed them
        /// without searching the table.
        /// </summary>
        readonly List<Music> musics = new List<Music>();
        readonly List<int> finished = new List<int>(8);
        int next;

        /// <summary>
        /// When silent, the device is never opened and ready stays false, so Dispose has nothing to
        /// close.
        /// </summary>
        public RaylibAudio(bool silent)
        {
            if (silent) return;
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
            if (!ready) Engine.Core.Log.Warning("No audio device; the game runs silent");
        }

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            // A number is used up even when nothing will sound. The caller then holds one with no
            // table entry, and later calls with it simply do nothing.
            int id = ++next;
            if (!ready || clip.samples == 0) return id;
            var v = new Voice { loop = loop };
            if (clip.streamed)
            {
                // The WAV image is built on the first play and kept on the clip; each play still
                // opens its own stream.
                if (clip.backendData is not byte[] wav) clip.backendData = wav = ToWav(clip);
                Music m = Raylib.LoadMusicStreamFromMemory(".wav", wav);
                // Set before the struct is copied into the list and the voice, so both copies
                // carry it.
                m.Looping = loop;
                musics.Add(m);
                Raylib.SetMusicVolume(m, volume);
                Raylib.SetMusicPitch(m, pitch);
                Raylib.PlayMusicStream(m);
                v.music = m;
                v.isMusic = true;
            }
            else
            {
                if (clip.backendData is not ClipSound cs)
                {
                    cs = new ClipSound { baseSound = Upload(clip) };
                    clips.Add(cs);
                    clip.backendData = cs;
                }
                Sound s;
                // Taking from the end avoids shifting the list. A new alias is made only when all
                // earlier ones are in use.
                if (cs.idle.Count > 0) { s = cs.idle[cs.idle.Count - 1]; cs.idle.RemoveAt(cs.idle.Count - 1); }
                else s = Raylib.LoadSoundAlias(cs.baseSound);
                // A reused alias keeps its last volume and pitch, so both are set on every play.
                Raylib.SetSoundVolume(s, volume);
                Raylib.SetSoundPitch(s, pitch);
                Raylib.PlaySound(s);
                v.sound = s;
                v.owner = cs;
            }
            voices[id] = v;
            return id;
        }

        static Sound Upload(AudioClip clip)
        {
            ReadOnlySpan<float> src = clip.Data;
            var pcm = new short[src.Length];
            // Scales samples from -1 to 1 to 16 bits and cuts off the fraction: 0.5 gives 16383.
            for (int i = 0; i < src.Length; i++) pcm[i] = (short)(src[i] * 32767f);
            // The array is pinned so its address holds during the call; Raylib copies the samples
            // into its own buffer.
            fixed (short* p = pcm)
            {
                var w = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = p };
                return Raylib.LoadSoundFromWave(w);
            }
        }

        /// <summary>A 16-bit PCM WAV file image of a clip, for the music stream loader.</summary>
        static byte[] ToWav(AudioClip clip)
        {
            ReadOnlySpan<float> src = clip.Data;
            // Two bytes per value after a 44-byte header: 1000 values give 2000 data bytes, a
            // 2044-byte array and a RIFF size of 2036.
            int dataBytes = src.Length * 2;
            var b = new byte[44 + dataBytes];
            // WAV fields are little-endian, so the lowest byte goes first.
            void Put32(int at, int v) { b[at] = (byte)v; b[at + 1] = (byte)(v >> 8); b[at + 2] = (byte)(v >> 16); b[at + 3] = (byte)(v >> 24); }
            void Put16(int at, int v) { b[at] = (byte)v; b[at + 1] = (byte)(v >> 8); }
            "RIFF"u8.CopyTo(b); Put32(4, 36 + dataBytes); "WAVE"u8.CopyTo(b.AsSpan(8)); "fmt "u8.CopyTo(b.AsSpan(12));
            Put32(16, 16); Put16(20, 1); Put16(22, clip.channels); Put32(24, clip.frequency);
            // For stereo at 44100 Hz this writes 176400 bytes per second, 4 bytes per frame and 16
            // bits per sample.
            Put32(28, clip.frequency * clip.channels * 2); Put16(32, clip.channels * 2); Put16(34, 16);
            "data"u8.CopyTo(b.AsSpan(36)); Put32(40, dataBytes);
            for (int i = 0; i < src.Length; i++) Put16(44 + i * 2, (short)(src[i] * 32767f));
            return b;
        }

        public void SetVolume(int voice, float volume)
        {
            if (!voices.TryGetValue(voice, out var v)) return;
            if (v.isMusic) Raylib.SetMusicVolume(v.music, volume); else Raylib.SetSoundVolume(v.sound, volume);
        }

        public void SetPitch(int voice, float pitch)
        {
            if (!voices.TryGetValue(voice, out var v)) return;
            if (v.isMusic) Raylib.SetMusicPitch(v.music, pitch); else Raylib.SetSoundPitch(v.sound, pitch);
        }

        public void SetPaused(int voice, bool paused)
        {
            // Repeating the current state is ignored, so Raylib gets only real changes.
            if (!voices.TryGetValue(voice, out var v) || v.paused == paused) return;
            v.paused = paused;
            voices[voice] = v;
            if (v.isMusic) { if (paused) Raylib.PauseMusicStream(v.music); else Raylib.ResumeMusicStream(v.music); }
            else { if (paused) Raylib.PauseSound(v.sound); else Raylib.ResumeSound(v.sound); }
        }

        public void Stop(int voice)
        {
            if (!voices.TryGetValue(voice, out var v)) return;
            Release(v);
            voices.Remove(voice);
        }

        void Release(in Voice v)
        {
            if (v.isMusic)
            {
                Raylib.StopMusicStream(v.music);
                Raylib.UnloadMusicStream(v.music);
                // Streams are matched by their buffer pointer, which tells apart two streams of
                // the same clip.
                for (int i = 0; i < musics.Count; i++)
                    if (musics[i].Stream.Buffer == v.music.Stream.Buffer) { musics.RemoveAt(i); break; }
            }
            else
            {
                Raylib.StopSound(v.sound);
                v.owner?.idle.Add(v.sound);
            }
        }

        public bool IsPlaying(int voice)
        {
            if (!ready) return false;
            if (!voices.TryGetValue(voice, out var v)) return false;
            // A paused voice reports false although it still exists and can be resumed.
            if (v.paused) return false;
            return v.isMusic ? Raylib.IsMusicStreamPlaying(v.music) : Raylib.IsSoundPlaying(v.sound);
        }

        public void Update(float unscaledDt)
        {
            if (!ready) return;
            for (int i = 0; i < musics.Count; i++) Raylib.UpdateMusicStream(musics[i]);
            finished.Clear();
            foreach (var kv in voices)
            {
                Voice v = kv.Value;
                // Raylib reports a paused sound as not playing, so without this skip it would be
                // retired or restarted. Music voices stay until Stop is called.
                if (v.paused || v.isMusic) continue;
                if (!v.loop && !Raylib.IsSoundPlaying(v.sound)) finished.Add(kv.Key);
                else if (v.loop && !Raylib.IsSoundPlaying(v.sound)) Raylib.PlaySound(v.sound);
            }
            // Stop removes table entries, so it runs only after the loop over the table has ended.
            for (int i = 0; i < finished.Count; i++) Stop(finished[i]);
        }

        public void Dispose()
        {
            if (!ready) return;
            foreach (var kv in voices) if (kv.Value.isMusic) Raylib.UnloadMusicStream(kv.Value.music);
            voices.Clear();
            foreach (var cs in clips)
            {
                // Aliases share the base sound's samples, so they go before it.
                foreach (var s in cs.idle) Raylib.UnloadSoundAlias(s);
                Raylib.UnloadSound(cs.baseSound);
            }
            clips.Clear();
            Raylib.CloseAudioDevice();
        }
    }
}

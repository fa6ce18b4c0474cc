using System;

namespace Engine.Audio
{
    /// <summary>
    /// A sound: float PCM samples in -1..1, interleaved by channel. Made from samples (<see cref="Create"/>) or
    /// from a <see cref="SynthClip"/> recipe. Long clips (music) are streamed by the desktop backend.
    /// </summary>
    public sealed class AudioClip
    {
        readonly float[] data;

        public string name { get; }
        public int frequency { get; }
        public int channels { get; }
        /// <summary>Sample frames (samples per channel).</summary>
        public int samples { get; }
        public float length => frequency > 0 ? (float)samples / frequency : 0f;
        /// <summary>True for music: the window streams it instead of holding it as one sound.</summary>
        public bool streamed { get; }

        /// <summary>The backend's handle for this clip, made at its first play.</summary>
        public object? backendData;

        AudioClip(string name, float[] data, int channels, int frequency, bool streamed)
        {
            this.name = name ?? string.Empty;
            this.data = data;
            this.channels = channels;
            this.frequency = frequency;
            samples = channels > 0 ? data.Length / channels : 0;
            this.streamed = streamed;
        }

        public static AudioClip Create(string name, float[] pcm, int channels, int frequency, bool streamed = false)
        {
            if (pcm is null) pcm = Array.Empty<float>();
            if (channels < 1 || channels > 2) channels = 1;
            if (frequency < 1000 || frequency > 192000) frequency = 44100;
            var copy = new float[pcm.Length - pcm.Length % channels];
            for (int i = 0; i < copy.Length; i++)
            {
                float v = pcm[i];
                copy[i] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
            }
            return new AudioClip(name, copy, channels, frequency, streamed);
        }

        /// <summary>The samples, interleaved.</summary>
        public ReadOnlySpan<float> Data => data;

        public override string ToString() => name;
    }
}

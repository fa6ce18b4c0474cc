using System;

namespace Engine.Audio
{
    public enum SynthWave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>
    /// A recipe for a short synthesised sound: a waveform swept from <see cref="startFrequency"/> to
    /// <see cref="endFrequency"/> with an attack/decay envelope, optional noise and a second tone. The game ships
    /// without sound files: every effect is made from one of these at start-up.
    /// </summary>
    public sealed class SynthClip
    {
        public const int SampleRate = 44100;

        public string name = "synth";
        public SynthWave wave = SynthWave.Sine;
        public float startFrequency = 440f;
        public float endFrequency = 440f;
        public float duration = 0.2f;
        public float attack = 0.005f;
        /// <summary>How the level falls after the attack: 1 = linear to zero, higher = faster exponential.</summary>
        public float decay = 3f;
        public float volume = 0.6f;
        /// <summary>Noise mixed over the tone, 0..1.</summary>
        public float noise;
        /// <summary>A second tone at this ratio of the frequency (0 for none), mixed at half level.</summary>
        public float harmonic;
        /// <summary>Notes (frequency multipliers) played one after another across the duration (arpeggios, loops).</summary>
        public float[]? steps;

        public AudioClip ToClip(bool streamed = false)
        {
            int n = Math.Max(1, (int)(Math.Max(0.001f, duration) * SampleRate));
            var pcm = new float[n];
            double phase = 0, phase2 = 0;
            uint seed = 0x9E3779B9u ^ (uint)name.GetHashCode(StringComparison.Ordinal);
            int stepCount = steps?.Length ?? 0;
            for (int i = 0; i < n; i++)
            {
                float t = (float)i / n;
                float f = startFrequency + (endFrequency - startFrequency) * t;
                float stepT = t;
                if (stepCount > 0)
                {
                    int s = Math.Min(stepCount - 1, (int)(t * stepCount));
                    f *= steps![s];
                    stepT = t * stepCount - s;
                }
                phase += f / SampleRate;
                phase2 += f * harmonic / SampleRate;
                seed = seed * 1664525u + 1013904223u;
                float white = (seed >> 8) / (float)(1 << 24) * 2f - 1f;
                float v = Wave(wave, phase, white);
                if (harmonic > 0f) v += 0.5f * Wave(wave, phase2, white);
                if (noise > 0f) v = v * (1f - noise) + white * noise;
                float sec = (stepCount > 0 ? stepT * duration / stepCount : t * duration);
                float env = sec < attack ? sec / Math.Max(attack, 1e-4f) : 1f;
                float rest = stepCount > 0 ? stepT : t;
                env *= decay <= 1f ? 1f - rest : MathF.Exp(-decay * rest);
                // a short fade at the very end removes clicks
                if (i > n - 64) env *= (n - i) / 64f;
                pcm[i] = v * env * volume;
            }
            return AudioClip.Create(name, pcm, 1, SampleRate, streamed);
        }

        static float Wave(SynthWave w, double phase, float white)
        {
            double p = phase - Math.Floor(phase);
            switch (w)
            {
                case SynthWave.Square: return p < 0.5 ? 0.6f : -0.6f;
                case SynthWave.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
                case SynthWave.Saw: return (float)(2 * p - 1) * 0.7f;
                case SynthWave.Noise: return white;
                default: return MathF.Sin((float)(p * Math.PI * 2));
            }
        }
    }
}

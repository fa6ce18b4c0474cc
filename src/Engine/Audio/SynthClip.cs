using System;

namespace Engine.Audio
{
    public enum SynthWave { Sine, Square, Triangle, Saw, Noise, BrownNoise }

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
        /// <summary>Notes (frequency multipliers) played one after another across the duration (arpeggios, loops); 0 is a rest.</summary>
        public float[]? steps;
        /// <summary>Further tones at these ratios of the frequency, each mixed at half level (detuned partials, chords).</summary>
        public float[]? partials;
        /// <summary>Amplitude wobble in Hz (0 for none), half depth.</summary>
        public float tremolo;
        /// <summary>A one-pole low-pass whose corner sweeps from <see cref="lowPassFrom"/> to <see cref="lowPassTo"/> Hz (0 for none).</summary>
        public float lowPassFrom, lowPassTo;

        /// <summary>The samples of this recipe, as <see cref="ToClip"/> plays them.</summary>
        public float[] Synthesise()
        {
            int n = Math.Max(1, (int)(Math.Max(0.001f, duration) * SampleRate));
            var pcm = new float[n];
            double phase = 0, phase2 = 0;
            int partialCount = partials?.Length ?? 0;
            Span<double> partialPhase = stackalloc double[Math.Min(partialCount, 8)];
            partialCount = partialPhase.Length;
            float brown = 0f, filtered = 0f;
            uint seed = 2166136261u;
            // the name seeds the noise, so a recipe sounds the same in every run
            for (int c = 0; c < name.Length; c++) seed = (seed ^ name[c]) * 16777619u;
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
                brown = Math.Clamp(brown * 0.995f + white * 0.08f, -1f, 1f);
                float v = Wave(wave, phase, wave == SynthWave.BrownNoise ? brown * 3f : white);
                if (harmonic > 0f) v += 0.5f * Wave(wave, phase2, white);
                for (int k = 0; k < partialCount; k++)
                {
                    partialPhase[k] += f * partials![k] / SampleRate;
                    v += 0.5f * Wave(wave, partialPhase[k], white);
                }
                if (stepCount > 0 && steps![Math.Min(stepCount - 1, (int)(t * stepCount))] == 0f) v = 0f;
                if (noise > 0f) v = v * (1f - noise) + white * noise;
                if (lowPassFrom > 0f)
                {
                    float corner = lowPassFrom + (lowPassTo - lowPassFrom) * t;
                    float k = 1f - MathF.Exp(-2f * MathF.PI * corner / SampleRate);
                    filtered += (v - filtered) * k;
                    v = filtered;
                }
                if (tremolo > 0f) v *= 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * tremolo * i / SampleRate);
                float sec = (stepCount > 0 ? stepT * duration / stepCount : t * duration);
                float env = sec < attack ? sec / Math.Max(attack, 1e-4f) : 1f;
                float rest = stepCount > 0 ? stepT : t;
                env *= decay <= 1f ? 1f - rest : MathF.Exp(-decay * rest);
                // a short fade at the very end removes clicks
                if (i > n - 64) env *= (n - i) / 64f;
                pcm[i] = v * env * volume;
            }
            return pcm;
        }

        public AudioClip ToClip(bool streamed = false) => AudioClip.Create(name, Synthesise(), 1, SampleRate, streamed);

        static float Wave(SynthWave w, double phase, float white)
        {
            double p = phase - Math.Floor(phase);
            switch (w)
            {
                case SynthWave.Square: return p < 0.5 ? 0.6f : -0.6f;
                case SynthWave.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
                case SynthWave.Saw: return (float)(2 * p - 1) * 0.7f;
                case SynthWave.Noise: return white;
                case SynthWave.BrownNoise: return Math.Clamp(white, -1f, 1f);
                default: return MathF.Sin((float)(p * Math.PI * 2));
            }
        }
    }
}

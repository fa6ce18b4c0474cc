/*
 * Maps stock sound names to ready clips. Get looks in a static cache first, and on a miss asks
 * Recipe for the settings, has SynthClip render them and stores the result. Callers asking for the
 * same name therefore share one AudioClip, including its backend handle, until Forget empties the
 * cache.
 */
using System.Collections.Generic;

namespace Engine.Audio
{
    /// <summary>
    /// The stock sounds, synthesised once on first use: hit, clash, explosion, jump, shield, coin, knock-out,
    /// button, wrong, level-up, and two music loops (menu, fight).
    /// </summary>
    public static class SynthClips
    {
        /// <summary>
        /// These strings do more than identify a sound: SynthClip seeds its noise from the name, so
        /// renaming a noisy effect changes its samples, and the "music" prefix makes Get ask for a
        /// streamed clip. They must stay constants to serve as patterns in Recipe.
        /// </summary>
        public const string Hit = "hit", Clash = "clash", Explosion = "explosion", Jump = "jump", Shield = "shield",
            Coin = "coin", KnockOut = "knockout", Button = "button", Wrong = "wrong", LevelUp = "levelup",
            MenuMusic = "music-menu", FightMusic = "music-fight";

        static readonly Dictionary<string, AudioClip> made = new Dictionary<string, AudioClip>();

        /// <summary>
        /// Kept by hand: a new sound needs a constant, an arm in Recipe and an entry here.
        /// </summary>
        public static readonly string[] All = { Hit, Clash, Explosion, Jump, Shield, Coin, KnockOut, Button, Wrong, LevelUp, MenuMusic, FightMusic };

        /// <summary>The clip of a stock name, or null for an unknown name.</summary>
        public static AudioClip? Get(string name)
        {
            if (made.TryGetValue(name, out var c)) return c;
            SynthClip? r = Recipe(name);
            // Unknown names are not cached, so each such request goes through Recipe again.
            if (r is null) return null;
            c = r.ToClip(streamed: name.StartsWith("music", System.StringComparison.Ordinal));
            made[name] = c;
            return c;
        }

        /// <summary>
        /// Builds a new recipe on each call, so editing the returned object does not alter a clip
        /// already cached. Steps share the duration equally and multiply the frequency: Coin plays
        /// 988 Hz for 0.11 s, then 988 × 1.3348, about 1319 Hz, for 0.11 s. Likewise MenuMusic fits
        /// 16 steps into 8 s, 0.5 s each, and FightMusic 24 into 6 s, 0.25 s each. The envelope
        /// restarts at each step, so changing a step count or duration alone also changes the
        /// tempo.
        /// </summary>
        public static SynthClip? Recipe(string name) => name switch
        {
            Hit => new SynthClip { name = name, wave = SynthWave.Square, startFrequency = 220f, endFrequency = 70f, duration = 0.14f, decay = 6f, noise = 0.35f, volume = 0.55f },
            Clash => new SynthClip { name = name, wave = SynthWave.Triangle, startFrequency = 1800f, endFrequency = 1500f, duration = 0.3f, decay = 7f, harmonic = 1.51f, noise = 0.15f, volume = 0.45f },
            Explosion => new SynthClip { name = name, wave = SynthWave.Noise, startFrequency = 90f, endFrequency = 30f, duration = 0.9f, decay = 4f, noise = 1f, volume = 0.7f },
            Jump => new SynthClip { name = name, wave = SynthWave.Square, startFrequency = 260f, endFrequency = 620f, duration = 0.16f, decay = 2.5f, volume = 0.35f },
            Shield => new SynthClip { name = name, wave = SynthWave.Sine, startFrequency = 330f, endFrequency = 880f, duration = 0.35f, decay = 2f, harmonic = 2f, volume = 0.4f },
            Coin => new SynthClip { name = name, wave = SynthWave.Square, startFrequency = 988f, endFrequency = 988f, duration = 0.22f, decay = 3f, steps = new[] { 1f, 1.3348f }, volume = 0.35f },
            KnockOut => new SynthClip { name = name, wave = SynthWave.Saw, startFrequency = 400f, endFrequency = 60f, duration = 0.8f, decay = 2.5f, noise = 0.2f, volume = 0.55f },
            Button => new SynthClip { name = name, wave = SynthWave.Sine, startFrequency = 1200f, endFrequency = 900f, duration = 0.05f, decay = 5f, volume = 0.4f },
            Wrong => new SynthClip { name = name, wave = SynthWave.Square, startFrequency = 180f, endFrequency = 150f, duration = 0.3f, decay = 1f, steps = new[] { 1f, 0.84f }, volume = 0.35f },
            LevelUp => new SynthClip { name = name, wave = SynthWave.Triangle, startFrequency = 523f, endFrequency = 523f, duration = 0.6f, decay = 1.5f, steps = new[] { 1f, 1.26f, 1.5f, 2f }, volume = 0.45f },
            MenuMusic => new SynthClip { name = name, wave = SynthWave.Triangle, startFrequency = 220f, endFrequency = 220f, duration = 8f, attack = 0.01f, decay = 2f,
                steps = new[] { 1f, 1.5f, 1.26f, 1.5f, 0.89f, 1.33f, 1.12f, 1.33f, 1f, 1.5f, 1.26f, 1.68f, 0.84f, 1.26f, 1f, 0.75f }, volume = 0.22f },
            FightMusic => new SynthClip { name = name, wave = SynthWave.Saw, startFrequency = 110f, endFrequency = 110f, duration = 6f, attack = 0.005f, decay = 4f,
                steps = new[] { 1f, 1f, 1.5f, 1f, 1.19f, 1f, 1.5f, 1.78f, 1f, 1f, 1.5f, 1f, 1.33f, 1.19f, 1f, 0.89f, 1f, 1f, 1.5f, 1f, 1.19f, 1f, 1.5f, 2f }, volume = 0.2f },
            _ => null,
        };

        /// <summary>
        /// Clips already handed out stay usable; the next Get of a name synthesises a separate
        /// instance.
        /// </summary>
        internal static void Forget() => made.Clear();
    }
}

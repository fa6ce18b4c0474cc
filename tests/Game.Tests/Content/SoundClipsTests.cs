/*
 * Holds the game's clips to an audible peak, a length that suits their use and, for music, a tempo
 * range. LongestFor picks the length limit from the clip's name, and the first test applies it to
 * each name in SoundClips.All. The tempo test works from the recipe instead of the finished
 * samples.
 */
using System;
using Engine.Audio;
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Content
{
    public sealed class SoundClipsTests
    {
        /// <summary>The longest a clip of a group may last before it overruns the use it is played for.</summary>
        static float LongestFor(string name)
        {
            if (name.StartsWith("hit", StringComparison.Ordinal) || name.StartsWith("punch", StringComparison.Ordinal)) return 0.12f;
            if (name.StartsWith("ButtonPress", StringComparison.Ordinal) || name == "clickSound1" || name == "bombTick") return 0.05f;
            if (SoundClips.IsMusic(name)) return 30f;
            return 1.3f;
        }

        [Fact]
        public void EveryClip_IsAudible_NeverClips_AndFitsItsUse()
        {
            int count = 0;
            foreach (string name in SoundClips.All())
            {
                AudioClip c = SoundClips.Get(name)!;
                Assert.NotNull(c);
                Assert.InRange(c.length, 0.015f, LongestFor(name));
                float peak = 0f;
                foreach (float v in c.Data) peak = Math.Max(peak, Math.Abs(v));
                Assert.InRange(peak, 0.05f, 0.99f);
                count++;
            }
            // The count keeps the test from passing on an empty or badly shortened list, where the
            // loop would check little or nothing.
            Assert.True(count > 80);
            Assert.Null(SoundClips.Get("no such sound"));
        }

        [Fact]
        public void MusicLoops_KeepTheirTempo()
        {
            foreach (string name in SoundClips.Music)
            {
                SynthClip r = SoundClips.Recipe(name)!;
                // The factor 30 is 60 seconds at two steps a beat: 16 steps over 4 s would give 30
                // * 16 / 4 = 120 beats a minute.
                float bpm = 30f * r.steps!.Length / r.duration;
                Assert.InRange(bpm, SoundClips.MusicMinBpm - 0.01f, SoundClips.MusicMaxBpm + 0.01f);
            }
        }
    }
}

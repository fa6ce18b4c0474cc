/*
 * Checks audio playback on a headless engine host, whose Audio records each play and reports live
 * voices and their volumes. Each playback test creates its host before any game object and moves
 * time on only through the host's run calls, so results don't depend on the real clock. The recipe
 * test needs no host, because it inspects synthesised samples directly.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio
{
    public sealed class AudioSourceTests
    {
        [Fact]
        public void OneShots_Overlap_UpToSixteen_ThenTheOldestIsStolen()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var src = new GameObject("sfx").AddComponent<AudioSource>();
            src.volume = 0.5f;
            AudioClip hit = Tone("hit", 0.14f);
            // No time passes between the calls, so no clip can end by itself: 20 plays are
            // recorded, yet only 16 voices remain, the other 4 having been stolen.
            for (int i = 0; i < 20; i++) src.PlayOneShot(hit, 0.8f);
            Assert.Equal(20, host.Audio.Plays.Count);
            Assert.Equal(AudioSource.MaxOneShots, host.Audio.LiveVoices);
            // Source volume times one-shot scale: 0.5 × 0.8 = 0.4.
            Assert.Equal(0.4f, host.Audio.Plays[0].volume, 5);
        }

        [Fact]
        public void MuteAndVolume_ApplyToPlayingVoices_ListenerScalesEverything()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var src = new GameObject("music").AddComponent<AudioSource>();
            src.clip = Tone("loop", 8f, streamed: true);
            src.loop = true;
            src.Play();
            Assert.True(src.isPlaying);
            // Relies on a fresh host numbering its first voice 1.
            int voice = 1;
            src.volume = 0.5f;
            Assert.Equal(0.5f, host.Audio.VolumeOf(voice), 5);
            AudioListener.volume = 0.5f;
            // The listener multiplies the source's own volume: 0.5 × 0.5 = 0.25.
            Assert.Equal(0.25f, host.Audio.VolumeOf(voice), 5);
            src.mute = true;
            Assert.Equal(0f, host.Audio.VolumeOf(voice));
            // Longer than the 8-second clip, so only a looping source can still be playing.
            host.RunSeconds(10);
            Assert.True(src.isPlaying);      // looping
            src.gameObject.SetActive(false);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void NonLoopingClip_StopsAfterItsLength_AndDisabledSourcePlaysNothing()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var src = new GameObject("sfx").AddComponent<AudioSource>();
            src.clip = Tone("coin", 0.22f);
            src.Play();
            host.RunSeconds(0.1);
            Assert.True(src.isPlaying);
            // Brings the total to 0.6 seconds, well past the clip's 0.22.
            host.RunSeconds(0.5);
            Assert.False(src.isPlaying);
            src.enabled = false;
            src.Play();
            Assert.False(src.isPlaying);
            // Still just the first play, so the call on the disabled source never reached the
            // audio backend.
            Assert.Single(host.Audio.Plays);
        }

        static AudioClip Tone(string name, float seconds, bool streamed = false) =>
            new SynthClip { name = name, duration = seconds }.ToClip(streamed);

        [Fact]
        public void Recipes_SweepEnvelopeAndFilter_StayInRange()
        {
            // Each recipe exercises a different part of the synthesiser: a pitch sweep, filtered
            // noise, added partials with tremolo, and stepped notes.
            var recipes = new[]
            {
                new SynthClip { name = "sweep", wave = SynthWave.Square, startFrequency = 200f, endFrequency = 800f, duration = 0.2f },
                new SynthClip { name = "brown", wave = SynthWave.BrownNoise, duration = 0.4f, lowPassFrom = 2000f, lowPassTo = 200f, volume = 0.8f },
                new SynthClip { name = "chord", wave = SynthWave.Sine, duration = 0.25f, partials = new[] { 1.5f, 2.2f }, tremolo = 12f, volume = 0.3f },
                new SynthClip { name = "notes", wave = SynthWave.Triangle, duration = 0.3f, steps = new[] { 1f, 0f, 1.5f } },
            };
            foreach (SynthClip r in recipes)
            {
                float[] pcm = r.Synthesise();
                Assert.Equal((int)(r.duration * SynthClip.SampleRate), pcm.Length);
                float peak = 0f;
                foreach (float v in pcm) peak = System.Math.Max(peak, System.Math.Abs(v));
                // The lower bound catches a silent result, the upper one samples beyond full
                // scale.
                Assert.InRange(peak, 0.05f, 1f);
                Assert.Equal(pcm, r.Synthesise());   // the same recipe always gives the same samples
            }
        }
    }
}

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
            AudioClip hit = SynthClips.Get(SynthClips.Hit)!;
            for (int i = 0; i < 20; i++) src.PlayOneShot(hit, 0.8f);
            Assert.Equal(20, host.Audio.Plays.Count);
            Assert.Equal(AudioSource.MaxOneShots, host.Audio.LiveVoices);
            Assert.Equal(0.4f, host.Audio.Plays[0].volume, 5);
        }

        [Fact]
        public void MuteAndVolume_ApplyToPlayingVoices_ListenerScalesEverything()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var src = new GameObject("music").AddComponent<AudioSource>();
            src.clip = SynthClips.Get(SynthClips.MenuMusic);
            src.loop = true;
            src.Play();
            Assert.True(src.isPlaying);
            int voice = 1;
            src.volume = 0.5f;
            Assert.Equal(0.5f, host.Audio.VolumeOf(voice), 5);
            AudioListener.volume = 0.5f;
            Assert.Equal(0.25f, host.Audio.VolumeOf(voice), 5);
            src.mute = true;
            Assert.Equal(0f, host.Audio.VolumeOf(voice));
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
            src.clip = SynthClips.Get(SynthClips.Coin);
            src.Play();
            host.RunSeconds(0.1);
            Assert.True(src.isPlaying);
            host.RunSeconds(0.5);
            Assert.False(src.isPlaying);
            src.enabled = false;
            src.Play();
            Assert.False(src.isPlaying);
            Assert.Single(host.Audio.Plays);
        }

        [Fact]
        public void EveryStockSound_IsAudibleAndInRange()
        {
            foreach (string name in SynthClips.All)
            {
                AudioClip c = SynthClips.Get(name)!;
                Assert.True(c.length > 0.03f, name);
                float peak = 0f;
                foreach (float v in c.Data) peak = System.Math.Max(peak, System.Math.Abs(v));
                Assert.InRange(peak, 0.05f, 1f);
            }
            Assert.Null(SynthClips.Get("no such sound"));
        }
    }
}

/*
 * Turns play requests on a scene component into integer voices on the audio backend, and keeps the
 * handles so the voices can be adjusted or stopped later. The backend is reached through the
 * AudioSystem found in OnAttached; without one, Backend is null and nothing sounds. Handle 0 means
 * "no voice", for the main voice and the one-shot slots alike. The backend does not report a voice
 * that ends by itself, so a non-zero handle may belong to a finished sound. Volume changes here or
 * on the listener reach held voices through RefreshVolumes.
 */
using Engine.Core;
using Engine.Internal;
using Engine.Templates;
using Engine.Timing;

namespace Engine.Audio
{
    /// <summary>
    /// Plays clips. <see cref="Play"/> restarts the assigned clip on the source's own voice; <see cref="PlayOneShot"/>
    /// overlaps everything through a pool of up to 16 voices (the oldest is stolen). The effective volume is
    /// volume scale × <see cref="volume"/> × the listener's volume, 0 when muted; changes apply to voices still
    /// playing. Deactivating the object or disabling the source stops it.
    /// </summary>
    public sealed class AudioSource : Component
    {
        public const int MaxOneShots = 16;

        AudioSystem? system;
        bool enabledFlag = true;
        float vol = 1f;
        bool muted;
        float pitchValue = 1f;
        int voice;
        bool paused;
        float playStartedAt;
        /// <summary>
        /// Ring of one-shot handles. shotNext points at the slot filled longest ago, so the 17th
        /// one-shot stops and replaces the one in slot 0.
        /// </summary>
        readonly int[] shots = new int[MaxOneShots];
        /// <summary>
        /// Kept per slot because Gain has to be recomputed from the original scale whenever volume,
        /// mute or the listener changes.
        /// </summary>
        readonly float[] shotScale = new float[MaxOneShots];
        int shotNext;

        public AudioClip? clip;
        public bool loop;
        public bool playOnAwake;

        public bool enabled
        {
            get => enabledFlag;
            set
            {
                if (enabledFlag == value) return;
                // Stored before Play runs, because CanPlay reads this field.
                enabledFlag = value;
                if (!value) Stop();
                else if (playOnAwake && gameObject.activeInHierarchy) Play();
            }
        }

        public float volume
        {
            get => vol;
            set
            {
                // Clamped before the comparison, so setting 1.5 on a source already at 1 sends
                // nothing to the backend.
                float v = float.IsNaN(value) ? 0f : value < 0f ? 0f : value > 1f ? 1f : value;
                if (v == vol) return;
                vol = v;
                RefreshVolumes();
            }
        }

        public bool mute
        {
            get => muted;
            set
            {
                if (muted == value) return;
                muted = value;
                RefreshVolumes();
            }
        }

        public float pitch
        {
            get => pitchValue;
            set
            {
                pitchValue = float.IsNaN(value) ? 1f : value;
                // Only the main voice follows a later change; one-shots keep the pitch they
                // started with.
                if (voice != 0) Backend?.SetPitch(voice, pitchValue);
            }
        }

        IAudioBackend? Backend => system?.Backend;

        public bool isPlaying => voice != 0 && !paused && Backend is { } b && b.IsPlaying(voice);

        /// <summary>Seconds since the assigned clip started (unscaled time), 0 when stopped.</summary>
        public float time => voice != 0 ? Time.unscaledTime - playStartedAt : 0f;

        /// <summary>
        /// For example, scale 0.5, volume 0.8 and listener volume 0.5 give 0.2.
        /// </summary>
        float Gain(float scale) => muted ? 0f : scale * vol * AudioListener.volume;

        /// <summary>
        /// Also guarantees a non-null Backend, which the "Backend!" calls in Play and PlayOneShot
        /// rely on.
        /// </summary>
        bool CanPlay => enabledFlag && gameObject.activeInHierarchy && Backend is not null;

        public void Play()
        {
            // Runs before the checks, so Play silences the previous sound even when there is no
            // clip or the source cannot play.
            StopMain();
            if (clip is null || !CanPlay) return;
            voice = Backend!.Play(clip, Gain(1f), pitchValue, loop);
            paused = false;
            playStartedAt = Time.unscaledTime;
        }

        public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
        {
            if (oneShot is null || !CanPlay) return;
            int slot = shotNext;
            shotNext = (shotNext + 1) % MaxOneShots;
            if (shots[slot] != 0) Backend!.Stop(shots[slot]);
            shots[slot] = Backend!.Play(oneShot, Gain(volumeScale), pitchValue, false);
            shotScale[slot] = volumeScale;
        }

        public void Stop()
        {
            StopMain();
            var b = Backend;
            for (int i = 0; i < MaxOneShots; i++)
            {
                if (shots[i] != 0) b?.Stop(shots[i]);
                shots[i] = 0;
            }
        }

        void StopMain()
        {
            if (voice != 0) Backend?.Stop(voice);
            voice = 0;
            paused = false;
        }

        /// <summary>
        /// Holds only the main voice; one-shots play on.
        /// </summary>
        public void Pause()
        {
            if (voice == 0 || paused) return;
            paused = true;
            Backend?.SetPaused(voice, true);
        }

        public void UnPause()
        {
            if (voice == 0 || !paused) return;
            paused = false;
            Backend?.SetPaused(voice, false);
        }

        internal void RefreshVolumes()
        {
            var b = Backend;
            if (b is null) return;
            if (voice != 0) b.SetVolume(voice, Gain(1f));
            for (int i = 0; i < MaxOneShots; i++) if (shots[i] != 0) b.SetVolume(shots[i], Gain(shotScale[i]));
        }

        internal override void OnAttached()
        {
            system = EngineContext.Current.FindSystem<AudioSystem>();
            system?.Add(this);
        }

        internal override void OnHierarchyActivated()
        {
            if (playOnAwake && enabledFlag) Play();
        }

        internal override void OnHierarchyDeactivated() => Stop();

        internal override void OnRemoved()
        {
            Stop();
            system?.Remove(this);
        }

        /// <summary>
        /// Writes the fields directly, so cloning neither starts a sound nor refreshes volumes.
        /// Voice handles are left out: they belong to the source copied from, and a clone holding
        /// them could stop its sounds.
        /// </summary>
        internal override void CopyEngineState(Component source, CloneMap map)
        {
            var s = (AudioSource)source;
            enabledFlag = s.enabledFlag;
            vol = s.vol;
            muted = s.muted;
            pitchValue = s.pitchValue;
            clip = s.clip;
            loop = s.loop;
            playOnAwake = s.playOnAwake;
        }
    }
}

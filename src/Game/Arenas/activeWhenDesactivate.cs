using Engine.Audio;
using Engine.Core;
using HingeBrawl.Match;

// The replacement spawner keeps the lower-case name the templates refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Puts a replacement in an object's place whenever the object is hidden (a burst where a projectile ended, a
    /// wreck where a crate broke): the replacement is hidden, moved there, turned like the object (or left unturned)
    /// and shown, with an end sound if asked. Nothing is spawned while the object is being removed or its scene torn
    /// down.
    /// </summary>
    public sealed class activeWhenDesactivate : Behaviour
    {
        const float EndVolume = 0.3f;

        public Engine.Core.GameObject? ObjectActivable;
        public bool RotAdapt = true;
        public bool rot_0;
        public bool sound;
        public AudioSource? source;
        public AudioClip? SoundEnd;

        protected override void Start()
        {
            if (ObjectActivable is not null) ObjectActivable.transform.SetParent(null, true);
            source = soundEffectManag.soundSfx;
        }

        protected override void OnDisable()
        {
            // A scene unload destroys without hiding; an explicit removal of the object is no hiding either.
            if (gameObject.IsDestroying || ObjectActivable is null || !ObjectActivable.Exists() || ObjectActivable.IsDestroying) return;
            if (sound && SoundEnd is not null && source is not null && source.Exists()) source.PlayOneShot(SoundEnd, EndVolume);
            ObjectActivable.SetActive(false);
            ObjectActivable.transform.position = transform.position;
            if (RotAdapt) ObjectActivable.transform.angleZ = transform.angleZ;
            if (rot_0) ObjectActivable.transform.angleZ = 0f;
            ObjectActivable.SetActive(true);
        }
    }
}

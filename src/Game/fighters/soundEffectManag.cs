/*
 * Publishes its own object's AudioSource through a static field while it lives.
 */
using Engine;

namespace HingeBrawl
{
    /// <summary>The shared sound-effect source of the fight scene.</summary>
    public sealed class soundEffectManag : Behaviour
    {
        public static AudioSource? soundSfx;

        protected override void Awake() => soundSfx = GetComponent<AudioSource>();

        protected override void OnDestroy()
        {
            // Clears the field only if it still holds this object's source, sparing a successor's.
            if (soundSfx is not null && ReferenceEquals(soundSfx.gameObject, gameObject)) soundSfx = null;
        }
    }
}

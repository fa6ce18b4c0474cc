using Engine.Audio;
using Engine.Core;

// The holder keeps the lower-case name the scenes refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Modes.Survival
{
    /// <summary>Holds the menu's music source for the survival music to silence.</summary>
    public sealed class musicManag : Behaviour
    {
        public static AudioSource? musicSource;

        protected override void Awake() => musicSource = GetComponent<AudioSource>();

        protected override void OnDestroy()
        {
            if (musicSource is not null && ReferenceEquals(musicSource.gameObject, gameObject)) musicSource = null;
        }
    }
}

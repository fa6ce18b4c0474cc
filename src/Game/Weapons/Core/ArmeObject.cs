using System;
using Engine.Audio;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>The sounds of weapon contacts: clashes with another weapon and hits on a fighter.</summary>
    public sealed class ArmeObject
    {
        public AudioClip?[] soundClash = Array.Empty<AudioClip?>();
        public AudioClip?[] soundHit = Array.Empty<AudioClip?>();
    }
}

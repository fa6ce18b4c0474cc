using System;
using Engine.Mathematics;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A weapon's tuning record, filled by its template: per ability index the active duration handed to the ability
    /// and the cooldown (both in physics steps), and the ability's indicator colour.
    /// </summary>
    public sealed class WeaponData
    {
        public int[] ActiveDuration = Array.Empty<int>();
        public int[] Cooldown = Array.Empty<int>();
        public Color[] col = Array.Empty<Color>();
    }
}

using System;
using Engine.Core;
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

        /// <summary>
        /// Checks, when a template is built, that every active duration is at least <paramref name="minimum"/> steps
        /// (what the weapon's own steps need to run through); each one below gets a warning naming the weapon and the
        /// ability. Returns true when all pass.
        /// </summary>
        public bool CheckMinimumDuration(string weapon, int minimum)
        {
            bool ok = true;
            for (int i = 0; i < ActiveDuration.Length; i++)
            {
                if (ActiveDuration[i] >= minimum) continue;
                Log.Warning(weapon + ": ability " + i + " runs " + ActiveDuration[i] + " steps, below its minimum of " + minimum);
                ok = false;
            }
            return ok;
        }
    }
}

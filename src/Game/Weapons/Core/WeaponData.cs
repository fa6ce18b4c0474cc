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

        /// <summary>
        /// Checks, when a template is built, that every cooldown is above 0 and, with <paramref name="coversDuration"/>,
        /// at least its ability's duration (an ability fired again while it runs would be cut short), and at least
        /// <paramref name="minimum"/> steps. Each fault gets a warning naming the weapon and the ability; returns true
        /// when all pass.
        /// </summary>
        public bool CheckCooldowns(string weapon, bool coversDuration = false, int minimum = 1)
        {
            bool ok = true;
            for (int i = 0; i < Cooldown.Length; i++)
            {
                int floor = Math.Max(1, minimum);
                if (coversDuration && i < ActiveDuration.Length) floor = Math.Max(floor, ActiveDuration[i]);
                if (Cooldown[i] >= floor) continue;
                Log.Warning(weapon + ": ability " + i + " cools down " + Cooldown[i] + " steps, below its minimum of " + floor);
                ok = false;
            }
            return ok;
        }
    }
}

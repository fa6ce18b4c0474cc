using System;
using Engine.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A controller that draws which ability it fires next: at creation and at every ready step it takes the next
    /// ability from its draw (<see cref="NextAbility"/>) and shows it on its ready display, and a release fires the
    /// drawn ability. A draw is checked against the template's lists when the template is built
    /// (<see cref="CheckLists"/>): a draw over more abilities than the lists hold is cut down to what they hold, with
    /// one log line, so no draw indexes past them; at run time an index with no ability or no tuning fires nothing.
    /// </summary>
    public abstract class DrawingController : WeaponController
    {
        /// <summary>Development switch: a log line at every draw and firing (off in play, tests and soaks).</summary>
        public static bool DebugLines;

        public AbilityDraw draw = AbilityDraw.Of(3);

        /// <summary>The next ability after <paramref name="previous"/> (−1 at creation): by <see cref="draw"/> unless the weapon says otherwise.</summary>
        protected virtual int NextAbility(int previous) => draw.Next();

        protected override void OnStart()
        {
            AbilityActive = NextAbility(-1);
            if (DebugLines) Log.Info(name + " draws ability " + AbilityActive);
            readyDisplay?.ShowReady(readyDisplay.ReadyColourFor(weapData, AbilityActive, numTeam));
        }

        protected override void OnReady()
        {
            AbilityActive = NextAbility(AbilityActive);
            if (DebugLines) Log.Info(name + " draws ability " + AbilityActive);
        }

        protected override void OnFired(int abilityIndex)
        {
            if (DebugLines) Log.Info(name + " fires ability " + abilityIndex);
        }

        /// <summary>
        /// Cuts <paramref name="d"/> down to the shortest of the lists it indexes (abilities, colours, indicators,
        /// tuning entries), with one log line naming the weapon; returns true when nothing had to be cut.
        /// </summary>
        public static bool CheckLists(string weapon, AbilityDraw d, params int[] listLengths)
        {
            int n = int.MaxValue;
            for (int i = 0; i < listLengths.Length; i++) n = Math.Min(n, listLengths[i]);
            if (n == int.MaxValue || d.Count <= n) return true;
            Log.Warning(weapon + ": the draw covers " + d.Count + " abilities but its lists hold " + n + "; the draw keeps to " + n);
            d.Count = Math.Max(0, n);
            return false;
        }

        /// <summary>The length of a colour scheme's list (0 when there is none).</summary>
        public static int Length(ColorSheme? scheme) => scheme is null ? 0 : scheme.Colors.Length;
    }
}

using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Crossbow
{
    /// <summary>
    /// The crossbow's automatic bolts: the repeating shot of <see cref="RepeatingShotAbility"/>. A due shot always
    /// sounds, a bolt left in the pool or not; the end of a run turns the balance back on and rapid fire off.
    /// </summary>
    public sealed class CrossBowShot : RepeatingShotAbility
    {
        public CrossBowCont? crossbow;

        protected override RepeatingShotController? Owner => crossbow;
        protected override bool SoundsWhenEmpty => true;
    }
}

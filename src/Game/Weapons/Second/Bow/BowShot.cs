using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Bow
{
    /// <summary>
    /// The bow's shots, for its automatic runs and its multishot alike: the repeating shot of
    /// <see cref="RepeatingShotAbility"/>, with arrows from a pool. A due shot with every arrow in flight resets the
    /// counter and stays silent; the end of a run puts the wearer's feet, balance and legs back on.
    /// </summary>
    public sealed class BowShot : RepeatingShotAbility
    {
        public BowCont? bow;
        /// <summary>The turn of an arrow against the aim's angle (the arrows turn along their flight themselves).</summary>
        public float defaultRot = 90f;

        protected override RepeatingShotController? Owner => bow;
    }
}

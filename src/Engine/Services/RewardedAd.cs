using System;

namespace Engine.Services
{
    /// <summary>
    /// The rewarded video unit. <see cref="RewardReceived"/> comes just before <see cref="AdUnit.Hidden"/> when the
    /// video ran its full time in <see cref="AdMode.Grant"/>; an early close or <see cref="AdMode.Refuse"/> gives none.
    /// </summary>
    public sealed class RewardedAd : AdUnit
    {
        internal RewardedAd() : base(AdKind.Rewarded) { }

        /// <summary>The reward; the amount is always 1 (the game decides what a reward is worth).</summary>
        public event Action<int>? RewardReceived;

        internal void RaiseReward() { try { RewardReceived?.Invoke(1); } catch (Exception e) { Report(e, "RewardReceived"); } }

        internal override void ClearHandlers()
        {
            base.ClearHandlers();
            RewardReceived = null;
        }
    }
}

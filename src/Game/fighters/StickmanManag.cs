using System.Collections.Generic;
using Engine;

namespace HingeBrawl
{
    /// <summary>The match controller: the living list of fighters.</summary>
    public sealed class StickmanManag : Behaviour
    {
        public static StickmanManag? instance;

        /// <summary>The fighters still in the match.</summary>
        public List<PlayerDirection> targets = new List<PlayerDirection>(4);

        protected override void Awake() => instance = this;

        /// <summary>Called right after a knocked-out fighter left <see cref="targets"/>; decides whether the match is over.</summary>
        public void StickmanRemoved() { }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}

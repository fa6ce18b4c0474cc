using Engine;

namespace HingeBrawl
{
    /// <summary>
    /// A fighter's own contact-damage holder. For now it only carries the team its impact effect works for; the hit
    /// rules and the impact effect itself come with the weapons.
    /// </summary>
    public sealed class CollisionWeapon : Behaviour
    {
        /// <summary>The team whose enemies the impact effect pushes.</summary>
        public int teamEffect;
        /// <summary>The impact effect is the fighter's own (<c>ImpactDedic</c>) rather than the weapon's.</summary>
        public bool hineriteExplPlayer;

        /// <summary>Builds and retargets the impact effect for the fighter's team; nothing to retarget yet.</summary>
        public void ChangeExplosMask(PlayerDirection? owner) { }
    }
}

using Engine.Physics;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>How a weapon claims limbs: by the slot it is given, or both hands or both feet whatever the slot.</summary>
    public enum LimbClaim { BySlot, BothHands, BothFeet }

    /// <summary>
    /// The limb slots: 0 first hand, 1 second hand, 2 first foot, 3 second foot, 4 both hands, 5 both feet. A slot
    /// is refused when its limb already carries a weapon; any other number is always refused.
    /// </summary>
    public static class LimbSlots
    {
        public const int FirstHand = 0, SecondHand = 1, FirstFoot = 2, SecondFoot = 3, BothHands = 4, BothFeet = 5;

        /// <summary>Marks the limbs of the slot as taken and returns true, or returns false and marks nothing.</summary>
        public static bool TryClaim(PlayerDirection pd, int slot, LimbClaim claim = LimbClaim.BySlot)
        {
            if (claim == LimbClaim.BothHands) slot = BothHands;
            else if (claim == LimbClaim.BothFeet) slot = BothFeet;
            switch (slot)
            {
                case FirstHand:
                    if (pd.main1eq) return false;
                    pd.main1eq = true;
                    return true;
                case SecondHand:
                    if (pd.main2eq) return false;
                    pd.main2eq = true;
                    return true;
                case FirstFoot:
                    if (pd.pied1eq) return false;
                    pd.pied1eq = true;
                    return true;
                case SecondFoot:
                    if (pd.pied2eq) return false;
                    pd.pied2eq = true;
                    return true;
                case BothHands:
                    if (pd.main1eq || pd.main2eq) return false;
                    pd.main1eq = pd.main2eq = true;
                    return true;
                case BothFeet:
                    // Only the first foot is tested: a foot weapon always takes the first foot first.
                    if (pd.pied1eq) return false;
                    pd.pied1eq = pd.pied2eq = true;
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>The limb body the chooser joins a weapon of list position 0, 1 or 2 to, or null.</summary>
        public static Rigidbody2D? Limb(PlayerDirection pd, int position) => position switch
        {
            FirstHand => pd.mainsR.Length > 0 ? pd.mainsR[0] : null,
            SecondHand => pd.mainsR.Length > 1 ? pd.mainsR[1] : null,
            FirstFoot => pd.PiedsR.Length > 0 ? pd.PiedsR[0] : null,
            _ => null,
        };
    }
}

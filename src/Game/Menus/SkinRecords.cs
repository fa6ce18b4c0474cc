using Engine.Core;
using HingeBrawl.Match;

// Records of the accessory choice that the menu keeps for its scene data; none of them acts on its own.
#pragma warning disable CS8981
namespace HingeBrawl.Menus
{
    /// <summary>An accessory as the menu's records list it: its number, unlock index and whether it may be chosen.</summary>
    public class skin : Behaviour
    {
        public int num;
        public int UnlockNum;
        public bool Accessible;
    }

    /// <summary>An accessory entry the menu skips.</summary>
    public sealed class skip : skin { }

    /// <summary>The accessory a preview wears.</summary>
    public sealed class skinPres : skin { }

    /// <summary>The left (blue) side's accessory record.</summary>
    public sealed class SkinBleu : skin { }

    /// <summary>The right (red) side's accessory record.</summary>
    public sealed class SkinRouge : skin { }

    /// <summary>The menu's accessory records: both sides' lists, how many accessories there are and the side locks.</summary>
    public sealed class SkinManager : Behaviour
    {
        public SkinBleu?[] skinB = System.Array.Empty<SkinBleu?>();
        public SkinRouge?[] skinR = System.Array.Empty<SkinRouge?>();
        public GameManager? Gmanaj;
        public int limitNumber = Content.Accessories.Last;
        public int SkinAssetNumber = Content.Accessories.Count;
        public bool VerrouBleu, VerrouRouge;
    }
}

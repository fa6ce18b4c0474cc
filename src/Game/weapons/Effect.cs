using Engine;

namespace HingeBrawl
{
    /// <summary>
    /// What an effect object knows of the weapon that fired it: the owner, the owner's team and the body it is
    /// linked to. The weapon framework fills these when it hands the effect out.
    /// </summary>
    public class Effect : Behaviour
    {
        public PlayerDirection? playDir;
        public int teamEffect;
        public Rigidbody2D? rbLink;
    }
}

using Engine;

namespace HingeBrawl
{
    /// <summary>A fighter's health: 1 full, 0 or less knocked out.</summary>
    public sealed class CharHP : Behaviour
    {
        public int TeamP;
        public float Hp = 1f;
        public bool death;
        public PlayerDirection? playerData;
    }
}

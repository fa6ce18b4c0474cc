using Engine;

namespace HingeBrawl
{
    /// <summary>The computer fighter: the weapon chooser sets its skill level and enables it for a computer place.</summary>
    public sealed class BotAi : Behaviour
    {
        /// <summary>Skill level 0–3, set before the component is enabled.</summary>
        public int level;
    }
}

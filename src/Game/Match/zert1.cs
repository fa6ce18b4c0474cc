using Engine.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The challenge-level and mini-game set-up of the fight scene. This is a stand-in until the challenge levels and
    /// mini-games are built: <see cref="InitZert"/> rewrites nothing, the map it asks for is the settings object's,
    /// and the level's fighter counts are zero.
    /// </summary>
    public sealed class zert1 : Behaviour
    {
        /// <summary>Extra fighters of the level's second and third kind (set by tests until the levels exist).</summary>
        public int a2;
        public int a3;
        int? mapOverride;

        /// <summary>The map the challenge level plays on.</summary>
        public int Map
        {
            get => mapOverride ?? (GameManager.instance is { } gm ? gm.map : Content.Arenas.DefaultMap);
            set => mapOverride = value;
        }

        /// <summary>Where modes 7 and 9 will rewrite the match settings before the fight starts; a stand-in that changes nothing yet.</summary>
        public void InitZert() { }
    }
}

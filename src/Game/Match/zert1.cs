using Engine.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The challenge-level and mini-game set-up of the fight scene. This is a stand-in until the challenge levels and
    /// mini-games are built: <see cref="InitZert"/> rewrites only the places a level sets, the map it asks for is the
    /// settings object's, and the level's fighter counts are zero. It runs first in the match start, before the weapon
    /// draw and the colours read the places.
    /// </summary>
    public sealed class zert1 : Behaviour
    {
        /// <summary>Extra fighters of the level's second and third kind (set by tests until the levels exist).</summary>
        public int a2;
        public int a3;
        /// <summary>The kind of each place the level plays with (human, computer skill, absent), when it sets them.</summary>
        public int[]? TypePl;
        int? mapOverride;

        /// <summary>The map the challenge level plays on.</summary>
        public int Map
        {
            get => mapOverride ?? (GameManager.instance is { } gm ? gm.map : Content.Arenas.DefaultMap);
            set => mapOverride = value;
        }

        /// <summary>Where modes 7 and 9 rewrite the match settings before the fight starts.</summary>
        public void InitZert()
        {
            GameManager? gm = GameManager.instance;
            if (gm is not null && TypePl is { Length: > 0 })
                for (int i = 0; i < TypePl.Length && i < gm.TypePl.Length; i++) gm.TypePl[i] = TypePl[i];
        }
    }
}

using Engine.Core;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The root of a built map: which definition built it and, when its build threw, why. The fight-scene start reads
    /// it to decide whether the map can be played.
    /// </summary>
    public sealed class MapRoot : Behaviour
    {
        public MapDefinition? Definition;
        /// <summary>Null when the build went through; otherwise the reason it stopped.</summary>
        public string? BuildError;
    }
}

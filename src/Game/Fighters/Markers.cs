using Engine.Core;

namespace HingeBrawl.Fighters
{
    /// <summary>Marks a human fighter; the survival enemies' steering finds its targets by it.</summary>
    public sealed class Human : Behaviour { }

    /// <summary>Marks the dark outline pieces behind a fighter's parts (removed or painted white by the outline choice).</summary>
    public sealed class Articulation : Behaviour { }
}

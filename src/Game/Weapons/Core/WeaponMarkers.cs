using Engine.Core;

// The game's own lower-case component names.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Core
{
    /// <summary>Marks a round part and its size ratio on a weapon template.</summary>
    public sealed class adaptRond : Behaviour { public float ratio; }

    /// <summary>Marks a blue-side weapon picture by number.</summary>
    public sealed class ArmeBleu : Behaviour { public int num; }

    /// <summary>Marks a red-side weapon picture by number.</summary>
    public sealed class ArmeRouge : Behaviour { public int num; }

    public sealed class armelul : Behaviour { }

    public sealed class armurerie : Behaviour { }

    public sealed class randWeapOption : Behaviour { }

    /// <summary>
    /// Marks what portals may move: thrown weapons carry it, switched on only in flight. Parts that carry it are also
    /// left alone by the fighter-wide switches of electricity.
    /// </summary>
    public sealed class teleportable : Behaviour { }
}

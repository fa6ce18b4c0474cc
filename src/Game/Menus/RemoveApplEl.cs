using Engine.Core;

namespace HingeBrawl.Menus
{
    /// <summary>A marker on menu objects; it has no behaviour.</summary>
    public sealed class RemoveApplEl : Behaviour
    {
    }
}

using Engine.Core;

namespace HingeBrawl.Menus
{
    /// <summary>A map preview of the set-up page: the menu shows the one whose <see cref="MapNum"/> is the chosen map.</summary>
    public sealed class MenuMapPreview : Behaviour
    {
        public int MapNum;
    }
}

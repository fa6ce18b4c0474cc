using Engine.Core;
using Engine.Rendering;

namespace HingeBrawl.Menus
{
    /// <summary>Puts a world text at its drawing order before the first frame.</summary>
    public sealed class SetTextOrder : Behaviour
    {
        public Renderer? mRend;
        public int ord;

        protected override void Start()
        {
            if (mRend is not null) mRend.sortingOrder = ord;
        }
    }
}

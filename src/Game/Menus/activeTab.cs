using Engine.Core;

#pragma warning disable CS8981
namespace HingeBrawl.Menus
{
    /// <summary>On a list's tab: when the tab opens, the list's scroll position is restored for the next five frames.</summary>
    public sealed class activeTab : Behaviour
    {
        public MenuSelect? scroll2;
        public bool droiteTab;

        protected override void OnEnable()
        {
            if (scroll2 is null) return;
            if (droiteTab) scroll2.reset2 = MenuSelect.ResetFrames;
            else scroll2.reset1 = MenuSelect.ResetFrames;
        }
    }
}

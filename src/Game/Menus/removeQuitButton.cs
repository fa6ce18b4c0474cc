using Engine.Core;

#pragma warning disable CS8981
namespace HingeBrawl.Menus
{
    /// <summary>A quit control that goes away with its indicator: once the indicator is no longer shown, neither is it.</summary>
    public sealed class removeQuitButton : Behaviour
    {
        public GameObject? IndiCQuit;

        protected override void Update()
        {
            if (IndiCQuit is not null && !IndiCQuit.activeInHierarchy && gameObject.activeSelf) gameObject.SetActive(false);
        }
    }
}

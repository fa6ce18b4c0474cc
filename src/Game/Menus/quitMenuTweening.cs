using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;

#pragma warning disable CS8981
namespace HingeBrawl.Menus
{
    /// <summary>
    /// The quit window: it grows from nothing over its dark backdrop and shrinks back with a little pull, the
    /// backdrop staying for the whole shrink. A show cancels a hide still waiting to drop the backdrop, so a quick
    /// re-show never leaves the window without it.
    /// </summary>
    public sealed class quitMenuTweening : Behaviour
    {
        public const float ShowSeconds = 0.62f, HideSeconds = 0.4f;

        public GameObject? quitMenu, quitMenuImageBack, quitMenuSecurity;

        Routine? pendingHide;
        TweenHandle? scaling;

        /// <summary>True from a show until the next hide.</summary>
        public bool Shown { get; private set; }

        public void ShowQuitMenu()
        {
            StopRoutine(pendingHide);
            pendingHide = null;
            Shown = true;
            if (quitMenu is not null)
            {
                if (!quitMenu.activeSelf) quitMenu.SetActive(true);
                Tween.Cancel(scaling);
                scaling = Tween.Scale(quitMenu, Vector3.one, ShowSeconds).SetEase(Ease.OutCubic);
            }
            if (quitMenuImageBack is not null) quitMenuImageBack.SetActive(true);
            if (quitMenuSecurity is not null) quitMenuSecurity.SetActive(false);
        }

        public void HideQuitMenu()
        {
            Shown = false;
            StopRoutine(pendingHide);
            pendingHide = StartRoutine(HideBackdrop());
            if (quitMenu is not null)
            {
                Tween.Cancel(scaling);
                scaling = Tween.Scale(quitMenu, Vector3.zero, HideSeconds).SetEase(Ease.InBack);
            }
            if (quitMenuSecurity is not null) quitMenuSecurity.SetActive(true);
        }

        IEnumerator HideBackdrop()
        {
            yield return Wait.Seconds(HideSeconds);
            if (quitMenuImageBack is not null) quitMenuImageBack.SetActive(false);
            pendingHide = null;
        }
    }
}

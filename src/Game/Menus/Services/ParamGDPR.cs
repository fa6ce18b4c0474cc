using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;
using HingeBrawl.Match;

namespace HingeBrawl.Menus.Services
{
    /// <summary>
    /// Shows and hides the consent panel: the card grows in over its dark backdrop and shrinks away again, and a
    /// clear cover takes taps on the card while it is away. At the first start in the consent region (no answer
    /// stored yet) the menu opens with the panel shown, and no advertisement loads until it is answered.
    /// </summary>
    public sealed class ParamGDPR : Behaviour
    {
        public const float ShownScale = 67.2f, ShowSeconds = 0.62f, HideSeconds = 0.4f;

        /// <summary>The panel object the menu shows and hides (<c>gdprAff</c> of the menu).</summary>
        public GameObject? gdprPanel;
        public GameObject? gdprMenu, gdprBackImage, gdprSecurity;

        Routine? hiding;
        TweenHandle? scaling;

        public bool Shown { get; private set; }

        protected override void Start()
        {
            if (GameManager.instance is { ConsentPending: true })
            {
                Log.Info("Consent panel shown: advertisements wait for an answer");
                ShowGDPRMenu();
            }
        }

        public void ShowGDPRMenu()
        {
            StopRoutine(hiding);
            hiding = null;
            Shown = true;
            if (gdprPanel is not null) gdprPanel.SetActive(true);
            if (gdprMenu is not null)
            {
                Tween.Cancel(scaling);
                scaling = Tween.Scale(gdprMenu, new Vector3(ShownScale, ShownScale, ShownScale), ShowSeconds).SetEase(Ease.OutCubic);
            }
            if (gdprBackImage is not null) gdprBackImage.SetActive(true);
            if (gdprSecurity is not null) gdprSecurity.SetActive(false);
        }

        public void HideGDPRMenu()
        {
            Shown = false;
            if (gdprMenu is not null)
            {
                Tween.Cancel(scaling);
                scaling = Tween.Scale(gdprMenu, Vector3.zero, HideSeconds).SetEase(Ease.InBack);
            }
            if (gdprSecurity is not null) gdprSecurity.SetActive(true);
            StopRoutine(hiding);
            hiding = StartRoutine(HideBack());
        }

        IEnumerator HideBack()
        {
            yield return Wait.Seconds(HideSeconds);
            hiding = null;
            if (gdprBackImage is not null) gdprBackImage.SetActive(false);
            if (gdprPanel is not null) gdprPanel.SetActive(false);
        }
    }

    /// <summary>Marks the consent panel's buttons; it has no behaviour of its own.</summary>
    public sealed class ParamBut : Behaviour
    {
    }
}

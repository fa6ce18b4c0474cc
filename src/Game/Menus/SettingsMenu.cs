using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The settings panel: a column of round buttons that slides in from the right edge, the buttons popping in one
    /// after another (audio, the short-video, video, chat, photo and micro-blog pages, consent, exit), while the
    /// settings button gives way to a close cross. A button whose page has no link is hidden and the column closes up;
    /// the others keep their turn in the pop-in.
    /// </summary>
    public sealed class SettingsMenu : Behaviour
    {
        /// <summary>The panel's local x when shown and when put away (canvas units from the centre).</summary>
        public const float ShownX = 566f, HiddenX = 740f;
        public const float SlideSeconds = 0.16f, SwapDelay = 0.05f, PopSeconds = 0.33f, ConsentShrinkSeconds = 0.1f;
        /// <summary>The pop-in's end scale (depth kept at 1 so the interface can still invert it); each button's face sits at 1 / <see cref="PopScale"/> inside it.</summary>
        public const float PopScale = 40f;
        public const float FirstDelay = 0.1f, DelayStep = 0.1f;
        /// <summary>The column: the first button's centre below the panel's top, and the step between shown buttons.</summary>
        public const float ColumnInset = 46f, ColumnStep = 76f;

        public GameObject? chatButton, shortVideoButton, settingsPanel, settingsButton, croixButton, audioButton;
        public GameObject? videoButton, photoButton, microBlogButton, gdprButton, exitButton, gdprPopup;

        Routine? swap;
        readonly TweenHandle?[] pops = new TweenHandle?[8];
        TweenHandle? slide;

        /// <summary>True from a show until the next hide.</summary>
        public bool Open { get; private set; }

        /// <summary>The buttons in their pop-in order.</summary>
        public GameObject?[] InOrder => new[] { audioButton, shortVideoButton, videoButton, chatButton, photoButton, microBlogButton, gdprButton, exitButton };

        /// <summary>Stacks the shown buttons from the top in their pop-in order, so a hidden one leaves no gap, and fits the panel to them.</summary>
        public void CloseUp()
        {
            int shown = 0;
            foreach (GameObject? b in InOrder)
            {
                if (b is null || !b.activeSelf || b.transform is not RectTransform rt) continue;
                rt.anchoredPosition = new Vector2(0f, -(ColumnInset + ColumnStep * shown));
                shown++;
            }
            if (settingsPanel?.transform is RectTransform panel)
                panel.sizeDelta = new Vector2(panel.sizeDelta.x, ColumnInset * 2f + ColumnStep * (shown > 0 ? shown - 1 : 0) + 14f);
        }

        public void ShowSettingsPanel()
        {
            Open = true;
            BounceFirstButton();
            BounceShortVideoButton();
            BounceVideoButton();
            BounceChatButton();
            BouncePhotoButton();
            BounceMicroBlogButton();
            BounceGdprButton();
            BounceExitButton();
            if (settingsPanel is not null)
            {
                settingsPanel.SetActive(true);
                Tween.Cancel(slide);
                slide = Tween.MoveLocalX(settingsPanel, ShownX, SlideSeconds);
            }
            Swap(true);
            if (gdprPopup is not null) Tween.Scale(gdprPopup, Vector3.zero, ConsentShrinkSeconds);
        }

        public void HideSettingsPanel()
        {
            Open = false;
            if (settingsPanel is not null)
            {
                Tween.Cancel(slide);
                slide = Tween.MoveLocalX(settingsPanel, HiddenX, SlideSeconds);
            }
            Swap(false);
        }

        public void BounceFirstButton() => Bounce(0, audioButton);
        public void BounceShortVideoButton() => Bounce(1, shortVideoButton);
        public void BounceVideoButton() => Bounce(2, videoButton);
        public void BounceChatButton() => Bounce(3, chatButton);
        public void BouncePhotoButton() => Bounce(4, photoButton);
        public void BounceMicroBlogButton() => Bounce(5, microBlogButton);
        public void BounceGdprButton() => Bounce(6, gdprButton);
        public void BounceExitButton() => Bounce(7, exitButton);

        /// <summary>A button grows to full size after its turn's delay; one already there restarts and ends there again.</summary>
        void Bounce(int turn, GameObject? button)
        {
            if (button is null) return;
            Tween.Cancel(pops[turn]);
            pops[turn] = Tween.Scale(button, new Vector3(PopScale, PopScale, 1f), PopSeconds)
                .SetDelay(FirstDelay + DelayStep * turn).SetEase(Ease.OutBack);
        }

        void Swap(bool open)
        {
            StopRoutine(swap);
            swap = StartRoutine(SwapButtons(open));
        }

        IEnumerator SwapButtons(bool open)
        {
            yield return Wait.Seconds(SwapDelay);
            if (settingsButton is not null) settingsButton.SetActive(!open);
            if (croixButton is not null) croixButton.SetActive(open);
            swap = null;
        }
    }
}

using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// A crusher: it rises to local y 19.33 (4 s after a 2 s rest at the bottom), waits 2 s at the top and slams
    /// down to −0.92 in 2 s. Its lethal box (the box collider of <see cref="endGame"/>) is switched off as it starts
    /// to rise and on as it starts to wait at the top, so it kills while waiting above and coming down, never while
    /// it rests at the bottom or rises.
    /// </summary>
    public sealed class PressCrush : Behaviour
    {
        public const float TopY = 19.33f, BottomY = -0.92f;
        public const float RiseSeconds = 4f, SlamSeconds = 2f, WaitSeconds = 2f;

        /// <summary>The crusher's lethal hazard, whose box collider is switched.</summary>
        public GameObject? endGame;

        BoxCollider2D? lethalBox;
        Action? goingUp, crushing;

        protected override void Awake()
        {
            goingUp = CrusherGoingUp;
            crushing = Crushing;
        }

        protected override void Start() => CrusherGoingUp();

        public void CrusherGoingUp()
        {
            SetLethal(false);
            Tween.MoveLocalY(gameObject, TopY, RiseSeconds).SetDelay(WaitSeconds).SetEase(Ease.InCubic).OnComplete(crushing!);
        }

        public void Crushing()
        {
            SetLethal(true);
            Tween.MoveLocalY(gameObject, BottomY, SlamSeconds).SetDelay(WaitSeconds).SetEase(Ease.InCubic).OnComplete(goingUp!);
        }

        void SetLethal(bool on)
        {
            if (lethalBox is null && endGame is not null) lethalBox = endGame.GetComponent<BoxCollider2D>();
            if (lethalBox is not null) lethalBox.enabled = on;
        }
    }
}

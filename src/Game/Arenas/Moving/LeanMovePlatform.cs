using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// Two platforms that glide apart and together along world x, 8 s a leg with an ease-in: the left one's tween
    /// completes each step and starts the next. The chain starts before the first frame and loops for ever.
    /// </summary>
    public sealed class LeanMovePlatform : Behaviour
    {
        public const float StepSeconds = 8f;

        public GameObject? platformLeft;
        public GameObject? platformRight;

        Action? movePlat, movePlatNext, movePlatNext2, movePlatNext3;

        protected override void Awake()
        {
            movePlat = MovePlat;
            movePlatNext = MovePlatNext;
            movePlatNext2 = MovePlatNext2;
            movePlatNext3 = MovePlatNext3;
        }

        protected override void Start() => MovePlat();

        public void MovePlat() => Step(-26.8f, 32f, movePlatNext);
        public void MovePlatNext() => Step(-15f, 20.21f, movePlatNext2);
        public void MovePlatNext2() => Step(-26.8f, 32f, movePlatNext3);
        public void MovePlatNext3() => Step(-15.162f, 20.21f, movePlat);

        void Step(float left, float right, Action? next)
        {
            if (platformRight is not null) Tween.MoveX(platformRight, right, StepSeconds).SetEase(Ease.InCubic);
            if (platformLeft is not null && next is not null) Tween.MoveX(platformLeft, left, StepSeconds).SetEase(Ease.InCubic).OnComplete(next);
        }
    }
}

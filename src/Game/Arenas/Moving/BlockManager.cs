using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// The crumbling top platforms: nine steps, each flattening its platforms to a quarter-and-a-half of their
    /// height in 4 s and then squeezing them to no width in 1 s, the last platform of a step starting the next.
    /// It runs once: after 60 s every platform is gone and nothing moves any more.
    /// </summary>
    public sealed class BlockManager : Behaviour
    {
        public const float FlatY = 0.375f, FlattenSeconds = 4f, SqueezeSeconds = 1f;

        public GameObject? platformTopLeft, platformTopRight, platformTopLeftTwo, platformTopRightTwo, platformTopMid;
        public GameObject? platformTopLeftV2, platformTopRightV2, platformTopLeftTwoV2, platformTopRightTwoV2, platformTopMidV2;
        public GameObject? platformTopLeftV3, platformTopRightV3, platformTopLeftTwoV3, platformTopRightTwoV3, platformTopMidV3;

        /// <summary>The step that runs next, 0–8; 9 once the chain has ended.</summary>
        public int order;

        Action? next;

        protected override void Awake() => next = NextStep;

        protected override void Start()
        {
            order = 0;
            RunStep();
        }

        void NextStep()
        {
            order++;
            RunStep();
        }

        /// <summary>Runs step <see cref="order"/>: the outer pair waits 5 s (flatten) and 9 s (squeeze), the others 0 and 4 s.</summary>
        void RunStep()
        {
            if (order >= 9) return;
            bool outer = order % 3 == 0;
            float flattenDelay = outer ? 5f : 0f, squeezeDelay = outer ? 9f : 4f;
            GameObject? a, b;
            switch (order)
            {
                case 0: a = platformTopLeft; b = platformTopRight; break;
                case 1: a = platformTopLeftTwo; b = platformTopRightTwo; break;
                case 2: a = platformTopMid; b = null; break;
                case 3: a = platformTopLeftV2; b = platformTopRightV2; break;
                case 4: a = platformTopLeftTwoV2; b = platformTopRightTwoV2; break;
                case 5: a = platformTopMidV2; b = null; break;
                case 6: a = platformTopLeftV3; b = platformTopRightV3; break;
                case 7: a = platformTopLeftTwoV3; b = platformTopRightTwoV3; break;
                default: a = platformTopMidV3; b = null; break;
            }
            bool chained = Shrink(a, flattenDelay, squeezeDelay, b is null);
            chained |= Shrink(b, flattenDelay, squeezeDelay, true);
            // A missing platform must not stop the crumbling of the others.
            if (!chained) NextStep();
        }

        bool Shrink(GameObject? platform, float flattenDelay, float squeezeDelay, bool completes)
        {
            if (platform is null) return false;
            Tween.ScaleY(platform, FlatY, FlattenSeconds).SetDelay(flattenDelay).SetEase(Ease.InOutCubic);
            TweenHandle squeeze = Tween.ScaleX(platform, 0f, SqueezeSeconds).SetDelay(squeezeDelay).SetEase(Ease.InOutCubic);
            if (completes) squeeze.OnComplete(next!);
            return completes;
        }
    }
}

using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// The swing both turning mechanisms share: five steps of one full turn (360° over 8 s, ease-in) each, one way
    /// and then the other, each completing into the next; after the fifth the chain goes back to the second.
    /// <see cref="FirstSign"/> is the way of the first turn (+1 counter-clockwise).
    /// </summary>
    public abstract class TurnChain : Behaviour
    {
        public const float TurnSeconds = 8f;
        public const int StepCount = 5;

        protected abstract float FirstSign { get; }

        readonly Action[] steps = new Action[StepCount];

        protected override void Awake()
        {
            for (int i = 0; i < StepCount; i++)
            {
                int step = i;
                steps[i] = () => RunStep(step);
            }
        }

        protected override void Start() => RunStep(0);

        /// <summary>Step <paramref name="i"/>: even steps turn the first way, odd ones back.</summary>
        protected void RunStep(int i)
        {
            float sign = i % 2 == 0 ? FirstSign : -FirstSign;
            Action next = steps[i == StepCount - 1 ? 1 : i + 1];
            Tween.RotateAround(gameObject, new Vector3(0f, 0f, 1f), 360f * sign, TurnSeconds).SetEase(Ease.InCubic).OnComplete(next);
        }
    }
}

using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// A falling rock with eyelids, the rhythm all three rocks of a map share: it drops to local y 0.8 in 1 s, rises
    /// to 12.15 in 3 s and drops again 3 s later, for ever (7 s a cycle); the eyelids close as it drops and open as
    /// it rises. Only the first drop's delays differ from rock to rock, so the rocks fall one second apart.
    /// </summary>
    public abstract class RockMoving : Behaviour
    {
        public const float DownY = 0.8f, UpY = 12.15f;
        public const float LidsClosedY = 0.218f, LidsOpenY = 0.421f;

        /// <summary>Delay of the first drop, and of the eyelids' first closing.</summary>
        protected abstract float FirstDropDelay { get; }
        protected abstract float FirstLidsDelay { get; }
        protected abstract GameObject? Eyelids { get; }

        Action? up, downAgain;

        protected override void Awake()
        {
            up = Up;
            downAgain = DownAgain;
        }

        protected override void Start() => Down();

        protected void Down() => Drop(FirstDropDelay, FirstLidsDelay);

        protected void Up()
        {
            Tween.MoveLocalY(gameObject, UpY, 3f).SetEase(Ease.InCubic).OnComplete(downAgain!);
            if (Eyelids is { } lids) Tween.MoveLocalY(lids, LidsOpenY, 1.62f).SetDelay(0.62f).SetEase(Ease.OutCubic);
        }

        protected void DownAgain() => Drop(3f, 2f);

        void Drop(float delay, float lidsDelay)
        {
            Tween.MoveLocalY(gameObject, DownY, 1f).SetDelay(delay).SetEase(Ease.InCubic).OnComplete(up!);
            if (Eyelids is { } lids) Tween.MoveLocalY(lids, LidsClosedY, 0.88f).SetDelay(lidsDelay).SetEase(Ease.InCubic);
        }
    }
}

/*
 * Swings the background between two heights without end, through two tweens whose completion
 * callbacks start each other. Each leg also launches the neon's tweens, which run beside that
 * chain and never hold it up. Awake fills both delegates before Start launches the first leg.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>The stadium: the stand rises and sinks, 18 s each way, and its neon fire flares up as it rises and dies as it sinks.</summary>
    public sealed class StadeManager : Behaviour
    {
        public const float MoveSeconds = 18f, NeonSeconds = 0.5f;
        /// <summary>
        /// UpY is the smaller value, so the up leg ends at the lower local y.
        /// </summary>
        public const float UpY = -6.2f, DownY = 29.9f, NeonWidth = 2.3f;

        public GameObject? background;
        public GameObject? neonFire;

        Action? up, down;

        protected override void Awake()
        {
            up = MoveStadiumUp;
            down = MoveStadiumDown;
        }

        protected override void Start() => MoveStadiumUp();

        public void MoveStadiumUp()
        {
            if (background is null) return;
            Tween.MoveLocalY(background, UpY, MoveSeconds).SetEase(Ease.InOutCubic).OnComplete(down!);
            if (neonFire is null) return;
            // The fade below has no delay: the neon is opaque at 0.5 s and widens only from 2 to
            // 2.5 s.
            Tween.ScaleX(neonFire, NeonWidth, NeonSeconds).SetDelay(2f).SetEase(Ease.OutCubic);
            Tween.Alpha(neonFire, 1f, NeonSeconds);
        }

        public void MoveStadiumDown()
        {
            if (background is null) return;
            Tween.MoveLocalY(background, DownY, MoveSeconds).SetEase(Ease.InOutCubic).OnComplete(up!);
            if (neonFire is null) return;
            Tween.ScaleX(neonFire, 0f, NeonSeconds).SetEase(Ease.InCubic);
            Tween.Alpha(neonFire, 0f, NeonSeconds);
        }
    }
}

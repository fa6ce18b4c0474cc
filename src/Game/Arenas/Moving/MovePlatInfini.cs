/*
 * Keeps a lift moving without per-frame code: Start launches the downward tween, and each tween's
 * completion callback launches the opposite one.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A lift that rides between local y −15 and −4.5 for ever, 13 s a way.</summary>
    public sealed class MovePlatInfini : Behaviour
    {
        public const float LegSeconds = 13f;
        public const float LowY = -15f, HighY = -4.5f;

        Action? down, up;

        protected override void Awake()
        {
            // Cached before Start, because each leg hands the other's delegate to OnComplete;
            // reuse also avoids allocating one per leg.
            down = MovePlatDown;
            up = MovePlatUp;
        }

        protected override void Start() => MovePlatDown();

        /// <summary>
        /// The first descent starts from the placed height, yet still takes 13 s.
        /// </summary>
        public void MovePlatDown() => Tween.MoveLocalY(gameObject, LowY, LegSeconds).SetEase(Ease.InOutCubic).OnComplete(up!);
        public void MovePlatUp() => Tween.MoveLocalY(gameObject, HighY, LegSeconds).SetEase(Ease.InOutCubic).OnComplete(down!);
    }
}

using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// A platform that sinks into the lava and comes back up: down to local y −26.66 and up to −7.85, each leg 8 s
    /// after a 5 s rest, so one cycle lasts 26 s.
    /// </summary>
    public sealed class MovePlatLava : Behaviour
    {
        public const float LegSeconds = 8f, RestSeconds = 5f;
        public const float LowY = -26.66f, HighY = -7.85f;

        Action? down, up;

        protected override void Awake()
        {
            down = MovePlatDown;
            up = MovePlatUp;
        }

        protected override void Start() => MovePlatDown();

        public void MovePlatDown() => Tween.MoveLocalY(gameObject, LowY, LegSeconds).SetDelay(RestSeconds).SetEase(Ease.InOutCubic).OnComplete(up!);
        public void MovePlatUp() => Tween.MoveLocalY(gameObject, HighY, LegSeconds).SetDelay(RestSeconds).SetEase(Ease.OutCubic).OnComplete(down!);
    }
}

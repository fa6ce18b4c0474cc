using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A slow wheel in the middle of a map: one counter-clockwise turn every 180 s, for ever.</summary>
    public sealed class RotationMiddle : Behaviour
    {
        public const float TurnSeconds = 180f;

        protected override void Start() =>
            Tween.RotateAround(gameObject, new Vector3(0f, 0f, 1f), 360f, TurnSeconds).SetLoops(-1);
    }
}

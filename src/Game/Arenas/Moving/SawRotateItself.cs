using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A saw blade spinning clockwise, one turn a second, for ever.</summary>
    public sealed class SawRotateItself : Behaviour
    {
        public const float TurnSeconds = 1f;

        protected override void Start() => RotateSaw();

        public void RotateSaw() =>
            Tween.RotateAround(gameObject, new Vector3(0f, 0f, -1f), 360f, TurnSeconds).SetLoops(-1);
    }
}

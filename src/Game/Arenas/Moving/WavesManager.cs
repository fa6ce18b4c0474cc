using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>The sea: its waves drift left to local x −152 over 3000 s, slowing as they go, once.</summary>
    public sealed class WavesManager : Behaviour
    {
        public const float EndX = -152f, DriftSeconds = 3000f;

        protected override void Start() => WavesMoveToLeft();

        public void WavesMoveToLeft() => Tween.MoveLocalX(gameObject, EndX, DriftSeconds).SetEase(Ease.OutCubic);
    }
}

using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>Holds a piece upright while whatever carries it turns: a wheel's gondola stays level all the way round.</summary>
    public sealed class KeepLevel : Behaviour
    {
        protected override void FixedUpdate() => transform.rotation = Quaternion.identity;

        protected override void LateUpdate() => transform.rotation = Quaternion.identity;
    }
}

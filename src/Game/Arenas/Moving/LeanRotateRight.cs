using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A mechanism that swings a full turn clockwise, then back, for ever.</summary>
    public sealed class LeanRotateRight : TurnChain
    {
        protected override float FirstSign => -1f;

        public void StartFirstTurnR() => RunStep(0);
        public void TurnMechOtherWayR() => RunStep(1);
        public void TurnMechOtherWay1R() => RunStep(2);
        public void TurnMechOtherWay2R() => RunStep(3);
        public void TurnMechOtherWay3R() => RunStep(4);
    }
}

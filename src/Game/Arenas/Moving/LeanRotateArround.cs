using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A mechanism that swings a full turn counter-clockwise, then back, for ever.</summary>
    public sealed class LeanRotateArround : TurnChain
    {
        protected override float FirstSign => 1f;

        public void StartFirstTurn() => RunStep(0);
        public void TurnMechOtherWay() => RunStep(1);
        public void TurnMechOtherWay1() => RunStep(2);
        public void TurnMechOtherWay2() => RunStep(3);
        public void TurnMechOtherWay3() => RunStep(4);
    }
}

using System;
using Engine.Core;
using HingeBrawl.Fighters;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>The survival map's holder of references (the match controller, removed objects, the two health bars, the enemy maker); it does nothing itself.</summary>
    public sealed class SurvivalManage : Behaviour
    {
        public GameObject? Manager;
        public GameObject?[] ObjectEnleve = Array.Empty<GameObject?>();
        public barre? barre1, barre2;
        public GameObject? createAI;
    }
}

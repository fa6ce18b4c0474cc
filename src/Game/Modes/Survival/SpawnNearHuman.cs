using Engine.Core;
using HingeBrawl.Arenas;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>Keeps a spawner's drop zone over the track just around and ahead of the human, so the falling objects keep coming where the run is.</summary>
    public sealed class SpawnNearHuman : Behaviour
    {
        public const float Behind = 8f, Ahead = 28f;

        public Createrrain? spawner;

        protected override void FixedUpdate()
        {
            if (spawner is null || SurvivorMapGeneration.Human()?.AvanceCorps is not { } body) return;
            float x = body.position.x;
            spawner.MinPosition = x - Behind;
            spawner.MaxPosition = x + Ahead;
        }
    }
}

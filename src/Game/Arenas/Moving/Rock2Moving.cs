using Engine.Core;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>Rock 2 of a map: its first drop lands 3 s after the start.</summary>
    public sealed class Rock2Moving : RockMoving
    {
        public GameObject? paupièresRock;

        protected override float FirstDropDelay => 2f;
        protected override float FirstLidsDelay => 1f;
        protected override GameObject? Eyelids => paupièresRock;

        public void MoveRockDown() => Down();
        public void MoveRockUp() => Up();
        public void MoveRockDown2() => DownAgain();
    }
}

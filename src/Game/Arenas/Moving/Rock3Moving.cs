using Engine.Core;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>Rock 3 of a map: its first drop lands 4 s after the start.</summary>
    public sealed class Rock3Moving : RockMoving
    {
        public GameObject? paupièresRock;

        protected override float FirstDropDelay => 3f;
        protected override float FirstLidsDelay => 2f;
        protected override GameObject? Eyelids => paupièresRock;

        public void MoveRockDown() => Down();
        public void MoveRockUp() => Up();
        public void MoveRockDown2() => DownAgain();
    }
}

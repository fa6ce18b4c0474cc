using Engine.Core;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>The first rock of a map: its first drop lands 2 s after the start.</summary>
    public sealed class Rock1Moving : RockMoving
    {
        public GameObject? paupièresRock1;

        protected override float FirstDropDelay => 1f;
        protected override float FirstLidsDelay => 0f;
        protected override GameObject? Eyelids => paupièresRock1;

        public void MoveRockDownR1() => Down();
        public void MoveRockUpR1() => Up();
        public void MoveRockDown2R1() => DownAgain();
    }
}

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A follower that goes round its waypoints forward or backward; either way it wraps round at the ends.</summary>
    public sealed class HexPathFollower : WaypointFollower
    {
        public bool forward = true;

        protected override int Next(int index, int count) => forward ? (index + 1) % count : (index - 1 + count) % count;
    }
}

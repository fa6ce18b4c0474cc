using Engine.Mathematics;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A platform that starts on its first waypoint and goes round its waypoints in order, the last leading back to the first.</summary>
    public sealed class PlatformPathFollow : WaypointFollower
    {
        protected override void Start()
        {
            currentWaypoint = 0;
            if (waypoints.Length > 0 && waypoints[0] is { } first)
                transform.position = new Vector3(first.position.x, first.position.y, 0f);
        }

        protected override int Next(int index, int count) => (index + 1) % count;
    }
}

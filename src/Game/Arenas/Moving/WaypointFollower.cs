using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// What both waypoint followers share: each frame the object moves in x and y toward its current waypoint by at
    /// most <see cref="moveSpeed"/> × frame time (z held at 0) and, once there, picks the next waypoint. An empty
    /// list leaves the object where it is.
    /// </summary>
    public abstract class WaypointFollower : Behaviour
    {
        /// <summary>Squared distance under which the object counts as on its waypoint.</summary>
        public const float Arrived = 1e-10f;

        public Transform?[] waypoints = Array.Empty<Transform?>();
        public float moveSpeed = 2f;
        public int currentWaypoint;

        protected override void Update()
        {
            if (waypoints.Length == 0) return;
            if ((uint)currentWaypoint >= (uint)waypoints.Length) currentWaypoint = 0;
            Transform? target = waypoints[currentWaypoint];
            if (target is null) return;
            Vector2 at = transform.position, to = target.position;
            Vector2 moved = Vector2.MoveTowards(at, to, moveSpeed * Time.deltaTime);
            transform.position = new Vector3(moved.x, moved.y, 0f);
            if ((moved - to).sqrMagnitude < Arrived) currentWaypoint = Next(currentWaypoint, waypoints.Length);
        }

        /// <summary>The waypoint after <paramref name="index"/> in a list of <paramref name="count"/>.</summary>
        protected abstract int Next(int index, int count);
    }
}

using System.Collections.Generic;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Physics
{
    /// <summary>
    /// World settings and queries. Gravity defaults to (0, −9.81) and the scenes set it. The layer collision matrix
    /// (32 layers, symmetric, all pairs collide until the game sets it) decides which colliders meet; queries use the
    /// mask they are given instead. Rays and lines report the nearest hit, hit triggers, and a ray that starts inside
    /// a collider hits it at distance 0 with the normal against the ray.
    /// </summary>
    public static class Physics2D
    {
        public const int AllLayers = ~0;

        /// <summary>Every layer but 2 (the AI radar sensors) and 5 (interface pick colliders).</summary>
        public const int DefaultRaycastLayers = ~((1 << 2) | (1 << 5));

        static PhysicsSystem System => PhysicsSystem.Current;

        public static Vector2 gravity
        {
            get => System.Gravity;
            set => System.Gravity = value;
        }

        public static void SetLayerCollision(int layerA, int layerB, bool collide) => System.SetLayerCollision(layerA, layerB, collide);

        public static bool GetLayerCollision(int layerA, int layerB) =>
            (uint)layerA <= 31 && (uint)layerB <= 31 && System.LayersCollide(layerA, layerB);

        public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => SetLayerCollision(layerA, layerB, !ignore);

        public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !GetLayerCollision(layerA, layerB);

        /// <summary>Lets two dynamic shapes of these layers that stay crossed deep in each other come apart (see the physics system).</summary>
        public static void SetCrossingRelease(int layerA, int layerB, bool release) => System.SetCrossingRelease(layerA, layerB, release);

        public static bool GetCrossingRelease(int layerA, int layerB) => System.ReleasesCrossing(layerA, layerB);

        public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
            => System.Queries.Raycast(origin, direction, distance, layerMask);

        public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
        {
            Vector2 d = end - start;
            float len = d.magnitude;
            if (len <= 1e-12f)
            {
                Collider2D? c = System.Queries.OverlapPoint(start, layerMask);
                return c is null ? default : new RaycastHit2D(c, start, Vector2.zero, 0f, 0f);
            }
            return System.Queries.Raycast(start, d, len, layerMask);
        }

        public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => System.Queries.OverlapPoint(point, layerMask);

        public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapPointAll(point, results, layerMask);

        public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapCircle(centre, radius, layerMask);

        /// <summary>Fills as many results as fit, first the nearest the camera; returns how many.</summary>
        public static int OverlapCircleNonAlloc(Vector2 centre, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapCircleNonAlloc(centre, radius, results, layerMask);

        public static int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapCircleAll(centre, radius, results, layerMask);

        public static Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapArea(pointA, pointB, layerMask);

        public static int OverlapAreaAll(Vector2 pointA, Vector2 pointB, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapAreaAll(pointA, pointB, results, layerMask);

        public static Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angleDeg, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapBox(centre, size, angleDeg, layerMask);

        public static int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDeg, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
            => System.Queries.OverlapBoxAll(centre, size, angleDeg, results, layerMask);
    }
}

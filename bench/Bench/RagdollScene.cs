/*
 * Feeds one table of body parts to two builders, so that an engine host and a bare Aether world
 * step matching bodies. BuildOurs goes through game objects and components and returns a host that
 * has already run one frame. BuildRaw makes bodies, fixtures and joints directly and returns a
 * world still in its starting pose, which the caller advances with Step and the counts from
 * Iterations. A change to mass, filtering, friction or limits on one side needs its match on the
 * other, or the ratio compares different work.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench
{
    /// <summary>
    /// Four 12-body ragdolls joined by limited hinges, standing on a ground box, built twice: through our physics
    /// layer and straight against Aether, with the same shapes, masses, joints and solver settings, so the cost of
    /// our layer reads as a ratio.
    /// </summary>
    public static class RagdollScene
    {
        public const int Ragdolls = 4;
        public const float Step = 0.02f;

        // name, centre (x, y), size (w, h), parent index, hinge anchor (x, y), limits (min, max) in degrees
        static readonly (string name, float x, float y, float w, float h, int parent, float ax, float ay, float min, float max)[] Parts =
        {
            ("Pelvis", 0f, 1.0f, 0.40f, 0.25f, -1, 0f, 0f, 0f, 0f),
            ("Belly", 0f, 1.3f, 0.38f, 0.30f, 0, 0f, 1.15f, -20f, 20f),
            ("Chest", 0f, 1.65f, 0.42f, 0.35f, 1, 0f, 1.47f, -20f, 20f),
            ("Head", 0f, 2.05f, 0.30f, 0.30f, 2, 0f, 1.85f, -40f, 40f),
            ("ArmL1", -0.3f, 1.55f, 0.14f, 0.40f, 2, -0.25f, 1.75f, -120f, 120f),
            ("ArmL2", -0.3f, 1.15f, 0.12f, 0.38f, 4, -0.3f, 1.35f, -130f, 0f),
            ("ArmR1", 0.3f, 1.55f, 0.14f, 0.40f, 2, 0.25f, 1.75f, -120f, 120f),
            ("ArmR2", 0.3f, 1.15f, 0.12f, 0.38f, 6, 0.3f, 1.35f, -130f, 0f),
            ("ThighL", -0.12f, 0.65f, 0.16f, 0.45f, 0, -0.12f, 0.9f, -90f, 60f),
            ("ShinL", -0.12f, 0.22f, 0.14f, 0.44f, 8, -0.12f, 0.43f, 0f, 130f),
            ("ThighR", 0.12f, 0.65f, 0.16f, 0.45f, 0, 0.12f, 0.9f, -90f, 60f),
            ("ShinR", 0.12f, 0.22f, 0.14f, 0.44f, 10, 0.12f, 0.43f, 0f, 130f),
        };

        /// <summary>
        /// Indexed by ragdoll number, so it needs at least Ragdolls entries. They must differ from
        /// each other and from GroundLayer: each layer stops colliding with itself, and two
        /// ragdolls sharing one would pass through each other.
        /// </summary>
        static readonly int[] TeamLayers = { 8, 11, 22, 23 };
        const int GroundLayer = 10;

        /// <summary>Our layer: a headless host with the scene built as game code would build it.</summary>
        public static EngineHost BuildOurs()
        {
            var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1, FrameDelta = Step, CaptureLog = false });
            // Every pair is switched on before the team layers are switched off against
            // themselves; in the other order this loop would undo those exceptions.
            for (int i = 0; i < 32; i++)
                for (int j = 0; j < 32; j++) Physics2D.SetLayerCollision(i, j, true);
            for (int t = 0; t < Ragdolls; t++) Physics2D.SetLayerCollision(TeamLayers[t], TeamLayers[t], false);

            var ground = new GameObject("Ground");
            ground.layer = GroundLayer;
            // Centre -0.5 with height 1 puts the top at y = 0, just where the shins end (0.22 -
            // 0.44 / 2).
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider2D>().size = new Vector2(60f, 1f);

            for (int r = 0; r < Ragdolls; r++)
            {
                // Roots stand at x = -6, -2, 2 and 6, far enough apart that no two ragdolls
                // overlap at the start.
                float baseX = -6f + r * 4f;
                var root = new GameObject("Fighter" + r);
                var bodies = new Rigidbody2D[Parts.Length];
                for (int i = 0; i < Parts.Length; i++)
                {
                    var p = Parts[i];
                    var go = new GameObject(p.name);
                    go.layer = TeamLayers[r];
                    go.transform.SetParent(root.transform, false);
                    go.transform.position = new Vector3(baseX + p.x, p.y, 0f);
                    var rb = go.AddComponent<Rigidbody2D>();
                    // Mass is area times 10, so the pelvis weighs 0.40 * 0.25 * 10 = 1.
                    rb.mass = p.w * p.h * 10f;
                    // A sleeping body costs almost nothing to step, so resting ragdolls would
                    // spoil the timing.
                    rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
                    go.AddComponent<BoxCollider2D>().size = new Vector2(p.w, p.h);
                    bodies[i] = rb;
                    // The pelvis has no parent and gets no hinge. Other rows must come after their
                    // parent's row, since bodies is filled in table order.
                    if (p.parent < 0) continue;
                    var hinge = go.AddComponent<HingeJoint2D>();
                    hinge.connectedBody = bodies[p.parent];
                    // The table holds anchors in ragdoll space, and the hinge takes them relative
                    // to its own part: the belly's is 1.15 - 1.3 = -0.15, its bottom edge.
                    hinge.anchor = new Vector2(p.ax - p.x, p.ay - p.y);
                    hinge.useLimits = true;
                    hinge.limits = new JointAngleLimits2D(p.min, p.max);
                }
            }
            host.RunFrame(Step);
            return host;
        }

        /// <summary>The same scene straight against Aether.</summary>
        public static World BuildRaw()
        {
            var world = new World(new AVec(0f, -9.81f));
            Body ground = world.CreateBody(new AVec(0f, -0.5f), 0f, BodyType.Static);
            ground.CreateRectangle(60f, 1f, 1f, AVec.Zero);
            for (int r = 0; r < Ragdolls; r++)
            {
                float baseX = -6f + r * 4f;
                var bodies = new Body[Parts.Length];
                for (int i = 0; i < Parts.Length; i++)
                {
                    var p = Parts[i];
                    Body b = world.CreateBody(new AVec(baseX + p.x, p.y), 0f, BodyType.Dynamic);
                    Fixture f = b.CreateRectangle(p.w, p.h, 1f, AVec.Zero);
                    f.Friction = 0.4f;
                    // One team's parts never meet each other, as the layer matrix has it.
                    f.CollisionGroup = (short)-(r + 1);
                    b.Mass = p.w * p.h * 10f;
                    // Set after the mass, which it reads, using the solid box formula: for the
                    // pelvis 1 * (0.16 + 0.0625) / 12, about 0.0185.
                    b.Inertia = b.Mass * (p.w * p.w + p.h * p.h) / 12f;
                    b.AngularDamping = 0.05f;
                    b.SleepingAllowed = false;
                    bodies[i] = b;
                    if (p.parent < 0) continue;
                    // The final true marks the anchor as a world position, so baseX is added and
                    // the part's centre is not subtracted.
                    var j = new RevoluteJoint(b, bodies[p.parent], new AVec(baseX + p.ax, p.ay), true)
                    {
                        LimitEnabled = true,
                    };
                    // Aether takes radians: -20 degrees becomes about -0.349.
                    j.SetLimits(p.min * MathF.PI / 180f, p.max * MathF.PI / 180f);
                    world.Add(j);
                }
            }
            return world;
        }

        /// <summary>
        /// World.Step takes this struct by ref, so callers keep the result in a variable.
        /// </summary>
        public static SolverIterations Iterations() => new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
    }
}

using System.Collections.Generic;
using System;
using Engine.Internal;
using Engine.Mathematics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// Owns the Aether world of the running engine and drives it from the fixed step:
    /// pre-step (fixture rebuilds, masses, joints, effectors, gravity-scale forces, move and turn requests,
    /// freeze holds), the world step (Aether's callbacks only enqueue), post-step (move velocities taken back,
    /// frozen axes re-held, body poses written to transforms) and the contact dispatch.
    /// Game code only runs outside World.Step, so everything here may change the world directly.
    /// </summary>
    internal sealed class PhysicsSystem : EngineSystem
    {
        /// <summary>Aether caps travel at 2 units per step; the game was tuned on the same cap.</summary>
        internal const float TravelCap = 2f;
        internal const float MinExtent = 1e-4f;

        public readonly World World;
        /// <summary>Static body at the origin that joints without a connected body are pinned to.</summary>
        public readonly Body WorldAnchor;
        public readonly ContactQueue Contacts;
        public readonly PhysicsQueries Queries;

        readonly uint[] layerMatrix = new uint[32];
        SolverIterations iterations;

        readonly List<Rigidbody2D> bodies = new List<Rigidbody2D>(128);
        readonly List<Collider2D> dirtyColliders = new List<Collider2D>(64);
        readonly List<Rigidbody2D> dirtyMasses = new List<Rigidbody2D>(64);
        readonly List<Joint2D> joints = new List<Joint2D>(64);
        readonly List<Effector2D> effectors = new List<Effector2D>(8);
        bool bodyOrderDirty;
        int effectorStamp;
        Vector2 gravityValue = new Vector2(0f, -9.81f);

        public PhysicsSystem(EngineContext ctx)
        {
            _ = ctx;
            nkast.Aether.Physics2D.Settings.AllowSleep = true;
            World = new World(new AVec(gravityValue.x, gravityValue.y));
            iterations = new SolverIterations
            {
                VelocityIterations = 8,
                PositionIterations = 3,
                TOIVelocityIterations = 8,
                TOIPositionIterations = 20,
                AutoClearForces = true,
            };
            WorldAnchor = World.CreateBody(new AVec(0f, 0f), 0f, BodyType.Static);
            for (int i = 0; i < 32; i++) layerMatrix[i] = uint.MaxValue;
            Contacts = new ContactQueue(this);
            Queries = new PhysicsQueries(this);
            World.ContactManager.ContactFilter = Contacts.Filter;
            World.ContactManager.BeginContact = Contacts.OnBegin;
            World.ContactManager.EndContact = Contacts.OnEnd;
            World.ContactManager.PostSolve = SkipNeedlessSweeps;
            World.ContactManager.PreSolve = BeforeSolve;
        }

        /// <summary>
        /// Triggers are ordinary fixtures to Aether: its sensor path tests overlap through distance proxies that
        /// allocate on every call, while the manifold path does not. A contact with a trigger on either side is
        /// switched off here, after Aether has found it touching and before any solver or sweep sees it; Aether
        /// switches it back on when it updates it at the next step. So is a crossing lock (see
        /// <see cref="SetCrossingRelease"/>).
        /// </summary>
        void BeforeSolve(Contact contact, ref Manifold oldManifold)
        {
            Fixture fa = contact.FixtureA, fb = contact.FixtureB;
            if (Collider2D.IsTriggerFixture(fa) || Collider2D.IsTriggerFixture(fb))
            {
                contact.Enabled = false;
                return;
            }
            if (!anyCrossingRelease || fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) return;
            if (!ReleasesCrossing(ca.gameObject.layer, cb.gameObject.layer)) return;
            if (fa.Body.BodyType != BodyType.Dynamic || fb.Body.BodyType != BodyType.Dynamic) return;
            bool deep = DeepestSeparation(contact) < -CrossingDepth;
            if (Contacts.CountCrossing(ca, cb, deep, stepCount) >= CrossingLockSteps) contact.Enabled = false;
        }

        // ----- crossing locks -----

        readonly uint[] crossingRelease = new uint[32];
        bool anyCrossingRelease;

        /// <summary>Two shapes overlapping by more than this have gone into each other rather than met.</summary>
        public const float CrossingDepth = 0.1f;

        /// <summary>Steps in a row two shapes must stay that deep in each other before the pair lets go.</summary>
        public const int CrossingLockSteps = 25;

        /// <summary>
        /// Dynamic bodies never sweep against each other, so two limbs driven fast enough can end up through each
        /// other; chained to the rest of their bodies, two limbs crossed like scissors then hold each other for
        /// good, however hard both sides pull. For pairs of these layers, two shapes that stay more than
        /// <see cref="CrossingDepth"/> into each other for <see cref="CrossingLockSteps"/> steps stop pushing
        /// until they have come apart; they still touch, and enter and exit as before.
        /// </summary>
        public void SetCrossingRelease(int a, int b, bool release)
        {
            if ((uint)a > 31 || (uint)b > 31) return;
            if (release)
            {
                crossingRelease[a] |= 1u << b;
                crossingRelease[b] |= 1u << a;
                anyCrossingRelease = true;
            }
            else
            {
                crossingRelease[a] &= ~(1u << b);
                crossingRelease[b] &= ~(1u << a);
            }
        }

        public bool ReleasesCrossing(int a, int b) => (crossingRelease[a & 31] & (1u << (b & 31))) != 0;

        /// <summary>The most negative distance between the two shapes at the contact's points (skins included).</summary>
        static float DeepestSeparation(Contact contact)
        {
            Manifold m = contact.Manifold;
            if (m.PointCount == 0) return 0f;
            Body ba = contact.FixtureA.Body, bb = contact.FixtureB.Body;
            float radii = contact.FixtureA.Shape.Radius + contact.FixtureB.Shape.Radius;
            float deepest = float.MaxValue;
            switch (m.Type)
            {
                case ManifoldType.Circles:
                {
                    AVec a = ToWorld(ba, m.LocalPoint), b = ToWorld(bb, m.Points[0].LocalPoint);
                    float dx = b.X - a.X, dy = b.Y - a.Y;
                    return MathF.Sqrt(dx * dx + dy * dy) - radii;
                }
                case ManifoldType.FaceA:
                case ManifoldType.FaceB:
                {
                    bool onA = m.Type == ManifoldType.FaceA;
                    Body face = onA ? ba : bb, other = onA ? bb : ba;
                    AVec n = Turn(face, m.LocalNormal), plane = ToWorld(face, m.LocalPoint);
                    for (int i = 0; i < m.PointCount; i++)
                    {
                        AVec q = ToWorld(other, m.Points[i].LocalPoint);
                        float sep = (q.X - plane.X) * n.X + (q.Y - plane.Y) * n.Y - radii;
                        if (sep < deepest) deepest = sep;
                    }
                    return deepest;
                }
            }
            return 0f;
        }

        static AVec Turn(Body b, AVec v)
        {
            float c = MathF.Cos(b.Rotation), s = MathF.Sin(b.Rotation);
            return new AVec(c * v.X - s * v.Y, s * v.X + c * v.Y);
        }

        static AVec ToWorld(Body b, AVec v)
        {
            AVec t = Turn(b, v), p = b.Position;
            return new AVec(p.X + t.X, p.Y + t.Y);
        }

        /// <summary>The physics of the current engine context.</summary>
        public static PhysicsSystem Current => EngineContext.Current.GetSystem<PhysicsSystem>();

        public bool Stepping { get; private set; }

        /// <summary>When on, the time and bytes spent inside Aether's own step add up (the match benchmark reads them).</summary>
        internal bool MeasureWorldStep;
        internal long WorldStepTicks;
        internal long WorldStepBytes;

        // ----- gravity and the layer matrix -----

        public Vector2 Gravity
        {
            get => gravityValue;
            set
            {
                if (float.IsNaN(value.x) || float.IsNaN(value.y)) return;
                gravityValue = value;
                World.Gravity = new AVec(value.x, value.y);
                for (int i = 0; i < bodies.Count; i++) bodies[i].WakeIfInWorld();
            }
        }

        public bool LayersCollide(int a, int b) => (layerMatrix[a & 31] & (1u << (b & 31))) != 0;

        public void SetLayerCollision(int a, int b, bool collide)
        {
            if ((uint)a > 31 || (uint)b > 31) return;
            if (collide)
            {
                layerMatrix[a] |= 1u << b;
                layerMatrix[b] |= 1u << a;
            }
            else
            {
                layerMatrix[a] &= ~(1u << b);
                layerMatrix[b] &= ~(1u << a);
            }
            // Existing contacts are looked at again before the next solver run.
            foreach (Body body in World.BodyList)
                foreach (Fixture f in body.FixtureList) Refilter(f);
        }

        /// <summary>Flags the fixture's contacts for our filter and lets the broad phase offer its pairs again.</summary>
        public static void Refilter(Fixture f)
        {
            short g = f.CollisionGroup;
            f.CollisionGroup = (short)(g == 0 ? 1 : 0);
            f.CollisionGroup = g;
        }

        // ----- registration -----

        /// <summary>
        /// A fingerprint of every body's position, angle and velocities, in registration order. Refactors that
        /// should not change play must leave it unchanged for the same seed and options.
        /// </summary>
        public ulong StateHash()
        {
            ulong h = 14695981039346656037UL;
            for (int i = 0; i < bodies.Count; i++)
            {
                Body b = bodies[i].body;
                if (b is null) continue;
                h = Mix(h, b.Position.X); h = Mix(h, b.Position.Y); h = Mix(h, b.Rotation);
                h = Mix(h, b.LinearVelocity.X); h = Mix(h, b.LinearVelocity.Y); h = Mix(h, b.AngularVelocity);
            }
            return h;
        }

        static ulong Mix(ulong h, float v)
        {
            uint bits = BitConverter.SingleToUInt32Bits(v);
            for (int k = 0; k < 4; k++) { h ^= (bits >> (8 * k)) & 0xff; h *= 1099511628211UL; }
            return h;
        }

        /// <summary>Every registered body, in step order (soak runs and tests watch their speeds).</summary>
        public IReadOnlyList<Rigidbody2D> Bodies => bodies;

        public void AddBody(Rigidbody2D rb)
        {
            bodies.Add(rb);
            bodyOrderDirty = true;
        }

        public void RemoveBody(Rigidbody2D rb) => bodies.Remove(rb);

        public void MarkBodyOrderDirty() => bodyOrderDirty = true;

        public void MarkDirty(Collider2D c) => dirtyColliders.Add(c);

        public void MarkMassDirty(Rigidbody2D rb) => dirtyMasses.Add(rb);

        public void AddJoint(Joint2D j) => joints.Add(j);

        public void RemoveJoint(Joint2D j) => joints.Remove(j);

        public void AddEffector(Effector2D e) => effectors.Add(e);

        public void RemoveEffector(Effector2D e) => effectors.Remove(e);

        public int NextEffectorStamp() => ++effectorStamp;

        /// <summary>Rebuilds dirty fixtures and re-applies explicit masses; runs before every step and every query.</summary>
        public void FlushDirty()
        {
            if (dirtyColliders.Count > 0)
            {
                // Rebuilding may mark more colliders (none today), so walk by index.
                for (int i = 0; i < dirtyColliders.Count; i++) dirtyColliders[i].RebuildIfDirty();
                dirtyColliders.Clear();
            }
            if (dirtyMasses.Count > 0)
            {
                for (int i = 0; i < dirtyMasses.Count; i++) dirtyMasses[i].ApplyMassIfDirty();
                dirtyMasses.Clear();
            }
        }

        // ----- the step -----

        public override void PreStep(float dt)
        {
            FlushDirty();
            for (int i = 0; i < joints.Count; i++) joints[i].Sync();
            for (int i = 0; i < effectors.Count; i++) effectors[i].Apply(this);
            for (int i = 0; i < bodies.Count; i++) bodies[i].PreStep(dt, gravityValue);
        }

        public override void Step(float dt)
        {
            Stepping = true;
            stepCount++;
            try
            {
                if (MeasureWorldStep) MeasuredWorldStep(dt);
                else World.Step(dt, ref iterations);
            }
            finally
            {
                Stepping = false;
            }
        }

        void MeasuredWorldStep(float dt)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long ticks = System.Diagnostics.Stopwatch.GetTimestamp();
            World.Step(dt, ref iterations);
            WorldStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - ticks;
            WorldStepBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        internal SolverIterations Iterations => iterations;

        // ----- continuous collision only where it can matter -----

        Body? lastIslandSeed;
        int islandStep, worldSweepStep, stepCount;

        /// <summary>
        /// Aether sweeps every pair of a dynamic body with a static or kinematic one in its time-of-impact pass.
        /// Contact reports come after an island is solved and before that pass: at the first report of a step the
        /// contacts that do not touch (no island solves them) are switched off where neither body needs a sweep,
        /// and at each island's first report so are the island's own touching ones. Aether switches every contact
        /// back on when it updates it at the next step, so this never reaches the solver.
        /// </summary>
        void SkipNeedlessSweeps(Contact contact, ContactVelocityConstraint impulse)
        {
            if (worldSweepStep != stepCount)
            {
                worldSweepStep = stepCount;
                ContactListHead head = World.ContactList;
                for (Contact c = head.Next; c != head; c = c.Next)
                    if (!c.IsTouching && c.Enabled && !NeedsSweep(c.FixtureA.Body) && !NeedsSweep(c.FixtureB.Body)) c.Enabled = false;
            }
            Island island = World.Island;
            if (island.BodyCount == 0) return;
            Body seed = island.Bodies[0];
            if (ReferenceEquals(seed, lastIslandSeed) && islandStep == stepCount) return;
            lastIslandSeed = seed;
            islandStep = stepCount;
            // The time-of-impact pass reports its own small islands after the step's islands; their bodies were
            // already reported once and have left their straight paths, so only the step's islands are culled.
            bool firstSolve = true;
            for (int i = 0; i < island.BodyCount && firstSolve; i++)
            {
                Body b = island.Bodies[i];
                if (b.BodyType == BodyType.Dynamic && b.Tag is Rigidbody2D rb && rb.SolvedStep == stepCount) firstSolve = false;
            }
            if (firstSolve)
                for (int i = 0; i < island.BodyCount; i++)
                    if (island.Bodies[i].Tag is Rigidbody2D solved) solved.SolvedStep = stepCount;
            for (int i = 0; i < island.BodyCount; i++)
            {
                Body b = island.Bodies[i];
                if (b.BodyType != BodyType.Dynamic || b.Tag is not Rigidbody2D) continue;
                bool swept = NeedsSweep(b);
                for (ContactEdge? e = b.ContactList; e is not null; e = e.Next)
                {
                    Contact c = e.Contact;
                    if (!c.Enabled) continue;
                    Body o = e.Other;
                    if (!swept && !NeedsSweep(o))
                    {
                        c.Enabled = false;
                        continue;
                    }
                    // What is left would be swept: a pair that cannot meet on the way through this step needs no
                    // sweep either. Only pairs Aether sweeps are looked at, and only once both paths are known.
                    if (!firstSolve || c.IsTouching) continue;
                    if (o.BodyType == BodyType.Dynamic && !b.IsBullet && !o.IsBullet) continue;
                    if (!PathKnown(o)) continue;
                    if (!PathsMeet(c)) c.Enabled = false;
                }
            }
        }

        /// <summary>A body's path through this step is known once its island is solved, or when it does not move.</summary>
        bool PathKnown(Body b)
        {
            if (b.BodyType == BodyType.Static || !b.Awake) return true;
            return b.Tag is Rigidbody2D rb && rb.SolvedStep == stepCount;
        }

        /// <summary>
        /// True when the two shapes of the contact may come near each other on their way through this step. A
        /// shape's boxes at the step's start and end, joined and widened by how far a turn bows a point off the
        /// straight line between them, hold its whole path; paths whose boxes stay apart cannot meet.
        /// </summary>
        static bool PathsMeet(Contact c)
        {
            PathBox(c.FixtureA, c.ChildIndexA, out float ax0, out float ay0, out float ax1, out float ay1);
            PathBox(c.FixtureB, c.ChildIndexB, out float bx0, out float by0, out float bx1, out float by1);
            float slop = nkast.Aether.Physics2D.Settings.LinearSlop;
            return ax1 + slop >= bx0 && ax0 - slop <= bx1 && ay1 + slop >= by0 && ay0 - slop <= by1;
        }

        static void PathBox(Fixture f, int child, out float minX, out float minY, out float maxX, out float maxY)
        {
            Body body = f.Body;
            body.GetTransform(out nkast.Aether.Physics2D.Common.Transform endXf);
            f.Shape.ComputeAABB(out AABB end, ref endXf, child);
            minX = end.LowerBound.X; minY = end.LowerBound.Y; maxX = end.UpperBound.X; maxY = end.UpperBound.Y;
            if (body.BodyType == BodyType.Static || body.Tag is not Rigidbody2D rb) return;
            f.Shape.ComputeAABB(out AABB start, ref rb.StepStart, child);
            float turn = MathF.Abs(body.Rotation - rb.StepStartAngle);
            float bow = turn >= MathF.PI ? 2f * rb.Reach : rb.Reach * (1f - MathF.Cos(0.5f * turn));
            minX = MathF.Min(minX, start.LowerBound.X) - bow;
            minY = MathF.Min(minY, start.LowerBound.Y) - bow;
            maxX = MathF.Max(maxX, start.UpperBound.X) + bow;
            maxY = MathF.Max(maxY, start.UpperBound.Y) + bow;
        }

        /// <summary>A static body never needs a sweep of its own; a moving one when it is a bullet or fast this step.</summary>
        static bool NeedsSweep(Body b)
        {
            if (b.BodyType == BodyType.Static) return false;
            if (b.IsBullet) return true;
            return b.Tag is not Rigidbody2D rb || rb.SweptThisStep;
        }

        public override void PostStep(float dt)
        {
            if (bodyOrderDirty) SortBodies();
            for (int i = 0; i < bodies.Count; i++) bodies[i].PostStep(dt);
            Stepped?.Invoke();
        }

        /// <summary>Called after every step, before contact callbacks run (soak runs watch the bodies here).</summary>
        public Action? Stepped;

        public override void DispatchContacts() => Contacts.Dispatch();

        public override void OnSceneUnloaded()
        {
            // The scene's objects are gone; their exits have no receivers left.
            Contacts.ClearQueued();
            dirtyColliders.RemoveAll(c => c.removed);
        }

        /// <summary>Parents write their poses before their children, so a child body ends where its own body is.</summary>
        void SortBodies()
        {
            bodyOrderDirty = false;
            for (int i = 0; i < bodies.Count; i++) bodies[i].RefreshDepth();
            // Insertion sort: stable, and the list is nearly sorted after the first time.
            for (int i = 1; i < bodies.Count; i++)
            {
                Rigidbody2D x = bodies[i];
                int j = i - 1;
                while (j >= 0 && bodies[j].depth > x.depth)
                {
                    bodies[j + 1] = bodies[j];
                    j--;
                }
                bodies[j + 1] = x;
            }
        }
    }
}

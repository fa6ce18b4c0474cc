using System.Collections.Generic;
using System;
using Engine.Internal;
using Engine.Mathematics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Complex = nkast.Aether.Physics2D.Common.Complex;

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
            broadPhase = new SweepingBroadPhase();
            World = new World(broadPhase) { Gravity = new AVec(gravityValue.x, gravityValue.y) };
            broadPhase.PairsUpdated = BeforeSweeps;
            broadPhase.Contacts = World.ContactManager;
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
            World.ContactManager.PostSolve = AfterImpact;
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
            for (int i = 0; i < bodies.Count; i++) bodies[i].PreStep(dt, gravityValue, stepCount + 1);
        }

        public override void Step(float dt)
        {
            Stepping = true;
            stepCount++;
            stepDt = dt;
            sweepPassDone = false;
            islandReported = false;
            broadPhase.Tested = false;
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

        readonly SweepingBroadPhase broadPhase;
        int stepCount;
        float stepDt;
        bool sweepPassDone, islandReported;

        /// <summary>
        /// Aether's own broadphase, telling us when it has looked for new pairs and when the step's contacts were
        /// tested. Aether looks for new pairs once its islands are solved, just before its time-of-impact pass: the
        /// one moment every body's path through the step is known and no pair has been swept yet.
        /// </summary>
        sealed class SweepingBroadPhase : DynamicTreeBroadPhase, IBroadPhase, IBroadPhase<FixtureProxy>
        {
            public Action? PairsUpdated;
            /// <summary>Set once the step's contacts have been tested (the pair update after it is the one after the islands).</summary>
            public bool Tested;

            public ContactManager? Contacts;
            /// <summary>How many contacts the last pair update added (Aether puts new ones at the head of its list).</summary>
            public int Added;

            void IBroadPhase<FixtureProxy>.UpdatePairs(BroadphaseDelegate callback)
            {
                int before = Contacts?.ContactCount ?? 0;
                UpdatePairs(callback);
                Added = (Contacts?.ContactCount ?? 0) - before;
                PairsUpdated?.Invoke();
            }

            bool IBroadPhase<FixtureProxy>.TestOverlap(int proxyIdA, int proxyIdB)
            {
                Tested = true;
                return TestOverlap(proxyIdA, proxyIdB);
            }
        }

        /// <summary>
        /// Aether sweeps every contact of a dynamic body with a static or kinematic one, and every contact of a
        /// bullet, whatever their paths. Before its pass, a contact is switched off where neither body needs a sweep
        /// (see <see cref="NeedsSweep"/>), and where the two shapes cannot come near each other on their way through
        /// the step. Aether switches every contact back on when it updates it, so this never reaches the solver.
        /// The first rule holds from the step's first solved touch on (<see cref="islandReported"/>): in a step where
        /// nothing touches anything, as when every fighter is in the air, every pair keeps its sweep, so a falling
        /// limb lands where the sweep finds the floor. Play was tuned with it so; the second rule is exact and
        /// always holds.
        /// </summary>
        void BeforeSweeps()
        {
            if (!Stepping || !broadPhase.Tested || sweepPassDone) return;
            sweepPassDone = true;
            ContactListHead head = World.ContactList;
            int fresh = broadPhase.Added;
            for (Contact c = head.Next; c != head; c = c.Next, fresh--)
            {
                if (!c.Enabled) continue;
                Body a = c.FixtureA.Body, b = c.FixtureB.Body;
                // Aether neither sweeps nor updates a contact whose bodies all rest: switched off, it would stay off
                // until one of them is woken, even through a joint in the middle of a step.
                if (!Moves(a) && !Moves(b)) continue;
                // A pair found just now has not been through the solver: its sweep is how it meets in this step
                // rather than the next, so it keeps it wherever the two can meet on the way.
                if (islandReported && fresh <= 0 && !EitherNeedsSweep(a, b))
                {
                    c.Enabled = false;
                    continue;
                }
                if (c.IsTouching || !SweptByAether(a, b)) continue;
                if (!PathsMeet(c) || !MayMeetOnTheWay(c)) c.Enabled = false;
            }
        }

        /// <summary>
        /// Reports of solved contacts. Before the sweep pass they only say that something touched this step. After
        /// it they are Aether's impacts: it moves each impact's island on from that moment and sweeps all the
        /// island's contacts again. The island reports its impact contact first; its bodies' contacts are then
        /// looked at once, as before the pass, but against the new paths, which only the bodies' speeds now bound.
        /// An impact in a step where nothing touched before starts the first rule for the whole world.
        /// </summary>
        void AfterImpact(Contact contact, ContactVelocityConstraint impulse)
        {
            if (!sweepPassDone)
            {
                islandReported = true;
                return;
            }
            Island island = World.Island;
            if (island.BodyCount < 2) return;
            Body first = island.Bodies[0], second = island.Bodies[1];
            Body a = contact.FixtureA.Body, b = contact.FixtureB.Body;
            if (!((a == first && b == second) || (a == second && b == first))) return;
            if (!islandReported)
            {
                islandReported = true;
                ContactListHead head = World.ContactList;
                for (Contact c = head.Next; c != head; c = c.Next)
                    if (!c.IsTouching && c.Enabled && !EitherNeedsSweep(c.FixtureA.Body, c.FixtureB.Body)) c.Enabled = false;
            }
            for (int i = 0; i < island.BodyCount; i++)
            {
                Body body = island.Bodies[i];
                if (body.BodyType != BodyType.Dynamic) continue;
                for (ContactEdge? e = body.ContactList; e is not null; e = e.Next)
                {
                    Contact c = e.Contact;
                    if (!c.Enabled) continue;
                    Body o = e.Other;
                    if (!EitherNeedsSweep(body, o))
                    {
                        c.Enabled = false;
                        continue;
                    }
                    if (c.IsTouching || !SweptByAether(body, o)) continue;
                    if (!MayMeetBeforeTheEnd(c)) c.Enabled = false;
                }
            }
        }

        static bool Moves(Body b) => b.Awake && b.BodyType != BodyType.Static;

        /// <summary>Aether sweeps a pair when either body is a bullet, static or kinematic.</summary>
        static bool SweptByAether(Body a, Body b) =>
            a.IsBullet || b.IsBullet || a.BodyType != BodyType.Dynamic || b.BodyType != BodyType.Dynamic;

        /// <summary>
        /// True when the two shapes of the contact may come near each other on their way through this step. A
        /// shape's boxes at the step's start and end, joined and widened by how far a turn bows a point off the
        /// straight line between them, hold its whole path; paths whose boxes stay apart cannot meet.
        /// </summary>
        bool PathsMeet(Contact c)
        {
            if (!PathBox(c.FixtureA, c.ChildIndexA, out float ax0, out float ay0, out float ax1, out float ay1)) return true;
            if (!PathBox(c.FixtureB, c.ChildIndexB, out float bx0, out float by0, out float bx1, out float by1)) return true;
            float slop = nkast.Aether.Physics2D.Settings.LinearSlop;
            return ax1 + slop >= bx0 && ax0 - slop <= bx1 && ay1 + slop >= by0 && ay0 - slop <= by1;
        }

        bool PathBox(Fixture f, int child, out float minX, out float minY, out float maxX, out float maxY)
        {
            Body body = f.Body;
            body.GetTransform(out ATransform endXf);
            f.Shape.ComputeAABB(out AABB end, ref endXf, child);
            minX = end.LowerBound.X; minY = end.LowerBound.Y; maxX = end.UpperBound.X; maxY = end.UpperBound.Y;
            if (body.BodyType == BodyType.Static) return true;
            if (body.Tag is not Rigidbody2D rb || rb.PreparedStep != stepCount) return false;
            f.Shape.ComputeAABB(out AABB start, ref rb.StepStart, child);
            float turn = MathF.Abs(body.Rotation - rb.StepStartAngle);
            float bow = turn >= MathF.PI ? 2f * rb.Reach : rb.Reach * (1f - MathF.Cos(0.5f * turn));
            minX = MathF.Min(minX, start.LowerBound.X) - bow;
            minY = MathF.Min(minY, start.LowerBound.Y) - bow;
            maxX = MathF.Max(maxX, start.UpperBound.X) + bow;
            maxY = MathF.Max(maxY, start.UpperBound.Y) + bow;
            return true;
        }

        /// <summary>
        /// False when the two shapes never come near enough on their way through this step for Aether's sweep to
        /// find them touching. Both bodies move as the sweep moves them (centre of mass and angle straight from
        /// the step's start to its end), and the check walks that time forward by conservative advancement: the
        /// cores' distance less both skins and the sweep's tolerance is a stretch of time neither shape can close
        /// faster than its travel allows.
        /// </summary>
        bool MayMeetOnTheWay(Contact c)
        {
            if (!Proxies(c, out DistanceInput input)) return true;
            Body bodyA = c.FixtureA.Body, bodyB = c.FixtureB.Body;
            if (!Path(bodyA, out ATransform startA, out float travelA) || !Path(bodyB, out ATransform startB, out float travelB)) return true;
            float travel = travelA + travelB;
            float margin = Margin(c);
            float t = 0f;
            for (int i = 0; i < AdvanceSteps; i++)
            {
                PoseAt(bodyA, ref startA, t, out input.TransformA);
                PoseAt(bodyB, ref startB, t, out input.TransformB);
                Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
                float gap = output.Distance - margin;
                if (!(gap > 0f)) return true;
                if (travel <= 0f) return false;
                t += gap / travel;
                if (t >= 1f) return false;
            }
            return true;
        }

        /// <summary>Advancement steps taken before a pair is left to Aether's sweep.</summary>
        const int AdvanceSteps = 12;

        /// <summary>
        /// After an impact the bodies' new paths run from the impact's moment to the step's end; where exactly that
        /// moment was is Aether's. A body's remaining travel is at most its whole path's, or its last move's at its
        /// present speed for a whole step, whichever is longer; from the poses at the end, shapes that stay apart by
        /// more than both travels cannot meet on the way.
        /// </summary>
        bool MayMeetBeforeTheEnd(Contact c)
        {
            if (!Proxies(c, out DistanceInput input)) return true;
            Body bodyA = c.FixtureA.Body, bodyB = c.FixtureB.Body;
            if (!Remaining(bodyA, out float travelA) || !Remaining(bodyB, out float travelB)) return true;
            bodyA.GetTransform(out input.TransformA);
            bodyB.GetTransform(out input.TransformB);
            Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
            return !(output.Distance - Margin(c) > travelA + travelB);
        }

        /// <summary>Both skins and a slop more than Aether's sweep allows before it calls two shapes touching.</summary>
        static float Margin(Contact c) =>
            c.FixtureA.Shape.Radius + c.FixtureB.Shape.Radius + nkast.Aether.Physics2D.Settings.LinearSlop;

        /// <summary>The colliders' own distance proxies of the contact's two shapes (none when a fixture is not ours).</summary>
        static bool Proxies(Contact c, out DistanceInput input)
        {
            input = default;
            if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) return false;
            int ia = ca.fixtures.IndexOf(c.FixtureA), ib = cb.fixtures.IndexOf(c.FixtureB);
            if (ia < 0 || ib < 0) return false;
            input.ProxyA = ca.Proxy(ia, c.ChildIndexA);
            input.ProxyB = cb.Proxy(ib, c.ChildIndexB);
            input.UseRadii = false;
            return true;
        }

        /// <summary>A body's pose at the step's start and the farthest any point of it moves on the way to the end.</summary>
        bool Path(Body b, out ATransform start, out float travel)
        {
            b.GetTransform(out start);
            travel = 0f;
            if (b.BodyType == BodyType.Static || !b.Awake) return true;
            if (b.Tag is not Rigidbody2D rb || rb.PreparedStep != stepCount) return false;
            start = rb.StepStart;
            AVec local = b.LocalCenter;
            AVec d = b.WorldCenter - ATransform.Multiply(ref local, ref start);
            travel = MathF.Sqrt(d.X * d.X + d.Y * d.Y) + rb.Reach * MathF.Abs(b.Rotation - rb.StepStartAngle);
            return float.IsFinite(travel);
        }

        bool Remaining(Body b, out float travel)
        {
            if (!Path(b, out _, out travel)) return false;
            if (b.BodyType == BodyType.Static || !b.Awake) return true;
            AVec v = b.LinearVelocity;
            float last = stepDt * (MathF.Sqrt(v.X * v.X + v.Y * v.Y) + ((Rigidbody2D)b.Tag).Reach * MathF.Abs(b.AngularVelocity));
            travel = MathF.Max(travel, last);
            return float.IsFinite(travel);
        }

        /// <summary>The body's pose a fraction <paramref name="t"/> of the way through this step, as Aether's sweep has it.</summary>
        static void PoseAt(Body b, ref ATransform start, float t, out ATransform pose)
        {
            if (t <= 0f || b.BodyType == BodyType.Static || !b.Awake || b.Tag is not Rigidbody2D rb)
            {
                pose = start;
                return;
            }
            AVec local = b.LocalCenter;
            AVec c0 = ATransform.Multiply(ref local, ref start);
            AVec c = c0 + t * (b.WorldCenter - c0);
            var q = Complex.FromAngle(rb.StepStartAngle + t * (b.Rotation - rb.StepStartAngle));
            pose = new ATransform(c - Complex.Multiply(ref local, ref q), q);
        }

        static bool EitherNeedsSweep(Body a, Body b) => NeedsSweep(a) || NeedsSweep(b);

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

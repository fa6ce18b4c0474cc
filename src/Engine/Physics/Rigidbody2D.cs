using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// A rigid body: the colliders on its object and on child objects without a body of their own form one compound
    /// body. Mass is explicit (never derived from area); inertia scales the shapes' inertia to that mass.
    /// Forces are spread over the next step, impulses act at once, move and turn requests are carried out in the
    /// next step and their velocity is taken back afterwards. The body leaves the world while its object is inactive
    /// or while <see cref="simulated"/> is off, keeping its pose and velocity.
    /// </summary>
    public sealed class Rigidbody2D : Component
    {
        internal Body body = null!;
        PhysicsSystem system = null!;
        internal readonly List<Collider2D> colliders = new List<Collider2D>(4);
        internal readonly List<Joint2D> linkedJoints = new List<Joint2D>(2);
        internal int depth;
        internal int effectorStamp;

        RigidbodyType2D type = RigidbodyType2D.Dynamic;
        bool simulatedFlag = true;
        bool inWorld;
        bool massDirty;
        float massValue = 1f;
        float gravityScaleValue = 1f;
        float dragValue;
        float angularDragValue = 0.05f;
        RigidbodyConstraints2D constraintFlags;
        CollisionDetectionMode2D detection;
        float shapeInertiaPerMass;
        bool hasShapeInertia;

        // The thinnest of the body's shapes and the farthest point of them from the centre of mass, for the choice
        // of continuous collision; measured again whenever the shapes or the mass change.
        float thinnest = float.MaxValue;
        float reach;
        bool sweep = true;

        // Game forces of this step (cleared after the step), effector forces kept apart.
        Vector2 force;
        float torque;
        Vector2 effectorForce;
        float effectorTorque;

        // Move and turn requests, and what a request saved for after the step.
        bool moveRequested, turnRequested, moving, turning;
        Vector2 moveTarget;
        float turnTargetDeg;
        AVec savedVelocity;
        float savedAngular;

        // Held coordinates of frozen axes.
        float heldX, heldY;
        bool heavy;

        // The pose last written to the transform.
        float writtenX = float.NaN, writtenY, writtenAngle;

        // ----- body type, simulation, mass -----

        public RigidbodyType2D bodyType
        {
            get => type;
            set
            {
                if (type == value) return;
                type = value;
                body.BodyType = ToAether(value);
                ApplyMass();
                ApplyGravityFlag();
            }
        }

        public bool isKinematic
        {
            get => type == RigidbodyType2D.Kinematic;
            set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
        }

        /// <summary>Off: out of the world (no motion, contacts or queries); the pose is kept.</summary>
        public bool simulated
        {
            get => simulatedFlag;
            set
            {
                if (simulatedFlag == value) return;
                simulatedFlag = value;
                UpdateInWorld();
            }
        }

        public float mass
        {
            get => massValue;
            set
            {
                if (!(value > 0f) || float.IsInfinity(value))
                {
                    Log.Warning("Rigidbody2D mass " + value + " on " + SafeName + " is not positive; 0.0001 used");
                    value = 0.0001f;
                }
                massValue = value;
                ApplyMass();
            }
        }

        /// <summary>Reads back exactly what was written; anything but 1 is emulated with a force before each step.</summary>
        public float gravityScale
        {
            get => gravityScaleValue;
            set
            {
                gravityScaleValue = float.IsNaN(value) ? 1f : value;
                ApplyGravityFlag();
                WakeUp();
            }
        }

        public float drag
        {
            get => dragValue;
            set { dragValue = Math.Max(0f, value); body.LinearDamping = dragValue; }
        }

        public float angularDrag
        {
            get => angularDragValue;
            set { angularDragValue = Math.Max(0f, value); body.AngularDamping = angularDragValue; }
        }

        public CollisionDetectionMode2D collisionDetectionMode
        {
            get => detection;
            set { detection = value; body.IsBullet = value == CollisionDetectionMode2D.Continuous; }
        }

        /// <summary>
        /// True when this step's time-of-impact pass must look at the body's pairs: a body whose travel this step
        /// (speed after this step's forces and gravity, plus its turn at its farthest point) stays below half its
        /// thinnest shape cannot pass through anything, so its pairs with slow or static bodies skip the pass.
        /// Bodies marked continuous always keep it. Chosen before each step.
        /// </summary>
        internal bool SweptThisStep => sweep;

        /// <summary>Where the body stood and how it was turned when this step began (read after its island is solved).</summary>
        internal nkast.Aether.Physics2D.Common.Transform StepStart;
        internal float StepStartAngle;

        /// <summary>The step <see cref="StepStart"/> was taken for.</summary>
        internal int PreparedStep = -1;

        /// <summary>The farthest point of the body's shapes from its centre of mass.</summary>
        internal float Reach => reach;

        void ChooseContinuous(float dt, Vector2 gravity, bool dynamic)
        {
            AVec v = body.LinearVelocity;
            float vx = v.X, vy = v.Y;
            if (dynamic && !moving)
            {
                Vector2 f = force + effectorForce;
                float g = body.IgnoreGravity ? gravityScaleValue : 1f;
                vx += (f.x / massValue + gravity.x * g) * dt;
                vy += (f.y / massValue + gravity.y * g) * dt;
            }
            float travel = (MathF.Sqrt(vx * vx + vy * vy) + MathF.Abs(body.AngularVelocity) * reach) * dt;
            sweep = travel >= 0.5f * thinnest || detection == CollisionDetectionMode2D.Continuous;
        }

        /// <summary>Measures the thinnest shape and the farthest reach from the centre of mass.</summary>
        void MeasureShapes()
        {
            float thin = float.MaxValue, far = 0f;
            AVec c = body.LocalCenter;
            for (int i = 0; i < body.FixtureList.Count; i++)
            {
                Shape shape = body.FixtureList[i].Shape;
                float r = shape.Radius;
                switch (shape)
                {
                    case CircleShape circle:
                        thin = MathF.Min(thin, 2f * r);
                        far = MathF.Max(far, Distance(circle.Position, c) + r);
                        break;
                    case PolygonShape poly:
                        thin = MathF.Min(thin, Width(poly) + 2f * r);
                        for (int k = 0; k < poly.Vertices.Count; k++) far = MathF.Max(far, Distance(poly.Vertices[k], c) + r);
                        break;
                    case EdgeShape edge:
                        thin = MathF.Min(thin, 2f * r);
                        far = MathF.Max(far, MathF.Max(Distance(edge.Vertex1, c), Distance(edge.Vertex2, c)) + r);
                        break;
                    case ChainShape chain:
                        thin = MathF.Min(thin, 2f * r);
                        for (int k = 0; k < chain.Vertices.Count; k++) far = MathF.Max(far, Distance(chain.Vertices[k], c) + r);
                        break;
                }
            }
            thinnest = thin;
            reach = far;
        }

        static float Distance(AVec a, AVec b)
        {
            float dx = a.X - b.X, dy = a.Y - b.Y;
            return MathF.Sqrt(dx * dx + dy * dy);
        }

        /// <summary>The smallest width of a convex polygon: over its edges, the farthest vertex behind the edge.</summary>
        static float Width(PolygonShape poly)
        {
            var vs = poly.Vertices;
            var ns = poly.Normals;
            float min = float.MaxValue;
            for (int i = 0; i < vs.Count; i++)
            {
                float depth = 0f;
                for (int k = 0; k < vs.Count; k++)
                {
                    AVec d = vs[k] - vs[i];
                    depth = MathF.Max(depth, -(d.X * ns[i].X + d.Y * ns[i].Y));
                }
                min = MathF.Min(min, depth);
            }
            return min == float.MaxValue ? 0f : min;
        }

        public RigidbodySleepMode2D sleepMode
        {
            get => body.SleepingAllowed ? RigidbodySleepMode2D.StartAwake : RigidbodySleepMode2D.NeverSleep;
            set => body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep;
        }

        public RigidbodyConstraints2D constraints
        {
            get => constraintFlags;
            set
            {
                RigidbodyConstraints2D old = constraintFlags;
                constraintFlags = value & RigidbodyConstraints2D.FreezeAll;
                AVec p = body.Position;
                AVec v = body.LinearVelocity;
                if (Frozen(RigidbodyConstraints2D.FreezePositionX) && (old & RigidbodyConstraints2D.FreezePositionX) == 0) heldX = p.X;
                if (Frozen(RigidbodyConstraints2D.FreezePositionY) && (old & RigidbodyConstraints2D.FreezePositionY) == 0) heldY = p.Y;
                // A freed axis starts at rest.
                if ((old & RigidbodyConstraints2D.FreezePositionX) != 0 && !Frozen(RigidbodyConstraints2D.FreezePositionX)) v.X = 0f;
                if ((old & RigidbodyConstraints2D.FreezePositionY) != 0 && !Frozen(RigidbodyConstraints2D.FreezePositionY)) v.Y = 0f;
                if (type != RigidbodyType2D.Static) body.LinearVelocity = v;
                bool fixedRot = Frozen(RigidbodyConstraints2D.FreezeRotation);
                if (body.FixedRotation != fixedRot)
                {
                    body.FixedRotation = fixedRot;
                    ApplyMass();
                }
                if (constraintFlags != old) WakeUp();
            }
        }

        bool Frozen(RigidbodyConstraints2D flag) => (constraintFlags & flag) == flag;

        public float inertia
        {
            get
            {
                FlushIfDirty();
                return type == RigidbodyType2D.Dynamic && hasShapeInertia && !body.FixedRotation ? shapeInertiaPerMass * massValue : 0f;
            }
        }

        public Vector2 worldCenterOfMass
        {
            get
            {
                FlushIfDirty();
                AVec c = body.WorldCenter;
                return new Vector2(c.X, c.Y);
            }
        }

        // ----- pose and velocity -----

        public Vector2 position
        {
            get { AVec p = body.Position; return new Vector2(p.X, p.Y); }
            set => Teleport(value, body.Rotation, true);
        }

        /// <summary>Degrees, unbounded as the body holds it.</summary>
        public float rotation
        {
            get => body.Rotation * Mathf.Rad2Deg;
            set => Teleport(position, value * Mathf.Deg2Rad, true);
        }

        public Vector2 velocity
        {
            get { AVec v = body.LinearVelocity; return new Vector2(v.X, v.Y); }
            set
            {
                if (type == RigidbodyType2D.Static || float.IsNaN(value.x) || float.IsNaN(value.y)) return;
                body.LinearVelocity = new AVec(value.x, value.y);
                WakeUp();
            }
        }

        /// <summary>Degrees per second.</summary>
        public float angularVelocity
        {
            get => body.AngularVelocity * Mathf.Rad2Deg;
            set
            {
                if (type == RigidbodyType2D.Static || float.IsNaN(value)) return;
                body.AngularVelocity = body.FixedRotation ? 0f : value * Mathf.Deg2Rad;
                WakeUp();
            }
        }

        public bool IsAwake() => body.Awake;

        public void WakeUp()
        {
            if (type != RigidbodyType2D.Static && !body.Awake) body.Awake = true;
        }

        public void Sleep() => body.Awake = false;

        // ----- forces -----

        public void AddForce(Vector2 f, ForceMode2D mode = ForceMode2D.Force)
        {
            if (type != RigidbodyType2D.Dynamic || float.IsNaN(f.x) || float.IsNaN(f.y)) return;
            if (mode == ForceMode2D.Impulse)
            {
                body.LinearVelocity += new AVec(f.x / massValue, f.y / massValue);
            }
            else
            {
                force += f;
            }
            WakeUp();
        }

        public void AddRelativeForce(Vector2 f, ForceMode2D mode = ForceMode2D.Force)
        {
            float r = body.Rotation;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            AddForce(new Vector2(c * f.x - s * f.y, s * f.x + c * f.y), mode);
        }

        public void AddForceAtPosition(Vector2 f, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
        {
            if (type != RigidbodyType2D.Dynamic || float.IsNaN(f.x) || float.IsNaN(f.y)) return;
            FlushIfDirty();
            AVec c = body.WorldCenter;
            float t = (point.x - c.X) * f.y - (point.y - c.Y) * f.x;
            AddForce(f, mode);
            AddTorqueRadians(t, mode);
        }

        /// <summary>A torque t changes ω by t·dt/I radians per second over the next step; an angular impulse by t/I at once.</summary>
        public void AddTorque(float t, ForceMode2D mode = ForceMode2D.Force)
        {
            if (type != RigidbodyType2D.Dynamic || float.IsNaN(t)) return;
            AddTorqueRadians(t, mode);
            WakeUp();
        }

        void AddTorqueRadians(float t, ForceMode2D mode)
        {
            if (body.FixedRotation) return;
            if (mode == ForceMode2D.Impulse)
            {
                float i = inertia;
                if (i > 0f) body.AngularVelocity += t / i;
            }
            else
            {
                torque += t;
            }
        }

        internal void AddEffectorForce(Vector2 f, float t)
        {
            effectorForce += f;
            effectorTorque += t;
        }

        // ----- move requests -----

        /// <summary>The body travels to <paramref name="p"/> during the next step; the last request of a step wins.</summary>
        public void MovePosition(Vector2 p)
        {
            if (type == RigidbodyType2D.Static || float.IsNaN(p.x) || float.IsNaN(p.y)) return;
            moveRequested = true;
            moveTarget = p;
        }

        /// <summary>The body turns to <paramref name="angleDeg"/> during the next step.</summary>
        public void MoveRotation(float angleDeg)
        {
            if (type == RigidbodyType2D.Static || float.IsNaN(angleDeg)) return;
            turnRequested = true;
            turnTargetDeg = angleDeg;
        }

        // ----- engine hooks -----

        internal override void OnAttached()
        {
            system = PhysicsSystem.Current;
            Transform t = transform;
            Vector3 p = t.position;
            body = system.World.CreateBody(new AVec(p.x, p.y), t.angleZ * Mathf.Deg2Rad, BodyType.Dynamic);
            body.Tag = this;
            body.Enabled = false;
            body.SleepingAllowed = true;
            body.AngularDamping = angularDragValue;
            body.LinearDamping = dragValue;
            t.AddPoseListener(this);
            system.AddBody(this);
            RefreshDepth();
            ClaimColliders();
            ApplyMass();
        }

        internal override void OnHierarchyActivated()
        {
            // Rejoin where the transform says (poses set while inactive), keeping the velocity.
            Transform t = transform;
            Vector3 p = t.position;
            MoveBodyTo(new AVec(p.x, p.y), t.angleZ * Mathf.Deg2Rad);
            UpdateInWorld();
        }

        internal override void OnHierarchyDeactivated() => UpdateInWorld();

        internal override void OnRemoved()
        {
            for (int i = linkedJoints.Count - 1; i >= 0; i--) linkedJoints[i].Teardown();
            linkedJoints.Clear();
            Collider2D[] mine = colliders.ToArray();
            colliders.Clear();
            for (int i = 0; i < mine.Length; i++)
            {
                Collider2D c = mine[i];
                if (c.removed) continue;
                if (c.gameObject.destroyRequested) c.Detach();
                else c.Reattach(c.FindBody(this));
            }
            inWorld = false;
            system.RemoveBody(this);
            system.World.Remove(body);
            transform.RemovePoseListener(this);
        }

        internal override void OnPoseWritten(Transform written, bool scaleChanged)
        {
            Transform t = transform;
            if (scaleChanged)
            {
                // Also a re-parenting: depth and the colliders' owner may have changed.
                system.MarkBodyOrderDirty();
                for (int i = 0; i < colliders.Count; i++) colliders[i].MarkDirty();
                for (int i = 0; i < linkedJoints.Count; i++) linkedJoints[i].MarkDirty();
            }
            Vector3 p = t.position;
            float a = t.angleZ;
            if (!scaleChanged && type == RigidbodyType2D.Kinematic && inWorld)
            {
                AVec cur = body.Position;
                float dx = p.x - cur.X, dy = p.y - cur.Y;
                if (dx * dx + dy * dy <= PhysicsSystem.TravelCap * PhysicsSystem.TravelCap)
                {
                    // Carried riders: a small write on a kinematic body is a move for the next step.
                    if (dx != 0f || dy != 0f) MovePosition(new Vector2(p.x, p.y));
                    if (a * Mathf.Deg2Rad != body.Rotation) MoveRotation(a);
                    return;
                }
            }
            Teleport(new Vector2(p.x, p.y), a * Mathf.Deg2Rad, false);
        }

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            var s = (Rigidbody2D)source;
            bodyType = s.type;
            massValue = s.massValue;
            gravityScale = s.gravityScaleValue;
            drag = s.dragValue;
            angularDrag = s.angularDragValue;
            collisionDetectionMode = s.detection;
            constraints = s.constraintFlags;
            simulated = s.simulatedFlag;
            sleepMode = s.sleepMode;
            ApplyMass();
        }

        // ----- world membership -----

        internal bool InWorld => inWorld;

        void UpdateInWorld()
        {
            bool want = simulatedFlag && !removed && gameObject.activeInHierarchy;
            if (want == inWorld) return;
            inWorld = want;
            // Leaving destroys the body's contacts, which queues their exits.
            body.Enabled = want;
            if (want) body.Awake = type != RigidbodyType2D.Static;
        }

        internal void WakeIfInWorld()
        {
            if (inWorld) WakeUp();
        }

        void ClaimColliders()
        {
            var found = new List<Collider2D>();
            gameObject.GetComponentsInChildren(found, includeInactive: true);
            for (int i = 0; i < found.Count; i++)
            {
                Collider2D c = found[i];
                if (!ReferenceEquals(c.attached, this) && ReferenceEquals(c.FindBody(null), this)) c.Reattach(this);
            }
        }

        internal void RefreshDepth()
        {
            int d = 0;
            for (Transform? t = transform.parent; t is not null; t = t.parent) d++;
            depth = d;
        }

        void Teleport(Vector2 p, float angleRad, bool writeTransform)
        {
            if (float.IsNaN(p.x) || float.IsNaN(p.y) || float.IsNaN(angleRad)) return;
            MoveBodyTo(new AVec(p.x, p.y), angleRad);
            if (Frozen(RigidbodyConstraints2D.FreezePositionX)) heldX = p.x;
            if (Frozen(RigidbodyConstraints2D.FreezePositionY)) heldY = p.y;
            if (writeTransform) transform.SetWorldPoseFromPhysics(p.x, p.y, angleRad * Mathf.Rad2Deg);
            WakeUp();
        }

        void MoveBodyTo(AVec p, float angleRad)
        {
            AVec cur = body.Position;
            if (cur.X == p.X && cur.Y == p.Y && body.Rotation == angleRad) return;
            body.SetTransform(ref p, angleRad);
        }

        void FlushIfDirty() => system.FlushDirty();

        /// <summary>A collider of this body changed: the explicit mass is applied again before the next step or query.</summary>
        internal void MarkMassDirty()
        {
            if (massDirty) return;
            massDirty = true;
            system.MarkMassDirty(this);
        }

        internal void ApplyMassIfDirty()
        {
            if (massDirty) ApplyMass();
        }

        /// <summary>Sets Aether's mass to ours, inertia to the shapes' inertia scaled to it, and the centre from the shapes.</summary>
        void ApplyMass()
        {
            massDirty = false;
            if (removed) return;
            body.ResetMassData();
            if (body.BodyType != BodyType.Dynamic)
            {
                hasShapeInertia = false;
                MeasureShapes();
                return;
            }
            float areaMass = 0f;
            for (int i = 0; i < body.FixtureList.Count; i++)
            {
                Shape shape = body.FixtureList[i].Shape;
                if (shape.Density > 0f) areaMass += shape.MassData.Mass;
            }
            AVec lc = body.LocalCenter;
            float lc2 = lc.X * lc.X + lc.Y * lc.Y;
            float centroidInertia = areaMass > 0f ? body.Inertia - body.Mass * lc2 : 0f;
            hasShapeInertia = areaMass > 0f && centroidInertia > 0f;
            shapeInertiaPerMass = hasShapeInertia ? centroidInertia / areaMass : 0f;
            float m = heavy ? massValue * 1e4f : massValue;
            body.Mass = m;
            if (hasShapeInertia && !body.FixedRotation) body.Inertia = shapeInertiaPerMass * massValue + m * lc2;
            MeasureShapes();
        }

        void ApplyGravityFlag() => body.IgnoreGravity = gravityScaleValue != 1f;

        internal static BodyType ToAether(RigidbodyType2D t) => t switch
        {
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            RigidbodyType2D.Static => BodyType.Static,
            _ => BodyType.Dynamic,
        };

        string SafeName => gameObjectOrNullName();

        string gameObjectOrNullName()
        {
            try { return gameObject.Path; } catch (InvalidOperationException) { return "(detached)"; }
        }

        // ----- the step -----

        internal void PreStep(float dt, Vector2 gravity, int step)
        {
            if (!inWorld || type == RigidbodyType2D.Static)
            {
                // Requests on a body out of the world are held until it is back.
                force = default; torque = 0f; effectorForce = default; effectorTorque = 0f;
                sweep = false;
                return;
            }

            bool dynamic = type == RigidbodyType2D.Dynamic;
            moving = moveRequested;
            turning = turnRequested && !body.FixedRotation;
            moveRequested = false;
            turnRequested = false;
            if (moving)
            {
                if (Frozen(RigidbodyConstraints2D.FreezePositionX) && Frozen(RigidbodyConstraints2D.FreezePositionY)) moving = false;
            }

            if (turning)
            {
                savedAngular = body.AngularVelocity;
                body.AngularVelocity = (turnTargetDeg * Mathf.Deg2Rad - body.Rotation) / dt;
                body.AngularDamping = 0f;
            }

            if (moving)
            {
                savedVelocity = body.LinearVelocity;
                AVec cur = body.Position;
                float tx = Frozen(RigidbodyConstraints2D.FreezePositionX) ? cur.X : moveTarget.x;
                float ty = Frozen(RigidbodyConstraints2D.FreezePositionY) ? cur.Y : moveTarget.y;
                // The solver moves the centre of mass: aim it so the origin lands on the target after this step's turn.
                float endAngle = body.Rotation + body.AngularVelocity * dt;
                AVec lc = body.LocalCenter;
                float c = MathF.Cos(endAngle), s = MathF.Sin(endAngle);
                AVec endCenter = new AVec(tx + c * lc.X - s * lc.Y, ty + s * lc.X + c * lc.Y);
                AVec center = body.WorldCenter;
                body.LinearVelocity = new AVec((endCenter.X - center.X) / dt, (endCenter.Y - center.Y) / dt);
                body.IgnoreGravity = true;
                body.LinearDamping = 0f;
            }
            else if (dynamic && gravityScaleValue != 1f && body.Awake)
            {
                float k = massValue * gravityScaleValue;
                AVec g = new AVec(gravity.x * k, gravity.y * k);
                body.ApplyForce(g, body.WorldCenter);
            }

            if (dynamic)
            {
                if (!moving)
                {
                    Vector2 f = force + effectorForce;
                    if (f.x != 0f || f.y != 0f) body.ApplyForce(new AVec(f.x, f.y), body.WorldCenter);
                }
                if (!turning)
                {
                    float t = torque + effectorTorque;
                    if (t != 0f) body.ApplyTorque(t);
                }
            }

            if (constraintFlags != RigidbodyConstraints2D.None)
            {
                bool fx = Frozen(RigidbodyConstraints2D.FreezePositionX), fy = Frozen(RigidbodyConstraints2D.FreezePositionY);
                if (fx || fy)
                {
                    AVec v = body.LinearVelocity;
                    if (fx) v.X = 0f;
                    if (fy) v.Y = 0f;
                    body.LinearVelocity = v;
                    if (fx && fy && dynamic && !heavy)
                    {
                        heavy = true;
                        body.Mass = massValue * 1e4f;
                    }
                }
            }

            ChooseContinuous(dt, gravity, dynamic);
            body.GetTransform(out StepStart);
            StepStartAngle = body.Rotation;
            PreparedStep = step;
        }

        internal void PostStep(float dt)
        {
            if (!inWorld || type == RigidbodyType2D.Static)
            {
                ClearForces();
                return;
            }
            bool dynamic = type == RigidbodyType2D.Dynamic;
            if (moving)
            {
                // A request is a pure displacement: the body keeps its own momentum plus its own forces.
                AVec v = savedVelocity;
                if (dynamic) v += new AVec(force.x * dt / massValue, force.y * dt / massValue);
                // This velocity never went through the solver, which caps every motion at the travel cap: a body
                // moved step after step (a fighter walking into a wall) would otherwise gather its forces into a
                // velocity far above the cap that it never travels.
                float travel = v.Length() * dt;
                if (travel > PhysicsSystem.TravelCap) v *= PhysicsSystem.TravelCap / travel;
                body.LinearVelocity = v;
                body.LinearDamping = dragValue;
                ApplyGravityFlag();
                moving = false;
            }
            if (turning)
            {
                float w = savedAngular;
                float i = inertia;
                if (dynamic && i > 0f) w += torque * dt / i;
                body.AngularVelocity = w;
                body.AngularDamping = angularDragValue;
                turning = false;
            }
            if (heavy)
            {
                heavy = false;
                body.Mass = massValue;
            }
            bool fx = Frozen(RigidbodyConstraints2D.FreezePositionX), fy = Frozen(RigidbodyConstraints2D.FreezePositionY);
            if (fx || fy)
            {
                AVec p = body.Position;
                AVec v = body.LinearVelocity;
                bool moved = false;
                if (fx) { moved |= p.X != heldX; p.X = heldX; v.X = 0f; }
                if (fy) { moved |= p.Y != heldY; p.Y = heldY; v.Y = 0f; }
                if (moved) body.SetTransformIgnoreContacts(ref p, body.Rotation);
                body.LinearVelocity = v;
            }
            ClearForces();
            // A body that fell asleep in this step still moved in it, so compare with what was written last.
            AVec pose = body.Position;
            float angle = body.Rotation;
            if (pose.X != writtenX || pose.Y != writtenY || angle != writtenAngle)
            {
                writtenX = pose.X;
                writtenY = pose.Y;
                writtenAngle = angle;
                transform.SetWorldPoseFromPhysics(pose.X, pose.Y, angle * Mathf.Rad2Deg);
            }
        }

        void ClearForces()
        {
            force = default;
            torque = 0f;
            effectorForce = default;
            effectorTorque = 0f;
        }
    }
}

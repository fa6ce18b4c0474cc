using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using nkast.Aether.Physics2D.Dynamics.Joints;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>
    /// Base of the joints. A joint links the body on its own object to <see cref="connectedBody"/> (none = pinned to
    /// the world). It is dormant (out of Aether) while disabled or while either body is out of the world, and it is
    /// rebuilt outside the step when its connected body, an anchor or a scale changes; the bodies' velocities stay.
    /// A connected body that is destroyed leaves the joint dormant rather than pinned to the world.
    /// </summary>
    public abstract class Joint2D : Component
    {
        internal PhysicsSystem system = null!;
        internal Joint? aether;
        Rigidbody2D? builtOwn, builtConnected;
        Rigidbody2D? connected;
        bool connectedSet;
        bool enabledFlag = true;
        bool collide;
        internal bool dirty = true;
        /// <summary>True until the first build after a connection change: anchors and reference angles are taken then.</summary>
        internal bool connectionFresh = true;

        public bool enabled
        {
            get => enabledFlag;
            set
            {
                if (enabledFlag == value) return;
                enabledFlag = value;
                if (!value) Teardown();
                else MarkDirty();
            }
        }

        /// <summary>The other body; null pins the joint to the world. Reads null once that body is destroyed.</summary>
        public Rigidbody2D? connectedBody
        {
            get => connected is not null && !connected.removed ? connected : null;
            set
            {
                if (ReferenceEquals(value, connected) && connectedSet == (value is not null)) return;
                connected = value;
                connectedSet = value is not null;
                connectionFresh = true;
                MarkDirty();
            }
        }

        public bool enableCollision
        {
            get => collide;
            set { collide = value; MarkDirty(); }
        }

        public Rigidbody2D? attachedRigidbody => gameObject.GetComponent<Rigidbody2D>();

        /// <summary>True while the joint acts in the world.</summary>
        public bool isActive => aether is not null;

        // ----- engine hooks -----

        internal override void OnAttached()
        {
            system = PhysicsSystem.Current;
            system.AddJoint(this);
        }

        internal override void OnHierarchyDeactivated() => Teardown();

        internal override void OnRemoved()
        {
            Teardown();
            system.RemoveJoint(this);
        }

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            var s = (Joint2D)source;
            enabledFlag = s.enabledFlag;
            collide = s.collide;
            connected = s.connected is null ? null : map.Remap(s.connected);
            connectedSet = s.connectedSet;
            connectionFresh = s.connectionFresh;
            CopySettingsFrom(s);
            MarkDirty();
        }

        internal abstract void CopySettingsFrom(Joint2D source);

        // ----- building -----

        internal void MarkDirty() => dirty = true;

        /// <summary>Pre-step: builds, rebuilds or puts the joint to sleep as its bodies and flags require.</summary>
        internal void Sync()
        {
            Rigidbody2D? own = OwnBody();
            bool want = enabledFlag && !removed && gameObject.activeInHierarchy && own is not null && own.InWorld;
            if (want)
            {
                if (connectedSet) want = connected is not null && !connected.removed && connected.InWorld && !ReferenceEquals(connected, own);
            }
            if (!want)
            {
                if (aether is not null) Teardown();
                return;
            }
            if (aether is not null && !dirty && ReferenceEquals(builtOwn, own)) return;
            Teardown();
            Build(own!, connectedSet ? connected : null);
        }

        Rigidbody2D? OwnBody()
        {
            var comps = gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && !rb.removed) return rb;
            return null;
        }

        void Build(Rigidbody2D own, Rigidbody2D? other)
        {
            dirty = false;
            Body a = own.body;
            Body b = other is not null ? other.body : system.WorldAnchor;
            Joint? j;
            try
            {
                j = Create(own, other, a, b);
            }
            catch (Exception e)
            {
                Log.Warning("Joint refused on " + gameObject.Path + ": " + e.Message);
                j = null;
            }
            connectionFresh = false;
            if (j is null) return;
            j.CollideConnected = collide;
            j.Tag = this;
            system.World.Add(j);
            aether = j;
            builtOwn = own;
            builtConnected = other;
            own.linkedJoints.Add(this);
            other?.linkedJoints.Add(this);
            a.Awake = true;
            if (b.BodyType != BodyType.Static) b.Awake = true;
        }

        /// <summary>Removes the Aether joint (dormant); the settings stay for the next build.</summary>
        internal void Teardown()
        {
            if (aether is null) return;
            if (aether.World is not null) system.World.Remove(aether);
            aether = null;
            builtOwn?.linkedJoints.Remove(this);
            builtConnected?.linkedJoints.Remove(this);
            builtOwn = null;
            builtConnected = null;
        }

        /// <summary>Creates the Aether joint between <paramref name="a"/> (own) and <paramref name="b"/> (connected or the world anchor).</summary>
        internal abstract Joint? Create(Rigidbody2D own, Rigidbody2D? other, Body a, Body b);

        // ----- anchor helpers -----

        /// <summary>An anchor in a body's unscaled local units, as Aether's local point (times the body's world scale).</summary>
        internal static AVec ToAetherLocal(Rigidbody2D? rb, Vector2 anchor)
        {
            if (rb is null) return new AVec(anchor.x, anchor.y);
            Vector3 s = rb.transform.lossyScale;
            return new AVec(anchor.x * s.x, anchor.y * s.y);
        }

        /// <summary>The inverse of <see cref="ToAetherLocal"/> for a world point.</summary>
        internal static Vector2 FromWorld(Rigidbody2D? rb, Body b, AVec world)
        {
            if (rb is null) return new Vector2(world.X, world.Y);
            AVec local = b.GetLocalPoint(ref world);
            Vector3 s = rb.transform.lossyScale;
            return new Vector2(SafeDiv(local.X, s.x), SafeDiv(local.Y, s.y));
        }

        internal static float Distance(AVec a, AVec b)
        {
            float dx = a.X - b.X, dy = a.Y - b.Y;
            return MathF.Sqrt(dx * dx + dy * dy);
        }

        static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-6f ? 0f : a / b;
    }
}

using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics
{
    /// <summary>
    /// Base of every 2D collider. A collider joins the Rigidbody2D on its object or its nearest ancestor (a compound
    /// body); with none it gets a static body of its own and attachedRigidbody is null. Its Aether fixtures exist
    /// only while it is enabled, its object is active and its scaled size is not degenerate. Any change of size,
    /// scale or local pose marks the fixtures dirty; they are rebuilt before the next step and before any query.
    /// </summary>
    public abstract class Collider2D : Component
    {
        internal PhysicsSystem system = null!;
        internal Rigidbody2D? attached;
        internal Body? ownStatic;
        internal readonly List<Fixture> fixtures = new List<Fixture>(1);
        /// <summary>Per fixture, the distance proxies of its children, made on the first overlap test and kept with the fixture.</summary>
        readonly List<DistanceProxy?[]?> proxies = new List<DistanceProxy?[]?>(1);
        readonly List<Fixture> parked = new List<Fixture>(1);
        /// <summary>Fixtures just taken off by a rebuild, whose circles the new shapes may reuse.</summary>
        readonly List<Fixture> spare = new List<Fixture>(1);
        Body? parkedHost;
        internal int queryStamp;
        bool dirty;
        bool enabledFlag = true;
        bool trigger;
        bool effectorUse;
        Vector2 offsetValue;
        PhysicsMaterial2D? material;

        // ----- settings -----

        /// <summary>Off: the fixtures are removed and the collider's contacts end with exit events.</summary>
        public bool enabled
        {
            get => enabledFlag;
            set
            {
                if (enabledFlag == value) return;
                enabledFlag = value;
                if (value) MarkDirty(geometry: false);
                else ParkFixtures();
            }
        }

        public bool isTrigger
        {
            get => trigger;
            set
            {
                if (trigger == value) return;
                trigger = value;
                MarkDirty(geometry: false);
            }
        }

        /// <summary>True when the fixture belongs to a trigger (our fixtures are never Aether sensors: see the physics system).</summary>
        internal static bool IsTriggerFixture(Fixture f) => f.Tag is Collider2D c && c.trigger;

        /// <summary>Marks a trigger as the shape of an effector on the same object.</summary>
        public bool usedByEffector
        {
            get => effectorUse;
            set => effectorUse = value;
        }

        public Vector2 offset
        {
            get => offsetValue;
            set { offsetValue = value; MarkDirty(); }
        }

        public PhysicsMaterial2D? sharedMaterial
        {
            get => material;
            set { material = value; MarkDirty(geometry: false); }
        }

        internal float Friction => (material ?? PhysicsMaterial2D.Default).friction;
        internal float Bounciness => (material ?? PhysicsMaterial2D.Default).bounciness;

        public Rigidbody2D? attachedRigidbody => attached;

        /// <summary>World-space bounding box of the enabled shapes (zero size at the object when there are none).</summary>
        public Bounds bounds
        {
            get
            {
                system.FlushDirty();
                bool any = false;
                AABB total = default;
                for (int i = 0; i < fixtures.Count; i++)
                {
                    Fixture f = fixtures[i];
                    f.Body.GetTransform(out ATransform xf);
                    for (int c = 0; c < f.Shape.ChildCount; c++)
                    {
                        f.Shape.ComputeAABB(out AABB box, ref xf, c);
                        if (!any) { total = box; any = true; }
                        else total.Combine(ref box);
                    }
                }
                var b = new Bounds(transform.position, Vector3.zero);
                if (any) b.SetMinMax(new Vector3(total.LowerBound.X, total.LowerBound.Y, b.center.z), new Vector3(total.UpperBound.X, total.UpperBound.Y, b.center.z));
                return b;
            }
        }

        public bool OverlapPoint(Vector2 point)
        {
            system.FlushDirty();
            AVec p = new AVec(point.x, point.y);
            for (int i = 0; i < fixtures.Count; i++)
                if (fixtures[i].TestPoint(ref p)) return true;
            return false;
        }

        /// <summary>True while a contact between this collider and <paramref name="other"/> touches.</summary>
        public bool IsTouching(Collider2D other)
        {
            if (other is null) return false;
            for (int i = 0; i < fixtures.Count; i++)
            {
                Fixture f = fixtures[i];
                for (ContactEdge? e = f.Body.ContactList; e is not null; e = e.Next)
                {
                    Contact c = e.Contact;
                    if (!c.IsTouching) continue;
                    if ((c.FixtureA == f && ReferenceEquals(c.FixtureB.Tag, other)) || (c.FixtureB == f && ReferenceEquals(c.FixtureA.Tag, other))) return true;
                }
            }
            return false;
        }

        /// <summary>True while this collider touches any collider on a layer in <paramref name="layerMask"/>.</summary>
        public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers)
        {
            for (int i = 0; i < fixtures.Count; i++)
            {
                Fixture f = fixtures[i];
                for (ContactEdge? e = f.Body.ContactList; e is not null; e = e.Next)
                {
                    Contact c = e.Contact;
                    if (!c.IsTouching) continue;
                    Fixture o = c.FixtureA == f ? c.FixtureB : c.FixtureB == f ? c.FixtureA : null!;
                    if (o is null) continue;
                    if (o.Tag is Collider2D oc && (layerMask & (1 << oc.gameObject.layer)) != 0) return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The distance proxy of child <paramref name="child"/> of fixture <paramref name="index"/>. Aether builds a
        /// new one (with its own vertex list) for every overlap test; ours lives as long as the fixture does.
        /// </summary>
        internal DistanceProxy Proxy(int index, int child)
        {
            while (proxies.Count < fixtures.Count) proxies.Add(null);
            DistanceProxy?[] children = proxies[index] ??= new DistanceProxy?[fixtures[index].Shape.ChildCount];
            if (children[child] is { } cached) return cached;
            var proxy = new DistanceProxy(fixtures[index].Shape, child);
            children[child] = proxy;
            return proxy;
        }

        // ----- shapes (in the collider object's scaled frame, then placed on the body) -----

        /// <summary>Adds the collider's shapes through <paramref name="b"/>; returns without adding any when degenerate.</summary>
        internal abstract void BuildShapes(ref ShapeBuilder b);

        internal abstract void CopyShapeFrom(Collider2D source);

        // ----- engine hooks -----

        internal override void OnAttached()
        {
            system = PhysicsSystem.Current;
            transform.AddPoseListener(this);
            Rigidbody2D? rb = FindBody(null);
            if (rb is not null)
            {
                attached = rb;
                rb.colliders.Add(this);
            }
            else
            {
                CreateOwnStatic();
            }
        }

        internal override void OnHierarchyActivated()
        {
            if (ownStatic is not null)
            {
                SyncOwnStatic();
                ownStatic.Enabled = true;
            }
            MarkDirty(geometry: false);
        }

        internal override void OnHierarchyDeactivated()
        {
            ParkFixtures();
            if (ownStatic is not null) ownStatic.Enabled = false;
        }

        internal override void OnRemoved()
        {
            RemoveFixtures();
            Detach();
            transform.RemovePoseListener(this);
        }

        internal override void OnLayerChanged()
        {
            // Pairs now ignored end before the next solver run; new pairs begin in that step.
            for (int i = 0; i < fixtures.Count; i++) PhysicsSystem.Refilter(fixtures[i]);
        }

        internal override void OnPoseWritten(Transform written, bool scaleChanged)
        {
            if (scaleChanged)
            {
                // Scale writes also come from re-parenting, which may hand the collider to another body.
                Rigidbody2D? rb = FindBody(null);
                if (!ReferenceEquals(rb, attached)) Reattach(rb);
                MarkDirty();
            }
            if (ownStatic is not null)
            {
                SyncOwnStatic();
            }
            else if (attached is not null && !scaleChanged)
            {
                // A write between the body's object and this one changes the shape's place on the body.
                Transform bt = attached.transform;
                if (!ReferenceEquals(written, bt) && written.IsChildOf(bt)) MarkDirty();
            }
        }

        internal override void CopyEngineState(Component source, CloneMap map)
        {
            var s = (Collider2D)source;
            enabledFlag = s.enabledFlag;
            trigger = s.trigger;
            effectorUse = s.effectorUse;
            offsetValue = s.offsetValue;
            material = s.material;
            CopyShapeFrom(s);
            MarkDirty();
        }

        // ----- attachment -----

        /// <summary>The body on this object or the nearest ancestor, skipping <paramref name="except"/>.</summary>
        internal Rigidbody2D? FindBody(Rigidbody2D? except)
        {
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                var comps = t.gameObject.components;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Rigidbody2D rb && !rb.removed && !ReferenceEquals(rb, except)) return rb;
            }
            return null;
        }

        internal void Reattach(Rigidbody2D? rb)
        {
            RemoveFixtures();
            Detach();
            if (rb is not null)
            {
                attached = rb;
                rb.colliders.Add(this);
            }
            else
            {
                CreateOwnStatic();
            }
            MarkDirty();
        }

        /// <summary>Lets go of the body (the collider is about to go).</summary>
        internal void Detach()
        {
            RemoveFixtures();
            if (attached is not null)
            {
                attached.colliders.Remove(this);
                attached = null;
            }
            if (ownStatic is not null)
            {
                system.World.Remove(ownStatic);
                ownStatic = null;
            }
        }

        void CreateOwnStatic()
        {
            Transform t = transform;
            Vector3 p = t.position;
            ownStatic = system.World.CreateBody(new AVec(p.x, p.y), t.angleZ * Mathf.Deg2Rad, BodyType.Static);
            ownStatic.Tag = this;
            ownStatic.Enabled = gameObject.activeInHierarchy;
        }

        void SyncOwnStatic()
        {
            Transform t = transform;
            Vector3 p = t.position;
            AVec ap = new AVec(p.x, p.y);
            float a = t.angleZ * Mathf.Deg2Rad;
            AVec cur = ownStatic!.Position;
            if (cur.X != ap.X || cur.Y != ap.Y || ownStatic.Rotation != a) ownStatic.SetTransform(ref ap, a);
        }

        internal Body? HostBody => attached is not null ? attached.body : ownStatic;

        // ----- fixtures -----

        /// <summary>
        /// The fixtures are built again before the next step. A change that leaves the shapes as they are (switched
        /// on, activated, trigger or material changed) keeps the parked fixtures for reuse.
        /// </summary>
        internal void MarkDirty(bool geometry = true)
        {
            if (geometry) DropParked();
            if (dirty || removed) return;
            dirty = true;
            system.MarkDirty(this);
        }

        internal void RebuildIfDirty()
        {
            if (!dirty) return;
            dirty = false;
            bool wanted = !removed && enabledFlag && gameObject.activeInHierarchy;
            Body? host = HostBody;
            if (parked.Count > 0)
            {
                if (!wanted) return;
                if (ReferenceEquals(host, parkedHost))
                {
                    RestoreParked(host!);
                    return;
                }
                DropParked();
            }
            RemoveFixtures();
            // Off or inactive: the spare fixtures wait for the build that brings the collider back.
            if (!wanted || host is null) return;

            var b = new ShapeBuilder(this, host);
            try
            {
                BuildShapes(ref b);
            }
            catch (Exception e)
            {
                // Aether refuses some shapes (too thin, collinear points): the collider then acts as disabled.
                Log.Warning("Collider shape refused on " + gameObject.Path + ": " + e.Message);
                RemoveFixtures();
            }
            finally
            {
                spare.Clear();
            }
            attached?.MarkMassDirty();
        }

        /// <summary>A fixture of a circle the last rebuild took off, for the new shapes to reuse; null when none.</summary>
        internal Fixture? TakeSpareCircle()
        {
            for (int i = 0; i < spare.Count; i++)
            {
                if (spare[i].Shape is not CircleShape) continue;
                Fixture f = spare[i];
                spare.RemoveAt(i);
                return f;
            }
            return null;
        }

        /// <summary>A fixture of a polygon of <paramref name="points"/> points the last rebuild took off; null when none.</summary>
        internal Fixture? TakeSparePolygon(int points)
        {
            for (int i = 0; i < spare.Count; i++)
            {
                if (spare[i].Shape is not PolygonShape poly || poly.Vertices.Count != points) continue;
                Fixture f = spare[i];
                spare.RemoveAt(i);
                return f;
            }
            return null;
        }

        internal void AddFixture(Fixture f, Body host)
        {
            host.Add(f);
            f.Tag = this;
            f.Friction = Friction;
            f.Restitution = Bounciness;
            fixtures.Add(f);
        }

        internal void AddShape(Shape shape, Body host)
        {
            Fixture f = host.CreateFixture(shape);
            f.Tag = this;
            f.Friction = Friction;
            f.Restitution = Bounciness;
            fixtures.Add(f);
        }

        /// <summary>
        /// Takes the fixtures off the body but keeps them, shapes and proxies, for the collider's return: pooled
        /// effects switch on and off every few steps, and building their shapes again would allocate each time.
        /// </summary>
        void ParkFixtures()
        {
            if (fixtures.Count == 0) return;
            parkedHost = fixtures[0].Body;
            for (int i = 0; i < fixtures.Count; i++)
            {
                Fixture f = fixtures[i];
                f.Body?.Remove(f);
                parked.Add(f);
            }
            fixtures.Clear();
            attached?.MarkMassDirty();
        }

        void RestoreParked(Body host)
        {
            for (int i = 0; i < parked.Count; i++)
            {
                Fixture f = parked[i];
                f.Friction = Friction;
                f.Restitution = Bounciness;
                host.Add(f);
                fixtures.Add(f);
            }
            parked.Clear();
            parkedHost = null;
            attached?.MarkMassDirty();
        }

        void DropParked()
        {
            if (parked.Count == 0) return;
            spare.AddRange(parked);
            parked.Clear();
            parkedHost = null;
            proxies.Clear();
        }

        internal void RemoveFixtures()
        {
            DropParked();
            if (fixtures.Count == 0) return;
            for (int i = 0; i < fixtures.Count; i++)
            {
                Fixture f = fixtures[i];
                // Removing a fixture destroys its contacts, which queues their exits.
                f.Body?.Remove(f);
                spare.Add(f);
            }
            fixtures.Clear();
            proxies.Clear();
            attached?.MarkMassDirty();
        }
    }
}

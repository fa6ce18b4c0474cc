/*
 * Applies continuous forces to the dynamic bodies inside an object's trigger shapes. Attaching
 * registers the effector with the current PhysicsSystem and prepares the callback and random
 * source that Apply relies on. Apply narrows in stages: a bounding-box query fills the shared
 * candidate list through Collect, cheap filters drop unsuitable fixtures, and ShapeOverlap
 * confirms real contact. Push then turns the subclass's Magnitude and ForceOn, plus random
 * variation and drag, into one force and torque for the body.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Internal;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics
{
    /// <summary>
    /// Base of our effectors. Before each step, while enabled and active, an effector pushes every dynamic body that
    /// has a non-trigger collider overlapping one of the effector's shapes (the triggers on its object marked
    /// usedByEffector; an exact shape test) on a layer in <see cref="colliderMask"/>, once per body however many of
    /// its colliders overlap. The force is continuous and acts on the body's centre of mass.
    /// </summary>
    public abstract class Effector2D : Component
    {
        PhysicsSystem system = null!;
        bool enabledFlag = true;
        readonly List<Fixture> candidates = new List<Fixture>(16);
        /// <summary>
        /// Created once in OnAttached and reused, so the queries in Apply do not allocate a
        /// delegate each time.
        /// </summary>
        QueryReportFixtureDelegate collect = null!;
        System.Random variation = null!;

        public bool enabled
        {
            get => enabledFlag;
            set => enabledFlag = value;
        }

        /// <summary>
        /// When false, colliderMask is ignored and layers do not filter anything.
        /// </summary>
        public bool useColliderMask { get; set; } = true;

        /// <summary>Layer bitmask of the colliders this effector acts on.</summary>
        public int colliderMask { get; set; } = Physics2D.AllLayers;

        public float forceVariation { get; set; }
        public float drag { get; set; }
        public float angularDrag { get; set; }

        internal override void OnAttached()
        {
            system = PhysicsSystem.Current;
            collect = Collect;
            // The fixed seed makes each effector draw the same sequence from its attachment on.
            variation = new System.Random(7919);
            system.AddEffector(this);
        }

        internal override void OnRemoved() => system.RemoveEffector(this);

        /// <summary>
        /// Copies settings only; the system, callback and random source come from OnAttached.
        /// </summary>
        internal override void CopyEngineState(Component source, CloneMap map)
        {
            var s = (Effector2D)source;
            enabledFlag = s.enabledFlag;
            useColliderMask = s.useColliderMask;
            colliderMask = s.colliderMask;
            forceVariation = s.forceVariation;
            drag = s.drag;
            angularDrag = s.angularDrag;
            CopySettingsFrom(s);
        }

        internal abstract void CopySettingsFrom(Effector2D source);

        /// <summary>The force on one body; <paramref name="centre"/> is its centre of mass.</summary>
        internal abstract Vector2 ForceOn(Rigidbody2D body, Vector2 centre, float magnitude);

        internal abstract float Magnitude { get; }

        bool Collect(Fixture f)
        {
            candidates.Add(f);
            // Returning true keeps the query going; false would end it at the first fixture.
            return true;
        }

        /// <summary>Pre-step: finds the bodies under the effector's shapes and gives each its force once.</summary>
        internal void Apply(PhysicsSystem physics)
        {
            if (!enabledFlag || removed || !gameObject.activeInHierarchy) return;
            // A body carrying this stamp has already been pushed in this call, so no per-body
            // flags need resetting.
            int stamp = physics.NextEffectorStamp();
            var comps = gameObject.components;
            for (int ci = 0; ci < comps.Count; ci++)
            {
                if (comps[ci] is not Collider2D shape || !shape.usedByEffector || !shape.isTrigger || shape.fixtures.Count == 0) continue;
                var own = shape.fixtures;
                for (int fi = 0; fi < own.Count; fi++)
                {
                    Fixture ef = own[fi];
                    ef.Body.GetTransform(out ATransform exf);
                    for (int child = 0; child < ef.Shape.ChildCount; child++)
                    {
                        ef.Shape.ComputeAABB(out AABB box, ref exf, child);
                        // Collect only appends, so results of the previous child's query must go
                        // first.
                        candidates.Clear();
                        physics.World.QueryAABB(collect, ref box);
                        for (int k = 0; k < candidates.Count; k++)
                        {
                            Fixture other = candidates[k];
                            if (other.Tag is not Collider2D oc || oc.isTrigger) continue;
                            Rigidbody2D? rb = oc.attached;
                            if (rb is null || rb.effectorStamp == stamp || rb.bodyType != RigidbodyType2D.Dynamic || !rb.InWorld) continue;
                            if (ReferenceEquals(other.Body, ef.Body)) continue;
                            // Layer 3 gives bit 8: a mask of 12 lets it through, a mask of 4 skips
                            // it.
                            if (useColliderMask && (colliderMask & (1 << oc.gameObject.layer)) == 0) continue;
                            // ShapeOverlap addresses a fixture by its index within its collider,
                            // so one that its collider does not list is skipped.
                            int oi = oc.fixtures.IndexOf(other);
                            if (oi < 0) continue;
                            other.Body.GetTransform(out ATransform oxf);
                            bool overlap = false;
                            for (int oc2 = 0; oc2 < other.Shape.ChildCount && !overlap; oc2++)
                                overlap = ShapeOverlap.Test(shape, fi, child, ref exf, oc, oi, oc2, ref oxf);
                            if (!overlap) continue;
                            // Stamped only after a confirmed overlap, so a near miss by one
                            // collider does not rule out the body's others.
                            rb.effectorStamp = stamp;
                            Push(rb, other.Body);
                        }
                    }
                }
            }
            candidates.Clear();
        }

        void Push(Rigidbody2D rb, Body body)
        {
            AVec c = body.WorldCenter;
            var centre = new Vector2(c.X, c.Y);
            float magnitude = Magnitude;
            // The random factor lies in [-1, 1): with magnitude 10 and variation 2, a draw of 0.75
            // gives 10 + 0.5 * 2 = 11.
            if (forceVariation != 0f) magnitude += (float)(variation.NextDouble() * 2.0 - 1.0) * forceVariation;
            Vector2 f = ForceOn(rb, centre, magnitude);
            float t = 0f;
            if (drag > 0f)
            {
                AVec v = body.LinearVelocity;
                // Scaling by mass makes the slowdown independent of it: drag 2, speed 3 and mass 4
                // give a force of -24, an acceleration of -6.
                f -= new Vector2(v.X, v.Y) * (drag * rb.mass);
            }
            // Inertia plays the part of mass here, so equal spins slow at equal rates.
            if (angularDrag > 0f) t -= body.AngularVelocity * angularDrag * rb.inertia;
            rb.AddEffectorForce(f, t);
            rb.WakeUp();
        }
    }
}

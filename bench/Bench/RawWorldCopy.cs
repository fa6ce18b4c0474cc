/*
 * Rebuilds a running physics world as a separate Aether world in two passes. Bodies and their
 * fixtures come first, each source body being mapped to its copy; joints follow, because they need
 * that map to find both ends. The layer rules are turned into one category mask per layer before
 * any fixture is made. The two counting methods take a world and give the size of its load,
 * leaving out disabled bodies.
 */
using System.Collections.Generic;
using Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Bench
{
    /// <summary>
    /// A copy of our physics world as plain Aether: the same bodies in their present state, the same shapes, masses,
    /// flags and joints, with our layer matrix written as Aether's own collision categories. Stepping it shows what
    /// Aether alone costs on the bodies a match holds at that moment.
    /// </summary>
    internal static class RawWorldCopy
    {
        /// <summary>
        /// A skippedJoints above zero means the copy is less constrained than the source, so their
        /// step costs are not quite like for like.
        /// </summary>
        public static World Copy(PhysicsSystem physics, out int skippedJoints)
        {
            World source = physics.World;
            var world = new World(source.Gravity);
            var map = new Dictionary<Body, Body>(source.BodyList.Count);
            // One mask per layer, with bit b set when the layer collides with layer b: colliding
            // with layers 0 and 5 gives 1 | 32 = 33.
            var masks = new Category[32];
            for (int a = 0; a < 32; a++)
                for (int b = 0; b < 32; b++)
                    if (physics.LayersCollide(a, b)) masks[a] |= (Category)(1 << b);

            foreach (Body s in source.BodyList)
            {
                Body b = world.CreateBody(s.Position, s.Rotation, s.BodyType);
                b.Enabled = s.Enabled;
                b.FixedRotation = s.FixedRotation;
                b.IsBullet = s.IsBullet;
                b.IgnoreCCD = s.IgnoreCCD;
                b.IgnoreGravity = s.IgnoreGravity;
                b.SleepingAllowed = s.SleepingAllowed;
                b.LinearDamping = s.LinearDamping;
                b.AngularDamping = s.AngularDamping;
                foreach (Fixture f in s.FixtureList)
                {
                    // Cloned so that the fixture is not built on the source world's own shape
                    // object.
                    Fixture c = b.CreateFixture(f.Shape.Clone());
                    c.Friction = f.Friction;
                    c.Restitution = f.Restitution;
                    c.IsSensor = f.IsSensor;
                    c.CollisionGroup = f.CollisionGroup;
                    // A fixture whose tag is no Collider2D counts as layer 0. The & 31 keeps the
                    // index inside masks and the shift below within 32 bits.
                    int layer = f.Tag is Collider2D col ? col.gameObject.layer & 31 : 0;
                    c.CollisionCategories = (Category)(1 << layer);
                    c.CollidesWith = masks[layer];
                }
                // Must follow the fixtures, since adding them makes Aether recompute mass from
                // shape densities. Inertia goes last: it is given about the body's origin, and its
                // setter uses the mass and centre already set.
                if (s.BodyType == BodyType.Dynamic)
                {
                    b.Mass = s.Mass;
                    b.LocalCenter = s.LocalCenter;
                    b.Inertia = s.Inertia;
                }
                // Velocities come before Awake because a non-zero velocity wakes a body; set the
                // other way round, a sleeping body could start awake.
                b.LinearVelocity = s.LinearVelocity;
                b.AngularVelocity = s.AngularVelocity;
                b.Awake = s.Awake;
                map[s] = b;
            }

            skippedJoints = 0;
            foreach (Joint j in source.JointList)
            {
                // A joint with no second body, or with an end outside the map, is counted and left
                // out.
                if (!map.TryGetValue(j.BodyA, out Body? a) || j.BodyB is null || !map.TryGetValue(j.BodyB, out Body? bb))
                {
                    skippedJoints++;
                    continue;
                }
                // The false argument marks the anchors as local to each body, which is how they
                // are read from the source. Reference angles and lengths are copied too, so a
                // joint keeps its rest pose instead of taking the pose of the moment. A joint type
                // not listed gives null and is counted as skipped.
                Joint? copy = j switch
                {
                    RevoluteJoint r => new RevoluteJoint(a, bb, r.LocalAnchorA, r.LocalAnchorB, false)
                    {
                        ReferenceAngle = r.ReferenceAngle,
                        LimitEnabled = r.LimitEnabled,
                        LowerLimit = r.LowerLimit,
                        UpperLimit = r.UpperLimit,
                        MotorEnabled = r.MotorEnabled,
                        MotorSpeed = r.MotorSpeed,
                        MaxMotorTorque = r.MaxMotorTorque,
                    },
                    WeldJoint w => new WeldJoint(a, bb, w.LocalAnchorA, w.LocalAnchorB, false)
                    {
                        ReferenceAngle = w.ReferenceAngle,
                        FrequencyHz = w.FrequencyHz,
                        DampingRatio = w.DampingRatio,
                    },
                    RopeJoint rope => new RopeJoint(a, bb, rope.LocalAnchorA, rope.LocalAnchorB, false) { MaxLength = rope.MaxLength },
                    DistanceJoint d => new DistanceJoint(a, bb, d.LocalAnchorA, d.LocalAnchorB, false)
                    {
                        Length = d.Length,
                        Frequency = d.Frequency,
                        DampingRatio = d.DampingRatio,
                    },
                    _ => null,
                };
                if (copy is null)
                {
                    skippedJoints++;
                    continue;
                }
                copy.CollideConnected = j.CollideConnected;
                copy.Enabled = j.Enabled;
                world.Add(copy);
            }
            return world;
        }

        public static int Fixtures(World world)
        {
            int n = 0;
            foreach (Body b in world.BodyList)
                if (b.Enabled) n += b.FixtureList.Count;
            return n;
        }

        /// <summary>
        /// Sleeping bodies count too; static and kinematic ones do not.
        /// </summary>
        public static int Bodies(World world)
        {
            int n = 0;
            foreach (Body b in world.BodyList)
                if (b.Enabled && b.BodyType == BodyType.Dynamic) n++;
            return n;
        }
    }
}

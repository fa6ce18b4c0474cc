/*
 * Tests a linked pair of portals, A at the origin and B 20 units to the right, so the x position
 * alone tells on which side a body is. Portals builds the pair and Fighter a hinged chain of three
 * bodies; the tests send these or single marked objects into A and watch the public counters.
 * TimeUndoRotation above zero means that a fighter's passage is under way, and TimeRecup is the
 * wait before a portal takes something again. Both count in steps, so the checks depend on exactly
 * how many steps have run.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Arenas
{
    public sealed class PortalTests
    {
        /// <summary>
        /// Only portal A gets a closed sign and a damage zone, so B has no counterpart here. The
        /// fields are filled in by Portals right after construction, which is why they start as
        /// null with the warning silenced.
        /// </summary>
        sealed class Pair
        {
            public Portal A = null!, B = null!;
            public GameObject SignA = null!;
            public ColisionAera Zone = null!;
        }

        /// <summary>
        /// The default lifetime of a million steps keeps the portals from closing during a test;
        /// only the test of the closing passes a short one.
        /// </summary>
        static Pair Portals(ComponentFixture fx, int lifetime = 1_000_000)
        {
            var p = new Pair();
            GameObject a = Make("PortalA", new Vector2(0f, 0f)), b = Make("PortalB", new Vector2(20f, 0f));
            p.A = a.GetComponent<Portal>()!;
            p.B = b.GetComponent<Portal>()!;
            // The link has to be set in both directions, because B sends things back to A just as
            // A sends them to B.
            p.A.AutrePortal = b;
            p.B.AutrePortal = a;
            p.A.timeToDesactive = p.B.timeToDesactive = lifetime;
            p.SignA = new GameObject("ClosedSign");
            p.A.PortalFermer = p.SignA;
            p.Zone = a.AddComponent<ColisionAera>();
            p.A.DegatZone = p.Zone;
            return p;
        }

        static GameObject Make(string name, Vector2 at)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(at.x, at.y, 0f);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = 1f;
            // As a trigger the circle reports what enters without pushing it away, so bodies can
            // reach the portal's centre.
            circle.isTrigger = true;
            go.AddComponent<Portal>();
            return go;
        }

        /// <summary>Three bodies on the blue body layer under one root, hinged together: enough of a fighter for a portal.</summary>
        static (GameObject root, List<Rigidbody2D> bodies, List<Collider2D> colliders) Fighter(Vector2 at)
        {
            var root = new GameObject("Fighter");
            var bodies = new List<Rigidbody2D>();
            var colliders = new List<Collider2D>();
            for (int i = 0; i < 3; i++)
            {
                var part = new GameObject("Part" + i) { layer = Layers.BlueBody };
                part.transform.SetParent(root.transform, false);
                // Parts sit 0.6 apart with a radius of 0.25, which leaves 0.1 between neighbours,
                // so they do not start out overlapping.
                part.transform.position = new Vector3(at.x + i * 0.6f, at.y, 0f);
                var rb = part.AddComponent<Rigidbody2D>();
                var c = part.AddComponent<CircleCollider2D>();
                c.radius = 0.25f;
                bodies.Add(rb);
                colliders.Add(c);
                if (i > 0)
                {
                    // The joint goes to the part before, so the first part has none and the three
                    // form a chain.
                    var hinge = part.AddComponent<HingeJoint2D>();
                    hinge.connectedBody = bodies[i - 1];
                }
            }
            return (root, bodies, colliders);
        }

        [Fact]
        public void A_fighter_comes_out_of_the_twin_gets_its_colliders_back_on_the_ninth_step_and_cannot_go_straight_back()
        {
            using var fx = new ComponentFixture();
            Pair p = Portals(fx);
            var (_, bodies, colliders) = Fighter(new Vector2(-6f, 0f));
            // Giving all parts the same velocity keeps the hinges from pulling. At 40 units a
            // second the chain moves 0.8 units a step and reaches A well within the 60 steps
            // allowed.
            foreach (Rigidbody2D b in bodies) b.velocity = new Vector2(40f, 0f);
            Assert.True(fx.Host.RunUntil(() => p.A.TimeUndoRotation > 0, 60));
            // All three bodies arrive at the twin's centre, without their spacing of 0.6. Their
            // colliders would overlap there, which is what keeping them off for the next steps
            // prevents.
            Assert.All(bodies, b => Assert.Equal(20f, b.position.x, 1));
            Assert.All(colliders, c => Assert.False(c.enabled));
            Assert.Equal(Portal.FighterRecovery, p.B.TimeRecup);
            fx.Steps(8);
            Assert.All(colliders, c => Assert.False(c.enabled));
            fx.Steps(1);                                         // the ninth step after the entry
            Assert.All(colliders, c => Assert.True(c.enabled));
            Assert.All(bodies, b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
            // Still on the exit portal, it is not sent back before the 50 steps are over.
            int recup = p.B.TimeRecup;
            // The wait is still running on both portals and has the same value, so neither side
            // takes the fighter before the other.
            Assert.InRange(recup, 1, Portal.FighterRecovery);
            Assert.Equal(p.A.TimeRecup, recup);
            // That makes 29 steps since the entry, still fewer than 50, so the fighter must remain
            // on B's side.
            fx.Steps(20);
            Assert.All(bodies, b => Assert.True(b.position.x > 15f));
        }

        /// <summary>
        /// The chain starts centred above the portal, at x -0.6, 0 and 0.6, and falls in at 30
        /// units a second. Nearly all of that speed must be gone at the exit.
        /// </summary>
        [Fact]
        public void A_fast_fall_arrives_at_rest()
        {
            using var fx = new ComponentFixture();
            Pair p = Portals(fx);
            var (_, bodies, _) = Fighter(new Vector2(-0.6f, 3f));
            foreach (Rigidbody2D b in bodies) b.velocity = new Vector2(0f, -30f);
            Assert.True(fx.Host.RunUntil(() => p.A.TimeUndoRotation > 0, 60));
            Assert.All(bodies, b => Assert.True(b.velocity.magnitude < 1f));
        }

        [Fact]
        public void A_thrown_object_may_re_enter_the_entry_at_once_but_the_exit_only_after_15_steps()
        {
            using var fx = new ComponentFixture();
            Pair p = Portals(fx);
            Rigidbody2D axe = ComponentFixture.Ball("Axe", new Vector2(-4f, 0f), layer: Layers.Weapon);
            // An object needs this marker to pass, whereas the fighter's bodies pass without one.
            axe.gameObject.AddComponent<teleportable>();
            axe.velocity = new Vector2(30f, 0f);
            Assert.True(fx.Host.RunUntil(() => axe.position.x > 10f, 60));
            // The run stops as soon as the axe is past the midpoint, so B still holds its full
            // wait. A has none, and its passage counter stays at zero because an object does not
            // go through the fighter's collider handling.
            Assert.Equal(Portal.ObjectRecovery, p.B.TimeRecup);
            Assert.Equal(0, p.A.TimeRecup);
            Assert.Equal(0, p.A.TimeUndoRotation);
            // A disabled marker keeps an object out.
            Rigidbody2D held = ComponentFixture.Ball("Held", new Vector2(-4f, 3f), layer: Layers.Weapon);
            held.gameObject.AddComponent<teleportable>().enabled = false;
            held.velocity = new Vector2(0f, 0f);
            // The ball is made outside the circle, at height 3, and moved to A's centre only after
            // its marker is off. A's wait is zero at this point, so the marker is the only thing
            // that can keep it out.
            held.position = new Vector2(0f, 0f);
            fx.Steps(3);
            Assert.True(held.position.x < 5f);
        }

        [Fact]
        public void With_the_twin_hidden_entries_are_ignored_the_sign_shows_and_the_zone_is_harmless()
        {
            using var fx = new ComponentFixture();
            Pair p = Portals(fx);
            // One step with both portals open gives the starting values, so the changes after B is
            // hidden can be put down to the twin.
            fx.Steps(1);
            Assert.False(p.SignA.activeSelf);
            Assert.Equal(Portal.OpenDamage, p.Zone.DAMAGE, 4);
            p.B.gameObject.SetActive(false);
            fx.Steps(1);
            Assert.True(p.SignA.activeSelf);
            Assert.Equal(0f, p.Zone.DAMAGE);
            // The three parts start at -0.6, 0 and 0.6, inside A's radius of 1, so they touch the
            // portal without having to move.
            var (_, bodies, _) = Fighter(new Vector2(-0.6f, 0f));
            fx.Steps(5);
            Assert.All(bodies, b => Assert.True(b.position.x < 5f));
        }

        [Fact]
        public void A_portal_hidden_during_a_passage_gives_the_fighter_back_its_colliders()
        {
            using var fx = new ComponentFixture();
            Pair p = Portals(fx);
            var (_, bodies, colliders) = Fighter(new Vector2(-6f, 0f));
            foreach (Rigidbody2D b in bodies) b.velocity = new Vector2(40f, 0f);
            Assert.True(fx.Host.RunUntil(() => p.A.TimeUndoRotation > 0, 60));
            p.A.gameObject.SetActive(false);
            // No step runs between hiding and checking, so the restoring has to happen in the
            // deactivation itself. A hidden portal could not be relied on to count its passage
            // down.
            Assert.All(colliders, c => Assert.True(c.enabled));
            Assert.All(bodies, b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
        }

        [Fact]
        public void A_portal_closes_at_the_end_of_its_life_but_not_in_the_middle_of_a_passage()
        {
            using var fx = new ComponentFixture();
            Pair p = Portals(fx, lifetime: 30);
            var (_, bodies, _) = Fighter(new Vector2(-3f, 0f));
            foreach (Rigidbody2D b in bodies) b.velocity = new Vector2(10f, 0f);
            // The fighter enters around step 10; the close at step 30 waits for nothing then.
            fx.Steps(29);
            Assert.True(p.A.gameObject.activeSelf);
            // The 30th step closes the portal; the check before it shows that 29 steps are not
            // enough.
            fx.Steps(1);
            Assert.False(p.A.gameObject.activeSelf);
            // Shown again, a passage under way when its lifetime runs out only delays the close.
            p.A.gameObject.SetActive(true);
            // From 28 the lifetime of 30 would run out on the second step. The passage counter of
            // 5 holds the portal open past the third, and it closes within the four steps after
            // that, once the passage is over.
            p.A.time = 28;
            p.A.TimeUndoRotation = 5;
            fx.Steps(3);
            Assert.True(p.A.gameObject.activeSelf);
            fx.Steps(4);
            Assert.False(p.A.gameObject.activeSelf);
        }
    }
}

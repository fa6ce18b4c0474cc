/*
 * Runs effect components one physics step at a time in a ComponentFixture and checks the step at
 * which each one fades, vanishes, grows or repaints. A test wires the component's public fields by
 * hand, steps the world and reads the resulting state. Contacts are made by writing a body's
 * position onto a box and taking one step, which lets the physics report the overlap. Several
 * tests also switch an object off, and some on again, to check that its counters and sizes start
 * anew.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Templates
{
    public class EffectComponentTests
    {
        [Fact]
        public void JoystickFollow_fades_from_step_131_and_dies_on_its_second_weapon_contact()
        {
            using var fx = new ComponentFixture();
            var owner = new GameObject("Owner").AddComponent<PlayerDirection>();
            owner.dirPower = new Vector2(0f, 1f);
            Rigidbody2D rb = ComponentFixture.Ball("Shot", Vector2.zero);
            var effect = rb.gameObject.AddComponent<Effect>();
            effect.playDir = owner;
            var sprite = rb.gameObject.AddComponent<SpriteRenderer>();
            var jf = rb.gameObject.AddComponent<JoystickFollow>();
            jf.effData = effect;
            jf.rb = rb;
            jf.sprite = sprite;
            fx.Steps(2);
            // Pushed along the owner's stick and turned to its flight.
            Assert.True(rb.velocity.y > 0f);
            Assert.Equal(90f, rb.transform.eulerAngles.z, 1);
            // Two steps are done already, so this ends at step 130, the last one at full alpha.
            fx.Steps(128);
            Assert.Equal(1f, sprite.color.a);
            fx.Steps(1);
            Assert.Equal(0.98f, sprite.color.a, 4);
            // Alpha falls by 0.02 a step, so 50 fades use it up by step 180; the further steps
            // check that it rests at exactly 0.
            fx.Steps(50);
            Assert.True(sprite.color.a < 0.001f);
            fx.Steps(5);
            Assert.Equal(0f, sprite.color.a);

            // Two passes through a weapon part: the first is survived, the second switches it off.
            GameObject blade = ComponentFixture.Box("Blade", new Vector2(0f, -100f), Tags.Weapon);
            // The ball is moved away for a step after each hit, so the overlap ends and the next
            // visit counts as a new contact.
            for (int hit = 1; hit <= 2; hit++)
            {
                rb.position = new Vector2(0f, -100f);
                fx.Steps(1);
                Assert.Equal(hit == 1, rb.gameObject.activeSelf);
                rb.position = ComponentFixture.Far;
                fx.Steps(1);
            }
            // Switched on again it starts anew.
            rb.gameObject.SetActive(true);
            // Both hits had been used up and the alpha was 0, so these values show that switching
            // on restores them.
            Assert.Equal((2, 1f, 10f), (jf.hp, sprite.color.a, jf.speed));
            Assert.True(blade.activeSelf);
        }

        /// <summary>
        /// Steps are counted after the contact step: a weapon contact ends the smoke on the 3rd,
        /// another contact on the 4th, and InstantDestroy on the 1st.
        /// </summary>
        [Theory]
        [InlineData("Weapon", false, 3)]
        [InlineData("", false, 4)]
        [InlineData("Weapon", true, 1)]
        public void apparitionEffect_vanishes_its_steps_after_a_contact(string tag, bool instant, int steps)
        {
            using var fx = new ComponentFixture();
            Rigidbody2D rb = ComponentFixture.Ball("Smoke", ComponentFixture.Far);
            // The ball is off while it is wired, so the component first becomes active with its
            // explosion and InstantDestroy set.
            rb.gameObject.SetActive(false);
            var explosion = new GameObject("Explosion").AddComponent<ParticleSystem>();
            explosion.gameObject.SetActive(false);
            explosion.transform.SetParent(rb.transform);
            var ae = rb.gameObject.AddComponent<apparitionEffect>();
            ae.shootExplosion = explosion;
            ae.InstantDestroy = instant;
            rb.gameObject.SetActive(true);
            ComponentFixture.Box("Other", new Vector2(0f, 5f), tag);
            fx.Steps(3);
            // The explosion must leave its parent, or switching the smoke off would hide it as
            // well.
            Assert.Null(explosion.transform.parent);

            rb.position = new Vector2(0f, 5f);
            fx.Steps(1);
            // The smoke must last steps - 1 steps; with steps at 1 the loop body does not run and
            // only the step below it counts.
            for (int s = 1; s < steps; s++)
            {
                fx.Steps(1);
                Assert.True(rb.gameObject.activeSelf, "still there after " + s + " steps");
            }
            fx.Steps(1);
            Assert.False(rb.gameObject.activeSelf);
            Assert.True(explosion.gameObject.activeSelf);
            Assert.Equal(new Vector3(2f, 2f, 1f), explosion.transform.localScale);
            Assert.Equal(0f, explosion.transform.position.x, 3);
        }

        [Fact]
        public void fumigeneApp_with_xTimeShot_goes_at_once_on_the_ground()
        {
            using var fx = new ComponentFixture();
            Rigidbody2D rb = ComponentFixture.Ball("Smoke", ComponentFixture.Far);
            var fa = rb.gameObject.AddComponent<fumigeneApp>();
            fa.xTimeShot = true;
            ComponentFixture.Box("Floor", Vector2.zero, Tags.Ground);
            fx.Steps(2);
            rb.position = Vector2.zero;
            fx.Steps(1);
            Assert.False(rb.gameObject.activeSelf);
        }

        [Fact]
        public void appTimeOrCol_hands_over_on_the_30th_step_or_at_a_contact()
        {
            using var fx = new ComponentFixture();
            var next = new GameObject("Next");
            next.SetActive(false);
            Rigidbody2D rb = ComponentFixture.Ball("Spark", new Vector2(3f, 4f));
            var a = rb.gameObject.AddComponent<appTimeOrCol>();
            a.ObjectApparaitre = next;
            fx.Steps(29);
            Assert.True(rb.gameObject.activeSelf);
            fx.Steps(1);
            Assert.False(rb.gameObject.activeSelf);
            Assert.True(next.activeSelf);
            Assert.Equal(3f, next.transform.position.x, 3);
            // The counter is back at 0 after the hand-over, so the next use gets its full 30
            // steps.
            Assert.Equal(0, a.time);

            // Switched on again, a contact hands over before the count.
            next.SetActive(false);
            ComponentFixture.Box("Wall", new Vector2(20f, 0f), "");
            rb.gameObject.SetActive(true);
            fx.Steps(5);
            rb.position = new Vector2(20f, 0f);
            fx.Steps(1);
            Assert.False(rb.gameObject.activeSelf);
            Assert.True(next.activeSelf);
        }

        [Fact]
        public void expandT_grows_faster_each_step_and_is_reset_when_switched_off()
        {
            using var fx = new ComponentFixture();
            var go = new GameObject("Blast");
            var e = go.AddComponent<expandT>();
            e.grow = 0.02f;
            fx.Steps(4);
            // Rates 0.01, 0.02, 0.03, 0.04.
            Assert.Equal(1.1f, go.transform.localScale.x, 4);
            // The reset happens on switching off, so both values are read while the object is
            // inactive.
            go.SetActive(false);
            Assert.Equal(Vector3.one, go.transform.localScale);
            Assert.Equal(0f, e.growRate);
        }

        [Fact]
        public void textureChange_repaints_from_one_second_every_two_seconds()
        {
            using var fx = new ComponentFixture();
            var texture = new Texture2D(3, 4);
            new GameObject("Screen").AddComponent<textureChange>().texture = texture;
            int v0 = texture.version;
            // At 50 steps a second the repaints fall near steps 50 and 150. The checks look at 48,
            // 52, 145 and 153, which leaves a few steps of slack on either side.
            fx.Steps(48);
            Assert.Equal(v0, texture.version);
            fx.Steps(4);
            int v1 = texture.version;
            Assert.NotEqual(v0, v1);
            Color first = texture.GetPixel(0, 0);
            Assert.InRange(first.r, 0f, 0.3f);
            Assert.InRange(first.g, 0.3f, 1f);
            Assert.InRange(first.b, 0.6f, 1f);
            // The alpha counts the pixels painted so far.
            Assert.Equal(1f, first.a);
            // The painting goes through the four pixels of column 0 before column 1, so (0, 1) is
            // the 2nd and (1, 0) the 5th. These alphas lie above 1, so they must be stored
            // unclamped.
            Assert.Equal(2f, texture.GetPixel(0, 1).a);
            Assert.Equal(5f, texture.GetPixel(1, 0).a);
            fx.Steps(93);
            Assert.Equal(v1, texture.version);
            fx.Steps(8);
            Assert.NotEqual(v1, texture.version);
        }

        [Fact]
        public void apQueue_hangs_from_the_move_body_and_its_points_trail_behind()
        {
            using var fx = new ComponentFixture();
            var root = new GameObject("Fighter");
            var pd = root.AddComponent<PlayerDirection>();
            var body = new GameObject("Torso");
            body.transform.SetParent(root.transform);
            body.transform.position = new Vector3(2f, 1f, 0f);
            pd.AvanceCorps = body.AddComponent<Rigidbody2D>();
            // Kinematic keeps the torso at (2, 1), so the tail's root has a known place.
            pd.AvanceCorps.bodyType = RigidbodyType2D.Kinematic;
            var tail = new GameObject("Tail");
            tail.transform.SetParent(root.transform);
            var line = tail.AddComponent<LineRenderer>();
            var q = tail.AddComponent<apQueue>();
            q.lenght = 5;
            q.lineRend = line;
            q.targetDir = tail.transform;
            q.targetDist = 0.5f;
            fx.Steps(1);
            Assert.Same(body.transform, tail.transform.parent);
            Assert.Equal(5, line.positionCount);

            // Moving: the tail turns with the stick and its points settle one spacing apart along its up direction.
            pd.direction = new Vector2(1f, 0f);
            fx.Steps(200);
            Vector3 p0 = line.GetPosition(0), p4 = line.GetPosition(4);
            Assert.Equal(2f, p0.x, 3);
            float dist = Vector3.Distance(p0, p4);
            // Five points make four gaps of 0.5, so the line is about 2 long.
            Assert.InRange(dist, 1.9f, 2.1f);
            Vector3 along = (p4 - p0) / dist;
            Vector3 up = tail.transform.up;
            // Both are unit vectors, so a dot product above 0.95 keeps them within about 18
            // degrees.
            Assert.True(along.x * up.x + along.y * up.y > 0.95f);
        }
    }
}

/*
 * Checks small fighter, arena and effect pieces by stepping a WeaponWorld and comparing the step
 * on which each one acts. Lying builds a figure resting on a floor for the securl tests, and
 * Returning builds a part flying back to its owner for the Follow tests; the other tests assemble
 * their few objects inline. Where contact decides the moment, the test loops until the state
 * changes, with a step limit, and accepts a small range. Where the component counts steps by
 * itself, the exact step is checked.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Weapons;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;
using Xunit;

namespace Game.Tests.Arenas
{
    public class SmallPieceTests
    {
        // ----- securl -----

        /// <summary>A figure of a torso lying on the ground and a shield part with its own lifetime, under gravity.</summary>
        static (securl lift, Rigidbody2D torso, Collider2D shield, PlayerDirection pd) Lying(WeaponWorld w, int startBeg)
        {
            // The figure needs gravity to keep resting on the floor, since the lift depends on
            // steps spent in contact.
            Physics2D.gravity = new Vector2(0f, -9.81f);
            // A box 2 high centred at y = -1 has its top at y = 0, so the torso circle of radius
            // 0.3, placed at y = 0.3, begins just touching it.
            Templates.ComponentFixture.Box("Floor", new Vector2(0f, -1f), Tags.Ground, trigger: false, layer: Layers.Ground).GetComponent<BoxCollider2D>()!.size = new Vector2(20f, 2f);
            var root = new GameObject("Fighter");
            var pd = root.AddComponent<PlayerDirection>();
            pd.enabled = false;
            Rigidbody2D torso = WeaponWorld.Body("Torso", Tags.Limb, Layers.BlueBody);
            torso.gravityScale = 1f;
            torso.transform.SetParent(root.transform, false);
            torso.position = new Vector2(0f, 0.3f);
            torso.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            var lift = torso.gameObject.AddComponent<securl>();
            lift.player = root;
            lift.playdir = pd;
            // A start value of 100 puts the figure past its opening period, where about 150 steps
            // of lying are needed; 0 starts it inside that period, where little more than 10 are
            // enough.
            lift.beg = startBeg;
            Rigidbody2D shield = WeaponWorld.Body("Shield", Tags.Weapon, Layers.Weapon);
            shield.transform.SetParent(root.transform, false);
            shield.position = new Vector2(5f, 5f);
            // The lifetime marks the shield as a part that the lift must leave alone, and is long
            // enough not to run out during the tests.
            shield.gameObject.AddComponent<DestroyInTime>().timeToDesactive = 100000;
            var shieldCol = shield.gameObject.AddComponent<CircleCollider2D>();
            return (lift, torso, shieldCol, pd);
        }

        [Fact]
        public void A_fighter_lying_about_150_steps_is_lifted_6_with_its_colliders_off_for_one_step()
        {
            using var w = new WeaponWorld();
            var (lift, torso, shield, _) = Lying(w, 100);
            Collider2D body = torso.GetComponent<Collider2D>()!;
            int step = 0;
            float y = torso.position.y;
            while (!lift.correct && step < 300)
            {
                // The height is taken before each step, so when the loop ends y is the height just
                // before the lift and not the one after it.
                y = torso.position.y;
                w.Steps(1);
                step++;
            }
            // A range is used because the exact step depends on how the contact with the floor
            // settles.
            Assert.InRange(step, 145, 160);
            Assert.Equal(y + securl.Lift, torso.position.y, 1);
            Assert.False(body.enabled);
            // The shield is under the same root, yet it keeps its collider and its place: a part
            // with its own lifetime is neither switched off nor moved.
            Assert.True(shield.enabled);
            Assert.Equal(new Vector2(5f, 5f), shield.attachedRigidbody!.position);
            // One step later the collider is back on and the contact count is 0, so a new lift
            // needs a full new count.
            w.Steps(1);
            Assert.True(body.enabled);
            Assert.False(lift.correct);
            Assert.Equal(0, lift.num);
        }

        [Fact]
        public void In_the_first_second_more_than_10_contact_steps_lift_the_fighter()
        {
            using var w = new WeaponWorld();
            var (lift, _, _, _) = Lying(w, 0);
            int step = 0;
            while (!lift.correct && step < 60) { w.Steps(1); step++; }
            Assert.InRange(step, 10, 16);
            // At most 16 steps have run, so beg cannot have reached 100 by counting one per step;
            // once lifted, the figure is out of its opening period.
            Assert.Equal(100, lift.beg);
        }

        [Fact]
        public void A_fighter_steering_down_is_never_lifted()
        {
            using var w = new WeaponWorld();
            var (lift, torso, _, pd) = Lying(w, 0);
            pd.GoDown = true;
            // 400 steps is far beyond both thresholds. The count stays at 0 while GoDown is set,
            // so contact does not build up to a later lift.
            w.Steps(400);
            Assert.False(lift.correct);
            Assert.Equal(0, lift.num);
            Assert.True(torso.position.y < 1f);
        }

        [Fact]
        public void Every_fighter_carries_the_lift_on_its_torso_for_its_whole_figure()
        {
            using var w = new WeaponWorld();
            PlayerDirection pd = Engine.Core.Object.Instantiate(new StickmanTemplate(0));
            securl lift = pd.corpsR!.GetComponent<securl>()!;
            // The lift sits on the torso but must point to the root object, because it moves and
            // switches off parts of the whole figure.
            Assert.Same(pd.gameObject, lift.player);
            Assert.Same(pd, lift.playdir);
            Assert.Equal("Torso", lift.gameObject.name);
        }

        // ----- bumper, shrinking block, lifetime -----

        [Theory]
        [InlineData(Tags.Ground, true)]
        [InlineData(Tags.Wall, true)]
        [InlineData("", false)]
        public void A_bumper_kicks_back_only_ground_and_wall_pieces_and_fades_by_0_05_a_step(string tag, bool kicked)
        {
            using var w = new WeaponWorld();
            GameObject pad = Templates.ComponentFixture.Box("Bumper", Vector2.zero, Tags.Wall, trigger: false, layer: Layers.Ground);
            var sr = pad.AddComponent<SpriteRenderer>();
            var bump = pad.AddComponent<blockrepul>();
            Rigidbody2D crate = WeaponWorld.Body("Crate", tag, Layers.Loose);
            crate.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            crate.position = new Vector2(2.2f, 0f);
            crate.velocity = new Vector2(-3f, 0f);
            // Stops on the step of the touch itself, while the intensity is still at its full 1
            // and has not begun to fade.
            for (int i = 0; i < 30 && bump.colorIntensity == 0f; i++) w.Steps(1);
            Assert.Equal(1f, bump.colorIntensity);
            Assert.Equal(new Color(0f, 1f, 0f, 1f), sr.color);
            if (kicked) Assert.Equal(blockrepul.KickSpeed, crate.velocity.x, 1);
            else Assert.True(crate.velocity.x < 3f);
            w.Steps(1);
            Assert.Equal(0.95f, bump.colorIntensity, 4);
            Assert.Equal(0.95f, sr.color.g, 4);
            w.Steps(40);
            // The fade stops near the bottom instead of reaching 0. From 1, steps of 0.05 arrive
            // at 0.1 after 18 steps, and the range allows for rounding that lets one more step
            // through; 41 unchecked steps would have gone below 0.
            Assert.True(bump.colorIntensity <= 0.1f && bump.colorIntensity > 0.05f);
        }

        [Fact]
        public void A_shrinking_block_hides_about_272_steps_after_its_first_touch_and_a_second_touch_does_not_restart_it()
        {
            using var w = new WeaponWorld();
            var block = new GameObject("Block") { layer = Layers.Ground, tag = Tags.Ground };
            block.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.25f);
            var shrink = block.AddComponent<chutebloc>();
            Rigidbody2D foot = WeaponWorld.Body("Foot", Tags.SmallLimb, Layers.BlueBody);
            foot.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
            foot.position = new Vector2(0f, 1f);
            foot.velocity = new Vector2(0f, -5f);
            int steps = 0;
            // A time of 0 means not yet touched; the first touch sets it to StartSize, and it
            // shrinks from there.
            while (shrink.time == 0f && steps < 40) { w.Steps(1); steps++; }
            Assert.Equal(chutebloc.StartSize, shrink.time);
            w.Steps(50);
            float midway = shrink.time;
            // Drops the foot again at a higher speed to bring about a second touch within the next
            // 10 steps.
            foot.position = new Vector2(0f, 3f);
            foot.velocity = new Vector2(0f, -20f);
            w.Steps(10);
            // Exactly 10 steps of shrinking are missing, so the second touch neither reset the
            // time nor sped it up.
            Assert.Equal(midway - 10 * chutebloc.ShrinkPerStep, shrink.time, 3);
            // The 50 and 10 steps already run since the first touch count towards the total.
            int total = 60;
            while (block.activeSelf && total < 400) { w.Steps(1); total++; }
            Assert.InRange(total, 270, 275);
        }

        [Fact]
        public void A_lifetime_of_1_hides_its_object_on_the_first_step_after_it_is_shown()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Spark");
            go.AddComponent<DestroyInTime>().timeToDesactive = 1;
            w.Steps(1);
            Assert.False(go.activeSelf);
            // Showing the object again starts a fresh lifetime, which is what lets the same object
            // be used more than once.
            go.SetActive(true);
            w.Steps(1);
            Assert.False(go.activeSelf);
        }

        // ----- Follow -----

        static Follow Returning(WeaponWorld w, Vector2 from, float mass)
        {
            Rigidbody2D owner = WeaponWorld.Body("Owner");
            owner.bodyType = RigidbodyType2D.Kinematic;
            var effGo = new GameObject("Effect");
            var eff = effGo.AddComponent<Effect>();
            eff.rbLink = owner;
            var go = new GameObject("Returning") { layer = Layers.AbilityBlue };
            go.transform.SetParent(effGo.transform, false);
            // The part is built while hidden and shown only once its fields and position are set,
            // so it does not start up with missing references or in the wrong place.
            go.SetActive(false);
            Rigidbody2D rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            rb.mass = mass;
            var cc = go.AddComponent<CircleCollider2D>();
            cc.isTrigger = true;
            cc.usedByEffector = true;
            var ca = go.AddComponent<ColisionAera>();
            var ae = go.AddComponent<AreaEffector2D>();
            var f = go.AddComponent<Follow>();
            f.rb = rb;
            f.eff = eff;
            f.ca = ca;
            f.ae = ae;
            f.cc = cc;
            go.transform.position = new Vector3(from.x, from.y, 0f);
            go.SetActive(true);
            return f;
        }

        [Fact]
        public void A_returning_part_hurts_and_pushes_only_after_30_steps()
        {
            using var w = new WeaponWorld();
            // A start 400 away keeps the part well outside the distance of 3 at which it would
            // begin to hide.
            Follow f = Returning(w, new Vector2(400f, 0f), 200f);
            for (int step = 1; step <= 31; step++)
            {
                w.Steps(1);
                Assert.True(f.gameObject.activeSelf);
                Assert.Equal(0f, f.ca!.DAMAGE);
                Assert.Equal(0f, f.ae!.forceMagnitude);
            }
            // Steps 1 to 31 are harmless; damage and push come on together at step 32.
            w.Steps(1);
            Assert.Equal(Follow.Damage, f.ca!.DAMAGE);
            Assert.Equal(Follow.Push, f.ae!.forceMagnitude);
        }

        [Fact]
        public void A_returning_part_within_3_of_its_owner_keeps_flying_for_10_steps_then_hides()
        {
            using var w = new WeaponWorld();
            Follow f = Returning(w, new Vector2(1f, 0f), 1000f);
            w.Steps(11);
            Assert.True(f.gameObject.activeSelf);
            // 9 is the square of the distance limit 3, so the part is still near its owner and yet
            // visible after 11 steps; the twelfth hides it.
            Assert.True(f.dist.sqrMagnitude < 9f);
            w.Steps(1);
            Assert.False(f.gameObject.activeSelf);
            Assert.False(f.ca!.enabled);
            Assert.Equal(0f, f.ca.DAMAGE);
            Assert.Equal(0f, f.ae!.forceMagnitude);
        }

        // ----- tint, frame rate, replacement -----

        [Theory]
        [InlineData(1f, 0.5f, 0.5f, 1f, 0.5f, 1f)]
        [InlineData(0.5f, 0.1f, 0.1f, 0.25f, 0.05f, 0.05f)]
        [InlineData(0.1f, 0.05f, 0f, 0.4f, 0.35f, 0.3f)]
        public void The_iron_part_takes_a_metal_tint_of_the_head_brightened_when_it_would_vanish(float r, float g, float b, float er, float eg, float eb)
        {
            using var w = new WeaponWorld();
            var head = new GameObject("Head").AddComponent<SpriteRenderer>();
            head.color = new Color(r, g, b, 1f);
            var skin = new GameObject("Skin").AddComponent<adaptSkin>();
            skin.tete = head;
            skin.sp = new[] { new GameObject("Cap").AddComponent<SpriteRenderer>(), new GameObject("Iron").AddComponent<SpriteRenderer>() };
            skin.iron = true;
            w.Steps(1);
            // The first sprite copies the head's colour unchanged; only the second gets the metal
            // tint. In the second row each channel is halved, from 0.5, 0.1, 0.1 to 0.25, 0.05,
            // 0.05. In the dark third row each is raised by 0.3 instead, so 0.1 becomes 0.4.
            Assert.Equal(head.color, skin.sp[0]!.color);
            Color iron = skin.sp[1]!.color;
            Assert.Equal(er, iron.r, 4);
            Assert.Equal(eg, iron.g, 4);
            Assert.Equal(eb, iron.b, 4);
        }

        [Fact]
        public void The_frame_rate_label_shows_the_mean_of_three_frames_and_skips_frames_of_no_time()
        {
            using var w = new WeaponWorld();
            Canvas canvas = Canvas.Create("Ui", new Vector2(1280f, 720f));
            RectTransform rt = RectTransform.Create("Fps", canvas.transform);
            var label = rt.gameObject.AddComponent<Text>();
            var fps = rt.gameObject.AddComponent<framePers>();
            w.Host.RunFrame(0.02f);
            w.Host.RunFrame(0.04f);
            w.Host.RunFrame(0f);
            w.Host.RunFrame(0.01f);
            // The mean is taken over the rates 1/0.02 = 50, 1/0.04 = 25 and 1/0.01 = 100, giving
            // 58.33, which the label shows as 58. The frame of 0 is left out, as its rate would
            // need a division by zero.
            Assert.Equal((50f + 25f + 100f) / 3f, fps.avgFps, 3);
            Assert.Equal("58", label.text);
        }

        /// <summary>
        /// The object's angle of 40 is passed on only when RotAdapt is set and rot_0 is not; rot_0
        /// wins when both are set.
        /// </summary>
        [Theory]
        [InlineData(true, false, 40f)]
        [InlineData(false, false, 0f)]
        [InlineData(true, true, 0f)]
        public void A_hidden_object_leaves_its_replacement_in_its_place(bool rotAdapt, bool rot0, float angle)
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Shot");
            go.transform.position = new Vector3(3f, 4f, 0f);
            var burst = new GameObject("Burst");
            burst.transform.SetParent(go.transform, false);
            burst.SetActive(false);
            var a = go.AddComponent<activeWhenDesactivate>();
            a.ObjectActivable = burst;
            a.RotAdapt = rotAdapt;
            a.rot_0 = rot0;
            w.Steps(1);
            // The replacement must leave its parent before the object is hidden, or it would be
            // hidden along with it.
            Assert.Null(burst.transform.parent);
            // Moved and turned after the replacement was detached, so the matching position shows
            // that it is placed at the moment of hiding.
            go.transform.position = new Vector3(-2f, 7f, 0f);
            go.transform.angleZ = 40f;
            go.SetActive(false);
            Assert.True(burst.activeSelf);
            Assert.Equal(new Vector2(-2f, 7f), (Vector2)burst.transform.position);
            Assert.Equal(angle, Mathf.DeltaAngle(0f, burst.transform.angleZ), 3);
        }

        [Fact]
        public void Removing_the_object_or_its_scene_spawns_no_replacement()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Shot");
            var burst = new GameObject("Burst");
            burst.SetActive(false);
            go.AddComponent<activeWhenDesactivate>().ObjectActivable = burst;
            w.Steps(1);
            // Destroying is not hiding: the replacement stays inactive, so removing an object
            // leaves no stray burst. The step that follows gives a deferred removal time to take
            // place before the check.
            Engine.Core.Object.Destroy(go);
            w.Steps(1);
            Assert.False(burst.activeSelf);
        }
    }
}

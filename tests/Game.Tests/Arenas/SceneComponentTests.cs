/*
 * Checks arena and interface components one at a time: swinging and turning pieces, fighter parts
 * that change layer or stun, the pull back on screen, pose restoring, sprite scaling, safe-area
 * anchors and character logging. Each test opens its own ComponentFixture, builds just the objects
 * the component needs, sets its fields by hand and runs a counted number of steps. Many expected
 * values follow from those counts, so adding or dropping a step shifts the later assertions of the
 * same test.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Arenas
{
    public class SceneComponentTests
    {
        /// <summary>
        /// DeltaAngle gives a signed angle between -180 and 180, so a turn of -37.5 degrees reads
        /// as -37.5 and not as 322.5.
        /// </summary>
        static float Angle(GameObject go) => Mathf.DeltaAngle(0f, go.transform.eulerAngles.z);

        [Fact]
        public void rotationCycle_swings_75_steps_one_way_then_150_each_way()
        {
            using var fx = new ComponentFixture();
            var go = new GameObject("Swing");
            var rc = go.AddComponent<rotationCycle>();
            rc.turnSpeed = 0.5f;
            fx.Steps(1);
            // The starting direction is taken from the component, so the test holds for either
            // one; a positive sens turns the object towards negative angles.
            float way = rc.sens > 0 ? -0.5f : 0.5f;
            Assert.Equal(way, Angle(go), 3);
            fx.Steps(74);
            // One step plus 74 makes 75 turning steps of 0.5 degrees, which is 37.5 degrees from
            // the start.
            Assert.Equal(75f * way, Angle(go), 2);
            // The turn-around step does not turn.
            fx.Steps(1);
            Assert.Equal(75f * way, Angle(go), 2);
            // 150 steps of 0.5 degrees cover 75 degrees, from 37.5 on one side to 37.5 on the
            // other.
            fx.Steps(150);
            Assert.Equal(-75f * way, Angle(go), 2);
            // One still step for the turn-around, then 150 turning steps back to the first side.
            fx.Steps(151);
            Assert.Equal(75f * way, Angle(go), 2);
        }

        [Fact]
        public void roundGo_starts_turning_after_150_steps()
        {
            using var fx = new ComponentFixture();
            var go = new GameObject("Wheel");
            var r = go.AddComponent<roundGo>();
            r.turnSpeed = 2f;
            fx.Steps(150);
            Assert.Equal(0f, Angle(go), 3);
            fx.Steps(5);
            // Five steps of 2 degrees give 10; the absolute value leaves the turning direction
            // open.
            Assert.Equal(Mathf.Abs(10f), Mathf.Abs(Angle(go)), 2);
        }

        [Fact]
        public void TraverseCol_passes_through_after_four_fighter_contacts_and_comes_back()
        {
            using var fx = new ComponentFixture();
            Rigidbody2D part = ComponentFixture.Ball("Forearm", Vector2.zero, layer: Layers.BlueBody);
            var tc = part.gameObject.AddComponent<TraverseCol>();
            Rigidbody2D other = ComponentFixture.Ball("Enemy", ComponentFixture.Far, layer: Layers.RedBody);
            // After these steps the component has noted the part's own layer, to which it later
            // returns, and is disabled until the contacts add up.
            fx.Steps(4);
            Assert.Equal(Layers.BlueBody, tc.layer);
            Assert.False(tc.enabled);

            for (int contact = 1; contact <= 4; contact++)
            {
                // Both balls are put back in place and stopped, so each round yields one fresh
                // contact. Moving the enemy away afterwards ends that contact; otherwise the next
                // round would merely continue it.
                other.position = new Vector2(0.6f, 0f);
                other.velocity = Vector2.zero;
                part.position = Vector2.zero;
                part.velocity = Vector2.zero;
                fx.Steps(1);
                // Contacts add 20 each, giving 20, 40, 60 and 80. The separating step between
                // rounds takes nothing off, and only the fourth contact moves the part to Neutral.
                Assert.Equal(contact * 20, tc.invincib);
                Assert.Equal(contact < 4 ? Layers.BlueBody : Layers.Neutral, part.gameObject.layer);
                other.position = ComponentFixture.Far;
                fx.Steps(1);
            }
            // 80, counted down one per step from the step after the fourth contact.
            Assert.True(tc.enabled);
            // The separating step after the fourth contact already brought 80 down to 79. These 77
            // steps leave 2, so the part is still Neutral, and the next two reach 0 and restore
            // its layer.
            fx.Steps(77);
            Assert.Equal(Layers.Neutral, part.gameObject.layer);
            fx.Steps(2);
            Assert.Equal(Layers.BlueBody, part.gameObject.layer);
            Assert.False(tc.enabled);
        }

        [Fact]
        public void TraverseCol_stuns_both_balance_bodies_on_a_weapon_hit()
        {
            using var fx = new ComponentFixture();
            Rigidbody2D part = ComponentFixture.Ball("Shin", ComponentFixture.Far, layer: Layers.BlueBody);
            var tc = part.gameObject.AddComponent<TraverseCol>();
            var e1 = new GameObject("Torso").AddComponent<Equilibre>();
            var e2 = new GameObject("Pelvis").AddComponent<Equilibre>();
            e1.enabled = e2.enabled = false;
            tc.equil1 = e1;
            tc.equil2 = e2;
            ComponentFixture.Box("Blade", Vector2.zero, Tags.Weapon, trigger: false);
            // The part waits far from the blade while it settles, so the hit falls on the single
            // step after it is moved.
            fx.Steps(2);
            part.position = new Vector2(0f, 1.2f);
            part.velocity = Vector2.zero;
            fx.Steps(1);
            // At rest the hit gives the base stun; |v|² / 29 adds to it up to 340.
            Assert.InRange(e1.stun, 136f, 140f);
            Assert.Equal(e1.stun, e2.stun);
            // A weapon hit stuns but does not count towards the four fighter contacts.
            Assert.Equal(0, tc.invincib);
        }

        /// <summary>
        /// The pull works without gravity, stops when gravity is on, and works again under gravity
        /// when TwoPlayerSurvival is set.
        /// </summary>
        [Theory]
        [InlineData(false, false, true)]
        [InlineData(true, false, false)]
        [InlineData(true, true, true)]
        public void Regroup_pulls_back_an_off_screen_body_when_the_rules_allow(bool gravity, bool twoPlayerSurvival, bool pulls)
        {
            using var fx = new ComponentFixture();
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.Gravity = gravity;
            gm.TwoPlayerSurvival = twoPlayerSurvival;
            var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            cam.transform.position = new Vector3(0f, 0f, -10f);
            var home = new GameObject("Home").transform;
            Rigidbody2D rb = ComponentFixture.Ball("Fighter", Vector2.zero);
            rb.gameObject.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Circle(1f);
            var rg = rb.gameObject.AddComponent<Regroup>();
            rg.RegroupScript = rg;
            rg.corps = rb;
            rg.dirAttir = home;
            fx.Steps(2);
            Assert.False(rg.enabled);

            // x = 100 is far outside the view of the camera at the origin.
            rb.position = new Vector2(100f, 0f);
            fx.Steps(1);
            Assert.Equal(pulls, rg.enabled);
            // Clearing the velocity first means the next reading holds one step's pull alone: -40
            // along x, from the body at 100 towards Home at 0.
            rb.velocity = Vector2.zero;
            fx.Steps(1);
            Assert.Equal(pulls ? -40f : 0f, rb.velocity.x, 2);

            rb.position = Vector2.zero;
            fx.Steps(1);
            Assert.False(rg.enabled);
        }

        [Fact]
        public void Pose_keepers_put_their_object_back_when_switched_off()
        {
            using var fx = new ComponentFixture();
            var a = new GameObject("Crate");
            a.transform.position = new Vector3(1f, 2f, 3f);
            a.transform.eulerAngles = new Vector3(0f, 0f, 30f);
            a.AddComponent<DistanceCorrection>();
            var parent = new GameObject("Arm");
            var b = new GameObject("Blade");
            b.transform.SetParent(parent.transform);
            b.transform.localPosition = new Vector3(0.5f, 0f, 0f);
            var ii = b.AddComponent<InstantI>();
            ii.weapon = true;
            // The keepers need this step before the objects are moved, so that the pose they hold
            // is the starting one.
            fx.Steps(1);
            Assert.Equal(Layers.WeaponRed, b.layer);

            a.transform.position = new Vector3(9f, 9f, 9f);
            a.transform.eulerAngles = new Vector3(0f, 0f, 90f);
            b.transform.localPosition = new Vector3(4f, 4f, 0f);
            a.SetActive(false);
            b.SetActive(false);
            // Position and rotation return, but z comes back as 0 although the crate started at 3.
            Assert.Equal(new Vector3(1f, 2f, 0f), a.transform.position);
            Assert.Equal(30f, a.transform.eulerAngles.z, 3);
            // The blade hangs under an arm, so its local position is the one restored.
            Assert.Equal(new Vector3(0.5f, 0f, 0f), b.transform.localPosition);
        }

        [Fact]
        public void adaptSprite_keeps_the_border_under_a_scaled_parent()
        {
            using var fx = new ComponentFixture();
            var parent = new GameObject("Platform");
            var child = new GameObject("Frame");
            child.transform.SetParent(parent.transform);
            var sr = child.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.RoundedRectangle(2f, 1f, 0.2f);
            sr.drawMode = SpriteDrawMode.Sliced;
            sr.size = new Vector2(2f, 1f);
            var ad = child.AddComponent<adaptSprite>();
            ad.sprite = sr;
            ad.parent = parent.transform;
            ad.sizeMod = 1f;
            fx.Steps(1);
            parent.transform.localScale = new Vector3(2f, 4f, 1f);
            fx.Steps(1);
            // The child takes the inverse of the parent's scale, 1/2 and 1/4, which cancels the
            // stretch on the border. The sliced size grows instead: 2 × 2 = 4 wide and 1 × 4 = 4
            // high.
            Assert.Equal(new Vector3(0.5f, 0.25f, 1f), child.transform.localScale);
            Assert.Equal(new Vector2(4f, 4f), sr.size);
            // A zero scale is left alone.
            parent.transform.localScale = new Vector3(0f, 4f, 1f);
            fx.Steps(1);
            Assert.Equal(new Vector3(0.5f, 0.25f, 1f), child.transform.localScale);
        }

        [Fact]
        public void SafeAreaFitter_anchors_to_the_safe_area()
        {
            using var fx = new ComponentFixture();
            Canvas canvas = Canvas.Create("Canvas", new Vector2(1280f, 720f));
            RectTransform rt = RectTransform.Create("Safe", canvas.transform);
            // The starting anchors differ from the expected ones, so the full 0 to 1 range must
            // come from the fitter. No step is run, which means it acts as soon as it is added.
            rt.Set(new Vector2(0.3f, 0.3f), new Vector2(0.4f, 0.4f), new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            rt.gameObject.AddComponent<SafeAreaFitter>();
            Assert.Equal((Vector2.zero, Vector2.one), (rt.anchorMin, rt.anchorMax));
        }

        [Fact]
        public void TextManip_logs_each_character_once_even_with_the_letter_e()
        {
            using var fx = new ComponentFixture();
            var tm = new GameObject("Code").AddComponent<TextManip>();
            tm.CodePower = "eee";
            // Clearing the log here leaves only lines written during the three steps to be
            // counted.
            fx.Host.Log.Clear();
            fx.Steps(3);
            // Three equal letters must give three lines, one for each position in the string
            // rather than one for each distinct letter.
            Assert.Equal(3, fx.Host.Log.Lines.FindAll(l => l.EndsWith(" e")).Count);
            Assert.Equal("eee", tm.newstring);
        }
    }
}

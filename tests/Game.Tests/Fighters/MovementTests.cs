/*
 * Exercises the fighter's movement components one at a time in a headless engine with a fixed seed
 * and 0.02 s frames. The constructor makes a new host and resets the static game manager and
 * gravity, which would otherwise carry over from another test, and Dispose ends the host. A test
 * then builds a few objects, sets their fields by hand, runs a counted number of frames and reads
 * the result back. The frame counts in the asserts rest on that 0.02 s step, so changing it
 * changes what they mean.
 */
using System.Collections.Generic;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>The movement parts on small fixtures: one body, one pad, one controller at a time.</summary>
    public class MovementTests : IDisposable
    {
        readonly EngineHost host;

        public MovementTests()
        {
            host = EngineHost.CreateHeadless(new EngineOptions { Seed = 5, FrameDelta = 0.02, SystemLanguage = "en" });
            // A manager left in this static by an earlier test would feed its settings to the
            // components built here.
            GameManager.instance = null;
            // With no gravity, a body turns or moves only through the component under test or the
            // pose it was given.
            Physics2D.gravity = Vector2.zero;
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Position and angle go on the transform before the Rigidbody2D is added, so the body
        /// starts in that pose instead of moving to it. The radius of 0.3 keeps bodies placed one
        /// unit apart, as in the knee test, from touching.
        /// </summary>
        static Rigidbody2D Body(string name, Vector2 at, float angle = 0f)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(at.x, at.y, 0f);
            go.transform.Rotate(angle);
            var rb = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            return rb;
        }

        [Theory]
        [InlineData(0f, 0f, false)]
        [InlineData(0.000001f, 0f, false)]
        [InlineData(0.25f, 0f, true)]
        [InlineData(0f, -0.25f, true)]
        public void The_stick_becomes_direction_raw_and_last_power(float x, float y, bool moves)
        {
            var pd = new GameObject("f").AddComponent<PlayerDirection>();
            // A preset that no row's stick can produce, so an untouched dirPower can be told from
            // one that was written.
            pd.dirPower = new Vector2(0.5f, 0.5f);
            pd.SetStick(new Vector3(x, y, 0f), moves);

            // The raw stick is scaled by 4, so a deflection of 0.25 gives length 1: (0, -0.25)
            // becomes (0, -1).
            Assert.Equal(new Vector2(x * 4f, y * 4f), pd.directionJoy);
            if (moves)
            {
                Assert.Equal(1f, pd.direction.magnitude, 4);
                Assert.Equal(pd.direction, pd.dirPower);
                Assert.Equal(1f, pd.directionJoy.magnitude, 4);
            }
            else if (x == 0f)
            {
                Assert.Equal(Vector2.zero, pd.direction);
                Assert.Equal(new Vector2(0.5f, 0.5f), pd.dirPower); // a resting stick keeps the last power
            }
            else
            {
                // Below 1e-5 of deflection the direction is zero, but the raw stick is not, so power follows it.
                Assert.Equal(Vector2.zero, pd.direction);
            }
        }

        /// <summary>
        /// With one human the hand picks the pad and placeOne is ignored; with two humans the place
        /// picks it and the hand is ignored.
        /// </summary>
        [Theory]
        // humans, left-handed, editor, place 1's controller → the pad shown and coloured, the pad read each frame
        [InlineData(1, false, false, false, "R", "R")]
        [InlineData(1, true, false, false, "L", "L")]
        [InlineData(1, true, true, false, "R", "L")] // the editor colours the right pad but reads the hand's pad
        [InlineData(2, false, false, false, "L", "L")]
        [InlineData(2, true, false, false, "L", "L")]
        [InlineData(2, false, false, true, "R", "R")]
        [InlineData(2, true, false, true, "R", "R")]
        [InlineData(1, true, false, true, "L", "L")]
        public void The_pad_choice_follows_humans_hand_and_editor(int humans, bool leftHanded, bool editor, bool placeOne, string chosen, string pad)
        {
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.LeftUser = leftHanded;
            // Mode -1 is what the pad controller takes for the editor.
            gm.Mode = editor ? -1 : 1;
            var manager = new GameObject("StickmanManag").AddComponent<StickmanManag>();
            for (int i = 0; i < 2; i++)
            {
                var other = new GameObject("f" + i).AddComponent<PlayerDirection>();
                // Type 0 counts as a human and type 1 does not, so the loop yields exactly the
                // number of humans in the row.
                other.Type = i < humans ? 0 : 1;
                manager.targets.Add(other);
            }
            OnScreenPad left = new GameObject("L").AddComponent<OnScreenPad>();
            OnScreenPad right = new GameObject("R").AddComponent<OnScreenPad>();
            // Both pads start hidden, so an active one at the end was switched on by the
            // controller. In the editor the chosen pad stays hidden.
            left.gameObject.SetActive(false);
            right.gameObject.SetActive(false);
            var hum = new GameObject("c").AddComponent<humCont>();
            hum.JoystickLeft = left;
            hum.JoystickRight = right;
            hum.PlayerOneOrTwo = placeOne;
            hum.playDir = hum.gameObject.AddComponent<PlayerDirection>();
            host.RunFrames(3); // Init runs 0.02 s after start

            Assert.Equal(editor ? 1 : humans, hum.numHumanJoueur);
            Assert.Equal(pad, hum.ReadPad()!.name);
            Assert.Equal(chosen, hum.JoystickInput!.name);
            Assert.Equal(!editor, hum.JoystickInput.activeSelf);
            // Two humans are told apart by the routing mode. With one human, or in the editor, the
            // slot follows the pad that is read: 0 for left, 1 for right.
            if (humans == 2 && !editor) Assert.Equal(PadRouting.TwoHumans, PadInput.routing);
            else Assert.Equal(pad == "L" ? 0 : 1, PadInput.humanSlot);
            // The colour comes from the controller's own place: PlayerOneOrTwo true reads index 1
            // of TeamPl, false reads index 0.
            int team = gm.TeamPl[placeOne ? 1 : 0];
            Assert.Equal(TeamColors.PadBackground(team), hum.JoystickInput.GetComponent<OnScreenPad>()!.discColor);
        }

        [Fact]
        public void Balance_turns_back_in_proportion_to_the_lean_and_wraps_full_turns()
        {
            // The expected values match the sine of half the angle: 90 gives sin 45 = 0.707 and
            // 180 gives sin 90 = 1. Half angles need wrapping first, because sin 175 is positive
            // while sin -5 is negative, and 350 must act like -10.
            Assert.Equal(0.707f, Equilibre.Lean(90f), 3);
            Assert.Equal(Equilibre.Lean(-10f), Equilibre.Lean(350f), 5);
            Assert.Equal(Equilibre.Lean(10f), Equilibre.Lean(370f), 5);
            Assert.Equal(1f, Equilibre.Lean(180f), 5);

            Rigidbody2D rb = Body("tilted", Vector2.zero, 90f);
            var eq = rb.gameObject.AddComponent<Equilibre>();
            host.RunFrame();
            // The turn speed opposes the lean: -5000 times 0.7071 is about -3535.5.
            Assert.Equal(-3535.5f, eq.revSpeed, 0);

            // Placed five units away so that it cannot touch the first body, which is still in the
            // world.
            Rigidbody2D spun = Body("spun", new Vector2(5f, 0f), 350f);
            var eq2 = spun.gameObject.AddComponent<Equilibre>();
            host.RunFrames(2);
            Assert.True(eq2.revSpeed > 0f, "a body at 350 degrees turns back the short way, like one at -10");
        }

        [Fact]
        public void A_balance_stun_of_340_leaves_the_body_unturned_for_37_steps()
        {
            // It starts at 30 degrees because an upright body has no lean to correct and would
            // look stunned even with the balance working.
            Rigidbody2D rb = Body("b", Vector2.zero, 30f);
            rb.angularDrag = 0f;
            var eq = rb.gameObject.AddComponent<Equilibre>();
            eq.stun = 340f;
            int unturned = 0;
            // Runs until the stun falls below 1, where the balance resumes. The limit of 60 makes
            // a stun that never fades fail the count instead of looping forever.
            for (int i = 0; i < 60 && eq.stun >= 1f; i++)
            {
                float before = rb.rotation;
                host.RunFrame();
                if (Math.Abs(rb.rotation - before) < 1e-3f) unturned++;
            }
            Assert.Equal(37, unturned);
            host.RunFrames(2);
            Assert.True(rb.rotation < 30f, "the balance works again once the stun is below 1");
        }

        /// <summary>
        /// A resting stick leaves the side to the walk state and opens the knee by 40 degrees; a
        /// pushed stick widens that to 90. Positive deflection alone does not settle the side: 0.05
        /// in state 1 gives -90 to 0, while 0.5 in state 2 gives 0 to 90.
        /// </summary>
        [Theory]
        [InlineData(0f, 1, -40f, 0f)]
        [InlineData(0f, 2, 0f, 40f)]
        [InlineData(0.05f, 1, -90f, 0f)]
        [InlineData(0.5f, 2, 0f, 90f)]
        [InlineData(-0.5f, 2, -90f, 0f)]
        public void Knee_limits_follow_the_stick_or_the_walk_state(float stickX, int state, float min, float max)
        {
            var pd = new GameObject("f").AddComponent<PlayerDirection>();
            pd.direction = new Vector2(stickX, 0f);
            Rigidbody2D pelvis = Body("pelvis", Vector2.zero);
            Rigidbody2D thigh = Body("thigh", new Vector2(0f, -1f));
            Rigidbody2D shin = Body("shin", new Vector2(0f, -2f));
            // Each joint sits on the lower body and connects to the one above, so the knee belongs
            // to the shin, which the leg reaches through pied.
            var hip = thigh.gameObject.AddComponent<HingeJoint2D>();
            hip.connectedBody = pelvis;
            var knee = shin.gameObject.AddComponent<HingeJoint2D>();
            knee.connectedBody = thigh;
            Jambe leg = thigh.gameObject.AddComponent<Jambe>();
            Jambe other = new GameObject("other").AddComponent<Jambe>();
            // Disabled so that the second leg only offers its state and takes no steps of its own.
            other.enabled = false;
            leg.otherLeg = other;
            leg.BrasMove = pd;
            leg.pied = shin.gameObject;
            leg.rb = thigh;
            leg.state = state;
            other.state = state == 1 ? 2 : 1;
            host.RunFrame();
            Assert.Equal(min, knee.limits.min);
            Assert.Equal(max, knee.limits.max);
        }

        [Fact]
        public void A_foot_lift_ends_after_101_steps_on_the_ground()
        {
            var pd = new GameObject("f").AddComponent<PlayerDirection>();
            pd.enabled = false;
            Rigidbody2D pelvis = Body("pelvis", new Vector2(0f, 3f));
            // Kinematic, so the lift's push cannot carry the pelvis away during the hundred steps.
            pelvis.bodyType = RigidbodyType2D.Kinematic;
            var foot = new GameObject("foot").AddComponent<Pied>();
            foot.rg = pelvis;
            foot.DirectionJoueur = pd;
            foot.TimeControll = 0;
            foot.jump = new Vector2(0f, 8f);
            foot.haut = true;

            int lifted = 0;
            // The frame in which haut drops is counted too, so 101 means the foot was still lifted
            // after 100 frames. The limit of 110 stops a lift that never ends.
            for (int i = 0; i < 110 && foot.haut; i++)
            {
                host.RunFrame();
                lifted++;
            }
            Assert.Equal(101, lifted);
            Assert.False(foot.haut);
        }

        /// <summary>
        /// While stunned, the balance parts are off and drag is 100; afterwards both are restored.
        /// </summary>
        [Fact]
        public void A_second_spinning_stun_does_not_extend_the_first()
        {
            var spin = new GameObject("f").AddComponent<TournateState>();
            spin.enabled = false;
            spin.Corps1 = Body("torso", Vector2.zero);
            spin.Corps2 = Body("pelvis", new Vector2(0f, -1f));
            spin.Equil1 = spin.Corps1.gameObject.AddComponent<Equilibre>();
            spin.Equil2 = spin.Corps2.gameObject.AddComponent<Equilibre>();

            spin.ActivStun(1f);
            host.RunFrames(25); // 0.5 s
            spin.ActivStun(1f);
            Assert.True(spin.Active);
            Assert.False(spin.Equil1.enabled);
            Assert.Equal(100f, spin.Corps1.drag);

            // 25 + 27 frames make 1.04 s. Had the second call restarted the timer, the stun would
            // last until 1.5 s and still be active here.
            host.RunFrames(27); // past 1 s from the first start
            Assert.False(spin.Active);
            Assert.False(spin.enabled);
            Assert.True(spin.Equil1.enabled);
            Assert.Equal(0f, spin.Corps2.drag);
        }

        [Fact]
        public void The_growth_pickup_is_taken_once_and_grows_every_body_of_that_fighter()
        {
            var fighter = new GameObject("Fighter");
            var parts = new List<Rigidbody2D>();
            for (int i = 0; i < 2; i++)
            {
                Rigidbody2D part = Body("Part" + i, new Vector2(i, 0f));
                // The common parent is what makes the two bodies one fighter.
                part.transform.SetParent(fighter.transform);
                part.gameObject.layer = Layers.RedBody;
                parts.Add(part);
            }
            var pickup = new GameObject("Pickup") { layer = Layers.Trigger };
            var trigger = pickup.AddComponent<CircleCollider2D>();
            // Wide enough to cover both parts, at x = 0 and x = 1, from the first step. Two bodies
            // touching at once must still grow only once: a second growth would give 1.3 x 1.3 =
            // 1.69.
            trigger.radius = 2f;
            trigger.isTrigger = true;
            var grow = pickup.AddComponent<ColideResetJump>();

            host.RunFrames(3);
            Assert.False(grow.mutation);
            Assert.False(pickup.activeSelf);
            Assert.Equal(new Vector3(1.3f, 1.3f, 1f), parts[0].transform.localScale);
            Assert.Equal(new Vector3(1.3f, 1.3f, 1f), parts[1].transform.localScale);

            // Showing the pickup again does not rearm it: mutation stays false, so renewed contact
            // changes no size.
            pickup.SetActive(true);
            host.RunFrames(3);
            Assert.Equal(new Vector3(1.3f, 1.3f, 1f), parts[0].transform.localScale);
        }
    }
}

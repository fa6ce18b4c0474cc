using System;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using Xunit.Abstractions;
using Xunit;

namespace Game.Tests.Fighters
{
    /// <summary>Whole fighters on the test arena, seeded, one frame per physics step.</summary>
    public class FighterScenarioTests
    {
        readonly ITestOutputHelper output;
        public FighterScenarioTests(ITestOutputHelper output) { this.output = output; }

        /// <summary>
        /// These scenarios are about the fighter: it holds the axe whatever the random draw holds, so a weapon joining
        /// the draw does not change what they measure.
        /// </summary>
        static void PinWeapon(HingeBrawl.Match.GameManager gm) => gm.weaponB = 1;

        static float Tilt(Rigidbody2D rb) => Math.Abs(Mathf.DeltaAngle(0f, rb.rotation));

        [Fact]
        public void Left_alone_the_fighter_lands_and_stays_upright()
        {
            using var f = new FighterFixture(configure: PinWeapon);
            PlayerDirection pd = f.Fighter(0);
            f.Steps(100); // the drop from the spawn point
            float worst = 0f;
            for (int i = 0; i < 500; i++)
            {
                f.Steps(1);
                worst = Math.Max(worst, Tilt(pd.corpsR!));
            }
            output.WriteLine($"largest torso tilt over 10 s: {worst:0.0} degrees");
            Assert.True(worst < 25f, $"torso leaned {worst} degrees");
            Assert.True(pd.ColTime > 0, "standing on the ground");
        }

        [Fact]
        public void A_full_stick_walks_at_a_steady_speed_without_falling()
        {
            using var f = new FighterFixture(configure: PinWeapon);
            PlayerDirection pd = f.Fighter(0);
            f.Steps(100);
            f.Hold(1, 1f, 0f); // one human reads the right pad
            f.Steps(50);
            float x0 = pd.AvanceCorps!.position.x;
            float worst = 0f;
            int legChanges = 0, lastState = pd.jambes[0].state;
            for (int i = 0; i < 200; i++)
            {
                f.Steps(1);
                worst = Math.Max(worst, Tilt(pd.corpsR!));
                if (pd.jambes[0].state != lastState) { legChanges++; lastState = pd.jambes[0].state; }
            }
            float speed = (pd.AvanceCorps.position.x - x0) / 4f;
            output.WriteLine($"walking speed {speed:0.00} u/s, largest tilt {worst:0.0}, leg state changes {legChanges}");
            Assert.InRange(speed, 5f, 9f);
            Assert.True(worst < 45f, $"torso leaned {worst} degrees while walking");
            Assert.True(legChanges >= 4, "the legs alternate");

            // And back the other way.
            f.Hold(1, -1f, 0f);
            f.Steps(100);
            float back = pd.AvanceCorps.position.x;
            f.Steps(100);
            Assert.True(pd.AvanceCorps.position.x < back - 8f);
        }

        [Fact]
        public void Knocked_sideways_the_fighter_is_upright_again_within_a_second()
        {
            using var f = new FighterFixture(configure: PinWeapon);
            PlayerDirection pd = f.Fighter(0);
            f.Steps(150);
            pd.corpsR!.rotation = 90f;
            int steps = 0;
            while (steps < 50 && Tilt(pd.corpsR) > 20f)
            {
                f.Steps(1);
                steps++;
            }
            output.WriteLine($"upright again after {steps} steps");
            Assert.True(steps < 50, "still leaning after 1 s");
        }

        [Fact]
        public void Stick_down_goes_limp_with_one_push_and_stands_up_when_released()
        {
            using var f = new FighterFixture(configure: PinWeapon);
            PlayerDirection pd = f.Fighter(0);
            f.Steps(150);
            // The feet keep re-touching in the springy stance; wait for a fresh contact.
            for (int i = 0; i < 100 && pd.ColTime < 95; i++) f.Steps(1);
            Assert.True(pd.ColTime >= 95);

            // The controller copies the pad after the frame's step, so the stick acts on the next step.
            f.Hold(1, 0f, -1f);
            f.Steps(2);
            Assert.True(pd.GoDown);
            Assert.False(pd.corps[0].enabled);
            Assert.False(pd.pieds[0].enabled);
            Assert.Equal(90f, pd.corp!.limits.max);
            Assert.Equal(-90f, pd.jambesJ1!.limits.min);
            Assert.True(pd.GoDownTime);

            f.Release(1);
            f.Steps(2);
            Assert.True(pd.GoUp);
            Assert.True(pd.corps[0].enabled);
            Assert.Equal(25f, pd.corp.limits.max);
            Assert.Equal(50f, pd.jambesJ2!.limits.max);

            // A second fall within 2 s gives no second push.
            f.Steps(10);
            Vector2 headVelocity = pd.tete!.velocity;
            pd.ColTime = 100;
            pd.direction = Vector2.down;
            pd.SetStanding(false);
            Assert.Equal(headVelocity, pd.tete.velocity);

            f.Steps(101); // past the 2 s since the first push
            Assert.False(pd.GoDownTime);
        }

        [Fact]
        public void Standing_up_and_going_limp_stay_within_the_shorter_component_lists()
        {
            using var f = new FighterFixture(configure: PinWeapon);
            PlayerDirection pd = f.Fighter(0);
            pd.corps = new[] { pd.corps[0], pd.corps[1], pd.corps[1] }; // longer than the feet and legs
            pd.SetStanding(false);
            pd.SetStanding(true);
            Assert.True(pd.pieds[1].enabled && pd.jambes[1].enabled);
        }
        [Fact]
        public void Two_humans_steer_with_their_own_keys_and_gamepads()
        {
            using var f = new FighterFixture(new[] { 0, 0, -1, -1 });
            PlayerDirection p0 = f.Fighter(0), p1 = f.Fighter(1);
            f.Steps(100);
            float x0 = p0.AvanceCorps!.position.x, x1 = p1.AvanceCorps!.position.x;

            // W A S D steer place 0 on the left pad; gamepad 1 steers place 1 on the right pad.
            f.Host.Input.SetKey(KeyCode.D, true);
            f.Host.Input.SetGamepad(1, new GamepadState(new Vector2(-1f, 0f)));
            f.Steps(100);
            Assert.True(p0.AvanceCorps.position.x > x0 + 5f, "place 0 walked right");
            Assert.True(p1.AvanceCorps.position.x < x1 - 5f, "place 1 walked left");

            f.Host.Input.ReleaseAllKeys();
            f.Host.Input.SetGamepad(1, new GamepadState(Vector2.zero));
            f.Steps(2);
            Assert.Equal(Vector2.zero, p0.directionJoy);
            Assert.False(p0.JoystickTouch);
            Assert.Equal(Vector2.zero, p1.directionJoy);
        }
    }
}

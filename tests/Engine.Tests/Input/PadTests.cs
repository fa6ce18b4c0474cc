/*
 * Drives the on-screen pad from simulated fingers, keys, gamepads and scripted values, and checks
 * the direction it reports. A test stages input on host.Input, runs a frame so that the pad picks
 * it up, and then reads the pad. Whatever the source, the tests expect a direction no longer than
 * 0.25, and exactly zero from an idle pad. Tests that use keys or gamepads first tell PadInput how
 * many humans play, which decides the pad a source feeds.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Input
{
    /// <summary>The on-screen pad contract, for fingers, keys and gamepads alike.</summary>
    public sealed class PadTests
    {
        /// <summary>
        /// Slot 0 gives the left pad and another value the right one. The size of 200 px means a
        /// radius of 100 px, the unit for the finger offsets in the tests.
        /// </summary>
        static OnScreenPad MakePad(int slot, bool fixedPosition = true)
        {
            var pad = new GameObject(slot == 0 ? "Left" : "Right").AddComponent<OnScreenPad>();
            pad.slot = slot;
            pad.size = new Vector2(200f, 200f);
            pad.handleDistance = 2;
            pad.fixedPosition = fixedPosition;
            pad.position = slot == 0 ? new Vector2(300f, 50f) : new Vector2(1200f, 50f);
            return pad;
        }

        [Fact]
        public void FingerPulledTwiceTheRadius_GivesQuarterLength_KnobAtTravel_ReleaseExactZero()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var pad = MakePad(0);
            host.RunFrame();
            Vector2 c = pad.Center;
            host.Input.SetTouch(0, c + new Vector2(10f, 0f));
            host.RunFrame();
            Assert.True(pad.Touching);
            Assert.Equal(0.1f, pad.Direction.x, 4);       // (2u + 1) for 10 px right of centre on a 200 px disc

            host.Input.SetTouch(0, c + new Vector2(200f, 0f)); // twice the radius
            host.RunFrame();
            // A finger offset is cut at 0.25, not scaled to it: 10 px gave 0.1 above, while 200 px
            // gives 2 and is cut. UnclampedDirection keeps the 2.
            Assert.Equal(0.25f, pad.Direction.magnitude, 5);
            Assert.Equal(2f, pad.UnclampedDirection.x, 4);
            // Knob travel is the cut direction times the pad size over handleDistance: 0.25 * 200
            // / 2 = 25 px.
            Assert.Equal(0.25f * 200f / 2f, pad.KnobPosition.x, 3);

            host.Input.SetTouch(0, c + new Vector2(600f, 300f)); // further still: the knob stays at its travel
            host.RunFrame();
            Assert.Equal(0.25f, pad.Direction.magnitude, 5);
            Assert.Equal(0.25f * 100f, pad.KnobPosition.magnitude, 3);

            host.Input.ReleaseTouch(0);
            host.RunFrame();
            Assert.False(pad.Touching);
            Assert.True(pad.Direction.Equals(Vector3.zero));
            Assert.True(pad.KnobPosition.Equals(Vector2.zero));
        }

        [Fact]
        public void PressOutsideThePad_IsNotBound_AndPressAloneCountsAsADrag()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var pad = MakePad(0);
            // A finger that lands off the pad isn't bound to it. It is lifted before the second
            // press, which uses another id so that FingerId shows which finger was taken.
            host.Input.SetTouch(0, new Vector2(700f, 400f));
            host.RunFrame();
            Assert.False(pad.Touching);
            host.Input.ReleaseTouch(0);
            host.RunFrame();
            host.Input.SetTouch(1, pad.Center + new Vector2(0f, -30f));
            host.RunFrame();
            Assert.True(pad.Touching);
            Assert.Equal(1, pad.FingerId);
            // The finger hasn't moved since it landed 30 px below the centre, yet it counts: -0.3,
            // cut to -0.25.
            Assert.Equal(-0.25f, pad.Direction.y, 5);
        }

        /// <summary>
        /// W and A together point along (-1, 1), which is brought to length 0.25: 0.25 / sqrt(2) =
        /// 0.1767767 on both axes.
        /// </summary>
        [Theory]
        [InlineData(new[] { KeyCode.D }, 0.25f, 0f)]
        [InlineData(new[] { KeyCode.W, KeyCode.A }, -0.1767767f, 0.1767767f)]
        [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]  // opposite keys cancel: idle
        public void Keyboard_HeldDirectionIsQuarterLength_ReleaseIsExactZero(KeyCode[] keys, float x, float y)
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            PadInput.SetTwoHumans();
            var left = MakePad(0);
            var right = MakePad(1);
            foreach (var k in keys) host.Input.SetKey(k, true);
            host.RunFrame();
            bool moving = x != 0f || y != 0f;
            Assert.Equal(moving, left.Touching);
            Assert.Equal(x, left.Direction.x, 5);
            Assert.Equal(y, left.Direction.y, 5);
            Assert.False(right.Touching);               // WASD belongs to the left pad with two humans
            host.Input.ReleaseAllKeys();
            host.RunFrame();
            Assert.False(left.Touching);
            Assert.True(left.Direction.Equals(Vector3.zero));
        }

        [Fact]
        public void Gamepad_DeadZoneIsIdle_OutsideIsClampedAndScaled_TwoHumansIndependent()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            PadInput.SetTwoHumans();
            var left = MakePad(0);
            var right = MakePad(1);
            // The left stick is close enough to its centre to count as idle; the right one is far
            // out of range and ends at the 0.25 limit.
            host.Input.SetGamepad(0, new GamepadState(new Vector2(0.15f, 0.1f)));
            host.Input.SetGamepad(1, new GamepadState(new Vector2(0f, -3f)));
            host.RunFrame();
            Assert.False(left.Touching);
            Assert.True(left.Direction.Equals(Vector3.zero));
            Assert.True(right.Touching);
            Assert.Equal(-0.25f, right.Direction.y, 5);

            // Stick values are scaled by 0.25, so 0.6 gives 0.15; a finger offset of 0.6 would
            // have been cut to 0.25 instead.
            host.Input.SetGamepad(0, new GamepadState(new Vector2(0.6f, 0f)));
            // Gamepad 1 still holds its downward stick here, so an upward result can only come
            // from the key.
            host.Input.SetKey(KeyCode.UpArrow, true);
            host.RunFrame();
            Assert.Equal(0.15f, left.Direction.x, 5);
            Assert.Equal(0.25f, right.Direction.y, 5);   // keys of the right set win over its gamepad
        }

        [Fact]
        public void OneHuman_EverySourceFeedsThePadInUse()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            PadInput.SetOneHuman(1);
            var left = MakePad(0);
            var right = MakePad(1);
            // A moves the left pad when two humans play; with one human on slot 1 it must move the
            // right pad and leave the left one idle.
            host.Input.SetKey(KeyCode.A, true);
            host.RunFrame();
            Assert.False(left.Touching);
            Assert.Equal(-0.25f, right.Direction.x, 5);
            // The key has to go up first, because held keys win over a gamepad.
            host.Input.SetKey(KeyCode.A, false);
            host.Input.SetGamepad(1, new GamepadState(new Vector2(0f, 1f)));
            host.RunFrame();
            Assert.Equal(0.25f, right.Direction.y, 5);
        }

        [Fact]
        public void FingerWinsOverKeys_AndReleaseGoesBackToTheSource()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            PadInput.SetOneHuman(0);
            var pad = MakePad(0);
            host.Input.SetKey(KeyCode.D, true);
            // D alone would give x = 0.25, so x = 0 shows the key is ignored, not added, while a
            // finger is down.
            host.Input.SetTouch(0, pad.Center + new Vector2(0f, 90f));
            host.RunFrame();
            Assert.Equal(0f, pad.Direction.x, 5);
            Assert.Equal(0.25f, pad.Direction.y, 5);
            host.Input.ReleaseTouch(0);
            host.Input.SetKey(KeyCode.D, false);
            host.RunFrame();
            Assert.True(pad.Direction.Equals(Vector3.zero));
            Assert.False(pad.Touching);
        }

        [Fact]
        public void FreePad_FollowsTheFinger_ButNeverCrossesTheMiddle_AndGoesHomeWhenItLifts()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var left = MakePad(0, fixedPosition: false);
            var right = MakePad(1, fixedPosition: false);
            Vector2 leftHome = left.position, rightHome = right.position;
            // The fingers land on the centres first, because a press off the pad would not be
            // bound.
            host.Input.SetTouch(0, left.Center);
            host.Input.SetTouch(1, right.Center);
            host.RunFrame();
            for (int i = 1; i <= 20; i++)
            {
                // The offset is taken from the pad's current centre, so the finger keeps pulling
                // ahead of a pad that follows it.
                host.Input.SetTouch(0, left.Center + new Vector2(120f * i, 0f));
                host.Input.SetTouch(1, right.Center - new Vector2(120f * i, 0f));
                host.RunFrame();
            }
            // The left pad stops with its position.x on the middle, the right one with its own a
            // full pad width past it, so the two limits are not symmetric.
            Assert.Equal(Screen.width / 2f, left.position.x, 3);
            Assert.Equal(Screen.width / 2f + right.size.x, right.position.x, 3);
            Assert.Equal(0.25f, left.Direction.magnitude, 5);

            host.Input.ReleaseTouch(0);
            host.Input.ReleaseTouch(1);
            host.RunFrame();
            Assert.Equal(leftHome, left.position);
            Assert.Equal(rightHome, right.position);
            Assert.False(left.Touching);
        }

        [Fact]
        public void ScriptedPad_IsClampedAndIdleWhenNotTouching()
        {
            using var host = EngineHost.CreateHeadless(new EngineOptions { Seed = 1 });
            var pad = MakePad(1);
            host.Input.SetPad(1, new Vector3(3f, 4f, 0f), true);
            host.RunFrame();
            // (3, 4) has length 5; cut to 0.25 it becomes (0.15, 0.2). The same vector with false
            // as the last argument gives zero, so the flag wins over the value.
            Assert.Equal(0.15f, pad.Direction.x, 5);
            Assert.Equal(0.2f, pad.Direction.y, 5);
            host.Input.SetPad(1, new Vector3(3f, 4f, 0f), false);
            host.RunFrame();
            Assert.True(pad.Direction.Equals(Vector3.zero));
        }
    }
}

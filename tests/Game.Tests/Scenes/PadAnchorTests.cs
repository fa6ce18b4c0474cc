/*
 * Resizes the window to a larger and a smaller size and checks that the right on-screen pad keeps
 * its distance in pixels from the right edge.
 */
using Engine.Core;
using Engine.Input;
using Engine.Services;
using Game.Tests.Fighters;
using Xunit;

namespace Game.Tests.Scenes
{
    public class PadAnchorTests
    {
        [Fact]
        public void The_right_pad_stays_at_the_right_edge_when_the_window_is_resized()
        {
            using var f = new FighterFixture();
            f.Steps(5); // the human's controller shows its pad 0.02 s after the start
            var right = GameObject.Find("JoystickRight")!.GetComponent<OnScreenPad>()!;
            // Measured once at the starting size; both later checks use this same distance, so any
            // drift would show.
            float fromEdge = Screen.width - right.position.x;

            Screen.Configure(1920, 1080);
            f.Steps(1);
            Assert.Equal(1920f - fromEdge, right.position.x);

            Screen.Configure(800, 600);
            f.Steps(1);
            Assert.Equal(800f - fromEdge, right.position.x);
            Assert.True(right.position.y + right.size.y <= 600f);
        }
    }
}

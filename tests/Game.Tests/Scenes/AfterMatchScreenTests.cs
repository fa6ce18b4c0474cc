using Engine.Core;
using Engine.UI;
using Game.Tests.Match;
using Xunit;

namespace Game.Tests.Scenes
{
    public class AfterMatchScreenTests
    {
        [Theory]
        [InlineData(800, 600)]
        [InlineData(800, 700)]
        [InlineData(1280, 720)]
        [InlineData(1920, 800)]
        public void The_whole_result_layout_fits_the_window(int width, int height)
        {
            using var m = new MatchFixture(width: width, height: height);
            m.Steps(2);
            CanvasScaler scaler = GameObject.Find("AfterMatchCanvas")!.GetComponent<CanvasScaler>()!;
            float f = scaler.scaleFactor;
            Assert.True(1280f * f <= width + 0.5f && 720f * f <= height + 0.5f, "layout " + 1280f * f + "×" + 720f * f);
            // And it fills one side of the window, so nothing is smaller than it needs to be.
            Assert.True(1280f * f >= width - 0.5f || 720f * f >= height - 0.5f);
        }
    }
}

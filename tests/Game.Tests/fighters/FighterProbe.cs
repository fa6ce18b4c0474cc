/*
 * Prints a fighter's posture for reading by eye, first left alone and then with a direction held.
 * It asserts nothing, so it fails only if the simulation throws.
 */
using Engine;
using HingeBrawl;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Fighters
{
    public class FighterProbe
    {
        readonly ITestOutputHelper output;
        public FighterProbe(ITestOutputHelper output) { this.output = output; }

        [Fact]
        public void Probe()
        {
            using var f = new FighterFixture();
            PlayerDirection pd = f.Fighter(0);
            for (int t = 0; t < 20; t++)
            {
                // Twenty-five steps count as half a second, so the first line reads 0.5 and the
                // twentieth 10.0.
                f.Steps(25);
                output.WriteLine($"t={(t + 1) * 0.5f:0.0} torso={pd.corpsR!.rotation:0.0} pelvis={pd.AvanceCorps!.position} head={pd.tete!.position} col={pd.ColTime} legs={pd.jambes[0].state}/{pd.jambes[1].state}");
            }
            f.Hold(1, 1f, 0f);
            for (int t = 0; t < 10; t++)
            {
                f.Steps(25);
                output.WriteLine($"walk t={(t + 1) * 0.5f:0.0} torso={pd.corpsR!.rotation:0.0} pelvis={pd.AvanceCorps!.position} v={pd.AvanceCorps.velocity} dir={pd.direction}");
            }
        }
    }
}

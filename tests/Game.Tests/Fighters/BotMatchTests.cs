using Engine.Mathematics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Fighters
{
    public class BotMatchTests
    {
        [Fact]
        public void Two_skill_3_computers_on_the_test_arena_play_until_the_lava_takes_one()
        {
            // Without weapons only the lava ends a match, and not every start gets there soon: try a few.
            for (int seed = 1; seed <= 20; seed++)
            {
                using var f = new FighterFixture(new[] { 3, 3, -1, -1 }, seed: seed);
                PlayerDirection a = f.Fighter(0), b = f.Fighter(1);
                Assert.True(a.GetComponent<BotAi>()!.enabled);
                Assert.Equal(2, a.GetComponent<BotAi>()!.level);
                Assert.False(a.GetComponent<humCont>()!.enabled);
                var targets = StickmanManag.instance!.targets;
                for (int steps = 0; steps < 6000 && targets.Count > 1; steps += 10) f.Steps(10);
                // Both gone in the same ten steps (a weapon from the draw and the lava together) is no winner: try another.
                if (targets.Count != 1) continue;

                PlayerDirection winner = targets[0];
                PlayerDirection loser = ReferenceEquals(winner, a) ? b : a;
                Assert.True(loser.CharData!.Hp < 0f);
                Assert.True(winner.CharData!.Hp > 0f);
                // The winner has nobody left to play against and stops deciding.
                f.Steps(60);
                Assert.False(winner.GetComponent<BotAi>()!.IsInvoking(nameof(BotAi.bots)));
                Assert.Equal(Vector2.zero, winner.direction);
                return;
            }
            Assert.Fail("no match ended");
        }
    }
}

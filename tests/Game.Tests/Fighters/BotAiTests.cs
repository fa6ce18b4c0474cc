using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Fighters
{
    public class BotAiTests
    {
        const float Eps = 1e-4f;

        static void Near(Vector2 expected, Vector2 actual)
        {
            Assert.True((expected - actual).magnitude < Eps, $"expected {expected}, got {actual}");
        }

        [Theory]
        [InlineData(0, 0.7f)]
        [InlineData(1, 0.5f)]
        [InlineData(2, 0.1f)]
        public void Levels_decide_at_their_rate_after_a_short_random_start(int level, float rate)
        {
            for (int seed = 1; seed <= 4; seed++)
            {
                using var a = new BotArena(seed);
                a.Floor();
                a.Fighter(1, new Vector2(10f, 0f));
                a.Bot.level = level;
                a.Bot.enabled = true;
                var decisions = new List<int>();
                for (int frame = 1; frame <= 200; frame++)
                {
                    a.Host.RunFrame();
                    if (a.Own.JoystickTouch) decisions.Add(frame);
                    a.Own.JoystickTouch = false;
                }
                Assert.Equal(rate, a.Bot.ScanRate);
                float first = decisions[0] * 0.02f;
                Assert.InRange(first, 0.1f - 0.02f, 1f + 0.04f);
                for (int i = 1; i < decisions.Count; i++)
                    Assert.InRange((decisions[i] - decisions[i - 1]) * 0.02f, rate - 0.021f, rate + 0.021f);
                Assert.True(decisions.Count >= (int)((4f - 1f) / rate));
            }
        }

        [Fact]
        public void Level_table_fills_the_tuning_and_an_unknown_level_keeps_it()
        {
            using var a = new BotArena();
            a.Fighter(1, new Vector2(10f, 0f));
            a.Bot.level = 2;
            a.Bot.enabled = true;
            a.Host.RunFrame();
            Assert.Equal((0.1f, 20f, 40f), (a.Bot.ScanRate, a.Bot.angleAbilityLimit, a.Bot.chanceAbility));

            using var b = new BotArena();
            b.Fighter(1, new Vector2(10f, 0f));
            b.Bot.level = 7;
            b.Bot.ScanRate = 0.3f;
            b.Bot.chanceAbility = 12f;
            b.Bot.enabled = true;
            b.Host.RunFrame();
            Assert.Equal((0.3f, 0f, 12f), (b.Bot.ScanRate, b.Bot.angleAbilityLimit, b.Bot.chanceAbility));
            Assert.InRange(b.Bot.angleDirVar, -90f, 89f);
        }

        [Theory]
        [InlineData(4f, 1f)]   // squared distance 16: straight at it
        [InlineData(2f, -1f)]  // squared distance 4: straight away
        public void A_close_enemy_gets_the_stick_at_it_or_away(float distance, float expectedX)
        {
            using var a = new BotArena();
            a.Floor();
            a.Fighter(1, new Vector2(distance, 0f));
            a.Settle();
            Near(new Vector2(expectedX, 0f), a.Decide());
            Assert.Equal(a.Own.direction, a.Own.directionJoy);
            Assert.Equal(a.Own.direction, a.Own.dirPower);
            Assert.True(a.Own.JoystickTouch);
        }

        [Theory]
        [InlineData(2f, 0f, -1f, 0f)]     // beside: straight away
        [InlineData(0.5f, 2f, -1f, 0f)]   // standing on it: walks out from under, not a limp stick
        [InlineData(0f, 2f, 1f, 0f)]      // straight overhead: out to the right
        [InlineData(0.5f, -2f, -0.2425f, 0.9701f)] // below it: straight away, upwards
        public void Backing_off_a_too_close_enemy_never_lies_down_and_turns_on_it_after_a_second(float x, float y, float awayX, float awayY)
        {
            using var a = new BotArena();
            a.Floor();
            a.Fighter(1, new Vector2(x, y));
            a.Settle();
            a.Bot.ScanRate = 0.1f;
            a.Bot.angleAbilityLimit = 20f;
            a.Bot.chanceAbility = BotLevels.AbilityDraw;
            for (int i = 0; i < 9; i++)
            {
                Near(new Vector2(awayX, awayY), a.Decide());
                Assert.True(a.Bot.cooldown, "no ability while backing off");
            }
            // Still piled after a second: the stick turns at the enemy (or jiggles after it), and the ability fires.
            a.Decide();
            a.Decide();
            Assert.False(a.Bot.cooldown);

            // Once apart, backing off starts afresh.
            a.Manager.targets[1].rb2!.position = new Vector2(4f, 0f);
            a.Settle();
            a.Decide();
            a.Manager.targets[1].rb2!.position = new Vector2(2f, 0f);
            a.Settle();
            Near(new Vector2(-1f, 0f), a.Decide());
        }

        [Theory]
        [InlineData(3f, -1f)]    // pressed into a close enemy: leap away from it
        [InlineData(-3f, 1f)]
        [InlineData(30f, 1f)]    // waiting on a far one: leap towards it
        [InlineData(-30f, -1f)]
        public void A_fighter_held_still_for_five_seconds_leaps_out_and_moving_resets_the_count(float enemyX, float hopSide)
        {
            using var a = new BotArena();
            a.Floor();
            a.Fighter(1, new Vector2(enemyX, 0f));
            a.Settle();
            a.Bot.ScanRate = 0.1f;
            Vector2 hop = BotLevels.Towards(BotLevels.Lob50, hopSide > 0f);
            for (int i = 1; i < 50; i++) Assert.True((a.Decide() - hop).magnitude > Eps, $"no leap before 5 s (decision {i})");
            // Five seconds on one spot: the leap holds for its time, then the rules take over again. It keeps the way
            // it took at its start even when the enemy moves to where the other way would have been chosen (a close
            // enemy now far on the same side, or a far one now close).
            int hold = (int)System.MathF.Round(BotLevels.StallLeapFor / a.Bot.ScanRate);
            for (int i = 0; i < hold; i++)
            {
                Near(hop, a.Decide());
                if (i == 0) a.Manager.targets[1].rb2!.position = new Vector2(System.MathF.Abs(enemyX) < 10f ? enemyX * 10f : enemyX / 10f, 0f);
            }
            Assert.True((a.Decide() - hop).magnitude > Eps);

            // A fighter that keeps moving never hops.
            for (int i = 0; i < 120; i++)
            {
                a.Own.rb2!.position = new Vector2(Walk(i), 0f);
                Assert.False(Leaps(a.Decide()), $"a moving fighter leapt (decision {i})");
            }
        }

        [Theory]
        // A slab 1.8 over the torso, its right end nearer: along it to the right, though the enemy is up to the left.
        [InlineData(-10f, 3f, 1.8f, 1f, 0f)]
        // Its left end nearer: to the left.
        [InlineData(-3f, 10f, 1.8f, -1f, 0f)]
        // A slab 3 u up is no overhang: the usual leap, towards the far enemy.
        [InlineData(-10f, 3f, 3f, -0.64f, 0.77f)]
        // Its nearer end closed off by a wall 2 u to the right: the other way.
        [InlineData(-10f, 3f, 1.8f, -1f, 0f, 2f)]
        // A roof from wall to wall, the fighter in its corner 2 u from the left wall: out of the corner, to the right.
        [InlineData(-30f, 30f, 1.8f, 1f, 0f, -2f, 20f)]
        public void A_fighter_held_still_under_an_overhang_leaps_out_along_it_to_its_nearer_end(float from, float to, float bottom, float x, float y, params float[] walls)
        {
            using var a = new BotArena();
            a.Floor();
            a.Ground(new Vector2((from + to) / 2f, bottom + 0.5f), new Vector2(to - from, 1f));
            foreach (float wall in walls) a.Block("Wall", new Vector2(wall + System.MathF.Sign(wall) * 0.5f, 0f), new Vector2(1f, 2f * bottom), Layers.Ground, Tags.Wall);
            a.Fighter(1, new Vector2(-2f, 15f));
            a.Settle();
            a.Bot.ScanRate = 0.1f;
            for (int i = 1; i < 50; i++) a.Decide();
            Assert.Equal(0f, a.Bot.TimeStallLeap);
            Vector2 leap = a.Decide();
            Assert.True(a.Bot.TimeStallLeap > 0f, "the leap after 5 s");
            Near(new Vector2(x, y), leap);
            Near(new Vector2(x, y), a.Decide());
        }

        /// <summary>Back and forth over 12 u at 3 u/s (one decision a tenth of a second).</summary>
        static float Walk(int decision)
        {
            int phase = decision % 80;
            return 0.3f * (phase < 40 ? phase : 80 - phase) - 6f;
        }

        static bool Leaps(Vector2 stick) =>
            (stick - BotLevels.Towards(BotLevels.Lob50, true)).magnitude < Eps || (stick - BotLevels.Towards(BotLevels.Lob50, false)).magnitude < Eps;

        /// <summary>Where a fighter's torso is at each decision, by the ways it can move about one spot or leave it.</summary>
        static Vector2 Path(string how, int i)
        {
            // A sway of ±0.8 u about the spot, beginning at one edge of it, over 2 s.
            float sway = 0.8f * (System.MathF.Abs(i % 20 - 10) / 5f - 1f);
            return how switch
            {
                // Trading blows: the sway, and a blow every 2 s that knocks the torso 3 u aside for 0.4 s.
                "knocked aside and back" => new Vector2(sway + (i % 20 >= 10 && i % 20 < 14 ? 3f : 0f), 0f),
                // The spot the soak found: from the edge of a small sway, 2.4 u aside for half a second, then the
                // sway about a spot 1.4 u from where it began.
                "knocked once, then swaying nearby" => new Vector2(i < 8 ? sway : i < 13 ? 2.4f : 1.4f + 0.5f * sway, 0f),
                "walking" => new Vector2(Walk(i), 0f),
                // A fighter that stands 1.5 s, then steps 3 u on, and on.
                "stepping on" => new Vector2(3f * (i / 15), 0f),
                // Knocked 3 u away for good at 3 s: a new spell there.
                "knocked away for good" => new Vector2(i < 30 ? sway : 3f + sway, 0f),
                _ => throw new System.ArgumentException(how),
            };
        }

        [Theory]
        [InlineData("knocked aside and back", 50)]
        [InlineData("knocked once, then swaying nearby", 50)]
        // Knocked off at decision 31, away a second by decision 40, which begins the spell on the new spot.
        [InlineData("knocked away for good", 40 + 49)]
        [InlineData("walking", -1)]
        [InlineData("stepping on", -1)]
        public void A_fighter_swaying_about_one_spot_leaps_out_however_blows_knock_it_aside(string how, int leapAt)
        {
            using var a = new BotArena();
            a.Floor();
            a.Fighter(1, new Vector2(-30f, 0f));
            a.Settle();
            a.Bot.ScanRate = 0.1f;
            int first = -1;
            for (int i = 1; i <= 120 && first < 0; i++)
            {
                a.Own.rb2!.position = Path(how, i - 1);
                if (Leaps(a.Decide())) first = i;
            }
            Assert.True(first == leapAt, $"{how}: first leap at decision {first}, expected {leapAt}");
        }

        [Fact]
        public void Lava_on_the_right_and_an_enemy_on_the_ground_across_it_gives_a_steep_hop_right()
        {
            using var a = new BotArena();
            a.Ground(new Vector2(-10f, -4f), new Vector2(20f, 2f));
            a.Lava(new Vector2(5f, -4.5f), new Vector2(6f, 1f));
            a.Ground(new Vector2(30f, -4f), new Vector2(40f, 2f));
            a.Fighter(1, new Vector2(30f, 0f));
            a.Settle();
            Near(BotLevels.SteepHop, a.Decide());
            Assert.True(a.Bot.LavaDroite);
            Assert.True(a.Bot.See);
            Assert.Equal(-1f, a.Bot.DistSolDroite);

            // With the enemy in the air the lob gives way to walking off the lava.
            a.Manager.targets[1].DirectionHaut = 0f;
            Near(new Vector2(-1f, 0f), a.Decide());
        }

        [Fact]
        public void An_enemy_across_lava_on_the_left_at_squared_distance_500_gets_a_short_hop_left()
        {
            using var a = new BotArena();
            a.Ground(new Vector2(10f, -4f), new Vector2(20f, 2f));
            a.Lava(new Vector2(-5f, -4.5f), new Vector2(6f, 1f));
            a.Fighter(1, new Vector2(-System.MathF.Sqrt(500f), 0f));
            a.Settle();
            Near(new Vector2(-0.17f / 1.3f, 0.98f / 1.3f), a.Decide());
            Assert.True(a.Bot.LavaGauche && !a.Bot.LavaDroite);
        }

        [Fact]
        public void After_15_seconds_unseen_the_fighter_lobs_towards_the_enemy_until_it_sees_it_again()
        {
            using var a = new BotArena();
            a.Bot.ScanRate = 0.5f;
            a.Floor();
            GameObject wall = a.Ground(new Vector2(10f, 0f), new Vector2(1f, 10f));
            a.Fighter(1, new Vector2(-20f, 0f));
            PlayerDirection right = a.Fighter(1, new Vector2(20f, 0f));
            a.Manager.targets.Remove(a.Manager.targets[1]); // only the hidden one on the right
            a.Settle();
            for (int i = 1; i <= 30; i++)
            {
                a.Own.rb2!.position = new Vector2((i % 2) * 2.5f, 0f); // shuffling, so it never hops out of a still spell
                Vector2 stick = a.Decide();
                bool lost = i * 0.5f > 15f;
                Assert.Equal(lost, (stick - BotLevels.Lob60).magnitude < Eps);
            }
            Object.Destroy(wall);
            a.Settle();
            Vector2 seen = a.Decide();
            Assert.Equal(0f, a.Bot.TimeNoSee);
            Assert.True((seen - BotLevels.Lob60).magnitude > Eps);
            Assert.Same(right, a.Manager.targets[a.Bot.target]);
        }

        [Fact]
        public void The_nearest_visible_enemy_is_the_target_and_teammates_are_never_one()
        {
            using var a = new BotArena();
            a.Floor();
            a.Fighter(0, new Vector2(3f, 0f));                       // a teammate, closest
            a.Ground(new Vector2(-6f, 0f), new Vector2(1f, 10f));   // hides the nearer enemy
            PlayerDirection hidden = a.Fighter(1, new Vector2(-8f, 0f));
            PlayerDirection seen = a.Fighter(2, new Vector2(12f, 0f));
            a.Settle();
            a.Decide();
            Assert.True(a.Bot.See);
            Assert.Same(seen, a.Manager.targets[a.Bot.target]);

            // Nobody visible: the farthest probed stays the target, unseen.
            Object.Destroy(seen.gameObject);
            a.Manager.targets.Remove(seen);
            a.Settle();
            a.Decide();
            Assert.False(a.Bot.See);
            Assert.Same(hidden, a.Manager.targets[a.Bot.target]);
        }

        [Fact]
        public void The_release_fires_only_within_reach_and_at_most_once_per_cooldown()
        {
            foreach (float distance in new[] { 10f, 20f })
            {
                using var a = new BotArena(seed: 9);
                a.Floor();
                a.Fighter(1, new Vector2(distance, 0f));
                a.Bot.level = 2;
                a.Bot.enabled = true;
                var releases = new List<int>();
                bool wasReleased = false;
                for (int frame = 1; frame <= 600; frame++)
                {
                    a.Host.RunFrame();
                    bool released = !a.Own.JoystickTouch && a.Own.direction == Vector2.zero && frame > 60;
                    if (released && !wasReleased) releases.Add(frame);
                    wasReleased = released;
                }
                if (distance * distance >= BotLevels.Reach)
                {
                    Assert.Empty(releases);
                    continue;
                }
                Assert.True(releases.Count >= 3, $"{releases.Count} releases");
                for (int i = 1; i < releases.Count; i++)
                    Assert.True((releases[i] - releases[i - 1]) * 0.02f >= BotLevels.AbilityCooldown - 0.021f);
            }
        }

        sealed class SlingshotStub : WEAPON_CLASS
        {
            public bool AgainstFlick;
            public override bool FiresAgainstFlick => AgainstFlick;
            public override void activePower(int abilityIndex, int team) { }
            public override void InitWeapon(Rigidbody2D attachBody, int typeWeapon, PlayerDirection playDir, int team, int partEquipped) { }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_stick_let_go_for_an_ability_points_at_the_enemy_or_away_for_a_slingshot_weapon(bool againstFlick)
        {
            using var a = new BotArena(seed: 9);
            a.Floor();
            PlayerDirection enemy = a.Fighter(1, new Vector2(10f, 0f));
            var weapon = new GameObject("Weapon");
            weapon.transform.SetParent(a.Own.transform, false);
            weapon.AddComponent<SlingshotStub>().AgainstFlick = againstFlick;
            a.Bot.level = 2;
            a.Bot.enabled = true;
            int releases = 0, right = 0;
            Vector2 last = Vector2.zero;
            for (int frame = 1; frame <= 600; frame++)
            {
                a.Host.RunFrame();
                bool released = !a.Own.JoystickTouch && a.Own.direction == Vector2.zero;
                if (released && last != Vector2.zero)
                {
                    releases++;
                    Vector2 toEnemy = enemy.rb2!.position - a.Own.rb2!.position;
                    float along = Vector2.Dot(last, toEnemy);
                    if (againstFlick ? along < 0f : along > 0f) right++;
                }
                last = a.Own.direction;
            }
            // Now and then a decision jiggles the stick to a random point after arming, whichever the weapon.
            Assert.True(releases >= 5, releases + " releases");
            Assert.True(right >= releases * 0.75f, right + " of " + releases + " releases aimed right");
        }

        [Fact]
        public void Decisions_stop_for_good_when_the_last_enemy_is_gone_outside_survival()
        {
            using var a = new BotArena();
            a.Floor();
            PlayerDirection enemy = a.Fighter(1, new Vector2(10f, 0f));
            a.Bot.level = 2;
            a.Bot.enabled = true;
            a.Host.RunFrames(60);
            Assert.True(a.Bot.IsInvoking(nameof(BotAi.bots)));
            a.Manager.targets.Remove(enemy);
            a.Host.RunFrames(10);
            Assert.Equal(Vector2.zero, a.Own.direction);
            Assert.False(a.Bot.IsInvoking(nameof(BotAi.bots)));
            a.Own.JoystickTouch = false;
            a.Manager.targets.Add(a.Fighter(1, new Vector2(-10f, 0f)));
            a.Host.RunFrames(60);
            Assert.False(a.Own.JoystickTouch);
        }

        [Fact]
        public void In_survival_decisions_go_on_and_find_the_next_enemy()
        {
            using var a = new BotArena(survival: true);
            a.Floor();
            PlayerDirection enemy = a.Fighter(1, new Vector2(10f, 0f));
            a.Bot.level = 2;
            a.Bot.enabled = true;
            a.Host.RunFrames(60);
            a.Manager.targets.Remove(enemy);
            a.Host.RunFrames(10);
            Assert.Equal(Vector2.zero, a.Own.direction);
            Assert.True(a.Bot.IsInvoking(nameof(BotAi.bots)));
            PlayerDirection next = a.Fighter(1, new Vector2(-4f, 0f));
            a.Host.RunFrames(10);
            Assert.Same(next, a.Manager.targets[a.Bot.target]);
            Near(new Vector2(-1f, 0f), a.Own.direction);
        }

        public static IEnumerable<object[]> NavigationCases()
        {
            // enemy offset, right blocked, left blocked, head vx, expected stick (null = unchanged)
            yield return new object[] { 40f, 10f, true, false, 0f, "walk left" };
            yield return new object[] { 40f, 10f, false, true, 0f, "walk right" };
            yield return new object[] { 40f, 10f, true, true, 0f, "walk left" };
            yield return new object[] { 40f, 10f, false, false, 5f, "walk right" };
            yield return new object[] { 40f, 10f, false, false, -5f, "walk left" };
            yield return new object[] { 40f, 10f, false, false, 0f, "unchanged" };
            yield return new object[] { 10f, 40f, true, false, 0f, "walk left" };
            yield return new object[] { 10f, 40f, false, false, 5f, "walk right" };
            yield return new object[] { 10f, 40f, false, false, 2f, "unchanged" };
            yield return new object[] { 20f, -20f, true, false, 5f, "walk left" };
            yield return new object[] { 20f, -20f, false, true, -5f, "walk right" };
            yield return new object[] { 20f, -20f, false, false, 5f, "unchanged" };
            yield return new object[] { 20f, 0f, false, false, 5f, "walk right" };
            yield return new object[] { 20f, 0f, true, false, -5f, "walk left" };
            yield return new object[] { 20f, 0f, false, false, 1f, "unchanged" };
            yield return new object[] { 20f, 20f, false, false, 5f, "walk right" };
        }

        [Theory]
        [MemberData(nameof(NavigationCases))]
        public void Search_navigation(float dx, float dy, bool rightBlocked, bool leftBlocked, float vx, string expected)
        {
            using var a = new BotArena();
            a.Floor();
            // A ground block halfway hides the enemy: the sight probe ends on ground.
            a.Ground(new Vector2(dx / 2f, dy / 2f), new Vector2(2f, 2f));
            a.Fighter(1, new Vector2(dx, dy));
            a.Bot.LastMurDroite = rightBlocked;
            a.Bot.LastMurGauche = leftBlocked;
            a.Own.tete!.velocity = new Vector2(vx, 0f);
            var before = new Vector2(0.3f, -0.2f);
            a.Own.direction = before;
            a.Settle();
            Vector2 stick = a.Decide();
            Assert.False(a.Bot.See);
            Assert.True(a.Bot.SeeSol);
            Vector2 want = expected switch
            {
                "walk left" => new Vector2(-1f, 0f),
                "walk right" => new Vector2(1f, 0f),
                _ => before,
            };
            Near(want, stick);
        }

        [Theory]
        [InlineData(20f, 10f, true)]   // mostly sideways: the hop is the common outcome
        [InlineData(10f, 20f, false)]  // mostly overhead: the hop is the rare one
        public void Search_hops_towards_a_near_enemy_above_by_the_draw(float dx, float dy, bool hopMostly)
        {
            using var a = new BotArena(seed: 4);
            a.Floor();
            a.Ground(new Vector2(dx / 2f, dy / 2f), new Vector2(2f, 2f));
            a.Fighter(1, new Vector2(dx, dy));
            a.Bot.LastMurGauche = true;
            a.Settle();
            int hops = 0;
            const int runs = 180;
            for (int i = 0; i < runs; i++)
            {
                a.Bot.TimeNoSee = 0f; // never long enough unseen to lob
                a.Bot.TimeStill = 0f; // nor on one spot to leap out
                Vector2 stick = a.Decide();
                if ((stick - BotLevels.SteepHop).magnitude < Eps) hops++;
                else Near(new Vector2(1f, 0f), stick);
            }
            if (hopMostly) Assert.InRange(hops, runs * 0.75, runs * 0.97);
            else Assert.InRange(hops, runs * 0.03, runs * 0.25);
        }

        [Fact]
        public void Boxed_in_between_walls_it_hops_either_way()
        {
            using var a = new BotArena(seed: 2);
            // Ground just under both probe points, and the enemy out of sight behind a block.
            a.Ground(new Vector2(0f, -0.7f), new Vector2(20f, 1f));
            a.Ground(new Vector2(8f, 0f), new Vector2(1f, 6f));
            a.Fighter(1, new Vector2(15f, 0f));
            a.Settle();
            int right = 0;
            for (int i = 0; i < 60; i++)
            {
                a.Bot.TimeNoSee = 0f;
                a.Bot.TimeStill = 0f;
                Vector2 stick = a.Decide();
                if ((stick - BotLevels.SteepHop).magnitude < Eps) right++;
                else Near(BotLevels.Towards(BotLevels.SteepHop, false), stick);
            }
            Assert.InRange(right, 15, 45);
        }

        [Fact]
        public void Lava_straight_ahead_in_the_line_of_sight_makes_it_back_off()
        {
            using var a = new BotArena();
            a.Floor();
            a.Lava(new Vector2(6f, 0f), new Vector2(1f, 6f));
            a.Fighter(1, new Vector2(20f, 0f));
            a.Settle();
            Near(new Vector2(-1f, 0f), a.Decide());
            Assert.True(a.Bot.SeeLava);
            Assert.InRange(a.Bot.DistLava, 5f, 6f);
        }
    }
}

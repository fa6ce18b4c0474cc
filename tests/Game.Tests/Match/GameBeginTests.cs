/*
 * Checks how GameBegin starts a match: it picks the map, loads its arena, paints the sky, sets the
 * map limits and then releases the fighters. The scene tests give the settings to MatchFixture and
 * read GameBegin after one or two steps, since the arena has to be there before the fighters can
 * fall. The draw tests call the static DrawMap on a bare headless host with a fixed seed, so their
 * results repeat. Numbers without a playable arena must end in the default arena and a log line.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;
using Xunit;

namespace Game.Tests.Match
{
    public class GameBeginTests
    {
        [Fact]
        public void Occupied_places_are_released_on_the_second_step_and_absent_ones_never_join()
        {
            using var m = new MatchFixture(gm => gm.TypePl = new[] { 0, 1, -1, 1 });
            m.Steps(1);
            // The pelvis is held static for the first step and becomes dynamic on the second, so a
            // fighter hangs in place until there is ground below.
            Rigidbody2D pelvis0 = m.Fighter(0)!.AvanceCorps!;
            Rigidbody2D pelvis3 = m.Fighter(3)!.AvanceCorps!;
            Assert.Equal(RigidbodyType2D.Static, pelvis0.bodyType);
            Assert.Equal(RigidbodyType2D.Static, pelvis3.bodyType);
            m.Steps(1);
            Assert.Equal(RigidbodyType2D.Dynamic, pelvis0.bodyType);
            Assert.Equal(RigidbodyType2D.Dynamic, pelvis3.bodyType);
            // The component switches itself off once the fighters are released.
            Assert.False(m.Begin.enabled);

            // Three of the four places are occupied; the -1 at place 2 creates no target and no
            // object.
            Assert.Equal(3, StickmanManag.instance!.targets.Count);
            Assert.Null(m.Fighter(2));
            Assert.Null(GameObject.Find("Stickman2"));
            // The arena arrived before the release.
            Assert.NotNull(GameObject.Find(HingeBrawl.Arenas.MapRegistry.BattleOrStandIn(m.Begin.RandomMap).Name));
        }

        [Fact]
        public void Without_health_bars_the_draw_never_gives_0_or_17()
        {
            using var host = Engine.Hosting.EngineHost.CreateHeadless(new Engine.Hosting.EngineOptions { Seed = 11 });
            var all = new List<int>();
            // The pool holds all the map numbers, 0 and 17 included, so it is the missing health
            // bars that keep those two out.
            for (int i = 0; i < HingeBrawl.Content.Arenas.numMap; i++) all.Add(i);
            for (int n = 0; n < 10_000; n++)
            {
                int map = GameBegin.DrawMap(0, 0, all, healthBar: false, out _);
                Assert.NotEqual(0, map);
                Assert.NotEqual(17, map);
                Assert.InRange(map, 1, 40);
            }
        }

        [Fact]
        public void With_only_0_and_17_enabled_the_1001st_draw_is_taken()
        {
            using var host = Engine.Hosting.EngineHost.CreateHeadless(new Engine.Hosting.EngineOptions { Seed = 4 });
            var pool = new List<int> { 0, 17 };
            Random.InitState(99);
            int expected = 0;
            // Repeats the draws that DrawMap will make from the same seed and keeps the last one.
            // This works as long as DrawMap takes one number per attempt from this same range; an
            // extra random call inside it would shift the sequence.
            for (int i = 0; i < GameBegin.MaxDraws; i++) expected = Random.Range(0, HingeBrawl.Content.Arenas.EditorBase);
            Random.InitState(99);
            int map = GameBegin.DrawMap(0, 0, pool, healthBar: false, out int draws);
            // No number in the pool is allowed without health bars, so the draw runs to its limit
            // and takes the last number even though it breaks the rule.
            Assert.Equal(GameBegin.MaxDraws, draws);
            Assert.Equal(expected, map);
            Assert.True(host.Log.Contains("draws"));
            // With health bars the same pool accepts 0 and 17.
            int barred = GameBegin.DrawMap(0, 0, pool, healthBar: true, out int few);
            Assert.Contains(barred, pool);
            // The limit was not reached, so the map came from an accepted draw and not from giving
            // up.
            Assert.True(few < GameBegin.MaxDraws);
        }

        /// <summary>
        /// Each row is a map number with its sky's start and end colours. Map 0 has a blue above 1,
        /// so colours must not be clamped on the way, and map 16 uses one colour for both ends.
        /// </summary>
        public static IEnumerable<object[]> Skies => new[]
        {
            new object[] { 0, new Color(0.25882354f, 0.28627452f, 1.1210762f, 1f), new Color(0f, 0.44705883f, 0.37254903f, 1f) },
            new object[] { 16, new Color(0.0941f, 0.1294f, 0.1647f, 1f), new Color(0.0941f, 0.1294f, 0.1647f, 1f) },
            new object[] { 19, new Color(0.41568628f, 0f, 0.3882353f, 1f), new Color(0.11764706f, 0.7607843f, 1f, 1f) },
            new object[] { 21, new Color(0.23529412f, 0.23529412f, 0.98039216f, 1f), new Color(0.5882353f, 0.5882353f, 0.627451f, 1f) },
        };

        [Theory]
        [MemberData(nameof(Skies))]
        public void Each_map_paints_its_sky_moon_and_limits(int map, Color start, Color end)
        {
            using var m = new MatchFixture(gm => gm.map = map);
            m.Steps(2);
            GameBegin b = m.Begin;
            Assert.Equal(map, b.RandomMap);
            Assert.Equal(start, b.SwordCharge!.startColor);
            Assert.Equal(end, b.SwordCharge.endColor);
            // The camera clears to the start colour, so the two have to change together.
            Assert.Equal(start, b.cam!.backgroundColor);
            Assert.Equal(map is 0 or 19, b.FULLMOON!.activeSelf);
            Assert.False(b.SEMIMOON!.activeSelf);
            // Map 16 hides the sky effect and the bottom limit and moves the top one; map 19 moves
            // its limits and resizes the bottom one. The other maps keep all four switched on.
            switch (map)
            {
                case 16:
                    Assert.False(b.SwordCharge.gameObject.activeSelf);
                    Assert.Equal(new Vector3(3.7f, 66.5f, 0f), b.LimiteDeLaMap[HingeBrawl.Content.Arenas.LimitTop]!.transform.position);
                    Assert.False(b.LimiteDeLaMap[HingeBrawl.Content.Arenas.LimitBottom]!.activeSelf);
                    break;
                case 19:
                    Assert.Equal(103.1f, b.LimiteDeLaMap[HingeBrawl.Content.Arenas.LimitRight]!.transform.position.x, 3);
                    Assert.Equal(-85.6f, b.LimiteDeLaMap[HingeBrawl.Content.Arenas.LimitLeft]!.transform.position.x, 3);
                    Assert.Equal(55.6f, b.LimiteDeLaMap[HingeBrawl.Content.Arenas.LimitTop]!.transform.position.y, 3);
                    Assert.Equal(-210.14f, b.LimiteDeLaMap[HingeBrawl.Content.Arenas.LimitBottom]!.transform.localScale.x, 3);
                    break;
                default:
                    for (int i = 0; i < 4; i++) Assert.True(b.LimiteDeLaMap[i]!.activeSelf);
                    break;
            }
            // The map played is the one its number names, its own arena or the stand-in.
            HingeBrawl.Arenas.MapDefinition? own = HingeBrawl.Arenas.MapRegistry.Battle(map), played = GameObject.FindFirstObjectByType<HingeBrawl.Arenas.MapRoot>()!.Definition;
            if (own is null) Assert.IsType<HingeBrawl.Arenas.TestArena>(played);
            else Assert.Same(own, played);
        }

        [Fact]
        public void Editor_numbers_take_the_editor_sky_and_an_unreadable_level_plays_the_default_arena()
        {
            // Editor levels share one sky entry: 45 and 60 both lie above EditorBase, and MapEntry
            // brings 60 down to that number.
            Assert.True(MapBackgrounds.TryGetColours(45, out Color start, out Color end));
            Assert.Equal(new Color(0.0667f, 0.5886f, 1f, 1f), start);
            Assert.Equal(new Color(0.689f, 0.981f, 0.959f, 1f), end);
            Assert.Equal(HingeBrawl.Content.Arenas.EditorBase, GameBegin.MapEntry(60));

            // No level files: map 45 names nothing, so the default arena plays under its own sky.
            using var m = new MatchFixture(gm => gm.map = 45);
            m.Steps(2);
            Assert.Equal(HingeBrawl.Content.Arenas.DefaultMap, m.Begin.RandomMap);
            MapBackgrounds.TryGetColours(HingeBrawl.Content.Arenas.DefaultMap, out Color defaultStart, out _);
            // The sky has to follow the arena really played, not the number that was asked for.
            Assert.Equal(defaultStart, m.Begin.SwordCharge!.startColor);
            Assert.NotNull(GameObject.Find("ClassicArena"));
            Assert.True(m.Host.Log.Contains("cannot be played"));
        }

        [Fact]
        public void A_negative_map_number_loads_the_default_arena_with_a_log_line()
        {
            using var m = new MatchFixture(gm => gm.map = -7);
            m.Steps(2);
            Assert.NotNull(GameObject.Find("ClassicArena"));
            // A negative number takes another path than an unreadable editor level, as its
            // different log text shows.
            Assert.True(m.Host.Log.Contains("has no arena"));
        }

        [Fact]
        public void Mode_9_shows_only_the_series_banner_with_level_and_series()
        {
            // Series are five levels long and the counter starts at 0: 12 divided by 5 is 2 with 2
            // left over, which gives the third series and "2/5", and the slider shows the same 2.
            using var m = new MatchFixture(gm => { gm.Mode = 9; gm.b1 = 12; });
            m.Steps(1);
            GameBegin b = m.Begin;
            Assert.False(b.ready!.activeSelf);
            Assert.False(b.go!.activeSelf);
            Assert.True(b.ssob!.activeSelf);
            Assert.Equal("2/5", b.rNum!.text);
            Assert.Equal(Banners.Series(3), b.t!.text);
            Assert.Equal(Banners.Next(3), b.r!.text);
            Assert.Equal(2f, b.sld!.value);
            m.Steps(50);
            // The banner grows in over time; after 50 more steps it must have passed half its
            // size.
            Assert.True(b.ssob.transform.localScale.x > 0.5f);
        }

        [Fact]
        public void A_second_start_component_removes_itself_and_leaves_the_first_in_charge()
        {
            using var m = new MatchFixture();
            m.Steps(1);
            GameBegin first = m.Begin;
            var extra = new GameObject("SecondStart").AddComponent<GameBegin>();
            m.Steps(2);
            Assert.Same(first, GameBegin.Instance);
            // A destroyed component still has a C# reference that is not null, so Exists is asked
            // instead of comparing with null.
            Assert.False(extra.Exists());
        }
    }
}

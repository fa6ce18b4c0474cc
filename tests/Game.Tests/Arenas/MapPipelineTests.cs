/*
 * Checks the way from a map key to a playable map: lookup in MapRegistry, build and checks in
 * MapLoader, the fallback when either fails, and the menu preview drawn from the same definition.
 * Whole matches run in a MatchFixture, while single definitions are placed in a ComponentFixture.
 * KitMap supplies small maps that break one rule at a time. The loader reports a refusal through
 * its reason or the log, so the tests compare those texts exactly or search for them, and
 * rewording a message breaks them.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Match;
using Game.Tests.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Scenes;
using Xunit;
using Maps = HingeBrawl.Content.Arenas;

namespace Game.Tests.Arenas
{
    /// <summary>A map laid by a function, for checks and fallbacks.</summary>
    sealed class KitMap : MapDefinition
    {
        readonly Action<MapKit> lay;
        readonly bool sceneLimits;
        public KitMap(Action<MapKit> lay, bool sceneLimits = true) { this.lay = lay; this.sceneLimits = sceneLimits; }
        public override string Name => "KitMap";
        /// <summary>
        /// True leaves the lethal edge to the scene. With false the map must bring a lethal surface
        /// of its own or be refused.
        /// </summary>
        public override bool UsesSceneLimits => sceneLimits;
        protected override void Lay(MapKit kit) => lay(kit);

        /// <summary>A floor under every spawn, as the checks want.</summary>
        public static void Floor(MapKit kit) => kit.Ground("Floor", -30f, 30f, 0f);
    }

    public class MapPipelineTests
    {
        static MapRoot? Root() => GameObject.FindFirstObjectByType<MapRoot>();

        /// <summary>
        /// A map that gives way to a fallback still leaves a MapRoot, so a root alone proves
        /// little; a logged map warning therefore counts as a failure too. The sky is checked
        /// against RandomMap, the number really shown, and only in mode 1 where colours are known.
        /// </summary>
        [Fact]
        public void Every_map_key_loads_without_an_exception_under_its_own_sky()
        {
            var cases = new List<Action<GameManager>>();
            for (int n = 0; n <= Maps.EditorBase; n++)
            {
                // The copy is needed because the lambdas run after the loop has ended. Capturing n
                // itself would give them all its final value; t and g below serve the same
                // purpose.
                int map = n;
                cases.Add(gm => gm.map = map);
            }
            cases.Add(gm => gm.map = Maps.TestMap);
            for (int track = -1; track >= -3; track--)
            {
                int t = track;
                cases.Add(gm => { gm.Mode = 5; gm.Survival = true; gm.mapSurvival = t; });
            }
            for (int game = 0; game < MiniGames.numMiniGame; game++)
            {
                int g = game;
                cases.Add(gm => { gm.Mode = 7; gm.minigameMap = g; });
            }

            foreach (Action<GameManager> prepare in cases)
            {
                using var m = new MatchFixture(gm => { gm.HealthBar = true; prepare(gm); });
                m.Steps(3);
                string where = "mode " + m.Settings.Mode + " map " + m.Settings.map;
                Assert.True(Root() is not null, where);
                string? bad = m.Host.Log.Lines.Find(l => l.Contains("Exception") || l.Contains("WARN Map "));
                Assert.True(bad is null, where + ": " + bad);
                int shown = m.Begin.RandomMap;
                if (m.Settings.Mode == 1 && MapBackgrounds.TryGetColours(shown, out Color start, out _))
                {
                    Color clear = m.Begin.cam!.backgroundColor;
                    Assert.True(Mathf.Abs(clear.r - start.r) < 1e-4f && Mathf.Abs(clear.g - start.g) < 1e-4f, where);
                }
            }
        }

        /// <summary>
        /// The exact type is asserted because a fallback map would also give a root. The show
        /// pieces are then looked up in the running scene, so they have to be active after three
        /// steps.
        /// </summary>
        [Fact]
        public void The_test_map_is_played_by_its_own_key_and_holds_each_show_piece()
        {
            using var m = new MatchFixture(gm => gm.map = Maps.TestMap);
            m.Steps(3);
            Assert.IsType<ProvingGround>(Root()!.Definition);
            Assert.NotNull(GameObject.FindFirstObjectByType<Trap>());
            Assert.NotNull(GameObject.FindFirstObjectByType<blockrepul>());
            Assert.NotNull(GameObject.FindFirstObjectByType<chutebloc>());
            Assert.NotNull(GameObject.FindFirstObjectByType<Createrrain>());
            Assert.NotNull(GameObject.FindFirstObjectByType<MeteoreApparition>());
            Assert.False(Maps.DefaultRandomPool().Length > Maps.numMap);
        }

        /// <summary>
        /// The same definition is instantiated twice and one log line is expected, so the notice
        /// must be remembered between builds.
        /// </summary>
        [Fact]
        public void A_stand_in_says_once_which_map_it_stands_for()
        {
            using var fx = new ComponentFixture();
            var arena = new TestArena("map/unit-test-key");
            Engine.Core.Object.Instantiate(arena);
            Engine.Core.Object.Instantiate(arena);
            Assert.Single(fx.Host.Log.Lines.FindAll(l => l.Contains("'map/unit-test-key' has no map of its own yet")));
        }

        /// <summary>
        /// Battle maps are placed under their own number and the test map under its key. Survival
        /// and mini-game maps have no battle number and get -1, and where the registry has none for
        /// an index the test arena is checked in its place.
        /// </summary>
        [Fact]
        public void Every_definition_passes_its_checks()
        {
            using var fx = new ComponentFixture();
            var defs = new List<(MapDefinition def, int number)>();
            for (int n = 0; n < MapRegistry.BattleCount; n++) defs.Add((MapRegistry.BattleOrStandIn(n), n));
            for (int i = 0; i < MapRegistry.SurvivalCount; i++) defs.Add((MapRegistry.Survival(i) ?? MapRegistry.TestArena, -1));
            for (int i = 0; i < MapRegistry.MiniGameCount; i++) defs.Add((MapRegistry.MiniGame(i) ?? MapRegistry.TestArena, -1));
            defs.Add((MapRegistry.TestMap, Maps.TestMap));
            foreach (var (def, number) in defs)
            {
                GameObject? root = MapLoader.TryPlace(def, number, out string? reason);
                Assert.True(root is not null, def.Name + " as map " + number + ": " + reason);
                // Destroy takes effect with the following step, so stepping here clears the map
                // away before the next one is placed.
                Engine.Core.Object.Destroy(root!);
                fx.Steps(1);
            }
        }

        /// <summary>
        /// Pairs a map that breaks one rule with the exact reason expected. Shore ends at x -12 and
        /// leaves the spawns at -10, 4 and 10 bare, yet the reason names -10, the first to fail. In
        /// the last case the ground ends at 0 and only a moving lift reaches x 4, which doesn't
        /// count as safe ground.
        /// </summary>
        public static IEnumerable<object[]> Faults()
        {
            yield return new object[] { new KitMap(k => { KitMap.Floor(k); k.Lava("Pool", 3f, 5f, 0f, 1.5f); }), "a hazard (Pool) stands in the spawn at x 4" };
            yield return new object[] { new KitMap(k => k.Ground("Shore", -30f, -12f, 0f)), "no safe ground under the spawn at x -10" };
            yield return new object[] { new KitMap(k => { KitMap.Floor(k); k.Ground("Far", 100f, 110f, 0f); }), "collider Far lies outside the map's bounds" };
            yield return new object[] { new KitMap(k => { KitMap.Floor(k); k.Ground("Goal", -2f, 2f, 20f).tag = Tags.Terrain; }), "collider Goal carries the goal tag but is no goal sensor" };
            yield return new object[] { new KitMap(KitMap.Floor, sceneLimits: false), "it has no lethal surface" };
            yield return new object[] { new KitMap(k => { KitMap.Floor(k); k.Mine("Mine", 10f); }), "a hazard (Mine) stands in the spawn at x 10" };
            yield return new object[] { new KitMap(k => { k.Ground("Left", -30f, 0f, 0f); k.Platform("Lift", new Vector2(6f, 0f), 20f, moving: true); }), "no safe ground under the spawn at x 4" };
        }

        [Theory]
        [MemberData(nameof(Faults))]
        public void A_map_that_breaks_a_rule_is_refused_with_the_reason(MapDefinition def, string reason)
        {
            using var fx = new ComponentFixture();
            Assert.Null(MapLoader.TryPlace(def, 5, out string? why));
            Assert.Equal(reason, why);
        }

        /// <summary>
        /// HalfBuilt is laid before the exception on purpose: what a failed build has already
        /// created must be gone after one step. The second map leaves a gap from -12 to 12 and so
        /// fails the checks instead of the build, but ends on the same map 21.
        /// </summary>
        [Fact]
        public void A_throwing_definition_and_a_spawn_over_a_hole_each_give_way_to_map_21()
        {
            using var fx = new ComponentFixture();
            var throwing = new KitMap(k =>
            {
                k.Ground("HalfBuilt", -30f, 30f, 0f);
                throw new InvalidOperationException("no such piece");
            });
            GameObject root = MapLoader.Place(throwing, 5);
            Assert.Same(MapRegistry.BattleOrStandIn(21), root.GetComponent<MapRoot>()!.Definition);
            Assert.True(fx.Host.Log.Contains("Map 5 cannot be played: its build failed (InvalidOperationException: no such piece); playing map 21"), string.Join("\n", fx.Host.Log.Lines));
            fx.Steps(1);
            Assert.Null(GameObject.Find("HalfBuilt"));

            var hole = new KitMap(k => { k.Ground("Left", -30f, -12f, 0f); k.Ground("Right", 12f, 30f, 0f); });
            root = MapLoader.Place(hole, 9);
            Assert.Same(MapRegistry.BattleOrStandIn(21), root.GetComponent<MapRoot>()!.Definition);
            Assert.Contains(fx.Host.Log.Lines, l => l.Contains("Map 9 cannot be played: no safe ground under the spawn at x -10; playing map 21"));
            Assert.True(root.activeInHierarchy);
        }

        /// <summary>
        /// When the map that fails is the fallback number itself, trying map 21 again would lead
        /// nowhere, so the loader goes straight to the test arena.
        /// </summary>
        [Fact]
        public void A_failed_fallback_plays_the_test_arena()
        {
            using var fx = new ComponentFixture();
            var hole = new KitMap(k => k.Ground("Left", -30f, -12f, 0f));
            GameObject root = MapLoader.Place(hole, MapLoader.FallbackMap);
            Assert.Same(MapRegistry.TestArena, root.GetComponent<MapRoot>()!.Definition);
            Assert.Contains(fx.Host.Log.Lines, l => l.Contains("Map 21 cannot be played: no safe ground under the spawn at x -10; playing the test arena"));
        }

        [Fact]
        public void Previews_are_drawn_headless_from_the_definition_by_kind_and_kept()
        {
            using var fx = new ComponentFixture();
            // A map no issue fills, so the stand-in's geometry is known: lava in the centre pit, stone floors, sky above.
            Texture2D preview = MapPreview.Render(MapRegistry.TestArena, 21);
            Assert.Equal(MapPreview.Width, preview.width);
            Assert.Equal(MapPreview.Height, preview.height);
            // The arena is built a second time, inactive, just to measure its colliders and get
            // the same frame as the preview used. It is destroyed at once, so that the later check
            // for leftovers concerns only what Render itself built.
            GameObject built = Engine.Core.Object.InstantiateInactive(MapRegistry.TestArena);
            var colliders = new List<Engine.Physics.Collider2D>();
            built.GetComponentsInChildren(colliders, includeInactive: true);
            Rect area = MapPreview.Frame(colliders, new List<Vector2>());
            Engine.Core.Object.DestroyImmediate(built);
            // Framed on the pieces: the floor's ends lie 3 u inside the picture's edges.
            Assert.Equal(-33f, area.xMin, 3);
            Assert.Equal(33f, area.xMax, 3);
            // Turns a world point into a pixel by its share of the frame: x 0 lies 33 of 66 u from
            // the left edge, so it falls in the middle column.
            Color At(float x, float y) => preview.GetPixel((int)((x - area.xMin) / area.width * MapPreview.Width), (int)((y - area.yMin) / area.height * MapPreview.Height));

            Color lava = At(0f, -3.3f);
            Assert.True(lava.r > 0.9f && lava.g < 0.6f && lava.b < 0.2f, lava.ToString());
            Color floor = At(-15f, -2f);
            Assert.True(floor.b > floor.r && floor.r < 0.5f, floor.ToString());
            Color top = At(-15f, -0.1f);
            Assert.True(top.g > 0.7f, top.ToString());
            MapBackgrounds.TryGetColours(21, out Color sky, out _);
            Color high = preview.GetPixel(5, MapPreview.Height - 1);
            Assert.Equal(sky.b, high.b, 1);
            // Nothing of the build is left in the scene.
            fx.Steps(1);
            Assert.Null(GameObject.FindFirstObjectByType<MapRoot>());

            // One battle number must return the same object each time, as the menu compares and
            // reuses it, and different numbers must not share one.
            Assert.Same(MapPreview.ForBattle(2), MapPreview.ForBattle(2));
            Assert.NotSame(MapPreview.ForBattle(2), MapPreview.ForBattle(3));
        }

        /// <summary>
        /// Setting MapNum changes only the number; the picture follows when Refresh is called, so
        /// code that changes the number has to call it. The frame built at the end shows that the
        /// menu can be drawn with the new picture.
        /// </summary>
        [Fact]
        public void The_map_component_shows_the_preview_of_its_number()
        {
            using var fx = new ComponentFixture();
            Canvas canvas = Canvas.Create("Menu", new Vector2(1280f, 720f));
            map preview = map.Create(canvas.transform as RectTransform ?? RectTransform.Create("Root", canvas.transform), 7, new Vector2(192f, 108f));
            Assert.Equal(7, preview.MapNum);
            Assert.Same(MapPreview.ForBattle(7), preview.picture!.sprite);
            preview.MapNum = 8;
            preview.Refresh();
            Assert.Same(MapPreview.ForBattle(8), preview.picture.sprite);
            fx.Steps(1);
            Assert.NotNull(fx.Host.BuildFrame());
        }
    }
}

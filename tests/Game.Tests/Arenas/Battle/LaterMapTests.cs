/*
 * Checks battle maps 21 to 40 and the editor base 41 by building or playing them and stepping the
 * simulation, with times counted in steps through StepsPerSecond. One sweep covers the whole
 * range, and the other tests look at one trait of particular maps, such as a bomb, portals,
 * falling decks, ice or pistons. Where a fighter has to be in an exact spot, a FighterMover takes
 * it, shifts it by an offset and clears its velocity before the steps that matter. Fixtures are
 * disposed between maps or runs, so that one does not carry over into the next.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Match;
using Game.Tests.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Arenas.Battle;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Bomb;
using Xunit;
using static Game.Tests.Arenas.Battle.MapFixtures;

namespace Game.Tests.Arenas.Battle
{
    /// <summary>Battle maps 21–40 and the editor base 41.</summary>
    public class LaterMapTests
    {
        /// <summary>
        /// Both ends are inclusive. The last number is the editor base, which the sweep below
        /// handles apart from the rest.
        /// </summary>
        const int First = 21, Last = 41;

        /// <summary>
        /// The side mirrors the test between the right and left walls, and each is tried at two
        /// speeds.
        /// </summary>
        [Theory]
        [InlineData(1f, 60f)]
        [InlineData(1f, 120f)]
        [InlineData(-1f, 60f)]
        [InlineData(-1f, 120f)]
        public void A_fighter_knocked_hard_into_a_small_box_wall_never_ends_with_a_limb_through_it(float side, float speed)
        {
            // Under the roof by a wall, where an exchange in the corner deals blow after blow into the wall. A limb
            // knocked through a thin wall stays hooked behind it, and the fighter hangs there for the rest of the match.
            using var fx = new Game.Tests.Fighters.FighterFixture(types: new[] { 1, -1, -1, -1 }, configure: gm => { gm.map = 40; gm.HealthBar = false; });
            fx.StillComputers();
            PlayerDirection pd = fx.Fighter(0);
            fx.Steps(20);
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            // MoveBy takes an offset, so the present torso position is subtracted from the target.
            // The target is beside the wall on the chosen side, so the blows have almost no
            // run-up.
            mover.MoveBy(new Vector2(side * 16.9f, 10.6f) - pd.rb2!.position);
            mover.SetVelocity(Vector2.zero);
            for (int step = 0; step < 2 * StepsPerSecond; step++)
            {
                // The velocity is set anew every 25 steps, starting with step 0, and the physics
                // is left alone in between. That makes a series of blows, not one steady push.
                if (step % 25 == 0) mover.SetVelocity(new Vector2(side * speed, 0f));
                fx.Steps(1);
            }
            // A second without blows lets the limbs come back, so only one that is really caught
            // behind the wall is found.
            fx.Steps(StepsPerSecond);
            var bodies = new List<Rigidbody2D>();
            pd.GetComponentsInChildren(bodies);
            // Multiplying by the side folds both walls into one test: at side −1 a limb at x −18
            // counts as 18. Bodies on layers other than that of the fighter's team are passed
            // over.
            foreach (Rigidbody2D b in bodies)
                if (b.gameObject.layer == Layers.Body(pd.Team))
                    Assert.True(side * b.position.x < SmallBox.HalfWidth, b.name + " through the wall at " + b.position);
        }

        [Fact]
        public void Each_map_plays_in_a_match_passes_its_checks_and_renders_a_preview()
        {
            for (int n = First; n <= Last; n++)
            {
                MapDefinition def = MapRegistry.Battle(n)!;
                Assert.True(def is not null && def is not TestArena, "map " + n + " has its own definition");
                // This branch checks the map without a match. Its fixture ends with the block, as
                // the match does in the other branch, so neither is alive when the preview's
                // fixture is created.
                if (n == HingeBrawl.Content.Arenas.EditorBase)
                {
                    // The editor base plays under a built level; on its own it keeps its frame.
                    using var bare = new ComponentFixture();
                    GameObject frame = Build(n);
                    Assert.Null(MapChecks.Run(frame.GetComponent<MapRoot>()!, n));
                }
                else using (var m = new MatchFixture(gm => { gm.HealthBar = n % 2 == 0; gm.map = n; }))
                {
                    m.Steps(3);
                    MapRoot? root = GameObject.FindFirstObjectByType<MapRoot>();
                    Assert.True(root is not null && root.Definition == def, "map " + n + " is the one played");
                    // Find gives null when no log line matches, so null is the passing result and
                    // anything else is the line to report.
                    string? bad = m.Host.Log.Lines.Find(l => l.Contains("Exception") || l.Contains("WARN"));
                    Assert.True(bad is null, "map " + n + ": " + bad);
                    Assert.Null(MapChecks.Run(root!, n));
                }
                using var fx = new ComponentFixture();
                Texture2D preview = MapPreview.Render(def, n);
                // A preview is a picture, not a flat sky: some row of it holds more than one colour.
                bool drawn = false;
                // Pixels are compared only with the first one of their own row. A sky that changes
                // from top to bottom is therefore not taken for a drawing, as each of its rows has
                // a single colour. Rows are sampled every 6 pixels and columns every 4, and both
                // loops stop at the first difference.
                for (int y = 0; y < MapPreview.Height && !drawn; y += 6)
                {
                    Color first = preview.GetPixel(0, y);
                    for (int x = 4; x < MapPreview.Width && !drawn; x += 4) drawn = preview.GetPixel(x, y) != first;
                }
                Assert.True(drawn, "map " + n + " preview");
            }
        }
            /// <summary>
            /// Plays a real match up to the explosion, holding both fighters in place so that
            /// neither is hurt elsewhere or ends the match early. The time, the shown explosion and
            /// the loss of health are checked in turn.
            /// </summary>
            [Fact]
        public void The_factory_bomb_blows_25_to_30_s_after_the_map_appears_and_hurts_a_fighter_beside_it()
        {
            using var m = new MatchFixture(gm => { gm.map = 25; gm.HealthBar = true; gm.TypePl = new[] { 0, -1, -1, 1 }; });
            m.Steps(2);
            var root = GameObject.FindFirstObjectByType<MapRoot>()!;
            TimeBomb bomb = Find<TimeBomb>(root.gameObject);
            Assert.Equal(TimeBomb.CoverName, "BombDud");
            Assert.Equal("BOOM!", TimeBomb.EndText);
            PlayerDirection fighter = m.Fighter(0)!;
            var bodies = new List<Rigidbody2D>();
            fighter.GetComponentsInChildren(bodies);
            var enemy = new List<Rigidbody2D>();
            m.Fighter(3)!.GetComponentsInChildren(enemy);
            CharHP hp = fighter.GetComponent<CharHP>()!;
            // Starts at 2 because two steps have already run, so the count measures time from the
            // start of the match.
            int step = 2;
            float hpBefore = 0f;
            for (; step < 31 * StepsPerSecond && !bomb.explosion; step++)
            {
                // The two are held apart until 24 s; from then on the fighter stands right beside the crate.
                foreach (Rigidbody2D b in enemy) { b.position = new Vector2(22f, 3f); b.velocity = Vector2.zero; }
                Vector2 at = step >= 24 * StepsPerSecond ? new Vector2(1.6f, 2.5f) : new Vector2(-14f, 3f);
                foreach (Rigidbody2D b in bodies) { b.position = at; b.velocity = Vector2.zero; }
                // Read just before each step, so when the loop ends it holds the health from
                // before the step on which the bomb went off.
                hpBefore = hp.Hp;
                m.Steps(1);
            }
            Assert.True(bomb.explosion, "the bomb went off");
            // The loop waits until 31 s, a little beyond the allowed range, so a bomb that is
            // slightly late fails here with its time instead of as one that did not go off.
            Assert.InRange(step / (float)StepsPerSecond, 25f, 30f);
            Assert.True(bomb.Explosion!.activeSelf, "it blew rather than fizzled");
            Assert.Equal("BOOM!", bomb.TimeBombe!.text);
            // The damage is given a few steps to reach the fighter before its health is compared.
            m.Steps(5);
            Assert.True(hp.Hp < hpBefore, "hp " + hpBefore + " -> " + hp.Hp);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        public void Each_portal_pair_of_the_hall_carries_a_fighter_from_the_floor_to_the_roof(int pair)
        {
            using var fx = new ComponentFixture();
            Build(26);
            // The pairs cross over: the left floor portal leads to the right roof and the right
            // one to the left roof. The points come from PortalHall, so the test follows the map
            // if they are moved.
            Vector2 from = pair == 0 ? PortalHall.FloorLeft : PortalHall.FloorRight;
            Vector2 to = pair == 0 ? PortalHall.RoofRight : PortalHall.RoofLeft;
            var fighter = new GameObject("Stickman");
            Rigidbody2D body = ComponentFixture.Ball("Pelvis", from, Layers.BlueBody);
            body.transform.SetParent(fighter.transform, true);
            fx.Steps(3);
            // Three steps are enough for the trip, and 1.5 units allow for the ball moving a
            // little after it comes out.
            Assert.True(((Vector2)body.position - to).magnitude < 1.5f, body.position.ToString());
            fx.Steps(20);
            Assert.True(body.GetComponent<Collider2D>()!.enabled);
        }

        /// <summary>
        /// The same trip is made with three weapons, since what a fighter carries may change how
        /// its legs come out of the portal.
        /// </summary>
        [Theory]
        [InlineData(48)] // claws
        [InlineData(18)] // gloves
        [InlineData(34)] // gauntlet
        public void A_fighter_through_a_floor_portal_lands_on_the_roof_with_its_legs_above_it(int weapon)
        {
            using var fx = new Game.Tests.Fighters.FighterFixture(configure: gm =>
            {
                gm.map = 26;
                gm.weaponB = weapon;
                gm.RandomSameWeapon = false;
            });
            PlayerDirection pd = fx.Fighter(0);
            // The fighter gets 100 steps to settle before it is moved, and then 150 for the trip
            // and the landing.
            fx.Steps(100);
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            // The torso into the floor-right portal: it leads to the left roof.
            mover.MoveBy(PortalHall.FloorRight + new Vector2(0f, 1f) - pd.rb2!.position);
            mover.SetVelocity(Vector2.zero);
            fx.Steps(150);
            // The walkable top is half a unit above RoofY. The legs may be up to 0.3 below that
            // top, which passes a standing fighter but not one hanging through the roof.
            float roofTop = PortalHall.RoofY + 0.5f;
            // The torso must be over the left roof, so a fighter that came out somewhere else
            // fails here before its legs are looked at.
            Assert.InRange(pd.rb2.position.x, -31f, -15f);
            foreach (Rigidbody2D shin in pd.JambesR)
                Assert.True(shin.position.y > roofTop - 0.3f, weapon + ": a leg hangs under the roof at " + shin.position);
            foreach (Rigidbody2D foot in pd.PiedsR)
                Assert.True(foot.position.y > roofTop - 0.3f, weapon + ": a foot hangs under the roof at " + foot.position);
        }

        [Fact]
        public void The_bridge_decks_have_dropped_by_half_a_second_and_stay_drawn()
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(29);
            var plates = new List<plate>();
            root.GetComponentsInChildren(plates, true);
            Assert.Equal(2, plates.Count);
            var start = new Vector3[2];
            // The starting places are kept before any step, so the differences below measure the
            // whole fall.
            for (int i = 0; i < 2; i++) start[i] = plates[i].transform.position;
            fx.Steps(StepsPerSecond / 2);
            for (int i = 0; i < 2; i++)
            {
                // The decks must fall straight down by 8 to 10 units. They also move by 30 in
                // depth, so being active with an enabled renderer is checked as well.
                Vector3 d = plates[i].transform.position - start[i];
                Assert.Equal(0f, d.x, 3);
                Assert.InRange(d.y, -10f, -8f);
                Assert.Equal(30f, d.z, 3);
                Assert.True(plates[i].gameObject.activeInHierarchy && plates[i].GetComponent<SpriteRenderer>()!.enabled);
            }
        }

        [Theory]
        [InlineData(30.5f, -1f)] // under the right bank, pressing towards the bridge
        [InlineData(-10.5f, -1f)] // under the span on the other side, the ferry out of reach
        [InlineData(14.5f, -1f)] // under the span, beside where a pier stands
        public void A_fighter_under_the_bridge_finds_nothing_to_climb_and_falls_into_the_river(float x, float towards)
        {
            // A computer fighter held still, whose stick the test sets as its decisions would.
            using var fx = new Game.Tests.Fighters.FighterFixture(types: new[] { 1, -1, -1, -1 }, configure: gm => { gm.map = 29; gm.HealthBar = false; });
            fx.StillComputers();
            PlayerDirection pd = fx.Fighter(0);
            fx.Steps(20);
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            mover.MoveBy(new Vector2(x, -3.2f) - pd.rb2!.position);
            mover.SetVelocity(Vector2.zero);
            CharHP hp = pd.GetComponent<CharHP>()!;
            // Starts at infinity so that the first reading replaces it.
            float lowest = float.PositiveInfinity;
            for (int step = 0; step < 10 * StepsPerSecond && !hp.death; step++)
            {
                // Both stick values are set before each step, so the push towards the bridge lasts
                // for the whole wait and is not a single nudge.
                pd.direction = pd.directionJoy = new Vector2(towards, 0f);
                fx.Steps(1);
                lowest = System.MathF.Min(lowest, pd.rb2.position.y);
            }
            // Death on the way down counts as success, and so does a torso that came within 1 unit
            // of the river's top. Only a fighter held up for 10 s fails.
            Assert.True(hp.death || lowest < BrokenBridge.RiverTop + 1f, "held under the bridge, never lower than " + lowest);
        }

        /// <summary>
        /// The two cases mirror each other: at x −28 the stick points right and at x 28 it points
        /// left, tilted slightly upwards in both.
        /// </summary>
        [Theory]
        [InlineData(-28f, 1f)]
        [InlineData(28f, -1f)]
        public void A_fighter_climbing_a_gym_wall_from_the_pit_side_is_never_pinned_under_the_roof(float x, float towards)
        {
            // A computer fighter held still, whose stick the test sets as its decisions would.
            MapFixtures.AssertNeverPinned(38, new Vector2(x, 18.5f), new Vector2(towards, 0.3f));
        }

        [Fact]
        public void A_body_slides_farther_on_the_ice_cave_floor_than_on_the_classic_arena()
        {
            // Gives the distance a box slides on map n. Each call has its own fixture, disposed on
            // return, so the two maps are not in the world together.
            float Slide(int n)
            {
                using var fx = new ComponentFixture();
                Physics2D.gravity = new Vector2(0f, -9.81f);
                Build(n);
                var go = new GameObject("Sled") { layer = Layers.BlueBody };
                go.transform.position = new Vector3(-8f, 0.5f, 0f);
                var rb = go.AddComponent<Rigidbody2D>();
                // Without rotation the box cannot tip over or roll, so the distance depends on how
                // it slides.
                rb.constraints = RigidbodyConstraints2D.FreezeRotation;
                go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
                // The box is placed with its lower edge at y 0 and gets ten steps to rest on the
                // floor before it is pushed.
                fx.Steps(10);
                rb.velocity = new Vector2(8f, 0f);
                fx.Steps(2 * StepsPerSecond);
                // The start was at x −8, so adding 8 gives the distance: a box that stops at x 4
                // has gone 12.
                return rb.position.x + 8f;
            }
            float ice = Slide(35), stone = Slide(21);
            // The factor keeps a small difference from passing: if the box goes 5 on stone, it
            // must go more than 10 on ice.
            Assert.True(ice > stone * 2f, "ice " + ice + ", stone " + stone);
        }

        [Fact]
        public void The_ice_cave_icicles_still_fall_after_two_minutes()
        {
            using var fx = new ComponentFixture();
            Physics2D.gravity = new Vector2(0f, -9.81f);
            GameObject root = Build(35);
            List<GameObject> pool = Find<Createrrain>(root).pool;
            fx.Steps(120 * StepsPerSecond);
            // The pool still holds three objects after two minutes, so icicles are reused and not
            // added.
            Assert.Equal(3, pool.Count);
            var shown = new Dictionary<GameObject, bool>();
            // The present state is the starting point, so an icicle already showing is not counted
            // as a new one.
            foreach (GameObject g in pool) shown[g] = g.activeSelf;
            int spawned = 0;
            for (int step = 0; step < 15 * StepsPerSecond; step++)
            {
                fx.Steps(1);
                foreach (GameObject g in pool)
                {
                    // A spawn is a change from hidden to shown between two steps. An icicle hidden
                    // and shown again within one step is missed, which is why the test asks for a
                    // minimum and not an exact number.
                    if (g.activeSelf && !shown[g]) spawned++;
                    shown[g] = g.activeSelf;
                }
            }
            Assert.True(spawned >= 2, "spawned " + spawned + " after two minutes");
        }

        [Fact]
        public void On_volcano_two_place_2_stands_at_x_minus_1()
        {
            using var m = new MatchFixture(gm => { gm.Mode = 2; gm.map = 37; gm.TypePl = new[] { 0, 1, 1, 1 }; });
            // Just one step is run, so the place is read before the fighter can walk away from it.
            // The comparison is to one decimal.
            m.Steps(1);
            Assert.Equal(-1f, m.Fighter(2)!.AvanceCorps!.position.x, 1);
        }

        [Fact]
        public void A_built_level_with_no_blocks_on_the_editor_base_ends_its_match_within_10_s()
        {
            using var m = new MatchFixture(gm =>
            {
                string levels = System.IO.Path.Combine(Engine.Storage.DataFiles.Root, "levels");
                System.IO.Directory.CreateDirectory(levels);
                // The level file is written while the match is being configured. An existing
                // folder is accepted and an older file of the same name is overwritten, so the
                // test can be repeated.
                System.IO.File.WriteAllBytes(System.IO.Path.Combine(levels, "Nothing.lvl"), Game.Tests.Editor.GoldenLevels.Bytes("empty"));
                gm.map = HingeBrawl.Content.Arenas.EditorBase;
                gm.HealthBar = false;
                // Two fighters left to fall: nothing holds them up.
                gm.TypePl = new[] { 0, 0, -1, -1 };
            });
            m.Steps(2);
            // Confirms that the match kept the requested map and really stands on the editor base.
            // An early end on some other map would prove nothing.
            Assert.Equal(HingeBrawl.Content.Arenas.EditorBase, m.Begin.RandomMap);
            Assert.True(GameObject.FindFirstObjectByType<MapRoot>()!.Definition is EditorBase);
            int step = 2;
            // The two steps already run are included in the 10 s, and the wait ends as soon as the
            // match is over.
            for (; step < 10 * StepsPerSecond && !StickmanManag.instance!.MatchOver; step++) m.Steps(1);
            Assert.True(StickmanManag.instance!.MatchOver, "the match ended by " + step + " steps");
        }
            /// <summary>
            /// Watches each piston of the map for 40 s against the place it had after the first
            /// step. Sideways drift and the waiting position are checked on the way, the length of
            /// the stroke at the end.
            /// </summary>
            [Theory]
        [InlineData(25)]
        [InlineData(34)]
        [InlineData(36)]
        public void Every_piston_strokes_straight_along_its_axis_and_waits_at_rest_after_each_cycle(int n)
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(n);
            var pistons = new List<PistonMove>();
            root.GetComponentsInChildren(pistons, true);
            Assert.NotEmpty(pistons);
            fx.Steps(1);
            var rest = new Vector3[pistons.Count];
            var farthest = new float[pistons.Count];
            for (int i = 0; i < pistons.Count; i++) rest[i] = pistons[i].transform.position;
            for (int step = 0; step < 40 * StepsPerSecond; step++)
            {
                fx.Steps(1);
                for (int i = 0; i < pistons.Count; i++)
                {
                    Vector3 d = pistons[i].transform.position - rest[i];
                    Assert.True(Mathf.Abs(d.x) < 0.01f, "map " + n + " " + pistons[i].name + " moved sideways by " + d.x);
                    // Keeps the greatest distance from rest, up or down, so pistons that stroke in
                    // either direction are measured alike.
                    farthest[i] = Mathf.Max(farthest[i], Mathf.Abs(d.y));
                    // The start of a pause is left out, as the piston may not be back at its rest
                    // yet. With a timePauseMax of 5, the position is checked only while
                    // timePauseActual is below 4.
                    if (pistons[i].state == TwoLegTimetable.Pause && pistons[i].timePauseActual < pistons[i].timePauseMax - 1)
                        Assert.True(Mathf.Abs(d.y) < 0.01f, "map " + n + " " + pistons[i].name + " waits " + d.y + " off its rest");
                }
            }
            // A piston that did not move at all would meet the checks above, so each must also
            // have gone more than 2 units.
            for (int i = 0; i < pistons.Count; i++) Assert.True(farthest[i] > 2f, "map " + n + " " + pistons[i].name + " moved " + farthest[i]);
        }
    }
}

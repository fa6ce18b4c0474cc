/*
 * Checks battle maps 0 to 20 by building them, stepping the simulation a counted number of steps
 * and then reading positions, tags and component state. Two tests sweep the whole range for rules
 * the maps share, and the others take particular maps by number to time a hazard or to follow a
 * fighter past a wall, a platform or a portal. Tests that need only the map run under a
 * ComponentFixture, those that need a working fighter under a FighterFixture, and the fixture is
 * created before anything is built or stepped. Times are turned into step counts through
 * StepsPerSecond.
 */
using System;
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
using Xunit;
using static Game.Tests.Arenas.Battle.MapFixtures;

namespace Game.Tests.Arenas.Battle
{
    public class BattleMapTests
    {
        /// <summary>
        /// Both ends are inclusive, as the sweeps loop with &lt;=, so 21 maps are covered.
        /// </summary>
        const int First = 0, Last = 20;

        [Fact]
        public void Each_map_plays_in_a_match_passes_its_checks_and_renders_a_preview()
        {
            for (int n = First; n <= Last; n++)
            {
                MapDefinition def = MapRegistry.Battle(n)!;
                // The registry's answer is taken as non-null only for the compiler; this is the
                // real check. A TestArena fails too, so a number answered with that type does not
                // pass as a map of its own.
                Assert.True(def is not null && def is not TestArena, "map " + n + " has its own definition");
                // The match has its own block, so it is disposed before the preview's fixture is
                // created below. Even map numbers play with the health bar and odd ones without,
                // which covers both settings without playing any map twice.
                using (var m = new MatchFixture(gm => { gm.HealthBar = n % 2 == 0; gm.map = n; }))
                {
                    m.Steps(3);
                    MapRoot? root = GameObject.FindFirstObjectByType<MapRoot>();
                    Assert.True(root is not null && root.Definition == def, "map " + n + " is the one played");
                    // Find gives null when no log line matches, so null means a clean log.
                    // Otherwise the first matching line goes into the failure message.
                    string? bad = m.Host.Log.Lines.Find(l => l.Contains("Exception") || l.Contains("WARN"));
                    Assert.True(bad is null, "map " + n + ": " + bad);
                    Assert.Null(MapChecks.Run(root!, n));
                }
                using var fx = new ComponentFixture();
                Texture2D preview = MapPreview.Render(def, n);
                // A preview is a picture, not a flat sky: at least a sky, a ground and a walkable top.
                var colours = new HashSet<Color>();
                // Every row is read but only every second column, and the set keeps each colour
                // once. A detail one pixel wide on an odd column would not be seen.
                for (int y = 0; y < MapPreview.Height; y++)
                    for (int x = 0; x < MapPreview.Width; x += 2) colours.Add(preview.GetPixel(x, y));
                Assert.True(colours.Count >= 3, "map " + n + " preview has " + colours.Count + " colours");
            }
        }

        /// <summary>
        /// Walks all the colliders of each built map without playing a match. A single fixture
        /// serves the whole sweep, so each map has to be cleared away before the next is built.
        /// </summary>
        [Fact]
        public void The_lethal_parts_of_every_map_carry_the_tags_the_computer_fighters_avoid_and_its_movers_are_kinematic()
        {
            using var fx = new ComponentFixture();
            var colliders = new List<Collider2D>();
            for (int n = First; n <= Last; n++)
            {
                GameObject root = Build(n);
                // Inactive children are included because a hazard may start hidden and be switched
                // on later.
                root.GetComponentsInChildren(colliders, includeInactive: true);
                foreach (Collider2D c in colliders)
                {
                    string what = "map " + n + " " + c.gameObject.name;
                    // A collider with an endgame component must be tagged Lava when it is on the
                    // Lava layer and Hazard on any other layer. The next check works the other way
                    // round: whatever is tagged Lava must be on that layer, even without an
                    // endgame component.
                    if (c.GetComponent<endgame>() is not null)
                        Assert.True(c.gameObject.layer == Layers.Lava ? c.CompareTag(Tags.Lava) : c.CompareTag(Tags.Hazard), what);
                    if (c.CompareTag(Tags.Lava)) Assert.Equal(Layers.Lava, c.gameObject.layer);
                    // The body is searched for up through the parents, since a collider on a child
                    // can belong to a body above it. No body means nothing here can move it by
                    // physics, so it is skipped. Ground that has a body must be kinematic, because
                    // a dynamic one would give way under the fighters' weight.
                    Rigidbody2D? rb = c.GetComponentInParent<Rigidbody2D>(includeInactive: true);
                    if (rb is not null && c.gameObject.layer == Layers.Ground) Assert.True(rb.bodyType == RigidbodyType2D.Kinematic, what);
                }
                var portals = new List<Portal>();
                root.GetComponentsInChildren(portals, true);
                // A map without portals passes, as the loop then has nothing to check.
                foreach (Portal p in portals)
                {
                    Assert.Equal(HingeBrawl.Content.Arenas.MapPortalTimeToDesactive, p.timeToDesactive);
                    Assert.Null(p.DegatZone);
                }
                // The type is written in full because System, imported above, has an Object as
                // well. The step that follows lets the engine work between the removal of this map
                // and the building of the next.
                Engine.Core.Object.Destroy(root);
                fx.Steps(1);
            }
        }

        /// <summary>
        /// Follows the crusher for 25 s, which is two full cycles and half of a third, so the
        /// lethal span is met twice: 6 to 10 s and 16 to 20 s.
        /// </summary>
        [Fact]
        public void The_crusher_is_lethal_only_from_6_to_10_s_of_each_10_s()
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(10);
            // Lethality is read from the enabled flag of the collider, not from whether its object
            // is active.
            var box = Find<PressCrush>(root).endGame!.GetComponent<BoxCollider2D>()!;
            var seen = new List<(float at, bool lethal)>();
            for (int step = 1; step <= 25 * StepsPerSecond; step++)
            {
                fx.Steps(1);
                // The remainder gives the place in the cycle: 17.5 s becomes 7.5, where the box
                // must be on, and 12 s becomes 2, where it must be off.
                float t = step / (float)StepsPerSecond, inCycle = t % 10f;
                // Away from the switching instants, the box follows the cycle.
                if (Mathf.Abs(inCycle - 6f) > 0.1f && Mathf.Abs(inCycle - 10f) > 0.1f && inCycle > 0.1f)
                    Assert.True(box.enabled == (inCycle > 6f && inCycle < 10f), "at " + t + " s");
            }
        }

        [Fact]
        public void The_rock_giants_land_at_2_3_and_4_s()
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(11);
            RockMoving[] rocks = { Find<Rock1Moving>(root), Find<Rock2Moving>(root), Find<Rock3Moving>(root) };
            // Zero stands for not landed yet. Steps count from 1, so a real landing time is never
            // zero.
            var landed = new float[3];
            for (int step = 1; step <= 5 * StepsPerSecond; step++)
            {
                fx.Steps(1);
                // Only the first step at the low position is recorded, so a rock that rises again
                // keeps its landing time. A rock that has not come down within 5 s keeps 0 and
                // fails the range below.
                for (int i = 0; i < 3; i++)
                    if (landed[i] == 0f && rocks[i].transform.localPosition.y <= RockMoving.DownY + 0.01f) landed[i] = step / (float)StepsPerSecond;
            }
            // Rock i is due at 2 + i seconds, give or take 0.06 s: the second one must land
            // between 2.94 and 3.06 s.
            for (int i = 0; i < 3; i++) Assert.InRange(landed[i], 2f + i - 0.06f, 2f + i + 0.06f);
        }

        [Fact]
        public void The_trap_middle_platform_is_gone_after_9_s()
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(14);
            GameObject mid = Find<PlatTrap>(root).midPlatf!;
            // The platform goes by shrinking, so its scale is what is read. It must still be more
            // than half size at 7 s, and the 5 steps added to the next wait give it a little slack
            // past 9 s.
            fx.Steps(7 * StepsPerSecond);
            Assert.True(mid.transform.localScale.x > 0.5f);
            fx.Steps(2 * StepsPerSecond + 5);
            Assert.True(mid.transform.localScale.x < 0.01f, mid.transform.localScale.ToString());
        }

        /// <summary>
        /// The two cases mirror each other: the stick points outwards, to the left at x −17 and to
        /// the right at x 17.
        /// </summary>
        [Theory]
        [InlineData(-17f, -1f)]
        [InlineData(17f, 1f)]
        public void A_fighter_below_the_sky_tower_floor_pressing_at_the_wall_is_never_pinned_there(float x, float towards)
        {
            // A computer fighter held still, whose stick the test sets as its decisions would.
            // Over the last 10 s it goes somewhere: up into the shaft or down onto the spikes.
            MapFixtures.AssertNeverPinned(6, new Vector2(x, -5f), new Vector2(towards, 0f));
        }

        [Fact]
        public void A_fighter_hovering_where_the_trap_middle_platform_grows_back_ends_up_on_top_of_it()
        {
            // A computer fighter held still, kept in the air over the pit while the middle platform is away.
            using var fx = new Game.Tests.Fighters.FighterFixture(types: new[] { 1, -1, -1, -1 }, configure: gm => { gm.map = 14; gm.HealthBar = false; });
            fx.StillComputers();
            PlayerDirection pd = fx.Fighter(0);
            fx.Steps(5);
            GameObject mid = GameObject.FindFirstObjectByType<PlatTrap>()!.midPlatf!;
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            // Both waiting loops share this counter, so the 20 s limit of the second includes the
            // time the platform took to vanish. The assertion after each loop tells a reached
            // state from a wait that ran out.
            int step = 0;
            for (; step < 12 * StepsPerSecond && mid.transform.localScale.x > 0.01f; step++) fx.Steps(1);
            Assert.True(mid.transform.localScale.x <= 0.01f, "the middle platform went away");
            // The torso 1.5 above where the top will be: the legs hang through the platform's place.
            for (; step < 20 * StepsPerSecond && mid.transform.localScale.x < PlatTrap.MidScale - 0.01f; step++)
            {
                // MoveBy takes an offset, so the present torso position is subtracted from the
                // target: from (−7, 3) the move is (2, −1.5). It is repeated on each step with the
                // velocity cleared, or the fighter would fall away before the platform is back.
                mover.MoveBy(new Vector2(-5f, 1.5f) - pd.rb2!.position);
                mover.SetVelocity(Vector2.zero);
                fx.Steps(1);
            }
            Assert.True(mid.transform.localScale.x >= PlatTrap.MidScale - 0.01f, "the middle platform grew back");
            // Nothing holds the fighter during this second, so it comes to rest by itself. The top
            // is read afterwards from the collider, since it depends on the platform's scale.
            fx.Steps(StepsPerSecond);
            float top = mid.GetComponent<Collider2D>()!.bounds.max.y;
            foreach (Rigidbody2D shin in pd.PiedsR)
                Assert.True(shin.position.y > top - 0.3f, "a leg under the platform at " + shin.position + ", its top at " + top);
        }

        [Theory]
        // Shins through the deck only, and through the deck into the sea slab under it (a swap that put a fighter
        // down on a card at an enemy's feet on the open sea).
        [InlineData(2f)]
        [InlineData(3.2f)]
        public void A_fighter_moved_down_through_an_open_sea_deck_is_put_back_standing_on_it(float drop)
        {
            using var fx = new Game.Tests.Fighters.FighterFixture(types: new[] { 1, -1, -1, -1 }, configure: gm => { gm.map = 12; gm.HealthBar = false; });
            fx.StillComputers();
            PlayerDirection pd = fx.Fighter(0);
            fx.Steps(StepsPerSecond);
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            mover.MoveBy(new Vector2(0f, -drop));
            mover.SetVelocity(Vector2.zero);
            const float deckTop = 0f;
            // These two checks prove the setup: the torso is above the deck while at least one
            // shin is well under it. Without them the test could pass with a fighter that was
            // never stuck.
            Assert.True(pd.rb2!.position.y > deckTop, "the torso stays above the deck, at " + pd.rb2.position);
            Assert.Contains(pd.PiedsR, shin => shin.position.y < deckTop - 1.2f);

            FighterLanding.PutBackOut(pd, new List<Rigidbody2D>());
            // No step has run since the call, so the legs must have been lifted by PutBackOut
            // itself and not by the physics.
            foreach (Rigidbody2D shin in pd.PiedsR)
                Assert.True(shin.position.y > deckTop, "a leg still under the deck at " + shin.position);
            // A second of simulation shows that the rescue lasts. The leg limit is then 0.3 lower,
            // as the legs may settle a little once the fighter bears its own weight.
            fx.Steps(StepsPerSecond);
            Assert.False(pd.GetComponent<CharHP>()!.death);
            Assert.Equal(1f, pd.DirectionHaut);
            foreach (Rigidbody2D shin in pd.PiedsR)
                Assert.True(shin.position.y > deckTop - 0.3f, "a leg under the deck at " + shin.position);
        }

        /// <summary>
        /// A computer fighter knocked astride a crumbling slab (torso above, legs through it and hanging under it) has
        /// no foot on any ground, so neither a walk nor a jump, its leap out of a still spell included, can free it.
        /// </summary>
        [Fact]
        public void A_computer_fighter_left_astride_a_slab_is_freed_by_its_leap_out_of_the_still_spell()
        {
            // StillComputers is not called here, because the fighter has to free itself by its own
            // decisions.
            using var fx = new Game.Tests.Fighters.FighterFixture(types: new[] { 3, 0, -1, -1 }, configure: gm => { gm.map = 8; gm.HealthBar = false; });
            PlayerDirection pd = fx.Fighter(0);
            fx.Steps(StepsPerSecond);
            // The middle-left slab spans x −15..−9 and y 10..11.
            var mover = new FighterMover();
            mover.Take(pd.gameObject);
            mover.MoveBy(new Vector2(-11.5f, 12f) - pd.rb2!.position);
            mover.SetVelocity(Vector2.zero);
            // Every shin must start below the underside at 10 while the torso was placed at 12,
            // above the top at 11. That is what makes the fighter astride the slab.
            Assert.All(pd.PiedsR, shin => Assert.True(shin.position.y < 10f, "a shin above the slab's underside at " + shin.position));
            bool freed = false;
            for (int step = 0; step < 8 * StepsPerSecond && !freed; step++)
            {
                fx.Steps(1);
                // All the shins have to be above the top on the same step; one leg over the edge
                // is not enough. The loop stops at the first such step.
                freed = Array.TrueForAll(pd.PiedsR, shin => shin.position.y > 11f);
            }
            Assert.True(freed, "still astride the slab, torso at " + pd.rb2.position);
        }

        [Theory]
        [InlineData(16)]
        [InlineData(18)]
        public void A_falling_pool_still_spawns_after_two_minutes(int n)
        {
            using var fx = new ComponentFixture();
            // Gravity is a static setting, so the test gives it a known value once the fixture
            // exists.
            Physics2D.gravity = new Vector2(0f, -9.81f);
            GameObject root = Build(n);
            List<GameObject> pool = n == 16 ? Find<MeteoreApparition>(root).pool : Find<Createrrain>(root).pool;
            // The long run comes first because a pool whose objects did not come back into use
            // would be exhausted by then, while a short test would still see its first spawns.
            fx.Steps(120 * StepsPerSecond);
            // A spawn shows a pooled object high up: count the steps on which one appears there afresh (the same
            // object may be hidden and shown again on one step, when its lifetime ends as the next spawn comes).
            int spawned = 0;
            var high = new Dictionary<GameObject, bool>();
            foreach (GameObject g in pool) high[g] = false;
            for (int step = 0; step < 15 * StepsPerSecond; step++)
            {
                fx.Steps(1);
                foreach (GameObject g in pool)
                {
                    bool up = g.activeSelf && g.transform.position.y >= 23f;
                    // Only the change from not high to high counts. An object at y 25 for three
                    // steps adds one; after dropping to 22 it adds another when it is next at 25.
                    if (up && !high[g]) spawned++;
                    high[g] = up;
                }
            }
            Assert.True(spawned >= 2, "map " + n + " spawned " + spawned + " times in 15 s after two minutes");
        }

        [Fact]
        public void The_station_shows_a_lines_danger_zone_before_its_train_and_the_alarm_turns_red_as_it_passes()
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(19);
            GareManager station = Find<GareManager>(root);
            SpriteRenderer alarm = station.AlarmeBas!.GetComponent<SpriteRenderer>()!;
            // The value −1 means not seen yet. The first step for each event is kept, and the loop
            // ends as soon as the train is within reach of the station.
            int zoneShown = -1, trainIn = -1;
            for (int step = 1; step <= 30 * StepsPerSecond && trainIn < 0; step++)
            {
                fx.Steps(1);
                if (zoneShown < 0 && station.ZoneDangeBas!.activeSelf) zoneShown = step;
                if (Mathf.Abs(station.Train2!.transform.position.x) <= GareManager.AlarmReach) trainIn = step;
            }
            Assert.True(trainIn > 2 * StepsPerSecond, "no train in the station in the first 2 s");
            // The strict comparison demands that the zone was shown at least one step before the
            // train came in.
            Assert.True(zoneShown > 0 && zoneShown < trainIn, "zone at " + zoneShown + ", train at " + trainIn);
            // One more step lets the alarm answer the train's arrival. The other alarm must still
            // have its off colour, which shows that the two do not switch together.
            fx.Steps(1);
            Assert.Equal(GareManager.AlarmOn, alarm.color);
            Assert.Equal(GareManager.AlarmOff, station.AlarmeHaut!.GetComponent<SpriteRenderer>()!.color);
        }

        [Fact]
        public void The_void_portal_carries_a_fighter_from_one_outer_island_to_the_other()
        {
            using var fx = new ComponentFixture();
            GameObject root = Build(3);
            var portals = new List<Portal>();
            root.GetComponentsInChildren(portals, false);
            // Only active portals were collected, and exactly two are expected, so the exit for
            // the first can only be the second.
            Assert.Equal(2, portals.Count);
            var fighter = new GameObject("Stickman");
            // A single ball under a plain parent plays the fighter. It starts on the first portal,
            // and keeping its world position when it gets its parent leaves it there.
            Rigidbody2D body = ComponentFixture.Ball("Pelvis", portals[0].transform.position, Layers.BlueBody);
            body.transform.SetParent(fighter.transform, true);
            fx.Steps(3);
            Assert.True(((Vector2)body.position - (Vector2)portals[1].transform.position).magnitude < 1.5f, body.position.ToString());
            // The collider must be enabled 20 steps after the arrival, so that the traveller does
            // not stay without collisions.
            fx.Steps(20);
            Assert.True(body.GetComponent<Collider2D>()!.enabled);
        }
    }
}

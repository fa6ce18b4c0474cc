/*
 * Checks how survival tracks are laid out and how a booster pad settles on them. The layout tests
 * build a bare generator with empty named templates, let it place pieces and read the recorded
 * list of kind, position and rotation, so no real stair is needed. One test draws a thousand
 * seeded tracks and checks both the order of pieces and the share of boosters; another steps the
 * stair cursor by hand near the track's end. The last uses real colliders and physics steps to
 * watch a pad climb out of a stair.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using Game.Tests.Templates;
using HingeBrawl.Content;
using HingeBrawl.Modes.Survival;
using Xunit;
using Random = Engine.Mathematics.Random;

namespace Game.Tests.Modes.Survival
{
    public sealed class TrackGenerationTests
    {
        /// <summary>
        /// Stands in for a real piece: it creates just an object with the given name, enough for
        /// the generator to place.
        /// </summary>
        static Template Named(string name) => Template.FromFunc(name, c => c.Create(name));

        static SurvivorMapGeneration Generator()
        {
            var run = new GameObject("Run").AddComponent<SurvivorMapGeneration>();
            (run.EscalierMonte, run.EscalierStable, run.EscalierDescend) = (Named("StairUp"), Named("StairLevel"), Named("StairDown"));
            (run.Plateform, run.Propulseur) = (Named("Platform"), Named("Booster"));
            run.onlyWatch = true;
            // The generator adds each piece it lays to this list. It grows across calls, so a test
            // that generates repeatedly must clear it before each track.
            run.Placed = new List<(string, Vector3, Quaternion)>();
            return run;
        }

        [Fact]
        public void A_thousand_tracks_follow_the_stair_rhythm_and_end_on_a_rise()
        {
            using var fx = new ComponentFixture();
            SurvivorMapGeneration run = Generator();
            int levels = 0, levelBoosters = 0, platforms = 0, platformBoosters = 0;
            float[] heights = { SurvivorMapGeneration.StairHeight, SurvivorMapGeneration.RowHeight1, SurvivorMapGeneration.RowHeight2, SurvivorMapGeneration.RowHeight3 };
            for (int seed = 1; seed <= 1000; seed++)
            {
                // Seeding before each track makes the thousand draws the same on every run, so the
                // statistical checks at the end cannot pass one time and fail the next.
                Random.InitState(seed);
                run.Placed!.Clear();
                run.Generate();
                var stairs = new List<(string kind, float x)>();
                // Holds the latest piece that is not a booster. A booster is credited to it and
                // leaves it unchanged, so the shares below rest on a booster being recorded right
                // after the piece that carries it.
                string last = "";
                foreach (var (kind, at, rotation) in run.Placed)
                {
                    Assert.Equal(SurvivorMapGeneration.PieceDepth, at.z);
                    Assert.Contains(at.y, heights);
                    if (kind == "booster")
                    {
                        Assert.Equal(90f, rotation.eulerAngles.z, 2);
                        if (last == "level") levelBoosters++;
                        else if (last == "platform") platformBoosters++;
                        continue;
                    }
                    if (kind == "platform") { platforms++; last = kind; continue; }
                    stairs.Add((kind, at.x));
                    if (kind == "level") levels++;
                    last = kind;
                }
                string[] rhythm = { "rise", "level", "descend" };
                // Stairs 0, 1 and 2 are rise, level and descend, and stair 3 is a rise again. With
                // the last one also a rise, each track has 3n + 1 stairs.
                for (int i = 0; i < stairs.Count; i++) Assert.Equal(rhythm[i % 3], stairs[i].kind);
                Assert.Equal("rise", stairs[^1].kind);
                Assert.True(stairs[^1].x + SurvivorMapGeneration.StairStep >= SurvivorMapGeneration.TrackEnd, "the track reaches 240 (seed " + seed + ")");
                Assert.True(stairs[^2].x + SurvivorMapGeneration.StairStep < SurvivorMapGeneration.TrackEnd || stairs[^2].kind == "descend", "no piece after the cursor has reached 240 and a rise is due");
                // Index 2 and each third one after it is a descent, so this measures the gap from
                // a descent to the next rise: 30 to 59 u, with 0.01 to spare for rounding.
                for (int i = 2; i + 1 < stairs.Count; i += 3)
                {
                    float gap = stairs[i + 1].x - stairs[i].x;
                    Assert.InRange(gap, 29.99f, 59.01f);
                }
                Assert.True(run.separationEntreElement1 >= 240f && run.separationEntreElement2 >= 240f && run.separationEntreElement3 >= 240f);
            }
            // Five level stairs in six and two platforms in three get a booster, within three standard deviations.
            AssertShare(levelBoosters, levels, 5.0 / 6.0);
            AssertShare(platformBoosters, platforms, 2.0 / 3.0);
        }

        /// <summary>
        /// Treats each piece as an independent draw with chance p, so the spread is the binomial
        /// one. For 900 platforms at 2/3 the mean is 600 and sigma is √200 ≈ 14.1, which accepts
        /// 558 to 642 boosters.
        /// </summary>
        static void AssertShare(int hits, int count, double p)
        {
            double sigma = Math.Sqrt(count * p * (1 - p));
            Assert.InRange(hits, count * p - 3 * sigma, count * p + 3 * sigma);
        }

        [Fact]
        public void A_cursor_reaching_240_after_a_level_piece_still_lays_the_descent_the_gap_and_one_more_rise()
        {
            using var fx = new ComponentFixture();
            SurvivorMapGeneration run = Generator();
            run.TypeObject = 2;
            run.separationEntreElement = 230f;   // the level piece takes the cursor past 240
            while (!(run.separationEntreElement >= SurvivorMapGeneration.TrackEnd && run.TypeObject == 2)) run.PlaceStairPiece();
            var kinds = new List<string>();
            foreach (var p in run.Placed!) if (p.kind != "booster") kinds.Add(p.kind);
            Assert.Equal(new[] { "level", "descend", "rise" }, kinds);
        }

        [Fact]
        public void A_booster_laid_inside_a_stair_climbs_half_a_unit_a_step_for_200_steps()
        {
            // The stair is 3 high and centred on 0, so its top is at 1.5. The second stair waits
            // far below, where the pad does not touch it until it is moved there.
            using var fx = new ComponentFixture();
            var stair = new GameObject("Stair") { tag = Tags.Ground, layer = Layers.Ground };
            stair.AddComponent<BoxCollider2D>().size = new Vector2(17.66f, 3f);
            var stair2 = new GameObject("Stair2") { tag = Tags.Ground, layer = Layers.Ground };
            stair2.AddComponent<BoxCollider2D>().size = new Vector2(4f, 1f);
            stair2.transform.position = new Vector3(0f, -500f, 0f);
            var pad = new GameObject("Booster") { layer = Layers.Trigger };
            var box = pad.AddComponent<BoxCollider2D>();
            box.size = new Vector2(3f, 1f);
            box.isTrigger = true;
            // The turn stands the 3 × 1 box upright, so 1.5 of it reaches below its centre; the
            // pad is therefore clear of the stair at about y = 3.
            pad.transform.rotation = SurvivorMapGeneration.BoosterTurn;
            var settle = pad.AddComponent<PropulseurPosition>();
            fx.Steps(1);
            Assert.Equal(0.5f, pad.transform.position.y, 3);          // one collider overlapped in the first step
            fx.Steps(2);
            Assert.Equal(1.5f, pad.transform.position.y, 3);
            // Out of the stair (its half-height 1.5 plus the pad's half-length 1.5), it climbs no more.
            fx.Steps(20);
            float settled = pad.transform.position.y;
            // At half a unit a step the pad arrives at 3.0; the range allows for contact tolerance
            // and one step more.
            Assert.InRange(settled, 2.9f, 3.6f);
            // Two overlapping colliders climb twice as fast; after 200 steps nothing climbs.
            pad.transform.position = new Vector3(0f, -500f, 0f);
            stair.transform.position = new Vector3(0f, -500f, 0f);
            fx.Steps(1);
            // Both stairs now overlap the pad, and each adds 0.5 in the single step: -500 + 1 =
            // -499.
            Assert.Equal(-499f, pad.transform.position.y, 3);
            fx.Steps(200);
            Assert.Equal(-4, settle.time);
            // By now 1 + 2 + 20 + 1 + 200 = 224 steps have run, so the pad stays where it is put
            // although both stairs overlap it again.
            pad.transform.position = new Vector3(0f, -500f, 0f);
            fx.Steps(3);
            Assert.Equal(-500f, pad.transform.position.y, 3);
        }
    }
}

/*
 * Checks scripted map pieces against a timetable in seconds: crusher, rocks, crumbling platforms,
 * traps, lifts, scenery and waves. A test builds its pieces with Piece, hands them to the
 * component under test and then moves through time with At, which turns a moment on the map's
 * clock into a number of steps. The local frames counter links these calls and belongs to one
 * fixture, so sample times have to rise and a new fixture needs a counter set back to zero.
 * Samples sit just before and just after a change to pin its moment.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Game.Tests.Templates;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Arenas.Moving
{
    /// <summary>The tweened map pieces, timed from the map's start: one frame is one 0.02 s step.</summary>
    public sealed class TweenChainTests
    {
        /// <summary>
        /// Runs the fixture on to <paramref name="seconds"/> after the start. The pieces start their chains in the
        /// first frame, whose tween pass takes the start values, so the map's clock starts at the end of frame 1.
        /// </summary>
        static void At(ComponentFixture fx, ref int frames, double seconds)
        {
            // Rounding absorbs the error of the division, which a plain cast could turn into one
            // frame too few. For 5.9 s this gives 295 + 1 = frame 296, the extra one being the
            // start frame.
            int target = (int)Math.Round(seconds / 0.02) + 1;
            // Only the difference is run, so a time earlier than the last one would ask for a
            // negative number of steps.
            fx.Steps(target - frames);
            frames = target;
        }

        /// <summary>
        /// The sprite renderer matters to the tests that read a colour, and the height is the start
        /// position from which the tweens set out.
        /// </summary>
        static GameObject Piece(string name, float y = 0f)
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, y, 0f);
            go.AddComponent<SpriteRenderer>().sprite = ShapeSprite.Rectangle(2f, 0.5f);
            return go;
        }

        /// <summary>
        /// The lethal box follows a ten-second cycle: off for the first 6 s, then on until the
        /// crusher is down at 10 s. It is on from 6 to 10, from 16 to 20 and again from 26 to 30.
        /// </summary>
        [Fact]
        public void Crusher_kills_only_while_waiting_above_and_coming_down()
        {
            using var fx = new ComponentFixture();
            var crusher = Piece("Crusher");
            var lethal = new GameObject("Lethal");
            // As a child the box travels with the crusher, so only its enabled flag has to be
            // switched.
            lethal.transform.SetParent(crusher.transform, false);
            var box = lethal.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            crusher.AddComponent<PressCrush>().endGame = lethal;
            int frames = 0;
            // (time, lethal box on, crusher at rest at the top or the bottom)
            (double t, bool on)[] samples = { (0.5, false), (5.9, false), (6.1, true), (7.9, true), (9.9, true), (10.1, false), (15.9, false), (16.1, true), (19.9, true), (20.1, false) };
            // The samples lie 0.1 s to either side of a switch, for example 5.9 off and 6.1 on,
            // and rise in time because At can only go forward.
            foreach (var (t, on) in samples)
            {
                At(fx, ref frames, t);
                Assert.True(box.enabled == on, "lethal box at " + t + " s");
            }
            // In the third cycle, which starts at 20 s, the crusher still waits at the top 7.9 s
            // in and reaches the bottom at 10 s.
            At(fx, ref frames, 27.9);
            Assert.Equal(PressCrush.TopY, crusher.transform.localPosition.y, 2);   // waiting above, lethal
            Assert.True(box.enabled);
            At(fx, ref frames, 30.0);
            Assert.Equal(PressCrush.BottomY, crusher.transform.localPosition.y, 2);
        }

        /// <summary>
        /// Rock 1 lands at 2 s, rock 2 at 3 s and rock 3 at 4 s; seven seconds later they land
        /// again, at 9, 10 and 11 s.
        /// </summary>
        [Fact]
        public void Rocks_fall_a_second_apart_and_keep_a_seven_second_rhythm()
        {
            using var fx = new ComponentFixture();
            var r1 = Piece("Rock1", 12.15f); var r2 = Piece("Rock2", 12.15f); var r3 = Piece("Rock3", 12.15f);
            r1.AddComponent<Rock1Moving>().paupièresRock1 = Piece("Lids1");
            r2.AddComponent<Rock2Moving>().paupièresRock = Piece("Lids2");
            r3.AddComponent<Rock3Moving>().paupièresRock = Piece("Lids3");
            int frames = 0;
            foreach (int cycle in new[] { 0, 7 })
            {
                GameObject[] rocks = { r1, r2, r3 };
                for (int i = 0; i < 3; i++)
                {
                    // This is three steps before the landing. The rock must still be more than
                    // 0.05 above its low point, so one that lands early fails here and one that
                    // lands late fails at the next check.
                    At(fx, ref frames, 2 + i + cycle - 0.06);
                    Assert.True(rocks[i].transform.localPosition.y > RockMoving.DownY + 0.05f, "rock " + (i + 1) + " still falling");
                    At(fx, ref frames, 2 + i + cycle);
                    Assert.Equal(RockMoving.DownY, rocks[i].transform.localPosition.y, 3);
                }
            }
        }

        /// <summary>
        /// Fifteen platforms in three sets of five shrink to zero width in nine groups. The test
        /// follows the groups in time, then checks that a vanished platform no longer blocks and
        /// that the sequence does not start again.
        /// </summary>
        [Fact]
        public void Crumbling_platforms_vanish_on_time_let_crates_through_and_stop_after_a_minute()
        {
            using var fx = new ComponentFixture();
            Physics2D.gravity = new Vector2(0f, -20f);
            var bm = new GameObject("Blocks").AddComponent<BlockManager>();
            string[] names =
            {
                nameof(BlockManager.platformTopLeft), nameof(BlockManager.platformTopRight), nameof(BlockManager.platformTopLeftTwo),
                nameof(BlockManager.platformTopRightTwo), nameof(BlockManager.platformTopMid),
            };
            var all = new GameObject[15];
            // The remainder picks the place within a set and the quotient the set, so number 7 is
            // the third platform of the second set. Spaced 5 apart with colliders 4 wide,
            // neighbours leave a gap of 1 and do not touch.
            for (int i = 0; i < 15; i++)
            {
                all[i] = Piece(names[i % 5] + (i / 5), -3f);
                all[i].transform.position = new Vector3(i * 5f, -3f, 0f);
                all[i].AddComponent<BoxCollider2D>().size = new Vector2(4f, 0.5f);
            }
            (bm.platformTopLeft, bm.platformTopRight, bm.platformTopLeftTwo, bm.platformTopRightTwo, bm.platformTopMid) = (all[0], all[1], all[2], all[3], all[4]);
            (bm.platformTopLeftV2, bm.platformTopRightV2, bm.platformTopLeftTwoV2, bm.platformTopRightTwoV2, bm.platformTopMidV2) = (all[5], all[6], all[7], all[8], all[9]);
            (bm.platformTopLeftV3, bm.platformTopRightV3, bm.platformTopLeftTwoV3, bm.platformTopRightTwoV3, bm.platformTopMidV3) = (all[10], all[11], all[12], all[13], all[14]);
            // The step that flattens each platform, and the second its width reaches zero.
            int[] group = { 0, 0, 1, 1, 2, 3, 3, 4, 4, 5, 6, 6, 7, 7, 8 };
            // Indexed by the group number above: platforms 0 and 1 belong to group 0 and vanish at
            // 10 s, platform 4 to group 2 at 20 s and platform 14 to group 8 at 60 s.
            double[] gone = { 10, 15, 20, 30, 35, 40, 50, 55, 60 };
            int frames = 0;
            for (int g = 0; g < gone.Length; g++)
            {
                // Looking 0.1 s ahead of the moment makes sure that the width does not reach zero
                // early.
                At(fx, ref frames, gone[g] - 0.1);
                for (int i = 0; i < 15; i++) if (group[i] == g) Assert.True(all[i].transform.localScale.x > 0f, "platform " + i + " before " + gone[g]);
                At(fx, ref frames, gone[g]);
                for (int i = 0; i < 15; i++) if (group[i] == g) Assert.Equal(0f, all[i].transform.localScale.x, 4);
            }
            // A crate dropped on a vanished platform falls through it.
            Rigidbody2D crate = ComponentFixture.Ball("Crate", new Vector2(0f, -1f));
            // The ball is released at 60 s above platform 0, which has been gone since 10 s. A
            // collider still in place at height -3 would hold it well above the limit of -6.
            At(fx, ref frames, 63);
            Assert.True(crate.position.y < -6f);
            // The scales are copied at 63 s and compared at 70 s, so a sequence that began again
            // and restored or shrank a platform would show up.
            Vector3[] scales = new Vector3[15];
            for (int i = 0; i < 15; i++) scales[i] = all[i].transform.localScale;
            At(fx, ref frames, 70);
            for (int i = 0; i < 15; i++) Assert.Equal(scales[i], all[i].transform.localScale);
            // One count for each of the nine groups, and no further one after the last.
            Assert.Equal(9, bm.order);
            // Leaving out the first letter lets the case-sensitive search find both "Error" and
            // "error".
            Assert.DoesNotContain(fx.Host.Log.Lines, l => l.Contains("rror", StringComparison.Ordinal));
        }

        /// <summary>
        /// The side platforms repeat every 5.62 s, and the spin of one round is still being checked
        /// at 7.0 s, when the next round has already begun. The middle platform runs on its own
        /// cycle and is tested in a second fixture.
        /// </summary>
        [Fact]
        public void Trap_platforms_flash_spin_and_the_middle_one_vanishes_for_six_seconds()
        {
            using var fx = new ComponentFixture();
            var trap = new GameObject("Trap").AddComponent<PlatTrap>();
            trap.leftPlatf = Piece("Left"); trap.rightPlatf = Piece("Right"); trap.midPlatf = Piece("Mid");
            trap.midPlatf.transform.localScale = new Vector3(PlatTrap.MidScale, PlatTrap.MidScale, 1f);
            SpriteRenderer left = trap.leftPlatf.GetComponent<SpriteRenderer>()!;
            int frames = 0;
            for (int cycle = 0; cycle < 3; cycle++)
            {
                double c = cycle * 5.62;
                At(fx, ref frames, c + 2.6);
                // White and red differ in green and blue, so a falling green value shows the
                // flash; red itself would stay at 1.
                Assert.Equal(1f, left.color.g, 2);            // still white
                At(fx, ref frames, c + 3.1);
                Assert.True(left.color.g < 0.6f, "turning red");
                At(fx, ref frames, c + 5.0);
                // The angles at 5.0 s serve as the reference: a second later both platforms must
                // have left them, and at 7.0 s the left one must be back.
                float before = trap.leftPlatf.transform.eulerAngles.z, beforeRight = trap.rightPlatf.transform.eulerAngles.z;
                At(fx, ref frames, c + 6.0);
                Assert.True(Math.Abs(Mathf.DeltaAngle(before, trap.leftPlatf.transform.eulerAngles.z)) > 1f, "spinning left");
                Assert.True(Math.Abs(Mathf.DeltaAngle(beforeRight, trap.rightPlatf.transform.eulerAngles.z)) > 1f, "spinning right");
                At(fx, ref frames, c + 7.0);
                // DeltaAngle wraps the difference into half a turn either way, so whole turns
                // cancel out and 359 against 1 degree counts as 2 apart.
                Assert.Equal(0f, Mathf.DeltaAngle(before, trap.leftPlatf.transform.eulerAngles.z), 1);     // two full turns
            }
            // The second fixture starts its own clock, so the counter has to return to zero before
            // At is used with it.
            frames = 0;
            using var fx2 = new ComponentFixture();
            var trap2 = new GameObject("Trap").AddComponent<PlatTrap>();
            // The side platforms are left unassigned here, so the middle one has to keep its cycle
            // without them.
            trap2.midPlatf = Piece("Mid");
            trap2.midPlatf.transform.localScale = new Vector3(PlatTrap.MidScale, PlatTrap.MidScale, 1f);
            // The platform is missing at 9.05 and 14.9 s and back by 16.1 s; the same pattern
            // follows 16 s later, at 25.05, 30.9 and 32.1 s. Width is compared with 0.01 so that a
            // tiny remainder still counts as gone.
            foreach (var (t, present) in new (double, bool)[] { (5.9, true), (9.05, false), (14.9, false), (16.1, true), (24.9, true), (25.05, false), (30.9, false), (32.1, true) })
            {
                At(fx2, ref frames, t);
                Assert.True((trap2.midPlatf.transform.localScale.x > 0.01f) == present, "middle platform at " + t + " s");
            }
        }

        /// <summary>
        /// Several independent pieces share one fixture and one clock, so the checks are ordered by
        /// time and not by piece. Lava and lift are down at 13 s and up at 26 s, the stand is up at
        /// 18 s and down at 36 s.
        /// </summary>
        [Fact]
        public void Platforms_lifts_and_sets_keep_their_cycles_carry_riders_and_freeze_when_paused()
        {
            using var fx = new ComponentFixture();
            Physics2D.gravity = new Vector2(0f, -20f);
            var lean = new GameObject("Lean").AddComponent<LeanMovePlatform>();
            lean.platformLeft = Piece("Left", -2f);
            var body = lean.platformLeft.AddComponent<Rigidbody2D>();
            body.bodyType = RigidbodyType2D.Kinematic;
            lean.platformLeft.AddComponent<BoxCollider2D>().size = new Vector2(6f, 0.5f);
            lean.platformRight = Piece("Right", -2f);
            var riderGo = new GameObject("Rider");
            // The rider's lower edge is at -1.6 and the platform's top at -1.75, so it drops 0.15
            // and then rests on the platform.
            riderGo.transform.position = new Vector3(0f, -1.2f, 0f);
            Rigidbody2D rider = riderGo.AddComponent<Rigidbody2D>();
            riderGo.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            var lava = Piece("Lava", -7.85f).AddComponent<MovePlatLava>();
            var lift = Piece("Lift", -4.5f).AddComponent<MovePlatInfini>();
            var stand = new GameObject("Stadium").AddComponent<StadeManager>();
            stand.background = Piece("Stand", 29.9f);
            stand.neonFire = Piece("Neon");
            int frames = 0;
            At(fx, ref frames, 8);
            Assert.Equal(-26.8f, lean.platformLeft.transform.position.x, 2);
            Assert.Equal(32f, lean.platformRight.transform.position.x, 2);
            // The range is the platform's centre at -26.8 plus and minus 3, half its width of 6. A
            // rider left behind would still be near x = 0.
            Assert.InRange(rider.position.x, -29.8f, -23.8f);     // carried along on the platform
            At(fx, ref frames, 13);
            Assert.Equal(MovePlatLava.LowY, lava.transform.localPosition.y, 2);
            Assert.Equal(MovePlatInfini.LowY, lift.transform.localPosition.y, 2);
            At(fx, ref frames, 16);
            Assert.Equal(-15f, lean.platformLeft.transform.position.x, 2);
            At(fx, ref frames, 18);
            Assert.Equal(StadeManager.UpY, stand.background.transform.localPosition.y, 2);
            At(fx, ref frames, 26);
            Assert.Equal(MovePlatLava.HighY, lava.transform.localPosition.y, 2);
            Assert.Equal(MovePlatInfini.HighY, lift.transform.localPosition.y, 2);
            At(fx, ref frames, 36);
            Assert.Equal(StadeManager.DownY, stand.background.transform.localPosition.y, 2);

            Time.timeScale = 0f;
            Vector3 l = lean.platformLeft.transform.position, v = lava.transform.position;
            // These 200 steps are not added to frames, because the map's clock stands still
            // meanwhile; At would have to allow for them if it were used again below.
            fx.Steps(200);
            Assert.Equal(l, lean.platformLeft.transform.position);
            Assert.Equal(v, lava.transform.position);
            // The time scale is static, so leaving it at zero would freeze whatever runs next in
            // the same process.
            Time.timeScale = 1f;
        }

        /// <summary>
        /// The waves move towards smaller x. Reaching 3,000 s takes 150,001 frames, and the halfway
        /// check makes sure that they are not at the end too soon.
        /// </summary>
        [Fact]
        public void Waves_reach_their_end_after_3000_seconds()
        {
            using var fx = new ComponentFixture();
            var waves = Piece("Waves").AddComponent<WavesManager>();
            int frames = 0;
            At(fx, ref frames, 1500);
            Assert.True(waves.transform.localPosition.x > WavesManager.EndX);
            At(fx, ref frames, 3000);
            Assert.Equal(WavesManager.EndX, waves.transform.localPosition.x, 2);
        }
    }
}

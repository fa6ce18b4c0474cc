/*
 * Drives whole survival runs through a headless match: Run sets up the game manager, Generator
 * waits for the track's singleton, and the tests then set health, press buttons or hold keys and
 * read the result after a number of steps. The tests cover enemy scoring and revival, the human's
 * death with its end screen and stored best, the fallback for unknown tracks, and a long run with
 * simulated input. A step lasts 0.02 s, so waits are written as step counts. A human's death stops
 * time, which is why some tests set the time scale back themselves.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Storage;
using Engine.Timing;
using Game.Tests.Match;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Modes.Survival;
using Xunit;

namespace Game.Tests.Modes.Survival
{
    /// <summary>Survival runs in the headless fight scene: one human (place 0) and the track's enemies.</summary>
    public sealed class SurvivalRunTests
    {
        /// <summary>
        /// The extra callback runs last, so a test can override any of the settings made here.
        /// Place 0 is the human and the other three places stay empty; the enemies come from the
        /// track.
        /// </summary>
        static MatchFixture Run(int storedTrack, int seed = 5, Action<GameManager>? more = null) => new MatchFixture(gm =>
        {
            gm.Mode = 5;
            gm.Survival = true;
            gm.TwoPlayerSurvival = false;
            gm.mapSurvival = storedTrack;
            gm.TypePl = new[] { 0, -1, -1, -1 };
            more?.Invoke(gm);
        }, seed);

        /// <summary>
        /// Waits up to 200 frames for the generator to appear and fails the test otherwise, so
        /// callers get a non-null instance and must call this before they touch the run.
        /// </summary>
        static SurvivorMapGeneration Generator(MatchFixture fx)
        {
            Assert.True(fx.Host.RunUntil(() => SurvivorMapGeneration.Instance is not null, 200));
            return SurvivorMapGeneration.Instance!;
        }

        /// <summary>
        /// Inactive enemies are included, because a revived enemy is hidden for a while; callers
        /// who want only those in play must filter the list.
        /// </summary>
        static List<UnitLife> Enemies()
        {
            var list = new List<UnitLife>();
            Engine.Core.Object.FindObjectsByType(list, true);
            return list;
        }

        [Fact]
        public void The_markers_follow_the_human_every_fighter_is_a_survival_fighter_and_enemies_score_one_two_two_three()
        {
            using MatchFixture fx = Run(-1);
            SurvivorMapGeneration run = Generator(fx);
            fx.Steps(30);
            PlayerDirection human = SurvivorMapGeneration.Human()!;
            Assert.NotNull(human);
            Assert.All(run.ScoreNav, m => Assert.Same(human.tete!.gameObject, m!.Joueur));
            var hps = new List<CharHP>();
            Engine.Core.Object.FindObjectsByType(hps, true);
            Assert.All(hps, h => Assert.True(h.Survival));
            Assert.Equal(cameraDualJoystick.Instance!.Joueur, human);

            // The run must outlast the four revives (about 16 s): a human knocked out stops time and no revive comes.
            // Whether the track's enemies beat it depends on the weapon the draw hands it, so it takes no damage here.
            human.CharData!.damRedu = 0f;
            UnitLife enemy = Enemies()[0];
            // Running totals for four knock-outs of the same enemy, worth 1, 2, 2 and 3 points: 1,
            // 1 + 2 = 3, 3 + 2 = 5, 5 + 3 = 8.
            int[] expected = { 1, 3, 5, 8 };
            float hpBefore = enemy.MaxHp;
            for (int k = 0; k < 4; k++)
            {
                enemy.gameObject.SetActive(true);
                // Health is set straight to zero with no hit, and the two steps after it are
                // enough for the knock-out to be noticed and scored.
                enemy.Life!.Hp = 0f;
                fx.Steps(2);
                Assert.Equal(expected[k], run.TimeRecord);
                Assert.Equal(expected[k].ToString(System.Globalization.CultureInfo.InvariantCulture), run.score!.text);
                fx.Steps(100);                             // 2 s: revived, stronger, hidden
                // The gain is linear and measured from the first value: after the third revive (k
                // = 2) the maximum is hpBefore plus three times the progression, not a compounded
                // amount.
                Assert.Equal(hpBefore + HingeBrawl.Content.Survival.HpProgression * (k + 1), enemy.MaxHp, 4);
                Assert.False(enemy.gameObject.activeSelf);
                // Two seconds are 100 steps; the one extra step lets the timer run out before the
                // check.
                fx.Steps(101);
                Assert.True(enemy.gameObject.activeSelf, "back 2 s after it was hidden");
            }
        }

        [Fact]
        public void A_revived_enemy_comes_back_ahead_of_the_human_on_the_track()
        {
            using MatchFixture fx = Run(-2);
            SurvivorMapGeneration run = Generator(fx);
            fx.Steps(30);
            PlayerDirection human = SurvivorMapGeneration.Human()!;
            UnitLife enemy = Enemies()[0];
            enemy.Life!.Hp = 0f;
            // The same timing as in the scoring test: 2 steps to notice the knock-out plus 100
            // until the enemy is revived and hidden, then 101 until it is shown.
            fx.Steps(102);
            Assert.False(enemy.gameObject.activeSelf);
            fx.Steps(101);
            Assert.True(enemy.gameObject.activeSelf);
            // The difference is signed, so an enemy put the same distance behind the human would
            // fail. Positions are those of the fighters' bodies, and the 4 u either way leave room
            // for movement since the enemy reappeared.
            float dx = enemy.AiDir!.AvanceCorps!.position.x - human.AvanceCorps!.position.x;
            Assert.InRange(dx, HingeBrawl.Content.Survival.ReviveAhead - 4f, HingeBrawl.Content.Survival.ReviveAhead + 4f);
            Assert.InRange(enemy.AiDir.AvanceCorps.position.y, -1f, 12f);
        }

        [Fact]
        public void Death_stops_time_stores_only_a_better_best_and_a_revive_brings_everyone_back_once()
        {
            using MatchFixture fx = Run(-3);
            SurvivorMapGeneration run = Generator(fx);
            // The best must be stored before the death, since the end screen compares the run's
            // score with it at that moment.
            SettingsStore.Current!.SetFloat(SettingsKeys.SurvivalBest, 4f);
            SettingsStore.Current.SetInt(SettingsKeys.AdsRemoved, 1);
            fx.Steps(40);
            PlayerDirection human = SurvivorMapGeneration.Human()!;
            CharHP hp = human.GetComponent<CharHP>()!;

            run.TimeRecord = 4;                            // equal to the best: not stored
            hp.Hp = 0f;
            // The tiny hit on a fighter with no health left sets off the death. No step lies
            // between it and the checks below, so time, stored best and end screen must all have
            // changed by the time the call returns.
            hp.ApplyDamage(0.01f);
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal(4f, SettingsStore.Current.GetFloat(SettingsKeys.SurvivalBest, 0f));
            Assert.Equal("SCORE : 4", run.scoreText!.text);
            Assert.Equal("BEST : 4", run.bestScoreText!.text);
            // Checking the whole hierarchy proves that the panel around the buttons is open too,
            // not merely that each button is switched on.
            Assert.True(run.replayButton!.gameObject.activeInHierarchy && run.reviveButton!.gameObject.activeInHierarchy);
            Assert.All(run.creaTer, s => Assert.False(s!.active));
            var clean = new List<GameObject>();
            GameObject.FindGameObjectsWithTag(Tags.SurvivalClean, clean);
            Assert.All(clean, c => Assert.False(c.activeSelf));

            run.reviveButton.onClick.Invoke();           // remove-ads set: at once
            fx.Steps(1);
            Assert.Equal(1f, Time.timeScale);
            // Every fighter must be at full health again, enemies and hidden ones included, not
            // just the human who died.
            var hps = new List<CharHP>();
            Engine.Core.Object.FindObjectsByType(hps, true);
            Assert.All(hps, h => Assert.True(h.Hp == 1f && !h.death));
            // The revive is used up while the score of 4 stays, so the run goes on from where it
            // ended.
            Assert.Equal(0, run.NumberReset);
            Assert.Equal(4, run.TimeRecord);
            Assert.All(run.creaTer, s => Assert.True(s!.active));
            Assert.False(run.reviveButton.gameObject.activeSelf);

            run.TimeRecord = 9;                            // better: stored, and only replay is offered
            hp.Hp = 0f;
            hp.ApplyDamage(0.01f);
            Assert.Equal(9f, SettingsStore.Current.GetFloat(SettingsKeys.SurvivalBest, 0f));
            Assert.True(run.replayButton.gameObject.activeInHierarchy);
            // Here the button's own flag is read: it has to be off itself, while the panel around
            // it is open with the replay button showing.
            Assert.False(run.reviveButton.gameObject.activeSelf);
            // The second death stopped time again and nothing in this test revives the human, so
            // time is set running by hand.
            Time.timeScale = 1f;
        }

        [Fact]
        public void A_video_reward_in_survival_revives_and_a_missing_video_leaves_the_end_screen()
        {
            using MatchFixture fx = Run(-1);
            SurvivorMapGeneration run = Generator(fx);
            // Ads are initialised well before the death, and the 120 steps give the service 2.4 s
            // of game time to get a video ready.
            HingeBrawl.Menus.AdManager.Get().InitAd();
            fx.Steps(120);
            CharHP hp = SurvivorMapGeneration.Human()!.GetComponent<CharHP>()!;
            hp.Hp = 0f;
            hp.ApplyDamage(0.01f);
            run.reviveSurvival();
            // Time is still stopped after the death, so the wait is counted in host frames; within
            // three of them the reward must arrive, restart time and close the panel.
            fx.Host.RunFrames(3);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(0, run.NumberReset);
            Assert.False(run.endPanel!.activeSelf);
        }

        /// <summary>
        /// The values lie on either side of the tracks -1 to -3 that the other tests play. Both
        /// must end as -1, written back to the game manager, with the scene object Survival0
        /// present.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(-4)]
        public void A_stored_track_that_does_not_exist_plays_city_run(int stored)
        {
            using MatchFixture fx = Run(stored);
            Generator(fx);
            Assert.Equal(-1, GameManager.instance!.mapSurvival);
            Assert.Contains(fx.Host.Log.Lines, l => l.Contains("does not exist; playing track -1", StringComparison.Ordinal));
            Assert.NotNull(GameObject.Find("Survival0"));
        }

        [Fact]
        public void A_death_in_the_first_half_second_still_ends_the_run()
        {
            using MatchFixture fx = Run(-1);
            SurvivorMapGeneration run = Generator(fx);
            PlayerDirection human = SurvivorMapGeneration.Human()!;
            CharHP hp = human.GetComponent<CharHP>()!;
            Assert.True(hp.Survival);
            hp.Hp = 0f;
            // No steps are run between the generator's appearance and this hit, so the death falls
            // into the very start of the run. That the fighter already counts as a survival
            // fighter is checked first.
            hp.ApplyDamage(0.01f);
            Assert.Equal(0f, Time.timeScale);
            Assert.True(run.endPanel!.activeSelf);
            Time.timeScale = 1f;
        }

        const int LongRunWeapon = 12;
        /// <summary>
        /// Largest horizontal distance to the nearest fighting enemy that does not count as a gap.
        /// </summary>
        const float MaxGap = 40f;
        /// <summary>A knocked-out enemy comes back ahead within about four seconds.</summary>
        const int MaxGapSteps = 200;

        [Theory]
        [InlineData(-1)]
        [InlineData(-2)]
        [InlineData(-3)]
        public void Three_minutes_of_a_run_keep_the_enemies_near_the_spawners_dropping_and_the_score_growing(int track)
        {
            // The human's weapon is pinned: a random one would change with every weapon that joins the draw. The cards
            // are the weapon that once carried the human out over the end wall's corner.
            using MatchFixture fx = Run(track, seed: 11, gm => gm.weaponB = LongRunWeapon);
            SurvivorMapGeneration run = Generator(fx);
            fx.Steps(10);
            // Proves that the pinned number really put the cards into the human's hand; if the
            // catalogue were renumbered, the test would stop here instead of running with another
            // weapon.
            Assert.IsType<HingeBrawl.Weapons.Second.Cards.CardCont>(SurvivorMapGeneration.Human()!.GetComponentInChildren<HingeBrawl.Weapons.Core.WEAPON_CLASS>(true));
            PlayerDirection human = SurvivorMapGeneration.Human()!;
            CharHP hp = human.GetComponent<CharHP>()!;
            int drops = 0;
            float farthest = 0f;
            int farFor = 0, longestFar = 0;
            var shown = new HashSet<GameObject>();
            // 9000 steps of 0.02 s make the three minutes.
            for (int step = 0; step < 9000; step++)
            {
                // A player running right and swinging now and then; the run must not end for this check.
                hp.Hp = 1f;
                // Each cycle of 150 steps (3 s) ends with a flick of ten. At step 139 D is held,
                // at 142 only W, at 147 neither key, and at 150 D again.
                bool flick = step % 150 >= 140;
                fx.Host.Input.SetKey(Engine.Input.KeyCode.D, !flick);
                fx.Host.Input.SetKey(Engine.Input.KeyCode.W, flick && step % 150 < 145);
                fx.Steps(1);
                Vector2 at = human.AvanceCorps!.position;
                bool onTrack = at.x >= SurvivalTrackMap.StartX && at.x <= SurvivalTrackMap.EndX && at.y >= -2f && at.y <= SurvivalTrackMap.WallTop;
                // The first 10 s are left out as a start-up phase. While the human is outside the
                // track's bounds nothing is measured, and the gap counter keeps its value until
                // the human is back.
                if (step >= 500 && onTrack)
                {
                    // Stays infinite when no enemy is fighting. Such a step changes neither the
                    // farthest distance nor counts as a gap; it resets the gap counter to 0.
                    float x = human.AvanceCorps!.position.x, nearest = float.PositiveInfinity;
                    // Enemies still fighting: a knocked-out one lies where it fell until it comes back ahead.
                    foreach (UnitLife e in Enemies())
                        if (e.isActiveAndEnabled) nearest = MathF.Min(nearest, MathF.Abs(e.AiDir!.AvanceCorps!.position.x - x));
                    if (!float.IsPositiveInfinity(nearest)) farthest = MathF.Max(farthest, nearest);
                    // A gap may open for a moment when the human knocks out the nearest enemy; it must close again.
                    farFor = nearest > MaxGap && !float.IsPositiveInfinity(nearest) ? farFor + 1 : 0;
                    // Only an unbroken stretch counts: gaps of 150 and 120 steps with one near
                    // step between them give 150, which passes, not 270.
                    longestFar = Math.Max(longestFar, farFor);
                }
                // The spawners reuse pooled objects, so a drop is counted when an object is first
                // seen active since the set was last cleared.
                foreach (Createrrain? s in run.creaTer)
                    foreach (GameObject o in s!.pool)
                        if (o.activeSelf && shown.Add(o)) drops++;
                // Clearing every 12 s lets a reused object count again. One that is still active
                // at that moment is counted twice, so the total is a rough measure of activity,
                // not an exact number of drops.
                if (step % 600 == 0) shown.Clear();
            }
            Assert.True(longestFar <= MaxGapSteps, "an enemy comes back within " + MaxGap + " u in " + MaxGapSteps + " steps (gap above it for "
                + longestFar + " steps, farthest " + farthest + ")");
            // Integer arithmetic gives 9000 / 50 = 180 and 180 / 20 = 9, so nine drops in the
            // whole run are enough.
            Assert.True(drops >= 9000 / 50 / 20, "the spawners keep dropping (" + drops + ")");
            Assert.True(run.TimeRecord > 0, "the score grows");
            Assert.DoesNotContain(fx.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        }
    }
}

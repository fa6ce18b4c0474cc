/*
 * Runs a crossbow in a simulated world and checks how its charge, sight, repeated shots and
 * rapid-fire ability follow the stick and the number of steps taken. Rig builds the world with the
 * weapon already equipped. The tests queue stick input, advance the world with Steps, then read
 * the controller's fields, so input has to be queued before the steps that use it. Shots are
 * recognised by their sound in the world's audio record, which also shows a shot that sends no
 * bolt.
 */
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Crossbow;
using Xunit;

namespace Game.Tests.Weapons.Second.Crossbow
{
    public class CrossbowTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);

        sealed class Rig : WeaponRig<CrossBowCont>
        {
            public readonly CrossBowShot Shot;

            public Rig()
                : base(9, new CrossbowTemplate())
            {
                // RepeatShots is read from Cont, so this can only run after the base constructor
                // has equipped the weapon.
                Shot = Cont.RepeatShots!;
            }

            /// <summary>
            /// The count covers the whole life of the world, so a test looking for one shot
            /// compares the value before and after a step.
            /// </summary>
            public int Sounds
            {
                get
                {
                    int n = 0;
                    foreach (AudioPlay p in World.Host.Audio.Plays) if (ReferenceEquals(p.clip, Shot.shot)) n++;
                    return n;
                }
            }
        }

        [Fact]
        public void A_shot_time_below_one_step_is_logged_and_raised_to_one()
        {
            using var world = new WeaponWorld();
            var go = new GameObject("Crossbow");
            // Adding the component to an inactive object holds back its start-up code, so the 0 is
            // already in place when SetActive(true) triggers the check.
            go.SetActive(false);
            var c = go.AddComponent<CrossBowCont>();
            c.SHOT_TIME = 0;
            go.SetActive(true);
            Assert.Equal(1, c.SHOT_TIME);
            Assert.Contains(world.Host.Log.Lines, l => l.Contains("shot time 0"));
        }

        [Fact]
        public void The_charge_grows_off_centre_draws_past_full_in_the_start_delay_and_starts_a_run_at_shot_time()
        {
            using var rig = new Rig();
            CrossBowCont c = rig.Cont;
            rig.World.Steps(20);
            Assert.Equal(0, c.CoolDownShoot);
            Assert.Equal(0f, c.viseur!.color.a);
            // The hold is far longer than the 70 steps below because the stick must still be out
            // when the start delay ends.
            rig.Box.Stick.Hold(Right, 400);
            rig.World.Steps(70);
            Assert.Equal(70, c.CoolDownShoot);
            Assert.False(rig.Shot.Running);
            // Past full charge in the start delay: the string's middle point lies beyond the drawn anchor.
            Vector3 rest = c.AttachFil[2]!.position, full = c.AttachFil[3]!.position, mid = c.ArcFil!.GetPosition(1);
            Assert.True(Vector2.Distance(mid, rest) > Vector2.Distance(full, rest) + 0.05f);
            Assert.True(c.viseur.color.a > 0.5f);

            // 20 idle and 70 charging steps make 90, so this brings the world to exactly
            // StartDelay, where the held charge turns into a run with its first shot.
            rig.World.Steps(WeaponController.StartDelay - 90);
            Assert.True(rig.Shot.Running);
            Assert.Equal(1, rig.Sounds);
            Assert.Equal(0, c.CoolDownShoot);
            rig.Box.Stick.Clear();
            rig.World.Steps(5);
            Assert.Equal(0f, c.viseur.color.a);
        }

        [Fact]
        public void A_due_shot_with_every_bolt_out_still_sounds_and_resets_the_charge()
        {
            using var rig = new Rig();
            rig.World.Steps(WeaponController.StartDelay);
            rig.Cont.CoolDownShoot = 60;
            rig.Box.Stick.Hold(Right, 3);
            rig.World.Steps(1);
            Assert.True(rig.Shot.Running);
            // Marking every bolt active leaves none free to launch.
            foreach (Rigidbody2D? b in rig.Shot.bullets) b!.gameObject.SetActive(true);
            int sounds = rig.Sounds;
            // At 49 one more step makes the next shot due, so a single step shows both the sound
            // and the reset.
            rig.Cont.CoolDownShoot = 49;
            rig.World.Steps(1);
            Assert.Equal(sounds + 1, rig.Sounds);
            Assert.Equal(0, rig.Cont.CoolDownShoot);
            Assert.Null(rig.Shot.LastLaunched);
        }

        [Fact]
        public void Both_abilities_are_drawn_and_firing_sets_rapid_fire_until_the_run_ends()
        {
            using var rig = new Rig();
            CrossBowCont c = rig.Cont;
            var drawn = new HashSet<int>();
            for (int i = 0; i < 40; i++)
            {
                // One step of cooldown left means the next step ends it and draws a new ability,
                // giving forty draws in forty steps.
                c.TimeAbilityActive = 1;
                rig.World.Steps(1);
                drawn.Add(c.AbilityActive);
                Assert.Equal(c.weapData!.col[c.AbilityActive], c.spIndic!.color);
            }
            Assert.Equal(new HashSet<int> { 0, 1 }, drawn);

            rig.World.Steps(WeaponController.StartDelay);
            Assert.Equal(1f, c.knockback);
            // The ability fires on release, so one held step is followed by one at rest.
            rig.Box.Stick.Hold(Right, 1).Rest(1);
            rig.World.Steps(2);
            Assert.True(c.multishot);
            Assert.Equal(RepeatingShotController.RapidReduce, c.reduce);
            Assert.Contains(rig.World.Host.Log.Lines, l => l.Contains("Crossbow: ability fired"));
            Assert.Equal(RepeatingShotController.Spent, c.spIndic!.color);
            Assert.Equal(RepeatingShotController.RapidKnockback, c.knockback);
            // Rapid fire lasts until a run ends: with the stick held the run starts at a charge of 16 and shoots every 16 steps.
            rig.Box.Stick.Hold(Right, 400);
            var at = new List<int>();
            // The bound of 200 steps ends the loop if rapid fire never does, and the assertion
            // after it then fails.
            for (int i = 0; i < 200 && c.multishot; i++)
            {
                // Bolts are put back on each step so that the supply cannot run out and disturb
                // the run.
                foreach (Rigidbody2D? b in rig.Shot.bullets) b?.gameObject.SetActive(false);
                int before = rig.Sounds;
                rig.World.Steps(1);
                if (rig.Sounds > before) at.Add(i);
            }
            Assert.False(c.multishot);
            // Five shots give at least four gaps to compare; with fewer than two the loop below
            // would check nothing.
            Assert.True(at.Count >= 5, string.Join(",", at));
            for (int i = 1; i < at.Count; i++) Assert.Equal(16, at[i] - at[i - 1]);
            Assert.Equal(RepeatingShotController.AfterRapidKnockback, c.knockback);
        }
    }
}

/*
 * Checks the numbers of four weapons by stepping a simulated world and reading weapon state
 * between steps. Every test makes its own WeaponWorld, so no world carries over from one test to
 * the next. Tests that need a wearer get one from Owner, build the weapon from its template, hand
 * it over through InitWeapon, and then act through the stick fields, activePower or an ability's
 * own activated call. Order matters: aim and stick fields are written before the step or call that
 * is meant to read them, and expected step numbers are counted from the activation.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.ArmCannon;
using HingeBrawl.Weapons.Axe;
using HingeBrawl.Weapons.BattleAxe;
using HingeBrawl.Weapons.Bazooka;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons.ArsenalOne
{
    /// <summary>The first arsenal's numbers, each weapon built from its own template on a fighter stand-in.</summary>
    public class ArsenalOneTests
    {
        /// <summary>
        /// Gives the world's basic owner a pelvis, a torso and a head body. The pelvis mass of 3 is
        /// part of later expectations: the bazooka test divides its impulses by 3 to get
        /// velocities, so a different mass here breaks those figures.
        /// </summary>
        static PlayerDirection Owner(WeaponWorld w)
        {
            PlayerDirection pd = w.Owner();
            pd.AvanceCorps = WeaponWorld.Body("Pelvis");
            pd.rb2 = WeaponWorld.Body("Torso");
            pd.tete = WeaponWorld.Body("Head");
            pd.AvanceCorps.mass = 3f;
            return pd;
        }

        /// <summary>
        /// Puts the weapon on the first right-hand body with team 0. Tests that need another team,
        /// or that must alter the weapon between creation and InitWeapon, make the two calls
        /// themselves.
        /// </summary>
        static T Equip<T>(WeaponWorld w, Template<T> template, PlayerDirection owner) where T : WeaponController
        {
            T cont = Object.Instantiate(template);
            cont.InitWeapon(owner.mainsR[0], 0, owner, 0, 0);
            return cont;
        }

        /// <summary>
        /// Holds the stick for a single step, then lets go. The release is written after that step,
        /// so the weapon first meets it on the caller's next step. dirPower is not cleared and
        /// still holds the flick's direction when the ability fires.
        /// </summary>
        static void Flick(PlayerDirection pd, WeaponWorld w, Vector2 dir)
        {
            pd.direction = dir;
            pd.dirPower = dir;
            pd.JoystickTouch = true;
            w.Steps(1);
            pd.direction = Vector2.zero;
            pd.JoystickTouch = false;
        }

        // ----- arm cannon -----

        [Fact]
        public void Arm_cannon_tint_is_drawn_from_its_three_colours_and_black_while_cooling()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            ArmCannonCont c = Equip(w, new ArmCannonTemplate(), owner);
            var colours = new[] { ArmCannonTemplate.OrbColour, ArmCannonTemplate.LaserColour, ArmCannonTemplate.NeedleColour };
            var seen = new HashSet<int>();
            w.Steps(100);
            for (int round = 0; round < 30; round++)
            {
                // The tint is compared while the weapon is ready, because AbilityActive must
                // already name the ability that the coming flick will fire.
                Assert.Equal(colours[c.AbilityActive], c.sp!.color);
                seen.Add(c.AbilityActive);
                Flick(owner, w, new Vector2(1f, 0f));
                // This is the step that sees the release: the ability fires, the cooldown starts
                // and the tint turns black.
                w.Steps(1);
                Assert.Equal(new Color(0f, 0f, 0f, 1f), c.sp.color);
                Assert.True(c.TimeAbilityActive > 0);
                while (c.TimeAbilityActive > 0) w.Steps(1);
            }
            // The set keeps each index once, so a count of 3 after thirty rounds means every
            // colour was both drawn and matched at least once.
            Assert.Equal(3, seen.Count);
        }

        [Fact]
        public void Constant_shot_fires_every_period_during_the_cooldown_too_and_never_in_the_first_99_steps()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            ArmCannonCont c = Equip(w, new ArmCannonTemplate(), owner);
            // The stick is held before the first step, so the step numbers below count from the
            // start of the shooting.
            owner.direction = owner.dirPower = new Vector2(0f, 1f);
            owner.JoystickTouch = true;
            var shots = new List<int>();
            for (int step = 1; step <= 400; step++)
            {
                w.Steps(1);
                // A TimeShoot of 0 after a step is taken as the sign that a pellet left on that
                // step.
                if (c.TimeShoot == 0) shots.Add(step);
                // The stick is let go after step 150, so step 151 is the one that sees the
                // release. It is held again after step 151, which makes step 152 the first held
                // step of the cooldown.
                if (step == 150)
                {
                    // A release fires the ability; the cooldown then runs under the held stick.
                    owner.direction = Vector2.zero;
                    owner.JoystickTouch = false;
                }
                if (step == 151)
                {
                    Assert.True(c.TimeAbilityActive > 0);
                    owner.direction = new Vector2(0f, 1f);
                    owner.JoystickTouch = true;
                }
            }
            Assert.Equal(100, shots[0]);
            int inCooldown = 0;
            for (int i = 1; i < shots.Count; i++)
            {
                // Counts the shots strictly after step 151 and before the cooldown's length has
                // passed, which shows that the cooldown does not stop the pellets.
                if (shots[i] > 151 && shots[i] < 151 + ArmCannonTemplate.Cooldowns[0]) inCooldown++;
                // The period is checked for pairs of shots lying wholly before or wholly after the
                // release. A pair that straddles it, with one shot at 150 or earlier and the next
                // later, is left out because the released step may shift the rhythm.
                if (shots[i - 1] >= 151 || shots[i] <= 150) Assert.Equal(WeaponTuning.ArmCannonPelletPeriod, shots[i] - shots[i - 1]);
            }
            Assert.True(inCooldown >= 5);
            Assert.DoesNotContain(151, shots);
        }

        /// <summary>
        /// The shot falls on step 39 after activation, so 39 is the shortest duration that reaches
        /// it. With 38 the ability runs out one step too early and Fired stays 0.
        /// </summary>
        [Theory]
        [InlineData(60, 1)]
        [InlineData(39, 1)]
        [InlineData(38, 0)]
        public void Laser_fires_on_its_39th_step_and_a_shorter_duration_only_charges(int duration, int fired)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            ArmCannonCont c = Equip(w, new ArmCannonTemplate(), owner);
            var laser = (ArmCannonRedLaser)c.Abilities[1]!;
            owner.dirPower = new Vector2(1f, 0f);
            w.Steps(1);
            laser.activated(duration, owner, 0, 0);
            w.Steps(38);
            Assert.Equal(0, laser.Fired);
            w.Steps(1);
            Assert.Equal(fired, laser.Fired);
            // Brings the total to 69 steps, past the longest duration of 60, so the laser must
            // have switched itself off in all three cases without firing again.
            w.Steps(30);
            Assert.Equal(fired, laser.Fired);
            Assert.False(laser.enabled);
        }

        // ----- axe -----

        [Fact]
        public void Axe_leap_of_80_rises_for_19_steps_rests_one_and_pulls_down_to_step_59()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            AxeCont c = Equip(w, new AxeTemplate(), owner);
            var leap = (AxeExplosion)c.Abilities[0]!;
            owner.dirPower = new Vector2(0f, 1f);
            owner.direction = Vector2.zero;
            w.Steps(1);
            leap.activated(80, owner, 0, 0);
            Assert.Equal(Layers.AbilityBlue, leap.gameObject.layer);
            // Constraints are bit flags, so the rotation bit is masked out and tested alone,
            // whatever other bits are set.
            Assert.True((owner.AvanceCorps!.constraints & RigidbodyConstraints2D.FreezeRotation) != 0);
            for (int step = 1; step <= 80; step++)
            {
                w.Steps(1);
                // The 80 steps split into four stretches: 1 to 19 push up with 20, step 20 gives
                // nothing, 21 to 59 pull down with 6, and 60 to 80 give nothing although the leap
                // is still running.
                Vector2 expected = step <= 19 ? new Vector2(0f, 20f) : step == 20 ? Vector2.zero : step <= 59 ? new Vector2(0f, -6f) : Vector2.zero;
                Assert.True((leap.LastTorsoImpulse - expected).magnitude < 1e-3f, "step " + step + ": " + leap.LastTorsoImpulse);
            }
            Assert.False(leap.enabled);
            Assert.Equal(Layers.Weapon, leap.gameObject.layer);
            // The end of the leap must give back both things it took at the start, the weapon's
            // layer and the pelvis's free rotation. Otherwise the wearer would stay upright and
            // stiff after landing.
            Assert.Equal(RigidbodyConstraints2D.None, owner.AvanceCorps.constraints & RigidbodyConstraints2D.FreezeRotation);
        }

        [Fact]
        public void Axe_head_does_not_explode_on_the_ground_at_step_30_and_does_once_at_step_40()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            AxeCont c = Equip(w, new AxeTemplate(), owner);
            var leap = (AxeExplosion)c.Abilities[0]!;
            // The floor carries both the ground tag and the ground layer, while the crate has
            // neither. This lets the test tell a refusal by timing from a refusal by what was hit.
            var ground = new GameObject("Floor") { tag = Tags.Ground, layer = Layers.Ground };
            var prop = new GameObject("Crate") { layer = Layers.Loose };
            owner.dirPower = new Vector2(0f, 1f);
            w.Steps(1);
            leap.activated(80, owner, 0, 0);
            w.Steps(30);
            leap.HeadContact(ground);
            Assert.False(leap.Impact);
            // Moves the leap from step 30 to step 40. The crate is tried first, so the blast that
            // follows can only come from the ground contact.
            w.Steps(10);
            leap.HeadContact(prop);
            Assert.False(leap.Impact);
            leap.HeadContact(ground);
            Assert.True(leap.Impact);
            Assert.True(leap.ExplosionAxe!.activeSelf);
            GameObject blast = leap.ExplosionAxe;
            // One step beyond the longest lifetime allowed, so the blast must have put itself out
            // by now. The ground contact that follows must not light it again.
            w.Steps(WeaponTuning.MaxExplosionLifetime + 1);
            Assert.False(blast.activeSelf);
            leap.HeadContact(ground);
            Assert.False(blast.activeSelf);
        }

        // ----- battle axe -----

        [Fact]
        public void Battle_axe_draw_never_gives_the_wind_twice_in_a_row_over_a_thousand_draws()
        {
            using var w = new WeaponWorld();
            // Starting with the wind as the last ability means that the very first draw is already
            // barred from giving it.
            int last = 2, winds = 0;
            for (int i = 0; i < 1000; i++)
            {
                int next = BattleAxedCont.NextAbility(last);
                Assert.InRange(next, 0, 2);
                Assert.False(last == 2 && next == 2);
                if (next == 2) winds++;
                last = next;
            }
            // Without this floor, a draw that never gave the wind at all would pass the no-repeat
            // check above.
            Assert.True(winds > 100);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Battle_axe_head_and_haft_both_go_to_the_wearers_striking_layer(int team)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            // Built by hand because Equip always passes team 0, and here the team is what varies.
            BattleAxedCont c = Object.Instantiate(new BattleAxeTemplate());
            c.InitWeapon(owner.mainsR[0], 0, owner, team, 0);
            // A head left on another team's layer would strike its own wearer.
            Assert.Equal(Layers.Striking(team), c.colWeaps[0]!.gameObject.layer);
            Assert.Equal(Layers.Striking(team), c.colWeaps[1]!.gameObject.layer);
        }

        [Fact]
        public void Thrown_battle_axe_deals_the_thrown_damage_pins_the_cooldown_and_goes_back_to_held_damage_after_the_catch()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            BattleAxedCont c = Equip(w, new BattleAxeTemplate(), owner);
            var launch = (BattleAxeLaunch)c.Abilities[1]!;
            w.Steps(100);
            owner.dirPower = new Vector2(1f, 0f);
            // Fires ability 1 directly instead of through a flick, so the drawn ability does not
            // matter. The thrown damages of 0.155 and 0.085 replace the held 0.04 and 0.0075, and
            // the hand joint lets go.
            c.activePower(1, 0);
            Assert.Equal(0.155f, c.colWeaps[0]!.DAMAGE);
            Assert.Equal(0.085f, c.colWeaps[1]!.DAMAGE);
            Assert.False(c.hj!.enabled);
            // Held far out: the axe is never caught, and the cooldown stays at 50 once the throw's time is over.
            for (int i = 0; i < 120; i++)
            {
                // The position is written again before every step, because the returning axe would
                // otherwise close the distance and be caught.
                launch.transform.position = new Vector3(40f, 0f, 0f);
                w.Steps(1);
                // The index starts at 0 and ends at 119, so this check runs only if the throw's
                // duration is below 119 steps. A longer duration would let the loop pass without
                // testing the pinned cooldown.
                if (i > BattleAxeTemplate.Durations[1]) Assert.Equal(50, c.TimeAbilityActive);
            }
            Assert.True(launch.Return);
            Assert.True(launch.enabled);
            // Let it come home.
            for (int i = 0; i < 400 && launch.enabled; i++) w.Steps(1);
            // The loop above ends at the catch or after 400 steps, so an axe that never comes home
            // fails here instead of hanging the test.
            Assert.False(launch.enabled);
            // On the catch step the weapon still has its thrown damage. The held values and the
            // joint are back two steps later, so the order of these checks matters.
            Assert.Equal(0.155f, c.colWeaps[0]!.DAMAGE);
            w.Steps(2);
            Assert.Equal(0.04f, c.colWeaps[0]!.DAMAGE);
            Assert.Equal(0.0075f, c.colWeaps[1]!.DAMAGE);
            Assert.True(c.hj.enabled);
        }

        [Fact]
        public void Battle_axe_equips_with_the_heavy_push_free_bodies_and_mirrors_its_parts_by_the_stick()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            BattleAxedCont c = Object.Instantiate(new BattleAxeTemplate());
            // The bodies are frozen before InitWeapon on purpose: they are found free afterwards
            // only if equipping clears the constraints.
            c.Rb!.constraints = RigidbodyConstraints2D.FreezeAll;
            c.rbManche!.constraints = RigidbodyConstraints2D.FreezeRotation;
            c.hj!.useLimits = true;
            c.InitWeapon(owner.mainsR[0], 0, owner, 1, 0);
            PointEffector2D push = c.colWeaps[0]!.impact!;
            Assert.Equal(1035f, push.forceMagnitude);
            Assert.Equal(1.1f, push.GetComponent<CircleCollider2D>()!.radius);
            Assert.Equal(RigidbodyConstraints2D.None, c.Rb.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, c.rbManche.constraints);

            // The offset must not be 0, or the sign checks on the skin's height below would hold
            // whether or not the part was mirrored.
            float shine = c.posspIndic;
            Assert.NotEqual(0f, shine);
            owner.direction = new Vector2(-1f, 0f);
            w.Steps(1);
            Assert.True(c.sp!.flipY);
            Assert.True(c.spManche!.flipX);
            // The skin sprite flips the opposite way to the head sprite: facing left, the head has
            // flipY on and the skin has it off, and facing right they swap.
            Assert.False(c.spSkin!.flipY);
            Assert.Equal(-shine, c.spSkin.transform.localPosition.y, 4);
            // Straight up changes nothing; to the right everything comes back.
            owner.direction = new Vector2(0f, 1f);
            w.Steps(1);
            Assert.True(c.sp.flipY);
            owner.direction = new Vector2(1f, 0f);
            w.Steps(1);
            Assert.False(c.sp.flipY);
            Assert.False(c.spManche.flipX);
            Assert.True(c.spSkin.flipY);
            Assert.Equal(shine, c.spSkin.transform.localPosition.y, 4);

            // The catch frees the grip; re-arming puts its swing limits back as they were made.
            c.hj.useLimits = false;
            ((BattleAxeLaunch)c.Abilities[1]!).ActivateAxe();
            Assert.True(c.hj.useLimits);
        }

        [Fact]
        public void The_wind_gust_ends_itself_within_the_wind_lifetime()
        {
            using var w = new WeaponWorld();
            // Created inactive so that its lifetime can be read before any step counts against it;
            // SetActive then starts the run.
            GameObject gust = Object.InstantiateInactive(BattleAxeTemplate.Wind());
            var life = gust.GetComponent<DestroyInTime>();
            Assert.NotNull(life);
            Assert.InRange(life!.timeToDesactive, 1, WeaponTuning.MaxWindLifetime);
            gust.SetActive(true);
            w.Steps(WeaponTuning.MaxWindLifetime + 1);
            Assert.False(gust.activeSelf);
            var wind = gust.GetComponent<windEffect>()!;
            Assert.True(wind.windPower <= WeaponTuning.MaxWindLifetime);
        }

        // ----- bazooka -----

        [Fact]
        public void Bazooka_lifts_on_a_steep_downward_flick_and_pushes_the_torso_for_four_steps_at_exactly_minus_point_seven()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            BazookaCont c = Equip(w, new BazookaTemplate(), owner);
            var shell = (BazookaBanana)c.Abilities[0]!;
            w.Steps(1);

            owner.dirPower = new Vector2(-0.71f, -0.71f).normalized;
            // Normalising gives about -0.707 on both axes, so y is set again to exactly -0.71.
            // That lies just beyond the -0.7 limit and selects the lift.
            owner.dirPower = new Vector2(owner.dirPower.x, -0.71f);
            shell.activated(12, owner, 0, 0);
            Assert.Equal(BazookaBanana.Lift, shell.PowerRecul);
            // Each lift step aims the torso at a vertical speed of 15 with (15 − vy) × 8; held at rest it is lifted
            // in each of the first 9 steps and not in the 10th.
            for (int step = 1; step <= 10; step++)
            {
                // Clearing the velocity before each step isolates that step's lift. From rest the
                // impulse is 15 × 8 = 120, which on a mass of 3 gives a speed of 40.
                owner.AvanceCorps!.velocity = Vector2.zero;
                w.Steps(1);
                float lifted = step <= 9 ? 15f * 8f / 3f : 0f;
                Assert.InRange(owner.AvanceCorps.velocity.y, lifted - 0.1f, lifted + 0.1f);
            }

            owner.AvanceCorps!.velocity = Vector2.zero;
            // A y of exactly -0.7 still counts as a push, so the limit itself belongs to the push
            // side.
            owner.dirPower = new Vector2(0.714f, -0.7f);
            shell.activated(12, owner, 0, 0);
            Assert.Equal(BazookaBanana.Push, shell.PowerRecul);
            var v = new List<Vector2>();
            for (int i = 0; i < 6; i++)
            {
                w.Steps(1);
                v.Add(owner.AvanceCorps.velocity);
            }
            // One push changes the speed by 20 × 0.714 / 3 = 4.76, against the aim. After four
            // steps x is near -19.04; the third step must still be well short of that, and the
            // sixth must show no further change.
            float perStep = 20f * 0.714f / 3f;
            Assert.InRange(v[3].x, -perStep * 4f - 0.2f, -perStep * 4f + 0.2f);
            Assert.True(v[2].x > v[3].x + perStep * 0.5f);
            Assert.InRange(v[5].x, v[3].x - 0.1f, v[3].x + 0.1f);
        }

        [Fact]
        public void Bazooka_fourth_shot_of_a_pool_of_three_reuses_shell_zero_and_an_empty_pool_fires_nothing()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = Owner(w);
            BazookaCont c = Equip(w, new BazookaTemplate(), owner);
            var shell = (BazookaBanana)c.Abilities[0]!;
            owner.dirPower = new Vector2(1f, 0f);
            w.Steps(1);
            var fired = new List<Rigidbody2D?>();
            // Four shots walk the pool as 0, 1, 2, 0, which leaves the next index at 1.
            for (int i = 0; i < 4; i++)
            {
                shell.activated(12, owner, 0, 0);
                fired.Add(shell.LastFired);
            }
            Assert.Same(shell.bullets[0], fired[0]);
            Assert.Same(shell.bullets[0], fired[3]);
            Assert.NotSame(fired[1], fired[2]);
            Assert.Equal(1, shell.bananeNum);

            BazookaCont empty = Equip(w, new BazookaTemplate(), Owner(w));
            var none = (BazookaBanana)empty.Abilities[0]!;
            // With no shells there is nothing to index or wrap around, so the shot must leave
            // LastFired null and the index at 0 without throwing.
            none.bullets = System.Array.Empty<Rigidbody2D?>();
            none.activated(12, owner, 0, 0);
            Assert.Null(none.LastFired);
            Assert.Equal(0, none.bananeNum);
        }

        [Fact]
        public void All_four_weapons_are_in_the_draw()
        {
            using var w = new WeaponWorld();
            // Registration comes first because the loop below merely asks whether the keys for 1
            // to 4 are known.
            WeaponAssets.EnsureRegistered();
            for (int n = 1; n <= 4; n++) Assert.True(Assets.IsRegistered(WeaponAssets.Key(n)), "weapon " + n);
        }
    }
}

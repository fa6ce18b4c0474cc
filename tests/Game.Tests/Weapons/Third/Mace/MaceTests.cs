/*
 * Tests the mace's slam from the rise through the fall and landing to the ice wave that runs along
 * the floor and drops spikes. MaceRig sets up the world, the sandbox and the weapon, and its
 * helpers fire the slam, step through the rise and report a landing by hand. Tests often set the
 * step count, contacts or positions directly, because the sandbox is too small for long falls. The
 * slam must be past its rise before a landing counts, and the wave is inactive until then. The rig
 * owns the world and a static sound source, so each test disposes it.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Mace;
using Xunit;

namespace Game.Tests.Weapons.Third.Mace
{
    /// <summary>The weapon sandbox (with its wall) and the mace in the wielder's first hand, the dummy far behind unless told.</summary>
    public sealed class MaceRig : IDisposable
    {
        public readonly WeaponWorld World;
        public readonly WeaponSandbox Box;
        public readonly MaceCont Cont;

        /// <summary>
        /// The world must exist before any object is made in it, and the sound source before the
        /// mace is equipped. The two steps at the end let the weapon get ready, so tests may fire
        /// at once.
        /// </summary>
        public MaceRig(int team = 0, int dummyTeam = 1, Vector2? dummyAt = null)
        {
            World = new WeaponWorld(23);
            soundEffectManag.soundSfx = new GameObject("Sfx").AddComponent<Engine.Audio.AudioSource>();
            Box = new WeaponSandbox(team, dummyTeam, dummyAt: dummyAt ?? new Vector2(-25f, 1.5f), wall: true);
            Cont = Box.Equip<MaceCont>(new MaceTemplate())!;
            World.Steps(2);
        }

        public MaceAb Slam => Cont.DashAttack!;
        /// <summary>
        /// The wave is a single body belonging to the slam, inactive until a landing sends it off;
        /// Path is the component on it that turns it and drops the spikes.
        /// </summary>
        public Rigidbody2D Wave => Slam.icePath!;
        public IcePath Path => Wave.GetComponent<IcePath>()!;

        /// <summary>
        /// The aim is set first because the slam reads it when activated. The side of the flick
        /// later decides which way the wave runs.
        /// </summary>
        public void Fire(Vector2 aim)
        {
            Box.Wielder.dirPower = aim;
            Cont.activePower(0, Cont.numTeam);
        }

        /// <summary>The floor's top at <paramref name="x"/>, as the mace would meet it.</summary>
        public static ContactPoint2D FloorAt(float x) => new ContactPoint2D(new Vector2(x, WeaponSandbox.FloorY + 0.5f), new Vector2(0f, 1f), 0f);

        /// <summary>Fires, runs through the rise and lands the mace on the floor at <paramref name="x"/> as if <paramref name="counted"/> steps had passed.</summary>
        public void SlamAt(Vector2 aim, int counted, float x)
        {
            Fire(aim);
            World.Steps(MaceAb.RiseEnd);
            // The count must be overwritten before Touch, which turns it into the wave's speed.
            // Stepping to RiseEnd first matters as well, since a landing reported during the rise
            // is ignored.
            Slam.IcePower = counted;
            Slam.Touch(Box.Floor, null, FloorAt(x));
        }

        /// <summary>
        /// Returns the number of the step after which the condition first held, counted from 1, or
        /// -1 when it never did within the limit. Callers can therefore test for a result above 0.
        /// </summary>
        public int StepUntil(Func<bool> until, int max = 200)
        {
            for (int i = 1; i <= max; i++)
            {
                World.Steps(1);
                if (until()) return i;
            }
            return -1;
        }

        public void Dispose()
        {
            // The sound source is static and outlives the rig, so it is cleared here before its
            // world goes away.
            soundEffectManag.soundSfx = null;
            World.Dispose();
        }
    }

    public class MaceTests
    {
        static readonly Vector2 DownRight = new Vector2(0.7f, -0.7f), DownLeft = new Vector2(-0.7f, -0.7f);

        [Fact]
        public void Ground_met_while_rising_is_ignored_and_the_fall_goes_on()
        {
            using var rig = new MaceRig();
            rig.Fire(DownRight);
            // The same contact is reported twice, one step apart: after RiseSteps it still falls
            // in the rise and does nothing, and one step later it counts as the impact.
            rig.World.Steps(MaceAb.RiseSteps);
            rig.Slam.Touch(rig.Box.Floor, null, MaceRig.FloorAt(0f));
            Assert.False(rig.Slam.Impact);
            Assert.False(rig.Wave.gameObject.activeSelf);
            Assert.Equal(Layers.Ability(0), rig.Cont.gameObject.layer);
            rig.World.Steps(1);
            rig.Slam.Touch(rig.Box.Floor, null, MaceRig.FloorAt(0f));
            Assert.True(rig.Slam.Impact);
        }

        /// <summary>
        /// The wave's speed is half the steps counted, held at 24: 10 gives 5, 48 gives 24, and 60
        /// would give 30 but stays at 24.
        /// </summary>
        [Theory]
        [InlineData(10, 5)]
        [InlineData(48, 24)]
        [InlineData(60, 24)]
        public void A_later_landing_sends_a_faster_wave_and_the_slam_ends_the_next_step(int counted, int factor)
        {
            using var rig = new MaceRig();
            rig.Fire(DownRight);
            rig.World.Steps(MaceAb.RiseEnd);
            // The sandbox floor is close: a long fall is stood for by the count it would reach.
            rig.Slam.IcePower = counted;
            rig.Slam.Touch(rig.Box.Floor, null, MaceRig.FloorAt(0f));
            Assert.True(rig.Wave.gameObject.activeSelf);
            Assert.Equal(factor, rig.Wave.velocity.magnitude, 3);
            Assert.True((rig.Wave.position - MaceRig.FloorAt(0f).point).sqrMagnitude < 1e-6f);
            // The landing itself leaves the slam running; the following step ends it and puts the
            // mace back on its striking layer.
            Assert.True(rig.Slam.enabled);
            rig.World.Steps(1);
            Assert.False(rig.Slam.enabled);
            Assert.Equal(Layers.Striking(0), rig.Cont.gameObject.layer);
        }

        [Theory]
        [InlineData(0.7f, 1f)]
        [InlineData(-0.7f, -1f)]
        public void The_wave_runs_along_the_floor_on_the_side_of_the_flick(float aimX, float wayX)
        {
            using var rig = new MaceRig();
            rig.SlamAt(new Vector2(aimX, -0.7f), 20, 0f);
            Vector2 v = rig.Wave.velocity;
            // The flick's x gives only the sign. The speed comes from the count alone, so an aim
            // of 0.7 does not make the wave slower.
            Assert.Equal(wayX * MaceAb.SpeedFactor(20), v.x, 3);
            Assert.Equal(0f, v.y, 3);
            Assert.Equal(0f, rig.Wave.rotation, 3);
        }

        [Fact]
        public void The_wave_climbs_a_wall_it_meets_after_ten_steps_at_the_same_speed_two_units_off_it()
        {
            using var rig = new MaceRig();
            rig.SlamAt(DownRight, 48, 0f);
            // The wall is one unit thick and WallX is its middle, so the face that the wave meets
            // lies half a unit nearer.
            float wallFace = WeaponSandbox.WallX - 0.5f;
            Assert.True(rig.StepUntil(() => rig.Wave.velocity.y > 1f, 60) > 0, "turned");
            Assert.Equal(24f, rig.Wave.velocity.y, 1);
            Assert.Equal(0f, rig.Wave.velocity.x, 1);
            Assert.Equal(wallFace - IcePath.LiftOff, rig.Wave.position.x, 1);
            // DeltaAngle takes out full turns, so a rotation of 450° would count as 90° as well.
            Assert.Equal(90f, Mathf.DeltaAngle(0f, rig.Wave.rotation), 1);
        }

        [Fact]
        public void A_wall_met_within_ten_steps_of_the_start_turns_nothing_and_a_surface_along_the_way_stops_the_wave()
        {
            using (var rig = new MaceRig())
            {
                // The wave starts 2 units from the wall's face at speed 24, so it reaches the wall
                // while its age is still within TurnAfter and must not climb.
                rig.SlamAt(DownRight, 48, WeaponSandbox.WallX - 0.5f - 2f);
                rig.World.Steps(8);
                Assert.True(rig.Path.timeApp <= IcePath.TurnAfter);
                Assert.True(rig.Wave.velocity.y < 1f, "no climb: " + rig.Wave.velocity);
            }
            using (var rig = new MaceRig())
            {
                rig.SlamAt(DownRight, 48, 0f);
                // By now the wave is older than TurnAfter, so the contact is acted on and not
                // passed over for coming too early.
                rig.World.Steps(12);
                // A floor met again along the way: the new way lies within 1° of the old, the wave stops there.
                rig.Path.Meet(Layers.Ground, new ContactPoint2D(rig.Wave.position, new Vector2(0f, 1f), 0f));
                Assert.Equal(Vector2.zero, rig.Wave.velocity);
            }
        }

        /// <summary>
        /// Traced through the limits: 225 / 9 = 25 and 450 / 9 = 50 are kept, 900 / 9 = 100 is cut
        /// to 58, and 9 / 9 = 1 is raised to 25.
        /// </summary>
        [Theory]
        [InlineData(225f, 25)]
        [InlineData(450f, 50)]
        [InlineData(900f, 58)]
        [InlineData(9f, 25)]
        public void The_spike_timer_gains_a_ninth_of_the_squared_speed_between_25_and_58(float speedSqr, int gain)
        {
            Assert.Equal(gain, IcePath.Gain(speedSqr));
        }

        [Fact]
        public void Dropped_spikes_stay_where_they_fell_and_a_full_pool_drops_none()
        {
            using var rig = new MaceRig();
            rig.SlamAt(DownRight, 30, -2f);
            rig.World.Steps(8);
            GameObject first = Array.Find(rig.Path.spykes, s => s!.activeSelf)!;
            Assert.NotNull(first);
            // A dropped spike has no parent; as a child of the wave it would be carried along with
            // it.
            Assert.Null(first.transform.parent);
            Vector3 at = first.transform.position;
            rig.World.Steps(6);
            Assert.Equal(at, first.transform.position);
            Assert.True(rig.Wave.position.x > at.x + 1f);

            // With all spikes active none is free to be dropped. Setting the timer to TimeScan
            // makes a drop due in the next step.
            foreach (GameObject? s in rig.Path.spykes) s!.SetActive(true);
            var before = Array.ConvertAll(rig.Path.spykes, s => s!.transform.position);
            rig.Path.time = rig.Path.TimeScan;
            rig.World.Steps(1);
            // The timer starts over even though nothing was dropped, and the unchanged positions
            // show that no spike in use was taken and moved.
            Assert.True(rig.Path.time <= IcePath.MaxGain);
            Assert.Equal(before, Array.ConvertAll(rig.Path.spykes, s => s!.transform.position));
        }

        [Fact]
        public void A_fighter_part_met_in_the_fall_is_dragged_at_the_mace_velocity_until_it_is_far()
        {
            using var rig = new MaceRig();
            rig.Fire(DownRight);
            rig.World.Steps(12);
            // A loose enemy part away from everything, so nothing but the drag moves it.
            Rigidbody2D part = WeaponWorld.Body("EnemyPart", Tags.Limb, Layers.RedBody);
            part.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
            // At 6 units from the mace the part is still near enough to be dragged; at 12 units,
            // set further down, the grab lets go.
            part.position = rig.Cont.rbMace!.position + new Vector2(0f, 6f);
            rig.Slam.Touch(part.gameObject, part, new ContactPoint2D(part.position, Vector2.up, 0f));
            Assert.True(rig.Slam.grab);
            rig.World.Steps(1);
            // The drag gives the part exactly the slam's velocity, whatever its own was before.
            Assert.Equal(rig.Slam.vel, part.velocity);
            part.position = rig.Cont.rbMace!.position + new Vector2(0f, 12f);
            rig.World.Steps(1);
            Assert.False(rig.Slam.grab);
        }

        [Fact]
        public void The_end_takes_off_only_the_rotation_freeze_it_added()
        {
            using var rig = new MaceRig();
            Rigidbody2D pelvis = rig.Box.Wielder.AvanceCorps!;
            // A constraint set beforehand shows whether the end removes only what the slam added.
            // Clearing all constraints would lose FreezePositionX, and leaving them would keep the
            // rotation frozen.
            pelvis.constraints = RigidbodyConstraints2D.FreezePositionX;
            rig.Fire(DownRight);
            Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation, pelvis.constraints);
            rig.World.Steps(WeaponTuning.MaceSlamSteps);
            Assert.False(rig.Slam.enabled);
            Assert.Equal(RigidbodyConstraints2D.FreezePositionX, pelvis.constraints);
            Assert.Equal(RigidbodyConstraints2D.None, rig.Cont.rbMace!.constraints);
            Assert.Equal(Layers.Striking(0), rig.Cont.gameObject.layer);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void Spikes_sting_an_enemy_and_never_a_teammate(int team)
        {
            // The dummy serves as a teammate 6 units to one side, and an enemy is added 6 units to
            // the other.
            using var rig = new MaceRig(team: team, dummyTeam: team, dummyAt: new Vector2(-6f, 1.5f));
            PlayerDirection enemy = rig.Box.AddFighter(new Vector2(6f, 1.5f), (team + 1) % 4, 2);
            var mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            var foe = enemy.GetComponent<CharHP>()!;
            float mateBefore = mate.Hp, foeBefore = foe.Hp;
            rig.SlamAt(DownRight, 30, 0f);
            rig.World.Steps(1);
            GameObject a = rig.Path.spykes[0]!, b = rig.Path.spykes[1]!;
            // The spikes are placed by hand, one on each fighter, and only then switched on, so
            // that neither can touch anything at its old position.
            a.transform.position = rig.Box.Dummy.AvanceCorps!.transform.position;
            b.transform.position = enemy.AvanceCorps!.transform.position;
            a.SetActive(true);
            b.SetActive(true);
            rig.World.Steps(5);
            // The teammate's health must be exactly unchanged, while the enemy, stung in the same
            // steps by an equal spike, proves that the spikes were working.
            Assert.Equal(mateBefore, mate.Hp);
            Assert.True(foe.Hp < foeBefore, "the spike stings the enemy");
        }
    }
}

/*
 * Exercises the weapon cycle from equipping through cooldown, firing, steering and ability end,
 * along with the helpers for pools, lines, duration checks and the wearer's body parts.
 * SettingsCont and OrderAbility expose overridable settings as fields and write each hook call to
 * a Log, so a test can compare the order of events as text. The Weapon helper joins the two on one
 * object and equips it through InitWeapon; tests then change fields and advance the WeaponWorld
 * step by step. WearerRoutineTests works on whole fighters from a WeaponSandbox instead.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using Xunit;

namespace Game.Tests.Weapons.Second
{
    /// <summary>An ability that writes down the order of its step and its end.</summary>
    public sealed class OrderAbility : WeaponAbility
    {
        public bool EndFirst;
        public readonly List<string> Log = new List<string>();
        protected override bool EndsBeforeStep => EndFirst;
        /// <summary>
        /// The remaining time is part of the entry, which shows whether the count went down before
        /// or after the call.
        /// </summary>
        protected override void Step() => Log.Add("step " + time);
        protected override void OnEnd() => Log.Add("end " + time);
    }

    /// <summary>A controller whose later-arsenal settings a test sets as fields.</summary>
    public sealed class SettingsCont : WeaponController
    {
        /// <summary>
        /// The Weapon helper sets claim and abilityLayer before InitWeapon, because they decide how
        /// the weapon is equipped. The other settings can change later, as the properties read the
        /// fields at each call.
        /// </summary>
        public LimbClaim claim;
        public bool abilityLayer;
        /// <summary>
        /// A negative value leaves the choice to AbilityActive; 0 is a real index and overrides it.
        /// </summary>
        public int fired = -1;
        public float steerFactor = StepLength;
        public bool onlyWhenReady;
        public readonly List<string> Log = new List<string>();
        protected override LimbClaim Claim => claim;
        protected override bool EquipsOnAbilityLayer => abilityLayer;
        protected override int FiredIndex => fired >= 0 ? fired : AbilityActive;
        protected override float SteerFactor => steerFactor;
        protected override bool SteersOnlyWhenReady => onlyWhenReady;
        /// <summary>
        /// Logs the count and the stick together, so one entry proves both the moment of the call
        /// and which direction was in force.
        /// </summary>
        protected override void AfterCountDown() => Log.Add("count " + TimeAbilityActive + " dir " + direction.x);
        protected override void OnReady() => Log.Add("ready");
    }

    public class ArsenalCycleTests
    {
        /// <summary>
        /// Builds a weapon under the owner and equips it at once. Joint, body, data and abilities
        /// are all assigned before InitWeapon, and a refused weapon is still returned so that a
        /// test can inspect it.
        /// </summary>
        static SettingsCont Weapon(WeaponWorld w, PlayerDirection owner, int slot, LimbClaim claim = LimbClaim.BySlot, int team = 0, bool abilityLayer = false)
        {
            var go = new GameObject("Weapon") { layer = Layers.Weapon };
            go.transform.SetParent(owner.transform, false);
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var hinge = go.AddComponent<HingeJoint2D>();
            var ability = go.AddComponent<OrderAbility>();
            // Starts disabled so that it logs nothing until it is activated.
            ability.enabled = false;
            var cont = go.AddComponent<SettingsCont>();
            cont.claim = claim;
            cont.abilityLayer = abilityLayer;
            cont.hj = hinge;
            cont.Rb = go.GetComponent<Rigidbody2D>();
            // The two cooldowns differ, so the value a weapon counts down from tells which entry
            // was fired. Both entries of Abilities are the same component and share one Log.
            cont.weapData = new WeaponData { Cooldown = new[] { 30, 40 }, ActiveDuration = new[] { 3, 3 } };
            cont.Abilities = new ABILITY_CLASS?[] { ability, ability };
            // A slot for which Limb gives null falls back to the first hand, so InitWeapon still
            // receives a body.
            cont.InitWeapon(LimbSlots.Limb(owner, slot) ?? owner.mainsR[0], 0, owner, team, slot);
            return cont;
        }

        /// <summary>
        /// Packs the four equipped flags into a tuple, which compares by value, so one assertion
        /// covers every limb.
        /// </summary>
        static (bool, bool, bool, bool) Flags(PlayerDirection pd) => (pd.main1eq, pd.main2eq, pd.pied1eq, pd.pied2eq);

        /// <summary>
        /// The first weapon takes a limb and the second must be refused. Slot 4 is refused with
        /// either hand taken, and BothHands is refused on the free slot 0 because slot 1 is
        /// occupied.
        /// </summary>
        [Theory]
        [InlineData(0, 0, LimbClaim.BySlot)]
        [InlineData(1, 1, LimbClaim.BySlot)]
        [InlineData(2, 2, LimbClaim.BySlot)]
        [InlineData(3, 3, LimbClaim.BySlot)]
        [InlineData(1, 4, LimbClaim.BySlot)]
        [InlineData(0, 4, LimbClaim.BySlot)]
        [InlineData(2, 5, LimbClaim.BySlot)]
        [InlineData(1, 0, LimbClaim.BothHands)]
        [InlineData(2, 0, LimbClaim.BothFeet)]
        [InlineData(0, 7, LimbClaim.BySlot)]
        public void A_refused_weapon_leaves_no_object_flag_joint_layer_parent_or_moved_part(int taken, int slot, LimbClaim claim)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            Weapon(w, owner, taken);
            var before = Flags(owner);
            Rigidbody2D hand = owner.mainsR[0];
            Vector2 handAt = hand.position;

            // Team 0 equips on Layers.Weapon anyway, so only a team such as 2 lets the layer check
            // below reveal a partly equipped weapon.
            SettingsCont refused = Weapon(w, owner, slot, claim, team: 2);
            Assert.Equal(before, Flags(owner));
            Assert.Null(refused.hj!.connectedBody);
            Assert.Null(refused.rbAttached);
            Assert.Equal(Layers.Weapon, refused.gameObject.layer);
            Assert.Same(owner.transform, refused.transform.parent);
            // The refused object can still be read before this step and is gone after it, so the
            // checks on its fields come first.
            w.Steps(1);
            Assert.False(refused.Exists());
            Assert.Equal(before, Flags(owner));
            Assert.Equal(handAt, hand.position);
        }

        /// <summary>
        /// Team 7 has no layer of its own and stays on Layers.Weapon, even when the ability layer
        /// is asked for.
        /// </summary>
        [Theory]
        [InlineData(0, false, Layers.Weapon)]
        [InlineData(1, false, Layers.WeaponRed)]
        [InlineData(2, true, Layers.AbilityGreen)]
        [InlineData(3, true, Layers.AbilityViolet)]
        [InlineData(7, true, Layers.Weapon)]
        public void The_equip_layer_is_the_teams_striking_or_running_ability_layer(int team, bool abilityLayer, int layer)
        {
            using var w = new WeaponWorld();
            SettingsCont c = Weapon(w, w.Owner(), 0, team: team, abilityLayer: abilityLayer);
            Assert.Equal(layer, c.gameObject.layer);
        }

        [Fact]
        public void The_hook_after_the_count_down_runs_before_the_ready_step_with_the_last_steps_stick()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            SettingsCont c = Weapon(w, owner, 0);
            w.Steps(1);
            c.StartGame = 0;
            // One step with the stick held and one with it released make the weapon fire.
            owner.direction = new Vector2(1f, 0f);
            owner.JoystickTouch = true;
            w.Steps(1);
            owner.direction = Vector2.zero;
            owner.JoystickTouch = false;
            c.fired = 1;
            w.Steps(1);
            Assert.Equal(1, c.AbilityActive);
            // 40 is Cooldown[1], matching fired; entry 0 would have given 30.
            Assert.Equal(40, c.TimeAbilityActive);
            c.Log.Clear();
            // The count drops by one a step, so the fortieth step reaches 0. Its last two entries
            // must be the hook and then the ready call, both within that same step.
            w.Steps(40);
            Assert.Equal("count 0 dir 0", c.Log[^2]);
            Assert.Equal("ready", c.Log[^1]);
        }

        /// <summary>
        /// Activated with 3, the ability counts down before it steps, so the entries read 2, 1, 0.
        /// EndFirst only swaps the last two: the step at 0 still runs after the end.
        /// </summary>
        [Theory]
        [InlineData(false, new[] { "step 2", "step 1", "step 0", "end 0" })]
        [InlineData(true, new[] { "step 2", "step 1", "end 0", "step 0" })]
        public void Later_abilities_end_right_after_the_count_down_and_still_finish_the_step(bool endFirst, string[] expected)
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            SettingsCont c = Weapon(w, owner, 0);
            var a = (OrderAbility)c.Abilities[0]!;
            a.EndFirst = endFirst;
            a.activated(3, owner, 0, 0);
            // Six steps are more than the ability's three, so an entry logged after the end would
            // break the comparison.
            w.Steps(6);
            Assert.Equal(expected, a.Log);
            Assert.False(a.enabled);
        }

        [Fact]
        public void Steering_pushes_every_listed_body_by_the_weapons_own_factor()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            SettingsCont c = Weapon(w, owner, 0);
            Rigidbody2D other = WeaponWorld.Body("Other");
            c.SteerBodies = new Rigidbody2D?[] { c.Rb, other };
            c.maniement = 100f;
            c.steerFactor = 0.05f;
            // With the joint off, the wearer does not hold the weapon back and the push alone sets
            // its speed.
            c.hj!.enabled = false;
            owner.direction = new Vector2(1f, 0f);
            w.Steps(1);
            // 100 × 0.05 = 5 N for one 0.02 s step on a unit mass: 0.1 u/s.
            Assert.Equal(0.1f, other.velocity.x, 3);
            // The same force for the same time gives the same momentum whatever the mass, so mass
            // times velocity is compared instead of velocity.
            Assert.Equal(other.velocity.x * other.mass, c.Rb!.velocity.x * c.Rb.mass, 3);
        }

        [Fact]
        public void A_weapon_that_steers_only_when_ready_is_not_pushed_while_its_cooldown_runs()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            SettingsCont c = Weapon(w, owner, 0);
            c.onlyWhenReady = true;
            c.maniement = 100f;
            c.hj!.enabled = false;
            // Three steps take the count from 5 to 2, so no push is allowed yet. The next three
            // carry it past 0 and steering begins.
            c.TimeAbilityActive = 5;
            owner.direction = new Vector2(1f, 0f);
            w.Steps(3);
            Assert.Equal(0f, c.Rb!.velocity.x, 4);
            w.Steps(3);
            Assert.True(c.Rb.velocity.x > 0f);
        }

        [Fact]
        public void A_second_body_takes_the_weapon_layer_the_first_bodys_parent_and_later_its_scale()
        {
            using var w = new WeaponWorld();
            PlayerDirection owner = w.Owner();
            var go = new GameObject("Pair") { layer = Layers.Weapon };
            go.transform.SetParent(owner.transform, false);
            Rigidbody2D first = go.AddComponent<Rigidbody2D>();
            var second = new GameObject("Second") { layer = Layers.Weapon };
            second.transform.SetParent(go.transform, false);
            Rigidbody2D secondBody = second.AddComponent<Rigidbody2D>();
            var c = go.AddComponent<SettingsCont>();
            c.Rb = first;
            c.SecondBody = secondBody;
            // The scale is 2 while equipping and 0.5 afterwards, so the second body can match 0.5
            // only through a later copy.
            go.transform.localScale = new Vector3(2f, 2f, 1f);
            c.InitWeapon(owner.mainsR[0], 0, owner, 1, 0);
            Assert.Equal(Layers.WeaponRed, second.layer);
            Assert.Same(owner.transform, second.transform.parent);
            go.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            // Layer and parent change within InitWeapon, but the scale follows later: not yet
            // after 3 steps, done after 7.
            w.Steps(3);
            Assert.NotEqual(new Vector3(0.5f, 0.5f, 1f), second.transform.localScale);
            w.Steps(4);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1f), second.transform.localScale);
        }

        [Fact]
        public void A_pool_gives_its_first_idle_entry_or_none()
        {
            using var w = new WeaponWorld();
            var pool = new Rigidbody2D?[] { WeaponWorld.Body("A"), WeaponWorld.Body("B") };
            Assert.Null(PoolProbe.First(pool));
            pool[0]!.gameObject.SetActive(false);
            pool[1]!.gameObject.SetActive(false);
            pool[1]!.velocity = new Vector2(3f, 0f);
            // Launching clears the old velocity and flattens the depth of 5 to 0, so a reused body
            // carries nothing over from its last flight.
            PoolProbe.Throw(pool[1]!, new Vector3(1f, 2f, 5f), 30f);
            Assert.Same(pool[0], PoolProbe.First(pool));
            Assert.Equal(Vector2.zero, pool[1]!.velocity);
            Assert.Equal(new Vector3(1f, 2f, 0f), pool[1]!.transform.position);
            pool[0]!.gameObject.SetActive(true);
            // With entry 0 active again, null here proves that Launch had activated entry 1.
            Assert.Null(PoolProbe.First(pool));
        }

        /// <summary>
        /// Inside the band of 0.3 the old facing stays: 0.2 keeps -1 and -0.2 keeps 1, while -0.31
        /// turns to -1. A facing of 0 with the stick at rest becomes 1.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 0.3f, -1f, 1f)]
        [InlineData(0.2f, 0.3f, -1f, -1f)]
        [InlineData(-0.2f, 0.3f, 1f, 1f)]
        [InlineData(-0.31f, 0.3f, 1f, -1f)]
        [InlineData(0f, 0.3f, 0f, 1f)]
        public void Facing_flips_only_past_the_band(float x, float band, float facing, float expected) =>
            Assert.Equal(expected, WearerRoutines.FacingByStick(x, band, facing));

        [Fact]
        public void A_warning_names_each_duration_below_the_minimum()
        {
            using var w = new WeaponWorld();
            var data = new WeaponData { ActiveDuration = new[] { 50, 30, 40 } };
            // Against a minimum of 40 only the 30 at index 1 is too short. The 40 at index 2
            // equals the minimum and passes without a warning.
            Assert.False(data.CheckMinimumDuration("Lamp", 40));
            Assert.Contains(w.Host.Log.Lines, l => l.Contains("Lamp: ability 1 runs 30 steps"));
            Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("ability 2 runs"));
            Assert.True(data.CheckMinimumDuration("Lamp", 30));
        }

        [Fact]
        public void A_line_follows_its_ends_after_the_update_and_hides_with_its_keeper()
        {
            using var w = new WeaponWorld();
            var a = new GameObject("A");
            var b = new GameObject("B");
            var go = new GameObject("Line");
            var line = go.AddComponent<LineRenderer>();
            var points = go.AddComponent<LinePoints>();
            points.line = line;
            points.ends = new Transform?[] { a.transform, b.transform, a.transform };
            w.Steps(1);
            Assert.Equal(3, line.positionCount);
            b.transform.position = new Vector3(4f, 5f, 9f);
            w.Steps(1);
            // The point takes x and y from the moved end, while its depth of 9 becomes 0.
            Assert.Equal(new Vector3(4f, 5f, 0f), line.GetPosition(1));
            points.enabled = false;
            // No step runs in between, so disabling the keeper has to hide the line at once.
            Assert.False(line.enabled);
        }
    }

    /// <summary>Opens the pool helpers of the ability base to a test.</summary>
    public sealed class PoolProbe : WeaponAbility
    {
        /// <summary>
        /// Deriving from WeaponAbility is what gives access to these helpers; the class is used
        /// through its static methods, without an instance.
        /// </summary>
        public static Rigidbody2D? First(Rigidbody2D?[] pool) => FirstIdle(pool);
        public static void Throw(Rigidbody2D body, Vector3 at, float angle) => Launch(body, at, angle);
    }
}

namespace Game.Tests.Weapons.Second
{
    /// <summary>
    /// Tests WearerRoutines on complete fighters: switching the standing parts, going limp,
    /// collecting and moving bodies, and turning a direction into an angle.
    /// </summary>
    public class WearerRoutineTests
    {
        /// <summary>
        /// True only if every foot, body and leg part has the given state. Empty lists would pass
        /// too, which is why the test first asserts that pieds and corps hold something.
        /// </summary>
        static bool AllStanding(PlayerDirection pd, bool on)
        {
            foreach (Pied p in pd.pieds) if (p.enabled != on) return false;
            foreach (Equilibre e in pd.corps) if (e.enabled != on) return false;
            foreach (Jambe j in pd.jambes) if (j.enabled != on) return false;
            return true;
        }

        [Fact]
        public void Standing_parts_go_off_and_come_back_only_on_a_living_fighter()
        {
            using var w = new WeaponWorld();
            var box = new WeaponSandbox();
            PlayerDirection alive = box.Wielder, out_ = box.Dummy;
            Assert.NotEmpty(alive.pieds);
            Assert.NotEmpty(alive.corps);
            w.Steps(1);
            foreach (PlayerDirection pd in new[] { alive, out_ }) WearerRoutines.SetStandingParts(pd, false);
            Assert.True(AllStanding(alive, false) && AllStanding(out_, false));

            // The damage puts the dummy out after its parts are already off, so the later request
            // to switch them on must leave it unchanged while the living fighter's parts return.
            out_.GetComponent<CharHP>()!.ApplyDamage(20f);
            Assert.False(WearerRoutines.IsAlive(out_));
            WearerRoutines.SetStandingParts(out_, true);
            WearerRoutines.SetStandingParts(alive, true);
            Assert.True(AllStanding(out_, false));
            Assert.True(AllStanding(alive, true));

            // Going limp switches off corps but leaves pieds enabled, so it is not the same as
            // SetStandingParts with false.
            WearerRoutines.GoLimp(alive);
            Assert.All(alive.corps, e => Assert.False(e.enabled));
            Assert.All(alive.pieds, p => Assert.True(p.enabled));
        }

        [Fact]
        public void A_fighters_bodies_leave_out_its_self_hiding_effects_and_move_as_one()
        {
            using var w = new WeaponWorld();
            var box = new WeaponSandbox();
            var spark = new GameObject("Spark");
            spark.transform.SetParent(box.Wielder.transform, false);
            spark.AddComponent<Rigidbody2D>();
            // DestroyInTime marks the spark as a self-hiding effect, so its body is left out
            // although it hangs under the fighter. The count must therefore equal PartCount
            // exactly.
            spark.AddComponent<HingeBrawl.Templates.DestroyInTime>();
            var bodies = new List<Rigidbody2D>();
            WearerRoutines.CollectBodies(box.Wielder.transform, bodies);
            Assert.Equal(FighterTemplate.PartCount, bodies.Count);
            Assert.DoesNotContain(spark.GetComponent<Rigidbody2D>()!, bodies);

            Vector2 head = box.Wielder.tete!.position, foot = box.Wielder.PiedsR[0].position;
            WearerRoutines.MoveBy(bodies, new Vector2(5f, 1f));
            // Positions are read without a step in between, so MoveBy has to shift the bodies
            // directly, each by the same offset.
            Assert.Equal(head + new Vector2(5f, 1f), box.Wielder.tete.position);
            Assert.Equal(foot + new Vector2(5f, 1f), box.Wielder.PiedsR[0].position);
            // The second argument is added in degrees to the direction's own angle: right is 0,
            // plus 180. Without it 90 is added, so straight up gives 90 + 90 = 180.
            Assert.Equal(180f, WearerRoutines.AimAngle(new Vector2(1f, 0f), 180f), 3);
            Assert.Equal(90f + 90f, WearerRoutines.AimAngle(new Vector2(0f, 1f)), 3);
        }
    }
}

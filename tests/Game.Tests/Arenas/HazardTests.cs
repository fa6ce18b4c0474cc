/*
 * Drives the arena hazards and spawners through a headless physics world, one fixed step at a
 * time, and checks their public state after counted steps. A test opens a WeaponWorld, builds its
 * pieces by hand or through a static helper (Lava, Mine, Bolt, Mountain), steps, and asserts.
 * Several behaviours span two steps, a touch being recorded in one and acted on in a later one, so
 * step counts are part of what is tested. Time converts at 50 steps a second. Components that read
 * their fields on being shown are filled while hidden, or hidden and shown again, before the
 * check.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using Game.Tests.Weapons;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using Xunit;

namespace Game.Tests.Arenas
{
    public class HazardTests
    {
        /// <summary>A lethal box at the origin and a fighter part on its right drifting into it; the fighter's main body lies far away.</summary>
        static (endgame hazard, CharHP hp, Rigidbody2D part, Rigidbody2D main) Lava(WeaponWorld w, float partY = 0f)
        {
            GameObject box = Templates.ComponentFixture.Box("Lava", Vector2.zero, Tags.Lava, trigger: false, layer: Layers.Lava);
            var hazard = box.AddComponent<endgame>();
            // The fighter stands at (50, 50), so the part placed below is the one thing of his
            // that can reach the box, and a speed later seen on the torso must come from the throw
            // and not from a collision.
            var (hp, _, _, _, torso) = WeaponWorld.Target(new Vector2(50f, 50f));
            Rigidbody2D part = WeaponWorld.Body("Shin", Tags.SmallLimb, Layers.RedBody);
            // Parenting under the fighter is what ties a touch on this part to his CharHP. The
            // position is set after it, because SetParent with false keeps local values and would
            // shift a position set earlier.
            part.transform.SetParent(hp.transform, false);
            part.position = new Vector2(1.6f, partY);
            part.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            // At 5 u/s the part covers 0.1 u a step, so it meets the box well within the 50 steps
            // that UntilTouched allows.
            part.velocity = new Vector2(-5f, 0f);
            // corps is the body that the throw moves; pointing it at the torso lets the tests read
            // the result on a body that never touched the lava.
            hp.corps = torso;
            return (hazard, hp, part, torso);
        }

        /// <summary>Steps until the hazard holds a hit; then the hit is applied on the following step.</summary>
        static void UntilTouched(WeaponWorld w, endgame hazard)
        {
            // The bound of 50 steps turns a missed contact into a failed assertion instead of an
            // endless loop.
            for (int i = 0; i < 50 && !hazard.knockback; i++) w.Steps(1);
            Assert.True(hazard.knockback);
        }

        /// <summary>
        /// Health is still 1 once the touch is recorded, which proves that the blow waits for the
        /// next step. The direction is taken from the part's position between the two steps, hazard
        /// centre to part, and the speeds are compared as whole numbers, as the part may shift
        /// slightly before the blow lands.
        /// </summary>
        [Fact]
        public void Without_the_damage_rules_a_touch_knocks_out_on_the_next_step_and_throws_the_body_at_100_away()
        {
            using var w = new WeaponWorld();
            w.Settings.Damage = false;
            var (hazard, hp, part, main) = Lava(w);
            w.Steps(1);
            UntilTouched(w, hazard);
            Assert.Equal(1f, hp.Hp);
            Vector2 away = ((Vector2)part.position - Vector2.zero).normalized;
            w.Steps(1);
            Assert.True(hp.Hp < 0f);
            Assert.Equal(away.x * endgame.ThrowSpeed, main.velocity.x, 0);
            Assert.Equal(away.y * endgame.ThrowSpeed, main.velocity.y, 0);
        }

        /// <summary>
        /// The loss is damageMult / 10 from a full health of 1: a multiplier of 3 leaves 1 - 0.3 =
        /// 0.7, and 1 leaves 0.9.
        /// </summary>
        [Theory]
        [InlineData(3f, 0.7f)]
        [InlineData(1f, 0.9f)]
        public void With_damage_and_health_bars_a_touch_costs_a_tenth_of_the_multiplier(float mult, float left)
        {
            using var w = new WeaponWorld();
            w.Settings.Damage = true;
            w.Settings.damageMult = mult;
            var (hazard, hp, _, _) = Lava(w);
            w.Steps(1);
            UntilTouched(w, hazard);
            w.Steps(1);
            Assert.Equal(left, hp.Hp, 4);
        }

        /// <summary>Reads a body's velocity in the physics step after the hazards have set it, before the world step clamps it.</summary>
        [Engine.Core.ExecutionOrder(100)]
        sealed class VelocityProbe : Behaviour
        {
            /// <summary>
            /// Must be set before the first step, since FixedUpdate reads it without a null check.
            /// </summary>
            public Rigidbody2D? body;
            public Vector2 seen;
            protected override void FixedUpdate() => seen = body!.velocity;
        }

        /// <summary>
        /// The throw is read through the probe because the world step clamps the body's velocity
        /// before the test could see it. The second half needs no contact: it writes the pending
        /// hit (perso and knockback) directly, and the next step carries it out.
        /// </summary>
        [Fact]
        public void A_set_throw_direction_throws_at_200_and_an_editor_hazard_without_one_stops_the_body()
        {
            using var w = new WeaponWorld();
            var (hazard, hp, _, main) = Lava(w);
            var probe = new GameObject("Probe").AddComponent<VelocityProbe>();
            probe.body = main;
            hazard.dirKnockBack = new Vector2(0f, 1f);
            w.Steps(1);
            UntilTouched(w, hazard);
            w.Steps(1);
            Assert.Equal(new Vector2(0f, endgame.SetThrowSpeed), probe.seen);

            // A moving start is needed here, otherwise a velocity of zero afterwards would prove
            // nothing.
            main.velocity = new Vector2(4f, 4f);
            hazard.dirKnockBack = Vector2.zero;
            hazard.MapEditor = true;
            hazard.perso = hp;
            hazard.knockback = true;
            w.Steps(1);
            Assert.Equal(Vector2.zero, main.velocity);
        }

        /// <summary>
        /// For the stopped hazard, 40 steps at 0.1 u give 4 u of travel, more than the 1.6 u to the
        /// box's centre, so the wait is long enough for a contact to happen and be ignored. The two
        /// cases use separate worlds, so no body or setting carries over from the first to the
        /// second.
        /// </summary>
        [Fact]
        public void A_stopped_hazard_ignores_touches_and_a_second_touch_before_the_step_is_ignored()
        {
            using (var w = new WeaponWorld())
            {
                var (hazard, hp, _, _) = Lava(w);
                hazard.Stop = true;
                w.Steps(40);
                Assert.False(hazard.knockback);
                Assert.Equal(1f, hp.Hp);
            }
            using (var w = new WeaponWorld())
            {
                w.Settings.Damage = true;
                w.Settings.damageMult = 3f;
                // Two parts of one fighter reach the lava in the same step: one pending hit, one blow.
                var (hazard, hp, part, _) = Lava(w, 0.4f);
                // The second part mirrors the first at y -0.4 with the same x and speed, so both
                // arrive in the same step. With radii of 0.3 they stay 0.2 u apart and don't push
                // each other. One blow at multiplier 3 leaves 0.7, while two would leave 0.4.
                Rigidbody2D second = WeaponWorld.Body("Forearm", Tags.SmallLimb, Layers.RedBody);
                second.transform.SetParent(hp.transform, false);
                second.position = new Vector2(1.6f, -0.4f);
                second.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
                second.velocity = part.velocity;
                w.Steps(1);
                UntilTouched(w, hazard);
                w.Steps(1);
                Assert.Equal(0.7f, hp.Hp, 4);
            }
        }

        /// <summary>
        /// The limb has the tag and layer of a fighter's part but no CharHP among its parents. The
        /// hazard has to drop the touch before it records anything, hence both knockback and perso
        /// are checked, and the log is searched for an exception raised inside the contact
        /// handling.
        /// </summary>
        [Fact]
        public void A_part_with_no_fighter_above_it_is_ignored_without_a_sound_or_a_pending_hit()
        {
            using var w = new WeaponWorld();
            GameObject box = Templates.ComponentFixture.Box("Lava", Vector2.zero, Tags.Lava, trigger: false, layer: Layers.Lava);
            var hazard = box.AddComponent<endgame>();
            Rigidbody2D loose = WeaponWorld.Body("LooseLimb", Tags.Limb, Layers.BlueBody);
            loose.position = new Vector2(1.6f, 0f);
            loose.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            loose.velocity = new Vector2(-5f, 0f);
            w.Steps(40);
            Assert.False(hazard.knockback);
            Assert.Null(hazard.perso);
            Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("Exception"));
        }

        /// <summary>
        /// A draw from 0 to 2 followed by a draw below it favours low indexes and can't reach 2.
        /// Over 1000 draws the order of the counts is as good as certain, so no seed is set. With
        /// one sound the answer is index 0, and with none it is -1, which a caller must not use as
        /// an index.
        /// </summary>
        [Fact]
        public void The_hit_sound_is_drawn_below_a_draw_so_the_last_of_three_never_plays_and_a_single_one_always_does()
        {
            using var w = new WeaponWorld();
            var seen = new int[3];
            for (int i = 0; i < 1000; i++) seen[endgame.DrawHit(3)]++;
            Assert.Equal(0, seen[2]);
            Assert.True(seen[0] > seen[1] && seen[1] > 0);
            for (int i = 0; i < 1000; i++) Assert.Equal(0, endgame.DrawHit(1));
            Assert.Equal(-1, endgame.DrawHit(0));
        }

        // ----- Trap -----

        static (Trap trap, GameObject blast) Mine(WeaponWorld w)
        {
            // The mine has no rigidbody, so it stays put when touched and the toucher has to come
            // to it.
            var go = new GameObject("Mine") { layer = Layers.Loose };
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Rectangle(1f, 1f);
            var trap = go.AddComponent<Trap>();
            trap.sp = sr;
            var blast = new GameObject("Blast");
            // The blast hangs on the mine at local zero and starts hidden. Moving the mine to (3,
            // 1) afterwards takes the blast along, which is where the explosion test expects it.
            blast.transform.SetParent(go.transform, false);
            blast.SetActive(false);
            trap.Explose = blast;
            go.transform.position = new Vector3(3f, 1f, 0f);
            return (trap, blast);
        }

        /// <summary>
        /// Sends a body leftwards at the mine. Its left edge starts at 4.2 - 0.3 = 3.9 and the
        /// mine's right edge is at 3.5, so at 0.12 u a step the gap of 0.4 closes in about four
        /// steps. Tag and layer are the caller's choice, since they decide whether the mine reacts.
        /// </summary>
        static Rigidbody2D Toucher(string tag, int layer)
        {
            Rigidbody2D rb = WeaponWorld.Body("Toucher", tag, layer);
            rb.position = new Vector2(4.2f, 1f);
            rb.gameObject.AddComponent<CircleCollider2D>().radius = 0.3f;
            rb.velocity = new Vector2(-6f, 0f);
            return rb;
        }

        /// <summary>
        /// The loop ends on the step in which the touch arms the fuse: Etat is set and the sprite
        /// takes ColorGrenade. Two steps later the mine is still shown and the blast hidden; the
        /// third step swaps them.
        /// </summary>
        [Theory]
        [InlineData("", Layers.BlueBody)]
        [InlineData(Tags.Weapon, Layers.WeaponRed)]
        public void A_mine_explodes_on_the_third_step_after_a_body_or_weapon_touch_and_re_arms_when_shown(string tag, int layer)
        {
            using var w = new WeaponWorld();
            var (trap, blast) = Mine(w);
            w.Steps(1);
            Toucher(tag, layer);
            for (int i = 0; i < 50 && !trap.Etat; i++) w.Steps(1);
            Assert.True(trap.Etat);
            Assert.Equal(trap.ColorGrenade, trap.sp!.color);
            w.Steps(2);
            Assert.True(trap.gameObject.activeSelf);
            Assert.False(blast.activeSelf);
            w.Steps(1);
            Assert.False(trap.gameObject.activeSelf);
            Assert.True(blast.activeSelf);
            Assert.Equal(new Vector2(3f, 1f), (Vector2)blast.transform.position);

            // No step runs between showing the mine and the checks, so the fuse flag, the counter
            // and the colour must all be reset by the activation itself. A mine that is reused
            // would otherwise come back already lit.
            trap.gameObject.SetActive(true);
            Assert.False(trap.Etat);
            Assert.Equal(0, trap.timeDisapear);
            Assert.Equal(Color.white, trap.sp.color);
        }

        /// <summary>
        /// The crate carries the Ground tag on the Loose layer, which doesn't set the mine off. The
        /// position check guards against an empty pass: touching the mine puts the crate's centre
        /// near 3.5 + 0.3 = 3.8, so below 4 it has really travelled up to it.
        /// </summary>
        [Fact]
        public void A_crate_leaves_a_mine_armed()
        {
            using var w = new WeaponWorld();
            var (trap, _) = Mine(w);
            w.Steps(1);
            Rigidbody2D crate = Toucher(Tags.Ground, Layers.Loose);
            w.Steps(40);
            Assert.True(crate.position.x < 4f);
            Assert.False(trap.Etat);
            Assert.True(trap.gameObject.activeSelf);
        }

        // ----- moveObj -----

        static moveObj Bolt(float speed)
        {
            // The bolt is a trigger on a team's ability layer. Its spark starts hidden, and it
            // being shown is how the tests recognise a hit.
            var go = new GameObject("Bolt") { layer = Layers.AbilityBlue };
            go.AddComponent<CircleCollider2D>().isTrigger = true;
            var mo = go.AddComponent<moveObj>();
            mo.Type = moveObj.Thrown;
            var hit = new GameObject("Spark");
            hit.SetActive(false);
            mo.expl = hit;
            mo.num = speed;
            return mo;
        }

        /// <summary>
        /// The stun lasts speed / 11 seconds, held to 1.5 to 5. For 33 that is 3 s; 5 gives 0.45
        /// and is raised to 1.5, where -5 ends too; 200 gives 18.2 and is cut to 5.
        /// </summary>
        [Theory]
        [InlineData(5f, 1.5f)]
        [InlineData(-5f, 1.5f)]
        [InlineData(33f, 3f)]
        [InlineData(200f, 5f)]
        public void A_thrown_bolt_stuns_for_its_speed_over_11_kept_within_1_5_and_5_seconds(float speed, float seconds)
        {
            using var w = new WeaponWorld();
            var (hp, _, _, _, _) = WeaponWorld.Target(new Vector2(0f, 0f));
            // Widening the fighter's first part to a radius of 6 puts the bolt inside it from the
            // start, so flight time plays no role in the result.
            foreach (Transform part in new List<Transform> { hp.transform.GetChild(0) }) part.GetComponent<CircleCollider2D>()!.radius = 6f;
            moveObj bolt = Bolt(speed);
            bolt.acc = 0f;
            w.Steps(1);
            bolt.num = speed;
            // The bolt starts inside the fighter's part and meets it on its first step.
            for (int i = 0; i < 3 && bolt.gameObject.activeSelf; i++) w.Steps(1);
            Assert.False(bolt.gameObject.activeSelf);
            Assert.True(bolt.expl!.activeSelf);
            Assert.True(hp.stun);
            // Checks both sides of the end with a small margin: for 1.5 s, or 75 steps, the
            // fighter is still stunned after 71 and free after 77.
            w.Steps((int)(seconds * 50f) - 4);
            Assert.True(hp.stun);
            w.Steps(6);
            Assert.False(hp.stun);
        }

        [Fact]
        public void A_bolt_meeting_a_part_with_no_fighter_above_it_flies_on()
        {
            using var w = new WeaponWorld();
            Rigidbody2D loose = WeaponWorld.Body("Loose", Tags.Limb, Layers.RedBody);
            loose.gameObject.AddComponent<CircleCollider2D>().radius = 2f;
            moveObj bolt = Bolt(5f);
            w.Steps(5);
            Assert.True(bolt.gameObject.activeSelf);
            Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("Exception"));
        }

        /// <summary>
        /// The starting speed is MAXNUM with a sign taken from the part's angle: limit / 8 is 5 at
        /// 0 degrees and -5 at 270. It then grows away from zero until it is held at 40 on that
        /// side.
        /// </summary>
        [Theory]
        [InlineData(0f, 40f)]
        [InlineData(270f, -40f)]
        public void A_body_following_part_speeds_up_within_40(float angle, float limit)
        {
            using var w = new WeaponWorld();
            Rigidbody2D centre = WeaponWorld.Body("Pelvis");
            centre.velocity = new Vector2(1f, 0f);
            var go = new GameObject("Ring");
            go.transform.angleZ = angle;
            Rigidbody2D rb = MapKit.Kinematic(go);
            var mo = go.AddComponent<moveObj>();
            mo.Type = moveObj.BodyFollowing;
            mo.MAXNUM = 5f;
            mo.acc = 3f;
            mo.rb = rb;
            mo.rbCentre = centre;
            // The component was added to a visible object, before its fields were filled. Hiding
            // and showing it makes it start again from the filled fields, and num is checked at
            // once, before a step changes it.
            go.SetActive(false);
            go.SetActive(true);
            Assert.Equal(limit / 8f, mo.num);
            float extreme = 0f;
            for (int i = 0; i < 30; i++)
            {
                w.Steps(1);
                Assert.InRange(mo.num, -moveObj.FollowLimit, moveObj.FollowLimit);
                // Holds the latest value, so after the loop it is the speed the part has settled
                // at. From 5 to 40 is 35, and 30 steps of 3 leave ample time for that.
                extreme = mo.num;
            }
            Assert.Equal(limit, extreme);
            Assert.Equal(1f, rb.velocity.x, 3);
        }

        /// <summary>
        /// The speed starts at half of MAXNUM, here 2, and mode tells whether it rises first. An
        /// angle above 180 makes it rise and player2 flips that, so (0, false) falls while (200,
        /// false) and (0, true) rise.
        /// </summary>
        [Theory]
        [InlineData(0f, false)]
        [InlineData(200f, false)]
        [InlineData(0f, true)]
        public void An_oscillating_ring_swings_its_speed_between_plus_and_minus_its_bound(float angle, bool player2)
        {
            using var w = new WeaponWorld();
            var go = new GameObject("SonicRing");
            go.SetActive(false);
            go.transform.angleZ = angle;
            var mo = go.AddComponent<moveObj>();
            mo.Type = moveObj.Oscillating;
            mo.MAXNUM = 4f;
            mo.acc = 1f;
            mo.player2 = player2;
            go.SetActive(true);
            Assert.Equal(2f, mo.num);
            bool rising = (angle > 180f) != player2;
            Assert.Equal(rising, mo.mode);
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0; i < 40; i++)
            {
                w.Steps(1);
                low = Mathf.Min(low, mo.num);
                high = Mathf.Max(high, mo.num);
            }
            // The turn comes only after the bound has been passed, so with MAXNUM 4 and acc 1 the
            // extremes are 5 and -5. A full swing from 5 to -5 and back takes 20 steps, so 40
            // steps contain both ends whichever way it starts.
            Assert.Equal(5f, high);
            Assert.Equal(-5f, low);
        }

        /// <summary>
        /// Mine returns a mine that is already showing, so the fields filled here take effect only
        /// after it is hidden and shown. With Chang set, magn replaces the 100 on the effector, and
        /// no step is needed for it.
        /// </summary>
        [Fact]
        public void A_mine_with_its_own_force_sets_its_blast_push_whenever_it_is_armed()
        {
            using var w = new WeaponWorld();
            var (trap, blast) = Mine(w);
            var push = blast.AddComponent<PointEffector2D>();
            push.forceMagnitude = 100f;
            trap.explData = push;
            trap.Chang = true;
            trap.magn = 2500f;
            trap.gameObject.SetActive(false);
            trap.gameObject.SetActive(true);
            Assert.Equal(2500f, push.forceMagnitude);
        }

        // ----- cage -----

        [Theory]
        [InlineData(Layers.AbilityBlue, Layers.Weapon)]
        [InlineData(Layers.AbilityRed, Layers.WeaponRed)]
        [InlineData(Layers.AbilityGreen, Layers.WeaponGreen)]
        [InlineData(Layers.AbilityViolet, Layers.WeaponViolet)]
        public void A_cage_drops_from_20_above_at_8_on_its_team_layer_and_lands_loose(int pointLayer, int cageLayer)
        {
            using var w = new WeaponWorld();
            Templates.ComponentFixture.Box("Floor", new Vector2(0f, -1.5f), Tags.Ground, trigger: false, layer: Layers.Ground);
            var point = new GameObject("PrisonPoint") { layer = pointLayer };
            point.transform.position = new Vector3(0f, 0f, 0f);
            var rb = point.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0f;
            point.AddComponent<CircleCollider2D>().isTrigger = true;
            // The point stays hidden until cage and body are linked, and its component starts
            // disabled. The point itself has to enable the component, which the test takes as the
            // sign that the drop has begun.
            point.SetActive(false);
            var pp = point.AddComponent<PrisonPoint>();
            pp.enabled = false;
            var cageGo = new GameObject("Cage");
            cageGo.transform.SetParent(point.transform, false);
            Rigidbody2D cage = cageGo.AddComponent<Rigidbody2D>();
            cage.gravityScale = 0f;
            cageGo.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
            cageGo.SetActive(false);
            pp.Cage = cage;
            pp.rb = rb;
            point.SetActive(true);

            for (int i = 0; i < 5 && !pp.enabled; i++) w.Steps(1);
            Assert.True(pp.enabled);
            // The cage must leave its parent, because the point hides itself on landing and would
            // take a child out of sight with it.
            Assert.Null(cageGo.transform.parent);
            Assert.True(cageGo.activeSelf);
            Assert.Equal(PrisonPoint.DropHeight, cage.position.y - rb.position.y, 3);
            Assert.Equal(new Vector2(0f, -PrisonPoint.DropSpeed), cage.velocity);
            Assert.Equal(cageLayer, cageGo.layer);
            Assert.Equal(RigidbodyType2D.Static, rb.bodyType);

            // At DropSpeed the cage falls 8 / 50 = 0.16 u a step, so 200 steps allow 32 u, more
            // than the drop of 20. The margin of 0.2 is a little over one step's fall: the cage
            // may overshoot the landing height by one step at most while the point still shows.
            for (int i = 0; i < 200 && point.activeSelf; i++)
            {
                Assert.True(cage.position.y >= rb.position.y + PrisonPoint.LandHeight - 0.2f || !point.activeSelf);
                w.Steps(1);
            }
            Assert.False(point.activeSelf);
            Assert.True(cage.position.y < rb.position.y + PrisonPoint.LandHeight);
            Assert.Equal(Layers.Loose, cageGo.layer);
            // The point's body is static during the drop and must be dynamic again at the end, or
            // its next use would start with a body that can't move.
            Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType);
        }

        // ----- mountain -----

        static Montagne Mountain(float max, float damping, float ratio = 1f)
        {
            // Built hidden and filled in first, as a template would be.
            var go = new GameObject("Mountain") { layer = Layers.Ground, tag = Tags.Ground };
            go.SetActive(false);
            go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            var m = go.AddComponent<Montagne>();
            m.Maxtaille = max;
            m.rationGrossi = damping;
            m.rationTaille = ratio;
            go.SetActive(true);
            return m;
        }

        /// <summary>
        /// The size settles at Maxtaille times rationGrossi, 2 x 0.8 = 1.6. That is the height; the
        /// width is the size divided by rationTaille, 1.6 / 2 = 0.8. Hiding the mountain sets size
        /// and scale to zero at once, so it grows from nothing when shown again.
        /// </summary>
        [Fact]
        public void A_mountain_of_2_with_damping_0_8_settles_at_1_6()
        {
            using var w = new WeaponWorld();
            Montagne m = Mountain(2f, 0.8f, 2f);
            w.Steps(60);
            Assert.Equal(1.6f, m.taille, 3);
            Assert.Equal(0.8f, m.transform.localScale.x, 2);
            Assert.Equal(1.6f, m.transform.localScale.y, 2);
            m.gameObject.SetActive(false);
            Assert.Equal(0f, m.taille);
            Assert.Equal(Vector3.zero, m.transform.localScale);
        }

        /// <summary>
        /// The first step runs with good values, which gives the mountain something to fall back
        /// on. A damping of exactly 0.5 is refused as well as 0.2, while the ratio of 1 given with
        /// them is accepted. The width is a division by the ratio, so a ratio of 0 would make the
        /// scale infinite; the refusal is also written to the log.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 1f, 0.8f, 1f)]
        [InlineData(0.2f, 1f, 0.8f, 1f)]
        [InlineData(0.8f, 0f, 0.8f, 2f)]
        public void A_mountain_refuses_a_damping_of_half_or_less_and_a_width_ratio_of_0(float damping, float ratio, float keptDamping, float keptRatio)
        {
            using var w = new WeaponWorld();
            Montagne m = Mountain(2f, 0.8f, 2f);
            w.Steps(1);
            m.rationGrossi = damping;
            m.rationTaille = ratio;
            w.Steps(60);
            Assert.Equal(keptDamping, m.rationGrossi);
            Assert.Equal(keptRatio, m.rationTaille);
            Assert.True(float.IsFinite(m.taille) && float.IsFinite(m.transform.localScale.x));
            Assert.Contains(w.Host.Log.Lines, l => l.Contains("Mountain"));
        }

        /// <summary>
        /// The mountain starts as a hidden child of the spike. On meeting the ground it has to move
        /// up to the spike's own parent, since the spike then hides and would hide its children
        /// too. It keeps the x of the place where the spike struck.
        /// </summary>
        [Fact]
        public void A_rock_spike_raises_its_mountain_where_it_meets_the_ground_and_hides()
        {
            using var w = new WeaponWorld();
            Templates.ComponentFixture.Box("Ground", new Vector2(5f, -1f), Tags.Ground, trigger: false, layer: Layers.Ground);
            var holder = new GameObject("Pickaxe");
            var spikeGo = new GameObject("Spike") { layer = Layers.AbilityBlue };
            spikeGo.transform.SetParent(holder.transform, false);
            spikeGo.transform.position = new Vector3(5f, 0.2f, 0f);
            spikeGo.AddComponent<Rigidbody2D>().gravityScale = 0f;
            spikeGo.AddComponent<CircleCollider2D>().isTrigger = true;
            var app = spikeGo.AddComponent<MontagneApp>();
            Montagne m = Mountain(2f, 0.8f);
            m.transform.SetParent(spikeGo.transform, false);
            m.gameObject.SetActive(false);
            app.Montagne = m.gameObject;
            w.Steps(3);
            Assert.False(spikeGo.activeSelf);
            Assert.True(m.gameObject.activeSelf);
            Assert.Same(holder.transform, m.transform.parent);
            Assert.Equal(5f, m.transform.position.x, 3);
        }

        /// <summary>
        /// The block's time of 0.06 s is three steps, after which it must be hidden, and the
        /// mountain with a maximum of 0 never gains any size. In 80 steps, or 1.6 s, a free box
        /// falls about 12.6 u, so from y 3 it ends far below -2, whereas one caught by a leftover
        /// collider would rest near 0.
        /// </summary>
        [Fact]
        public void A_spent_shrinking_block_and_a_mountain_at_size_0_let_a_dropped_box_fall_through()
        {
            using var w = new WeaponWorld();
            Physics2D.gravity = new Vector2(0f, -9.81f);
            var block = new GameObject("Block") { layer = Layers.Ground, tag = Tags.Ground };
            block.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.25f);
            var shrink = block.AddComponent<chutebloc>();
            shrink.time = 0.06f;
            block.transform.localScale = new Vector3(5f, 5f, 1f);
            Montagne mountain = Mountain(0f, 0.8f);
            mountain.transform.position = new Vector3(10f, 0f, 0f);
            w.Steps(3);
            Assert.False(block.activeSelf);

            Rigidbody2D a = WeaponWorld.Body("BoxA", Tags.Ground, Layers.Loose);
            a.gravityScale = 1f;
            a.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            a.position = new Vector2(0f, 3f);
            Rigidbody2D b = WeaponWorld.Body("BoxB", Tags.Ground, Layers.Loose);
            b.gravityScale = 1f;
            b.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            b.position = new Vector2(10f, 3f);
            w.Steps(80);
            Assert.True(a.position.y < -2f);
            Assert.True(b.position.y < -2f);
            Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("Exception") || l.Contains("ERROR"));
        }

        // ----- spawners -----

        static readonly Template Drop = Template.FromFunc("Drop", c =>
        {
            GameObject go = c.Create("Drop");
            go.AddComponent<BoxCollider2D>();
            return go;
        });

        /// <summary>
        /// Counts by each copy's own flag, which in these pools means a copy that is out; hidden
        /// copies are free for the next spawn.
        /// </summary>
        static int Shown(List<GameObject> pool) => pool.FindAll(g => g.activeSelf).Count;

        /// <summary>
        /// The counts straddle the due times. The delay of 1 s is step 50, so nothing is out at 48
        /// and one copy at 52; with a period of 100 steps the second is out by 152 and the third by
        /// 252. Copies take the spawner's angle, and the pool of three exists before the first
        /// spawn.
        /// </summary>
        [Fact]
        public void The_crate_spawner_starts_after_its_delay_then_spawns_every_period_inside_its_ranges_and_skips_when_all_are_out()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Spawner");
            go.transform.angleZ = 30f;
            var s = go.AddComponent<Createrrain>();
            s.bloc = Drop;
            s.pooledAmount = 3;
            s.TimeDepartBloc = 1f;
            s.fireTime = 2f;
            s.MinPosition = -5f;
            s.MaxPosition = 5f;
            s.hauteurObjectmin = 20f;
            s.hauteurObjectmax = 24f;
            w.Steps(48);
            Assert.Equal(3, s.pool.Count);
            Assert.Equal(0, Shown(s.pool));
            w.Steps(4);
            Assert.Equal(1, Shown(s.pool));
            Transform first = s.pool[0].transform;
            Assert.InRange(first.position.x, -5f, 5f);
            Assert.InRange(first.position.y, 20f, 24f);
            Assert.Equal(30f, first.angleZ, 3);
            Assert.Equal((Vector2)first.position, s.blocPoolPosition);
            w.Steps(100);
            Assert.Equal(2, Shown(s.pool));
            w.Steps(100);
            Assert.Equal(3, Shown(s.pool));
            Vector3 before = s.pool[0].transform.position;
            // The fourth finds every copy out and is skipped.
            w.Steps(100);
            Assert.Equal(3, Shown(s.pool));
            Assert.Equal(before, s.pool[0].transform.position);

            // Frees one copy so that a spawn would be possible, then shows that active holds it
            // back for two and a half periods. After switching it on, 101 steps cover a whole
            // period, so one spawn must fall inside them.
            s.pool[1].SetActive(false);
            s.active = false;
            w.Steps(250);
            Assert.False(s.pool[1].activeSelf);
            s.active = true;
            w.Steps(101);
            Assert.True(s.pool[1].activeSelf);
        }

        /// <summary>
        /// There is no separate delay here: the first rock comes after one period, so none at step
        /// 98 and one at 102. The height is SpawnHeight itself, not added to the spawner's y of 5,
        /// while x is the spawner's 100 plus an offset within 10 that is kept in xpos.
        /// </summary>
        [Fact]
        public void Meteors_fall_from_40_over_the_spawner_after_each_period_and_never_while_it_is_hidden()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Meteors");
            go.transform.position = new Vector3(100f, 5f, 0f);
            var s = go.AddComponent<MeteoreApparition>();
            var rock = new GameObject("Rock");
            rock.transform.SetParent(go.transform, false);
            rock.AddComponent<CircleCollider2D>();
            rock.SetActive(false);
            s.bloc = rock;
            s.pooledAmount = 3;
            s.fireTime = 2f;
            s.MinPosition = -10f;
            s.MaxPosition = 10f;
            w.Steps(98);
            Assert.Null(rock.transform.parent);
            Assert.Equal(0, Shown(s.pool));
            w.Steps(4);
            Assert.Equal(1, Shown(s.pool));
            Vector3 at = s.pool[0].transform.position;
            Assert.Equal(MeteoreApparition.SpawnHeight, at.y);
            Assert.InRange(at.x, 90f, 110f);
            Assert.Equal(at.x - 100f, s.xpos, 3);

            // Three periods pass while the spawner is hidden and nothing is added. Shown again, it
            // needs no more than one full period for the next rock.
            go.SetActive(false);
            w.Steps(300);
            Assert.Equal(1, Shown(s.pool));
            go.SetActive(true);
            w.Steps(101);
            Assert.Equal(2, Shown(s.pool));
        }
    }
}

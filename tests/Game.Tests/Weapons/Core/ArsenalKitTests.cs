/*
 * Checks the helpers that weapon abilities share, mostly by calling them directly and comparing
 * state before and after. A common rule runs through the stateful ones (cloak, saved contact
 * strength, relaunched ability): applying an effect twice must not record the changed state as the
 * original, so that ending it gives back the first values. The draw tests depend on the global
 * random generator, which is seeded before each run so that a sequence can be replayed.
 * DoublingAbility is the test ability used to see how activation, relaunch and end follow one
 * another.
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
using Random = Engine.Mathematics.Random;

namespace Game.Tests.Weapons.Core
{
    /// <summary>An ability that doubles a weapon's damage while it runs, the way the later strengthening abilities do.</summary>
    public sealed class DoublingAbility : ArsenalAbility
    {
        /// <summary>
        /// May stay null, in which case launches are still counted but nothing is strengthened or
        /// restored.
        /// </summary>
        public CollisionWeapon? hit;
        public int Launches;
        /// <summary>
        /// Holds the contact's values from the first launch until OnEnd. It is used without being
        /// constructed and changed in place by Save, so it must not be made readonly.
        /// </summary>
        ContactStrength saved;

        /// <summary>
        /// Runs on a relaunch too, which is why the count comes first. The early return keeps a
        /// second launch from doubling an already doubled DAMAGE.
        /// </summary>
        protected override void OnActivated()
        {
            Launches++;
            if (Relaunch || hit is null) return;
            saved.Save(hit);
            hit.DAMAGE *= 2f;
        }

        /// <summary>
        /// Puts back the saved values instead of halving DAMAGE, so the result does not depend on
        /// how often the ability was launched.
        /// </summary>
        protected override void OnEnd()
        {
            if (hit is not null) saved.Restore(hit);
        }
    }

    /// <summary>The later arsenals' shared pieces: seeded draws, the stick mirror, the cloak, one-flag constraints, the angle rule.</summary>
    public class ArsenalKitTests
    {
        /// <summary>
        /// With 1000 draws, the tolerance of five points allows 50 draws either way: a share of 0.5
        /// must be drawn between 450 and 550 times.
        /// </summary>
        const int Draws = 1000;

        public static TheoryData<string> Strategies() => new TheoryData<string> { "uniform3", "uniform2", "never", "table", "sequence" };

        /// <summary>
        /// Builds a new draw on each call, so strategies that remember their last result or
        /// position start afresh. The shares are indexed by the drawn value: the turn 0, 1, 1, 2
        /// gives 0.25, 0.5 and 0.25. Any name not listed falls through to that sequence.
        /// </summary>
        static (AbilityDraw draw, float[] shares) Strategy(string name) => name switch
        {
            "uniform3" => (AbilityDraw.Of(3), new[] { 1f / 3, 1f / 3, 1f / 3 }),
            "uniform2" => (AbilityDraw.Of(2), new[] { 0.5f, 0.5f }),
            "never" => (AbilityDraw.NoRepeat(3), new[] { 1f / 3, 1f / 3, 1f / 3 }),
            "table" => (AbilityDraw.ByTable(0.5f, 0.3f, 0.2f), new[] { 0.5f, 0.3f, 0.2f }),
            _ => (AbilityDraw.InTurn(0, 1, 1, 2), new[] { 0.25f, 0.5f, 0.25f }),
        };

        static int[] Run(string name, int seed)
        {
            // Seeding comes before the draw is built and used, so nothing drawn earlier can affect
            // the sequence.
            Random.InitState(seed);
            var (draw, _) = Strategy(name);
            var seq = new int[Draws];
            for (int i = 0; i < Draws; i++) seq[i] = draw.Next();
            return seq;
        }

        [Theory]
        [MemberData(nameof(Strategies))]
        public void A_thousand_seeded_draws_keep_each_share_within_five_points_and_a_seed_replays_its_sequence(string name)
        {
            int[] seq = Run(name, 17);
            float[] shares = Strategy(name).shares;
            // Sized by the expected shares, so a drawn value outside the range throws instead of
            // passing unnoticed.
            var counts = new int[shares.Length];
            foreach (int v in seq) counts[v]++;
            for (int i = 0; i < shares.Length; i++)
                Assert.InRange(counts[i] / (float)Draws, shares[i] - 0.05f, shares[i] + 0.05f);
            if (name == "never")
                for (int i = 1; i < Draws; i++) Assert.NotEqual(seq[i - 1], seq[i]);
            Assert.Equal(seq, Run(name, 17));
            // The fixed sequence does not depend on the seed and gives the same result for 17 and
            // 18, so it is left out of this check.
            if (name != "sequence") Assert.NotEqual(seq, Run(name, 18));
        }

        /// <summary>
        /// The counter keeps falling after the cooldown reaches zero. With a charge of 150 the
        /// basic ability 0 is chosen down to -149, and the upgraded ability 1 from -150 onwards.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(-149, 0)]
        [InlineData(-150, 1)]
        [InlineData(-400, 1)]
        public void A_charging_ability_upgrades_once_the_cooldown_has_gone_n_steps_below_zero(int counter, int expected)
        {
            Assert.Equal(expected, AbilityDraw.Charged(counter, 150, 0, 1));
        }

        /// <summary>
        /// A new mirror starts unmirrored. With a two-sided dead zone of 0.05, -0.04 changes
        /// nothing and -0.06 mirrors. One-sided, whatever does not pass 0.1 to the right is
        /// mirrored, even a positive 0.05.
        /// </summary>
        [Theory]
        [InlineData(0f, false, 0.01f, false)]
        [InlineData(0f, false, -0.01f, true)]
        [InlineData(0.05f, false, -0.04f, false)]
        [InlineData(0.05f, false, -0.06f, true)]
        [InlineData(0.1f, false, -0.09f, false)]
        [InlineData(0.1f, true, 0.05f, true)]
        [InlineData(0.1f, true, 0.11f, false)]
        [InlineData(0.1f, true, -0.5f, true)]
        public void The_mirror_follows_the_sign_of_stick_x_past_its_dead_zone_or_faces_right_only_past_0_1(float deadZone, bool oneSided, float x, bool mirrored)
        {
            using var w = new WeaponWorld();
            var mirror = new StickMirror { DeadZone = deadZone, OneSided = oneSided };
            // Empty arrays are enough here, since only the choice of side is tested and no part
            // has to move.
            mirror.Record(new AnchoredJoint2D?[0], new Transform?[0], new SpriteRenderer?[0]);
            mirror.Follow(x);
            Assert.Equal(mirrored, mirror.Mirrored);
        }

        [Fact]
        public void A_mirror_round_trip_restores_the_recorded_anchors_offsets_and_flips()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Scythe");
            go.AddComponent<Rigidbody2D>();
            var hinge = go.AddComponent<HingeJoint2D>();
            // Automatic anchors are switched off so that the engine does not recompute the
            // connected anchor when the mirror moves the anchor.
            hinge.autoConfigureConnectedAnchor = false;
            hinge.anchor = new Vector2(0.3f, -0.7f);
            var blade = new GameObject("Blade");
            blade.transform.SetParent(go.transform, false);
            blade.transform.localPosition = new Vector3(0.8f, 1.2f, 0f);
            var sr = blade.AddComponent<SpriteRenderer>();
            // Starting from a flipped sprite shows that mirroring inverts the recorded flip and
            // does not simply set it to true.
            sr.flipX = true;
            var mirror = new StickMirror { DeadZone = StickMirror.NarrowDeadZone };
            mirror.Record(new AnchoredJoint2D?[] { hinge }, new Transform?[] { blade.transform }, new SpriteRenderer?[] { sr });

            Assert.True(mirror.Follow(-1f));
            Assert.Equal(new Vector2(-0.3f, -0.7f), hinge.anchor);
            Assert.Equal(-0.8f, blade.transform.localPosition.x, 5);
            Assert.False(sr.flipX);
            // Follow returns true only when the side changes: -0.5 is still the mirrored side, and
            // 0.02 lies inside the narrow dead zone, so the current side is kept.
            Assert.False(mirror.Follow(-0.5f));
            Assert.False(mirror.Follow(0.02f));

            Assert.True(mirror.Follow(1f));
            // The position and anchor are compared without a tolerance, so a round trip must bring
            // back the recorded values with no drift.
            Assert.Equal(new Vector2(0.3f, -0.7f), hinge.anchor);
            Assert.Equal(new Vector3(0.8f, 1.2f, 0f), blade.transform.localPosition);
            Assert.True(sr.flipX);
        }

        [Fact]
        public void A_cloaked_part_goes_back_to_its_own_layer_and_alpha_and_the_weapon_is_never_cloaked()
        {
            using var w = new WeaponWorld();
            var root = new GameObject("Fighter");
            var torso = new GameObject("Torso") { layer = Layers.RedBody };
            torso.transform.SetParent(root.transform, false);
            var torsoLook = torso.AddComponent<SpriteRenderer>();
            torsoLook.color = new Color(1f, 0.5f, 0.5f, 0.9f);
            var fist = new GameObject("Fist") { layer = Layers.Weapon };     // a striking part of the body itself
            fist.transform.SetParent(root.transform, false);
            // The tag is what keeps the weapon out of the cloak, not the layer: the fist is on a
            // weapon layer but is covered, and the untagged blade is spared because it hangs under
            // the tagged object.
            var weapon = new GameObject("Sword") { tag = Tags.Weapon, layer = Layers.WeaponRed };
            weapon.transform.SetParent(root.transform, false);
            var blade = new GameObject("Blade") { layer = Layers.WeaponRed };
            blade.transform.SetParent(weapon.transform, false);

            var cloak = new Cloak();
            cloak.Cover(root, 0.2f);
            // The second cover must not take the cloak layer and alpha 0.2 for the originals, or
            // Uncover would leave the fighter cloaked.
            cloak.Cover(root, 0.2f);
            Assert.Equal(Cloak.CloakLayer, torso.layer);
            Assert.Equal(Cloak.CloakLayer, fist.layer);
            Assert.Equal(0.2f, torsoLook.color.a, 4);
            Assert.Equal(Layers.WeaponRed, weapon.layer);
            Assert.Equal(Layers.WeaponRed, blade.layer);

            cloak.Uncover();
            Assert.Equal(Layers.RedBody, torso.layer);
            Assert.Equal(Layers.Weapon, fist.layer);
            Assert.Equal(0.9f, torsoLook.color.a, 4);
        }

        [Fact]
        public void A_flag_edit_keeps_another_weapons_freeze_and_the_end_of_a_paralysis_keeps_a_position_freeze()
        {
            using var w = new WeaponWorld();
            var root = new GameObject("Fighter");
            var hp = root.AddComponent<CharHP>();
            Rigidbody2D limb = WeaponWorld.Body("Limb");
            limb.transform.SetParent(root.transform, false);
            var bodies = new List<Rigidbody2D> { limb };

            // FreezePosition is the X and Y flags together; the paralysis brings the limb to
            // FreezeAll, and its end must leave both position flags in place. Removing X
            // afterwards leaves only Y.
            WearerRoutines.AddConstraint(bodies, RigidbodyConstraints2D.FreezePosition);
            hp.ParalyseReverseTimer(0.1f, true);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, limb.constraints);
            // The paralysis is ended by a direct call, without waiting for its 0.1 timer.
            hp.ParalyseReverse();
            Assert.Equal(RigidbodyConstraints2D.FreezePosition, limb.constraints);
            WearerRoutines.RemoveConstraint(bodies, RigidbodyConstraints2D.FreezePositionX);
            Assert.Equal(RigidbodyConstraints2D.FreezePositionY, limb.constraints);

            // No step runs from here on, so the arithmetic is seen alone: (4, 2) + (1, 0) = (5,
            // 2), and half of that is (2.5, 1).
            limb.velocity = new Vector2(4f, 2f);
            WearerRoutines.AddVelocity(bodies, new Vector2(1f, 0f));
            WearerRoutines.DivideVelocity(bodies, 2f);
            Assert.Equal(new Vector2(2.5f, 1f), limb.velocity);
        }

        /// <summary>
        /// The angle is the arc cosine of dot product over lengths. For (2, 2) and (1, 1) that is 4
        /// / 4, which rounding could push above 1 and turn into NaN without the clamp. The vectors
        /// of length 1e-8 are perpendicular, but count as having no length and give 0.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f, 0f, 1f, 90f)]
        [InlineData(1f, 0f, -3f, 0f, 180f)]
        [InlineData(2f, 2f, 1f, 1f, 0f)]
        [InlineData(0f, 0f, 1f, 0f, 0f)]
        [InlineData(1e-8f, 0f, 0f, 1e-8f, 0f)]
        public void The_angle_of_two_vectors_comes_from_the_clamped_ratio_and_is_0_without_length(float ax, float ay, float bx, float by, float degrees)
        {
            Assert.Equal(degrees, WearerRoutines.AngleBetween(new Vector2(ax, ay), new Vector2(bx, by)), 2);
        }

        /// <summary>
        /// Anything other than the first hand gets the second arm, and that includes the first
        /// foot.
        /// </summary>
        [Fact]
        public void The_arm_on_the_weapons_side_is_the_first_only_for_the_first_hand()
        {
            using var w = new WeaponWorld();
            PlayerDirection pd = w.Owner();
            pd.BrasR = new[] { WeaponWorld.Body("Arm1"), WeaponWorld.Body("Arm2") };
            Assert.Same(pd.BrasR[0], WearerRoutines.ArmOnWeaponSide(pd, pd.mainsR[0]));
            Assert.Same(pd.BrasR[1], WearerRoutines.ArmOnWeaponSide(pd, pd.mainsR[1]));
            Assert.Same(pd.BrasR[1], WearerRoutines.ArmOnWeaponSide(pd, pd.PiedsR[0]));
        }

        [Fact]
        public void An_ability_fired_while_it_runs_relaunches_but_never_doubles_what_it_changed()
        {
            using var w = new WeaponWorld();
            var go = new GameObject("Staff");
            var hit = go.AddComponent<CollisionWeapon>();
            hit.DAMAGE = 0.1f;
            var ability = go.AddComponent<DoublingAbility>();
            // Disabled before the first step, so that the ability is idle until it is activated
            // and the first launch is not taken for a relaunch.
            ability.enabled = false;
            ability.hit = hit;
            PlayerDirection owner = w.Owner();
            w.Steps(1);
            ability.activated(10, owner, 0, 0);
            Assert.False(ability.Relaunch);
            // Only 4 of the 10 steps have passed, so the second launch finds the ability still
            // running: DAMAGE stays at 0.2 and does not become 0.4.
            w.Steps(4);
            ability.activated(10, owner, 0, 0);
            Assert.True(ability.Relaunch);
            Assert.Equal(2, ability.Launches);
            Assert.Equal(0.2f, hit.DAMAGE, 5);
            // 12 steps outlast the relaunched duration of 10, so OnEnd has restored 0.1 and the
            // next launch counts as a fresh one that doubles again.
            w.Steps(12);
            Assert.False(ability.enabled);
            Assert.Equal(0.1f, hit.DAMAGE, 5);
            ability.activated(10, owner, 0, 0);
            Assert.False(ability.Relaunch);
            Assert.Equal(0.2f, hit.DAMAGE, 5);
        }

        [Fact]
        public void A_strengthened_contact_gets_its_own_values_back_and_a_lockout_ends_once()
        {
            using var w = new WeaponWorld();
            var hit = new GameObject("Blade").AddComponent<CollisionWeapon>();
            hit.DAMAGE = 0.1f; hit.chocpowerWeapon = 5f; hit.chocpowerTete = 40f; hit.chocpowerMember = 30f; hit.chocpowerSmallMember = 20f;
            var saved = new ContactStrength();
            saved.Save(hit);
            hit.DAMAGE *= 2f; hit.chocpowerTete *= 2f;
            saved.Save(hit);     // fired again while strengthened: the first values stay saved
            // DAMAGE is now 0.4, yet Restore must return to 0.1, the value from before the first
            // Save.
            hit.DAMAGE *= 2f;
            saved.Restore(hit);
            Assert.Equal((0.1f, 5f, 40f, 30f, 20f), (hit.DAMAGE, hit.chocpowerWeapon, hit.chocpowerTete, hit.chocpowerMember, hit.chocpowerSmallMember));

            var lockout = new Lockout();
            lockout.Start(3);
            // A shorter lockout does not cut a running one: three ticks are still needed. Tick
            // returns true only on the tick that ends the lockout, so a caller can act on the end
            // exactly once.
            lockout.Start(1);
            Assert.False(lockout.Tick());
            Assert.False(lockout.Tick());
            Assert.True(lockout.Tick());
            Assert.False(lockout.Locked);
            Assert.False(lockout.Tick());
        }
    }
}

/*
 * Drives the throwing cards step by step in a simulated world and checks the deck's arming and
 * cooldown, what a red, green or magenta card does when it meets a fighter, and how a card gets
 * back to its pool. Most tests throw through CardRig, which calls the ability directly and so
 * waits for neither stick nor cooldown, then park the flying card on its target so that the
 * contact falls in the next step. The tests of the green line throw from a loose deck made by
 * GreenCard instead. Step counts carry the timing: a step lasts 0.02 seconds, so 50 steps make a
 * second. Each test builds its own world and disposes of it at the end.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Second.Cards;
using Xunit;

namespace Game.Tests.Weapons.Second.Cards
{
    public class CardsTests
    {
        static readonly Vector2 Right = new Vector2(1f, 0f);
        static readonly Vector2 Up = new Vector2(0f, 1f);

        /// <summary>
        /// Goes through the stick rather than CardRig.Throw, because the start delay, the throw on
        /// release and the cooldown belong to the deck's own control and a direct call to the
        /// ability would pass them by.
        /// </summary>
        [Fact]
        public void The_cards_arm_in_the_hundredth_step_and_are_ready_a_cooldown_after_each_throw()
        {
            using var rig = new CardRig();
            CardCont c = rig.Cont;
            Assert.Contains(rig.World.Host.Log.Lines, l => l.Contains("Cards: next card type"));
            Assert.Equal(c.colSch!.Colors[c.AbilityActive], c.sp!.color);
            // The hold outlasts the start delay, so the stick is still held when the deck arms and
            // no throw can happen before Clear releases it.
            rig.Box.Stick.Hold(Right, 200);
            for (int step = 1; step < WeaponController.StartDelay; step++)
            {
                // The check follows each single step, so arming even one step early fails and the
                // message names the step.
                rig.Steps(1);
                Assert.False(c.AbilityEnabled, "armed in step " + step);
            }
            rig.Steps(1);
            Assert.True(c.AbilityEnabled);

            rig.Box.Stick.Clear();
            // Read before the throw, because the end of the cooldown draws a new type and
            // AbilityActive would then no longer tell what was thrown.
            int type = c.AbilityActive;
            rig.Steps(1);
            Assert.Equal(CardsTemplate.Cooldown, c.TimeAbilityActive);
            Assert.Equal(CardCont.Spent, c.sp.color);
            Assert.Equal(type, rig.Ability.numAb);
            carteTrow thrown = rig.Ability.LastThrown!.GetComponent<carteTrow>()!;
            Assert.Equal(type, thrown.CartType);
            Assert.Equal(carteTrow.InFlightDamage, thrown.colArea!.DAMAGE);

            // Counted after the throw, so the comparison below sees only what the cooldown adds:
            // exactly one new draw, in the step in which the counter runs out and the colour of
            // the next type replaces the spent one.
            int draws = rig.World.Host.Log.Lines.FindAll(l => l.Contains("Cards: next card type")).Count;
            // The throwing step left the counter at the full Cooldown, so one step fewer than that
            // leaves it at 1, with the deck still shown as spent.
            rig.Steps(CardsTemplate.Cooldown - 1);
            Assert.Equal(1, c.TimeAbilityActive);
            Assert.Equal(CardCont.Spent, c.sp.color);
            rig.Steps(1);
            Assert.Equal(draws + 1, rig.World.Host.Log.Lines.FindAll(l => l.Contains("Cards: next card type")).Count);
            Assert.Equal(c.colSch.Colors[c.AbilityActive], c.sp.color);
        }

        /// <summary>
        /// Both rows fit a volume of n / 150 and a scale of 5 + n / 6: at 60 steps that is 60 / 150
        /// = 0.4 and 5 + 10 = 15. Damage does not rise evenly: it gains 0.025 over the first 60
        /// steps and the same again only by step 150, where the fuse tests below expect 0.067.
        /// </summary>
        [Theory]
        [InlineData(0, 0f, 5f, 0.017f)]
        [InlineData(60, 0.4f, 15f, 0.042f)]
        public void A_red_card_bursts_on_a_fighter_by_its_flight_time(int n, float volume, float scale, float damage)
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Red, Right)!;
            // The flight counter goes up by one in the step that also brings the contact, so it
            // starts one short. For the row with n = 0 it starts at -1 and the burst sees 0.
            card.TimeExplose = n - 1;
            CardRig.Park(card, rig.DummyTorso.position);
            rig.Steps(1);

            Assert.Equal(new List<float> { volume }, rig.Volumes(card.PowerAbilityAttack));
            Assert.True(card.explose!.activeSelf);
            Assert.Equal(scale, card.explose.transform.localScale.x, 3);
            Assert.Equal(damage, card.colArea!.DAMAGE, 3);
            Assert.False(card.card!.simulated);
            // Gives the blast time to reach the fighter's parts, since it is the grown blast that
            // does the damage measured next.
            rig.Steps(2);
            // The point-blank blast is small enough to miss a part the contact knocked away; later ones strike.
            float hp = rig.Box.Dummy.GetComponent<CharHP>()!.Hp;
            // Health starts at 1, so 1 - hp is the loss. Which part the blast strikes is not
            // fixed, so the loss may lie anywhere from the limb factor to the head factor times
            // the damage; the 1e-4 absorbs rounding.
            if (n > 0) Assert.InRange(1f - hp, damage * CollisionWeapon.LimbFactor - 1e-4f, damage * CollisionWeapon.HeadFactor + 1e-4f);
            // The card returns about 50 steps after its hit. It is still out after 2 + 45 = 47
            // further steps and must be gone after 52, which leaves a few steps of play on either
            // side.
            rig.Steps(45);
            Assert.True(card.gameObject.activeSelf);
            rig.Steps(5);
            Assert.False(card.gameObject.activeSelf);
        }

        /// <summary>
        /// The contact and the fuse are separate triggers: a hit at step 120 does not stop the
        /// counter, so the fuse bursts the card once more at 150. The pending return counts from
        /// the hit and must not be restarted by that second burst.
        /// </summary>
        [Fact]
        public void A_red_card_that_bursts_late_bursts_again_at_150_and_still_returns_a_second_after_its_hit()
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Red, Right)!;
            // One step brings the counter to 120, where the burst has volume 120 / 150 = 0.8 and
            // scale 5 + 120 / 6 = 25.
            card.TimeExplose = 119;
            CardRig.Park(card, rig.DummyTorso.position);
            rig.Steps(1);
            Assert.Equal(25f, card.explose!.transform.localScale.x, 3);
            rig.Steps(30);
            Assert.Equal(150, card.TimeExplose);
            Assert.Equal(new List<float> { 0.8f, 1f }, rig.Volumes(card.PowerAbilityAttack));
            Assert.Equal(30f, card.explose.transform.localScale.x, 3);
            Assert.Equal(0.067f, card.colArea!.DAMAGE, 3);
            // Now 30 + 22 = 52 steps after the hit, so the return that the hit started is due. Had
            // the burst at 150 started the second over, the card would still be out here.
            rig.Steps(22);
            Assert.False(card.gameObject.activeSelf);
        }

        /// <summary>
        /// Thrown upwards so that it stays clear of the dummy and the floor until the fuse alone
        /// sets it off.
        /// </summary>
        [Fact]
        public void A_red_card_that_meets_nothing_bursts_at_150_and_returns_a_second_later()
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Red, Up)!;
            Assert.True(card.Trace!.activeSelf);
            rig.Steps(carteTrow.FuseSteps - 1);
            Assert.False(card.explose!.activeSelf);
            rig.Steps(1);
            Assert.True(card.explose.activeSelf);
            Assert.Equal(30f, card.explose.transform.localScale.x, 3);
            Assert.Equal(0.067f, card.colArea!.DAMAGE, 3);
            Assert.Equal(new List<float> { 1f }, rig.Volumes(card.PowerAbilityAttack));
            Assert.False(card.Trace.activeSelf);
            // Brackets the return as in the contact case, but counted from the fuse: still out
            // after 48 steps, gone after 52.
            rig.Steps(48);
            Assert.True(card.gameObject.activeSelf);
            rig.Steps(4);
            Assert.False(card.gameObject.activeSelf);
            // A pooled card is thrown again later, so the blast must be hidden and the flight
            // counter back at 0, or the next flight would start with an old burst and a shortened
            // fuse.
            Assert.False(card.explose.activeSelf);
            Assert.Equal(0, card.TimeExplose);
        }

        /// <summary>
        /// Uses bare targets instead of the sandbox, so that the arm's velocity can be compared
        /// with the exact pull of one step. The thrower is on team 0 and the targets on 1 and 2, so
        /// both count as opponents and only the existing line can make the card ignore the second.
        /// </summary>
        [Fact]
        public void A_green_card_pulls_the_struck_body_for_two_seconds_and_ignores_a_second_fighter()
        {
            using var w = new WeaponWorld();
            PlayerDirection thrower = w.Owner();
            var (hp, _, arm, _, _) = WeaponWorld.Target(new Vector2(40f, 0f));
            hp.TeamP = 1;
            arm.position = new Vector2(40f, 6f);
            var (other, _, otherArm, _, _) = WeaponWorld.Target(new Vector2(60f, 0f));
            other.TeamP = 2;
            carteTrow card = GreenCard(w, thrower);
            CardRig.Park(card, arm.position);
            w.Steps(1);
            Assert.True(card.Lien);
            Assert.Same(arm, card.attracBody);
            Assert.True(card.lienO!.enabled);

            // The card holds still; the struck part sits 3 to its left: a pull of 3 × min(9, 50) = 27.
            arm.position = (Vector2)card.transform.position - new Vector2(3f, 0f);
            arm.velocity = Vector2.zero;
            w.Steps(1);
            // The velocity was set to zero before the step, so what it holds now is one step's
            // gain: force × 0.02 / mass. It is positive because the card lies to the right of the
            // arm.
            Assert.Equal(27f * 0.02f / arm.mass, arm.velocity.x, 2);

            // Far away the pull is capped at 50 per unit of distance.
            arm.position = (Vector2)card.transform.position - new Vector2(10f, 0f);
            // At distance 10 the squared distance, 100, passes the cap of 50, so the pull is 10 ×
            // 50 = 500.
            arm.velocity = Vector2.zero;
            w.Steps(1);
            Assert.Equal(500f * 0.02f / arm.mass, arm.velocity.x, 1);

            // Stops the card where it is, so that the second fighter's arm really meets it; the
            // line must still hold the first arm afterwards.
            CardRig.Park(card, card.transform.position);
            otherArm.position = card.transform.position;
            w.Steps(2);
            Assert.Same(arm, card.attracBody);
            // With the steps above this makes 1 + 1 + 2 + 92 = 96 since the hit, just short of the
            // 100 that two seconds take; six more pass it.
            w.Steps(92);
            Assert.True(card.gameObject.activeSelf);
            w.Steps(6);
            Assert.False(card.gameObject.activeSelf);
            Assert.False(card.Lien);
        }

        /// <summary>
        /// Covers two ways in which a green flight ends before its time. The second matters because
        /// cards are reused: a return still scheduled from an earlier flight would otherwise pull
        /// the same card out of its next one.
        /// </summary>
        [Fact]
        public void A_line_ends_when_its_target_is_deactivated_and_a_returned_card_cancels_its_pending_return()
        {
            using var w = new WeaponWorld();
            PlayerDirection thrower = w.Owner();
            var (hp, _, arm, _, _) = WeaponWorld.Target(new Vector2(40f, 0f));
            hp.TeamP = 1;
            arm.position = new Vector2(40f, 6f);
            carteTrow card = GreenCard(w, thrower);
            CardRig.Park(card, arm.position);
            w.Steps(1);
            Assert.True(card.Lien);
            arm.gameObject.SetActive(false);
            w.Steps(1);
            Assert.False(card.Lien);
            Assert.False(card.lienO!.enabled);

            // Back in the pool early (off the field), then thrown again: the first flight's return must not end it.
            card.transform.position = new Vector3(500f, 0f, 0f);
            card.rb!.position = new Vector2(500f, 0f);
            w.Steps(1);
            Assert.False(card.gameObject.activeSelf);
            var ability = card.cardAb!;
            thrower.dirPower = Up;
            ability.activated(10, thrower, CardCont.Green, 0);
            // The test proves something only if the pool hands out the very card whose first
            // return was pending.
            Assert.Same(card.rb, ability.LastThrown);
            // The first flight's return would fall 100 steps after its hit, so 110 steps run well
            // past it.
            w.Steps(110);
            Assert.True(card.gameObject.activeSelf);
        }

        /// <summary>A green card thrown upwards by a loose deck (no fighter around it), thrower's team 0.</summary>
        static carteTrow GreenCard(WeaponWorld w, PlayerDirection thrower)
        {
            // The deck stands alone at x = 30, away from the targets, with no fighter as its
            // parent; the thrower is handed to the ability by argument. The aim has to be set
            // before the throw, which takes its direction from dirPower.
            CardCont deck = Object.Instantiate(new CardsTemplate(), new Vector3(30f, 0f, 0f), 0f);
            CardAbility a = deck.GetComponent<CardAbility>()!;
            thrower.dirPower = Up;
            a.activated(10, thrower, CardCont.Green, 0);
            return a.LastThrown!.GetComponent<carteTrow>()!;
        }

        /// <summary>
        /// Follows the swap one step at a time: the contact marks both fighters, the next step
        /// freezes the rotation of their bodies, the third moves them and the fourth sets them free
        /// and spends the card. The positions are read between the second and third step, since
        /// only there do they show the places that are about to be exchanged.
        /// </summary>
        [Fact]
        public void A_magenta_card_swaps_the_thrower_and_the_struck_fighter_whole_in_three_steps_once_per_flight()
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Magenta, Up)!;
            // As a trigger the card reports the contact without pushing the fighter it passes
            // through.
            Assert.True(card.bx!.isTrigger);
            PlayerDirection thrower = rig.Wielder, struck = rig.Box.Dummy;
            var throwerBodies = new List<Rigidbody2D>();
            var struckBodies = new List<Rigidbody2D>();
            WearerRoutines.CollectBodies(thrower.transform, throwerBodies);
            WearerRoutines.CollectBodies(struck.transform, struckBodies);
            Rigidbody2D torso = rig.DummyTorso;
            // The throw may share its stock clip with the swap: count from here.
            int plays = rig.Volumes(card.PowerAbilityTeleport).Count;
            CardRig.Park(card, torso.position + new Vector2(0f, 0.2f));
            // Without gravity the card hangs where it was parked, so the landing place stays known
            // through the steps before the move.
            card.rb!.gravityScale = 0f;
            rig.Steps(1);
            Assert.True(card.interchangeable);
            Assert.True(card.telepSignal[0]!.activeSelf && card.telepSignal[1]!.activeSelf);

            rig.Steps(1);
            Assert.All(throwerBodies, b => Assert.True((b.constraints & RigidbodyConstraints2D.FreezeRotation) != 0));
            Assert.All(struckBodies, b => Assert.True((b.constraints & RigidbodyConstraints2D.FreezeRotation) != 0));
            // The whole thrower moves by at - t, which puts its deck on the card; the struck
            // fighter moves by that same card-based shift from the other side, to at + (t - s).
            // With the card 0.2 above the torso, the struck torso is due about 0.2 above where the
            // deck was.
            Vector2 t = rig.Cont.Rb!.position, s = torso.position, at = card.transform.position;
            Vector2[] throwerPose = Pose(throwerBodies), struckPose = Pose(struckBodies);
            rig.Steps(1);
            // Within what one step of motion after the move adds.
            Assert.True((rig.Cont.Rb.position - at).magnitude < 0.1f);
            // The struck fighter lands past the thrower's place by the card's shift, lifted as far as it takes to
            // bring its legs, which would reach through the sandbox floor there, back on top of it.
            Vector2 struckAt = at + (t - s);
            // Height has only a lower bound, because the lift out of the floor may raise the
            // fighter by an amount not fixed here; sideways it must land within 0.1.
            Assert.True(System.MathF.Abs(torso.position.x - struckAt.x) < 0.1f && torso.position.y > struckAt.y - 0.1f, torso.position + " vs " + struckAt);
            float floorTop = WeaponSandbox.FloorY + 0.5f;
            Assert.All(struckBodies, b => Assert.True(b.position.y > floorTop, b.name + " under the floor at " + b.position));
            AssertPose(throwerPose, throwerBodies);
            AssertPose(struckPose, struckBodies);

            rig.Steps(1);
            Assert.False(card.interchangeable);
            // Compared with None as a whole, so no constraint of any kind may be left behind on
            // either fighter.
            Assert.All(throwerBodies, b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
            Assert.All(struckBodies, b => Assert.Equal(RigidbodyConstraints2D.None, b.constraints));
            Assert.False(card.card!.simulated);
            Assert.Equal(plays + 1, rig.Volumes(card.PowerAbilityTeleport).Count);

            // The spent card starts no second swap, whoever passes it.
            torso.position = card.transform.position;
            rig.Steps(2);
            Assert.False(card.interchangeable);
            Assert.Equal(plays + 1, rig.Volumes(card.PowerAbilityTeleport).Count);
        }

        /// <summary>
        /// When the card has sunk below the floor, landing a fighter on it would bury it. The
        /// expected result keeps the card's sideways place but sets both fighters down above the
        /// floor.
        /// </summary>
        [Fact]
        public void A_magenta_card_that_has_flown_under_the_floor_swaps_the_two_fighters_in_place_above_it()
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Magenta, Up)!;
            PlayerDirection thrower = rig.Wielder, struck = rig.Box.Dummy;
            var bodies = new List<Rigidbody2D>();
            // Collected before the shot is parented to the struck fighter, so the shot, which
            // stays far below, is not among the bodies checked against the floor.
            WearerRoutines.CollectBodies(thrower.transform, bodies);
            WearerRoutines.CollectBodies(struck.transform, bodies);
            Rigidbody2D torso = rig.DummyTorso;
            // A shot of the struck fighter's pool, fallen far off under the floor: moved along, never taken for a limb.
            Rigidbody2D shot = Game.Tests.Templates.ComponentFixture.Ball("Shot", new Vector2(25f, WeaponSandbox.FloorY - 10f), HingeBrawl.Content.Layers.RedBody);
            // Kinematic, so gravity does not move it, and parented with its world position kept,
            // so it begins the swap 10 below the floor.
            shot.bodyType = RigidbodyType2D.Kinematic;
            shot.transform.SetParent(struck.transform, true);
            CardRig.Park(card, torso.position + new Vector2(0f, 0.2f));
            card.rb!.gravityScale = 0f;
            rig.Steps(2);
            Assert.True(card.interchangeable);
            Vector2 t = rig.Cont.Rb!.position, s = torso.position;
            // Past the struck fighter the card dives through the floor before the move.
            CardRig.Park(card, new Vector2(s.x, WeaponSandbox.FloorY - 1.5f));
            rig.Steps(1);
            Assert.True(System.MathF.Abs(rig.Cont.Rb.position.x - s.x) < 0.1f, "thrower at " + rig.Cont.Rb.position + ", struck was at " + s);
            Assert.True(System.MathF.Abs(torso.position.x - t.x) < 0.1f, "struck at " + torso.position + ", thrower was at " + t);
            // Catches a lift measured from the shot: raising something 10 below the floor to its
            // top would lift the fighter far more than 4.
            Assert.True(torso.position.y < t.y + 4f, "struck lifted to " + torso.position);
            float floorTop = WeaponSandbox.FloorY + 0.5f;
            Assert.All(bodies, b => Assert.True(b.position.y > floorTop, b.name + " under the floor at " + b.position));
        }

        /// <summary>
        /// Guards the floor check against looking only at parts near the deck: the whole fighter
        /// has to clear the floor, however far its shins hang below the hand that holds the cards.
        /// </summary>
        [Fact]
        public void A_thrower_swapped_with_its_deck_held_high_lands_with_no_leg_through_the_floor()
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Magenta, Up)!;
            PlayerDirection thrower = rig.Wielder;
            var bodies = new List<Rigidbody2D>();
            WearerRoutines.CollectBodies(thrower.transform, bodies);
            Rigidbody2D torso = rig.DummyTorso;
            CardRig.Park(card, torso.position + new Vector2(0f, 0.2f));
            card.rb!.gravityScale = 0f;
            rig.Steps(2);
            Assert.True(card.interchangeable);
            // The deck held high over the thrower's head, as a throw upwards leaves it: the thrower lands the deck
            // on the card, its torso about where the struck fighter's was and its shins more than a limb's reach
            // (from the deck) under the sandbox floor.
            rig.Cont.Rb!.position = thrower.rb2!.position + new Vector2(0f, 2.8f);
            rig.Steps(1);
            float floorTop = WeaponSandbox.FloorY + 0.5f;
            Assert.True(thrower.rb2.position.y > floorTop, "the thrower's torso under the floor at " + thrower.rb2.position);
            Assert.All(bodies, b => Assert.True(b.position.y > floorTop, b.name + " under the floor at " + b.position));
        }

        /// <summary>
        /// Gives each body's offset from the first one, so a shift of the whole fighter cancels out
        /// and only changes within it remain. Two poses can be compared only if the list keeps its
        /// order in between; an empty list gives an empty pose.
        /// </summary>
        static Vector2[] Pose(List<Rigidbody2D> bodies)
        {
            var p = new Vector2[bodies.Count];
            for (int i = 0; i < p.Length; i++) p[i] = bodies[i].position - bodies[0].position;
            return p;
        }

        static void AssertPose(Vector2[] pose, List<Rigidbody2D> bodies)
        {
            for (int i = 0; i < pose.Length; i++)
            {
                Vector2 now = bodies[i].position - bodies[0].position;
                // A swap that stacked every body on one point would move parts by a unit or more; a step of the
                // fighter's own motion after the move moves them a little.
                Assert.True((now - pose[i]).magnitude < 0.3f, bodies[i].name + " moved within its fighter by " + (now - pose[i]));
            }
        }

        /// <summary>
        /// The loose body carries the tag and layer of a limb, so only the missing fighter sets it
        /// apart. The card must stay live: a contact that finds nobody to swap with does not spend
        /// it.
        /// </summary>
        [Fact]
        public void A_magenta_card_ignores_a_body_part_without_a_fighter()
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Magenta, Up)!;
            Rigidbody2D loose = WeaponWorld.Body("Loose", Tags.Limb, Layers.RedBody);
            loose.gameObject.AddComponent<CircleCollider2D>().radius = 0.4f;
            loose.position = new Vector2(0f, 20f);
            CardRig.Park(card, loose.position);
            rig.Steps(2);
            Assert.False(card.interchangeable);
            Assert.True(card.card!.simulated);
        }

        /// <summary>
        /// Distance is measured from the deck, and the limit lies between 122 and 123. Gravity is
        /// off so that falling during the step cannot carry the card across it.
        /// </summary>
        [Theory]
        [InlineData(122f, true)]
        [InlineData(123f, false)]
        public void A_card_beyond_the_reach_of_its_thrower_goes_back_to_the_pool(float distance, bool flying)
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Green, Up)!;
            CardRig.Park(card, rig.Cont.Rb!.position + new Vector2(0f, distance));
            card.rb!.gravityScale = 0f;
            rig.Steps(1);
            Assert.Equal(flying, card.gameObject.activeSelf);
        }

        /// <summary>
        /// Uses a red card, whose contact with a fighter would burst it, so the empty list of burst
        /// sounds shows that lava returns the card without a blast.
        /// </summary>
        [Fact]
        public void A_card_on_lava_goes_back_to_the_pool()
        {
            using var rig = new CardRig();
            var lava = new GameObject("Lava") { layer = Layers.Lava, tag = Tags.Lava };
            lava.transform.position = new Vector3(0f, 30f, 0f);
            lava.AddComponent<BoxCollider2D>().size = new Vector2(4f, 1f);
            carteTrow card = rig.Throw(CardCont.Red, Up)!;
            // The lava is 1 high around y = 30, so its underside is at 29.5 and a card at 29.4
            // overlaps it from below.
            CardRig.Park(card, new Vector2(0f, 29.4f));
            rig.Steps(2);
            Assert.False(card.gameObject.activeSelf);
            Assert.Empty(rig.Volumes(card.PowerAbilityAttack));
        }

        [Fact]
        public void With_every_card_in_flight_a_throw_starts_the_cooldown_but_throws_and_plays_nothing()
        {
            using var rig = new CardRig();
            // No step runs between these throws, so no card can come back and the loop empties the
            // pool exactly.
            for (int i = 0; i < CardsTemplate.Pool; i++) Assert.NotNull(rig.Throw(CardCont.Green, Up));
            int throws = rig.Volumes(rig.Ability.trow).Count;
            Assert.Equal(CardsTemplate.Pool, throws);
            rig.Steps(1);
            // Clears the start count so that the flick throws at once. Waiting out the delay could
            // bring cards back to the pool and spoil the case.
            rig.Cont.StartGame = 0;
            rig.Box.Stick.Flick(Right);
            rig.Steps(3);
            Assert.Equal(CardsTemplate.Cooldown, rig.Cont.TimeAbilityActive);
            // A failed throw clears LastThrown rather than leaving the previous card there, which
            // is what lets CardRig.Throw return null.
            Assert.Null(rig.Ability.LastThrown);
            Assert.Equal(throws, rig.Volumes(rig.Ability.trow).Count);
        }

        /// <summary>
        /// The row with x = 0 fixes the boundary: a throw straight up counts as not to the right
        /// and spins backwards.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f)]
        [InlineData(0f, -1f)]
        [InlineData(-1f, -1f)]
        public void A_card_spins_forwards_when_thrown_to_the_right_and_backwards_otherwise(float x, float sign)
        {
            using var rig = new CardRig();
            carteTrow card = rig.Throw(CardCont.Green, new Vector2(x, 1f).normalized)!;
            // Spin acts as an angular impulse: divided by the inertia it gives radians per second,
            // which Rad2Deg turns into the degrees that angularVelocity uses. It is read before
            // any step, so nothing has slowed the card yet.
            Assert.Equal(sign * CardAbility.Spin / card.rb!.inertia * Mathf.Rad2Deg, card.rb.angularVelocity, 0);
            Assert.Equal(new List<float> { CardAbility.ThrowVolume }, rig.Volumes(rig.Ability.trow));
        }

        /// <summary>
        /// The rows spread the three card types over all four teams, because each team has its own
        /// layers and a wrong one would show up only for that team.
        /// </summary>
        [Theory]
        [InlineData(0, CardCont.Red)]
        [InlineData(1, CardCont.Green)]
        [InlineData(2, CardCont.Magenta)]
        [InlineData(3, CardCont.Red)]
        [InlineData(1, CardCont.Magenta)]
        [InlineData(2, CardCont.Green)]
        [InlineData(3, CardCont.Magenta)]
        [InlineData(0, CardCont.Green)]
        public void A_card_passes_a_team_mate_without_hurting_pulling_or_swapping_it(int team, int type)
        {
            using var rig = new CardRig(team, team);
            CharHP mate = rig.Box.Dummy.GetComponent<CharHP>()!;
            Vector2 mateAt = rig.DummyTorso.position;
            carteTrow card = rig.Throw(type, Right)!;
            CardRig.Park(card, rig.DummyTorso.position);
            // At 5 units a second for 20 steps of 0.02 the card travels about 2 units, enough to
            // pass through the mate. The run is far shorter than the fuse, so a red card cannot
            // burst by itself.
            card.rb!.velocity = new Vector2(5f, 0f);
            rig.Steps(20);
            Assert.Equal(1f, mate.Hp);
            Assert.False(card.Lien);
            Assert.False(card.interchangeable);
            // A card that has struck somebody is no longer simulated, so this shows that the
            // passage did not count as a hit.
            Assert.True(card.card!.simulated);
            Assert.True((rig.DummyTorso.position - mateAt).magnitude < 1f);
        }
    }
}

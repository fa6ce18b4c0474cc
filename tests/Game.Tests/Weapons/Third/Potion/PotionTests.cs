/*
 * Checks the potion weapon's two abilities, thrown flasks with a fuse and a draught that makes the
 * wielder a giant, along with the held flask's look. The fuse tests take a thrown flask from the
 * template and run it without a weapon or wielder, so its count can be set and followed frame by
 * frame. The others use a rig with a wielder, set the flick direction on it and fire directly,
 * then compare sizes, colours or health after a number of steps. Expected durations come from the
 * shared tuning values, so the tests follow a change made there.
 */
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Potion;
using Xunit;
using Tuning = HingeBrawl.Content.WeaponTuning;

namespace Game.Tests.Weapons.Third.Potion
{
    public class PotionTests
    {
        static MeleeRig<PotionCont> Rig(int team = 0) =>
            new MeleeRig<PotionCont>(new PotionTemplate(), wielderTeam: team, dummyTeam: (team + 1) % 4, dummyAt: new Vector2(30f, 1.5f));

        /// <summary>
        /// The time field counts towards the burst, so a larger value means a shorter fuse. The
        /// rows fit a factor on the count: a fighter turns 10 into 30, or into 300 with
        /// InstaExplose, and a count of 0 stays 0. MegaBomb cancels the effect of a fighter, while
        /// terrain still gives 100 with InstaExplose set.
        /// </summary>
        [Theory]
        [InlineData("fighter", false, false, 10, 30)]
        [InlineData("fighter", true, false, 10, 300)]
        [InlineData("terrain", true, false, 10, 100)]
        [InlineData("ground elsewhere", true, false, 10, 3000)]
        [InlineData("terrain", false, false, 10, 10)]
        [InlineData("fighter", false, true, 10, 10)]
        [InlineData("terrain", true, true, 10, 100)]
        [InlineData("fighter", true, false, 0, 0)]
        public void A_contact_shortens_a_flask_fuse_by_what_it_touched(string touched, bool insta, bool mega, int count, int expected)
        {
            using var world = new WeaponWorld(4);
            // The flask stays inactive and no frame is run, so the contact alone can change the
            // count.
            GameObject flask = Object.InstantiateInactive(PotionTemplate.ThrownFlask(), null);
            var fuse = flask.GetComponent<PotionExpose>()!;
            fuse.InstaExplose = insta;
            fuse.MegaBomb = mega;
            fuse.time = count;
            var other = touched switch
            {
                "fighter" => new GameObject("Arm") { tag = Tags.Limb, layer = Layers.Body(1) },
                "terrain" => new GameObject("Floor") { tag = Tags.Ground, layer = Layers.Ground },
                _ => new GameObject("Plank") { tag = Tags.Ground, layer = 16 },
            };
            fuse.Touched(other);
            Assert.Equal(expected, fuse.time);
        }

        [Fact]
        public void A_flask_bursts_when_its_fuse_runs_out_and_hides_when_the_blast_has()
        {
            using var world = new WeaponWorld(4);
            GameObject flask = Object.InstantiateInactive(PotionTemplate.ThrownFlask(), null);
            var fuse = flask.GetComponent<PotionExpose>()!;
            flask.SetActive(true);
            Assert.True(fuse.Fumer!.activeSelf);
            // Starting at 1 leaves the fuse one frame short, so the two checks around the next
            // frame pin the burst to the exact step.
            for (int i = 1; i < Tuning.PotionFuseSteps; i++) world.Host.RunFrames(1);
            Assert.False(fuse.explose);
            world.Host.RunFrames(1);
            Assert.True(fuse.explose);
            Assert.True(fuse.Explosion!.activeSelf);
            Assert.False(fuse.Fumer.activeSelf);
            world.Host.RunFrames(Tuning.PotionBlastSteps + 2);
            Assert.False(flask.activeSelf);
            // Switching the flask on again must clear the burst state and the count, or a reused
            // flask would start with a spent fuse.
            flask.SetActive(true);
            Assert.False(fuse.explose);
            Assert.Equal(0, fuse.time);
        }

        [Fact]
        public void The_giant_draught_grows_fighter_and_flask_for_exactly_250_steps_and_the_wielder_goes_limp_mid_punch()
        {
            using var rig = Rig();
            PotionCont c = rig.Cont;
            var giant = (PotionGeant)c.potion[PotionCont.Giant]!;
            rig.Steps(3);
            // The sizes are taken before the draught, both to measure the growth and to prove that
            // the shrinking returns to them exactly.
            float flask = c.transform.localScale.x, head = rig.Wielder.tete!.transform.localScale.x;
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            giant.activated(60, rig.Wielder, 0, c.numTeam);
            Assert.Equal(flask * PotionGeant.FlaskGrowth, c.transform.localScale.x, 4);
            Assert.Equal(head * 1.5f, rig.Wielder.tete.transform.localScale.x, 4);
            var balance = rig.Wielder.corps[0];
            int big = 0;
            for (int k = 1; k <= 300; k++)
            {
                rig.Steps(1);
                // The limit of 1.2 times the normal size lies between the small and the grown
                // flask, so this counts the giant steps. Either 249 or 250 is accepted, as the
                // step that ends the effect may already show the small size.
                if (c.transform.localScale.x > flask * 1.2f) big++;
                if (k <= 60)
                {
                    // Within the 60 steps passed to activated, the balance is off whenever the
                    // remainder reaches LimpFrom and on again when the cycle restarts; from step
                    // 61 on it has to stay on.
                    int inCycle = k % PotionGeant.PunchCycle;
                    bool limp = inCycle >= PotionGeant.LimpFrom;
                    Assert.True(balance.enabled != limp, "balance " + balance.enabled + " at step " + k);
                }
                else Assert.True(balance.enabled);
            }
            Assert.False(giant.enabled);
            Assert.InRange(big, 249, 250);
            Assert.Equal(flask, c.transform.localScale.x, 4);
            Assert.Equal(head, rig.Wielder.tete.transform.localScale.x, 4);
        }

        /// <summary>
        /// The limit is inclusive: 0.1 still flips the flask and 0.11 does not.
        /// </summary>
        [Theory]
        [InlineData(0.1f, true)]
        [InlineData(0f, true)]
        [InlineData(0.11f, false)]
        public void The_flask_faces_the_last_stick_and_flips_its_label_below_at_0_1_or_less(float x, bool flipped)
        {
            using var rig = Rig();
            PotionCont c = rig.Cont;
            rig.Steps(2);
            float pos = c.posSpIndic;
            // A label offset of zero would equal its own negative, and the mirrored position
            // checked below would prove nothing.
            Assert.NotEqual(0f, pos);
            rig.Box.Stick.Hold(new Vector2(x, 0.5f), 5);
            rig.Steps(3);
            Assert.Equal(flipped, c.spSkin!.flipY);
            Assert.Equal(flipped, c.spIndic!.flipY);
            Assert.Equal(flipped ? -pos : pos, c.spIndic.transform.localPosition.y, 5);
        }

        [Fact]
        public void The_label_shows_the_drawn_ability_and_vanishes_while_cooling()
        {
            using var rig = Rig();
            PotionCont c = rig.Cont;
            rig.Steps(2);
            Assert.Equal(c.weapData!.col[c.AbilityActive], c.spIndic!.color);
            rig.Wielder.dirPower = new Vector2(1f, 0f);
            c.activePower(PotionCont.Flasks, c.numTeam);
            Assert.Equal(0f, c.spIndic.color.a);
            // A new ability may have been drawn by the end of the cooldown, so the colour is
            // looked up with the index as it stands then.
            rig.Steps(c.TimeAbilityActive);
            Assert.Equal(c.weapData.col[c.AbilityActive], c.spIndic.color);
        }
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void A_teammate_in_reach_is_never_hurt_or_blasted_while_the_enemy_beside_it_is_hit(int team)
        {
            // Teammate and enemy stand only 1.7 apart, so a blast or a giant's punch near the
            // enemy comes close to the teammate as well.
            using var rig = new MeleeRig<PotionCont>(new PotionTemplate(), wielderTeam: team, dummyTeam: team, dummyAt: new Vector2(-1.5f, 1.5f));
            var mate = rig.Box.Dummy.GetComponent<HingeBrawl.Fighters.CharHP>()!;
            var enemy = rig.Box.AddFighter(new Vector2(0.2f, 1.5f), (team + 1) % 4, 2).GetComponent<HingeBrawl.Fighters.CharHP>()!;
            PotionCont c = rig.Cont;
            rig.Steps(WeaponController.StartDelay + 2);
            for (int round = 0; round < 4; round++)
            {
                // Even rounds throw flasks and odd rounds drink the draught. Each wait outlasts
                // the ability just used, so the rounds do not overlap.
                int which = round % 2 == 0 ? PotionCont.Flasks : PotionCont.Giant;
                rig.Wielder.dirPower = new Vector2(1f, 0.15f).normalized;
                c.activePower(which, c.numTeam);
                rig.Steps(which == PotionCont.Giant ? Tuning.PotionGiantSteps + 5 : Tuning.PotionFuseSteps + 20);
            }
            Assert.Equal(1f, mate.Hp);
            // The enemy must have lost health, or the teammate's full health could simply mean
            // that nothing reached that far.
            Assert.True(enemy.Hp < 1f, "the enemy was never hit");
        }

        [Fact]
        public void Ten_seeded_duels_of_the_potion_end_without_exceptions_or_self_hits() =>
            Game.Tests.Weapons.Second.DuelSample.AssertClean("42", seed: 470);
    }
}

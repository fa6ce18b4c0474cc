/*
 * Checks the guitar's three ability kinds: how the next one is drawn, how a strum freezes
 * rotation, how the note column follows the guitar and how the body colour shows the coming kind.
 * Most tests start a kind directly through the abilities component with a chosen length in steps,
 * then count steps up to the expected change. The colour test goes through the controller instead,
 * because the draw of the next kind happens there.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Third.Guitar;
using Xunit;

namespace Game.Tests.Weapons.Third.Guitar
{
    public class GuitarTests
    {
        /// <summary>
        /// Each row gives the kind just used and the chances of kinds 0, 1 and 2 after it. Kind 0
        /// may repeat, while 1 and 2 have no chance of following themselves.
        /// </summary>
        [Theory]
        [InlineData(0, 1f / 3f, 1f / 3f, 1f / 3f)]
        [InlineData(1, 2f / 3f, 0f, 1f / 3f)]
        [InlineData(2, 0.5f, 0.5f, 0f)]
        public void The_next_kind_follows_the_one_just_used(int after, float p0, float p1, float p2)
        {
            using var w = new WeaponWorld(11);
            var counts = new int[3];
            const int n = 3000;
            for (int i = 0; i < n; i++) counts[GuitareCont.NextKind(after)]++;
            float[] p = { p0, p1, p2 };
            for (int k = 0; k < 3; k++)
            {
                // A zero chance must give no draw at all. The others get a margin of 0.03: for one
                // third of 3000 draws that means 910 to 1090, more than three standard deviations
                // each way.
                if (p[k] == 0f) Assert.Equal(0, counts[k]);
                else Assert.InRange(counts[k] / (float)n, p[k] - 0.03f, p[k] + 0.03f);
            }
            // A value outside the three kinds comes back unchanged.
            Assert.Equal(7, GuitareCont.NextKind(7));
        }

        /// <summary>
        /// The caller owns the returned rig and must dispose it. The dummy stands 30 units off, out
        /// of the way of the guitar.
        /// </summary>
        static (ThirdRig<GuitareCont> rig, GuitareAbilities kinds, Rigidbody2D rb) Rig()
        {
            var rig = new ThirdRig<GuitareCont>(new GuitarTemplate(), dummyAt: new Vector2(30f, 1.5f));
            rig.Steps(2);
            return (rig, (GuitareAbilities)rig.Cont.Abilities[0]!, rig.Cont.Rb!);
        }

        /// <summary>
        /// Tests the rotation bit alone, so position freezes do not affect the answer.
        /// </summary>
        static bool Held(Rigidbody2D rb) => (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;

        [Fact]
        public void A_strum_of_100_steps_holds_the_rotation_for_78_steps_and_keeps_the_other_flags()
        {
            var (rig, kinds, rb) = Rig();
            using (rig)
            {
                // Set beforehand to show that the release clears only the rotation flag and does
                // not reset the whole set.
                rb.constraints |= RigidbodyConstraints2D.FreezePositionX;
                kinds.activated(100, rig.Box.Wielder, GuitareCont.Strum, 0);
                Assert.True(Held(rb));
                for (int step = 1; step <= 78; step++)
                {
                    rig.Steps(1);
                    Assert.True(Held(rb), "free at step " + step);
                }
                // Step 79 frees the guitar although the ability has 100 steps and is still
                // running.
                rig.Steps(1);
                Assert.False(Held(rb));
                Assert.True((rb.constraints & RigidbodyConstraints2D.FreezePositionX) != 0);
                Assert.True(kinds.enabled);
            }
        }

        [Fact]
        public void A_strum_cut_short_or_followed_by_another_kind_never_leaves_the_guitar_frozen()
        {
            var (rig, kinds, rb) = Rig();
            using (rig)
            {
                // At 30 steps the ability ends well before the 78-step hold would, so the ending
                // itself has to release the rotation.
                kinds.activated(30, rig.Box.Wielder, GuitareCont.Strum, 0);
                rig.Steps(31);
                Assert.False(kinds.enabled);
                Assert.False(Held(rb));

                kinds.activated(100, rig.Box.Wielder, GuitareCont.Strum, 0);
                rig.Steps(10);
                // Switching kind after 10 steps must release at once. The 70 steps that follow
                // pass the point where the old hold would have run out, so a late effect of it
                // would show.
                kinds.activated(60, rig.Box.Wielder, GuitareCont.Amp, 0);
                Assert.False(Held(rb));
                rig.Steps(70);
                Assert.False(Held(rb));

                // A freeze set by someone else stays when the strum ends.
                rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
                kinds.activated(30, rig.Box.Wielder, GuitareCont.Strum, 0);
                rig.Steps(31);
                Assert.True(Held(rb));
            }
        }

        [Fact]
        public void The_note_column_follows_the_spawn_point_while_the_ability_runs_then_stays_and_a_second_one_is_replaced_not_doubled()
        {
            var (rig, kinds, rb) = Rig();
            using (rig)
            {
                kinds.activated(20, rig.Box.Wielder, GuitareCont.Column, 0);
                GameObject column = kinds.bullets[GuitareCont.Column]!;
                Assert.Null(column.transform.parent);
                for (int i = 0; i < 19; i++)
                {
                    // Moves the guitar 0.1 each step, so a column that stayed behind would leave
                    // the 0.15 margin by the second step.
                    rb.position += new Vector2(0.1f, 0f);
                    rig.Steps(1);
                    // Placed at the spawn point in the step, before the physics moves the guitar on a little.
                    Assert.InRange(column.transform.position.x - kinds.SpawnPoint!.position.x, -0.15f, 0.15f);
                }
                // The twentieth and last step of the ability; the loop above ran 19.
                rig.Steps(1);
                Assert.False(kinds.enabled);
                Vector3 left = column.transform.position;
                rb.position += new Vector2(2f, 0f);
                rig.Steps(3);
                Assert.Equal(left.x, column.transform.position.x, 3);
                Assert.True(column.activeSelf);

                // The count includes inactive objects, so a second column cannot hide by being
                // switched off. Together with the position check on the same object below, it
                // shows that the first column is used again.
                int before = Count();
                kinds.activated(20, rig.Box.Wielder, GuitareCont.Column, 0);
                rig.Steps(1);
                Assert.Equal(before, Count());
                Assert.Equal(kinds.SpawnPoint!.position.x, column.transform.position.x, 2);
            }

            static int Count()
            {
                var all = new System.Collections.Generic.List<GameObject>();
                Object.FindObjectsByType(all, includeInactive: true);
                return all.FindAll(g => g.name.StartsWith("NoteColumn")).Count;
            }
        }

        [Fact]
        public void The_kind_travels_in_the_type_slot_and_the_body_is_white_until_the_next_kind_shows()
        {
            var (rig, kinds, rb) = Rig();
            using (rig)
            {
                GuitareCont c = rig.Cont;
                Assert.Equal(c.colSch!.At(c.AbilityActive), c.sp!.color);
                // Fires a fixed kind whatever the controller had drawn, so the result does not
                // hang on the seed.
                c.activePower(GuitareCont.Amp, c.numTeam);
                Assert.Equal(GuitareCont.Amp, kinds.numAb);
                Assert.Equal(Color.white, c.sp.color);
                while (c.TimeAbilityActive > 0) rig.Steps(1);
                Assert.NotEqual(GuitareCont.Amp, c.AbilityActive);
                Assert.Equal(c.colSch.At(c.AbilityActive), c.sp.color);
            }
        }

        /// <summary>
        /// Runs 9 rounds of 135 steps for each team. The template is passed as a factory, so the
        /// check can build its own.
        /// </summary>
        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        public void The_guitar_never_harms_its_own_team(int team) => OwnTeamCheck.Run<GuitareCont>(() => new GuitarTemplate(), team, rounds: 9, roundSteps: 135);
    }
}

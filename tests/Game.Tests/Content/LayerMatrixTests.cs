/*
 * Checks the collision table in LayerMatrix against a separate statement of its rules. RuleOneWay
 * judges an ordered pair, ByRule makes the answer symmetric, and the first test compares it with
 * the table for every pair of layers. The remaining tests cover pairs within a team, layer numbers
 * out of range, the callback-driven Apply, and the names and flashlight mask in Layers.
 */
using HingeBrawl.Content;
using Xunit;

namespace Game.Tests.Content
{
    public class LayerMatrixTests
    {
        // The matrix rebuilt from the reasons behind it, so a slip in one row of the table shows up as a broken rule.
        static bool ByRule(int a, int b) => RuleOneWay(a, b) || RuleOneWay(b, a);

        /// <summary>
        /// Judges the pair from a's side only, so false is not final until the swapped call agrees.
        /// Lava against Ground gives false here, but Ground against Lava gives true, and ByRule
        /// therefore reports a collision.
        /// </summary>
        static bool RuleOneWay(int a, int b)
        {
            int ta = Layers.TeamOf(a), tb = Layers.TeamOf(b);
            // The ta >= 0 test comes first so that Body is not asked about team -1 when the layer
            // belongs to no team.
            bool aBody = ta >= 0 && Layers.Body(ta) == a;
            bool bBody = tb >= 0 && Layers.Body(tb) == b;
            bool aStriking = ta >= 0 && Layers.Striking(ta) == a;
            bool bAbility = tb >= 0 && Layers.Ability(tb) == b;
            bool bPhysical = b == Layers.Default || b == Layers.Trigger || b == Layers.Ground || b == Layers.Lava
                || b == Layers.Loose || b == Layers.Neutral || tb >= 0;

            // For two team layers the teams alone decide, whatever kind of layer each one is; the
            // later rules only see pairs with at least one layer outside the teams.
            if (ta >= 0 && tb >= 0) return ta != tb;
            if (a == Layers.Loose) return bPhysical;
            if (a == Layers.Default) return bPhysical && b != Layers.Trigger;
            if (a == Layers.Neutral) return b == Layers.Default || b == Layers.Ground || b == Layers.Lava || b == Layers.Loose;
            if (a == Layers.Trigger) return tb >= 0 || b == Layers.Ground || b == Layers.Loose;
            if (a == Layers.Sensor) return bBody || b == Layers.Ground || b == Layers.Lava;
            if (a == Layers.Ground) return bBody || bAbility || b == Layers.Ground || b == Layers.Lava;
            if (a == Layers.Lava) return bBody || bAbility;
            // A team layer against a world layer also ends here; its answer comes from the world
            // layer's rule in the swapped call.
            return false;
        }

        [Fact]
        public void Table_matches_the_rules_is_symmetric_and_has_127_pairs()
        {
            int pairs = 0;
            for (int a = 0; a < Layers.Count; a++)
            {
                for (int b = 0; b < Layers.Count; b++)
                {
                    Assert.True(LayerMatrix.Collides(a, b) == LayerMatrix.Collides(b, a), $"asymmetric {a}/{b}");
                    Assert.True(ByRule(a, b) == LayerMatrix.Collides(a, b), $"layers {a} and {b} break the rules");
                }
                // Starting at b = a counts each unordered pair once and includes a layer paired
                // with itself.
                for (int b = a; b < Layers.Count; b++)
                    if (LayerMatrix.Collides(a, b)) pairs++;
            }
            Assert.Equal(127, pairs);
        }

        [Fact]
        public void No_team_strikes_itself_and_out_of_range_layers_collide_with_nothing()
        {
            for (int t = 0; t < Layers.TeamCount; t++)
            {
                Assert.False(LayerMatrix.Collides(Layers.Striking(t), Layers.Body(t)));
                Assert.False(LayerMatrix.Collides(Layers.Ability(t), Layers.Body(t)));
                Assert.False(LayerMatrix.Collides(Layers.Body(t), Layers.Body(t)));
            }
            Assert.False(LayerMatrix.Collides(-1, 0));
            Assert.False(LayerMatrix.Collides(0, 32));
            // C# takes the shift count of an int modulo 32, so an unchecked 1 << 40 would equal 1
            // << 8; the expected answer for layer 40 is an empty mask.
            Assert.Equal(0, LayerMatrix.CollisionMask(40));
        }

        [Fact]
        public void Apply_sets_every_pair_once_with_the_table_value()
        {
            var seen = new int[Layers.Count, Layers.Count];
            LayerMatrix.Apply((a, b, on) =>
            {
                seen[a, b]++;
                Assert.Equal(LayerMatrix.Collides(a, b), on);
            });
            // Apply may report a pair in either order, so both cells are added. On the diagonal
            // they are the same cell, which must be counted only once.
            for (int a = 0; a < Layers.Count; a++)
                for (int b = a; b < Layers.Count; b++)
                    Assert.Equal(1, seen[a, b] + (a == b ? 0 : seen[b, a]));
        }

        [Fact]
        public void Layer_names_are_unique_and_the_flashlight_mask_leaves_out_its_own_team()
        {
            string[] names = Layers.LayerNames();
            Assert.Equal(32, names.Length);
            // Layers without a name hold an empty string and may repeat; only real names have to
            // differ.
            for (int i = 0; i < names.Length; i++)
                for (int j = i + 1; j < names.Length; j++)
                    if (names[i].Length > 0) Assert.NotEqual(names[i], names[j]);
            Assert.Equal("Weapon", Layers.Name(Layers.Weapon));

            int mask = Layers.FlashlightMask(1);
            Assert.Equal(0, mask & Layers.OwnTeamMask(1));
            Assert.NotEqual(0, mask & (1 << Layers.Ground));
            Assert.NotEqual(0, mask & (1 << Layers.AbilityViolet));
            Assert.Equal(0, mask & (1 << Layers.Lava));
        }
    }
}

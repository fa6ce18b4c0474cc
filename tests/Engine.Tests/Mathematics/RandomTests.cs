/*
 * Checks the seeded generator RandomStream and the two static front ends, Random for gameplay and
 * EffectsRandom for effects. A stream's whole future follows from its State, so tests seed it or
 * assign a state, draw, and compare the sequence or its bounds. Seeds are fixed, which makes even
 * the statistical checks repeatable. Draws depend on order: a replay has to repeat the same calls
 * in the same sequence.
 */
using Engine.Mathematics;
using Xunit;

namespace Engine.Tests.Mathematics
{
    public class RandomTests
    {
        [Fact]
        public void Stream_matches_the_published_xoshiro128starstar_outputs()
        {
            // The initializer runs after the constructor, so the state 1, 2, 3, 4 replaces the one
            // made from seed 0. The first output follows from the second word: 2 × 5 = 10, rotated
            // left by 7 is 1280, times 9 is 11520.
            var stream = new RandomStream(0) { State = new RandomState(1, 2, 3, 4) };

            uint[] expected = { 11520u, 0u, 5927040u, 70819200u, 2031721883u, 1637235492u };
            for (int i = 0; i < expected.Length; i++)
                Assert.Equal(expected[i], stream.NextUInt());
        }

        [Fact]
        public void Same_seed_gives_the_same_sequence_and_different_seeds_differ()
        {
            var a = new RandomStream(1234);
            var b = new RandomStream(1234);
            var c = new RandomStream(1235);

            bool anyDifferent = false;
            for (int i = 0; i < 100; i++)
            {
                uint va = a.NextUInt();
                Assert.Equal(va, b.NextUInt());
                // Two streams may agree on a single draw by chance, so one difference within the
                // 100 draws is enough.
                anyDifferent |= va != c.NextUInt();
            }
            Assert.True(anyDifferent);

            // By now the stream has advanced 100 draws; seeding again must bring back the full
            // starting state, with nothing left of the old one.
            a.InitState(1234);
            Assert.Equal(new RandomStream(1234).State, a.State);
        }

        [Fact]
        public void Saved_state_replays_the_same_draws()
        {
            var stream = new RandomStream(99);
            // One draw before saving makes the saved state differ from the freshly seeded one, so
            // a restore that merely seeded again would fail.
            stream.NextUInt();
            RandomState saved = stream.State;
            float first = stream.Range(-5f, 5f);
            int second = stream.Range(0, 1000);

            stream.State = saved;

            Assert.Equal(first, stream.Range(-5f, 5f));
            Assert.Equal(second, stream.Range(0, 1000));
        }

        [Fact]
        public void An_all_zero_state_is_not_accepted_as_is()
        {
            // The xoshiro step only shifts, rotates and xors its words, so an all-zero state would
            // stay zero for ever. The setter puts the state of seed 0 in its place.
            var stream = new RandomStream(5) { State = default };

            Assert.False(stream.State.IsZero);
            Assert.Equal(new RandomStream(0).State, stream.State);
        }

        [Fact]
        public void Gameplay_and_effects_streams_are_independent()
        {
            Random.InitState(42);
            EffectsRandom.InitState(42);
            RandomState start = Random.State;
            float[] gameplay = new float[20];
            for (int i = 0; i < gameplay.Length; i++) gameplay[i] = Random.value;

            // Rewinds the gameplay stream only. The second pass takes two effects draws before
            // each gameplay draw, so a shared state would show up at once.
            Random.State = start;
            bool differs = false;
            for (int i = 0; i < gameplay.Length; i++)
            {
                // Effects draws in between must not shift the gameplay sequence.
                float effect = EffectsRandom.value;
                EffectsRandom.Range(0, 10);
                differs |= effect != gameplay[i];
                Assert.Equal(gameplay[i], Random.value);
            }
            Assert.True(differs, "the same seed must not give both streams the same sequence");
        }

        /// <summary>
        /// An empty or reversed range returns min. In the last row the difference max − min reads
        /// as 2^31 when taken as unsigned, a plausible width, so the order of the bounds has to be
        /// tested first.
        /// </summary>
        [Theory]
        [InlineData(5, 5)]
        [InlineData(5, 4)]
        [InlineData(0, int.MinValue)]
        public void Int_range_returns_min_when_max_is_not_above_it(int min, int max)
        {
            var stream = new RandomStream(7);
            for (int i = 0; i < 20; i++) Assert.Equal(min, stream.Range(min, max));
        }

        [Fact]
        public void Int_range_excludes_max_and_reaches_every_other_value()
        {
            var stream = new RandomStream(3);
            var seen = new bool[3];
            for (int i = 0; i < 1000; i++)
            {
                int v = stream.Range(-1, 2);
                Assert.InRange(v, -1, 1);
                // Shifts the values -1, 0 and 1 to the indexes 0, 1 and 2.
                seen[v + 1] = true;
            }
            Assert.All(seen, Assert.True);
        }

        [Fact]
        public void Int_range_spanning_all_ints_does_not_overflow()
        {
            var stream = new RandomStream(11);
            bool negative = false, positive = false;
            for (int i = 0; i < 200; i++)
            {
                // The width is 2^32 − 1, which as an int would come out as -1, so it has to be
                // computed unsigned or in a wider type.
                int v = stream.Range(int.MinValue, int.MaxValue);
                Assert.True(v < int.MaxValue);
                negative |= v < 0;
                positive |= v > 0;
            }
            Assert.True(negative && positive);
        }

        [Theory]
        [InlineData(-1f, 1f)]
        [InlineData(0.1f, 0.3f)]
        [InlineData(3f, -7.7f)]
        [InlineData(1e-3f, 1234.567f)]
        public void Float_range_mapping_hits_both_ends_exactly(float a, float b)
        {
            // The ends are compared without tolerance, because a plain a + (b − a) × t can miss b
            // at t = 1 through rounding. The range may also run downwards, as from 3 to -7.7,
            // hence Min and Max in the check below.
            Assert.Equal(a, RandomStream.MapUnit(a, b, 0f));
            Assert.Equal(b, RandomStream.MapUnit(a, b, 1f));
            float middle = RandomStream.MapUnit(a, b, 0.999999f);
            Assert.InRange(middle, System.MathF.Min(a, b), System.MathF.Max(a, b));
        }

        /// <summary>
        /// Random draws would hardly ever hit either end, about once in 2^24 each, so the states
        /// that produce them are constructed.
        /// </summary>
        [Fact]
        public void Unit_value_spans_zero_to_one_inclusive()
        {
            var stream = new RandomStream(0);
            // The top 24 bits map to 0 and 1 exactly at their extremes.
            stream.State = FindStateWhoseNextTopBitsAre(0u);
            Assert.Equal(0f, stream.value);
            stream.State = FindStateWhoseNextTopBitsAre(0xFFFFFFu);
            Assert.Equal(1f, stream.value);

            for (int i = 0; i < 1000; i++) Assert.InRange(stream.value, 0f, 1f);
        }

        [Fact]
        public void Points_inside_the_unit_circle_cover_the_disc()
        {
            var stream = new RandomStream(21);
            int outerRing = 0;
            for (int i = 0; i < 2000; i++)
            {
                Vector2 p = stream.insideUnitCircle;
                Assert.True(p.sqrMagnitude <= 1f);
                // 0.25 is the square of radius 0.5. About 1500 of the 2000 points are expected
                // outside it; drawing the radius uniformly would give only about 1000 and fall out
                // of the accepted band.
                if (p.sqrMagnitude > 0.25f) outerRing++;
            }
            // Uniform over area: three quarters of the points lie beyond radius 0.5.
            Assert.InRange(outerRing, 1400, 1600);
        }

        /// <summary>
        /// The output depends only on s1 (rotl(s1 × 5, 7) × 9), so a state with the wanted output is built by
        /// inverting those steps.
        /// </summary>
        static RandomState FindStateWhoseNextTopBitsAre(uint top24)
        {
            // The low 8 bits stay zero, as the unit value does not use them.
            uint output = top24 << 8;
            // 9 and 5 are odd, so they have inverses modulo 2^32.
            uint inverse9 = 954437177u;
            // 5 × 3435973837 = 4 × 2^32 + 1, which wraps to 1 in a uint; likewise 9 × 954437177 =
            // 2 × 2^32 + 1.
            uint inverse5 = 3435973837u;
            // The steps are undone last first: the factor 9, then the rotation, then the factor 5.
            // The products rely on uint wrapping around.
            uint rotated = output * inverse9;
            uint s1 = System.Numerics.BitOperations.RotateRight(rotated, 7) * inverse5;
            // The other words do not affect the next output but must not all be zero: for top bits
            // of 0, s1 is 0 too, and an all-zero state would be replaced by the setter.
            return new RandomState(1u, s1, 3u, 4u);
        }
    }
}

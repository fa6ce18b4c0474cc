using System;
using Engine.Mathematics;
using Random = Engine.Mathematics.Random;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>How a weapon of several abilities picks the next one.</summary>
    public enum DrawRule
    {
        /// <summary>Each of <see cref="AbilityDraw.Count"/> abilities with equal chance.</summary>
        Uniform,
        /// <summary>Equal chance among the others: never the same ability twice in a row.</summary>
        NeverPrevious,
        /// <summary>By the weights of <see cref="AbilityDraw.Weights"/>.</summary>
        Table,
        /// <summary>The entries of <see cref="AbilityDraw.Order"/> in turn, round and round.</summary>
        Sequence,
    }

    /// <summary>
    /// The seeded draw of a weapon's next ability, on the gameplay random stream (so a seed replays a match). One
    /// object per weapon, set in its template; <see cref="Next"/> at creation and at every ready step, and
    /// <see cref="Charged"/> for the weapons whose ability upgrades after so many idle steps.
    /// </summary>
    public sealed class AbilityDraw
    {
        public DrawRule Rule = DrawRule.Uniform;
        /// <summary>Number of abilities for the uniform draws.</summary>
        public int Count = 3;
        public float[] Weights = Array.Empty<float>();
        public int[] Order = Array.Empty<int>();
        /// <summary>The last ability drawn, −1 before the first draw.</summary>
        public int Previous = -1;
        int position;

        public static AbilityDraw Of(int count) => new AbilityDraw { Count = count };
        public static AbilityDraw NoRepeat(int count) => new AbilityDraw { Rule = DrawRule.NeverPrevious, Count = count };
        public static AbilityDraw ByTable(params float[] weights) => new AbilityDraw { Rule = DrawRule.Table, Weights = weights, Count = weights.Length };
        public static AbilityDraw InTurn(params int[] order) => new AbilityDraw { Rule = DrawRule.Sequence, Order = order, Count = order.Length };

        /// <summary>The next ability by the rule; 0 for a draw with nothing to draw from.</summary>
        public int Next()
        {
            int next = Rule switch
            {
                DrawRule.NeverPrevious => OtherThanPrevious(),
                DrawRule.Table => ByWeight(),
                DrawRule.Sequence => Order.Length == 0 ? 0 : Order[position++ % Order.Length],
                _ => Count > 0 ? Random.Range(0, Count) : 0,
            };
            if (position >= Order.Length && Order.Length > 0) position %= Order.Length;
            Previous = next;
            return next;
        }

        int OtherThanPrevious()
        {
            if (Count <= 1) return 0;
            if ((uint)Previous >= (uint)Count) return Random.Range(0, Count);
            // One of the Count − 1 others, each with equal chance.
            int pick = Random.Range(0, Count - 1);
            return pick >= Previous ? pick + 1 : pick;
        }

        int ByWeight()
        {
            float sum = 0f;
            for (int i = 0; i < Weights.Length; i++) sum += Math.Max(0f, Weights[i]);
            if (sum <= 0f) return 0;
            float r = Random.value * sum;
            for (int i = 0; i < Weights.Length; i++)
            {
                float w = Math.Max(0f, Weights[i]);
                if (r < w) return i;
                r -= w;
            }
            // value may be exactly 1: the last entry that has weight.
            for (int i = Weights.Length - 1; i >= 0; i--) if (Weights[i] > 0f) return i;
            return 0;
        }

        /// <summary>
        /// The ability of a weapon that charges while it waits: <paramref name="readyIndex"/> until the cooldown
        /// counter has gone <paramref name="idleSteps"/> below zero, <paramref name="chargedIndex"/> from then on.
        /// </summary>
        public static int Charged(int cooldownCounter, int idleSteps, int readyIndex, int chargedIndex) =>
            -cooldownCounter >= idleSteps ? chargedIndex : readyIndex;
    }
}

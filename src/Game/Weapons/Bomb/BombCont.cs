using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>
    /// The bomb: a one-handed throwing weapon. The hand shows a bomb; the shared cycle throws it, and when the
    /// cooldown ends a new one shows, a mega bomb on a draw of 2 in 0..5 (the first bomb of a match is always a normal
    /// one). The held bomb turns with the facing. The throws are two single-shot abilities launching bomb bodies.
    /// </summary>
    public sealed class BombCont : WeaponController
    {
        public const int MegaDraw = 2, DrawCount = 6;
        /// <summary>Stick x beyond which the held bomb faces right.</summary>
        public const float FacingDeadZone = 0.1f;

        public ABILITY_CLASS? bomb, megaBomb;
        /// <summary>The held normal bomb (0) and the held mega bomb (1).</summary>
        public SpriteRenderer?[] held = new SpriteRenderer?[2];
        /// <summary>The draw made at the last cooldown end; 2 means a mega bomb; 0 at the start.</summary>
        public int MegaBombChance;

        protected override void OnStart() => Show(mega: false);

        protected override void Steer() { }

        protected override void OnReady()
        {
            MegaBombChance = Random.Range(0, DrawCount);
            bool mega = MegaBombChance == MegaDraw;
            Show(mega);
            if (held[mega ? 1 : 0] is { } s && weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length)
                s.color = weapData.col[AbilityActive];
        }

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => MegaBombChance == MegaDraw ? megaBomb : bomb;

        protected override void OnFired(int abilityIndex)
        {
            for (int i = 0; i < held.Length; i++)
                if (held[i] is { } s) s.enabled = false;
        }

        protected override void AfterCycle()
        {
            // A stick held straight up or down, or at rest, faces left.
            bool right = direction.x > FacingDeadZone;
            if (held[0] is { } normal) normal.flipY = !right;
            if (held[1] is { } mega) mega.flipY = right;
        }

        void Show(bool mega)
        {
            if (held[0] is { } normal) normal.enabled = !mega;
            if (held[1] is { } big) big.enabled = mega;
        }
    }
}

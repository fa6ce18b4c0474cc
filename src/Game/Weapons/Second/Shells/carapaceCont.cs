using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Shells
{
    /// <summary>
    /// The shell launcher's controller: it holds one of three shells (<see cref="Blue"/>, <see cref="Green"/>,
    /// <see cref="Red"/>), drawn with equal chances at equip and at every ready step and shown on the launcher
    /// (upside down unless last step's stick pointed right); firing launches the held kind and the launcher stays
    /// empty until it is ready. Every kind shares tuning index 0. The launcher is not steered.
    /// </summary>
    public sealed class carapaceCont : WeaponController
    {
        public const int Blue = 0, Green = 1, Red = 2, KindCount = 3;
        public const float FacingBand = 0.1f;

        /// <summary>The shell abilities, one per kind.</summary>
        public ABILITY_CLASS?[] caraAbility = new ABILITY_CLASS?[KindCount];
        /// <summary>The shell shown on the launcher, one per kind (hides the cycle's single indicator sprite).</summary>
        public new SpriteRenderer?[] sp = new SpriteRenderer?[KindCount];
        /// <summary>The kind now held.</summary>
        public int abilityNum;

        protected override LimbClaim Claim => LimbClaim.BySlot;

        protected override int FiredIndex => abilityNum;

        protected override void OnEquipped() => Draw();

        protected override void AfterCountDown()
        {
            if ((uint)abilityNum < (uint)sp.Length && sp[abilityNum] is { } shown) shown.flipY = !(direction.x > FacingBand);
        }

        protected override void OnReady() => Draw();

        protected override void Steer() { }

        protected override int TuningIndex(int abilityIndex) => 0;

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityNum < (uint)caraAbility.Length ? caraAbility[abilityNum] : null;

        protected override void OnFired(int abilityIndex)
        {
            if ((uint)abilityNum < (uint)sp.Length && sp[abilityNum] is { } held) held.enabled = false;
        }

        /// <summary>Draws the next kind and shows it alone.</summary>
        void Draw()
        {
            abilityNum = Random.Range(0, KindCount);
            for (int i = 0; i < sp.Length; i++)
                if (sp[i] is { } s) s.enabled = i == abilityNum;
        }
    }
}

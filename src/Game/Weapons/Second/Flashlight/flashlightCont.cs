using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Flashlight
{
    /// <summary>
    /// The flashlight's controller. One of its two abilities is ready at a time, drawn with equal chances when the
    /// lamp is equipped and again whenever the cooldown ends, and shown by the colour of the lamp's two tinted parts
    /// (<c>col</c>[0] the ray, <c>col</c>[1] the strobe); the ready step also chimes. The lamp is black from firing
    /// until ready. The stick steers <see cref="rbSablier"/> before the arm and fire test.
    /// </summary>
    public sealed class flashlightCont : WeaponController
    {
        public const int AbilityCount = 2;
        public const float ReadyVolume = 0.4f;
        public static readonly Color Spent = new Color(0f, 0f, 0f, 1f);

        /// <summary>The ray and the strobe, in that order.</summary>
        public ABILITY_CLASS?[] DashAttack = System.Array.Empty<ABILITY_CLASS?>();
        /// <summary>The lamp's second tinted sprite (the first is <see cref="WeaponController.sp"/>).</summary>
        public SpriteRenderer? sp2;
        public float maniment;
        /// <summary>The body the steering moves.</summary>
        public Rigidbody2D? rbSablier;
        public AudioSource? source;
        /// <summary>Played when an ability becomes ready.</summary>
        public AudioClip? activeSound;

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)DashAttack.Length ? DashAttack[abilityIndex] : null;

        protected override void OnStart() => source = soundEffectManag.soundSfx;

        protected override void OnEquipped() => Draw();

        protected override void OnReady()
        {
            Draw();
            if (activeSound is not null && source is not null) source.PlayOneShot(activeSound, ReadyVolume);
        }

        protected override void Steer()
        {
            if (maniment != 0f) rbSablier?.AddForce(direction * (maniment * StepLength));
        }

        protected override void OnFired(int abilityIndex) => Paint(Spent);

        /// <summary>Draws the ready ability with equal chances and shows its colour.</summary>
        void Draw()
        {
            AbilityActive = Random.Range(0, AbilityCount);
            if (weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length) Paint(weapData.col[AbilityActive]);
        }

        void Paint(Color colour)
        {
            if (sp is not null) sp.color = colour;
            if (sp2 is not null) sp2.color = colour;
        }
    }
}

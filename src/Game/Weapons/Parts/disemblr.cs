using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A paralysing trigger: the first fighter body part that enters it paralyses its fighter for
    /// <see cref="TimeParalyse"/> seconds (stopped, with <see cref="StopVelocity"/>), then it rests for half a second
    /// and paralyses nobody. It makes no team test: whoever enters, the wielder's own team included, is caught. A body
    /// part with no fighter above it is caught by nobody and the trigger does not rest.
    /// </summary>
    public sealed class disemblr : Behaviour
    {
        public const float RestSeconds = 0.5f;

        /// <summary>The parent object of the last body part caught.</summary>
        public GameObject? ParentStick;
        public GameObject? EffetLier;
        public bool effetLier;
        public AudioSource? source;
        public AudioClip? PowerAbility;
        /// <summary>Resting: a paralysis was dealt less than half a second ago.</summary>
        public bool Eletric;
        public float TimeParalyse = 1.5f;
        public bool StopVelocity = true;

        protected override void Awake() => source = soundEffectManag.soundSfx;

        protected override void OnEnable() => source = soundEffectManag.soundSfx;

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            GameObject part = other.gameObject;
            if (Eletric || !TeamLayers.IsBodyLayer(part.layer)) return;
            CharHP? hp = FighterCalls.Paralyse(part, TimeParalyse, StopVelocity);
            if (hp is null) return;
            ParentStick = part.transform.parent?.gameObject;
            if (effetLier) EffetLier?.SetActive(true);
            Eletric = true;
            Invoke(nameof(ElectricChange), RestSeconds);
            if (PowerAbility is not null) source?.PlayOneShot(PowerAbility);
        }

        public void ElectricChange() => Eletric = false;
    }
}

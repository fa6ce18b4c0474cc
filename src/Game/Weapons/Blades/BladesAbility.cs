using Engine.Audio;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Blades
{
    /// <summary>
    /// The blades' throw: blade 1 if it is in hand, else blade 2, spinning along the flick. With both out nothing is
    /// thrown, though the cooldown has started all the same. The flight and the return belong to the controller.
    /// </summary>
    public sealed class BladesAbility : WeaponAbility
    {
        public BladesCont? blades;
        public AudioClip? lance;
        /// <summary>Throw strength: the impulse is the flick × this × 1.3.</summary>
        public float LaunchSpeed;

        protected override void OnActivated()
        {
            if (blades is null) return;
            bool first = blades.InHand(0);
            if (blades.ThrowNext(PowerHit, LaunchSpeed) && first) Play(lance);
        }
    }
}

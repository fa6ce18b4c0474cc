using Engine.Audio;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Probe
{
    /// <summary>
    /// The probe club's one ability: a hard swing along the flick. While it runs the club sits on its team's ability
    /// layer and is driven along the flick direction every step; at the end it goes back to the striking layer.
    /// </summary>
    public sealed class ProbeSwing : WeaponAbility
    {
        public Rigidbody2D? club;
        public float swingForce = 260f;
        public AudioClip? swingSound;

        protected override void OnActivated()
        {
            if (club is null) return;
            if (TeamLayers.IsTeam(TeamAbi)) club.gameObject.layer = Layers.Ability(TeamAbi);
            Play(swingSound, 0.5f);
        }

        protected override void Step()
        {
            if (club is not null) club.AddForce(PowerHit * swingForce);
        }

        protected override void OnEnd()
        {
            if (club is not null && TeamLayers.IsTeam(TeamAbi)) club.gameObject.layer = Layers.Striking(TeamAbi);
        }
    }
}

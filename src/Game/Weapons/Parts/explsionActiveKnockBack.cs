using Engine.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>Switches a blast's knock-back object on together with the blast.</summary>
    public sealed class explsionActiveKnockBack : Behaviour
    {
        public GameObject? KnockBack;

        protected override void OnEnable() => KnockBack?.SetActive(true);
    }
}

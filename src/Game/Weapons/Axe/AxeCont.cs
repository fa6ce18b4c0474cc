using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Axe
{
    /// <summary>
    /// The axe's controller: the shared cycle with the one leap ability. The head shows the ready colour and turns
    /// grey while the cooldown runs. The stick steers the axe every step, during the start delay and cooldown too.
    /// </summary>
    public sealed class AxeCont : WeaponController
    {
        public static readonly Color Spent = new Color(0.5f, 0.5f, 0.5f, 1f);

        protected override void OnStart() => ReadyTint();

        protected override void OnEquipped()
        {
            // The head carries the leap and its trigger: it sits on the team's striking layer until the leap runs.
            if (Abilities.Length > 0 && Abilities[0] is { } leap) leap.gameObject.layer = gameObject.layer;
        }

        protected override void OnReady() => ReadyTint();

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Spent;
        }

        void ReadyTint()
        {
            if (sp is not null && weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length) sp.color = weapData.col[AbilityActive];
        }
    }
}

using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Probe
{
    /// <summary>
    /// The probe club's controller: the shared cycle with one ability, steered by the stick, its head lit in the
    /// ready colour and dimmed while the cooldown runs. It draws in front of or behind the body by the limb it holds.
    /// </summary>
    public sealed class ProbeClubCont : WeaponController
    {
        protected override void OnEquipped()
        {
            if (sp is not null) sp.sortingOrder = ProbeClubTemplate.SortingOrder(PartEquipped);
            Tint(0);
        }

        protected override void OnReady() => Tint(0);

        protected override void OnFired(int abilityIndex) => Tint(1);
    }
}

using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Sword
{
    /// <summary>
    /// The sword's controller: the shared cycle without steering, firing its one dash. A charge bar on the blade
    /// refills over the cooldown (its ready display) and shows the wearer's team colour when ready, pale grey at
    /// firing; the guard is tinted by team at equip time.
    /// </summary>
    public sealed class SwordCont : WeaponController
    {
        public static readonly Color Spent = new Color(0.9f, 0.9f, 0.9f, 1f);
        static readonly ControllerProfile Shape = new ControllerProfile { Steering = SteerTiming.None, SpentTint = Spent };

        /// <summary>Not used.</summary>
        public CharHP? charData;
        public ABILITY_CLASS? DashAttack;
        public ColorSheme? colTeam, colTeamIndic;
        public SpriteRenderer? spTeam;

        protected override ControllerProfile Profile => Shape;
        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => DashAttack;

        protected override void OnEquipped()
        {
            if (sp is not null && colTeamIndic is not null) sp.color = colTeamIndic.At(numTeam);
            if (spTeam is not null && colTeam is not null) spTeam.color = colTeam.At(numTeam);
        }
    }
}

using Engine.Mathematics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Lamp
{
    /// <summary>
    /// The lamp's controller: its three powers live in one ability (<see cref="LampAbilities"/>), which receives the
    /// power's index in the typeWeapon slot. At every ready step it draws one of the two powers other than the one just
    /// used, so no power fires twice running; the glass shows the next power's colour and goes black while cooling.
    /// Steered after the arm and fire test; both shots fly along the flick.
    /// </summary>
    public sealed class LampCont : DrawingController
    {
        static readonly ControllerProfile Shape = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SpentTint = Color.black,
            TypeSlot = TypeSlot.AbilityIndex,
        };

        public LampCont() => draw = AbilityDraw.NoRepeat(3);

        protected override ControllerProfile Profile => Shape;

        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)draw.Count && Abilities.Length > 0 ? Abilities[0] : null;
    }
}

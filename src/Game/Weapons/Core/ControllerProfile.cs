using Engine.Mathematics;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>When the cycle steers a weapon: not at all, before the arm and fire test, or after it.</summary>
    public enum SteerTiming { None, BeforeArming, AfterArming }

    /// <summary>What a controller hands its ability as the typeWeapon argument.</summary>
    public enum TypeSlot
    {
        /// <summary>The value the chooser gave at equip time (0).</summary>
        TypeWeapon,
        /// <summary>The index of the ability fired (weapons whose one ability does several things).</summary>
        AbilityIndex,
        /// <summary>The weapon's current strength (<see cref="WeaponController.Strength"/>): a charge, a weak or strong blow.</summary>
        Strength,
    }

    /// <summary>
    /// The settings of a later-arsenal controller as one data object: which limbs it claims, how it steers, the tint
    /// that shows a spent ability, what the typeWeapon slot carries and the extras of its equip step. A weapon keeps
    /// one shared, never-changed profile (a static readonly field) and returns it from
    /// <see cref="WeaponController.Profile"/>; the cycle's settings read it, and a weapon may still override any one
    /// of them. The per-instance ready display (sprites, indicators, particles, bar) is
    /// <see cref="WeaponController.readyDisplay"/>.
    /// </summary>
    public sealed class ControllerProfile
    {
        /// <summary>The profile of a weapon that says nothing: slot claim, steered before the test by × 0.02, no tint.</summary>
        public static readonly ControllerProfile Standard = new ControllerProfile();

        public LimbClaim Claim = LimbClaim.BySlot;

        public SteerTiming Steering = SteerTiming.BeforeArming;
        /// <summary>The steering factor beside <c>maniement</c>.</summary>
        public float SteerFactor = 1f;
        /// <summary>The factor is scaled by the physics step length (× 0.02).</summary>
        public bool SteerByStep = true;
        /// <summary>Steering only while no cooldown runs.</summary>
        public bool SteersOnlyWhenReady;
        /// <summary>Steering only while the stick is off rest.</summary>
        public bool SteersOnlyOffRest;
        /// <summary>The steering pushes the limb the weapon hangs from (<c>rbAttached</c>) instead of the weapon's body.</summary>
        public bool SteersLimb;

        /// <summary>The indicator colour at firing; null leaves the indicator as it is.</summary>
        public Color? SpentTint;

        public TypeSlot TypeSlot = TypeSlot.TypeWeapon;

        // ----- equip extras -----
        /// <summary>The hinge's object, when not the weapon's own, moves to the weapon's parent before the joint is connected.</summary>
        public bool ReparentsJointObject;
        /// <summary>Held on the team's running-ability layer (18, 19, 26, 27).</summary>
        public bool EquipsOnAbilityLayer;
        public bool SetsUpEveryContact = true;
        /// <summary>The contacts' impact push force after set-up; 0 keeps the impact object's own.</summary>
        public float ImpactForce;
        /// <summary>The contacts' impact circle radius after set-up; 0 keeps the impact object's own.</summary>
        public float ImpactRadius;

        /// <summary>The factor the steering force uses: <see cref="SteerFactor"/>, × 0.02 when <see cref="SteerByStep"/>.</summary>
        public float Force => SteerByStep ? SteerFactor * WeaponController.StepLength : SteerFactor;
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.GrapplingHook
{
    /// <summary>
    /// The grappling hook's controller: a launcher welded to its limb (a hand or a foot) by <see cref="fj"/>. It runs
    /// the shared cycle with index 0 and nothing else: no ready step, no steering and no tint; the hook itself
    /// (<see cref="GrappinShot"/>) ends its cooldown whenever it comes back to rest.
    /// </summary>
    public sealed class GrappinCont : WeaponController
    {
        /// <summary>How far below the limb the launcher's origin sits: its grip point lies this far up its own axis.</summary>
        public const float LauncherDrop = 3.25f;

        /// <summary>The weld between the launcher and the limb.</summary>
        public FixedJoint2D? fj;
        /// <summary>The hook ability (the one entry of the abilities).</summary>
        public GrappinShot? LaunchGrappin;

        protected override int FiredIndex => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => LaunchGrappin;
        protected override void Steer() { }

        protected override void OnEquipped()
        {
            if (fj is not null)
            {
                if (fj.gameObject != gameObject) fj.transform.SetParent(transform.parent, true);
                fj.connectedBody = rbAttached;
            }
            if (rbAttached is not null)
            {
                Vector2 at = rbAttached.position;
                transform.position = new Vector3(at.x, at.y - LauncherDrop, 0f);
            }
            if (Rb is not null) Rb.constraints = RigidbodyConstraints2D.None;
            LaunchGrappin?.Equipped(numTeam);
        }
    }
}

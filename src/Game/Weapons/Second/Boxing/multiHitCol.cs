using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// A claw's contact while the flurry runs: the struck body is thrown along the flick at 30 × the flick (its speed
    /// set, not added), a weapon part struck adds that speed to the claw itself, and the wearer's recoil is due.
    /// </summary>
    public sealed class multiHitCol : Behaviour
    {
        public clawMuliAttack? clawAttack;
        /// <summary>The claw's own body.</summary>
        public Rigidbody2D? own;

        protected override void OnCollisionEnter2D(in Collision2D collision) => Hit(collision.gameObject, collision.rigidbody);

        /// <summary>What a claw contact with <paramref name="other"/> (its body <paramref name="body"/>) does.</summary>
        public void Hit(GameObject other, Rigidbody2D? body)
        {
            if (clawAttack is not { enabled: true } claw) return;
            claw.autoKnock = true;
            if (body is not null) body.velocity = claw.PowerHit * clawMuliAttack.HitSpeed;
            if (other.CompareTag(Tags.Weapon) && own is not null) own.velocity += claw.PowerHit * clawMuliAttack.HitSpeed;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Sniper
{
    /// <summary>
    /// The rifle's shot: the first idle bullet of the pool leaves the muzzle (shifted by <see cref="defaultpos"/> along
    /// its own axes) against the aim, the fighter is pushed the same way and the rifle is asked back by the shot; with
    /// <see cref="Recoil"/> the rifle jumps along the aim instead (the later move of the step is the one kept). The
    /// shot sounds whether a bullet was free or not; with every bullet still flying nothing leaves and nothing is
    /// pushed. The pool is made once, each bullet told which rifle to shorten the cooldown of; a missing bullet
    /// template logs once and fires nothing.
    /// </summary>
    public sealed class ShootSniper : PooledShotAbility
    {
        /// <summary>The bullet leaves against the flick.</summary>
        public override bool FiresAgainstFlick => true;

        /// <summary>The impulse factor of the push on the fighter's pelvis.</summary>
        public const float BodyPush = 70f;

        public SniperCont? sniper;
        public float recoilForce;
        public bool Recoil;
        /// <summary>The bullet's start offset from the muzzle, along the bullet's own axes.</summary>
        public Vector2 defaultpos;

        protected override void CreateEffects()
        {
            base.CreateEffects();
            for (int i = 0; i < bullets.Length; i++)
            {
                if (bullets[i] is not { } b) continue;
                b.gameObject.SetActive(false);
                if (b.GetComponent<BullSn>() is { } round) round.sniperData = sniper;
            }
        }

        protected override void OnActivated()
        {
            LastLaunched = FirstIdle(bullets);
            if (LastLaunched is { } bullet)
            {
                ProjectilePool.LaunchAgainstAim(bullet, Muzzle, PowerHit, 90f, defaultpos, SpeedBullet);
                playDir?.AvanceCorps?.AddForce(-BodyPush * PowerHit, ForceMode2D.Impulse);
                if (rb is not null) rb.MovePosition(rb.position - PowerHit * (SpeedBullet * WeaponController.StepLength));
            }
            Play(shot);
            if (Recoil && rb is not null) ProjectilePool.Recoil(rb, PowerHit, recoilForce);
        }
    }
}

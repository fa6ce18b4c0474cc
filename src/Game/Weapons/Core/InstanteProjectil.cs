using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A general single-shot ability: each activation launches one projectile from a pool it builds on its first
    /// activation, taking the lowest idle slot and launching nothing when every projectile is still out. Shots leave
    /// against the flick (the gun rule), or along the muzzle with <see cref="DirArme"/>. The shot sound and the recoil
    /// come with every activation, a launch or not. The projectile template, the owner body, the wielder and the team
    /// bound to the projectiles are those of the first activation; the projectiles' own parts decide what a hit does
    /// and when they go idle again. A missing template, or one without a body or an effect component, logs once at
    /// the first activation and fires nothing; the sound and the recoil still come.
    /// </summary>
    public sealed class InstanteProjectil : PooledShotAbility
    {
        /// <summary>
        /// The bullet rule sends the projectile against the flick; a template that throws (bombs, shells, stars) gives a
        /// negative speed and so sends it along. A launch along the weapon's own axis is taken as the bullet rule.
        /// </summary>
        public override bool FiresAgainstFlick => DirArme || SpeedBullet > 0f;

        /// <summary>The radians-to-degrees factor of the aim angle.</summary>
        public const float DegreesPerRadian = ProjectilePool.DegreesPerRadian;

        public float recoilForce;
        public bool Recoil;
        /// <summary>Degrees added to a projectile's orientation: with 90 its local y points along its flight.</summary>
        public float defaultRot = 90f;
        /// <summary>The start offset from the muzzle, along the projectile's own axes.</summary>
        public Vector2 defaultpos;
        public bool DirArme;
        public float xRatioRel, yRatioRel;
        public float volume = 1f;
        /// <summary>Create the projectiles under <see cref="arme"/>; otherwise at the scene root.</summary>
        public bool parentWeap = true;
        /// <summary>
        /// When every projectile is still out, the first is recalled and launched again from the muzzle (a pulse that
        /// restarts where it is fired) instead of nothing being launched.
        /// </summary>
        public bool RelaunchesBusy;

        protected override Transform? PoolParent => parentWeap ? base.PoolParent : null;

        protected override void OnActivated()
        {
            Play(shot, volume);
            LastLaunched = FirstIdle(bullets);
            if (LastLaunched is null && RelaunchesBusy && bullets.Length > 0 && bullets[0] is { } busy)
            {
                busy.gameObject.SetActive(false);
                LastLaunched = busy;
            }
            if (LastLaunched is { } bullet) Launch(bullet);
            if (Recoil && rb is not null) ProjectilePool.Recoil(rb, PowerHit, recoilForce);
        }

        void Launch(Rigidbody2D bullet)
        {
            Vector3 at = Muzzle;
            if (!DirArme)
            {
                ProjectilePool.LaunchAgainstAim(bullet, at, PowerHit, defaultRot, defaultpos, SpeedBullet);
                return;
            }
            float angle = (SpawnPoint is not null ? SpawnPoint.angleZ : 0f) + defaultRot;
            ProjectilePool.Place(bullet, at, angle, defaultpos, zeroVelocity: true);
            bullet.AddRelativeForce(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), ForceMode2D.Impulse);
        }
    }
}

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
    public sealed class InstanteProjectil : WeaponAbility
    {
        /// <summary>The radians-to-degrees factor of the aim angle.</summary>
        public const float DegreesPerRadian = ProjectilePool.DegreesPerRadian;

        public GameObject? arme;
        /// <summary>The weapon body: owner of the projectiles and the body the recoil moves.</summary>
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? shot;
        /// <summary>The pool; its length is set by the template, the projectiles are made on the first activation.</summary>
        public Rigidbody2D?[] bullets = Array.Empty<Rigidbody2D?>();
        public EFFECT_CLASS? effect;
        public float SpeedBullet;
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

        /// <summary>The projectile launched by the last activation, or null when none was free.</summary>
        public Rigidbody2D? LastLaunched { get; private set; }

        protected override void CreateEffects()
        {
            Template? template = ProjectilePool.TemplateAt(ListPrefabEffect, numAb, this);
            if (template is null) return;
            Transform? parent = parentWeap && arme is not null ? arme.transform : null;
            ProjectilePool.Fill(bullets, template, parent, rb, playDir, TeamAbi, this);
        }

        protected override void OnActivated()
        {
            Play(shot, volume);
            LastLaunched = ProjectilePool.FirstInactive(bullets);
            if (LastLaunched is { } bullet) Launch(bullet);
            if (Recoil && rb is not null) ProjectilePool.Recoil(rb, PowerHit, recoilForce);
        }

        void Launch(Rigidbody2D bullet)
        {
            Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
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

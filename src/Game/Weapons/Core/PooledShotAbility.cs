using System;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Templates;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The fields and the pool building the projectile-pool abilities share: the weapon object, the owner body, the
    /// muzzle, the shot sound and the pool, built once at the first activation from entry <c>numAb</c> of the
    /// template list for the wielder and team of that activation. A missing template, or a projectile without a body
    /// or an effect component, logs once then and leaves the pool empty.
    /// </summary>
    public abstract class PooledShotAbility : ArsenalAbility
    {
        public GameObject? arme;
        /// <summary>The weapon body: owner of the projectiles (and, for the abilities that recoil, the body moved).</summary>
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? shot;
        /// <summary>The pool; its length is set by the template, the projectiles are made on the first activation.</summary>
        public Rigidbody2D?[] bullets = Array.Empty<Rigidbody2D?>();

        /// <summary>The projectile launched by the last activation, or null when none was.</summary>
        public Rigidbody2D? LastLaunched { get; protected set; }

        /// <summary>The parent of the projectiles: <see cref="arme"/> unless an ability says otherwise.</summary>
        protected virtual Transform? PoolParent => arme is not null ? arme.transform : null;

        protected override void CreateEffects()
        {
            Template? template = ProjectilePool.TemplateAt(ListPrefabEffect, numAb, this);
            if (template is null) return;
            ProjectilePool.Fill(bullets, template, PoolParent, rb, playDir, TeamAbi, this);
        }

        /// <summary>The muzzle's world position, or the ability's own without a muzzle.</summary>
        protected Engine.Mathematics.Vector3 Muzzle => SpawnPoint is not null ? SpawnPoint.position : transform.position;
    }
}

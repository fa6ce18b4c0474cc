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
    /// and when they go idle again.
    /// </summary>
    public sealed class InstanteProjectil : WeaponAbility
    {
        /// <summary>The radians-to-degrees factor of the aim angle.</summary>
        public const float DegreesPerRadian = 57.29578f;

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
            Template? template = ListPrefabEffect is not null && (uint)numAb < (uint)ListPrefabEffect.PartEclat.Length
                ? ListPrefabEffect.PartEclat[numAb] : null;
            if (template is null) return;
            Transform? parent = parentWeap && arme is not null ? arme.transform : null;
            for (int i = 0; i < bullets.Length; i++)
            {
                GameObject go = CreateEffect(template, rb, parent);
                bullets[i] = go.GetComponent<Rigidbody2D>();
            }
        }

        protected override void OnActivated()
        {
            Play(shot, volume);
            LastLaunched = FirstIdle();
            if (LastLaunched is { } bullet) Launch(bullet);
            if (Recoil && rb is not null) rb.MovePosition(rb.position + PowerHit * (recoilForce * WeaponController.StepLength));
        }

        Rigidbody2D? FirstIdle()
        {
            for (int i = 0; i < bullets.Length; i++)
                if (bullets[i] is { } b && !b.gameObject.activeInHierarchy) return b;
            return null;
        }

        void Launch(Rigidbody2D bullet)
        {
            Transform t = bullet.transform;
            Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
            float angle = DirArme
                ? (SpawnPoint is not null ? SpawnPoint.angleZ : 0f) + defaultRot
                : MathF.Atan2(PowerHit.y, PowerHit.x) * DegreesPerRadian + defaultRot;
            t.SetPositionAndRotation(at, angle);
            t.Translate(new Vector3(defaultpos.x, defaultpos.y, 0f), Space.Self);
            bullet.velocity = Vector2.zero;
            bullet.gameObject.SetActive(true);
            if (DirArme) bullet.AddRelativeForce(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), ForceMode2D.Impulse);
            else bullet.AddForce(-PowerHit * SpeedBullet, ForceMode2D.Impulse);
        }
    }
}

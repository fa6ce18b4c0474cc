using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// A general pooled ability that never waits for a free projectile: each activation takes the next slot in turn
    /// (0, 1, …, n−1, 0, …), recalls it if it still flies, starts it from the muzzle by its start mode
    /// <see cref="num"/> and pushes it along the aim. The push adds to whatever velocity the body keeps. The pool lives
    /// under <see cref="arme"/> for the whole match; the template, owner body, wielder and team are those of the first
    /// activation. A missing or unusable template logs once and fires nothing; the sound still comes.
    /// </summary>
    public sealed class InstantReUsed : PooledShotAbility
    {
        /// <summary>How far behind the muzzle a shot starts in modes 0, 1 and 2, along its own x.</summary>
        public const float StartBack = 2f;

        /// <summary>Start modes: 0 2 u toward world −x; 1 2 u back along the muzzle's x, turned by 180°; 2 2 u back along the ability object's x, unrotated; any other, at the muzzle.</summary>
        public const int BackInWorld = 0, BackAlongMuzzle = 1, BackAlongAbility = 2, AtMuzzle = 3;

        /// <summary>The start mode of a launch (see <see cref="BackInWorld"/>).</summary>
        public int num;
        /// <summary>The slot of the next launch.</summary>
        public int numObj;
        public float vol = 1f;

        protected override void OnActivated()
        {
            Play(shot, vol);
            LastLaunched = ProjectilePool.NextInTurn(bullets, ref numObj);
            if (LastLaunched is { } bullet) Launch(bullet);
        }

        void Launch(Rigidbody2D bullet)
        {
            Transform t = bullet.transform;
            t.SetPositionAndRotation(Muzzle, 0f);
            switch (num)
            {
                case BackInWorld:
                    t.Translate(-StartBack, 0f);
                    break;
                case BackAlongMuzzle:
                    t.SetPositionAndRotation(t.position, SpawnPoint is not null ? SpawnPoint.angleZ : 0f);
                    t.Translate(-StartBack, 0f);
                    t.Rotate(180f);
                    break;
                case BackAlongAbility:
                    t.SetPositionAndRotation(t.position, transform.angleZ);
                    t.Translate(-StartBack, 0f);
                    t.SetPositionAndRotation(t.position, 0f);
                    break;
            }
            bullet.gameObject.SetActive(true);
            bullet.AddForce(PowerHit * SpeedBullet, ForceMode2D.Impulse);
        }
    }
}

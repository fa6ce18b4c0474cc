using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// What the game's ending projectiles (<see cref="redPower"/>, <see cref="ball"/>) share: the first contact starts
    /// the shared end countdown (<see cref="ProjectileEnd"/>), and when it runs out the projectile hides and leaves a
    /// burst tinted <see cref="col"/> where it ended, unless it is violet. With <see cref="xTimeShot"/> it vanishes at
    /// once, without a burst, on the ground, a wall or a goal. The burst is taken out from under the projectile each
    /// time it is shown again, so the hidden projectile never hides its own burst.
    /// </summary>
    public abstract class EndingProjectile : Behaviour
    {
        public ParticleSystem? shootExplosion;
        /// <summary>The countdown; 0 or below: no end pending.</summary>
        public int TimeDestroy;
        public bool IsViolet;
        public bool InstantDestroy;
        /// <summary>The burst's start colour.</summary>
        public Color col = new Color(1f, 0f, 0f, 1f);
        public bool xTimeShot;
        /// <summary>The burst's scale.</summary>
        public float sizeChild = 2f;

        protected override void OnEnable()
        {
            TimeDestroy = 0;
            ProjectileEnd.DetachBurst(shootExplosion);
        }

        protected override void OnCollisionEnter2D(in Collision2D c)
        {
            GameObject other = c.gameObject;
            ProjectileEnd.Start(ref TimeDestroy, other.CompareTag(Tags.Weapon), InstantDestroy);
            if (xTimeShot && (other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Wall) || other.CompareTag(Tags.Terrain)))
                gameObject.SetActive(false);
        }

        protected override void FixedUpdate()
        {
            if (!ProjectileEnd.Tick(ref TimeDestroy)) return;
            gameObject.SetActive(false);
            if (!IsViolet) ProjectileEnd.ShowBurst(shootExplosion, col, sizeChild, transform.position);
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A projectile with a timed burst: its first contact starts the shared end countdown (<see cref="ProjectileEnd"/>:
    /// gone in the 4th step, the 3rd after a weapon, the next with <see cref="InstantDestroy"/>; a second contact does
    /// not restart it), then it hides and shows a burst tinted <see cref="col"/>. With <see cref="xTimeShot"/> it
    /// vanishes at once, without a burst, on the ground, a wall or a goal; a violet ball never bursts. The burst is
    /// taken out from under the ball each time it is shown again, so the hidden ball never hides its own burst.
    /// </summary>
    public sealed class ball : Behaviour
    {
        public ParticleSystem? shootExplosion;
        /// <summary>The countdown; 0 or below: no end pending.</summary>
        public int TimeDestroy;
        public bool IsViolet;
        public bool InstantDestroy;
        public Color col = new Color(1f, 0f, 0f, 1f);
        public bool xTimeShot;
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

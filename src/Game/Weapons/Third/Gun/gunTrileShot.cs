using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Gun
{
    /// <summary>
    /// The gun's fan shot: every pellet of <see cref="bullets"/> leaves the muzzle at once against the flick. The
    /// centre pellet takes −1.7 × <see cref="ArsenalAbility.SpeedBullet"/> × the flick (so a longer flick shoots it
    /// harder); the others take 1.7 × <see cref="ArsenalAbility.SpeedBullet"/> along directions turned −d, +d, −2d,
    /// +2d … from the centre line (d = <see cref="angleDispers"/>). The gun then jumps back along the flick. The pellets
    /// are made once, under the gun, and re-placed at rest at every firing. A gun without pellets, or without a
    /// pellet template, logs it once and fires none.
    /// </summary>
    public sealed class gunTrileShot : ArsenalAbility
    {
        /// <summary>The fan leaves against the flick (the kick goes along it).</summary>
        public override bool FiresAgainstFlick => true;

        /// <summary>The factor of the pellets' impulse.</summary>
        public const float Kick = 1.7f;

        public gunCont? gun;
        /// <summary>The gun's body: owner of the pellets and moved by the recoil.</summary>
        public Rigidbody2D? rb;
        /// <summary>The muzzle: the pellets start at its position.</summary>
        public SpriteRenderer? sp;
        public AudioClip? tripleShot;
        public Rigidbody2D?[] bullets = System.Array.Empty<Rigidbody2D?>();
        public float recoil;
        /// <summary>The angle step of the fan, in degrees.</summary>
        public float angleDispers;

        bool broken;

        protected override void CreateEffects()
        {
            if (bullets.Length == 0)
            {
                broken = true;
                Log.Warning(name + ": the fan shot has no pellets; it fires none");
                return;
            }
            Template? template = ProjectilePool.TemplateAt(ListPrefabEffect, numAb, this);
            if (template is null)
            {
                broken = true;
                return;
            }
            ProjectilePool.Fill(bullets, template, gun is not null ? gun.transform : transform, rb, playDir, TeamAbi, this);
        }

        protected override void OnActivated()
        {
            Play(tripleShot);
            if (!broken) Fan();
            if (rb is not null) ProjectilePool.Recoil(rb, PowerHit, recoil);
        }

        void Fan()
        {
            Vector3 at = sp is not null ? sp.transform.position : transform.position;
            float centre = ProjectilePool.AimAngle(PowerHit) + 90f;
            if (bullets[0] is { } first)
            {
                first.gameObject.SetActive(false);
                Launch(first, at, centre);
                first.AddForce(-Kick * SpeedBullet * PowerHit, ForceMode2D.Impulse);
            }
            float b = angleDispers;
            for (int j = 1; j < bullets.Length; j++)
            {
                if (bullets[j] is { } pellet)
                {
                    float angle = centre - b;
                    pellet.gameObject.SetActive(false);
                    Launch(pellet, at, angle);
                    float r = angle * Mathf.Deg2Rad;
                    // The pellet's own up, (0, 1) turned by its angle.
                    pellet.AddForce(new Vector2(-Mathf.Sin(r), Mathf.Cos(r)) * (Kick * SpeedBullet), ForceMode2D.Impulse);
                }
                b = b > 0f ? -b : angleDispers - b;
            }
        }
    }
}

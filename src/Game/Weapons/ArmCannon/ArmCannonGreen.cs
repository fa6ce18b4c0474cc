using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.ArmCannon
{
    /// <summary>
    /// The arm cannon's shot: one bullet, made on the first shot and reused by every shot after (a new shot takes the
    /// last one away), launched from the muzzle against the flick or along the muzzle, with a muzzle flash and an
    /// optional recoil of the cannon.
    /// </summary>
    public sealed class ArmCannonGreen : WeaponAbility
    {
        /// <summary>The orb, needle and pellets leave against the flick.</summary>
        public override bool FiresAgainstFlick => true;

        public GameObject? arme;
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? shot;
        public Rigidbody2D? bullets;
        public GameObject? effectShot;
        public float SpeedBullet;
        public bool Recoil;
        public float recoilForce;
        public float defaultRot = 90f;
        public Vector2 defaultpos;
        public bool DirArme;
        public float xRatioRel, yRatioRel;
        public float volume = 0.4f;

        protected override void CreateEffects()
        {
            Template? bullet = Template(0), flash = Template(1);
            if (bullet is not null)
            {
                GameObject go = CreateEffect(bullet, rb, arme is not null ? arme.transform : null);
                bullets = go.GetComponent<Rigidbody2D>();
            }
            if (flash is not null) effectShot = CreateEffect(flash, rb);
        }

        protected override void OnActivated()
        {
            Play(shot, volume);
            Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
            float muzzleAngle = SpawnPoint is not null ? SpawnPoint.angleZ : transform.angleZ;
            if (effectShot is not null)
            {
                effectShot.transform.SetPositionAndRotation(at, muzzleAngle);
                effectShot.SetActive(false);
                effectShot.SetActive(true);
            }
            if (bullets is { } b)
            {
                b.gameObject.SetActive(false);
                float angle = DirArme ? muzzleAngle + defaultRot
                    : MathF.Atan2(PowerHit.y, PowerHit.x) * InstanteProjectil.DegreesPerRadian + defaultRot;
                b.transform.SetPositionAndRotation(at, angle);
                b.transform.Translate(new Vector3(defaultpos.x, defaultpos.y, 0f), Space.Self);
                b.velocity = Vector2.zero;
                b.gameObject.SetActive(true);
                if (DirArme) b.AddRelativeForce(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), ForceMode2D.Impulse);
                else b.AddForce(-PowerHit * SpeedBullet, ForceMode2D.Impulse);
            }
            if (Recoil && rb is not null) rb.MovePosition(rb.position + PowerHit * (recoilForce * WeaponController.StepLength));
        }

        Template? Template(int i) =>
            ListPrefabEffect is not null && (uint)i < (uint)ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[i] : null;
    }
}

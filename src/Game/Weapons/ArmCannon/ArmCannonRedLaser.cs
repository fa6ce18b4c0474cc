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
    /// The arm cannon's charged laser: for its first 40 steps the cannon turns to the shot, is pushed and the fighter
    /// is slowed while the charge glows at the muzzle; in the step 39 steps in, the bolt leaves against the flick with a
    /// flash and a kick. An ability whose duration is under 39 steps ends before it fires.
    /// </summary>
    public sealed class ArmCannonRedLaser : WeaponAbility
    {
        /// <summary>The laser leaves against the flick.</summary>
        public override bool FiresAgainstFlick => true;

        /// <summary>Steps of the charge, and the step (counted from the activation) the bolt fires in.</summary>
        public const int ChargeSteps = 40, FireStep = 39;
        /// <summary>How much each charging step slows the fighter's trunk and head.</summary>
        public const float SlowDown = 1.5f;

        public GameObject? arme;
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? shot, prep;
        public Rigidbody2D? Laser;
        public GameObject? LaserPrep;
        public GameObject? LaserEffect;
        public int timeMax;
        public float SpeedBullet;
        public float recoilForce;
        public float defaultRot = 90f;
        public Vector2 defaultpos;

        /// <summary>Bolts fired since the match began.</summary>
        public int Fired { get; private set; }

        protected override void CreateEffects()
        {
            Transform? parent = arme is not null ? arme.transform : null;
            if (Template(0) is { } bolt)
            {
                Laser = CreateEffect(bolt, rb, parent).GetComponent<Rigidbody2D>();
            }
            if (Template(1) is { } charge)
            {
                LaserPrep = CreateEffect(charge, rb, parent);
                if (LaserPrep.transform.childCount > 0)
                {
                    LaserEffect = LaserPrep.transform.GetChild(0).gameObject;
                    LaserEffect.transform.SetParent(null);
                    LaserEffect.SetActive(false);
                }
            }
        }

        protected override void OnActivated()
        {
            timeMax = (int)TotalTime;
            Play(prep, 1f);
            Vector3 at = Muzzle;
            if (LaserPrep is not null)
            {
                LaserPrep.transform.position = at;
                LaserPrep.SetActive(true);
            }
            if (LaserEffect is not null)
            {
                LaserEffect.transform.position = at;
                LaserEffect.SetActive(false);
            }
        }

        protected override void Step()
        {
            if (time < timeMax - ChargeSteps) return;
            float angle = MathF.Atan2(PowerHit.y, PowerHit.x) * InstanteProjectil.DegreesPerRadian + 90f;
            if (rb is not null)
            {
                rb.rotation = angle;
                rb.AddForce(PowerHit * recoilForce);
            }
            if (playDir is not null)
            {
                Slow(playDir.AvanceCorps);
                Slow(playDir.rb2);
                Slow(playDir.tete);
            }
            if (LaserPrep is not null) LaserPrep.transform.position = Muzzle;

            if (time == timeMax - FireStep)
            {
                if (Laser is { } bolt)
                {
                    bolt.gameObject.SetActive(false);
                    bolt.transform.SetPositionAndRotation(transform.position, angle);
                    bolt.velocity = Vector2.zero;
                    bolt.gameObject.SetActive(true);
                    bolt.AddForce(-PowerHit * SpeedBullet, ForceMode2D.Impulse);
                }
                rb?.AddForce(PowerHit * (recoilForce * -0.5f), ForceMode2D.Impulse);
                if (LaserEffect is not null && SpawnPoint is not null)
                {
                    LaserEffect.transform.SetPositionAndRotation(SpawnPoint.position, SpawnPoint.angleZ);
                    LaserEffect.SetActive(true);
                }
                Play(shot, 0.7f);
                Fired++;
            }
        }

        protected override void OnEnd()
        {
            if (LaserPrep is not null) LaserPrep.SetActive(false);
        }

        Vector3 Muzzle => SpawnPoint is not null ? SpawnPoint.position : transform.position;

        static void Slow(Rigidbody2D? body)
        {
            if (body is not null) body.velocity = body.velocity / SlowDown;
        }

        Template? Template(int i) =>
            ListPrefabEffect is not null && (uint)i < (uint)ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[i] : null;
    }
}

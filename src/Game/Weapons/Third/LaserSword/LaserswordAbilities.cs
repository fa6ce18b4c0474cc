using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.LaserSword
{
    /// <summary>
    /// The laser sword's shots: one shot object per kind, made on the first firing; the kind fired (the type handed in:
    /// 0 force wave, 1 electric bolt) is put at the muzzle, turned along the flick and pushed along it. A shot still
    /// flying is taken back and fired again, keeping its velocity. A kind with no sound (2) fires silently.
    /// </summary>
    public sealed class LaserswordAbilities : ArsenalAbility
    {
        public GameObject? arme;
        /// <summary>The owner body handed to each shot.</summary>
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? electric, force;
        /// <summary>One shot per kind; its length is set by the template.</summary>
        public Rigidbody2D?[] bullets = System.Array.Empty<Rigidbody2D?>();
        public int TimeBlock = 80;
        public float speedLaunch;
        public float defaultRot;

        protected override void CreateEffects()
        {
            for (int j = 0; j < bullets.Length; j++)
            {
                Template? template = ListPrefabEffect is not null && j < ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[j] : null;
                if (template is null) continue;
                GameObject go = CreateEffect(template, rb);
                bullets[j] = go.GetComponent<Rigidbody2D>();
            }
        }

        protected override void OnActivated()
        {
            if ((uint)numAb < (uint)bullets.Length && bullets[numAb] is { } shot)
            {
                Transform t = shot.transform;
                t.SetPositionAndRotation(SpawnPoint is not null ? SpawnPoint.position : transform.position, ProjectilePool.AimAngle(PowerHit) + defaultRot);
                shot.gameObject.SetActive(true);
                shot.AddForce(PowerHit * speedLaunch, ForceMode2D.Impulse);
            }
            if (numAb == LaserswordCont.Electric) Play(electric);
            else if (numAb == LaserswordCont.Force) Play(force);
        }
    }
}

using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Gauntlet
{
    /// <summary>
    /// The gauntlet's power, of five kinds (the kind comes as typeWeapon): 0 a field just above the glove, 1 a bullet
    /// shot against the flick, 2 and 3 two fields put at the glove's spawn point, 4 a ray shot against the flick. The
    /// first use builds one object per kind under the glove (each switched off, set up for the first user's team); every
    /// later use re-places and re-shows the same object of its kind. The objects end themselves. With
    /// <see cref="Recoil"/> the glove is moved along the flick.
    /// </summary>
    public sealed class GauntletPower : ArsenalAbility
    {
        public const int Field = 0, Bullet = 1, SpawnField = 2, SecondSpawnField = 3, Ray = 4;
        public const int MinimumPool = 5, MinimumFields = 4;
        public static readonly Vector3 FieldAbove = new Vector3(0f, 1.3f, 0f);
        public const float Volume = 0.4f;

        /// <summary>The parent of every spawned object.</summary>
        public GameObject? arme;
        /// <summary>The owner body of the spawned objects, and the body the recoil moves.</summary>
        public Rigidbody2D? rb;
        /// <summary>Where kinds 1 to 4 are put.</summary>
        public Transform? SpawnPoint;
        /// <summary>Played at every use.</summary>
        public AudioClip? ability;
        /// <summary>The projectile kinds, at entries 1 and 4; its length is the number of objects the first use builds.</summary>
        public Rigidbody2D?[] bullets = Array.Empty<Rigidbody2D?>();
        /// <summary>The field kinds, at entries 0, 2 and 3.</summary>
        public GameObject?[] Champ = Array.Empty<GameObject?>();
        public float SpeedRay;
        public float recoilForce;
        public bool Recoil;

        static bool IsProjectile(int kind) => kind == Bullet || kind == Ray;

        /// <summary>
        /// The pools are long enough for every kind and the templates cover them: <see cref="bullets"/> at least 5,
        /// <see cref="Champ"/> at least 4, a template per entry of <see cref="bullets"/>. Logged when not.
        /// </summary>
        public bool CheckPools(string weapon)
        {
            int templates = ListPrefabEffect?.PartEclat.Length ?? 0;
            if (bullets.Length >= MinimumPool && Champ.Length >= MinimumFields && templates >= bullets.Length) return true;
            Log.Warning(weapon + ": the power's pools hold " + bullets.Length + " projectiles, " + Champ.Length + " fields and " +
                templates + " templates (at least 5, 4 and one per projectile entry are needed); missing kinds spawn nothing");
            return false;
        }

        protected override void CreateEffects()
        {
            Template?[] templates = ListPrefabEffect?.PartEclat ?? Array.Empty<Template?>();
            for (int i = 0; i < bullets.Length && i < templates.Length; i++)
            {
                if (templates[i] is not { } t) continue;
                if (!IsProjectile(i) && i >= Champ.Length) continue;
                GameObject go = CreateEffect(t, rb, arme is not null ? arme.transform : null);
                if (IsProjectile(i)) bullets[i] = go.GetComponent<Rigidbody2D>();
                else Champ[i] = go;
                go.SetActive(false);
            }
        }

        protected override void OnActivated()
        {
            Play(ability, Volume);
            switch (numAb)
            {
                case Field:
                    if (Entry(Champ, Field) is { } above)
                    {
                        above.transform.localPosition = FieldAbove;
                        Show(above);
                    }
                    break;
                case SpawnField:
                case SecondSpawnField:
                    if (Entry(Champ, numAb) is { } field && SpawnPoint is not null)
                    {
                        field.transform.position = SpawnPoint.position;
                        Show(field);
                    }
                    break;
                case Bullet:
                case Ray:
                    if (Entry(bullets, numAb) is { } shot && SpawnPoint is not null)
                    {
                        Vector2 away = -PowerHit;
                        shot.gameObject.SetActive(false);
                        Launch(shot, SpawnPoint.position, Mathf.Atan2(away.y, away.x) * Mathf.Rad2Deg - 90f);
                        shot.AddForce(away * (numAb == Bullet ? SpeedBullet : SpeedRay), ForceMode2D.Impulse);
                    }
                    break;
            }
            if (Recoil && rb is not null) rb.MovePosition(rb.position + PowerHit * (recoilForce * WeaponController.StepLength));
        }

        /// <summary>Shown afresh, so a use while the previous object of its kind still shows restarts its life.</summary>
        static void Show(GameObject go)
        {
            go.SetActive(false);
            go.SetActive(true);
        }

        static T? Entry<T>(T?[] pool, int i) where T : class => (uint)i < (uint)pool.Length ? pool[i] : null;
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Sabres
{
    /// <summary>
    /// The sabres' double shot: a glow charges at each tip while the sabres' rotation is frozen, and in the 39th step
    /// one bolt leaves each tip — joined, sabre 1's along the aim and sabre 2's against it; apart, both against the
    /// aim — and the wearer recoils against each bolt. The bolts, glows and muzzle flashes are made at the first use
    /// and reused. The sabres' rotation is released at the shot and, whatever the duration, when the power ends.
    /// </summary>
    public sealed class saberDoubleShot : ArsenalAbility
    {
        /// <summary>The step after activation that shoots.</summary>
        public const int ShotStep = 39;
        /// <summary>The steps after activation during which the glows follow the tips.</summary>
        public const int FollowSteps = 40;
        public const float Recoil = -2f;

        public SaberCont? saberC;
        /// <summary>The duration at activation.</summary>
        public int timeMax;
        /// <summary>The tips of sabre 1 and sabre 2.</summary>
        public Transform?[] SpawnPoint = new Transform?[2];
        public Rigidbody2D?[] Laser = new Rigidbody2D?[2];
        public GameObject?[] LaserPrep = new GameObject?[2];
        public GameObject?[] LaserEffect = new GameObject?[2];
        /// <summary>The controller's stance at activation (the one just switched to).</summary>
        public bool stance;
        /// <summary>The clip of the shot.</summary>
        public AudioClip? fire;
        public const float FireVolume = 0.5f;

        protected override void OnActivated()
        {
            timeMax = time;
            if (saberC is null) return;
            stance = saberC.stance;
            for (int k = 0; k < 2; k++)
            {
                if (Tip(k) is not { } tip) continue;
                if (LaserPrep[k] is { } glow)
                {
                    glow.transform.position = tip.position;
                    glow.SetActive(false);
                    glow.SetActive(true);
                }
                if (LaserEffect[k] is { } flash)
                {
                    flash.transform.position = tip.position;
                    flash.SetActive(false);
                }
            }
            if (!Relaunch) Freeze(true);
        }

        protected override void CreateEffects()
        {
            if (saberC is null || ListPrefabEffect is null || ListPrefabEffect.PartEclat.Length < 2) return;
            Template? bolt = ListPrefabEffect.PartEclat[0], glowTemplate = ListPrefabEffect.PartEclat[1];
            for (int k = 0; k < 2; k++)
            {
                if (saberC.Sabre(k) is not { } sabre) continue;
                if (bolt is not null) Laser[k] = CreateEffect(bolt, sabre).GetComponent<Rigidbody2D>();
                if (glowTemplate is null) continue;
                GameObject glow = CreateEffect(glowTemplate, sabre, sabre.transform);
                LaserPrep[k] = glow;
                if (glow.transform.childCount > 0)
                {
                    GameObject flash = glow.transform.GetChild(0).gameObject;
                    flash.transform.SetParent(null, true);
                    flash.SetActive(false);
                    LaserEffect[k] = flash;
                }
            }
        }

        protected override void Step()
        {
            if (time < timeMax - FollowSteps) return;
            for (int k = 0; k < 2; k++)
                if (LaserPrep[k] is { } glow && Tip(k) is { } tip) glow.transform.position = tip.position;
            if (time == timeMax - ShotStep) Shoot();
        }

        void Shoot()
        {
            for (int k = 0; k < 2; k++)
            {
                if (Laser[k] is not { } bolt || Tip(k) is not { } tip || saberC?.Sabre(k) is not { } sabre) continue;
                Launch(bolt, tip.position, sabre.rotation);
                float sense = k == 0 && stance ? 1f : -1f;
                bolt.AddForce(PowerHit * (sense * SpeedBullet), ForceMode2D.Impulse);
                if (LaserEffect[k] is { } flash)
                {
                    flash.transform.SetPositionAndRotation(tip.position, tip.angleZ);
                    flash.SetActive(false);
                    flash.SetActive(true);
                }
            }
            Freeze(false);
            Play(fire, FireVolume);
            if (playDir?.AvanceCorps is not { } trunk || !trunk.Exists()) return;
            for (int k = 0; k < 2; k++)
                if (Laser[k] is { } bolt && bolt.gameObject.activeSelf) trunk.AddForce(bolt.velocity * Recoil, ForceMode2D.Impulse);
        }

        // Frozen until the shot, and never past the end: a power too short to shoot leaves nothing frozen.
        protected override void OnEnd() => Freeze(false);

        void Freeze(bool on)
        {
            for (int k = 0; k < 2; k++)
            {
                if (saberC?.Sabre(k) is not { } sabre || !sabre.Exists()) continue;
                if (on) sabre.constraints |= RigidbodyConstraints2D.FreezeRotation;
                else sabre.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
            }
        }

        Transform? Tip(int k) => (uint)k < (uint)SpawnPoint.Length ? SpawnPoint[k] : null;
    }
}

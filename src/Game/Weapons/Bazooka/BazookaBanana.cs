using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Bazooka
{
    /// <summary>
    /// The bazooka's shell ability: fires the next shell of a small pool in turn (a shell still flying is taken back),
    /// against the flick, with a muzzle flash and a kick of the tube. A steep downward flick (the shell goes up) lifts
    /// the fighter towards a vertical speed of 15 for 9 steps; any other flick carries the torso along the shell for 4.
    /// </summary>
    public sealed class BazookaBanana : WeaponAbility
    {
        /// <summary>The shots leave against the flick.</summary>
        public override bool FiresAgainstFlick => true;

        public const int Push = 20, Lift = 35;
        /// <summary>A flick whose y is below this goes steeply down.</summary>
        public const float SteepDown = -0.7f;
        public const float LiftSpeed = 15f, LiftGain = 8f;
        public const int PushSteps = 5, LiftSteps = 10;

        public GameObject? arme;
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? shot;
        public Rigidbody2D?[] bullets = Array.Empty<Rigidbody2D?>();
        public GameObject? Flow;
        public EFFECT_CLASS? effect;
        public int maxTime;
        public float SpeedBullet;
        public float defaultRot = 90f;
        public Vector2 defaultpos;
        public int PowerRecul;
        public float Recoil;
        public int bananeNum;

        /// <summary>The shell the last activation fired, or null.</summary>
        public Rigidbody2D? LastFired { get; private set; }

        protected override void CreateEffects()
        {
            Transform? parent = arme is not null ? arme.transform : null;
            if (Template(1) is { } flash)
            {
                Flow = CreateEffect(flash, rb, parent);
                Flow.transform.localPosition = new Vector3(0.05f, -1.75f, 0f);
                Flow.transform.localAngleZ = 0f;
            }
            if (Template(numAb) is { } shell)
                for (int i = 0; i < bullets.Length; i++)
                    bullets[i] = CreateEffect(shell, rb, parent).GetComponent<Rigidbody2D>();
        }

        protected override void OnActivated()
        {
            maxTime = time;
            Flow?.SetActive(true);
            LastFired = null;
            // An empty pool fires nothing: the index only runs over shells that exist.
            if (bullets.Length > 0)
            {
                bananeNum = ((bananeNum % bullets.Length) + bullets.Length) % bullets.Length;
                if (bullets[bananeNum] is { } shell)
                {
                    shell.gameObject.SetActive(false);
                    Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
                    shell.transform.SetPositionAndRotation(at, 0f);
                    shell.transform.Translate(new Vector3(defaultpos.x, defaultpos.y, 0f), Space.Self);
                    shell.velocity = Vector2.zero;
                    shell.gameObject.SetActive(true);
                    shell.AddForce(-PowerHit * SpeedBullet, ForceMode2D.Impulse);
                    LastFired = shell;
                }
            }
            PowerRecul = PowerHit.y < SteepDown ? Lift : Push;
            if (rb is not null)
            {
                rb.MovePosition(rb.position + PowerHit * (Recoil * WeaponController.StepLength));
                rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
            }
            if (bullets.Length > 0) bananeNum = (bananeNum + 1) % bullets.Length;
            Play(shot, 1f);
        }

        protected override void Step()
        {
            Rigidbody2D? torso = playDir?.AvanceCorps;
            if (torso is not null)
            {
                if (PowerRecul == Push && time > maxTime - PushSteps)
                    torso.AddForce(-Push * PowerHit, ForceMode2D.Impulse);
                else if (PowerRecul == Lift && time > maxTime - LiftSteps && torso.velocity.y < LiftSpeed)
                    torso.AddForce(new Vector2(0f, (LiftSpeed - torso.velocity.y) * LiftGain), ForceMode2D.Impulse);
            }
            if (time > maxTime - LiftSteps && rb is not null) rb.constraints = RigidbodyConstraints2D.None;
        }

        Template? Template(int i) =>
            ListPrefabEffect is not null && (uint)i < (uint)ListPrefabEffect.PartEclat.Length ? ListPrefabEffect.PartEclat[i] : null;
    }
}

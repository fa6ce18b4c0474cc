using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Lance
{
    /// <summary>
    /// The lance's orb spin: each firing lights an electric orb on the lance's head (made once, at the first firing,
    /// and hiding itself by its own lifetime) and spins the lance, kicked to ±30 °/s in the sense it already turns
    /// (clockwise from rest), then driven by a torque of ±150 while it runs, its sense chosen by the flick's x. While
    /// it runs the wielder's own stick movement is held.
    /// </summary>
    public sealed class LanceRotOrb : ArsenalAbility
    {
        public static readonly Vector3 OrbAt = new Vector3(-6.08f, 0f, 0f);
        public const float Kick = 20f, KickSpeed = 30f, Torque = 150f, HeldArms = 100f;

        /// <summary>The orb's parent on the lance.</summary>
        public GameObject? arme;
        /// <summary>The lance's body: spun, and the orb's owner.</summary>
        public Rigidbody2D? rb;
        /// <summary>Not used.</summary>
        public Transform? SpawnPoint;
        public AudioClip? electricOrb;
        public GameObject? orb;
        /// <summary>Set at every firing; nothing reads it.</summary>
        public bool rot;

        protected override void CreateEffects()
        {
            Template? t = ProjectilePool.TemplateAt(ListPrefabEffect, numAb, this);
            if (t is null) return;
            orb = CreateEffect(t, rb, arme?.transform);
            orb.transform.localPosition = OrbAt;
            orb.SetActive(false);
        }

        protected override void OnActivated()
        {
            Play(electricOrb, 1f);
            orb?.SetActive(true);
            rot = true;
            if (rb is null) return;
            float sense = rb.angularVelocity > 0f ? 1f : -1f;
            rb.AddTorque(Kick * sense, ForceMode2D.Impulse);
            rb.angularVelocity = KickSpeed * sense;
        }

        protected override void Step()
        {
            if (playDir is not null) playDir.stunBras = HeldArms;
            rb?.AddTorque(PowerHit.x > 0f ? Torque : -Torque);
        }
    }
}

using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Shuriken
{
    /// <summary>
    /// The shuriken's fire dash: the wielder vanishes in fire and shoots along the aim. For its time the fighter is
    /// cloaked (every part that is not a weapon fades to alpha 0 and lies on the neutral layer, which only the map
    /// touches), the star's circle collider is off, the steering rises to <see cref="DashSteering"/>, and every step
    /// <see cref="rb"/> takes the impulse <see cref="speedDash"/> × the aim held now, so the stick steers the dash.
    /// At the end the cloak gives every part back the layer and alpha it had, the collider comes back on and the
    /// steering settles at <see cref="AfterSteering"/>. The fire is made once, under <see cref="arme"/>, and shown
    /// at <see cref="SpawnPoint"/> for each dash. Without a fighter above the weapon nothing is cloaked; it still dashes.
    /// </summary>
    public sealed class FireDash : ArsenalAbility
    {
        public const float DashSteering = 2000f;
        public const float AfterSteering = 400f;

        public ShurikenCont? shuriken;
        /// <summary>The object the fire effect is made under.</summary>
        public GameObject? arme;
        /// <summary>The body the dash pushes; it owns the fire effect.</summary>
        public Rigidbody2D? rb;
        public Transform? SpawnPoint;
        public AudioClip? fire;
        /// <summary>The one fire effect object.</summary>
        public GameObject? bullets;
        /// <summary>The fighter that carries the weapon (the parent of the ability's object), found at the first dash.</summary>
        public Transform? PlayerParent;
        /// <summary>The fighter's sprites and bodies, collected once at the first dash from its active parts.</summary>
        public readonly List<SpriteRenderer> sp = new List<SpriteRenderer>(32);
        public readonly List<Rigidbody2D> rbStick = new List<Rigidbody2D>(24);
        /// <summary>The collider switched off while the dash runs.</summary>
        public CircleCollider2D? cc;
        /// <summary>The per-step impulse factor along the aim.</summary>
        public float speedDash;

        readonly Cloak cloak = new Cloak();

        /// <summary>True while the fighter is cloaked by this dash.</summary>
        public bool Cloaked => cloak.Covered;

        protected override void CreateEffects()
        {
            if (ListPrefabEffect is not null && (uint)numAb < (uint)ListPrefabEffect.PartEclat.Length
                && ListPrefabEffect.PartEclat[numAb] is { } template)
            {
                bullets = CreateEffect(template, rb, arme is not null ? arme.transform : null);
                bullets.SetActive(false);
            }
            else Log.Warning(name + ": the fire dash has no fire effect at index " + numAb);
            PlayerParent = transform.parent;
            if (PlayerParent is null) return;
            PlayerParent.GetComponentsInChildren(sp);
            PlayerParent.GetComponentsInChildren(rbStick);
        }

        protected override void OnActivated()
        {
            Play(fire);
            if (cc is not null) cc.enabled = false;
            if (bullets is not null)
            {
                Vector3 at = SpawnPoint is not null ? SpawnPoint.position : transform.position;
                bullets.transform.position = new Vector3(at.x, at.y, bullets.transform.position.z);
                bullets.SetActive(true);
            }
            if (shuriken is not null) shuriken.maniment = DashSteering;
            if (PlayerParent is not null) cloak.Cover(PlayerParent.gameObject, 0f);
        }

        protected override void Step()
        {
            if (rb is not null && playDir is not null) rb.AddForce(playDir.dirPower * speedDash, ForceMode2D.Impulse);
        }

        protected override void OnEnd() => Restore();

        /// <summary>A weapon removed mid-dash leaves its fighter visible and on its own layers.</summary>
        protected override void OnDestroy() => cloak.Uncover();

        void Restore()
        {
            if (shuriken is not null) shuriken.maniment = AfterSteering;
            cloak.Uncover();
            if (cc is not null) cc.enabled = true;
            bullets?.SetActive(false);
        }
    }
}

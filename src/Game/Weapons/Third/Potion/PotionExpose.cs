using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Potion
{
    /// <summary>
    /// A thrown flask's fuse: it smokes and counts up each step, and explodes when the count reaches
    /// <see cref="timeToDesactive"/>; it hides once its explosion has hidden itself. Each contact multiplies the count
    /// (so a contact in the flask's first step changes nothing): by 3, or 30 for an <see cref="InstaExplose"/> flask,
    /// unless it is the terrain (a ground-tagged object on the terrain layer) or the flask is a <see cref="MegaBomb"/>;
    /// then any ground-tagged object multiplies an <see cref="InstaExplose"/> flask's count by 10 more. A flask thrown
    /// while the potion is enlarged is larger too.
    /// </summary>
    public sealed class PotionExpose : Behaviour
    {
        public const float ContactFactor = 3f, InstaFactor = 30f, InstaGroundFactor = 10f, SizeOfFlask = 0.85f, SizeDelay = 0.02f;

        public GameObject? Explosion;
        public GameObject? Fumer;
        public AudioSource? source;
        public AudioClip? PowerAbilityEXPLOSE;
        public GameObject? Camera;
        public int time;
        public int timeToDesactive;
        public bool explose;
        public bool MegaBomb;
        public bool InstaExplose;
        public SpriteRenderer?[] sp = System.Array.Empty<SpriteRenderer?>();
        public CircleCollider2D? cc;
        public Rigidbody2D? rb;
        public Effect? eff;

        protected override void Awake() => source = soundEffectManag.soundSfx;

        protected override void OnEnable()
        {
            explose = false;
            time = 0;
            for (int i = 0; i < sp.Length; i++) if (sp[i] is { } s) s.enabled = true;
            if (cc is not null) cc.enabled = true;
            Invoke(nameof(taille), SizeDelay);
            Fumer?.SetActive(true);
        }

        /// <summary>The flask takes 0.85 of the size of the potion that threw it.</summary>
        public void taille()
        {
            if (eff?.rbLink is { } owner && owner.Exists()) transform.localScale = owner.transform.localScale * SizeOfFlask;
        }

        protected override void FixedUpdate()
        {
            if (!explose) time += 1;
            if (time >= timeToDesactive)
            {
                time = 0;
                explose = true;
                source ??= soundEffectManag.soundSfx;
                if (source is not null && PowerAbilityEXPLOSE is not null) source.PlayOneShot(PowerAbilityEXPLOSE);
                if (Explosion is not null)
                {
                    Explosion.transform.localPosition = Vector3.zero;
                    Explosion.SetActive(true);
                }
                Fumer?.SetActive(false);
                // The blast stays where the flask burst, and the spent flask no longer shows or bounces.
                for (int i = 0; i < sp.Length; i++) if (sp[i] is { } s) s.enabled = false;
                if (cc is not null) cc.enabled = false;
                if (rb is not null) rb.constraints = RigidbodyConstraints2D.FreezeAll;
            }
            if (explose && (Explosion is null || !Explosion.activeSelf)) gameObject.SetActive(false);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touched(collision.gameObject);

        /// <summary>The contact rule on the fuse count.</summary>
        public void Touched(GameObject other)
        {
            bool ground = other.CompareTag(Tags.Ground);
            bool terrain = ground && other.layer == Layers.Ground;
            if (!terrain && !MegaBomb) time = (int)(time * (InstaExplose ? InstaFactor : ContactFactor));
            if (ground && InstaExplose) time = (int)(time * InstaGroundFactor);
        }

        protected override void OnDisable()
        {
            if (rb is not null && rb.Exists()) rb.constraints = RigidbodyConstraints2D.None;
            if (Explosion is not null && Explosion.Exists()) Explosion.SetActive(false);
        }
    }
}

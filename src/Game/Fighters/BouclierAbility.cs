using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// The energy shield: a bubble that starts small each time it is shown and grows by <see cref="growFactor"/> per
    /// physics step up to <see cref="sizeMax"/>. Once it is nearly full-grown a weapon that strikes it stops its
    /// growth for good and takes one unit off its size; earlier hits bounce off without effect.
    /// </summary>
    public sealed class BouclierAbility : Behaviour
    {
        /// <summary>The share of <see cref="sizeMax"/> past which the shield counts as nearly full-grown.</summary>
        const float NearlyFull = 1.2f;
        const float HitShrink = 1f;

        public float sizeMax = FighterTuning.ShieldSizeMax;
        public float size;
        public float growFactor = FighterTuning.ShieldGrowFactor;
        public float startScale;
        public bool attackedShield;
        public bool reachMaxSize;
        public float sizeBase;

        // Awake, not Start: the first showing's OnEnable already needs the start scale.
        protected override void Awake() => startScale = transform.localScale.x;

        protected override void OnEnable()
        {
            size = startScale;
            SetScale(size);
            attackedShield = false;
            reachMaxSize = false;
        }

        protected override void FixedUpdate()
        {
            if (size < sizeMax && !attackedShield)
            {
                size += growFactor;
                SetScale(size);
            }
            if (size > sizeMax / NearlyFull) reachMaxSize = true;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Struck(collision.gameObject);

        protected override void OnTriggerEnter2D(Collider2D other) => Struck(other.gameObject);

        void Struck(GameObject other)
        {
            if (!reachMaxSize || !other.CompareTag(Tags.Weapon)) return;
            attackedShield = true;
            if (size > 0f)
            {
                size -= HitShrink;
                SetScale(size);
            }
        }

        void SetScale(float s) => transform.localScale = new Vector3(s, s, s);
    }
}

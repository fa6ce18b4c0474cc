using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A mine: a fighter's body part or anything carrying the weapon tag that touches it arms it (a beep, its armed
    /// colour); on the third physics step after the touch it hides and its explosion appears in its place, which does
    /// the damage. Showing the mine again re-arms it. Crates and other props leave it armed.
    /// </summary>
    public sealed class Trap : Behaviour
    {
        const float BeepVolume = 0.2f;
        /// <summary>Steps counted before the blast: it comes on the step after the count reaches this.</summary>
        public const int FuseSteps = 2;

        public SpriteRenderer? sp;
        public bool Etat;
        public int timeDisapear;
        public Color ColorGrenade = new Color(1f, 0.2f, 0.1f, 1f);
        public GameObject? Explose;
        public AudioSource? source;
        public AudioClip? PowerAbility;
        public PointEffector2D? explData;
        public bool Chang;
        public float magn;

        protected override void Awake()
        {
            if (sp is null) sp = GetComponent<SpriteRenderer>();
            Arm();
        }

        protected override void OnEnable() => Arm();

        protected override void OnDisable() => Arm();

        protected override void Start()
        {
            source = soundEffectManag.soundSfx;
            // The blast stays where it went off when the mine hides or moves.
            if (Explose is not null) Explose.transform.SetParent(null, true);
        }

        void Arm()
        {
            Etat = false;
            timeDisapear = 0;
            if (sp is not null) sp.color = Color.white;
            if (Chang && explData is not null) explData.forceMagnitude = magn;
        }

        protected override void OnCollisionEnter2D(in Collision2D collision) => Touch(collision.gameObject);

        protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

        void Touch(GameObject other)
        {
            if (!TeamLayers.IsBodyLayer(other.layer) && !other.CompareTag(Tags.Weapon)) return;
            if (source is null || !source.Exists()) source = soundEffectManag.soundSfx;
            if (PowerAbility is not null && source is not null) source.PlayOneShot(PowerAbility, BeepVolume);
            Etat = true;
            if (sp is not null) sp.color = ColorGrenade;
        }

        protected override void FixedUpdate()
        {
            if (!Etat) return;
            if (timeDisapear < FuseSteps)
            {
                timeDisapear++;
                return;
            }
            timeDisapear = 0;
            gameObject.SetActive(false);
            if (Explose is null) return;
            Explose.transform.position = transform.position;
            Explose.SetActive(true);
        }
    }
}

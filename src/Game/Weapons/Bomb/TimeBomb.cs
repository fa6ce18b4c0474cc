using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Match;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>
    /// A map's time bomb: from its start it counts whole seconds down on its label, 25 to 29 of them, the first tick
    /// 0.1 s in; at zero it goes off, unless the cover object of its map is showing, which defuses it silently. Either
    /// way it then freezes in place, shows its end text and hides its body. It never resets.
    /// </summary>
    public sealed class TimeBomb : Behaviour
    {
        public const int MinSeconds = 25, MaxSeconds = 29;
        public const float FirstTick = 0.1f, TickPeriod = 1f;
        /// <summary>The map object whose shown sprite defuses the bomb.</summary>
        public const string CoverName = "BombDud";
        public const string EndText = "BOOM!";

        public GameObject? Explosion;
        public TextMesh? TimeBombe;
        public int timeToActivate;
        public Rigidbody2D? rb;
        public AudioSource? source;
        public AudioClip? PowerAbility;
        public bool explosion;
        public SpriteRenderer? sprite;

        protected override void Start()
        {
            timeToActivate = Random.Range(MinSeconds, MaxSeconds + 1);
            if (TimeBombe is not null) TimeBombe.text = timeToActivate.ToString(CultureInfo.InvariantCulture);
            InvokeRepeating(nameof(Bommbedelay), FirstTick, TickPeriod);
            rb = GetComponent<Rigidbody2D>();
            source = soundEffectManag.soundSfx;
        }

        /// <summary>One tick of the countdown.</summary>
        public void Bommbedelay()
        {
            if (explosion) return;
            if (timeToActivate != 0)
            {
                timeToActivate -= 1;
                if (TimeBombe is not null) TimeBombe.text = timeToActivate.ToString(CultureInfo.InvariantCulture);
                return;
            }
            GameObject? cover = GameObject.Find(CoverName);
            SpriteRenderer? coverSprite = cover is not null ? cover.GetComponent<SpriteRenderer>() : null;
            if (coverSprite is null)
                // Without the cover there is nothing to tell a defused bomb from a live one: it fizzles.
                Log.Warning("TimeBomb: no " + CoverName + " with a sprite in the scene; the bomb fizzles");
            else if (!coverSprite.enabled)
            {
                Explosion?.SetActive(true);
                if (PowerAbility is not null) source?.PlayOneShot(PowerAbility);
            }
            if (rb is not null)
            {
                rb.velocity = Vector2.zero;
                rb.angularVelocity = 0f;
                rb.constraints = RigidbodyConstraints2D.FreezeAll;
            }
            if (TimeBombe is not null) TimeBombe.text = EndText;
            if (sprite is not null) sprite.enabled = false;
            explosion = true;
        }
    }
}

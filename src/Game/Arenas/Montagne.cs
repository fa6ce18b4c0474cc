using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The pickaxe's growing mountain: hidden it is size 0; shown it rises with a rumble, its size stepping toward
    /// <see cref="Maxtaille"/> × <see cref="rationGrossi"/> each physics step, its width the size over
    /// <see cref="rationTaille"/>. A damping of 0.5 or less would never settle and a ratio of 0 would divide by zero,
    /// so such values are refused with a log line and the template's own are kept.
    /// </summary>
    public sealed class Montagne : Behaviour
    {
        const float RumbleVolume = 1f;
        /// <summary>Below this damping the growth overshoots further every step instead of settling.</summary>
        public const float MinGrowthDamping = 0.5f;

        public float taille;
        public float Maxtaille = 2f;
        public float rationTaille = 1f;
        public float rationGrossi = 1f;
        public AudioSource? source;
        public AudioClip? PowerAbility;

        float authoredTaille = 1f;
        float authoredGrossi = 1f;

        protected override void Awake()
        {
            if (rationTaille != 0f) authoredTaille = rationTaille;
            if (rationGrossi > MinGrowthDamping) authoredGrossi = rationGrossi;
            Check();
        }

        protected override void OnEnable()
        {
            Check();
            if (source is null || !source.Exists()) source = soundEffectManag.soundSfx;
            if (PowerAbility is not null && source is not null) source.PlayOneShot(PowerAbility, RumbleVolume);
        }

        protected override void OnDisable()
        {
            taille = 0f;
            transform.localScale = Vector3.zero;
        }

        protected override void FixedUpdate()
        {
            Check();
            transform.localScale = new Vector3(taille / rationTaille, taille, taille);
            taille += Maxtaille - taille / rationGrossi;
        }

        void Check()
        {
            if (rationGrossi <= MinGrowthDamping)
            {
                Log.Warning("Mountain growth damping " + rationGrossi.ToString(System.Globalization.CultureInfo.InvariantCulture) + " would never settle; keeping " + authoredGrossi.ToString(System.Globalization.CultureInfo.InvariantCulture));
                rationGrossi = authoredGrossi;
            }
            if (rationTaille == 0f || !float.IsFinite(rationTaille))
            {
                Log.Warning("Mountain width ratio 0 is no ratio; keeping " + authoredTaille.ToString(System.Globalization.CultureInfo.InvariantCulture));
                rationTaille = authoredTaille;
            }
        }
    }
}

using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using HingeBrawl.Content;

// The design names this component in lower case; the name is the shared vocabulary, so it stays.
#pragma warning disable CS8981
namespace HingeBrawl.Match
{
    /// <summary>
    /// The series slider of the challenge levels' after-match screen: it glides from the level the player was on
    /// to the level now reached (or back to the start of the series), slowing as it arrives, then names the level.
    /// Starts switched off; <see cref="activate"/> runs it once.
    /// </summary>
    public sealed class essergorp : Behaviour
    {
        public Slider? r;
        public float val;
        public float NewVVal;
        public Text? TE;
        /// <summary>The glide has been started.</summary>
        public bool application;

        /// <summary>Each step covers this share of what is left.</summary>
        const float Share = 30f;
        const float Arrived = 0.1f;

        public void activate(float from, float to)
        {
            if (application) return;
            val = from;
            NewVVal = to;
            enabled = true;
            application = true;
        }

        protected override void FixedUpdate()
        {
            val = Mathf.MoveTowards(val, NewVVal, Mathf.Abs(val - NewVVal) / Share);
            float shown = val;
            if (r is not null)
            {
                r.value = val;
                shown = r.value;
            }
            if (Mathf.Abs(shown - NewVVal) < Arrived)
            {
                enabled = false;
                if (TE is not null) TE.text = NewVVal.ToString(CultureInfo.InvariantCulture) + Banners.SeriesSuffix;
            }
        }
    }
}

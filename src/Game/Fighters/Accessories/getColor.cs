using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

#pragma warning disable CS8981
namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>
    /// Tints an accessory piece with the colour of the fighter part it hangs on, 0.1 s after it starts (when the
    /// match has painted the fighter): an iron piece takes a metal sheen worked out from that colour, a particle piece
    /// tints its particles, any other piece takes the colour itself.
    /// </summary>
    public sealed class getColor : Behaviour
    {
        public const float Delay = 0.1f;

        public SpriteRenderer?[] sp = System.Array.Empty<SpriteRenderer?>();
        public bool iron, particle;
        public ParticleSystem? ps;

        protected override void Start() => Invoke(nameof(SetColor), Delay);

        public void SetColor()
        {
            SpriteRenderer? under = PartUnder();
            if (under is null) return;
            Color c = under.color;
            if (iron)
            {
                if (sp.Length > 0 && sp[0] is { } first) first.color = c;
                if (sp.Length > 1 && sp[1] is { } second) second.color = Iron(c);
            }
            else if (particle)
            {
                if (ps is not null) ps.main.startColor = new MinMaxGradient(c);
            }
            else if (sp.Length > 0 && sp[0] is { } only) only.color = c;
        }

        /// <summary>The sheen of an iron piece on a part of colour (r, g, b): dark parts are lifted so the metal always shows.</summary>
        public static Color Iron(Color c)
        {
            var s = new Color(2f * c.r * c.g, 2f * c.g * c.b, 2f * c.r * c.b, 1f);
            if (s.r + s.g + s.b < 0.3f) s = new Color(c.r / 2f, c.g / 2f, c.b / 2f, 1f);
            if (s.r + s.g + s.b < 0.1f) s = new Color(c.r + 0.3f, c.g + 0.3f, 0.3f, 1f);
            return s;
        }

        /// <summary>The nearest sprite above the piece: the fighter part the accessory hangs on.</summary>
        SpriteRenderer? PartUnder()
        {
            for (Transform? t = transform.parent; t is not null; t = t.parent)
                if (t.GetComponent<SpriteRenderer>() is { } sr && t.GetComponent<AccessoryRoot>() is null) return sr;
            return null;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>A mini-game ball's three looks (0 neutral, 1 team 0's, 2 team 1's) and its trail, coloured without allocating.</summary>
    public static class BallLooks
    {
        public static readonly Color Team0Trail = new Color(0f, 1f, 1f, 1f);
        public static readonly Color Team1Trail = new Color(1f, 1f, 0f, 1f);
        public static readonly Color NeutralTrail = new Color(0f, 0f, 0f, 1f);

        static readonly Gradient team0 = Fade(Team0Trail), team1 = Fade(Team1Trail), neutral = Fade(NeutralTrail);

        /// <summary>Shows look <paramref name="look"/> only.</summary>
        public static void Show(GameObject?[] looks, int look)
        {
            for (int i = 0; i < looks.Length; i++)
                if (looks[i] is { } go) go.SetActive(i == look);
        }

        /// <summary>Gives the trail the colour of a side, fading out to its tail.</summary>
        public static void Trail(TrailRenderer? trail, Color colour)
        {
            if (trail is null) return;
            trail.colorGradient = colour == Team0Trail ? team0 : colour == Team1Trail ? team1 : neutral;
        }

        /// <summary>The trail's current colour at its head.</summary>
        public static Color TrailColour(TrailRenderer? trail) => trail is null ? Color.clear : trail.colorGradient.Evaluate(0f);

        static Gradient Fade(Color c)
        {
            var g = new Gradient();
            g.SetKeys(new[] { new GradientColorKey(c, 0f), new GradientColorKey(c, 1f) }, new[] { new GradientAlphaKey(c.a, 0f), new GradientAlphaKey(0f, 1f) });
            return g;
        }
    }
}

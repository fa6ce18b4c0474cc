using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The colours of teams 0–3 (blue, red, green, violet). The default colour codes equal the team colours, so a
    /// fighter looks the same in duels and team games.
    /// </summary>
    public static class TeamColors
    {
        static readonly Color[] teamColor =
        {
            new Color(0f, 0.5f, 1f), new Color(1f, 0f, 0f), new Color(0f, 1f, 0f), new Color(0.5f, 0f, 1f),
        };

        static readonly string[] defaultCodes = { "aaaaaaaaaaa", "22222222222", "77777777777", "BBBBBBBBBBB" };

        static readonly Color[] padBackground =
        {
            new Color(0f, 0.5f, 1f, 0.35f), new Color(1f, 0f, 0f, 0.35f), new Color(0f, 1f, 0f, 0.35f), new Color(0.5f, 0f, 1f, 0.35f),
        };

        static readonly Color[] padKnob =
        {
            new Color(0.6f, 0.85f, 1f, 0.9f), new Color(1f, 0.6f, 0.6f, 0.9f), new Color(0.6f, 1f, 0.6f, 0.9f), new Color(0.8f, 0.6f, 1f, 0.9f),
        };

        static readonly Color[] scoreLabel =
        {
            new Color(0f, 0.8f, 1f), new Color(1f, 0.8f, 0f), new Color(0.3f, 1f, 0.3f), new Color(1f, 0.3f, 1f),
        };

        static readonly Color[] sparks =
        {
            new Color(0f, 1f, 1f), new Color(1f, 1f, 0f), new Color(0f, 1f, 0f), new Color(1f, 0f, 1f),
        };

        /// <summary><c>SetColour.TeamColor</c> of team 0–3 (team 0's for any other value).</summary>
        public static Color TeamColor(int team) => teamColor[Team(team)];

        /// <summary>The default colour code of place 0–3.</summary>
        public static string DefaultCode(int place) => defaultCodes[Team(place)];

        /// <summary><c>humCont.teamColor</c>: the touch pad's background and knob.</summary>
        public static Color PadBackground(int team) => padBackground[Team(team)];
        public static Color PadKnob(int team) => padKnob[Team(team)];

        /// <summary><c>humCont.teamColor</c>: eight colours, the pad's disc then its knob for each team.</summary>
        public static Color[] PadColours()
        {
            var colours = new Color[2 * padBackground.Length];
            for (int t = 0; t < padBackground.Length; t++)
            {
                colours[2 * t] = padBackground[t];
                colours[2 * t + 1] = padKnob[t];
            }
            return colours;
        }

        /// <summary>The fixed score label colour.</summary>
        public static Color ScoreLabel(int team) => scoreLabel[Team(team)];

        /// <summary>The fixed spark and ball-trail colour.</summary>
        public static Color Sparks(int team) => sparks[Team(team)];

        /// <summary>The energy shield: the team colour at this alpha, its rim at the other.</summary>
        public const float ShieldAlpha = 0.30f;
        public const float ShieldRimAlpha = 0.8f;

        public static Color Shield(int team)
        {
            Color c = TeamColor(team);
            c.a = ShieldAlpha;
            return c;
        }

        static int Team(int team) => (uint)team < Layers.TeamCount ? team : 0;
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// Paints the four fighters once, before the first frame: each body part from its place's colour code (one
    /// character per part), or the whole figure in its team's colour in a team game; then every joint cap takes the
    /// colour of the part it covers. Runs after the fight-scene start, which may rewrite the mode, and before the
    /// weapons are equipped.
    /// </summary>
    [ExecutionOrder(-50)]
    public sealed class SetColour : Behaviour
    {
        public GameManager? gameSettings;
        public SpriteRenderer?[]? player1, player2, player3, player4;
        public SpriteRenderer?[]? player1Art, player2Art, player3Art, player4Art;
        public int player1Team, player2Team, player3Team, player4Team;
        public bool teamGame;
        public Color[] TeamColor = { TeamColors.TeamColor(0), TeamColors.TeamColor(1), TeamColors.TeamColor(2), TeamColors.TeamColor(3) };

        protected override void Start()
        {
            gameSettings = GameManager.instance;
            if (gameSettings is null) return;
            int[] teams = gameSettings.TeamPl;
            if (teams.Length >= 4)
            {
                player1Team = teams[0];
                player2Team = teams[1];
                player3Team = teams[2];
                player4Team = teams[3];
            }
            checkTeam();
            setColor();
        }

        /// <summary>Hands the sprites of the fighter of place 0–3 to the painter: its parts in code order and its joint caps.</summary>
        public void Assign(int place, GameObject fighter)
        {
            var parts = new SpriteRenderer?[FighterTemplate.PartCount];
            var joints = new SpriteRenderer?[FighterTemplate.JointCaps.Length];
            CollectSprites(fighter.transform, parts, joints);
            switch (place)
            {
                case 0: player1 = parts; player1Art = joints; break;
                case 1: player2 = parts; player2Art = joints; break;
                case 2: player3 = parts; player3Art = joints; break;
                case 3: player4 = parts; player4Art = joints; break;
            }
        }

        /// <summary>Finds a fighter's part sprites (by part name) and joint caps (on the part they copy).</summary>
        public static void CollectSprites(Transform fighter, SpriteRenderer?[] parts, SpriteRenderer?[] joints)
        {
            System.ReadOnlySpan<BodyPartInfo> info = FighterTemplate.Parts;
            for (int i = 0; i < parts.Length && i < info.Length; i++)
                parts[i] = fighter.Find(info[i].Name)?.GetComponent<SpriteRenderer>();
            System.ReadOnlySpan<JointCapInfo> caps = FighterTemplate.JointCaps;
            for (int k = 0; k < joints.Length && k < caps.Length; k++)
                joints[k] = fighter.Find(info[caps[k].CopiesSprite].Name + "/" + JointCapName(k))?.GetComponent<SpriteRenderer>();
        }

        /// <summary>The object name of joint cap k on the fighter.</summary>
        public static string JointCapName(int k) => "JointCap" + k;

        /// <summary>A team game: two occupied places share a team. Those places take their teams from the settings.</summary>
        public void checkTeam()
        {
            teamGame = false;
            if (gameSettings is null) return;
            int[] teams = gameSettings.TeamPl, types = gameSettings.TypePl;
            int n = System.Math.Min(4, System.Math.Min(teams.Length, types.Length));
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                {
                    if (teams[i] != teams[j] || types[i] == -1 || types[j] == -1) continue;
                    teamGame = true;
                    SetTeam(i, teams[i]);
                    SetTeam(j, teams[j]);
                }
        }

        public void setColor()
        {
            if (gameSettings is null) return;
            int mode = gameSettings.Mode;
            bool perPart = (!teamGame && mode >= 1 && mode <= 4) || mode > 4;

            Paint(player1, gameSettings.color1, player1Team, perPart);
            Paint(player2, gameSettings.color2, player2Team, perPart);
            Paint(player3, gameSettings.color3, player3Team, perPart);
            Paint(player4, gameSettings.color4, player4Team, perPart);

            CopyJoints(player4, player4Art);
            CopyJoints(player3, player3Art);
            CopyJoints(player2, player2Art);
            CopyJoints(player1, player1Art);
        }

        void Paint(SpriteRenderer?[]? sprites, string? code, int team, bool perPart)
        {
            if (sprites is null || code is null) return;
            // A code longer than the figure has parts paints what there is and ignores the rest.
            int n = System.Math.Min(code.Length, sprites.Length);
            bool knownTeam = (uint)team < (uint)TeamColor.Length;
            for (int i = 0; i < n; i++)
            {
                SpriteRenderer? sr = sprites[i];
                if (sr is null) continue;
                if (perPart)
                {
                    if (Palette.TryColour(code[i], out Color c)) sr.color = c;
                }
                else if (knownTeam)
                {
                    sr.color = TeamColor[team];
                }
            }
        }

        static void CopyJoints(SpriteRenderer?[]? parts, SpriteRenderer?[]? joints)
        {
            if (parts is null || joints is null) return;
            System.ReadOnlySpan<JointCapInfo> caps = FighterTemplate.JointCaps;
            for (int k = 0; k < joints.Length && k < caps.Length; k++)
            {
                int from = caps[k].CopiesSprite;
                if (joints[k] is null || from >= parts.Length || parts[from] is null) continue;
                joints[k]!.color = parts[from]!.color;
            }
        }

        void SetTeam(int place, int team)
        {
            switch (place)
            {
                case 0: player1Team = team; break;
                case 1: player2Team = team; break;
                case 2: player3Team = team; break;
                case 3: player4Team = team; break;
            }
        }
    }
}

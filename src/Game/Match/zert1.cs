using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Modes.Challenge;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Prepares the fight scene for the two modes that rewrite the menu's settings before anyone reads them. A
    /// challenge level (mode 9) reads its string from the level table into a green level-3 enemy for place 2 (colour,
    /// up to three weapons, accessory, size), puts places 0 and 1 together against it, draws the map and moves the
    /// fighters; a mini-game (mode 7) gives both players the game's weapon, switches the match camera off and all
    /// weapon damage with it. <see cref="InitZert"/> runs once per scene, before the fighters are wired.
    /// Everything it rewrites is the player's own choice, so it is put back: what the match start reads, as soon
    /// as the start pass is over; what the match itself reads (place types and teams, the damage multiplier), when
    /// the scene goes. The player's settings never carry a level's or a mini-game's values.
    /// Late in the start pass (order 900), after the chooser, the colours and the match start.
    /// </summary>
    [ExecutionOrder(900)]
    public sealed class zert1 : Behaviour
    {
        /// <summary>The damage cap of a challenge level.</summary>
        public const float MaxDamageMult = 2f;
        /// <summary>The challenge enemy's computer level and team.</summary>
        public const int EnemyType = 3;
        public const int EnemyTeam = 2;
        public const float ResetDelay = 0.1f;
        public const float WeaponDelay = 0.5f;

        /// <summary>Set while a mini-game plays: weapon contacts and areas deal no damage, whenever they were made.</summary>
        public static bool WeaponDamageOff { get; private set; }

        public LevelData? Table;
        public GameManager? Gmanag;
        public PlayerDirection? charact2, charact3;
        public Vector3 dep2 = FighterPlacement.dep2;
        public Vector3 depPl3 = FighterPlacement.depPl3;
        public cameraDualJoystick? cam1;
        /// <summary>The series banner's role text and its shadow.</summary>
        public Text? banner1, banner2;

        // ----- read from the level -----
        public string Data = "";
        public string co3 = "";
        public int a1, a2, a3, c3;
        public float b3 = 1f, t3 = 1f;
        public int level3;
        public int Map = Content.Arenas.DefaultMap;

        // ----- remembered to be put back -----
        public int weapMemo1, weapMemo2, mapMemo;
        string colourMemo = "";
        int weaponMemo3, accessoryMemo3, outlineMemo3;
        readonly int[] typeMemo = new int[FighterPlacement.PlaceCount];
        readonly int[] teamMemo = new int[FighterPlacement.PlaceCount];
        float damageMemo;

        bool done, startRestored, matchRestored;
        int mode;

        protected override void Start() => RestoreStart();

        protected override void OnDestroy()
        {
            RestoreStart();
            RestoreMatch();
            if (mode == GameModes.MiniGame) WeaponDamageOff = false;
        }

        /// <summary>Rewrites the settings of modes 7 and 9; acts once per scene, other modes change nothing.</summary>
        public void InitZert()
        {
            if (done) return;
            done = true;
            Gmanag = GameManager.instance;
            GameManager? gm = Gmanag;
            WeaponDamageOff = false;
            if (gm is null) return;
            mode = gm.Mode;
            if (mode == GameModes.MiniGame) MiniGame(gm);
            else if (mode == GameModes.Challenge) parseLevel(gm);
        }

        // ----- mini-games -----

        void MiniGame(GameManager gm)
        {
            weapMemo1 = gm.weaponB;
            weapMemo2 = gm.weaponR;
            mapMemo = gm.map;
            RememberMatch(gm);
            gm.map = Content.Arenas.MiniGameMap;
            if ((uint)gm.minigameMap < MiniGames.numMiniGame)
            {
                int weapon = MiniGames.Weapon(gm.minigameMap);
                gm.weaponB = weapon;
                gm.weaponR = weapon;
            }
            SidesForMiniGame(gm);
            WeaponDamageOff = true;
            if (cam1 is not null) cam1.enabled = false;
            Invoke(nameof(setWeap), WeaponDelay);
        }

        /// <summary>
        /// A mini-game is one side against the other: place 0 plays for team 0 and place 1 for team 1 whatever the
        /// menu chose (the dodgeball's hits read those two teams' body layers). The menu's teams come back at unload.
        /// </summary>
        static void SidesForMiniGame(GameManager gm)
        {
            if (gm.TeamPl.Length < 2) return;
            if (gm.TeamPl[0] == 0 && gm.TeamPl[1] == 1) return;
            Log.Info("Mini-game sides: place 0 plays for team 0 and place 1 for team 1 (the menu had "
                + gm.TeamPl[0].ToString(CultureInfo.InvariantCulture) + " and " + gm.TeamPl[1].ToString(CultureInfo.InvariantCulture) + ")");
            gm.TeamPl[0] = 0;
            gm.TeamPl[1] = 1;
        }

        /// <summary>Zeroes the damage of every weapon part and fighter in the scene, and puts the players' weapons and map back.</summary>
        public void setWeap()
        {
            SilenceDamage();
            RestoreStart();
        }

        /// <summary>Zeroes the damage of every weapon part and fighter in the scene (a mini-game's weapons only push).</summary>
        public static void SilenceDamage()
        {
            var hits = new System.Collections.Generic.List<CollisionWeapon>();
            FindObjectsByType(hits);
            for (int i = 0; i < hits.Count; i++) hits[i].DAMAGE = 0f;
            var areas = new System.Collections.Generic.List<ColisionAera>();
            FindObjectsByType(areas);
            for (int i = 0; i < areas.Count; i++) areas[i].DAMAGE = 0f;
            var fighters = new System.Collections.Generic.List<CharHP>();
            FindObjectsByType(fighters);
            for (int i = 0; i < fighters.Count; i++) fighters[i].damRedu = 0f;
        }

        // ----- challenge levels -----

        /// <summary>Reads level <c>b1</c> of the table and sets up its enemy, the teams, the map and the fighters' places.</summary>
        void parseLevel(GameManager gm)
        {
            if ((uint)gm.b1 >= ChallengeLevels.Count)
            {
                Log.Warning("Challenge level " + gm.b1.ToString(CultureInfo.InvariantCulture) + " does not exist; playing level 0");
                gm.b1 = 0;
            }
            Data = (Table ?? LevelData.Shipped).Level(gm.b1);
            ReadFields(Data);
            Map = DrawMap();
            Log.Info("Challenge level " + gm.b1.ToString(CultureInfo.InvariantCulture) + " on map " + Map.ToString(CultureInfo.InvariantCulture));

            colourMemo = gm.color3;
            weaponMemo3 = gm.weaponG;
            accessoryMemo3 = gm.AccesorieG;
            outlineMemo3 = gm.Outline3;
            mapMemo = gm.map;
            RememberMatch(gm);
            Invoke(nameof(resetpl3), ResetDelay);

            if (charact3 is not null) charact3.transform.localScale = new Vector3(t3, t3, 1f);

            gm.TypePl[2] = EnemyType;
            gm.TeamPl[0] = 0;
            gm.TeamPl[1] = 0;
            gm.TeamPl[2] = EnemyTeam;
            gm.Outline3 = 1;
            gm.map = Map;
            gm.weaponG = a1;
            gm.AccesorieG = c3;
            gm.color3 = co3;

            if (charact3 is not null && charact3.GetComponent<CharHP>() is { } hp) hp.Hp = b3;
            if (gm.damageMult > MaxDamageMult) gm.damageMult = MaxDamageMult;

            if (charact3 is not null)
            {
                // Map 37 moves place 2 in every mode: the match start adds that shift, not this set-up.
                float shift = Map == 37 ? 0f : FighterPlacement.ChallengeEnemyShiftX(Map);
                charact3.transform.position += depPl3 + new Vector3(shift, 0f, 0f);
            }
            MoveAlly();
            Banner(gm.b1 % ChallengeLevels.LevelsPerSeries);
        }

        /// <summary>The level string's fields, read by position; a missing character reads as '0'.</summary>
        void ReadFields(string data)
        {
            var colour = new char[ChallengeLevels.ColourLength];
            for (int i = 0; i < colour.Length; i++) colour[i] = At(data, ChallengeLevels.ColourStart + i);
            co3 = new string(colour);
            a1 = WeaponCode(data, ChallengeLevels.Weapon1At, WeaponCatalog.NoWeapon);
            a2 = WeaponCode(data, ChallengeLevels.Weapon2At, 0);
            a3 = WeaponCode(data, ChallengeLevels.Weapon3At, 0);
            c3 = Two(data, ChallengeLevels.AccessoryAt);
            char size = At(data, ChallengeLevels.SizeAt);
            t3 = LetterToFactor(size);
            if (t3 <= 0f)
            {
                // A fighter of scale 0 could never be hit: an unknown size plays at the plain size.
                Log.Warning("Challenge level size '" + size + "' is not a size; the enemy plays at size 1");
                t3 = 1f;
            }
            level3 = Digit(At(data, ChallengeLevels.FixedThreeAt));
            Map = Two(data, ChallengeLevels.MapAt);
            b3 = 1f;
        }

        /// <summary>A weapon field: 0 none (or random for the first), n weapon n; a code past the list is <paramref name="none"/>.</summary>
        static int WeaponCode(string data, int at, int none)
        {
            int code = Two(data, at);
            if (code <= WeaponCatalog.numWeapon) return code;
            Log.Warning("Challenge weapon code " + code.ToString(CultureInfo.InvariantCulture) + " names no weapon; none instead");
            return none;
        }

        /// <summary>The map every level draws until set back to null (tests place fighters on chosen maps).</summary>
        internal static int? MapOverride;

        /// <summary>The map: a coin flip, then 0–20 or 22–40, so the default arena never comes up.</summary>
        public static int DrawMap()
        {
            if (MapOverride is int forced) return forced;
            if (Random.Range(0, 2) == 1) return Random.Range(ChallengeLevels.ExcludedMap + 1, Content.Arenas.numMap);
            return Random.Range(0, ChallengeLevels.ExcludedMap);
        }

        /// <summary>
        /// Moves place 1 beside place 0. The enemy's first foot is read before and after, and the enemy moved by
        /// the difference, so that moving the ally never carries the enemy along.
        /// </summary>
        void MoveAlly()
        {
            Vector3 before = EnemyFoot();
            if (charact2 is not null) charact2.transform.position += dep2;
            Vector3 after = EnemyFoot();
            if (charact3 is not null) charact3.transform.position += before - after;
        }

        Vector3 EnemyFoot()
        {
            if (charact3 is null) return Vector3.zero;
            Rigidbody2D[] feet = charact3.PiedsR;
            return feet.Length > 0 && feet[0] is { } foot ? foot.transform.position : charact3.transform.position;
        }

        void Banner(int level)
        {
            string? text = level switch
            {
                ChallengeLevels.Trick => Banners.Tricky,
                ChallengeLevels.Boss => Banners.SeriesBoss,
                _ => null,
            };
            if (text is null) return;
            int font = level == ChallengeLevels.Trick ? Banners.TrickyFont : Banners.SeriesBossFont;
            SetBanner(banner1, text, font);
            SetBanner(banner2, text, font);
        }

        static void SetBanner(Text? label, string text, int font)
        {
            if (label is null) return;
            label.text = text;
            label.fontSize = font;
        }

        /// <summary>Puts back the colour, weapon and accessory of place 2 once the match start has read the level's.</summary>
        public void resetpl3() => RestoreStart();

        // ----- reading -----

        /// <summary>The scale of a size letter; 0 for a letter outside the table.</summary>
        public static float LetterToFactor(char letter) => letter switch
        {
            'l' => 0.5f,
            'g' => 0.75f,
            'n' => 1f,
            'o' => 1.25f,
            'h' => 1.5f,
            'H' => 2f,
            'm' => 2.5f,
            'M' => 3f,
            _ => 0f,
        };

        /// <summary>A digit's value: 1–9 count, anything else (0 included) is 0.</summary>
        public static int Digit(char c) => c >= '1' && c <= '9' ? c - '0' : 0;

        /// <summary>A two-digit field: ten times the first digit plus the second.</summary>
        public static int Two(string data, int at) => 10 * Digit(At(data, at)) + Digit(At(data, at + 1));

        static char At(string data, int i) => i < data.Length ? data[i] : '0';

        // ----- putting the player's settings back -----

        void RememberMatch(GameManager gm)
        {
            for (int i = 0; i < typeMemo.Length; i++)
            {
                typeMemo[i] = i < gm.TypePl.Length ? gm.TypePl[i] : -1;
                teamMemo[i] = i < gm.TeamPl.Length ? gm.TeamPl[i] : i;
            }
            damageMemo = gm.damageMult;
        }

        /// <summary>What only the match start reads: place 2's colour, weapon, accessory and outline, the players' weapons, the map.</summary>
        void RestoreStart()
        {
            if (!done || startRestored || Gmanag is not { } gm) return;
            startRestored = true;
            if (mode == GameModes.MiniGame)
            {
                gm.weaponB = weapMemo1;
                gm.weaponR = weapMemo2;
                gm.map = mapMemo;
            }
            else if (mode == GameModes.Challenge)
            {
                gm.color3 = colourMemo;
                gm.weaponG = weaponMemo3;
                gm.AccesorieG = accessoryMemo3;
                gm.Outline3 = outlineMemo3;
                gm.map = mapMemo;
            }
        }

        /// <summary>What the match reads while it plays: place types and teams and the damage multiplier, put back as the scene goes.</summary>
        void RestoreMatch()
        {
            if (!done || matchRestored || Gmanag is not { } gm) return;
            matchRestored = true;
            if (mode != GameModes.MiniGame && mode != GameModes.Challenge) return;
            for (int i = 0; i < typeMemo.Length; i++)
            {
                if (i < gm.TypePl.Length) gm.TypePl[i] = typeMemo[i];
                if (i < gm.TeamPl.Length) gm.TeamPl[i] = teamMemo[i];
            }
            gm.damageMult = damageMemo;
        }
    }
}

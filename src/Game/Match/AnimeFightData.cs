using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Modes.Challenge;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The showcase's own set-up, a stand-alone cousin of <see cref="zert1"/> that the match start does not call.
    /// A mini-game (mode 7) plays with weapon 11 for both players and its damage switched off after half a second;
    /// a challenge showcase (mode 9) draws a level at random from the level tables, puts its fighter into place 2
    /// against the stored places on a random map, and shows the level's title with the map number. It acts while
    /// the scene wakes, before the fighters are wired, and puts back every setting it changed when the scene goes,
    /// so the player's next match and stored settings never carry the showcase's values.
    /// </summary>
    [ExecutionOrder(-100)]
    public sealed class AnimeFightData : Behaviour
    {
        public const string Separator = " · ";
        public const int MiniGameWeapon = 11;
        public const float WeaponDelay = zert1.WeaponDelay;
        /// <summary>Map 13 moves the drawn fighter a further step to the left.</summary>
        public const float Map13Shift = -2f;
        const int MaxDraws = 64;

        public LevelData[] lvlData = System.Array.Empty<LevelData>();
        public GameManager? Gmanag;
        public string Data = "";
        public string color3 = "";
        public int weapon31, weapon32, weapon33, skin3;
        public float hp3 = 1f, size3 = 1f;
        public int level3;
        public int Map = Content.Arenas.DefaultMap;
        public PlayerDirection? charact3;
        public Vector3 depPl3 = FighterPlacement.depPl3;
        public cameraDualJoystick? cam1;
        public int weapMemo1, weapMemo2, mapMemo;
        public Text? levelName;

        /// <summary>The mode staged: 7, 9, or −1 when nothing was.</summary>
        public int Staged { get; private set; } = -1;

        // ----- remembered to be put back -----
        int typeMemo3, outlineMemo3, weaponMemo3, accessoryMemo3;
        string colourMemo3 = "";
        float damageMultMemo;
        bool damageMemo, weaponsBack, allBack;

        protected override void Awake()
        {
            Gmanag = GameManager.instance;
            GameManager? gm = Gmanag;
            if (gm is null)
            {
                Log.Warning("Showcase started without settings object; nothing to stage");
                return;
            }
            if (gm.Mode == GameModes.MiniGame) MiniGame(gm);
            else if (gm.Mode == GameModes.Challenge) RandomLevel(gm);
        }

        protected override void OnDestroy()
        {
            PutWeaponsBack();
            PutEverythingBack();
        }

        // ----- mode 7 -----

        void MiniGame(GameManager gm)
        {
            weapMemo1 = gm.weaponB;
            weapMemo2 = gm.weaponR;
            mapMemo = gm.map;
            gm.map = -3;
            gm.weaponB = MiniGameWeapon;
            gm.weaponR = MiniGameWeapon;
            Staged = GameModes.MiniGame;
            if (cam1 is not null) cam1.enabled = false;
            Invoke(nameof(setWeap), WeaponDelay);
        }

        /// <summary>No weapon part or fighter of the scene deals or takes damage; the players' weapons and map come back.</summary>
        public void setWeap()
        {
            zert1.SilenceDamage();
            PutWeaponsBack();
        }

        // ----- mode 9 -----

        void RandomLevel(GameManager gm)
        {
            if (!Draw(out string data)) return;
            Data = data;
            ReadFields(data);
            Map = zert1.DrawMap();
            Log.Info("Showcase level on map " + Map.ToString(CultureInfo.InvariantCulture));

            if (charact3 is not null) charact3.transform.localScale = new Vector3(size3, size3, 1f);

            typeMemo3 = gm.TypePl.Length > 2 ? gm.TypePl[2] : -1;
            outlineMemo3 = gm.Outline3;
            mapMemo = gm.map;
            weaponMemo3 = gm.weaponG;
            accessoryMemo3 = gm.AccesorieG;
            colourMemo3 = gm.color3;
            damageMultMemo = gm.damageMult;
            damageMemo = gm.Damage;
            Staged = GameModes.Challenge;

            if (gm.TypePl.Length > 2) gm.TypePl[2] = zert1.EnemyType;
            gm.Outline3 = 1;
            gm.map = Map;
            gm.weaponG = weapon31;
            gm.AccesorieG = skin3;
            gm.color3 = color3;
            gm.damageMult = 1f;
            gm.Damage = false;

            if (charact3 is not null)
            {
                if (charact3.GetComponent<CharHP>() is { } hp) hp.Hp = hp3;
                Vector3 shift = depPl3;
                if (Map == 13) shift += new Vector3(Map13Shift, 0f, 0f);
                charact3.transform.position += shift;
            }
            if (levelName is not null)
            {
                levelName.text = data.Substring(ChallengeLevels.TitleAt) + Separator + Map.ToString(CultureInfo.InvariantCulture);
                levelName.transform.parent?.gameObject.SetActive(true);
            }
        }

        /// <summary>
        /// A table drawn uniformly from the tables, then a level uniformly from it. Empty tables and lines too short
        /// to carry every field are skipped with a log line; false when nothing can be shown.
        /// </summary>
        bool Draw(out string data)
        {
            data = "";
            var tables = new System.Collections.Generic.List<LevelData>(lvlData.Length);
            for (int i = 0; i < lvlData.Length; i++)
            {
                if (lvlData[i] is { levels.Length: > 0 } t) tables.Add(t);
                else Log.Warning("Showcase level table " + i.ToString(CultureInfo.InvariantCulture) + " is empty; skipped");
            }
            if (tables.Count == 0)
            {
                Log.Warning("Showcase has no level to draw; it stages nothing");
                return false;
            }
            for (int draw = 0; draw < MaxDraws; draw++)
            {
                LevelData table = tables[Random.Range(0, tables.Count)];
                int index = Random.Range(0, table.levels.Length);
                string line = table.levels[index] ?? "";
                if (line.Length >= ChallengeLevels.TitleAt)
                {
                    data = line;
                    return true;
                }
                Log.Warning("Showcase level " + index.ToString(CultureInfo.InvariantCulture) + " is shorter than "
                    + ChallengeLevels.TitleAt.ToString(CultureInfo.InvariantCulture) + " characters; skipped");
            }
            Log.Warning("Showcase found no whole level in " + MaxDraws.ToString(CultureInfo.InvariantCulture) + " draws; it stages nothing");
            return false;
        }

        void ReadFields(string data)
        {
            var colour = new char[ChallengeLevels.ColourLength];
            for (int i = 0; i < colour.Length; i++) colour[i] = data[ChallengeLevels.ColourStart + i];
            color3 = new string(colour) + color3;
            weapon31 += Weapon(data, ChallengeLevels.Weapon1At, WeaponCatalog.NoWeapon);
            weapon32 += Weapon(data, ChallengeLevels.Weapon2At, 0);
            weapon33 += Weapon(data, ChallengeLevels.Weapon3At, 0);
            int accessory = zert1.Two(data, ChallengeLevels.AccessoryAt);
            if (accessory > Content.Accessories.Last)
            {
                Log.Warning("Showcase accessory " + accessory.ToString(CultureInfo.InvariantCulture) + " does not exist; none instead");
                accessory = Content.Accessories.None;
            }
            skin3 += accessory;
            size3 = charToFloat(data[ChallengeLevels.SizeAt]);
            if (size3 <= 0f)
            {
                Log.Warning("Showcase size '" + data[ChallengeLevels.SizeAt] + "' is not a size; the fighter plays at size 1");
                size3 = 1f;
            }
            level3 = zert1.Digit(data[ChallengeLevels.FixedThreeAt]);
            Map = zert1.Two(data, ChallengeLevels.MapAt);
            hp3 = 1f;
        }

        static int Weapon(string data, int at, int none)
        {
            int code = zert1.Two(data, at);
            if (code <= WeaponCatalog.numWeapon) return code;
            Log.Warning("Showcase weapon code " + code.ToString(CultureInfo.InvariantCulture) + " names no weapon; none instead");
            return none;
        }

        /// <summary>The size letter's scale (the challenge levels' table); 0 for a letter outside it.</summary>
        public static float charToFloat(char letter) => zert1.LetterToFactor(letter);

        /// <summary>The digit's value (1 to 9, anything else 0) times <paramref name="factor"/>.</summary>
        public static float charToInt(char digit, float factor) => zert1.Digit(digit) * factor;

        // ----- putting the player's settings back -----

        void PutWeaponsBack()
        {
            if (Staged != GameModes.MiniGame || weaponsBack || Gmanag is not { } gm) return;
            weaponsBack = true;
            gm.weaponB = weapMemo1;
            gm.weaponR = weapMemo2;
            gm.map = mapMemo;
        }

        void PutEverythingBack()
        {
            if (Staged != GameModes.Challenge || allBack || Gmanag is not { } gm) return;
            allBack = true;
            if (gm.TypePl.Length > 2) gm.TypePl[2] = typeMemo3;
            gm.Outline3 = outlineMemo3;
            gm.map = mapMemo;
            gm.weaponG = weaponMemo3;
            gm.AccesorieG = accessoryMemo3;
            gm.color3 = colourMemo3;
            gm.damageMult = damageMultMemo;
            gm.Damage = damageMemo;
        }
    }
}

using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// Arms the fighters at match start. Before the first frame it sets up the four places' health, draws each
    /// place's weapon (the chosen one, or one from the random pool), starts one load per distinct weapon and, as each
    /// load completes, equips every fighter waiting for that weapon in list order: list position 0 is the first hand,
    /// 1 the second hand, 2 the first foot. It also shows the victory counters and hands each place to its human
    /// input or its computer fighter. Order −50: after the match start has rewritten the modes' settings.
    /// </summary>
    [ExecutionOrder(-50)]
    public sealed class weaponChoose : Behaviour
    {
        public const int Places = 4;
        /// <summary>The draw of the probe club, which has no weapon number.</summary>
        public const int ProbeIndex = -2;
        /// <summary>The draw of the pool probe, which has no weapon number.</summary>
        public const int PoolsIndex = -3;

        /// <summary>Development switch: every place gets the probe club instead of its draw.</summary>
        public static bool ProbeForAll;

        /// <summary>Development switch: every place gets the pool probe instead of its draw.</summary>
        public static bool PoolsForAll;

        /// <summary>Development switch: every place gets this weapon number instead of its choice (0: off).</summary>
        public static int WeaponForAll;

        public GameManager? GameManag;
        /// <summary>The weapon templates by weapon index (weapon number − 1).</summary>
        public AssetRef[] weapons = WeaponAssets.WeaponRefs();
        public GameObject?[] player = new GameObject?[Places];
        public PlayerDirection?[] playDir = new PlayerDirection?[Places];
        public CharHP?[] PlayersChar = new CharHP?[Places];
        public List<int> weapon1 = new List<int>(3), weapon2 = new List<int>(3), weapon3 = new List<int>(3), weapon4 = new List<int>(3);
        public int Choose1 = -1, Choose2 = -1, Choose3 = -1, Choose4 = -1;
        public TextMesh?[] score = new TextMesh?[Places];
        public TextMesh?[] scoreOutline = new TextMesh?[Places];
        public humCont?[] humanCont = new humCont?[Places];
        public BotAi?[] BotCont = new BotAi?[Places];
        public int numPlayer;
        public GameObject? JoystickCanvas;
        public bool[] weaponLocks = System.Array.Empty<bool>();
        public bool[] weapRandom = System.Array.Empty<bool>();
        public List<int> weaponAvailable = new List<int>(WeaponCatalog.numWeapon);
        public int unlockedWeapon = WeaponCatalog.unlockedWeapon;
        /// <summary>The challenge set-up, whose <c>a2</c> and <c>a3</c> are place 2's extra weapons in mode 9 (0 none, n weapon number n).</summary>
        public zert1? zr;
        /// <summary>The template the last successful load gave.</summary>
        public Template? lastLoaded;
        /// <summary>Loads started so far (one per distinct weapon).</summary>
        public int LoadRequests;

        readonly HashSet<int> loadsInFlight = new HashSet<int>();
        readonly List<bool>[] equipped = { new List<bool>(3), new List<bool>(3), new List<bool>(3), new List<bool>(3) };

        /// <summary>Victory labels stand this far above the head (place 2: lower and to the left, out of the enemy's way).</summary>
        static readonly Vector3 LabelOffset = new Vector3(0f, 2f, 0f);
        static readonly Vector3 LabelOffsetPlace2 = new Vector3(-2f, -5f, 0f);
        static readonly Vector3 ChallengeLabel0 = new Vector3(-13.64f, 7.54f, 0f);
        static readonly Vector3 ChallengeLabel1 = new Vector3(18.78f, 7.54f, 0f);
        static readonly Color OutlineColour = new Color(0.06f, 0.06f, 0.09f);

        protected override void Awake() => WeaponAssets.EnsureRegistered();

        protected override void Start() => AssignWeapons();

        /// <summary>The start-up routine: health, draws, loads, labels and control hand-off.</summary>
        public void AssignWeapons()
        {
            GameManag = GameManager.instance;
            GameManager? gm = GameManag;
            InitWeapon();
            Choose1 = Choose2 = Choose3 = Choose4 = -1;
            if (gm is null)
            {
                Log.Warning("weaponChoose: no settings object, nobody is armed");
                return;
            }
            TakeFighters();

            for (int i = 0; i < Places; i++)
                if (PlayersChar[i] is { } hp) hp.InitPlayer(gm.TeamPl[i], gm.TypePl[i]);

            Choose1 = weapSel(0, gm.weaponB);
            if (gm.RandomSameWeapon)
            {
                Choose2 = Choose3 = Choose4 = Choose1;
            }
            else
            {
                Choose2 = weapSel(1, gm.weaponR);
                Choose3 = weapSel(2, gm.weaponG);
                Choose4 = weapSel(3, gm.weaponP);
            }

            if (Choose1 != -1 && gm.TypePl[0] != -1) LoadWeapon(Choose1, 0);
            if (Choose2 != -1 && gm.TypePl[1] != -1) LoadWeapon(Choose2, 1);
            if (gm.TypePl[2] != -1)
            {
                if (Choose3 != -1) LoadWeapon(Choose3, 2);
                if (gm.Mode == GameModes.Challenge && zr is not null)
                {
                    // An extra weapon not built yet falls back like any choice, so every level plays.
                    if (zr.a2 > 0 && weapSel(2, zr.a2) is int second and not -1) LoadWeapon(second, 2);
                    if (zr.a3 > 0 && weapSel(2, zr.a3) is int third and not -1) LoadWeapon(third, 2);
                }
            }
            if (Choose4 != -1 && gm.TypePl[3] != -1) LoadWeapon(Choose4, 3);

            for (int i = 0; i < Places; i++) HandOver(gm, i);
            // The counters stay readable at the top of the view, wherever the camera goes.
            var keeper = gameObject.GetComponent<VictoryLabels>() ?? gameObject.AddComponent<VictoryLabels>();
            for (int i = 0; i < Places; i++) keeper.Labels[i] = score[i];

            if (gm.Mode == 7)
            {
                if (score[0] is { } s0) s0.transform.position = ChallengeLabel0;
                if (score[1] is { } s1) s1.transform.position = ChallengeLabel1;
            }
            if (numPlayer == 0 && JoystickCanvas is not null) JoystickCanvas.SetActive(false);
        }

        /// <summary>Loads the unlock array and the random-pool flags, and builds the random pool from them.</summary>
        public void InitWeapon()
        {
            SaveFiles saves = SaveFiles.Current;
            var lockDefault = new bool[weapons.Length];
            for (int i = 0; i < lockDefault.Length; i++) lockDefault[i] = i <= unlockedWeapon;
            var poolDefault = new bool[weapons.Length];
            for (int i = 0; i < poolDefault.Length; i++) poolDefault[i] = true;
            weaponLocks = saves.Load(SaveKeys.WeaponsUnlocked, lockDefault);
            weapRandom = saves.Load(SaveKeys.WeaponRandomPool, poolDefault);

            // The lock array sets the range, but never past the weapon list: a longer stored array must not put
            // missing weapons into the draw. Weapons whose code has not landed stay out too.
            weaponAvailable.Clear();
            int range = weaponLocks.Length < weapons.Length ? weaponLocks.Length : weapons.Length;
            for (int i = 0; i < range; i++)
                if (i < weapRandom.Length && weapRandom[i] && IsBuilt(i)) weaponAvailable.Add(i);
        }

        /// <summary>
        /// The weapon index for a place: <paramref name="chosen"/> − 1 for a chosen weapon, a draw from the random
        /// pool for 0 (or for a weapon not built yet), −1 when there is nothing to give. The place is not used.
        /// </summary>
        public int weapSel(int place, int chosen)
        {
            if (ProbeForAll) return ProbeIndex;
            if (PoolsForAll) return PoolsIndex;
            if (WeaponForAll > 0) chosen = WeaponForAll;
            if (chosen == WeaponCatalog.NoWeapon) return -1;
            if (chosen >= 1 || chosen < 0)
            {
                int index = chosen - 1;
                if (index < 0 || index >= weapons.Length)
                {
                    Log.Warning("weaponChoose: weapon number " + chosen + " is not in the weapon list");
                    return -1;
                }
                if (IsBuilt(index)) return index;
            }
            int n = weaponAvailable.Count;
            return n == 0 ? -1 : weaponAvailable[Random.Range(0, n)];
        }

        /// <summary>Queues a weapon for a place and starts its load, unless a load of that weapon is already running.</summary>
        public void LoadWeapon(int index, int place)
        {
            List<int>? list = WaitingList(place);
            if (list is null) return;
            list.Add(index);
            equipped[place].Add(false);
            if (loadsInFlight.Contains(index)) return;

            AssetRef key;
            if (index == ProbeIndex) key = new AssetRef(WeaponAssets.ProbeKey);
            else if (index == PoolsIndex) key = new AssetRef(WeaponAssets.PoolsKey);
            else if ((uint)index < (uint)weapons.Length) key = weapons[index];
            else
            {
                Log.Warning("weaponChoose: no template for weapon index " + index);
                return;
            }
            loadsInFlight.Add(index);
            LoadRequests++;
            int w = index;
            Assets.LoadAsync<Template>(key, this, load => OnWeaponLoaded(w, load.Status == AssetLoadStatus.Succeeded ? load.Result : null));
        }

        /// <summary>
        /// The completion of the load of weapon <paramref name="index"/>; <paramref name="template"/> is null when the
        /// load failed. Equips every waiting entry of that weapon, places 0 to 3, list positions upwards.
        /// </summary>
        public void OnWeaponLoaded(int index, Template? template)
        {
            loadsInFlight.Remove(index);
            if (template is null)
            {
                Log.Warning("weaponChoose: weapon index " + index + " did not load");
                return;
            }
            lastLoaded = template;
            for (int place = 0; place < Places; place++)
            {
                List<int> list = WaitingList(place)!;
                List<bool> done = equipped[place];
                for (int pos = 0; pos < list.Count; pos++)
                {
                    if (list[pos] != index || done[pos]) continue;
                    done[pos] = true;
                    EquipWeapon(template, place, pos);
                }
            }
        }

        /// <summary>Creates one weapon under a place's fighter and joins it to the limb of its list position.</summary>
        public void EquipWeapon(Template template, int place, int position)
        {
            GameManager? gm = GameManag ?? GameManager.instance;
            if (gm is null || gm.TypePl[place] == -1) return;
            GameObject? fighter = player[place];
            PlayerDirection? pd = playDir[place];
            if (fighter is null || pd is null) return;

            GameObject instance = Instantiate(template, fighter.transform);
            Rigidbody2D? limb = LimbSlots.Limb(pd, position);
            if (limb is not null)
            {
                WEAPON_CLASS? weapon = instance.GetComponent<WEAPON_CLASS>() ?? instance.GetComponentInChildren<WEAPON_CLASS>(true);
                weapon?.InitWeapon(limb, 0, pd, gm.TeamPl[place], position);
            }
            // The weapon keeps its template size under a scaled fighter.
            float sx = fighter.transform.localScale.x;
            if (sx != 0f) instance.transform.localScale = instance.transform.localScale / sx;
        }

        /// <summary>The waiting list of place 0–3, null for another place.</summary>
        public List<int>? WaitingList(int place) => place switch
        {
            0 => weapon1,
            1 => weapon2,
            2 => weapon3,
            3 => weapon4,
            _ => null,
        };

        bool IsBuilt(int index) => (uint)index < (uint)weapons.Length && Assets.IsRegistered(weapons[index].Key);

        /// <summary>Fills the per-place references from the fighters the scene set up.</summary>
        void TakeFighters()
        {
            for (int i = 0; i < Places; i++)
            {
                PlayerDirection? pd = playDir[i];
                if (pd is null && player[i] is { } go) pd = playDir[i] = go.GetComponent<PlayerDirection>();
                if (pd is null) continue;
                player[i] ??= pd.gameObject;
                PlayersChar[i] ??= pd.GetComponent<CharHP>();
                humanCont[i] ??= pd.GetComponent<humCont>();
                BotCont[i] ??= pd.GetComponent<BotAi>();
            }
        }

        void HandOver(GameManager gm, int i)
        {
            GameObject? fighter = player[i];
            int type = gm.TypePl[i];
            if (type == -1)
            {
                if (fighter is not null) Destroy(fighter);
                return;
            }
            if (fighter is null) return;
            fighter.SetActive(true);

            TextMesh label = Label(i);
            if (gm.Mode is >= 1 and <= 4 or 7)
            {
                string text = gm.VictoryPl[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
                label.text = text;
                if (scoreOutline[i] is { } outline) outline.text = text;
                label.gameObject.SetActive(true);
            }
            label.color = TeamColors.ScoreLabel(gm.TeamPl[i]);
            Vector3 head = playDir[i]?.tete is { } t ? (Vector3)t.position : fighter.transform.position;
            label.transform.position = head + (i == 2 ? LabelOffsetPlace2 : LabelOffset);

            if (type == 0)
            {
                if (humanCont[i] is { } hum) hum.enabled = true;
                numPlayer++;
            }
            else if (type is >= 1 and <= 3)
            {
                if (BotCont[i] is { } bot)
                {
                    bot.level = BotLevels.ForPlaceType(type);
                    bot.enabled = true;
                }
            }
        }

        /// <summary>The victory label of a place, made hidden with its outline when the scene has none.</summary>
        TextMesh Label(int i)
        {
            if (score[i] is { } existing) return existing;
            var go = new GameObject("Score" + i);
            go.transform.SetParent(transform, false);
            var label = go.AddComponent<TextMesh>();
            label.fontSize = 48;
            label.characterSize = 0.35f;
            label.anchor = TextAnchor.MiddleCenter;
            label.alignment = TextAlignment.Center;
            label.sortingOrder = 201;
            var outlineGo = new GameObject("ScoreOutline" + i);
            outlineGo.transform.SetParent(go.transform, false);
            outlineGo.transform.localPosition = new Vector3(0.08f, -0.08f, 0.01f);
            var outline = outlineGo.AddComponent<TextMesh>();
            outline.fontSize = label.fontSize;
            outline.characterSize = label.characterSize;
            outline.anchor = label.anchor;
            outline.alignment = label.alignment;
            outline.color = OutlineColour;
            outline.sortingOrder = 200;
            go.SetActive(false);
            score[i] = label;
            scoreOutline[i] = outline;
            return label;
        }
    }
}

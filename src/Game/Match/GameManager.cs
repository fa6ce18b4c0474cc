using System.Globalization;
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Services;
using Engine.Storage;
using HingeBrawl.Content;
using HingeBrawl.Menus;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The one match-wide settings object. Created with the first menu scene and kept across scene loads, it carries
    /// what the menu decides for a match into the fight scene (mode, map, the four places, rules, volumes, coins and
    /// experience). It runs first (order −1000) so the settings exist before anything reads them. A copy brought by a
    /// reloaded menu destroys itself in <c>Awake</c>; every other component reaches the object through <see cref="instance"/>.
    /// </summary>
    [ExecutionOrder(-1000)]
    public sealed class GameManager : Behaviour
    {
        public static GameManager? instance;

        /// <summary>The name of the menu's consent panel object.</summary>
        public const string ConsentPanelName = "ConsentPanel";

        /// <summary>Languages whose players answer the consent panel before advertisements start.</summary>
        static readonly SystemLanguage[] consentLanguages =
        {
            SystemLanguage.French, SystemLanguage.Italian, SystemLanguage.Greek, SystemLanguage.Dutch,
            SystemLanguage.Danish, SystemLanguage.Finnish, SystemLanguage.Bulgarian, SystemLanguage.Catalan,
            SystemLanguage.Estonian, SystemLanguage.German, SystemLanguage.Hungarian, SystemLanguage.Latvian,
            SystemLanguage.Lithuanian, SystemLanguage.Polish, SystemLanguage.Portuguese, SystemLanguage.Romanian,
            SystemLanguage.Slovak, SystemLanguage.Slovenian, SystemLanguage.Spanish, SystemLanguage.Swedish,
            SystemLanguage.SerboCroatian, SystemLanguage.Czech,
        };

        static readonly int[] defaultTypes = { 0, 1, -1, -1 };

        /// <summary>The four place types of the first match when the command line names them (<c>--places</c>).</summary>
        public static int[]? StartPlaces;
        static readonly int[] defaultTeams = { 0, 1, 2, 3 };

        // ----- match set-up -----
        public int Mode = -1;
        public int map = 21;
        public int mapSurvival = -1;
        public int minigameMap;
        public bool Survival;
        public bool TwoPlayerSurvival;
        public int[] TypePl = { 0, 1, -1, -1 };
        public int[] TeamPl = { 0, 1, 2, 3 };
        public int[] VictoryPl = new int[4];

        // ----- per place -----
        public int weaponB, weaponR, weaponG, weaponP;
        public int AccesorieB = 1, AccesorieR = 1, AccesorieG = 1, AccesorieP = 1;
        public int Outline1 = 1, Outline2 = 1, Outline3 = 1, Outline4 = 1;
        public string color1 = TeamColors.DefaultCode(0);
        public string color2 = TeamColors.DefaultCode(1);
        public string color3 = TeamColors.DefaultCode(2);
        public string color4 = TeamColors.DefaultCode(3);
        public int player1Skin, player2Skin, player3Skin, player4Skin;

        // ----- rules -----
        public bool RandomSameWeapon;
        public bool HealthBar;
        public bool LeftUser;
        public bool Gravity = true;
        public bool EnergyShield = true;
        public bool Damage;
        public bool bulletColWall;
        public int Param = 1;
        public float damageMult = 1f;
        public float jumpTime = 30f;
        public float jumpForce = 175f;
        public float VolumeMusic = 0.1f;
        public float VolumeSoundEffect = 0.125f;

        // ----- progression -----
        public int coins;
        public int exp;
        public int level;
        public int bonusCoinsMatch = -1;
        public int bonusExpMatch = -1;
        public int nombreParty;
        public int b1;
        public bool rescusit = true;
        public bool warnWifi;

        // ----- advertising -----
        public bool IsEuropean;
        public bool ActiveAd;
        /// <summary>The consent panel must be answered before advertisements start (the menu shows it at start).</summary>
        public bool ConsentPending;

        protected override void Awake()
        {
            if (!instance.Exists())
            {
                gameObject.KeepAcrossSceneLoads();
                CheckConsentRegion();
                Log.Info("Settings object created");
                LoadSettings();
                SettingsStore store = SettingsStore.Current;
                if (store.HasKey(SettingsKeys.Knockouts) && !store.HasKey(SettingsKeys.UpdateMarker))
                {
                    store.SetInt(SettingsKeys.UpdateMarker, 0);
                    store.Save();
                }
                nombreParty = store.GetInt(SettingsKeys.Knockouts, 0);
                instance = this;
                Screen.sleepTimeout = SleepTimeout.NeverSleep;
            }
            else if (!ReferenceEquals(instance, this))
            {
                // A reloaded menu brings a second copy: the first one and its values stay.
                Destroy(gameObject);
            }
            LoadSeriesCount();
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        /// <summary>Reads every stored setting with its default; values a player could have edited are checked.</summary>
        public void LoadSettings()
        {
            SettingsStore store = SettingsStore.Current;
            SaveFiles saves = SaveFiles.Current;

            Param = store.GetInt(SettingsKeys.RuleParam, 1);
            UnpackParam();
            damageMult = OnBar(Finite(store.GetFloat(SettingsKeys.DamageMult, 1f), 1f, SettingsKeys.DamageMult),
                RuleBars.DamageMultMin, RuleBars.DamageMultMax, SettingsKeys.DamageMult);
            jumpTime = OnBar(Finite(store.GetFloat(SettingsKeys.JumpTime, 30f), 30f, SettingsKeys.JumpTime),
                RuleBars.JumpTimeMin, RuleBars.JumpTimeMax, SettingsKeys.JumpTime);
            float wholeJump = MathF.Round(jumpTime, MidpointRounding.ToEven);
            if (wholeJump != jumpTime) Log.Warning("Stored jump time " + jumpTime + " rounded to " + wholeJump);
            jumpTime = wholeJump;
            jumpForce = OnBar(Finite(store.GetFloat(SettingsKeys.JumpForce, 175f), 175f, SettingsKeys.JumpForce),
                RuleBars.JumpForceMin, RuleBars.JumpForceMax, SettingsKeys.JumpForce);
            VolumeMusic = Volume(store.GetFloat(SettingsKeys.MusicVolume, 0.1f), 0.1f, SettingsKeys.MusicVolume);
            VolumeSoundEffect = Volume(store.GetFloat(SettingsKeys.EffectsVolume, 0.125f), 0.125f, SettingsKeys.EffectsVolume);

            color1 = store.GetString(SettingsKeys.PlaceColour(0), TeamColors.DefaultCode(0));
            color2 = store.GetString(SettingsKeys.PlaceColour(1), TeamColors.DefaultCode(1));
            color3 = store.GetString(SettingsKeys.PlaceColour(2), TeamColors.DefaultCode(2));
            color4 = store.GetString(SettingsKeys.PlaceColour(3), TeamColors.DefaultCode(3));
            weaponB = store.GetInt(SettingsKeys.PlaceWeapon(0), 0);
            weaponR = store.GetInt(SettingsKeys.PlaceWeapon(1), 0);
            weaponG = store.GetInt(SettingsKeys.PlaceWeapon(2), 0);
            weaponP = store.GetInt(SettingsKeys.PlaceWeapon(3), 0);
            AccesorieB = store.GetInt(SettingsKeys.PlaceAccessory(0), 1);
            AccesorieR = store.GetInt(SettingsKeys.PlaceAccessory(1), 1);
            AccesorieG = store.GetInt(SettingsKeys.PlaceAccessory(2), 1);
            AccesorieP = store.GetInt(SettingsKeys.PlaceAccessory(3), 1);
            Outline1 = store.GetInt(SettingsKeys.PlaceOutline(0), 1);
            Outline2 = store.GetInt(SettingsKeys.PlaceOutline(1), 1);
            Outline3 = store.GetInt(SettingsKeys.PlaceOutline(2), 1);
            Outline4 = store.GetInt(SettingsKeys.PlaceOutline(3), 1);
            Mode = store.GetInt(SettingsKeys.GameMode, 0);

            TypePl = Places(saves.Load(SaveKeys.PlaceTypes, (int[]?)null), defaultTypes, -1, 3, SaveKeys.PlaceTypes);
            TeamPl = Places(saves.Load(SaveKeys.PlaceTeams, (int[]?)null), defaultTeams, 0, 3, SaveKeys.PlaceTeams);
            if (StartPlaces is { Length: 4 } start)
            {
                // Taken once: the command line sets up the first match, the player's own choice follows.
                TypePl = (int[])start.Clone();
                StartPlaces = null;
            }

            coins = Counter(store.GetInt(SettingsKeys.Coins, 0), SettingsKeys.Coins);
            exp = Counter(store.GetInt(SettingsKeys.XP, 0), SettingsKeys.XP);
            bonusCoinsMatch = store.GetInt(SettingsKeys.CoinBonusMatches, -1);
            bonusExpMatch = store.GetInt(SettingsKeys.XpBonusMatches, -1);
        }

        /// <summary>Packs the rule switches into <see cref="Param"/>, writes every setting back and flushes the store.</summary>
        public void SaveParam()
        {
            Param = (bulletColWall ? 8 : 0) + (Damage ? 4 : 0) + (EnergyShield ? 2 : 0) + (Gravity ? 1 : 0);
            SettingsStore store = SettingsStore.Current;
            store.SetInt(SettingsKeys.RuleParam, Param);
            store.SetFloat(SettingsKeys.DamageMult, damageMult);
            store.SetFloat(SettingsKeys.JumpTime, jumpTime);
            store.SetFloat(SettingsKeys.JumpForce, jumpForce);
            store.SetFloat(SettingsKeys.MusicVolume, VolumeMusic);
            store.SetFloat(SettingsKeys.EffectsVolume, VolumeSoundEffect);
            store.SetString(SettingsKeys.PlaceColour(0), color1);
            store.SetString(SettingsKeys.PlaceColour(1), color2);
            store.SetString(SettingsKeys.PlaceColour(2), color3);
            store.SetString(SettingsKeys.PlaceColour(3), color4);
            store.SetInt(SettingsKeys.PlaceWeapon(0), weaponB);
            store.SetInt(SettingsKeys.PlaceWeapon(1), weaponR);
            store.SetInt(SettingsKeys.PlaceWeapon(2), weaponG);
            store.SetInt(SettingsKeys.PlaceWeapon(3), weaponP);
            store.SetInt(SettingsKeys.PlaceAccessory(0), AccesorieB);
            store.SetInt(SettingsKeys.PlaceAccessory(1), AccesorieR);
            store.SetInt(SettingsKeys.PlaceAccessory(2), AccesorieG);
            store.SetInt(SettingsKeys.PlaceAccessory(3), AccesorieP);
            store.SetInt(SettingsKeys.PlaceOutline(0), Outline1);
            store.SetInt(SettingsKeys.PlaceOutline(1), Outline2);
            store.SetInt(SettingsKeys.PlaceOutline(2), Outline3);
            store.SetInt(SettingsKeys.PlaceOutline(3), Outline4);
            store.SetInt(SettingsKeys.GameMode, Mode);
            SaveFiles.Current.Save(SaveKeys.PlaceTypes, TypePl);
            SaveFiles.Current.Save(SaveKeys.PlaceTeams, TeamPl);
            store.Save();
        }

        /// <summary>Decides from the system language whether the consent panel must be answered before advertisements start.</summary>
        public void CheckConsentRegion()
        {
            SystemLanguage language = Application.systemLanguage;
            bool listed = Array.IndexOf(consentLanguages, language) >= 0;
            if (listed) IsEuropean = true;
            ConsentPending = false;
            if (!listed && !IsEuropean)
            {
                ActiveAd = true;
                activateAd();
                return;
            }
            if (ConsentAnswered())
            {
                // The earlier answer goes to the ad service again; the panel does not come back by itself.
                SettingsStore store = SettingsStore.Current;
                if (store.GetInt(SettingsKeys.ConsentChoice, -1) is int choice and (0 or 1)) AdService.SetConsent(choice == 1);
                ActiveAd = true;
                activateAd();
                return;
            }
            // Otherwise the menu shows the consent panel and its answer starts advertisements.
            ConsentPending = true;
        }

        /// <summary>Only the value the panel writes (1) counts as answered; anything else asks again, with a log line.</summary>
        static bool ConsentAnswered()
        {
            SettingsStore store = SettingsStore.Current;
            if (!store.HasKey(SettingsKeys.ConsentAnswered)) return false;
            if (store.GetInt(SettingsKeys.ConsentAnswered, 0) == 1) return true;
            Log.Warning("Stored consent answer is unreadable; the consent panel asks again");
            return false;
        }

        public void LoadSeriesCount() => b1 = SettingsStore.Current.GetInt(SettingsKeys.ChallengeReached, 0);

        /// <summary>Starts advertisements once, when they are due.</summary>
        public void activateAd()
        {
            if (!ActiveAd) return;
            ActiveAd = false;
            AdManager.Get().InitAd();
        }

        /// <summary>Hides the menu's consent panel.</summary>
        public void DesactiveGdpr()
        {
            GameObject? panel = GameObject.Find(ConsentPanelName);
            if (panel is not null) panel.SetActive(false);
        }

        /// <summary>The place's weapon field (0 random, n weapon n − 1).</summary>
        public int WeaponOf(int place) => place switch { 0 => weaponB, 1 => weaponR, 2 => weaponG, _ => weaponP };

        public int AccessoryOf(int place) => place switch { 0 => AccesorieB, 1 => AccesorieR, 2 => AccesorieG, _ => AccesorieP };

        public int OutlineOf(int place) => place switch { 0 => Outline1, 1 => Outline2, 2 => Outline3, _ => Outline4 };

        public string ColourOf(int place) => place switch { 0 => color1, 1 => color2, 2 => color3, _ => color4 };

        void UnpackParam()
        {
            int rest = Param;
            bulletColWall = rest >= 8;
            if (bulletColWall) rest -= 8;
            Damage = rest >= 4;
            if (Damage) rest -= 4;
            EnergyShield = rest >= 2;
            if (EnergyShield) rest -= 2;
            Gravity = rest > 0;
        }

        /// <summary>A rule value outside its bar takes the nearest end of the bar.</summary>
        static float OnBar(float value, float min, float max, string key)
        {
            if (value >= min && value <= max) return value;
            float end = value < min ? min : max;
            Log.Warning("Stored setting " + key + " " + value.ToString(CultureInfo.InvariantCulture) + " is off its bar; using "
                + end.ToString(CultureInfo.InvariantCulture));
            return end;
        }

        static float Finite(float value, float fallback, string key)
        {
            if (float.IsFinite(value)) return value;
            Log.Warning("Stored setting " + key + " is not a number; using " + fallback);
            return fallback;
        }

        /// <summary>A stored counter below 0 was never written by the game (or wrapped in an older one): it starts again at 0.</summary>
        static int Counter(int value, string key)
        {
            if (value >= 0) return value;
            Log.Warning("Stored " + key + " is negative (" + value + "); using 0");
            return 0;
        }

        static float Volume(float value, float fallback, string key)
        {
            value = Finite(value, fallback, key);
            if (value < 0f || value > 1f)
            {
                Log.Warning("Stored volume " + key + " out of range; clamped");
                value = Mathf.Clamp01(value);
            }
            return value;
        }

        /// <summary>Four per-place values: a wrong length takes every default, an out-of-range entry its place's default.</summary>
        static int[] Places(int[]? stored, int[] defaults, int min, int max, string key)
        {
            var result = (int[])defaults.Clone();
            if (stored is null) return result;
            if (stored.Length != defaults.Length)
            {
                Log.Warning("Stored " + key + " has " + stored.Length + " places; using the defaults");
                return result;
            }
            for (int i = 0; i < result.Length; i++)
            {
                if (stored[i] >= min && stored[i] <= max) result[i] = stored[i];
                else Log.Warning("Stored " + key + "[" + i + "] = " + stored[i] + " is out of range; using " + defaults[i]);
            }
            return result;
        }
    }
}

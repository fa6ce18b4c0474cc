using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The clips synthesised at start-up (mono, 44.1 kHz; none ship as files), by group. Clip arrays drawn "below the
    /// count" (hits, clashes) get three clips: the third is a spare the draw never picks.
    /// </summary>
    public static class SoundClips
    {
        public const int SampleRate = 44100;

        public const string Jump = "jump";
        public const string Shield = "shield";
        public const string Knockout = "knockout";
        public const string Coin = "coin";
        public const string LevelUp = "levelUp";
        public const string Wrong = "wrong";

        public static ReadOnlySpan<string> Fighter => fighterClips;

        static readonly string[] fighterClips = { Jump, Shield, Knockout };

        public static ReadOnlySpan<string> Hits => hitsClips;

        static readonly string[] hitsClips = { "hit1", "hit2", "hit3" };

        public static ReadOnlySpan<string> Clashes => clashesClips;

        static readonly string[] clashesClips = { "clash1", "clash2", "clash3" };

        /// <summary>The weapon group; the explosion comes small and big.</summary>
        public static ReadOnlySpan<string> Weapons => weaponsClips;

        static readonly string[] weaponsClips =
        {
            "explosionSmall", "explosionBig", "shot", "laserCharge", "laserFire", "throw", "dash", "bowRelease",
            "boltThunk", "reload", "sniper", "punch1", "punch2", "sawGrow", "saberMono", "saberDual", "magnetHum",
            "portalOpen", "inkSplat", "freeze", "zap", "strum", "harp", "flame",
        };

        public static ReadOnlySpan<string> Maps => mapsClips;

        static readonly string[] mapsClips =
        {
            "trapBeep", "lavaHiss", "crusherSlam", "trainRumble", "alarm", "meteorFall", "bumper", "portalHum",
            "mountainRumble", "bombTick", "crateThud",
        };

        public static ReadOnlySpan<string> MiniGames => miniGamesClips;

        static readonly string[] miniGamesClips = { "kick", "ballBounce", "goalHorn", "dodgeHit", "readyGo" };

        public static ReadOnlySpan<string> Menu => menuClips;

        static readonly string[] menuClips =
        {
            Coin, LevelUp, Wrong, "ButtonPress1", "ButtonPress2", "ButtonPress3", "ButtonPress4", "ButtonPress5",
            "ButtonPress6", "ButtonPress7", "clickSound1", "Bip1", "Bip2",
        };

        public static ReadOnlySpan<string> Editor => editorClips;

        static readonly string[] editorClips =
        {
            "button_option", "button_place1", "button_place2", "button_zoom", "button_test1", "button_select",
            "button_null", "save", "flip", "spawn", "gradient", "blockHit", "switch", "bump",
        };

        /// <summary>Music loops: short chiptunes at 110–140 bpm. Fight tracks 1–4 are duel, mini-game, challenge, survival.</summary>
        public static ReadOnlySpan<string> Music => musicClips;

        static readonly string[] musicClips =
        {
            "menuLoop", "miniGameLobby", "survivalLobby", "introSting", "fight1", "fight2", "fight3", "fight4",
        };

        public const float MusicMinBpm = 110f;
        public const float MusicMaxBpm = 140f;

        // Recipes with fixed numbers (Hz, seconds); the audio code builds the waves.
        public const float JumpFromHz = 300f, JumpToHz = 700f, JumpSeconds = 0.12f;
        public const float ShieldFromHz = 400f, ShieldToHz = 900f, ShieldSeconds = 0.3f;
        public const float KnockoutFromHz = 600f, KnockoutToHz = 150f, KnockoutSeconds = 0.4f;
        public const float HitLowPassHz = 2000f, HitThumpHz = 180f;
        public static ReadOnlySpan<float> HitSeconds => new[] { 0.06f, 0.08f, 0.10f };
        public static ReadOnlySpan<float> ClashPartialsHz => new[] { 1200f, 1900f, 2700f };
        public const float ClashSeconds = 0.25f;
        public const float ExplosionFromHz = 2000f, ExplosionToHz = 200f;
        public const float ExplosionSmallSeconds = 0.4f, ExplosionBigSeconds = 0.8f;
        public const float CoinFirstHz = 988f, CoinSecondHz = 1319f, CoinNoteSeconds = 0.06f;
        /// <summary>C5 E5 G5 C6.</summary>
        public static ReadOnlySpan<float> LevelUpHz => new[] { 523.25f, 659.26f, 783.99f, 1046.5f };
        public const float LevelUpNoteSeconds = 0.08f;
        public const float WrongHz = 180f;
        public const float ClickMinHz = 900f, ClickMaxHz = 2000f, ClickMinSeconds = 0.02f, ClickMaxSeconds = 0.04f;

        /// <summary>Volumes per call lie in this range and are multiplied by <c>VolumeSoundEffect</c>.</summary>
        public const float MinCallVolume = 0.2f, MaxCallVolume = 1f;
    }
}

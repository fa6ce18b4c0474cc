/*
 * Holds the names of the game's synthesised sounds in group arrays and turns a name into a
 * playable clip. Get looks in the shared dictionary first, then asks Recipe for the wave settings,
 * has ToClip build the clip and keeps it for later calls. Recipe tries the fixed names, then the
 * button family, then the editor list, and hands music names to MusicRecipe. Two arrays do more
 * than list names: musicClips decides which clips are streamed, and editorClips sets pitch by
 * position. A new name needs a place in its group and a branch of Recipe that reaches it.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;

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
        /// <summary>
        /// Names only the first of the three hit clips; the others are reached through Hits. Clash
        /// below stands in the same relation to Clashes.
        /// </summary>
        public const string Hit = "hit1";
        public const string Clash = "clash1";
        public const string ExplosionSmall = "explosionSmall";
        public const string ExplosionBig = "explosionBig";
        public const string Shot = "shot";
        public const string LaserCharge = "laserCharge";
        public const string LaserFire = "laserFire";
        public const string Throw = "throw";
        public const string Dash = "dash";
        public const string Zap = "zap";
        /// <summary>Something growing (the giant potion, the shield's grow): a wobbling rise; the shrink back is the same fall.</summary>
        public const string Grow = "grow", Shrink = "shrink";
        /// <summary>The guitar's standing amp field: a low power-chord drone.</summary>
        public const string AmpDrone = "ampDrone";
        public const string TrapBeep = "trapBeep";
        public const string MeteorFall = "meteorFall";
        public const string MountainRumble = "mountainRumble";
        public const string Button = "ButtonPress1";
        public const string MenuLoop = "menuLoop";
        /// <summary>
        /// This track has no case of its own in MusicRecipe and is made by the default branch
        /// there.
        /// </summary>
        public const string FightDuel = "fight1";

        public static ReadOnlySpan<string> Fighter => fighterClips;

        static readonly string[] fighterClips = { Jump, Shield, Knockout };

        public static ReadOnlySpan<string> Hits => hitsClips;

        /// <summary>
        /// The digit at the end is read by Recipe as an index, so these names must stay "hit" plus
        /// one digit from 1 to the number of entries in HitSeconds.
        /// </summary>
        static readonly string[] hitsClips = { "hit1", "hit2", "hit3" };

        public static ReadOnlySpan<string> Clashes => clashesClips;

        /// <summary>
        /// Recipe reads the sixth character as the variant number and detunes by it, so the digit
        /// must stay in that position.
        /// </summary>
        static readonly string[] clashesClips = { "clash1", "clash2", "clash3" };

        /// <summary>The weapon group; the explosion comes small and big.</summary>
        public static ReadOnlySpan<string> Weapons => weaponsClips;

        static readonly string[] weaponsClips =
        {
            "explosionSmall", "explosionBig", "shot", "laserCharge", "laserFire", "throw", "dash", "bowRelease",
            "boltThunk", "reload", "sniper", "punch1", "punch2", "sawGrow", "saberMono", "saberDual", "magnetHum",
            "portalOpen", "inkSplat", "freeze", "zap", "strum", "harp", "flame", Grow, Shrink, AmpDrone,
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

        /// <summary>
        /// Order matters here: Recipe takes both the pitch and the wave shape from a name's index,
        /// so inserting or moving an entry changes the sound of the ones after it. New names are
        /// best added at the end.
        /// </summary>
        static readonly string[] editorClips =
        {
            "button_option", "button_place1", "button_place2", "button_zoom", "button_test1", "button_select",
            "button_null", "save", "flip", "spawn", "gradient", "blockHit", "switch", "bump",
        };

        /// <summary>Music loops: short chiptunes at 110–140 bpm. Fight tracks 1–4 are duel, mini-game, challenge, survival.</summary>
        public static ReadOnlySpan<string> Music => musicClips;

        /// <summary>
        /// Being in this array is what makes a clip music: Get then asks for a streamed clip, and
        /// Recipe passes the name on to MusicRecipe.
        /// </summary>
        static readonly string[] musicClips =
        {
            "menuLoop", "miniGameLobby", "survivalLobby", "introSting", "fight1", "fight2", "fight3", "fight4",
        };

        /// <summary>
        /// MusicRecipe writes its tempos as plain numbers, now from 110 to 140, so a new track has
        /// to be kept within these two limits by hand.
        /// </summary>
        public const float MusicMinBpm = 110f;
        public const float MusicMaxBpm = 140f;

        // Recipes with fixed numbers (Hz, seconds); the audio code builds the waves.
        public const float JumpFromHz = 300f, JumpToHz = 700f, JumpSeconds = 0.12f;
        public const float ShieldFromHz = 400f, ShieldToHz = 900f, ShieldSeconds = 0.3f;
        public const float KnockoutFromHz = 600f, KnockoutToHz = 150f, KnockoutSeconds = 0.4f;
        /// <summary>
        /// The low-pass figure is a fixed filter cut-off, while the thump is the starting pitch,
        /// which falls to 60% of itself (108 Hz) during the hit.
        /// </summary>
        public const float HitLowPassHz = 2000f, HitThumpHz = 180f;
        /// <summary>
        /// One length per hit clip, picked by the digit in its name: "hit1" lasts 0.06 s and "hit3"
        /// 0.10 s.
        /// </summary>
        public static ReadOnlySpan<float> HitSeconds => new[] { 0.06f, 0.08f, 0.10f };
        /// <summary>
        /// The first entry is the base pitch of a clash; Recipe turns the other two into ratios of
        /// it.
        /// </summary>
        public static ReadOnlySpan<float> ClashPartialsHz => new[] { 1200f, 1900f, 2700f };
        public const float ClashSeconds = 0.25f;
        /// <summary>
        /// These two drive the low-pass filter's sweep, not the pitch, which Recipe sets separately
        /// at 60 falling to 30 Hz.
        /// </summary>
        public const float ExplosionFromHz = 2000f, ExplosionToHz = 200f;
        public const float ExplosionSmallSeconds = 0.4f, ExplosionBigSeconds = 0.8f;
        public const float CoinFirstHz = 988f, CoinSecondHz = 1319f, CoinNoteSeconds = 0.06f;
        /// <summary>C5 E5 G5 C6.</summary>
        public static ReadOnlySpan<float> LevelUpHz => new[] { 523.25f, 659.26f, 783.99f, 1046.5f };
        public const float LevelUpNoteSeconds = 0.08f;
        public const float WrongHz = 180f;
        /// <summary>
        /// The two ranges are spread over the menu clicks by number: pitch climbs through all seven
        /// buttons, while length repeats every three.
        /// </summary>
        public const float ClickMinHz = 900f, ClickMaxHz = 2000f, ClickMinSeconds = 0.02f, ClickMaxSeconds = 0.04f;

        /// <summary>Volumes per call lie in this range and are multiplied by <c>VolumeSoundEffect</c>.</summary>
        public const float MinCallVolume = 0.2f, MaxCallVolume = 1f;

        /// <summary>
        /// Filled by Get alone and never emptied, so a clip is built once and later calls for its
        /// name return the same object.
        /// </summary>
        static readonly Dictionary<string, AudioClip> made = new Dictionary<string, AudioClip>();

        /// <summary>The clip of a name of this list, synthesised on first use and kept; null for a name not on it.</summary>
        public static AudioClip? Get(string name)
        {
            // A null name throws here, since a dictionary does not accept a null key.
            if (made.TryGetValue(name, out AudioClip? clip)) return clip;
            SynthClip? recipe = Recipe(name);
            // A miss is not remembered, so an unknown name goes through the whole of Recipe again
            // on each call.
            if (recipe is null) return null;
            clip = recipe.ToClip(streamed: IsMusic(name));
            made[name] = clip;
            return clip;
        }

        /// <summary>Every clip name of every group, music last.</summary>
        public static IEnumerable<string> All()
        {
            // The names are yielded lazily, group by group, and building the clips is left to the
            // caller. No name stands in two groups, so a walk over the list meets each one once.
            foreach (string n in fighterClips) yield return n;
            foreach (string n in hitsClips) yield return n;
            foreach (string n in clashesClips) yield return n;
            foreach (string n in weaponsClips) yield return n;
            foreach (string n in mapsClips) yield return n;
            foreach (string n in miniGamesClips) yield return n;
            foreach (string n in menuClips) yield return n;
            foreach (string n in editorClips) yield return n;
            foreach (string n in musicClips) yield return n;
        }

        public static bool IsMusic(string name) => Array.IndexOf(musicClips, name) >= 0;

        /// <summary>
        /// Covers the settings that nearly every recipe needs. Whatever is not passed here, such as
        /// noise, filter, tremolo, partials or steps, keeps SynthClip's own default until the
        /// caller sets it on the returned object.
        /// </summary>
        static SynthClip S(string name, SynthWave wave, float from, float to, float seconds, float volume, float decay = 3f) =>
            new SynthClip { name = name, wave = wave, startFrequency = from, endFrequency = to, duration = seconds, volume = volume, decay = decay };

        /// <summary>How each clip is made. Volumes leave head-room: no recipe reaches full scale.</summary>
        public static SynthClip? Recipe(string name)
        {
            // The comparison is exact and case-sensitive. Names that follow a numeric pattern have
            // no case and fall through to the tests after the switch.
            switch (name)
            {
                // fighter
                case Jump: return S(name, SynthWave.Sine, JumpFromHz, JumpToHz, JumpSeconds, 0.45f, 2f);
                case Shield: { var c = S(name, SynthWave.Triangle, ShieldFromHz, ShieldToHz, ShieldSeconds, 0.4f, 2f); c.tremolo = 18f; return c; }
                case Knockout: { var c = S(name, SynthWave.Square, KnockoutFromHz, KnockoutToHz, KnockoutSeconds, 0.45f, 2.5f); c.noise = 0.3f; return c; }
                // hits and clashes
                case "hit1": case "hit2": case "hit3":
                {
                    // The character after "hit" becomes an index: for "hit2", '2' − '1' = 1, which
                    // picks 0.08 s.
                    var c = S(name, SynthWave.Sine, HitThumpHz, HitThumpHz * 0.6f, HitSeconds[name[3] - '1'], 0.7f, 5f);
                    // Equal start and end values hold the filter still, here at 2000 Hz; recipes
                    // that give two different values sweep it over the clip.
                    c.noise = 0.55f; c.lowPassFrom = c.lowPassTo = HitLowPassHz; return c;
                }
                case "clash1": case "clash2": case "clash3":
                {
                    // Each variant sits 1.2% of the base pitch above the one before: "clash1"
                    // gives 1, "clash2" 1.012 and "clash3" 1.024, so the last starts at 1228.8 Hz
                    // instead of 1200.
                    float detune = 1f + (name[5] - '1') * 0.012f;
                    var c = S(name, SynthWave.Sine, ClashPartialsHz[0] * detune, ClashPartialsHz[0] * detune, ClashSeconds, 0.3f, 6f);
                    // Partials are written as ratios of the base pitch, about 1.583 and 2.25, and
                    // therefore need no detune factor of their own.
                    c.partials = new[] { ClashPartialsHz[1] / ClashPartialsHz[0], ClashPartialsHz[2] / ClashPartialsHz[0] };
                    return c;
                }
                // weapons
                case ExplosionSmall: case ExplosionBig:
                {
                    // Both explosions share one recipe and differ only in length, 0.8 s for the
                    // big one and 0.4 s for the small.
                    var c = S(name, SynthWave.BrownNoise, 60f, 30f, name == ExplosionBig ? ExplosionBigSeconds : ExplosionSmallSeconds, 0.8f, 3f);
                    c.lowPassFrom = ExplosionFromHz; c.lowPassTo = ExplosionToHz; return c;
                }
                case Shot: { var c = S(name, SynthWave.Square, 900f, 200f, 0.09f, 0.35f, 5f); c.noise = 0.4f; return c; }
                case LaserCharge: { var c = S(name, SynthWave.Saw, 200f, 1400f, 0.6f, 0.3f, 1f); c.tremolo = 24f; return c; }
                case LaserFire: { var c = S(name, SynthWave.Square, 1600f, 300f, 0.35f, 0.35f, 3f); c.harmonic = 1.5f; return c; }
                case Throw: { var c = S(name, SynthWave.Noise, 0f, 0f, 0.22f, 0.5f, 2f); c.lowPassFrom = 600f; c.lowPassTo = 2400f; return c; }
                case Dash: { var c = S(name, SynthWave.Noise, 0f, 0f, 0.3f, 0.55f, 2f); c.lowPassFrom = 2500f; c.lowPassTo = 500f; return c; }
                case "bowRelease": { var c = S(name, SynthWave.Triangle, 330f, 180f, 0.16f, 0.45f, 4f); c.noise = 0.25f; return c; }
                case "boltThunk": { var c = S(name, SynthWave.Sine, 160f, 70f, 0.12f, 0.6f, 5f); c.noise = 0.3f; c.lowPassFrom = c.lowPassTo = 1200f; return c; }
                // Steps are pitch factors that share the clip's length equally, so these three
                // last 0.06 s each.
                case "reload": { var c = S(name, SynthWave.Square, 700f, 500f, 0.18f, 0.3f, 2f); c.steps = new[] { 1f, 0f, 1.4f }; return c; }
                case "sniper": { var c = S(name, SynthWave.Noise, 0f, 0f, 0.5f, 0.7f, 4f); c.lowPassFrom = 5000f; c.lowPassTo = 300f; return c; }
                case "punch1": case "punch2":
                {
                    // The two punches differ only in where the pitch starts, 140 or 110 Hz; both
                    // drop to 60 Hz within 0.1 s.
                    var c = S(name, SynthWave.Sine, name == "punch1" ? 140f : 110f, 60f, 0.1f, 0.7f, 5f);
                    c.noise = 0.45f; c.lowPassFrom = c.lowPassTo = 1500f; return c;
                }
                case "sawGrow": { var c = S(name, SynthWave.Saw, 120f, 480f, 0.5f, 0.3f, 1f); c.tremolo = 40f; return c; }
                case "saberMono": { var c = S(name, SynthWave.Saw, 110f, 130f, 0.45f, 0.3f, 1.5f); c.harmonic = 1.01f; return c; }
                case "saberDual": { var c = S(name, SynthWave.Saw, 110f, 150f, 0.5f, 0.28f, 1.5f); c.partials = new[] { 1.01f, 1.5f }; return c; }
                case "magnetHum": { var c = S(name, SynthWave.Sine, 60f, 60f, 0.6f, 0.45f, 1f); c.harmonic = 2f; c.tremolo = 8f; return c; }
                case "portalOpen": { var c = S(name, SynthWave.Sine, 200f, 900f, 0.5f, 0.4f, 1.5f); c.tremolo = 12f; c.harmonic = 1.5f; return c; }
                case "inkSplat": { var c = S(name, SynthWave.Noise, 0f, 0f, 0.2f, 0.5f, 4f); c.lowPassFrom = 1800f; c.lowPassTo = 400f; return c; }
                case "freeze": { var c = S(name, SynthWave.Triangle, 2400f, 1800f, 0.45f, 0.25f, 2f); c.partials = new[] { 1.26f, 1.5f }; c.tremolo = 30f; return c; }
                case Zap: { var c = S(name, SynthWave.Square, 1200f, 300f, 0.2f, 0.3f, 3f); c.noise = 0.5f; return c; }
                case "strum": { var c = S(name, SynthWave.Saw, 196f, 196f, 0.5f, 0.25f, 4f); c.partials = new[] { 1.26f, 1.5f, 2f }; return c; }
                // Four steps of 0.15 s climb a chord: 523, about 659, 784.5 and 1046 Hz.
                case "harp": { var c = S(name, SynthWave.Triangle, 523f, 523f, 0.6f, 0.35f, 3f); c.steps = new[] { 1f, 1.26f, 1.5f, 2f }; return c; }
                case Grow: { var c = S(name, SynthWave.Sine, 220f, 880f, 0.5f, 0.45f, 1.5f); c.tremolo = 16f; c.harmonic = 1.5f; return c; }
                // Mirrors Grow by swapping its start and end pitch with the same tremolo and
                // harmonic, but runs 0.1 s shorter. Change the two together to keep them a pair.
                case Shrink: { var c = S(name, SynthWave.Sine, 880f, 220f, 0.4f, 0.4f, 2f); c.tremolo = 16f; c.harmonic = 1.5f; return c; }
                case AmpDrone: { var c = S(name, SynthWave.Saw, 98f, 98f, 0.7f, 0.28f, 1.5f); c.partials = new[] { 1.5f, 2f }; c.tremolo = 6f; c.lowPassFrom = c.lowPassTo = 1800f; return c; }
                case "flame": { var c = S(name, SynthWave.BrownNoise, 0f, 0f, 0.5f, 0.6f, 1.5f); c.lowPassFrom = 900f; c.lowPassTo = 600f; c.tremolo = 14f; return c; }
                // maps
                case "trapBeep": { var c = S(name, SynthWave.Square, 1000f, 1000f, 0.2f, 0.25f, 1f); c.steps = new[] { 1f, 0f }; return c; }
                case "lavaHiss": { var c = S(name, SynthWave.Noise, 0f, 0f, 0.6f, 0.35f, 1.5f); c.lowPassFrom = c.lowPassTo = 4000f; return c; }
                case "crusherSlam": { var c = S(name, SynthWave.BrownNoise, 0f, 0f, 0.45f, 0.8f, 4f); c.lowPassFrom = 1500f; c.lowPassTo = 150f; return c; }
                case "trainRumble": { var c = S(name, SynthWave.BrownNoise, 0f, 0f, 1.2f, 0.6f, 1f); c.lowPassFrom = c.lowPassTo = 400f; c.tremolo = 6f; return c; }
                // The steps alternate every 0.2 s between the full pitch and three quarters of it,
                // while the base itself slides from 880 to 660 Hz.
                case "alarm": { var c = S(name, SynthWave.Square, 880f, 660f, 0.8f, 0.25f, 1f); c.steps = new[] { 1f, 0.75f, 1f, 0.75f }; return c; }
                case "meteorFall": { var c = S(name, SynthWave.Noise, 0f, 0f, 0.8f, 0.5f, 1f); c.lowPassFrom = 3000f; c.lowPassTo = 300f; return c; }
                case "bumper": { var c = S(name, SynthWave.Sine, 180f, 420f, 0.3f, 0.5f, 2f); c.tremolo = 25f; return c; }
                case "portalHum": { var c = S(name, SynthWave.Sine, 110f, 110f, 1f, 0.35f, 1f); c.partials = new[] { 1.5f, 2.01f }; c.tremolo = 3f; return c; }
                case "mountainRumble": { var c = S(name, SynthWave.BrownNoise, 0f, 0f, 1.2f, 0.7f, 1f); c.lowPassFrom = 250f; c.lowPassTo = 120f; return c; }
                // The highest volume of all the recipes, on a clip of only 0.03 s.
                case "bombTick": return S(name, SynthWave.Square, 2000f, 1800f, 0.03f, 0.9f, 4f);
                case "crateThud": { var c = S(name, SynthWave.Sine, 120f, 60f, 0.15f, 0.6f, 5f); c.noise = 0.35f; c.lowPassFrom = c.lowPassTo = 900f; return c; }
                // mini-games
                case "kick": { var c = S(name, SynthWave.Sine, 150f, 50f, 0.12f, 0.7f, 5f); c.noise = 0.2f; return c; }
                case "ballBounce": return S(name, SynthWave.Sine, 300f, 200f, 0.1f, 0.5f, 5f);
                case "goalHorn": { var c = S(name, SynthWave.Saw, 220f, 220f, 1f, 0.3f, 1f); c.partials = new[] { 1.26f, 1.5f }; return c; }
                case "dodgeHit": { var c = S(name, SynthWave.Square, 500f, 150f, 0.15f, 0.35f, 4f); c.noise = 0.3f; return c; }
                // Six steps of 0.1 s each; the last two both have factor 2, which makes the
                // closing note twice as long and an octave higher, at 1046 Hz.
                case "readyGo": { var c = S(name, SynthWave.Square, 523f, 523f, 0.6f, 0.3f, 2f); c.steps = new[] { 1f, 0f, 1f, 0f, 2f, 2f }; return c; }
                // match and menu
                case Coin: { var c = S(name, SynthWave.Square, CoinFirstHz, CoinFirstHz, CoinNoteSeconds * 2f, 0.3f, 1.5f); c.steps = new[] { 1f, CoinSecondHz / CoinFirstHz }; return c; }
                case LevelUp:
                {
                    // The length follows the number of notes, 0.08 × 4 = 0.32 s, but the steps
                    // below are written out one by one, so a fifth note must be added in both
                    // places.
                    var c = S(name, SynthWave.Triangle, LevelUpHz[0], LevelUpHz[0], LevelUpNoteSeconds * LevelUpHz.Length, 0.4f, 1.5f);
                    c.steps = new[] { 1f, LevelUpHz[1] / LevelUpHz[0], LevelUpHz[2] / LevelUpHz[0], LevelUpHz[3] / LevelUpHz[0] };
                    return c;
                }
                case Wrong: { var c = S(name, SynthWave.Square, WrongHz, WrongHz, 0.3f, 0.3f, 1f); c.steps = new[] { 1f, 0f, 1f }; return c; }
                case "Bip1": return S(name, SynthWave.Sine, 880f, 880f, 0.08f, 0.35f, 3f);
                case "Bip2": return S(name, SynthWave.Sine, 660f, 660f, 0.08f, 0.35f, 3f);
            }
            // The prefix alone is tested, not the menu list. Names in this family must end in a
            // single digit from 1 to 7 for the pitch and length below to stay within the click
            // ranges.
            if (name.StartsWith("ButtonPress", StringComparison.Ordinal) || name == "clickSound1")
            {
                // clickSound1 shares number 0 with ButtonPress1, so the two sound alike;
                // ButtonPress7 gives 6.
                int k = name == "clickSound1" ? 0 : name[^1] - '1';
                // Dividing by 6 spreads the numbers 0 to 6 over the whole range: 0 gives 900 Hz, 3
                // gives 1450 and 6 gives 2000.
                float hz = ClickMinHz + (ClickMaxHz - ClickMinHz) * (k / 6f);
                // The remainder 0, 1 or 2 gives 0.02, 0.03 or 0.04 s. ButtonPress5 has number 4
                // and remainder 1, so it lasts 0.03 s at about 1633 Hz.
                float seconds = ClickMinSeconds + (ClickMaxSeconds - ClickMinSeconds) * ((k % 3) / 2f);
                return S(name, SynthWave.Sine, hz, hz * 0.8f, seconds, 0.35f, 4f);
            }
            // The index is needed as a number below, not only as a membership test; −1 means the
            // name is not an editor sound and leaves music as the last possibility.
            int editor = Array.IndexOf(editorClips, name);
            if (editor >= 0)
            {
                // Even positions get a sine and odd ones a triangle. "button_zoom" at index 3 is a
                // triangle from 810 to 770 Hz. The end pitch grows faster than the start, so the
                // slide falls up to index 4, is level at 5 and rises from 6 on.
                var c = S(name, editor % 2 == 0 ? SynthWave.Sine : SynthWave.Triangle, 600f + editor * 70f, 500f + editor * 90f, 0.08f, 0.35f, 4f);
                // The longer duration makes room for two notes of 0.1 s, the second half as high
                // again as the first.
                if (name == "save") { c.steps = new[] { 1f, 1.5f }; c.duration = 0.2f; }
                // These two keep the pitch of their position and gain noise under a fixed filter.
                if (name == "blockHit" || name == "bump") { c.noise = 0.4f; c.lowPassFrom = c.lowPassTo = 1500f; }
                return c;
            }
            // A null here is what makes Get return null for a name that no branch above knows.
            return IsMusic(name) ? MusicRecipe(name) : null;
        }

        /// <summary>Music loops: a square or saw lead over a bass, one eighth note a step.</summary>
        static SynthClip MusicRecipe(string name)
        {
            // Each case has to set all four values. Notes are factors of root, and their number
            // sets the length of the loop.
            float bpm; float root; float[] notes; SynthWave wave;
            switch (name)
            {
                case MenuLoop: bpm = 120f; root = 220f; wave = SynthWave.Triangle; notes = new[] { 1f, 1.5f, 1.26f, 1.5f, 0.89f, 1.33f, 1.12f, 1.33f, 1f, 1.5f, 1.26f, 1.68f, 0.84f, 1.26f, 1f, 0.75f }; break;
                case "miniGameLobby": bpm = 130f; root = 262f; wave = SynthWave.Square; notes = new[] { 1f, 1.26f, 1.5f, 1.26f, 1.12f, 1.33f, 1.68f, 1.33f, 1f, 1.26f, 1.5f, 2f, 1.5f, 1.26f, 1.12f, 1f }; break;
                case "survivalLobby": bpm = 110f; root = 196f; wave = SynthWave.Triangle; notes = new[] { 1f, 1.19f, 1.5f, 1.19f, 0.89f, 1.19f, 1.33f, 1.19f, 1f, 1.19f, 1.5f, 1.78f, 1.5f, 1.33f, 1.19f, 0.89f }; break;
                // Only eight notes, so at 140 bpm it lasts about 1.71 s, against 4 s for the
                // sixteen notes of the menu loop at 120.
                case "introSting": bpm = 140f; root = 262f; wave = SynthWave.Square; notes = new[] { 1f, 1.26f, 1.5f, 2f, 0f, 2f, 2f, 0f }; break;
                case "fight2": bpm = 136f; root = 123f; wave = SynthWave.Saw; notes = new[] { 1f, 1f, 1.5f, 1f, 1.33f, 1f, 1.5f, 1.68f, 1f, 1f, 1.5f, 1f, 1.26f, 1.12f, 1f, 0.89f }; break;
                case "fight3": bpm = 128f; root = 98f; wave = SynthWave.Saw; notes = new[] { 1f, 1.19f, 1f, 1.5f, 1f, 1.19f, 1.33f, 1.5f, 1f, 1.19f, 1f, 1.78f, 1.5f, 1.33f, 1.19f, 1f }; break;
                case "fight4": bpm = 140f; root = 110f; wave = SynthWave.Square; notes = new[] { 1f, 0f, 1f, 1.5f, 1.19f, 0f, 1.19f, 1.5f, 1f, 0f, 1f, 1.78f, 1.5f, 1.33f, 1.19f, 0.89f }; break;
                // Makes "fight1", with 24 notes and about 5.45 s the longest loop. A name added to
                // musicClips without a case here would play this tune too.
                default: bpm = 132f; root = 110f; wave = SynthWave.Saw; notes = new[] { 1f, 1f, 1.5f, 1f, 1.19f, 1f, 1.5f, 1.78f, 1f, 1f, 1.5f, 1f, 1.33f, 1.19f, 1f, 0.89f, 1f, 1f, 1.5f, 1f, 1.19f, 1f, 1.5f, 2f }; break;
            }
            // A beat lasts 60 / bpm seconds and an eighth is half of it: at 120 bpm that is 0.25
            // s.
            float eighth = 30f / bpm;
            // The duration is an exact multiple of the eighth, so each entry of notes fills one
            // eighth. The single partial at 0.5 lies an octave below the lead and serves as the
            // bass.
            var c = new SynthClip
            {
                name = name, wave = wave, startFrequency = root, endFrequency = root, duration = eighth * notes.Length,
                attack = 0.005f, decay = 3f, steps = notes, volume = 0.2f, partials = new[] { 0.5f },
            };
            return c;
        }
    }
}

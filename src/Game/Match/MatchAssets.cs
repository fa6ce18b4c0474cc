using System.Globalization;
using Engine.Audio;
using Engine.Scenes;
using HingeBrawl.Arenas;
using HingeBrawl.Content;

namespace HingeBrawl.Match
{
    /// <summary>
    /// What the fight scene loads by reference: the battle maps, survival tracks, mini-game arenas and music tracks.
    /// Each map key holds its definition from <see cref="MapRegistry"/>; a key whose map is not built yet holds the
    /// test arena, which says so once in the log when it is played, so any map number gives a playable arena under its
    /// own sky. The test map has a key of its own outside the numbered list.
    /// </summary>
    public static class MatchAssets
    {
        public const int SurvivalTracks = 3;
        /// <summary>Music tracks by number: 0 none, 1 duel, 2 mini-game, 3 challenge, 4 survival.</summary>
        public const int MusicTracks = 5;

        static readonly AssetRef[] maps = Keys("map/", Content.Arenas.EditorBase + 1);
        static readonly AssetRef[] survival = Keys("survival/", SurvivalTracks);
        static readonly AssetRef[] miniGames = Keys("minigame/", MiniGames.numMiniGame);
        static readonly AssetRef[] music = Keys("music/", MusicTracks);
        static AudioClip? intro;
        static AudioClip? duel;

        public static AssetRef[] Maps => maps;
        public static AssetRef[] SurvivalMaps => survival;
        public static AssetRef[] MiniGameArenas => miniGames;
        public static AssetRef[] Music => music;
        /// <summary>The kit's test map, reached only by <c>--map test</c> and the picker.</summary>
        public static AssetRef TestMap { get; } = new AssetRef("map/test");

        /// <summary>The short sting that opens a duel (modes 1 and 2).</summary>
        public static AudioClip Intro => intro ??= SoundClips.Get("introSting")!;

        /// <summary>The duel loop the music source holds from the start.</summary>
        public static AudioClip DuelLoop => duel ??= SoundClips.Get(SoundClips.FightDuel)!;

        /// <summary>Registers every key; calling it again only re-registers the same things.</summary>
        public static void Register()
        {
            for (int i = 0; i < maps.Length; i++) Assets.Register(maps[i].Key, MapRegistry.Battle(i) ?? new TestArena(maps[i].Key));
            for (int i = 0; i < survival.Length; i++) Assets.Register(survival[i].Key, MapRegistry.Survival(i) ?? new TestArena(survival[i].Key));
            for (int i = 0; i < miniGames.Length; i++) Assets.Register(miniGames[i].Key, MapRegistry.MiniGame(i) ?? new TestArena(miniGames[i].Key));
            Assets.Register(TestMap.Key, MapRegistry.TestMap);
            for (int t = 1; t < music.Length; t++)
                if (!Assets.IsRegistered(music[t].Key)) Assets.Register(music[t].Key, Track(t));
        }

        /// <summary>The fight track of a music number: 1 duel, 2 mini-game, 3 challenge, 4 survival.</summary>
        static AudioClip Track(int track) => SoundClips.Get(track switch { 1 => "fight1", 2 => "fight2", 3 => "fight3", _ => "fight4" })!;

        static AssetRef[] Keys(string prefix, int count)
        {
            var keys = new AssetRef[count];
            for (int i = 0; i < count; i++) keys[i] = new AssetRef(prefix + i.ToString(CultureInfo.InvariantCulture));
            return keys;
        }
    }
}

using Engine.Core;
using HingeBrawl.Modes.Survival;
using Content = HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Every built-in map definition by number: battle maps 0–41 (41 the base editor levels stand on), survival
    /// tracks by entry 0–2 (tracks −1, −2, −3) and mini-game arenas 0–2, plus the test map, which no menu or random
    /// draw reaches. A number with no definition yet is null here and plays the test arena. Names, hidden limits and
    /// the rules tied to a number stay in <see cref="Content.Arenas"/>; skies in <see cref="Content.MapBackgrounds"/>.
    /// Each map issue adds its line to the table below.
    /// </summary>
    public static class MapRegistry
    {
        public const int BattleCount = Content.Arenas.EditorBase + 1;
        public const int SurvivalCount = 3;
        public const int MiniGameCount = Content.MiniGames.numMiniGame;

        static readonly MapDefinition?[] battle = Fill(BattleCount, CreateBattle);
        static readonly MapDefinition?[] survival = Fill(SurvivalCount, CreateSurvival);
        static readonly MapDefinition?[] miniGames = Fill(MiniGameCount, CreateMiniGame);

        /// <summary>The arena that stands in for every number without a definition.</summary>
        public static MapDefinition TestArena { get; } = new TestArena();

        /// <summary>The kit's show-case: a mine, a bumper, a shrinking block and both spawners.</summary>
        public static MapDefinition TestMap { get; } = new ProvingGround();

        static MapDefinition? CreateBattle(int n) => n switch
        {
            0 => new Battle.MoonlitLake(),
            1 => new Battle.TwinSliders(),
            2 => new Battle.GreenMeadow(),
            3 => new Battle.StarVoid(),
            4 => new Battle.PistonYard(),
            5 => new Battle.Clockwork(),
            6 => new Battle.SkyTower(),
            7 => new Battle.Volcano(),
            8 => new Battle.CrumblingHeights(),
            9 => new Battle.NightRooftops(),
            10 => new Battle.CrusherHall(),
            11 => new Battle.RockGiants(),
            12 => new Battle.OpenSea(),
            13 => new Battle.SawMill(),
            14 => new Battle.TrapPlatforms(),
            15 => new Battle.Minefield(),
            16 => new Battle.MeteorNight(),
            17 => new Battle.Stadium(),
            18 => new Battle.CrateRain(),
            19 => new Battle.TrainStation(),
            20 => new Battle.Rafts(),
            21 => new Battle.ClassicArena(),
            22 => new Battle.BigWheel(),
            23 => new Battle.Forest(),
            24 => new Battle.BumperPark(),
            25 => new Battle.Factory(),
            26 => new Battle.PortalHall(),
            27 => new Battle.RollingHills(),
            28 => new Battle.SkyIslands(),
            29 => new Battle.BrokenBridge(),
            30 => new Battle.Jungle(),
            31 => new Battle.SunsetRooftops(),
            32 => new Battle.CandyLand(),
            33 => new Battle.TournamentRing(),
            34 => new Battle.ConcreteYard(),
            35 => new Battle.IceCave(),
            36 => new Battle.PistonTowers(),
            37 => new Battle.VolcanoTwo(),
            38 => new Battle.Gym(),
            39 => new Battle.Bunker(),
            40 => new Battle.SmallBox(),
            41 => new Battle.EditorBase(),
            _ => null,
        };

        static MapDefinition? CreateSurvival(int entry) =>
            (uint)entry < (uint)Content.Survival.Tracks.Length ? new SurvivalTrackMap(Content.Survival.Tracks[entry]) : null;

        static MapDefinition? CreateMiniGame(int n) => n switch
        {
            Content.MiniGames.Football => new MiniGames.FootballPitch(false),
            Content.MiniGames.SpacePong => new MiniGames.FootballPitch(true),
            Content.MiniGames.Dodgeball => new MiniGames.DodgeballBox(),
            _ => null,
        };

        /// <summary>Battle map <paramref name="n"/> (0–41), or null when it has none yet or is out of range.</summary>
        public static MapDefinition? Battle(int n) => (uint)n < (uint)battle.Length ? battle[n] : null;

        /// <summary>Survival track entry 0–2 (track −1 is entry 0), or null.</summary>
        public static MapDefinition? Survival(int entry) => (uint)entry < (uint)survival.Length ? survival[entry] : null;

        /// <summary>Mini-game arena 0–2, or null.</summary>
        public static MapDefinition? MiniGame(int n) => (uint)n < (uint)miniGames.Length ? miniGames[n] : null;

        /// <summary>What map number <paramref name="n"/> plays: its definition, the test map, or the test arena.</summary>
        public static MapDefinition BattleOrStandIn(int n) =>
            n == Content.Arenas.TestMap ? TestMap : Battle(n) ?? TestArena;

        static MapDefinition?[] Fill(int count, System.Func<int, MapDefinition?> create)
        {
            var list = new MapDefinition?[count];
            for (int i = 0; i < count; i++) list[i] = create(i);
            return list;
        }
    }
}

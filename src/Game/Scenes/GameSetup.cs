using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Menus;

namespace HingeBrawl.Scenes
{
    /// <summary>What every scene needs from the game's content before its objects exist: layer names and the collision matrix.</summary>
    public static class GameSetup
    {
        public static void Install()
        {
            LayerMask.SetLayerNames(Layers.LayerNames());
            // The engine opens only these: the game's own store page and pages, never an address from outside.
            Engine.Services.Application.LinkAllowList = Links.LinkAllowList();
            LayerMatrix.Apply(Physics2D.SetLayerCollision);
            // Two fighters' limbs driven through each other (legs scissored, an arm round a neck) would hold both
            // fighters for good while each pulls away: such a crossing lets go once it has lasted.
            for (int a = 0; a < Layers.TeamCount; a++)
                for (int b = a + 1; b < Layers.TeamCount; b++)
                    Physics2D.SetCrossingRelease(Layers.Body(a), Layers.Body(b), true);
        }

        /// <summary>The settings object, created when the scene is started directly (a test, a direct start).</summary>
        public static void EnsureGameManager()
        {
            // The advertising controller comes first: the settings object's start-up asks it to start.
            AdManager.Get();
            GameManager? gm = GameManager.instance;
            if (!gm.Exists())
            {
                gm = new GameObject("GameManager").AddComponent<GameManager>();
                if (StartMap is int map) gm.map = map;
            }
            // The settings object wakes in the scene's activation batch and loads the stored settings then: the
            // command line's survival run is laid over them by a component that wakes right after it.
            if (StartSurvival is not null && gm is not null) gm.gameObject.AddComponent<SurvivalStart>();
            if ((StartLevel is not null || StartMiniGame is not null) && gm is not null)
                gm.gameObject.AddComponent<ModeStart>().places = GameManager.StartPlaces;
        }

        /// <summary>The challenge level (<c>b1</c>, 0–204) the first match plays when the command line names one (<c>--level</c>).</summary>
        public static int? StartLevel;

        /// <summary>The mini-game 0–2 the first match plays when the command line names one (<c>--minigame</c>).</summary>
        public static int? StartMiniGame;

        /// <summary>Lays a command-line challenge level or mini-game over the loaded settings, once: one human against the computer.</summary>
        sealed class ModeStart : Behaviour
        {
            /// <summary>The command line's own place types, which win over the mode's.</summary>
            public int[]? places;

            protected override void Awake()
            {
                if (GameManager.instance is not { } gm) return;
                if (StartLevel is int level)
                {
                    gm.Mode = GameModes.Challenge;
                    gm.b1 = level;
                    gm.TypePl = new[] { 0, -1, -1, -1 };
                }
                else if (StartMiniGame is int game)
                {
                    gm.Mode = GameModes.MiniGame;
                    gm.minigameMap = game;
                    gm.TypePl = new[] { 0, 1, -1, -1 };
                }
                StartLevel = null;
                StartMiniGame = null;
                if (places is { Length: 4 }) gm.TypePl = (int[])places.Clone();
            }
        }

        /// <summary>The map the first match is played on when the command line names one (<c>--map</c>).</summary>
        public static int? StartMap;

        /// <summary>The survival track 0–2 the first run plays when the command line names one (<c>--survival</c>).</summary>
        public static int? StartSurvival;

        /// <summary>Lays a command-line survival run over the loaded settings, once: one human and the track's own enemies.</summary>
        sealed class SurvivalStart : Behaviour
        {
            protected override void Awake()
            {
                if (StartSurvival is not int track || GameManager.instance is not { } gm) return;
                StartSurvival = null;
                gm.Mode = 5;
                gm.Survival = true;
                gm.TwoPlayerSurvival = false;
                gm.mapSurvival = -track - 1;
                gm.TypePl = new[] { 0, -1, -1, -1 };
            }
        }
}
}

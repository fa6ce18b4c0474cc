using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Scenes
{
    /// <summary>What every scene needs from the game's content before its objects exist: layer names and the collision matrix.</summary>
    public static class GameSetup
    {
        public static void Install()
        {
            LayerMask.SetLayerNames(Layers.LayerNames());
            LayerMatrix.Apply(Physics2D.SetLayerCollision);
        }

        /// <summary>The settings object, created when the scene is started directly (a test, a direct start).</summary>
        public static void EnsureGameManager()
        {
            if (GameManager.instance.Exists()) return;
            var gm = new GameObject("GameManager").AddComponent<GameManager>();
            if (StartMap is int map) gm.map = map;
        }

        /// <summary>The map the first match is played on when the command line names one (<c>--map</c>).</summary>
        public static int? StartMap;
    }
}

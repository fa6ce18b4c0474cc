using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>
    /// Sets up a football (or space pong) game when the arena appears and follows it with the camera: the
    /// sides move out to their goals, the game's computer player takes the computer fighters, and in space
    /// pong gravity goes and the fighters float up to their paddling places.
    /// </summary>
    public sealed class footballManager : MiniGameManager
    {
        /// <summary>Space pong moves entry 0 by (−5, +7) and entry 1 by (+5, +7).</summary>
        public static readonly Vector2 SpacePongShift = new Vector2(5f, 7f);

        public Rigidbody2D? ballon;
        public aiFootball? aiFootManag;
        public RestartFootMatch? restMatch;
        public bool spacePong;
        Vector2 gravityBefore;
        bool gravityChanged;

        protected override int BallCount => 1;
        protected override Rigidbody2D? Ball(int i) => ballon;
        protected override MiniGameRestart? Restart => restMatch;
        protected override MiniGameAi? Ai => aiFootManag;

        protected override void AfterSetUp()
        {
            if (!spacePong) return;
            for (int i = 0; i < players.Count; i++) players[i].gravity = false;
            if (players.Count > 0) MoveFighter(players[0], new Vector2(-SpacePongShift.x, SpacePongShift.y));
            if (players.Count > 1) MoveFighter(players[1], new Vector2(SpacePongShift.x, SpacePongShift.y));
            for (int i = 0; i < players.Count; i++)
                if (players[i].rb2 is { } rb2) pos[1 + i] = rb2.position;
            if (GameBegin.Instance?.wc is { } wc)
            {
                if (wc.score.Length > 1 && wc.score[1] is { } s1) s1.transform.position += new Vector3(-SpacePongShift.x, SpacePongShift.y, 0f);
                if (wc.score.Length > 0 && wc.score[0] is { } s0) s0.transform.position += new Vector3(SpacePongShift.x, SpacePongShift.y, 0f);
            }
            gravityBefore = Physics2D.gravity;
            gravityChanged = true;
            Physics2D.gravity = Vector2.zero;
        }

        protected override void OnDestroy()
        {
            // The next scene starts with the gravity it had before.
            if (gravityChanged) Physics2D.gravity = gravityBefore;
        }
    }

    /// <summary>
    /// Sets up a dodgeball game when the arena appears and follows it with the camera: the balls are tracked
    /// first, then both fighters, and each fighter's computer player is logged as it is handed over.
    /// </summary>
    public sealed class DodgeBallManager : MiniGameManager
    {
        public List<Rigidbody2D> ballon = new List<Rigidbody2D>(1);
        public aiDodgeBall? aiFootManag;
        public restartDodgeBall? restMatch;

        protected override int BallCount => ballon.Count;
        protected override Rigidbody2D? Ball(int i) => ballon[i];
        protected override MiniGameRestart? Restart => restMatch;
        protected override MiniGameAi? Ai => aiFootManag;

        protected override void LogBot(PlayerDirection pd, bool enabled) =>
            Log.Info("Dodgeball: " + pd.name + (enabled ? " is a computer fighter; the dodgeball computer takes it" : " has no computer player"));
    }
}

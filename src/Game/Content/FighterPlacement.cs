using System;
using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// Where the four pre-placed fighters (places 0–3) stand in the fight scene, by pelvis. Places 0 and 1 start
    /// 20 u apart, near the camera's base framing. The scene lists place 1's fighter before place 0's, which makes
    /// the mini-game <c>players</c> entry 0 team 1, as the dodgeball hit rule needs.
    /// </summary>
    public static class FighterPlacement
    {
        public const int PlaceCount = 4;

        static readonly Vector2[] spawns =
        {
            new Vector2(-10f, 4f), new Vector2(10f, 4f), new Vector2(-4f, 4f), new Vector2(4f, 4f),
        };

        /// <summary>The x of every spawn that any mode uses; each map keeps safe ground within 1 u of them.</summary>
        static readonly float[] spawnSafetyX = { -10f, -6f, -4f, 4f, 10f, 14f };

        public static ReadOnlySpan<Vector2> Spawns => spawns;

        public static ReadOnlySpan<float> SpawnSafetyX => spawnSafetyX;

        /// <summary>The spawn of place 0–3 (place 0's for any other value).</summary>
        public static Vector2 Spawn(int place) => spawns[(uint)place < PlaceCount ? place : 0];

        /// <summary>Challenge levels: place 1 moves beside place 0, to (−6, 4).</summary>
        public static Vector3 dep2 => new Vector3(-16f, 0f, 0f);
        /// <summary>Challenge levels: the enemy, place 2, moves to (14, 9), high enough for a colossal boss.</summary>
        public static Vector3 depPl3 => new Vector3(18f, 5f, 0f);

        /// <summary>
        /// The extra x shift of the challenge enemy on a map: −3 on maps 7, 13 and 22 (their hazard at 13.5–15.5);
        /// +3 on map 37, where place 2 starts 3 right in every mode (the vent).
        /// </summary>
        public static float ChallengeEnemyShiftX(int map) => map switch
        {
            7 or 13 or 22 => -3f,
            37 => 3f,
            _ => 0f,
        };

        /// <summary>The showcase's enemy shift: −2 on map 13.</summary>
        public static float ShowcaseEnemyShiftX(int map) => map == 13 ? -2f : 0f;

        /// <summary>Map 37 moves place 2 this far right in every mode.</summary>
        public const float Map37Place2ShiftX = 3f;

        /// <summary>Mini-games: players entry 0 moves +8 and entry 1 −8 along x; space pong adds (∓5, +7).</summary>
        public const float MiniGameShiftX = 8f;
        public const float SpacePongShiftX = 5f;
        public const float SpacePongShiftY = 7f;

        /// <summary><c>GameBegin</c>'s start values.</summary>
        public const int count = 3;
        public const int minMap = 0;
        public const int MapSelection = 0;
        public static int[] VictoryPl() => new int[PlaceCount];
    }
}

using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The three mini-game arenas, in <c>miniGames</c> order: football (boots), space pong (the shield is the paddle)
    /// and dodgeball (the hammer bats the ball).
    /// </summary>
    public static class MiniGames
    {
        public const int numMiniGame = 3;
        public const int Football = 0;
        public const int SpacePong = 1;
        public const int Dodgeball = 2;

        /// <summary>The weapon of mini-game 0–2.</summary>
        public static int Weapon(int miniGame) => miniGame switch
        {
            SpacePong => WeaponCatalog.SpacePongWeapon,
            Dodgeball => WeaponCatalog.DodgeballWeapon,
            _ => WeaponCatalog.FootballWeapon,
        };

        // Football: the pitch, whose floor top and ceiling underside bound the AI's reflection band.
        public const float PitchMinX = -30f;
        public const float PitchMaxX = 30f;
        public const float FloorTopY = -0.216f;
        public const float CeilingY = 20.354f;
        public const float Goal0X = -27f;
        public const float Goal1X = 27f;
        public const float GoalWidth = 2f;
        public const float GoalHeight = 6f;
        public const int GoalLayer = Layers.Ground;
        public const float BarrierX = 23.5f;
        public static Vector2 BarrierSize => new Vector2(0.5f, 3f);
        public const float BarrierMinY = 1f;
        public const float BarrierMaxY = 8f;
        public const float BarrierSpeed = 4f;
        public const bool BarrierPush = true;
        /// <summary><c>dirPush</c> of the left barrier; the right one pushes the other way.</summary>
        public const float BarrierDirPushLeft = 10f;
        public const float BarrierDirPushRight = -10f;
        public static Vector2 ScorePanelPosition => new Vector2(0f, 16f);
        public const int GoalLightsPerSide = 3;
        public const int AiMarkers = 7;
        public const float contourX = 10f;
        public const float contourY = 8f;
        public const float FootballRadius = 0.7f;
        public const float FootballMass = 0.5f;
        public const float FootballBounciness = 0.55f;
        public const int BallLayer = Layers.Loose;
        public const float FootballMaxVelocity = 900f;
        public const float velReduction = 1.05f;
        public const float timeAfterShoot = 5f;

        /// <summary>Space pong: the football arena closed all round, walls and ball this bouncy, barriers removed.</summary>
        public const float SpacePongBounciness = 0.95f;

        // Dodgeball.
        public const float DodgeMinX = -28f;
        public const float DodgeMaxX = 28f;
        public const float DodgeFloorY = 0f;
        public const float DodgeCeilingY = 20f;
        public const float DodgeballRadius = 0.8f;
        public const float DodgeballMass = 0.6f;
        public const float DodgeballBounciness = 0.7f;
        public const float shootPower = 22f;
        /// <summary>Dodgeball's ball speed cap; it must stay at least 961.</summary>
        public const float DodgeballMaxVelocity = 1000f;
        public const float DodgeballMinMaxVelocity = 961f;
        /// <summary><c>repulsorField</c>: a red ring with a point effector pushing bodies out. <c>attractField</c> is visual only.</summary>
        public const float RepulsorForce = 60f;
        public const float RepulsorRadius = 2f;
    }
}

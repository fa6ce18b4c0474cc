using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The three survival tracks and their shared generated layout: a floor x −30..320 at y 0 with walls at both
    /// ends, stair templates and platforms, a booster, score markers, and falling objects from spawners.
    /// </summary>
    public static class Survival
    {
        public const int TrackCount = 3;

        public const float FloorStartX = -30f;
        public const float FloorEndX = 320f;
        public const float StairWidth = 17.66f;
        public const float PlatformWidth = 14f;
        public const int StairTemplates = 3;

        /// <summary>The booster: a 3 × 1 trigger with an area effector along its local +x (world up after the quarter turn).</summary>
        public const float BoosterWidth = 3f;
        public const float BoosterHeight = 1f;
        public const float BoosterForce = 900f;

        /// <summary>ScoreNav markers; the first is the live score.</summary>
        public const int ScoreMarkers = 3;
        public const float ScoreNavSpeed = 3f;
        public const float ScoreNavDelay = 3f;

        /// <summary><c>UnitLife.HpProgression</c> of the enemies.</summary>
        public const float HpProgression = 0.005f;
        /// <summary>A revived enemy reappears this far ahead of the player, this long after it was hidden.</summary>
        public const float ReviveAhead = 25f;
        public const float ReviveDelaySeconds = 2f;
        public const int EnemySlot = 0;
        public const int EnemyTeam = 1;

        /// <summary>The falling objects' lifetime in steps (they also carry <c>SurvivalClean</c>).</summary>
        public const int FallingDestroyInTime = 600;

        /// <summary>Night Run's meteor spawners.</summary>
        public static ReadOnlySpan<float> NightRunMeteorX => new float[] { 60f, 140f, 220f };

        static readonly SurvivalTrack[] tracks =
        {
            new(-1, 0, "City Run", "grey concrete, dawn", new[] { 37, 1 }, 0.35f, 1,
                "1 crate Createrrain", 9f),
            new(-2, 1, "Forest Run", "wooden stairs, green dusk", new[] { 13, 22, 7 }, 0.45f, 2,
                "2 log spawners", 7f),
            new(-3, 2, "Night Run", "stone stairs, green night", new[] { 6, 14, 21, 33 }, 0.55f, 2,
                "2 log spawners and MeteoreApparition at x 60, 140, 220 (every 8 s)", 7f),
        };

        /// <summary>Entries 0–2.</summary>
        public static ReadOnlySpan<SurvivalTrack> Tracks => tracks;

        /// <summary>The track of a stored number −1..−3, or null.</summary>
        public static SurvivalTrack? ByNumber(int number) => number <= -1 && number >= -TrackCount ? tracks[-number - 1] : null;

        /// <summary>Night Run's meteor period in seconds (its log spawners keep the track's own period).</summary>
        public const float NightRunMeteorSeconds = 8f;
    }
}

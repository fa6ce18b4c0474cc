using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The computer fighter's skill table and the stick positions its rules choose from. A computer place of
    /// type t plays at level t − 1; level 3 is kept for hand-placed fighters.
    /// </summary>
    public static class BotLevels
    {
        /// <summary>Seconds between decisions, by level 0–3.</summary>
        static readonly float[] scanRate = { 0.7f, 0.5f, 0.1f, 0.1f };
        /// <summary>Widest angle (degrees) between the stick and the enemy at which an ability is tried.</summary>
        static readonly float[] angleAbilityLimit = { 90f, 60f, 20f, 10f };
        /// <summary>An ability is tried when a draw of 0–49 is at most this.</summary>
        static readonly float[] chanceAbility = { 5f, 10f, 40f, 45f };

        public const int Count = 4;

        public static bool IsLevel(int level) => (uint)level < Count;
        public static float ScanRate(int level) => scanRate[level];
        public static float AngleAbilityLimit(int level) => angleAbilityLimit[level];
        public static float ChanceAbility(int level) => chanceAbility[level];

        /// <summary>The level a computer place of this type plays at (types 1–3 → 0–2).</summary>
        public static int ForPlaceType(int type) => type - 1;

        /// <summary>First decision after a random wait in this range, so fighters never decide in lock-step.</summary>
        public const float StartDelayMin = 0.1f, StartDelayMax = 1f;
        /// <summary>No ability is tried again for this long after one was.</summary>
        public const float AbilityCooldown = 0.7f;
        /// <summary>The ground probes look this far to each side of the torso, and this far down.</summary>
        public static Vector2 ProbeOffset => new Vector2(5f, 0f);
        public const float ProbeLength = 500f;
        /// <summary>A probe shorter than this band starts in or just above ground: a wall or ledge on that side.</summary>
        public const float NearWallMin = -0.1f, NearWallMax = 0.52f;
        /// <summary>After this many seconds without sight of any enemy, the fighter lobs towards it.</summary>
        public const float LostAfter = 15f;
        /// <summary>Squared distances: closer than Close steer at the enemy, closer than TooClose steer away.</summary>
        public const float Close = 28f, TooClose = 5f;
        /// <summary>
        /// Seconds a fighter keeps backing off from an enemy too close before it turns on it where it stands (two
        /// fighters piled on each other cannot part, and one backing off never faces its enemy to fire).
        /// </summary>
        public const float BackOffFor = 1f;
        /// <summary>
        /// A fighter whose torso has stayed within <see cref="StillRadius"/> of one spot for <see cref="StallAfter"/>
        /// seconds (two fighters pressing into each other, one waiting at a ledge for an enemy out of sight) leaps for
        /// <see cref="StallLeapFor"/> seconds: away from an enemy within <see cref="Close"/>, towards a farther one.
        /// Knocked off the spot, it has left it only once it has been away for <see cref="StillAwayFor"/> seconds.
        /// </summary>
        public const float StillRadius = 2f, StallAfter = 5f, StallLeapFor = 1f, StillAwayFor = 1f;
        /// <summary>A map piece this far over the torso or nearer is an overhang: the leap out goes along it, not up into it.</summary>
        public const float CeilingProbe = 2.5f;
        /// <summary>Within this squared distance across lava the fighter walks at the enemy; the ability is released only inside it.</summary>
        public const float Reach = 300f;
        /// <summary>The search's hop-or-walk choice counts an enemy as near inside this squared distance.</summary>
        public const float Near = 1000f;
        /// <summary>Lava seen closer than this along the line of sight: back off.</summary>
        public const float LavaTooClose = 15f;
        /// <summary>Head speed beyond which the search keeps running the way it goes.</summary>
        public const float Running = 3f;
        /// <summary>An enemy this far below and roughly overhead (|dx| &lt; StepAcross) is reached by a small step.</summary>
        public const float BelowDepth = -10f, StepAcross = 5f;

        /// <summary>The wander turn: each decision adds a draw of ±WanderStep degrees and stays within ±WanderLimit.</summary>
        public const int WanderStep = 60, WanderLimit = 90;
        /// <summary>Chance one in this many that a decision facing the enemy jiggles the stick to a random point.</summary>
        public const int JiggleOneIn = 10;
        /// <summary>The ability draw is an integer below this.</summary>
        public const int AbilityDraw = 50;
        /// <summary>The search's hop draw is an integer below this; one value of it picks the rare outcome.</summary>
        public const int HopDraw = 9;

        /// <summary>The lob band upper bounds (squared distance): short hop, steep hop, lob 70, lob 60; beyond: lob 50.</summary>
        public const float ShortHopBand = 600f, SteepHopBand = 1300f, Lob70Band = 1900f, Lob60Band = 2400f;

        // Stick positions for the right side; the left ones mirror x.
        public static readonly Vector2 Walk = new Vector2(1f, 0f);
        public static readonly Vector2 SteepHop = new Vector2(0.17f, 0.98f);
        public static readonly Vector2 ShortHop = new Vector2(0.17f / 1.3f, 0.98f / 1.3f);
        public static readonly Vector2 Lob70 = new Vector2(0.34f, 0.94f);
        public static readonly Vector2 Lob60 = new Vector2(0.5f, 0.87f);
        public static readonly Vector2 Lob50 = new Vector2(0.64f, 0.77f);
        public static readonly Vector2 Step = new Vector2(0.2f, 0.4f);

        /// <summary>The right-side stick <paramref name="rightSide"/> mirrored to the left when <paramref name="right"/> is false.</summary>
        public static Vector2 Towards(Vector2 rightSide, bool right) => right ? rightSide : new Vector2(-rightSide.x, rightSide.y);
    }
}

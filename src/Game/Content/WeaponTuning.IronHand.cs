namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        // ----- the iron hand (36), set by play and the duel soak -----

        /// <summary>Iron hand: cooldowns of the flame, the jet and the laser.</summary>
        public static readonly int[] IronHandCooldowns = { 80, 70, 55 };
        /// <summary>Iron hand: how long each ability runs (the flame's shot is relaunched every 10 of them).</summary>
        public static readonly int[] IronHandSteps = { 41, 40, 10 };
        /// <summary>Iron hand: the steering force (× 0.02), body mass and the fist's own knock.</summary>
        public const float IronHandManiement = 900f, IronHandMass = 0.4f;
        public const float IronHandDamage = 0.035f, IronHandPush = 20f;
        /// <summary>Iron hand: the fire shot's impulse along the palm, the laser's along the flick.</summary>
        public const float IronHandFireSpeed = 2.2f, IronHandLaserSpeed = 1.8f;
        /// <summary>Iron hand: the flame's and the jet's lives (they end by themselves).</summary>
        public const int IronHandFlameSteps = 45, IronHandJetSteps = 40;
    }
}

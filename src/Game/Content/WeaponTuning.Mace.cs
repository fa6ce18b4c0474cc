namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Mace: the slam's longest run (9 rising steps, then the fall) and its cooldown.</summary>
        public const int MaceSlamSteps = 70, MaceCooldown = 190;
        public const float MaceSteering = 260f;
        /// <summary>Mace: the ice wave's spike timer threshold, spike pool, lifetimes and sting.</summary>
        public const int MaceTimeScan = 100;
        public const int MaceSpikePool = 6;
        public const int MaceSpikeLife = 90;
        public const int MaceWaveLife = 110;
        public const float MaceSpikeDamage = 0.025f;
        public const int MaceSpikeRehit = 40;
        /// <summary>Mace: the push of the burst where the wave starts.</summary>
        public const float MaceBurstPush = 600f;
    }
}

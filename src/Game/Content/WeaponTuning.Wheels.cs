namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        /// <summary>Wheels: the ability's time (a turbo lasts it) and the cooldown between toggles (above the mount's 3 steps).</summary>
        public const int WheelsSteps = 40, WheelsCooldown = 60;
        /// <summary>Wheels: the shield field's shove and how long it shows.</summary>
        public const float WheelsShieldPush = 700f;
        public const int WheelsShieldLife = 40;
    }
}

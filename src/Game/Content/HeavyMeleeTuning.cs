namespace HingeBrawl.Content
{
    /// <summary>
    /// The open tuning of the three heavy melee weapons of the third arsenal: hammer (6), spear (22) and staff (44).
    /// Set by play and the duel soak; the fixed rules of each weapon stay constants of its own classes.
    /// </summary>
    public static class HeavyMeleeTuning
    {
        /// <summary>Hammer: steering, the spin and its cooldown, the head's and the handle's hits.</summary>
        public static class Hammer
        {
            public const float HeadMass = 0.9f, HandleMass = 0.3f;
            /// <summary>The steering base: the head is pushed by (20 × angle + this) × 0.02 along the stick.</summary>
            public const float Maniement = 300f;
            public const int SpinSteps = 45;
            public const int Cooldown = 170;
            /// <summary>The spin force on the head, across its axis, × 0.02 each step.</summary>
            public const float RotationSpeed = 4000f;
            /// <summary>The head lands hard, the handle grazes (head 0.075 won 75% once the draw had grown).</summary>
            // 68% at 0.055 in the balance run over all 48, on the edge: the head a touch softer.
            public const float HeadDamage = 0.05f, HeadPush = 55f;
            public const float HandleDamage = 0.02f, HandlePush = 15f;
        }

        /// <summary>Spear: steering, the thrust's push and its timing, the tip's and the shaft's hits.</summary>
        public static class Spear
        {
            public const float Mass = 0.45f, ShaftMass = 0.15f;
            public const float Maniement = 900f;
            public const float SpeedDash = 40f;
            public const int ThrustSteps = 72;
            public const int Cooldown = 120;
            /// <summary>
            /// The tip hits hard, the long shaft (it runs back past the grip) only grazes: with the shaft at the
            /// hammer's handle damage the spear won three duels in four.
            /// </summary>
            public const float TipDamage = 0.065f, TipPush = 40f;
            public const float ShaftDamage = 0.01f, ShaftPush = 12f;
        }

        /// <summary>Staff: the two steering factors, the growth's cooldown, the shove and the contact values.</summary>
        public static class Staff
        {
            public const float Mass = 0.6f;
            /// <summary>The force on the staff along the stick (no step factor).</summary>
            public const float Speed = 25f;
            /// <summary>The force on each hand, one along the stick and one against it (no step factor).</summary>
            public const float Maniement = 12f;
            public const int GrowSteps = 80;
            public const int Cooldown = 140;
            /// <summary>The shove of the wearer when the growing staff meets a surface, negative: away from it.</summary>
            public const float PushForce = -15f;
            /// <summary>A pole that knocks back more than it cuts (0.045 won 70.5% once the draw had grown).</summary>
            public const float Damage = 0.038f, HeadPush = 30f, LimbPush = 25f, SmallLimbPush = 20f, WeaponPush = 8f;
        }
    }
}

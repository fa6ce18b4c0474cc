namespace HingeBrawl.Content
{
    public static partial class WeaponTuning
    {
        // ----- numbers set by the balance run over the whole arsenal (every weapon against every other, both
        // places, skill-3 computers, health bars on); each weapon's template reads its own from here. Shares
        // quoted are wins against all 47 others before the change. -----

        /// <summary>Axe (1): the haft's hit and the leap's blast.</summary>
        // 84% at 0.07/0.3: the leap's blast ended most duels on its own; both hits near a third softer.
        public const float AxeHitDamage = 0.05f;
        public const float AxeBlastDamage = 0.19f;

        /// <summary>Bazooka (3): the shell's hit and its blast.</summary>
        // 82% at 0.08/0.17: a shell plus its blast took a third of a health bar; both near half as hard.
        public const float BazookaShellDamage = 0.045f;
        public const float BazookaShellBlastDamage = 0.09f;
        /// <summary>Bazooka (3): the repeated rocket's hit and its small blast.</summary>
        // 69% with the softer shell, on the edge: the rocket stream did the rest; a quarter softer.
        public const float BazookaRocketDamage = 0.022f, BazookaRocketBlastDamage = 0.015f;

        /// <summary>Arm cannon (4): the orb's and the laser bolt's hits.</summary>
        // 66% in the balance run and 69% of its own soak once it aimed right: the two big shots a little softer.
        public const float ArmCannonOrbDamage = 0.19f, ArmCannonLaserDamage = 0.25f;

        /// <summary>Boomerang (7): the hit in flight and held (the catch's strengthening comes on top).</summary>
        // 80% at 0.14/0.075: the returning throw hit twice a flight; the flight hit a fifth softer, the held one a touch.
        public const float BoomerangFlightDamage = 0.11f, BoomerangHeldDamage = 0.065f;

        /// <summary>Cards (12): the throw's cooldown and the held fan's hit.</summary>
        // 21% at 45/0.04: the cards' throws mostly shove; throw more often and let the held fan bite.
        public const int CardsCooldown = 30;
        public const float CardsHeldDamage = 0.06f;

        /// <summary>Bow (15): the cooldown of the volley.</summary>
        // 28% at 420 (29–34% on the way down): eight seconds between volleys left the bow a stick most of a duel.
        public const int BowCooldown = 160;

        /// <summary>Gauntlet (34): the cooldown between powers.</summary>
        // 69% at 120 once the top weapons were softened, on the edge: a power a little less often.
        public const int GauntletCooldown = 140;

        /// <summary>Crossbow (20): the heavy bolt's and the cluster bolt's cooldowns.</summary>
        // 30% at 360/420 and still at 300/350: the two bolts came back too seldom.
        public const int CrossbowHeavyCooldown = 240, CrossbowClusterCooldown = 280;

        /// <summary>Shells (28): the cooldown between shells.</summary>
        // 29% at 110: shells came back too seldom to matter.
        public const int ShellsCooldown = 85;

        /// <summary>Blades (40): each blade's hit and the bolt between them.</summary>
        // 91% at 0.09/0.16 (83%, then 67% on the way down): two blades that each hit like an axe, and a bolt on top.
        public const float BladesDamage = 0.04f;
        public const float BladesBoltDamage = 0.08f;

        /// <summary>Lamp (38): the fire ball's and the laser bolt's hits.</summary>
        // 28% at 0.11/0.09, 26% with shorter cooldowns: its shots seldom land, so the ones that do hit harder.
        public const float LampFireDamage = 0.15f, LampLaserDamage = 0.12f;

        /// <summary>Claws (48): each claw's hit.</summary>
        // 81% at 0.04 once the flurry stopped throwing its own wearer backwards (36% before): its punches land now.
        public const float ClawDamage = 0.023f;
    }
}

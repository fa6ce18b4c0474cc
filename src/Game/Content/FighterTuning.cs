using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The fighter's starting tuning and the placement of its small fixtures. Speed 7 closes a 20-u gap in about
    /// 3 s; the leg swing of 360 °/s makes a brisk 2 Hz gait; the jump force of 175 on 16.3 mass gives about one
    /// body height of lift; the shield grows from 0.5 to a 6-u bubble, the whole figure, in 20 steps.
    /// </summary>
    public static class FighterTuning
    {
        /// <summary><c>PlayerDirection.speed</c>, u/s.</summary>
        public const float speed = 7f;
        public const float Devx = 0f;
        public const float Devy = 0f;
        /// <summary><c>Jambe.revSpeed</c>, degrees per second.</summary>
        public const float JambeRevSpeed = 360f;
        public static Vector2 WeaponMoove => Vector2.zero;
        public const bool droitier = true;
        /// <summary><c>Pied.puissanceJump</c>: a lift of 8 u/s, so the feet just leave the ground (a springy stance).</summary>
        public const float puissanceJump = 2.5f;
        /// <summary>The jump rule's defaults: force and time in steps.</summary>
        public const float JumpForce = 175f;
        public const int JumpTime = 30;
        /// <summary><c>Equilibre.revSpeed</c> at start; recomputed each step.</summary>
        public const float EquilibreRevSpeed = 50f;

        // Knee ranges Jambe switches between each step.
        public const float KneeForwardMin = 0f, KneeForwardMax = 90f;
        public const float KneeBackMin = -90f, KneeBackMax = 0f;
        public const float KneeStand = 40f;

        /// <summary>Legs start mid-stride: Jambe 1 in state 1 going −1, Jambe 2 in state 2 going +1.</summary>
        public const int Leg1StartState = 1, Leg1StartDirection = -1;
        public const int Leg2StartState = 2, Leg2StartDirection = 1;

        // The energy shield, BouclierAbility: a kinematic circle on the pelvis.
        public const float ShieldRadius = 0.5f;
        public const float ShieldStartScale = 1f;
        public const float ShieldSizeMax = 6f;
        public const float ShieldGrowFactor = 0.25f;
        public const int ShieldDestroyInTime = 140;
        /// <summary><c>PlayerAbility.ShieldT</c>: no freeze at start.</summary>
        public const int ShieldT = 0;

        // ImpactDedic: a spark burst with a shove that does not launch; it hides itself 12 steps after each show.
        public const float ImpactForce = 800f;
        public const float ImpactRadius = 1f;
        public const int ImpactDestroyInTime = 12;

        // The health bar (barre) under a holder on the head.
        public static Vector2 BarHolderPosition => new Vector2(0f, 1.15f);
        public const float BarHolderScale = 0.4f;
        /// <summary>The bar's own width; at the holder's scale it draws 1.97 u wide.</summary>
        public const float BarWidth = 4.92f;

        /// <summary>The jump bar skillBar under the head (pivot at its left end, 1 × 1 sprite) and its chevron skillInt.</summary>
        public static Vector2 SkillBarPosition => new Vector2(-1f, 0.85f);
        public static Vector2 SkillIndicatorPosition => new Vector2(0f, 1.5f);

        /// <summary>Score labels stand this far above the head.</summary>
        public static Vector2 ScoreLabelOffset => new Vector2(0f, 2f);
    }
}

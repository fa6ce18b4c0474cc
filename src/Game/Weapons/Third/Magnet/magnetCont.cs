using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Magnet
{
    /// <summary>
    /// The magnet's controller. Its head hangs from the hand by <see cref="WeaponController.hj"/> and may leave it.
    /// Each cooldown it draws one of its three abilities (the throw <see cref="LaunchMagnet"/>, the grab field
    /// <see cref="magnetGrab"/>, the polarity field <see cref="polariseMagnet"/>), shows it by the indicator's colour
    /// and greys the indicator while cooling. The head is steered by <see cref="maniment"/> × 0.02 only while it hangs
    /// from the hand, and both pictures flip with the side the stick points to (a stick at x exactly 0 keeps them).
    /// </summary>
    public sealed class magnetCont : WeaponController
    {
        public const int AbilityCount = 3;
        public static readonly Color Cooling = new Color(0.5f, 0.5f, 0.5f, 1f);

        /// <summary>The head's team-coloured picture.</summary>
        public SpriteRenderer? spWeap;
        public float maniment;
        /// <summary>The head's colour for each team.</summary>
        public Color[] colTeam = System.Array.Empty<Color>();

        protected override void OnEquipped()
        {
            Draw();
            if ((uint)numTeam < 4u && (uint)numTeam < (uint)colTeam.Length && spWeap is not null) spWeap.color = colTeam[numTeam];
        }

        protected override void OnReady() => Draw();

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Cooling;
        }

        /// <summary>The head is steered only while it hangs from the hand.</summary>
        protected override void Steer()
        {
            if (hj is not null && hj.enabled && Rb is not null && maniment != 0f) Rb.AddForce(direction * (maniment * StepLength));
        }

        protected override void AfterCycle()
        {
            if (direction.x == 0f) return;
            bool flip = direction.x < 0f;
            if (sp is not null) sp.flipY = flip;
            if (spWeap is not null) spWeap.flipY = flip;
        }

        /// <summary>The most a field turns the head or an arm in one step (1500 °/s).</summary>
        public const float MaxTurnPerStep = 30f;

        /// <summary>
        /// Turns <paramref name="rb"/> toward <paramref name="degrees"/> by the shortest way, at most
        /// <see cref="MaxTurnPerStep"/> a step. A body's angle runs past a full turn, so a request taken literally could
        /// spin it round once more in one step; and a jointed head swung half round in one step is flung by its
        /// hinge far past the travel cap.
        /// </summary>
        public static void TurnTo(Rigidbody2D? rb, float degrees)
        {
            if (rb is null) return;
            float now = rb.rotation;
            rb.MoveRotation(now + Mathf.Clamp(Mathf.DeltaAngle(now, degrees), -MaxTurnPerStep, MaxTurnPerStep));
        }

        void Draw()
        {
            AbilityActive = Random.Range(0, AbilityCount);
            if (sp is not null && weapData is not null && (uint)AbilityActive < (uint)weapData.col.Length) sp.color = weapData.col[AbilityActive];
        }
    }
}

using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Scepter
{
    /// <summary>
    /// The scepter's controller: a head body (this object) welded to a handle body that the grip hinges to the hand.
    /// At creation and at every ready step it draws one of three powers with equal chance; the glow particles on the
    /// head take the power's colour as their start colour (so only particles born later change), white at firing. The
    /// handle takes the weapon's layer and, 0.1 s after equipping, its scale. Steered after the arm and fire test; its
    /// shots leave against the flick.
    /// </summary>
    public sealed class ScepterCont : DrawingController
    {
        static readonly ControllerProfile Shape = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SpentTint = Color.white,
        };

        /// <summary>The glow on the head.</summary>
        public new ParticleSystem? sp;
        public Rigidbody2D? rbManche;

        protected override ControllerProfile Profile => Shape;
        public override bool FiresAgainstFlick => true;

        protected override void OnEquipped()
        {
            // The handle left the head's hierarchy: bring the pair to the hand as one, the grip on the hand.
            if (rbManche is not null && rbAttached is not null)
            {
                Vector3 shift = (Vector3)(rbAttached.position - (Vector2)rbManche.transform.position);
                transform.position += shift;
                rbManche.transform.position += shift;
            }
        }
    }
}

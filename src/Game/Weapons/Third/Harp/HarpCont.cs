using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Harp
{
    /// <summary>
    /// The harp's controller: at creation and at every ready step it draws one of its three abilities with equal
    /// chance (repeats allowed) and shows it in the frame's colour, white while cooling; steered after the arm and
    /// fire test; the frame flips vertically to the side the stick points past ±0.1. Its shots leave against the
    /// flick.
    /// </summary>
    public sealed class HarpCont : DrawingController
    {
        static readonly ControllerProfile Shape = new ControllerProfile
        {
            ReparentsJointObject = true,
            Steering = SteerTiming.AfterArming,
            SpentTint = Color.white,
        };

        readonly StickMirror mirror = new StickMirror { DeadZone = StickMirror.WideDeadZone, FlipsY = true };

        protected override ControllerProfile Profile => Shape;
        public override bool FiresAgainstFlick => true;

        protected override void OnEquipped() =>
            mirror.Record(Array.Empty<AnchoredJoint2D?>(), Array.Empty<Transform?>(), new SpriteRenderer?[] { sp });

        protected override void AfterCycle() => mirror.Follow(direction.x);
    }
}

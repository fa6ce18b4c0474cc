using Engine.Core;
using Engine.Physics;

// The accessory parts keep the lower-case names the accessory templates refer to them by.
#pragma warning disable CS8981
namespace HingeBrawl.Fighters.Accessories
{
    /// <summary>A swinging accessory piece: before the first frame its hinge is joined to the body of the part it hangs on.</summary>
    public sealed class compSkin : Behaviour
    {
        public HingeJoint2D? hj;

        protected override void Start()
        {
            if (hj is null) return;
            Rigidbody2D? body = transform.parent?.GetComponentInParent<Rigidbody2D>();
            if (body is not null) hj.connectedBody = body;
        }
    }
}

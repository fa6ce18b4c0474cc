using Engine.Mathematics;
using Engine.Timing;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A train or lift on the two-leg timetable: each leg moves its object at <c>Moove</c> units a second along its own axes.</summary>
    public sealed class MovibleObject : TwoLegTimetable
    {
        public Vector2 Moove1;
        public Vector2 Moove2;

        protected override void MoveLeg(int leg)
        {
            Vector2 v = (leg == Leg1 ? Moove1 : Moove2) * Time.fixedDeltaTime;
            transform.position += transform.right * v.x + transform.up * v.y;
        }
    }
}

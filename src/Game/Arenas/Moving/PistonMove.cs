using Engine.Physics;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>A piston on the two-leg timetable: each leg drives its body along its object's right vector at <c>Moove</c>; the pause sets nothing.</summary>
    public sealed class PistonMove : TwoLegTimetable
    {
        public float Moove1;
        public float Moove2;
        public Rigidbody2D? rb;

        protected override void MoveLeg(int leg)
        {
            if (rb is null) return;
            rb.velocity = transform.right * (leg == Leg1 ? Moove1 : Moove2);
        }
    }
}

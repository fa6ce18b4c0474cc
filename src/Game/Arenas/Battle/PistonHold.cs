using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Keeps a kinematic piston honest while its timetable pauses: its body stops and goes back to the rest point it
    /// started from, so a rounding step per stroke never adds up into a creeping piston.
    /// </summary>
    public sealed class PistonHold : Behaviour
    {
        public PistonMove? piston;
        public Rigidbody2D? rb;
        Vector3 rest;

        protected override void Start() => rest = transform.localPosition;

        protected override void FixedUpdate()
        {
            if (piston is null || rb is null || piston.state != TwoLegTimetable.Pause) return;
            rb.velocity = Vector2.zero;
            if (transform.localPosition != rest) transform.localPosition = rest;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Fighters;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A knife's teleport marker: in its 8th step it carries the linked fighter halfway from its body to the marker,
    /// and in its 15th gives the fighter the exit velocity and hides.
    /// </summary>
    public sealed class teleportKnife : Behaviour
    {
        public GameObject? Corps;
        public GameObject? PointToChange;
        public Vector3 DistanceToTeleport;
        public float xVeloce, yVeloce;
        public int time;

        public const int MoveStep = 8, EndStep = 15;
        readonly FighterMover mover = new FighterMover();

        protected override void OnEnable() => time = 0;

        protected override void OnDisable() => time = 0;

        protected override void FixedUpdate()
        {
            time += 1;
            if (PointToChange is null || Corps is null) return;
            mover.Take(PointToChange);
            if (time == MoveStep)
            {
                DistanceToTeleport = transform.position - Corps.transform.position;
                // Halfway along the line from the body to the marker, not past it.
                mover.MoveBy((Vector2)DistanceToTeleport * 0.5f);
            }
            else if (time == EndStep)
            {
                mover.SetVelocity(new Vector2(xVeloce / 1.1f, yVeloce / 1.1f));
                gameObject.SetActive(false);
            }
        }
    }
}

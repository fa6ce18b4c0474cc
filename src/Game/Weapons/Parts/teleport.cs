using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A teleport marker on an owner's effect object: in its 33rd step the owner fighter's colliders go off, in the
    /// 34th the fighter jumps so that its body lands just past the marker, and in the next step it comes back solid
    /// with the exit velocity, a magenta flash shows where it left and the marker hides.
    /// </summary>
    public sealed class teleport : Behaviour
    {
        public Effect? data;
        public GameObject? Corps;
        public GameObject? PointToChange;
        public Vector3 DistanceToTeleport;
        public float xVeloce, yVeloce;
        public int time;
        public ParticleSystem? exp;
        public bool FirstTime;

        public const int CollidersOffStep = 33, MoveStep = 34;
        static readonly Color Flash = new Color(1f, 0f, 1f, 1f);
        readonly FighterMover mover = new FighterMover();

        protected override void Start() => exp?.transform.SetParent(null);

        protected override void OnEnable()
        {
            time = 0;
            Log.Info("teleport: marker shown");
        }

        protected override void OnDisable() => time = 0;

        protected override void FixedUpdate()
        {
            time += 1;
            if (!FirstTime)
            {
                Corps = data?.rbLink?.gameObject;
                PointToChange = data?.playDir?.gameObject;
                Log.Info("teleport: owner body " + (Corps?.name ?? "none"));
                Log.Info("teleport: owner fighter " + (PointToChange?.name ?? "none"));
                Log.Info("teleport: team " + (data?.teamEffect ?? -1));
                FirstTime = true;
            }
            if (PointToChange is null || Corps is null) return;
            mover.Take(PointToChange);

            if (time == CollidersOffStep) mover.SetColliders(false);
            else if (time == MoveStep)
            {
                DistanceToTeleport = transform.position - Corps.transform.position;
                // The body lands a tenth of the way past the marker, and the rest of the fighter keeps its pose.
                Vector2 target = (Vector2)transform.position + (Vector2)DistanceToTeleport / 10f;
                mover.MoveBy(target - (Vector2)Corps.transform.position);
            }
            else if (time > MoveStep)
            {
                mover.SetColliders(true);
                mover.SetVelocity(new Vector2(xVeloce / 1.1f, yVeloce / 1.1f));
                Log.Info("teleport: done in step " + time);
                Vector3 leftFrom = Corps.transform.position;
                gameObject.SetActive(false);
                if (exp is not null)
                {
                    exp.main.startColor = Flash;
                    exp.transform.localScale = Vector3.one;
                    exp.transform.position = leftFrom;
                    exp.gameObject.SetActive(true);
                }
            }
        }
    }
}

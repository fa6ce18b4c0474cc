using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace HingeBrawl.Modes.MiniGames
{
    /// <summary>A goal barrier: a kinematic bar that rides up and down between two heights and sends what touches it away from its goal.</summary>
    public sealed class BarrierFoot : Behaviour
    {
        public Rigidbody2D? rb;
        public Vector2 dir = Vector2.up;
        public bool up = true;
        public float speed = Content.MiniGames.BarrierSpeed;
        public float maxY = Content.MiniGames.BarrierMaxY, minY = Content.MiniGames.BarrierMinY;
        public bool push = Content.MiniGames.BarrierPush;
        public float dirPush;

        protected override void Awake() => rb ??= GetComponent<Rigidbody2D>();

        protected override void FixedUpdate()
        {
            float y = transform.localPosition.y;
            if (y > maxY) up = false;
            else if (y < minY) up = true;
            if (rb is null) return;
            Vector2 step = dir * (Engine.Timing.Time.fixedDeltaTime * speed);
            rb.MovePosition(up ? rb.position + step : rb.position - step);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (collision.rigidbody is { } other) Push(other);
        }

        /// <summary>A touching body leaves at <see cref="dirPush"/> across, keeping its vertical speed.</summary>
        public void Push(Rigidbody2D other)
        {
            if (push) other.velocity = new Vector2(dirPush, other.velocity.y);
        }
    }

    /// <summary>The score panel: each time it is shown it drops in from 20 units up and goes straight back.</summary>
    public sealed class screenAppearFoot : Behaviour
    {
        public const float Rise = 20f, Arrived = 0.01f;
        public Vector3 appPoint;
        public Vector3 velocity;
        public float speed = 0.25f;
        public bool arrive;

        protected override void OnEnable()
        {
            transform.localPosition = appPoint + new Vector3(0f, Rise, 0f);
            arrive = true;
        }

        protected override void FixedUpdate()
        {
            Vector3 target = arrive ? appPoint : appPoint + new Vector3(0f, Rise, 0f);
            Vector3 at = Vector3.SmoothDamp(transform.localPosition, target, ref velocity, speed, float.PositiveInfinity, Engine.Timing.Time.fixedDeltaTime);
            transform.localPosition = at;
            if (arrive && at.y - appPoint.y <= Arrived) arrive = false;
        }
    }
}

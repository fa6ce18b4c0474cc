using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// An effect part that flies back to its owner: it is pulled toward the owner's body ever harder each physics step
    /// (its speed capped by a drag above √1000), starts hurting and pushing only after 30 steps, and hides once within
    /// 3 u of the owner, though never in its first 10 steps, so a part launched beside its owner still flies out.
    /// </summary>
    public sealed class Follow : Behaviour
    {
        public const float Damage = 0.065f;
        public const float Push = 650f;
        public const int HarmlessSteps = 30;
        public const int MinFlightSteps = 10;
        public const float CatchDistance = 3f;
        const float PullGrowth = 0.3f;
        const float SpeedCapSquared = 1000f;
        const float Drag = 1.05f;

        public Transform? Cible;
        public Vector2 dist;
        public Rigidbody2D? rb;
        public Effect? eff;
        public ColisionAera? ca;
        public AreaEffector2D? ae;
        public CircleCollider2D? cc;
        public bool firstTime;
        public float speedReturn;
        public int time;

        protected override void OnEnable()
        {
            if (ca is not null) ca.enabled = true;
            if (cc is not null) cc.enabled = true;
            if (ae is not null) ae.forceMagnitude = 0f;
            time = 0;
            speedReturn = 1f;
        }

        protected override void FixedUpdate()
        {
            speedReturn += PullGrowth;
            if (!firstTime)
            {
                firstTime = true;
                Cible = eff?.rbLink?.transform;
            }
            if (Cible is null || rb is null) return;
            dist = (Vector2)Cible.position - (Vector2)transform.position;
            if (time > HarmlessSteps)
            {
                if (ca is not null) ca.DAMAGE = Damage;
                if (ae is not null) ae.forceMagnitude = Push;
            }
            rb.AddForce(speedReturn * dist);
            if (rb.velocity.sqrMagnitude > SpeedCapSquared) rb.velocity /= Drag;
            if (dist.sqrMagnitude < CatchDistance * CatchDistance && time > MinFlightSteps)
            {
                gameObject.SetActive(false);
                if (ca is not null)
                {
                    ca.enabled = false;
                    ca.DAMAGE = 0f;
                }
                if (ae is not null) ae.forceMagnitude = 0f;
            }
            Vector2 v = rb.velocity;
            rb.rotation = Mathf.Atan2(v.y, v.x) * Mathf.Rad2Deg;
            time++;
        }
    }
}

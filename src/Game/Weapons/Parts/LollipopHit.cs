using Engine.Core;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// The lollipop's head: weapons it touches are batted away with its speed, fighters' parts throw the wearer back,
    /// and while enabled it drags a held body along for 14 steps, then slows the held fighter's torso and lets go.
    /// </summary>
    public sealed class LollipopHit : Behaviour
    {
        public Rigidbody2D? rb;
        public Rigidbody2D? corps;
        public float power = 5f;
        public float powerArme = 5f;
        public bool touch;
        public CharHP? corpAutre;
        public Rigidbody2D? contactRb;
        public LollipopHit? suc;
        public int time;
        public const int HoldSteps = 14;

        protected override void Start()
        {
            if (suc is not null) suc.enabled = false;
        }

        protected override void OnDisable()
        {
            if (suc is not null) suc.enabled = false;
            time = 0;
        }

        protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

        public void Touch(Collider2D other)
        {
            if (rb is null) return;
            if (other.CompareTag(Tags.Weapon) && other.attachedRigidbody is { } body)
            {
                float m = body.mass;
                body.velocity = m > 1f ? rb.velocity * powerArme / m : rb.velocity * (powerArme * 2f * m);
                touch = true;
            }
            int layer = other.gameObject.layer;
            if ((layer == Layers.BlueBody || layer == Layers.RedBody) && corps is not null) corps.velocity = rb.velocity * -3f;
        }

        protected override void FixedUpdate()
        {
            time += 1;
            if (time <= HoldSteps)
            {
                if (contactRb is not null) contactRb.MovePosition(transform.position);
            }
            else if (time == HoldSteps + 1)
            {
                if (corpAutre?.corps is { } torso) torso.velocity /= 5f;
                if (suc is not null) suc.enabled = false;
                time = 0;
            }
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The cage dropper the scepter launches: when its trigger meets anything it stops dead and drops its cage from 20
    /// above at 8 u/s, on the striking layer of the team that launched it (the team of the point's own layer); once
    /// the cage is lower than 2 above the point, the point hides and the cage lands as a loose prop (layer 16). The
    /// component's own enabled state marks a drop in progress, so it starts disabled.
    /// </summary>
    public sealed class PrisonPoint : Behaviour
    {
        public const float DropHeight = 20f;
        public const float DropSpeed = 8f;
        public const float LandHeight = 2f;

        public Rigidbody2D? rb;
        public Rigidbody2D? Cage;
        public PrisonPoint? script;

        // Set up at creation, not at the first Start: the component waits disabled until a drop, and Start would only
        // come with the drop itself.
        protected override void Awake()
        {
            if (rb is null) rb = GetComponent<Rigidbody2D>();
            if (script is null) script = this;
            if (Cage is not null) Cage.transform.SetParent(null, true);
            if (rb is not null) rb.bodyType = RigidbodyType2D.Dynamic;
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (script is null || script.enabled || Cage is null || rb is null) return;
            GameObject cage = Cage.gameObject;
            cage.SetActive(false);
            script.enabled = true;
            Cage.position = rb.position + new Vector2(0f, DropHeight);
            Cage.rotation = 0f;
            rb.velocity = Vector2.zero;
            rb.bodyType = RigidbodyType2D.Static;
            cage.SetActive(true);
            Cage.velocity = new Vector2(0f, -DropSpeed);
            Cage.angularVelocity = 0f;
            // The launcher's own striking layer: a point of team 2 or 3 on team 1's would strike its own team.
            int team = Layers.TeamOf(gameObject.layer);
            cage.layer = team >= 0 ? Layers.Striking(team) : Layers.WeaponRed;
        }

        protected override void FixedUpdate()
        {
            if (Cage is null || rb is null) return;
            if (Cage.position.y >= rb.position.y + LandHeight) return;
            enabled = false;
            gameObject.SetActive(false);
            Cage.gameObject.layer = Layers.Loose;
            rb.bodyType = RigidbodyType2D.Dynamic;
        }
    }
}

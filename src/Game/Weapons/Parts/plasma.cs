using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Parts
{
    /// <summary>
    /// A sticky plasma ball: the first fighter body it hits is held by a hinge until the ball's timer hides it; on
    /// hiding it lets go and leaves its blast where it was. The blast only follows a real show, never the hiding of a
    /// freshly built pool, which never spent a step in play.
    /// </summary>
    public sealed class plasma : Behaviour
    {
        public bool Connect;
        public HingeJoint2D? Joint;
        public GameObject? explosion;
        public AudioSource? source;
        public AudioClip? SoundEnd;
        public Rigidbody2D? rb;
        /// <summary>The timer that hides the ball a fixed time after it sticks.</summary>
        public DestroyInTime? dit;

        bool shown;

        protected override void Start()
        {
            source ??= soundEffectManag.soundSfx;
            explosion?.transform.SetParent(null);
        }

        // A pool builds its objects active and puts them away at once; only an object that has been in play for a
        // step since it was shown blows up when it hides.
        protected override void OnEnable() => shown = false;

        protected override void FixedUpdate() => shown = true;

        protected override void OnCollisionEnter2D(in Collision2D c) => Stick(c.gameObject, c.rigidbody);

        public void Stick(GameObject struck, Rigidbody2D? body)
        {
            if (Connect || body is null || !TeamLayers.IsBodyLayer(struck.layer)) return;
            if (rb is not null) rb.drag = 0.1f;
            Connect = true;
            if (Joint is not null)
            {
                Joint.connectedBody = body;
                Joint.enabled = true;
            }
            if (dit is not null) dit.enabled = true;
        }

        protected override void OnDisable()
        {
            if (!shown) return;
            shown = false;
            if (source is not null && SoundEnd is not null) source.PlayOneShot(SoundEnd, 0.3f);
            Connect = false;
            if (Joint is not null)
            {
                Joint.connectedBody = null;
                Joint.enabled = false;
            }
            if (dit is not null) dit.enabled = false;
            if (explosion is not null)
            {
                explosion.transform.position = transform.position;
                explosion.SetActive(true);
            }
            if (rb is not null) rb.drag = 0f;
        }
    }
}

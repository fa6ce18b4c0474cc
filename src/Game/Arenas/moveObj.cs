using Engine.Core;
using Engine.Timing;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

// The moving effect part keeps the lower-case name the weapon templates refer to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// A moving effect part, by <see cref="Type"/>: 0 swings back and forth along its own y (the harp's sonic ring),
    /// 1 rides along its owner's forward body while it turns and speeds up (kept within ±40), 2 flies along its own y
    /// and slows, stunning the first fighter part its trigger meets for |speed| / 11 s (kept within 1.5–5 s) and
    /// leaving its hit effect there (the scepter's bolt).
    /// </summary>
    public sealed class moveObj : Behaviour
    {
        public const int Oscillating = 0, BodyFollowing = 1, Thrown = 2;
        public const float FollowLimit = 40f;
        public const float StunPerSpeed = 1f / 11f;
        public const float MinStun = 1.5f, MaxStun = 5f;

        public int Type;
        public float num;
        public float acc;
        public float MAXNUM;
        public bool mode;
        public bool player2;
        public GameObject? expl;
        public Rigidbody2D? rbCentre;
        public Rigidbody2D? rb;
        public Effect? eff;

        protected override void Start()
        {
            if (Type == Thrown && expl is not null) expl.transform.SetParent(null, true);
        }

        protected override void OnEnable()
        {
            bool turned = Angle() > 180f;
            switch (Type)
            {
                case Oscillating:
                    num = MAXNUM / 2f;
                    mode = turned;
                    if (player2) mode = !mode;
                    break;
                case BodyFollowing:
                    num = MAXNUM;
                    acc = turned ? -Mathf.Abs(acc) : Mathf.Abs(acc);
                    num = turned ? -Mathf.Abs(num) : Mathf.Abs(num);
                    break;
                case Thrown:
                    num = 0f;
                    break;
            }
        }

        protected override void FixedUpdate()
        {
            float step = Time.fixedDeltaTime;
            switch (Type)
            {
                case Oscillating:
                    if (mode)
                    {
                        num += acc;
                        if (num > MAXNUM) mode = false;
                    }
                    else
                    {
                        num -= acc;
                        if (num < -MAXNUM) mode = true;
                    }
                    transform.Translate(0f, num * step);
                    break;
                case BodyFollowing:
                    if (rbCentre is null && eff?.playDir is { } owner) rbCentre = owner.AvanceCorps;
                    if (rb is not null && rbCentre is not null) rb.velocity = rbCentre.velocity;
                    transform.Rotate(MAXNUM);
                    transform.Translate(num * step, 0f);
                    num = Mathf.Clamp(num + acc, -FollowLimit, FollowLimit);
                    break;
                case Thrown:
                    transform.Translate(0f, num * step);
                    num -= acc;
                    break;
            }
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (Type != Thrown) return;
            if (!TeamLayers.IsBodyLayer(other.gameObject.layer)) return;
            // A body part with no fighter above it (a loose prop on a body layer) is nobody to stun.
            CharHP? hp = other.transform.parent?.GetComponent<CharHP>();
            if (hp is null) return;
            hp.stunAct(StunSeconds(num));
            if (expl is not null)
            {
                expl.transform.position = transform.position;
                expl.SetActive(true);
            }
            gameObject.SetActive(false);
        }

        /// <summary>How long a thrown part moving at <paramref name="speed"/> stuns.</summary>
        public static float StunSeconds(float speed) => Mathf.Clamp(Mathf.Abs(speed) * StunPerSpeed, MinStun, MaxStun);

        float Angle()
        {
            float a = transform.eulerAngles.z % 360f;
            return a < 0f ? a + 360f : a;
        }
    }
}

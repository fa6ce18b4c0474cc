using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Whip
{
    /// <summary>
    /// The whip: a heavy head on a string, steered each physics step toward a point ahead of the arm along the stick,
    /// by the stick itself and by a spring whose force grows with the cube of the distance. It reads its wearer's own
    /// movement state (every fighter's stick there is a unit vector, scaled here to a pad's reach), so two humans
    /// each steer their own whip. Striking a weapon brakes the head for a few steps.
    /// </summary>
    public sealed class fouet : Behaviour
    {
        public const float PadReach = 0.25f, TargetReach = 40f;
        public const int FreeCooldown = 150, BrakeSteps = 3;
        public const float BrakeDivisor = 1.4f, ClashDivisor = 1.3f;
        public const float KnockBackForce = 1030f, KnockBackRadius = 1.26f;
        /// <summary>The fighter the whip reads when it has not been given one.</summary>
        public const string InputFighterName = "Stickman0";

        public Transform? Bras;
        public float speed;
        public Rigidbody2D? rb;
        public Vector2 YoyoMoove;
        public Vector2 YoyoPower;
        public bool PlayerOneOrTwo = true;
        public int timeFirsAtt, yoyoPower, Cooldown;
        public ParticleSystem? YOYO;
        public bool IsBlue = true;
        public LineRenderer? filDuYoyo;
        public PlayerDirection? inputFighter;
        public SpriteRenderer? ImageIsReady;
        public bool JoystickOnZero;
        public AudioSource? source;
        public PointEffector2D? KnockBack;
        public CircleCollider2D? KnockBackTaille;
        public int stopCounter;
        public int nbFilCoin;
        public Transform? PositionCible;

        protected override void Start()
        {
            nbFilCoin = filDuYoyo is not null ? filDuYoyo.positionCount : 0;
            if (KnockBack is not null) KnockBack.forceMagnitude = KnockBackForce;
            if (KnockBackTaille is not null) KnockBackTaille.radius = KnockBackRadius;
            source ??= soundEffectManag.soundSfx;
            if (PlayerOneOrTwo && inputFighter is null)
            {
                inputFighter = GetComponentInParent<PlayerDirection>();
                if (inputFighter is null)
                {
                    GameObject? named = GameObject.Find(InputFighterName);
                    inputFighter = named is not null ? named.GetComponent<PlayerDirection>() : null;
                    if (inputFighter is null) Log.Warning("fouet: no fighter to read; the whip stays still");
                }
            }
        }

        protected override void FixedUpdate()
        {
            timeFirsAtt += 1;
            yoyoPower -= 1;
            Cooldown -= 1;
            if (PlayerOneOrTwo && inputFighter is not null)
            {
                YoyoMoove = inputFighter.direction * PadReach;
                JoystickOnZero = inputFighter.JoystickTouch;
            }
            if (YoyoMoove != Vector2.zero && Cooldown < FreeCooldown) YoyoPower = YoyoMoove;
            if (Bras is not null && PositionCible is not null)
            {
                Vector3 b = Bras.position;
                PositionCible.position = new Vector3(b.x + TargetReach * YoyoMoove.x, b.y + TargetReach * YoyoMoove.y, 0f);
            }
            if (rb is null) return;
            if (yoyoPower <= 0) rb.constraints = RigidbodyConstraints2D.None;
            float step = Time.deltaTime;
            rb.AddForce(YoyoMoove * (speed * step));
            if (PositionCible is not null)
            {
                Vector3 gap = PositionCible.position - (Vector3)rb.position;
                rb.AddForce((Vector2)gap * (gap.sqrMagnitude * step));
            }
            if (Cooldown <= 0)
            {
                if (YOYO is not null) YOYO.main.startColor = IsBlue ? new Color(0f, 1f, 1f, 1f) : new Color(1f, 1f, 0f, 1f);
                if (ImageIsReady is not null) ImageIsReady.color = IsBlue ? new Color(0f, 0.3f, 1f, 1f) : new Color(1f, 0.3f, 0f, 1f);
            }
            if (stopCounter > 0)
            {
                stopCounter -= 1;
                rb.velocity = rb.velocity / BrakeDivisor;
            }
        }

        protected override void LateUpdate()
        {
            if (filDuYoyo is null || rb is null || Bras is null) return;
            Vector3 head = rb.position, arm = Bras.position;
            Vector3 mid = (head + arm) * 0.5f;
            if (filDuYoyo.positionCount != 4) filDuYoyo.positionCount = 4;
            filDuYoyo.SetPosition(0, head);
            filDuYoyo.SetPosition(1, mid);
            filDuYoyo.SetPosition(2, mid);
            filDuYoyo.SetPosition(3, arm);
        }

        protected override void OnCollisionEnter2D(in Collision2D c) => Clash(c.gameObject);

        /// <summary>A contact of the head with <paramref name="other"/>: a weapon brakes it.</summary>
        public void Clash(GameObject other)
        {
            if (rb is null || !other.CompareTag(Tags.Weapon)) return;
            rb.velocity = rb.velocity / ClashDivisor;
            stopCounter = BrakeSteps;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Mace
{
    /// <summary>
    /// The mace's ice wave: a burst where it starts, then a cold gust sliding along the surface that drops ice spikes
    /// behind it, the faster it runs the more often (its spike timer gains clamp(v² ÷ 9, 25, 58) a step against
    /// <see cref="TimeScan"/>). Meeting ground more than 10 steps after its start or its last turn, it turns along the
    /// new surface at the same speed, 2 u off it (it stops when the new surface runs within 1° of its way). The
    /// spikes are made once, at the scene root, so a dropped spike stays where it fell; the wave's template ends it by
    /// lifetime.
    /// </summary>
    public sealed class IcePath : Behaviour
    {
        public const float SpeedDelay = 0.02f;
        public const int TurnAfter = 10;
        public const float StopWithin = 1f;
        public const float LiftOff = 2f;
        public const int MinGain = 25, MaxGain = 58;

        public Effect? eff;
        public Rigidbody2D? rb;
        /// <summary>The spike pool; its length is set by the template.</summary>
        public GameObject?[] spykes = System.Array.Empty<GameObject?>();
        public GameObject? prefSpyke;
        public GameObject? explose;
        public int TimeScan = 100;
        public int time;
        public int timeApp;
        /// <summary>The travel velocity the turns work from.</summary>
        public Vector2 dir;
        public Transform? wind;

        bool made;

        protected override void OnEnable()
        {
            if (!made) MakeSpikes();
            Invoke(nameof(iceSpeed), SpeedDelay);
            time = 0;
            timeApp = 0;
            explose?.SetActive(true);
        }

        void MakeSpikes()
        {
            made = true;
            if (prefSpyke is null) return;
            for (int i = 0; i < spykes.Length; i++)
            {
                GameObject spike = Instantiate(prefSpyke, null);
                spike.GetComponent<EFFECT_CLASS>()?.Init(rb, eff?.playDir, eff is not null ? eff.teamEffect : 0);
                spike.SetActive(false);
                spykes[i] = spike;
            }
        }

        /// <summary>Records the travel velocity and turns the gust to it.</summary>
        public void iceSpeed()
        {
            if (rb is null) return;
            dir = rb.velocity;
            TurnWind();
        }

        void TurnWind()
        {
            if (wind is not null) wind.angleZ = Mathf.Atan2(dir.y, dir.x) * Mathf.Rad2Deg;
        }

        /// <summary>The spike timer's gain per step at a squared speed: v² ÷ 9 in whole numbers, 25 to 58.</summary>
        public static int Gain(float speedSqr) => Mathf.Clamp((int)speedSqr / 9, MinGain, MaxGain);

        protected override void FixedUpdate()
        {
            timeApp += 1;
            if (time >= TimeScan)
            {
                time = 0;
                scanGround();
            }
            time += Gain(rb is not null ? rb.velocity.sqrMagnitude : 0f);
        }

        /// <summary>Drops the first idle spike at the wave's position and rotation; none when every spike is out.</summary>
        public void scanGround()
        {
            for (int i = 0; i < spykes.Length; i++)
            {
                if (spykes[i] is not { } spike || spike.activeSelf) continue;
                spike.transform.SetPositionAndRotation(transform.position, transform.angleZ);
                spike.SetActive(true);
                return;
            }
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (collision.contactCount > 0) Meet(collision.gameObject.layer, collision.GetContact(0));
        }

        /// <summary>Ground met more than 10 steps after the start or the last turn turns the wave; anything else is passed.</summary>
        public void Meet(int layer, ContactPoint2D contact)
        {
            if (layer != Layers.Ground || timeApp <= TurnAfter) return;
            Turn(contact.normal, contact.point);
        }

        /// <summary>
        /// The turn onto a surface of normal <paramref name="n"/> met at <paramref name="at"/>: stopped there, then on
        /// along the surface at the same speed and 2 u off it, unless the new way lies within 1° of the old.
        /// </summary>
        public void Turn(Vector2 n, Vector2 at)
        {
            if (rb is null) return;
            rb.velocity = Vector2.zero;
            transform.position = new Vector3(at.x, at.y, 0f);
            Vector2 t = Along(n, dir, transform.up);
            float h = Vector2.Angle(dir, t);
            if (h > StopWithin)
            {
                Vector2 v = Rotate(dir, Vector2.SignedAngle(dir, t));
                transform.angleZ = Mathf.Atan2(n.y, n.x) * Mathf.Rad2Deg - 90f;
                Vector3 up = transform.up;
                transform.position += up * LiftOff;
                rb.position = transform.position;
                rb.rotation = transform.angleZ;
                rb.velocity = v;
                dir = v;
                TurnWind();
            }
            timeApp = 0;
        }

        /// <summary>
        /// The way along a surface of normal <paramref name="n"/> on <paramref name="way"/>'s side. A wave running
        /// straight into the surface has no side: it turns away from the surface it rode (along its own up), so a
        /// wave meeting a wall climbs it rather than diving into the floor.
        /// </summary>
        public static Vector2 Along(Vector2 n, Vector2 way, Vector2 ownUp)
        {
            float cross = n.x * way.y - n.y * way.x;
            if (cross == 0f)
            {
                Vector2 t = Vector2.Perpendicular(n);
                return Vector2.Dot(t, ownUp) >= 0f ? t : -t;
            }
            return MaceAb.AlongSurface(n, way);
        }

        static Vector2 Rotate(Vector2 v, float degrees)
        {
            float a = degrees * Mathf.Deg2Rad, c = Mathf.Cos(a), s = Mathf.Sin(a);
            return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
        }
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Mace
{
    /// <summary>
    /// The mace's jump-and-slam. For its first <see cref="RiseSteps"/> steps the fighter's pelvis is thrown up (and
    /// sideways by the stick); then pelvis and mace are driven down. Landing on ground or a loose prop after the rise
    /// releases the ice wave (<see cref="IcePath"/>, made once under the mace) at the contact point, running along the
    /// surface on the aim's side at a speed factor of clamp(<see cref="IcePower"/> ÷ 2, 1, 24): the longer the fall,
    /// the faster the wave; the slam then ends in the next step. A fighter part the falling mace touches first is
    /// dragged at the mace's velocity until it is more than √80 away. While it runs the mace is on the ability layer
    /// (it meets the map) and the pelvis and the mace do not turn; only that rotation flag is taken off again.
    /// </summary>
    public sealed class MaceAb : ArsenalAbility
    {
        public const int RiseSteps = 9;
        /// <summary>The rise ends when this many steps are counted: time ≤ TotalTime − 10.</summary>
        public const int RiseEnd = 10;
        public const float RiseSide = 150f * 0.02f, RiseLift = 1000f * 0.02f;
        public const float FallSide = 150f * 0.02f, FallPush = -300f * 0.02f, MaceFall = -500f * 0.02f;
        public const int MaxSpeedFactor = 24;
        public const float DragReachSqr = 80f;

        public MaceCont? Mace;
        public AudioClip? explosion;
        public Rigidbody2D? icePath;
        /// <summary>The slam has landed and released the wave.</summary>
        public bool Impact;
        /// <summary>Steps counted since the activation: the wave's speed.</summary>
        public int IcePower;
        /// <summary>The mace's velocity in the current step.</summary>
        public Vector2 vel;
        public Rigidbody2D? grabRb;
        public bool grab;

        protected override void CreateEffects()
        {
            if (Mace?.rbMace is not { } mace || ListPrefabEffect is null || (uint)numAb >= (uint)ListPrefabEffect.PartEclat.Length
                || ListPrefabEffect.PartEclat[numAb] is not { } template) return;
            GameObject wave = CreateEffect(template, mace, mace.transform);
            wave.transform.localPosition = Vector3.zero;
            icePath = wave.GetComponent<Rigidbody2D>();
        }

        protected override void OnActivated()
        {
            grab = false;
            icePath?.gameObject.SetActive(false);
            if (!Relaunch) gameObject.layer = TeamLayers.ToAbility(gameObject.layer);
            Impact = false;
            IcePower = 0;
            Freeze(playDir?.AvanceCorps, true);
            Freeze(Mace?.rbMace, true);
        }

        protected override void OnEnd()
        {
            grab = false;
            gameObject.layer = TeamLayers.ToStriking(gameObject.layer);
            Freeze(playDir?.AvanceCorps, false);
            Freeze(Mace?.rbMace, false);
        }

        /// <summary>Adds or takes off the rotation freeze alone; any other constraint flag stays as it is.</summary>
        static void Freeze(Rigidbody2D? rb, bool on)
        {
            if (rb is null || !rb.Exists()) return;
            rb.constraints = on ? rb.constraints | RigidbodyConstraints2D.FreezeRotation : rb.constraints & ~RigidbodyConstraints2D.FreezeRotation;
        }

        bool Rising => time > TotalTime - RiseEnd;

        protected override void Step()
        {
            if (Mace?.rbMace is not { } mace || playDir is null) return;
            vel = mace.velocity;
            float dx = playDir.direction.x;
            Rigidbody2D? pelvis = playDir.AvanceCorps;
            if (Rising) pelvis?.AddForce(new Vector2(dx * RiseSide, RiseLift), ForceMode2D.Impulse);
            else
            {
                Freeze(mace, false);
                pelvis?.AddForce(new Vector2(dx * FallSide, FallPush), ForceMode2D.Impulse);
                mace.AddForce(new Vector2(0f, MaceFall), ForceMode2D.Impulse);
            }
            IcePower += 1;
            if (Impact || !grab) return;
            if (grabRb is null || !grabRb.Exists())
            {
                grab = false;
                return;
            }
            if ((grabRb.position - mace.position).sqrMagnitude > DragReachSqr) grab = false;
            grabRb.velocity = vel;
        }

        /// <summary>The wave's speed factor for a landing after <paramref name="icePower"/> counted steps: half of it, 1 to 24.</summary>
        public static int SpeedFactor(int icePower) => Mathf.Clamp(icePower / 2, 1, MaxSpeedFactor);

        /// <summary>
        /// The direction along a surface of normal <paramref name="n"/> on the side <paramref name="toward"/> points to:
        /// n turned +90° when the signed angle from n to it is 0 or more, else −n turned +90°.
        /// </summary>
        public static Vector2 AlongSurface(Vector2 n, Vector2 toward) =>
            Vector2.SignedAngle(n, toward) >= 0f ? Vector2.Perpendicular(n) : Vector2.Perpendicular(-n);

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (collision.contactCount > 0) Touch(collision.gameObject, collision.rigidbody, collision.GetContact(0));
        }

        /// <summary>
        /// The mace meets <paramref name="other"/> at <paramref name="contact"/>: after the rise, ground or a loose prop
        /// is the landing; before the landing, a fighter part of any team is taken to be dragged.
        /// </summary>
        public void Touch(GameObject other, Rigidbody2D? body, ContactPoint2D contact)
        {
            if (!enabled || Impact) return;
            int layer = other.layer;
            if ((layer == Layers.Ground || layer == Layers.Loose) && !Rising)
            {
                Land(contact);
                return;
            }
            if (TeamLayers.IsBodyLayer(layer) && body is not null)
            {
                grabRb = body;
                grab = true;
            }
        }

        void Land(ContactPoint2D contact)
        {
            Impact = true;
            time = 1;
            Play(explosion);
            if (icePath is null) return;
            Vector2 n = contact.normal;
            icePath.transform.SetPositionAndRotation(new Vector3(contact.point.x, contact.point.y, 0f), Mathf.Atan2(n.y, n.x) * Mathf.Rad2Deg - 90f);
            icePath.velocity = Vector2.zero;
            icePath.gameObject.SetActive(true);
            icePath.velocity = AlongSurface(n, PowerHit) * SpeedFactor(IcePower);
        }
    }
}

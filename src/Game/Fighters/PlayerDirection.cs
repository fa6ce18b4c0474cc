using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// A fighter's movement state: its controller (a human's <see cref="humCont"/> or the computer's decision
    /// logic) writes the stick into it each frame, and every physics step it walks the move body along the
    /// stick, adds the growing air gravity, and lets the fighter go limp or stand up on a downward stick when the
    /// energy-shield rule is off. Its body, jump, shield, health and every weapon read it.
    /// Order −20: it counts the ground timer down before the jump reads it, so each value is seen once.
    /// </summary>
    [ExecutionOrder(-20)]
    public sealed class PlayerDirection : Behaviour
    {
        public GameManager? SkinChoose;
        public int Team;
        public int Type;

        /// <summary>This frame's movement: the normalised stick times <see cref="ability"/>; zero with no input.</summary>
        public Vector2 direction;
        /// <summary>The raw stick times 4 (a full pad reads as length 1).</summary>
        public Vector2 directionJoy;
        /// <summary>The last non-zero <see cref="direction"/>, kept while the stick rests.</summary>
        public Vector2 dirPower;

        public float speed = FighterTuning.speed;
        public Rigidbody2D? rb;
        public bool PlayerOneOrTwo;
        public float Devx = FighterTuning.Devx;
        public float Devy = FighterTuning.Devy;
        public float stunBras;
        public Rigidbody2D? RelativeCorpsPoint;
        public float DirectionHaut;
        /// <summary>Ground timer in steps: 100 at each foot contact change, down by one per step, 0 in the air.</summary>
        public int ColTime;
        public bool AI;
        public bool AiMaster;
        public AudioSource? source;
        public GameObject? Camera;
        public float PauseCherche = 1f;
        public float ability = 1f;
        public bool GoDown;
        public bool GoUp = true;

        public Pied[] pieds = System.Array.Empty<Pied>();
        public Jambe[] jambes = System.Array.Empty<Jambe>();
        public Equilibre[] corps = System.Array.Empty<Equilibre>();

        public Rigidbody2D? tete;
        public Rigidbody2D? corpsR;
        public Rigidbody2D[] PiedsR = System.Array.Empty<Rigidbody2D>();
        public Rigidbody2D[] mainsR = System.Array.Empty<Rigidbody2D>();
        public Rigidbody2D[] BrasR = System.Array.Empty<Rigidbody2D>();
        public Rigidbody2D[] JambesR = System.Array.Empty<Rigidbody2D>();
        public Rigidbody2D? rb2;
        public HingeJoint2D? corp;
        public HingeJoint2D? jambesJ1;
        public HingeJoint2D? jambesJ2;
        public Rigidbody2D? AvanceCorps;

        public bool GoDownTime;
        public float GravityForce;
        public bool JoystickTouch;
        public bool main1eq, main2eq, pied1eq, pied2eq;
        public CharHP? CharData;
        public GameObject? ImpactDedic;
        public bool gravity = true;

        /// <summary>Largest stick deflection below which the stick counts as centred.</summary>
        const float ZeroLength = Vector2.NormalizeThreshold;

        /// <summary>A stick pressed further down than this lets the fighter go limp (without the energy shield).</summary>
        public const float LimpStickY = -0.75f;

        protected override void Start()
        {
            PauseCherche = 1f;
            ability = 1f;
            SkinChoose = GameManager.instance;
            source = soundEffectManag.soundSfx;
            gravity = SkinChoose is null || SkinChoose.Gravity;
            if (AiMaster) AI = true;
        }

        protected override void FixedUpdate()
        {
            stunBras /= 1.4f;

            if (DirectionHaut == 0f && gravity)
            {
                GravityForce += 0.3f;
                if (AvanceCorps is not null) AvanceCorps.AddForce(new Vector2(0f, -GravityForce));
            }

            if (SkinChoose is null || !SkinChoose.EnergyShield)
            {
                if (directionJoy.y < LimpStickY && GoUp && ColTime > 80) SetStanding(false);
                else if (directionJoy.y >= LimpStickY && GoDown) SetStanding(true);
            }

            if (ColTime <= 0)
            {
                DirectionHaut = 0f;
            }
            else
            {
                DirectionHaut = 1f;
                if (gravity) GravityForce = 9.81f;
                ColTime -= 1;
            }

            if (stunBras <= 1f && direction != Vector2.zero && rb is not null)
            {
                rb.MovePosition(rb.position + direction * (speed * PauseCherche * 0.02f));
                if (AvanceCorps is not null) rb.AddForce(AvanceCorps.velocity);
                ability = 1f;
            }
        }

        /// <summary>
        /// Feeds one frame of stick input (a pad deflection of length at most 0.25) into the movement state, the way
        /// every controller does: raw × 4, plus the constant offset, normalised times <see cref="ability"/>.
        /// </summary>
        public void SetStick(Vector3 input, bool touching)
        {
            JoystickTouch = touching;
            directionJoy = new Vector2(input.x * 4f, input.y * 4f);
            Vector2 d = new Vector2(input.x + Devx, input.y + Devy);
            float len = d.magnitude;
            direction = len > ZeroLength ? d / len * ability : Vector2.zero;
            if (directionJoy != Vector2.zero) dirPower = direction;
        }

        /// <summary>Stands the fighter up (true) or lets it go limp (false).</summary>
        public void SetStanding(bool stand)
        {
            if (corps.Length > 0 && corps[0] is not null) corps[0].enabled = stand;
            if (stand)
            {
                GoDown = false;
                GoUp = true;
            }
            else
            {
                GoDown = true;
                GoUp = false;
                for (int i = 0; i < pieds.Length && i < 2; i++) pieds[i].haut = false;
            }

            // Feet and legs up to the number of balance components, but never past their own arrays.
            int n = corps.Length;
            for (int i = 0; i < n && i < pieds.Length; i++) pieds[i].enabled = stand;
            for (int i = 0; i < n && i < jambes.Length; i++) jambes[i].enabled = stand;

            SetLimits(corp, stand ? 25f : 90f);
            SetLimits(jambesJ1, stand ? 50f : 90f);
            SetLimits(jambesJ2, stand ? 50f : 90f);

            if (!stand && !GoDownTime && ColTime > 80)
            {
                if (tete is not null) tete.AddForce(direction * 30f, ForceMode2D.Impulse);
                if (corpsR is not null) corpsR.AddForce(direction * 15f, ForceMode2D.Impulse);
                GoDownTime = true;
                Invoke(nameof(TimeRetriveGoDown), 2f);
            }
        }

        public void TimeRetriveGoDown() => GoDownTime = false;

        static void SetLimits(HingeJoint2D? joint, float range)
        {
            if (joint is null) return;
            joint.limits = new JointAngleLimits2D { min = -range, max = range };
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// One leg's two-state walk cycle: each physics step the leg swings by its speed in the state's direction, the
    /// two legs are pushed into opposite states, and under a strong stick a leg that has swung past 45° while the
    /// other is past −45° turns round. It also sets the knee's range from the walking direction.
    /// </summary>
    public sealed class Jambe : Behaviour
    {
        public GameObject? jambe2;
        public Jambe? otherLeg;
        public Rigidbody2D? rb;
        public float anglejambe;
        public float direction = 1f;
        public int state = 1;
        public int time;
        public PlayerDirection? BrasMove;
        public float revSpeed = FighterTuning.JambeRevSpeed;
        public bool droitier = FighterTuning.droitier;
        /// <summary>The shin, whose hinge this leg limits.</summary>
        public GameObject? pied;
        /// <summary>A push that counts like the stick's x.</summary>
        public Vector2 WeaponMoove;

        HingeJoint2D? hip;
        HingeJoint2D? knee;

        protected override void Start()
        {
            rb ??= GetComponent<Rigidbody2D>();
            if (otherLeg is null && jambe2 is not null) otherLeg = jambe2.GetComponent<Jambe>();
            hip = GetComponent<HingeJoint2D>();
            if (pied is not null) knee = pied.GetComponent<HingeJoint2D>();
        }

        protected override void FixedUpdate()
        {
            if (rb is null || BrasMove is null || otherLeg is null) return;
            float angle = HingeAngle();
            anglejambe = angle;
            rb.MoveRotation(rb.rotation + revSpeed * direction * 0.02f);

            float stickX = BrasMove.direction.x;
            if (knee is not null)
            {
                if (stickX > 0.1f || WeaponMoove.x > 0.1f) SetKnee(FighterTuning.KneeForwardMin, FighterTuning.KneeForwardMax);
                else SetKnee(FighterTuning.KneeBackMin, FighterTuning.KneeBackMax);
                if (stickX == 0f && WeaponMoove.x == 0f)
                {
                    if (state == 1) SetKnee(-FighterTuning.KneeStand, 0f);
                    else if (state == 2) SetKnee(0f, FighterTuning.KneeStand);
                }
            }

            bool strong = Mathf.Abs(stickX) > 0.4f || Mathf.Abs(WeaponMoove.x) > 0.4f;
            if (state == 2)
            {
                direction = 1f;
                time += 1;
                if (time > 2 && otherLeg.state == 2)
                {
                    if (angle < anglejambe) { state = 1; otherLeg.state = 2; }
                    else { state = 2; otherLeg.state = 1; }
                }
                if (strong && angle < -45f && otherLeg.anglejambe > 45f)
                {
                    state = 1;
                    time = 0;
                }
            }
            else if (state == 1)
            {
                direction = -1f;
                time += 1;
                if (time > 2 && otherLeg.state == 1)
                {
                    if (angle > anglejambe) { state = 2; otherLeg.state = 1; }
                    else { state = 1; otherLeg.state = 2; }
                }
                if (strong && angle > 45f && otherLeg.anglejambe < -45f)
                {
                    state = 2;
                    time = 0;
                }
            }
        }

        /// <summary>This leg's hip angle now (the hinge on the thigh, connected to the pelvis).</summary>
        public float HingeAngle() => hip is not null ? hip.jointAngle : 0f;

        void SetKnee(float min, float max)
        {
            knee!.limits = new JointAngleLimits2D { min = min, max = max };
        }
    }
}

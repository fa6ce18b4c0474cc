using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Flail
{
    /// <summary>
    /// The flail's controller, on the spiked ball: a free body held at rope's length from the hand by the rope joint
    /// <see cref="dj"/> (the ball is not moved to the hand at equip time). The stick swings the ball before the arm and
    /// fire test; a ball flung further than √60 from the pelvis drags the fighter after it; a clash with a weapon
    /// brakes it (÷1.3 at once, then ÷1.4 on each of the next three steps). A release fires <see cref="FlailExplosion"/>.
    /// The rope pays out to its full length while the stick is held or a blast runs and is taken up to a short rest
    /// length when the fighter has let go a while (weapons pass through the ground, so a full rope would hang the
    /// ball through the floor).
    /// The ball is grey from firing until ready, then the ready colour. The rope is drawn after every update and is
    /// hidden when the controller is switched off by its fighter's knock-out.
    /// </summary>
    public sealed class FlailCont : WeaponController
    {
        public const float ImpactPush = 1030f, ImpactCircle = 1.26f;
        /// <summary>Beyond this squared distance from the pelvis the ball drags the fighter.</summary>
        public const float PullBeyond = 60f;
        public const float PullFactor = 70f;
        public const float ClashBrake = 1.3f, AfterClashBrake = 1.4f;
        public const int AfterClashSteps = 3;
        public static readonly Color Cooling = new Color(0.2f, 0.2f, 0.2f, 1f);
        /// <summary>The rope's length at rest: the ball hangs at the knee, clear of the floor the fighter stands on.</summary>
        public const float RestLength = 0.6f;
        /// <summary>Steps with the stick let go (and no blast running) before the rope starts to take up its slack.</summary>
        public const int IdleBeforeReel = 25;
        /// <summary>How much rope is taken up each step while reeling in to <see cref="RestLength"/>.</summary>
        public const float ReelPerStep = 0.03f;

        /// <summary>The two spike colliders; they follow the ball's layer.</summary>
        public BoxCollider2D?[] Pic = System.Array.Empty<BoxCollider2D?>();
        /// <summary>The rope between the ball and the hand.</summary>
        public LineRenderer? filDuYoyo;
        /// <summary>The rope's ends, kept on the ball and the hand after every update.</summary>
        public LinePoints? ropeEnds;
        /// <summary>Holds the ball at rope's length from the limb.</summary>
        public DistanceJoint2D? dj;
        /// <summary>The one ability.</summary>
        public FlailExplosion? exploseFlail;
        /// <summary>The squared distance from the pelvis to the ball, this step.</summary>
        public float distyoyo;
        /// <summary>Steps of extra braking left after a clash.</summary>
        public int stopCounter;
        /// <summary>Steps the stick has been let go with no blast running.</summary>
        public int idleSteps;

        protected override bool PlacesAtLimb => false;
        protected override bool SetsUpEveryContact => false;
        protected override float ImpactForce => ImpactPush;
        protected override float ImpactRadius => ImpactCircle;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => exploseFlail;

        protected override void OnEquipped()
        {
            if (dj is not null)
            {
                if (dj.gameObject != gameObject) dj.transform.SetParent(transform.parent, true);
                dj.connectedBody = rbAttached;
            }
            if (ropeEnds is not null && ropeEnds.ends.Length > 1 && rbAttached is not null) ropeEnds.ends[1] = rbAttached.transform;
            ropeEnds?.Follow();
            idleSteps = IdleBeforeReel;
            if (dj is not null) dj.distance = RestLength;
        }

        /// <summary>The drag of a ball flung too far, then the tint: grey while cooling.</summary>
        protected override void AfterCountDown()
        {
            if (playDir?.AvanceCorps is { } pelvis && Rb is not null)
            {
                Vector3 ball = Rb.transform.position, at = pelvis.transform.position;
                distyoyo = (ball - at).sqrMagnitude;
                Vector2 pull = Pull(ball, at);
                if (pull != Vector2.zero) pelvis.AddForce(pull);
            }
            if (TimeAbilityActive >= 0 && sp is not null) sp.color = Cooling;
        }

        /// <summary>The drag on the pelvis at <paramref name="pelvis"/> of a ball at <paramref name="ball"/>: 70 × the offset beyond a squared distance of 60, else none.</summary>
        public static Vector2 Pull(Vector3 ball, Vector3 pelvis)
        {
            Vector3 offset = ball - pelvis;
            return offset.sqrMagnitude > PullBeyond ? new Vector2(offset.x, offset.y) * PullFactor : Vector2.zero;
        }

        protected override void OnReady()
        {
            if (sp is not null && weapData is not null && weapData.col.Length > 0) sp.color = weapData.col[0];
        }

        protected override void OnFired(int abilityIndex)
        {
            if (sp is not null) sp.color = Cooling;
        }

        protected override void AfterCycle()
        {
            Reel();
            if (stopCounter <= 0 || Rb is null) return;
            stopCounter -= 1;
            Rb.velocity /= AfterClashBrake;
        }

        /// <summary>
        /// The rope's length: the full reach of the template the moment the stick moves or a blast runs, so every
        /// swing and blast flies as far as ever; once the stick has been let go for <see cref="IdleBeforeReel"/> steps
        /// the slack is taken up, <see cref="ReelPerStep"/> a step, down to <see cref="RestLength"/>, so a ball at rest
        /// hangs above the floor rather than through it.
        /// </summary>
        void Reel()
        {
            if (dj is null) return;
            if (direction != Vector2.zero || (exploseFlail is not null && exploseFlail.enabled))
            {
                idleSteps = 0;
                if (dj.distance != FlailTemplate.RopeLength) dj.distance = FlailTemplate.RopeLength;
                return;
            }
            if (idleSteps < IdleBeforeReel)
            {
                idleSteps++;
                return;
            }
            if (dj.distance > RestLength) dj.distance = Mathf.Max(RestLength, dj.distance - ReelPerStep);
        }

        protected override void OnCollisionEnter2D(in Collision2D collision)
        {
            if (collision.gameObject.CompareTag(Tags.Weapon)) Clash();
        }

        /// <summary>A clash with a weapon: the ball slows at once and on each of the next three steps.</summary>
        public void Clash()
        {
            if (Rb is null) return;
            Rb.velocity /= ClashBrake;
            stopCounter = AfterClashSteps;
        }

        /// <summary>A knocked-out fighter's flail takes its rope away; any other switch-off leaves it showing.</summary>
        protected override void OnDisable()
        {
            if (filDuYoyo is null || playDir is null) return;
            CharHP? hp = playDir.CharData;
            if (hp is not null && (hp.Hp < 0f || hp.death)) filDuYoyo.gameObject.SetActive(false);
        }
    }
}

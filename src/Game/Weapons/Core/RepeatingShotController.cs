using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Fighters;

namespace HingeBrawl.Weapons.Core
{
    /// <summary>
    /// The two-handed shooting weapons' controller (bow, crossbow): held in one hand by a fixed joint and drawn by
    /// the other, it counts a shot counter, starts its <see cref="RepeatingShotAbility"/> in runs while the stick is
    /// off centre, and its firing stops the wearer and turns on rapid fire (<see cref="multishot"/>) until the next
    /// run ends. Every threshold reads <see cref="Ratio"/>, the counter over <see cref="reduce"/> in single precision.
    /// </summary>
    public abstract class RepeatingShotController : WeaponController
    {
        public const float RapidReduce = 0.3f, RapidKnockback = 5f, AfterRapidKnockback = 1.5f;
        /// <summary>The ratio at which a run shoots.</summary>
        public const float ShotRatio = 50f;
        public static readonly Color Spent = new Color(0.2f, 0.2f, 0.2f, 1f);
        public const float HandLimit = 1f;
        public const float StringDepth = -2f;

        public FixedJoint2D? fj;
        public SpriteRenderer? spIndic;
        /// <summary>The string: a line of three points.</summary>
        public LineRenderer? ArcFil;
        /// <summary>The shot counter, in physics steps.</summary>
        public int CoolDownShoot;
        /// <summary>Rapid fire is on.</summary>
        public bool multishot;
        public float reduce = 1f;
        public float knockback = 1f;
        /// <summary>Factor of the wearer's moves that go with downward shots.</summary>
        public float dash;
        /// <summary>The drawing hand, the holding hand, the drawing arm and the holding arm.</summary>
        public Rigidbody2D? Bras, BrasCorrection, AvantBras, AvantBras2;

        float dampedX, dampedFrom;
        bool damped;

        protected override LimbClaim Claim => LimbClaim.BothHands;

        /// <summary>The counter over <see cref="reduce"/>, in single precision (15 / 0.3 is below 50).</summary>
        public float Ratio => Quotient(CoolDownShoot, reduce);

        /// <summary>A single-precision quotient, stored so no wider intermediate survives.</summary>
        public static float Quotient(int count, float by)
        {
            float q = count / by;
            return q;
        }

        /// <summary>The automatic shot ability.</summary>
        protected abstract RepeatingShotAbility? Shots { get; }

        /// <summary>The ratio at which the controller starts a run.</summary>
        protected abstract float RunRatio { get; }

        protected override void OnEquipped()
        {
            BrasCorrection = rbAttached;
            if (playDir is not null)
            {
                bool first = PartEquipped == LimbSlots.FirstHand;
                Bras = Limb(playDir.mainsR, first ? 1 : 0);
                AvantBras = Limb(playDir.BrasR, first ? 1 : 0);
                AvantBras2 = Limb(playDir.BrasR, first ? 0 : 1);
            }
            if (fj is not null) fj.connectedBody = rbAttached;
            if (BrasCorrection is not null && BrasCorrection.GetComponent<HingeJoint2D>() is { } hand)
            {
                hand.limits = new JointAngleLimits2D(-HandLimit, HandLimit);
                hand.useLimits = true;
            }
            if (spIndic is not null && weapData is not null && weapData.col.Length > 0)
                spIndic.color = weapData.col[System.Math.Clamp(AbilityActive, 0, weapData.col.Length - 1)];
        }

        static Rigidbody2D? Limb(Rigidbody2D[] bodies, int i) => i < bodies.Length ? bodies[i] : null;

        protected override void AfterCountDown() => RestoreStick();

        protected override void OnFired(int abilityIndex)
        {
            if (spIndic is not null) spIndic.color = Spent;
        }

        /// <summary>Shows the ready colour of <paramref name="index"/> on the indicator.</summary>
        protected void ShowReady(int index)
        {
            if (spIndic is not null && weapData is not null && (uint)index < (uint)weapData.col.Length) spIndic.color = weapData.col[index];
        }

        protected override void AfterFired(int abilityIndex)
        {
            StopWearer(playDir);
            multishot = true;
            reduce = RapidReduce;
            knockback = RapidKnockback;
        }

        /// <summary>The wearer stops: no hit time left, torso, head and body at rest, balance off.</summary>
        public static void StopWearer(PlayerDirection? pd)
        {
            if (pd is null) return;
            pd.ColTime = 0;
            if (pd.RelativeCorpsPoint is { } p) p.velocity = Vector2.zero;
            if (pd.tete is { } h) h.velocity = Vector2.zero;
            if (pd.corpsR is { } b) b.velocity = Vector2.zero;
            SetBalance(pd, false);
        }

        /// <summary>Both balance components of the fighter off or on.</summary>
        public static void SetBalance(PlayerDirection pd, bool on)
        {
            for (int k = 0; k < pd.corps.Length && k < 2; k++)
                if (pd.corps[k] is { } e) e.enabled = on;
        }

        protected override void AfterCycle()
        {
            if (Shots is { } shots && playDir is not null && weapData is not null && weapData.ActiveDuration.Length > 0
                && Ratio >= RunRatio && direction != Vector2.zero && StartGame <= 0)
                shots.activated(weapData.ActiveDuration[0], playDir, TypeWeapon, numTeam);
            if (ArcFil is not null && playDir is not null && playDir.CharData is { } hp && hp.Hp < 0f && ArcFil.gameObject.activeSelf)
                ArcFil.gameObject.SetActive(false);
        }

        /// <summary>The end of a run: balance back on, rapid fire over.</summary>
        public virtual void RunEnded(PlayerDirection pd)
        {
            SetBalance(pd, true);
            multishot = false;
            reduce = 1f;
            knockback = AfterRapidKnockback;
        }

        /// <summary>
        /// The draw damps the wearer's horizontal stick to a fifth for the rest of this step; the next step of this
        /// controller gives it back unless the input has written the stick since.
        /// </summary>
        public void DampStick(PlayerDirection pd)
        {
            if (!damped) dampedFrom = pd.direction.x;
            pd.direction.x /= 5f;
            dampedX = pd.direction.x;
            damped = true;
        }

        void RestoreStick()
        {
            if (!damped) return;
            damped = false;
            if (playDir is not null && playDir.direction.x == dampedX) playDir.direction.x = dampedFrom;
        }

        /// <summary>Sets the three string points at the string's depth.</summary>
        protected void SetString(Vector3 a, Vector3 b, Vector3 c)
        {
            if (ArcFil is null) return;
            if (ArcFil.positionCount != 3) ArcFil.positionCount = 3;
            ArcFil.SetPosition(0, new Vector3(a.x, a.y, StringDepth));
            ArcFil.SetPosition(1, new Vector3(b.x, b.y, StringDepth));
            ArcFil.SetPosition(2, new Vector3(c.x, c.y, StringDepth));
        }
    }
}

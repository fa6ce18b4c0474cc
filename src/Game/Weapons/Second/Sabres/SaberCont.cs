using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Sabres
{
    /// <summary>
    /// The double sabres' controller: one sabre in each hand, or both joined end to end into a double blade held by the
    /// first hand. Every firing switches the stance (<see cref="StanceSwitch"/>); a bonus power readies itself 0.2 s
    /// after creation and 5 s after each use (<see cref="powerAct"/>), tints both blades (cyan: the double shot, yellow:
    /// the spin) and lights its indicator, and the next firing sets it off with the stance switch. There is no ready
    /// step and the cooldown is always the stance's. The stick steers the blades after the arm and fire test, at full
    /// force: joined, the double blade is turned (sabre 1 pushed back by half, sabre 2 forward); apart, only sabre 2
    /// moves.
    /// </summary>
    public sealed class SaberCont : WeaponController
    {
        public const int DoubleShot = 0, Spin = 1, PowerCount = 2;
        public const float FirstBonusDelay = 0.2f, NextBonusDelay = 5f;
        public const float JoinedBack = -0.5f, ApartDivisor = 1.7f;
        public static readonly Color DoubleShotTint = new Color(0f, 1f, 1f, 1f);
        public static readonly Color SpinTint = new Color(1f, 1f, 0f, 1f);

        /// <summary>The bonus indicators, one per power (index <see cref="numPower"/>).</summary>
        public GameObject?[] Indic = new GameObject?[PowerCount];
        /// <summary>[0] joins sabre 1 to the first hand; [1] sabre 2 to the second hand, or to sabre 1 when joined.</summary>
        public new HingeJoint2D?[] hj = new HingeJoint2D?[2];
        /// <summary>False: one sabre per hand (the stance at creation); true: the joined double blade.</summary>
        public bool stance;
        /// <summary>A bonus power is ready.</summary>
        public bool Ability;
        /// <summary>The stance switch, fired at every firing.</summary>
        public ABILITY_CLASS? StanceSwitch;
        /// <summary>The blades' sprites, tinted by the ready bonus.</summary>
        public new SpriteRenderer?[] sp = new SpriteRenderer?[2];
        /// <summary>The two sabres' contact components (also the cycle's <see cref="WeaponController.contacts"/>).</summary>
        public new CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
        /// <summary>The steering force factor of the blades (no step factor).</summary>
        public float speedMain;
        /// <summary>The two sabres' bodies: [0] sabre 1, [1] sabre 2.</summary>
        public Rigidbody2D?[] rbgloves = new Rigidbody2D?[2];
        /// <summary>Which bonus power is ready: 0 the double shot, 1 the spin.</summary>
        public int numPower;
        /// <summary>Every body under the wearer, collected at equip (the spin throws them all).</summary>
        public readonly List<Rigidbody2D> rigid = new List<Rigidbody2D>(24);
        public ColorSheme? colTeam;
        /// <summary>The hilt bands in the wearer's team colour.</summary>
        public SpriteRenderer?[] spTeam = new SpriteRenderer?[2];

        protected override LimbClaim Claim => LimbClaim.BothHands;
        protected override bool SteersBeforeArming => false;
        protected override int FiredIndex => 0;
        protected override int TuningIndex(int abilityIndex) => 0;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) => StanceSwitch;

        protected override void Awake()
        {
            numPower = Random.Range(0, PowerCount);
            Invoke(nameof(powerAct), FirstBonusDelay);
            HideIndicators();
        }

        protected override void OnEquipped()
        {
            if (playDir is null) return;
            Rigidbody2D? hand1 = playDir.mainsR.Length > 0 ? playDir.mainsR[0] : null;
            Rigidbody2D? hand2 = playDir.mainsR.Length > 1 ? playDir.mainsR[1] : null;
            // Each sabre starts in its hand along the forearm (sabre 2 turned off it, so that both show when the hands
            // hang together), and the hinge's rest angle is the one it starts at.
            Hold(rbgloves[0], hj[0], hand1, 0f);
            Hold(rbgloves[1], hj[1], hand2, saberStance.SecondHeldTurn);
            for (int i = 0; i < sp.Length; i++)
                if (sp[i] is { } s) s.enabled = true;
            WearerRoutines.CollectBodies(playDir.transform, rigid);
            for (int i = 0; i < spTeam.Length; i++)
                if (spTeam[i] is { } band && colTeam is not null) band.color = colTeam.At(numTeam);
        }

        static void Hold(Rigidbody2D? sabre, HingeJoint2D? joint, Rigidbody2D? hand, float turn)
        {
            if (sabre is null || joint is null || hand is null) return;
            Vector3 grip = hand.transform.TransformPoint(joint.connectedAnchor);
            sabre.transform.SetPositionAndRotation(grip, hand.rotation + turn);
            joint.connectedBody = hand;
        }

        /// <summary>Blade steering, after the test and only off rest, without a step factor.</summary>
        protected override void Steer()
        {
            if (direction == Vector2.zero || speedMain == 0f) return;
            if (stance)
            {
                rbgloves[0]?.AddForce(direction * (JoinedBack * speedMain));
                rbgloves[1]?.AddForce(direction * speedMain);
            }
            else rbgloves[1]?.AddForce(direction * (speedMain / ApartDivisor));
        }

        protected override void OnFired(int abilityIndex) => TintBlades(Color.white);

        /// <summary>After the stance switch: the ready bonus goes off with the new stance, and the next one waits 5 s.</summary>
        protected override void AfterFired(int abilityIndex)
        {
            if (Ability && playDir is not null && weapData is not null)
            {
                int tuning = 1 + numPower;
                ABILITY_CLASS? power = (uint)numPower < (uint)Abilities.Length ? Abilities[numPower] : null;
                if (power is not null && tuning < weapData.ActiveDuration.Length)
                    power.activated(weapData.ActiveDuration[tuning], playDir, numPower, numTeam);
                Ability = false;
                Invoke(nameof(powerAct), NextBonusDelay);
            }
            HideIndicators();
        }

        /// <summary>Readies a bonus power: draws which one, tints the blades and shows its indicator. Run by a timed call.</summary>
        public void powerAct()
        {
            Log.Info("Sabres: bonus power ready");
            Ability = true;
            numPower = Random.Range(0, PowerCount);
            TintBlades(numPower == DoubleShot ? DoubleShotTint : SpinTint);
            if ((uint)numPower < (uint)Indic.Length) Indic[numPower]?.SetActive(true);
        }

        void TintBlades(Color c)
        {
            for (int i = 0; i < sp.Length; i++)
                if (sp[i] is { } s) s.color = c;
        }

        void HideIndicators()
        {
            for (int i = 0; i < Indic.Length; i++) Indic[i]?.SetActive(false);
        }

        /// <summary>Sabre 1 or 2 (0 or 1), or null.</summary>
        public Rigidbody2D? Sabre(int k) => (uint)k < (uint)rbgloves.Length ? rbgloves[k] : null;
    }
}

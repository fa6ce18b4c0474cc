using System;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Blades
{
    /// <summary>
    /// The blades: one short blade hinged to each hand. The shared cycle fires <see cref="BladesAbility"/>, which
    /// throws one blade; this controller pulls thrown blades back and catches them, and runs the charge: over
    /// <see cref="DelayUlt"/> steps the indicator over the head grows and brightens, and once it is full with a
    /// blade out, a lightning bolt joins the two blades for <see cref="DurationUlt"/> steps. The full charge waits
    /// while both blades are in hand. The line and the bolt live outside the weapon and are hidden when it is
    /// switched off or its wearer is knocked out.
    /// </summary>
    public sealed class BladesCont : WeaponController
    {
        public const int DefaultDelayUlt = 200, DefaultDurationUlt = 50;
        /// <summary>Steps a blade must be out, and the squared distance to its hand, before it is caught.</summary>
        public const int CatchAfterSteps = 30;
        public const float CatchSquaredDistance = 25f;
        /// <summary>The indicator's full size is 0.57 of its authored size.</summary>
        public const float IndicatorFullScale = 0.57f;

        /// <summary>Blade 1 to hand 1, blade 2 to hand 2; a disabled hinge means that blade is out.</summary>
        public HingeJoint2D?[] hinges = new HingeJoint2D?[2];
        public Rigidbody2D?[] rbBlades = new Rigidbody2D?[2];
        public CollisionWeapon?[] colBlades = new CollisionWeapon?[2];
        /// <summary>Marks on the blades, switched on when a cooldown ends.</summary>
        public SpriteRenderer?[] marks = new SpriteRenderer?[2];
        public teleportable?[] telep = new teleportable?[2];
        public BladesAbility? DashAttack;
        public SpriteRenderer? spIndic;
        public suiveur? Indic;
        public float tempo;
        public float Dist1, Dist2;
        public int DelayUlt = DefaultDelayUlt;
        public int DurationUlt = DefaultDurationUlt;
        public LineRenderer? Line;
        public GameObject? elec;
        public int Count1, Count2;
        public float retrunspeed;
        public Effect? eff;
        public AudioSource? source;
        public AudioClip? elecLine;

        protected override LimbClaim Claim => LimbClaim.BothHands;

        protected override void OnStart()
        {
            source = soundEffectManag.soundSfx;
            elec?.transform.SetParent(null, true);
            Line?.transform.SetParent(null, true);
        }

        protected override void OnDisable()
        {
            Line?.gameObject.SetActive(false);
            elec?.SetActive(false);
        }

        protected override void OnEquipped()
        {
            if (playDir is null) return;
            for (int i = 0; i < 2; i++)
            {
                if (hinges[i] is { } h && i < playDir.mainsR.Length) h.connectedBody = playDir.mainsR[i];
                if (i > 0 && colBlades[i] is { } cw)
                {
                    cw.teamEffect = numTeam;
                    cw.ChangeExplosMask(playDir);
                    cw.PlayerBout2 = playDir;
                }
                if (telep[i] is { } t) t.enabled = false;
            }
            if (rbBlades[1] is { } blade2)
            {
                blade2.gameObject.layer = gameObject.layer;
                blade2.transform.SetParent(transform.parent, true);
            }
            if (Indic is not null)
            {
                Indic.Joueur = playDir.tete is { } head ? head.gameObject : null;
                Indic.transform.SetParent(null, true);
            }
            eff?.Init(rbAttached, playDir, numTeam);
        }

        protected override void OnReady()
        {
            for (int i = 0; i < marks.Length; i++)
                if (marks[i] is { } m) m.enabled = true;
        }

        protected override void Steer() { }

        protected override void AfterCycle()
        {
            if (playDir is null) return;
            Dist1 = SquaredToHand(0);
            Dist2 = SquaredToHand(1);

            tempo += 1f;
            if (spIndic is not null)
            {
                float s = tempo / (DelayUlt / IndicatorFullScale);
                spIndic.transform.localScale = new Vector3(s, s, 1f);
                float q = tempo / DelayUlt;
                q *= q;
                spIndic.color = new Color(0f, q, q, 1f);
            }
            if (tempo == DelayUlt)
            {
                if (InHand(0) && InHand(1)) tempo -= 1f;
                else
                {
                    SetLinePoints();
                    Line?.gameObject.SetActive(true);
                    if (elecLine is not null) source?.PlayOneShot(elecLine);
                }
            }
            if (tempo > DelayUlt) StretchBolt();
            if (tempo == DelayUlt + DurationUlt)
            {
                tempo = 0f;
                Line?.gameObject.SetActive(false);
                elec?.SetActive(false);
            }

            Return(0, ref Count1, Dist1);
            Return(1, ref Count2, Dist2);

            if (playDir.CharData is { } hp && hp.Hp < 0f)
            {
                Line?.gameObject.SetActive(false);
                elec?.SetActive(false);
            }
            if (rbBlades[1] is { } b2) ThrowAndReturn.CapSpeed(b2);
            if (rbBlades[0] is { } b1) ThrowAndReturn.CapSpeed(b1);
        }

        /// <summary>True while blade <paramref name="i"/> is on its hinge.</summary>
        public bool InHand(int i) => hinges[i] is { } h && h.enabled;

        /// <summary>The divisor of the bolt's length scale for a squared blade distance; a threshold takes the lower divisor.</summary>
        public static float BoltDivisor(float squaredLength) =>
            squaredLength > 3000f ? 100f : squaredLength > 1000f ? 65f : squaredLength > 400f ? 30f
            : squaredLength > 250f ? 20f : squaredLength > 100f ? 15f : 10f;

        /// <summary>Throws the first blade in hand along <paramref name="flick"/>; false when both are out.</summary>
        public bool ThrowNext(Vector2 flick, float launchSpeed)
        {
            for (int i = 0; i < 2; i++)
            {
                if (!InHand(i) || rbBlades[i] is not { } blade) continue;
                ThrowAndReturn.Throw(hinges[i]!, blade, flick, launchSpeed, telep[i]);
                if (i == 0) Count1 = 0;
                else Count2 = 0;
                return true;
            }
            return false;
        }

        float SquaredToHand(int i)
        {
            if (rbBlades[i] is not { } blade || playDir is null || i >= playDir.mainsR.Length) return 0f;
            return (playDir.mainsR[i].position - blade.position).sqrMagnitude;
        }

        void Return(int i, ref int count, float dist)
        {
            if (InHand(i) || rbBlades[i] is not { } blade || playDir is null || i >= playDir.mainsR.Length) return;
            Rigidbody2D hand = playDir.mainsR[i];
            count += 1;
            ThrowAndReturn.Pull(blade, hand.position, blade.position, dist, retrunspeed * retrunspeed);
            if (dist < CatchSquaredDistance && count > CatchAfterSteps)
            {
                ThrowAndReturn.Catch(hinges[i]!, blade, hand, telep[i]);
                count = 0;
            }
        }

        void SetLinePoints()
        {
            if (Line is null || rbBlades[0] is not { } b1 || rbBlades[1] is not { } b2) return;
            Line.SetPosition(0, new Vector3(b1.position.x, b1.position.y, 0f));
            Line.SetPosition(1, new Vector3(b2.position.x, b2.position.y, 0f));
        }

        void StretchBolt()
        {
            if (elec is null || Line is null) return;
            elec.SetActive(true);
            SetLinePoints();
            Vector3 p0 = Line.GetPosition(0), p1 = Line.GetPosition(1);
            Vector3 d = p1 - p0;
            float l = d.x * d.x + d.y * d.y;
            elec.transform.SetPositionAndRotation(new Vector3((p0.x + p1.x) * 0.5f, (p0.y + p1.y) * 0.5f, 0f),
                MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg);
            elec.transform.localScale = new Vector3(l / BoltDivisor(l), 1.176f, 4.337f);
        }
    }
}

using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// The claws' flurry: the two claws punch in turn along the flick, one free and driven forward while the other is
    /// held on its hand and pulled back, swapping every <see cref="timeReverse"/> steps. The held claw's trail shows;
    /// the arms stay stunned and the body is pushed along; the claws, not the hands, are turned to the aim. At the end both claws are held again. A claw hit throws
    /// the struck body (<see cref="multiHitCol"/>) and may kick the wearer back.
    /// </summary>
    public sealed class clawMuliAttack : ArsenalAbility
    {
        public const float StunArms = 20f;
        public const float SwapVolume = 0.4f;
        public const float HitSpeed = 30f;
        public static readonly Color Flurry = new Color(1f, 0f, 0f, 1f);

        public BoxingCont? clawC;
        public AudioClip? punch1, punch2;
        public float DefaultSpeedDash, DefaultSpeedBras;
        public int DefaulttimeReverse;
        /// <summary>Force factor of the claws; its sign says which claw is driven forward.</summary>
        public float speedDash;
        /// <summary>Force factor of the hands.</summary>
        public float speedBras;
        /// <summary>Steps between swaps.</summary>
        public int timeReverse;
        /// <summary>Steps since the last swap.</summary>
        public int timeProg;
        /// <summary>Force factor on the body.</summary>
        public float speedAdv;
        /// <summary>The recoil factor of a hit.</summary>
        public float autoKnockBack;
        /// <summary>A recoil is due in the next step.</summary>
        public bool autoKnock;
        /// <summary>Upward force on each hand.</summary>
        public float upF;

        /// <summary>The flurry runs its step, swap included, before its end is tested, so the end holds both claws.</summary>
        protected override bool EndsBeforeStep => false;

        protected override void OnActivated()
        {
            timeProg = 0;
            if (clawC is null) return;
            SetHinge(0, false);
            SetHinge(1, true);
            speedDash = DefaultSpeedDash;
            speedBras = DefaultSpeedBras;
            timeReverse = DefaulttimeReverse;
            for (int i = 0; i < clawC.Flux.Length; i++) clawC.Flux[i]?.SetActive(true);
            clawC.Paint(Flurry);
            Play(punch1, SwapVolume);
        }

        protected override void Step()
        {
            if (clawC is null || playDir is null) return;
            PlayerDirection pd = playDir;
            {
                pd.stunBras = StunArms;
                Vector2 d = pd.dirPower;
                float angle = WearerRoutines.AimAngle(d);
                Rigidbody2D? claw0 = clawC.rbgloves[0], claw1 = clawC.rbgloves[1];
                Rigidbody2D? hand0 = pd.mainsR.Length > 0 ? pd.mainsR[0] : null, hand1 = pd.mainsR.Length > 1 ? pd.mainsR[1] : null;
                // Only the claws are turned to the aim: a hand turned outright every step, against its stunned arm,
                // rowed the whole fighter backwards (about 11 u over a short flurry) and tipped it over. The hands
                // follow the aim through their pushes below.
                claw0?.MoveRotation(angle);
                claw1?.MoveRotation(angle);
                claw0?.AddForce(d * speedDash);
                hand0?.AddForce(d * speedBras);
                claw1?.AddForce(d * -speedDash);
                hand1?.AddForce(d * -speedBras);
                hand0?.AddForce(new Vector2(0f, upF));
                hand1?.AddForce(new Vector2(0f, upF));
                pd.corpsR?.AddForce(d * speedAdv);

                timeProg += 1;
                if (timeProg == timeReverse) Swap(pd);
            }
            if (autoKnock)
            {
                autoKnock = false;
                if (pd.AvanceCorps is { } pelvis) pelvis.velocity -= PowerHit * autoKnockBack;
            }
        }

        /// <summary>The forward claw goes back on its hand, the other is freed at the body's speed.</summary>
        void Swap(PlayerDirection pd)
        {
            BoxingCont c = clawC!;
            timeProg = 0;
            int j = speedDash > 0f ? 0 : 1, k = 1 - j;
            speedDash = -speedDash;
            speedBras = -speedBras;
            if (c.rbgloves[j] is { } back && j < pd.mainsR.Length && pd.mainsR[j] is { } hand)
            {
                back.transform.position = hand.transform.position;
                back.position = hand.position;
            }
            for (int i = 0; i < 2; i++) if (c.rbgloves[i] is { } b) b.velocity = Vector2.zero;
            SetHinge(j, true);
            c.Flux[j]?.SetActive(true);
            SetHinge(k, false);
            if (c.rbgloves[k] is { } free && pd.RelativeCorpsPoint is { } core) free.velocity = core.velocity;
            c.Flux[k]?.SetActive(false);
            Play(speedDash > 0f ? punch1 : punch2, SwapVolume);
        }

        protected override void OnEnd()
        {
            if (clawC is null) return;
            SetHinge(0, true);
            SetHinge(1, true);
            for (int i = 0; i < clawC.Flux.Length; i++) clawC.Flux[i]?.SetActive(false);
            clawC.Paint(BoxingCont.Spent);
        }

        void SetHinge(int i, bool on)
        {
            if (clawC is not null && i < clawC.hj.Length && clawC.hj[i] is { } hinge) hinge.enabled = on;
        }

        /// <summary>A recoil of the wearer is due in the next step.</summary>
        public void punchKnockBack() => autoKnock = true;
    }
}

using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Wheels
{
    /// <summary>
    /// The wheels' ability: each firing toggles between rollers and riding. Mounting poses the fighter as a rider along
    /// the flick, freezes its eleven bodies' turning, moves the second wheel to the first hand, switches its feet,
    /// legs and balance off and 0.06 s later locks hand to arm, hand to hand, foot to leg and foot to foot with four
    /// fixed joints and lets the bodies turn again; the ground under it is traced now and every 0.5 s from 1 s on.
    /// Dismounting undoes it all and gives the torso hinge back the limits it had at the mount. A firing with the
    /// shield ready (at most every 5 s) also shows a field on each wheel and a turbo for the mode entered, pushing
    /// along the flick until the ability's time runs out.
    /// </summary>
    public sealed class wheelAbility : ArsenalAbility
    {
        public const float JointDelay = 0.06f;
        public const float TraceFirst = 1f, TraceEvery = 0.5f, TraceLength = 5f;
        public const int Turbo = 40;
        public const float MotoPush = 100f, RollersPush = 400f;
        public const float DashVolume = 0.4f;
        public const string GroundLayerName = "Ground";

        public wheelCont? Wheel;
        public AudioClip? dash;
        public float rideAngle;
        public float rotAdjust;
        public readonly List<FixedJoint2D> fj = new List<FixedJoint2D>(4);
        public bool directX;
        public GameObject? champ1, champ2;
        public int turboMoto, turboRollers;

        /// <summary>The torso hinge's limits and switch at the mount, given back at the dismount.</summary>
        JointAngleLimits2D torsoLimits;
        bool torsoUsedLimits, torsoSaved;
        static int groundMask = -1;

        Vector2 keptAim;

        /// <summary>A typeWeapon of 0 takes a fresh aim and may burst; any other keeps the aim of the last firing.</summary>
        public override void activated(int durationSteps, PlayerDirection playDir, int typeWeapon, int team)
        {
            keptAim = PowerHit;
            base.activated(durationSteps, playDir, typeWeapon, team);
        }

        protected override void CreateEffects()
        {
            if (Wheel is null || ListPrefabEffect is null || ListPrefabEffect.PartEclat.Length == 0 || ListPrefabEffect.PartEclat[0] is not { } field) return;
            champ1 = CreateEffect(field, Wheel.rbBoots[0], transform);
            champ1.SetActive(false);
            if (Wheel.rbBoots[1] is { } second)
            {
                champ2 = CreateEffect(field, second, second.transform);
                champ2.SetActive(false);
            }
        }

        protected override void OnActivated()
        {
            if (numAb != 0) PowerHit = keptAim;
            if (Wheel is null || playDir is null) return;
            Wheel.mode = !Wheel.mode;
            if (Wheel.shield && numAb == 0)
            {
                Burst(champ1);
                Burst(champ2);
                Wheel.shield = false;
                Wheel.Invoke(nameof(wheelCont.ShieldReady), wheelCont.ShieldDelay);
                Wheel.ShieldRemove();
                if (Wheel.mode) turboMoto = Turbo;
                else turboRollers = Turbo;
                Play(dash, DashVolume);
            }
            if (Wheel.mode) Mount(playDir);
            else Dismount(playDir);
        }

        static void Burst(GameObject? field)
        {
            if (field is null) return;
            field.transform.localPosition = Vector3.zero;
            field.SetActive(true);
        }

        void Mount(PlayerDirection pd)
        {
            if (Wheel!.hj[1] is { } second && pd.mainsR.Length > 0) second.connectedBody = pd.mainsR[0];
            rideAngle = Mathf.Atan2(PowerHit.y, PowerHit.x) * Mathf.Rad2Deg;
            if (pd.corp is { } torso)
            {
                torsoLimits = torso.limits;
                torsoUsedLimits = torso.useLimits;
                torsoSaved = true;
            }
            setRidePose(PowerHit.x, PowerHit.y);
            paralyse();
            SetFeet(true);
            Invoke(nameof(setJoint), JointDelay);
            Wheel.setAttack(false);
            checkGround();
            InvokeRepeating(nameof(checkGround), TraceFirst, TraceEvery);
        }

        void Dismount(PlayerDirection pd)
        {
            CancelInvoke(nameof(checkGround));
            CancelInvoke(nameof(setJoint));
            if (Wheel!.hj[1] is { } second && pd.PiedsR.Length > 1) second.connectedBody = pd.PiedsR[1];
            for (int i = 0; i < fj.Count; i++) if (fj[i].Exists()) Destroy(fj[i]);
            fj.Clear();
            unParalyse();
            SetFeet(false);
            Wheel.setAttack(true);
            if (torsoSaved && pd.corp is { } torso)
            {
                torso.limits = torsoLimits;
                torso.useLimits = torsoUsedLimits;
                torsoSaved = false;
            }
        }

        /// <summary>The wheels' own feet are off while riding and on with rollers.</summary>
        void SetFeet(bool riding)
        {
            for (int i = 0; i < Wheel!.bootPied.Length; i++) if (Wheel.bootPied[i] is { } foot) foot.enabled = !riding;
        }

        /// <summary>Poses the rider along <see cref="rideAngle"/> (+ <see cref="rotAdjust"/>), facing the side of x.</summary>
        public void setRidePose(float x, float y)
        {
            if (playDir is null) return;
            directX = x >= 0f;
            rideAngle += rotAdjust;
            float s = x < 0f ? -1f : 1f;
            Set(playDir.corpsR, rideAngle);
            Set(playDir.tete, rideAngle);
            Set(playDir.AvanceCorps, rideAngle);
            SetPair(playDir.mainsR, rideAngle + s * wheelCont.ArmAngle);
            SetPair(playDir.BrasR, rideAngle + s * wheelCont.ArmAngle);
            SetPair(playDir.PiedsR, rideAngle + s * wheelCont.FootAngle);
            SetPair(playDir.JambesR, rideAngle + s * wheelCont.LegAngle);
        }

        static void Set(Rigidbody2D? rb, float angle)
        {
            if (rb is not null) rb.rotation = angle;
        }

        static void SetPair(Rigidbody2D[] bodies, float angle)
        {
            for (int i = 0; i < 2 && i < bodies.Length; i++) bodies[i].rotation = angle;
        }

        /// <summary>The rider's eleven bodies, in a fixed order (torso, head, pelvis, hands, arms, feet, legs).</summary>
        IEnumerable<Rigidbody2D?> Eleven()
        {
            PlayerDirection pd = playDir!;
            yield return pd.corpsR;
            yield return pd.tete;
            yield return pd.AvanceCorps;
            for (int i = 0; i < 2; i++) yield return i < pd.mainsR.Length ? pd.mainsR[i] : null;
            for (int i = 0; i < 2; i++) yield return i < pd.BrasR.Length ? pd.BrasR[i] : null;
            for (int i = 0; i < 2; i++) yield return i < pd.PiedsR.Length ? pd.PiedsR[i] : null;
            for (int i = 0; i < 2; i++) yield return i < pd.JambesR.Length ? pd.JambesR[i] : null;
        }

        public void paralyse()
        {
            if (playDir is null) return;
            foreach (Rigidbody2D? rb in Eleven()) if (rb is not null) rb.constraints |= RigidbodyConstraints2D.FreezeRotation;
        }

        public void unParalyse()
        {
            if (playDir is null) return;
            foreach (Rigidbody2D? rb in Eleven()) if (rb is not null) rb.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }

        /// <summary>Locks hand to arm, hand to hand, foot to leg and foot to foot, then lets the bodies turn again.</summary>
        public void setJoint()
        {
            if (playDir is null || playDir.mainsR.Length < 2 || playDir.BrasR.Length < 1 || playDir.PiedsR.Length < 2 || playDir.JambesR.Length < 1) return;
            Weld(playDir.mainsR[0], playDir.BrasR[0]);
            Weld(playDir.mainsR[1], playDir.mainsR[0]);
            Weld(playDir.PiedsR[0], playDir.JambesR[0]);
            Weld(playDir.PiedsR[1], playDir.PiedsR[0]);
            unParalyse();
        }

        void Weld(Rigidbody2D own, Rigidbody2D to)
        {
            var joint = own.gameObject.AddComponent<FixedJoint2D>();
            joint.connectedBody = to;
            joint.enableCollision = false;
            fj.Add(joint);
        }

        /// <summary>Traces the ground ahead of the rider's torso and keeps its direction for the motors.</summary>
        public void checkGround()
        {
            if (Wheel is null || playDir?.rb2 is not { } torso) return;
            Vector2 right = torso.transform.right;
            Wheel.solDir = traceRay(torso.position, right * (directX ? TraceLength : -TraceLength));
        }

        /// <summary>The surface direction (its normal turned −90°) of the first ground hit along the ray; (1, 0) with none.</summary>
        public static Vector2 traceRay(Vector2 origin, Vector2 ray)
        {
            if (groundMask < 0) groundMask = 1 << LayerMask.NameToLayer(GroundLayerName);
            RaycastHit2D hit = Physics2D.Linecast(origin, origin + ray, groundMask);
            if (hit.collider is null) return new Vector2(1f, 0f);
            Vector2 n = hit.normal;
            return new Vector2(n.y, -n.x);
        }

        protected override void OnEnd()
        {
            turboMoto = turboRollers = 0;
        }

        protected override void Step()
        {
            if (time <= 0 || Wheel is null || playDir is null) return;
            if (turboMoto > 0)
            {
                Vector2 f = PowerHit * MotoPush;
                playDir.AvanceCorps?.AddForce(f);
                PushWheels(f);
            }
            else if (turboRollers > 0) PushWheels(PowerHit * RollersPush);
            if (Wheel.mode && playDir.corp is { } torso) torso.limits = new JointAngleLimits2D { min = 0f, max = 0f };
        }

        void PushWheels(Vector2 f)
        {
            for (int i = 0; i < Wheel!.rbBoots.Length; i++) Wheel.rbBoots[i]?.AddForce(f);
        }
    }
}

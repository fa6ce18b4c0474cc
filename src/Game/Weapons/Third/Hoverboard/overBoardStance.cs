using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Fighters;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Third.Hoverboard
{
    /// <summary>
    /// The hover-board's mount, throw and return, fired at each release. From held it starts the mount: the rider
    /// goes stiff for 0.1 s, its knees lock and its legs stop walking, and the board is pulled under it until legs,
    /// feet and board line up, when the board is joined to both feet and riding begins. From riding it throws the
    /// board toward the first hand (along the aim when the fighter spins fast) and pulls it back until it is caught.
    /// The stance's time bounds both: a mount still blocked when it runs out attaches if the board is close to its
    /// place and otherwise gives the fighter back its held board, legs, knees and balance; a return still under way
    /// snaps the board to the hand. While it runs the board may pass portals.
    /// </summary>
    public sealed class overBoardStance : ArsenalAbility
    {
        public const float StiffSeconds = 0.1f;
        public const float MountPull = 25f, ReturnPull = 50f, BelowFactor = 5f;
        public const float SpeedCapSquared = 900f, SpeedDivisor = 1.1f;
        public const float LineUpDegrees = 20f, AttachRangeSquared = 5f;
        public const float CatchSquared = 7f, SpinCatchSquared = 10f, SpinSpeed = 400f, SpinImpulse = 50f, HandImpulse = 10f;
        public const int SpinCatchAfter = 20;
        public const float RidingMass = 0.5f, HeldMass = 0.1f;
        public const float MountLimit = 15f, ReturnLimit = 10f;
        /// <summary>Where the feet hold the board (along its length) and where the board meets each sole.</summary>
        public const float FootOnBoard = 1.05f;
        public static readonly Vector2 FootAnchor = new Vector2(0f, -0.15f);
        /// <summary>Where the first hand holds the board after a throw.</summary>
        public static readonly Vector2 ReturnAnchor = new Vector2(0f, 0.98f);
        public static readonly Vector3 JetRight = new Vector3(0f, 1.18f, 0f), JetLeft = new Vector3(0f, -1.18f, 0f);
        public const float AttachVolume = 0.025f, MountVolume = 0.05f, ReturnVolume = 0.1f;
        public const float RidingDamage = 0.08f, RidingWeaponPush = 11f, RidingPush = 60f;

        public overBoardCont? overC;
        /// <summary>The rider's knee hinges (on the two shins), looked up at the first activation.</summary>
        public HingeJoint2D?[] hj = new HingeJoint2D?[2];
        /// <summary>The board's portal marker: on while the board travels.</summary>
        public teleportable? telep;
        public int timeLaunch;
        public bool megaLauch;

        // What the mount changes and a time-out or a return gives back.
        readonly JointAngleLimits2D[] kneeLimits = new JointAngleLimits2D[2];
        readonly bool[] kneeUsedLimits = new bool[2];
        readonly JointAngleLimits2D[] boardLimits = new JointAngleLimits2D[2];
        bool kneesSaved;

        protected override bool EndsWithTime => false;

        protected override void CreateEffects()
        {
            if (playDir is not { } pd) return;
            for (int i = 0; i < 2; i++) hj[i] = i < pd.PiedsR.Length ? pd.PiedsR[i].GetComponent<HingeJoint2D>() : null;
        }

        /// <summary>True while the board is pulled under the rider (false: returning to the hand).</summary>
        public bool Mounting => enabled && overC is not null && overC.stance;

        protected override void OnActivated()
        {
            if (overC is null || playDir is null) return;
            bool riding = overC.stance;
            overC.stance = !riding;
            timeLaunch = 0;
            megaLauch = false;
            if (riding) Throw(overC, playDir);
            else StartMount(overC, playDir);
            if (telep is not null) telep.enabled = true;
        }

        void Throw(overBoardCont b, PlayerDirection pd)
        {
            if (b.rbBoard is not { } board || pd.mainsR.Length == 0) return;
            Rigidbody2D hand = pd.mainsR[0];
            if (pd.rb2 is { } torso && pd.tete is { } head && Mathf.Abs(torso.angularVelocity) > SpinSpeed && Mathf.Abs(head.angularVelocity) > SpinSpeed)
            {
                megaLauch = true;
                board.velocity = Vector2.zero;
                board.AddForce(pd.dirPower * SpinImpulse, ForceMode2D.Impulse);
            }
            else board.AddForce((hand.position - board.position) * HandImpulse, ForceMode2D.Impulse);
            board.rotation = hand.rotation;
            if (b.hj[0] is { } first)
            {
                first.connectedBody = hand;
                first.useLimits = true;
                first.anchor = ReturnAnchor;
                first.connectedAnchor = WeaponKitHand;
                first.enabled = false;
            }
            if (b.hj[1] is { } second) second.enabled = false;
            SetLegs(pd, true);
            SetBalance(pd, true);
            b.gameObject.layer = TeamLayers.ToStriking(b.gameObject.layer);
        }

        static readonly Vector2 WeaponKitHand = Kit.WeaponKit.HandEnd;

        void StartMount(overBoardCont b, PlayerDirection pd)
        {
            pd.CharData?.ParalyseReverseTimer(StiffSeconds, false);
            if (b.rbBoard is { } board && pd.AvanceCorps is { } pelvis) board.rotation = pelvis.rotation + 90f;
            for (int i = 0; i < 2; i++)
            {
                if (hj[i] is not { } knee) continue;
                if (!kneesSaved)
                {
                    kneeLimits[i] = knee.limits;
                    kneeUsedLimits[i] = knee.useLimits;
                }
                knee.useLimits = true;
                knee.limits = new JointAngleLimits2D { min = 0f, max = 0f };
            }
            kneesSaved = true;
            for (int i = 0; i < 2; i++)
            {
                if (b.hj[i] is not { } joint) continue;
                boardLimits[i] = joint.limits;
                joint.limits = new JointAngleLimits2D { min = -MountLimit, max = MountLimit };
                joint.enabled = false;
            }
            SetLegs(pd, false);
            b.Play(Sound(b, 2), MountVolume);
        }

        static Engine.Audio.AudioClip? Sound(overBoardCont b, int i) => i < b.application.Length ? b.application[i] : null;

        /// <summary>The legs walk again, unless the fighter has been knocked out; off always.</summary>
        static void SetLegs(PlayerDirection pd, bool on)
        {
            if (on && !WearerRoutines.IsAlive(pd)) return;
            for (int i = 0; i < 2 && i < pd.jambes.Length; i++) if (pd.jambes[i] is { } leg) leg.enabled = on;
        }

        /// <summary>The balance on, unless the fighter has been knocked out; off always.</summary>
        static void SetBalance(PlayerDirection pd, bool on)
        {
            if (on)
            {
                WearerRoutines.RestoreBalance(pd);
                return;
            }
            WearerRoutines.GoLimp(pd);
        }

        /// <summary>Where the board is pulled to under the rider: below the pelvis along the trunk.</summary>
        public Vector2 MountTarget(PlayerDirection pd)
        {
            if (pd.rb2 is not { } torso || pd.AvanceCorps is not { } pelvis) return Vector2.zero;
            return torso.position - BelowFactor * (torso.position - pelvis.position);
        }

        static Vector2 Unit(Vector2 d) => d.sqrMagnitude < 1e-30f ? new Vector2(1f, 0f) : d.normalized;

        protected override void Step()
        {
            if (overC is null || playDir is null || overC.rbBoard is not { } board) return;
            if (overC.stance) MountStep(overC, playDir, board);
            else ReturnStep(overC, playDir, board);
        }

        void ReturnStep(overBoardCont b, PlayerDirection pd, Rigidbody2D board)
        {
            if (pd.mainsR.Length == 0) return;
            Vector2 hand = pd.mainsR[0].position;
            board.AddForce(-ReturnPull * Unit(board.position - hand));
            timeLaunch += 1;
            float d2 = (board.position - hand).sqrMagnitude;
            if ((d2 < CatchSquared && !megaLauch) || (megaLauch && d2 < SpinCatchSquared && timeLaunch > SpinCatchAfter))
            {
                Returned(b, pd, board);
                return;
            }
            if (time <= 0)
            {
                // Lost on the way (behind a wall, through a portal): it comes back to the hand at once.
                Snap(b, board, pd.mainsR[0]);
                Returned(b, pd, board);
                return;
            }
            ThrowAndReturn.CapSpeed(board, SpeedCapSquared, SpeedDivisor);
        }

        static void Snap(overBoardCont b, Rigidbody2D board, Rigidbody2D hand)
        {
            if (b.hj[0] is { } first) ThrowAndReturn.Catch(first, board, hand, null);
        }

        void MountStep(overBoardCont b, PlayerDirection pd, Rigidbody2D board)
        {
            if (pd.AvanceCorps is not { } pelvis) return;
            Vector2 t = MountTarget(pd);
            board.AddForce(-MountPull * Unit(board.position - t));
            ThrowAndReturn.CapSpeed(board, SpeedCapSquared, SpeedDivisor);
            float pr = pelvis.rotation;
            overBoardCont.Turn(board, pr + 90f);
            for (int i = 0; i < 2 && i < pd.JambesR.Length; i++) overBoardCont.Turn(pd.JambesR[i], pr);
            for (int i = 0; i < 2 && i < pd.PiedsR.Length; i++) overBoardCont.Turn(pd.PiedsR[i], pr);
            bool close = (board.position - t).sqrMagnitude < AttachRangeSquared;
            if (close && LinedUp(pd, pr))
            {
                Attach(b, pd, board);
                return;
            }
            if (time > 0) return;
            // Blocked (against a wall, under a ceiling): attach where the board is close enough, else give the board back.
            if (close) Attach(b, pd, board);
            else GiveUp(b, pd, board);
        }

        static bool LinedUp(PlayerDirection pd, float pelvisAngle)
        {
            float a = Mathf.Abs(pelvisAngle);
            for (int i = 0; i < 2; i++)
            {
                if (i < pd.PiedsR.Length && Mathf.Abs(a - Mathf.Abs(pd.PiedsR[i].rotation)) >= LineUpDegrees) return false;
                if (i < pd.JambesR.Length && Mathf.Abs(a - Mathf.Abs(pd.JambesR[i].rotation)) >= LineUpDegrees) return false;
            }
            return true;
        }

        void Attach(overBoardCont b, PlayerDirection pd, Rigidbody2D board)
        {
            LiftToSoles(pd, board);
            for (int i = 0; i < 2; i++)
            {
                if (b.hj[i] is not { } joint || i >= pd.PiedsR.Length) continue;
                joint.enabled = true;
                joint.connectedBody = pd.PiedsR[i];
                joint.useLimits = true;
                joint.anchor = new Vector2(0f, i == 0 ? -FootOnBoard : FootOnBoard);
                joint.connectedAnchor = FootAnchor;
            }
            b.gameObject.layer = TeamLayers.ToAbility(b.gameObject.layer);
            SetBalance(pd, false);
            board.mass = RidingMass;
            enabled = false;
            if (telep is not null) telep.enabled = false;
            if (b.jet is { } jet) jet.gameObject.SetActive(true);
            b.ps?.Play();
            if (b.colWeap is { } hit)
            {
                hit.DAMAGE = RidingDamage;
                hit.chocpowerWeapon = RidingWeaponPush;
                hit.chocpowerTete = RidingPush;
                hit.chocpowerMember = RidingPush;
                hit.chocpowerSmallMember = RidingPush;
            }
            if (b.spOverboard is { } picture)
            {
                picture.flipX = false;
                picture.flipY = pd.dirPower.x < 0f;
            }
            b.droite = pd.dirPower.x > 0f;
            if (b.jet is { } j)
            {
                j.localPosition = b.droite ? JetRight : JetLeft;
                j.localEulerAngles = new Vector3(0f, 0f, b.droite ? 0f : 180f);
            }
            b.time = 0;
            b.Play(Sound(b, 1), AttachVolume);
        }

        /// <summary>
        /// The board is pulled to its place through the ground (its held layer does not meet it), so a late line-up
        /// can find it deep under the soles, inside or below the floor; joined there on the riding layer, which meets
        /// the ground, it would stay wedged under the floor with the rider pinned to it. A board lower than the
        /// soles' line (along the trunk) is lifted to it before it is joined.
        /// </summary>
        static void LiftToSoles(PlayerDirection pd, Rigidbody2D board)
        {
            if (pd.PiedsR.Length < 2 || pd.rb2 is not { } torso || pd.AvanceCorps is not { } pelvis) return;
            Vector2 down = pelvis.position - torso.position;
            if (down.sqrMagnitude < 1e-12f) return;
            down = down.normalized;
            Vector2 soles = 0.5f * ((Vector2)pd.PiedsR[0].transform.TransformPoint(FootAnchor) + (Vector2)pd.PiedsR[1].transform.TransformPoint(FootAnchor));
            float depth = Vector2.Dot(board.position - soles, down);
            if (depth <= 0f) return;
            board.position -= down * depth;
            board.velocity = pelvis.velocity;
        }

        /// <summary>The time-out of a blocked mount: back to held, with the hands' joints, legs, knees and balance as before.</summary>
        void GiveUp(overBoardCont b, PlayerDirection pd, Rigidbody2D board)
        {
            b.stance = false;
            for (int i = 0; i < 2; i++)
            {
                if (b.hj[i] is not { } joint) continue;
                joint.limits = boardLimits[i];
                if (i < pd.mainsR.Length && joint.connectedBody == pd.mainsR[i]) joint.enabled = true;
            }
            if (pd.mainsR.Length > 0) board.rotation = pd.mainsR[0].rotation;
            RestoreKnees();
            SetLegs(pd, true);
            SetBalance(pd, true);
            enabled = false;
            if (telep is not null) telep.enabled = false;
        }

        void RestoreKnees()
        {
            if (!kneesSaved) return;
            for (int i = 0; i < 2; i++)
            {
                if (hj[i] is not { } knee) continue;
                knee.limits = kneeLimits[i];
                knee.useLimits = kneeUsedLimits[i];
            }
            kneesSaved = false;
        }

        void Returned(overBoardCont b, PlayerDirection pd, Rigidbody2D board)
        {
            board.rotation = pd.mainsR[0].rotation;
            if (b.hj[0] is { } first) first.enabled = true;
            if (b.spOverboard is { } picture) picture.flipY = true;
            SetBalance(pd, true);
            board.mass = HeldMass;
            // The knees get back the limits they had before the mount (not left locked straight).
            RestoreKnees();
            for (int i = 0; i < 2; i++)
                if (b.hj[i] is { } joint) joint.limits = new JointAngleLimits2D { min = -ReturnLimit, max = ReturnLimit };
            SetLegs(pd, true);
            b.ps?.Stop();
            b.unCrask();
            enabled = false;
            if (telep is not null) telep.enabled = false;
            b.rbGrab = null;
            b.tG = false;
            b.mega = false;
            b.droite = true;
            b.Play(Sound(b, 1), ReturnVolume);
        }
    }
}

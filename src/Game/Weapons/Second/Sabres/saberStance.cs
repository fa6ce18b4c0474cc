using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Weapons.Core;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Weapons.Second.Sabres
{
    /// <summary>
    /// The sabres' stance switch, fired at every firing. Joined: sabre 2 is hinged to sabre 1's far end, held straight
    /// opposite it, and sabre 1 swings freely in the first hand. Apart: sabre 2 goes back to the second hand and both
    /// sabres keep within a small swing of their forearms, sabre 2 turned <see cref="SecondHeldTurn"/> off its own. For its duration the sabres follow the hands' rotation and
    /// the hands' rotation is frozen; a rotation the double shot froze on the sabres wins over these turns.
    /// </summary>
    public sealed class saberStance : ArsenalAbility
    {
        /// <summary>Where sabre 2 is hinged on sabre 1 when joined: its far end.</summary>
        public static readonly Vector2 JoinedAnchor = new Vector2(0f, 1.45f);
        /// <summary>Where a sabre is hinged on its forearm when held in the hand.</summary>
        public static readonly Vector2 HandAnchor = new Vector2(0f, -0.95f);
        /// <summary>How far a held sabre swings off its forearm's line, each way (degrees).</summary>
        public const float HeldSwing = 10f;
        /// <summary>
        /// How far sabre 2 is held turned off its forearm's line (degrees, anticlockwise). A fighter at rest lets both
        /// hands hang at one point, so two sabres held along their forearms would lie one exactly behind the other.
        /// </summary>
        public const float SecondHeldTurn = 32f;
        /// <summary>The free swing of sabre 1 while joined.</summary>
        public const float FreeSwing = 360f;
        /// <summary>
        /// Sabre 2's turn against sabre 1 when joined. The hinge holds it at a joint angle of 180 (sabre 1 − sabre 2),
        /// so sabre 2 is turned to sabre 1 − 180°: the same pose as + 180°, on the side the hinge keeps.
        /// </summary>
        public const float Opposite = 180f;
        public const float ApartAngularDrag = 0.05f;
        public const float Volume = 0.1f;

        public SaberCont? saberC;
        public AudioClip? soundMono, soundDual;
        /// <summary>The long grip drawn between the hilts while joined.</summary>
        public GameObject? joinedGrip;

        protected override void OnActivated()
        {
            if (saberC is null || playDir is null || playDir.mainsR.Length < 2) return;
            Rigidbody2D? s1 = saberC.Sabre(0), s2 = saberC.Sabre(1);
            HingeJoint2D? j0 = saberC.hj[0], j1 = saberC.hj[1];
            Rigidbody2D? hand1 = playDir.mainsR[0], hand2 = playDir.mainsR[1];
            if (s1 is null || s2 is null || j0 is null || j1 is null || hand1 is null || hand2 is null) return;

            saberC.stance = !saberC.stance;
            GameObject carrier = j1.gameObject;
            carrier.SetActive(false);
            j1.enabled = false;
            if (saberC.stance)
            {
                s2.transform.SetPositionAndRotation(s1.transform.position, s1.transform.angleZ);
                j1.connectedBody = s1;
                j1.connectedAnchor = JoinedAnchor;
                j1.limits = new JointAngleLimits2D(Opposite, Opposite);
                j0.useLimits = false;
                j0.limits = new JointAngleLimits2D(-FreeSwing, FreeSwing);
            }
            else
            {
                s2.transform.SetPositionAndRotation(hand2.transform.position, hand2.rotation + SecondHeldTurn);
                j1.connectedAnchor = HandAnchor;
                j1.connectedBody = hand2;
                j1.limits = new JointAngleLimits2D(-HeldSwing, HeldSwing);
                j0.useLimits = true;
                j0.limits = new JointAngleLimits2D(-HeldSwing, HeldSwing);
            }
            j1.enabled = true;
            carrier.SetActive(true);
            joinedGrip?.SetActive(saberC.stance);

            FollowHands(s1, s2, hand1, hand2);
            if (!saberC.stance) s1.angularDrag = s2.angularDrag = ApartAngularDrag;
            Play(saberC.stance ? soundMono : soundDual, Volume);
            if (!Relaunch)
            {
                hand1.constraints |= RigidbodyConstraints2D.FreezeRotation;
                hand2.constraints |= RigidbodyConstraints2D.FreezeRotation;
            }
        }

        protected override void Step()
        {
            if (saberC?.Sabre(0) is not { } s1 || saberC.Sabre(1) is not { } s2 || playDir is null || playDir.mainsR.Length < 2) return;
            if (playDir.mainsR[0] is { } hand1 && playDir.mainsR[1] is { } hand2) FollowHands(s1, s2, hand1, hand2);
        }

        /// <summary>The hands' rotation is released, and only the rotation: another part's constraint stays.</summary>
        protected override void OnEnd()
        {
            if (playDir is null) return;
            for (int i = 0; i < playDir.mainsR.Length && i < 2; i++)
                if (playDir.mainsR[i] is { } hand && hand.Exists()) hand.constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        }

        void FollowHands(Rigidbody2D s1, Rigidbody2D s2, Rigidbody2D hand1, Rigidbody2D hand2)
        {
            s1.MoveRotation(hand1.rotation);
            s2.MoveRotation(saberC!.stance ? s1.rotation - Opposite : hand2.rotation + SecondHeldTurn);
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Weapons.Core;

namespace HingeBrawl.Weapons.Second.Boxing
{
    /// <summary>
    /// The controller of the boxing gloves and of the claws: two bodies, one hinged to each hand, so the weapon takes
    /// both hands; it is not steered. Its ability grows with waiting: when the cooldown ends ability 0 is ready
    /// (<c>col</c>[0]), and 150 steps later ability 1 (<c>col</c>[1]). Firing 1 shows the spent colour; firing 0 keeps
    /// the ready one. While the ground timer runs, the second hand follows the stick.
    /// </summary>
    public sealed class BoxingCont : WeaponController
    {
        public const float ImpactPush = 1010f;
        /// <summary>Steps after the cooldown's end at which the stronger ability takes over.</summary>
        public const int StrongAfter = 150;
        /// <summary>The counter is watched down to this value; below it nothing changes any more.</summary>
        public const int WatchedTo = -200;
        public const float HandFollow = 1.7f;
        public static readonly Color Spent = new Color(0.2f, 0.2f, 0.5f, 1f);

        static readonly ControllerProfile Settings = new ControllerProfile
        {
            Claim = LimbClaim.BothHands,
            Steering = SteerTiming.None,
            ImpactForce = ImpactPush,
        };

        /// <summary>The hinges of the two bodies, joined to the first and the second hand.</summary>
        public new HingeJoint2D?[] hj = new HingeJoint2D?[2];
        /// <summary>The two abilities by index.</summary>
        public ABILITY_CLASS?[] DashAttack = new ABILITY_CLASS?[2];
        /// <summary>The two bodies' sprites.</summary>
        public new SpriteRenderer?[] sp = new SpriteRenderer?[2];
        /// <summary>The speed factor of the second hand's follow of the stick.</summary>
        public float speedMain;
        public Rigidbody2D?[] rbgloves = new Rigidbody2D?[2];
        /// <summary>The trail of each body, shown while that body is held during the claws' flurry.</summary>
        public GameObject?[] Flux = new GameObject?[2];

        protected override ControllerProfile Profile => Settings;
        protected override ABILITY_CLASS? AbilityFor(int abilityIndex) =>
            (uint)abilityIndex < (uint)DashAttack.Length ? DashAttack[abilityIndex] : null;

        protected override void OnEquipped()
        {
            if (playDir is null) return;
            for (int i = 0; i < 2; i++)
            {
                Rigidbody2D? hand = i < playDir.mainsR.Length ? playDir.mainsR[i] : null;
                if (hand is null) continue;
                if (hj[i] is { } hinge) hinge.connectedBody = hand;
                if (i == 1 && rbgloves[1] is { } body)
                {
                    Vector3 at = hand.transform.TransformPoint(WeaponKitHand.x, WeaponKitHand.y);
                    body.transform.position = new Vector3(at.x, at.y, 0f);
                    body.position = new Vector2(at.x, at.y);
                }
            }
        }

        static readonly Vector2 WeaponKitHand = Kit.WeaponKit.HandEnd;

        /// <summary>The ready steps: ability 0 when the cooldown ends, ability 1 150 steps later.</summary>
        protected override void AfterCountDown()
        {
            if (TimeAbilityActive < WatchedTo) return;
            if (TimeAbilityActive == 0) ShowReady(0);
            else if (TimeAbilityActive == -StrongAfter) ShowReady(1);
        }

        void ShowReady(int ability)
        {
            AbilityActive = ability;
            Color c = weapData is not null && ability < weapData.col.Length ? weapData.col[ability] : Color.white;
            for (int i = 0; i < sp.Length; i++)
            {
                if (sp[i] is not { } s) continue;
                s.color = c;
                s.enabled = true;
            }
        }

        protected override void OnFired(int abilityIndex)
        {
            if (abilityIndex == 1) Paint(Spent);
        }

        /// <summary>Both sprites in <paramref name="colour"/>.</summary>
        public void Paint(Color colour)
        {
            for (int i = 0; i < sp.Length; i++) if (sp[i] is { } s) s.color = colour;
        }

        /// <summary>The second hand follows the stick while the ground timer runs.</summary>
        protected override void AfterCycle()
        {
            if (playDir is null || playDir.ColTime <= 0 || playDir.mainsR.Length < 2 || playDir.mainsR[1] is not { } hand) return;
            hand.MovePosition(hand.position + direction * (speedMain / HandFollow * StepLength));
        }
    }
}

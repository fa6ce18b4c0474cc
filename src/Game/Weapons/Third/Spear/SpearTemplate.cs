using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using Tuning = HingeBrawl.Content.HeavyMeleeTuning.Spear;

namespace HingeBrawl.Weapons.Third.Spear
{
    /// <summary>
    /// The spear (weapon 22): a long ash shaft (its own body, welded on) with a leaf-shaped head, pointing along
    /// local −y from the grip so that sliding the grip anchor up the spear drives it out. The head shows the next
    /// thrust: steel blue for a weak one, burning orange once charged, grey while cooling. A red binding sits
    /// under the head.
    /// </summary>
    public sealed class SpearTemplate : Template<SpearCont>
    {
        /// <summary>
        /// The shaft runs well back past the grip: a thrust slides the spear forward through the hand, so the hand
        /// stays on the shaft over a weak thrust and most of a strong one.
        /// </summary>
        public const float ShaftTop = 4.2f, ShaftEnd = -2.4f, ShaftWidth = 0.16f;
        public const float HeadLength = 0.95f, HeadWidth = 0.42f, SocketTop = 0.2f;
        public const string ThrustClip = SoundClips.Dash;

        public static readonly Color WeakColour = new Color(0.55f, 0.78f, 1f);
        public static readonly Color StrongColour = new Color(1f, 0.45f, 0.1f);
        static readonly Color Ash = new Color(0.72f, 0.55f, 0.33f);
        static readonly Color Binding = new Color(0.75f, 0.12f, 0.12f);

        public override string Name => "Spear";

        protected override SpearCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Spear");
            Rigidbody2D rb = WeaponKit.Body(root, Tuning.Mass);
            float headMid = ShaftEnd - HeadLength * 0.45f;
            var tip = root.AddComponent<BoxCollider2D>();
            tip.size = new Vector2(HeadWidth * 0.8f, HeadLength);
            tip.offset = new Vector2(0f, headMid);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);
            GameObject headGo = c.Create("SpearHead", root.transform, new Vector3(0f, ShaftEnd, 0f));
            // Corners in the head's own frame (the polygon keeps them where they are): a socket as wide as the shaft
            // under the binding, then the leaf, with no thin neck between shaft and blade.
            SpriteRenderer head = WeaponKit.Draw(headGo, ShapeSprite.Polygon(new[]
            {
                new Vector2(-ShaftWidth * 0.6f, SocketTop), new Vector2(ShaftWidth * 0.6f, SocketTop),
                new Vector2(HeadWidth * 0.5f, -HeadLength * 0.35f), new Vector2(0f, -HeadLength),
                new Vector2(-HeadWidth * 0.5f, -HeadLength * 0.35f),
            }), WeakColour, order + 2);
            GameObject bind = c.Create("Binding", root.transform, new Vector3(0f, ShaftEnd + 0.12f, 0f));
            WeaponKit.Draw(bind, ShapeSprite.Capsule(0.26f, 0.2f), Binding, order + 3);

            GameObject shaftGo = c.Create("Shaft", root.transform);
            Rigidbody2D shaft = WeaponKit.Body(shaftGo, Tuning.ShaftMass);
            var pole = shaftGo.AddComponent<CapsuleCollider2D>();
            pole.size = new Vector2(ShaftWidth, ShaftTop - ShaftEnd);
            pole.direction = CapsuleDirection2D.Vertical;
            pole.offset = new Vector2(0f, (ShaftTop + ShaftEnd) * 0.5f);
            WeaponKit.Draw(shaftGo, ShapeSprite.Capsule(ShaftWidth, ShaftTop - ShaftEnd, new Vector2(0.5f, -ShaftEnd / (ShaftTop - ShaftEnd))), Ash, order + 1);
            var weld = shaftGo.AddComponent<FixedJoint2D>();
            weld.connectedBody = rb;
            weld.enableCollision = false;

            CollisionWeapon tipHit = WeaponKit.Hit(root, rb, Tuning.TipDamage, Tuning.TipPush);
            CollisionWeapon shaftHit = WeaponKit.Hit(shaftGo, shaft, Tuning.ShaftDamage, Tuning.ShaftPush);

            var thrust = root.AddComponent<SpearAttack>();
            thrust.enabled = false;
            thrust.rbSpear = rb;
            thrust.rbManche = shaft;
            thrust.attack = SoundClips.Get(ThrustClip);
            thrust.speedDash = Tuning.SpeedDash;

            var cont = root.AddComponent<SpearCont>();
            WeaponData data = WeaponKit.Data(Tuning.ThrustSteps, Tuning.Cooldown, WeakColour);
            data.col = new[] { WeakColour, StrongColour };
            data.CheckMinimumDuration(Name, SpearAttack.ReleaseAt);
            data.CheckCooldowns(Name, coversDuration: true);
            WeaponKit.Wire(cont, hinge, rb, Tuning.Maniement, tipHit, head, data);
            cont.SpearAtt = thrust;
            cont.rbManche = shaft;
            cont.SecondBody = shaft;
            cont.contacts = new CollisionWeapon?[] { tipHit, shaftHit };
            thrust.spear = cont;
            return cont;
        }
    }
}

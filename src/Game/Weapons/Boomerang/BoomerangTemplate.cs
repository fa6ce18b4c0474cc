/*
 * Builds the boomerang weapon in code and hands back its controller. Build creates the root with
 * its body, hangs two capsule arms on it through Arm, grips it by a hinge at the right tip, then
 * adds the sprite, the hit component and the throw ability. Colliders and sprite are both laid out
 * from Apex, the two anchors of BoomerangCont and ArmWidth, so a change to one of these moves both
 * together. Wiring comes last because it takes the parts made before it.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Boomerang
{
    /// <summary>
    /// The boomerang, drawn as shapes: a wooden V with two arms, gripped at the tip of one arm by a hinge whose
    /// angle is held fixed and turns with the facing. Its hit flash is a small ring that shoves what it strikes.
    /// </summary>
    public sealed class BoomerangTemplate : Template<BoomerangCont>
    {
        public const float Mass = 0.4f;
        public const float GravityScale = 0.5f;
        public const float ArmWidth = 0.28f;
        /// <summary>Throw strength: the impulse is the flick × this × 1.3.</summary>
        public const float LaunchSpeed = 12f;
        /// <summary>The pull: retrunspeed × d³ / 60 toward the hand, times the growing factor.</summary>
        public const float ReturnSpeed = 1.6f;
        public const int Cooldown = 160;
        public const int ThrowSteps = 60;
        public const int FlashSteps = 10;
        public const float FlashPush = 500f;

        static readonly Vector2 Apex = new Vector2(0f, 0.25f);
        static readonly Color Wood = new Color(0.78f, 0.52f, 0.26f);
        static readonly Color Stripe = new Color(0.95f, 0.85f, 0.55f);
        static readonly Color FlashColour = new Color(1f, 0.9f, 0.5f);

        public override string Name => "Boomerang";

        protected override BoomerangCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Boomerang");
            var cont = root.AddComponent<BoomerangCont>();
            Rigidbody2D rb = WeaponKit.Body(root, Mass, 0.1f, 0.05f);
            rb.gravityScale = GravityScale;
            Vector2 right = BoomerangCont.AnchorRight, left = BoomerangCont.AnchorLeft;
            Arm(c, root, "ArmRight", Apex, right);
            Arm(c, root, "ArmLeft", Apex, left);
            HingeJoint2D hinge = WeaponKit.Grip(root, right, WeaponKit.HandEnd);
            hinge.useLimits = true;
            // Equal lower and upper limits leave the joint no room to turn, which holds the angle
            // only while useLimits is on.
            hinge.limits = new JointAngleLimits2D(BoomerangCont.AngleRight, BoomerangCont.AngleRight);

            var sprite = root.AddComponent<SpriteRenderer>();
            // Each stripe runs from 30% to 45% of the way from Apex to a tip, at half the arm's
            // width (0.14).
            sprite.sprite = ShapeSprite.Composite("Boomerang", new Vector2(2f, 1f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(Apex, right, ArmWidth), Wood),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(Apex, left, ArmWidth), Wood),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(Apex + (right - Apex) * 0.3f, Apex + (right - Apex) * 0.45f, ArmWidth * 0.5f), Stripe),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(Apex + (left - Apex) * 0.3f, Apex + (left - Apex) * 0.45f, ArmWidth * 0.5f), Stripe));
            sprite.sortingOrder = FighterTemplate.WeaponHand1Order;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, BoomerangLaunch.HeldDamage, 40f, 40f, 25f, BoomerangLaunch.HeldPush);
            var telep = root.AddComponent<teleportable>();
            telep.enabled = false;

            var launch = root.AddComponent<BoomerangLaunch>();
            launch.boomerang = cont;
            launch.rbBoomer = rb;
            launch.telep = telep;
            launch.LaunchSpeed = LaunchSpeed;
            launch.launchBoomerang = SoundClips.Get(SoundClips.Throw);
            // The effect is passed as a template, not as a built object, so no ring is created
            // here.
            launch.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { new FlashTemplate() } };
            launch.enabled = false;

            cont.retrunspeed = ReturnSpeed;
            cont.LaunchGrappin = launch;
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, sprite, WeaponKit.Data(ThrowSteps, Cooldown, Wood), launch);
            return cont;
        }

        /// <summary>
        /// Lays a capsule along the segment from a to b, in the root's space. From (0, 0.25) to
        /// (0.3, -0.15), d is (0.3, -0.4): the arm sits at (0.15, 0.05), turned about -53°, and
        /// measures 0.78 by 0.28.
        /// </summary>
        static void Arm(TemplateContext c, GameObject root, string name, Vector2 a, Vector2 b)
        {
            Vector2 mid = (a + b) * 0.5f, d = b - a;
            GameObject arm = c.Create(name, root.transform, new Vector3(mid.x, mid.y, 0f), Mathf.Atan2(d.y, d.x) * Mathf.Rad2Deg);
            // CollisionWeapon.Hit reads this tag on a struck object as a weapon clash, for which
            // DamageFactor gives 0, and Cloak leaves tagged objects uncovered.
            arm.tag = Tags.Weapon;
            arm.layer = Layers.Weapon;
            var box = arm.AddComponent<CapsuleCollider2D>();
            box.direction = CapsuleDirection2D.Horizontal;
            // A capsule's length includes its round ends, so the added width puts the cap centres
            // on a and b and the two arms overlap around Apex.
            box.size = new Vector2(d.magnitude + ArmWidth, ArmWidth);
        }

        sealed class FlashTemplate : Template<Effect>
        {
            public override string Name => "BoomerangFlash";

            /// <summary>
            /// The object from PushRing must carry an Effect, since the result is returned without
            /// a null check.
            /// </summary>
            protected override Effect Build(TemplateContext c) =>
                WeaponKit.PushRing(c, "BoomerangFlash", FlashColour, 0.8f, FlashPush, FlashSteps).GetComponent<Effect>()!;
        }
    }
}

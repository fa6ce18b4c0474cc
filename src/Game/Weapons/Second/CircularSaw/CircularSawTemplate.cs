using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Second.CircularSaw
{
    /// <summary>
    /// The circular saw (weapon 10): a short handle in the hand and, at its head, a toothed disc spun by a motorised
    /// hinge. The teeth are hooked so the picture shows the way the blade turns (the picture flips with the spin).
    /// The blade is drawn light and tinted by the controller (white when ready, cyan while growing, dark grey
    /// while cooling); the handle is cyan when ready and dark blue while the ability runs.
    /// </summary>
    public sealed class CircularSawTemplate : Template<CircularSawCont>
    {
        public const float BladeMass = 0.4f, HandleMass = 0.25f;
        public const float HandleLength = 1.05f, HandleWidth = 0.2f;
        public const float BladeRadius = CircularSawGrow.RestRadius;
        public const int Teeth = 14;
        public const float MotorTorque = 400f;
        public const float Maniment = 450f;
        public const int GrowSteps = 160, MinimumGrowSteps = 131;
        public const int Cooldown = 320;
        public const float BladeDamage = 0.03f, BladePush = 26f;
        public const float HandleDamage = 0.02f, HandlePush = 12f;
        public const string GrowClip = "sawGrow";

        static readonly Color Steel = new Color(0.86f, 0.88f, 0.92f);
        static readonly Color Hub = new Color(0.3f, 0.32f, 0.36f);

        public override string Name => "CircularSaw";

        protected override CircularSawCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;

            // The blade: the weapon's own object, carrying the controller and the ability.
            GameObject root = c.Create("CircularSaw");
            Rigidbody2D blade = WeaponKit.Body(root, BladeMass, 0.2f, 0.05f);
            var round = root.AddComponent<CircleCollider2D>();
            round.radius = BladeRadius;
            SpriteRenderer bladeSprite = WeaponKit.Draw(root, BladeShape(), CircularSawCont.ReadyBlade, order + 1);
            CollisionWeapon bladeHit = WeaponKit.Hit(root, blade, BladeDamage, BladePush);
            var cutters = new BoxCollider2D?[2];
            for (int i = 0; i < 2; i++)
            {
                GameObject cutter = c.Create("Cutter" + i, root.transform);
                cutter.layer = Layers.Weapon;
                cutter.tag = Tags.Weapon;
                cutter.transform.localRotation = Quaternion.Euler(0f, 0f, i * 90f);
                var box = cutter.AddComponent<BoxCollider2D>();
                box.size = new Vector2(BladeRadius * 2f, 0.3f);
                cutters[i] = box;
            }

            // The handle: a second body under the blade until it is equipped. Its grip end is its origin and the
            // blade hangs at its local −y, the side the aim lock turns towards the aim.
            GameObject handleGo = c.Create("Handle", root.transform, new Vector3(0f, HandleLength, 0f));
            Rigidbody2D handle = WeaponKit.Body(handleGo, HandleMass);
            var handleBox = handleGo.AddComponent<BoxCollider2D>();
            handleBox.size = new Vector2(HandleWidth, HandleLength);
            handleBox.offset = new Vector2(0f, -HandleLength * 0.5f);
            SpriteRenderer handleSprite = WeaponKit.Draw(handleGo, ShapeSprite.RoundedRectangle(HandleWidth, HandleLength, 0.08f, new Vector2(0.5f, 1f)),
                CircularSawCont.ReadyHandle, order);
            CollisionWeapon handleHit = WeaponKit.Hit(handleGo, handle, HandleDamage, HandlePush);
            HingeJoint2D grip = WeaponKit.Grip(handleGo, Vector2.zero, WeaponKit.HandEnd);

            var spin = root.AddComponent<HingeJoint2D>();
            spin.autoConfigureConnectedAnchor = false;
            spin.anchor = Vector2.zero;
            spin.connectedBody = handle;
            spin.connectedAnchor = new Vector2(0f, -HandleLength);
            spin.enableCollision = false;
            spin.useMotor = true;
            spin.motor = new JointMotor2D(-CircularSawCont.MotorSpeed, MotorTorque);

            var growAbility = root.AddComponent<CircularSawGrow>();
            growAbility.enabled = false;
            growAbility.grow = SoundClips.Get(GrowClip);
            growAbility.cc = round;

            var cont = root.AddComponent<CircularSawCont>();
            WeaponData data = WeaponKit.Data(GrowSteps, Cooldown, CircularSawCont.ReadyBlade);
            data.CheckMinimumDuration(Name, MinimumGrowSteps);
            WeaponKit.Wire(cont, grip, blade, 0f, bladeHit, bladeSprite, data, growAbility);
            cont.contacts = new CollisionWeapon?[] { handleHit, bladeHit };
            cont.SecondBody = handle;
            cont.hjRot = spin;
            cont.DashAttack = growAbility;
            cont.spManche = handleSprite;
            cont.rbManche = handle;
            cont.scie = cutters;
            cont.maniment = Maniment;
            growAbility.saw = cont;
            return cont;
        }

        /// <summary>A disc of hooked teeth (each rising slowly and dropping sharply, counter-clockwise) around a dark hub.</summary>
        static ShapeSprite BladeShape()
        {
            const float outer = BladeRadius + 0.12f, inner = BladeRadius - 0.02f;
            var rim = new Vector2[Teeth * 2];
            for (int i = 0; i < Teeth; i++)
            {
                float a0 = i * Mathf.PI * 2f / Teeth, a1 = (i + 0.85f) * Mathf.PI * 2f / Teeth;
                rim[i * 2] = new Vector2(Mathf.Cos(a0), Mathf.Sin(a0)) * inner;
                rim[i * 2 + 1] = new Vector2(Mathf.Cos(a1), Mathf.Sin(a1)) * outer;
            }
            float d = outer * 2f;
            return ShapeSprite.Composite("SawBlade", new Vector2(d, d), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, rim, Steel),
                new ShapePart(ShapeKind.Ring, Vector2.zero, new Vector2(BladeRadius * 1.2f, BladeRadius * 1.2f), new Color(0.7f, 0.72f, 0.76f), 0.05f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.36f, 0.36f), Hub),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.12f, 0.12f), Steel));
        }
    }
}

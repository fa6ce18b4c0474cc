using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Third.Sword;

namespace HingeBrawl.Weapons.Third.Scythe
{
    /// <summary>
    /// The scythe (weapon 24): a long wooden snath with a hand grip and, at its top, a broad curved blade that hangs
    /// towards the side the stick points to. The blade glows pale green when the lunge is ready and greys while
    /// cooling; the lunge leaves a green-white streak. The blade's collider sits on the blade, so it mirrors with it.
    /// </summary>
    public sealed class ScytheTemplate : Template<ScytheCont>
    {
        public const float Mass = 0.55f;
        public const float SnathLength = 1.9f, SnathWidth = 0.13f;
        public const float BladeLength = 1.25f, BladeWidth = 0.32f;
        /// <summary>The blade's centre beside the snath's top (facing right), and the grip's anchor x.</summary>
        public static readonly Vector3 BladeAt = new Vector3(0.6f, SnathLength - 0.12f, 0f);
        public const float GripX = 0.02f;
        public const int MinimumDashSteps = 2;

        public static readonly Color Ready = new Color(0.75f, 1f, 0.7f);
        static readonly Color Wood = new Color(0.45f, 0.3f, 0.16f);
        static readonly Color GripWrap = new Color(0.25f, 0.2f, 0.18f);
        static readonly Color BladeBack = new Color(0.3f, 0.32f, 0.36f);

        public override string Name => "Scythe";

        protected override ScytheCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Scythe");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var snath = root.AddComponent<BoxCollider2D>();
            snath.size = new Vector2(SnathWidth, SnathLength);
            snath.offset = new Vector2(0f, SnathLength * 0.5f - 0.2f);
            HingeJoint2D hinge = WeaponKit.Grip(root, new Vector2(GripX, 0f), WeaponKit.HandEnd);
            root.AddComponent<ScytheReturn>();

            int order = FighterTemplate.WeaponHand1Order;
            GameObject handle = c.Create("Snath", root.transform, new Vector3(GripX, -0.2f, 0f));
            SpriteRenderer handleSprite = WeaponKit.Draw(handle, ShapeSprite.Composite("Snath", new Vector2(0.3f, SnathLength), new Vector2(0.5f, 0f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(SnathWidth, SnathLength), Wood),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.03f, -SnathLength * 0.5f + 0.2f), new Vector2(0.19f, 0.32f), GripWrap),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.09f, SnathLength * 0.05f), new Vector2(0.12f, 0.07f), GripWrap)), Color.white, order);

            // The blade is authored facing right: turned a quarter so its length lies along x, flipped along its length.
            GameObject bladeGo = c.Create("Blade", root.transform, BladeAt, 90f);
            bladeGo.layer = Layers.Weapon;
            SpriteRenderer blade = WeaponKit.Draw(bladeGo, ShapeSprite.Polygon(new[]
            {
                new Vector2(-BladeWidth * 0.5f, -BladeLength * 0.5f), new Vector2(BladeWidth * 0.5f, -BladeLength * 0.5f),
                new Vector2(0.05f, BladeLength * 0.2f), new Vector2(-0.22f, BladeLength * 0.5f), new Vector2(-0.1f, BladeLength * 0.1f),
                new Vector2(-BladeWidth * 0.5f, -BladeLength * 0.3f),
            }), Ready, order + 1);
            blade.flipY = true;
            GameObject back = c.Create("BladeBack", bladeGo.transform, new Vector3(BladeWidth * 0.42f, -BladeLength * 0.2f, 0f));
            WeaponKit.Draw(back, ShapeSprite.Rectangle(0.05f, BladeLength * 0.55f), BladeBack, order + 2);
            var edge = bladeGo.AddComponent<BoxCollider2D>();
            edge.size = new Vector2(BladeWidth, BladeLength);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.ScytheDamage, WeaponTuning.ScythePush);
            SwordDash lunge = SwordTemplate.Dash(root, rb, WeaponTuning.ScytheDashSpeed, SwordTemplate.Flow("ScytheFlow", Ready, 0.4f));

            var cont = root.AddComponent<ScytheCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.ScytheDashSteps, WeaponTuning.ScytheCooldown, Ready);
            data.CheckMinimumDuration(Name, MinimumDashSteps);
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, blade, data);
            cont.DashAttack = lunge;
            cont.spManche = handleSprite;
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { blade } };
            lunge.sword = cont;
            return cont;
        }
    }
}

/*
 * Assembles a two-handed blade weapon from simple shapes and returns it as a wired KatanaCont.
 * Build makes the body, the collider and the two grip hinges first, then the drawing, then the hit
 * and dash parts, and last the controller that refers to them. At play time that controller joins
 * the hinges to the hands, tints the blade sprite and switches on the effect that Fire leaves
 * inactive. Positions are measured from the first hand's grip at the root's origin, with the blade
 * along local +y.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Third.Sword;

namespace HingeBrawl.Weapons.Third.Katana
{
    /// <summary>
    /// The katana (weapon 14): a long, slightly curved single-edged blade on a wrapped two-hand grip with a round
    /// guard. The blade shows crimson when the dash is ready and white while cooling; each dash leaves a red streak
    /// and sets the blade alight for a moment.
    /// </summary>
    public sealed class KatanaTemplate : Template<KatanaCont>
    {
        public const float Mass = 0.5f;
        /// <summary>
        /// Measured up from the first grip, the blade runs from 0.55 to 0.55 + 1.6 = 2.15.
        /// Collider, guard, drawing and flames derive from these lengths and move together when one
        /// changes.
        /// </summary>
        public const float GripLength = 0.55f, BladeLength = 1.6f, BladeWidth = 0.17f;
        /// <summary>The second hand's place on the grip, above the first.</summary>
        public const float SecondHandAt = 0.3f;
        public const int FireSteps = 40;
        public const int MinimumDashSteps = 2;

        /// <summary>
        /// Serves as the blade's first tint, the controller's ready colour and the dash streak's
        /// colour, so a change shows in all three.
        /// </summary>
        public static readonly Color Ready = new Color(0.95f, 0.25f, 0.3f);
        static readonly Color Wrap = new Color(0.15f, 0.12f, 0.2f);
        static readonly Color GuardGold = new Color(0.8f, 0.65f, 0.25f);
        static readonly Color Back = new Color(0.55f, 0.58f, 0.65f);

        public override string Name => "Katana";

        protected override KatanaCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Katana");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var blade = root.AddComponent<BoxCollider2D>();
            blade.size = new Vector2(BladeWidth, BladeLength);
            // The centre lies at 0.55 + 0.8 = 1.35, so the box covers the blade and leaves the
            // handle out.
            blade.offset = new Vector2(0f, GripLength + BladeLength * 0.5f);
            HingeJoint2D first = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            HingeJoint2D second = WeaponKit.Grip(root, new Vector2(0f, SecondHandAt), WeaponKit.HandEnd);

            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(root, ShapeSprite.Capsule(0.15f, GripLength + 0.08f, new Vector2(0.5f, 0.1f)), Wrap, order);
            GameObject guard = c.Create("Tsuba", root.transform, new Vector3(0f, GripLength, 0f));
            WeaponKit.Draw(guard, ShapeSprite.Ellipse(0.42f, 0.12f), GuardGold, order + 2);
            // A slight curve: the back of the blade bends towards +x near the tip; the edge is tinted by the controller.
            GameObject bladeGo = c.Create("Blade", root.transform, new Vector3(0f, GripLength, 0f));
            // In the blade's own frame the right edge goes from x 0.085 at the guard to 0.145 at
            // 0.96 up, then in to the tip at (0.12, 1.6). The collider stays a straight box, so
            // this bulge of up to 0.06 lies outside it.
            SpriteRenderer bladeSprite = WeaponKit.Draw(bladeGo, ShapeSprite.Polygon(new[]
            {
                new Vector2(-BladeWidth * 0.5f, 0f), new Vector2(BladeWidth * 0.5f, 0f), new Vector2(BladeWidth * 0.5f + 0.06f, BladeLength * 0.6f),
                new Vector2(0.12f, BladeLength), new Vector2(-BladeWidth * 0.5f + 0.04f, BladeLength * 0.62f),
            }, new Vector2(0.5f, 0f)), Ready, order + 1);
            // A separate sprite that is not listed in Tinted, so it keeps its grey while the blade
            // changes colour.
            GameObject back = c.Create("Back", bladeGo.transform, new Vector3(-0.03f, BladeLength * 0.4f, 0f));
            WeaponKit.Draw(back, ShapeSprite.Rectangle(0.04f, BladeLength * 0.72f), Back, order + 2);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.KatanaDamage, WeaponTuning.KatanaPush);
            SwordDash dash = SwordTemplate.Dash(root, rb, WeaponTuning.KatanaDashSpeed, SwordTemplate.Flow("KatanaFlow", Ready, 0.3f));

            var cont = root.AddComponent<KatanaCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.KatanaDashSteps, WeaponTuning.KatanaCooldown, Ready);
            data.CheckMinimumDuration(Name, MinimumDashSteps);
            // The hinge argument is null because the two grips go into cont.hinges instead, and no
            // ability is passed because the controller answers with DashAttack for any index.
            WeaponKit.Wire(cont, null, rb, WeaponTuning.KatanaManiment, hit, bladeSprite, data);
            // The order matters: OnEquipped joins entry i to mainsR[i], so the grip at the origin
            // goes to the first hand and the one 0.3 higher to the second.
            cont.hinges = new HingeJoint2D?[] { first, second };
            cont.DashAttack = dash;
            // OnEquipped copies this over maniement, so leaving it unset would put 0 there at
            // pick-up.
            cont.maniment = WeaponTuning.KatanaManiment;
            cont.rbKatana = rb;
            cont.fire = Fire(c, bladeGo.transform);
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { bladeSprite } };
            // The dash has to exist before the controller can take it as DashAttack, so the link
            // back is set only now.
            dash.sword = cont;
            return cont;
        }

        /// <summary>Flames along the blade, switched on at each firing and out by themselves after <see cref="FireSteps"/>.</summary>
        static Effect Fire(TemplateContext c, Transform blade)
        {
            GameObject go = c.Create("KatanaFire", blade, new Vector3(0f, BladeLength * 0.5f, 0f));
            go.layer = Layers.Effects;
            var flames = go.AddComponent<ParticleSystem>();
            flames.main.startLifetime = new MinMaxCurve(0.2f, 0.4f);
            flames.main.startSpeed = new MinMaxCurve(0.4f, 1.2f);
            flames.main.startSize = new MinMaxCurve(0.12f, 0.26f);
            flames.main.startColor = new Color(1f, 0.55f, 0.1f, 0.9f);
            flames.main.gravityModifier = -0.3f;
            flames.main.maxParticles = 60;
            // At 90 a second and at most 0.4 seconds of life, about 36 particles live at once,
            // under the cap of 60.
            flames.emission.rateOverTime = 90f;
            flames.shape.shapeType = ParticleSystemShapeType.Box;
            flames.shape.boxSize = new Vector2(0.12f, BladeLength * 0.9f);
            flames.colorOverLifetime.enabled = true;
            flames.colorOverLifetime.color.SetKeys(
                new[] { new GradientColorKey(new Color(1f, 0.9f, 0.3f), 0f), new GradientColorKey(new Color(0.9f, 0.15f, 0.05f), 1f) },
                new[] { new GradientAlphaKey(0.95f, 0f), new GradientAlphaKey(0f, 1f) });
            flames.sortingOrder = FighterTemplate.WeaponHand1Order + 4;
            go.AddComponent<DestroyInTime>().timeToDesactive = FireSteps;
            var effect = go.AddComponent<Effect>();
            // Left inactive so that nothing burns until AfterFired activates it; the same object
            // is lit again at each firing.
            go.SetActive(false);
            return effect;
        }
    }
}

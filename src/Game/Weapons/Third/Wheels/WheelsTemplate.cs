/*
 * Builds the wheels weapon as a root object that is itself the first wheel, with the second wheel
 * as its child. Build has Wheel make each one the same way, then puts one shared wheelAbility and
 * one wheelCont on the root and links them to each other. The two wheels are handed over as arrays
 * in which entry 0 is the root's wheel and entry 1 the child's, an order the controller and
 * ability rely on. ShieldField is a template of its own, which the ability instantiates once per
 * wheel.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Fighters;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Wheels
{
    /// <summary>
    /// The wheels (weapon 47): a pair of black tyres with orange hubs and spokes, one under each foot, each with a small
    /// cyan mark while the shield burst is ready. The shield field is a cyan ring that shoves enemies off each wheel.
    /// </summary>
    public sealed class WheelsTemplate : Template<wheelCont>
    {
        public const float Radius = 0.36f, Mass = 0.4f;
        /// <summary>
        /// Survives into play because wheelCont copies each hinge's motor in Awake and afterwards
        /// rewrites only the speed.
        /// </summary>
        public const float MaxTorque = 1200f;
        public const float Damage = 0.04f, Push = 25f;
        public const float FieldRadius = 1.4f;

        static readonly Color Tyre = new Color(0.1f, 0.1f, 0.12f), Hub = new Color(1f, 0.55f, 0.1f), Mark = new Color(0.3f, 0.95f, 1f);

        public override string Name => "Wheels";

        protected override wheelCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Wheels");
            var (rb0, hj0, hit0, foot0, mark0, col0) = Wheel(c, root, "Wheel0");
            GameObject second = c.Create("Wheel1", root.transform, new Vector3(0.3f, 0f, 0f));
            var (rb1, hj1, hit1, foot1, mark1, col1) = Wheel(c, second, "Wheel1");

            var ability = root.AddComponent<wheelAbility>();
            ability.enabled = false;
            ability.dash = SoundClips.Get(SoundClips.Dash);
            ability.rotAdjust = 0f;
            // The ability takes its field from entry 0 and makes no shield if the list is empty.
            ability.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { ShieldField() } };

            var cont = root.AddComponent<wheelCont>();
            // Order matters: wheelCont hangs entry 0 on the first foot and entry 1 on the second,
            // and mounting moves entry 1 to the first hand.
            cont.hj = new HingeJoint2D?[] { hj0, hj1 };
            cont.Rb = rb0;
            cont.rbBoots = new Rigidbody2D?[] { rb0, rb1 };
            cont.SecondBody = rb1;
            cont.colWeap = hit0;
            cont.contacts = new CollisionWeapon?[] { hit0, hit1 };
            cont.bootPied = new Pied?[] { foot0, foot1 };
            cont.spShield = new SpriteRenderer?[] { mark0, mark1 };
            cont.DashAttack = ability;
            cont.weapData = WeaponKit.Data(WeaponTuning.WheelsSteps, WeaponTuning.WheelsCooldown, Color.white);
            // Without this link the ability returns early from each firing, so neither riding nor
            // the shield would work.
            ability.Wheel = cont;
            // A firing before the mount's joints are made (3 steps) would dismount a half-made rider.
            if (!AboveJointDelay(cont.weapData.Cooldown[0])) Log.Warning(Name + ": the cooldown must be above 3 steps, the time the mount takes to lock the rider");
            return cont;
        }

        /// <summary>
        /// Strictly above: a cooldown of 3 logs the warning, 4 passes. The build goes on either
        /// way.
        /// </summary>
        static bool AboveJointDelay(int cooldown) => cooldown > 3;

        static (Rigidbody2D, HingeJoint2D, CollisionWeapon, Pied, SpriteRenderer, wheelCol) Wheel(TemplateContext c, GameObject go, string name)
        {
            Rigidbody2D rb = WeaponKit.Body(go, Mass, 0.1f, 0.1f);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = Radius;
            HingeJoint2D hinge = WeaponKit.Grip(go, Vector2.zero, WeaponKit.HandEnd);
            hinge.useMotor = true;
            hinge.motor = new JointMotor2D(0f, MaxTorque);
            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(go, WheelShape(name), Color.white, order);
            // A separate object because wheelCont shows and hides the mark by switching its whole
            // game object, which must not take the wheel with it.
            GameObject markGo = c.Create("ShieldMark", go.transform, new Vector3(0f, Radius * 0.55f, 0f));
            markGo.layer = Layers.Effects;
            SpriteRenderer mark = WeaponKit.Draw(markGo, ShapeSprite.Circle(0.1f), Mark, order + 2);
            CollisionWeapon hit = WeaponKit.Hit(go, rb, Damage, Push);
            var foot = go.AddComponent<Pied>();
            var lava = go.AddComponent<wheelCol>();
            // wheelCol switches this collider off on lava; left null, its contact handler does
            // nothing.
            lava.cc = circle;
            return (rb, hinge, hit, foot, mark, lava);
        }

        static ShapeSprite WheelShape(string name)
        {
            float r = Radius;
            var parts = new ShapePart[6];
            parts[0] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(r * 2f, r * 2f), Tyre);
            parts[1] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(r * 1.3f, r * 1.3f), new Color(0.3f, 0.3f, 0.34f));
            for (int i = 0; i < 3; i++)
            {
                // Three bars at 0°, 60° and 120°, each running through the centre from -d to d,
                // read as six spokes. Their half length, 0.62 × 0.36 ≈ 0.223, stays inside the
                // grey disc's radius of 0.234.
                float a = i * Mathf.PI / 3f;
                Vector2 d = new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * (r * 0.62f);
                parts[2 + i] = ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(-d, d, r * 0.12f), Hub);
            }
            parts[5] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(r * 0.45f, r * 0.45f), Hub);
            return ShapeSprite.Composite("WheelsTyre", new Vector2(r * 2f, r * 2f), new Vector2(0.5f, 0.5f), parts);
        }

        /// <summary>The shield field on a wheel: a cyan ring whose point effector shoves the wielder's enemies away, hiding itself.</summary>
        static Template ShieldField() => Template.FromFunc("WheelsShield", c =>
        {
            GameObject go = c.Create("WheelsShield");
            go.layer = Layers.Weapon;
            PointEffector2D push = WeaponKit.PushTrigger(go, FieldRadius, WeaponTuning.WheelsShieldPush);
            // The ring is sized by diameter, 2 × 1.4 = 2.8, so that it outlines the push trigger's
            // radius.
            WeaponKit.Draw(go, ShapeSprite.Ring(FieldRadius * 2f, 0.12f), new Color(Mark.r, Mark.g, Mark.b, 0.7f), 126);
            go.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.WheelsShieldLife;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.PointEff = new PointEffector2D?[] { push };
            // Starts hidden; the ability recentres the field on its wheel and activates it at each
            // burst, reusing the same object.
            go.SetActive(false);
            return go;
        });
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Arrow
{
    /// <summary>
    /// The arrow the bow and the crossbow shoot, drawn as shapes: a thin shaft with a steel head and feathers, on the
    /// team-0 ability layer, with a hinge that stays off until it sticks and a small blast for its end. Its
    /// <see cref="Effect"/> turns it into an arrow of the shooter's team.
    /// </summary>
    public sealed class ArrowTemplate : Template<Effect>
    {
        public const float Length = 1.3f, Width = 0.1f;
        public const float Damage = 0.12f;

        readonly string name;
        readonly float length, damage;
        readonly Color shaft;

        public ArrowTemplate() : this("Arrow", Length, Damage, new Color(0.6f, 0.45f, 0.3f)) { }

        /// <summary>An arrow of another length, damage and shaft colour: the crossbow's bolts.</summary>
        public ArrowTemplate(string name, float length, float damage, Color shaft)
        {
            this.name = name;
            this.length = length;
            this.damage = damage;
            this.shaft = shaft;
        }

        public override string Name => name;

        protected override Effect Build(TemplateContext c)
        {
            float len = length;
            GameObject root = c.Create(name);
            root.tag = Tags.Weapon;
            root.layer = Layers.AbilityBlue;
            var rb = root.AddComponent<Rigidbody2D>();
            rb.mass = 0.1f;
            rb.drag = 0.05f;
            rb.gravityScale = 0.4f;
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            var box = root.AddComponent<CapsuleCollider2D>();
            box.direction = CapsuleDirection2D.Horizontal;
            box.size = new Vector2(len, Width * 1.5f);
            var hinge = root.AddComponent<HingeJoint2D>();
            hinge.anchor = new Vector2(len * 0.4f, 0f);
            hinge.enabled = false;
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.sprite = ShapeSprite.Composite(name, new Vector2(len, 0.3f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-len * 0.5f, 0f), new Vector2(len * 0.4f, 0f), Width), shaft),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(len * 0.35f, -0.12f), new Vector2(len * 0.5f, 0f), new Vector2(len * 0.35f, 0.12f) }, new Color(0.8f, 0.82f, 0.88f)),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-len * 0.5f, -0.12f), new Vector2(-len * 0.3f, 0f), new Vector2(-len * 0.5f, 0.12f) }, new Color(0.9f, 0.9f, 0.9f)));
            sprite.sortingOrder = 120;
            CollisionWeapon hit = WeaponKit.Hit(root, rb, damage, 30f, 30f, 20f, 5f);
            hit.AttackOnlyEnnemy = true;
            hit.RedContact = true;

            GameObject blast = WeaponKit.PushRing(c, name + "Blast", new Color(1f, 0.7f, 0.3f), 0.6f, 300f, WeaponTuning.MaxSparkLifetime);
            blast.transform.SetParent(root.transform, false);

            var a = root.AddComponent<arrow>();
            a.rb = rb;
            a.cl = box;
            a.joint = hinge;
            a.shootExplosion = blast;
            var effect = root.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { root, blast };
            effect.PointEff = new PointEffector2D?[] { blast.GetComponent<PointEffector2D>() };
            effect.colWeap = new CollisionWeapon?[] { hit };
            root.SetActive(false);
            return effect;
        }
    }
}

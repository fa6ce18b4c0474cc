/*
 * Builds the axe as one rigid body on the hand's hinge, with a child head that carries the trigger
 * and the leap. AxeCol passes trigger contacts to AxeExplosion, which throws the wearer and shows
 * the blast, while AxeCont tints the edge and gives the head its layer at equip. The parts are
 * made first and joined at the end, because WeaponKit.Wire takes them finished.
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

namespace HingeBrawl.Weapons.Axe
{
    /// <summary>
    /// The axe (weapon 1): a wooden haft on a free hinge at the hand with a steel head whose edge shows the ready
    /// colour. Its one ability is the leap: up, then down hard with the axe, the head exploding where it lands.
    /// </summary>
    public sealed class AxeTemplate : Template<AxeCont>
    {
        public const float Length = 1.9f;
        public const float Width = 0.22f;
        public const float Mass = 0.7f;
        public const float Maniement = 1500f;
        /// <summary>
        /// AxeExplosion measures its phases back from the total: with 80 it rises while more than
        /// 60 steps are left, falls between 60 and 20, and can explode below 45. A total under 60
        /// would cut the fall short.
        /// </summary>
        public const int LeapSteps = 80;
        public const int Cooldown = 170;

        public static readonly Color Ready = new Color(1f, 0.55f, 0.15f);
        static readonly Color Haft = new Color(0.55f, 0.36f, 0.2f);
        static readonly Color Steel = new Color(0.72f, 0.75f, 0.8f);

        public static readonly BlastLook Blast = new BlastLook
        {
            Name = "AxeBlast", Colour = new Color(1f, 0.55f, 0.15f, 0.7f), Radius = 2.2f, Damage = WeaponTuning.AxeBlastDamage, PushForce = 1600f,
            LifeSteps = 14,
        };

        public override string Name => "Axe";

        protected override AxeCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Axe");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var haft = root.AddComponent<CapsuleCollider2D>();
            haft.size = new Vector2(Width, Length);
            haft.direction = CapsuleDirection2D.Vertical;
            // Lifted by half its length, the capsule runs from y 0 at the hand to 1.9, like the
            // picture, whose pivot is at its lower end.
            haft.offset = new Vector2(0f, Length * 0.5f);
            var blade = root.AddComponent<BoxCollider2D>();
            blade.size = new Vector2(0.9f, 0.6f);
            blade.offset = new Vector2(0.3f, Length - 0.25f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);
            WeaponKit.Draw(root, ShapeSprite.Capsule(Width, Length, new Vector2(0.5f, 0f)), Haft, 110);

            GameObject head = c.Create("AxeHead", root.transform, new Vector3(0.3f, Length - 0.25f, 0f));
            // Holds until AxeCont.OnEquipped copies the root's layer here; the leap swaps to the
            // ability layer only if it finds the team's striking layer.
            head.layer = Layers.Weapon;
            WeaponKit.Draw(head, ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.45f, 0.18f), new Vector2(0.25f, 0.38f), new Vector2(0.5f, 0f), new Vector2(0.25f, -0.38f), new Vector2(-0.45f, -0.18f),
            }), Steel, 111);
            GameObject edge = c.Create("Edge", head.transform, new Vector3(0.42f, 0f, 0f));
            SpriteRenderer edgeSprite = WeaponKit.Draw(edge, ShapeSprite.Capsule(0.14f, 0.7f), Ready, 112);
            var trigger = head.AddComponent<CircleCollider2D>();
            trigger.radius = 0.55f;
            // Reports contacts without pushing; the solid blade is the box on the root, centred on
            // the same point.
            trigger.isTrigger = true;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.AxeHitDamage, 40f);

            var leap = head.AddComponent<AxeExplosion>();
            // HeadContact returns at once while the leap is disabled, so touching the ground
            // outside a leap explodes nothing.
            leap.enabled = false;
            leap.rbAxe = rb;
            leap.explosion = SoundClips.Get(SoundClips.ExplosionBig);
            leap.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { WeaponKit.Blast(Blast) } };
            head.AddComponent<AxeCol>().axeAbility = leap;

            var cont = root.AddComponent<AxeCont>();
            leap.Axe = cont;
            WeaponKit.Wire(cont, hinge, rb, Maniement, hit, edgeSprite, WeaponKit.Data(LeapSteps, Cooldown, Ready), leap);
            return cont;
        }
    }
}

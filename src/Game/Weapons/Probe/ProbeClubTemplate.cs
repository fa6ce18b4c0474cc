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

namespace HingeBrawl.Weapons.Probe
{
    /// <summary>
    /// The probe club: a short stick with a round head, joined at its grip to the hand by a free hinge, with one
    /// swing ability. It is never one of the numbered weapons; a development switch of the weapon chooser hands it
    /// to every fighter so that the shared cycle, contact damage and sparks can be tried before the first arsenal.
    /// </summary>
    public sealed class ProbeClubTemplate : Template<ProbeClubCont>
    {
        public const float Length = 1.7f;
        public const float Width = 0.26f;
        public const float HeadDiameter = 0.6f;
        public const float Mass = 0.5f;
        public const int Cooldown = 60;
        public const int SwingSteps = 12;

        static readonly Color Ready = new Color(1f, 0.85f, 0.25f);
        static readonly Color Spent = new Color(0.45f, 0.42f, 0.38f);
        static readonly Color Handle = new Color(0.55f, 0.36f, 0.2f);

        readonly string name;

        public ProbeClubTemplate(string name = "ProbeClub") { this.name = name; }

        public override string Name => name;

        /// <summary>Drawn in front of the body in the first hand, behind it in the second, over the shins on a foot.</summary>
        public static int SortingOrder(int slot) => slot switch { 0 => 110, 1 => 25, _ => 85 };

        protected override ProbeClubCont Build(TemplateContext c)
        {
            GameObject root = c.Create(name);
            Rigidbody2D rb = WeaponKit.Body(root, Mass);

            var shaft = root.AddComponent<CapsuleCollider2D>();
            shaft.size = new Vector2(Width, Length);
            shaft.direction = CapsuleDirection2D.Vertical;
            shaft.offset = new Vector2(0f, Length * 0.5f);
            var head = root.AddComponent<CircleCollider2D>();
            head.radius = HeadDiameter * 0.5f;
            head.offset = new Vector2(0f, Length);

            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);

            WeaponKit.Draw(root, ShapeSprite.Capsule(Width, Length, new Vector2(0.5f, 0f)), Handle, 110);

            GameObject headGo = c.Create("Head", root.transform, new Vector3(0f, Length, 0f));
            var headSprite = headGo.AddComponent<SpriteRenderer>();
            headSprite.sprite = ShapeSprite.Circle(HeadDiameter);
            headSprite.sortingOrder = 111;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.1f, 50f, 50f, 30f, 6f);

            var swing = root.AddComponent<ProbeSwing>();
            swing.club = rb;
            swing.enabled = false;

            var cont = root.AddComponent<ProbeClubCont>();
            cont.colSch = new ColorSheme { Colors = new[] { Ready, Spent } };
            WeaponKit.Wire(cont, hinge, rb, 1500f, hit, headSprite, WeaponKit.Data(SwingSteps, Cooldown, Ready), swing);
            return cont;
        }
    }
}

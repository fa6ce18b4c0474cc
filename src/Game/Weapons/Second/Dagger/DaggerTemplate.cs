using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Dagger
{
    /// <summary>
    /// The dagger (weapon 13): a short steel blade with a cross-guard and a leather grip, its edge tinted by the
    /// dash that comes next (steel blue for the first, hot orange for the faster second), light grey while cooling
    /// and white through the long rest after a second dash. A pale streak follows the blade from its first dash on.
    /// </summary>
    public sealed class DaggerTemplate : Template<DaggerCont>
    {
        public const float Mass = 0.35f;
        public const float BladeLength = 0.95f, BladeWidth = 0.2f, GripLength = 0.38f;
        /// <summary>The stick's steering force on the blade (applied without a step factor).</summary>
        public const float Maniment = 24f;
        /// <summary>The dash's push factor on the blade while it runs.</summary>
        public const float DashManiment = 6f;
        public const int DashSteps = 25;
        public const int MinimumDashSteps = 20;
        public const int Cooldown = 80;
        public const float Damage = 0.05f, Push = 30f;
        public const string DashClip = SoundClips.Dash;

        public static readonly Color FirstDash = new Color(0.45f, 0.75f, 1f);
        public static readonly Color SecondDash = new Color(1f, 0.5f, 0.15f);
        static readonly Color Steel = new Color(0.78f, 0.8f, 0.86f);
        static readonly Color Guard = new Color(0.45f, 0.42f, 0.38f);
        static readonly Color Leather = new Color(0.4f, 0.24f, 0.14f);

        public override string Name => "Dagger";

        protected override DaggerCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Dagger");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var blade = root.AddComponent<BoxCollider2D>();
            blade.size = new Vector2(BladeWidth, BladeLength);
            blade.offset = new Vector2(0f, GripLength + BladeLength * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);

            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(root, ShapeSprite.Capsule(0.13f, GripLength + 0.05f, new Vector2(0.5f, 0.1f)), Leather, order);
            GameObject guard = c.Create("Guard", root.transform, new Vector3(0f, GripLength, 0f));
            WeaponKit.Draw(guard, ShapeSprite.Capsule(0.5f, 0.1f), Guard, order + 2);
            // The blade is drawn in white and tinted by the controller: the edge shows the next dash.
            GameObject bladeGo = c.Create("Blade", root.transform, new Vector3(0f, GripLength, 0f));
            SpriteRenderer bladeSprite = WeaponKit.Draw(bladeGo, ShapeSprite.Polygon(new[]
            {
                new Vector2(-BladeWidth * 0.5f, 0f), new Vector2(BladeWidth * 0.5f, 0f), new Vector2(BladeWidth * 0.5f, BladeLength * 0.7f),
                new Vector2(0f, BladeLength), new Vector2(-BladeWidth * 0.5f, BladeLength * 0.7f),
            }, new Vector2(0.5f, 0f)), FirstDash, order + 1);
            GameObject fuller = c.Create("Fuller", bladeGo.transform, new Vector3(-0.02f, BladeLength * 0.4f, 0f));
            WeaponKit.Draw(fuller, ShapeSprite.Capsule(0.05f, BladeLength * 0.6f), Steel, order + 3);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, Damage, Push);

            var dash = root.AddComponent<DaggerDash>();
            dash.enabled = false;
            dash.sp = bladeSprite;
            dash.dash = SoundClips.Get(DashClip);
            dash.maniment = DashManiment;
            dash.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Streak() } };

            var cont = root.AddComponent<DaggerCont>();
            WeaponData data = WeaponKit.Data(DashSteps, Cooldown, FirstDash);
            data.col = new[] { FirstDash, SecondDash };
            data.CheckMinimumDuration(Name, MinimumDashSteps);
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, bladeSprite, data);
            cont.DashAttack = dash;
            cont.rbDagger = rb;
            cont.maniment = Maniment;
            dash.dagger = cont;
            return cont;
        }

        /// <summary>The pale streak behind the blade, shown from the first dash on.</summary>
        static Template Streak() => Template.FromFunc("DaggerStreak", c =>
        {
            GameObject go = c.Create("DaggerStreak");
            go.layer = Layers.Effects;
            GameObject tip = c.Create("Tip", go.transform, new Vector3(0f, GripLength + BladeLength * 0.6f, 0f));
            tip.layer = Layers.Effects;
            WeaponKit.Trail(tip, 0.25f, 0.35f, 0f, new Color(0.9f, 0.95f, 1f), new Color(0.5f, 0.7f, 1f), 0.7f, FighterTemplate.WeaponHand1Order - 1);
            go.SetActive(false);
            return go;
        });
    }
}

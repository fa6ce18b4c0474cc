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

namespace HingeBrawl.Weapons.Third.Sword
{
    /// <summary>
    /// The sword (weapon 37): a long straight steel blade with a team-coloured guard and a leather grip. A thin charge
    /// bar runs up the middle of the blade: team-coloured and full when the dash is ready, pale at firing, draining
    /// during the dash and refilling over the cooldown. A pale streak follows the blade through each dash.
    /// </summary>
    public sealed class SwordTemplate : Template<SwordCont>
    {
        public const float Mass = 0.45f;
        public const float GripLength = 0.32f, BladeLength = 1.55f, BladeWidth = 0.2f;
        /// <summary>The bar's full height and its local position empty and full, on the holder at the blade's middle.</summary>
        public const float BarLength = 1.259323f;
        public static readonly Vector3 BarEmptyAt = new Vector3(0f, 0.5378f, -4.165527f);
        public static readonly Vector3 BarFullAt = new Vector3(0f, 0.5378f - 1.1267f, -4.165527f);
        public static readonly Vector3 BarHolderAt = new Vector3(0f, GripLength + 0.62f, 0f);
        public const int MinimumDashSteps = 2;

        static readonly Color Steel = new Color(0.82f, 0.85f, 0.9f);
        static readonly Color Edge = new Color(0.95f, 0.97f, 1f);
        static readonly Color Leather = new Color(0.38f, 0.22f, 0.12f);
        static readonly Color Pommel = new Color(0.6f, 0.55f, 0.35f);

        public override string Name => "Sword";

        protected override SwordCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Sword");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var blade = root.AddComponent<BoxCollider2D>();
            blade.size = new Vector2(BladeWidth, BladeLength);
            blade.offset = new Vector2(0f, GripLength + BladeLength * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);

            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(root, ShapeSprite.Capsule(0.14f, GripLength + 0.1f, new Vector2(0.5f, 0.25f)), Leather, order);
            GameObject pommel = c.Create("Pommel", root.transform, new Vector3(0f, -0.08f, 0f));
            WeaponKit.Draw(pommel, ShapeSprite.Circle(0.17f), Pommel, order + 1);
            GameObject bladeGo = c.Create("Blade", root.transform, new Vector3(0f, GripLength, 0f));
            WeaponKit.Draw(bladeGo, ShapeSprite.Polygon(new[]
            {
                new Vector2(-BladeWidth * 0.5f, 0f), new Vector2(BladeWidth * 0.5f, 0f), new Vector2(BladeWidth * 0.5f, BladeLength * 0.86f),
                new Vector2(0f, BladeLength), new Vector2(-BladeWidth * 0.5f, BladeLength * 0.86f),
            }, new Vector2(0.5f, 0f)), Steel, order + 1);
            GameObject edge = c.Create("Edge", bladeGo.transform, new Vector3(BladeWidth * 0.32f, BladeLength * 0.45f, 0f));
            WeaponKit.Draw(edge, ShapeSprite.Rectangle(0.035f, BladeLength * 0.8f), Edge, order + 2);
            GameObject guard = c.Create("Guard", root.transform, new Vector3(0f, GripLength, 0f));
            SpriteRenderer guardSprite = WeaponKit.Draw(guard, ShapeSprite.RoundedRectangle(0.6f, 0.12f, 0.05f), Color.white, order + 3);

            GameObject holder = c.Create("BarHolder", root.transform, BarHolderAt);
            GameObject barGo = c.Create("Bar", holder.transform, BarFullAt);
            barGo.transform.localScale = new Vector3(1f, BarLength, 1f);
            SpriteRenderer bar = WeaponKit.Draw(barGo, ShapeSprite.Rectangle(0.06f, 1f, new Vector2(0.5f, 0f)), Color.white, order + 3);
            // The dash's own bar over the charge bar: shown only while a dash runs, draining from full.
            GameObject dashBarGo = c.Create("DashBar", holder.transform, BarFullAt);
            dashBarGo.transform.localScale = new Vector3(1f, BarLength, 1f);
            SpriteRenderer dashBar = WeaponKit.Draw(dashBarGo, ShapeSprite.Rectangle(0.035f, 1f, new Vector2(0.5f, 0f)), new Color(1f, 1f, 0.85f), order + 4);
            dashBarGo.SetActive(false);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.SwordDamage, WeaponTuning.SwordPush);
            var gauge = new ReadyDisplay
            {
                Tinted = new SpriteRenderer?[] { bar },
                Source = ReadyColour.SchemeByTeam,
                Scheme = TeamColours(0.1f),
                Bar = barGo.transform,
                BarLength = BarLength,
                BarEmptyAt = BarEmptyAt,
                BarFullAt = BarFullAt,
            };

            SwordDash dash = Dash(root, rb, WeaponTuning.SwordDashSpeed, Flow("SwordFlow", new Color(0.85f, 0.92f, 1f), 0.32f));
            dash.sp = dashBar;
            dash.gauge = new ReadyDisplay
            {
                Bar = dashBarGo.transform,
                BarLength = BarLength,
                BarEmptyAt = BarEmptyAt,
                BarFullAt = BarFullAt,
            };

            var cont = root.AddComponent<SwordCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.SwordDashSteps, WeaponTuning.SwordCooldown, Color.white);
            data.CheckMinimumDuration(Name, MinimumDashSteps);
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, bar, data);
            cont.DashAttack = dash;
            cont.readyDisplay = gauge;
            cont.colTeamIndic = gauge.Scheme;
            cont.colTeam = TeamColours(0f);
            cont.spTeam = guardSprite;
            dash.sword = cont;
            return cont;
        }

        /// <summary>A blade's dash ability on <paramref name="root"/>, driving <paramref name="rb"/>, resting disabled.</summary>
        public static SwordDash Dash(GameObject root, Rigidbody2D rb, float speed, Template flow)
        {
            var dash = root.AddComponent<SwordDash>();
            dash.enabled = false;
            dash.rbSword = rb;
            dash.speedDash = speed;
            dash.dashSound = SoundClips.Get(SoundClips.Dash);
            dash.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { flow } };
            return dash;
        }

        /// <summary>The team colours (blue, red, green, violet), mixed with white by <paramref name="pale"/>.</summary>
        public static ColorSheme TeamColours(float pale)
        {
            var colours = new Color[Layers.TeamCount];
            for (int t = 0; t < colours.Length; t++)
            {
                Color k = TeamColors.TeamColor(t);
                colours[t] = new Color(k.r + (1f - k.r) * pale, k.g + (1f - k.g) * pale, k.b + (1f - k.b) * pale, 1f);
            }
            return new ColorSheme { Colors = colours };
        }

        /// <summary>
        /// A blade's flow: a streak trailing from the blade's tip while a dash runs, made under the blade at its
        /// first dash (placed by the dash) and hidden when the dash ends.
        /// </summary>
        public static Template Flow(string name, Color colour, float width) => Template.FromFunc(name, c =>
        {
            GameObject go = c.Create(name);
            go.layer = Layers.Effects;
            WeaponKit.Trail(go, 0.22f, width, 0f, Color.white, colour, 0.75f, FighterTemplate.WeaponHand1Order - 1);
            go.AddComponent<Effect>();
            go.SetActive(false);
            return go;
        });
    }
}

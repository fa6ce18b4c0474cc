/*
 * Builds the shell launcher as a template. Build assembles the launcher's body, grip, pictures and
 * contact hit, adds one launching ability per shell kind, and hands everything to a carapaceCont,
 * which picks the kind and runs the firing. Pictures, colours and abilities are parallel arrays
 * indexed by carapaceCont's Blue, Green and Red, so one drawn number selects both the shell shown
 * and the shell fired. Shell makes the nested template an ability launches, adding the flight
 * behaviour of its kind. Held and flying shells share ShellPicture, whose white and pale parts
 * take the kind's colour from the renderer.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Shells
{
    /// <summary>
    /// The shells (weapon 28): a short grey launcher with the held shell sitting in its mouth, blue, green or red;
    /// each kind is launched from a pool of two: the blue one steered by the aim, the green one straight, the red one
    /// homing on the nearest enemy.
    /// </summary>
    public sealed class ShellsTemplate : Template<carapaceCont>
    {
        public const float Mass = 0.35f;
        public const int Pool = 2;
        public const int ActiveSteps = 10;
        public const int Cooldown = WeaponTuning.ShellsCooldown;
        public const float LaunchSpeed = 4.5f;
        public const float ShellSize = 0.55f;
        public const float ShellMass = 0.3f;
        public const float ShellDamage = 0.16f, ShellPush = 35f;
        public const int ShellLife = 150;
        /// <summary>
        /// Contact with the launcher itself has its own, weaker values: 0.03 damage against a
        /// launched shell's 0.16.
        /// </summary>
        public const float HeldDamage = 0.03f, HeldPush = 15f;
        public const float TubeLength = 0.9f;

        public static readonly Color BlueShell = new Color(0.2f, 0.45f, 1f), GreenShell = new Color(0.2f, 0.8f, 0.3f), RedShell = new Color(0.95f, 0.2f, 0.15f);
        static readonly Color Tube = new Color(0.4f, 0.42f, 0.46f), TubeDark = new Color(0.22f, 0.23f, 0.26f);

        public override string Name => "Shells";

        protected override carapaceCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Shells");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.3f, TubeLength);
            // Half the length as offset puts the box's lower end on the root's origin, so it
            // covers y 0 to 0.9 along the tube.
            box.offset = new Vector2(0f, TubeLength * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            SpriteRenderer tube = WeaponKit.Draw(root, ShapeSprite.Composite("ShellLauncher", new Vector2(0.6f, TubeLength * 2.4f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, -0.1f), new Vector2(0f, TubeLength), 0.34f), Tube),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, TubeLength - 0.08f), new Vector2(0f, TubeLength + 0.02f), 0.42f), TubeDark),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0f, 0.1f), new Vector2(0.2f, 0.1f), 0.12f), TubeDark)), Color.white, FighterTemplate.WeaponHand1Order);

            var shown = new SpriteRenderer?[carapaceCont.KindCount];
            // The order must follow Blue = 0, Green = 1, Red = 2: the index also picks the flight
            // behaviour in Shell, so a swap would give a shell another kind's colour.
            Color[] colours = { BlueShell, GreenShell, RedShell };
            for (int i = 0; i < shown.Length; i++)
            {
                // The three held shells overlap at y = 0.9 + 0.55 × 0.35 = 1.0925, just past the
                // tube's end; the controller's Draw enables one and disables the others. The
                // sorting order one above the tube's keeps the shell in front of it.
                GameObject held = c.Create("HeldShell" + i, root.transform, new Vector3(0f, TubeLength + ShellSize * 0.35f, 0f));
                shown[i] = WeaponKit.Draw(held, ShellPicture(), colours[i], FighterTemplate.WeaponHand1Order + 1);
            }

            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);
            var abilities = new ABILITY_CLASS?[carapaceCont.KindCount];
            for (int i = 0; i < abilities.Length; i++)
            {
                var a = root.AddComponent<InstanteProjectil>();
                // Three of these components sit on the same root, so each starts disabled;
                // AbilityFor hands the controller the held kind's one.
                a.enabled = false;
                a.arme = root;
                a.rb = rb;
                a.shot = SoundClips.Get(SoundClips.Shot);
                a.volume = 0.5f;
                // Each ability has its own array, so the kinds do not share their two slots.
                a.bullets = new Rigidbody2D?[Pool];
                // Shells are thrown along the aim (the blue one is steered along it too): the gun rule's push
                // against the aim is turned round by a negative factor.
                a.SpeedBullet = -LaunchSpeed;
                a.defaultpos = new Vector2(0f, 0f);
                a.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Shell(i, colours[i]) } };
                abilities[i] = a;
            }

            var cont = root.AddComponent<carapaceCont>();
            cont.hj = hinge;
            cont.Rb = rb;
            cont.colWeap = hit;
            // carapaceCont hides the base field with its own sp, an array by kind. The base
            // controller's single sp is a separate field, reached through the cast, and takes the
            // tube.
            cont.sp = shown;
            ((WeaponController)cont).sp = tube;
            // One set of timings serves the three kinds, since the controller's TuningIndex
            // returns 0 whatever the ability.
            cont.weapData = WeaponKit.Data(ActiveSteps, Cooldown, Color.white);
            cont.caraAbility = abilities;
            return cont;
        }

        /// <summary>A shell seen from the side: a domed back with a light rim and three plates.</summary>
        static ShapeSprite ShellPicture() => ShapeSprite.Composite("Shell", new Vector2(ShellSize, ShellSize), new Vector2(0.5f, 0.5f),
            ShapePart.Polygon(Vector2.zero, Dome(ShellSize * 0.5f, ShellSize * 0.42f, -ShellSize * 0.18f), Color.white),
            ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-ShellSize * 0.5f, -ShellSize * 0.2f), new Vector2(ShellSize * 0.5f, -ShellSize * 0.2f), ShellSize * 0.12f), new Color(0.95f, 0.95f, 0.9f)),
            new ShapePart(ShapeKind.Circle, new Vector2(0f, ShellSize * 0.02f), new Vector2(ShellSize * 0.22f, ShellSize * 0.22f), new Color(1f, 1f, 1f, 0.55f)),
            new ShapePart(ShapeKind.Circle, new Vector2(-ShellSize * 0.24f, -ShellSize * 0.06f), new Vector2(ShellSize * 0.14f, ShellSize * 0.14f), new Color(1f, 1f, 1f, 0.45f)),
            new ShapePart(ShapeKind.Circle, new Vector2(ShellSize * 0.24f, -ShellSize * 0.06f), new Vector2(ShellSize * 0.14f, ShellSize * 0.14f), new Color(1f, 1f, 1f, 0.45f)));

        /// <summary>
        /// Traces the upper half of an ellipse from right to left; the polygon's closing edge is
        /// the flat base at baseY. For the shell, the top lies at −0.099 + 0.231 = 0.132.
        /// </summary>
        static Vector2[] Dome(float rx, float ry, float baseY)
        {
            // Twelve segments of 15° need thirteen points, both ends included: i = 0 gives (rx,
            // baseY), i = 6 the top (0, baseY + ry), i = 12 (−rx, baseY).
            const int n = 12;
            var pts = new Vector2[n + 1];
            for (int i = 0; i <= n; i++)
            {
                float a = Mathf.PI * i / n;
                pts[i] = new Vector2(Mathf.Cos(a) * rx, baseY + Mathf.Sin(a) * ry);
            }
            return pts;
        }

        /// <summary>A launched shell of <paramref name="kind"/>: a pooled shot with the shell's picture and its flight behaviour.</summary>
        static Template Shell(int kind, Color colour) => Template.FromFunc("Shell" + kind, c =>
        {
            // Both colours have alpha 0, so the shot's own look is transparent and the Picture
            // child is what shows.
            GameObject go = c.Nested(WeaponKit.Shot(new ShotLook
            {
                Name = "Shell" + kind, Colour = new Color(colour.r, colour.g, colour.b, 0f), Core = new Color(0f, 0f, 0f, 0f),
                Size = new Vector2(ShellSize, ShellSize), Mass = ShellMass, Damage = ShellDamage, Push = ShellPush, LifeSteps = ShellLife,
            }));
            // As a child of the shot, the picture turns with it when a flight behaviour sets the
            // shot's rotation.
            GameObject pic = c.Create("Picture", go.transform);
            SpriteRenderer sprite = WeaponKit.Draw(pic, ShellPicture(), colour, 125);
            var rb = go.GetComponent<Rigidbody2D>()!;
            var effect = go.GetComponent<Effect>()!;
            switch (kind)
            {
                case carapaceCont.Blue:
                    var blue = go.AddComponent<bluCara>();
                    blue.rb = rb;
                    blue.effData = effect;
                    blue.sprite = sprite;
                    // With 0 the picture's right side points along the flight: a shell flying
                    // straight up is turned to 90°.
                    blue.angleRot = 0f;
                    break;
                case carapaceCont.Green:
                    go.AddComponent<greenCara>().rb = rb;
                    break;
                default:
                    // Red needs the effect to find its wearer, whom it skips along with the
                    // wearer's team when picking a target.
                    var red = go.AddComponent<redCara>();
                    red.rb = rb;
                    red.effect = effect;
                    red.sp = sprite;
                    break;
            }
            return go;
        });
    }
}

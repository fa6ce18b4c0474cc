/*
 * Builds the bow as one object with a body, collider, sprite and joint, hangs the tips, gem and
 * string under it, and adds a BowShot and a BowCont that refer to each other. The fields filled in
 * here are what those two work from: BowCont strings the line between the tip objects and asks
 * BowShot for its runs, and BowShot launches arrows from its pool. Arc supplies the outline of the
 * limbs.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Weapons.Arrow;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Bow
{
    /// <summary>
    /// The bow (weapon 15): a curved wooden bow with leather grip welded to the holding hand, its string a line
    /// between the tips that the drawing hand pulls back, a small gem that shows readiness, and four arrows.
    /// </summary>
    public sealed class BowTemplate : Template<BowCont>
    {
        public const float Mass = 0.35f;
        public const float Maniement = 550f;
        public const int Pool = 4;
        /// <summary>A run of automatic shots, and the multishot, in steps.</summary>
        public const int RunSteps = 80;
        public const int Cooldown = WeaponTuning.BowCooldown;
        public const float ArrowSpeed = 2.6f;
        public const float Dash = 25f;
        public const float HeldDamage = 0.03f, HeldPush = 15f;
        /// <summary>The bow's arrows strike a little harder than the plain arrow.</summary>
        public const float ArrowDamage = ArrowTemplate.Damage * 1.15f;
        /// <summary>
        /// The tips sit at y = 0.95 and -0.95, and the middle of the limb stands out to x = 0.38.
        /// Collider, tip objects, gem and outline derive from these two, so they stay in step when
        /// either changes.
        /// </summary>
        public const float Half = 0.95f, Bulge = 0.38f;

        public const string ReleaseClip = "bowRelease";
        public static readonly Color Ready = new Color(0.35f, 0.9f, 0.45f);
        static readonly Color Wood = new Color(0.55f, 0.33f, 0.16f), WoodDark = new Color(0.36f, 0.2f, 0.09f), Grip = new Color(0.2f, 0.12f, 0.08f);

        public override string Name => "Bow";

        protected override BowCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Bow");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            // This box is 1.52 high, so it ends at y = 0.76 and -0.76 and leaves the last 0.19 of
            // each limb uncovered.
            box.size = new Vector2(0.3f, Half * 1.6f);
            box.offset = new Vector2(Bulge * 0.6f, 0f);
            var fj = root.AddComponent<FixedJoint2D>();
            // Turned off so that the joint keeps the connectedAnchor given below; otherwise the
            // engine would work one out from where the two bodies happen to be.
            fj.autoConfigureConnectedAnchor = false;
            fj.anchor = Vector2.zero;
            fj.connectedAnchor = WeaponKit.HandEnd;
            fj.enableCollision = false;

            SpriteRenderer look = WeaponKit.Draw(root, ShapeSprite.Composite("BowArc", new Vector2(1.2f, Half * 2.2f), new Vector2(0.5f, 0.5f), Arc()), Color.white, FighterTemplate.WeaponHand1Order);

            // As children of the root the tips turn with the bow; BowCont.LateUpdate reads their
            // positions and leaves the string alone if either is missing.
            GameObject top = c.Create("TipTop", root.transform, new Vector3(-0.02f, Half, 0f));
            GameObject bottom = c.Create("TipBottom", root.transform, new Vector3(-0.02f, -Half, 0f));
            GameObject gem = c.Create("Gem", root.transform, new Vector3(Bulge + 0.02f, 0f, 0f));
            SpriteRenderer indic = WeaponKit.Draw(gem, ShapeSprite.Circle(0.16f), Ready, FighterTemplate.WeaponHand1Order + 2);

            GameObject stringGo = c.Create("String", root.transform);
            stringGo.layer = Layers.Effects;
            var line = stringGo.AddComponent<LineRenderer>();
            // Tip, middle, tip: BowCont puts the middle point at the drawing hand while the string
            // is drawn and on the first tip otherwise, which leaves a straight line.
            line.positionCount = 3;
            line.startWidth = line.endWidth = 0.04f;
            line.startColor = line.endColor = new Color(0.92f, 0.9f, 0.82f, 1f);
            line.sortingOrder = FighterTemplate.WeaponHand1Order - 1;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);

            var shots = root.AddComponent<BowShot>();
            shots.enabled = true; // idle until a run starts: see RepeatingShotAbility.Running
            shots.arme = root;
            shots.rb = rb;
            shots.shot = soundEffectManag.Clip(ReleaseClip);
            shots.bullets = new Rigidbody2D?[Pool];
            shots.SpeedBullet = ArrowSpeed;
            shots.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { new ArrowTemplate("Arrow", ArrowTemplate.Length, ArrowDamage, new Color(0.6f, 0.45f, 0.3f)) } };

            var cont = root.AddComponent<BowCont>();
            cont.fj = fj;
            cont.Rb = rb;
            cont.maniement = Maniement;
            cont.colWeap = hit;
            cont.sp = look;
            cont.spIndic = indic;
            cont.ArcFil = line;
            cont.AttachFil1 = top.transform;
            cont.AttachFil2 = bottom.transform;
            cont.dash = Dash;
            // One set of values is enough, since BowCont.TuningIndex returns 0 for any ability
            // index.
            cont.weapData = WeaponKit.Data(RunSteps, Cooldown, Ready);
            // The link is needed both ways: BowShot finds its owner through bow, and with
            // FastShots null BowCont would raise its counter every step and keep the string
            // straight.
            cont.FastShots = shots;
            shots.bow = cont;
            return cont;
        }

        /// <summary>The bow's limbs as a bent band from tip to tip, thicker at the grip, with the grip wrapped.</summary>
        static ShapePart[] Arc()
        {
            const int n = 10;
            // The outer edge fills slots 0 to 10 upwards and the inner edge slots 21 down to 11,
            // so the array read in order goes up one side and back down the other without
            // crossing.
            var outer = new Vector2[n * 2 + 2];
            for (int i = 0; i <= n; i++)
            {
                float t = -1f + 2f * i / n;
                // A parabola, zero at the tips and Bulge at the grip: i = 5 gives t = 0, x = 0.38
                // and w = 0.11, so edges at 0.49 and 0.27; i = 0 gives x = 0, w = 0.05.
                float x = Bulge * (1f - t * t), y = t * Half;
                float w = 0.05f + 0.06f * (1f - Mathf.Abs(t));
                outer[i] = new Vector2(x + w, y);
                outer[n * 2 + 1 - i] = new Vector2(x - w, y);
            }
            // Later parts lie over earlier ones, so the wood comes first.
            return new[]
            {
                ShapePart.Polygon(Vector2.zero, outer, Wood),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(Bulge, -0.2f), new Vector2(Bulge, 0.2f), 0.2f), Grip),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.02f, Half - 0.06f), new Vector2(-0.02f, Half + 0.04f), 0.09f), WoodDark),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.02f, -Half - 0.04f), new Vector2(-0.02f, -Half + 0.06f), 0.09f), WoodDark),
            };
        }
    }
}

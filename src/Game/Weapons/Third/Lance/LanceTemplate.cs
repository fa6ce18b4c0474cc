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
using HingeBrawl.Weapons.Third.Sword;

namespace HingeBrawl.Weapons.Third.Lance
{
    /// <summary>
    /// The lance (weapon 27): a long tapering steel lance with a brass hand guard, held in both hands behind the guard.
    /// Two bands on the cone show the next ability in cyan — the near one for the couched charge, the far one, with a
    /// crackle round the head, for the orb spin — and both go dark at firing. The spin lights an electric orb on the
    /// head that shocks and stuns the enemies it touches.
    /// </summary>
    public sealed class LanceTemplate : Template<LanceCont>
    {
        /// <summary>The lance points along its local −x: the guard, then the cone to the tip; the hands hold the butt.</summary>
        public const float TipX = -2.75f, GuardX = -0.75f, ButtX = 0.55f, SecondHandX = -0.45f, ShaftWidth = 0.2f, ConeBase = 0.5f;
        /// <summary>The joints' fixed length between the lance and each hand.</summary>
        public const float GripDistance = 0.05f;
        /// <summary>The orb's mount: the orb sits at (−6.08, 0) in it, which this scale brings onto the head.</summary>
        public const float OrbMountScale = 0.35f;
        public const float OrbRadius = 1.3f;

        static readonly Color Steel = new Color(0.78f, 0.8f, 0.86f);
        static readonly Color SteelDark = new Color(0.5f, 0.52f, 0.58f);
        static readonly Color Brass = new Color(0.8f, 0.62f, 0.25f);
        static readonly Color Wood = new Color(0.45f, 0.28f, 0.14f);
        static readonly Color Electric = new Color(0.35f, 0.95f, 1f);

        public override string Name => "Lance";

        protected override LanceCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Lance");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.LanceMass);
            var shaft = root.AddComponent<BoxCollider2D>();
            shaft.size = new Vector2(ButtX - TipX, ShaftWidth * 1.6f);
            shaft.offset = new Vector2((ButtX + TipX) * 0.5f, 0f);
            DistanceJoint2D first = Joint(root, Vector2.zero);
            DistanceJoint2D second = Joint(root, new Vector2(SecondHandX, 0f));

            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(root, ShapeSprite.Composite("LanceBody", new Vector2((ButtX - TipX) * 2f, 0.8f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(ButtX, 0f), new Vector2(GuardX, 0f), ShaftWidth), Wood),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(GuardX, -ConeBase * 0.5f), new Vector2(GuardX, ConeBase * 0.5f), new Vector2(TipX, 0f) }, Steel),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(GuardX, 0f), new Vector2(GuardX, ConeBase * 0.5f), new Vector2(TipX, 0f) }, SteelDark),
                new ShapePart(ShapeKind.Ellipse, new Vector2(GuardX, 0f), new Vector2(0.16f, 0.85f), Brass),
                new ShapePart(ShapeKind.Circle, new Vector2(ButtX, 0f), new Vector2(0.2f, 0.2f), Brass)), Color.white, order);
            SpriteRenderer chargeBand = Band(c, root.transform, -1.05f, 0.4f, order + 1);
            SpriteRenderer spinBand = Band(c, root.transform, -1.45f, 0.31f, order + 1);

            GameObject mount = c.Create("OrbMount", root.transform);
            mount.transform.localScale = new Vector3(OrbMountScale, OrbMountScale, 1f);
            GameObject indic = Crackle(c, root.transform, new Vector3(LanceRotOrb.OrbAt.x * OrbMountScale, 0f, 0f), order + 2);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.LanceDamage, WeaponTuning.LancePush);
            SwordDash charge = SwordTemplate.Dash(root, rb, WeaponTuning.LanceDashSpeed, SwordTemplate.Flow("LanceFlow", new Color(0.85f, 0.95f, 1f), 0.3f));
            charge.flowAt = new Vector3(TipX * 0.8f, 0f, 0f);
            var spin = root.AddComponent<LanceRotOrb>();
            spin.enabled = false;
            spin.arme = mount;
            spin.rb = rb;
            spin.electricOrb = SoundClips.Get(SoundClips.Zap);
            spin.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Orb() } };

            var cont = root.AddComponent<LanceCont>();
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.LanceCooldowns.Clone(),
                ActiveDuration = (int[])WeaponTuning.LanceSteps.Clone(),
                col = new[] { LanceCont.Lit, LanceCont.Lit },
            };
            data.CheckMinimumDuration(Name, SwordTemplate.MinimumDashSteps);
            WeaponKit.Wire(cont, null, rb, 0f, hit, null, data, charge, spin);
            cont.hj1 = first;
            cont.hj2 = second;
            cont.sp = new SpriteRenderer?[] { chargeBand, spinBand };
            cont.maniment = WeaponTuning.LanceManiment;
            cont.ElectricIndic = indic;
            charge.sword = cont;
            DrawingController.CheckLists(Name, cont.draw, cont.Abilities.Length, cont.sp.Length, data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        static DistanceJoint2D Joint(GameObject root, Vector2 anchor)
        {
            var j = root.AddComponent<DistanceJoint2D>();
            j.autoConfigureConnectedAnchor = false;
            j.autoConfigureDistance = false;
            j.maxDistanceOnly = false;
            j.distance = GripDistance;
            j.anchor = anchor;
            j.connectedAnchor = WeaponKit.HandEnd;
            j.enableCollision = false;
            return j;
        }

        /// <summary>A band round the cone at <paramref name="x"/>, as tall as the cone is there.</summary>
        static SpriteRenderer Band(TemplateContext c, Transform parent, float x, float height, int order)
        {
            GameObject go = c.Create("Band", parent, new Vector3(x, 0f, 0f));
            return WeaponKit.Draw(go, ShapeSprite.Rectangle(0.1f, height), LanceCont.Dark, order);
        }

        /// <summary>The crackle round the head that says the next ability is the orb spin; hidden until then.</summary>
        static GameObject Crackle(TemplateContext c, Transform parent, Vector3 at, int order)
        {
            GameObject go = c.Create("ElectricIndic", parent, at);
            go.layer = Layers.Effects;
            WeaponKit.Draw(go, ShapeSprite.Ring(0.55f, 0.06f), new Color(Electric.r, Electric.g, Electric.b, 0.8f), order);
            var sparks = go.AddComponent<ParticleSystem>();
            sparks.main.startLifetime = new MinMaxCurve(0.08f, 0.18f);
            sparks.main.startSpeed = new MinMaxCurve(0.6f, 1.6f);
            sparks.main.startSize = new MinMaxCurve(0.04f, 0.09f);
            sparks.main.startColor = Electric;
            sparks.main.maxParticles = 20;
            sparks.emission.rateOverTime = 30f;
            sparks.sortingOrder = order + 1;
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// The electric orb, drawn in its mount's units: a crackling sphere on the striking layer (retargeted to the
        /// wielder's team) that shocks and stuns an enemy part entering it and throws back a weapon, hiding itself when
        /// the spin is over.
        /// </summary>
        static Template Orb() => Template.FromFunc("LanceOrb", c =>
        {
            GameObject go = c.Create("LanceOrb");
            go.layer = Layers.Weapon;
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.radius = OrbRadius;
            trigger.isTrigger = true;
            WeaponKit.Draw(go, ShapeSprite.Circle(OrbRadius * 2f), new Color(Electric.r, Electric.g, Electric.b, 0.55f), 128);
            GameObject core = c.Create("Core", go.transform);
            WeaponKit.Draw(core, ShapeSprite.Circle(OrbRadius), new Color(0.9f, 1f, 1f, 0.9f), 129);
            GameObject rim = c.Create("Rim", go.transform);
            rim.layer = Layers.Effects;
            WeaponKit.Draw(rim, ShapeSprite.Ring(OrbRadius * 2.2f, 0.25f), Electric, 130);

            GameObject spark = c.Create("LanceSpark");
            spark.layer = Layers.Effects;
            spark.transform.SetParent(go.transform, false);
            WeaponKit.Draw(spark, ShapeSprite.Circle(0.5f), new Color(0.8f, 1f, 1f, 0.9f), 140);
            spark.AddComponent<DestroyInTime>().timeToDesactive = 8;
            spark.SetActive(false);

            var shock = go.AddComponent<elecBlade>();
            shock.DAMAGE = WeaponTuning.LanceOrbDamage;
            shock.Sound = true;
            shock.ColSound1 = SoundClips.Get(SoundClips.Zap);
            shock.elec = spark.transform;
            go.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.LanceSteps[LanceCont.Spin];
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            go.SetActive(false);
            return go;
        });
    }
}

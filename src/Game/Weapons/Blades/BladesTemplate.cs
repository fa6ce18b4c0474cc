using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;

namespace HingeBrawl.Weapons.Blades
{
    /// <summary>
    /// The blades, drawn as shapes: two short steel blades with a dark grip, each hinged by its grip to a fist and held
    /// within a small swing of the forearm's line. Blade 1 is the weapon object itself; blade 2 starts as its child
    /// and moves beside it at equip. The charge indicator, the line and the lightning bolt are children until the
    /// weapon starts, then live on their own.
    /// </summary>
    public sealed class BladesTemplate : Template<BladesCont>
    {
        public const float BladeLength = 1.45f;
        public const float BladeWidth = 0.24f;
        public const float Mass = 0.3f;
        /// <summary>The throw: a flick of length 1 gives an impulse of 1.3 × this.</summary>
        public const float LaunchSpeed = 9f;
        /// <summary>The pull back: retrunspeed² × d³ / 60 toward the hand.</summary>
        public const float ReturnSpeed = 0.55f;
        public const int Cooldown = 70;
        public const int ThrowSteps = 10;
        public const float Damage = WeaponTuning.BladesDamage;
        public const float BoltDamage = WeaponTuning.BladesBoltDamage;
        public const int BoltRehitSteps = 20;
        /// <summary>How far a held blade may swing off the line of its forearm, each way, in degrees.</summary>
        public const float HeldSwing = 35f;

        static readonly Color Steel = new Color(0.82f, 0.86f, 0.92f);
        static readonly Color Grip = new Color(0.18f, 0.16f, 0.2f);
        static readonly Color Mark = new Color(0.3f, 0.95f, 1f);
        static readonly Color Bolt = new Color(0.55f, 0.95f, 1f);

        public override string Name => "Blades";

        protected override BladesCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Blades");
            var cont = root.AddComponent<BladesCont>();
            GameObject blade2 = c.Create("Blade2", root.transform);

            for (int i = 0; i < 2; i++)
            {
                GameObject go = i == 0 ? root : blade2;
                Rigidbody2D rb = WeaponKit.Body(go, Mass);
                var box = go.AddComponent<CapsuleCollider2D>();
                box.size = new Vector2(BladeWidth, BladeLength);
                box.offset = new Vector2(0f, -BladeLength * 0.5f - 0.1f);
                HingeJoint2D hinge = WeaponKit.Grip(go, Vector2.zero, WeaponKit.HandEnd);
                hinge.useLimits = true;
                hinge.limits = new JointAngleLimits2D(-HeldSwing, HeldSwing);
                int order = i == 0 ? FighterTemplate.WeaponHand1Order : FighterTemplate.WeaponHand2Order;

                var sprite = go.AddComponent<SpriteRenderer>();
                // Parts sit from the picture's centre; the top pivot puts that centre half the picture below the
                // grip, so the blade is placed where the hit shape is: its middle 0.1 + half a blade below the grip.
                float pictureHeight = BladeLength + 0.4f;
                float bladeMiddle = pictureHeight * 0.5f - (0.1f + BladeLength * 0.5f);
                sprite.sprite = ShapeSprite.Composite("Blade", new Vector2(BladeWidth * 1.6f, pictureHeight), new Vector2(0.5f, 1f),
                    ShapePart.Polygon(new Vector2(0f, bladeMiddle), Ccw(new[]
                    {
                        new Vector2(-BladeWidth * 0.5f, BladeLength * 0.5f), new Vector2(BladeWidth * 0.5f, BladeLength * 0.5f),
                        new Vector2(BladeWidth * 0.3f, -BladeLength * 0.35f), new Vector2(0f, -BladeLength * 0.5f),
                        new Vector2(-BladeWidth * 0.3f, -BladeLength * 0.35f),
                    }), Steel));
                sprite.sortingOrder = order;
                GameObject gripGo = c.Create("Grip", go.transform, new Vector3(0f, 0f, 0f));
                var grip = gripGo.AddComponent<SpriteRenderer>();
                grip.sprite = ShapeSprite.Rectangle(BladeWidth * 1.7f, 0.3f);
                grip.color = Grip;
                grip.sortingOrder = order + 1;
                GameObject markGo = c.Create("Mark", go.transform, new Vector3(0f, -0.55f, 0f));
                var mark = markGo.AddComponent<SpriteRenderer>();
                mark.sprite = ShapeSprite.Circle(0.14f);
                mark.color = Mark;
                mark.sortingOrder = order + 1;
                mark.enabled = false;

                var telep = go.AddComponent<teleportable>();
                telep.enabled = false;
                cont.rbBlades[i] = rb;
                cont.hinges[i] = hinge;
                cont.marks[i] = mark;
                cont.telep[i] = telep;
                cont.colBlades[i] = WeaponKit.Hit(go, rb, Damage, 40f, 40f, 25f, 6f);
            }
            cont.Rb = cont.rbBlades[0];
            cont.colWeap = cont.colBlades[0];

            // The charge indicator over the head.
            GameObject indic = c.Create("BladesCharge", root.transform, new Vector3(0f, 2f, 0f));
            indic.layer = Layers.Effects;
            var follow = indic.AddComponent<suiveur>();
            follow.speed = 12f;
            follow.delay = 1.3f;
            var indicSprite = indic.AddComponent<SpriteRenderer>();
            indicSprite.sprite = ShapeSprite.Composite("Charge", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, Ccw(Diamond(0.5f)), Color.white));
            indicSprite.color = Color.black;
            indicSprite.sortingOrder = 160;
            indic.transform.localScale = Vector3.zero;
            cont.Indic = follow;
            cont.spIndic = indicSprite;

            // The line and the bolt between the blades.
            GameObject lineGo = c.Create("BladesLine", root.transform);
            lineGo.layer = Layers.Effects;
            var line = lineGo.AddComponent<LineRenderer>();
            line.positionCount = 2;
            line.startWidth = line.endWidth = 0.07f;
            line.startColor = line.endColor = Bolt;
            line.sortingOrder = 140;
            lineGo.SetActive(false);
            cont.Line = line;

            GameObject elec = c.Create("BladesBolt", root.transform);
            elec.layer = Layers.AbilityBlue;
            var boltSprite = elec.AddComponent<SpriteRenderer>();
            boltSprite.sprite = ShapeSprite.Composite("Bolt", new Vector2(1.2f, 0.36f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, Ccw(Zigzag(1.2f, 0.3f)), Bolt));
            boltSprite.sortingOrder = 141;
            var boltBox = elec.AddComponent<BoxCollider2D>();
            boltBox.size = new Vector2(1.2f, 0.3f);
            boltBox.isTrigger = true;
            ColisionAera boltArea = WeaponKit.Area(elec, boltBox, BoltDamage, BoltRehitSteps);
            elec.SetActive(false);
            cont.elec = elec;

            var eff = root.AddComponent<Effect>();
            eff.GameObjlayer = new GameObject?[] { elec };
            eff.colAera = new ColisionAera?[] { boltArea };
            cont.eff = eff;
            cont.retrunspeed = ReturnSpeed;
            cont.elecLine = SoundClips.Get(SoundClips.Zap);

            var ability = root.AddComponent<BladesAbility>();
            ability.blades = cont;
            ability.LaunchSpeed = LaunchSpeed;
            ability.lance = SoundClips.Get(SoundClips.Throw);
            ability.enabled = false;
            cont.DashAttack = ability;
            cont.Abilities = new ABILITY_CLASS?[] { ability };
            cont.weapData = WeaponKit.Data(ThrowSteps, Cooldown, Mark);
            return cont;
        }

        /// <summary>The points in counter-clockwise order, as the shape builder wants them.</summary>
        static Vector2[] Ccw(Vector2[] clockwise)
        {
            System.Array.Reverse(clockwise);
            return clockwise;
        }

        static Vector2[] Diamond(float r) => new[] { new Vector2(0f, r), new Vector2(r * 0.7f, 0f), new Vector2(0f, -r), new Vector2(-r * 0.7f, 0f) };

        /// <summary>A jagged strip across the unit length, thick <paramref name="h"/>.</summary>
        static Vector2[] Zigzag(float w, float h)
        {
            float x = w * 0.5f, t = h * 0.25f;
            return new[]
            {
                new Vector2(-x, 0f), new Vector2(-x * 0.5f, h * 0.5f), new Vector2(-x * 0.3f, t), new Vector2(x * 0.1f, h * 0.5f),
                new Vector2(x * 0.4f, t), new Vector2(x, 0f), new Vector2(x * 0.5f, -h * 0.5f), new Vector2(x * 0.3f, -t),
                new Vector2(-x * 0.1f, -h * 0.5f), new Vector2(-x * 0.4f, -t),
            };
        }
    }
}

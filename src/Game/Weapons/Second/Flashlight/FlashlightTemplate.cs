/*
 * Builds the lamp with its two abilities, and describes in a second template the light that the
 * strobe shines. Build hangs casing, head and lens down from the held end at the root's origin,
 * adds a hidden beam and end marker for the ray, then wires both abilities into the controller.
 * The ray is entry 0 and the strobe entry 1 in each paired array, because the controller draws one
 * index and uses it for both the ability and the colour. The strobe's light is made when
 * flashLightAb2 creates its effects, and LaserFlash hinges it to the lamp.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Second.Flashlight
{
    /// <summary>
    /// The flashlight (weapon 16): a dark torch held at its tail, its head and lens tinted by the ready ability (warm
    /// yellow the ray, icy blue the strobe) and black while cooling. The ray is a long pale beam with a bright spot
    /// where it stops; the strobe a cone of light under the lens.
    /// </summary>
    public sealed class FlashlightTemplate : Template<flashlightCont>
    {
        public const float Mass = 0.3f, Length = 1.3f, Width = 0.36f;
        /// <summary>Where the light leaves the lamp, on its local −y.</summary>
        public const float Mouth = 1.305f;
        public const float Maniment = 500f;
        /// <summary>
        /// The ray pushes the lamp for its first 50 steps, so a ray shorter than MinimumRaySteps
        /// would cut that push short. The strobe's 120 steps hold 20 lit ones, then five pairs of
        /// 10 dark and 10 lit.
        /// </summary>
        public const int RaySteps = 100, StrobeSteps = 120, MinimumRaySteps = 50;
        public const int RayCooldown = 180, StrobeCooldown = 180;
        public const float Damage = 0.05f, Push = 20f;
        public const float StrobeGrowth = 0.15f, StrobeDamage = 0.06f, StrobePush = 26f;

        public static readonly Color RayReady = new Color(1f, 0.88f, 0.3f);
        public static readonly Color StrobeReady = new Color(0.45f, 0.85f, 1f);
        static readonly Color Casing = new Color(0.18f, 0.19f, 0.22f);
        static readonly Color Light = new Color(1f, 0.97f, 0.7f, 0.8f);

        public override string Name => "Flashlight";

        protected override flashlightCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Flashlight");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(Width, Length);
            // Centres the box at -0.65 so that it spans 0 to -1.3, with the held end at the origin
            // where the grip sits.
            box.offset = new Vector2(0f, -Length * 0.5f);
            HingeJoint2D grip = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            WeaponKit.Draw(root, ShapeSprite.RoundedRectangle(Width * 0.8f, Length * 0.75f, 0.06f, new Vector2(0.5f, 1f)), Casing, order);
            GameObject head = c.Create("Head", root.transform, new Vector3(0f, -Length * 0.72f, 0f));
            SpriteRenderer headSprite = WeaponKit.Draw(head, ShapeSprite.Polygon(new[]
            {
                new Vector2(-Width * 0.45f, 0.14f), new Vector2(Width * 0.45f, 0.14f), new Vector2(Width * 0.85f, -0.16f), new Vector2(-Width * 0.85f, -0.16f),
            }), RayReady, order + 1);
            GameObject lens = c.Create("Lens", root.transform, new Vector3(0f, -Length + 0.02f, 0f));
            SpriteRenderer lensSprite = WeaponKit.Draw(lens, ShapeSprite.Capsule(Width * 1.5f, 0.1f), RayReady, order + 2);
            GameObject button = c.Create("Button", root.transform, new Vector3(Width * 0.3f, -0.25f, 0f));
            WeaponKit.Draw(button, ShapeSprite.Circle(0.08f), new Color(0.8f, 0.25f, 0.2f), order + 1);
            CollisionWeapon hit = WeaponKit.Hit(root, rb, Damage, Push);

            GameObject beamGo = c.Create("Beam", root.transform);
            beamGo.layer = Layers.Effects;
            var beam = beamGo.AddComponent<LineRenderer>();
            beam.positionCount = 2;
            beam.startWidth = 0.16f;
            beam.endWidth = 0.45f;
            beam.startColor = new Color(1f, 0.98f, 0.75f, 0.85f);
            beam.endColor = new Color(1f, 0.95f, 0.6f, 0.35f);
            beam.sortingOrder = order - 2;
            // Hidden until traceRay has set both ends and enables it; the ray's OnEnd hides it
            // again.
            beam.enabled = false;
            GameObject marker = c.Create("BeamEnd", root.transform);
            marker.layer = Layers.Effects;
            WeaponKit.Draw(marker, ShapeSprite.Circle(0.5f), new Color(1f, 1f, 0.85f, 0.9f), order + 5);
            marker.SetActive(false);

            var ray = root.AddComponent<flashlightAb>();
            ray.enabled = false;
            ray.rb = rb;
            ray.arme = root;
            ray.fire = SoundClips.Get(SoundClips.LaserFire);
            ray.eclair = beam;
            ray.point = marker.transform;

            var strobe = root.AddComponent<flashLightAb2>();
            strobe.enabled = false;
            strobe.arme = root;
            strobe.rb = rb;
            strobe.lightSound = SoundClips.Get(SoundClips.Zap);
            // The strobe uses entry 0 only; were it null, the strobe would still sound and lock
            // the lamp's rotation but show no light.
            strobe.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { StrobeLight() } };

            var cont = root.AddComponent<flashlightCont>();
            var data = new WeaponData
            {
                ActiveDuration = new[] { RaySteps, StrobeSteps },
                Cooldown = new[] { RayCooldown, StrobeCooldown },
                col = new[] { RayReady, StrobeReady },
            };
            data.CheckMinimumDuration(Name, MinimumRaySteps);
            WeaponKit.Wire(cont, grip, rb, 0f, hit, headSprite, data, ray, strobe);
            // AbilityFor reads this array, so its order must match the data arrays above, and a
            // third ability would also need AbilityCount raised.
            cont.DashAttack = new ABILITY_CLASS?[] { ray, strobe };
            cont.sp2 = lensSprite;
            cont.maniment = Maniment;
            cont.rbSablier = rb;
            cont.activeSound = SoundClips.Get(SoundClips.LaserCharge);
            return cont;
        }

        /// <summary>
        /// The strobe's cone of light, hung from its top (the lamp's mouth) and drawn down its local −y; stored inactive
        /// so its hinge is joined only once its owner is known.
        /// </summary>
        static Template StrobeLight() => Template.FromFunc("FlashlightStrobe", c =>
        {
            GameObject go = c.Create("FlashlightStrobe");
            Rigidbody2D rb = WeaponKit.Body(go, 0.05f, 0.5f, 0.5f);
            // Weightless, so that the light does not sag or drag on the lamp it is hinged to.
            rb.gravityScale = 0f;
            var cone = go.AddComponent<BoxCollider2D>();
            cone.size = new Vector2(1.1f, 1f);
            // Spans 0 to -1, one unit high, so the height scale set by LaserFlash is also the
            // light's length in lamp units: scale 3 reaches 3 units down while the top stays at
            // the mouth.
            cone.offset = new Vector2(0f, -0.5f);
            WeaponKit.Draw(go, ShapeSprite.Polygon(new[]
            {
                new Vector2(-0.16f, 0f), new Vector2(0.16f, 0f), new Vector2(0.8f, -1f), new Vector2(-0.8f, -1f),
            }, new Vector2(0.5f, 1f)), Light, FighterTemplate.WeaponHand1Order - 1);
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.autoConfigureConnectedAnchor = false;
            hinge.anchor = Vector2.zero;
            hinge.connectedAnchor = new Vector2(0f, -Mouth);
            hinge.enableCollision = false;
            // Enabled without a connected body, the hinge would pin the light to a fixed point in
            // the world; Join sets the lamp's body first and then enables it.
            hinge.enabled = false;
            CollisionWeapon hit = WeaponKit.Hit(go, rb, StrobeDamage, StrobePush);
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            var flash = go.AddComponent<LaserFlash>();
            flash.rb = rb;
            // Over 20 untouched steps this adds 3 to the height. With full growth at 0.15, a
            // contact turns it to -0.15, and the following steps change the size by -0.15, -0.10,
            // -0.05, 0, 0.05 and so on back to 0.15.
            flash.speed = StrobeGrowth;
            flash.hj = hinge;
            flash.eff = effect;
            go.SetActive(false);
            return go;
        });
    }
}

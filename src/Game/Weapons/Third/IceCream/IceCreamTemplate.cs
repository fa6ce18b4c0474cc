/*
 * Assembles two separate object trees from code: the held weapon and the projectile it flings.
 * Build makes the body, grip, pictures and muzzle first, because the hit, the firing ability and
 * the controller are then handed those same objects. Scoop returns a template of its own, which
 * Build only places in the ability's effect list, so building the weapon does not itself run the
 * projectile's recipe. At play time the parts attached here do the work, with GlaciatEffect
 * freezing and hiding the scoop.
 */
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

namespace HingeBrawl.Weapons.Third.IceCream
{
    /// <summary>
    /// The ice cream (weapon 35): a waffle cone topped with a round pale-blue scoop. A release flings a scoop against
    /// the flick; the first enemy it touches is frozen stiff and the scoop is gone; a scoop that misses splats on the
    /// map in a spray of its colour. The scoop on the cone is white while the next one is being made.
    /// </summary>
    public sealed class IceCreamTemplate : Template<IceCreamCont>
    {
        public const float Mass = 0.3f;
        public const float ConeLength = 0.75f, ConeWidth = 0.36f, ScoopSize = 0.44f;
        /// <summary>
        /// FreezeRadius must stay above ShotRadius: the 0.07 margin lets the trigger reach a body
        /// part before the solid circle does.
        /// </summary>
        public const float ShotMass = 0.15f, ShotRadius = 0.17f, FreezeRadius = 0.24f;
        /// <summary>A scoop that meets nothing hides after this many steps, so the pool never runs dry.</summary>
        public const int FlightSteps = 150;

        public static readonly Color Ready = new Color(0.65f, 0.9f, 1f);
        static readonly Color Waffle = new Color(0.85f, 0.6f, 0.3f);
        static readonly Color WaffleLine = new Color(0.62f, 0.4f, 0.18f);
        static readonly Color Cream = new Color(0.8f, 0.95f, 1f);

        public override string Name => "IceCream";

        protected override IceCreamCont Build(TemplateContext c)
        {
            GameObject root = c.Create("IceCream");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var body = root.AddComponent<CapsuleCollider2D>();
            // The capsule covers the cone and half a scoop: 0.75 + 0.22 = 0.97 high. The offset of
            // half that, 0.485, makes it start at the grip, y = 0, and end at 0.97.
            body.size = new Vector2(ConeWidth, ConeLength + ScoopSize * 0.5f);
            body.direction = CapsuleDirection2D.Vertical;
            body.offset = new Vector2(0f, (ConeLength + ScoopSize * 0.5f) * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);

            int order = FighterTemplate.WeaponHand1Order;
            // The tip lies 0.08 below the grip and the outline is 0.83 high, so a pivot at 0.1 of
            // the height keeps the drawn origin almost on the grip. Changing ConeLength shifts
            // that match.
            WeaponKit.Draw(root, ShapeSprite.Polygon(new[]
            {
                new Vector2(0f, -0.08f), new Vector2(ConeWidth * 0.5f, ConeLength), new Vector2(-ConeWidth * 0.5f, ConeLength),
            }, new Vector2(0.5f, 0.1f)), Waffle, order);
            GameObject lines = c.Create("Waffle", root.transform, new Vector3(0f, ConeLength * 0.6f, 0f));
            // The stripes carry their own colour, so the tint stays white to leave it unchanged.
            WeaponKit.Draw(lines, ShapeSprite.Composite("WaffleLines", new Vector2(0.3f, 0.3f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.3f, 0.03f), WaffleLine, 0f, 35f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.3f, 0.03f), WaffleLine, 0f, -35f)), Color.white, order + 1);
            // The centre sits at 0.75 + 0.132 = 0.882, so the 0.44 wide scoop reaches down to
            // about 0.66 and overlaps the rim; its higher sorting order hides the seam.
            GameObject scoopGo = c.Create("Scoop", root.transform, new Vector3(0f, ConeLength + ScoopSize * 0.3f, 0f));
            SpriteRenderer scoop = WeaponKit.Draw(scoopGo, ShapeSprite.Circle(ScoopSize), Ready, order + 2);
            // At y = 1.19 a shot of radius 0.17 starts with its lower edge at 1.02, just clear of
            // the weapon's capsule, which ends at 0.97.
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, ConeLength + ScoopSize, 0f)).transform;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.IceCreamDamage, WeaponTuning.IceCreamPush);

            var shot = root.AddComponent<InstanteProjectil>();
            shot.enabled = false;
            shot.arme = root;
            shot.rb = rb;
            shot.SpawnPoint = muzzle;
            shot.parentWeap = false;
            shot.bullets = new Rigidbody2D?[WeaponTuning.IceCreamPool];
            shot.SpeedBullet = WeaponTuning.IceCreamScoopSpeed;
            shot.shot = SoundClips.Get(SoundClips.Shot);
            shot.volume = 0.5f;
            // The list holds one template, at index 0, while the pool size comes from the length
            // of bullets.
            shot.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Scoop() } };

            var cont = root.AddComponent<IceCreamCont>();
            WeaponKit.Wire(cont, hinge, rb, WeaponTuning.IceCreamManiment, hit, scoop,
                WeaponKit.Data(WeaponTuning.IceCreamShotSteps, WeaponTuning.IceCreamCooldown, Ready));
            cont.DashAttack = shot;
            // OnEquipped copies this field over the controller's maniement, so leaving it unset
            // would replace the value with zero on equipping.
            cont.maniment = WeaponTuning.IceCreamManiment;
            cont.rbIceCream = rb;
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { scoop } };
            return cont;
        }

        /// <summary>
        /// A flung scoop on the ability layer (it meets the map and the owner's enemies, never its own team): a
        /// freezing trigger a little wider than its body, and the projectile end that splats it on the map.
        /// </summary>
        public static Template Scoop() => Template.FromFunc("IceScoop", c =>
        {
            GameObject go = c.Create("IceScoop");
            Rigidbody2D rb = WeaponKit.Body(go, ShotMass);
            go.layer = Layers.AbilityBlue;
            rb.gravityScale = 0.6f;
            go.AddComponent<CircleCollider2D>().radius = ShotRadius;
            // This second circle is only a trigger; the smaller solid one above remains the part
            // that physically collides.
            var freeze = go.AddComponent<CircleCollider2D>();
            freeze.radius = FreezeRadius;
            freeze.isTrigger = true;
            // Drawn at the trigger's diameter, 0.48, not the solid body's 0.34, so the picture
            // shows the freezing reach.
            WeaponKit.Draw(go, ShapeSprite.Circle(FreezeRadius * 2f), Cream, 120);
            GameObject shine = c.Create("Shine", go.transform, new Vector3(-0.06f, 0.07f, 0f));
            WeaponKit.Draw(shine, ShapeSprite.Circle(0.12f), Color.white, 121);
            CollisionWeapon hit = WeaponKit.Hit(go, rb, WeaponTuning.IceCreamDamage, WeaponTuning.IceCreamPush * 0.5f);
            go.AddComponent<GlaciatEffect>().TimeCongel = WeaponTuning.IceCreamFreezeSteps;

            GameObject burstGo = c.Create("IceScoopSplat", go.transform);
            burstGo.layer = Layers.Effects;
            var burst = burstGo.AddComponent<ParticleSystem>();
            burst.main.loop = false;
            burst.main.startLifetime = 0.4f;
            burst.main.startSpeed = new MinMaxCurve(1f, 3.5f);
            burst.main.startSize = new MinMaxCurve(0.1f, 0.22f);
            burst.main.gravityModifier = 0.5f;
            burst.main.maxParticles = 20;
            // With no continuous emission, the single burst of 16 at time zero is the whole spray,
            // and it fits under the cap of 20.
            burst.emission.rateOverTime = 0f;
            burst.emission.SetBursts(new[] { new Burst(0f, 16) });
            burst.sortingOrder = 130;
            // Counted in steps, whereas the particle lifetime is in seconds: at 50 steps a second,
            // 22 steps last 0.44, just longer than the 0.4 of a particle.
            burstGo.AddComponent<DestroyInTime>().timeToDesactive = 22;
            burstGo.SetActive(false);

            var end = go.AddComponent<redPower>();
            end.shootExplosion = burst;
            end.col = Cream;
            end.sizeChild = 1f;
            go.AddComponent<DestroyInTime>().timeToDesactive = FlightSteps;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            return go;
        });
    }
}

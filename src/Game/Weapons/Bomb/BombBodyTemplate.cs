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
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Bomb
{
    /// <summary>
    /// A thrown bomb, drawn as shapes: a round black body (red for the mega bomb) with a sparking fuse, on the team-0
    /// ability layer, and a child blast that grows for a short moment, damages the fighters it overlaps and shoves
    /// them out. Its <see cref="Effect"/> turns it into a bomb of the thrower's team.
    /// </summary>
    public sealed class BombBodyTemplate : Template<Effect>
    {
        public const float NormalDiameter = 0.6f, MegaDiameter = 0.9f;
        public const float NormalBlastDamage = 0.6f, MegaBlastDamage = 0.9f;
        public const float NormalBlastPush = 1800f, MegaBlastPush = 2800f;
        /// <summary>The blast's starting collider radius; it grows by this once per step.</summary>
        public const float NormalBlastRadius = 0.3f, MegaBlastRadius = 0.36f;
        public const int NormalBlastSteps = 14, MegaBlastSteps = 18;

        /// <summary>
        /// The bomb's body: copper, far from the dark outline and from every sky, so it reads on every map,
        /// with a pale shine; the mega bomb is red.
        /// </summary>
        public static readonly Color Shell = new Color(0.86f, 0.52f, 0.16f);
        public static readonly Color MegaShell = new Color(0.7f, 0.1f, 0.08f);
        public static readonly Color Shine = new Color(1f, 0.88f, 0.62f);
        static readonly Color Spark = new Color(1f, 0.8f, 0.2f);
        static readonly Color BlastColour = new Color(1f, 0.55f, 0.15f, 0.75f);

        readonly bool mega;

        public BombBodyTemplate(bool mega) { this.mega = mega; }

        public override string Name => mega ? "MegaBombBody" : "BombBody";

        /// <summary>The fuse of this bomb in steps.</summary>
        public int Fuse => mega ? WeaponTuning.MegaBombFuse : WeaponTuning.BombFuse;

        protected override Effect Build(TemplateContext c)
        {
            float d = mega ? MegaDiameter : NormalDiameter;
            GameObject root = c.Create(Name);
            root.tag = Tags.Weapon;
            root.layer = Layers.AbilityBlue;
            var rb = root.AddComponent<Rigidbody2D>();
            rb.mass = mega ? 0.7f : 0.45f;
            rb.drag = 0.1f;
            rb.angularDrag = 0.3f;
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            var cc = root.AddComponent<CircleCollider2D>();
            cc.radius = d * 0.5f;
            var sprite = root.AddComponent<SpriteRenderer>();
            sprite.sprite = ShapeSprite.Circle(d);
            sprite.color = mega ? MegaShell : Shell;
            sprite.sortingOrder = 120;

            GameObject fuse = c.Create("Fumer", root.transform, new Vector3(0f, d * 0.55f, 0f));
            fuse.layer = Layers.Effects;
            var fuseSprite = fuse.AddComponent<SpriteRenderer>();
            fuseSprite.sprite = ShapeSprite.Circle(d * 0.3f);
            fuseSprite.color = Spark;
            fuseSprite.sortingOrder = 121;

            GameObject blast = Blast(c, root.transform, mega);
            var bomb = root.AddComponent<BombExplosion>();
            bomb.Explosion = blast;
            bomb.Fumer = fuse;
            bomb.sp = sprite;
            bomb.cc = cc;
            bomb.MegaBomb = mega;
            bomb.timeToDesactive = Fuse;
            bomb.PowerAbilityEXPLOSE = SoundClips.Get(mega ? SoundClips.ExplosionBig : SoundClips.ExplosionSmall);

            var effect = root.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { root, blast };
            effect.colAera = new ColisionAera?[] { blast.GetComponent<ColisionAera>() };
            effect.PointEff = new PointEffector2D?[] { blast.GetComponent<PointEffector2D>() };
            root.SetActive(false);
            return effect;
        }

        /// <summary>A growing blast under <paramref name="parent"/>, hidden until its bomb goes off.</summary>
        public static GameObject Blast(TemplateContext c, Transform parent, bool mega)
        {
            GameObject blast = c.Create("Explosion", parent);
            blast.layer = Layers.AbilityBlue;
            float radius = mega ? MegaBlastRadius : NormalBlastRadius;
            var look = blast.AddComponent<SpriteRenderer>();
            look.sprite = ShapeSprite.Circle(radius * 2f);
            look.color = BlastColour;
            look.sortingOrder = 151;
            WeaponKit.PushTrigger(blast, radius, mega ? MegaBlastPush : NormalBlastPush);
            var circle = blast.GetComponent<CircleCollider2D>()!;
            ColisionAera area = WeaponKit.Area(blast, circle, mega ? MegaBlastDamage : NormalBlastDamage, WeaponTuning.MaxExplosionLifetime);
            area.RemoveCollider = true;
            blast.AddComponent<explosion>().taille = 1f;
            blast.AddComponent<DestroyInTime>().timeToDesactive = mega ? MegaBlastSteps : NormalBlastSteps;
            blast.SetActive(false);
            return blast;
        }
    }
}

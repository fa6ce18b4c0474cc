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

namespace HingeBrawl.Weapons.Third.PoolProbe
{
    /// <summary>
    /// The pool probe: a development weapon for trying the later arsenals' projectile pools, never one of the
    /// numbered weapons. A short wand with a lamp fires, at each release, an amber orb from a single-shot pool of
    /// three (against the flick) and a red orb from a reused pool of three (along it). Both orbs end a few steps after
    /// they strike and leave a burst where they ended. The weapon chooser hands it to every fighter with
    /// <c>--weapon pools</c>.
    /// </summary>
    public sealed class PoolProbeTemplate : Template<PoolProbeCont>
    {
        public const float Length = 1.5f;
        public const float Width = 0.22f;
        public const float Mass = 0.4f;
        public const int Pool = 3;
        public const int Cooldown = 45;
        public const int ShotSteps = 10;
        public const float SpeedSingle = 5f;
        public const float SpeedReused = 5f;
        /// <summary>A shot that meets nothing hides after this many steps, so the single-shot pool never runs dry.</summary>
        public const int FlightSteps = 150;

        static readonly Color Ready = new Color(0.55f, 0.9f, 1f);
        static readonly Color Spent = new Color(0.35f, 0.38f, 0.42f);
        static readonly Color Wand = new Color(0.3f, 0.3f, 0.38f);
        static readonly Color Amber = new Color(1f, 0.7f, 0.15f);
        static readonly Color Red = new Color(1f, 0.2f, 0.15f);

        public override string Name => "PoolProbe";

        protected override PoolProbeCont Build(TemplateContext c)
        {
            GameObject root = c.Create("PoolProbe");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var shaft = root.AddComponent<CapsuleCollider2D>();
            shaft.size = new Vector2(Width, Length);
            shaft.direction = CapsuleDirection2D.Vertical;
            shaft.offset = new Vector2(0f, Length * 0.5f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);
            WeaponKit.Draw(root, ShapeSprite.Capsule(Width, Length, new Vector2(0.5f, 0f)), Wand, 110);
            GameObject lampGo = c.Create("Lamp", root.transform, new Vector3(0f, Length, 0f));
            SpriteRenderer lamp = WeaponKit.Draw(lampGo, ShapeSprite.Circle(0.36f), Ready, 111);
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, Length + 0.3f, 0f)).transform;
            CollisionWeapon hit = WeaponKit.Hit(root, rb, 0.03f, 15f);

            var single = root.AddComponent<InstanteProjectil>();
            single.enabled = false;
            single.arme = root;
            single.rb = rb;
            single.SpawnPoint = muzzle;
            single.parentWeap = false;
            single.bullets = new Rigidbody2D?[Pool];
            single.SpeedBullet = SpeedSingle;
            single.shot = SoundClips.Get(SoundClips.Shot);
            single.volume = 0.4f;
            single.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Orb("PoolOrbAmber", Amber, instant: false) } };

            var reused = root.AddComponent<InstantReUsed>();
            reused.enabled = false;
            reused.arme = root;
            reused.rb = rb;
            reused.SpawnPoint = muzzle;
            reused.bullets = new Rigidbody2D?[Pool];
            reused.SpeedBullet = SpeedReused;
            reused.num = InstantReUsed.AtMuzzle;
            reused.shot = SoundClips.Get(SoundClips.Zap);
            reused.vol = 0.4f;
            reused.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Orb("PoolOrbRed", Red, instant: true) } };

            var cont = root.AddComponent<PoolProbeCont>();
            WeaponKit.Wire(cont, hinge, rb, 1200f, hit, lamp, WeaponKit.Data(ShotSteps, Cooldown, Ready), single);
            cont.colSch = new ColorSheme { Colors = new[] { Ready, Spent } };
            cont.Second = reused;
            return cont;
        }

        /// <summary>
        /// An orb on the ability layer (it meets the map), striking the owner's enemies, ending after its first
        /// contact with a burst of its colour. The reused pool's orb ends at once.
        /// </summary>
        static Template Orb(string name, Color colour, bool instant) => Template.FromFunc(name, c =>
        {
            GameObject go = c.Create(name);
            Rigidbody2D rb = WeaponKit.Body(go, 0.15f);
            go.layer = Layers.AbilityBlue;
            rb.gravityScale = 0.25f;
            go.AddComponent<CircleCollider2D>().radius = 0.25f;
            WeaponKit.Draw(go, ShapeSprite.Circle(0.55f), colour, 120);
            GameObject core = c.Create("Core", go.transform);
            WeaponKit.Draw(core, ShapeSprite.Circle(0.25f), new Color(1f, 1f, 0.85f), 121);
            CollisionWeapon hit = WeaponKit.Hit(go, rb, 0.04f, 12f);

            GameObject burstGo = c.Create(name + "Burst", go.transform);
            burstGo.layer = Layers.Effects;
            var burst = burstGo.AddComponent<ParticleSystem>();
            burst.main.loop = false;
            burst.main.startLifetime = 0.35f;
            burst.main.startSpeed = new MinMaxCurve(1.5f, 4f);
            burst.main.startSize = new MinMaxCurve(0.12f, 0.25f);
            burst.main.maxParticles = 24;
            burst.emission.rateOverTime = 0f;
            burst.emission.SetBursts(new[] { new Burst(0f, 18) });
            burst.sortingOrder = 130;
            burstGo.AddComponent<DestroyInTime>().timeToDesactive = 20;
            burstGo.SetActive(false);

            var end = go.AddComponent<redPower>();
            end.shootExplosion = burst;
            end.col = colour;
            end.InstantDestroy = instant;
            go.AddComponent<DestroyInTime>().timeToDesactive = FlightSteps;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go };
            effect.colWeap = new CollisionWeapon?[] { hit };
            return go;
        });
    }
}

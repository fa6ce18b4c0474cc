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

namespace HingeBrawl.Weapons.Third.Sniper
{
    /// <summary>
    /// The sniper rifle (weapon 32): a long dark rifle with a wooden stock, held in both hands, its scope lit cyan when
    /// loaded and black while it reloads. Loaded, with the stick off centre, a red sight line with a ring at its end
    /// shows where the shot will go (against the stick). The release fires one fast bullet that bursts on what it hits
    /// and ricochets off the ground it only grazes; a hit shortens the reload, a head shot ends it almost at once.
    /// </summary>
    public sealed class SniperTemplate : Template<SniperCont>
    {
        public const float Butt = -0.55f, MuzzleY = 1.95f, BodyWidth = 0.26f;
        /// <summary>The hands: the first at the grip, the second on the fore-end, on the underside.</summary>
        public static readonly Vector2 FirstHandAt = new Vector2(-0.1f, 0f), SecondHandAt = new Vector2(-0.1f, 0.5f);
        public const float SightLength = 9f;

        public static readonly Color Ready = new Color(0.35f, 0.9f, 1f);
        static readonly Color Wood = new Color(0.42f, 0.26f, 0.14f), Steel = new Color(0.22f, 0.23f, 0.26f), Dark = new Color(0.1f, 0.1f, 0.12f);
        static readonly Color Sight = new Color(1f, 0.15f, 0.15f, 0.55f);

        public override string Name => "Sniper";

        protected override SniperCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Sniper");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.SniperMass);
            var box = root.AddComponent<BoxCollider2D>();
            box.size = new Vector2(BodyWidth, MuzzleY - Butt);
            box.offset = new Vector2(0f, (MuzzleY + Butt) * 0.5f);
            HingeJoint2D first = WeaponKit.Grip(root, FirstHandAt, WeaponKit.HandEnd);
            HingeJoint2D second = WeaponKit.Grip(root, SecondHandAt, WeaponKit.HandEnd);

            // Both pictures run along their own x, turned a quarter onto the rifle's length, so flipping them
            // vertically mirrors them across it; the stock drops toward the hands' side (the picture's +y).
            float length = MuzzleY - Butt;
            GameObject bodyGo = c.Create("Rifle", root.transform, new Vector3(0f, (MuzzleY + Butt) * 0.5f, 0f), 90f);
            SpriteRenderer rifle = WeaponKit.Draw(bodyGo, ShapeSprite.Composite("SniperRifle", new Vector2(length, 0.5f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(length * 0.18f, 0f), new Vector2(length * 0.62f, 0.12f), Steel),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(-length * 0.12f, 0.02f), new Vector2(length * 0.36f, BodyWidth), Steel, 0.04f),
                ShapePart.Polygon(Vector2.zero, new[]
                {
                    new Vector2(-length * 0.5f, -0.1f), new Vector2(-length * 0.28f, -0.08f), new Vector2(-length * 0.28f, 0.12f),
                    new Vector2(-length * 0.36f, 0.12f), new Vector2(-length * 0.5f, 0.24f),
                }, Wood),
                new ShapePart(ShapeKind.Rectangle, new Vector2(length * 0.48f, 0f), new Vector2(0.14f, 0.15f), Dark)), Color.white, order);
            GameObject scopeGo = c.Create("Scope", root.transform, new Vector3(0.2f, 0.55f, 0f), 90f);
            SpriteRenderer scope = WeaponKit.Draw(scopeGo, ShapeSprite.Composite("SniperScope", new Vector2(0.8f, 0.2f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(0.7f, 0.14f), Color.white, 0.05f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.33f, 0f), new Vector2(0.08f, 0.2f), Color.white),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-0.33f, 0f), new Vector2(0.08f, 0.2f), Color.white)), Ready, order + 1);
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, MuzzleY + 0.15f, 0f)).transform;

            // The sight: a thin line from the muzzle out along its own −x, with a ring at the far end.
            GameObject sight = c.Create("Reticle", root.transform, new Vector3(0f, MuzzleY, 0f));
            sight.layer = Layers.Effects;
            WeaponKit.Draw(sight, ShapeSprite.Composite("SniperSight", new Vector2(SightLength + 0.4f, 0.8f), new Vector2(1f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.2f - 0.2f, 0f), new Vector2(SightLength - 0.4f, 0.04f), Sight),
                new ShapePart(ShapeKind.Ring, new Vector2(-(SightLength + 0.4f) * 0.5f + 0.4f, 0f), new Vector2(0.7f, 0.7f), Sight, 0.07f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-(SightLength + 0.4f) * 0.5f + 0.4f, 0f), new Vector2(0.06f, 0.5f), Sight)), Color.white, 140);
            sight.SetActive(false);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.SniperDamage, WeaponTuning.SniperPush);

            var shoot = root.AddComponent<ShootSniper>();
            shoot.enabled = false;
            shoot.arme = root;
            shoot.rb = rb;
            shoot.SpawnPoint = muzzle;
            shoot.shot = SoundClips.Get("sniper");
            shoot.bullets = new Rigidbody2D?[WeaponTuning.SniperBulletPool];
            shoot.SpeedBullet = WeaponTuning.SniperBulletSpeed;
            shoot.recoilForce = WeaponTuning.SniperRecoil;
            shoot.Recoil = true;
            shoot.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Bullet() } };

            var cont = root.AddComponent<SniperCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.SniperShotSteps, WeaponTuning.SniperCooldown, Ready);
            data.CheckCooldowns(Name);
            WeaponKit.Wire(cont, null, rb, 0f, hit, scope, data, shoot);
            cont.hj1 = first;
            cont.hj2 = second;
            cont.spSniper = rifle;
            cont.RbSniper = rb;
            cont.viseur = sight;
            cont.maniment = WeaponTuning.SniperSteering;
            cont.recharge = SoundClips.Get("reload");
            shoot.sniper = cont;
            return cont;
        }

        /// <summary>
        /// A sniper bullet on the ability layer (it meets the map, to ricochet or burst): its hit deals the damage, its
        /// <see cref="BullSn"/> bursts, pushes and shortens the rifle's cooldown; it hides after its lifetime.
        /// </summary>
        static Template Bullet() => Template.FromFunc("SniperBullet", c =>
        {
            GameObject go = c.Create("SniperBullet");
            Rigidbody2D body = WeaponKit.Body(go, WeaponTuning.SniperBulletMass);
            go.layer = Layers.AbilityBlue;
            body.gravityScale = 0f;
            body.drag = 0f;
            body.angularDrag = 5f;
            var capsule = go.AddComponent<CapsuleCollider2D>();
            capsule.size = new Vector2(0.1f, 0.42f);
            capsule.direction = CapsuleDirection2D.Vertical;
            WeaponKit.Draw(go, ShapeSprite.Capsule(0.1f, 0.42f), new Color(1f, 0.95f, 0.7f), 120);
            GameObject trail = c.Create("Trail", go.transform, new Vector3(0f, -0.5f, 0f));
            trail.layer = Layers.Effects;
            WeaponKit.Draw(trail, ShapeSprite.Capsule(0.06f, 0.8f), new Color(1f, 0.8f, 0.5f, 0.45f), 119);
            // The hit first, so it deals its blow before the bullet's own part hides the bullet.
            CollisionWeapon hit = WeaponKit.Hit(go, body, WeaponTuning.SniperBulletDamage, WeaponTuning.SniperBulletPush);

            GameObject burst = c.Create("SniperBurst", go.transform);
            burst.layer = Layers.Weapon;
            var sparks = burst.AddComponent<ParticleSystem>();
            sparks.main.startSize = new MinMaxCurve(0.12f, 0.26f);
            sparks.main.startSpeed = new MinMaxCurve(2f, 5f);
            sparks.main.startLifetime = new MinMaxCurve(0.15f, 0.3f);
            sparks.main.maxParticles = 30;
            sparks.emission.rateOverTime = 0f;
            sparks.emission.SetBursts(new[] { new Burst(0f, 16) });
            sparks.sortingOrder = 131;
            WeaponKit.Draw(burst, ShapeSprite.Circle(0.5f), new Color(1f, 0.9f, 0.6f, 0.7f), 130);
            GameObject pushGo = c.Create("SniperBurstPush", burst.transform);
            pushGo.layer = Layers.Weapon;
            PointEffector2D push = WeaponKit.PushTrigger(pushGo, 0.8f, 0f);
            burst.AddComponent<DestroyInTime>().timeToDesactive = 10;
            burst.SetActive(false);

            var round = go.AddComponent<BullSn>();
            round.rb = body;
            round.Explose = burst;
            round.ricochet = SoundClips.Get(SoundClips.Clashes[0]);
            round.headHit = SoundClips.Get(SoundClips.Hits[2]);
            round.bodyHit = SoundClips.Get(SoundClips.Hits[0]);
            round.blast = SoundClips.Get(SoundClips.ExplosionSmall);
            go.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.SniperBulletLife;

            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go, burst, pushGo };
            effect.colWeap = new CollisionWeapon?[] { hit };
            effect.PointEff = new PointEffector2D?[] { push };
            go.SetActive(false);
            return go;
        });
    }
}

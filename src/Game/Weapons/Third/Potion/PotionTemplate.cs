/*
 * Assembles the held potion, its two abilities and the separate flask that the second one throws.
 * Build makes the body, grip and label first, then the abilities, then the controller, because the
 * later stages need references to the earlier ones. Abilities, durations, cooldowns and colours
 * share one index order, the giant draught first. The thrown flask carries its smoke and its
 * inactive blast as children: PotionExpose counts the fuse, shows the blast, and hides the flask
 * once the blast has hidden itself.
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

namespace HingeBrawl.Weapons.Third.Potion
{
    /// <summary>
    /// The potion (weapon 42): a round glass flask of bubbling magenta brew with a cork, hung from the hand by its
    /// neck. A label on the flask shows the next ability: green for the giant draught, orange for the exploding
    /// flasks; it vanishes while cooling. A thrown flask smokes while its fuse burns and bursts in an orange blast.
    /// </summary>
    public sealed class PotionTemplate : Template<PotionCont>
    {
        /// <summary>
        /// Lengths are measured from the grip at the root's origin: the cork rises 0.15 above it,
        /// the neck runs 0.45 down and the bulb ends 1.1 further, at -1.55. Drawing, collider and
        /// label are placed from these values, so a change here moves them together.
        /// </summary>
        public const float FlaskSize = 1.1f, NeckLength = 0.45f, NeckWidth = 0.3f;
        public const float ThrownRadius = 0.32f, ThrownMass = 0.2f;

        public static readonly Color GiantColour = new Color(0.3f, 1f, 0.35f);
        public static readonly Color FlaskColour = new Color(1f, 0.55f, 0.1f);
        static readonly Color Glass = new Color(0.85f, 0.92f, 1f, 0.85f);
        static readonly Color Brew = new Color(0.85f, 0.2f, 0.75f);
        static readonly Color Cork = new Color(0.6f, 0.42f, 0.25f);

        public override string Name => "Potion";

        protected override PotionCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Potion");
            Rigidbody2D rb = WeaponKit.Body(root, WeaponTuning.PotionMass);
            var bulb = root.AddComponent<CircleCollider2D>();
            bulb.radius = FlaskSize * 0.5f;
            // With the present sizes the centre lies at -0.45 - 0.495 = -0.945 and the radius is
            // 0.55, so the collider spans the bulb from about -0.4 to -1.5. The neck and cork get
            // no collider here.
            bulb.offset = new Vector2(0f, -NeckLength - FlaskSize * 0.45f);
            SpriteRenderer skin = WeaponKit.Draw(root, FlaskSprite("PotionFlask"), Color.white, order);
            GameObject labelGo = c.Create("Label", root.transform, new Vector3(0f, -NeckLength - FlaskSize * 0.62f, 0f));
            SpriteRenderer label = WeaponKit.Draw(labelGo, ShapeSprite.RoundedRectangle(0.46f, 0.3f, 0.07f), GiantColour, order + 2);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.PotionDamage, WeaponTuning.PotionPush);
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, 0.3f, 0f)).transform;

            // Placed at 0.2, just over the cork's top at 0.15, so the brew spurts from the mouth
            // of the flask. PotionGeant.OnActivated switches it on at each draught.
            GameObject fluid = c.Create("Fluid", root.transform, new Vector3(0f, 0.2f, 0f));
            fluid.layer = Layers.Effects;
            var gulp = fluid.AddComponent<ParticleSystem>();
            gulp.main.loop = false;
            gulp.main.startLifetime = 0.5f;
            gulp.main.startSpeed = new MinMaxCurve(1.5f, 3f);
            gulp.main.startSize = new MinMaxCurve(0.1f, 0.2f);
            gulp.main.startColor = Brew;
            gulp.main.gravityModifier = 0.4f;
            gulp.main.maxParticles = 20;
            gulp.emission.rateOverTime = 0f;
            // With a rate of 0 and no loop, this burst is the whole effect: 14 drops per
            // activation, under the cap of 20. The object must therefore be hidden and shown again
            // for the next gulp, which is what DestroyInTime is there for.
            gulp.emission.SetBursts(new[] { new Burst(0f, 14) });
            gulp.sortingOrder = order + 3;
            fluid.AddComponent<DestroyInTime>().timeToDesactive = 30;
            fluid.SetActive(false);

            var giant = root.AddComponent<PotionGeant>();
            giant.enabled = false;
            giant.rbPotion = rb;
            giant.Grow = SoundClips.Get(SoundClips.Grow);
            giant.Small = SoundClips.Get(SoundClips.Shrink);
            giant.speedDash = WeaponTuning.PotionPunchSpeed;
            // PotionGeant.CreateEffects looks the flash up with its ability number, so this
            // one-entry list works only for number 0. With another number it creates no flash, and
            // its collision handler then returns at once.
            giant.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { WeaponKit.Flash("PotionHitFlash", new Color(1f, 0.5f, 0.95f, 0.9f), 0.9f, 8) } };

            var throwFlask = root.AddComponent<InstanteProjectil>();
            throwFlask.enabled = false;
            throwFlask.arme = root;
            throwFlask.rb = rb;
            throwFlask.SpawnPoint = muzzle;
            throwFlask.parentWeap = false;
            throwFlask.bullets = new Rigidbody2D?[WeaponTuning.PotionFlaskPool];
            throwFlask.SpeedBullet = WeaponTuning.PotionThrowSpeed;
            throwFlask.shot = SoundClips.Get(SoundClips.Dash);
            throwFlask.volume = 0.6f;
            throwFlask.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { ThrownFlask() } };

            var cont = root.AddComponent<PotionCont>();
            // Entry 0 belongs to the giant draught and entry 1 to the throw in each of these
            // arrays, in the ability arguments of Wire and in cont.potion. Reordering one means
            // reordering them all, or a power runs with the other's time and colour.
            var data = new WeaponData
            {
                ActiveDuration = new[] { WeaponTuning.PotionGiantSteps, WeaponTuning.PotionThrowSteps },
                Cooldown = new[] { WeaponTuning.PotionGiantCooldown, WeaponTuning.PotionThrowCooldown },
                col = new[] { GiantColour, FlaskColour },
            };
            data.CheckCooldowns(Name);
            // A second draught before the first wears off would find the flask still big: the giant cools 5 s at least.
            if (data.Cooldown[PotionCont.Giant] < (int)(PotionGeant.GrowSeconds / WeaponController.StepLength))
                Log.Warning(Name + ": the giant draught cools down faster than its growth lasts");
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, label, data, giant, throwFlask);
            cont.potion = new ABILITY_CLASS?[] { giant, throwFlask };
            cont.spSkin = skin;
            cont.spIndic = label;
            cont.fluidEffect = fluid;
            cont.readyDisplay = new ReadyDisplay { Tinted = new SpriteRenderer?[] { label } };
            // The link back can be made only now, since the controller is created after its
            // abilities. Without it the draught still works but skips the gulp of brew.
            giant.potion = cont;
            return cont;
        }

        /// <summary>The flask drawn hanging from the grip: cork, neck, then the round bulb of brew below.</summary>
        static ShapeSprite FlaskSprite(string name)
        {
            // The height is 0.45 + 1.1 + 0.15 = 1.7, and the pivot sits 0.15 below the top, which
            // puts the grip where cork meets neck. Parts are placed from the middle of the sprite;
            // the neck is 0.05 longer than its nominal length so that it overlaps cork and bulb
            // without a gap.
            float h = NeckLength + FlaskSize + 0.15f;
            return ShapeSprite.Composite(name, new Vector2(FlaskSize, h), new Vector2(0.5f, 1f - 0.15f / h),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, h * 0.5f - 0.08f), new Vector2(NeckWidth * 0.9f, 0.15f), Cork),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, h * 0.5f - 0.15f - NeckLength * 0.5f), new Vector2(NeckWidth, NeckLength + 0.05f), Glass),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, -h * 0.5f + FlaskSize * 0.5f), new Vector2(FlaskSize, FlaskSize), Glass),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, -h * 0.5f + FlaskSize * 0.45f), new Vector2(FlaskSize * 0.8f, FlaskSize * 0.8f), Brew));
        }

        /// <summary>
        /// A thrown flask on the ability layer (it meets the map and the owner's enemies): it smokes while the fuse
        /// burns and bursts in a blast that strikes one enemy part and shoves everything near.
        /// </summary>
        public static Template ThrownFlask() => Template.FromFunc("PotionThrown", c =>
        {
            GameObject go = c.Create("PotionThrown");
            Rigidbody2D rb = WeaponKit.Body(go, ThrownMass);
            rb.gravityScale = 1f;
            go.layer = Layers.AbilityBlue;
            var cc = go.AddComponent<CircleCollider2D>();
            cc.radius = ThrownRadius;
            SpriteRenderer glass = WeaponKit.Draw(go, ShapeSprite.Circle(ThrownRadius * 2f), Glass, 120);
            GameObject brewGo = c.Create("Brew", go.transform);
            SpriteRenderer brew = WeaponKit.Draw(brewGo, ShapeSprite.Circle(ThrownRadius * 1.6f), Brew, 121);
            // The thrown flask hits with half the held potion's damage and push; the blast has its
            // own values below.
            CollisionWeapon hit = WeaponKit.Hit(go, rb, WeaponTuning.PotionDamage * 0.5f, WeaponTuning.PotionPush * 0.5f);

            GameObject smoke = c.Create("Smoke", go.transform, new Vector3(0f, ThrownRadius, 0f));
            smoke.layer = Layers.Effects;
            var puff = smoke.AddComponent<ParticleSystem>();
            puff.main.startLifetime = 0.5f;
            puff.main.startSpeed = new MinMaxCurve(0.3f, 0.8f);
            puff.main.startSize = new MinMaxCurve(0.12f, 0.25f);
            puff.main.startColor = new Color(0.75f, 0.75f, 0.8f, 0.6f);
            puff.main.gravityModifier = -0.2f;
            puff.main.maxParticles = 24;
            // At 20 puffs a second living 0.5 s, about 10 exist at once, well under the cap of 24.
            // The negative gravity above makes them rise.
            puff.emission.rateOverTime = 20f;
            puff.sortingOrder = 119;

            // As a child, the blast takes the flask's scale, which PotionExpose.taille sets from
            // the thrower's potion, and it can show only while the flask object is active. That is
            // why a burst flask hides its sprites and collider first and itself last.
            GameObject blast = c.Create("PotionBlast", go.transform);
            blast.layer = Layers.Weapon;
            var trigger = blast.AddComponent<CircleCollider2D>();
            trigger.radius = WeaponTuning.PotionBlastRadius;
            trigger.isTrigger = true;
            ColisionAera area = WeaponKit.Area(blast, trigger, WeaponTuning.PotionBlastDamage, WeaponTuning.PotionBlastSteps + 2);
            WeaponKit.Draw(blast, ShapeSprite.Circle(WeaponTuning.PotionBlastRadius * 2f), new Color(1f, 0.55f, 0.15f, 0.7f), 130);
            GameObject glow = c.Create("Glow", blast.transform);
            WeaponKit.Draw(glow, ShapeSprite.Circle(WeaponTuning.PotionBlastRadius), new Color(1f, 0.8f, 1f, 0.8f), 131);
            var grow = blast.AddComponent<explosionHitBox>();
            grow.explose = trigger;
            grow.tailleFixe = 0.45f;
            // The starting 0.45 plus one increment per blast step adds up to 1: with 11 steps, for
            // example, each would be 0.05. Change the start and the 0.55 together to keep that
            // sum.
            grow.Inc = 0.55f / WeaponTuning.PotionBlastSteps;
            GameObject pushGo = c.Create("PotionBlastPush", blast.transform);
            pushGo.layer = Layers.Weapon;
            PointEffector2D push = WeaponKit.PushTrigger(pushGo, WeaponTuning.PotionBlastRadius, WeaponTuning.PotionBlastPush);
            // PotionExpose polls the blast's active state, so this timer also decides when the
            // flask itself is hidden. Without it a burst flask would stay active, frozen and
            // unseen.
            blast.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.PotionBlastSteps;
            blast.SetActive(false);

            var effect = go.AddComponent<Effect>();
            // Flask, blast and push trigger are the objects that act on others; the smoke and glow
            // are only drawn and stay out. A new striking part has to be entered in these lists
            // too.
            effect.GameObjlayer = new GameObject?[] { go, blast, pushGo };
            effect.colWeap = new CollisionWeapon?[] { hit };
            effect.colAera = new ColisionAera?[] { area };
            effect.PointEff = new PointEffector2D?[] { push };

            var fuse = go.AddComponent<PotionExpose>();
            fuse.Explosion = blast;
            fuse.Fumer = smoke;
            fuse.PowerAbilityEXPLOSE = SoundClips.Get(SoundClips.ExplosionSmall);
            // Must be above 0: the count restarts at 0 after the burst, and a limit of 0 would set
            // the blast off again at each step. MegaBomb and InstaExplose keep their default of
            // false here, so a contact other than terrain triples the count, from 10 to 30 for
            // instance.
            fuse.timeToDesactive = WeaponTuning.PotionFuseSteps;
            // These are hidden at the burst and shown again by OnEnable when the flask is reused.
            // The blast's own sprites must not be listed, or the explosion would be invisible.
            fuse.sp = new SpriteRenderer?[] { glass, brew };
            fuse.cc = cc;
            fuse.rb = rb;
            fuse.eff = effect;
            return go;
        });
    }
}

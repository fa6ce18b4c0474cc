/*
 * Assembles the crossbow as one object tree and returns its controller. Build makes the body,
 * collider and hand joint first, then the drawn parts and the empty child transforms that mark
 * positions, then the three shooting components, and adds the controller last because it is handed
 * references to nearly all of them. The automatic shot and the controller point at each other, so
 * that link is closed at the end. Bolt and ClusterBolt supply the projectile templates, and Single
 * sets up the two one-bolt abilities.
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

namespace HingeBrawl.Weapons.Second.Crossbow
{
    /// <summary>
    /// The crossbow (weapon 20): a dark stock with a steel bow across its front, welded to the holding hand, a string
    /// drawn back along the stock as it charges, a cyan sight ring out along the aim, and bolts in three kinds: the
    /// automatic ones, a heavy bolt of double damage and a cluster bolt that bursts into six shards.
    /// </summary>
    public sealed class CrossbowTemplate : Template<CrossBowCont>
    {
        public const float Mass = 0.5f;
        public const float Maniement = 520f;
        /// <summary>
        /// Slots for the automatic bolts only; the heavy and cluster abilities each carry a
        /// one-slot array of their own.
        /// </summary>
        public const int Pool = 4;
        public const int ShotTime = 50;
        public const int RunSteps = 90;
        public const int HeavyCooldown = WeaponTuning.CrossbowHeavyCooldown, ClusterCooldown = WeaponTuning.CrossbowClusterCooldown, AbilitySteps = 20;
        public const float BoltSpeed = 3f, HeavySpeed = 4f, ClusterSpeed = 3f;
        public const float Dash = 25f;
        public const float BoltLength = 0.9f;
        public const float HeldDamage = 0.03f, HeldPush = 15f;
        /// <summary>A bolt strikes half as hard again as an arrow: the crossbow shoots slower.</summary>
        public const float BoltDamage = ArrowTemplate.Damage * 1.5f;
        public const float SightDistance = 2.2f;
        public const float StockLength = 1.3f, Span = 0.8f;

        public const string ShotClip = "boltThunk";
        /// <summary>
        /// These colours do double duty: they are the tints in weapData.col, and ClusterReady also
        /// colours the cluster bolt and its shards, so the gem and the projectile match.
        /// </summary>
        public static readonly Color HeavyReady = new Color(1f, 0.55f, 0.15f), ClusterReady = new Color(0.9f, 0.3f, 0.9f);
        static readonly Color Stock = new Color(0.3f, 0.2f, 0.14f), Steel = new Color(0.62f, 0.66f, 0.72f), BoltShaft = new Color(0.25f, 0.25f, 0.3f);

        public override string Name => "Crossbow";

        protected override CrossBowCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Crossbow");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            // With the offset below, the box covers x from -0.13 to 0.91 (1.04 wide, centred on
            // 0.39). The steel bow starts near x = 0.875 and reaches 0.8 to each side, so its
            // limbs are drawn but have almost no collision.
            box.size = new Vector2(StockLength * 0.8f, 0.25f);
            box.offset = new Vector2(StockLength * 0.3f, 0f);
            var fj = root.AddComponent<FixedJoint2D>();
            // Automatic configuration has to be off, or the joint would work out its own connected
            // anchor in place of the hand's end set below. The connected body is not set here.
            fj.autoConfigureConnectedAnchor = false;
            fj.anchor = Vector2.zero;
            fj.connectedAnchor = WeaponKit.HandEnd;
            fj.enableCollision = false;

            // The bow's reference x, 1.3 × 0.75 = 0.975. The limbs, the string's ends and its rest
            // point are all measured from it.
            float front = StockLength * 0.75f;
            SpriteRenderer look = WeaponKit.Draw(root, ShapeSprite.Composite("CrossbowBody", new Vector2(StockLength * 2.2f, Span * 2.4f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.2f, 0f), new Vector2(StockLength * 0.85f, 0f), 0.2f), Stock),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-0.25f, -0.05f), new Vector2(0.1f, -0.2f), 0.18f), Stock),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(front - 0.1f, Span), new Vector2(front + 0.08f, 0f), 0.09f), Steel),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(front + 0.08f, 0f), new Vector2(front - 0.1f, -Span), 0.09f), Steel),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(0.2f, 0f), new Vector2(front, 0f), 0.05f), BoltShaft)), Color.white, FighterTemplate.WeaponHand1Order);

            // The order is part of the contract with the controller, which receives the array as
            // AttachFil: top tip, bottom tip, middle at rest, middle fully drawn. The tips repeat
            // the limb ends drawn above (x = 0.875, y = ±0.8), so move both together or the string
            // leaves the bow. From rest at 0.925 to drawn at 0.15 the middle has 0.775 to travel.
            var fil = new Transform?[4];
            fil[0] = c.Create("StringTop", root.transform, new Vector3(front - 0.1f, Span, 0f)).transform;
            fil[1] = c.Create("StringBottom", root.transform, new Vector3(front - 0.1f, -Span, 0f)).transform;
            fil[2] = c.Create("StringRest", root.transform, new Vector3(front - 0.05f, 0f, 0f)).transform;
            fil[3] = c.Create("StringDrawn", root.transform, new Vector3(0.15f, 0f, 0f)).transform;
            GameObject gem = c.Create("Gem", root.transform, new Vector3(0.05f, 0.14f, 0f));
            SpriteRenderer indic = WeaponKit.Draw(gem, ShapeSprite.Circle(0.15f), HeavyReady, FighterTemplate.WeaponHand1Order + 2);

            GameObject stringGo = c.Create("String", root.transform);
            stringGo.layer = Layers.Effects;
            var line = stringGo.AddComponent<LineRenderer>();
            // Three points make the string a V: one for each tip and one for the middle that is
            // pulled back.
            line.positionCount = 3;
            line.startWidth = line.endWidth = 0.05f;
            line.startColor = line.endColor = new Color(0f, 0f, 0f, 1f);
            line.sortingOrder = FighterTemplate.WeaponHand1Order + 1;

            // The sight lives on its own pivot, which the controller keeps on the crossbow and turns to the aim.
            GameObject pivot = c.Create("SightPivot", root.transform);
            // Set out along the pivot's own x axis, so turning the pivot alone carries the ring
            // round a circle of radius 2.2.
            GameObject sightGo = c.Create("Sight", pivot.transform, new Vector3(SightDistance, 0f, 0f));
            sightGo.layer = Layers.Effects;
            // Alpha starts at 0, so the ring is invisible until its colour is changed.
            SpriteRenderer sight = WeaponKit.Draw(sightGo, ShapeSprite.Ring(0.5f, 0.07f), new Color(0f, 1f, 1f, 0f), 160);
            GameObject dot = c.Create("SightDot", sightGo.transform);
            WeaponKit.Draw(dot, ShapeSprite.Circle(0.1f), new Color(0f, 1f, 1f, 0.5f), 161).enabled = false;

            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);

            var shots = root.AddComponent<CrossBowShot>();
            shots.enabled = true; // idle until a run starts: see RepeatingShotAbility.Running
            shots.arme = root;
            shots.rb = rb;
            shots.shot = soundEffectManag.Clip(ShotClip);
            // The slots start null; the array's length is what sets the size of the pool.
            shots.bullets = new Rigidbody2D?[Pool];
            shots.SpeedBullet = BoltSpeed;
            shots.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Bolt("Bolt", BoltDamage) } };

            // The heavy damage stacks two factors: the arrow's damage × 1.5, then × the tuning
            // value. Retuning the arrow therefore shifts every crossbow bolt.
            InstanteProjectil heavy = Single(root, rb, HeavySpeed, Bolt("HeavyBolt", BoltDamage * WeaponTuning.CrossbowHeavyBoltDamage));
            InstanteProjectil cluster = Single(root, rb, ClusterSpeed, ClusterBolt());

            var cont = root.AddComponent<CrossBowCont>();
            cont.fj = fj;
            cont.Rb = rb;
            cont.maniement = Maniement;
            cont.colWeap = hit;
            cont.sp = look;
            cont.spIndic = indic;
            cont.ArcFil = line;
            cont.AttachFil = fil;
            cont.viseurPoint = pivot.transform;
            cont.viseur = sight;
            cont.SHOT_TIME = ShotTime;
            cont.angleRot = 180;
            cont.dash = Dash;
            // The arrays do not line up index by index. ActiveDuration holds a run's length (90)
            // and then the length meant for an ability (20), while Cooldown and col go heavy, then
            // cluster, the same order as cont.abilities below. Reordering the abilities means
            // reordering both of those.
            cont.weapData = new WeaponData
            {
                ActiveDuration = new[] { RunSteps, AbilitySteps },
                Cooldown = new[] { HeavyCooldown, ClusterCooldown },
                col = new[] { HeavyReady, ClusterReady },
            };
            cont.weapData.CheckMinimumDuration("Crossbow", 1);
            cont.RepeatShots = shots;
            cont.abilities = new ABILITY_CLASS?[] { heavy, cluster };
            // Only possible now, since the controller did not exist when the shot was set up;
            // CrossBowShot returns this field as its Owner.
            shots.crossbow = cont;
            return cont;
        }

        /// <summary>
        /// Adds one single-bolt ability to the root. Unlike the automatic shot it starts disabled,
        /// and its one slot gives it a bolt separate from the pool.
        /// </summary>
        static InstanteProjectil Single(GameObject root, Rigidbody2D rb, float speed, Template bolt)
        {
            var a = root.AddComponent<InstanteProjectil>();
            a.enabled = false;
            a.arme = root;
            a.rb = rb;
            a.shot = soundEffectManag.Clip(ShotClip);
            a.bullets = new Rigidbody2D?[1];
            a.SpeedBullet = speed;
            a.defaultRot = 180f;
            // The same bolt fills both entries, so index 0 and index 1 both find it. The dagger's
            // dash picks its entry in such a list by numAb, and these abilities sit at 0 and 1.
            a.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { bolt, bolt } };
            return a;
        }

        static Template Bolt(string name, float damage) => new ArrowTemplate(name, BoltLength, damage, BoltShaft);

        /// <summary>A bolt that bursts into six shards 0.8 s after it leaves.</summary>
        static Template ClusterBolt() => Template.FromFunc("ClusterBolt", c =>
        {
            // The nested arrow's own object becomes the root of this template, so the cluster bolt
            // flies and strikes as an ordinary bolt, at plain BoltDamage, with the burst added on
            // top.
            Effect bolt = c.Nested(new ArrowTemplate("ClusterBolt", BoltLength, BoltDamage, ClusterReady));
            GameObject root = bolt.gameObject;
            GameObject shard = c.Nested(WeaponKit.Shot(new ShotLook
            {
                Name = "Shard", Colour = ClusterReady, Core = Color.white, Size = new Vector2(0.18f, 0.18f), Mass = 0.05f,
                Damage = 0.04f, Push = 8f, LifeSteps = 25,
            }), root.transform);
            // Kept inactive so that the shard does not move or hit anything while it rides under
            // the bolt.
            shard.SetActive(false);
            var burst = root.AddComponent<projAutour>();
            // Only slot 0 is filled here, with the shard built above; the others start null. The
            // tuned count must be at least 1, or the next assignment throws.
            burst.proj = new Rigidbody2D?[WeaponTuning.CrossbowClusterShards];
            burst.proj[0] = shard.GetComponent<Rigidbody2D>();
            burst.eff = bolt;
            burst.explose = soundEffectManag.Clip(SoundClips.ExplosionSmall);
            return root;
        });
    }
}

/*
 * Assembles the flail's object tree and returns the FlailCont wired to it. The root carries the
 * ball's body and round collider, the rope joint, the blast ability and the controller, while
 * children hold the tinted core, two spike colliders and the drawn rope. The controller is added
 * after the parts it refers to, and the blast then gets its link back. Neither the joint nor the
 * drawn line has its hand end yet; the controller receives both objects.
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

namespace HingeBrawl.Weapons.Second.Flail
{
    /// <summary>
    /// The flail (weapon 17): a heavy iron ball ringed with spikes on a rope from the hand. The ball's core is tinted
    /// by the controller (its ready colour, dark grey while cooling); the blast is an orange burst with a white flash.
    /// </summary>
    public sealed class FlailTemplate : Template<FlailCont>
    {
        /// <summary>
        /// SpikeLength runs from one point through the ball's centre to the opposite point, so a
        /// spike collider reaches 0.55 from the centre, 0.17 past the 0.38 ball.
        /// </summary>
        public const float Mass = 0.9f, BallRadius = 0.38f, SpikeLength = 1.1f;
        public const float RopeLength = 3.2f;
        public const float Maniement = 1200f;
        public const float SpeedBeforeExplose = 140f;
        public const int BlastSteps = 60, MinimumBlastSteps = 50;
        public const int Cooldown = 230;
        public const float Damage = 0.07f, Push = 30f;
        public static readonly Color Ready = new Color(1f, 0.45f, 0.2f);
        static readonly Color Iron = new Color(0.42f, 0.43f, 0.47f);
        static readonly Color Spike = new Color(0.78f, 0.8f, 0.84f);
        static readonly Color Rope = new Color(0.55f, 0.42f, 0.27f);

        public override string Name => "Flail";

        protected override FlailCont Build(TemplateContext c)
        {
            // Drawing is stacked around this value: rope one below, spikes on it, core one above
            // to cover the middle of the star, shine on top.
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Flail");
            Rigidbody2D rb = WeaponKit.Body(root, Mass, 0.1f, 0.3f);
            root.AddComponent<CircleCollider2D>().radius = BallRadius;
            WeaponKit.Draw(root, SpikeRing(), Spike, order);
            GameObject core = c.Create("Core", root.transform);
            SpriteRenderer coreSprite = WeaponKit.Draw(core, ShapeSprite.Circle(BallRadius * 2f), Ready, order + 1);
            GameObject shine = c.Create("Shine", core.transform, new Vector3(-0.1f, 0.1f, 0f));
            WeaponKit.Draw(shine, ShapeSprite.Circle(0.16f), new Color(1f, 1f, 1f, 0.35f), order + 2);

            var spikes = new BoxCollider2D?[2];
            // Each box is centred on the ball and so serves two opposite directions: 45° also
            // covers 225°, and 135° covers 315°.
            for (int i = 0; i < 2; i++)
            {
                GameObject pic = c.Create("Pic" + i, root.transform);
                pic.layer = Layers.Weapon;
                pic.tag = Tags.Weapon;
                pic.transform.localRotation = Quaternion.Euler(0f, 0f, 45f + i * 90f);
                var box = pic.AddComponent<BoxCollider2D>();
                box.size = new Vector2(SpikeLength, 0.14f);
                spikes[i] = box;
            }

            var rope = root.AddComponent<DistanceJoint2D>();
            // Turned off so that the joint keeps the hand anchor given below instead of working
            // one out itself.
            rope.autoConfigureConnectedAnchor = false;
            rope.anchor = Vector2.zero;
            rope.connectedAnchor = WeaponKit.HandEnd;
            rope.distance = RopeLength;
            // Makes the joint act as a rope: slack while the ball is nearer than 3.2, pulling only
            // at that limit.
            rope.maxDistanceOnly = true;
            rope.enableCollision = false;

            GameObject ropeGo = c.Create("Rope", root.transform);
            ropeGo.layer = Layers.Effects;
            var line = ropeGo.AddComponent<LineRenderer>();
            line.positionCount = 2;
            line.startWidth = line.endWidth = 0.07f;
            line.startColor = line.endColor = Rope;
            line.sortingOrder = order - 1;
            var ends = ropeGo.AddComponent<LinePoints>();
            ends.line = line;
            // Entry 0 follows the ball. Entry 1 stays null because the template has no holder
            // whose hand it could follow.
            ends.ends = new Transform?[] { root.transform, null };

            CollisionWeapon hit = WeaponKit.Hit(root, rb, Damage, Push);

            var blast = root.AddComponent<FlailExplosion>();
            blast.enabled = false;
            blast.rb = rb;
            blast.explose = SoundClips.Get(SoundClips.ExplosionSmall);
            blast.SpeedBeforeExplose = SpeedBeforeExplose;
            blast.ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new Template?[]
                {
                    WeaponKit.Blast(new BlastLook { Name = "FlailBlast", Radius = 1.7f, Damage = 0.12f, PushForce = 700f, LifeSteps = 12 }),
                    WeaponKit.Flash("FlailFlash", new Color(1f, 0.95f, 0.7f, 0.8f), 2.6f, 8),
                },
            };

            var cont = root.AddComponent<FlailCont>();
            WeaponData data = WeaponKit.Data(BlastSteps, Cooldown, Ready);
            data.CheckMinimumDuration(Name, MinimumBlastSteps);
            // No grip hinge: the rope holds the ball.
            cont.Rb = rb;
            cont.maniement = Maniement;
            cont.colWeap = hit;
            cont.sp = coreSprite;
            cont.weapData = data;
            cont.Abilities = new ABILITY_CLASS?[] { blast };
            cont.contacts = new CollisionWeapon?[] { hit };
            cont.Pic = spikes;
            cont.dj = rope;
            cont.filDuYoyo = line;
            cont.ropeEnds = ends;
            cont.exploseFlail = blast;
            blast.flail = cont;
            return cont;
        }

        /// <summary>Eight spikes around the ball, as one star.</summary>
        static ShapeSprite SpikeRing()
        {
            const int n = 8;
            // The tips lie at 0.6, just past the 0.55 reach of the colliders. The feet lie at
            // 0.342, inside the 0.38 core drawn over them, so no gap shows between spikes and
            // ball.
            float tip = SpikeLength * 0.5f + 0.05f, foot = BallRadius * 0.9f;
            var star = new Vector2[n * 2];
            for (int i = 0; i < n; i++)
            {
                // Tips and feet alternate 22.5° apart, which keeps the outline in order around the
                // centre: for i = 0 they fall at 11.25° and 33.75°, and i = 1 starts at 56.25°.
                float a = (i + 0.25f) * Mathf.PI * 2f / n, b = (i + 0.75f) * Mathf.PI * 2f / n;
                star[i * 2] = new Vector2(Mathf.Cos(a), Mathf.Sin(a)) * tip;
                star[i * 2 + 1] = new Vector2(Mathf.Cos(b), Mathf.Sin(b)) * foot;
            }
            return ShapeSprite.Composite("FlailSpikes", new Vector2(tip * 2f, tip * 2f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, star, Color.white));
        }
    }
}

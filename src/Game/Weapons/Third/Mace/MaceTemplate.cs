/*
 * Assembles the mace and, nested inside it as a template, the ice wave its slam releases. Build
 * makes the body, colliders and sprites around the grip, then links MaceAb and MaceCont to each
 * other. When the slam lands, MaceAb places the wave at the contact point, switches it on and
 * gives it its speed; from there IcePath steers it and drops copies of the spike prototype built
 * here. Wave, burst and spike all start inactive and each carries its own lifetime.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Mace
{
    /// <summary>
    /// The mace (weapon 33): a spiked steel ball on a wooden haft with a band in the team's colour; the ball is white
    /// when ready and dark while cooling. Its one ability is the jump-and-slam, whose landing sends an ice wave along
    /// the floor (and up the walls it meets) that leaves short-lived ice spikes behind it.
    /// </summary>
    public sealed class MaceTemplate : Template<MaceCont>
    {
        public const float Mass = 0.45f;
        public const float HaftLength = 0.75f, BallRadius = 0.3f;
        public const float HeldDamage = 0.04f, HeldPush = 25f;
        /// <summary>
        /// The circle's lowest point is 0.5 − 0.4 = 0.1 above the wave's origin, so a wave placed
        /// at a contact point with its up along the normal starts just clear of the surface.
        /// </summary>
        public const float WaveRadius = 0.4f, WaveLift = 0.5f, WaveMass = 1f;
        public const float SpikeHeight = 0.8f, SpikeWidth = 0.45f;

        static readonly Color Wood = new Color(0.45f, 0.3f, 0.16f), Steel = new Color(0.72f, 0.74f, 0.8f);
        static readonly Color Ice = new Color(0.65f, 0.9f, 1f), IceDeep = new Color(0.35f, 0.7f, 1f);

        public override string Name => "Mace";

        protected override MaceCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Mace");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, WeaponKit.HandEnd);
            var haft = root.AddComponent<BoxCollider2D>();
            haft.size = new Vector2(0.14f, HaftLength);
            haft.offset = new Vector2(0f, HaftLength * 0.5f);
            var ball = root.AddComponent<CircleCollider2D>();
            ball.radius = BallRadius;
            // The centre is at 0.75 + 0.21 = 0.96, so the ball reaches down to 0.66 and overlaps
            // the haft by 0.09.
            ball.offset = new Vector2(0f, HaftLength + BallRadius * 0.7f);
            int order = FighterTemplate.WeaponHand1Order;
            WeaponKit.Draw(root, ShapeSprite.Polygon(WeaponKit.Bar(new Vector2(0f, -0.05f), new Vector2(0f, HaftLength), 0.14f)), Wood, order);
            GameObject band = c.Create("Band", root.transform, new Vector3(0f, HaftLength * 0.8f, 0f));
            // White is a neutral start; MaceCont.OnEquipped replaces it with the team's colour.
            SpriteRenderer bandSprite = WeaponKit.Draw(band, ShapeSprite.Rectangle(0.2f, 0.12f), Color.white, order + 1);
            GameObject head = c.Create("Ball", root.transform, new Vector3(0f, HaftLength + BallRadius * 0.7f, 0f));
            SpriteRenderer ballSprite = WeaponKit.Draw(head, BallShape(), Color.white, order + 2);
            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);

            var slam = root.AddComponent<MaceAb>();
            // MaceAb.Touch does nothing while disabled, so ordinary blows neither land the slam
            // nor take hold of a fighter.
            slam.enabled = false;
            slam.explosion = SoundClips.Get(SoundClips.ExplosionBig);
            // MaceAb.CreateEffects looks the wave up at its own numAb, so its position in this
            // array matters.
            slam.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { Wave() } };

            var cont = root.AddComponent<MaceCont>();
            WeaponData data = WeaponKit.Data(WeaponTuning.MaceSlamSteps, WeaponTuning.MaceCooldown, Color.white);
            // At least 11 steps: the rise holds while time > TotalTime − 10, so with 10 steps
            // every positive time would still count as rising and no contact could land the slam.
            data.CheckMinimumDuration(Name, MaceAb.RiseEnd + 1);
            WeaponKit.Wire(cont, hinge, rb, 0f, hit, ballSprite, data);
            cont.DashAttack = slam;
            cont.rbMace = rb;
            // MaceCont.Steer reads this field, and a value of 0 turns steering off.
            cont.maniment = WeaponTuning.MaceSteering;
            cont.spTeam = bandSprite;
            // Indexed by numTeam at equip, so the entries must stay in team order.
            cont.colTeam = new ColorSheme { Colors = new[] { TeamColors.TeamColor(0), TeamColors.TeamColor(1), TeamColors.TeamColor(2), TeamColors.TeamColor(3) } };
            // Without this link CreateEffects makes no wave and Step returns at once.
            slam.Mace = cont;
            return cont;
        }

        /// <summary>A steel ball with six short spikes.</summary>
        static ShapeSprite BallShape()
        {
            float r = BallRadius;
            var parts = new ShapePart[7];
            for (int i = 0; i < 6; i++)
            {
                // Spikes stand at 30°, 90°, 150° and so on, which puts one straight up and one
                // straight down along the haft.
                float a = i * Mathf.PI / 3f + Mathf.PI / 6f;
                Vector2 d = new Vector2(Mathf.Cos(a), Mathf.Sin(a)), n = new Vector2(-d.y, d.x);
                // With r = 0.3 the tip is 0.435 from the centre and the base corners about 0.256,
                // inside the ball's radius, so no gap shows between spike and ball.
                parts[i] = ShapePart.Polygon(Vector2.zero, new[] { d * (r * 0.8f) + n * (r * 0.3f), d * (r * 1.45f), d * (r * 0.8f) - n * (r * 0.3f) }, Steel);
            }
            parts[6] = new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(r * 2f, r * 2f), Color.white);
            // Half of the 3r size is 0.45, just enough for the tips at 0.435.
            return ShapeSprite.Composite("MaceBall", new Vector2(r * 3f, r * 3f), new Vector2(0.5f, 0.5f), parts);
        }

        /// <summary>
        /// The ice wave in team-0 form: a body on the ability layer riding just off the surface (its local up is the
        /// surface normal), a gust turned to its travel, a burst with a push where it starts, the spike it drops, and
        /// a lifetime that ends it.
        /// </summary>
        static Template Wave() => Template.FromFunc("MaceIceWave", c =>
        {
            GameObject go = c.Create("MaceIceWave");
            Rigidbody2D rb = WeaponKit.Body(go, WaveMass, 0f, 0f);
            // Authored on the ability layer, so the wave meets the map.
            go.layer = Layers.AbilityBlue;
            // The speed is set at landing and at each turn; gravity would bend the path in
            // between.
            rb.gravityScale = 0f;
            // Collisions must not tilt the wave, because its up stands for the surface normal;
            // MaceAb.Land and IcePath.Turn set the angle themselves.
            rb.constraints = RigidbodyConstraints2D.FreezeRotation;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = WaveRadius;
            circle.offset = new Vector2(0f, WaveLift);

            GameObject wind = c.Create("Wind", go.transform, new Vector3(0f, WaveLift, 0f));
            wind.layer = Layers.Effects;
            for (int i = 0; i < 3; i++)
            {
                // IcePath.TurnWind points local +x along the travel, so the streaks trail at −0.4,
                // −0.9 and −1.4, each shorter and fainter than the last.
                GameObject streak = c.Create("Streak" + i, wind.transform, new Vector3(-0.4f - i * 0.5f, (i - 1) * 0.22f, 0f));
                streak.layer = Layers.Effects;
                WeaponKit.Draw(streak, ShapeSprite.Capsule(0.9f - i * 0.2f, 0.14f), new Color(Ice.r, Ice.g, Ice.b, 0.75f - i * 0.2f), 122);
            }
            GameObject crest = c.Create("Crest", go.transform, new Vector3(0f, WaveLift, 0f));
            crest.layer = Layers.Effects;
            WeaponKit.Draw(crest, ShapeSprite.Circle(WaveRadius * 2.2f), new Color(IceDeep.r, IceDeep.g, IceDeep.b, 0.6f), 123);

            GameObject burst = c.Create("Burst", go.transform, new Vector3(0f, 0.2f, 0f));
            burst.layer = Layers.Weapon;
            WeaponKit.Draw(burst, ShapeSprite.Ring(3f, 0.3f), new Color(Ice.r, Ice.g, Ice.b, 0.8f), 130);
            PointEffector2D push = WeaponKit.PushTrigger(burst, 1.5f, WeaponTuning.MaceBurstPush);
            burst.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.MaxSparkLifetime;
            // IcePath.OnEnable switches it on each time the wave starts.
            burst.SetActive(false);

            // A prototype: IcePath.MakeSpikes clones it to the scene root, so dropped spikes do
            // not move with the wave.
            GameObject spike = c.Create("IceSpike", go.transform);
            spike.layer = Layers.Weapon;
            // The base is at y = 0, so a spike dropped with the wave's angle stands up along the
            // surface normal.
            WeaponKit.Draw(spike, ShapeSprite.Polygon(new[] { new Vector2(-SpikeWidth * 0.5f, 0f), new Vector2(SpikeWidth * 0.5f, 0f), new Vector2(0f, SpikeHeight) }), Ice, 121);
            GameObject tip = c.Create("Glint", spike.transform, new Vector3(0f, SpikeHeight * 0.45f, 0f));
            tip.layer = Layers.Effects;
            WeaponKit.Draw(tip, ShapeSprite.Polygon(new[] { new Vector2(-SpikeWidth * 0.15f, 0f), new Vector2(SpikeWidth * 0.15f, 0f), new Vector2(0f, SpikeHeight * 0.5f) }), Color.white, 122);
            var spikeBox = spike.AddComponent<BoxCollider2D>();
            spikeBox.size = new Vector2(SpikeWidth, SpikeHeight);
            spikeBox.offset = new Vector2(0f, SpikeHeight * 0.5f);
            // As a trigger it reports overlaps without blocking the bodies that pass through.
            spikeBox.isTrigger = true;
            ColisionAera sting = WeaponKit.Area(spike, spikeBox, WeaponTuning.MaceSpikeDamage, WeaponTuning.MaceSpikeRehit);
            // IcePath.scanGround reuses only inactive spikes and skips the drop when there are
            // none, so weigh this life against MaceSpikePool.
            spike.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.MaceSpikeLife;
            var spikeEffect = spike.AddComponent<Effect>();
            spikeEffect.GameObjlayer = new GameObject?[] { spike };
            spikeEffect.colAera = new ColisionAera?[] { sting };
            spike.SetActive(false);

            var path = go.AddComponent<IcePath>();
            path.rb = rb;
            // MakeSpikes runs once, at the first enable, so the prototype and the pool length must
            // be set by then.
            path.prefSpyke = spike;
            path.spykes = new GameObject?[WeaponTuning.MaceSpikePool];
            path.explose = burst;
            // The timer gains 25 to 58 a step: with a threshold of 100, a wave at speed 15 or less
            // drops a spike every 4 steps, a fast one every 2.
            path.TimeScan = WeaponTuning.MaceTimeScan;
            path.wind = wind.transform;
            var effect = go.AddComponent<Effect>();
            effect.GameObjlayer = new GameObject?[] { go, burst };
            effect.PointEff = new PointEffector2D?[] { push };
            // MakeSpikes takes the owner and team for the spikes from this effect.
            path.eff = effect;
            go.AddComponent<DestroyInTime>().timeToDesactive = WeaponTuning.MaceWaveLife;
            // MaceAb.Land activates it before setting the velocity; IcePath reads that velocity
            // only after SpeedDelay, when it is in place.
            go.SetActive(false);
            return go;
        });
    }
}

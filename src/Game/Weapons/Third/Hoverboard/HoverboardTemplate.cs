/*
 * Builds the hover-board in code, with its body and picture, the two hand joints, the energy bar,
 * the tail jet, the mount ability, the shock pulse and the turbo, and hands them to the
 * controller. Build leaves the portal marker, jet, stance and turbo switched off, because the held
 * board needs none of them until a release starts a mount. The stance and turbo point back to the
 * controller and do nothing without it, so those links are set once it exists. From then on the
 * controller and the stance share the joints, jet, collider and contact values made here.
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

namespace HingeBrawl.Weapons.Third.Hoverboard
{
    /// <summary>
    /// The hover-board (weapon 45): a long violet deck with a white stripe, a pointed nose and a dark jet nozzle at the
    /// tail, drawn along its local y, with an energy bar down its middle in the ready colour. Riding, a cyan jet blows
    /// from the tail (grey when the store is spent). The mount sends out a violet shock ring.
    /// </summary>
    public sealed class HoverboardTemplate : Template<overBoardCont>
    {
        /// <summary>
        /// Mass matches the stance's HeldMass: a mount raises the body to 0.5 and a return writes
        /// 0.1 back, so change the two together.
        /// </summary>
        public const float Length = 3.2f, Width = 0.8f, Mass = 0.1f;
        /// <summary>Where each hand holds the board while it is carried, along its length.</summary>
        public const float HandOnBoard = 0.5f;
        /// <summary>
        /// Degrees either way, equal to the stance's ReturnLimit, so the grip is as stiff after a
        /// throw as when first equipped.
        /// </summary>
        public const float HeldLimit = 10f;
        public const string SpentClip = "reload", AttachClip = "boltThunk", HumClip = "magnetHum";

        public static readonly Color ReadyColour = new Color(0.3f, 0.95f, 1f);
        static readonly Color Deck = new Color(0.95f, 0.45f, 0.1f), Stripe = new Color(0.95f, 0.95f, 1f), Nozzle = new Color(0.2f, 0.2f, 0.25f);
        static readonly Color Pulse = new Color(0.7f, 0.4f, 1f);

        public override string Name => "Hoverboard";

        protected override overBoardCont Build(TemplateContext c)
        {
            int order = FighterTemplate.WeaponHand1Order;
            GameObject root = c.Create("Hoverboard");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var deck = root.AddComponent<CapsuleCollider2D>();
            deck.size = new Vector2(Width, Length);
            deck.direction = CapsuleDirection2D.Vertical;
            // With a length of 3.2 this is 1.6. The nose lies towards -y and the jet end towards
            // +y.
            float half = Length * 0.5f;
            // The picture's box is 1.1 by 3.4, just enough for the parts that overhang the deck:
            // the side nozzles reach x = 0.47 + 0.08 = 0.55 and the nose tip y = -1.7. Its pivot
            // is the centre, so part positions are also board positions.
            SpriteRenderer picture = WeaponKit.Draw(root, ShapeSprite.Composite("HoverboardDeck", new Vector2(Width + 0.3f, Length + 0.2f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(Width * 0.5f + 0.07f, half - 0.45f), new Vector2(0.16f, 0.5f), Nozzle),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-Width * 0.5f - 0.07f, half - 0.45f), new Vector2(0.16f, 0.5f), Nozzle),
                new ShapePart(ShapeKind.Capsule, Vector2.zero, new Vector2(Width, Length), Deck),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-Width * 0.5f, -half + 0.35f), new Vector2(0f, -half - 0.1f), new Vector2(Width * 0.5f, -half + 0.35f) }, Deck),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(-Width * 0.34f, -half + 0.3f), new Vector2(-Width * 0.34f, half - 0.3f), 0.07f), Stripe),
                ShapePart.Polygon(Vector2.zero, WeaponKit.Bar(new Vector2(Width * 0.34f, -half + 0.3f), new Vector2(Width * 0.34f, half - 0.3f), 0.07f), Stripe),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, half - 0.06f), new Vector2(Width * 0.85f, 0.2f), Nozzle)), Color.white, order);
            GameObject barGo = c.Create("EnergyBar", root.transform);
            // A one by one rectangle, so the scale the controller writes each step is the bar's
            // size in board units.
            SpriteRenderer bar = WeaponKit.Draw(barGo, ShapeSprite.Rectangle(1f, 1f), ReadyColour, order + 1);
            // Zero length agrees with the controller's energy, which starts at 0 and fills while
            // the board is held.
            barGo.transform.localScale = new Vector3(overBoardCont.BarWidth, 0f, 1f);

            // The order of the two joints matters: the controller ties entry 0 to the first hand
            // and entry 1 to the second, and only entry 0 catches the board after a throw.
            HingeJoint2D first = WeaponKit.Grip(root, new Vector2(0f, HandOnBoard), WeaponKit.HandEnd);
            HingeJoint2D second = WeaponKit.Grip(root, new Vector2(0f, -HandOnBoard), WeaponKit.HandEnd);
            foreach (HingeJoint2D h in new[] { first, second })
            {
                h.useLimits = true;
                h.limits = new JointAngleLimits2D { min = -HeldLimit, max = HeldLimit };
            }

            // These are the held values. The controller saves them on equipping, the stance
            // overwrites them on attaching, and a return writes them back.
            CollisionWeapon hit = WeaponKit.Hit(root, rb, WeaponTuning.HoverboardDamage, WeaponTuning.HoverboardHeadPush,
                WeaponTuning.HoverboardLimbPush, WeaponTuning.HoverboardSmallPush, WeaponTuning.HoverboardWeaponPush);
            var telep = root.AddComponent<teleportable>();
            telep.enabled = false;

            // Starts at y = 1.18, the end that trails when riding towards +x; attaching moves it
            // to the other end for a ride towards -x.
            GameObject jetGo = c.Create("Jet", root.transform, overBoardStance.JetRight);
            jetGo.layer = Layers.Effects;
            ParticleSystem jet = Jet(jetGo, overBoardCont.JetOn, order - 1);
            jetGo.SetActive(false);

            var stance = root.AddComponent<overBoardStance>();
            // Enabled means a mount or return is under way: the controller then neither steers,
            // recharges nor rides, and a release does not start the stance again.
            stance.enabled = false;
            stance.telep = telep;

            InstanteProjectil pulse = ColouredShot.Ability(root, rb, root.transform, ShockPulse(), 1, 0f, SoundClips.ExplosionSmall);
            pulse.RelaunchesBusy = true;

            var turbo = root.AddComponent<obTurbo>();
            turbo.enabled = false;
            turbo.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { TurboJet() } };

            var cont = root.AddComponent<overBoardCont>();
            // ActiveDuration holds the stance's time limit, then the pulse's time; the controller
            // refuses a release with fewer than two entries. The turbo takes its time from
            // TurboSteps instead.
            var data = new WeaponData
            {
                Cooldown = new[] { WeaponTuning.HoverboardCooldown },
                ActiveDuration = new[] { WeaponTuning.HoverboardStanceSteps, WeaponTuning.HoverboardPulseSteps },
                col = new[] { ReadyColour },
            };
            data.CheckCooldowns(Name);
            // No single hinge and no handling force are given, since two joints hold the board and
            // the controller pushes it itself. The pulse must come before the turbo: the
            // controller fires ability 0 at a mount and ability 1 in turbo mode.
            WeaponKit.Wire(cont, null, rb, 0f, hit, bar, data, pulse, turbo);
            cont.hj = new HingeJoint2D?[] { first, second };
            cont.rbBoard = rb;
            cont.speedMain = WeaponTuning.HoverboardSteer;
            cont.spOverboard = picture;
            cont.jet = jetGo.transform;
            cont.ps = jet;
            cont.cc = deck;
            cont.StanceSwitch = stance;
            // The order is fixed by index: 0 energy spent, 1 attached or returned, 2 mount begins,
            // 3 riding hum.
            cont.application = new[]
            {
                SoundClips.Get(SpentClip), SoundClips.Get(AttachClip), SoundClips.Get(SoundClips.Dash), SoundClips.Get(HumClip),
            };
            stance.overC = cont;
            turbo.board = cont;
            return cont;
        }

        /// <summary>The jet: particles blown along the board's local y from the tail.</summary>
        static ParticleSystem Jet(GameObject go, Color colour, int order)
        {
            var ps = go.AddComponent<ParticleSystem>();
            ps.main.startColor = colour;
            ps.main.startSize = new MinMaxCurve(0.15f, 0.3f);
            ps.main.startSpeed = new MinMaxCurve(3f, 5f);
            ps.main.startLifetime = overBoardCont.JetOnLife;
            // At 60 particles a second living 1.3 seconds, about 78 are alive at once, so the cap
            // does not thin the jet.
            ps.main.maxParticles = 120;
            ps.emission.rateOverTime = 60f;
            ps.shape.shapeType = ParticleSystemShapeType.Cone;
            ps.shape.angle = 12f;
            ps.shape.radius = 0.08f;
            ps.sizeOverLifetime.enabled = true;
            ps.sizeOverLifetime.size = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            ps.sortingOrder = order;
            ps.particleShape = ShapeSprite.Circle(1f);
            return ps;
        }

        /// <summary>The turbo's own jet, hot orange, put on the board at the turbo's first firing.</summary>
        static Template TurboJet() => Template.FromFunc("HoverboardTurboJet", c =>
        {
            GameObject go = c.Create("HoverboardTurboJet");
            go.layer = Layers.Effects;
            Jet(go, new Color(1f, 0.6f, 0.2f), FighterTemplate.WeaponHand1Order - 1);
            go.AddComponent<Effect>();
            // Kept inactive until the turbo has placed it on the board and switches it on.
            go.SetActive(false);
            return go;
        });

        /// <summary>The shock pulse at the mount: a violet ring that strikes and shoves the rider's enemies close by.</summary>
        static Template ShockPulse() => ColouredShot.Field("HoverboardPulse", WeaponTuning.HoverboardPulseRadius, WeaponTuning.HoverboardPulseDamage,
            WeaponTuning.HoverboardPulsePush, WeaponTuning.HoverboardPulseLife, WeaponTuning.HoverboardPulseLife, (c, root) =>
        {
            Rigidbody2D body = root.AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.mass = 1f;
            // The shapes are sized by diameter, so twice the radius makes the drawn ring match the
            // field's reach.
            float d = WeaponTuning.HoverboardPulseRadius * 2f;
            WeaponKit.Draw(root, ShapeSprite.Ring(d, 0.25f), new Color(Pulse.r, Pulse.g, Pulse.b, 0.85f), 135);
            WeaponKit.Draw(c.Create("Glow", root.transform), ShapeSprite.Circle(d * 0.8f), new Color(Pulse.r, Pulse.g, Pulse.b, 0.25f), 134);
            root.AddComponent<obShot>();
        });
    }
}

/*
 * Builds the deck held in the hand and the card that gets thrown, both entirely in code. The outer
 * Build makes the deck's body, box, grip and drawing, then adds a CardAbility and a CardCont and
 * wires them together. The nested CardTemplate is handed to the ability in PartEclat, and
 * CardAbility.CreateEffects makes one card from it for each slot of bullets. The nested Build
 * creates the parts of all three card types on every card, because carteTrow.OnEnable picks the
 * type at each throw and switches the matching parts on. Array orders here are a contract with
 * CardCont and carteTrow, which read the entries by index.
 */
using Engine.Audio;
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

namespace HingeBrawl.Weapons.Second.Cards
{
    /// <summary>
    /// The cards (weapon 12): a small fan of playing cards held in the hand, the top one coloured by the type of the
    /// next throw (red blast, green line, magenta swap) and gone while the hand is empty. Each throw sends a white
    /// card with a coloured pip from a pool of three; the red one leaves a trail.
    /// </summary>
    public sealed class CardsTemplate : Template<CardCont>
    {
        public const float Mass = 0.3f;
        public const float Maniement = 600f;
        /// <summary>
        /// Becomes the length of the bullets array, so it limits how many cards can be in flight at
        /// once. A card holds its slot until it is inactive again, including the 1 or 2 s it stays
        /// out after a hit.
        /// </summary>
        public const int Pool = 3;
        public const int ThrowSteps = 10;
        public const int Cooldown = WeaponTuning.CardsCooldown;
        /// <summary>
        /// Multiplies the flick to give the throwing impulse. Since CardMass is 1, a flick of
        /// length 1 adds 26 units per second; a heavier card would leave more slowly.
        /// </summary>
        public const float ThrowSpeed = 26f;
        public const float HeldDamage = WeaponTuning.CardsHeldDamage, HeldPush = 25f;

        public const float CardWidth = 0.62f, CardHeight = 0.88f;
        public const float CardMass = 1f;
        public static readonly Vector2 HeldBox = new Vector2(0.5f, 0.6f);
        public const float CardGravity = 0.3f;
        /// <summary>Radius of the blast's circle at scale 1; the blast is shown at scale 5 to 30.</summary>
        public const float BlastRadius = 0.1f;
        public const float BlastPush = 1800f;
        public const int BlastRehitSteps = 40;

        // Names from the game's sound vocabulary.
        public const string ThrowClip = SoundClips.Throw, BlastClip = SoundClips.ExplosionSmall, LineClip = SoundClips.Zap, SwapClip = "portalOpen";

        /// <summary>
        /// The three type colours tint the deck's top card. The pip of a thrown card takes the
        /// separate tints of carteTrow, so a change of shade has to be made in both places.
        /// </summary>
        public static readonly Color RedType = new Color(0.95f, 0.15f, 0.15f);
        public static readonly Color GreenType = new Color(0.15f, 0.85f, 0.3f);
        public static readonly Color MagentaType = new Color(0.95f, 0.2f, 0.95f);
        static readonly Color Face = new Color(0.98f, 0.97f, 0.93f);
        static readonly Color Edge = new Color(0.15f, 0.15f, 0.2f);
        static readonly Color Back = new Color(0.16f, 0.24f, 0.55f);
        static readonly Color BackLine = new Color(0.85f, 0.8f, 0.55f);

        public override string Name => "Cards";

        protected override CardCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Cards");
            Rigidbody2D rb = WeaponKit.Body(root, Mass);
            var box = root.AddComponent<BoxCollider2D>();
            // Smaller than the drawn fan: a deck that filled the gap between two fighters would jam their weapons.
            box.size = HeldBox;
            // The offset is 0.264, so the 0.6 high box reaches from -0.036 to 0.564: it starts at
            // the grip and stands above the hand.
            box.offset = new Vector2(0f, CardHeight * 0.3f);
            HingeJoint2D hinge = WeaponKit.Grip(root, Vector2.zero, Vector2.zero);

            // Two backs fanned behind the top card, which shows the next type.
            GameObject fan = c.Create("Fan", root.transform, new Vector3(0f, CardHeight * 0.35f, 0f));
            // Each back is four stacked shapes: a dark edge 0.03 wider on every side, the back, a
            // light panel and a smaller back on it. The last two leave a thin light frame, 0.031
            // wide at the sides and 0.044 at top and bottom.
            WeaponKit.Draw(fan, ShapeSprite.Composite("CardFan", new Vector2(1.2f, 1f), new Vector2(0.5f, 0.5f),
                Rotated(new Vector2(-0.16f, 0.02f), 18f, Edge, CardWidth + 0.06f, CardHeight + 0.06f),
                Rotated(new Vector2(-0.16f, 0.02f), 18f, Back, CardWidth, CardHeight),
                Rotated(new Vector2(-0.16f, 0.02f), 18f, BackLine, CardWidth * 0.6f, CardHeight * 0.7f),
                Rotated(new Vector2(-0.16f, 0.02f), 18f, Back, CardWidth * 0.5f, CardHeight * 0.6f),
                Rotated(new Vector2(0.14f, 0.02f), -14f, Edge, CardWidth + 0.06f, CardHeight + 0.06f),
                Rotated(new Vector2(0.14f, 0.02f), -14f, Back, CardWidth, CardHeight),
                Rotated(new Vector2(0.14f, 0.02f), -14f, BackLine, CardWidth * 0.6f, CardHeight * 0.7f),
                Rotated(new Vector2(0.14f, 0.02f), -14f, Back, CardWidth * 0.5f, CardHeight * 0.6f)), Color.white, FighterTemplate.WeaponHand1Order);
            GameObject top = c.Create("TopCard", root.transform, new Vector3(0f, CardHeight * 0.42f, 0f));
            // The face is drawn in white and greys so that the renderer's colour can tint it. Red
            // is just the starting look: CardCont tints it to the drawn type when equipped, and
            // makes it transparent on firing. It sits one order above the fan.
            SpriteRenderer topCard = WeaponKit.Draw(top, CardFace("TopCard"), RedType, FighterTemplate.WeaponHand1Order + 1);

            CollisionWeapon hit = WeaponKit.Hit(root, rb, HeldDamage, HeldPush);

            var ability = root.AddComponent<CardAbility>();
            // A disabled component gets no steps, so the deck is built at rest.
            ability.enabled = false;
            ability.rb = rb;
            ability.trow = Clip(ThrowClip);
            // The empty slots are filled by CreateEffects, which loops over this length. Left at
            // its default empty array, the ability would make no cards and throw nothing.
            ability.bullets = new Rigidbody2D?[Pool];
            ability.SpeedBullet = ThrowSpeed;
            // CreateEffects reads slot 0, so the card template has to stay first.
            ability.ListPrefabEffect = new ParticleConteneur { PartEclat = new Template?[] { new CardTemplate() } };

            var cont = root.AddComponent<CardCont>();
            // One tuning entry and one ability serve all three types, because CardCont answers
            // index 0 for both whatever type was drawn.
            WeaponKit.Wire(cont, hinge, rb, Maniement, hit, topCard, WeaponKit.Data(ThrowSteps, Cooldown, RedType), ability);
            // The order must match CardCont's Red 0, Green 1 and Magenta 2, since the drawn type
            // is the index passed to Tint.
            cont.colSch = new ColorSheme { Colors = new[] { RedType, GreenType, MagentaType } };
            return cont;
        }

        /// <summary>A clip of the game's sound vocabulary.</summary>
        static AudioClip? Clip(string name) => soundEffectManag.Clip(name);

        /// <summary>
        /// Turns the four corners counter-clockwise about the centre and adds the centre to them,
        /// which is why the polygon itself is placed at zero. For the left back (0.62 by 0.88, 18
        /// degrees, centre (-0.16, 0.02)) the corner (0.31, 0.44) lands at about (0, 0.53).
        /// </summary>
        static ShapePart Rotated(Vector2 centre, float angle, Color colour, float w, float h)
        {
            float r = angle * Mathf.Deg2Rad, cs = Mathf.Cos(r), sn = Mathf.Sin(r);
            Vector2 X(float x, float y) => centre + new Vector2(x * cs - y * sn, x * sn + y * cs);
            float hw = w * 0.5f, hh = h * 0.5f;
            return ShapePart.Polygon(Vector2.zero, new[] { X(-hw, -hh), X(hw, -hh), X(hw, hh), X(-hw, hh) }, colour);
        }

        /// <summary>A card-shaped face in white, tinted by its renderer: a border, a face and a diamond pip.</summary>
        static ShapeSprite CardFace(string name) => ShapeSprite.Composite(name, new Vector2(CardWidth, CardHeight), new Vector2(0.5f, 0.5f),
            new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(CardWidth, CardHeight), new Color(0.55f, 0.55f, 0.55f), 0.06f),
            new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(CardWidth - 0.07f, CardHeight - 0.07f), Color.white, 0.05f),
            ShapePart.Polygon(Vector2.zero, Diamond(Vector2.zero, CardWidth * 0.3f, CardHeight * 0.3f), new Color(0.8f, 0.8f, 0.8f)));

        /// <summary>
        /// The extents are half-diagonals: the large pip, given 0.186 and 0.264, is 0.372 wide and
        /// 0.528 high. The corners run counter-clockwise from the bottom, the same winding as in
        /// Rotated.
        /// </summary>
        static Vector2[] Diamond(Vector2 c, float hw, float hh) =>
            new[] { c + new Vector2(0f, -hh), c + new Vector2(hw, 0f), c + new Vector2(0f, hh), c + new Vector2(-hw, 0f) };

        /// <summary>
        /// One thrown card, stored inactive until its ability hands it over: a white face with a pip of its type,
        /// the red card's trail, the green card's line, the swap markers and the blast, all in team-0 form.
        /// </summary>
        sealed class CardTemplate : Template<carteTrow>
        {
            public override string Name => "Card";

            protected override carteTrow Build(TemplateContext c)
            {
                GameObject go = c.Create("Card");
                // The tag lets this card pass the weapon test in carteTrow's collision handler and
                // in the claws' contact.
                go.tag = Tags.Weapon;
                // On the ability layer: a card meets the map (it bounces off walls and ends on lava).
                go.layer = Layers.AbilityBlue;
                var rb = go.AddComponent<Rigidbody2D>();
                rb.mass = CardMass;
                rb.gravityScale = CardGravity;
                rb.drag = 0.3f;
                rb.angularDrag = 1.5f;
                // Sweeps the small, fast card along its path, so it does not skip through a thin
                // collider between two steps.
                rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
                // Left solid here; carteTrow.OnEnable makes it a trigger for a magenta throw and
                // solid again for the others.
                var bx = go.AddComponent<BoxCollider2D>();
                bx.size = new Vector2(CardWidth, CardHeight);
                SpriteRenderer face = WeaponKit.Draw(go, ShapeSprite.Composite("CardFace", new Vector2(CardWidth, CardHeight), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(CardWidth, CardHeight), Edge, 0.06f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(CardWidth - 0.07f, CardHeight - 0.07f), Face, 0.05f)), Color.white, 140);

                GameObject pipGo = c.Create("Pip", go.transform);
                // The pip has its own renderer so that the type tint leaves the face white. Its
                // two small diamonds sit in opposite corners, so the card looks the same after a
                // half turn.
                SpriteRenderer pip = WeaponKit.Draw(pipGo, ShapeSprite.Composite("CardPip", new Vector2(CardWidth, CardHeight), new Vector2(0.5f, 0.5f),
                    ShapePart.Polygon(Vector2.zero, Diamond(Vector2.zero, CardWidth * 0.3f, CardHeight * 0.3f), Color.white),
                    ShapePart.Polygon(Vector2.zero, Diamond(new Vector2(-CardWidth * 0.3f, CardHeight * 0.33f), 0.06f, 0.09f), Color.white),
                    ShapePart.Polygon(Vector2.zero, Diamond(new Vector2(CardWidth * 0.3f, -CardHeight * 0.33f), 0.06f, 0.09f), Color.white)), RedType, 141);

                GameObject trace = c.Create("Trail", go.transform);
                trace.layer = Layers.Effects;
                TrailRenderer trail = WeaponKit.Trail(trace, 0.35f, 0.5f, 0f, new Color(1f, 0.3f, 0.15f), new Color(1f, 0.8f, 0.3f), 0.85f, 139);
                // Off until a red throw shows it, after clearing what the last flight left behind.
                trace.SetActive(false);

                GameObject lineGo = c.Create("Line", go.transform);
                lineGo.layer = Layers.Effects;
                var line = lineGo.AddComponent<LineRenderer>();
                line.positionCount = 2;
                line.startWidth = 0.14f;
                line.endWidth = 0.08f;
                line.startColor = new Color(0.3f, 1f, 0.4f, 0.95f);
                line.endColor = new Color(0.1f, 0.7f, 0.2f, 0.8f);
                line.sortingOrder = 138;
                line.enabled = false;
                var points = lineGo.AddComponent<LinePoints>();
                points.line = line;
                // Two ends for the two line positions: the card, and a free slot that Tie fills
                // with the struck part. Tie skips that step if the array is shorter, and the line
                // would then have no target.
                points.ends = new Transform?[] { go.transform, null };
                points.enabled = false;

                // Slot 0 marks the thrower's place and slot 1 the struck fighter's. They stay lit
                // after the swap until OnDisable hides them with the returning card.
                var markers = new GameObject?[2];
                for (int i = 0; i < markers.Length; i++)
                {
                    GameObject m = c.Create("SwapMarker" + i, go.transform);
                    m.layer = Layers.Effects;
                    WeaponKit.Draw(m, ShapeSprite.Ring(2.4f, 0.3f), new Color(1f, 0.3f, 1f, 0.75f), 150);
                    GameObject core = c.Create("Spark", m.transform);
                    WeaponKit.Draw(core, ShapeSprite.Circle(0.7f), new Color(1f, 0.8f, 1f, 0.6f), 151);
                    m.SetActive(false);
                    markers[i] = m;
                }

                // The blast has a body of its own: it must strike while the card's body is out of the simulation.
                GameObject blast = c.Create("Blast", go.transform);
                blast.layer = Layers.Weapon;
                var blastBody = blast.AddComponent<Rigidbody2D>();
                // Gravity and forces do not move a kinematic body. Explode still sets its local
                // position to zero before each blast, so that it starts at the card.
                blastBody.bodyType = RigidbodyType2D.Kinematic;
                var circle = blast.AddComponent<CircleCollider2D>();
                // The radius is local and grows with the scale Explode sets, n / 6 + 5. After 60
                // steps of flight the scale is 15 and the radius 1.5; at the fuse's 150 steps they
                // are 30 and 3.
                circle.radius = BlastRadius;
                circle.isTrigger = true;
                // The damage given here is a resting value. Explode replaces it before showing the
                // blast: 60 steps give 60 / 2400 + 0.017 = 0.042, the full fuse 150 / 3000 + 0.017
                // = 0.067.
                ColisionAera area = WeaponKit.Area(blast, circle, carteTrow.InFlightDamage, BlastRehitSteps);
                WeaponKit.Draw(blast, ShapeSprite.Circle(BlastRadius * 2f), new Color(1f, 0.45f, 0.15f, 0.7f), 145);
                GameObject glow = c.Create("Glow", blast.transform);
                WeaponKit.Draw(glow, ShapeSprite.Circle(BlastRadius * 1.2f), new Color(1f, 0.95f, 0.6f, 0.85f), 146);
                // As a child of the blast, the push area scales, appears and vanishes with it.
                GameObject pushGo = c.Create("BlastPush", blast.transform);
                pushGo.layer = Layers.Weapon;
                PointEffector2D push = WeaponKit.PushTrigger(pushGo, BlastRadius, BlastPush);
                blast.SetActive(false);

                // Through this component carteTrow finds its thrower: rbLink for the distance
                // limit and the swap, teamEffect to spare the thrower's side. Without a linked
                // body neither the limit nor the swap runs.
                var effect = go.AddComponent<Effect>();
                // The trail, line and markers are left out, as they stay on the Effects layer.
                effect.GameObjlayer = new GameObject?[] { go, blast, pushGo };
                effect.colAera = new ColisionAera?[] { area };
                effect.PointEff = new PointEffector2D?[] { push };

                var card = go.AddComponent<carteTrow>();
                // Both fields must name the same body: Explode, Tie and the swap take the card out
                // of the simulation through one of them.
                card.rb = card.card = rb;
                card.sp = face;
                card.cardl = pip;
                card.bx = bx;
                card.Trace = trace;
                card.trail = trail;
                card.lienO = line;
                card.lienPoints = points;
                card.telepSignal = markers;
                card.explose = blast;
                card.colArea = area;
                card.eff = effect;
                card.PowerAbilityAttack = Clip(BlastClip);
                card.PowerAbilityLien = Clip(LineClip);
                card.PowerAbilityTeleport = Clip(SwapClip);
                // Inactive means idle in the pool. Activating the card runs OnEnable, which reads
                // the type from cardAb, so CreateEffects has to set cardAb before the first throw;
                // without it the card is red.
                go.SetActive(false);
                return card;
            }
        }
    }
}

/*
 * Builds the pickaxe as two rigid bodies, a head that is the root object and a haft welded under
 * it, then wires them to a PickaxeCont. Build first makes the bodies, gems, muzzle and floating
 * crystal, then the three abilities, and hands them all to the controller at the end. RockSpike,
 * PebbleBurst and GroundPound describe what those abilities launch. Powers are matched by position
 * alone: index 0 is the spike, 1 the pebbles and 2 the shock in the colours, gems, speeds,
 * cooldowns and abilities, so a reordering must be made in all of them.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Templates;
using HingeBrawl.Weapons.Core;
using HingeBrawl.Weapons.Kit;
using HingeBrawl.Weapons.Parts;

namespace HingeBrawl.Weapons.Third.Pickaxe
{
    /// <summary>
    /// The pickaxe (weapon 43): a long wooden haft with a curved iron pick head, hung well below the hand. Three gems
    /// on the head stand for its powers and the drawn one lights: brown for a rock spike that raises a crag where it
    /// lands, grey for a burst of pebbles, orange for a ground-pound shock at the head. A small crystal floats over the
    /// wearer's head in the ready power's colour.
    /// </summary>
    public sealed class PickaxeTemplate : Template<PickaxeCont>
    {
        public const float HeadMass = 0.4f, HandleMass = 0.25f;
        public const float HandleLength = 1.5f, HeadSpan = 1.2f;
        /// <summary>
        /// Passed to the spike and pebble abilities; the ground pound passes 1 instead, so changing
        /// this leaves the shock as it is.
        /// </summary>
        public const int Pool = 2;
        public const int FlightSteps = 120;
        /// <summary>
        /// Used for both the crag's picture and its collider, so the rock stops being solid on the
        /// same count as it stops being seen.
        /// </summary>
        public const int CragSteps = 180;
        public const int Pebbles = 6;

        public static readonly Color SpikeColour = new Color(0.6f, 0.4f, 0.22f);
        public static readonly Color PebbleColour = new Color(0.62f, 0.62f, 0.66f);
        public static readonly Color ShockColour = new Color(1f, 0.55f, 0.2f);
        /// <summary>The head's colour while cooling.</summary>
        public static readonly Color Cooling = new Color(0.45f, 0.45f, 0.5f);
        static readonly Color Wood = new Color(0.55f, 0.36f, 0.18f);
        static readonly Color Rock = new Color(0.45f, 0.36f, 0.28f);

        public override string Name => "Pickaxe";

        /// <summary>
        /// The head must exist before the haft, because the haft hangs under it in the hierarchy
        /// and its weld needs the head's body. Wiring comes last, once the hinge, hits and
        /// abilities it takes have been made.
        /// </summary>
        protected override PickaxeCont Build(TemplateContext c)
        {
            GameObject root = c.Create("Pickaxe");
            Rigidbody2D head = WeaponKit.Body(root, HeadMass);
            var headBox = root.AddComponent<CapsuleCollider2D>();
            headBox.size = new Vector2(HeadSpan, 0.22f);
            headBox.direction = CapsuleDirection2D.Horizontal;
            int order = FighterTemplate.WeaponHand1Order;
            // The points trace a shallow arch: with HeadSpan 1.2 the tips lie at x = -0.6 and 0.6,
            // y = -0.12, while the middle rises to 0.16. The collider is a plain capsule 0.22
            // high, so it only approximates this curve.
            SpriteRenderer headSprite = WeaponKit.Draw(root, ShapeSprite.Polygon(new[]
            {
                new Vector2(-HeadSpan * 0.5f, -0.12f), new Vector2(-HeadSpan * 0.2f, 0.08f), new Vector2(HeadSpan * 0.2f, 0.08f),
                new Vector2(HeadSpan * 0.5f, -0.12f), new Vector2(HeadSpan * 0.2f, 0.16f), new Vector2(-HeadSpan * 0.2f, 0.16f),
            }), Color.white, order + 1);
            GameObject gleamGo = c.Create("Gleam", root.transform, new Vector3(-0.1f, 0.12f, 0f));
            SpriteRenderer gleam = WeaponKit.Draw(gleamGo, ShapeSprite.Rectangle(0.3f, 0.03f), new Color(1f, 1f, 1f, 0.9f), order + 2);
            Color[] colours = { SpikeColour, PebbleColour, ShockColour };
            var indicators = new GameObject?[3];
            for (int i = 0; i < 3; i++)
            {
                // Spaces the gems 0.2 apart and centred on the head: i = 0, 1, 2 gives x = -0.2,
                // 0, 0.2.
                GameObject gem = c.Create("Gem" + i, root.transform, new Vector3(-0.2f + i * 0.2f, 0.02f, 0f));
                WeaponKit.Draw(gem, ShapeSprite.Circle(0.11f), colours[i], order + 3);
                indicators[i] = gem;
            }
            // Shots start 0.25 above the head's centre, clear of its capsule, whose top is at
            // 0.11.
            Transform muzzle = c.Create("SpawnPoint", root.transform, new Vector3(0f, 0.25f, 0f)).transform;

            // The haft's origin is its lower end, 1.5 below the head. Sprite pivot, collider
            // offset and grip all count from that end, so a new HandleLength moves them together.
            GameObject handleGo = c.Create("Handle", root.transform, new Vector3(0f, -HandleLength, 0f));
            Rigidbody2D handle = WeaponKit.Body(handleGo, HandleMass);
            var shaft = handleGo.AddComponent<CapsuleCollider2D>();
            shaft.size = new Vector2(0.13f, HandleLength);
            shaft.direction = CapsuleDirection2D.Vertical;
            // Half the length upward makes the capsule run from y = 0 at the hand to y = 1.5,
            // which is the head's centre.
            shaft.offset = new Vector2(0f, HandleLength * 0.5f);
            WeaponKit.Draw(handleGo, ShapeSprite.Capsule(0.13f, HandleLength, new Vector2(0.5f, 0f)), Wood, order);
            // The hinge sits on the haft, not on the root, so the hand holds the lower end and the
            // head is carried only through the weld.
            HingeJoint2D hinge = WeaponKit.Grip(handleGo, Vector2.zero, WeaponKit.HandEnd);
            var weld = handleGo.AddComponent<FixedJoint2D>();
            weld.connectedBody = head;
            // The top of the shaft lies inside the head's capsule, so collision between the two
            // welded bodies has to stay off or they would push each other apart.
            weld.enableCollision = false;

            GameObject followerGo = c.Create("PickaxeFollower", root.transform, new Vector3(0f, 2f, 0f));
            followerGo.layer = Layers.Effects;
            SpriteRenderer crystal = WeaponKit.Draw(followerGo, ShapeSprite.Polygon(new[]
            {
                new Vector2(0f, -0.14f), new Vector2(0.09f, 0f), new Vector2(0f, 0.14f), new Vector2(-0.09f, 0f),
            }), SpikeColour, 140);
            var follower = followerGo.AddComponent<suiveur>();
            follower.delay = 0.9f;
            follower.speed = 8f;

            // The head strikes three times as hard as the haft, in damage (0.06 against 0.02) and
            // in push (30 against 10).
            CollisionWeapon headHit = WeaponKit.Hit(root, head, 0.06f, 30f);
            CollisionWeapon handleHit = WeaponKit.Hit(handleGo, handle, 0.02f, 10f);
            float[] speeds = WeaponTuning.PickaxeSpeeds;
            ABILITY_CLASS?[] abilities =
            {
                ColouredShot.Ability(root, head, muzzle, RockSpike(), Pool, speeds[0], SoundClips.MountainRumble),
                ColouredShot.Ability(root, head, muzzle, PebbleBurst(), Pool, speeds[1], SoundClips.Throw),
                ColouredShot.Ability(root, head, muzzle, GroundPound(), 1, speeds[2], SoundClips.ExplosionSmall),
            };

            var cont = root.AddComponent<PickaxeCont>();
            // The cooldowns are cloned so that this weapon holds its own array and a write to it
            // cannot alter the shared tuning table.
            var data = new WeaponData
            {
                Cooldown = (int[])WeaponTuning.PickaxeCooldowns.Clone(),
                ActiveDuration = new[] { 10, 10, 10 },
                col = new[] { Cooling, Cooling, Cooling },
            };
            WeaponKit.Wire(cont, hinge, head, WeaponTuning.PickaxeManiement, headHit, headSprite, data, abilities);
            cont.sp = new SpriteRenderer?[] { headSprite, gleam };
            cont.indic = indicators;
            // The same array that coloured the gems, so a power's index gives the same colour here
            // as on the head.
            cont.colSch = new ColorSheme { Colors = colours };
            cont.rbManche = handle;
            cont.SecondBody = handle;
            // Wire receives only the head's hit; the haft's hit reaches the controller through
            // this list.
            cont.contacts = new CollisionWeapon?[] { headHit, handleHit };
            cont.suiv = follower;
            cont.suivSprite = crystal;
            // Hands over the length of each per-power list so that a power added to one and
            // forgotten in another can be noticed here, at build time, and not in play.
            DrawingController.CheckLists(Name, cont.draw, abilities.Length, indicators.Length, DrawingController.Length(cont.colSch), data.Cooldown.Length, data.ActiveDuration.Length);
            return cont;
        }

        /// <summary>A falling rock that raises a crag (a solid ground spike) where its trigger meets the ground.</summary>
        static Template RockSpike() => ColouredShot.Make(new ShotLook
        {
            Name = "PickaxeSpike", Colour = SpikeColour, Core = Rock, Size = new Vector2(0.3f, 0.3f), Mass = 0.2f,
            Damage = 0.08f, Push = 25f, LifeSteps = FlightSteps, GravityScale = 1f,
        }, (c, go, rb, effect) =>
        {
            var sense = go.AddComponent<CircleCollider2D>();
            sense.radius = 0.2f;
            sense.isTrigger = true;
            // One outline serves both the picture and the collider, so what is seen is what is
            // solid. It runs from y = -0.3 to 1.3, a height of 1.6, and the sprite pivot 0.1875 is
            // 0.3 / 1.6: that puts the sprite's origin on the outline's own origin. Change the
            // points and the pivot must be worked out again.
            Vector2[] crag = { new Vector2(-0.7f, -0.3f), new Vector2(0.7f, -0.3f), new Vector2(0.15f, 1.3f), new Vector2(-0.2f, 1.1f) };
            GameObject mountain = c.Create("Crag", go.transform);
            mountain.layer = Layers.Scenery;
            WeaponKit.Draw(mountain, ShapeSprite.Polygon(crag, new Vector2(0.5f, 0.1875f)), Rock, 20);
            mountain.AddComponent<DestroyInTime>().timeToDesactive = CragSteps;
            mountain.SetActive(false);
            // The solid part is a separate object because it needs the Ground layer and tag, while
            // the picture stays on Scenery. With that tag a crag also counts as a surface for
            // PortalLanding.
            GameObject collision = c.Create("CragCollision", go.transform);
            collision.layer = Layers.Ground;
            collision.tag = Tags.Ground;
            collision.AddComponent<PolygonCollider2D>().points = crag;
            collision.AddComponent<DestroyInTime>().timeToDesactive = CragSteps;
            // Like the picture, it starts inactive, so the falling rock does not carry a solid
            // crag along with it.
            collision.SetActive(false);
            var raise = go.AddComponent<MontagneApp>();
            raise.Montagne = mountain;
            raise.MontagneCollision = collision;
        });

        /// <summary>A grey pebble that bursts into six chips a moment after it leaves.</summary>
        static Template PebbleBurst() => ColouredShot.Make(new ShotLook
        {
            Name = "PickaxePebble", Colour = PebbleColour, Core = Color.white, Size = new Vector2(0.28f, 0.28f), Mass = 0.15f,
            Damage = 0.05f, Push = 15f, LifeSteps = FlightSteps, GravityScale = 0.3f,
        }, (c, go, rb, effect) =>
        {
            GameObject chip = c.Nested(WeaponKit.Shot(new ShotLook
            {
                Name = "PebbleChip", Colour = PebbleColour, Core = Rock, Size = new Vector2(0.16f, 0.16f), Mass = 0.05f,
                Damage = 0.045f, Push = 8f, LifeSteps = 30,
            }), go.transform);
            chip.SetActive(false);
            var burst = go.AddComponent<projAutour>();
            // Room for six chips, but only slot 0 is filled here, with the nested chip; slots 1 to
            // 5 are null when the template is built, so code reading the list must allow for that.
            burst.proj = new Rigidbody2D?[Pebbles];
            burst.proj[0] = chip.GetComponent<Rigidbody2D>();
            burst.eff = effect;
            burst.explose = SoundClips.Get(SoundClips.ExplosionSmall);
        });

        /// <summary>A short orange shock at the head that strikes and throws back whoever is close.</summary>
        static Template GroundPound() => ColouredShot.Field("PickaxeShock", 1.3f, 0.08f, 650f, 14, 14, (c, root) =>
        {
            Rigidbody2D body = root.AddComponent<Rigidbody2D>();
            // Without gravity the shock does not fall away from the head while it lasts.
            body.gravityScale = 0f;
            body.mass = 1f;
            // The ring is 2.6 across, twice the 1.3 given to Field, so resize both together to
            // keep the picture true to the reach.
            WeaponKit.Draw(root, ShapeSprite.Ring(2.6f, 0.3f), new Color(ShockColour.r, ShockColour.g, ShockColour.b, 0.8f), 135);
            WeaponKit.Draw(c.Create("Dust", root.transform), ShapeSprite.Circle(1.6f), new Color(0.7f, 0.55f, 0.35f, 0.35f), 134);
        });
    }
}

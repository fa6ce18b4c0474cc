/*
 * Builds a small test map in code: Lay takes a MapKit and places the backdrop and flags, then the
 * fixed ground and hazards, then two falling-object spawners, and last the moving pieces. The
 * helpers are static and share nothing but fixed colours, so each depends only on its arguments.
 * The yard's walking surface is y 0, and many positions are worked out from one another, so moving
 * one piece often means moving its neighbours. The lift, the rocks and the crusher share one
 * pattern: a holder is placed, the block is parented to it without shifting in the world, and the
 * behaviour that drives the block is added last.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The kit's test map, outside the numbered maps and the random pool (<c>--map test</c>): a sandy yard x −30..18
    /// with a mine at x −20, a bumper pillar at the left edge, a shrinking bridge over a spike pit at x 18..24 to a
    /// far ledge, crates raining from above and meteors falling from the sky; drops at both ends end on the limits.
    /// </summary>
    public sealed class ProvingGround : MapDefinition
    {
        /// <summary>
        /// Built once and shared by every ProvingGround, since Style hands out this field instead
        /// of making a new one; treat its colours as fixed.
        /// </summary>
        static readonly MapStyle Sand = new MapStyle
        {
            Ground = new Color(0.45f, 0.36f, 0.26f),
            GroundTop = new Color(0.80f, 0.68f, 0.42f),
            Platform = new Color(0.52f, 0.40f, 0.27f),
            Wall = new Color(0.36f, 0.29f, 0.22f),
        };

        public override string Name => "ProvingGround";

        public override MapStyle Style => Sand;

        protected override void Lay(MapKit kit)
        {
            Backdrop(kit);
            Flags(kit);

            kit.Ground("Yard", -30f, 18f, 0f);
            kit.Ground("FarLedge", 23.5f, 32f, 0f);
            // With chutebloc.StartSize 5.48 centred on 20.74, the block reaches from 18 (20.74 −
            // 2.74) to 23.48, closing the gap between the yard's edge at 18 and the ledge at 23.5.
            // Changing either edge or the start size means working out this x again.
            kit.ShrinkingBlock("Bridge", 20.74f, 0f);
            // Runs half a unit past the pit on both sides (17.5 and 24 against 18 and 23.5), so no
            // slit is left under the walls. Its top at −7 is where the spikes begin.
            kit.Ground("PitFloor", 17.5f, 24f, -7f, 1f);
            kit.Hazard("PitSpikes", 18f, 23.5f, -7f, -6f);
            kit.Platform("Perch", new Vector2(0f, 7f), 10f);

            kit.Mine("Mine", -20f);
            // Centred on (−29, 3) and 2 by 6 in size, the pillar covers x −30..−28 and y 0..6:
            // flush with the yard's left edge and standing on its surface.
            kit.Bumper("Bumper", new Vector2(-29f, 3f), new Vector2(2f, 6f));

            // The range −16..16 stays inside the yard's −30..18 and stops 2 short of the bridge,
            // while the meteors' −24..24 below reaches across the pit to the far ledge.
            kit.Add<Createrrain>("CrateRain", new Vector2(0f, 24f), s =>
            {
                s.bloc = MapKit.Crate();
                s.pooledAmount = 3;
                s.TimeDepartBloc = 3f;
                s.fireTime = 6f;
                s.MinPosition = -16f;
                s.MaxPosition = 16f;
                s.hauteurObjectmin = 22f;
                s.hauteurObjectmax = 26f;
            }, Layers.Scenery);
            MeteoreApparition meteors = kit.Add<MeteoreApparition>("MeteorShower", new Vector2(0f, 40f), s =>
            {
                s.pooledAmount = 3;
                s.fireTime = 8f;
                s.MinPosition = -24f;
                s.MaxPosition = 24f;
            }, Layers.Scenery);
            // Filled in after Add returns because the meteor is made with the spawner's own
            // transform; while the setup callback runs, bloc has not yet been given this meteor.
            meteors.bloc = kit.Meteor(meteors.transform);

            MovingPieces(kit);
        }

        static readonly Color Steel = new Color(0.55f, 0.58f, 0.64f);
        static readonly Color Rock = new Color(0.42f, 0.38f, 0.36f);
        static readonly Color PortalBlue = new Color(0.3f, 0.7f, 1f, 0.9f);

        /// <summary>
        /// One of each moving piece, to be watched in the window: a gliding pair and a lift over the yard, three
        /// falling rocks, a crusher, a pair of portals at the yard's ends, a platform going round a square, a saw in
        /// the spike pit, drifting clouds and a far skyline that follows the camera.
        /// </summary>
        static void MovingPieces(MapKit kit)
        {
            // One behaviour drives both platforms through references. They are not parented to it
            // here, so shifting this object would not carry them along.
            var pair = kit.Add<LeanMovePlatform>("GlidingPair", Vector2.zero, null, Layers.Scenery);
            pair.platformLeft = kit.Platform("GlideLeft", new Vector2(-15f, 15.5f), 6f, moving: true);
            pair.platformRight = kit.Platform("GlideRight", new Vector2(20.21f, 15.5f), 6f, moving: true);

            GameObject liftHolder = kit.Piece("LiftHolder", new Vector2(-21.5f, 17f));
            GameObject lift = kit.Platform("Lift", new Vector2(-21.5f, 12.5f), 3f, moving: true);
            // Passing true keeps the lift where it is in the world, so its local position becomes
            // (0, −4.5), from 12.5 − 17. MovePlatInfini is added afterwards and so starts with
            // that offset in place.
            lift.transform.SetParent(liftHolder.transform, true);
            lift.AddComponent<MovePlatInfini>();

            // The rocks are 1.8 apart and 1.5 wide, which leaves 0.3 between neighbours.
            // GetChild(0) is the lids object that FallingRock attaches, so no other child may be
            // put before it.
            Rock1Moving r1 = FallingRock(kit, "Rock1", -16f).AddComponent<Rock1Moving>();
            r1.paupièresRock1 = r1.transform.GetChild(0).gameObject;
            Rock2Moving r2 = FallingRock(kit, "Rock2", -14.2f).AddComponent<Rock2Moving>();
            r2.paupièresRock = r2.transform.GetChild(0).gameObject;
            Rock3Moving r3 = FallingRock(kit, "Rock3", -12.4f).AddComponent<Rock3Moving>();
            r3.paupièresRock = r3.transform.GetChild(0).gameObject;

            GameObject crusherHolder = kit.Piece("CrusherHolder", new Vector2(7.5f, 1.92f));
            GameObject crusher = Solid(kit, "Crusher", new Vector2(7.5f, 1f), new Vector2(3f, 2f), Steel);
            crusher.transform.SetParent(crusherHolder.transform, true);
            // The crusher covers x 6..9 and y 0..2. The teeth sit 0.1 in from each side and
            // overlap its underside by 0.05, so the lethal part faces down and the flanks stay
            // plain steel; being parented, they travel with the block.
            endgame teeth = kit.Hazard("CrusherTeeth", 6.1f, 8.9f, -0.25f, 0.05f);
            teeth.transform.SetParent(crusher.transform, true);
            crusher.AddComponent<PressCrush>().endGame = teeth.gameObject;

            GameObject a = PortalPiece(kit, "PortalLeft", new Vector2(-26f, 1.6f));
            GameObject b = PortalPiece(kit, "PortalRight", new Vector2(16.8f, 1.6f));
            // Linked only once both exist, since each portal needs the other's object. The lookups
            // rely on PortalPiece having added a Portal.
            a.GetComponent<Portal>()!.AutrePortal = b;
            b.GetComponent<Portal>()!.AutrePortal = a;

            GameObject square = kit.Platform("RoundTrip", new Vector2(-8f, 12f), 3f, moving: true);
            var path = square.AddComponent<PlatformPathFollow>();
            path.moveSpeed = 2f;
            // The corners form a loop 5 wide and 3 high, and Way0 is the platform's own starting
            // point. The waypoints must not become children of the platform, or they would move
            // with it and never be reached.
            path.waypoints = new Transform?[]
            {
                kit.Piece("Way0", new Vector2(-8f, 12f)).transform, kit.Piece("Way1", new Vector2(-3f, 12f)).transform,
                kit.Piece("Way2", new Vector2(-3f, 15f)).transform, kit.Piece("Way3", new Vector2(-8f, 15f)).transform,
            };

            // Centred between the pit walls, (18 + 23.5) / 2 = 20.75. A diameter of 2.4 puts its
            // lowest point at −6.8, just above the pit floor, and its top at −4.4, well clear of
            // the spikes' −6.
            GameObject saw = kit.Scenery("PitSaw", new Vector2(20.75f, -5.6f), ShapeSprite.Composite("Saw", new Vector2(2.4f, 2.4f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(2.4f, 2.4f), Steel),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.8f, 0.8f), new Color(0.25f, 0.25f, 0.28f))), Color.white, 0f, 5);
            saw.AddComponent<SawRotateItself>();

            GameObject clouds = kit.Scenery("Clouds", new Vector2(-10f, 21f), ShapeSprite.Composite("Clouds", new Vector2(60f, 4f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, new Vector2(-20f, 0f), new Vector2(6f, 3f), new Color(1f, 1f, 1f, 0.3f)),
                new ShapePart(ShapeKind.Circle, new Vector2(-2f, 0.6f), new Vector2(8f, 3.4f), new Color(1f, 1f, 1f, 0.28f)),
                new ShapePart(ShapeKind.Circle, new Vector2(18f, -0.4f), new Vector2(7f, 2.6f), new Color(1f, 1f, 1f, 0.3f))), Color.white, 8f, -80);
            clouds.AddComponent<BackgroundScroller>().scrollSpeed = 0.6f;

            // Neighbouring points share an x or a y, which gives flat roofs and upright walls; the
            // first and last are both at y 0, so the closing edge is a level base.
            GameObject skyline = kit.Scenery("Skyline", new Vector2[]
            {
                new(-60f, 0f), new(-60f, 6f), new(-48f, 6f), new(-48f, 10f), new(-40f, 10f), new(-40f, 5f), new(-20f, 5f), new(-20f, 9f),
                new(-12f, 9f), new(-12f, 4f), new(10f, 4f), new(10f, 11f), new(16f, 11f), new(16f, 6f), new(40f, 6f), new(40f, 8f), new(60f, 8f), new(60f, 0f),
            }, new Color(0f, 0f, 0.08f, 0.16f), 9f, -90);
            skyline.AddComponent<DefaultParallax>().Speed = 0.4f;
        }

        /// <summary>
        /// Makes a rock with closed-over lids as its first child and returns the rock, not its
        /// holder, so that the caller can add the matching behaviour. The rock starts 12.15 above
        /// the holder (12.35 − 0.2).
        /// </summary>
        static GameObject FallingRock(MapKit kit, string name, float x)
        {
            GameObject holder = kit.Piece(name + "Holder", new Vector2(x, 0.2f));
            GameObject rock = Solid(kit, name, new Vector2(x, 12.35f), new Vector2(1.5f, 1.5f), Rock);
            rock.transform.SetParent(holder.transform, true);
            var lids = new GameObject(name + "Lids") { layer = Layers.Scenery };
            lids.transform.SetParent(rock.transform, false);
            // Placed in the rock's own space, so the lids fall with it. Their sorting order of 6
            // is one above the rock's 5, which keeps them visible on its face.
            lids.transform.localPosition = new Vector3(0f, RockMoving.LidsOpenY, 0f);
            var sr = lids.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Rectangle(1.1f, 0.22f);
            sr.color = new Color(0.3f, 0.27f, 0.25f);
            sr.sortingOrder = 6;
            return rock;
        }

        /// <summary>A solid moving block: kinematic, so it carries and shoves fighters.</summary>
        static GameObject Solid(MapKit kit, string name, Vector2 at, Vector2 size, Color colour)
        {
            GameObject go = kit.Piece(name, at, Tags.Ground);
            // The collider and the sprite take the same size and the scale is left alone, so the
            // block collides where it is drawn, except that the drawn corners are rounded and the
            // collider's are square.
            go.AddComponent<BoxCollider2D>().size = size;
            MapKit.Kinematic(go);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.RoundedRectangle(size.x, size.y, 0.2f);
            sr.color = colour;
            sr.sortingOrder = 5;
            return go;
        }

        /// <summary>
        /// Leaves AutrePortal unset, because the partner may not exist yet; the caller must join
        /// the two.
        /// </summary>
        static GameObject PortalPiece(MapKit kit, string name, Vector2 at)
        {
            GameObject go = kit.Piece(name, at, "", Layers.Ground);
            var trigger = go.AddComponent<CircleCollider2D>();
            trigger.radius = 0.9f;
            // A trigger reports contact without blocking, so bodies can enter the ring instead of
            // bumping into it.
            trigger.isTrigger = true;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Ring(2f, 0.35f);
            sr.color = PortalBlue;
            sr.sortingOrder = 4;
            var portal = go.AddComponent<Portal>();
            portal.timeToDesactive = 1_000_000;
            portal.PowerAbility1 = SoundClips.Get("portalHum");
            portal.openSound = SoundClips.Get("portalOpen");
            return go;
        }

        /// <summary>A low sun over two rows of dunes.</summary>
        static void Backdrop(MapKit kit)
        {
            // Three concentric discs, listed widest first, with opacity rising from 0.12 through
            // 0.2 to 1, make a glow around a solid core. Sorting order −95 puts the sun behind the
            // skyline (−90), the clouds (−80) and both rows of dunes (−70 and −65).
            kit.Scenery("Sun", new Vector2(16f, 12f), ShapeSprite.Composite("Sun", new Vector2(14f, 14f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(14f, 14f), new Color(1f, 0.8f, 0.45f, 0.12f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(9f, 9f), new Color(1f, 0.8f, 0.45f, 0.2f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(5.5f, 5.5f), new Color(1f, 0.86f, 0.55f, 1f))), Color.white, 20f, -95);
            // The first two points are the bottom corners at y −40 and the rest trace the ridge
            // from left to right, so the shape stays filled far below the ground. Keep that order
            // when adding points, or the outline crosses itself.
            kit.Scenery("FarDunes", new Vector2[]
            {
                new(70f, -40f), new(-70f, -40f), new(-70f, 4f), new(-58f, 8f), new(-40f, 5f), new(-22f, 10f), new(-4f, 4f), new(16f, 9f), new(34f, 3f), new(52f, 7f), new(70f, 4f),
            }, new Color(0.55f, 0.40f, 0.36f, 0.55f), 9f, -70);
            kit.Scenery("NearDunes", new Vector2[]
            {
                new(70f, -40f), new(-70f, -40f), new(-70f, 1.5f), new(-50f, 4f), new(-32f, 1f), new(-12f, 5f), new(6f, 1.5f), new(24f, 4.5f), new(40f, 0.5f), new(58f, 3f), new(70f, 1f),
            }, new Color(0.42f, 0.30f, 0.30f, 0.7f), 6f, -65);
        }

        /// <summary>Pennants on poles along the yard, in the team colours.</summary>
        static void Flags(MapKit kit)
        {
            float[] xs = { -24f, -8f, 8f, 28f };
            // Matched to xs by index: a position added without a colour would run past the end of
            // this array in the loop.
            Color[] colours = { new Color(0f, 0.5f, 1f), new Color(1f, 0f, 0f), new Color(0f, 0.8f, 0.2f), new Color(0.5f, 0f, 1f) };
            for (int i = 0; i < xs.Length; i++)
            {
                Color c = colours[i];
                // The 7-high pole centred at y 3.5 stands exactly on the ground at y 0. The
                // pennant's straight edge lies at −0.2 − 0.6 = −0.8, right beside the pole at
                // −0.9, and its point reaches 1.0, the sprite's right edge.
                kit.Scenery("Flag" + i, new Vector2(xs[i], 3.5f), ShapeSprite.Composite("Flag", new Vector2(2f, 7f), new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(-0.9f, 0f), new Vector2(0.15f, 7f), new Color(0.25f, 0.2f, 0.18f, 1f)),
                    ShapePart.Polygon(new Vector2(-0.2f, 2.6f), new[] { new Vector2(-0.6f, 0.8f), new Vector2(1.2f, 0f), new Vector2(-0.6f, -0.8f) }, new Color(c.r, c.g, c.b, 0.9f))),
                    Color.white, 2f, -30);
            }
        }
    }
}

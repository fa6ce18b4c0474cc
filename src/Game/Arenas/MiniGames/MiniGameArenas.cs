/*
 * Builds the football, space pong and dodgeball arenas out of map pieces and wires up the scripts
 * that run them. The two map definitions each have a Lay method that puts down scenery, then
 * floor, walls and roof, then the ball, and last a game object with the manager, restart and
 * computer-player scripts. Both take the ball, markers and plain discs from one set of static
 * helpers. Lay hands the scripts their references directly, so a piece must exist before the
 * wiring at the end of the method. The ball script, the manager and the restart script are the
 * shared hub: each holds a reference to at least one of the others.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using HingeBrawl.Match;
using HingeBrawl.Modes.MiniGames;
using HingeBrawl.Arenas.Battle;
using MG = HingeBrawl.Content.MiniGames;

namespace HingeBrawl.Arenas.MiniGames
{
    /// <summary>Pieces the mini-game arenas share: balls, markers, the goal flash and bouncy surfaces.</summary>
    static class MiniGamePieces
    {
        /// <summary>
        /// The other ball layers are offsets from this: with 40, the trail draws at 39, the band at
        /// 41 and a flash at 45, while dodgeball's faint ring is at 38 and its red ring at 37.
        /// Moving it shifts the whole stack together.
        /// </summary>
        public const int BallOrder = 40;
        /// <summary>
        /// The index matters beyond the ball: look 0 is the one shown at first, and football also
        /// paints the left score and lights with entry 1 and the right ones with entry 2. Ball
        /// builds three looks, so there must be at least three entries.
        /// </summary>
        public static readonly Color[] BallLook =
        {
            new Color(0.96f, 0.96f, 0.96f, 1f),
            new Color(0.25f, 0.85f, 1f, 1f),
            new Color(1f, 0.85f, 0.2f, 1f),
        };

        /// <summary>A ball body on the loose layer with its three looks (0 shown) and a trail.</summary>
        public static Rigidbody2D Ball(MapKit kit, string name, Vector2 at, float radius, float mass, float bounciness,
            out GameObject?[] looks, out TrailRenderer trail)
        {
            GameObject go = kit.Piece(name, at, "", Layers.Loose);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = mass;
            // Continuous detection sweeps the ball along its path between physics steps; without
            // it a fast ball could pass through a thin piece such as the 0.5 crossbar.
            rb.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = radius;
            // Each ball gets a material of its own, so changing one ball's bounce cannot alter
            // another surface.
            circle.sharedMaterial = new PhysicsMaterial2D(name) { friction = 0.4f, bounciness = bounciness };
            looks = new GameObject?[3];
            for (int i = 0; i < looks.Length; i++)
            {
                // The looks are stacked children at the ball's centre, without colliders, so
                // swapping them changes the picture and leaves the physics alone.
                var look = new GameObject(name + "Look" + i) { layer = Layers.Loose };
                look.transform.SetParent(go.transform, false);
                var sr = look.AddComponent<SpriteRenderer>();
                sr.sprite = ShapeSprite.Circle(radius * 2f);
                sr.color = BallLook[i];
                sr.sortingOrder = BallOrder;
                // A band across the ball shows it spin.
                var band = new GameObject(name + "Band" + i) { layer = Layers.Loose };
                // Parented to the look and not to the ball, so the band is hidden and shown with
                // its look.
                band.transform.SetParent(look.transform, false);
                var bsr = band.AddComponent<SpriteRenderer>();
                // The band stays inside the disc: its corners lie 0.95 and 0.175 radii from the
                // centre, which is about 0.97 radii out.
                bsr.sprite = ShapeSprite.Rectangle(radius * 1.9f, radius * 0.35f);
                bsr.color = new Color(0.1f, 0.1f, 0.14f, 0.85f);
                bsr.sortingOrder = BallOrder + 1;
                // Exactly one look starts active; the returned array keeps the BallLook order, so
                // a script can switch looks by index.
                look.SetActive(i == 0);
                looks[i] = look;
            }
            trail = go.AddComponent<TrailRenderer>();
            trail.time = 0.35f;
            // The trail starts at 70 percent of the ball's width (1.4 of 2 radii) and narrows to
            // nothing over 0.35 seconds.
            trail.startWidth = radius * 1.4f;
            trail.endWidth = 0f;
            trail.sortingOrder = BallOrder - 1;
            BallLooks.Trail(trail, BallLooks.NeutralTrail);
            return rb;
        }

        /// <summary>Hidden marker objects for the computer player (moved in world space once the game starts).</summary>
        public static Transform?[] Markers(MapKit kit, int count)
        {
            // The markers start together at the origin and differ by name alone (Marker0, Marker1
            // and so on); a count of zero gives an empty array.
            var markers = new Transform?[count];
            for (int i = 0; i < count; i++) markers[i] = kit.Piece("Marker" + i, Vector2.zero, "", Layers.Default).transform;
            return markers;
        }

        /// <summary>A burst shown at a goal or hit, hiding itself again.</summary>
        public static GameObject Flash(MapKit kit, string name, Color colour)
        {
            GameObject go = kit.Piece(name, Vector2.zero, "", Layers.Default);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Circle(5f);
            sr.color = colour;
            sr.sortingOrder = BallOrder + 5;
            go.AddComponent<GoalFlash>();
            // Leaves the flash hidden at the start of the game. Showing it later enables
            // GoalFlash, which sets its own timer, so the code that shows it need not hide it.
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// Swaps the collider's material for a new one with low friction and the given bounce. An
        /// object without a collider on itself is left as it is; children are not searched.
        /// </summary>
        public static void Bouncy(GameObject go, float bounciness)
        {
            if (go.GetComponent<Collider2D>() is { } c) c.sharedMaterial = new PhysicsMaterial2D(go.name) { friction = 0.2f, bounciness = bounciness };
        }

        /// <summary>
        /// Makes a centred number that reads 0 until a script changes its text. Order 62 puts it
        /// above the score board at 60 and the dash at 61, and the position is relative to the
        /// parent.
        /// </summary>
        public static TextMesh Label(Transform parent, string name, Vector2 at, float size, Color colour)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(at.x, at.y, -0.1f);
            var t = go.AddComponent<TextMesh>();
            t.text = "0";
            t.fontSize = 48;
            t.characterSize = size;
            t.anchor = TextAnchor.MiddleCenter;
            t.alignment = TextAlignment.Center;
            t.color = colour;
            t.sortingOrder = 62;
            return t;
        }

        /// <summary>
        /// Makes a picture without a collider, sized by diameter and not by radius. The layer is
        /// not set here, so a caller that needs a particular one must set it on the returned
        /// object.
        /// </summary>
        public static GameObject Disc(Transform parent, string name, Vector2 at, float diameter, Color colour, int order)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(at.x, at.y, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Circle(diameter);
            sr.color = colour;
            sr.sortingOrder = order;
            return go;
        }

        /// <summary>
        /// The rectangular counterpart of Disc: size is the full width and height, centred on the
        /// given point, and nothing can collide with it.
        /// </summary>
        public static GameObject Box(Transform parent, string name, Vector2 at, Vector2 size, Color colour, int order)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3(at.x, at.y, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Rectangle(size.x, size.y);
            sr.color = colour;
            sr.sortingOrder = order;
            return go;
        }
    }

    /// <summary>A goal or hit flash: shown by the game, it hides itself a moment later.</summary>
    public sealed class GoalFlash : Behaviour
    {
        /// <summary>
        /// Seconds from being enabled to being hidden.
        /// </summary>
        public const float Shown = 0.8f;
        /// <summary>
        /// Hide is called by name through Invoke, so it must stay a method without parameters.
        /// </summary>
        protected override void OnEnable() => Invoke(nameof(Hide), Shown);
        public void Hide() => gameObject.SetActive(false);
    }

    /// <summary>
    /// Mini-game 0 (football) and 1 (space pong): a closed pitch x −30..30 between a floor at −0.216 and a roof at
    /// 20.354, a goal sensor under a crossbar at each end, moving barriers before the goals (football only), the
    /// score panel above the centre with three lights a side, and the ball. Space pong has no gravity: every
    /// surface and the ball are bouncy and the barriers are gone.
    /// </summary>
    public sealed class FootballPitch : MapDefinition
    {
        /// <summary>
        /// Walls and roof grow outward from the pitch and the crossbar grows upward from the goal's
        /// top, so changing either thickness leaves the playing space and the goal opening the same
        /// size.
        /// </summary>
        public const float WallThickness = 1.5f, CrossbarThickness = 0.5f;
        public static readonly Vector2 BallStart = new Vector2(0f, 6f);
        public const float BarrierStartY = 4f;

        /// <summary>
        /// One instance serves each build of the pitch. The fields of MapStyle can be written, so a
        /// change made through Style would carry over to later builds. Colours not set here keep
        /// the stone defaults.
        /// </summary>
        static readonly MapStyle Grass = new MapStyle
        {
            Ground = new Color(0.16f, 0.36f, 0.18f),
            GroundTop = new Color(0.36f, 0.70f, 0.32f),
            Platform = new Color(0.85f, 0.85f, 0.88f),
            Wall = new Color(0.20f, 0.24f, 0.30f),
        };

        static readonly MapStyle Space = new MapStyle
        {
            Ground = new Color(0.14f, 0.12f, 0.30f),
            GroundTop = new Color(0.55f, 0.45f, 1f),
            Platform = new Color(0.8f, 0.8f, 1f),
            Wall = new Color(0.22f, 0.18f, 0.42f),
        };

        /// <summary>
        /// The registry keeps one definition per number and the menu preview builds from it too, so
        /// Lay can run more than once on the same instance. This flag is the only instance state;
        /// what a build creates must stay in locals.
        /// </summary>
        readonly bool spacePong;

        public FootballPitch(bool spacePong) => this.spacePong = spacePong;

        public bool SpacePong => spacePong;
        public override string Name => spacePong ? "SpacePong" : "Football";
        public override MapStyle Style => spacePong ? Space : Grass;
        public override bool UsesSceneSpawns => false;
        /// <summary>
        /// The preview uses this box as it stands and skips the automatic framing. At 64 by 24
        /// units on 192 by 108 pixels, one unit is 3 pixels wide and 4.5 high, so shapes look
        /// narrower than in play.
        /// </summary>
        public override Rect? PreviewArea => Rect.MinMaxRect(-32f, -2f, 32f, 22f);

        protected override void Lay(MapKit kit)
        {
            float floor = MG.FloorTopY, roof = MG.CeilingY;
            float inner = MG.PitchMaxX;
            Color back = spacePong ? new Color(0.05f, 0.04f, 0.12f, 1f) : new Color(0.50f, 0.74f, 0.92f, 1f);
            ArenaPieces.Band(kit, "Sky", -inner, inner, floor, roof, back, 10f, ArenaPieces.BackOrder);
            if (spacePong)
                for (int i = 0; i < 24; i++)
                {
                    // Scatters the stars by integer remainders and not by chance, so each build
                    // looks the same. Star 1 lands at x 9, y 16 and star 2 at x -10, y 12. As 37
                    // and 56 share no factor, the 24 stars have different x values; y stays within
                    // 1 to 19, below the roof.
                    float x = -28f + (i * 37 % 56), y = 1f + (i * 53 % 19);
                    ArenaPieces.Shape(kit, "Star" + i, new Vector2(x, y), 9f, ArenaPieces.FarOrder, new Vector2(0.3f, 0.3f),
                        new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.18f + (i % 3) * 0.08f, 0.18f + (i % 3) * 0.08f), new Color(1f, 1f, 1f, 0.6f)));
                }
            else
            {
                ArenaPieces.Band(kit, "Stand", -inner, inner, 9f, 14f, new Color(0.42f, 0.50f, 0.66f, 0.35f), 9f, ArenaPieces.FarOrder);
                ArenaPieces.Band(kit, "CentreLine", -0.08f, 0.08f, floor, 7f, new Color(1f, 1f, 1f, 0.35f), 8f, ArenaPieces.FarOrder + 1);
            }

            // Floor and roof reach past the inner faces by the wall thickness, from -31.5 to 31.5,
            // so they cover the ends of the side walls and close the corners.
            GameObject pitch = kit.Ground("Pitch", -inner - WallThickness, inner + WallThickness, floor, 20f);
            GameObject roofGo = kit.Wall("Roof", -inner - WallThickness, inner + WallThickness, roof, roof + WallThickness);
            // Starts one unit below the floor's top, so wall and ground overlap and leave no seam
            // at the bottom corner.
            GameObject left = kit.Wall("WallLeft", -inner - WallThickness, -inner, floor - 1f, roof);
            GameObject right = kit.Wall("WallRight", inner, inner + WallThickness, floor - 1f, roof);
            if (spacePong)
                foreach (GameObject go in new[] { pitch, roofGo, left, right }) MiniGamePieces.Bouncy(go, MG.SpacePongBounciness);

            // The goals: a sensor under a crossbar at each end, the net behind it.
            Transform[] goals = new Transform[2];
            // Side 0 is the left goal and side 1 the right one; the computer player receives the
            // goals in this order.
            for (int side = 0; side < 2; side++)
            {
                float gx = side == 0 ? MG.Goal0X : MG.Goal1X;
                float sign = side == 0 ? -1f : 1f;
                // The goal's edge that faces the pitch: half a goal width right of the centre for
                // the left goal, and left of it for the right goal. It therefore lies on opposite
                // sides of the wall, which is why the net and crossbar sort the two with Min and
                // Max.
                float front = gx - sign * MG.GoalWidth / 2f;
                float wall = sign * inner;
                ArenaPieces.Band(kit, "Net" + side, Mathf.Min(front, wall), Mathf.Max(front, wall), floor, floor + MG.GoalHeight,
                    new Color(1f, 1f, 1f, 0.18f), 6f, ArenaPieces.FarOrder + 2);
                // Centred half a goal height above the floor, so the sensor spans exactly from the
                // floor to the underside of the crossbar.
                goals[side] = kit.Goal("Goal" + side, new Vector2(gx, floor + MG.GoalHeight / 2f), new Vector2(MG.GoalWidth, MG.GoalHeight)).transform;
                // Runs from the goal front back to the side wall, so the ball cannot drop into the
                // goal from above.
                GameObject bar = kit.Wall("Crossbar" + side, Mathf.Min(front, wall), Mathf.Max(front, wall), floor + MG.GoalHeight, floor + MG.GoalHeight + CrossbarThickness);
                if (spacePong) MiniGamePieces.Bouncy(bar, MG.SpacePongBounciness);
            }

            if (!spacePong)
                for (int side = 0; side < 2; side++)
                {
                    float sign = side == 0 ? -1f : 1f;
                    GameObject go = kit.Piece("Barrier" + side, new Vector2(sign * MG.BarrierX, BarrierStartY), Tags.Wall, Layers.Ground);
                    // Collider and sprite take their size from the same constant, so what the
                    // player sees is what the ball hits.
                    go.AddComponent<BoxCollider2D>().size = MG.BarrierSize;
                    Rigidbody2D rb = MapKit.Kinematic(go);
                    var sr = go.AddComponent<SpriteRenderer>();
                    sr.sprite = ShapeSprite.Rectangle(MG.BarrierSize.x, MG.BarrierSize.y);
                    sr.color = side == 0 ? new Color(0.3f, 0.8f, 1f, 1f) : new Color(1f, 0.8f, 0.25f, 1f);
                    sr.sortingOrder = 30;
                    var barrier = go.AddComponent<BarrierFoot>();
                    // The barrier script gets its body here, along with a push direction chosen by
                    // side.
                    barrier.rb = rb;
                    barrier.dirPush = side == 0 ? MG.BarrierDirPushLeft : MG.BarrierDirPushRight;
                }

            Rigidbody2D ball = MiniGamePieces.Ball(kit, "Ball", BallStart, MG.FootballRadius, MG.FootballMass,
                spacePong ? MG.SpacePongBounciness : MG.FootballBounciness, out GameObject?[] looks, out TrailRenderer trail);
            // Ball leaves gravity at the engine's default, so space pong turns it off on the
            // returned body.
            if (spacePong) ball.gravityScale = 0f;

            // The score panel: the left player's goals on the left, with its lights.
            GameObject anchor = kit.Piece("ScoreAnchor", Vector2.zero, "", Layers.Default);
            GameObject panel = new GameObject("ScorePanel") { layer = Layers.Default };
            panel.transform.SetParent(anchor.transform, false);
            panel.transform.localPosition = new Vector3(MG.ScorePanelPosition.x, MG.ScorePanelPosition.y, 0f);
            var appear = panel.AddComponent<screenAppearFoot>();
            // The same point as the panel's local position above; both come from one constant and
            // should change together.
            appear.appPoint = new Vector3(MG.ScorePanelPosition.x, MG.ScorePanelPosition.y, 0f);
            MiniGamePieces.Box(panel.transform, "Board", Vector2.zero, new Vector2(10f, 3.6f), new Color(0.08f, 0.09f, 0.14f, 0.92f), 60);
            MiniGamePieces.Box(panel.transform, "Dash", new Vector2(0f, 0.4f), new Vector2(0.6f, 0.15f), new Color(1f, 1f, 1f, 0.8f), 61);
            TextMesh leftScore = MiniGamePieces.Label(panel.transform, "ScoreLeft", new Vector2(-2.2f, 0.4f), 0.4f, MiniGamePieces.BallLook[1]);
            TextMesh rightScore = MiniGamePieces.Label(panel.transform, "ScoreRight", new Vector2(2.2f, 0.4f), 0.4f, MiniGamePieces.BallLook[2]);
            var framesLeft = new GameObject?[MG.GoalLightsPerSide];
            var framesRight = new GameObject?[MG.GoalLightsPerSide];
            var litLeft = new GameObject?[MG.GoalLightsPerSide];
            var litRight = new GameObject?[MG.GoalLightsPerSide];
            for (int i = 0; i < MG.GoalLightsPerSide; i++)
            {
                // The rows mirror each other and fill from the outside in: three lights sit at x
                // -3.6, -2.5 and -1.4 on the left, and at 3.6, 2.5 and 1.4 on the right. A fourth
                // pair at -0.3 and 0.3 would overlap, since the frames are 0.8 wide.
                Vector2 l = new Vector2(-3.6f + i * 1.1f, -1.1f), r = new Vector2(3.6f - i * 1.1f, -1.1f);
                framesLeft[i] = MiniGamePieces.Disc(panel.transform, "LightFrameLeft" + i, l, 0.8f, new Color(0.3f, 0.32f, 0.4f, 1f), 61);
                framesRight[i] = MiniGamePieces.Disc(panel.transform, "LightFrameRight" + i, r, 0.8f, new Color(0.3f, 0.32f, 0.4f, 1f), 61);
                // The lit disc is smaller than its frame and drawn one order above it, so the
                // frame stays visible as a rim when the light is on.
                litLeft[i] = MiniGamePieces.Disc(panel.transform, "LightLeft" + i, l, 0.6f, MiniGamePieces.BallLook[1], 62);
                litRight[i] = MiniGamePieces.Disc(panel.transform, "LightRight" + i, r, 0.6f, MiniGamePieces.BallLook[2], 62);
                litLeft[i]!.SetActive(false);
                litRight[i]!.SetActive(false);
            }

            GameObject rightFlash = MiniGamePieces.Flash(kit, "GoalFlashRight", new Color(1f, 0.85f, 0.2f, 0.55f));
            GameObject leftFlash = MiniGamePieces.Flash(kit, "GoalFlashLeft", new Color(0.25f, 0.85f, 1f, 0.55f));

            GameObject game = kit.Piece("FootballGame", Vector2.zero, "", Layers.Default);
            var restart = game.AddComponent<RestartFootMatch>();
            var ai = game.AddComponent<aiFootball>();
            var manager = game.AddComponent<footballManager>();
            // The map is still hidden while Lay runs, so switching these two off here keeps them
            // from starting when the map is shown. The manager stays enabled.
            restart.enabled = false;
            ai.enabled = false;
            // Sits on the ball's own object, so that it receives the ball's collision and trigger
            // messages.
            var foot = ball.gameObject.AddComponent<ballFoot>();

            manager.ballon = ball;
            manager.aiFootManag = ai;
            manager.restMatch = restart;
            manager.spacePong = spacePong;
            manager.contourX = MG.contourX;
            manager.contourY = MG.contourY;
            manager.textScore[0] = leftScore;
            manager.textScore[1] = rightScore;
            manager.ScorePanel = panel;
            manager.scoreAnchor = anchor.transform;

            restart.fbManag = manager;
            // Here ballon is the ball's script, while the manager's field of the same name holds
            // its rigid body.
            restart.ballon = foot;
            restart.ButParentGauche = framesLeft;
            restart.ButParentDroite = framesRight;
            restart.ButGauche = litLeft;
            restart.ButDroite = litRight;
            restart.readyGo = soundEffectManag.Clip("readyGo");

            ai.fbManag = manager;
            ai.indic = MiniGamePieces.Markers(kit, MG.AiMarkers);
            // Index 0 is the left goal and index 1 the right, as built in the loop above.
            ai.but[0] = goals[0];
            ai.but[1] = goals[1];

            foot.fbManag = manager;
            foot.restart = restart;
            foot.rb = ball;
            foot.sp = looks;
            foot.ps = trail;
            foot.spacePong = spacePong;
            // These run the other way round from the goals given to the computer player: entry 0
            // is the right flash and entry 1 the left.
            foot.BUT[0] = rightFlash;
            foot.BUT[1] = leftFlash;
            foot.maxVelocity = MG.FootballMaxVelocity;
            foot.velReduction = MG.velReduction;
            // The cast drops any fraction, so a value of 2.9 would become 2.
            foot.timeAfterShoot = (int)MG.timeAfterShoot;
            foot.hitSound = soundEffectManag.Clip("kick");
            foot.contactSol = soundEffectManag.Clip("ballBounce");
            foot.goalSound = soundEffectManag.Clip("goalHorn");
        }
    }

    /// <summary>
    /// Mini-game 2 (dodgeball): a closed box x −28..28 from the floor at 0 to the roof at 20, one bouncing ball with
    /// a faint ring and, from the first hit on, a red ring that pushes fighters out.
    /// </summary>
    public sealed class DodgeballBox : MapDefinition
    {
        public const float WallThickness = 1.5f;
        /// <summary>
        /// Both the ball and the separate pushing ring are placed here, so they begin with the same
        /// centre.
        /// </summary>
        public static readonly Vector2 BallStart = new Vector2(0f, 8f);

        static readonly MapStyle Court = new MapStyle
        {
            Ground = new Color(0.35f, 0.22f, 0.14f),
            GroundTop = new Color(0.80f, 0.55f, 0.30f),
            Platform = new Color(0.5f, 0.35f, 0.25f),
            Wall = new Color(0.28f, 0.20f, 0.22f),
        };

        public override string Name => "Dodgeball";
        public override MapStyle Style => Court;
        public override bool UsesSceneSpawns => false;
        /// <summary>
        /// The box covers the court with a margin of 2 units at each side, below the floor and
        /// above the roof.
        /// </summary>
        public override Rect? PreviewArea => Rect.MinMaxRect(-30f, -2f, 30f, 22f);

        protected override void Lay(MapKit kit)
        {
            float floor = MG.DodgeFloorY, roof = MG.DodgeCeilingY, inner = MG.DodgeMaxX;
            ArenaPieces.Band(kit, "BackWall", -inner, inner, floor, roof, new Color(0.45f, 0.30f, 0.32f, 1f), 10f, ArenaPieces.BackOrder);
            ArenaPieces.Band(kit, "Stripe", -inner, inner, 6f, 6.4f, new Color(1f, 1f, 1f, 0.12f), 9f, ArenaPieces.FarOrder);
            ArenaPieces.Band(kit, "CentreLine", -0.08f, 0.08f, floor, roof, new Color(1f, 1f, 1f, 0.3f), 8f, ArenaPieces.FarOrder + 1);
            kit.Ground("Court", -inner - WallThickness, inner + WallThickness, floor, 20f);
            kit.Wall("Roof", -inner - WallThickness, inner + WallThickness, roof, roof + WallThickness);
            // Fills x -29.5 to -28 from one unit under the floor up to the roof, overlapping the
            // court so the corner is closed.
            kit.Wall("WallLeft", -inner - WallThickness, -inner, floor - 1f, roof);
            kit.Wall("WallRight", inner, inner + WallThickness, floor - 1f, roof);

            Rigidbody2D ball = MiniGamePieces.Ball(kit, "Dodgeball", BallStart, MG.DodgeballRadius, MG.DodgeballMass, MG.DodgeballBounciness,
                out GameObject?[] looks, out TrailRenderer trail);
            // A child of the ball, so it moves along without a script. It is only a picture
            // reaching 1.6 ball radii from the centre, and has no collider.
            GameObject attract = MiniGamePieces.Disc(ball.transform, "AttractField", Vector2.zero, MG.DodgeballRadius * 3.2f, new Color(1f, 1f, 1f, 0.14f), MiniGamePieces.BallOrder - 2);
            attract.layer = Layers.Loose;

            // The pushing ring follows the ball on a body of its own, so its sensor never counts as the ball's.
            GameObject repulsor = kit.Piece("RepulsorField", BallStart, "", Layers.Effects);
            Rigidbody2D fieldBody = MapKit.Kinematic(repulsor);
            var circle = repulsor.AddComponent<CircleCollider2D>();
            circle.radius = MG.RepulsorRadius;
            // A point effector acts through a collider that is a trigger and marked for effector
            // use. As a trigger it lets fighters enter the ring, where the force reaches them,
            // instead of blocking them at its edge.
            circle.isTrigger = true;
            circle.usedByEffector = true;
            var push = repulsor.AddComponent<PointEffector2D>();
            push.forceMagnitude = MG.RepulsorForce;
            // One bit per layer, joined with or: layers 8 and 9, for example, would give 256 + 512
            // = 768. The ball is on the loose layer, which is not in the mask, so its own ring
            // does not push it.
            push.colliderMask = (1 << Layers.BlueBody) | (1 << Layers.RedBody);
            var ring = repulsor.AddComponent<SpriteRenderer>();
            // Twice the sensor's radius as a diameter, so the visible ring matches the area that
            // pushes.
            ring.sprite = ShapeSprite.Circle(MG.RepulsorRadius * 2f);
            ring.color = new Color(1f, 0.2f, 0.2f, 0.22f);
            ring.sortingOrder = MiniGamePieces.BallOrder - 3;
            _ = fieldBody;
            // Hiding the object switches off the sensor and the force together with the picture,
            // so nothing is pushed until the ring is shown.
            repulsor.SetActive(false);

            GameObject game = kit.Piece("DodgeballGame", Vector2.zero, "", Layers.Default);
            var restart = game.AddComponent<restartDodgeBall>();
            var ai = game.AddComponent<aiDodgeBall>();
            var manager = game.AddComponent<DodgeBallManager>();
            // Disabled before the map is shown, as in football, so neither script starts by
            // itself.
            restart.enabled = false;
            ai.enabled = false;
            var dodge = ball.gameObject.AddComponent<ballonDodge>();

            // Dodgeball's manager keeps its balls in a list, unlike football's single field, so
            // the ball is added and not assigned.
            manager.ballon.Add(ball);
            manager.aiFootManag = ai;
            manager.restMatch = restart;
            manager.contourX = MG.contourX;
            manager.contourY = MG.contourY;
            restart.fbManag = manager;
            restart.readyGo = soundEffectManag.Clip("readyGo");
            ai.fbManag = manager;
            ai.indic = MiniGamePieces.Markers(kit, 1);

            dodge.fbManag = manager;
            dodge.restart = restart;
            dodge.rb = ball;
            dodge.sp = looks;
            dodge.ps = trail;
            dodge.attractField = attract;
            // The ring is not a child of the ball, so the ball script needs this reference to
            // reach it.
            dodge.repulsorField = repulsor;
            dodge.maxVelocity = MG.DodgeballMaxVelocity;
            dodge.shootPower = MG.shootPower;
            dodge.hitSound = soundEffectManag.Clip("kick");
            dodge.contactSol = soundEffectManag.Clip("ballBounce");
            dodge.goalSound = soundEffectManag.Clip("dodgeHit");
        }
    }
}

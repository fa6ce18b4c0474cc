/*
 * Builds the fixed parts of a survival track and prepares what the random generator needs to fill
 * it. Lay puts down the floor, walls, roof, hazard and backdrop first, then adds the
 * SurvivorMapGeneration run and hands it templates, score labels and spawners. The run places the
 * stairs, platforms and boosters later, from its own Start, so those methods here only describe a
 * piece. The track's Entry picks the colours, the crates or logs, and the extra meteors, while the
 * shared run object ties the markers, spawners, enemies and end screen together.
 */
using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;
using HingeBrawl.Arenas;
using HingeBrawl.Content;
using HingeBrawl.Templates;

namespace HingeBrawl.Modes.Survival
{
    /// <summary>
    /// A survival track: a floor from x −30 to 320 between two end walls, the run's generator with its stair,
    /// platform and booster templates, the three score markers, the falling objects' spawners (crates or logs, and
    /// meteors on the night track), the enemies and the end screen. The stairs and platforms themselves are laid
    /// anew by the generator for every run.
    /// </summary>
    public sealed class SurvivalTrackMap : MapDefinition
    {
        /// <summary>
        /// SurvivorMapGeneration relies on these too: it clamps a returning enemy between StartX
        /// and EndX - 5, and revives the human at StartX when no stair lies behind the point of
        /// death.
        /// </summary>
        public const float StartX = -30f, EndX = 320f;
        /// <summary>How far a stair's top stands above its centre.</summary>
        public const float StairTopAbove = 1.5f;
        /// <summary>
        /// Must stay twice StairTopAbove. Pieces are laid with their centre at y 1.5, so a
        /// thickness of 3 puts a stair's underside at y 0 and its highest step at y 3; the revive
        /// height is computed from that top.
        /// </summary>
        const float StairThickness = 3f;
        /// <summary>
        /// Base drawing order of the track: boosters add 1 and falling objects add 2, so each is
        /// drawn over the stairs and platforms.
        /// </summary>
        const int PieceOrder = 12;

        readonly SurvivalTrack track;
        readonly MapStyle style;
        readonly Color sky;

        public SurvivalTrackMap(SurvivalTrack track)
        {
            this.track = track;
            style = track.Entry switch
            {
                0 => new MapStyle { Ground = new Color(0.42f, 0.43f, 0.46f), GroundTop = new Color(0.68f, 0.68f, 0.70f), Platform = new Color(0.50f, 0.51f, 0.55f), Wall = new Color(0.33f, 0.34f, 0.37f) },
                1 => new MapStyle { Ground = new Color(0.36f, 0.26f, 0.17f), GroundTop = new Color(0.40f, 0.62f, 0.28f), Platform = new Color(0.55f, 0.38f, 0.22f), Wall = new Color(0.30f, 0.22f, 0.15f) },
                _ => new MapStyle { Ground = new Color(0.25f, 0.27f, 0.30f), GroundTop = new Color(0.35f, 0.55f, 0.40f), Platform = new Color(0.40f, 0.42f, 0.46f), Wall = new Color(0.20f, 0.22f, 0.25f) },
            };
            sky = track.Entry == 0 ? new Color(0.95f, 0.8f, 0.6f, 0.18f) : new Color(0.5f, 0.85f, 0.55f, 0.12f);
        }

        public override string Name => "Survival" + track.Entry;
        public override MapStyle Style => style;
        /// <summary>
        /// Reaches x -40 to 330 and y -40 to 160, which takes in the death floor below (y -36 to
        /// -34) and the roof above (y 150 to 154).
        /// </summary>
        public override Rect Bounds => Rect.MinMaxRect(StartX - 10f, -40f, EndX + 10f, WallTop + 10f);
        public const float WallTop = 150f;
        public override bool UsesSceneLimits => false;
        public override bool UsesSceneSpawns => false;
        public override Rect? PreviewArea => Rect.MinMaxRect(-30f, -4f, 50f, 41f);

        protected override void Lay(MapKit kit)
        {
            kit.Ground("Floor", StartX, EndX, 0f);
            // The end walls stand higher than any booster can throw a fighter.
            // The walls run up into the roof, so no seam at the corners lets a fighter squeeze out.
            kit.Wall("WallStart", StartX - 4f, StartX, 0f, WallTop + 4f);
            kit.Wall("WallEnd", EndX, EndX + 4f, 0f, WallTop + 4f);
            kit.Wall("Roof", StartX - 4f, EndX + 4f, WallTop, WallTop + 4f);
            // Whatever falls out of the track (a push over a wall) ends far below it.
            kit.Hazard("DeathFloor", StartX - 8f, EndX + 8f, -36f, -34f);
            Scenery(kit);

            // The fields below have to be filled before the run's Start, which generates the track
            // from the templates and writes the best score into highScore. Place skips a null
            // template, so a forgotten one would leave gaps instead of raising an error.
            var run = kit.Add<SurvivorMapGeneration>("SurvivalRun", Vector2.zero, null, Layers.Scenery);
            // Generated pieces become children of the map's root, and the revive looks for stairs
            // among the direct children of this same transform.
            run.piecesParent = kit.Root;
            run.EscalierMonte = Stair("StairUp", 1);
            run.EscalierStable = Stair("StairLevel", 0);
            run.EscalierDescend = Stair("StairDown", -1);
            run.Plateform = Platform();
            run.Propulseur = Booster();

            // Allocated before the Marker calls because each one stores its follower in this array
            // by index; ScoreMarkers must be at least 3 for indices 0 to 2.
            run.ScoreNav = new suiveur?[Content.Survival.ScoreMarkers];
            run.score = Marker(kit, run, 0, "0", 60, new Color(1f, 1f, 1f, 0.95f), 0f);
            // Starts empty because the run's Start writes the caption and the stored best into it.
            run.highScore = Marker(kit, run, 1, "", 28, new Color(1f, 0.9f, 0.4f, 0.95f), 1.4f);
            // The returned label is dropped since its text stays fixed; the run still reaches this
            // marker through ScoreNav to aim and show it.
            Marker(kit, run, 2, "SURVIVE", 22, new Color(1f, 1f, 1f, 0.6f), 2.4f);

            bool logs = track.Entry != 0;
            int spawners = logs ? 2 : 1;
            run.creaTer = new Createrrain?[spawners];
            for (int i = 0; i < spawners; i++)
            {
                Createrrain s = kit.Add<Createrrain>("Spawner" + i, new Vector2(0f, 50f), c =>
                {
                    c.bloc = Falling(logs);
                    c.pooledAmount = 4;
                    c.fireTime = track.SpawnSeconds;
                    // Shifts the second spawner by half a period so the two do not share a start
                    // value: with SpawnSeconds at 4 they get 2 and 4.
                    c.TimeDepartBloc = 2f + i * track.SpawnSeconds * 0.5f;
                    c.hauteurObjectmin = 42f;
                    c.hauteurObjectmax = 48f;
                }, Layers.Scenery);
                s.gameObject.AddComponent<SpawnNearHuman>().spawner = s;
                // Registered so the run can switch the spawner off when the human dies and on
                // again at a revive.
                run.creaTer[i] = s;
            }
            if (track.Entry == 2)
            {
                ReadOnlySpan<float> xs = Content.Survival.NightRunMeteorX;
                for (int i = 0; i < xs.Length; i++)
                {
                    // Copied to a local because a lambda cannot capture a span; each pass has its
                    // own x, so each spawner keeps its own range of 20 either side.
                    float x = xs[i];
                    MeteoreApparition meteors = kit.Add<MeteoreApparition>("Meteors" + i, new Vector2(x, MeteoreApparition.SpawnHeight), m =>
                    {
                        m.pooledAmount = 2;
                        m.fireTime = Content.Survival.NightRunMeteorSeconds;
                        m.MinPosition = x - 20f;
                        m.MaxPosition = x + 20f;
                    }, Layers.Scenery);
                    // Set after Add rather than in the lambda because the meteor is built from the
                    // spawner's own transform.
                    meteors.bloc = kit.Meteor(meteors.transform, Content.Survival.FallingDestroyInTime);
                    // The tag lets the run's clean-up find meteors and hide them with the crates
                    // and logs.
                    meteors.bloc.tag = Tags.SurvivalClean;
                }
            }

            var enemies = kit.Add<SurvivalEnemies>("Enemies", Vector2.zero, e =>
            {
                // A copy, so a change to the enemies' array cannot alter the track's own data.
                e.weapons = (int[])track.EnemyWeapons.Clone();
                e.maxHp = track.MaxHp;
                e.botLevel = track.BotAiLevel;
                e.run = run;
            }, Layers.Scenery);

            SurvivalEndScreen.Build(kit.Root, run);
        }

        void Scenery(MapKit kit)
        {
            // A band of far buildings, trees or hills along the whole track, in the sky's tint.
            for (float x = StartX; x < EndX; x += 24f)
            {
                // Sine and cosine of x give varied sizes (height 6 to 15, width 10 to 18) without
                // drawing from Random, so the backdrop does not shift the generator's sequence.
                // With a spacing of 24, neighbouring shapes stay at least 6 apart.
                float h = 6f + (MathF.Abs(MathF.Sin(x * 0.37f)) * 9f);
                float w = 10f + (MathF.Abs(MathF.Cos(x * 0.21f)) * 8f);
                // The crown rises to 0.6 h above the sprite's centre, beyond half of h, so the
                // tree's canvas is 3 taller. At the largest h, 15, the crown reaches 9 and the
                // canvas edge is also at 9; taller trees would need more room.
                ShapeSprite shape = track.Entry == 0
                    ? ShapeSprite.Rectangle(w, h)
                    : ShapeSprite.Composite("Tree", new Vector2(w, h + 3f), new Vector2(0.5f, 0.5f),
                        new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -h * 0.35f), new Vector2(w * 0.12f, h * 0.5f), new Color(0f, 0f, 0f, 1f)),
                        new ShapePart(ShapeKind.Ellipse, new Vector2(0f, h * 0.1f), new Vector2(w, h), new Color(0f, 0f, 0f, 1f)));
                kit.Scenery("Backdrop" + (int)x, new Vector2(x, h * 0.5f), shape, sky, 9f, -60);
            }
        }

        /// <summary>
        /// The sign of rise picks the shape: above 0 climbs, 0 is level, below 0 descends. Each
        /// step has its own box, so fighters meet real steps and not a slope.
        /// </summary>
        Template Stair(string name, int rise) => Template.FromFunc(name, c =>
        {
            // The name must begin with StairPrefix, since the revive recognises stairs by it.
            GameObject go = c.Create(name);
            go.tag = Tags.Ground;
            // TrackTop casts its ray against this layer alone to find the height where a returning
            // enemy is set down.
            go.layer = Layers.Ground;
            const int steps = 4;
            float w = Content.Survival.StairWidth, stepW = w / steps;
            var parts = new ShapePart[steps * 2];
            for (int i = 0; i < steps; i++)
            {
                // A rise climbs left to right from a quarter of the height, a descent the other way; level is flat.
                float frac = rise == 0 ? 1f : rise > 0 ? (i + 1f) / steps : (steps - i) / (float)steps;
                float h = StairThickness * frac;
                float cx = -w * 0.5f + stepW * (i + 0.5f);
                // Keeps every step's underside at -1.5 whatever its height. For a rise, the first
                // step is 0.75 high with its centre at -1.125 and top at -0.75; the fourth is 3
                // high, centred at 0, with its top at 1.5.
                float cy = -StairThickness * 0.5f + h * 0.5f;
                var box = go.AddComponent<BoxCollider2D>();
                box.size = new Vector2(stepW, h);
                box.offset = new Vector2(cx, cy);
                // Drawn 0.02 wider than its box so neighbouring steps overlap and show no seam.
                parts[i * 2] = new ShapePart(ShapeKind.Rectangle, new Vector2(cx, cy), new Vector2(stepW + 0.02f, h), style.Ground);
                // Centred 0.15 below the step's top, so the 0.3 strip ends flush with the surface
                // fighters stand on.
                parts[i * 2 + 1] = new ShapePart(ShapeKind.Rectangle, new Vector2(cx, cy + h * 0.5f - 0.15f), new Vector2(stepW + 0.02f, 0.3f), style.GroundTop);
            }
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(w, StairThickness), new Vector2(0.5f, 0.5f), parts);
            sr.sortingOrder = PieceOrder;
            return go;
        });

        Template Platform() => Template.FromFunc("Platform", c =>
        {
            GameObject go = c.Create("Platform");
            go.tag = Tags.Ground;
            // On the ground layer like the stairs, yet TrackTop does not land on platforms: its
            // ray starts at y 13 and goes down, while the lowest row is at 15.
            go.layer = Layers.Ground;
            go.AddComponent<BoxCollider2D>().size = new Vector2(Content.Survival.PlatformWidth, 0.8f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("Platform", new Vector2(Content.Survival.PlatformWidth, 0.8f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(Content.Survival.PlatformWidth, 0.8f), style.Platform, 0.2f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.28f), new Vector2(Content.Survival.PlatformWidth - 0.3f, 0.18f), style.GroundTop));
            sr.sortingOrder = PieceOrder;
            return go;
        });

        static Template Booster() => Template.FromFunc("Booster", c =>
        {
            GameObject go = c.Create("Booster");
            go.layer = Layers.Trigger;
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(Content.Survival.BoosterWidth, Content.Survival.BoosterHeight);
            box.isTrigger = true;
            // Hands the trigger area to the effector, so whatever enters is pushed without being
            // blocked.
            box.usedByEffector = true;
            var push = go.AddComponent<AreaEffector2D>();
            // Angle 0 pushes along local x, which becomes upward only because the generator lays
            // boosters with BoosterTurn. The same turn makes BoosterWidth the height of the column
            // in the world.
            push.forceAngle = 0f;
            push.forceMagnitude = Content.Survival.BoosterForce;
            go.AddComponent<PropulseurPosition>();
            // Drawn along local x, which the generator's quarter turn makes world up: an arrow of light.
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("Booster", new Vector2(Content.Survival.BoosterWidth, Content.Survival.BoosterHeight), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(Content.Survival.BoosterWidth, Content.Survival.BoosterHeight), new Color(0.2f, 0.85f, 1f, 0.35f), 0.3f),
                ShapePart.Polygon(new Vector2(0.4f, 0f), new[] { new Vector2(-0.4f, 0.35f), new Vector2(0.5f, 0f), new Vector2(-0.4f, -0.35f) }, new Color(0.6f, 1f, 1f, 0.9f)));
            sr.sortingOrder = PieceOrder + 1;
            return go;
        });

        static Template Falling(bool log) => Template.FromFunc(log ? "Log" : "Crate", c =>
        {
            GameObject go = c.Create(log ? "Log" : "Crate");
            // Lets the run find and hide every such object when the human dies and again when a
            // revive is applied.
            go.tag = Tags.SurvivalClean;
            go.layer = Layers.Loose;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 2f;
            // One size serves both the collider and the sprite, so what is seen matches what is
            // hit.
            Vector2 size = log ? new Vector2(3.2f, 0.9f) : new Vector2(1.5f, 1.5f);
            go.AddComponent<BoxCollider2D>().size = size;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = log
                ? ShapeSprite.Composite("Log", size, new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, new Color(0.48f, 0.30f, 0.16f), 0.4f),
                    new ShapePart(ShapeKind.Ellipse, new Vector2(size.x * 0.5f - 0.3f, 0f), new Vector2(0.55f, 0.8f), new Color(0.78f, 0.58f, 0.36f)))
                : ShapeSprite.Composite("Crate", size, new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, new Color(0.55f, 0.36f, 0.18f), 0.1f),
                    new ShapePart(ShapeKind.Rectangle, Vector2.zero, size * 0.8f, new Color(0.72f, 0.50f, 0.27f)),
                    new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(size.x * 1.05f, size.y * 0.14f), new Color(0.55f, 0.36f, 0.18f), 0f, 45f));
            sr.sortingOrder = PieceOrder + 2;
            go.AddComponent<DestroyInTime>().timeToDesactive = Content.Survival.FallingDestroyInTime;
            return go;
        });

        static TextMesh Marker(MapKit kit, SurvivorMapGeneration run, int index, string text, int size, Color colour, float above)
        {
            GameObject go = kit.Piece("ScoreNav" + index, new Vector2(0f, 4f), "", Layers.Scenery);
            var follow = go.AddComponent<suiveur>();
            follow.speed = Content.Survival.ScoreNavSpeed;
            // The three markers get the base delay plus 0, 1.4 and 2.4, the only setting besides
            // text and style that tells them apart.
            follow.delay = Content.Survival.ScoreNavDelay + above;
            var label = go.AddComponent<TextMesh>();
            label.text = text;
            label.fontSize = size;
            label.characterSize = 0.28f;
            label.anchor = TextAnchor.MiddleCenter;
            label.alignment = TextAlignment.Center;
            label.color = colour;
            // Far above the track's orders of 12 to 14, so pieces and falling objects do not cover
            // the text.
            label.sortingOrder = 220;
            // Hidden until ScoreSet, 0.1 s after the run starts, has given the marker the human's
            // head to follow.
            go.SetActive(false);
            run.ScoreNav[index] = follow;
            return label;
        }
    }
}

/*
 * Builds a scene by code that exercises the drawing, text, particle, sound and pad features
 * together. Build places the camera and the fixed exhibits, mostly through the Shape helper, then
 * connects two pads to a PadReadout and starts the music. With a positive count it finishes by
 * calling AddField, which lays out a repeatable grid of small shapes as extra load. After that the
 * readout's LateUpdate is the only code here that keeps running; it follows the screen size and
 * rewrites its text when a pad changes.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Services;
using HingeBrawl.Content;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// A showcase of what the window draws: the match-style gradient background, shapes of every kind with
    /// outlines, a polyline, a looping particle burst, world and screen text, and the two on-screen pads.
    /// Used by the windowed smoke run and the drawing benchmark.
    /// </summary>
    public static class DemoScene
    {
        public const string Name = "Demo";

        public static void Build() => Build(extraShapes: 0);

        /// <summary>Builds the demo; <paramref name="extraShapes"/> adds a field of small shapes (benchmarks).</summary>
        public static void Build(int extraShapes)
        {
            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 0f, -10f);
            var cam = camGo.AddComponent<Camera>();
            // The size is half the visible height, so the view spans 23.38 units. The background
            // line below runs from 12 to -12 and reaches just past both edges.
            cam.orthographicSize = 11.69f;
            cam.backgroundColor = new Color(0.08f, 0.1f, 0.16f);

            // Background: a two-point line in local space; its width follows the object's x scale.
            var bg = new GameObject("Gradient");
            bg.transform.position = new Vector3(0f, 0f, 27.9f);
            // The line is 1 wide in its own space, so this scale makes it 48 units wide in the
            // world.
            bg.transform.localScale = new Vector3(48f, 1f, 1f);
            var line = bg.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.positionCount = 2;
            line.SetPosition(0, new Vector3(0f, 12f, 0f));
            line.SetPosition(1, new Vector3(0f, -12f, 0f));
            line.startWidth = line.endWidth = 1f;
            line.startColor = new Color(0.16f, 0.38f, 0.72f);
            line.endColor = new Color(0.96f, 0.62f, 0.42f);
            // The far z and this low order both keep the gradient behind the shapes, which are
            // drawn at order 0 or higher.
            line.sortingOrder = -100;

            // Ground.
            Shape("Ground", ShapeSprite.RoundedRectangle(30f, 2.2f, 0.5f), new Vector3(0f, -8.2f, 0f), 0f, new Color(0.2f, 0.24f, 0.3f), 0.12f);

            // One of each primitive.
            Shape("Rectangle", ShapeSprite.Rectangle(3f, 2f), new Vector3(-12f, 3f, 0f), 12f, new Color(0.93f, 0.33f, 0.31f), 0.12f);
            Shape("Rounded", ShapeSprite.RoundedRectangle(3.4f, 2.2f, 0.6f), new Vector3(-7.5f, 3f, 0f), 0f, new Color(0.99f, 0.76f, 0.2f), 0.12f);
            Shape("Circle", ShapeSprite.Circle(2.6f), new Vector3(-3f, 3f, 0f), 0f, new Color(0.35f, 0.8f, 0.45f), 0.12f);
            Shape("Ellipse", ShapeSprite.Ellipse(3.6f, 2f), new Vector3(1.5f, 3f, 0f), -20f, new Color(0.3f, 0.7f, 0.95f), 0.12f);
            Shape("Capsule", ShapeSprite.Capsule(4f, 1.4f), new Vector3(6.5f, 3f, 0f), 30f, new Color(0.72f, 0.45f, 0.95f), 0.12f);
            Shape("Triangle", ShapeSprite.Triangle(2.6f, 2.4f), new Vector3(11.5f, 3f, 0f), 0f, new Color(0.98f, 0.5f, 0.2f), 0.12f);
            Shape("Ring", ShapeSprite.Ring(2.8f, 0.5f), new Vector3(-9f, -2.5f, 0f), 0f, new Color(1f, 1f, 1f), 0f);
            Shape("Star", ShapeSprite.Polygon(Star(1.6f, 0.7f)), new Vector3(-4.5f, -2.5f, 0f), 0f, new Color(1f, 0.88f, 0.3f), 0.1f);
            // The helper returns the renderer so that settings it has no parameter for, such as
            // the flip, can be added afterwards.
            var flipped = Shape("Flipped", ShapeSprite.Triangle(2.2f, 2.2f), new Vector3(9f, -2.5f, 0f), 0f, new Color(0.4f, 0.9f, 0.85f), 0.1f);
            flipped.flipY = true;

            // A stick figure from a composite shape.
            var figure = ShapeSprite.Composite("Figure", new Vector2(2f, 4f), new Vector2(0.5f, 0f),
                new ShapePart(ShapeKind.Circle, new Vector2(0f, 1.45f), new Vector2(1.1f, 1.1f), Color.white),
                new ShapePart(ShapeKind.Capsule, new Vector2(0f, 0.2f), new Vector2(0.45f, 1.7f), Color.white),
                new ShapePart(ShapeKind.Capsule, new Vector2(-0.45f, -1.35f), new Vector2(0.35f, 1.5f), Color.white, 0f, -18f),
                new ShapePart(ShapeKind.Capsule, new Vector2(0.45f, -1.35f), new Vector2(0.35f, 1.5f), Color.white, 0f, 18f),
                new ShapePart(ShapeKind.Capsule, new Vector2(-0.6f, 0.4f), new Vector2(0.3f, 1.4f), Color.white, 0f, 50f),
                new ShapePart(ShapeKind.Capsule, new Vector2(0.6f, 0.4f), new Vector2(0.3f, 1.4f), Color.white, 0f, -50f));
            // Both fighters share one white composite, so the renderer's colour alone makes them
            // blue or red. The sprite's pivot is at its bottom edge, and -7.1 is the top of the
            // ground: centre -8.2 plus half of its 2.2 height.
            Shape("Blue fighter", figure, new Vector3(-1.5f, -7.1f, 0f), 0f, new Color(0.25f, 0.55f, 1f), 0.1f);
            var red = Shape("Red fighter", figure, new Vector3(2.5f, -7.1f, 0f), 0f, new Color(1f, 0.3f, 0.3f), 0.1f);
            red.flipX = true;

            // A polyline with a colour blend.
            var wave = new GameObject("Wave").AddComponent<LineRenderer>();
            // The count comes first because it makes room for the points; the loop then fills
            // indices 0 to 23, with x running from -2 to 14.1 and y swinging 1.1 around -2.5.
            wave.positionCount = 24;
            for (int i = 0; i < 24; i++)
                wave.SetPosition(i, new Vector3(-2f + i * 0.7f, -2.5f + Mathf.Sin(i * 0.6f) * 1.1f, 0f));
            wave.startWidth = 0.35f;
            wave.endWidth = 0.1f;
            wave.startColor = new Color(1f, 1f, 1f);
            wave.endColor = new Color(0.3f, 0.9f, 1f, 0.4f);
            wave.sortingOrder = 2;

            // A looping burst of sparks.
            var sparks = new GameObject("Sparks");
            sparks.transform.position = new Vector3(0.5f, -5f, -1f);
            var ps = sparks.AddComponent<ParticleSystem>();
            // Two-value settings give a particle a start value between the two, so the sparks
            // differ in colour, size, speed and life.
            ps.main.startColor = new MinMaxGradient(new Color(1f, 0.95f, 0.4f), new Color(1f, 0.45f, 0.15f));
            ps.main.startSize = new MinMaxCurve(0.18f, 0.45f);
            ps.main.startSpeed = new MinMaxCurve(4f, 9f);
            ps.main.startLifetime = new MinMaxCurve(0.6f, 1.2f);
            ps.main.gravityModifier = 0.8f;
            ps.main.duration = 1.5f;
            // With no steady rate, the particles come only from the burst of 60 at the start of a
            // cycle. The longest life is 1.2 s against a cycle of 1.5 s, so one burst is gone
            // before the next.
            ps.emission.rateOverTime = 0f;
            ps.emission.SetBursts(new[] { new Burst(0f, 60) });
            ps.shape.radius = 0.3f;
            ps.colorOverLifetime.enabled = true;
            // The colour keys are white at both ends and so leave the start colour unchanged; only
            // the alpha moves, from 1 to 0, which fades the sparks out.
            ps.colorOverLifetime.color.SetKeys(
                new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
            ps.sortingOrder = 5;

            // Texts.
            var title = new GameObject("Title");
            title.transform.position = new Vector3(0f, 9.3f, 0f);
            var tm = title.AddComponent<TextMesh>();
            tm.text = "HINGE BRAWL";
            tm.fontSize = 40;
            tm.characterSize = 0.5f;
            tm.anchor = TextAnchor.MiddleCenter;
            tm.alignment = TextAlignment.Center;
            tm.color = Color.white;
            tm.sortingOrder = 10;

            var hud = new GameObject("Hint").AddComponent<ScreenText>();
            hud.text = "Drag a pad, or use W A S D / arrow keys / gamepads";
            hud.fontSize = 22f;
            hud.color = new Color(1f, 1f, 1f, 0.85f);
            hud.position = new Vector2(Screen.width * 0.5f, Screen.height - 125f);
            hud.anchor = TextAnchor.UpperCenter;

            // The two pads, each kept on its own half of the screen.
            var left = new GameObject("Left pad").AddComponent<OnScreenPad>();
            left.slot = 0;
            left.size = new Vector2(200f, 200f);
            left.position = new Vector2(40f + 200f, 40f);
            left.fixedPosition = false;
            var right = new GameObject("Right pad").AddComponent<OnScreenPad>();
            right.slot = 1;
            right.size = new Vector2(200f, 200f);
            right.position = new Vector2(Screen.width - 40f, 40f);
            right.fixedPosition = false;
            // Sets the input up for two human players, matching the two pads in slots 0 and 1.
            PadInput.SetTwoHumans();
            // The readout stays idle until Init has given it the pads, so the pads must be created
            // first.
            new GameObject("Pad readout").AddComponent<PadReadout>().Init(left, right);

            var music = new GameObject("Music").AddComponent<AudioSource>();
            // The clip, loop and volume are in place before Play starts the source.
            music.clip = SoundClips.Get(SoundClips.MenuLoop);
            music.loop = true;
            music.volume = 0.5f;
            music.Play();

            // Zero, the plain demo, and negative counts add nothing.
            if (extraShapes > 0) AddField(extraShapes);
        }

        static void AddField(int count)
        {
            // The four sprites are made once and shared, so a large count adds renderers but no
            // new sprites.
            var shapes = new[] { ShapeSprite.Circle(0.5f), ShapeSprite.Rectangle(0.5f, 0.4f), ShapeSprite.RoundedRectangle(0.6f, 0.4f, 0.12f), ShapeSprite.Triangle(0.5f, 0.5f) };
            for (int i = 0; i < count; i++)
            {
                // Rows hold 25 shapes, from x -18 to 18 in steps of 1.5, and further rows go up by
                // 1.2. Shape 27 is the third of the second row, at x -15 and y -8.8.
                float x = -18f + (i % 25) * 1.5f, y = -10f + (i / 25) * 1.2f;
                // Angle, depth, colour and outline all come from the index and not from chance, so
                // equal counts give equal scenes and timings can be compared. One shape in three
                // has an outline.
                var sr = Shape("Field " + i, shapes[i % shapes.Length], new Vector3(x, y, (i % 7) * 0.1f), i * 7f,
                    new Color(0.5f + 0.5f * Mathf.Sin(i), 0.6f, 0.5f + 0.5f * Mathf.Cos(i), 0.9f), i % 3 == 0 ? 0.05f : 0f);
                // The modulus equals the number of sprites, so a kind of shape keeps one order:
                // circles 0, rectangles 1, rounded rectangles 2 and triangles 3.
                sr.sortingOrder = i % 4;
            }
        }

        /// <summary>
        /// Creates an object with one sprite renderer, turned about z by an angle in degrees. The
        /// outline colour is the same dark tone for all callers, and a width of 0 stands for no
        /// outline.
        /// </summary>
        static SpriteRenderer Shape(string name, ShapeSprite shape, Vector3 position, float angle, Color color, float outline)
        {
            var go = new GameObject(name);
            go.transform.position = position;
            go.transform.localEulerAngles = new Vector3(0f, 0f, angle);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.color = color;
            sr.outlineWidth = outline;
            sr.outlineColor = new Color(0.05f, 0.06f, 0.1f, 0.9f);
            return sr;
        }

        /// <summary>
        /// Gives ten corners, alternating between the outer and the inner radius, anticlockwise
        /// from the top in steps of 36 degrees. With 1.6 and 0.7 the first is (0, 1.6) and the
        /// second, at 126 degrees, about (-0.41, 0.57).
        /// </summary>
        static Vector2[] Star(float outer, float inner)
        {
            var p = new Vector2[10];
            for (int i = 0; i < 10; i++)
            {
                float a = Mathf.PI / 2f + i * Mathf.PI / 5f;
                float r = i % 2 == 0 ? outer : inner;
                p[i] = new Vector2(Mathf.Cos(a) * r, Mathf.Sin(a) * r);
            }
            return p;
        }
    }

    /// <summary>Shows both pads' input and touching flag on screen (rewritten only when they change).</summary>
    public sealed class PadReadout : Behaviour
    {
        OnScreenPad? left, right;
        ScreenText? text;
        /// <summary>
        /// Starts at a value that a resting pad does not report, so the first LateUpdate sees a
        /// change and writes the text. Starting from zero, two idle pads would leave the readout
        /// empty.
        /// </summary>
        Vector3 lastL = new Vector3(9f, 9f, 9f), lastR;
        bool lastTl, lastTr;

        /// <summary>
        /// Must be called once after the component is added: it stores the pads and creates the
        /// text that LateUpdate writes to.
        /// </summary>
        public void Init(OnScreenPad l, OnScreenPad r)
        {
            left = l;
            right = r;
            text = gameObject.AddComponent<ScreenText>();
            text.fontSize = 18f;
            text.color = new Color(1f, 1f, 1f, 0.8f);
            text.anchor = TextAnchor.LowerCenter;
        }

        protected override void LateUpdate()
        {
            if (left is null || right is null || text is null) return;
            // Set before the early return, so the text stays centred when the window changes size
            // even while the pads are still.
            text.position = new Vector2(Screen.width * 0.5f, 20f);
            if (left.Direction == lastL && right.Direction == lastR && left.Touching == lastTl && right.Touching == lastTr) return;
            // Stored before formatting, because both the text and the comparison in the next frame
            // use these values.
            lastL = left.Direction; lastR = right.Direction; lastTl = left.Touching; lastTr = right.Touching;
            // The invariant culture keeps a point as the decimal sign, so the comma between x and
            // y stays unambiguous on any system.
            text.text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "left ({0:0.00}, {1:0.00}) {2}    right ({3:0.00}, {4:0.00}) {5}",
                lastL.x, lastL.y, lastTl ? "touching" : "idle", lastR.x, lastR.y, lastTr ? "touching" : "idle");
        }
    }
}

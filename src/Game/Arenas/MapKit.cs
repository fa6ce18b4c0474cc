using System;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The pieces a map definition lays, all drawn as shapes and all under the map's root, with the surface rule
    /// applied by the piece: walkable tops are <c>Ground</c> and vertical faces <c>Wall</c>, both on layer 10; lava is
    /// layer 13 with the <c>Lava</c> tag and <see cref="endgame"/>; other lethal parts are layer 10 with the
    /// <c>Hazard</c> tag and <see cref="endgame"/>; moving pieces carry a kinematic body; scenery sits on layer 3 with
    /// no collider. <see cref="Add{T}"/> places any other map component with its parameters.
    /// </summary>
    public sealed class MapKit
    {
        public const float Friction = 0.6f;
        const int GroundOrder = -10;
        const int HazardOrder = -5;
        const int SceneryOrder = -60;

        public const float BlastRadius = 2.5f;
        public const float BlastForce = 1500f;
        public const float BlastDamage = 0.25f;
        public const int BlastSteps = 20;
        static readonly Vector2 MineSize = new Vector2(1.2f, 0.45f);
        static readonly ShapeSprite MineShape = ShapeSprite.Composite("Mine", new Vector2(1.2f, 0.6f), new Vector2(0.5f, 0.375f),
            new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, -0.075f), new Vector2(1.2f, 0.45f), new Color(0.25f, 0.27f, 0.25f, 1f), 0.18f),
            new ShapePart(ShapeKind.Circle, new Vector2(0f, 0.15f), new Vector2(0.3f, 0.3f), new Color(1f, 0.3f, 0.2f, 1f)));
        static readonly ShapeSprite BlastShape = ShapeSprite.Composite("Blast", new Vector2(BlastRadius * 2f, BlastRadius * 2f), new Vector2(0.5f, 0.5f),
            new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(BlastRadius * 2f, BlastRadius * 2f), new Color(1f, 0.45f, 0.1f, 0.55f)),
            new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(BlastRadius * 1.2f, BlastRadius * 1.2f), new Color(1f, 0.85f, 0.3f, 0.85f)));

        readonly Transform root;
        readonly MapStyle style;
        readonly PhysicsMaterial2D ground;

        public MapKit(Transform root, MapStyle style)
        {
            this.root = root;
            this.style = style;
            ground = new PhysicsMaterial2D("MapGround") { friction = Friction };
        }

        public Transform Root => root;
        public MapStyle Style => style;

        /// <summary>A solid floor block whose top is at <paramref name="top"/>, spanning x <paramref name="xMin"/>..<paramref name="xMax"/>.</summary>
        public GameObject Ground(string name, float xMin, float xMax, float top, float depth = 4f)
        {
            Vector2 size = new Vector2(xMax - xMin, depth);
            return Block(name, new Vector2((xMin + xMax) * 0.5f, top - depth * 0.5f), size, Tags.Ground, style.Ground, style.GroundTop);
        }

        /// <summary>A thin walkable platform centred on <paramref name="centre"/>; <paramref name="moving"/> gives it a kinematic body.</summary>
        public GameObject Platform(string name, Vector2 centre, float width, float thickness = 0.8f, bool moving = false)
        {
            GameObject go = Block(name, centre, new Vector2(width, thickness), Tags.Ground, style.Platform, style.GroundTop);
            if (moving) Kinematic(go);
            return go;
        }

        /// <summary>A vertical face spanning x <paramref name="xMin"/>..<paramref name="xMax"/> and y <paramref name="yMin"/>..<paramref name="yMax"/>.</summary>
        public GameObject Wall(string name, float xMin, float xMax, float yMin, float yMax) =>
            Block(name, new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f), new Vector2(xMax - xMin, yMax - yMin), Tags.Wall, style.Wall, style.Wall);

        /// <summary>A walkable polygon (hills, slopes) from its corners in map coordinates.</summary>
        public GameObject Polygon(string name, Vector2[] corners, string tag = Tags.Ground)
        {
            Vector2 centre = Centre(corners);
            GameObject go = Piece(name, centre, tag, Layers.Ground);
            var local = new Vector2[corners.Length];
            for (int i = 0; i < local.Length; i++) local[i] = corners[i] - centre;
            var col = go.AddComponent<PolygonCollider2D>();
            col.points = local;
            col.sharedMaterial = ground;
            Draw(go, ShapeSprite.Polygon(local), style.Ground, GroundOrder);
            return go;
        }

        /// <summary>A lava surface or lake: layer 13, tag <c>Lava</c>, lethal on contact.</summary>
        public endgame Lava(string name, float xMin, float xMax, float yMin, float yMax)
        {
            Vector2 size = new Vector2(xMax - xMin, yMax - yMin);
            GameObject go = Piece(name, new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f), Tags.Lava, Layers.Lava);
            go.AddComponent<BoxCollider2D>().size = size;
            float glow = Mathf.Min(0.25f, size.y * 0.3f);
            Draw(go, ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, size, style.Lava),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, size.y * 0.5f - glow * 0.5f), new Vector2(size.x, glow), style.LavaGlow)), Color.white, HazardOrder);
            return go.AddComponent<endgame>();
        }

        /// <summary>A lethal part that is not lava (spikes, a deadly floor, a roof): layer 10, tag <c>Hazard</c>.</summary>
        public endgame Hazard(string name, float xMin, float xMax, float yMin, float yMax)
        {
            Vector2 size = new Vector2(xMax - xMin, yMax - yMin);
            GameObject go = Piece(name, new Vector2((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f), Tags.Hazard, Layers.Ground);
            go.AddComponent<BoxCollider2D>().size = size;
            Draw(go, Spikes(name, size), Color.white, HazardOrder);
            return go.AddComponent<endgame>();
        }

        /// <summary>A football goal sensor: the one piece that carries the <c>Terrain</c> tag.</summary>
        public GameObject Goal(string name, Vector2 centre, Vector2 size)
        {
            GameObject go = Piece(name, centre, Tags.Terrain, Layers.Ground);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = size;
            box.isTrigger = true;
            Draw(go, ShapeSprite.Rectangle(size.x, size.y), new Color(1f, 1f, 1f, 0.15f), GroundOrder + 1);
            return go;
        }

        /// <summary>A backdrop polygon on the scenery layer, drawn behind the play at <paramref name="depth"/>.</summary>
        public GameObject Scenery(string name, Vector2[] corners, Color colour, float depth = 5f, int order = SceneryOrder)
        {
            var go = new GameObject(name) { layer = Layers.Scenery };
            go.transform.SetParent(root, false);
            // A polygon shape draws its corners about the object's own origin.
            go.transform.localPosition = new Vector3(0f, 0f, depth);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Polygon(corners);
            sr.color = colour;
            sr.sortingOrder = order;
            return go;
        }

        /// <summary>A scenery shape (a moon, a sign, a tree crown) at a point.</summary>
        public GameObject Scenery(string name, Vector2 at, ShapeSprite shape, Color colour, float depth = 5f, int order = SceneryOrder)
        {
            var go = new GameObject(name) { layer = Layers.Scenery };
            go.transform.SetParent(root, false);
            go.transform.localPosition = new Vector3(at.x, at.y, depth);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.color = colour;
            sr.sortingOrder = order;
            return go;
        }

        /// <summary>A mine (<see cref="Trap"/>) lying on the ground at <paramref name="x"/>, with its blast ready and hidden.</summary>
        public Trap Mine(string name, float x, float groundTop = 0f)
        {
            GameObject go = Piece(name, new Vector2(x, groundTop + MineSize.y * 0.5f), "", Layers.Loose);
            go.AddComponent<BoxCollider2D>().size = MineSize;
            SpriteRenderer sr = Draw(go, MineShape, Color.white, HazardOrder + 1);
            var trap = go.AddComponent<Trap>();
            trap.sp = sr;
            trap.PowerAbility = Match.soundEffectManag.Clip(SoundClips.TrapBeep);
            trap.Explose = Blast(go.transform, name + "Blast");
            trap.explData = trap.Explose.GetComponent<PointEffector2D>();
            return trap;
        }

        /// <summary>
        /// A map blast, hidden under <paramref name="parent"/>: a trigger that hurts every team a little, shoves
        /// bodies and loose props out of it, and hides itself after a moment.
        /// </summary>
        public static GameObject Blast(Transform? parent, string name)
        {
            var go = new GameObject(name) { layer = Layers.Trigger };
            if (parent is not null) go.transform.SetParent(parent, false);
            var circle = go.AddComponent<CircleCollider2D>();
            circle.radius = BlastRadius;
            circle.isTrigger = true;
            circle.usedByEffector = true;
            var push = go.AddComponent<PointEffector2D>();
            push.forceMagnitude = BlastForce;
            push.colliderMask = Layers.AllTeamLayersMask() | (1 << Layers.Loose);
            var area = go.AddComponent<Weapons.Core.ColisionAera>();
            area.DAMAGE = BlastDamage;
            area.ContactBlue = area.ContactRed = area.ContactGreen = area.ContactPurple = true;
            go.AddComponent<Templates.DestroyInTime>().timeToDesactive = BlastSteps;
            Draw(go, BlastShape, Color.white, HazardOrder + 20);
            go.SetActive(false);
            return go;
        }

        /// <summary>A bumper block (<see cref="blockrepul"/>): a springy wall that flashes green when touched.</summary>
        public blockrepul Bumper(string name, Vector2 centre, Vector2 size)
        {
            GameObject go = Piece(name, centre, Tags.Wall, Layers.Ground);
            var col = go.AddComponent<BoxCollider2D>();
            col.size = size;
            col.sharedMaterial = new PhysicsMaterial2D("Bumper") { friction = 0.2f, bounciness = 0.9f };
            // A rubber-rimmed pad whose core lights up green on a touch and fades back to dark.
            Draw(go, ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, new Color(0.16f, 0.18f, 0.2f, 1f), 0.45f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size - new Vector2(0.3f, 0.3f), new Color(0.95f, 0.8f, 0.2f, 1f), 0.35f)),
                Color.white, GroundOrder + 1);
            var core = new GameObject(name + "Core") { layer = Layers.Scenery };
            core.transform.SetParent(go.transform, false);
            Vector2 inner = size - new Vector2(0.8f, 0.8f);
            SpriteRenderer glow = Draw(core, ShapeSprite.Composite(name + "Core", inner, new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, inner, Color.white, 0.25f)), new Color(0f, 0.1f, 0f, 1f), GroundOrder + 2);
            var bump = go.AddComponent<blockrepul>();
            bump.otherSprite = true;
            bump.Bloc = glow;
            return bump;
        }

        /// <summary>
        /// A block that gives way (<see cref="chutebloc"/>), its top at <paramref name="top"/>: a 1 × 0.25 block at
        /// the start size, so it spans 5.48 u and shrinks to nothing once stepped on.
        /// </summary>
        public chutebloc ShrinkingBlock(string name, float x, float top)
        {
            float s = chutebloc.StartSize;
            GameObject go = Piece(name, new Vector2(x, top - 0.125f * s), Tags.Ground, Layers.Ground);
            go.transform.localScale = new Vector3(s, s, 1f);
            var col = go.AddComponent<BoxCollider2D>();
            col.size = new Vector2(1f, 0.25f);
            col.sharedMaterial = ground;
            Draw(go, ShapeSprite.Composite(name, new Vector2(1f, 0.25f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(1f, 0.25f), style.Platform, 0.04f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0.09f), new Vector2(0.96f, 0.05f), style.GroundTop),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-0.2f, -0.02f), new Vector2(0.02f, 0.16f), new Color(0f, 0f, 0f, 0.35f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.25f, -0.02f), new Vector2(0.02f, 0.16f), new Color(0f, 0f, 0f, 0.35f))), Color.white, GroundOrder);
            return go.AddComponent<chutebloc>();
        }

        /// <summary>A falling crate for the spawners: a loose wooden box that fighters stand on, gone after <paramref name="lifeSteps"/>.</summary>
        public static Engine.Templates.Template Crate(float size = 1.4f, int lifeSteps = 900) => Engine.Templates.Template.FromFunc("Crate", c =>
        {
            GameObject go = c.Create("Crate");
            go.tag = Tags.Ground;
            go.layer = Layers.Loose;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 2f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
            Draw(go, ShapeSprite.Composite("Crate", new Vector2(size, size), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(size, size), new Color(0.55f, 0.36f, 0.18f, 1f), 0.1f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(size * 0.8f, size * 0.8f), new Color(0.72f, 0.50f, 0.27f, 1f)),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(size * 1.05f, size * 0.14f), new Color(0.55f, 0.36f, 0.18f, 1f), 0f, 45f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(size * 1.05f, size * 0.14f), new Color(0.55f, 0.36f, 0.18f, 1f), 0f, -45f)), Color.white, GroundOrder + 2);
            go.AddComponent<Templates.DestroyInTime>().timeToDesactive = lifeSteps;
            return go;
        });

        /// <summary>
        /// A meteor for <see cref="MeteoreApparition"/>, hidden under <paramref name="parent"/>: a burning rock that
        /// blows up on a fighter (its own mine) and burns out after <paramref name="lifeSteps"/>.
        /// </summary>
        public GameObject Meteor(Transform parent, int lifeSteps = 300)
        {
            var go = new GameObject("Meteor") { layer = Layers.Loose };
            go.transform.SetParent(parent, false);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 3f;
            go.AddComponent<CircleCollider2D>().radius = 0.8f;
            SpriteRenderer sr = Draw(go, ShapeSprite.Composite("Meteor", new Vector2(2.4f, 2.4f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.Ellipse, new Vector2(0f, 0.45f), new Vector2(1.2f, 2f), new Color(1f, 0.55f, 0.1f, 0.45f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(1.6f, 1.6f), new Color(0.35f, 0.25f, 0.22f, 1f)),
                new ShapePart(ShapeKind.Circle, new Vector2(-0.25f, 0.2f), new Vector2(0.5f, 0.5f), new Color(0.25f, 0.17f, 0.15f, 1f)),
                new ShapePart(ShapeKind.Circle, new Vector2(0.3f, -0.25f), new Vector2(0.35f, 0.35f), new Color(1f, 0.5f, 0.1f, 1f))), Color.white, HazardOrder + 5);
            var trap = go.AddComponent<Trap>();
            trap.sp = sr;
            trap.ColorGrenade = new Color(1f, 0.6f, 0.4f, 1f);
            trap.PowerAbility = Match.soundEffectManag.Clip(SoundClips.MeteorFall);
            trap.Explose = Blast(go.transform, "MeteorBlast");
            trap.explData = trap.Explose.GetComponent<PointEffector2D>();
            go.AddComponent<Templates.DestroyInTime>().timeToDesactive = lifeSteps;
            go.SetActive(false);
            return go;
        }

        /// <summary>
        /// Places any map component on a new object at <paramref name="at"/>, sets its parameters and returns it. The
        /// object is built active; a caller that needs it hidden until later hides it after setting it up.
        /// </summary>
        public T Add<T>(string name, Vector2 at, Action<T>? set = null, int layer = Layers.Ground, string tag = "") where T : Behaviour, new()
        {
            GameObject go = Piece(name, at, tag, layer);
            T component = go.AddComponent<T>();
            set?.Invoke(component);
            return component;
        }

        /// <summary>An empty object under the map at a point, for pieces the caller assembles itself.</summary>
        public GameObject Piece(string name, Vector2 at, string tag = "", int layer = Layers.Ground)
        {
            var go = new GameObject(name) { tag = tag, layer = layer };
            go.transform.SetParent(root, false);
            go.transform.localPosition = new Vector3(at.x, at.y, 0f);
            return go;
        }

        /// <summary>Gives a piece the kinematic body every moving map piece needs, so it carries and pushes fighters.</summary>
        public static Rigidbody2D Kinematic(GameObject go)
        {
            var rb = go.GetComponent<Rigidbody2D>() ?? go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            return rb;
        }

        GameObject Block(string name, Vector2 centre, Vector2 size, string tag, Color body, Color top)
        {
            GameObject go = Piece(name, centre, tag, Layers.Ground);
            var col = go.AddComponent<BoxCollider2D>();
            col.size = size;
            col.sharedMaterial = ground;
            float band = Mathf.Min(0.35f, size.y * 0.4f);
            Draw(go, tag == Tags.Wall
                ? ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f), new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, body, 0.2f))
                : ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, size, body, 0.25f),
                    new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, size.y * 0.5f - band * 0.5f), new Vector2(size.x - 0.1f, band), top, 0.12f)), Color.white, GroundOrder);
            return go;
        }

        ShapeSprite Spikes(string name, Vector2 size)
        {
            int teeth = Math.Max(1, (int)(size.x / 0.8f));
            float w = size.x / teeth;
            float h = Mathf.Min(0.9f, size.y);
            var parts = new ShapePart[teeth + 1];
            parts[0] = new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -h * 0.5f), new Vector2(size.x, size.y - h), style.HazardBase);
            for (int i = 0; i < teeth; i++)
                parts[i + 1] = new ShapePart(ShapeKind.Triangle, new Vector2(-size.x * 0.5f + w * (i + 0.5f), size.y * 0.5f - h * 0.5f), new Vector2(w, h), style.Hazard);
            return ShapeSprite.Composite(name, size, new Vector2(0.5f, 0.5f), parts);
        }

        static SpriteRenderer Draw(GameObject go, ShapeSprite shape, Color colour, int order)
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = shape;
            sr.color = colour;
            sr.sortingOrder = order;
            return sr;
        }

        static Vector2 Centre(Vector2[] corners)
        {
            if (corners.Length == 0) return Vector2.zero;
            float x0 = corners[0].x, x1 = x0, y0 = corners[0].y, y1 = y0;
            for (int i = 1; i < corners.Length; i++)
            {
                x0 = Mathf.Min(x0, corners[i].x); x1 = Mathf.Max(x1, corners[i].x);
                y0 = Mathf.Min(y0, corners[i].y); y1 = Mathf.Max(y1, corners[i].y);
            }
            return new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        }
    }
}

using System.Collections.Generic;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Fighters.Accessories;
using HingeBrawl.Weapons.Core;
using Object = Engine.Core.Object;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The pictures of the item lists, flattened from the weapon and accessory templates themselves: the template is
    /// built hidden (nothing of it runs), every shown sprite is folded into one shape in the root's frame, sorted by
    /// drawing order, and the build is thrown away. Each picture is made once and kept; a weapon without a template
    /// gets a plain badge instead. Works headless.
    /// </summary>
    public static class ItemPictures
    {
        static readonly Dictionary<int, ShapeSprite> weapons = new Dictionary<int, ShapeSprite>();
        static readonly Dictionary<int, ShapeSprite> accessories = new Dictionary<int, ShapeSprite>();

        /// <summary>The picture of weapon n (1–48); a question-mark die for 0 and a crate for a weapon not built yet.</summary>
        public static ShapeSprite Weapon(int n)
        {
            if (weapons.TryGetValue(n, out ShapeSprite? s)) return s;
            Template? t = n >= 1 ? WeaponAssets.TemplateOf(n) : null;
            s = (t is null ? null : Flatten(t, "Weapon" + n)) ?? (n == 0 ? RandomDie() : Crate());
            weapons[n] = s;
            return s;
        }

        /// <summary>The picture of accessory n (2–47); null for none (1) and for numbers without a design.</summary>
        public static ShapeSprite? Accessory(int n)
        {
            if (accessories.TryGetValue(n, out ShapeSprite? s)) return s;
            AccessoryTemplate? t = AccessoryAssets.TemplateOf(n);
            s = t is null ? null : Flatten(t, "Accessory" + n);
            if (s is not null) accessories[n] = s;
            return s;
        }

        struct Piece
        {
            public ShapeSprite Shape;
            public Vector2 At;
            public float Angle, Sx, Sy;
            public Color Colour;
            public int Order;
        }

        /// <summary>Every shown sprite of a hidden build of <paramref name="template"/> as one shape about the root's origin.</summary>
        public static ShapeSprite? Flatten(Template template, string name)
        {
            GameObject? built = null;
            try
            {
                built = Object.InstantiateInactive(template);
                var renderers = new List<SpriteRenderer>(16);
                built.GetComponentsInChildren(renderers, includeInactive: true);
                var pieces = new List<Piece>(renderers.Count);
                Transform root = built.transform;
                float rootAngle = root.angleZ;
                Vector3 rootScale = root.lossyScale;
                foreach (SpriteRenderer sr in renderers)
                {
                    if (sr.sprite is null || !sr.enabled || !ShownUnder(sr.transform, root)) continue;
                    Transform t = sr.transform;
                    Vector3 local = root.InverseTransformPoint(t.position);
                    Vector3 ls = t.lossyScale;
                    pieces.Add(new Piece
                    {
                        Shape = sr.sprite,
                        At = new Vector2(local.x, local.y),
                        Angle = t.angleZ - rootAngle,
                        Sx = (sr.flipX ? -ls.x : ls.x) / (rootScale.x == 0f ? 1f : rootScale.x),
                        Sy = (sr.flipY ? -ls.y : ls.y) / (rootScale.y == 0f ? 1f : rootScale.y),
                        Colour = sr.color,
                        Order = sr.sortingOrder,
                    });
                }
                if (pieces.Count == 0) return null;
                pieces.Sort((a, b) => a.Order.CompareTo(b.Order));
                var parts = new List<ShapePart>(pieces.Count * 2);
                foreach (Piece p in pieces) Fold(p, parts);
                return Boxed(name, parts);
            }
            catch (System.Exception e)
            {
                Log.Warning("Item picture " + name + " could not be drawn: " + e.Message);
                return null;
            }
            finally
            {
                if (built is not null) Object.DestroyImmediate(built);
            }
        }

        /// <summary>
        /// Shown in the build and part of the item itself: active up to the root, and not riding a follower (the
        /// over-the-head marks that trail the fighter in a match are no part of the weapon's picture).
        /// </summary>
        static bool ShownUnder(Transform t, Transform root)
        {
            for (Transform? c = t; c is not null && !ReferenceEquals(c, root); c = c.parent)
                if (!c.gameObject.activeSelf || c.GetComponent<HingeBrawl.Templates.suiveur>() is not null) return false;
            return true;
        }

        /// <summary>Copies a sprite's parts into the root frame: scale, turn and move each, tinting by the renderer.</summary>
        static void Fold(Piece p, List<ShapePart> into)
        {
            ShapeSprite s = p.Shape;
            Vector2 offset = new Vector2((0.5f - s.pivot.x) * s.size.x, (0.5f - s.pivot.y) * s.size.y);
            float rad = p.Angle * Mathf.Deg2Rad, cos = Mathf.Cos(rad), sin = Mathf.Sin(rad);
            bool mirrored = (p.Sx < 0f) != (p.Sy < 0f);
            float ax = Mathf.Abs(p.Sx), ay = Mathf.Abs(p.Sy);
            for (int i = 0; i < s.partCount; i++)
            {
                ShapePart src = s.GetPart(i);
                Vector2 c = src.center + offset;
                c = new Vector2(c.x * p.Sx, c.y * p.Sy);
                Vector2 at = p.At + new Vector2(c.x * cos - c.y * sin, c.x * sin + c.y * cos);
                Color tint = new Color(src.color.r * p.Colour.r, src.color.g * p.Colour.g, src.color.b * p.Colour.b, src.color.a * p.Colour.a);
                float turn = (mirrored ? -src.rotation : src.rotation) + p.Angle;
                if (src.kind == ShapeKind.Polygon && src.points is { } pts)
                {
                    var moved = new Vector2[pts.Length];
                    float pr = src.rotation * Mathf.Deg2Rad, pc = Mathf.Cos(pr), ps = Mathf.Sin(pr);
                    for (int k = 0; k < pts.Length; k++)
                    {
                        Vector2 q = new Vector2(pts[k].x * pc - pts[k].y * ps, pts[k].x * ps + pts[k].y * pc);
                        q = new Vector2(q.x * p.Sx, q.y * p.Sy);
                        moved[k] = new Vector2(q.x * cos - q.y * sin, q.x * sin + q.y * cos);
                    }
                    if (mirrored) System.Array.Reverse(moved);
                    into.Add(ShapePart.Polygon(at, moved, tint));
                    continue;
                }
                float radius = src.kind == ShapeKind.Ring ? src.radius * Mathf.Min(ax, ay) : src.radius * Mathf.Min(ax, ay);
                into.Add(new ShapePart(src.kind, at, new Vector2(src.size.x * ax, src.size.y * ay), tint, radius, turn));
            }
        }

        /// <summary>A composite whose box holds every part, with the pivot on the template's origin.</summary>
        internal static ShapeSprite Boxed(string name, List<ShapePart> parts)
        {
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (ShapePart p in parts)
            {
                // The part's own extent, turned: a long thin shaft bounded by a circle made a square box and
                // shrank the picture in the list's cell to a sliver.
                float ex, ey;
                if (p.points is { } pts)
                {
                    float px0 = 0f, py0 = 0f, px1 = 0f, py1 = 0f;
                    foreach (Vector2 q in pts)
                    {
                        px0 = Mathf.Min(px0, q.x); px1 = Mathf.Max(px1, q.x);
                        py0 = Mathf.Min(py0, q.y); py1 = Mathf.Max(py1, q.y);
                    }
                    x0 = Mathf.Min(x0, p.center.x + px0); x1 = Mathf.Max(x1, p.center.x + px1);
                    y0 = Mathf.Min(y0, p.center.y + py0); y1 = Mathf.Max(y1, p.center.y + py1);
                    continue;
                }
                float turn = p.rotation * Mathf.Deg2Rad, cos = Mathf.Abs(Mathf.Cos(turn)), sin = Mathf.Abs(Mathf.Sin(turn));
                ex = (cos * p.size.x + sin * p.size.y) * 0.5f;
                ey = (sin * p.size.x + cos * p.size.y) * 0.5f;
                x0 = Mathf.Min(x0, p.center.x - ex); x1 = Mathf.Max(x1, p.center.x + ex);
                y0 = Mathf.Min(y0, p.center.y - ey); y1 = Mathf.Max(y1, p.center.y + ey);
            }
            float w = Mathf.Max(0.01f, x1 - x0), h = Mathf.Max(0.01f, y1 - y0);
            // Parts are centre-relative to the box; the pivot sits where the template's origin was.
            Vector2 mid = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
            var shifted = new ShapePart[parts.Count];
            for (int i = 0; i < parts.Count; i++)
            {
                ShapePart p = parts[i];
                shifted[i] = new ShapePart(p.kind, p.center - mid, p.size, p.color, p.radius, p.rotation) { points = p.points };
            }
            var pivot = new Vector2(-x0 / w, -y0 / h);
            return ShapeSprite.Composite(name, new Vector2(w, h), pivot, shifted);
        }

        /// <summary>The random entry: a die with a question mark's dots.</summary>
        static ShapeSprite RandomDie() => ShapeSprite.Composite("RandomDie", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f),
            new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(0.9f, 0.9f), new Color(0.96f, 0.96f, 1f), 0.16f, 12f),
            new ShapePart(ShapeKind.Circle, new Vector2(-0.2f, 0.2f), new Vector2(0.16f, 0.16f), new Color(0.2f, 0.3f, 0.6f)),
            new ShapePart(ShapeKind.Circle, new Vector2(0.2f, -0.2f), new Vector2(0.16f, 0.16f), new Color(0.2f, 0.3f, 0.6f)),
            new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(0.16f, 0.16f), new Color(0.9f, 0.3f, 0.3f)),
            new ShapePart(ShapeKind.Circle, new Vector2(0.2f, 0.2f), new Vector2(0.16f, 0.16f), new Color(0.2f, 0.3f, 0.6f)),
            new ShapePart(ShapeKind.Circle, new Vector2(-0.2f, -0.2f), new Vector2(0.16f, 0.16f), new Color(0.2f, 0.3f, 0.6f)));

        /// <summary>A weapon whose code has not landed: a closed crate.</summary>
        static ShapeSprite Crate() => ShapeSprite.Composite("Crate", new Vector2(1f, 1f), new Vector2(0.5f, 0.5f),
            new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.8f, 0.8f), new Color(0.62f, 0.44f, 0.26f)),
            new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.8f, 0.1f), new Color(0.45f, 0.3f, 0.16f), 0f, 45f),
            new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.8f, 0.1f), new Color(0.45f, 0.3f, 0.16f), 0f, -45f));
    }
}

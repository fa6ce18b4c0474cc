using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Content;
using Object = Engine.Core.Object;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Small pictures of the maps for the menu, rendered from the definitions themselves and never drawn by hand: the
    /// map is built hidden (nothing of it runs), its colliders are painted over its sky by kind (ground with a light
    /// top, walls, lava, hazards, mines, loose props, goals) and the build is thrown away. Each picture is made once
    /// and kept; it needs no window.
    /// </summary>
    public static class MapPreview
    {
        public const int Width = 192;
        public const int Height = 108;
        /// <summary>World units of sky and drop kept around the map's pieces.</summary>
        const float FrameMargin = 3f;

        static readonly Dictionary<string, Texture2D> cache = new Dictionary<string, Texture2D>(System.StringComparer.Ordinal);

        static readonly Color GroundColour = new Color(0.36f, 0.40f, 0.46f, 1f);
        static readonly Color TopColour = new Color(0.55f, 0.78f, 0.45f, 1f);
        static readonly Color WallColour = new Color(0.26f, 0.29f, 0.36f, 1f);
        static readonly Color MovingColour = new Color(0.45f, 0.62f, 0.85f, 1f);
        static readonly Color LavaColour = new Color(1f, 0.45f, 0.08f, 1f);
        static readonly Color HazardColour = new Color(0.90f, 0.15f, 0.15f, 1f);
        static readonly Color MineColour = new Color(1f, 0.85f, 0.2f, 1f);
        static readonly Color LooseColour = new Color(0.72f, 0.52f, 0.30f, 1f);
        static readonly Color GoalColour = new Color(1f, 1f, 1f, 0.6f);

        /// <summary>The picture of battle map <paramref name="number"/> (its stand-in's when it has no definition yet).</summary>
        public static Texture2D ForBattle(int number) =>
            Get("map/" + number.ToString(CultureInfo.InvariantCulture), MapRegistry.BattleOrStandIn(number), number);

        /// <summary>The picture of survival track −1, −2 or −3.</summary>
        public static Texture2D ForSurvival(int track) =>
            Get("survival/" + track.ToString(CultureInfo.InvariantCulture), MapRegistry.Survival(-track - 1) ?? MapRegistry.TestArena, -1);

        /// <summary>The picture of mini-game arena 0–2.</summary>
        public static Texture2D ForMiniGame(int number) =>
            Get("minigame/" + number.ToString(CultureInfo.InvariantCulture), MapRegistry.MiniGame(number) ?? MapRegistry.TestArena, MapBackgrounds.DefaultMarker);

        static Texture2D Get(string key, MapDefinition def, int skyNumber)
        {
            if (cache.TryGetValue(key, out Texture2D? texture)) return texture;
            texture = Render(def, skyNumber);
            texture.name = key;
            cache[key] = texture;
            return texture;
        }

        /// <summary>Renders <paramref name="def"/> under the sky of map <paramref name="skyNumber"/>, uncached.</summary>
        public static Texture2D Render(MapDefinition def, int skyNumber)
        {
            var texture = new Texture2D(Width, Height);
            if (!MapBackgrounds.TryGetColours(skyNumber, out Color top, out Color bottom))
            {
                top = Content.Arenas.GradientStart;
                bottom = Content.Arenas.GradientEnd;
            }
            for (int y = 0; y < Height; y++)
            {
                Color sky = Color.Lerp(bottom, top, (y + 0.5f) / Height);
                sky.a = 1f;
                for (int x = 0; x < Width; x++) texture.SetPixel(x, y, sky);
            }

            GameObject? built = null;
            try
            {
                built = Object.InstantiateInactive(def);
                var colliders = new List<Collider2D>(64);
                built.GetComponentsInChildren(colliders, includeInactive: true);
                var outline = new List<Vector2>(16);
                Paint(texture, colliders, outline, def.PreviewArea ?? Frame(colliders, outline));
            }
            catch (System.Exception e)
            {
                Log.Warning("Preview of " + def.Name + " could not be drawn (" + e.Message + ")");
            }
            finally
            {
                if (built is not null) Object.DestroyImmediate(built);
            }
            texture.Apply();
            return texture;
        }

        /// <summary>
        /// The box a preview shows when the map sets none: its solid pieces and the fight scene's spawns with a margin,
        /// widened to the picture's shape, so small arenas fill the picture and wide ones fit in it.
        /// </summary>
        public static Rect Frame(List<Collider2D> colliders, List<Vector2> scratch)
        {
            float x0 = -14f, x1 = 14f, y0 = -2f, y1 = 9f;
            for (int i = 0; i < colliders.Count; i++)
            {
                if (colliders[i].isTrigger) continue;
                Rect b = MapGeometry.Box(colliders[i], scratch);
                x0 = Mathf.Min(x0, b.xMin); x1 = Mathf.Max(x1, b.xMax);
                y0 = Mathf.Min(y0, b.yMin); y1 = Mathf.Max(y1, b.yMax);
            }
            x0 -= FrameMargin; x1 += FrameMargin; y0 -= FrameMargin; y1 += FrameMargin;
            float w = x1 - x0, h = y1 - y0, aspect = (float)Width / Height;
            if (w / h < aspect)
            {
                float grow = (h * aspect - w) * 0.5f;
                x0 -= grow; x1 += grow;
            }
            else
            {
                // Extra height goes above the play, where the sky is.
                y1 += w / aspect - h;
            }
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }

        static void Paint(Texture2D texture, List<Collider2D> colliders, List<Vector2> outline, Rect area)
        {
            float px = area.width / Width, py = area.height / Height;
            // Loose props and goals first, then ground, then what hurts, so danger reads on top.
            for (int pass = 0; pass < 3; pass++)
            {
                for (int i = 0; i < colliders.Count; i++)
                {
                    Collider2D c = colliders[i];
                    Color colour = Kind(c, out int kindPass, out bool ground);
                    if (kindPass != pass) continue;
                    MapGeometry.Outline(c, outline);
                    if (outline.Count < 3) continue;
                    Rect b = MapGeometry.Box(c, outline);
                    int x0 = Mathf.Max(0, (int)((b.xMin - area.xMin) / px)), x1 = Mathf.Min(Width - 1, (int)((b.xMax - area.xMin) / px));
                    int y0 = Mathf.Max(0, (int)((b.yMin - area.yMin) / py)), y1 = Mathf.Min(Height - 1, (int)((b.yMax - area.yMin) / py));
                    for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                    {
                        float wx = area.xMin + (x + 0.5f) * px, wy = area.yMin + (y + 0.5f) * py;
                        if (!MapGeometry.Inside(outline, wx, wy)) continue;
                        bool topEdge = ground && !MapGeometry.Inside(outline, wx, wy + py);
                        Color under = texture.GetPixel(x, y);
                        texture.SetPixel(x, y, Blend(under, topEdge ? TopColour : colour));
                    }
                }
            }
        }

        static Color Kind(Collider2D c, out int pass, out bool ground)
        {
            ground = false;
            pass = 1;
            if (c.CompareTag(Tags.Lava)) { pass = 2; return LavaColour; }
            if (c.GetComponent<endgame>() is not null || c.CompareTag(Tags.Hazard)) { pass = 2; return HazardColour; }
            if (c.GetComponent<Trap>() is not null) { pass = 2; return MineColour; }
            pass = 0;
            if (c.CompareTag(Tags.Terrain)) return GoalColour;
            if (c.isTrigger) { pass = -1; return default; }
            if (c.gameObject.layer == Layers.Loose) return LooseColour;
            pass = 1;
            if (c.GetComponentInParent<Rigidbody2D>(includeInactive: true) is not null) return MovingColour;
            if (c.CompareTag(Tags.Wall)) return WallColour;
            ground = true;
            return GroundColour;
        }

        static Color Blend(Color under, Color over) =>
            new Color(under.r + (over.r - under.r) * over.a, under.g + (over.g - under.g) * over.a, under.b + (over.b - under.b) * over.a, 1f);
    }
}

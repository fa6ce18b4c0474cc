/*
 * Builds a slippery cave arena and the hazard that drops into it. Lay draws the backdrop and the
 * hanging roof, sets a flat floor between two mirrored slopes, and last adds a Createrrain
 * spawner. The spawner takes its object from Icicle, which returns a template for a shard with
 * body, collider, sprite and timer. The timer's length and the spawner's pool size and interval
 * depend on each other and have to be changed together.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Templates;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 35, an ice cave: an ice floor (friction 0.02) flat over x −16..16 and sloping down to side pits at ±30;
    /// icicles break off the roof every 7 s (pool of 3) and shatter after a while, so the pool comes round again.
    /// </summary>
    public sealed class IceCave : MapDefinition
    {
        public const float IceFriction = 0.02f;
        /// <summary>
        /// At 50 physics steps a second this is 8 s. Three pooled icicles at one per 7 s give each
        /// a turn every 21 s, so a shard is gone well before it is needed again; keep the life
        /// below pooledAmount * fireTime.
        /// </summary>
        public const int IcicleLifeSteps = 400;

        static readonly MapStyle Ice = new MapStyle
        {
            Ground = new Color(0.45f, 0.62f, 0.80f),
            GroundTop = new Color(0.85f, 0.95f, 1f),
            Platform = new Color(0.55f, 0.72f, 0.88f),
            Wall = new Color(0.30f, 0.42f, 0.60f),
        };
        static readonly Color Rock = new Color(0.14f, 0.18f, 0.32f, 1f);

        public override string Name => "IceCave";
        public override MapStyle Style => Ice;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "BackWall", new Color(0.18f, 0.24f, 0.42f, 1f), 12f, ArenaPieces.BackOrder,
                new(-90f, 10f), new(-60f, 14f), new(-40f, 8f), new(-20f, 12f), new(0f, 9f), new(20f, 13f), new(40f, 8f), new(60f, 12f), new(90f, 9f));
            kit.Scenery("Roof", new[]
            {
                new Vector2(-90f, 60f), new Vector2(90f, 60f), new Vector2(90f, 24f), new Vector2(60f, 27f), new Vector2(40f, 23f), new Vector2(20f, 26f),
                new Vector2(0f, 22.5f), new Vector2(-20f, 26f), new Vector2(-40f, 23f), new Vector2(-60f, 27f), new Vector2(-90f, 24f),
            }, Rock, 2f, ArenaPieces.NearOrder);
            for (int i = 0; i < 14; i++)
            {
                // Heights cycle through 1.5, 3.5 and 2.5. The centre is placed at 23 - h / 2, so
                // the tops line up at y 23 and only the tips vary, the lowest at 19.5.
                float x = -39f + i * 6f, h = 1.5f + (i * 5 % 3);
                ArenaPieces.Shape(kit, "Stalactite" + i, new Vector2(x, 23f - h * 0.5f), 2f, ArenaPieces.NearOrder, new Vector2(1.6f, h),
                    ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-0.8f, h * 0.5f), new Vector2(0.8f, h * 0.5f), new Vector2(0f, -h * 0.5f) }, new Color(0.6f, 0.8f, 1f, 0.7f)));
            }

            // The floor and both slopes share this one instance, so a change to its friction
            // reaches all three. The lookups below rely on the kit putting a box collider on
            // ground and a polygon collider on polygons; the null-forgiving mark adds no check at
            // run time.
            var ice = new PhysicsMaterial2D("Ice") { friction = IceFriction };
            kit.Ground("Floor", -16f, 16f, 0f, 12f).GetComponent<BoxCollider2D>()!.sharedMaterial = ice;
            for (int side = -1; side <= 1; side += 2)
            {
                // Multiplying by side mirrors the slope. Its top corner meets the flat floor at x
                // 16, y 0 without a step, then drops 3.5 over 14 units, a gradient of 0.25 or
                // about 14 degrees. Mirroring also reverses the winding of the points.
                float a = side * 16f, b = side * 30f;
                GameObject slope = kit.Polygon(side < 0 ? "SlopeLeft" : "SlopeRight", new[]
                {
                    new Vector2(a, -12f), new Vector2(a, 0f), new Vector2(b, -3.5f), new Vector2(b, -12f),
                });
                slope.GetComponent<PolygonCollider2D>()!.sharedMaterial = ice;
            }

            kit.Add<Createrrain>("Icicles", new Vector2(0f, 22f), s =>
            {
                s.bloc = Icicle();
                s.pooledAmount = 3;
                s.TimeDepartBloc = 4f;
                s.fireTime = 7f;
                // This range reaches 8 units past the flat floor on each side, so icicles can also
                // come down over the slopes, whose surface at x 24 is at y -2.
                s.MinPosition = -24f;
                s.MaxPosition = 24f;
                s.hauteurObjectmin = 21f;
                s.hauteurObjectmax = 22f;
            }, Layers.Scenery);
        }

        /// <summary>A falling icicle: a loose, heavy shard that knocks fighters over and shatters after a while.</summary>
        static Template Icicle() => Template.FromFunc("Icicle", c =>
        {
            GameObject go = c.Create("Icicle");
            go.layer = Layers.Loose;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.mass = 2.5f;
            var col = go.AddComponent<PolygonCollider2D>();
            // The same tip-down triangle is repeated in the sprite below; change both together, or
            // the shard will hit where it isn't drawn. The second, paler polygon is only a
            // highlight and has no collider.
            col.points = new[] { new Vector2(-0.45f, 1.2f), new Vector2(0.45f, 1.2f), new Vector2(0f, -1.2f) };
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("Icicle", new Vector2(0.9f, 2.4f), new Vector2(0.5f, 0.5f),
                ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-0.45f, 1.2f), new Vector2(0.45f, 1.2f), new Vector2(0f, -1.2f) }, new Color(0.75f, 0.9f, 1f, 1f)),
                ShapePart.Polygon(new Vector2(-0.1f, 0.3f), new[] { new Vector2(-0.15f, 0.8f), new Vector2(0.05f, 0.8f), new Vector2(-0.05f, -0.8f) }, new Color(1f, 1f, 1f, 0.8f)));
            sr.sortingOrder = -3;
            go.AddComponent<Templates.DestroyInTime>().timeToDesactive = IcicleLifeSteps;
            return go;
        });
    }
}

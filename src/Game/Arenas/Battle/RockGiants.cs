using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 11: a moonlit quarry, floor x −32..32 with side pits. Three stone giants hang over it at x −18, 0 and 20 and
    /// drop one second apart (landing at 2, 3 and 4 s, then every 7 s), closing their eyes as they fall; their
    /// undersides are lethal. They are 5 u wide, so none of them ever reaches a spawn place.
    /// </summary>
    public sealed class RockGiants : MapDefinition
    {
        public const float Size = 5f;

        static readonly MapStyle Quarry = new MapStyle
        {
            Ground = new Color(0.30f, 0.30f, 0.34f),
            GroundTop = new Color(0.62f, 0.62f, 0.58f),
            Platform = new Color(0.38f, 0.38f, 0.42f),
            Wall = new Color(0.24f, 0.24f, 0.28f),
        };
        static readonly Color Stone = new Color(0.52f, 0.50f, 0.48f);

        public override string Name => "RockGiants";
        public override MapStyle Style => Quarry;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "QuarryWall", new Color(0.10f, 0.22f, 0.30f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 18f), new(-50f, 18f), new(-46f, 12f), new(-30f, 12f), new(-26f, 7f), new(26f, 7f), new(30f, 13f), new(48f, 13f), new(52f, 19f), new(80f, 19f));
            BattleArt.Silhouette(kit, "Rubble", new Color(0.08f, 0.16f, 0.22f, 1f), 10f, BattleArt.FarOrder,
                new(-80f, 1f), new(-40f, 2f), new(-36f, 4f), new(-33f, 1f), new(33f, 1f), new(36f, 3.5f), new(40f, 1.5f), new(80f, 2f));
            kit.Ground("Floor", -32f, 32f, 0f, 20f);
            Giant<Rock1Moving>(kit, "GiantLeft", -18f);
            Giant<Rock2Moving>(kit, "GiantMiddle", 0f);
            Giant<Rock3Moving>(kit, "GiantRight", 20f);
        }

        /// <summary>
        /// A giant: a unit block scaled to <see cref="Size"/>, so its eyelids move in the rock's own units; its holder
        /// sits where the rock's lowest point (local y 0.8) puts its underside on the floor.
        /// </summary>
        static void Giant<T>(MapKit kit, string name, float x) where T : RockMoving, new()
        {
            float scale = Size;
            GameObject holder = kit.Piece(name + "Rig", new Vector2(x, scale * 0.5f - RockMoving.DownY));
            GameObject rock = kit.Piece(name, new Vector2(x, scale * 0.5f - RockMoving.DownY + RockMoving.UpY), Content.Tags.Ground);
            rock.transform.SetParent(holder.transform, true);
            rock.transform.localScale = new Vector3(scale, scale, 1f);
            rock.AddComponent<Engine.Physics.BoxCollider2D>().size = new Vector2(1f, 0.96f);
            MapKit.Kinematic(rock);
            var sr = rock.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite(name, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(1f, 1f), Stone, 0.2f),
                new ShapePart(ShapeKind.Circle, new Vector2(-0.3f, -0.25f), new Vector2(0.25f, 0.2f), new Color(0.44f, 0.42f, 0.40f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -0.1f), new Vector2(0.4f, 0.06f), new Color(0.28f, 0.26f, 0.26f, 1f)));
            sr.sortingOrder = BattleArt.MovingOrder;
            BattleArt.Decal(rock, name + "Eyes", new Vector2(0f, 0.25f), BattleArt.MovingOrder + 1, new Vector2(0.6f, 0.2f),
                new ShapePart(ShapeKind.Ellipse, new Vector2(-0.18f, 0f), new Vector2(0.16f, 0.14f), new Color(1f, 0.95f, 0.7f, 1f)),
                new ShapePart(ShapeKind.Ellipse, new Vector2(0.18f, 0f), new Vector2(0.16f, 0.14f), new Color(1f, 0.95f, 0.7f, 1f)),
                new ShapePart(ShapeKind.Circle, new Vector2(-0.18f, -0.01f), new Vector2(0.06f, 0.06f), new Color(0.1f, 0.1f, 0.1f, 1f)),
                new ShapePart(ShapeKind.Circle, new Vector2(0.18f, -0.01f), new Vector2(0.06f, 0.06f), new Color(0.1f, 0.1f, 0.1f, 1f)));
            SpriteRenderer lids = BattleArt.Decal(rock, name + "Lids", new Vector2(0f, RockMoving.LidsOpenY), BattleArt.MovingOrder + 2, new Vector2(0.6f, 0.2f),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(-0.18f, 0f), new Vector2(0.22f, 0.2f), new Color(0.42f, 0.40f, 0.38f, 1f), 0.06f),
                new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0.18f, 0f), new Vector2(0.22f, 0.2f), new Color(0.42f, 0.40f, 0.38f, 1f), 0.06f));
            // The lethal underside: a thin band of teeth under the rock, in world units.
            endgame under = kit.Hazard(name + "Underside", x - scale * 0.5f + 0.15f, x + scale * 0.5f - 0.15f, -0.3f, 0.15f);
            under.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
            Vector3 at = rock.transform.position;
            under.transform.position = new Vector3(x, at.y - scale * 0.5f + 0.05f, 0f);
            under.transform.SetParent(rock.transform, true);
            T giant = rock.AddComponent<T>();
            switch (giant)
            {
                case Rock1Moving r1: r1.paupièresRock1 = lids.gameObject; break;
                case Rock2Moving r2: r2.paupièresRock = lids.gameObject; break;
                case Rock3Moving r3: r3.paupièresRock = lids.gameObject; break;
            }
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 29, a river at night: a bridge x −30..30 whose deck sections at ±20..±26 fall away at the start, leaving
    /// two gaps; a ferry below the left gap drives off across when landed on; the river at y −8 is lethal. Nothing
    /// under the deck but the ferry is solid: the piers are backdrop.
    /// </summary>
    public sealed class BrokenBridge : MapDefinition
    {
        public const float RiverTop = -8f, FerryWidth = 5f;
        static readonly Color Water = new Color(0.08f, 0.16f, 0.38f, 1f);
        static readonly Color Crest = new Color(0.45f, 0.65f, 0.95f, 1f);
        static readonly Color Rail = new Color(0.25f, 0.2f, 0.18f, 1f);

        static readonly MapStyle Timber = new MapStyle
        {
            Ground = new Color(0.36f, 0.26f, 0.20f),
            GroundTop = new Color(0.62f, 0.48f, 0.32f),
            Platform = new Color(0.50f, 0.36f, 0.24f),
            Wall = new Color(0.30f, 0.24f, 0.22f),
        };

        public override string Name => "BrokenBridge";
        public override MapStyle Style => Timber;

        protected override void Lay(MapKit kit)
        {
            ArenaPieces.Silhouette(kit, "FarBank", new Color(0.10f, 0.12f, 0.30f, 1f), 12f, ArenaPieces.BackOrder,
                new(-90f, -4f), new(-60f, 2f), new(-44f, -1f), new(-36f, 6f), new(-28f, -3f), new(30f, -3f), new(38f, 5f), new(48f, 0f), new(64f, 3f), new(90f, -3f));
            ArenaPieces.Water(kit, "River", -58f, 58f, -14f, RiverTop, Water, Crest);

            kit.Ground("BankLeft", -30f, -26f, 0f, 1.2f);
            kit.Ground("Span", -20f, 20f, 0f, 1.2f);
            kit.Ground("BankRight", 26f, 30f, 0f, 1.2f);
            for (int side = -1; side <= 1; side += 2)
            {
                GameObject deck = kit.Ground(side < 0 ? "DeckLeft" : "DeckRight", side < 0 ? -26f : 20f, side < 0 ? -20f : 26f, 0f, 1.2f);
                deck.AddComponent<plate>();
                // The piers are drawn behind the play: a solid pier face under the deck is a nook where a fighter
                // scrambles up against the underside for good instead of falling into the river.
                foreach (float x in new[] { side * 12f, side * 28f })
                    ArenaPieces.Band(kit, "Pier" + x, x - 0.8f, x + 0.8f, RiverTop, -1.2f, Timber.Wall, 0.5f, -11);
            }
            for (int i = 0; i < 16; i++)
            {
                float x = -29f + i * 3.85f;
                ArenaPieces.Band(kit, "Post" + i, x - 0.1f, x + 0.1f, 0f, 1.6f, Rail, 0.5f, -11);
            }
            ArenaPieces.Band(kit, "RailLeft", -30f, -26f, 1.45f, 1.65f, Rail, 0.5f, -11);
            ArenaPieces.Band(kit, "RailMiddle", -20f, 20f, 1.45f, 1.65f, Rail, 0.5f, -11);
            ArenaPieces.Band(kit, "RailRight", 26f, 30f, 1.45f, 1.65f, Rail, 0.5f, -11);

            // The ferry faces downstream: a quarter turn makes its "up" point along the river.
            GameObject ferry = kit.Piece("Ferry", new Vector2(-23f, RiverTop + 1.2f), Tags.Ground);
            ferry.transform.localRotation = Quaternion.Euler(0f, 0f, -90f);
            ferry.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, FerryWidth);
            Rigidbody2D rb = MapKit.Kinematic(ferry);
            rb.gravityScale = 0f;
            rb.constraints = RigidbodyConstraints2D.FreezeRotation;
            var sr = ferry.AddComponent<SpriteRenderer>();
            sr.sprite = ShapeSprite.Composite("Ferry", new Vector2(0.9f, FerryWidth), new Vector2(0.5f, 0.5f),
                new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(0.9f, FerryWidth), new Color(0.55f, 0.38f, 0.22f, 1f), 0.3f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0.2f, 0f), new Vector2(0.15f, FerryWidth - 0.4f), new Color(0.8f, 0.65f, 0.4f, 1f)));
            sr.sortingOrder = ArenaPieces.MovingOrder;
            var drive = ferry.AddComponent<AdvancePlatform>();
            drive.rb = rb;
            drive.sp = sr;
            drive.col = new[] { new Color(1f, 0.95f, 0.8f, 1f), Color.white };
            drive.snd = Match.soundEffectManag.Clip(SoundClips.TrapBeep);
            drive.enabled = false;
        }
    }
}

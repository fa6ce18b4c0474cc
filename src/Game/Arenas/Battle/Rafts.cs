/*
 * Builds a jetty, two banks, a lethal river and the two rafts that cross it. Raft gives each raft
 * a collider, a kinematic body, a sprite and two components that share its turn: AdvancePlatform
 * drives it and RaftFerry turns it round after a trip. The drive's enabled flag links the two,
 * since RaftFerry takes enabled as travelling and the change to disabled as arrival. Lay works out
 * both ends of each trip from the jetty, the banks and RaftWidth.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 20: a jetty x −14..18 on a dusk river whose water at y −3 is lethal. A raft lies at each end of the jetty;
    /// touched, it drives off across the river for 3 s and comes to rest against the far bank (x ≤ −40 or ≥ 40), and
    /// the next touch there ferries it back to the jetty.
    /// </summary>
    public sealed class Rafts : MapDefinition
    {
        /// <summary>
        /// The bank edges serve both the ground and the rafts' trips, so moving one also changes
        /// that raft's speed.
        /// </summary>
        public const float RaftWidth = 6f, RiverTop = -3f, BankLeft = -40f, BankRight = 40f;

        static readonly MapStyle River = new MapStyle
        {
            Ground = new Color(0.34f, 0.26f, 0.20f),
            GroundTop = new Color(0.50f, 0.55f, 0.28f),
            Platform = new Color(0.55f, 0.38f, 0.22f),
            Wall = new Color(0.28f, 0.22f, 0.18f),
        };

        public override string Name => "Rafts";
        public override MapStyle Style => River;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "FarBank", new Color(0.30f, 0.20f, 0.22f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 1f), new(-60f, 5f), new(-42f, 2f), new(-24f, 6f), new(-4f, 2.5f), new(16f, 6.5f), new(36f, 2f), new(56f, 5f), new(80f, 2f));
            BattleArt.Shape(kit, "Sun", new Vector2(-6f, 6f), 13f, BattleArt.BackOrder - 1, new Vector2(10f, 10f),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(10f, 10f), new Color(1f, 0.6f, 0.4f, 0.2f)),
                new ShapePart(ShapeKind.Circle, Vector2.zero, new Vector2(5f, 5f), new Color(1f, 0.75f, 0.5f, 0.9f)));

            kit.Ground("Jetty", -14f, 18f, 0f, 1f);
            // Posts stand at −13, −9 and on to 15, and are named by their distance from the first:
            // Post0, Post4, up to Post28. A step under 1 u could repeat a name.
            for (float x = -13f; x < 18f; x += 4f)
                BattleArt.Band(kit, "Post" + (int)(x + 13f), x - 0.25f, x + 0.25f, -6f, -1f, River.Wall, 1f, -12);
            kit.Ground("BankLeft", -60f, BankLeft, 0f, 8f);
            kit.Ground("BankRight", BankRight, 60f, 0f, 8f);
            BattleArt.LethalWater(kit, "River", -60f, 60f, -10f, RiverTop, new Color(0.16f, 0.22f, 0.36f, 1f), new Color(0.95f, 0.65f, 0.45f, 1f));
            // One clump each at −50, 0 and 50: the left bank, the jetty and the right bank.
            for (int i = 0; i < 3; i++)
                BattleArt.Shape(kit, "Reeds" + i, new Vector2(-50f + i * 50f, 0.9f), 0f, BattleArt.DetailOrder, new Vector2(1.4f, 2f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(-0.4f, 0f), new Vector2(0.1f, 1.8f), new Color(0.3f, 0.4f, 0.2f, 1f), 0f, 6f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0.3f, -0.2f), new Vector2(0.1f, 1.4f), new Color(0.3f, 0.4f, 0.2f, 1f), 0f, -8f));

            // Each raft faces the bank it drives to: a quarter turn makes its "up" point along the river.
            Raft(kit, "RaftLeft", -14f - RaftWidth * 0.5f, BankLeft + RaftWidth * 0.5f, 90f);
            // Half a raft is added at each end because positions are centres: this one goes from
            // 21 to 37, touching the jetty at 18 and the bank at 40.
            Raft(kit, "RaftRight", 18f + RaftWidth * 0.5f, BankRight - RaftWidth * 0.5f, -90f);
        }

        /// <summary>
        /// Makes a raft at rest at fromX. toX only sets the speed, while turn sets the direction,
        /// so the two must agree: 90 points the raft's up to the left and −90 to the right.
        /// </summary>
        static void Raft(MapKit kit, string name, float fromX, float toX, float turn)
        {
            // A centre at −0.5 with 1 u of thickness puts the deck at y 0, level with the jetty
            // and the banks.
            GameObject raft = kit.Piece(name, new Vector2(fromX, -0.5f), Tags.Ground);
            raft.transform.localRotation = Quaternion.Euler(0f, 0f, turn);
            // The size is in the raft's own space, before the quarter turn: its 6 u height becomes
            // the width of the deck. The sprite below is laid out the same way.
            raft.AddComponent<BoxCollider2D>().size = new Vector2(1f, RaftWidth);
            Rigidbody2D rb = MapKit.Kinematic(raft);
            var sr = raft.AddComponent<SpriteRenderer>();
            var logs = new ShapePart[5];
            // Four logs 1.5 apart fill the 6 u; each is 1.45 long, which leaves a thin gap between
            // them.
            for (int i = 0; i < 4; i++)
                logs[i] = new ShapePart(ShapeKind.Capsule, new Vector2(0f, -2.25f + i * 1.5f), new Vector2(1f, 1.45f), new Color(0.55f, 0.38f, 0.22f, 1f));
            logs[4] = new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.2f, RaftWidth - 0.4f), new Color(0.35f, 0.24f, 0.14f, 1f));
            sr.sprite = ShapeSprite.Composite(name, new Vector2(1f, RaftWidth), new Vector2(0.5f, 0.5f), logs);
            sr.sortingOrder = BattleArt.MovingOrder;
            var drive = raft.AddComponent<AdvancePlatform>();
            drive.rb = rb;
            drive.sp = sr;
            drive.col = new[] { new Color(1f, 0.95f, 0.8f, 1f), Color.white };
            // The trip lasts a set number of 0.02 s steps, so the speed is what makes it end at
            // the bank. The left raft covers 20 u and the right one 16 u in the same time, so the
            // left is faster.
            drive.speed = Mathf.Abs(toX - fromX) / (AdvancePlatform.TripSteps * 0.02f);
            // Needs Match.soundEffectManag to be set before the map is laid.
            drive.snd = Match.soundEffectManag.Clip(SoundClips.TrapBeep);
            // The raft must start switched off, or RaftFerry would count a trip from the start.
            drive.enabled = false;
            var ferry = raft.AddComponent<RaftFerry>();
            ferry.drive = drive;
            // Must match the rotation given above, because RaftFerry adds 180 to it and writes the
            // result back: 90 becomes 270. Left at 0, the first arrival would stand the raft on
            // end.
            ferry.facing = turn;
        }
    }
}

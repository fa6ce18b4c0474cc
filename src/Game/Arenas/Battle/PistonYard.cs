using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 4: a yard x −32..32 with four floor pistons in slots at x ±20 and ±27. Each head rests flush with the yard,
    /// shoots up 3 u in half a second, comes back and waits; the inner and outer pairs take turns, so the yard keeps
    /// throwing fighters about. Beyond ±32 the yard drops away to the bottom limit.
    /// </summary>
    public sealed class PistonYard : MapDefinition
    {
        public const float Stroke = 3f, HeadWidth = 3f, HeadHeight = 1f;
        public const int LegSteps = 25, PauseSteps = 150;

        static readonly MapStyle Yard = new MapStyle
        {
            Ground = new Color(0.30f, 0.31f, 0.34f),
            GroundTop = new Color(0.62f, 0.60f, 0.52f),
            Platform = new Color(0.38f, 0.38f, 0.42f),
            Wall = new Color(0.25f, 0.26f, 0.30f),
        };
        static readonly Color Steel = new Color(0.70f, 0.72f, 0.78f);
        static readonly Color Warning = new Color(0.95f, 0.75f, 0.1f);

        public override string Name => "PistonYard";
        public override MapStyle Style => Yard;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Skyline(kit, "Sheds", new Color(0.20f, 0.28f, 0.45f, 1f), 0f, 12f, BattleArt.BackOrder,
                -60f, 18f, 9f, -40f, 10f, 14f, -26f, 14f, 8f, -6f, 20f, 11f, 14f, 12f, 16f, 30f, 18f, 9f, 50f, 14f, 12f);
            BattleArt.Shape(kit, "Chimney", new Vector2(-40f, 17f), 11.5f, BattleArt.BackOrder + 1, new Vector2(2f, 8f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(1.6f, 8f), new Color(0.22f, 0.30f, 0.48f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 3f), new Vector2(1.7f, 0.5f), new Color(0.8f, 0.3f, 0.2f, 1f)));

            float[] slots = { -27f, -20f, 20f, 27f };
            float left = -32f;
            for (int i = 0; i < slots.Length; i++)
            {
                kit.Ground("Yard" + i, left, slots[i] - HeadWidth * 0.5f, 0f, 20f);
                left = slots[i] + HeadWidth * 0.5f;
            }
            kit.Ground("Yard4", left, 32f, 0f, 20f);
            for (int i = 0; i < slots.Length; i++)
            {
                kit.Ground("Slot" + i, slots[i] - HeadWidth * 0.5f, slots[i] + HeadWidth * 0.5f, -Stroke - HeadHeight, 1f);
                bool outer = i == 0 || i == 3;
                Piston(kit, "Piston" + i, slots[i], outer ? PauseSteps : PauseSteps / 2);
            }
            // Hazard stripes along the slot edges.
            for (int i = 0; i < slots.Length; i++)
                BattleArt.Band(kit, "Stripe" + i, slots[i] - 2.2f, slots[i] + 2.2f, -0.25f, -0.05f, Warning, 0f, BattleArt.DetailOrder);
        }

        /// <summary>A floor piston at <paramref name="x"/>: its head rests flush with the yard and starts after <paramref name="firstPause"/> steps.</summary>
        static void Piston(MapKit kit, string name, float x, int firstPause)
        {
            // The holder turns a quarter turn, so the timetable's "right" is up.
            GameObject holder = kit.Piece(name, new Vector2(x, -HeadHeight * 0.5f - PistonInit.RestPoint.x));
            holder.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
            GameObject head = BattleArt.Solid(kit, name + "Head", new Vector2(x, -HeadHeight * 0.5f), new Vector2(HeadWidth, HeadHeight), Steel, 0.1f);
            head.transform.SetParent(holder.transform, true);
            BattleArt.Decal(head, name + "Rod", new Vector2(0f, -2.5f), BattleArt.MovingOrder - 1, new Vector2(1f, 4f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.8f, 4f), new Color(0.45f, 0.47f, 0.52f, 1f)));
            BattleArt.Decal(head, name + "Top", new Vector2(0f, 0.38f), BattleArt.MovingOrder + 1, new Vector2(HeadWidth, 0.24f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(HeadWidth - 0.1f, 0.24f), Warning));
            holder.AddComponent<PistonInit>().PistonMovible = head;
            var move = head.AddComponent<PistonMove>();
            move.rb = head.GetComponent<Engine.Physics.Rigidbody2D>();
            move.Moove1 = Stroke / (LegSteps * 0.02f);
            move.Moove2 = -move.Moove1;
            move.time1Max = LegSteps;
            move.time2Max = LegSteps;
            move.timePauseMax = PauseSteps;
            move.preset = true;
            move.state = TwoLegTimetable.Pause;
            move.timePauseActual = firstPause;
        }
    }
}

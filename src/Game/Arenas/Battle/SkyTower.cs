using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 6: a walled shaft x −20..20 from a spiked floor at y −30 to a lethal roof at y 95. The main floor x −15..15
    /// at y 0 has drop gaps at ±15..±18 beside short ledges on the walls; a lift in each gap rises flush with the floor
    /// and sinks 10.5 u into it over 13 s. Ledges every 12 u climb the shaft, alternating sides and the middle, clear of the walls so a fighter
    /// climbing a wall is never pinned under one. The
    /// scene's limits are hidden here: the spikes and the roof are the tower's own.
    /// </summary>
    public sealed class SkyTower : MapDefinition
    {
        public const float Floor = -30f, Roof = 95f, HalfWidth = 20f;

        static readonly MapStyle Tower = new MapStyle
        {
            Ground = new Color(0.42f, 0.40f, 0.48f),
            GroundTop = new Color(0.85f, 0.80f, 0.62f),
            Platform = new Color(0.48f, 0.44f, 0.52f),
            Wall = new Color(0.30f, 0.28f, 0.36f),
        };

        public override string Name => "SkyTower";
        public override MapStyle Style => Tower;
        public override bool UsesSceneLimits => false;
        public override Rect Bounds => Rect.MinMaxRect(-30f, -35f, 30f, 100f);
        public override Rect? PreviewArea => Rect.MinMaxRect(-30f, -20f, 30f, 13.75f);

        protected override void Lay(MapKit kit)
        {
            // The shaft's back wall: brick courses and windows onto the sky.
            BattleArt.Band(kit, "BackWall", -HalfWidth, HalfWidth, Floor, Roof, new Color(0.20f, 0.20f, 0.30f, 0.55f), 6f, BattleArt.BackOrder);
            for (int i = 0; i < 10; i++)
            {
                float y = -24f + i * 12f;
                BattleArt.Shape(kit, "Window" + i, new Vector2(i % 2 == 0 ? -9f : 9f, y + 5f), 5.5f, BattleArt.FarOrder, new Vector2(4f, 6f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(4f, 6f), new Color(0.12f, 0.12f, 0.2f, 0.8f), 1.5f),
                    new ShapePart(ShapeKind.RoundedRectangle, new Vector2(0f, -0.2f), new Vector2(3.2f, 5.2f), new Color(0.6f, 0.75f, 1f, 0.45f), 1.2f),
                    new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(0.2f, 5.4f), new Color(0.12f, 0.12f, 0.2f, 0.8f)));
            }

            kit.Wall("WallLeft", -HalfWidth - 2f, -HalfWidth, Floor - 1f, Roof + 1f);
            kit.Wall("WallRight", HalfWidth, HalfWidth + 2f, Floor - 1f, Roof + 1f);
            kit.Hazard("Spikes", -HalfWidth, HalfWidth, Floor - 1f, Floor);
            kit.Hazard("Roof", -HalfWidth, HalfWidth, Roof, Roof + 1f).transform.localRotation = Quaternion.Euler(0f, 0f, 180f);

            kit.Ground("MainFloor", -15f, 15f, 0f, 2f);
            // The floor's wall ledges are columns down to the spikes: a ledge jutting from the wall would pin a
            // fighter that fell below the floor and climbs the wall under it for good.
            kit.Ground("LedgeLeft", -HalfWidth, -18f, 0f, -Floor);
            kit.Ground("LedgeRight", 18f, HalfWidth, 0f, -Floor);
            Lift(kit, "LiftLeft", -16.5f);
            Lift(kit, "LiftRight", 16.5f);

            for (int i = 1; i <= 7; i++)
            {
                float y = i * 12f;
                switch (i % 3)
                {
                    case 1:
                        kit.Platform("Ledge" + i + "Left", new Vector2(-12.5f, y), 9f);
                        kit.Platform("Ledge" + i + "Right", new Vector2(12.5f, y), 9f);
                        break;
                    case 2:
                        kit.Platform("Ledge" + i + "Middle", new Vector2(0f, y), 14f);
                        break;
                    default:
                        kit.Platform("Ledge" + i + "Left", new Vector2(-11.5f, y), 7f);
                        kit.Platform("Ledge" + i + "Right", new Vector2(11.5f, y), 7f);
                        break;
                }
            }
        }

        /// <summary>A lift in a floor gap: at its top it is flush with the floor, at its bottom 10.5 u down.</summary>
        static void Lift(MapKit kit, string name, float x)
        {
            GameObject holder = kit.Piece(name + "Shaft", new Vector2(x, -0.4f - MovePlatInfini.HighY));
            GameObject lift = kit.Platform(name, new Vector2(x, -0.4f), 3f, 0.8f, moving: true);
            lift.transform.SetParent(holder.transform, true);
            lift.AddComponent<MovePlatInfini>();
            BattleArt.Band(kit, name + "Rail", x - 0.1f, x + 0.1f, -16f, 0f, new Color(0.2f, 0.2f, 0.25f, 0.9f), 1f, -12);
        }
    }
}

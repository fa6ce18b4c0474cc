using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 10: a factory hall, floor x −30..30 with side pits. A press 6 u wide rests on the centre of the floor, rises
    /// into the roof, waits and slams down every 10 s; its toothed underside is lethal only from the moment it waits
    /// at the top until it lands (6 to 10 s of each 10 s), and warning lamps show when.
    /// </summary>
    public sealed class CrusherHall : MapDefinition
    {
        public const float Width = 6f, Height = 3f;

        static readonly MapStyle Factory = new MapStyle
        {
            Ground = new Color(0.28f, 0.30f, 0.34f),
            GroundTop = new Color(0.75f, 0.62f, 0.25f),
            Platform = new Color(0.36f, 0.38f, 0.44f),
            Wall = new Color(0.22f, 0.24f, 0.28f),
            HazardBase = new Color(0.35f, 0.35f, 0.4f),
            Hazard = new Color(0.9f, 0.9f, 0.95f),
        };

        public override string Name => "CrusherHall";
        public override MapStyle Style => Factory;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Band(kit, "HallWall", -40f, 40f, -5f, 30f, new Color(0.16f, 0.20f, 0.32f, 0.7f), 10f, BattleArt.BackOrder);
            for (int i = 0; i < 7; i++)
                BattleArt.Band(kit, "Girder" + i, -37f + i * 12f, -36f + i * 12f, -5f, 30f, new Color(0.12f, 0.14f, 0.22f, 0.9f), 9f, BattleArt.FarOrder);
            BattleArt.Band(kit, "RoofTruss", -40f, 40f, 24f, 25f, new Color(0.12f, 0.14f, 0.22f, 0.9f), 9f, BattleArt.FarOrder);
            BattleArt.Band(kit, "PressGuide", -3.6f, 3.6f, 0f, 26f, new Color(0.30f, 0.30f, 0.36f, 0.6f), 5f, BattleArt.NearOrder);
            kit.Ground("Floor", -30f, 30f, 0f, 20f);
            kit.Platform("CatwalkLeft", new Vector2(-20f, 7f), 8f, 0.6f);
            kit.Platform("CatwalkRight", new Vector2(20f, 7f), 8f, 0.6f);

            // At its lowest the press rests on the floor: its centre sits at the holder's −0.92.
            GameObject holder = kit.Piece("PressRig", new Vector2(0f, Height * 0.5f - PressCrush.BottomY));
            GameObject press = BattleArt.Solid(kit, "Press", new Vector2(0f, Height * 0.5f), new Vector2(Width, Height), new Color(0.55f, 0.55f, 0.60f));
            press.transform.SetParent(holder.transform, true);
            BattleArt.Decal(press, "PressStripes", new Vector2(0f, 0.6f), BattleArt.MovingOrder + 1, new Vector2(Width, 0.6f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(-2f, 0f), new Vector2(1f, 0.6f), new Color(0.95f, 0.75f, 0.1f, 1f), 0f, 0f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 0f), new Vector2(1f, 0.6f), new Color(0.95f, 0.75f, 0.1f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(2f, 0f), new Vector2(1f, 0.6f), new Color(0.95f, 0.75f, 0.1f, 1f)));
            BattleArt.Decal(press, "PressShaft", new Vector2(0f, 12f), BattleArt.MovingOrder - 1, new Vector2(1.6f, 21f),
                new ShapePart(ShapeKind.Rectangle, Vector2.zero, new Vector2(1.4f, 21f), new Color(0.4f, 0.4f, 0.45f, 1f)));
            endgame teeth = kit.Hazard("PressTeeth", -Width * 0.5f + 0.1f, Width * 0.5f - 0.1f, -0.35f, 0.1f);
            teeth.transform.localRotation = Quaternion.Euler(0f, 0f, 180f);
            teeth.transform.SetParent(press.transform, true);
            press.AddComponent<PressCrush>().endGame = teeth.gameObject;
        }
    }
}

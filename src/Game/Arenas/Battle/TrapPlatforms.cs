using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 14: three platforms over a spiked pit at y −14. The middle one (31 u at its scale of 0.77) stays 8 s, fades
    /// and shrinks to nothing by 9 s and is away until it grows back, a 16 s cycle; the side ones at x ±22 flash red
    /// and spin two full turns every 5.62 s, throwing off whoever stands on them. The middle platform only changes size,
    /// so like the kit's shrinking block it needs no body; the side ones turn, so they are kinematic.
    /// </summary>
    public sealed class TrapPlatforms : MapDefinition
    {
        public const float MiddleWidth = 31f, SideWidth = 10f, PitTop = -14f;

        static readonly MapStyle Cross = new MapStyle
        {
            Ground = new Color(0.26f, 0.26f, 0.32f),
            GroundTop = new Color(0.80f, 0.80f, 0.86f),
            Platform = new Color(0.32f, 0.32f, 0.40f),
            Wall = new Color(0.20f, 0.20f, 0.26f),
        };

        public override string Name => "TrapPlatforms";
        public override MapStyle Style => Cross;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "Ruins", new Color(0.10f, 0.20f, 0.32f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, -4f), new(-50f, -2f), new(-48f, 10f), new(-44f, 10f), new(-42f, -3f), new(36f, -3f), new(38f, 12f), new(41f, 12f), new(43f, -2f), new(80f, -4f));
            BattleArt.Band(kit, "Signpost", -0.2f, 0.2f, -14f, -2f, new Color(0.12f, 0.12f, 0.18f, 1f), 4f, BattleArt.NearOrder);
            kit.Hazard("Pit", -40f, 40f, PitTop - 1f, PitTop);
            kit.Ground("PitFloor", -40f, 40f, PitTop - 1f, 3f);

            var traps = kit.Add<PlatTrap>("Traps", Vector2.zero, null, Content.Layers.Scenery);
            GameObject mid = kit.Platform("Middle", new Vector2(0f, -0.5f), MiddleWidth / PlatTrap.MidScale, 1f / PlatTrap.MidScale);
            mid.transform.localScale = new Vector3(PlatTrap.MidScale, PlatTrap.MidScale, 1f);
            traps.midPlatf = mid;
            traps.leftPlatf = kit.Platform("Left", new Vector2(-22f, -0.5f), SideWidth, 1f, moving: true);
            traps.rightPlatf = kit.Platform("Right", new Vector2(22f, -0.5f), SideWidth, 1f, moving: true);
            kit.Ground("LedgeLeft", -40f, -30f, 3f, 2f);
            kit.Ground("LedgeRight", 30f, 40f, 3f, 2f);
        }
    }
}

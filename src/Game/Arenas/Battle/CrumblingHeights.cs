using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Moving;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 8: ruined cliffs at dusk. A base floor x −34..34 with side pits carries three tiers of five stone platforms
    /// at y 6, 11 and 16 that crumble away pair by pair over the first minute; the low tier keeps clear of the spawns.
    /// </summary>
    public sealed class CrumblingHeights : MapDefinition
    {
        static readonly MapStyle Ruins = new MapStyle
        {
            Ground = new Color(0.36f, 0.28f, 0.26f),
            GroundTop = new Color(0.72f, 0.60f, 0.48f),
            Platform = new Color(0.55f, 0.45f, 0.40f),
            Wall = new Color(0.30f, 0.23f, 0.22f),
        };

        public override string Name => "CrumblingHeights";
        public override MapStyle Style => Ruins;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Silhouette(kit, "Cliffs", new Color(0.32f, 0.20f, 0.22f, 1f), 12f, BattleArt.BackOrder,
                new(-80f, 10f), new(-62f, 18f), new(-56f, 12f), new(-40f, 14f), new(-30f, 6f), new(30f, 6f), new(40f, 15f), new(52f, 11f), new(64f, 19f), new(80f, 12f));
            BattleArt.Skyline(kit, "Columns", new Color(0.45f, 0.30f, 0.30f, 0.8f), 0f, 10f, BattleArt.FarOrder,
                -26f, 1.6f, 12f, -22f, 1.6f, 8f, -16f, 1.6f, 14f, 18f, 1.6f, 10f, 24f, 1.6f, 15f, 28f, 1.6f, 6f);
            kit.Ground("Base", -34f, 34f, 0f, 20f);

            var crumble = kit.Add<BlockManager>("Crumble", Vector2.zero, null, Content.Layers.Scenery);
            // The low tier sits between the spawn places, so nobody starts inside a platform.
            crumble.platformTopLeft = Slab(kit, "LowLeft", -27f, 6f, 7f);
            crumble.platformTopRight = Slab(kit, "LowRight", 27f, 6f, 7f);
            crumble.platformTopLeftTwo = Slab(kit, "LowInnerLeft", -16.5f, 6f, 6f);
            crumble.platformTopRightTwo = Slab(kit, "LowInnerRight", 20.5f, 6f, 6f);
            crumble.platformTopMid = Slab(kit, "LowMiddle", 0f, 6f, 5f);
            crumble.platformTopLeftV2 = Slab(kit, "MidLeft", -24f, 11f, 7f);
            crumble.platformTopRightV2 = Slab(kit, "MidRight", 24f, 11f, 7f);
            crumble.platformTopLeftTwoV2 = Slab(kit, "MidInnerLeft", -12f, 11f, 6f);
            crumble.platformTopRightTwoV2 = Slab(kit, "MidInnerRight", 12f, 11f, 6f);
            crumble.platformTopMidV2 = Slab(kit, "MidMiddle", 0f, 11f, 5f);
            crumble.platformTopLeftV3 = Slab(kit, "HighLeft", -20f, 16f, 6f);
            crumble.platformTopRightV3 = Slab(kit, "HighRight", 20f, 16f, 6f);
            crumble.platformTopLeftTwoV3 = Slab(kit, "HighInnerLeft", -9f, 16f, 5f);
            crumble.platformTopRightTwoV3 = Slab(kit, "HighInnerRight", 9f, 16f, 5f);
            crumble.platformTopMidV3 = Slab(kit, "HighMiddle", 0f, 16f, 4f);
        }

        /// <summary>A crumbling slab: it only shrinks in place, so like the kit's shrinking block it needs no body.</summary>
        static GameObject Slab(MapKit kit, string name, float x, float top, float width) =>
            kit.Platform(name, new Vector2(x, top - 0.5f), width, 1f);
    }
}

/*
 * Builds a symmetric ring with a saw beyond each end, in front of a row of banners and a crowd
 * outline. Lay places it all in one pass, and the mirrored pieces come from loops that multiply x
 * by a side of −1 or 1. The ring's half width of 22 is not a constant, so the base, posts, ropes
 * and SawX have to be kept in step with it by hand.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 33, a banner arena: a raised ring x −22..22 with a spinning saw at each corner (x ±24, lethal) and drops
    /// outside it down to the bottom limit; banners hang from the hall behind.
    /// </summary>
    public sealed class TournamentRing : MapDefinition
    {
        public const float SawRadius = 1.6f, SawX = 24f, SawY = 0.2f;

        static readonly MapStyle Ring = new MapStyle
        {
            Ground = new Color(0.30f, 0.18f, 0.18f),
            GroundTop = new Color(0.85f, 0.80f, 0.65f),
            Platform = new Color(0.45f, 0.28f, 0.22f),
            Wall = new Color(0.28f, 0.16f, 0.16f),
        };

        public override string Name => "TournamentRing";
        public override MapStyle Style => Ring;

        protected override void Lay(MapKit kit)
        {
            Color[] banners = { new Color(0f, 0.45f, 1f, 0.85f), new Color(1f, 0.15f, 0.15f, 0.85f), new Color(0.1f, 0.8f, 0.25f, 0.85f), new Color(0.6f, 0.15f, 1f, 0.85f) };
            for (int i = 0; i < 8; i++)
            {
                // Eight banners 9 u apart run from −31.5 to 31.5, centred on x 0; i % 4 uses each
                // of the four colours twice.
                float x = -31.5f + i * 9f;
                ArenaPieces.Shape(kit, "Banner" + i, new Vector2(x, 16f), 8f, ArenaPieces.FarOrder, new Vector2(4f, 9f),
                    new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 4.2f), new Vector2(4f, 0.3f), new Color(0.3f, 0.2f, 0.1f, 1f)),
                    ShapePart.Polygon(Vector2.zero, new[] { new Vector2(-1.6f, 4f), new Vector2(1.6f, 4f), new Vector2(1.6f, -4f), new Vector2(0f, -2.8f), new Vector2(-1.6f, -4f) }, banners[i % 4]));
            }
            ArenaPieces.Silhouette(kit, "Crowd", new Color(0.25f, 0.1f, 0.18f, 1f), 10f, ArenaPieces.BackOrder,
                new(-90f, 4f), new(-60f, 4f), new(-40f, 8f), new(-26f, 8f), new(-26f, 3f), new(26f, 3f), new(26f, 8f), new(40f, 8f), new(60f, 4f), new(90f, 4f));

            kit.Ground("Ring", -22f, 22f, 0f, 5f);
            // The base begins at y −5, where the 5 u deep ring ends, and is 2 u narrower on each
            // side, so the ring overhangs it.
            kit.Wall("Base", -20f, 20f, -30f, -5f);
            // The step of 2 skips 0, giving just the left side (−1) and the right (1).
            for (int side = -1; side <= 1; side += 2)
            {
                // With a radius of 1.6 at x 24 the saw covers 22.4 to 25.6, leaving 0.4 u between
                // it and the ring's edge; a larger SawRadius or smaller SawX closes that gap.
                ArenaPieces.Saw(kit, side < 0 ? "SawLeft" : "SawRight", new Vector2(side * SawX, SawY), SawRadius);
                ArenaPieces.Band(kit, side < 0 ? "PostLeft" : "PostRight", side * 21.6f - 0.2f, side * 21.6f + 0.2f, 0f, 4f, new Color(0.8f, 0.8f, 0.85f, 1f), 0.5f, -11);
            }
            // Ropes start at 1.3, 2.5 and 3.7, so the highest ends at 3.82, under the post tops at
            // 4, and they run between the post centres at ±21.6.
            for (int k = 0; k < 3; k++)
                ArenaPieces.Band(kit, "Rope" + k, -21.6f, 21.6f, 1.3f + k * 1.2f, 1.42f + k * 1.2f, new Color(1f, 0.9f, 0.85f, 0.55f), 0.5f, -11);
        }
    }
}

/*
 * Builds a quay on which crates keep dropping from above. Lay paints the harbour, containers and
 * cranes, lays the quay and its bollards, and then adds one Createrrain, which it sets up in a
 * callback with the crate, pool size, timing and drop area. The cranes are scenery and take no
 * part in the dropping, so moving them does not move the crates.
 */
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas.Battle
{
    /// <summary>
    /// Map 18: a harbour quay x −30..30 with drops into the dock at both ends (down to the bottom limit). Crates fall
    /// from the cranes somewhere over x −26..26 from y 24..28 every 4 s, six in the pool; each is loose ground to stand
    /// on, knocks fighters about and is cleared after 900 steps so the pool recycles.
    /// </summary>
    public sealed class CrateRain : MapDefinition
    {
        static readonly MapStyle Quay = new MapStyle
        {
            Ground = new Color(0.30f, 0.30f, 0.34f),
            GroundTop = new Color(0.62f, 0.58f, 0.50f),
            Platform = new Color(0.45f, 0.32f, 0.22f),
            Wall = new Color(0.24f, 0.24f, 0.28f),
        };
        static readonly Color Crane = new Color(0.85f, 0.45f, 0.15f, 1f);

        public override string Name => "CrateRain";
        public override MapStyle Style => Quay;

        protected override void Lay(MapKit kit)
        {
            BattleArt.Band(kit, "Harbour", -80f, 80f, -40f, -1f, new Color(0.05f, 0.25f, 0.50f, 1f), 12f, BattleArt.BackOrder);
            BattleArt.Skyline(kit, "Containers", new Color(0.18f, 0.32f, 0.55f, 1f), -1f, 11f, BattleArt.BackOrder + 1,
                -56f, 12f, 4f, -44f, 12f, 6f, 40f, 12f, 5f, 52f, 12f, 8f);
            CraneAt(kit, "CraneLeft", -22f);
            CraneAt(kit, "CraneRight", 22f);
            BattleArt.Band(kit, "Dock", -60f, 60f, -40f, -6f, new Color(0.04f, 0.18f, 0.38f, 1f), 0f, -12);

            kit.Ground("Quay", -30f, 30f, 0f, 20f);
            // Six bollards 11 apart run from −27.5 to 27.5; y 0.35 is half their height, so they
            // stand on the quay.
            for (int i = 0; i < 6; i++)
                BattleArt.Shape(kit, "Bollard" + i, new Vector2(-27.5f + i * 11f, 0.35f), 0f, BattleArt.DetailOrder, new Vector2(0.8f, 0.8f),
                    new ShapePart(ShapeKind.RoundedRectangle, Vector2.zero, new Vector2(0.6f, 0.7f), new Color(0.15f, 0.15f, 0.18f, 1f), 0.2f));
            kit.Add<Createrrain>("CrateRain", Vector2.zero, s =>
            {
                s.bloc = MapKit.Crate(1.4f, 900);
                // The pool must outlast a crate's life of 900 steps. At 0.02 s a step that is 18
                // s, in which five crates can be out at once, so six leaves one spare; a longer
                // life or shorter interval needs more.
                s.pooledAmount = 6;
                s.fireTime = 4f;
                s.TimeDepartBloc = 4f;
                // Crates start within 26 of the middle, 4 in from the quay's edges, so they come
                // down on the quay and not straight into the dock.
                s.MinPosition = -26f;
                s.MaxPosition = 26f;
                s.hauteurObjectmin = 24f;
                s.hauteurObjectmax = 28f;
            }, Layers.Scenery);
        }

        /// <summary>
        /// The sign of x turns the arm towards the middle, and x = 0 counts as the right side. For
        /// x = −22 the arm covers −27..−7 at y 25..26, resting on the mast's top at 25, and the
        /// cable hangs at x −10 from inside the arm down to 18.5.
        /// </summary>
        static void CraneAt(MapKit kit, string name, float x) =>
            BattleArt.Shape(kit, name, new Vector2(x, 16f), 9f, BattleArt.FarOrder, new Vector2(24f, 34f),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, -4f), new Vector2(1.4f, 26f), Crane),
                new ShapePart(ShapeKind.Rectangle, new Vector2(x < 0 ? 5f : -5f, 9.5f), new Vector2(20f, 1f), Crane),
                new ShapePart(ShapeKind.Rectangle, new Vector2(x < 0 ? 12f : -12f, 6f), new Vector2(0.12f, 7f), new Color(0.2f, 0.2f, 0.2f, 1f)),
                new ShapePart(ShapeKind.Rectangle, new Vector2(0f, 7.5f), new Vector2(2.4f, 2f), new Color(0.3f, 0.3f, 0.35f, 1f)));
    }
}

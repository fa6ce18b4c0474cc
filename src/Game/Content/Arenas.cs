/*
 * Keeps the fixed data of the arenas in one static class: a table with one MapInfo for each battle
 * map, the map numbers with a special role, and the geometry and colours that fight scenes share.
 * A caller finds a map with Get or walks Maps, then asks Limit for the lethal strips around it,
 * which starts from shared defaults and overrides them for a few map numbers. Limit and the table
 * don't consult each other, so a limit that the table marks as hidden still gets a position and
 * scale from Limit. Nothing here changes shared state, so the methods need no order of calls.
 */
using System;
using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The battle maps 0–41 and the fixtures every fight scene shares. Ground top is at y 0 and the playfield spans
    /// x −40..40; map templates are placed at their own position, so their coordinates are world coordinates. Every
    /// map has a reachable lethal hazard, so that a match without health bars always ends.
    /// </summary>
    public static class Arenas
    {
        /// <summary>The battle maps drawn by the menu and the random pool: 0–40. 41 is the editor base.</summary>
        public const int numMap = 41;
        /// <summary>The default map, never in the challenge draw, and shown for a stored −3.</summary>
        public const int DefaultMap = 21;
        /// <summary>Taken out of the random pool together with 21 when 21 is chosen without health bars.</summary>
        public const int DefaultMapPartner = 38;
        /// <summary>The sky that built levels stand on; editor level i is map 41 + i in the menu and fight scene.</summary>
        public const int EditorBase = 41;
        /// <summary>The kit's test map: outside 0–41, never in the menu's list or the random pool; <c>--map test</c> plays it.</summary>
        public const int TestMap = -10;
        /// <summary>The map number a mini-game plays under; the arena is the one <c>minigameMap</c> names.</summary>
        public const int MiniGameMap = -3;
        /// <summary>
        /// The test map has no entry in the table, so its name stands here. Get(−10) returns null,
        /// because −10 cast to uint becomes 4294967286, far above the last index, 41.
        /// </summary>
        public const string TestMapName = "Proving Ground";

        /// <summary>
        /// Heights are measured from here: the bottom limit is centred 35 units below the ground
        /// top and the top limit 46.5 above it. The limit arrays hold plain numbers and don't refer
        /// to this constant, so changing it alone moves none of them. Single surfaces may lie off
        /// it, as map 0's island does at y −1.
        /// </summary>
        public const float GroundTopY = 0f;
        /// <summary>
        /// The common extent of the maps, which no method here enforces. The default side limits
        /// have their inner faces at x ±54, 14 units beyond it. Map 19 is far wider, with a
        /// concourse from x −85 to 103, which is why Limit moves its strips.
        /// </summary>
        public const float PlayfieldMinX = -40f;
        /// <summary>
        /// Mirrors PlayfieldMinX about x 0, as the default side limits mirror each other. Changing
        /// one end alone would leave the playfield off centre between them.
        /// </summary>
        public const float PlayfieldMaxX = 40f;

        /// <summary>How far 10 and 36 (crusher, tower tops) raise the top limit; moved so, it lands on 66.5.</summary>
        public const float TopLimitRaise = 20f;

        /// <summary>Map portals never time out and never hurt.</summary>
        public const int MapPortalTimeToDesactive = 1_000_000;
        /// <summary>The station's danger zones.</summary>
        public const int StationDangerDestroyInTime = 500;
        /// <summary>No moving hazard reaches a spawn in the first seconds of a match.</summary>
        public const float SpawnHazardGraceSeconds = 2f;

        /// <summary><c>lockedMap</c>: no map is locked. <c>Maps</c>, the random pool, defaults to all true.</summary>
        public static ReadOnlySpan<int> lockedMap => Array.Empty<int>();

        /// <summary>
        /// Builds a new array on each call, so a caller can switch maps off in its own pool without
        /// touching another's. The index is the map number. Nothing is left out here: 21, 38 and
        /// the health-bar maps start as true too, so whoever draws from the pool has to apply the
        /// exclusions that depend on the match settings.
        /// </summary>
        public static bool[] DefaultRandomPool()
        {
            // The size is numMap and not the table's length: the table has 42 entries, and the
            // last one, 41, is the editor base, which must not be drawn. An index of 41 or a
            // negative map number is therefore out of range for this array. A new battle map can't
            // simply be appended to the table either, as number 42 already means editor level 1.
            var pool = new bool[numMap];
            // A new bool array starts out all false, so without this loop the pool would offer no
            // map at all.
            for (int i = 0; i < pool.Length; i++) pool[i] = true;
            return pool;
        }

        // The four lethal limit strips LimiteDeLaMap: unit boxes on Ground, tag Hazard, endgame with Stop off.
        public const int LimitRight = 0, LimitLeft = 1, LimitTop = 2, LimitBottom = 3;

        /// <summary>
        /// Centres of the strips, indexed by LimitRight, LimitLeft, LimitTop and LimitBottom, so
        /// the order here, in the scales and in those constants must agree. With a thickness of 2,
        /// the right strip fills x 54..56, the left one −56..−54, the top one y 45.5..47.5 and the
        /// bottom one −36..−34.
        /// </summary>
        static readonly Vector2[] limitPositions = { new(55f, 5f), new(-55f, 5f), new(0f, 46.5f), new(0f, -35f) };
        /// <summary>
        /// Full sizes, since the strips are unit boxes. The side strips are centred at y 5 and 100
        /// tall, so they run from y −45 to 55, past both the top and the bottom strip. Those two
        /// are 115 wide and reach x ±57.5, past the outer faces of the sides at ±56. This overlap
        /// closes the corners of the default frame; a shorter strip would open a gap there.
        /// </summary>
        static readonly Vector2[] limitScales = { new(2f, 100f), new(2f, 100f), new(115f, 2f), new(115f, 2f) };

        /// <summary>Limit 0–3's position and scale on a map, with the overrides of maps 10, 16, 19 and 36 applied.</summary>
        public static void Limit(int map, int limit, out Vector2 position, out Vector2 scale)
        {
            // An index outside 0–3 falls back to 0, the right limit, and does not throw. The cast
            // to uint tests both ends at once: −1 becomes 4294967295, which is not below 4. From
            // here on only i is used, so the overrides below follow the fallback as well.
            int i = (uint)limit < 4 ? limit : 0;
            // Both out values get their defaults before the switch, so a case only has to set what
            // differs on its map.
            position = limitPositions[i];
            scale = limitScales[i];
            // A map number without a case keeps the defaults, and so do numbers outside the table,
            // such as the test map −10, the mini-game number −3 and editor levels above 41. The
            // map is never checked for validity here.
            switch (map)
            {
                // Both maps need headroom for parts that rise, so only their top strip moves: 46.5
                // + 20 = 66.5. The sides and the bottom keep their defaults.
                case 10:
                case 36:
                    if (i == LimitTop) position.y += TopLimitRaise;
                    break;
                case 16:
                    // Sets the whole position, x included, and not just a raised y. At the default
                    // width of 115 the strip then covers x −53.8..61.2. Its height of 66.5 leaves
                    // room above y 40, where the table's layout text has the meteor rocks appear.
                    if (i == LimitTop) position = new Vector2(3.7f, 66.5f);
                    break;
                // The one map whose side limits move, and not evenly: the right strip stands at
                // 103.1 and the left one at −85.6. The top strip goes up to y 55.6 and fills
                // 54.6..56.6, so it still meets the side strips, which end at y 55. The bottom
                // strip keeps its position and changes only in width.
                case 19:
                    // The station spans ±100 u: the x scale of −210 stretches the top and bottom strips over it.
                    if (i == LimitRight) position.x = 103.1f;
                    else if (i == LimitLeft) position.x = -85.6f;
                    else if (i == LimitTop) position.y = 55.6f;
                    // Must cover both moved side strips. The width is the magnitude, 210.14, and
                    // the strips stay centred at x 0, so they reach ±105.07; the outer faces of
                    // the sides lie at 104.1 and −86.6. The default width of 115 would end at
                    // ±57.5 and leave most of the station without a top or bottom limit. The minus
                    // sign only mirrors the box, so code that derives an extent from this scale
                    // has to take its absolute value.
                    if (i == LimitTop || i == LimitBottom) scale.x = -210.14f;
                    break;
            }
        }

        /// <summary>The limit strips' faint red edge.</summary>
        public static Color LimitEdgeColor => new Color(1f, 0.2f, 0.2f, 0.25f);

        // SwordCharge, the background gradient: a vertical band with local ends (0, ±0.5), 130 wide, the width
        // following the object's x scale. The scene default is a floodlit night sky; the camera clears to its start.
        public const float GradientWidth = 130f;
        /// <summary>
        /// Centre of the band in the world, off the middle of the playfield at x 11. With the width
        /// of 130 at x scale 1 it covers x −54..76, so its left edge lines up with the inner face
        /// of the default left limit. Each read builds a new value, so a caller that alters its
        /// result doesn't change the shared setting.
        /// </summary>
        public static Vector3 GradientPosition => new Vector3(11f, 8f, 27.9f);
        /// <summary>
        /// The local ends at ±0.5 times a y scale of 40 put the colour change between y −12 and 28
        /// around the centre at y 8. The x scale multiplies GradientWidth, so 1 keeps the full 130.
        /// </summary>
        public static Vector3 GradientScale => new Vector3(1f, 40f, 1f);
        /// <summary>
        /// The camera clears to this colour too, so the two have to stay equal for the band to
        /// blend into the area around it.
        /// </summary>
        public static Color GradientStart => new Color(0.08f, 0.10f, 0.20f, 1f);
        /// <summary>
        /// The lighter of the two ends. Both are fully opaque, so nothing behind the band shows
        /// through it.
        /// </summary>
        public static Color GradientEnd => new Color(0.25f, 0.30f, 0.45f, 1f);
        /// <summary>Map 40's small gradient: scale (1, 28.4) at (11, 13.9).</summary>
        public static Vector2 SmallBoxGradientScale => new Vector2(1f, 28.4f);
        /// <summary>
        /// With a y scale of 28.4 the band runs from y −0.3 to 28.1, from just below the ground top
        /// to well above the box's roof at y 16. Unlike GradientPosition this has no z, so the
        /// caller has to supply the depth.
        /// </summary>
        public static Vector2 SmallBoxGradientPosition => new Vector2(11f, 13.9f);

        // Moons and side bars.
        public const float MoonRadius = 3f;
        /// <summary>
        /// The disc has a radius of 3 and so reaches y 33, well below the default top limit. Maps
        /// 0, 9, 11, 13 and 19 ask for this moon in the table with MoonKind.Full.
        /// </summary>
        public static Vector2 FullMoonPosition => new Vector2(-20f, 30f);
        /// <summary>
        /// On the other side of the sky from the full moon; only maps 14 and 15 ask for it, with
        /// MoonKind.Half.
        /// </summary>
        public static Vector2 HalfMoonPosition => new Vector2(22f, 28f);
        public static Color MoonColor => new Color(1f, 0.97f, 0.85f, 1f);
        /// <summary>
        /// Black at 35% opacity, so the bars darken the edges of the view and don't hide what lies
        /// behind them.
        /// </summary>
        public static Color SideBarColor => new Color(0f, 0f, 0f, 0.35f);
        /// <summary>BarreGauche and BarreDroite: this share of the screen width at each edge.</summary>
        public const float SideBarWidth = 0.03f;

        /// <summary>Map 35's ice floor.</summary>
        public const float IceFriction = 0.02f;

        /// <summary>
        /// An entry's place in the array is its map number: Get indexes by position and never
        /// compares the number inside the entry, so the entries must stay in order without gaps.
        /// The long layout and note texts drive nothing in this class; a figure such as map 10's
        /// +20 takes effect in Limit, and both have to be changed together. Going by the notes, the
        /// first flag marks the health-bar maps (0, 17, 22, 39), the second those where the menu
        /// forces bars (22, 39), and the last value names the hidden limits.
        /// </summary>
        static readonly MapInfo[] maps =
        {
            new(0, "Moonlit Lake", "night lake",
                "shore ledges x ±9..±30, island x −7..7 at y −1, `StixFlottant` figure with 3 bubbles mid-lake, walls at ±32; the lake bed 9 u down is lethal",
                "moon; health-bar map, never drawn at random without bars",
                MoonKind.Full, true, false, MapLimitSides.None),
            new(1, "Twin Sliders", "dusk canyon",
                "mesa x −12..18 over a lava floor (y −6); `LeanMovePlatform` platforms (left x −26.8↔−15, right 32↔20.21, 8 u wide, y 2); outer ledges",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(2, "Green Meadow", "grassland (starter)",
                "flat ground x −30..30 with drops at both ends; `DefaultParallax` hills, `ParralaxTree` tinted trees",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(3, "Star Void", "black void",
                "five floating islands (centre x −14..18); `BackgroundScroller` star field; one `Portal` pair linking the outer islands; falls end at the bottom limit",
                "transparent black sky",
                MoonKind.None, false, false, MapLimitSides.None),
            new(4, "Piston Yard", "industrial yard",
                "ground x −32..32; `PistonMove`/`PistonInit` floor pistons at x ±20, ±27 (3-u stroke); pits beyond ±32",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(5, "Clockwork", "clock-tower interior",
                "central floor x −16..18; `LeanRotateArround` beam on pivot (−24, 8), `LeanRotateRight` beam on (24, 8), 14 u long, swinging full turns; side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(6, "Sky Tower", "tall tower",
                "shaft x −20..20 from y −30 to 95 with its own walls, ledges every 12 u, main floor x −15..15 at y 0 with drop gaps at ±15..±18; `MovePlatInfini` lifts (local y −15↔−4.5) on both sides; spiked floor at y −30 and lethal roof at y 95",
                "tall gradient; limits hidden",
                MoonKind.None, false, false, MapLimitSides.All),
            new(7, "Volcano", "volcano crater",
                "crater floor x −30..30 over a lava lake (y −27), with a lava vent at x 13.5–15.5; `MovePlatLava` lift (local y −26.66↔−7.85) rising from the lake on the left; lethal rim walls at x ±45, roof at y 50",
                "limits hidden; challenge enemy −3 x (the vent)",
                MoonKind.None, false, false, MapLimitSides.All),
            new(8, "Crumbling Heights", "ruined dusk cliffs",
                "base floor x −34..34 with side pits; `BlockManager`'s 15 top platforms in tiers at y 6, 11, 16, gone after 60 s",
                "shared gradient (8, 20, 39, mini-games)",
                MoonKind.None, false, false, MapLimitSides.None),
            new(9, "Night Rooftops", "full-moon city",
                "rooftops x −36..−14, −12..18, 20..40 with gaps; two `PlatformPathFollow` gondolas over the gaps",
                "moon",
                MoonKind.Full, false, false, MapLimitSides.None),
            new(10, "Crusher Hall", "factory hall",
                "floor x −30..30; `PressCrush` block 6 u wide over the centre (local y 19.33↔−0.92), its `endGame` lethal while waiting up and coming down; side pits",
                "top limit +20 for the crusher's rise",
                MoonKind.None, false, false, MapLimitSides.None),
            new(11, "Rock Giants", "moonlit quarry",
                "floor x −32..32; `Rock1Moving`, `Rock2Moving`, `Rock3Moving` stone giants with eyelids at x −18, 0, 20, falling 1 s apart, their undersides lethal; side pits",
                "moon",
                MoonKind.Full, false, false, MapLimitSides.None),
            new(12, "Open Sea", "ocean",
                "decks x −30..−15, −13..15, 17..32 at y 0; `WavesManager` wave strip with a lethal sea surface at y −2",
                "bottom limit hidden",
                MoonKind.None, false, false, MapLimitSides.Bottom),
            new(13, "Saw Mill", "night sawmill",
                "floor x −30..30; `SawRotateItself` blades (lethal) in a floor slot at x 14.5 and at x −22; a saw on a `HexPathFollower` loop above the centre; side pits",
                "moon; challenge enemy −3 x (showcase −2)",
                MoonKind.Full, false, false, MapLimitSides.None),
            new(14, "Trap Platforms", "dark crossroads",
                "`PlatTrap`: middle platform (x 0, 31 u at scale 0.77) vanishes 6 s of every 16, side platforms at x ±22 flash red and spin two turns; spiked pit at y −14",
                "half moon",
                MoonKind.Half, false, false, MapLimitSides.None),
            new(15, "Minefield", "green dawn",
                "floor x −32..32 with `Trap` mines at x 0, ±18, ±24, ±30 (none within 2 u of a spawn); `blockrepul` bumper pillars at ±34 over the side pits",
                "half moon",
                MoonKind.Half, false, false, MapLimitSides.None),
            new(16, "Meteor Night", "flat dark sky",
                "floor x −30..30 over its own lethal pit (y −20); `MeteoreApparition` drops meteor rocks from y 40 over x −28..28 every 6 s (pool 3, `Trap` blast on hit, `DestroyInTime` 300)",
                "gradient hidden; top at (3.7, 66.5); bottom hidden",
                MoonKind.None, false, false, MapLimitSides.Bottom),
            new(17, "Stadium", "floodlit stadium",
                "closed bowl x −34..34, stands as walls, roof y 30; `StadeManager` stand and neon fire as a moving backdrop; small lethal fire pits at x ±31",
                "scene sky kept; limits hidden; health-bar map, never random without bars",
                MoonKind.None, true, false, MapLimitSides.All),
            new(18, "Crate Rain", "harbour",
                "flat quay x −30..30 with drops; `Createrrain` above (x −26..26, y 24..28, `fireTime` 4, pool 6) drops crates (`Loose`, tag `Ground`, `DestroyInTime` 900)",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(19, "Train Station", "night station",
                "concourse x −85..103 at y 0 whose floor is the lower line, raised refuge platforms at y 6, the upper line on roof beams at y 12; `GareManager`: lower and upper trains on `MovibleObject` (legs 1100 steps at ±60 u/s from x −700, pauses 500 and 800) with lethal fronts; alarms red within ±80; danger zones shown 18 s before a leg ends",
                "moon; limits 0 x 103.1, 1 x −85.6, 2 y 55.6, 2 and 3 x scale −210.14",
                MoonKind.Full, false, false, MapLimitSides.None),
            new(20, "Rafts", "dusk river",
                "jetty x −14..18; `AdvancePlatform` rafts at both ends that drive off across the lethal river (y −3) to far banks at ±40",
                "shared gradient",
                MoonKind.None, false, false, MapLimitSides.None),
            new(21, "Classic Arena", "stone arena",
                "flat floor x −28..28, lethal drops at both sides, `DefaultParallax` mountains",
                "the default map; never in the challenge draw; shown for a stored −3; choosing it without bars takes 21 and 38 out of the random pool",
                MoonKind.None, false, false, MapLimitSides.None),
            new(22, "Big Wheel", "fairground at night",
                "walled floor x −30..30; `RotationMiddle` giant wheel (r 16, +360°/180 s) with four gondola platforms; a pylon at x 13.5–15.5; lethal spike trench at x −26..−22",
                "menu forces health bars; challenge enemy −3 x (the pylon)",
                MoonKind.None, true, true, MapLimitSides.None),
            new(23, "Forest", "green forest",
                "floor segments x −36..−20, −14..18, 24..36 with gaps bridged by `chutebloc` shrinking blocks; `ParralaxTree` tinted trees",
                "shared gradient (23, 30)",
                MoonKind.None, false, false, MapLimitSides.None),
            new(24, "Bumper Park", "playground",
                "floor x −28..28; `blockrepul` posts at ±20 and a bumper ceiling pad; `ColideResetJump` growth pickup on a ledge at (0, 12); side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(25, "Factory", "grey-violet factory",
                "floor x −30..30; `MovibleObject` freight lift (y 0↔14) on the left; two ceiling `PistonMove` stampers; `TimeBomb` on a crate at (0, 1) (looks up `BombDud`, an active object whose sprite renderer is disabled, so it always blows; end text \"BOOM!\"); side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(26, "Portal Hall", "blue hall",
                "floor and two roof ledges; two `Portal` pairs (floor-left ↔ roof-right, floor-right ↔ roof-left); side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(27, "Rolling Hills", "green hills",
                "polygon hills x −40..40 with valley pits at x −30..−24 and 26..32; `Parralax` and `ParalaxTwo` hill layers",
                "shared gradient (27, 36)",
                MoonKind.None, false, false, MapLimitSides.None),
            new(28, "Sky Islands", "violet sky",
                "central island x −14..18, four small islands on `HexPathFollower` loops; falls end at the bottom limit",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(29, "Broken Bridge", "night river",
                "bridge x −30..30; deck sections at ±20..±26 are `plate` one-shot drops; an `AdvancePlatform` ferry below; lethal river at y −8",
                "shared gradient",
                MoonKind.None, false, false, MapLimitSides.None),
            new(30, "Jungle", "jungle",
                "ledges with a thorn pit (`Hazard`) at x 20..26; `MovibleObject` swinging logs across the middle at y 5; side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(31, "Sunset Rooftops", "sunset city",
                "tiled roofs with gaps, chimneys as walls; `PlatformPathFollow` window-cleaner cradle",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(32, "Candy Land", "candy world",
                "floor x −26..26; `chutebloc` candy blocks and `blockrepul` gum bumpers; side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(33, "Tournament Ring", "banner arena",
                "raised ring x −22..22; `SawRotateItself` saws at both corners (x ±24, lethal); drops outside",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(34, "Concrete Yard", "grey yard",
                "floor x −32..32; `Trap` mines near the ends, `PistonMove` floor pistons at ±24; side pits",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(35, "Ice Cave", "ice cave",
                "ice floor (friction 0.02) x −30..30 sloping to side pits; `Createrrain` icicles (pool 3, every 7 s, `Loose`)",
                "",
                MoonKind.None, false, false, MapLimitSides.None),
            new(36, "Piston Towers", "green towers",
                "base floor x −14..18; towers at x −24, 0 (behind), 24 whose tops are 10-u `PistonMove` columns; side pits",
                "top limit +20 for the tower tops",
                MoonKind.None, false, false, MapLimitSides.None),
            new(37, "Volcano II", "lava fields",
                "floor x −30..30 with a lava vent at x −5..−3, lava pools at ±22..±26, `Trap` mines on the rims; drops into lava",
                "volcano colours; place 2 starts 3 right in every mode (the vent)",
                MoonKind.None, false, false, MapLimitSides.None),
            new(38, "Gym", "indoor gym",
                "court x −26..26 with open side doors to lethal pits; `blockrepul` mats on the back wall; growth pickup over the hoop",
                "taken out of the pool with 21",
                MoonKind.None, false, false, MapLimitSides.None),
            new(39, "Bunker", "brown bunker",
                "closed pit x −24..24 with walls and roof, `blockrepul` wall pads, a lethal spike trench at x −22..−18",
                "shared gradient; menu forces health bars",
                MoonKind.None, true, true, MapLimitSides.None),
            new(40, "Small Box", "dim red box",
                "tight box x −18..18, roof y 16; lethal holes at x ±16..±18",
                "small gradient (1, 28.4) at (11, 13.9)",
                MoonKind.None, false, false, MapLimitSides.None),
            new(41, "Editor base", "sky for built levels",
                "no ground of its own; a lethal frame at x ±150, y −60 and y 200; levels build their blocks on it and move the spawns by their spawn block",
                "editor colours and gradient; limits hidden",
                MoonKind.None, false, false, MapLimitSides.All),
        };

        /// <summary>Maps 0–41.</summary>
        public static ReadOnlySpan<MapInfo> Maps => maps;

        /// <summary>Map n, or null outside 0–41.</summary>
        public static MapInfo? Get(int map) => (uint)map < maps.Length ? maps[map] : null;
    }
}

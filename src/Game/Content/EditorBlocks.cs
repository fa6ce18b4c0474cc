using System;

namespace HingeBrawl.Content
{
    /// <summary>
    /// The level editor's block palette, ids 0–27. The holders 25–27 carry settings, not pieces: like the spawn
    /// marker (22) and the selection box, their pick colliders sit on the interface layer, so box selection, copy
    /// and erase never reach them and a match never meets them.
    /// </summary>
    public static class EditorBlocks
    {
        public const int Count = 28;

        public const int Stone = 0, LooseBox = 1, Spring = 2, GlassBox = 3, Blink = 4, Crumble = 5, Damage = 6;
        public const int Armoured = 7, MovingHorizontal = 8, MovingVertical = 9, HingedPlank = 10, Bumper = 11;
        public const int Connected = 12, Wheel = 13, HeavySpring = 14, Switch = 15, OnOffOn = 16, OnOffOff = 17;
        public const int Advance = 18, RotateLeft = 19, RotateRight = 20, Stop = 21, SpawnMarker = 22, Blink2 = 23;
        public const int Goal = 24, WaterHolder = 25, BottomColourHolder = 26, TopColourHolder = 27;

        static readonly string[] names =
        {
            "stone block", "loose wooden box", "spring block", "frozen glass box", "blink block", "crumble block",
            "damage block", "armoured block", "horizontal moving platform", "vertical moving platform", "hinged plank",
            "bumper", "connected block", "wheel", "heavy spring block", "switch", "on/off block (on)",
            "on/off block (off)", "advance", "rotate +90", "rotate -90", "stop", "spawn marker", "blink block",
            "goal block", "water holder", "bottom colour holder", "top colour holder",
        };

        /// <summary>The smallest scale a scalable block takes.</summary>
        public const float minSize = 0.5f;

        // Moving platforms travel this far over this many steps, then pause.
        public const float PlatformTravel = 8f;
        public const int PlatformTravelSteps = 160;
        public const int PlatformPauseSteps = 50;

        /// <summary>The advance block's speed, u/s, and the rotate blocks' rate, °/s (19 turns +, 20 turns −).</summary>
        public const float AdvanceSpeed = 3f;
        public const float RotateSpeed = 90f;

        /// <summary>The switch runs <c>searchOther</c>, then <c>setAllCmd</c>, this long after start.</summary>
        public const float SwitchSearchDelay = 0.5f;
        public const string SwitchOnText = "ON";
        public const string SwitchOffText = "OFF";

        /// <summary>The bumper's <c>imageScale</c>.</summary>
        public const float BumperImageScale = 1f;

        public static bool IsValid(int id) => (uint)id < Count;

        public static string Name(int id) => IsValid(id) ? names[id] : "";

        /// <summary>Scalable: 0–7, 10, 12, 14, 16, 17, 23, 24.</summary>
        public static bool IsScalable(int id) => (id >= 0 && id <= 7) || id == 10 || id == 12 || id == 14
            || id == 16 || id == 17 || id == 23 || id == 24;

        /// <summary>Kinds that carry <c>NoLink</c>: function blocks never drive them (18–22 and 25–27).</summary>
        public static bool IsNoLink(int id) => (id >= Advance && id <= SpawnMarker) || (id >= WaterHolder && id <= TopColourHolder);

        /// <summary>Kinds whose pick collider sits on the interface layer: the spawn marker and the holders.</summary>
        public static bool PicksOnInterface(int id) => id == SpawnMarker || (id >= WaterHolder && id <= TopColourHolder);

        /// <summary>
        /// The layer a kind takes in play: the armoured block leaves the terrain layer for Default, the goal block is
        /// a loose object, the marker and holders pick on the interface layer, the rest stay on Ground.
        /// </summary>
        public static int PlayLayer(int id)
        {
            if (id == Armoured) return Layers.Default;
            if (id == Goal) return Layers.Loose;
            if (PicksOnInterface(id)) return Layers.Interface;
            return Layers.Ground;
        }

        /// <summary>The tag a kind takes in play: springs are walls, the goal block a goal, the rest ground.</summary>
        public static string PlayTag(int id) => id switch
        {
            Spring or HeavySpring => Tags.Wall,
            Goal => Tags.Terrain,
            _ => Tags.Ground,
        };

        public static ReadOnlySpan<string> Names => names;
    }
}

namespace HingeBrawl.Content
{
    /// <summary>The editor's block palette: ids 0–27, the same order in the editor, its level files and the match start.</summary>
    public static class EditorBlocks
    {
        /// <summary>How many kinds the palette holds; a level block's id lies in 0 to Count − 1.</summary>
        public const int Count = 28;

        public const int Stone = 0, LooseBox = 1, Spring = 2, FrozenBox = 3, Blink = 4, Crumble = 5, Damage = 6,
            Armoured = 7, PlatformX = 8, PlatformY = 9, Hinged = 10, Bumper = 11, Connected = 12, Wheel = 13,
            HeavySpring = 14, Switch = 15, OnBlock = 16, OffBlock = 17, Advance = 18, RotateLeft = 19,
            RotateRight = 20, StopPin = 21, SpawnMarker = 22, BlinkLate = 23, GoalBlock = 24, WaterHolder = 25,
            BottomColour = 26, TopColour = 27;

        /// <summary>The smallest side a stretched block keeps, in world units.</summary>
        public const float MinSize = 0.5f;

        /// <summary>The edit grid: blocks snap to it when placed and stretched, and to half of it when moved.</summary>
        public const float Grid = 2.5f;

        /// <summary>The side of a block placed by a tap (and of the fixed-size kinds).</summary>
        public const float BlockSide = 2.5f;

        static readonly string[] names =
        {
            "Stone block", "Wooden box", "Spring block", "Glass box", "Blink block", "Crumble block", "Damage block",
            "Armoured block", "Sliding platform", "Lift platform", "Hinged plank", "Bumper", "Connected block", "Wheel",
            "Heavy spring", "Switch", "On block", "Off block", "Advance", "Rotate left", "Rotate right", "Stop pin",
            "Spawn marker", "Late blink block", "Goal block", "Water", "Bottom colour", "Top colour",
        };

        /// <summary>The name a palette button shows on hover; "" outside the palette.</summary>
        public static string Name(int id) => (uint)id < Count ? names[id] : "";

        /// <summary>Kinds that are stretched by dragging when placed; the others are placed at their own size by a tap.</summary>
        public static bool IsScalable(int id) => id switch
        {
            >= 0 and <= 7 => true,
            10 or 12 or 14 or 16 or 17 or 23 or 24 => true,
            _ => false,
        };

        /// <summary>Settings carriers: a pick collider on the interface layer, never a piece of the map.</summary>
        public static bool IsSetting(int id) => id == SpawnMarker || (id >= WaterHolder && id <= TopColour);

        /// <summary>The four function blocks, hidden in play, that drive the block they touch.</summary>
        public static bool IsFunction(int id) => id >= Advance && id <= StopPin;

        /// <summary>The tag a block carries in play (its edit tag is always <see cref="Tags.Ground"/>).</summary>
        public static string PlayTag(int id) => id switch
        {
            Spring or HeavySpring => Tags.Wall,
            GoalBlock => Tags.Terrain,
            _ => Tags.Ground,
        };

        /// <summary>The layer a block lies on in play (every selectable block lies on the ground layer while edited).</summary>
        public static int PlayLayer(int id) => id switch
        {
            Armoured => Layers.Default,
            GoalBlock => Layers.Loose,
            _ when IsSetting(id) => Layers.Interface,
            _ => Layers.Ground,
        };

        // ----- tuning -----

        /// <summary>Mass by size: mass = q / divisor clamped to [min, max], q the squared length of the local scale.</summary>
        public const float LooseMassDivisor = 10f, LooseMassMin = 0.5f, LooseMassMax = 200f;
        public const float ConnectedMassDivisor = 20f, ConnectedMassMin = 1f, ConnectedMassMax = 50f;
        public const float WheelMassDivisor = 20f, WheelMassMin = 1f, WheelMassMax = 20f;
        public const float HeavyMass = 50f;
        public const float WheelAngularDrag = 0.5f;

        /// <summary>Armoured blocks leave the ground layer this long after play starts.</summary>
        public const float ArmouredDelay = 0.04f;

        /// <summary>Moving platforms: 8 units out over 160 steps, the same back, a pause of 50 steps between.</summary>
        public const float PlatformTravel = 8f;
        public const int PlatformLegSteps = 160, PlatformPauseSteps = 50;

        /// <summary>Blink blocks change every 150 steps; the late kind starts 3 steps before its first change.</summary>
        public const int BlinkPeriod = 150, BlinkLateStart = 147;

        /// <summary>Connected blocks and wheels weld during their first 15 steps of play, then fall free.</summary>
        public const int WeldSteps = 15;

        /// <summary>Function block speeds: units a second (advance) and degrees a second (rotate).</summary>
        public const float AdvanceSpeed = 3f, RotateSpeed = 90f;
        /// <summary>The radius in which a function block finds the block it drives.</summary>
        public const float FunctionReach = 1.5f;
        /// <summary>How long after play starts a function block looks for its block.</summary>
        public const float FunctionSearchDelay = 0.02f;

        public const float DamageThrowSpeed = 150f, DamageRecoil = 4f, DamageRuleFactor = 0.1f;
        public const float BumperThrowSpeed = 200f, BumperCooldown = 0.5f;
        public const int SwitchPressSteps = 50;
        public const float SwitchGatherDelay = 0.5f, OnOffDelay = 0.04f;
        /// <summary>A frozen glass box breaks free above this squared contact speed.</summary>
        public const float BreakSpeedSquared = 850f;
        /// <summary>A crumble block loses a 25th of a unit of width a step, keeping its proportions.</summary>
        public const float CrumbleSteps = 25f;
    }
}

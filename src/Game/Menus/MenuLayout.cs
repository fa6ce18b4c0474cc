using Engine.Mathematics;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// Where the menu's pieces sit. The interface is laid out on a 1280 × 720 canvas that keeps its height (a 4:3
    /// window sees a 960-wide middle), positions from the centre unless an anchor is named; world pieces (the
    /// previewed fighters, item icons and switches) sit on a camera of half-height 5, so one world unit is
    /// <see cref="UnitsPerWorld"/> canvas units and both always line up. Where the menu's moves are given in other
    /// units, the original value stands beside ours.
    /// </summary>
    public static class MenuLayout
    {
        public static readonly Vector2 Reference = new Vector2(1280f, 720f);
        /// <summary>The canvas keeps its height: every window sees 720 canvas units from bottom to top.</summary>
        public const float MatchHeight = 1f;
        public const float CameraSize = 5f;
        public const float UnitsPerWorld = 72f;
        /// <summary>The narrowest middle the layout must fit (4:3).</summary>
        public const float SafeHalfWidth = 480f;

        // ----- first page -----
        public static readonly Vector2 Title = new Vector2(0f, 214f);
        /// <summary>Narrow enough to clear the offers column and the settings button on a 4:3 window.</summary>
        public static readonly Vector2 TitleSize = new Vector2(500f, 116f);
        public const int TitleFont = 72;
        /// <summary>The key hint and the level editor button sit between the lower mode row and the bottom buttons.</summary>
        public static readonly Vector2 HintAt = new Vector2(0f, -262f);
        public static readonly Vector2 EditorFromBottom = new Vector2(0f, 150f);
        public static readonly Vector2 ModeButtonSize = new Vector2(214f, 136f);
        public const float ModeGap = 18f;
        public const float ModeRowTop = 52f;
        public const float ModeRowBottom = -104f;
        /// <summary>Level and coins, from the top corners.</summary>
        public static readonly Vector2 LevelCorner = new Vector2(150f, -46f);
        public static readonly Vector2 CoinCorner = new Vector2(-120f, -46f);

        // ----- set-up page -----
        public static readonly Vector2 CornerButton = new Vector2(70f, -46f);
        public static readonly Vector2 CornerButtonSize = new Vector2(116f, 56f);
        public const float ModeTitleY = 316f;
        /// <summary>The centre of each side: left at −SideX, right at +SideX.</summary>
        public const float SideX = 262f;
        public const float DropdownY = 262f;
        public static readonly Vector2 DropdownSize = new Vector2(230f, 44f);
        public const float TeamRowY = 212f;
        public const float TeamButton = 40f;
        public const float TeamButtonGap = 50f;
        public const float TeamLabelY = 174f;
        public const float PreviewY = 46f;
        public static readonly Vector2 PreviewPanel = new Vector2(236f, 218f);
        /// <summary>The previewed fighter (6 world units tall) is drawn at this scale.</summary>
        public const float FighterScale = 0.36f;
        public const float WeaponLabelY = -86f;
        public const float ItemIconY = -138f;
        public const float ItemIconSize = 54f;
        public const float ItemIconGap = 62f;
        /// <summary>Item buttons start this far out (world units) and slide to their place: the original slides to local x 0 too.</summary>
        public const float SlideOffset = 9f;
        public static readonly Vector2 PageSwitch = new Vector2(0f, 46f);
        public static readonly Vector2 PageSwitchSize = new Vector2(104f, 84f);

        public const float SwitchRowY = -206f;
        public static readonly Vector2 SwitchSize = new Vector2(178f, 42f);
        public const float SwitchGap = 192f;

        public const float MapPanelY = -294f;
        /// <summary>The map panel's start below the screen; it slides up to <see cref="MapPanelY"/> (the original slides to local y 10.4 in 0.62 s).</summary>
        public const float MapPanelHiddenY = -520f;
        public static readonly Vector2 MapPanelSize = new Vector2(500f, 112f);
        public static readonly Vector2 MapThumb = new Vector2(150f, 84f);
        /// <summary>The go button from the bottom-right corner; it grows to scale 1 (the original grows to (50, 50, 0)).</summary>
        public static readonly Vector2 GoCorner = new Vector2(-112f, 74f);
        public static readonly Vector2 GoSize = new Vector2(184f, 100f);
        public static readonly Vector3 GoScale = new Vector3(1f, 1f, 1f);

        public static readonly Vector2 ItemListSize = new Vector2(300f, 430f);
        public const float ItemListY = 36f;
        public const float ItemEntryHeight = 40f;

        /// <summary>A canvas point from the centre as a world point on the menu camera.</summary>
        public static Vector3 World(float canvasX, float canvasY) => new Vector3(canvasX / UnitsPerWorld, canvasY / UnitsPerWorld, 0f);

        public static float World(float canvasLength) => canvasLength / UnitsPerWorld;
    }
}

using Engine.Mathematics;

namespace HingeBrawl.Content
{
    /// <summary>The interface palette: menus, panels, buttons, text, bars, badges and banners.</summary>
    public static class InterfaceColors
    {
        public static Color BackdropTop => new Color(0.10f, 0.14f, 0.28f);
        public static Color BackdropBottom => new Color(0.05f, 0.06f, 0.12f);
        public static Color Panel => new Color(0.09f, 0.11f, 0.16f, 0.92f);
        public static Color PanelFrame => new Color(0.22f, 0.27f, 0.38f, 1f);
        public static Color ButtonNormal => new Color(0.18f, 0.45f, 0.85f);
        public static Color ButtonHover => new Color(0.26f, 0.55f, 0.95f);
        public static Color ButtonPressed => new Color(0.12f, 0.32f, 0.65f);
        public static Color ButtonDisabled => new Color(0.30f, 0.30f, 0.34f);
        /// <summary>Go and confirm buttons.</summary>
        public static Color ButtonGo => new Color(0.20f, 0.75f, 0.30f);
        public static Color Text => new Color(1f, 1f, 1f);
        public static Color TextSecondary => new Color(0.75f, 0.80f, 0.90f);
        public static Color TextOutline => new Color(0f, 0f, 0f, 0.8f);
        public static Color Coins => new Color(1f, 0.80f, 0.15f);
        public static Color LevelBarFill => new Color(0.30f, 0.85f, 1f);
        public static Color LevelBarTrack => new Color(0.12f, 0.16f, 0.24f);
        /// <summary>Refusals and warnings.</summary>
        public static Color Refusal => new Color(1f, 0.30f, 0.25f);
        /// <summary>Item list entries (fixed).</summary>
        public static Color ItemEntry => new Color(0.396f, 0.694f, 0.992f);
        public static Color HealthFill => new Color(0.20f, 0.90f, 0.30f);
        public static Color HealthFrame => new Color(0.05f, 0.05f, 0.08f, 0.85f);
        /// <summary>The jump bar; the shield bar takes the team colour.</summary>
        public static Color JumpBar => new Color(1f, 0.90f, 0.30f);
        public static Color BannerReady => new Color(1f, 0.85f, 0.20f);
        public static Color BannerGo => new Color(0.30f, 1f, 0.40f);
        public static Color BannerSeries => new Color(1f, 1f, 1f);
        /// <summary>The series banner's navy outline.</summary>
        public static Color BannerSeriesOutline => new Color(0.05f, 0.08f, 0.30f);

        /// <summary>The badge of a locked item.</summary>
        public static Color lockedCol => new Color(0.35f, 0.35f, 0.40f, 1f);

        /// <summary><c>colTextLocked</c>: a locked item's price text, [0] cannot afford, [1] can afford.</summary>
        public static Color colTextLocked(bool canAfford) =>
            canAfford ? new Color(1f, 0.85f, 0.20f, 1f) : new Color(1f, 0.35f, 0.30f, 1f);
    }
}

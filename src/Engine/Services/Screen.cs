using Engine.Mathematics;
namespace Engine.Services
{
    /// <summary>The window's size in pixels; the safe area is the whole window on the desktop.</summary>
    public static class Screen
    {
        public static int width { get; private set; } = 1280;
        public static int height { get; private set; } = 720;
        public static float dpi { get; internal set; } = 96f;
        public static int sleepTimeout { get; set; }
        public static bool fullScreen { get; set; }
        public static Rect safeArea => new Rect(0f, 0f, width, height);

        internal static void Configure(int w, int h)
        {
            width = w < 1 ? 1 : w;
            height = h < 1 ? 1 : h;
        }
    }
}

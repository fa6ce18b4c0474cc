using Engine.Mathematics;
namespace Engine.UI
{
    /// <summary>Screen points against interface rectangles.</summary>
    public static class RectTransformUtility
    {
        /// <summary>
        /// Maps a screen point (pixels, y up) into <paramref name="rect"/>'s local units; false when it cannot be
        /// mapped (a zero-size rectangle, or a scale of zero on the way). The camera argument is accepted for
        /// familiarity: the interface always maps through the view it is drawn with.
        /// </summary>
        public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, object? cam, out Vector2 local)
        {
            local = default;
            if (rect is null || rect.removed) return false;
            Rect r = rect.rect;
            if (r.width == 0f || r.height == 0f) return false;
            Vector3 s = rect.lossyScale;
            if (s.x == 0f || s.y == 0f) return false;
            ScreenMap map = UISystem.Current.Map;
            if (map.scale == 0f) return false;
            Vector3 l = rect.InverseTransformPoint(map.ToWorld(screen));
            local = new Vector2(l.x, l.y);
            return true;
        }

        public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, object? cam = null)
        {
            if (!ScreenPointToLocalPointInRectangle(rect, screen, cam, out Vector2 l)) return false;
            return rect.rect.Contains(l);
        }

        /// <summary>Where a world point shows on the screen, through the interface's view.</summary>
        public static Vector2 WorldToScreenPoint(object? cam, Vector3 world) => UISystem.Current.Map.ToScreen(world);
    }
}

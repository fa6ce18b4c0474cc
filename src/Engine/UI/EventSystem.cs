using Engine.Core;
using Engine.Mathematics;
namespace Engine.UI
{
    /// <summary>Questions game code asks the interface's pointer handling.</summary>
    public static class EventSystem
    {
        public const float DefaultDragThreshold = 5f;

        /// <summary>True when the pointer (touch id) is over a raycast-target graphic; the mouse when no touch has that id.</summary>
        public static bool IsPointerOverUI(int pointerId) => UISystem.Current.IsPointerOver(pointerId);

        /// <summary>The topmost raycast-target object at a screen point, or none.</summary>
        public static GameObject? RaycastAt(Vector2 screen) => UISystem.Current.Raycast(screen);

        /// <summary>The input field holding the keyboard, if any.</summary>
        public static InputField? focusedField => UISystem.Current.Focused;
    }
}

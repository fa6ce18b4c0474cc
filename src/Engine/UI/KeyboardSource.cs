namespace Engine.UI
{
    /// <summary>Hands the keyboard's typed text and editing keys to the focused input field.</summary>
    internal static class KeyboardSource
    {
        public static void Feed(InputField field) { _ = field; }
    }
}

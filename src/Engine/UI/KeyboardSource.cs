using Engine.Input;
namespace Engine.UI
{
    using Input = Engine.Input.Input;

    /// <summary>Hands the keyboard's typed text and editing keys to the focused input field.</summary>
    internal static class KeyboardSource
    {
        public static void Feed(InputField field)
        {
            if (Input.GetKeyDownRaw(KeyCode.Escape)) { field.Cancel(); return; }
            string typed = Input.TypedText;
            if (typed.Length > 0) field.Type(typed);
            if (Input.GetKeyDownRaw(KeyCode.Backspace) && typed.IndexOf('\b') < 0) field.Type("\b");
            if (Input.GetKeyDownRaw(KeyCode.Return) || Input.GetKeyDownRaw(KeyCode.KeypadEnter)) field.Submit();
        }
    }
}

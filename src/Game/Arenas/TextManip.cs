using Engine.Core;
using Engine.Hosting;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Writes each character of <see cref="CodePower"/> to the log, in order, once before the first frame. (It once
    /// grew the text at every letter e while scanning it, which never ended; the text is now read as it is.)
    /// </summary>
    public sealed class TextManip : Behaviour
    {
        public string CodePower = string.Empty;
        public string newstring = string.Empty;

        protected override void Start()
        {
            string text = CodePower ?? string.Empty;
            for (int i = 0; i < text.Length; i++) Log.Info(text[i].ToString());
            newstring = text;
        }
    }
}

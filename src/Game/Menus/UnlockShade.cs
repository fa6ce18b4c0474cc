using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// A badge over an item list entry (price, level, random-draw toggle): when shown, its shadow copies the text;
    /// when its list is hidden, the badge goes away, so every redraw starts clean.
    /// </summary>
    public sealed class UnlockShade : Behaviour
    {
        /// <summary>The badge's text and its shadow (the shadow is drawn first, under the text).</summary>
        public Graphic?[] mRend = new Graphic?[2];
        public Text?[] tMesh = new Text?[2];
        public Unlockables.BadgeKind Kind;

        public void SetText(string text, Color colour)
        {
            if (tMesh.Length > 0 && tMesh[0] is { } t)
            {
                t.text = text;
                t.color = colour;
            }
            Shade();
        }

        protected override void OnEnable() => Shade();

        protected override void OnDisable() => Destroy(gameObject);

        void Shade()
        {
            if (tMesh.Length > 1 && tMesh[0] is { } t && tMesh[1] is { } s) s.text = t.text;
        }
    }
}

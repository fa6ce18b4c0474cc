using Engine.Core;
using Engine.UI;

namespace HingeBrawl.Editor
{
    /// <summary>Names a palette button's block in the palette's caption while the pointer is over it.</summary>
    public sealed class PaletteHover : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public Text? caption;
        public string label = "";

        public void OnPointerEnter(PointerEventData eventData)
        {
            if (caption is not null) caption.text = label;
        }

        public void OnPointerExit(PointerEventData eventData)
        {
            if (caption is not null && caption.text == label) caption.text = "";
        }
    }
}

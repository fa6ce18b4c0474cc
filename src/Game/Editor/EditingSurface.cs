using Engine.Core;
using Engine.UI;

namespace HingeBrawl.Editor
{
    /// <summary>The full-screen editing surface behind the editor's buttons: its press and release are the controller's.</summary>
    public sealed class EditingSurface : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public EditorManag? editor;

        public void OnPointerDown(PointerEventData eventData) => editor?.PointerDown();

        public void OnPointerUp(PointerEventData eventData) => editor?.PointerUp();
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace HingeBrawl.Menus
{
    /// <summary>What a fade paints: the object's sprite, or its interface image when it has no sprite.</summary>
    public sealed class FadeTarget
    {
        SpriteRenderer? sprite;
        Image? image;

        public void Find(GameObject go)
        {
            sprite = go.GetComponent<SpriteRenderer>();
            if (sprite is null) image = go.GetComponent<Image>();
        }

        public Color Colour => sprite?.color ?? image?.color ?? Color.black;

        public void Paint(Color c)
        {
            if (sprite is not null) sprite.color = c;
            else if (image is not null) image.color = c;
        }
    }
}

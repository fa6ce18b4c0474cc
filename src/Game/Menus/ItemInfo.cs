using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.UI;
using HingeBrawl.Content;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// One entry of an item list: the weapon and accessory number <see cref="num"/> (weapon n, accessory n), or a
    /// colour entry with its code <see cref="chara"/>. When the list shows, the entry takes the look of what the list
    /// offers: its colour in a colour list, the list colour otherwise.
    /// </summary>
    public sealed class ItemInfo : Behaviour
    {
        /// <summary>The item list entries' face.</summary>
        public static Color ListColour => new Color(0.3960785f, 0.6941177f, 0.9921569f, 1f);

        public int num;
        public char chara;
        public MenuSelect? ms;
        public Image? im;
        /// <summary>Hidden and untouchable while the list shows colours.</summary>
        public bool add;
        /// <summary>The entry belongs to the left list.</summary>
        public bool player1;

        protected override void OnEnable() => Dress();

        /// <summary>The entry's look for the kind its list shows.</summary>
        public void Dress()
        {
            if (ms is null) return;
            ItemListKind kind = player1 ? ms.SelectionType1 : ms.SelectionType;
            switch (kind)
            {
                case ItemListKind.Colours:
                    SetOriginalColor();
                    if (add)
                    {
                        if (im is not null) im.color = new Color(0f, 0f, 0f, 0f);
                        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
                        if (im is not null) im.raycastTarget = false;
                    }
                    break;
                case ItemListKind.Weapons:
                case ItemListKind.Accessories:
                    if (add)
                    {
                        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = true;
                        if (im is not null) im.raycastTarget = true;
                    }
                    SetSameColor();
                    break;
            }
        }

        public void SetSameColor()
        {
            if (im is not null) im.color = ListColour;
        }

        /// <summary>A colour entry shows its colour; the code '-' shows the list blue; any other code keeps the face.</summary>
        public void SetOriginalColor()
        {
            if (im is null) return;
            if (chara == '-') { im.color = new Color(0.4f, 0.7f, 1f, 1f); return; }
            if (Palette.IsCode(chara))
            {
                Color c = Palette.Colour(chara);
                im.color = new Color(c.r, c.g, c.b, 1f);
            }
        }
    }
}

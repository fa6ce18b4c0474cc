using Engine.Core;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// The fighter preview's choice state: which list each side has open and which places are painted in one
    /// colour. The menu reads and sets these flags; the item lists grow on this component.
    /// </summary>
    public sealed class MenuSelect : Behaviour
    {
        /// <summary>The list kind the right side (<see cref="SelectionType"/>) and the left side (<see cref="SelectionType1"/>) have open.</summary>
        public ItemListKind SelectionType, SelectionType1;

        /// <summary>Places 0–3 painted in one colour (colour-all mode).</summary>
        public bool COLOR_ALL_1 = true, COLOR_ALL_2 = true, COLOR_ALL_3 = true, COLOR_ALL_4 = true;

        public bool ColourAll(int place) => place switch { 0 => COLOR_ALL_1, 1 => COLOR_ALL_2, 2 => COLOR_ALL_3, _ => COLOR_ALL_4 };

        public void SetColourAll(int place, bool on)
        {
            switch (place)
            {
                case 0: COLOR_ALL_1 = on; break;
                case 1: COLOR_ALL_2 = on; break;
                case 2: COLOR_ALL_3 = on; break;
                default: COLOR_ALL_4 = on; break;
            }
        }
    }
}

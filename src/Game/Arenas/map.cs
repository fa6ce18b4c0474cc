using Engine.Core;
using Engine.UI;

// The menu's preview component keeps the lower-case name the menu code refers to it by.
#pragma warning disable CS8981
namespace HingeBrawl.Arenas
{
    /// <summary>
    /// One map preview of the menu: the map number it shows (<see cref="MapNum"/>; battle maps 0–41 and the test map,
    /// survival tracks −1 to −3 in the survival list) and the image that shows it. The menu shows the preview whose
    /// number is the chosen map and hides the others.
    /// </summary>
    public sealed class map : Behaviour
    {
        public int MapNum;
        /// <summary>True in the survival list, where <see cref="MapNum"/> is a track number.</summary>
        public bool Survival;
        public Image? picture;

        protected override void Awake() => Refresh();

        /// <summary>Puts the preview of <see cref="MapNum"/> on the image (rendered once and kept).</summary>
        public void Refresh()
        {
            if (picture is null) picture = GetComponent<Image>();
            if (picture is null) return;
            picture.sprite = Survival ? MapPreview.ForSurvival(MapNum) : MapPreview.ForBattle(MapNum);
            picture.color = Engine.Mathematics.Color.white;
        }

        /// <summary>A preview image of map <paramref name="number"/> under <paramref name="parent"/>, <paramref name="size"/> pixels large.</summary>
        public static map Create(RectTransform parent, int number, Engine.Mathematics.Vector2 size, bool survival = false)
        {
            RectTransform rt = RectTransform.Create("Map" + number, parent);
            rt.sizeDelta = size;
            var image = rt.gameObject.AddComponent<Image>();
            image.raycastTarget = false;
            var m = rt.gameObject.AddComponent<map>();
            m.MapNum = number;
            m.Survival = survival;
            m.picture = image;
            m.Refresh();
            return m;
        }
    }
}

using Engine.Audio;
using Engine.Core;

namespace HingeBrawl.Menus
{
    // What the fighter preview asks of the menu: the colour strings by place, the tap guard and the menu's sounds.
    public sealed partial class MenuManager
    {
        /// <summary>The menu's accessory records.</summary>
        public SkinManager? skinManag;

        /// <summary>An item tap holds the menu's own taps for the tap lock.</summary>
        public void HoldTaps() => Lock();

        public string PlaceColour(int place) => place switch { 0 => color_1, 1 => color_2, 2 => color_3, _ => color_4 };

        public void PlaySound(AudioClip? clip) => Play(clip);

        public void PlaySound(AudioClip? clip, float volume) => PlayAt(clip, volume);
    }
}

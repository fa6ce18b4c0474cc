using Engine.Core;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// Hold-to-repeat for the map arrows: a press steps the map at once, and while held it steps again after
    /// <see cref="TIME_CLICK_MAX"/> physics steps, then 5 steps sooner each time, down to one step every 10.
    /// </summary>
    public sealed class switchMaps : Behaviour
    {
        /// <summary>The first repeat interval, in physics steps.</summary>
        public const int DefaultRepeat = 25;
        /// <summary>The fastest repeat, in physics steps.</summary>
        public const int FastestRepeat = 10;

        public MenuManager? mm;
        public int timeClick;
        public int timeClickMax;
        public int TIME_CLICK_MAX = DefaultRepeat;
        public bool startClick;
        /// <summary>The held direction: −1 previous map, 1 next map.</summary>
        public int buttonCLick = 1;

        protected override void FixedUpdate()
        {
            if (!startClick) return;
            timeClick--;
            if (timeClick > 0) return;
            int interval = RepeatAfter(timeClickMax, TIME_CLICK_MAX);
            timeClick = timeClickMax = interval;
            Step(buttonCLick);
        }

        /// <summary>The next interval: 5 steps sooner, kept within the fastest and the first; never throws on odd settings.</summary>
        public static int RepeatAfter(int previous, int first)
        {
            int next = previous - 5;
            if (next > first) next = first;
            if (next < FastestRepeat) next = FastestRepeat;
            return next;
        }

        public void onPress(int direction)
        {
            startClick = true;
            timeClick = timeClickMax = TIME_CLICK_MAX;
            buttonCLick = direction;
            Step(direction);
        }

        public void onRelease()
        {
            startClick = false;
            timeClickMax = TIME_CLICK_MAX;
        }

        void Step(int direction)
        {
            if (mm is null) return;
            if (direction < 0) mm.mapMinus();
            else mm.mapPlus();
        }
    }
}

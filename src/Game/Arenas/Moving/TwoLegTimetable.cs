using Engine.Core;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// The timetable trains, lifts and pistons share: pause → leg 1 → leg 2 → pause, for ever, counted in physics
    /// steps; a leg of n steps moves for n steps and a move begins with a pause. The level editor writes
    /// <see cref="state"/> and the counters directly when it builds its moving blocks, and a <see cref="preset"/>
    /// timetable keeps them when it starts or is enabled again.
    /// </summary>
    public abstract class TwoLegTimetable : Behaviour
    {
        public const int Leg1 = 1, Leg2 = 2, Pause = 3;

        public int time1Max, time1Actual;
        public int time2Max, time2Actual;
        public int timePauseMax, timePauseActual;
        /// <summary>1 leg 1, 2 leg 2, 3 pause.</summary>
        public int state = Pause;
        public bool preset;

        protected override void OnEnable()
        {
            if (preset) return;
            time1Actual = time1Max;
            time2Actual = time2Max;
            timePauseActual = timePauseMax;
            state = Pause;
        }

        protected override void FixedUpdate()
        {
            switch (state)
            {
                case Leg1:
                    time1Actual--;
                    MoveLeg(Leg1);
                    if (time1Actual <= 0) { state = Leg2; time2Actual = time2Max; }
                    break;
                case Leg2:
                    time2Actual--;
                    MoveLeg(Leg2);
                    if (time2Actual <= 0) { state = Pause; timePauseActual = timePauseMax; }
                    break;
                default:
                    timePauseActual--;
                    if (timePauseActual <= 0) { state = Leg1; time1Actual = time1Max; }
                    break;
            }
        }

        /// <summary>One physics step of travel on leg 1 or 2.</summary>
        protected abstract void MoveLeg(int leg);
    }
}

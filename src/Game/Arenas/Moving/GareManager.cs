using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Templates;

namespace HingeBrawl.Arenas.Moving
{
    /// <summary>
    /// The train station: for each of its two lines it shows the danger zone once 900 physics steps (18 s) or fewer
    /// are left of a moving leg — checked every step, so no frame rate can skip it, and never during a pause — and
    /// lights the alarm red while the train is within 80 units of the centre. A shown zone hides itself after 500
    /// steps. Runs after the timetables, so it reads each step's counters.
    /// </summary>
    [ExecutionOrder(10)]
    public sealed class GareManager : Behaviour
    {
        public const int WarningSteps = 900, ZoneSteps = 500;
        public const float AlarmReach = 80f;
        public static readonly Color AlarmOn = new Color(1f, 0f, 0f, 0.3f);
        public static readonly Color AlarmOff = new Color(0f, 0.2f, 0f, 0.3f);

        public GameObject? Train1, Train2;
        public MovibleObject? TainHaut, TainBas;
        public GameObject? AlarmeHaut, AlarmeBas;
        public GameObject? ZoneDangeHaut, ZoneDangeBas;

        // The leg (state) whose warning has been shown, per line; 0 for none.
        int shownHaut, shownBas;
        SpriteRenderer? alarmHautSprite, alarmBasSprite;

        protected override void Start()
        {
            PrepareZone(ZoneDangeHaut);
            PrepareZone(ZoneDangeBas);
            alarmHautSprite = AlarmeHaut is not null ? AlarmeHaut.GetComponent<SpriteRenderer>() : null;
            alarmBasSprite = AlarmeBas is not null ? AlarmeBas.GetComponent<SpriteRenderer>() : null;
        }

        static void PrepareZone(GameObject? zone)
        {
            if (zone is null) return;
            DestroyInTime? hide = zone.GetComponent<DestroyInTime>() ?? zone.AddComponent<DestroyInTime>();
            hide.timeToDesactive = ZoneSteps;
        }

        protected override void FixedUpdate()
        {
            shownHaut = Warn(TainHaut, ZoneDangeHaut, shownHaut);
            shownBas = Warn(TainBas, ZoneDangeBas, shownBas);
        }

        protected override void Update()
        {
            Alarm(Train1, alarmHautSprite);
            Alarm(Train2, alarmBasSprite);
        }

        /// <summary>Shows the zone when a moving leg has 900 steps or fewer left and its warning has not been shown.</summary>
        static int Warn(MovibleObject? line, GameObject? zone, int shownLeg)
        {
            if (line is null) return shownLeg;
            int state = line.state;
            if (state != TwoLegTimetable.Leg1 && state != TwoLegTimetable.Leg2) return 0;
            if (shownLeg == state) return shownLeg;
            int left = state == TwoLegTimetable.Leg1 ? line.time1Actual : line.time2Actual;
            if (left > WarningSteps) return shownLeg;
            if (zone is not null) zone.SetActive(true);
            return state;
        }

        static void Alarm(GameObject? train, SpriteRenderer? light)
        {
            if (train is null || light is null) return;
            float x = train.transform.position.x;
            light.color = x >= -AlarmReach && x <= AlarmReach ? AlarmOn : AlarmOff;
        }
    }
}

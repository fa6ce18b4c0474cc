using Engine;
using HingeBrawl.Content;

namespace HingeBrawl
{
    /// <summary>
    /// Puts the fighters of the occupied places into the test arena: the settings object's place types and teams
    /// pick who plays, each fighter gets its team's layers and its colours, and humans get their controller and pad.
    /// Each fighter joins the living list itself when it starts.
    /// Runs in the activation batch after the settings object's own start-up.
    /// </summary>
    public sealed class TestArenaSetup : Behaviour
    {
        public OnScreenPad? JoystickLeft;
        public OnScreenPad? JoystickRight;
        public StickmanManag? Manager;
        public SetColour? Colours;
        public PlayerDirection?[] Fighters = new PlayerDirection?[FighterPlacement.PlaceCount];

        protected override void Awake()
        {
            GameManager? gm = GameManager.instance;
            if (gm is null || Manager is null) return;
            // Place 1 is listed before place 0, as the fight scene lists them.
            int[] order = { 1, 0, 2, 3 };
            foreach (int place in order)
            {
                int type = gm.TypePl[place];
                if (type == -1) continue;
                Vector2 spawn = FighterPlacement.Spawn(place);
                PlayerDirection pd = Instantiate(new StickmanTemplate(place), new Vector3(spawn.x, spawn.y, 0f), 0f);
                pd.gameObject.name = "Stickman" + place;
                Place(pd, place, gm.TeamPl[place], type);
                Fighters[place] = pd;
            }
        }

        void Place(PlayerDirection pd, int place, int team, int type)
        {
            pd.CharData?.InitPlayer(team, type);
            Colours?.Assign(place, pd.gameObject);
            if (type == 0)
            {
                pd.gameObject.AddComponent<Human>();
                var hum = pd.GetComponent<humCont>()!;
                hum.JoystickLeft = JoystickLeft;
                hum.JoystickRight = JoystickRight;
                hum.PlayerOneOrTwo = place == 1;
                hum.sMan = Manager;
                hum.enabled = true;
            }
            else
            {
                var bot = pd.GetComponent<BotAi>()!;
                bot.level = BotLevels.ForPlaceType(type);
                bot.enabled = true;
            }
        }
    }
}

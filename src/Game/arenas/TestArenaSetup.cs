using Engine;
using HingeBrawl.Content;

namespace HingeBrawl
{
    /// <summary>
    /// Puts the fighters of the occupied places into the test arena: the settings object's place types and teams
    /// pick who plays, humans get their controller and pad, and everyone joins the living list.
    /// Runs in the activation batch after the settings object's own start-up.
    /// </summary>
    public sealed class TestArenaSetup : Behaviour
    {
        public OnScreenPad? JoystickLeft;
        public OnScreenPad? JoystickRight;
        public StickmanManag? Manager;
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
            // The living list in place order.
            for (int p = 0; p < Fighters.Length; p++)
                if (Fighters[p] is not null) Manager.targets.Add(Fighters[p]!);
        }

        void Place(PlayerDirection pd, int place, int team, int type)
        {
            pd.Team = team;
            pd.Type = type;
            if (pd.CharData is not null) pd.CharData.TeamP = team;
            int layer = Layers.Body(team);
            var bodies = new System.Collections.Generic.List<Rigidbody2D>(FighterTemplate.PartCount);
            pd.GetComponentsInChildren(bodies, includeInactive: true);
            for (int i = 0; i < bodies.Count; i++) bodies[i].gameObject.layer = layer;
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

using System.Collections.Generic;
using Engine;
using HingeBrawl.Content;

namespace HingeBrawl
{
    /// <summary>
    /// Stands in for the weapon chooser until the weapons exist: for each of the four fighters the scene holds ready,
    /// an absent place's fighter is destroyed and a present one is activated and set up for its place (team, type,
    /// body layers, the human's controller and pad). Each fighter joins the living list itself when it starts.
    /// Runs in the activation batch after the settings object's own start-up.
    /// </summary>
    public sealed class TestArenaSetup : Behaviour
    {
        public OnScreenPad? JoystickLeft;
        public OnScreenPad? JoystickRight;
        public StickmanManag? Manager;
        public SetColour? Colours;
        /// <summary>The fighters of places 0–3, built inactive by the scene.</summary>
        public PlayerDirection?[] Fighters = new PlayerDirection?[FighterPlacement.PlaceCount];

        protected override void Awake()
        {
            GameManager? gm = GameManager.instance;
            if (gm is null || Manager is null) return;
            if (!Scenes.FightScene.IsMatchMode(gm.Mode))
            {
                // Started straight into the fight scene (a test, a screenshot): play a duel.
                Engine.Hosting.Log.Info("No match mode set; the fight scene plays a duel");
                gm.Mode = Scenes.MenuPlaceholder.DuelMode;
            }
            for (int place = 0; place < Fighters.Length; place++)
            {
                PlayerDirection? pd = Fighters[place];
                if (pd is null) continue;
                int type = gm.TypePl[place];
                if (type == -1)
                {
                    Destroy(pd.gameObject);
                    Fighters[place] = null;
                    continue;
                }
                InitPlayer(pd, place, gm.TeamPl[place], type);
            }
        }

        /// <summary>Activates a present place's fighter and sets it up for its team and player type.</summary>
        public void InitPlayer(PlayerDirection pd, int place, int team, int type)
        {
            pd.CharData?.InitPlayer(team, type);
            Colours?.Assign(place, pd.gameObject);
            pd.gameObject.SetActive(true);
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

using System.Collections.Generic;
using Engine;
using HingeBrawl.Content;

namespace HingeBrawl
{
    /// <summary>
    /// Stands in for the weapon chooser until the weapons exist: for each of the four fighters the scene holds ready,
    /// an absent place's fighter is destroyed and a present one is activated and set up for its place (team, type,
    /// body layers, the human's controller and pad). Everyone who plays joins the living list, in place order.
    /// Runs in the activation batch after the settings object's own start-up.
    /// </summary>
    public sealed class TestArenaSetup : Behaviour
    {
        public OnScreenPad? JoystickLeft;
        public OnScreenPad? JoystickRight;
        public StickmanManag? Manager;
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
            for (int p = 0; p < Fighters.Length; p++)
                if (Fighters[p] is not null) Manager.targets.Add(Fighters[p]!);
        }

        /// <summary>Activates a present place's fighter and sets it up for its team and player type.</summary>
        public void InitPlayer(PlayerDirection pd, int place, int team, int type)
        {
            pd.Team = team;
            pd.Type = type;
            if (pd.CharData is not null) pd.CharData.TeamP = team;
            int layer = Layers.Body(team);
            var bodies = new List<Rigidbody2D>(FighterTemplate.PartCount);
            pd.GetComponentsInChildren(bodies, includeInactive: true);
            for (int i = 0; i < bodies.Count; i++) bodies[i].gameObject.layer = layer;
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
            // A computer fighter stands ready until its own steering exists.
        }
    }
}

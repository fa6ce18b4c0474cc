using System.Collections.Generic;
using Engine.Core;
using Engine.Input;
using HingeBrawl.Content;
using HingeBrawl.Fighters;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Wires the four fighters the scene holds ready into the match before the weapon chooser arms them: an absent
    /// place's fighter is destroyed, a present one gets its colours and, for a human, its pads and place flag. The
    /// weapon chooser then sets up health and team, shows each fighter and hands it to its human or computer; each
    /// fighter joins the living list itself when it starts. Runs in the activation batch after the settings object.
    /// </summary>
    public sealed class FighterWiring : Behaviour
    {
        public OnScreenPad? JoystickLeft;
        public OnScreenPad? JoystickRight;
        public StickmanManag? Manager;
        public SetColour? Colours;
        /// <summary>The challenge and mini-game set-up, which may rewrite the places before they are wired.</summary>
        public zert1? Setup;
        /// <summary>The fighters of places 0–3, built inactive by the scene.</summary>
        public PlayerDirection?[] Fighters = new PlayerDirection?[FighterPlacement.PlaceCount];

        protected override void Awake()
        {
            GameManager? gm = GameManager.instance;
            if (gm is null || Manager is null) return;
            if (!GameModes.IsMatchMode(gm.Mode))
            {
                // Started straight into the fight scene (a test, a screenshot): play a duel.
                Log.Info("No match mode set; the fight scene plays a duel");
                gm.Mode = GameModes.Duel;
            }
            // A challenge level brings its enemy into place 2: the set-up runs before any place is wired or dropped.
            Setup?.InitZert();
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

        /// <summary>
        /// Wires a present place's fighter into the scene: its colours, and for a human the pads and the place-1 flag.
        /// The weapon chooser then sets up its health and team, shows it and hands it to its human or computer.
        /// </summary>
        public void InitPlayer(PlayerDirection pd, int place, int team, int type)
        {
            Colours?.Assign(place, pd.gameObject);
            // A survival fighter is one from the start: a death before the run marks the fighters still ends the run.
            if (GameManager.instance is { Survival: true } && pd.GetComponent<CharHP>() is { } hp) hp.Survival = true;
            if (type != 0) return;
            pd.gameObject.AddComponent<Human>();
            var hum = pd.GetComponent<humCont>()!;
            hum.JoystickLeft = JoystickLeft;
            hum.JoystickRight = JoystickRight;
            hum.PlayerOneOrTwo = place == 1;
            hum.sMan = Manager;
        }
    }
}

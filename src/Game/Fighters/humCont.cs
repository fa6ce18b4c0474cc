using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using HingeBrawl.Content;
using HingeBrawl.Match;

namespace HingeBrawl.Fighters
{
    /// <summary>
    /// A human fighter's controller: once per frame it copies the chosen on-screen pad into the fighter's
    /// <see cref="PlayerDirection"/>. Which pad it reads depends on how many humans play, the left-handed layout and
    /// the editor; the pad wears the team's colours. A dead human's pad disappears and its input is zero.
    /// </summary>
    public sealed class humCont : Behaviour
    {
        public GameManager? GameManag;
        public OnScreenPad? JoystickLeft;
        public OnScreenPad? JoystickRight;
        /// <summary>This controller steers place 1.</summary>
        public bool PlayerOneOrTwo;
        public PlayerDirection? playDir;
        public CharHP? CharData;
        public GameObject? JoystickInput;
        public int numHumanJoueur;
        public StickmanManag? sMan;
        /// <summary>Two colours per team: the pad's disc, then its knob.</summary>
        public Color[] teamColor = TeamColors.PadColours();

        OnScreenPad? chosen;

        protected override void Start()
        {
            GameManag ??= GameManager.instance;
            sMan ??= StickmanManag.instance;
            playDir ??= GetComponent<PlayerDirection>();
            CharData ??= GetComponent<CharHP>();
            Invoke(nameof(Init), 0.02f);
        }

        /// <summary>Picks and colours the pad once every fighter has joined the living list.</summary>
        public void Init()
        {
            bool editor = GameManag is not null && GameManag.Mode == -1;
            bool leftHanded = GameManag is not null && GameManag.LeftUser;
            numHumanJoueur = editor ? 1 : CountHumans();

            if (PlayerOneOrTwo)
            {
                chosen = numHumanJoueur == 1 && leftHanded && !editor ? JoystickLeft : JoystickRight;
                SetColour(chosen, 1);
            }
            else
            {
                chosen = numHumanJoueur == 1 && (!leftHanded || editor) ? JoystickRight : JoystickLeft;
                SetColour(chosen, 0);
            }

            // The keyboard and gamepads feed the pad this controller reads each frame.
            if (numHumanJoueur == 1) PadInput.SetOneHuman(ReferenceEquals(ReadPad(), JoystickLeft) ? 0 : 1);
            else PadInput.SetTwoHumans();

            JoystickInput = chosen?.gameObject;
            if (!editor && JoystickInput is not null) JoystickInput.SetActive(true);
        }

        protected override void Update()
        {
            if (playDir is null) return;
            OnScreenPad? pad = ReadPad();
            Vector3 input = pad is not null ? pad.Direction : Vector3.zero;
            bool touching = pad is not null && pad.Touching;

            bool editor = GameManag is not null && GameManag.Mode == -1;
            bool survival = GameManag is not null && GameManag.Survival;
            if (CharData is not null && CharData.Hp < 0f && !survival && !editor)
            {
                if (pad is not null && pad.gameObject.activeSelf) pad.gameObject.SetActive(false);
                input = Vector3.zero;
                touching = false;
            }
            playDir.SetStick(input, touching);
        }

        /// <summary>The pad this controller reads this frame.</summary>
        public OnScreenPad? ReadPad()
        {
            bool leftHanded = GameManag is not null && GameManag.LeftUser;
            if (PlayerOneOrTwo && numHumanJoueur != 1) return JoystickRight;
            if (numHumanJoueur == 1) return leftHanded ? JoystickLeft : JoystickRight;
            return JoystickLeft;
        }

        public void SetColorJoyLeft(int place) => SetColour(JoystickLeft, place);

        public void SetColorJoyRight(int place) => SetColour(JoystickRight, place);

        void SetColour(OnScreenPad? pad, int place)
        {
            if (pad is null) return;
            int team = GameManag is not null && (uint)place < (uint)GameManag.TeamPl.Length ? GameManag.TeamPl[place] : place;
            if ((uint)(2 * team + 1) >= (uint)teamColor.Length) team = 0;
            pad.discColor = teamColor[2 * team];
            pad.knobColor = teamColor[2 * team + 1];
        }

        int CountHumans()
        {
            if (sMan is null) return 1;
            int n = 0;
            var list = sMan.targets;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is not null && list[i].Type == 0) n++;
            return n;
        }
    }
}

using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.Timing;
using Engine.UI;
using HingeBrawl.Fighters;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Frames the living fighters during a match: one fighter alone (survival), a human against one computer fighter
    /// with the human near the centre, two equal fighters sharing the centre, or a group fitted into view. It hands
    /// over to <see cref="WinCam"/> when one team is left. A human's opponent knocked far off is never lost: that view
    /// opens (up to <see cref="MaxKeepSize"/>) and, past that, slides towards the opponent as far as the human allows.
    /// </summary>
    public sealed class cameraDualJoystick : Behaviour
    {
        public static cameraDualJoystick? Instance { get; private set; }

        /// <summary>How often the view was chosen again after a fall.</summary>
        public int Reframes { get; private set; }
        public static Camera? cam;

        /// <summary>Half the visible height at the start of a match.</summary>
        public const float BaseSize = 11.69f;
        /// <summary>The distance between two fighters that the base size frames.</summary>
        public const float BaseDistance = 16.9f;
        /// <summary>How fast the camera closes the remaining offset, per second.</summary>
        public const float Follow = 3f;
        /// <summary>
        /// The widest a human-against-computer view opens to keep the opponent in the picture (about twice the base
        /// size; the map's lethal limits lie a little beyond what it shows around a fighter near the middle).
        /// </summary>
        public const float MaxKeepSize = 24f;
        /// <summary>Room kept between a framed fighter's pelvis and the view's side edges (limbs and the screen's side bars), and its top and bottom edges.</summary>
        public const float KeepMarginX = 5.5f, KeepMarginY = 4.5f;
        const float GroupDelay = -2f;
        const float InitDelay = 0.05f;

        public GameManager? gameSettings;
        public StickmanManag? sMan;
        public PlayerDirection? Joueur, Joueur2;
        public int OptionViewCam = -1;
        public int numStickman, numHumanJoueur;
        public float xpos, ypos;
        public float delay;
        public float tailleCamera = BaseSize;
        public float joystickRatio;
        public float dist1, dist2, dist3;
        public float dd = 4f;
        public float contourX = 12f, contourY = 8f;
        public float size3;
        public bool endGame;
        public WinCam? endGameBehavior;
        public Button? replaySurvival, reviveSurvival;

        protected override void Awake()
        {
            cam = GetComponent<Camera>();
            if (Instance is null || !Instance.Exists()) Instance = this;
            else if (!ReferenceEquals(Instance, this)) Destroy(gameObject);
        }

        protected override void Start()
        {
            joystickRatio = 0f;
            OptionViewCam = -1;
            tailleCamera = BaseSize;
            if (cam is not null) cam.orthographicSize = tailleCamera;
            gameSettings = GameManager.instance;
            Invoke(nameof(initCam), InitDelay);
        }

        /// <summary>The match is over: focus the winner's move body.</summary>
        public void FocusWinner(Rigidbody2D? winner) => endGamer(winner is not null ? winner.transform : null);

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this))
            {
                Instance = null;
                cam = null;
            }
        }

        void initCam() => ChooseView();

        /// <summary>After a knock-out with more than one team alive: choose the view again.</summary>
        public void CamChange()
        {
            Reframes++;
            delay = 0f;
            Log.Info("Camera view chosen again");
            ChooseView();
        }

        void ChooseView()
        {
            OptionViewCam = -1;
            List<PlayerDirection>? targets = sMan?.targets;
            if (targets is null) return;
            numHumanJoueur = 0;
            for (int i = 0; i < targets.Count; i++)
                if (targets[i].Type == 0) numHumanJoueur++;
            numStickman = targets.Count;

            if (gameSettings is not null && gameSettings.Mode == 5)
            {
                if (numStickman == 0) return;
                OptionViewCam = 0;
                // Survival follows the human, wherever the enemies stand on the living list.
                PlayerDirection human = targets[0];
                for (int i = 0; i < targets.Count; i++)
                    if (targets[i].Type == 0 && !targets[i].AiMaster) { human = targets[i]; break; }
                Joueur = Joueur2 = human;
            }
            else if (numStickman == 2)
            {
                if (numHumanJoueur == 1)
                {
                    OptionViewCam = 1;
                    bool firstHuman = targets[0].Type == 0;
                    Joueur = firstHuman ? targets[0] : targets[1];
                    Joueur2 = firstHuman ? targets[1] : targets[0];
                }
                else
                {
                    OptionViewCam = 2;
                    Joueur = targets[0];
                    Joueur2 = targets[1];
                }
            }
            else if (numStickman > 2)
            {
                OptionViewCam = 3;
            }
        }

        protected override void LateUpdate()
        {
            if (OptionViewCam < 0 || cam is null) return;
            List<PlayerDirection>? targets = sMan?.targets;
            Vector2 aim;
            float size;
            switch (OptionViewCam)
            {
                case 0:
                {
                    if (!Alive(Joueur)) return;
                    Vector2 p = Pos(Joueur!);
                    aim = new Vector2(p.x + Joueur!.directionJoy.x * joystickRatio + delay, p.y + Joueur.directionJoy.y * joystickRatio);
                    size = BaseSize;
                    break;
                }
                case 1:
                {
                    if (!Alive(Joueur) || !Alive(Joueur2)) return;
                    Vector2 a = Pos(Joueur!), b = Pos(Joueur2!);
                    aim = (5f * a + b) / 6f;
                    aim.y += delay;
                    size = ViewOneSize(Vector2.Distance(a, b));
                    aim = KeepInReach(aim, a, b, Aspect());
                    break;
                }
                case 2:
                {
                    if (!Alive(Joueur) || !Alive(Joueur2)) return;
                    Vector2 a = Pos(Joueur!), b = Pos(Joueur2!);
                    aim = (a + b) * 0.5f;
                    aim.y += delay;
                    size = ViewTwoSize(Vector2.Distance(a, b));
                    break;
                }
                default:
                {
                    if (targets is null || targets.Count == 0) return;
                    delay = GroupDelay;
                    Vector3 centre = GetCenterPoint();
                    aim = new Vector2(centre.x, centre.y + delay);
                    size = FrameAllSize();
                    break;
                }
            }

            Vector3 at = transform.position;
            xpos = Follow * (aim.x - at.x);
            ypos = Follow * (aim.y - at.y);
            float dt = Time.deltaTime;
            transform.position = new Vector3(at.x + xpos * dt, at.y + ypos * dt, at.z);
            if (OptionViewCam == 1) size = SizeKeepingBoth(size, transform.position, Pos(Joueur!), Pos(Joueur2!), Aspect());
            tailleCamera = size;
            cam.orthographicSize = size;
            if (OptionViewCam == 1 && targets is not null) ChoosePartner(targets);
        }

        /// <summary>The framing of a human and one opponent <paramref name="distance"/> apart.</summary>
        public static float ViewOneSize(float distance) => BaseSize + (distance - BaseDistance) / 5f;

        /// <summary>The framing of two equal fighters <paramref name="distance"/> apart.</summary>
        public static float ViewTwoSize(float distance) => BaseSize + (distance - BaseDistance) * 0.25f;

        /// <summary>
        /// The human-against-computer size <paramref name="size"/>, opened just enough (up to <see cref="MaxKeepSize"/>)
        /// that both fighters at <paramref name="a"/> and <paramref name="b"/> stand inside the view centred at
        /// <paramref name="centre"/>, with the keep margins, on a screen <paramref name="aspect"/> wide per unit of
        /// height. A view that already shows both is left as it is.
        /// </summary>
        public static float SizeKeepingBoth(float size, Vector2 centre, Vector2 a, Vector2 b, float aspect)
        {
            float need = Mathf.Max(Need(centre, a, aspect), Need(centre, b, aspect));
            return need > size ? Mathf.Max(size, Mathf.Min(need, MaxKeepSize)) : size;
        }

        static float Need(Vector2 centre, Vector2 p, float aspect) =>
            Mathf.Max((Mathf.Abs(p.x - centre.x) + KeepMarginX) / aspect, Mathf.Abs(p.y - centre.y) + KeepMarginY);

        /// <summary>
        /// The aim point moved, on each axis, only as far as the widest view needs to show both the human at
        /// <paramref name="human"/> and the opponent at <paramref name="other"/>; when even that view cannot hold both,
        /// the human stays in it, at the side nearest the opponent.
        /// </summary>
        public static Vector2 KeepInReach(Vector2 aim, Vector2 human, Vector2 other, float aspect)
        {
            float halfW = MaxKeepSize * aspect - KeepMarginX, halfH = MaxKeepSize - KeepMarginY;
            return new Vector2(Reach(aim.x, human.x, other.x, halfW), Reach(aim.y, human.y, other.y, halfH));
        }

        static float Reach(float aim, float human, float other, float half)
        {
            float lo = Mathf.Max(human, other) - half, hi = Mathf.Min(human, other) + half;
            if (lo <= hi) return Mathf.Clamp(aim, lo, hi);
            return human + (other > human ? half : -half);
        }

        static float Aspect() => Screen.width > 0 && Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;

        void ChoosePartner(List<PlayerDirection> targets)
        {
            if (targets.Count == 3)
            {
                float d1 = (Pos(targets[0]) - Pos(targets[1])).sqrMagnitude;
                float d2 = (Pos(targets[0]) - Pos(targets[2])).sqrMagnitude;
                Joueur2 = d1 < d2 ? targets[1] : targets[2];
            }
            else if (targets.Count == 4)
            {
                Vector2 o = Body(targets[0]);
                dist1 = (o - Body(targets[1])).sqrMagnitude;
                dist2 = (o - Body(targets[2])).sqrMagnitude;
                dist3 = (o - Body(targets[3])).sqrMagnitude;
                if (dist1 < dist2 - dd && dist1 < dist3 - dd) Joueur2 = targets[1];
                else if (dist2 < dist1 - dd && dist2 < dist3 - dd) Joueur2 = targets[2];
                else if (dist1 - dd > dist3 && dist3 < dist2 - dd) Joueur2 = targets[3];
            }
        }

        /// <summary>The centre of the box around every living fighter's torso.</summary>
        public Vector3 GetCenterPoint()
        {
            Box(out Vector2 min, out Vector2 max);
            return new Vector3((min.x + max.x) * 0.5f, (min.y + max.y) * 0.5f, 0f);
        }

        /// <summary>The size that fits the group's box, padded by the margins, on this screen.</summary>
        public float FrameAllSize()
        {
            Box(out Vector2 min, out Vector2 max);
            float w = max.x - min.x + contourX;
            float h = max.y - min.y + contourY;
            float aspectInverse = Screen.width > 0 ? (float)Screen.height / Screen.width : 1f;
            size3 = Mathf.Max(w * aspectInverse, h) / 2f;
            return size3;
        }

        void Box(out Vector2 min, out Vector2 max)
        {
            min = max = Vector2.zero;
            List<PlayerDirection>? targets = sMan?.targets;
            if (targets is null || targets.Count == 0) return;
            min = max = Torso(targets[0]);
            for (int i = 1; i < targets.Count; i++)
            {
                Vector2 p = Torso(targets[i]);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        /// <summary>Once one team is left: hand the camera to the winner zoom.</summary>
        public void endGamer(Transform? winner)
        {
            if (endGame) return;
            endGame = true;
            if (endGameBehavior is not null)
            {
                endGameBehavior.player = winner;
                endGameBehavior.enabled = true;
            }
            enabled = false;
        }

        static bool Alive(PlayerDirection? p) => p is not null && p.Exists();

        static Vector2 Pos(PlayerDirection p) => p.AvanceCorps is { } b ? (Vector2)b.transform.position : (Vector2)p.transform.position;

        static Vector2 Torso(PlayerDirection p) => p.corpsR is { } b ? (Vector2)b.transform.position : (Vector2)p.transform.position;

        static Vector2 Body(PlayerDirection p) => p.rb is { } b ? b.position : (Vector2)p.transform.position;
    }
}

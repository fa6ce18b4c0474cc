using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Arenas.Backdrop;
using HingeBrawl.Match;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>
    /// A colour holder (kind 26 bottom, 27 top): the colour (r, g, b) is its position x, y and its scale x. It applies
    /// itself 0.04 s after it starts, to the background gradient's end (bottom) or start and the camera's background
    /// (top); removed in the editor, it restores its default. Channels are clamped to 0–1.
    /// </summary>
    public sealed class backgroundTile : Behaviour
    {
        public const float ApplyDelay = 0.04f;

        public GameManager? Gmanag;
        public LineRenderer? bg;
        public Camera? cam;
        public bool top;
        public bool bot;
        public Color col;
        public Color defaultCol = Color.white;

        protected override void Start()
        {
            Gmanag = GameManager.instance;
            Invoke(nameof(Apply), ApplyDelay);
        }

        /// <summary>The colour held by a pose: (x, y, scale x, 1), each channel clamped to 0–1 (NaN gives 0).</summary>
        public static Color ColourOf(Vector3 position, Vector3 scale) => new Color(Channel(position.x), Channel(position.y), Channel(scale.x), 1f);

        static float Channel(float v) => float.IsFinite(v) ? Mathf.Clamp01(v) : 0f;

        public void Apply()
        {
            bg = GameObject.Find(ParralaxTree.GradientName)?.GetComponent<LineRenderer>();
            cam = Camera.main;
            Color c = ColourOf(transform.position, transform.localScale);
            Set(c);
            col = c;
        }

        void Set(Color c)
        {
            if (top)
            {
                if (bg is not null) bg.startColor = c;
                if (cam is not null) cam.backgroundColor = c;
            }
            else if (bot && bg is not null) bg.endColor = c;
        }

        protected override void OnDestroy()
        {
            CancelInvoke();
            GameManager? gm = Gmanag ?? GameManager.instance;
            if (gm is null || gm.Mode != -1) return;
            bg ??= GameObject.Find(ParralaxTree.GradientName)?.GetComponent<LineRenderer>();
            cam ??= Camera.main;
            if (bg is not null && !bg.Exists()) bg = null;
            if (cam is not null && !cam.Exists()) cam = null;
            Set(defaultCol);
            col = defaultCol;
        }
    }
}

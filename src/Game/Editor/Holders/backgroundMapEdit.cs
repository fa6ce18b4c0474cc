using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using HingeBrawl.Match;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>
    /// The water holder (kind 25): its x position is the level's water kind (below 0.5 kind 0, below 1.5 kind 1,
    /// below 2.5 kind 2, beyond that none). It applies itself 0.04 s after it starts, showing the kind's child of the
    /// scene's water object; removed in the editor, it restores kind 0.
    /// </summary>
    public sealed class backgroundMapEdit : Behaviour
    {
        /// <summary>The name by which the scene's water object is found.</summary>
        public const string WaterName = "EditorWater";
        public const float ApplyDelay = 0.04f;
        public const int Kinds = 3;

        public GameManager? Gmanag;
        public GameObject? waterType;
        public SpriteRenderer? sp;
        public EditorManag? Emanag;
        public Color[] colFond =
        {
            new Color(0.16f, 0.45f, 0.85f, 0.55f), new Color(0.2f, 0.65f, 0.55f, 0.55f), new Color(0.9f, 0.35f, 0.1f, 0.6f),
        };

        /// <summary>
        /// The water object the holders drive: child 0 water waves, 1 the water background, 2 swamp and 3 lava waves
        /// (only the water shown at first). The editor has one below its floor; a match of an editor level gets one too.
        /// </summary>
        public static GameObject BuildWater(Vector3 at)
        {
            var water = new GameObject(WaterName) { layer = Content.Layers.Scenery };
            water.transform.position = at;
            Color[] waves = { new Color(0.25f, 0.55f, 0.95f, 0.9f), Color.white, new Color(0.25f, 0.8f, 0.6f, 0.9f), new Color(1f, 0.45f, 0.1f, 0.95f) };
            string[] names = { "Water", "Back", "Swamp", "Lava" };
            for (int i = 0; i < 4; i++)
            {
                var child = new GameObject(names[i]) { layer = Content.Layers.Scenery };
                child.transform.SetParent(water.transform, false);
                var sr = child.AddComponent<SpriteRenderer>();
                if (i == 1)
                {
                    child.transform.localPosition = new Vector3(0f, -30f, 1f);
                    sr.sprite = ShapeSprite.Rectangle(2000f, 60f);
                    sr.color = new Color(0.16f, 0.45f, 0.85f, 0.55f);
                    sr.sortingOrder = -30;
                }
                else
                {
                    sr.sprite = ShapeSprite.Rectangle(2000f, 1.2f);
                    sr.color = waves[i];
                    sr.sortingOrder = -29;
                    child.SetActive(i == 0);
                }
            }
            return water;
        }

        protected override void Start()
        {
            Gmanag = GameManager.instance;
            Invoke(nameof(Apply), ApplyDelay);
        }

        /// <summary>The water kind held at x position <paramref name="x"/>: 0–2, or −1 for none (negative, NaN and huge values too).</summary>
        public static int KindAt(float x)
        {
            if (!(x < 2.5f) || !float.IsFinite(x)) return -1;
            if (x < 0.5f) return x > -0.5f ? 0 : -1;
            return x < 1.5f ? 1 : 2;
        }

        /// <summary>The kind reported to the editor: the x position truncated toward zero, clamped into the integers.</summary>
        public static int ReportedKind(float x) => float.IsFinite(x) ? (int)Mathf.Clamp(x, -1000f, 1000f) : -1;

        public void Apply()
        {
            float x = transform.position.x;
            if (Gmanag is null || Gmanag.Mode == -1)
            {
                Emanag = EditorManag.Instance;
                if (Emanag is not null) Emanag.cw(ReportedKind(x));
            }
            int kind = KindAt(x);
            if (kind < 0) return;
            Show(kind);
        }

        void Show(int kind)
        {
            waterType = GameObject.Find(WaterName);
            if (waterType is null) return;
            Transform w = waterType.transform;
            if (w.childCount < 4) return;
            sp = w.GetChild(1).GetComponent<SpriteRenderer>();
            w.GetChild(0).gameObject.SetActive(kind == 0);
            w.GetChild(2).gameObject.SetActive(kind == 1);
            w.GetChild(3).gameObject.SetActive(kind == 2);
            if (sp is not null && kind < colFond.Length) sp.color = colFond[kind];
        }

        protected override void OnDestroy()
        {
            CancelInvoke();
            GameManager? gm = Gmanag ?? GameManager.instance;
            if (gm is null || gm.Mode != -1) return;
            Show(0);
        }
    }
}

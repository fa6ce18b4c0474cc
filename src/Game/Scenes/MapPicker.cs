using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using HingeBrawl.Arenas;
using HingeBrawl.Match;
using InputKeys = Engine.Input.Input;
using KeyCode = Engine.Input.KeyCode;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The map choice of the return screen until the main menu exists: arrows (or the Left and Right keys) step
    /// through battle maps 0–40 and the test map, the preview and name follow, and the fight button (or Enter) starts a
    /// duel on the map shown.
    /// </summary>
    public sealed class MapPicker : Behaviour
    {
        public static readonly Vector2 PreviewSize = new Vector2(448f, 252f);

        public int Chosen;
        public map? Preview;
        public Text? Title;
        public MenuPlaceholder? Menu;

        /// <summary>The numbers the arrows step through, in order: the battle maps, then the test map.</summary>
        public static int Next(int number, int step)
        {
            int count = Content.Arenas.numMap + 1;
            int index = number == Content.Arenas.TestMap ? Content.Arenas.numMap : Mathf.Clamp(number, 0, Content.Arenas.numMap - 1);
            index = ((index + step) % count + count) % count;
            return index == Content.Arenas.numMap ? Content.Arenas.TestMap : index;
        }

        /// <summary>The name shown under the preview.</summary>
        public static string Caption(int number) => number == Content.Arenas.TestMap
            ? Content.Arenas.TestMapName
            : number.ToString(CultureInfo.InvariantCulture) + "  ·  " + MatchHud.MapName(number);

        protected override void Update()
        {
            if (InputKeys.GetKeyDown(KeyCode.LeftArrow)) Step(-1);
            if (InputKeys.GetKeyDown(KeyCode.RightArrow)) Step(1);
            if (InputKeys.GetKeyDown(KeyCode.Return) || InputKeys.GetKeyDown(KeyCode.KeypadEnter)) Go();
        }

        public void Previous() => Step(-1);

        public void Following() => Step(1);

        public void Step(int step) => Show(Next(Chosen, step));

        public void Show(int number)
        {
            Chosen = number;
            if (Preview is not null)
            {
                Preview.MapNum = number;
                Preview.Refresh();
            }
            if (Title is not null) Title.text = Caption(number);
        }

        /// <summary>Starts a duel on the map shown.</summary>
        public void Go()
        {
            if (GameManager.instance is { } gm) gm.map = Chosen;
            Menu?.Fight();
        }

        /// <summary>The picker's panel under <paramref name="ui"/>, showing <paramref name="start"/>.</summary>
        public static MapPicker Build(Transform ui, MenuPlaceholder menu, int start)
        {
            RectTransform panel = MatchHud.Box(ui, "MapPicker", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(640f, 420f), MatchHud.Panel, 20f);
            var picker = panel.gameObject.AddComponent<MapPicker>();
            picker.Menu = menu;

            RectTransform heading = MatchHud.Box(panel, "Heading", new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(600f, 36f), new Color(0f, 0f, 0f, 0f), 0f);
            MatchHud.Label(heading, "Choose a map", 24, new Color(0.75f, 0.80f, 0.90f, 1f));

            RectTransform frame = MatchHud.Box(panel, "PreviewFrame", new Vector2(0.5f, 0.5f), new Vector2(0f, 28f), PreviewSize + new Vector2(8f, 8f), new Color(0f, 0f, 0f, 0.6f), 6f);
            picker.Preview = map.Create(frame, start, PreviewSize);

            RectTransform caption = MatchHud.Box(panel, "MapName", new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(460f, 40f), new Color(0f, 0f, 0f, 0f), 0f);
            picker.Title = MatchHud.Label(caption, "", 28, Color.white);

            MatchHud.Button(panel, "Previous", "<", new Vector2(0f, 0.5f), new Vector2(44f, 28f), new Vector2(56f, 96f), MatchHud.ButtonFace, Color.white, 40)
                .onClick.AddListener(picker.Previous);
            MatchHud.Button(panel, "Next", ">", new Vector2(1f, 0.5f), new Vector2(-44f, 28f), new Vector2(56f, 96f), MatchHud.ButtonFace, Color.white, 40)
                .onClick.AddListener(picker.Following);
            MatchHud.Button(panel, "Fight", "Fight!", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(260f, 56f), MatchHud.Accent, MatchHud.Ink, 28)
                .onClick.AddListener(picker.Go);
            picker.Show(start);
            return picker;
        }
    }
}

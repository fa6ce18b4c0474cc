using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using HingeBrawl.Match;
using HingeBrawl.Content;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// Until the main menu exists the menu scene prepares a duel and goes straight into it on the first start; coming
    /// back from a match it offers the map picker and a duel on the map chosen.
    /// </summary>
    public sealed class MenuPlaceholder : Behaviour
    {
        static bool started;

        protected override void Start()
        {
            if (!started)
            {
                started = true;
                Fight();
                return;
            }
            BuildScreen();
        }

        /// <summary>Prepares the match and loads the fight scene.</summary>
        public void Fight()
        {
            GameManager? gm = GameManager.instance;
            if (gm is not null && !GameModes.IsMatchMode(gm.Mode)) gm.Mode = GameModes.Duel;
            SceneManager.LoadScene(SceneNumbers.Fight);
        }

        void BuildScreen()
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>().backgroundColor = new Color(0.08f, 0.10f, 0.20f, 1f);
            cam.transform.position = new Vector3(0f, 0f, -10f);
            Canvas canvas = Canvas.Create("MenuCanvas", new Vector2(1280f, 720f));
            RectTransform title = MatchHud.Box(canvas.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(600f, 90f), new Color(0f, 0f, 0f, 0f), 0f);
            MatchHud.Label(title, "Hinge Brawl", 64, MatchHud.Accent);
            MapPicker.Build(canvas.transform, this, GameManager.instance?.map ?? Content.Arenas.DefaultMap);
        }

        /// <summary>Tests start each run as a first start.</summary>
        internal static void ResetForTests() => started = false;
    }
}

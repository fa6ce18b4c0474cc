using Engine;
using HingeBrawl.Content;

namespace HingeBrawl.Scenes
{
    /// <summary>
    /// The fight scene: the settings object (when started directly), the match camera, the shared sound source,
    /// the match controller, the two pads, the arena and the fighters of the occupied places.
    /// </summary>
    public static class FightScene
    {
        /// <summary>Half the visible height at the start of a match.</summary>
        public const float CameraSize = 11.69f;
        const float PadSize = 220f;
        const float PadMargin = 48f;

        public static void Build()
        {
            GameSetup.Install();
            GameSetup.EnsureGameManager();
            Application.targetFrameRate = 50;

            var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 2f, -10f);
            var cam = camGo.AddComponent<Camera>();
            cam.orthographicSize = CameraSize;
            cam.backgroundColor = Arenas.GradientStart;

            var sfx = new GameObject("SoundEffects");
            sfx.AddComponent<AudioSource>();
            sfx.AddComponent<soundEffectManag>();

            var manager = new GameObject("StickmanManag").AddComponent<StickmanManag>();

            OnScreenPad left = Pad("JoystickLeft", 0, new Vector2(PadMargin + PadSize, PadMargin));
            OnScreenPad right = Pad("JoystickRight", 1, new Vector2(Screen.width - PadMargin, PadMargin));

            TestArena.Build();

            var setup = new GameObject("FightersSetup").AddComponent<TestArenaSetup>();
            setup.Manager = manager;
            setup.JoystickLeft = left;
            setup.JoystickRight = right;

            new GameObject("weaponChoose").AddComponent<weaponChoose>().playDir = setup.Fighters;
        }

        static OnScreenPad Pad(string name, int slot, Vector2 position)
        {
            var go = new GameObject(name) { layer = Layers.Interface };
            var pad = go.AddComponent<OnScreenPad>();
            pad.slot = slot;
            pad.size = new Vector2(PadSize, PadSize);
            pad.position = position;
            pad.fixedPosition = false;
            // Shown by the controller of the human that uses it.
            go.SetActive(false);
            return pad;
        }
    }
}

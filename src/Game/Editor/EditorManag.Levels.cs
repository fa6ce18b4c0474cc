using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The level commands, test play, spawn height, panels and advertisement counter: the entry points the editing
    /// half calls. Until the level bar and the panels exist these keep the scene consistent and do no more.
    /// </summary>
    public sealed partial class EditorManag
    {
        /// <summary>The spawn indicators stand at the spawn height; the level label this far above it.</summary>
        public const float LabelAboveSpawn = 6.5411f;

        /// <summary>A return from test play is under way (set by test play).</summary>
        public bool ReturnPending;

        /// <summary>Lists the levels (the level bar loads the first one).</summary>
        public void setmap()
        {
            saveManag?.GetLoadFiles();
        }

        public void lMap() { }

        public void OnMapListChanged(int value) { }

        /// <summary>The advertisement check after a tool change.</summary>
        public void show() { }

        public void adT() { }

        public void initInterAds() { }

        public void quitBgnWithoutApply()
        {
            if (bgPanel is not null) bgPanel.SetActive(false);
        }

        public void red(float v) { }

        public void green(float v) { }

        public void blue(float v) { }

        public void endEditFileName(string text) { }

        /// <summary>Puts the spawn indicators at the spawn offset and the level label above it.</summary>
        public void setSpawn()
        {
            for (int i = 10; i <= 11 && i < RemoveTest.Length; i++)
            {
                if (RemoveTest[i] is not { } ind || !ind.Exists()) continue;
                Vector3 p = ind.transform.position;
                ind.transform.position = new Vector3(p.x, offsetCharacter.y, p.z);
            }
            if (MapNum is not null && MapNum.Exists())
            {
                Vector3 p = MapNum.transform.position;
                MapNum.transform.position = new Vector3(offsetCharacter.x, offsetCharacter.y + LabelAboveSpawn, p.z);
            }
        }
    }
}

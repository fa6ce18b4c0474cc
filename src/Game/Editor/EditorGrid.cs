using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Editor
{
    /// <summary>
    /// The faint placing grid: lines every 2.5 units over the camera's view (every 5, 10, … when zoomed far out, so
    /// that the lines never crowd), laid out from a fixed pool each frame. Hidden in test play.
    /// </summary>
    public sealed class EditorGrid : Behaviour
    {
        public const float Step = 2.5f;
        public const int MaxLines = 64;

        public Camera? cam;
        public EditorManag? editor;
        public LineRenderer[] vertical = System.Array.Empty<LineRenderer>();
        public LineRenderer[] horizontal = System.Array.Empty<LineRenderer>();
        /// <summary>The background gradient, a child of the camera: kept spanning the view, top colour at the top.</summary>
        public LineRenderer? gradient;

        protected override void LateUpdate()
        {
            bool hidden = cam is null || (editor is not null && editor.test);
            if (cam is not null && gradient is not null)
            {
                float gh = cam.orthographicSize;
                gradient.SetPosition(0, new Vector3(0f, gh, 0f));
                gradient.SetPosition(1, new Vector3(0f, -gh, 0f));
                gradient.startWidth = gradient.endWidth = 2f * gh * cam.aspect + 2f;
            }
            if (hidden)
            {
                Hide(vertical, 0);
                Hide(horizontal, 0);
                return;
            }
            float h = cam!.orthographicSize, w = h * cam.aspect;

            Vector3 c = cam.transform.position;
            float step = Step;
            while ((2f * w) / step > vertical.Length - 2) step *= 2f;
            // About one and a half pixels wide at any zoom.
            float width = 3f * h / Mathf.Max(1, Engine.Services.Screen.height);
            Lay(vertical, c.x - w, c.x + w, c.y - h, c.y + h, step, width, true);
            Lay(horizontal, c.y - h, c.y + h, c.x - w, c.x + w, step, width, false);
        }

        static void Lay(LineRenderer[] lines, float from, float to, float lo, float hi, float step, float width, bool vertical)
        {
            float first = Mathf.Ceil(from / step) * step;
            int n = 0;
            for (float v = first; v <= to && n < lines.Length; v += step, n++)
            {
                LineRenderer l = lines[n];
                l.enabled = true;
                if (vertical)
                {
                    l.SetPosition(0, new Vector3(v, lo, 5f));
                    l.SetPosition(1, new Vector3(v, hi, 5f));
                }
                else
                {
                    l.SetPosition(0, new Vector3(lo, v, 5f));
                    l.SetPosition(1, new Vector3(hi, v, 5f));
                }
                l.startWidth = l.endWidth = width;
            }
            Hide(lines, n);
        }

        static void Hide(LineRenderer[] lines, int from)
        {
            for (int i = from; i < lines.Length; i++) lines[i].enabled = false;
        }
    }
}

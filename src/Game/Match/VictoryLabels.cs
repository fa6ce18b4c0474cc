using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Match
{
    /// <summary>
    /// Keeps the places' victory counters readable: each frame, after the camera has moved, every shown counter sits
    /// at its own spot along the top of the view (place 0 left, place 1 right, places 2 and 3 between them), clear
    /// of the pause button and the start banners, and keeps the same size on screen whatever the zoom.
    /// Order 1000: after the match camera and the winner camera.
    /// </summary>
    [ExecutionOrder(1000)]
    public sealed class VictoryLabels : Behaviour
    {
        /// <summary>The counters of places 0–3 (null or hidden: left alone).</summary>
        public TextMesh?[] Labels = new TextMesh?[4];

        /// <summary>Where each place's counter sits, as a fraction of the view's width and height.</summary>
        public static readonly Vector2[] Anchors =
        {
            new Vector2(0.08f, 0.86f), new Vector2(0.86f, 0.86f), new Vector2(0.3f, 0.86f), new Vector2(0.64f, 0.86f),
        };

        protected override void LateUpdate()
        {
            Camera? cam = cameraDualJoystick.cam;
            if (cam is null) return;
            float scale = cam.orthographicSize / cameraDualJoystick.BaseSize;
            for (int i = 0; i < Labels.Length && i < Anchors.Length; i++)
            {
                TextMesh? label = Labels[i];
                if (label is null || !label.gameObject.activeSelf) continue;
                Vector3 p = cam.ViewportToWorldPoint(new Vector3(Anchors[i].x, Anchors[i].y, 0f));
                Transform t = label.transform;
                t.position = new Vector3(p.x, p.y, t.position.z);
                t.localScale = new Vector3(scale, scale, 1f);
            }
        }
    }
}

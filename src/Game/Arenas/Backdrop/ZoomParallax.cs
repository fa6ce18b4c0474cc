using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace HingeBrawl.Arenas.Backdrop
{
    /// <summary>
    /// A background layer that follows its camera at its own rate after each frame and grows as the camera zooms
    /// out: with the default <see cref="sizeParallax"/> of 0.2 a camera at twice its start size makes the layer 1.2
    /// times as large. Which camera it follows is the subclass's.
    /// </summary>
    public abstract class ZoomParallax : Behaviour
    {
        public Transform? Camera;
        public Camera? cam;
        public Vector2 ActualCamPos;
        public Vector2 PastCamPos;
        public float Speed;
        public float referenceSize = 2f;
        public float sizeParallax = 0.2f;
        /// <summary>The last scale the layer was given.</summary>
        public Vector2 newSized;

        protected abstract Camera? FindCamera();

        protected override void Start()
        {
            cam ??= FindCamera();
            if (cam is not null)
            {
                Camera ??= cam.transform;
                if (cam.orthographicSize > 0f) referenceSize = cam.orthographicSize;
            }
        }

        protected override void LateUpdate()
        {
            if (Camera is null) return;
            PastCamPos = ActualCamPos;
            ActualCamPos = Camera.position;
            Vector2 d = (ActualCamPos - PastCamPos) * Speed;
            transform.position += new Vector3(d.x, d.y, 0f);
            if (cam is null || referenceSize <= 0f) return;
            float s = 1f + sizeParallax * (cam.orthographicSize / referenceSize - 1f);
            newSized = new Vector2(s, s);
            transform.localScale = new Vector3(s, s, 0f);
        }
    }
}

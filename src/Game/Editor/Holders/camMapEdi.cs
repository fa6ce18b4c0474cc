using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;

namespace HingeBrawl.Editor.Holders
{
    /// <summary>
    /// The test-play camera: follows the test fighter at <see cref="speed"/> of the gap a second and closes in to
    /// size 20. The size is taken once, at its first start.
    /// </summary>
    public sealed class camMapEdi : Behaviour
    {
        public const float CloseSize = 20f;

        public Transform? player;
        public Camera? cam;
        public float xpos;
        public float ypos;
        public float tailleCamera;
        public float speed = 3f;

        protected override void Start()
        {
            if (cam is not null) tailleCamera = cam.orthographicSize;
        }

        protected override void Update()
        {
            if (cam is null || !cam.Exists()) return;
            Transform c = cam.transform;
            if (player is not null && player.Exists())
            {
                Vector3 p = player.position, at = c.position;
                xpos = p.x - at.x;
                ypos = p.y - at.y;
                float dt = Time.deltaTime;
                c.position = new Vector3(at.x + xpos * speed * dt, at.y + ypos * speed * dt, at.z);
            }
            if (tailleCamera > CloseSize) tailleCamera -= tailleCamera / 50f + 0.005f;
            cam.orthographicSize = tailleCamera;
        }
    }
}

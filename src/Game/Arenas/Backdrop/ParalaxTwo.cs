using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas.Backdrop
{
    /// <summary>A layer that follows the match camera sideways only, each frame, at <see cref="Speed"/> per second of camera travel.</summary>
    public sealed class ParalaxTwo : Behaviour
    {
        public GameObject? Camera;
        public Vector2 ActualCamPos;
        public Vector2 PastCamPos;
        public float Speed;

        protected override void Start()
        {
            if (Camera is null && cameraDualJoystick.cam is { } cam) Camera = cam.gameObject;
        }

        protected override void Update()
        {
            if (Camera is null) return;
            PastCamPos = ActualCamPos;
            ActualCamPos = Camera.transform.position;
            float dx = (ActualCamPos.x - PastCamPos.x) * Speed * Time.deltaTime;
            transform.position += new Vector3(dx, 0f, 0f);
        }
    }
}

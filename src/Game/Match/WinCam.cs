using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;

namespace HingeBrawl.Match
{
    /// <summary>
    /// The end-of-match camera: a moment of slow motion with a quick zoom, then it follows the winner ever closer.
    /// Disabled until <see cref="cameraDualJoystick.endGamer"/> enables it.
    /// </summary>
    public sealed class WinCam : Behaviour
    {
        /// <summary>The closest the zoom goes.</summary>
        public const float MinSize = 11f;
        const float SpeedStep = 0.15f;
        const float MaxSpeed = 7f;
        const float SlowStep = 0.01f;
        const float NormalStep = 0.02f;
        /// <summary>Share of the half-width the view is moved right of the winner.</summary>
        const float WinnerShift = 0.45f;

        public Transform? player;
        public Camera? cam;
        public float xpos, ypos;
        public float tailleCamera;
        public float speed;
        /// <summary>Physics steps since the end camera started, from its scene value.</summary>
        public int time;

        protected override void OnEnable()
        {
            if (cam is null) return;
            tailleCamera = cam.orthographicSize;
            speed = 0f;
            Time.timeScale = 0.5f;
            Time.fixedDeltaTime = SlowStep;
        }

        protected override void FixedUpdate()
        {
            if (cam is null) return;
            int old = time;
            time++;
            Transform t = cam.transform;
            if (old == 1)
            {
                Time.timeScale = 1f;
                Time.fixedDeltaTime = NormalStep;
                t.position += new Vector3(xpos, ypos, 0f);
                tailleCamera = cam.orthographicSize;
            }
            if (time < 2)
            {
                tailleCamera = tailleCamera > MinSize ? tailleCamera - (tailleCamera / 200f + 2f) : MinSize;
                t.position += new Vector3(xpos, ypos, 0f);
                cam.orthographicSize = tailleCamera;
                return;
            }
            if (player is not null && player.Exists())
            {
                Vector3 at = t.position;
                // Aim right of the winner, so the winner stands in the left part of the view beside the result panel.
                Vector3 target = player.position + new Vector3(cam.orthographicSize * cam.aspect * WinnerShift, 0f, 0f);
                xpos = speed * (target.x - at.x);
                ypos = speed * (target.y - at.y);
                float dt = Time.deltaTime;
                t.position = new Vector3(at.x + xpos * dt, at.y + ypos * dt, at.z);
            }
            if (tailleCamera > MinSize) tailleCamera -= tailleCamera / 50f + 0.005f;
            speed = Mathf.Clamp(speed + SpeedStep, 0f, MaxSpeed);
            cam.orthographicSize = tailleCamera;
        }
    }
}

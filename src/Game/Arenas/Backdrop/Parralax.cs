using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timing;
using HingeBrawl.Match;

namespace HingeBrawl.Arenas.Backdrop
{
    /// <summary>
    /// A layer that drifts against the match camera each physics step (a positive <see cref="Speed"/> moves it the
    /// other way), tinted with the sky's top colour 0.04 s after the start when <see cref="AdaptColor"/> is set.
    /// </summary>
    public sealed class Parralax : Behaviour
    {
        public const float TintDelay = 0.04f;

        public GameObject? Camera;
        public GameObject? Background;
        public Vector2 ActualCamPos;
        public Vector2 PastCamPos;
        public float Speed;
        public bool AdaptColor;

        protected override void Start()
        {
            if (Camera is null && cameraDualJoystick.cam is { } cam) Camera = cam.gameObject;
            Invoke(nameof(Colorisation), TintDelay);
        }

        protected override void FixedUpdate()
        {
            if (Camera is null) return;
            PastCamPos = ActualCamPos;
            ActualCamPos = Camera.transform.position;
            Vector2 d = (PastCamPos - ActualCamPos) * (Speed * Time.fixedDeltaTime);
            transform.position += new Vector3(d.x, d.y, 0f);
        }

        public void Colorisation()
        {
            if (!AdaptColor || Background is null) return;
            LineRenderer? line = Background.GetComponent<LineRenderer>();
            SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
            if (line is not null && sprite is not null) sprite.color = line.startColor;
        }
    }
}

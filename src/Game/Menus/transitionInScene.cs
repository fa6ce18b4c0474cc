using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// A fade that keeps the sprite's colour. Without <see cref="OneTime"/> an enabling gives a flash that rises to
    /// about 0.9 and fades out; with it the object rises to opaque and stays.
    /// </summary>
    public sealed class transitionInScene : Behaviour
    {
        public float Transparent;
        public float SpeedTrans = 0.05f;
        public bool Transition;
        public bool OneTime;
        readonly FadeTarget target = new FadeTarget();

        protected override void OnEnable() => Transition = true;

        protected override void Start()
        {
            Transition = OneTime;
            target.Find(gameObject);
        }

        protected override void FixedUpdate()
        {
            if (Transition)
            {
                if (Transparent + SpeedTrans < 1f)
                {
                    Transparent += SpeedTrans;
                    if (Transparent + SpeedTrans > 0.9f && !OneTime) Transition = false;
                }
                else Transparent = 1f;
            }
            else Transparent = Mathf.Max(Transparent - SpeedTrans, 0f);
            Color c = target.Colour;
            target.Paint(new Color(c.r, c.g, c.b, Transparent));
        }
    }
}

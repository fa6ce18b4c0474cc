using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Menus
{
    /// <summary>
    /// A fade to or from black. At scene start it fades out from its first opacity; enabled again later, it fades
    /// to black. Paints the object's sprite or interface image once per physics step.
    /// </summary>
    public sealed class TransisionScene : Behaviour
    {
        public float Transparent = 1f;
        public float SpeedTrans = 0.05f;
        public bool Transition;
        readonly FadeTarget target = new FadeTarget();

        protected override void OnEnable() => Transition = true;

        protected override void Start()
        {
            Transition = false;
            target.Find(gameObject);
        }

        protected override void FixedUpdate()
        {
            Transparent = Transition ? Mathf.Min(Transparent + SpeedTrans, 1f) : Mathf.Max(Transparent - SpeedTrans, 0f);
            target.Paint(new Color(0f, 0f, 0f, Transparent));
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// Keeps a part's first local pose: taken once before its first frame (when its layer is also set, the weapon
    /// layer or the red body layer) and put back each time the part is switched off.
    /// </summary>
    public sealed class InstantI : Behaviour
    {
        public Vector3 InitPose;
        public Quaternion InitRot;
        public bool FirstApp;
        public bool weapon;

        protected override void Start()
        {
            if (!FirstApp)
            {
                InitPose = transform.localPosition;
                InitRot = transform.localRotation;
                FirstApp = true;
            }
            gameObject.layer = weapon ? Layers.WeaponRed : Layers.RedBody;
        }

        protected override void OnDisable()
        {
            if (!FirstApp) return;
            transform.localPosition = InitPose;
            transform.localRotation = InitRot;
        }
    }
}

using Engine.Core;
using Engine.Mathematics;

namespace HingeBrawl.Arenas
{
    /// <summary>Restores an object's place when it is switched off: the position and rotation it had when it was switched on.</summary>
    public sealed class DistanceCorrection : Behaviour
    {
        public Vector2 InitPosition;
        public Quaternion InitRotation;

        protected override void OnEnable() => Store();

        protected override void Start() => Store();

        protected override void OnDisable()
        {
            transform.position = new Vector3(InitPosition.x, InitPosition.y, 0f);
            transform.rotation = InitRotation;
        }

        void Store()
        {
            Vector3 p = transform.position;
            InitPosition = new Vector2(p.x, p.y);
            InitRotation = transform.rotation;
        }
    }
}

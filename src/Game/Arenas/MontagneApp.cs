using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using HingeBrawl.Content;

namespace HingeBrawl.Arenas
{
    /// <summary>
    /// The pickaxe's rock spike: when its trigger meets the ground (layer 10) it raises its mountain and the
    /// mountain's collision at that spot, upright, and hides itself. The mountain stays when the spike hides, since
    /// both were moved out from under it before the first frame.
    /// </summary>
    public sealed class MontagneApp : Behaviour
    {
        public GameObject? Montagne;
        public GameObject? MontagneCollision;

        protected override void Start()
        {
            Transform? parent = transform.parent;
            if (Montagne is not null) Montagne.transform.SetParent(parent, true);
            if (MontagneCollision is not null) MontagneCollision.transform.SetParent(parent, true);
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.gameObject.layer != Layers.Ground) return;
            Vector3 at = transform.position;
            float angle = 0f;
            if (Montagne is not null)
            {
                Montagne.SetActive(false);
                Montagne.transform.angleZ = 0f;
                Montagne.transform.position = at;
                Montagne.SetActive(true);
                angle = Montagne.transform.angleZ;
            }
            if (MontagneCollision is not null)
            {
                MontagneCollision.SetActive(false);
                MontagneCollision.transform.angleZ = angle;
                MontagneCollision.transform.position = at;
                MontagneCollision.SetActive(true);
            }
            gameObject.SetActive(false);
        }
    }
}

using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

// The game's own lower-case component name.
#pragma warning disable CS8981

namespace HingeBrawl.Templates
{
    /// <summary>
    /// A marker that eases toward the point <see cref="delay"/> above the object it follows, each physics step:
    /// its speed along each axis is <see cref="speed"/> times what is left to go, x moved first, then y.
    /// </summary>
    public sealed class suiveur : Behaviour
    {
        public GameObject? Joueur;
        /// <summary>Per second: the share of the remaining gap covered.</summary>
        public float speed = 10f;
        /// <summary>Height above the followed object.</summary>
        public float delay;
        public float xpos, ypos;

        protected override void FixedUpdate()
        {
            if (Joueur is null) return;
            Vector3 target = Joueur.transform.position;
            Vector3 own = transform.position;
            float step = Time.deltaTime;
            xpos = speed * (target.x - own.x);
            ypos = speed * (delay + target.y - own.y);
            transform.Translate(new Vector3(xpos * step, 0f, 0f), Space.World);
            transform.Translate(new Vector3(0f, ypos * step, 0f), Space.World);
        }
    }
}
